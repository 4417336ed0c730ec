using SkiaSharp;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Sky, weather and ground cover: what fills the picture around a subject.</summary>
public sealed partial class Kit
{
    /// <summary>A sky from the top of the box down to the horizon through the given colours.</summary>
    public void Sky(float horizon, params SKColor[] colours) => Gradient(new SKRect(Box.Left, Box.Top, Box.Right, horizon + U * 14), colours);

    public void Cloud(float cx, float cy, float size, SKColor colour)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(cx - size, cy - size * 0.35f, cx + size, cy + size * 0.35f));
        path.AddCircle(cx - size * 0.35f, cy - size * 0.2f, size * 0.42f);
        path.AddCircle(cx + size * 0.25f, cy - size * 0.3f, size * 0.52f);
        path.AddCircle(cx + size * 0.7f, cy - size * 0.05f, size * 0.32f);
        using var whole = path.Snapshot();
        using var simple = whole.Simplify() ?? whole;
        Shape(simple, colour, 0.6f, 0.12f);
    }

    /// <summary>Clouds spread across a band of sky, one per column so that no stretch of sky is bare.</summary>
    public void Clouds(float top, float bottom, int count, SKColor colour, float size = 1f)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Box.Left + W * (i + R(0.2f, 0.8f)) / count;
            Cloud(x, R(top, bottom), U * R(6f, 10f) * size, colour);
        }
    }

    /// <summary>Soft streaks of high cloud on a jittered grid over a band of sky, so no stretch of it is bare.</summary>
    public void Streaks(float top, float bottom, SKColor colour)
    {
        var rows = Math.Max(1, (int)((bottom - top) / (U * 11)));
        var cols = Math.Max(2, (int)(W / (U * 24)));
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var x = Box.Left + W * (c + (r % 2) * 0.5f + R(-0.2f, 0.2f)) / cols;
                var y = top + (bottom - top) * (r + R(0.2f, 0.8f)) / rows;
                var len = U * R(6f, 14f);
                Lines(Fade(colour, R(0.25f, 0.45f)), U * R(1f, 2f), x - len, y, x + len, y);
                if (Rng.Chance(0.5))
                {
                    Lines(Fade(colour, 0.3f), U * 0.8f, x - len * 0.4f, y + U * 2, x + len * 0.8f, y + U * 2);
                }
            }
        }
    }

    public void Birds(float left, float top, float right, float bottom, int count, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            var x = R(left, right);
            var y = R(top, bottom);
            var s = U * R(1.2f, 2.2f);
            Curve(colour, U * 0.45f, x - s, y - s * 0.3f, x - s * 0.45f, y - s * 0.45f, x, y);
            Curve(colour, U * 0.45f, x, y, x + s * 0.45f, y - s * 0.45f, x + s, y - s * 0.3f);
        }
    }

    public void Stars(float top, float bottom, int count, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Box.Left + W * (i + R(0f, 1f)) / count;
            var y = R(top, bottom);
            var r = U * R(0.3f, 0.9f);
            if (Rng.Chance(0.25))
            {
                Sparkle(x, y, r * 2.5f, colour);
            }
            else
            {
                Dot(x, y, r, colour);
            }
        }
    }

    public void Sparkle(float x, float y, float r, SKColor colour)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            var d = i % 2 == 0 ? r : r * 0.3f;
            var p = new SKPoint(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d);
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        Flat(path, colour);
    }

    public void Sun(float x, float y, float r, SKColor colour)
    {
        Glow(x, y, r * 2.6f, colour, 0.45f);
        using var rays = new SKPathBuilder();
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            rays.MoveTo(x + MathF.Cos(a) * r * 1.2f, y + MathF.Sin(a) * r * 1.2f);
            rays.LineTo(x + MathF.Cos(a) * r * 1.55f, y + MathF.Sin(a) * r * 1.55f);
        }

        Stroke(rays, Dark(colour, 0.05f), U * 0.8f);
        Circle(x, y, r, colour, 0.6f);
    }

    public void Moon(float x, float y, float r, SKColor colour, SKColor sky)
    {
        Glow(x, y, r * 2.4f, colour, 0.35f);
        Circle(x, y, r, colour, 0.5f);
        Dot(x + r * 0.4f, y - r * 0.15f, r * 0.72f, sky);
        Dot(x - r * 0.35f, y + r * 0.3f, r * 0.12f, Dark(colour, 0.12f));
    }

    /// <summary>Blades of grass in small tufts scattered over an area.</summary>
    public void Tufts(SKRect area, int count, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            var x = R(area.Left, area.Right);
            var y = R(area.Top, area.Bottom);
            var s = U * R(1.5f, 2.8f) * (0.6f + 0.6f * (y - area.Top) / Math.Max(1f, area.Height));
            Lines(colour, U * 0.5f, x - s * 0.6f, y - s, x, y, x + s * 0.6f, y - s);
            Lines(colour, U * 0.5f, x, y - s * 1.3f, x, y);
        }
    }

    /// <summary>Little five-petal flowers scattered over an area.</summary>
    public void Flowers(SKRect area, int count, params SKColor[] colours)
    {
        for (var i = 0; i < count; i++)
        {
            var x = R(area.Left, area.Right);
            var y = R(area.Top, area.Bottom);
            var s = U * R(0.9f, 1.6f) * (0.6f + 0.6f * (y - area.Top) / Math.Max(1f, area.Height));
            Flower(x, y, s, colours[i % colours.Length]);
        }
    }

    public void Flower(float x, float y, float r, SKColor petal, SKColor? centre = null)
    {
        for (var p = 0; p < 5; p++)
        {
            var a = p * MathF.PI * 2 / 5 - MathF.PI / 2;
            Circle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.75f, petal, 0.4f);
        }

        Circle(x, y, r * 0.6f, centre ?? C(0xFFC83D), 0.4f);
    }

    public void Stones(SKRect area, int count, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            var x = R(area.Left, area.Right);
            var y = R(area.Top, area.Bottom);
            var s = U * R(1.2f, 2.6f);
            Oval(x, y, s, s * 0.6f, Mix(colour, Rng.Chance(0.5) ? SKColors.White : SKColors.Black, R(0f, 0.2f)), 0.6f);
        }
    }

    /// <summary>A cartoon eye: white, dark pupil looking a little to one side, and a highlight.</summary>
    public void Eye(float x, float y, float r, float look = 0.2f)
    {
        Circle(x, y, r, SKColors.White, 0.5f);
        Dot(x + r * look, y, r * 0.6f, C(0x2B1D16));
        Dot(x + r * look - r * 0.2f, y - r * 0.25f, r * 0.2f, SKColors.White);
    }

    /// <summary>A small round eye with only a highlight (friendly animals seen from further away).</summary>
    public void Bead(float x, float y, float r)
    {
        Dot(x, y, r, C(0x2B1D16));
        Dot(x - r * 0.3f, y - r * 0.35f, r * 0.35f, SKColors.White);
    }

    public void Cheek(float x, float y, float r) => Dot(x, y, r, Fade(C(0xFF7A8A), 0.45f));

    /// <summary>A picture edge of hanging leaves or grass in the nearest plane, which frames the subject.</summary>
    public void LeafFringe(float top, int count, SKColor colour, bool fromTop)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Box.Left + W * (i + R(0f, 1f)) / count;
            var len = U * R(6f, 13f);
            var y0 = fromTop ? Box.Top - U : Box.Bottom + U;
            var y1 = fromTop ? top + len : top - len;
            var lean = U * R(-4f, 4f);
            Leaf(x, y0, x + lean, y1, U * R(2f, 3.4f), Mix(colour, i % 2 == 0 ? SKColors.Black : SKColors.White, R(0f, 0.2f)));
        }
    }

    /// <summary>A pointed leaf from its stem to its tip.</summary>
    public void Leaf(float x0, float y0, float x1, float y1, float width, SKColor colour)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var len = MathF.Max(1f, MathF.Sqrt(dx * dx + dy * dy));
        var nx = -dy / len * width;
        var ny = dx / len * width;
        using var path = new SKPathBuilder();
        path.MoveTo(x0, y0);
        path.QuadTo(x0 + dx * 0.5f + nx, y0 + dy * 0.5f + ny, x1, y1);
        path.QuadTo(x0 + dx * 0.5f - nx, y0 + dy * 0.5f - ny, x0, y0);
        path.Close();
        Shape(path, colour, 0.5f);
        Lines(Dark(colour, 0.25f), U * 0.25f, x0, y0, x0 + dx * 0.8f, y0 + dy * 0.8f);
    }

    /// <summary>Short pale strokes on water, one row after another, so open water never reads as flat fill.</summary>
    public void Ripples(SKRect area, int count, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            var x = R(area.Left, area.Right);
            var y = R(area.Top, area.Bottom);
            var len = U * R(2f, 5f) * (0.6f + 0.8f * (y - area.Top) / Math.Max(1f, area.Height));
            Curve(colour, U * 0.45f, x - len, y, x, y - U * 0.5f, x + len, y);
        }
    }

    /// <summary>An oval pond with a lighter rim, ripples and a few lily pads.</summary>
    public void Pond(float cx, float cy, float rx, float ry, SKColor water, int lilies = 4)
    {
        Oval(cx, cy, rx, ry, water);
        Oval(cx, cy - ry * 0.1f, rx * 0.8f, ry * 0.65f, Light(water, 0.12f), 0f);
        Ripples(new SKRect(cx - rx * 0.7f, cy - ry * 0.6f, cx + rx * 0.7f, cy + ry * 0.6f), 12, Light(water, 0.5f));
        for (var i = 0; i < lilies; i++)
        {
            var a = R(0f, MathF.PI * 2);
            var d = R(0.35f, 0.75f);
            LilyPad(cx + MathF.Cos(a) * rx * d, cy + MathF.Sin(a) * ry * d, U * R(3f, 5f));
        }
    }

    public void LilyPad(float x, float y, float r)
    {
        using var pad = new SKPathBuilder();
        pad.MoveTo(x, y);
        pad.ArcTo(new SKRect(x - r, y - r * 0.55f, x + r, y + r * 0.55f), -60, 320, false);
        pad.Close();
        Shape(pad, C(0x5DAE4F), 0.6f);
    }

    /// <summary>A stream flowing across the picture between two wavy banks.</summary>
    public void Stream(float top, float bottom, SKColor water)
    {
        var pts = new float[24];
        for (var i = 0; i < 6; i++)
        {
            var x = Box.Left - U * 5 + (W + U * 10) * i / 5f;
            pts[i * 2] = x;
            pts[i * 2 + 1] = top + U * R(-2f, 2f);
            pts[22 - i * 2] = x;
            pts[23 - i * 2] = bottom + U * R(-2f, 2f);
        }

        Blob(water, 1f, pts);
        Ripples(new SKRect(Box.Left, top + U * 2, Box.Right, bottom - U * 2), (int)(W / (U * 4)), Light(water, 0.5f));
    }

    /// <summary>A puff of smoke rising and widening from a point.</summary>
    public void Smoke(float x, float y, float size, SKColor colour)
    {
        for (var i = 0; i < 5; i++)
        {
            Circle(x + MathF.Sin(i * 1.3f) * size * 0.4f, y - i * size * 0.9f, size * (0.4f + i * 0.15f), Fade(colour, 0.9f - i * 0.12f), 0.4f);
        }
    }

    /// <summary>
    /// Calls <paramref name="prop"/> once per cell of a jittered grid over the area, with a scale that grows
    /// towards the bottom (nearer ground) and a random choice, so that every stretch of ground holds
    /// something of its own.
    /// </summary>
    public void Scatter(SKRect area, float step, int kinds, Action<float, float, float, int> prop)
    {
        var row = 0;
        for (var y = area.Top + step * 0.4f; y < area.Bottom; row++)
        {
            var depth = 0.55f + 0.9f * (y - area.Top) / Math.Max(1f, area.Height);
            var cell = step * depth;
            for (var x = area.Left + cell * (row % 2 == 0 ? 0.3f : 0.8f); x < area.Right; x += cell)
            {
                prop(x + R(-0.3f, 0.3f) * cell, y + R(-0.25f, 0.25f) * cell, depth, Rng.Next(kinds));
            }

            y += cell * 0.75f;
        }
    }
}
