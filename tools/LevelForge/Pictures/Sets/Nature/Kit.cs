using SkiaSharp;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>
/// The drawing kit of the nature packs: outlined shapes with a soft top-lit gradient, soft
/// shadows and glows, all sized from the picture's box (U is a hundredth of its short side) so
/// that a subject lays itself out the same on tall and wide boards.
/// </summary>
public sealed partial class Kit(SKCanvas canvas, SKRect box, SeededRandom rng)
{
    private static readonly SKColor Ink = new(0x3B, 0x2A, 0x22);

    public SKCanvas Canvas { get; } = canvas;

    public SKRect Box { get; } = box;

    public SeededRandom Rng { get; } = rng;

    public float W => Box.Width;

    public float H => Box.Height;

    /// <summary>A hundredth of the short side: the unit of every size and line width.</summary>
    public float U => Math.Min(W, H) / 100f;

    /// <summary>Outline width of the pack style.</summary>
    public float Line => U * 0.55f;

    public float X(float f) => Box.Left + W * f;

    public float Y(float f) => Box.Top + H * f;

    public float R(float min, float max) => Rng.Float(min, max);

    public static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Light(SKColor c, float t = 0.3f) => Mix(c, SKColors.White, t);

    public static SKColor Dark(SKColor c, float t = 0.3f) => Mix(c, SKColors.Black, t);

