using Tangloom.Engine.Input;

namespace Tangloom.Engine.Core;

/// <summary>
/// What the engine loop needs from the machine: frame pacing, the devices, a place to
/// draw and the window's life cycle. The headless backend has no window and a fixed step.
/// </summary>
public interface IEngineBackend : IDisposable
{
    bool IsHeadless { get; }

    /// <summary>Size of the drawing surface in pixels.</summary>
    Point ScreenSize { get; }

    bool CloseRequested { get; }

    bool IsMinimized { get; }

    bool HasFocus { get; }

    void Open(GameEngine engine);

    /// <summary>Waits for the next frame at the target rate and returns the real seconds since the last one.</summary>
    float WaitForNextFrame(int targetFrameRate);

    /// <summary>Reports the real devices into the input system; returns false when there are none.</summary>
    bool PollInput(InputSystem input);

    void Render(GameEngine engine);
}
