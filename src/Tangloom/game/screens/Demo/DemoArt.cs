/*
 * Computes the demo's textures pixel by pixel and returns each as a new Texture. Every method
 * fills a byte buffer with four bytes per pixel (red, green, blue, alpha), row by row from the
 * top, and hands it over with its size. Landscape relies on Cloud for its cloud shapes,
 * RoundedPanel on RoundedDistance for its edges, and Star on Inside for its outline. No state is
 * kept between calls.
 */
using System.Numerics;
using Tangloom.Engine.Rendering;

namespace StateDemo;

/// <summary>Pictures for the demo, drawn in code so the demo needs no content files.</summary>
public static class DemoArt
{
    /// <summary>A landscape: warm sky, sun, clouds and layered hills.</summary>
    public static Texture Landscape(int size)
    {
        var pixels = new byte[size * size * 4];
        var skyTop = Color.FromHex(0xFF9A62);
        var skyLow = Color.FromHex(0xFFE3A3);
        var sun = Color.FromHex(0xFFF6D8);
        Color[] hills = [Color.FromHex(0x8CCB7A), Color.FromHex(0x4FA67F), Color.FromHex(0x2E7D74), Color.FromHex(0x245C6B)];
        for (var y = 0; y < size; y++)
        {
            var v = y / (float)size;
            for (var x = 0; x < size; x++)
            {
                var u = x / (float)size;
                // The factor passes 1 only below v = 0.71. The first ridge's crest is never lower
                // than 0.59, so hills cover that part.
                var c = Color.Lerp(skyTop, skyLow, v * 1.4f);

                // Sun with a soft glow.
                var d = Vector2.Distance(new Vector2(u, v), new Vector2(0.68f, 0.3f));
                // The glow holds its full 0.55 up to a distance of about 0.117 and fades to
                // nothing at 0.2. At 0.15 it is 0.05 * 12 * 0.55 = 0.33.
                c = Color.Lerp(c, sun, Math.Clamp((0.2f - d) * 12f, 0f, 1f) * 0.55f);
                if (d < 0.11f)
                {
                    c = sun;
                }

                // Two clouds made of overlapping discs.
                if (Cloud(u, v, 0.25f, 0.22f) || Cloud(u, v, 0.78f, 0.12f))
                {
                    c = Color.Lerp(c, Color.White, 0.85f);
                }

                // Ridges go from back to front, with base lines at 0.5, 0.62, 0.74 and 0.86. Each
                // one overwrites what is behind it, so the order of the colours matters.
                for (var h = 0; h < hills.Length; h++)
                {
                    var baseLine = 0.5f + (h * 0.12f);
                    var crest = baseLine + (0.06f * MathF.Sin((u * (5f + (h * 1.7f))) + (h * 1.3f))) + (0.03f * MathF.Sin((u * 13f) + h));
                    if (v > crest)
                    {
                        // Lighter near the crest, so each ridge reads.
                        c = Color.Lerp(hills[h], Color.White, Math.Clamp((crest + 0.04f - v) * 4f, 0f, 0.25f));
                    }
                }

                var o = ((y * size) + x) * 4;
                pixels[o] = c.R8;
                pixels[o + 1] = c.G8;
                pixels[o + 2] = c.B8;
                pixels[o + 3] = 255;
            }
        }

        return new Texture("demo-landscape", size, size, pixels);
    }

    /// <summary>A rounded rectangle with a soft shadow below it, white, to be tinted.</summary>
    public static Texture RoundedPanel(int width, int height, float radius, float shadow)
    {
        var pixels = new byte[width * height * 4];
        // The body is inset by the shadow size on every side to leave room for the blur. The
        // shadow must be above zero, since it is a divisor below.
        var half = new Vector2((width * 0.5f) - shadow, (height * 0.5f) - shadow);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f - (width * 0.5f), y + 0.5f - (height * 0.5f));
                var body = RoundedDistance(p, half, radius);
                var drop = RoundedDistance(p - new Vector2(0f, shadow * 0.45f), half, radius);
                // Turns the signed distance into an edge one pixel wide: -0.5 gives 1, 0 gives 0.5
                // and 0.5 gives 0.
                var bodyAlpha = Math.Clamp(0.5f - body, 0f, 1f);
                // With a shadow of 20, a distance of -4 gives the full 0.28, 6 gives 0.14 and 16
                // gives 0.
                var shadowAlpha = Math.Clamp(1f - ((drop + (shadow * 0.2f)) / shadow), 0f, 1f) * 0.28f;
                var alpha = bodyAlpha + (shadowAlpha * (1f - bodyAlpha));