    public static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)(255 * alpha));

    /// <summary>Fills a path with its colour lit from above and outlines it in the pack's ink.</summary>
    public void Shape(SKPath path, SKColor fill, float outline = 1f, float shade = 0.22f)
    {
        var b = path.Bounds;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.25f, b.Bottom),
            [Light(fill, shade), fill, Dark(fill, shade * 0.8f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        Canvas.DrawPath(path, paint);
        if (outline > 0)
        {
            Stroke(path, Mix(Dark(fill, 0.55f), Ink, 0.5f), Line * outline);
        }
    }

    public void Shape(SKPathBuilder path, SKColor fill, float outline = 1f, float shade = 0.22f)
    {
        using var done = path.Snapshot();
        Shape(done, fill, outline, shade);
    }

    public void Flat(SKPathBuilder path, SKColor fill)
    {
        using var done = path.Snapshot();
        Flat(done, fill);
    }

    public void Stroke(SKPathBuilder path, SKColor colour, float width)
    {
        using var done = path.Snapshot();
        Stroke(done, colour, width);
    }

    /// <summary>A flat fill with no outline (distant things, patterns, shading).</summary>
    public void Flat(SKPath path, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        Canvas.DrawPath(path, paint);
    }

    public void Stroke(SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = colour,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        Canvas.DrawPath(path, paint);
    }

    public void Oval(float cx, float cy, float rx, float ry, SKColor fill, float outline = 1f)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        Shape(path, fill, outline);
    }

    public void Circle(float cx, float cy, float r, SKColor fill, float outline = 1f) => Oval(cx, cy, r, r, fill, outline);

    public void Dot(float cx, float cy, float r, SKColor fill)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        Canvas.DrawCircle(cx, cy, r, paint);
    }

    public void Box2(float l, float t, float r, float b, SKColor fill, float radius = 0f, float outline = 1f)
    {
        using var path = new SKPathBuilder();
        path.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        Shape(path, fill, outline);
    }

    public void Poly(SKColor fill, params ReadOnlySpan<float> xy) => PolyEdge(fill, 1f, xy);

    /// <summary>A polygon with an outline of its own weight (0 for none).</summary>
    public void PolyEdge(SKColor fill, float outline, params ReadOnlySpan<float> xy)
    {
        using var path = Points(xy);
        path.Close();
        Shape(path, fill, outline);
    }

    /// <summary>A smooth closed shape through the points (a blob, a leaf, a hill).</summary>
    public void Blob(SKColor fill, float outline, params ReadOnlySpan<float> xy)
    {
        using var path = Smooth(xy, true);
        Shape(path, fill, outline);
    }

    public void Lines(SKColor colour, float width, params ReadOnlySpan<float> xy)
    {
        using var path = Points(xy);
        Stroke(path, colour, width);
    }

    /// <summary>A smooth open stroke through the points (a stem, a tail, a river bank).</summary>
    public void Curve(SKColor colour, float width, params ReadOnlySpan<float> xy)
    {
        using var path = Smooth(xy, false);
        Stroke(path, colour, width);
    }

    /// <summary>A thick outlined stroke through the points: a leg, a tail, a neck in motion.</summary>
    public void Limb(SKColor colour, float width, params ReadOnlySpan<float> xy)
    {
        using var path = Smooth(xy, false);
        Stroke(path, Mix(Dark(colour, 0.55f), Ink, 0.5f), width + Line * 2);
        Stroke(path, colour, width);
    }

    public void Shadow(float cx, float cy, float rx, float ry, float alpha = 0.28f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Fade(SKColors.Black, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, ry * 0.35f)),
        };
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>A soft radial light (sun halo, lamp, firefly).</summary>
    public void Glow(float cx, float cy, float r, SKColor colour, float alpha = 0.6f)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [Fade(colour, alpha), Fade(colour, 0f)], SKShaderTileMode.Clamp);
        Canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A vertical gradient over a rectangle through the given colours, evenly spaced.</summary>
    public void Gradient(SKRect rect, params SKColor[] colours)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom), colours, null, SKShaderTileMode.Clamp);
        Canvas.DrawRect(rect, paint);
    }

    /// <summary>A rolling band of land from its ridge down to the bottom of the box.</summary>
    public void Hill(float ridge, float swell, int waves, SKColor fill, float outline = 1f, float phase = 0f)
    {
        using var path = new SKPathBuilder();
        var steps = waves * 8;
        path.MoveTo(Box.Left - U * 4, Box.Bottom + U * 4);
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var y = ridge - swell * MathF.Sin(t * waves * MathF.PI + phase);
            path.LineTo(Box.Left - U * 4 + (W + U * 8) * t, y);
        }

        path.LineTo(Box.Right + U * 4, Box.Bottom + U * 4);
        path.Close();
        Shape(path, fill, outline, 0.15f);
    }

    /// <summary>Diagonal hatching inside a path: texture in two tones that stays cheap to store.</summary>
    public void Hatch(SKPath clip, SKColor colour, float spacing, float width, float slope = 1f)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        var b = clip.Bounds;
        using var paint = new SKPaint { IsAntialias = true, Color = colour, StrokeWidth = width, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var x = b.Left - b.Height * Math.Abs(slope); x < b.Right + b.Height * Math.Abs(slope); x += spacing)
        {
            Canvas.DrawLine(x, b.Top, x + b.Height * slope, b.Bottom, paint);
        }

        Canvas.Restore();
    }

    /// <summary>Round dots in rows inside a path (spots, seeds, pebbles far away).</summary>
    public void Dots(SKPath clip, SKColor colour, float spacing, float radius)
    {
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        var b = clip.Bounds;
        var row = 0;
        for (var y = b.Top; y < b.Bottom + spacing; y += spacing * 0.87f, row++)
        {
            for (var x = b.Left + (row % 2) * spacing / 2; x < b.Right + spacing; x += spacing)
            {
                Dot(x, y, radius, colour);
            }
        }

        Canvas.Restore();
    }

    public static SKPathBuilder Points(ReadOnlySpan<float> xy)
    {
        var path = new SKPathBuilder();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
        {
            path.LineTo(xy[i], xy[i + 1]);
        }

        return path;
    }

    /// <summary>A Catmull-Rom curve through the points as cubic Béziers.</summary>
    public static SKPathBuilder Smooth(ReadOnlySpan<float> xy, bool closed)
    {
        var n = xy.Length / 2;
        var path = new SKPathBuilder();
        path.MoveTo(xy[0], xy[1]);
        var last = closed ? n : n - 1;
        for (var i = 0; i < last; i++)
        {
            var p0 = At(xy, closed ? (i - 1 + n) % n : Math.Max(i - 1, 0));
            var p1 = At(xy, i);
            var p2 = At(xy, (i + 1) % n);
            var p3 = At(xy, closed ? (i + 2) % n : Math.Min(i + 2, n - 1));
            path.CubicTo(
                p1.X + (p2.X - p0.X) / 6, p1.Y + (p2.Y - p0.Y) / 6,
                p2.X - (p3.X - p1.X) / 6, p2.Y - (p3.Y - p1.Y) / 6,
                p2.X, p2.Y);
        }

        if (closed)
        {
            path.Close();
        }

        return path;
    }

    private static SKPoint At(ReadOnlySpan<float> xy, int i) => new(xy[i * 2], xy[i * 2 + 1]);
}
