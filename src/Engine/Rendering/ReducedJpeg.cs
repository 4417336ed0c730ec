using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Decodes a JPEG straight to 1/2, 1/4 or 1/8 of its size: the reduction happens inside the
/// decoder's inverse transform, so neither the time nor the memory of the full-size picture is
/// spent. Safe on any thread; it touches nothing but its arguments.
/// </summary>
internal static class ReducedJpeg
{
    /// <summary>The largest reduction (8, 4, 2 or 1) that keeps the short side of a <paramref name="width"/> x <paramref name="height"/> picture at <paramref name="keepShortSide"/> or more.</summary>
    public static int Divisor(int width, int height, int keepShortSide)
    {
        var shortSide = Math.Min(width, height);
        for (var d = 8; d > 1; d /= 2)
        {
            if (shortSide / d >= keepShortSide)
            {
                return d;
            }
        }

        return 1;
    }

    /// <summary>RGBA8 pixels of the picture reduced by <paramref name="divisor"/>; null when the decoder refuses the file or stops short.</summary>
    public static (byte[] Pixels, int Width, int Height)? Decode(byte[] file, int divisor)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec == null)
        {
            return null;
        }

        var size = codec.GetScaledDimensions(1f / divisor);
        if (size.Width <= 0 || size.Height <= 0)
        {
            return null;
        }

        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, new SKCodecOptions(SKZeroInitialized.Yes));
            return result == SKCodecResult.Success ? (pixels, size.Width, size.Height) : null;
        }
        finally
        {
            handle.Free();
        }
    }
}
