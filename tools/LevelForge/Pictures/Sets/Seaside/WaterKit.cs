using SkiaSharp;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Pictures.Sets.Seaside;

/// <summary>
/// The drawing kit of the sea and reef pictures: outlined shapes with a top-to-bottom gradient,
/// soft highlights and a few patterned fills. Positions are fractions of the box (so a subject
/// follows the board's shape) and sizes are in units of a hundredth of the box's short side.
/// </summary>
internal sealed class WaterKit
{
    public WaterKit(SKCanvas canvas, SKRect box, SeededRandom rng, SKColor outline)
    {
        Canvas = canvas;
        Box = box;
        Rng = rng;
        Ink = outline;
        U = Math.Min(box.Width, box.Height) / 100f;
    }

    public SKCanvas Canvas { get; }

    public SKRect Box { get; }

    public SeededRandom Rng { get; }

    /// <summary>The outline colour of every shape.</summary>
    public SKColor Ink { get; }

    /// <summary>A hundredth of the box's short side.</summary>
    public float U { get; }

    public float W => Box.Width;

    public float H => Box.Height;

    /// <summary>True when the box is wider than tall: a subject may spread sideways.</summary>
    public bool Wide => Box.Width > Box.Height;

    public float Line => U * 0.55f;

    public float X(float f) => Box.Left + f * Box.Width;

    public float Y(float f) => Box.Top + f * Box.Height;

    public float F(float min, float max) => Rng.Float(min, max);

