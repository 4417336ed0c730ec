using System.Numerics;
using Raylib_cs;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// The desktop window: resizable, paced at the target rate, F11 toggles fullscreen. Each
/// frame it builds the engine's draw list and draws it over the letterbox colour, which
/// shows outside the portrait design area, unless it would show exactly what the window
/// already shows: then nothing is drawn and the loop sleeps out the frame, still polling
/// the devices, so an untouched screen costs next to nothing while the game's clock,
/// timers and input keep running; once the picture has stood still for a while the game
/// is stepped less often (<see cref="IdlePacing"/>) until the devices are touched. A resize, a fullscreen switch, a change of focus or a
/// return from the taskbar draws again. While it waits for the next frame it polls the
/// devices every few milliseconds (half as often once nothing has been touched for a
/// while) and keeps the button edges it saw, so a click shorter than a frame still reaches
/// the game; the button's presses and releases come from the window system's events where
/// <see cref="ButtonEdgeHook"/> can reach them, and the keys' presses from Raylib's queue of
/// pressed keys, so even a press and release that arrive in one poll count. A close request
/// is kept from the poll that saw it (each poll clears Raylib's flag). Pictures of a scene that left are unloaded once collected, and the C heap that
/// held them is trimmed. Opens the audio device when there is one (silent
/// otherwise) and installs the system fonts.
/// </summary>
public sealed partial class RaylibBackend : IEngineBackend, ICaptureBackend, IAudioBackend, IDesktopWindow
{
    // Frames between a scene's unload and the collection (its objects go at the end of the
    // frame), and from there to unloading the GPU copies of the pictures it collected.
    private const int CollectFrames = 30;
    private static readonly (KeyboardKey Device, Key Key)[] KeyMap = BuildKeyMap();
    private static readonly Key[] KeyOfDevice = BuildKeyLookup();
    private readonly int _width;
    private readonly int _height;
    private readonly string _title;
    private readonly bool _exactSize;
    private readonly RaylibDrawer _drawer = new();
    private RaylibFonts.LoadedFonts? _fonts;
    private RaylibAudioDevice? _audioDevice;
    private IAudioDevice _audio = new SilentAudioDevice();
    private readonly DrawListSnapshot _shown = new();
    private readonly KeptPictureCheck? _check = KeptPictureCheck.FromEnvironment();
    private readonly IdlePacing _pacing = new();
    private readonly System.Diagnostics.Stopwatch _clock = new();
    private RenderTexture2D _capture;
    private bool _open;
    private double _frameStart;
    private bool _pollDue;
    private int _collectIn = -1;
    private bool _pressEdge;
    private bool _releaseEdge;
    private readonly bool[] _keyPressed = new bool[Enum.GetValues<Key>().Length];
    private ButtonEdgeHook? _buttons;
    private Vector2? _pressedAt;
    private bool _closeRequested;
    private float _wheel;
    private bool _secondaryEdge;
    private bool _fullscreenKey;
    private bool _windowChanged = true;
    private bool _lastFocus = true;
    private bool _lastMinimized;
    private Point _shownSize;
    private double _lastActivity;

    /// <summary>
    /// A window of <paramref name="width"/> x <paramref name="height"/>: scaled for the
    /// monitor's content scale and fitted to it, or with <paramref name="exactSize"/> that
    /// many pixels whatever the monitor (centred on it where it fits).
    /// </summary>
    public RaylibBackend(int width = 540, int height = 960, string title = "Tangloom", bool exactSize = false)
    {
        _width = width;
        _height = height;
        _title = title;
        _exactSize = exactSize;
    }

    public bool IsHeadless => false;

    public Point ScreenSize => _open ? new Point(RL.GetScreenWidth(), RL.GetScreenHeight()) : new Point(_width, _height);

    public bool CloseRequested => _open && _closeRequested;

    public bool IsMinimized => _open && RL.IsWindowMinimized();

    public bool HasFocus => !_open || RL.IsWindowFocused();

    /// <summary>Frames drawn to the window, and frames that showed no change and were not drawn.</summary>
    public long DrawnFrames { get; private set; }

    public long SkippedFrames { get; private set; }

    /// <summary>How often the devices are polled while the loop waits for the next frame.</summary>
    public TimeSpan PollInterval { get; set; } = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// How often once nobody has moved the pointer, held the button, pressed a key or turned the
    /// wheel for <see cref="QuietAfter"/>: a hand at rest is a hand that is not clicking yet,
    /// and a click still lasts longer than this.
    /// </summary>
    public TimeSpan QuietPollInterval { get; set; } = TimeSpan.FromMilliseconds(8);

