using Tangloom.Engine.Core;
using Tangloom.Platform.Prefs;

namespace Kestrune;

/// <summary>
/// Keeps the window's place, size and fullscreen state in the device's preferences: at start
/// it puts the window back where it was when that still fits a monitor, and twice a second it
/// writes what changed. While fullscreen only the flag is written, so the window comes back
/// to its last windowed place. Each write reads the preferences afresh, so keys that others
/// keep in the same file are never written over.
/// </summary>
public sealed class WindowKeeper : EngineSystem
{
    public const string KeyX = "Window.X";
    public const string KeyY = "Window.Y";
    public const string KeyWidth = "Window.Width";
    public const string KeyHeight = "Window.Height";
    public const string KeyFullscreen = "Window.Fullscreen";

    // Frames between looks at the window.
    private const int PollFrames = 30;

    private readonly IDesktopWindow _window;
    private readonly string _folder;
    private WindowState _kept;
    private int _frames;

    public WindowKeeper(IDesktopWindow window, string folder)
    {
        _window = window;
        _folder = folder;
    }

    /// <summary>The remembered window, or null when there is none or it no longer fits any monitor.</summary>
    public WindowState? Remembered()
    {
        var prefs = new Preferences(_folder);
        if (!prefs.HasKey(KeyWidth) || !prefs.HasKey(KeyHeight))
        {
            return null;
        }

        var state = new WindowState(prefs.GetInt(KeyX), prefs.GetInt(KeyY), prefs.GetInt(KeyWidth), prefs.GetInt(KeyHeight), prefs.GetInt(KeyFullscreen) != 0);
        return WindowPlacement.Fits(state, _window) ? state : null;
    }

    /// <summary>Puts the window back as it was, when that fits; otherwise it stays as the backend opened it.</summary>
    public void Restore()
    {
        if (Remembered() is { } state)
        {
            _window.Apply(state);
        }
    }

    public override void Update()
    {
        if (++_frames < PollFrames)
        {
            return;
        }

        _frames = 0;
        Keep();
    }

    /// <summary>Writes the window's state when it changed since the last look.</summary>
    public void Keep()
    {
        // A minimised window reports no real place.
        if (_window is IEngineBackend { IsMinimized: true })
        {
            return;
        }

        var now = _window.State;
        if (now == _kept)
        {
            return;
        }

        _kept = now;
        var prefs = new Preferences(_folder);
        Set(prefs, KeyFullscreen, now.Fullscreen ? 1 : 0);
        if (!now.Fullscreen)
        {
            Set(prefs, KeyX, now.X);
            Set(prefs, KeyY, now.Y);
            Set(prefs, KeyWidth, now.Width);
            Set(prefs, KeyHeight, now.Height);
        }
    }

    private static void Set(Preferences prefs, string key, int value)
    {
        if (!prefs.HasKey(key) || prefs.GetInt(key) != value)
        {
            prefs.SetInt(key, value);
        }
    }
}
