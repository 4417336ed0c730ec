namespace Tangloom.Engine.Rendering;

/// <summary>
/// How many of a picture's pixels a window keeps. Pictures read from files are made for the
/// design area (1080 x 1920) and drawn at about their own size there or smaller, so a window
/// that shows the design area at half its size needs only every other row and column: the
/// window's copy is halved (or quartered) once, instead of holding pixels it never shows.
/// A copy drawn larger than it can show sharply is made again with more detail.
/// </summary>
public static class TextureDetail
{
    /// <summary>Pictures smaller than this on their short side are kept whole: they save little and are often drawn enlarged.</summary>
    public const int ReducibleSide = 512;

    /// <summary>Screen pixels a kept texel may cover before the picture looks soft.</summary>
    public const float MostStretch = 1.25f;

    public const int MostSteps = 2;

    /// <summary>
    /// Halvings for <paramref name="texture"/> (only a picture that can be read again, so that a
    /// copy drawn larger later can be made sharper) in a window that shows a design pixel as
    /// <paramref name="windowScale"/> screen pixels: 0 keeps it whole.
    /// </summary>
    public static int For(Texture texture, float windowScale)
    {
        if (!texture.CanBeReadAgain || Math.Min(texture.Width, texture.Height) < ReducibleSide || !(windowScale > 0f))
        {
            return 0;
        }

        var steps = 0;
        while (steps < MostSteps && windowScale * (2 << steps) <= MostStretch)
        {
            steps++;
        }

        return steps;
    }

    /// <summary>
    /// Fewer halvings for a copy with <paramref name="steps"/> halvings that was just drawn at
    /// <paramref name="stretch"/> screen pixels per kept texel, or <paramref name="steps"/>
    /// when it still looks sharp. A little over <see cref="MostStretch"/> is let pass, so a
    /// piece lifted slightly larger does not fetch the whole picture again.
    /// </summary>
    public static int Needed(int steps, float stretch)
    {
        while (steps > 0 && stretch > MostStretch * 1.1f)
        {
            steps--;
            stretch *= 0.5f;
        }

        return steps;
    }

    /// <summary>The size of a <paramref name="width"/> x <paramref name="height"/> picture after <paramref name="steps"/> halvings (odd sides round up).</summary>
    public static (int Width, int Height) Size(int width, int height, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            width = (width + 1) / 2;
            height = (height + 1) / 2;
        }

        return (width, height);
    }

    /// <summary>
    /// RGBA8 <paramref name="pixels"/> (rows top first) halved <paramref name="steps"/> times:
    /// each pixel is the average of the two by two it covers, colours weighted by their alpha so
    /// that transparent neighbours do not darken an edge. On an odd side the last row or
    /// column is averaged with itself.
    /// </summary>
    public static byte[] Reduce(byte[] pixels, int width, int height, int steps)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{pixels.Length} bytes are not a {width} x {height} RGBA picture.", nameof(pixels));
        }

        for (var i = 0; i < steps; i++)
        {
            pixels = Halve(pixels, width, height);
            (width, height) = Size(width, height, 1);
        }

        return pixels;
    }

    private static byte[] Halve(byte[] src, int width, int height)
    {
        var (w, h) = Size(width, height, 1);
        var dst = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var row0 = 2 * y * width * 4;
            var row1 = Math.Min((2 * y) + 1, height - 1) * width * 4;
            for (var x = 0; x < w; x++)
            {
                var c0 = 2 * x * 4;
                var c1 = Math.Min((2 * x) + 1, width - 1) * 4;
                int a0 = src[row0 + c0 + 3], a1 = src[row0 + c1 + 3], a2 = src[row1 + c0 + 3], a3 = src[row1 + c1 + 3];
                var alpha = a0 + a1 + a2 + a3;
                var o = ((y * w) + x) * 4;
                dst[o + 3] = (byte)((alpha + 2) / 4);
                if (alpha == 0)
                {
                    continue;
                }

                for (var ch = 0; ch < 3; ch++)
                {
                    var sum = (src[row0 + c0 + ch] * a0) + (src[row0 + c1 + ch] * a1) + (src[row1 + c0 + ch] * a2) + (src[row1 + c1 + ch] * a3);
                    dst[o + ch] = (byte)((sum + (alpha / 2)) / alpha);
                }
            }
        }

        return dst;
    }
}