    // ---- colours ----

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Light(SKColor c, float t = 0.35f) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Dark(SKColor c, float t = 0.35f) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);

    // ---- paths ----

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPathBuilder();
        p.AddCircle(x, y, r, SKPathDirection.Clockwise);
        return p.Detach();
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        var p = new SKPathBuilder();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry), SKPathDirection.Clockwise);
        return p.Detach();
    }

    public static SKPath Rect(float l, float t, float r, float b, float round = 0)
    {
        var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(l, t, r, b), round, round, SKPathDirection.Clockwise);
        return p.Detach();
    }

    /// <summary>A closed polygon through x, y pairs.</summary>
    public static SKPath Poly(params float[] xy)
        => Illustration.PathShapes.Polygon(xy);

    /// <summary>A smooth closed curve through x, y pairs (corners rounded through the midpoints).</summary>
    public static SKPath Smooth(params float[] xy)
    {
        var n = xy.Length / 2;
        var p = new SKPathBuilder();
        float Mx(int i) => (xy[i % n * 2] + xy[(i + 1) % n * 2]) / 2;
        float My(int i) => (xy[i % n * 2 + 1] + xy[(i + 1) % n * 2 + 1]) / 2;
        p.MoveTo(Mx(0), My(0));
        for (var i = 1; i <= n; i++)
        {
            p.QuadTo(xy[i % n * 2], xy[i % n * 2 + 1], Mx(i), My(i));
        }

        p.Close();
        return p.Detach();
    }

    /// <summary>A lumpy round shape (rock, island, coral head) with a few random bumps.</summary>
    public SKPath Blob(float x, float y, float rx, float ry, int bumps = 9, float jitter = 0.18f)
    {
        var xy = new float[bumps * 2];
        for (var i = 0; i < bumps; i++)
        {
            var a = i * MathF.Tau / bumps;
            var k = 1 + F(-jitter, jitter);
            xy[i * 2] = x + MathF.Cos(a) * rx * k;
            xy[i * 2 + 1] = y + MathF.Sin(a) * ry * k;
        }

        return Smooth(xy);
    }

    // ---- painting ----

    /// <summary>Fills a path with a vertical gradient from top to bottom and outlines it.</summary>
    public void Fill(SKPath path, SKColor top, SKColor bottom, bool outline = true, float weight = 1)
    {
        using (path)
        {
            var b = path.Bounds;
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            Canvas.DrawPath(path, paint);
            if (outline)
            {
                using var pen = Pen(Ink, Line * weight);
                Canvas.DrawPath(path, pen);
            }
        }
    }

    /// <summary>Fills a path built in place, then lets the builder go.</summary>
    public void Fill(SKPathBuilder path, SKColor top, SKColor bottom, bool outline = true, float weight = 1)
    {
        using (path)
        {
            Fill(path.Detach(), top, bottom, outline, weight);
        }
    }

    /// <summary>Fills a path with one colour, outlined.</summary>
    public void Fill(SKPath path, SKColor colour, bool outline = true, float weight = 1) => Fill(path, Light(colour, 0.18f), Dark(colour, 0.12f), outline, weight);

    public void Flat(SKPath path, SKColor colour)
    {
        using (path)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = colour };
            Canvas.DrawPath(path, paint);
        }
    }

    /// <summary>A soft glow or shadow: the path blurred by radius units.</summary>
    public void Soft(SKPath path, SKColor colour, float radius)
    {
        using (path)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * U);
            using var paint = new SKPaint { IsAntialias = true, Color = colour, MaskFilter = blur };
            Canvas.DrawPath(path, paint);
        }
    }

    public SKPaint Pen(SKColor colour, float width) => new()
    {
        IsAntialias = true,
        Color = colour,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public void Stroke(SKPathBuilder path, SKColor colour, float width)
    {
        using (path)
        {
            Stroke(path.Detach(), colour, width);
        }
    }

    public void Stroke(SKPath path, SKColor colour, float width)
    {
        using (path)
        {
            using var pen = Pen(colour, width);
            Canvas.DrawPath(path, pen);
        }
    }

    public void LineTo(float x1, float y1, float x2, float y2, SKColor colour, float width)
    {
        using var pen = Pen(colour, width);
        Canvas.DrawLine(x1, y1, x2, y2, pen);
    }

    /// <summary>A line with the outline colour around it, like every other shape.</summary>
    public void Bar(float x1, float y1, float x2, float y2, SKColor colour, float width)
    {
        LineTo(x1, y1, x2, y2, Ink, width + Line * 2);
        LineTo(x1, y1, x2, y2, colour, width);
    }

    /// <summary>A curved open stroke from a through control c to b.</summary>
    public static SKPath Curve(float ax, float ay, float cx, float cy, float bx, float by)
    {
        var p = new SKPathBuilder();
        p.MoveTo(ax, ay);
        p.QuadTo(cx, cy, bx, by);
        return p.Detach();
    }

    /// <summary>Round shiny highlight on the upper left of a round thing.</summary>
    public void Shine(float x, float y, float r)
    {
        Flat(Oval(x - r * 0.35f, y - r * 0.4f, r * 0.28f, r * 0.18f), SKColors.White.WithAlpha(150));
    }

    /// <summary>
    /// Several overlapping circles outlined as one shape (cloud, foam, bush, splash): the
    /// outlines go first, the fills on top hide the inner ones.
    /// </summary>
    public void Puffs(ReadOnlySpan<SKPoint3> circles, SKColor top, SKColor bottom)
    {
        var minY = float.MaxValue;
        var maxY = float.MinValue;
        using var pen = Pen(Ink, Line * 2);
        foreach (var c in circles)
        {
            Canvas.DrawCircle(c.X, c.Y, c.Z, pen);
            minY = Math.Min(minY, c.Y - c.Z);
            maxY = Math.Max(maxY, c.Y + c.Z);
        }

        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, minY), new SKPoint(0, maxY), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        foreach (var c in circles)
        {
            Canvas.DrawCircle(c.X, c.Y, c.Z, paint);
        }
    }

    // ---- backgrounds ----

    /// <summary>A vertical gradient over a band of the box (fractions top to bottom) through the given colours.</summary>
    public void Band(float top, float bottom, params SKColor[] colours)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, Y(top)), new SKPoint(0, Y(bottom)), colours, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        Canvas.DrawRect(new SKRect(Box.Left, Y(top), Box.Right, Y(bottom)), paint);
    }

    /// <summary>A puffy cloud of about width w units centred on x, y.</summary>
    public void Cloud(float x, float y, float w, SKColor colour)
    {
        var n = 3 + Rng.Next(3);
        Span<SKPoint3> puffs = stackalloc SKPoint3[n + 1];
        var r = w * U / (n + 1);
        for (var i = 0; i < n; i++)
        {
            var t = (i + 0.5f) / n - 0.5f;
            var rr = r * (1.2f + (0.5f - MathF.Abs(t)) * 1.6f) * F(0.85f, 1.15f);
            puffs[i] = new SKPoint3(x + t * w * U * 0.75f, y - rr * 0.35f, rr);
        }

        puffs[n] = new SKPoint3(x, y + r * 0.1f, r * 1.3f);
        Puffs(puffs, Light(colour, 0.5f), Dark(colour, 0.1f));
    }

    /// <summary>Clouds spread over a band of the sky, one per column so that no part is bare.</summary>
    public void Clouds(float top, float bottom, int count, SKColor colour, float size = 22)
    {
        for (var i = 0; i < count; i++)
        {
            var x = (i + F(0.15f, 0.85f)) / count;
            Cloud(X(x), Y(F(top, bottom)), size * F(0.7f, 1.3f), colour);
        }
    }

    /// <summary>Little flying birds as two arcs each.</summary>
    public void Birds(float left, float top, float right, float bottom, int count, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            var x = X(F(left, right));
            var y = Y(F(top, bottom));
            var s = U * F(1.6f, 3f);
            using var p = new SKPathBuilder();
            p.MoveTo(x - s, y);
            p.QuadTo(x - s * 0.5f, y - s * 0.7f, x, y);
            p.QuadTo(x + s * 0.5f, y - s * 0.7f, x + s, y);
            Stroke(p.Detach(), colour, U * 0.5f);
        }
    }

    /// <summary>Four-pointed twinkles and dots over a band of the sky.</summary>
    public void Stars(float top, float bottom, int count, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        for (var i = 0; i < count; i++)
        {
            var x = X(F(0, 1));
            var y = Y(F(top, bottom));
            if (Rng.Chance(0.3))
            {
                var s = U * F(1.2f, 2.2f);
                using var star = Poly(x, y - s, x + s * 0.25f, y - s * 0.25f, x + s, y, x + s * 0.25f, y + s * 0.25f, x, y + s, x - s * 0.25f, y + s * 0.25f, x - s, y, x - s * 0.25f, y - s * 0.25f);
                Canvas.DrawPath(star, paint);
            }
            else
            {
                Canvas.DrawCircle(x, y, U * F(0.25f, 0.6f), paint);
            }
        }
    }

    /// <summary>A sun (or moon) with a soft halo.</summary>
    public void Sun(float x, float y, float r, SKColor colour, float halo = 1.8f)
    {
        Soft(Circle(x, y, r * halo), colour.WithAlpha(90), r * 0.5f / U);
        Fill(Circle(x, y, r), Light(colour, 0.45f), colour);
    }

    /// <summary>
    /// Sea from top to bottom (fractions) with rows of little wave arcs that grow towards the
    /// viewer, in a lighter and a darker tone, so every patch of water has its own marks.
    /// </summary>
    public void Sea(float top, float bottom, SKColor far, SKColor near, float busy = 1)
    {
        Band(top, bottom, far, near);
        // A sideways wash of lighter and darker water, so the left and right of the sea differ.
        var lit = Light(near, 0.3f).WithAlpha(70);
        var shade = Dark(near, 0.25f).WithAlpha(70);
        var clear = near.WithAlpha(0);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(Box.Left, 0), new SKPoint(Box.Right, 0), Rng.Chance(0.5) ? [lit, clear, shade] : [shade, clear, lit], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader })
        {
            Canvas.DrawRect(new SKRect(Box.Left, Y(top), Box.Right, Y(bottom)), paint);
        }

        var rows = (int)(12 * busy);
        for (var row = 0; row < rows; row++)
        {
            var t = (row + 0.5f) / rows;
            var y = Y(top + (bottom - top) * t * t);
            var size = U * (1.2f + 5f * t);
            var step = size * 2.6f;
            var tone = Mix(far, near, t);
            var x = Box.Left - F(0, step);
            while (x < Box.Right + step)
            {
                var light = Rng.Chance(0.6);
                var colour = light ? Light(tone, 0.45f) : Dark(tone, 0.25f);
                var w = size * F(0.7f, 1.3f);
                var yy = y + F(-0.6f, 0.6f) * size;
                Stroke(Curve(x - w, yy, x, yy - w * 0.55f, x + w, yy), colour, U * (0.3f + 0.35f * t));
                x += step * F(0.8f, 1.4f);
            }
        }

        // Glints of light on the water here and there.
        var glints = (int)(10 * busy * W / Math.Max(W, H) + 4);
        using var glint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(220) };
        for (var i = 0; i < glints; i++)
        {
            var gx = X(F(0, 1));
            var gy = Y(F(top + (bottom - top) * 0.1f, bottom));
            var g = U * F(0.8f, 1.6f);
            using var star = Poly(gx, gy - g * 1.6f, gx + g * 0.3f, gy - g * 0.3f, gx + g * 1.6f, gy, gx + g * 0.3f, gy + g * 0.3f, gx, gy + g * 1.6f, gx - g * 0.3f, gy + g * 0.3f, gx - g * 1.6f, gy, gx - g * 0.3f, gy - g * 0.3f);
            Canvas.DrawPath(star, glint);
        }
    }

    /// <summary>Sand with scattered dots and tiny shells over a band (fractions).</summary>
    public void Sand(float top, float bottom, SKColor colour, int dots = 160)
    {
        Band(top, bottom, Light(colour, 0.2f), Dark(colour, 0.12f));
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < dots; i++)
        {
            var y = Y(F(top, bottom));
            paint.Color = Rng.Chance(0.5) ? Dark(colour, 0.25f) : Light(colour, 0.4f);
            Canvas.DrawCircle(X(F(0, 1)), y, U * F(0.3f, 0.7f), paint);
        }
    }

    /// <summary>A small shell (fan with ribs) at x, y of size s units.</summary>
    public void Shell(float x, float y, float s, SKColor colour)
    {
        var r = s * U;
        using var p = new SKPathBuilder();
        p.MoveTo(x, y + r * 0.5f);
        p.LineTo(x - r * 0.9f, y - r * 0.2f);
        p.QuadTo(x, y - r * 1.4f, x + r * 0.9f, y - r * 0.2f);
        p.Close();
        Fill(p.Detach(), colour);
        for (var i = -2; i <= 2; i++)
        {
            LineTo(x, y + r * 0.4f, x + i * r * 0.35f, y - r * 0.6f, Dark(colour, 0.3f), U * 0.3f);
        }
    }

    /// <summary>A five-armed star of radius s units.</summary>
    public void Starfish(float x, float y, float s, SKColor colour, float turn = 0)
    {
        var xy = new float[20];
        for (var i = 0; i < 10; i++)
        {
            var a = turn + i * MathF.PI / 5 - MathF.PI / 2;
            var r = (i % 2 == 0 ? 1f : 0.42f) * s * U;
            xy[i * 2] = x + MathF.Cos(a) * r;
            xy[i * 2 + 1] = y + MathF.Sin(a) * r;
        }

        using var path = Poly(xy);
        // The fill is stroked round to soften the points, so the outline is that much wider.
        using var pen = Pen(Ink, Line * 2 + s * U * 0.12f);
        Canvas.DrawPath(path, pen);
        using var fill = new SKPaint { IsAntialias = true, Color = colour, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = s * U * 0.12f, StrokeJoin = SKStrokeJoin.Round };
        Canvas.DrawPath(path, fill);
        using var dots = new SKPaint { IsAntialias = true, Color = Light(colour, 0.5f) };
        for (var i = 0; i < 5; i++)
        {
            var a = turn + i * MathF.Tau / 5 - MathF.PI / 2;
            Canvas.DrawCircle(x + MathF.Cos(a) * s * U * 0.5f, y + MathF.Sin(a) * s * U * 0.5f, s * U * 0.08f, dots);
        }
    }

    /// <summary>A rock of about r units, grey-brown with a lit top.</summary>
    public void Rock(float x, float y, float r, SKColor colour)
    {
        Fill(Blob(x, y, r * U, r * U * F(0.55f, 0.8f), 8, 0.22f), Light(colour, 0.25f), Dark(colour, 0.3f));
        Stroke(Curve(x - r * U * 0.5f, y - r * U * 0.2f, x, y - r * U * 0.45f, x + r * U * 0.4f, y - r * U * 0.25f), Light(colour, 0.45f), U * 0.6f);
    }

    /// <summary>A simple fish facing right (or left) of length s units, with a stripe and an eye.</summary>
    public void Fish(float x, float y, float s, SKColor body, SKColor stripe, bool right = true)
    {
        var d = right ? 1 : -1;
        var l = s * U;
        Fill(Poly(x - d * l * 0.45f, y, x - d * l * 0.75f, y - l * 0.28f, x - d * l * 0.72f, y + l * 0.28f), Dark(body, 0.1f));
        Fill(Oval(x, y, l * 0.5f, l * 0.3f), Light(body, 0.25f), Dark(body, 0.15f));
        using (var band = Oval(x, y, l * 0.5f, l * 0.3f))
        {
            Canvas.Save();
            Canvas.ClipPath(band, SKClipOperation.Intersect, true);
            LineTo(x - d * l * 0.05f, y - l * 0.4f, x - d * l * 0.05f, y + l * 0.4f, stripe, l * 0.12f);
            Canvas.Restore();
        }

        Fill(Circle(x + d * l * 0.28f, y - l * 0.06f, l * 0.07f), SKColors.White, false);
        Flat(Circle(x + d * l * 0.3f, y - l * 0.06f, l * 0.04f), Ink);
    }

    /// <summary>Rising bubbles (rings with a glint) over a region of fractions.</summary>
    public void Bubbles(float left, float top, float right, float bottom, int count, float size = 1.5f)
    {
        for (var i = 0; i < count; i++)
        {
            var x = X(F(left, right));
            var y = Y(F(top, bottom));
            var r = U * size * F(0.5f, 1.4f);
            Flat(Circle(x, y, r), SKColors.White.WithAlpha(60));
            Stroke(Circle(x, y, r), SKColors.White.WithAlpha(200), U * 0.3f);
            Flat(Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f), SKColors.White);
        }
    }

    /// <summary>Slanted shafts of light from the surface.</summary>
    public void Rays(int count, float top, float bottom, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            var x = X((i + F(0.1f, 0.9f)) / count);
            var w = U * F(3, 9);
            var slant = U * 14;
            Flat(Poly(x - w, Y(top), x + w, Y(top), x + w * 2.2f + slant, Y(bottom), x - w * 0.4f + slant, Y(bottom)), colour.WithAlpha((byte)Rng.Range(28, 56)));
        }
    }

    /// <summary>A waving ribbon of seaweed from the ground at x, y, h units tall.</summary>
    public void Weed(float x, float y, float h, SKColor colour, float sway = 1)
    {
        var top = y - h * U;
        var w = U * 2.2f;
        var s = sway * U * F(3, 6);
        using var p = new SKPathBuilder();
        p.MoveTo(x - w, y);
        p.CubicTo(x - w - s, y - h * U * 0.33f, x - w + s, y - h * U * 0.66f, x, top);
        p.CubicTo(x + w + s, y - h * U * 0.66f, x + w - s, y - h * U * 0.33f, x + w, y);
        p.Close();
        Fill(p.Detach(), Light(colour, 0.2f), Dark(colour, 0.15f));
        Stroke(Curve(x, y, x + s * 0.3f, y - h * U * 0.5f, x, top + U * 2), Light(colour, 0.4f), U * 0.4f);
    }

    /// <summary>A tuft of grass blades (dune grass) rooted at x, y.</summary>
    public void Grass(float x, float y, float h, SKColor colour)
    {
        for (var i = -3; i <= 3; i++)
        {
            var lean = i * U * 1.6f + F(-1, 1) * U;
            Stroke(Curve(x + i * U * 0.5f, y, x + lean * 0.3f, y - h * U * 0.6f, x + lean * 1.4f, y - h * U * F(0.7f, 1.1f)), i % 2 == 0 ? colour : Dark(colour, 0.25f), U * 0.7f);
        }
    }

    /// <summary>
    /// Draws with a kit of its own whose box is -50..50 around x, y and spans scale times the
    /// short side: a subject drawn there keeps its proportions on any board shape.
    /// </summary>
    public void At(float x, float y, float scale, Action<WaterKit> draw, float turn = 0)
    {
        Canvas.Save();
        Canvas.Translate(x, y);
        Canvas.Scale(scale * U);
        if (turn != 0)
        {
            Canvas.RotateDegrees(turn);
        }

        draw(new WaterKit(Canvas, new SKRect(-50, -50, 50, 50), Rng, Ink));
        Canvas.Restore();
    }
}