    public TimeSpan QuietAfter { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>Colour around the portrait area when the window has another shape.</summary>
    public Rendering.Color LetterboxColor { get; set; } = Rendering.Color.FromHex(0x3B2F4A);

    public IAudioDevice Audio => _audio;

    /// <summary>The game's own faces and icon; set before the window opens.</summary>
    public WindowAssets Assets { get; init; } = WindowAssets.None;

    public void Open(GameEngine engine)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(_width, _height, _title);
        RL.SetWindowMinSize(WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight);
        PlaceForMonitor();

        // Escape is the game's back key, not a way out.
        RL.SetExitKey(KeyboardKey.Null);

        // The loop paces itself (it must wait out frames it does not draw too).
        RL.SetTargetFPS(0);
        _open = true;
        _buttons = ButtonEdgeHook.Install();
        _clock.Start();
        _frameStart = _clock.Elapsed.TotalSeconds;

        // A scene that left takes its pictures with it: once its objects are destroyed,
        // collect in the background and unload the GPU copies nothing uses any more.
        engine.Scenes.SceneUnloaded += _ => _collectIn = CollectFrames;
        OpenAssets(engine.Resources.ContentRoot);
        if (HasSoundCard())
        {
            RL.InitAudioDevice();
        }

        if (RL.IsAudioDeviceReady())
        {
            _audioDevice = new RaylibAudioDevice();
            _audio = _audioDevice;
        }
        else
        {
            Log.Warning("No audio device; running silent.");
        }
    }

    public float WaitForNextFrame(int targetFrameRate)
    {
        var period = targetFrameRate > 0 ? 1.0 / targetFrameRate : 0.0;
        while (true)
        {
            // A settled screen waits longer; a touch of the devices shortens the wait again.
            var left = _pacing.Period(period) - (_clock.Elapsed.TotalSeconds - _frameStart);
            // The sleep counts whole milliseconds; less than one left is not worth a wake-up.
            // A close request is answered at once.
            if (left < 0.001 || _closeRequested)
            {
                break;
            }

            var quiet = _clock.Elapsed.TotalSeconds - _lastActivity > QuietAfter.TotalSeconds;
            var interval = quiet ? QuietPollInterval : PollInterval;
            Thread.Sleep(Math.Max(1, (int)(Math.Min(left, interval.TotalSeconds) * 1000.0)));
            PollDevices();
        }

        if (_pollDue)
        {
            // A frame that was not drawn had no poll at its end; a late one must not skip it.
            PollDevices();
        }

        var now = _clock.Elapsed.TotalSeconds;
        var dt = (float)(now - _frameStart);
        _frameStart = now;
        return dt;
    }

    public bool PollInput(InputSystem input)
    {
        if (_fullscreenKey)
        {
            // Borderless keeps the desktop's resolution; the portrait area is letterboxed in it.
            RL.ToggleBorderlessWindowed();
            _windowChanged = true;
        }

        var mouse = RL.GetMousePosition();
        input.SetDevicePointer(new Vector2(mouse.X, mouse.Y), RL.IsMouseButtonDown(MouseButton.Left), _pressEdge, _releaseEdge, _wheel, _pressedAt);
        input.SetDeviceSecondary(RL.IsMouseButtonDown(MouseButton.Right), _secondaryEdge);
        _secondaryEdge = false;
        foreach (var (device, key) in KeyMap)
        {
            input.SetDeviceKey(key, RL.IsKeyDown(device));
        }

        input.SetDeviceKey(Key.Shift, RL.IsKeyDown(KeyboardKey.LeftShift) || RL.IsKeyDown(KeyboardKey.RightShift));
        input.SetDeviceKey(Key.Control, RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl));
        input.SetDeviceKey(Key.Plus, RL.IsKeyDown(KeyboardKey.Equal) || RL.IsKeyDown(KeyboardKey.KpAdd));
        input.SetDeviceKey(Key.Minus, RL.IsKeyDown(KeyboardKey.Minus) || RL.IsKeyDown(KeyboardKey.KpSubtract));
        for (var k = 0; k < _keyPressed.Length; k++)
        {
            if (_keyPressed[k])
            {
                input.SetDeviceKeyPressed((Key)k);
                _keyPressed[k] = false;
            }
        }

