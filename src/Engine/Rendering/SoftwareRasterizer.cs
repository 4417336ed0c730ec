/*
 * Draw clears the caller's buffer, then walks the commands in list order and hands each visible
 * quad, with its clip, to DrawQuad, which mixes pixels in through Blend. Later quads paint over
 * earlier ones, so list order decides what ends up on top. The buffer holds the only result;
 * nothing is kept between calls.
 */
using System.Numerics;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Draws the quads of a draw list into 24-bit RGB pixels on the CPU, for captures without
/// a window (headless runs and tests). Quads are taken as parallelograms (every sprite and
/// UI quad is one), sampled nearest, alpha-blended over black; pixels are covered
/// half-open, so quads that share an edge never both draw a pixel. Text is not drawn here.
/// </summary>
public static class SoftwareRasterizer
{
    public static void Draw(DrawList list, int width, int height, Span<byte> rgb)
    {
        if (rgb.Length < width * height * 3)
        {
            throw new ArgumentException($"Need {width * height * 3} bytes for {width} x {height} RGB.", nameof(rgb));
        }

        rgb[..(width * height * 3)].Clear();
        var surface = new Rect(0, 0, width, height);
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Kind == DrawCommandKind.Quad && c.Color.A > 0f)
            {
                // A clip without width or height means unclipped, not empty. Intersecting with the
                // surface keeps DrawQuad's pixel indices inside the buffer.
                var clip = c.Clip.Width > 0f && c.Clip.Height > 0f ? surface.Intersect(c.Clip) : surface;
                DrawQuad(c, clip, width, rgb);
            }
        }
    }

    private static void DrawQuad(in DrawCommand c, Rect clip, int width, Span<byte> rgb)
    {
        var origin = c.P0;
        var ea = c.P1 - c.P0;
        var eb = c.P3 - c.P0;
        var det = (ea.X * eb.Y) - (ea.Y * eb.X);
        // A quad with almost no area would make the divisions by det blow up. The sign of det is
        // kept, so mirrored quads still draw.
        if (MathF.Abs(det) < 1e-6f)
        {
            return;
        }

        var min = Vector2.Min(Vector2.Min(c.P0, c.P1), Vector2.Min(c.P2, c.P3));
        var max = Vector2.Max(Vector2.Max(c.P0, c.P1), Vector2.Max(c.P2, c.P3));
        var x0 = (int)MathF.Max(MathF.Floor(min.X), clip.X);
        var y0 = (int)MathF.Max(MathF.Floor(min.Y), clip.Y);
        var x1 = (int)MathF.Min(MathF.Ceiling(max.X), clip.XMax);
        var y1 = (int)MathF.Min(MathF.Ceiling(max.Y), clip.YMax);
        var texture = c.Texture;
        var pixels = texture?.Pixels;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                // Solves d = a * ea + b * eb at the pixel's centre. With P0 (10, 10), ea (4, 0)
                // and eb (0, 2), pixel (11, 10) gives d (1.5, 0.5), det 8, a 0.375 and b 0.25.
                var d = new Vector2(x + 0.5f, y + 0.5f) - origin;
                var a = ((d.X * eb.Y) - (d.Y * eb.X)) / det;
                var b = ((ea.X * d.Y) - (ea.Y * d.X)) / det;
                if (a < 0f || a >= 1f || b < 0f || b >= 1f)
                {
                    continue;
                }

                float r = c.Color.R, g = c.Color.G, bl = c.Color.B, alpha = c.Color.A;
                // A texture whose pixels are not in memory is drawn as the flat command colour.
                if (texture != null && pixels != null)
                {
                    var tx = Math.Clamp((int)MathF.Floor(c.Source.X + (a * c.Source.Width)), 0, texture.Width - 1);
                    var ty = Math.Clamp((int)MathF.Floor(c.Source.Y + (b * c.Source.Height)), 0, texture.Height - 1);
                    var t = ((ty * texture.Width) + tx) * 4;
                    r *= pixels[t] / 255f;
                    g *= pixels[t + 1] / 255f;
                    bl *= pixels[t + 2] / 255f;
                    alpha *= pixels[t + 3] / 255f;
                }

                if (alpha <= 0f)
                {
                    continue;
                }

                var o = ((y * width) + x) * 3;
                rgb[o] = Blend(rgb[o], r, alpha);
                rgb[o + 1] = Blend(rgb[o + 1], g, alpha);
                rgb[o + 2] = Blend(rgb[o + 2], bl, alpha);
            }
        }
    }

    /// <summary>
    /// Takes src as 0..1 but dst as 0..255: src 1 at alpha 0.5 over 100 gives 177.5, rounded to
    /// 178.
    /// </summary>
    private static byte Blend(byte dst, float src, float alpha)
        => (byte)Math.Clamp((int)MathF.Round((src * 255f * alpha) + (dst * (1f - alpha))), 0, 255);
}
