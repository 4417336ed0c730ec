using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Writes a PNG of the last frame of a run: after drawing frame <see cref="LastFrame"/>
/// (counted from when it was added), or the frame in which a quit or window close was asked
/// for, whichever comes first. Writes once.
/// </summary>
public sealed class ScreenshotRecorder : EngineSystem
{
    private readonly GameEngine _engine;
    private int _frames;

    public ScreenshotRecorder(GameEngine engine, string path, int? lastFrame)
    {
        _engine = engine;
        Path = path;
        LastFrame = lastFrame;
    }

    public string Path { get; }

    public int? LastFrame { get; }

    public bool Written { get; private set; }

    public override void PostRender()
    {
        _frames++;
        if (Written || !(_frames == LastFrame || _engine.QuitRequested || _engine.CloseRequested))
        {
            return;
        }

        Written = true;
        try
        {
            var rgb = FrameCapture.CaptureScreen(_engine, out var width, out var height);
            PngEncoder.Write(Path, rgb, width, height, 3);
            Log.Info($"Screenshot written to {Path} ({width} x {height}).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Screenshot \"{Path}\" could not be written: {e.Message}");
        }
    }
}
