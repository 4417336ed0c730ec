using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// The floor that the window's cost is measured against: a bare loop at the game's window
/// size and pacing (540 x 960, vsync hint, 60 fps) that clears, draws 60 rounded
/// rectangles and a line of text every frame, or, waiting for events, only on input.
/// </summary>
public static class ReferenceLoop
{
    public static void Run(bool waitForEvents, int frames, int width = 540, int height = 960)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(width, height, "reference");
        RL.SetTargetFPS(60);
        if (waitForEvents)
        {
            RL.EnableEventWaiting();
        }

        var panel = new Raylib_cs.Color(250, 240, 245, 255);
        for (var f = 0; f < frames && !RL.WindowShouldClose(); f++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(255, 228, 210, 255));
            for (var i = 0; i < 60; i++)
            {
                RL.DrawRectangleRounded(new Rectangle(20 + ((i % 6) * 85), 40 + ((i / 6) * 85), 75, 75), 0.2f, 8, panel);
            }

            RL.DrawText("Level 1", 200, 900, 40, Raylib_cs.Color.DarkPurple);
            RL.EndDrawing();
        }

        RL.CloseWindow();
    }
}
