using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>Turns a draw list into 24-bit pixels: on the backend's graphics when it can, else on the CPU.</summary>
public static class FrameCapture
{
    public static void Capture(IEngineBackend backend, DrawList list, int width, int height, Span<byte> rgb)
    {
        if (backend is ICaptureBackend gpu && gpu.TryCapture(list, width, height, rgb))
        {
            return;
        }

        SoftwareRasterizer.Draw(list, width, height, rgb);
    }

    /// <summary>The engine's current frame (its last built draw list) at window size, as RGB rows.</summary>
    public static byte[] CaptureScreen(GameEngine engine, out int width, out int height)
    {
        width = Math.Max(1, engine.ScreenSize.X);
        height = Math.Max(1, engine.ScreenSize.Y);
        var rgb = new byte[width * height * 3];
        Capture(engine.Backend, engine.DrawList, width, height, rgb);
        return rgb;
    }
}
