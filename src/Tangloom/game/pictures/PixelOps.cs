namespace Tangloom.Game.Pictures;

/// <summary>Cropping and shrinking RGBA8 pixels (rows top first) for the player's pictures.</summary>
public static class PixelOps
{
    /// <summary>The largest centred region of a <paramref name="width"/> x <paramref name="height"/> picture with the aspect <paramref name="aspect"/> (width / height).</summary>
    public static (int X, int Y, int Width, int Height) CentreCrop(int width, int height, double aspect)
    {
        if (width >= height * aspect)
        {
            var w = Math.Clamp((int)Math.Round(height * aspect), 1, width);
            return ((width - w) / 2, 0, w, height);
        }

        var h = Math.Clamp((int)Math.Round(width / aspect), 1, height);
        return (0, (height - h) / 2, width, h);
    }

    /// <summary>
    /// The region (x, y, w, h) of <paramref name="src"/> averaged down (or stretched, when
    /// smaller) to <paramref name="outWidth"/> x <paramref name="outHeight"/>; alpha is made opaque.
    /// </summary>
    public static byte[] Resample(byte[] src, int srcWidth, (int X, int Y, int Width, int Height) region, int outWidth, int outHeight)
    {
        var dst = new byte[outWidth * outHeight * 4];
        var sx = region.Width / (double)outWidth;
        var sy = region.Height / (double)outHeight;
        for (var oy = 0; oy < outHeight; oy++)
        {
            var y0 = region.Y + (int)(oy * sy);
            var y1 = Math.Max(y0 + 1, region.Y + (int)((oy + 1) * sy));
            for (var ox = 0; ox < outWidth; ox++)
            {
                var x0 = region.X + (int)(ox * sx);
                var x1 = Math.Max(x0 + 1, region.X + (int)((ox + 1) * sx));
                long r = 0, g = 0, b = 0;
                var n = 0;
                for (var y = y0; y < y1; y++)
                {
                    var row = y * srcWidth;
                    for (var x = x0; x < x1; x++)
                    {
                        var i = (row + x) * 4;
                        r += src[i];
                        g += src[i + 1];
                        b += src[i + 2];
                        n++;
                    }
                }

                var o = ((oy * outWidth) + ox) * 4;
                dst[o] = (byte)(r / n);
                dst[o + 1] = (byte)(g / n);
                dst[o + 2] = (byte)(b / n);
                dst[o + 3] = 255;
            }
        }

        return dst;
    }

    /// <summary>The size that fits <paramref name="width"/> x <paramref name="height"/> within <paramref name="limit"/> on the side <paramref name="longSide"/> picks, never enlarged.</summary>
    public static (int Width, int Height) Shrunk(int width, int height, int limit, bool longSide)
    {
        var side = longSide ? Math.Max(width, height) : Math.Min(width, height);
        if (side <= limit)
        {
            return (width, height);
        }

        var f = limit / (double)side;
        return (Math.Max(1, (int)Math.Round(width * f)), Math.Max(1, (int)Math.Round(height * f)));
    }
}
