using System.Numerics;
using Raylib_cs;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>The desktop window: a resizable portrait window paced at the target rate; F11 toggles fullscreen.</summary>
public sealed class RaylibBackend : IEngineBackend
{
    private static readonly (KeyboardKey Device, Key Key)[] KeyMap = BuildKeyMap();
    private readonly int _width;
    private readonly int _height;
    private readonly string _title;
    private bool _open;
    private int _appliedFrameRate = -1;

    public RaylibBackend(int width = 540, int height = 960, string title = "Tangloom")
    {
        _width = width;
        _height = height;
        _title = title;
    }

    public bool IsHeadless => false;

    public Point ScreenSize => _open ? new Point(RL.GetScreenWidth(), RL.GetScreenHeight()) : new Point(_width, _height);

    public bool CloseRequested => _open && RL.WindowShouldClose();

    public bool IsMinimized => _open && RL.IsWindowMinimized();

    public bool HasFocus => !_open || RL.IsWindowFocused();

    public void Open(GameEngine engine)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(_width, _height, _title);
        // Escape is the game's back key, not a way out.
        RL.SetExitKey(KeyboardKey.Null);
        _open = true;
    }

    public float WaitForNextFrame(int targetFrameRate)
    {
        if (targetFrameRate != _appliedFrameRate)
        {
            RL.SetTargetFPS(targetFrameRate);
            _appliedFrameRate = targetFrameRate;
        }

        return RL.GetFrameTime();
    }

    public bool PollInput(InputSystem input)
    {
        if (RL.IsKeyPressed(KeyboardKey.F11))
        {
            RL.ToggleFullscreen();
        }

        var mouse = RL.GetMousePosition();
        input.SetDevicePointer(new Vector2(mouse.X, mouse.Y), RL.IsMouseButtonDown(MouseButton.Left), RL.GetMouseWheelMove());
        foreach (var (device, key) in KeyMap)
        {
            input.SetDeviceKey(key, RL.IsKeyDown(device));
        }

        return true;
    }

    public void Render(GameEngine engine)
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Color(255, 236, 214, 255));
        RL.EndDrawing();
    }

    public void Dispose()
    {
        if (_open)
        {
            RL.CloseWindow();
            _open = false;
        }
    }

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
}
