namespace Tangloom.Engine.Core;

/// <summary>
/// What a backend with a desktop window offers beyond drawing: the cursor's shape, the
/// window's place, size and fullscreen state, and the monitors. Backends without a window
/// (headless) do not implement it.
/// </summary>
public interface IDesktopWindow
{
    CursorShape Cursor { get; set; }

    /// <summary>The window as it is now (while fullscreen, its place and size are the monitor's).</summary>
    WindowState State { get; }

    /// <summary>The monitor the window is on now.</summary>
    int CurrentMonitor { get; }

    int MonitorCount { get; }

    MonitorArea Monitor(int index);

    /// <summary>Moves and sizes the window, then sets fullscreen on or off.</summary>
    void Apply(WindowState state);
}
