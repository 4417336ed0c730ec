namespace Tangloom.Engine.Core;

/// <summary>
/// Choosing the window's place: the first-start size for a monitor (the design's portrait
/// window scaled by the monitor's content scale, shrunk to fit), and whether a remembered
/// place still fits one of the monitors (a monitor unplugged or a resolution lowered since).
/// </summary>
public static class WindowPlacement
{
    /// <summary>The smallest window at which the smallest text stays readable.</summary>
    public const int MinimumWidth = 360;
    public const int MinimumHeight = 640;

    // The window never opens taller than this share of its monitor, leaving room for the desktop's bars.
    private const float MaxMonitorShare = 0.9f;

    /// <summary>The window of <paramref name="width"/> x <paramref name="height"/> (at scale 1) scaled for the monitor, fitted to it and centred.</summary>
    public static WindowState Initial(MonitorArea monitor, int width, int height)
    {
        var scale = monitor.ContentScale > 0f ? monitor.ContentScale : 1f;
        var w = width * scale;
        var h = height * scale;
        var fit = MathF.Min(1f, MathF.Min(monitor.Width * MaxMonitorShare / w, monitor.Height * MaxMonitorShare / h));
        var finalW = Math.Max(Math.Min(MinimumWidth, monitor.Width), (int)(w * fit));
        var finalH = Math.Max(Math.Min(MinimumHeight, monitor.Height), (int)(h * fit));
        return new WindowState(monitor.X + ((monitor.Width - finalW) / 2), monitor.Y + ((monitor.Height - finalH) / 2), finalW, finalH, false);
    }

    /// <summary>A window of exactly <paramref name="width"/> x <paramref name="height"/> pixels, centred on the monitor, or at its top left where it is larger.</summary>
    public static WindowState Exact(MonitorArea monitor, int width, int height)
        => new(monitor.X + Math.Max(0, (monitor.Width - width) / 2), monitor.Y + Math.Max(0, (monitor.Height - height) / 2), width, height, false);

    /// <summary>A remembered window fits when it is at least the minimum size and lies wholly on one monitor.</summary>
    public static bool Fits(WindowState state, IDesktopWindow window)
    {
        if (state.Width < MinimumWidth || state.Height < MinimumHeight)
        {
            return false;
        }

        for (var i = 0; i < window.MonitorCount; i++)
        {
            if (window.Monitor(i).Contains(state.X, state.Y, state.Width, state.Height))
            {
                return true;
            }
        }

        return false;
    }
}