        _pressEdge = false;
        _releaseEdge = false;
        _pressedAt = null;
        _wheel = 0f;
        _fullscreenKey = false;
        return true;
    }

    public void Render(GameEngine engine)
    {
        RenderWorld.BuildFrame(engine);

        // Text laid out for this frame asked for characters the atlases lack (a new language, a
        // new picture name): they are loaded now and the frame is built again with them.
        if (_fonts != null && _fonts.Refresh())
        {
            FontLibrary.FacesChanged();
            _drawer.ForgetKept();
            _windowChanged = true;
            RenderWorld.BuildFrame(engine);
        }

        _audio.Update();
        ReleaseLeftPictures(engine);
        var size = ScreenSize;
        var focus = RL.IsWindowFocused();
        var minimized = RL.IsWindowMinimized();
        if (focus != _lastFocus || minimized != _lastMinimized || size != _shownSize)
        {
            _windowChanged = true;
            _lastFocus = focus;
            _lastMinimized = minimized;

            // A window grown past what the glyph atlases serve gets larger ones; pictures kept
            // with the old glyphs are drawn again.
            if (size != _shownSize && _fonts != null && _fonts.Serve(size))
            {
                FontLibrary.FacesChanged();
                _drawer.ForgetKept();
            }
        }

        if (!_windowChanged && _shown.Matches(engine.DrawList))
        {
            // The window already shows this picture. Raylib polls the devices at the end
            // of a drawn frame; here the wait for the next frame does it.
            SkippedFrames++;
            _pacing.Unchanged();
            _pollDue = true;
            return;
        }

        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        var background = ToRaylib(LetterboxColor);
        var plan = _drawer.Prepare(engine.DrawList, size, background);
        _shown.Take(engine.DrawList);
        _shownSize = size;
        _windowChanged = false;
        RL.BeginDrawing();
        _drawer.Draw(engine.DrawList, size, plan, background);
        var t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        _check?.Compare(_drawer, engine.DrawList, size, plan, background);
        RL.EndDrawing();
        if (ReportStats)
        {
            Report(engine.DrawList.Count, t0, t1, System.Diagnostics.Stopwatch.GetTimestamp());
        }

        // Ending a drawn frame polls the devices.
        SampleDevices();
        _pacing.Woken();
        DrawnFrames++;
    }

    private static readonly bool ReportStats = Environment.GetEnvironmentVariable("TANGLOOM_DRAW_STATS") == "1";
    private long _statFrames;
    private double _statDraw;
    private double _statEnd;
    private long _statBuilds;

    // Per-frame figures of the drawn frames, averaged over two seconds, on stderr.
    private void Report(int commands, long t0, long t1, long t2)
    {
        _statFrames++;
        _statDraw += System.Diagnostics.Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        _statEnd += System.Diagnostics.Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        if (_statFrames % 120 == 0)
        {
            var s = _drawer.Stats;
            Console.Error.WriteLine($"draw stats: commands {commands} kept {s.Kept} quads {s.Quads} texture switches {s.TextureSwitches} clip changes {s.ScissorChanges} area {s.Area / (RL.GetScreenWidth() * RL.GetScreenHeight()):F2} screens; kept picture drawn {_drawer.KeptBuilds - _statBuilds} times; drawer {_statDraw / 120:F2} ms, end/swap {_statEnd / 120:F2} ms");
            _statBuilds = _drawer.KeptBuilds;
            _statDraw = 0;
            _statEnd = 0;
        }
    }

    public bool TryCapture(DrawList list, int width, int height, Span<byte> rgb)
    {
        if (!_open || width <= 0 || height <= 0)
        {
            return false;
        }

        if (!OffscreenTarget.Fit(ref _capture, new Point(width, height)))
        {
            return false;
        }

        RL.BeginTextureMode(_capture);
        RL.ClearBackground(ToRaylib(LetterboxColor));
        _drawer.Draw(list, new Point(width, height));
        RL.EndTextureMode();

        var image = RL.LoadImageFromTexture(_capture.Texture);
        try
        {
            unsafe
            {
                if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
                {
                    return false;
                }

                // GPU targets are stored bottom row first.
                var src = new ReadOnlySpan<byte>(image.Data, width * height * 4);
                for (var y = 0; y < height; y++)
                {
                    var from = src.Slice((height - 1 - y) * width * 4, width * 4);
                    var to = rgb.Slice(y * width * 3, width * 3);
                    for (var x = 0; x < width; x++)
                    {
                        to[x * 3] = from[x * 4];
                        to[(x * 3) + 1] = from[(x * 4) + 1];
                        to[(x * 3) + 2] = from[(x * 4) + 2];
                    }
                }
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }

        return true;
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _audioDevice?.Close();
        _audio = new SilentAudioDevice();
        if (RL.IsAudioDeviceReady())
        {
            RL.CloseAudioDevice();
        }

        OffscreenTarget.Unload(ref _capture);
        _check?.Dispose();
        _drawer.Unload();
        _fonts?.Unload();
        _fonts = null;
        FontLibrary.Reset();
        ButtonEdgeHook.Uninstall();
        _buttons = null;
        RL.CloseWindow();
        _open = false;
    }

    private void ReleaseLeftPictures(GameEngine engine)
    {
        if (_collectIn < 0)
        {
            return;
        }

        if (_collectIn == CollectFrames - 5)
        {
            // Once per scene, while the new one settles: a full compacting collection that hands
            // the freed memory back (the pixels of the pictures just read are large objects), in
            // about 7 to 10 ms with the game's live heap.
            engine.Resources.ReleaseUndrawnPixels();
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        else if (_collectIn == 0 && _drawer.ReleaseUnused(engine.DrawList) > 0)
        {
            NativeHeap.GiveBackFreePages();
        }

        _collectIn--;
    }

    private void PollDevices()
    {
        RL.PollInputEvents();
        _pollDue = false;
        SampleDevices();
    }

    /// <summary>Keeps what the last poll of the devices saw that the next poll would forget.</summary>
    private void SampleDevices()
    {
        if (_buttons != null)
        {
            var (pressed, released, at) = _buttons.Take();
            if (pressed && !_pressEdge)
            {
                _pressedAt = at;
            }

            _pressEdge |= pressed;
            _releaseEdge |= released;
        }
        else
        {
            _pressEdge |= RL.IsMouseButtonPressed(MouseButton.Left);
            _releaseEdge |= RL.IsMouseButtonReleased(MouseButton.Left);
        }

        var wheel = RL.GetMouseWheelMove();
        _wheel += wheel;
        _secondaryEdge |= RL.IsMouseButtonPressed(MouseButton.Right);
        _fullscreenKey |= RL.IsKeyPressed(KeyboardKey.F11);
        _windowChanged |= RL.IsWindowResized();
        _closeRequested |= RL.WindowShouldClose();

        // Every key pressed since the last poll, even one already released again.
        var keyed = false;
        for (var device = RL.GetKeyPressed(); device != 0; device = RL.GetKeyPressed())
        {
            keyed = true;
            if (device > 0 && device < KeyOfDevice.Length && KeyOfDevice[device] != Key.None)
            {
                _keyPressed[(int)KeyOfDevice[device]] = true;
            }
        }

        var delta = RL.GetMouseDelta();
        var touched = delta.X != 0f || delta.Y != 0f || wheel != 0f || RL.IsMouseButtonDown(MouseButton.Left) || RL.IsMouseButtonDown(MouseButton.Right) || _secondaryEdge || keyed;
        if (touched)
        {
            _lastActivity = _clock.Elapsed.TotalSeconds;
        }

        if (touched || _pressEdge || _releaseEdge || _fullscreenKey || _windowChanged || _closeRequested)
        {
            _pacing.Woken();
        }
    }

    private static Raylib_cs.Color ToRaylib(Rendering.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Enter, Key.Enter),
            (KeyboardKey.Space, Key.Space),
            (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Left, Key.Left),
            (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up),
            (KeyboardKey.Down, Key.Down),
        };
        for (var i = 0; i < 12; i++)
        {
            map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }

        for (var i = 0; i < 26; i++)
        {
            map.Add((KeyboardKey.A + i, Key.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        }

        return map.ToArray();
    }

    private static Key[] BuildKeyLookup()
    {
        var lookup = new Key[(int)KeyboardKey.KeyboardMenu + 1];
        foreach (var (device, key) in KeyMap)
        {
            lookup[(int)device] = key;
        }

        lookup[(int)KeyboardKey.LeftShift] = Key.Shift;
        lookup[(int)KeyboardKey.RightShift] = Key.Shift;
        lookup[(int)KeyboardKey.LeftControl] = Key.Control;
        lookup[(int)KeyboardKey.RightControl] = Key.Control;
        lookup[(int)KeyboardKey.Equal] = Key.Plus;
        lookup[(int)KeyboardKey.KpAdd] = Key.Plus;
        lookup[(int)KeyboardKey.Minus] = Key.Minus;
        lookup[(int)KeyboardKey.KpSubtract] = Key.Minus;
        return lookup;
    }

    /// <summary>
    /// On Linux a machine without any sound card makes the audio library print a page of
    /// errors before it gives up; ask the kernel first. Elsewhere, just try.
    /// </summary>
    private static bool HasSoundCard()
    {
        const string cards = "/proc/asound/cards";
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (!File.Exists(cards))
        {
            // No sound driver at all (a container, a headless server).
            return false;
        }

        try
        {
            return !File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            return true;
        }
    }
}
