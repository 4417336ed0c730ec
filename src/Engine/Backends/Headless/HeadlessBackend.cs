using Tangloom.Engine.Core;
using Tangloom.Engine.Input;

namespace Tangloom.Engine.Backends.Headless;

/// <summary>No window, no sound, a fixed 1/60 s step: the same run gives the same result every time.</summary>
public sealed class HeadlessBackend : IEngineBackend
{
    public const float FixedStep = 1f / 60f;

    public HeadlessBackend(int width = 540, int height = 960)
    {
        ScreenSize = new Point(width, height);
    }

    public bool IsHeadless => true;

    public Point ScreenSize { get; set; }

    public bool CloseRequested { get; set; }

    public bool IsMinimized { get; set; }

    public bool HasFocus { get; set; } = true;

    /// <summary>Frames drawn so far; drawing itself is a no-op here.</summary>
    public int RenderCount { get; private set; }

    public void Open(GameEngine engine)
    {
    }

    public float WaitForNextFrame(int targetFrameRate) => FixedStep;

    public bool PollInput(InputSystem input) => false;

    public void Render(GameEngine engine) => RenderCount++;

    public void Dispose()
    {
    }
}