                // Body is white; the shadow is a dark tint that the renderer's colour cannot lift.
                var grey = alpha > 0f ? bodyAlpha / alpha : 0f;
                var o = ((y * width) + x) * 4;
                // Grey is the body's share of the total alpha, so the colour runs from 60 (shadow
                // only) to 255 (body only). The check above avoids 0 / 0 on empty pixels.
                pixels[o] = pixels[o + 1] = pixels[o + 2] = (byte)(60 + (195 * grey));
                pixels[o + 3] = (byte)(alpha * 255f);
            }
        }

        return new Texture("demo-panel", width, height, pixels);
    }

    /// <summary>A five-pointed star, white on transparent, edges smoothed by 4 x 4 samples.</summary>
    public static Texture Star(int size)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and steps by 36 degrees, alternating outer tips and inner
            // notches. The sine is subtracted because y grows downwards: at size 100 the first tip
            // is at (50, 2).
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = size * (i % 2 == 0 ? 0.48f : 0.2f);
            points[i] = new Vector2((size * 0.5f) + (radius * MathF.Cos(angle)), (size * 0.5f) - (radius * MathF.Sin(angle)));
        }

        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var hits = 0;
                for (var s = 0; s < 16; s++)
                {
                    var p = new Vector2(x + (((s % 4) + 0.5f) / 4f), y + (((s / 4) + 0.5f) / 4f));
                    if (Inside(points, p))
                    {
                        hits++;
                    }
                }

                var o = ((y * size) + x) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = 255;
                // Coverage goes into alpha alone: 16 hits give 255 and 8 give 127. The colour
                // stays white even where nothing is hit, so blended edges do not darken.
                pixels[o + 3] = (byte)(hits * 255 / 16);
            }
        }

        return new Texture("demo-star", size, size, pixels);
    }

    /// <summary>A vertical two-colour gradient, one pixel wide.</summary>
    public static Texture Gradient(Color top, Color bottom, int height = 256)
    {
        var pixels = new byte[height * 4];
        for (var y = 0; y < height; y++)
        {
            // Dividing by height - 1 makes the last row exactly the bottom colour. The height must
            // be at least 2, as 1 would give 0 / 0.
            var c = Color.Lerp(top, bottom, y / (float)(height - 1));
            pixels[y * 4] = c.R8;
            pixels[(y * 4) + 1] = c.G8;
            pixels[(y * 4) + 2] = c.B8;
            pixels[(y * 4) + 3] = 255;
        }

        return new Texture("demo-gradient", 1, height, pixels);
    }

    /// <summary>
    /// True when the point lies in one of three overlapping discs: a large one at the centre and
    /// two smaller, slightly lower ones beside it.
    /// </summary>
    private static bool Cloud(float u, float v, float cx, float cy)
        => Vector2.Distance(new Vector2(u, v), new Vector2(cx, cy)) < 0.06f
           || Vector2.Distance(new Vector2(u, v), new Vector2(cx + 0.06f, cy + 0.015f)) < 0.05f
           || Vector2.Distance(new Vector2(u, v), new Vector2(cx - 0.06f, cy + 0.02f)) < 0.045f;

    private static bool Inside(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            // Even-odd test: each edge crossed to the right of the point flips the result. The
            // first condition also rules out horizontal edges, so the division never meets a zero,
            // and it must stay first.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static float RoundedDistance(Vector2 p, Vector2 half, float radius)
    {
        // Signed distance to a rounded rectangle centred on the origin, negative inside. With half
        // (50, 30) and radius 10, the point (50, 0) gives q = (10, -20) and 10 + 0 - 10 = 0, on
        // the edge; the centre gives 0 - 20 - 10 = -30.
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
