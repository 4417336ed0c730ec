using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.Backends.Headless;

/// <summary>
/// No window, no sound, a fixed 1/60 s step: the same run gives the same result every time.
/// The frame's draw list is still built, so tests can look at what would be drawn.
/// </summary>
public sealed partial class HeadlessBackend : IEngineBackend, IAudioBackend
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

    public SilentAudioDevice SilentAudio { get; } = new();

    public IAudioDevice Audio => SilentAudio;

    /// <summary>Frames built so far; nothing is shown.</summary>
    public int RenderCount { get; private set; }

    public void Open(GameEngine engine)
    {
    }

    public float WaitForNextFrame(int targetFrameRate) => FixedStep;

    /// <summary>
    /// Stands in for real devices when set: called where a window polls them, each frame,
    /// with the input system to report into.
    /// </summary>
    public Action<InputSystem>? Devices { get; set; }

    public bool PollInput(InputSystem input)
    {
        if (Devices == null)
        {
            return false;
        }

        Devices(input);
        return true;
    }

    public void Render(GameEngine engine)
    {
        RenderWorld.BuildFrame(engine);
        RenderCount++;
    }

    public void Dispose()
    {
    }
}
