/*
 * Reads and changes the window through Raylib, and holds two steps that Open runs while starting
 * up. Cursor, State, Apply and the monitor counts depend on _open, which Open sets and Dispose
 * clears: without a window, changes are dropped and State falls back to the constructor's size at
 * 0,0. OpenAssets leaves the loaded faces in _fonts, which Render refreshes and Dispose unloads.
 */
using System.Numerics;
using Raylib_cs;
using Tangloom.Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>The window's cursor, place, size and fullscreen state, and the monitors.</summary>
public sealed partial class RaylibBackend
{
    private CursorShape _cursor;

    public CursorShape Cursor
    {
        get => _cursor;
        set
        {
            // A shape set before the window opens is not remembered, so it must be set again
            // afterwards.
            if (value == _cursor || !_open)
            {
                return;
            }

            _cursor = value;
            RL.SetMouseCursor(value == CursorShape.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    public WindowState State
    {
        get
        {
            if (!_open)
            {
                return new WindowState(0, 0, _width, _height, false);
            }

            var at = RL.GetWindowPosition();
            return new WindowState((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight(), IsFullscreen);
        }
    }

    public int CurrentMonitor => _open ? RL.GetCurrentMonitor() : 0;

    public int MonitorCount => _open ? RL.GetMonitorCount() : 0;

    /// <summary>
    /// Asked of the window each time, not kept in a field, so it stays right when PollInput toggles
    /// fullscreen for F11.
    /// </summary>
    private static bool IsFullscreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public MonitorArea Monitor(int index)
    {
        var at = RL.GetMonitorPosition(index);
        // The scale can only be asked for the window, so it holds for the monitor the window is
        // on; others report 1.
        var scale = index == RL.GetCurrentMonitor() ? DpiScale() : 1f;
        return new MonitorArea((int)at.X, (int)at.Y, RL.GetMonitorWidth(index), RL.GetMonitorHeight(index), scale);
    }

    public void Apply(WindowState state)
    {
        if (!_open)
        {
            return;
        }

        // The library only offers a toggle, so fullscreen is left first: size and place then go to
        // the ordinary window, and the toggle below can only enter.
        if (IsFullscreen)
        {
            RL.ToggleBorderlessWindowed();
        }

        RL.SetWindowSize(state.Width, state.Height);
        RL.SetWindowPosition(state.X, state.Y);
        if (state.Fullscreen)
        {
            RL.ToggleBorderlessWindowed();
        }
    }

    /// <summary>The first size: the design window scaled for the monitor's content scale and fitted to it, or the size asked for.</summary>
    private void PlaceForMonitor()
    {
        var monitor = RL.GetCurrentMonitor();
        // With no usable monitor there is nothing to fit to or centre on.
        if (RL.GetMonitorCount() == 0 || RL.GetMonitorWidth(monitor) <= 0)
        {
            if (_exactSize)
            {
                RL.SetWindowSize(_width, _height);
            }

            return;
        }

        Apply(_exactSize ? WindowPlacement.Exact(Monitor(monitor), _width, _height) : WindowPlacement.Initial(Monitor(monitor), _width, _height));
    }

    private static float DpiScale()
    {
        Vector2 dpi = RL.GetWindowScaleDPI();
        // A vertical scale of 1.5 is returned as it is; 0 becomes 1.
        return dpi.Y > 0f ? dpi.Y : 1f;
    }

    /// <summary>The game's faces (else the system's) and its icon, found under <paramref name="contentRoot"/>.</summary>
    private void OpenAssets(string contentRoot)
    {
        string? Full(string? relative) => relative == null ? null : Path.Combine(contentRoot, relative);
        var fallbacks = new List<FallbackFace>();
        foreach (var face in Assets.Fallbacks ?? [])
        {
            fallbacks.Add(face with { Regular = Full(face.Regular)!, Bold = Full(face.Bold) });
        }

        // ScreenSize is the real window's here because Open sets _open before this call.
        _fonts = RaylibFonts.Install(ScreenSize, Full(Assets.RegularFont), Full(Assets.BoldFont), fallbacks);
        var icons = new List<string>(Assets.Icons.Count);
        foreach (var icon in Assets.Icons)
        {
            icons.Add(Path.Combine(contentRoot, icon));
        }

        RaylibWindowIcon.Apply(icons);
    }
}
