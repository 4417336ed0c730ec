/*
 * Supplies the layout and painting helpers that landscape pictures are composed from. Lay turns
 * fractions into canvas coordinates; Kit builds paths, mixes colours and paints. The shape
 * builders return new paths for the caller to dispose, while the scenery methods draw at once,
 * through Fill, Flat, Paint, Stroke and Dot or with a paint of their own. Kit has no fields, so a
 * picture depends on its arguments, on the draws taken from the SeededRandom and on call order, as
 * later painting covers earlier. Methods that clip save the canvas first and restore it before
 * returning.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Pictures.Sets.Landscapes;

/// <summary>
/// Where things go in a picture of any shape: positions are fractions of the box, sizes are
/// fractions of its short side, so a subject keeps its layout from tall boards to wide ones.
/// </summary>
public readonly struct Lay(SKRect box)
{
    public SKRect Box => box;

    /// <summary>
    /// In a box 1600 by 900, U is 900, so Line is 5.85, X(0.5) lies 800 from the left edge and
    /// S(0.1) is 90.
    /// </summary>
    public float W => box.Width;

    public float H => box.Height;

    /// <summary>The size unit: the box's short side.</summary>
    public float U => Math.Min(box.Width, box.Height);

    /// <summary>Outline weight, the same for every picture of the landscape packs.</summary>
    public float Line => U * 0.0065f;

    public float X(float f) => box.Left + f * box.Width;

    public float Y(float f) => box.Top + f * box.Height;

    /// <summary>
    /// Lengths use the short side in both directions, so a circle sized with S stays round and fits
    /// the box whatever its proportions.
    /// </summary>
    public float S(float f) => f * U;

    /// <summary>
    /// Spans the full width between two height fractions, the smaller one first, because Y grows
    /// downwards.
    /// </summary>
    public SKRect Band(float top, float bottom) => new(box.Left, Y(top), box.Right, Y(bottom));
}

/// <summary>
/// The small drawing kit of the landscape packs: outlined shapes with a soft top-lit gradient,
/// skies, hills, trees and the few patterns that give every part of a picture something to show.
/// </summary>
public static class Kit
{
    /// <summary>
    /// Takes red, green and blue from the low 24 bits and ignores the rest; the colour is opaque.
    /// 0xFFD23F gives 255, 210, 63.
    /// </summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Blends each channel, alpha included, and cuts off the fraction: from 100 to 200 at t = 0.25
    /// gives 125. t is not clamped, so it has to stay between 0 and 1 for the result to lie between
    /// the two colours.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Mixes towards an opaque dark violet instead of black, so shadows keep some colour. As alpha
    /// is mixed too, a translucent colour also grows more solid: alpha 100 at t = 0.6 becomes 193.
    /// Light does the same towards white.
    /// </summary>
    public static SKColor Dark(SKColor c, float t = 0.45f) => Mix(c, new SKColor(0x2A, 0x1A, 0x2E), t);

    public static SKColor Light(SKColor c, float t = 0.35f) => Mix(c, SKColors.White, t);

    public static SKColor Alpha(SKColor c, byte a) => c.WithAlpha(a);

    // ---- shapes ------------------------------------------------------------

    public static SKPath Poly(params float[] xy)
        => Illustration.PathShapes.Polygon(xy);

    /// <summary>
    /// Detach hands the finished path over, so it outlives the builder disposed here, and the
    /// caller must dispose it. Oval, Rect and Blob work the same way.
    /// </summary>
    public static SKPath Circle(float x, float y, float r)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(x, y, r);
        return path.Detach();
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return path.Detach();
    }

    /// <summary>
    /// `round` serves as both corner radii; zero or less gives square corners.
    /// </summary>
    public static SKPath Rect(float l, float t, float r, float b, float round = 0)
    {
        using var path = new SKPathBuilder();
        if (round > 0)
        {
            path.AddRoundRect(new SKRect(l, t, r, b), round, round);
        }
        else
        {
            path.AddRect(new SKRect(l, t, r, b));
        }

        return path.Detach();
    }

    /// <summary>A closed shape through the points, smoothed with curves through their midpoints.</summary>
    public static SKPath Blob(params float[] xy)
    {
        // A leftover single number is ignored, and at least one pair is needed because the indices
        // are taken modulo n.
        var n = xy.Length / 2;
        using var path = new SKPathBuilder();
        SKPoint Mid(int i) => new((xy[i % n * 2] + xy[(i + 1) % n * 2]) / 2, (xy[i % n * 2 + 1] + xy[(i + 1) % n * 2 + 1]) / 2);
        path.MoveTo(Mid(0));
        // Each given point is only a control point, and the curve runs from midpoint to midpoint.
        // For the square (0,0), (10,0), (10,10), (0,10) it starts at (5,0) and bends around (10,0)
        // to (10,5). The last step wraps to point 0 and ends at Mid(0), so the join is smooth.
        for (var i = 1; i <= n; i++)
        {
            path.QuadTo(xy[i % n * 2], xy[i % n * 2 + 1], Mid(i).X, Mid(i).Y);
        }

        path.Close();
        return path.Detach();
    }

    // ---- painting ----------------------------------------------------------

    /// <summary>The house style: a top-lit gradient of the colour and a darker outline of the same hue.</summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor color, float line, float light = 0.28f)
    {
        // The gradient follows the path's own bounds, so a shape of any size runs from light
        // through the plain colour at 55 percent of its height to slightly dark at the foot. A
        // `line` of 0 passes a transparent outline, which Paint skips.
        var bounds = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Left, bounds.Bottom),
            [Light(color, light), color, Dark(color, 0.18f)], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        Paint(c, path, shader, line > 0 ? Dark(color, 0.6f) : SKColors.Transparent, line);
    }

    public static void Fill(SKCanvas c, SKPathBuilder shape, SKColor color, float line, float light = 0.28f)
    {
        // Snapshot copies the current shape and leaves the builder usable, unlike Detach, which
        // empties it. The copy belongs to this method and is disposed here.
        using var path = shape.Snapshot();
        Fill(c, path, color, line, light);
    }

    public static void Flat(SKCanvas c, SKPathBuilder shape, SKColor color, float line = 0, SKColor? outline = null)
    {
        using var path = shape.Snapshot();
        Flat(c, path, color, line, outline);
    }

    public static void Stroke(SKCanvas c, SKPathBuilder shape, SKColor color, float width)
    {
        using var path = shape.Snapshot();
        Stroke(c, path, color, width);
    }

    public static void Flat(SKCanvas c, SKPath path, SKColor color, float line = 0, SKColor? outline = null)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        c.DrawPath(path, paint);
        // The test is needed because Skia draws a stroke of width 0 as a hairline instead of
        // nothing. `outline` matters only when there is a line, and null means a darkened fill
        // colour.
        if (line > 0)
        {
            Stroke(c, path, outline ?? Dark(color, 0.6f), line);
        }
    }

    /// <summary>
    /// The shader stays the caller's to dispose. The outline needs both a positive width and some
    /// alpha, so either one can switch it off.
    /// </summary>
    public static void Paint(SKCanvas c, SKPath path, SKShader shader, SKColor outline, float line)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        c.DrawPath(path, paint);
        if (line > 0 && outline.Alpha > 0)
        {
            Stroke(c, path, outline, line);
        }
    }

    /// <summary>
    /// The stroke is centred on the path, so half the width falls outside the shape, and outlines
    /// drawn after a fill cover its edge on both sides.
    /// </summary>
    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(path, paint);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        // No stroke style is needed, as DrawLine strokes whatever the paint's style is.
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(x0, y0, x1, y1, paint);
    }

    public static void Dot(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(x, y, r, paint);
    }

    /// <summary>A soft contact shadow under something standing on the ground.</summary>
    public static void Shadow(SKCanvas c, float x, float y, float rx, float ry, byte alpha = 70)
    {
        // The blur grows with the shadow's height and spreads past the oval. Draw the shadow
        // before the thing that stands on it, as Tree does.
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.5f);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x20, 0x18, 0x30, alpha), MaskFilter = blur };
        c.DrawOval(new SKRect(x - rx, y - ry, x + rx, y + ry), paint);
    }

    /// <summary>A soft halo (sun glow, lamp light, fire light).</summary>
    public static void Glow(SKCanvas c, float x, float y, float r, SKColor color)
    {
        // Fading to the same colour at alpha 0 keeps the hue to the rim, where the halo vanishes,
        // so the circle drawn below shows no edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(x, y, r, paint);
    }

    // ---- sky ---------------------------------------------------------------

    /// <summary>A sky of several colour stops from top to bottom of the rect.</summary>
    public static void Sky(SKCanvas c, SKRect r, params SKColor[] stops)
    {
        // Null positions space the stops evenly, so three colours sit at 0, 0.5 and 1.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), stops, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        c.DrawRect(r, paint);
    }

    public static void Sun(SKCanvas c, float x, float y, float r, SKColor core, SKColor glow, int rays = 0)
    {
        // Halo, rays and disc are painted in that order: the rays are wedges that start at the
        // centre, and the disc hides their inner ends. The alpha of `glow` is replaced by 150.
        Glow(c, x, y, r * 3.2f, glow.WithAlpha(150));
        if (rays > 0)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Light(core, 0.3f).WithAlpha(120) };
            for (var i = 0; i < rays; i++)
            {
                var a = i * MathF.Tau / rays;
                // Each ray fills a quarter of its share of the circle: with 12 rays they are 30
                // degrees apart and 7.5 degrees wide.
                var b = a + MathF.PI / rays * 0.5f;
                using var ray = Poly(x, y, x + MathF.Cos(a) * r * 2.2f, y + MathF.Sin(a) * r * 2.2f, x + MathF.Cos(b) * r * 2.2f, y + MathF.Sin(b) * r * 2.2f);
                c.DrawPath(ray, paint);
            }
        }

        using var disc = Circle(x, y, r);
        // The highlight sits up and to the left of the centre; parts of the disc farther than 1.3
        // r from it are clamped to the plain core colour.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, [Light(core, 0.5f), core], SKShaderTileMode.Clamp);
        Paint(c, disc, shader, SKColors.Transparent, 0);
    }

    /// <summary>A puffy cloud, flat bottom, lit from above, width w.</summary>
    public static void Cloud(SKCanvas c, float x, float y, float w, SKColor color, float line, SeededRandom rng)
    {
        using var path = new SKPathBuilder();
        var bumps = rng.Range(3, 5);
        for (var i = 0; i < bumps; i++)
        {
            // Each puff sits in the middle of its equal share of the width, and the sine makes
            // central ones larger: before the random factor the radius is 0.28 w at t = 0.5 and
            // 0.22 w at t = 1/6.
            var t = (i + 0.5f) / bumps;
            var r = w * (0.16f + 0.12f * MathF.Sin(t * MathF.PI)) * rng.Float(0.85f, 1.15f);
            path.AddCircle(x - w / 2 + t * w, y - r * 0.5f, r);
        }

        path.AddRoundRect(new SKRect(x - w / 2 - w * 0.05f, y - w * 0.12f, x + w / 2 + w * 0.05f, y + w * 0.1f), w * 0.1f, w * 0.1f);
        using var raw = path.Detach();
        // Simplify merges the overlapping circles and base into one outline, otherwise the stroke
        // would draw their arcs inside the cloud. If it returns null, a copy of the raw path is
        // used, so the two using declarations never dispose the same object.
        using var simple = raw.Simplify() ?? new SKPath(raw);
        var bounds = simple.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(x, bounds.Top), new SKPoint(x, bounds.Bottom), [Light(color, 0.5f), color], null, SKShaderTileMode.Clamp);
        Paint(c, simple, shader, Dark(color, 0.3f), line * 0.8f);
    }

    /// <summary>A few clouds spread across a band of sky so no part of it is empty.</summary>
    public static void Clouds(SKCanvas c, SeededRandom rng, SKRect band, int count, float width, SKColor color, float line)
    {
        for (var i = 0; i < count; i++)
        {
            // Each cloud has its own slot and stays in the middle 60 percent of it: in a band 400
            // wide with 4 clouds, the second lands between 120 and 180 from the left.
            var x = band.Left + band.Width * (i + rng.Float(0.2f, 0.8f)) / count;
            var y = band.Top + band.Height * rng.Float(0.15f, 0.9f);
            Cloud(c, x, y, width * rng.Float(0.7f, 1.25f), color, line, rng);
        }
    }

    public static void Birds(SKCanvas c, SeededRandom rng, SKRect area, int count, float size, SKColor color)
    {
        for (var i = 0; i < count; i++)
        {
            var x = area.Left + area.Width * rng.Float(0.05f, 0.95f);
            var y = area.Top + area.Height * rng.Float(0.05f, 0.95f);
            var s = size * rng.Float(0.7f, 1.3f);
            using var path = new SKPathBuilder();
            // Two arched wings meet at (x, y), the lowest point of the bird, so `s` is half the
            // wingspan. The stroke scales with it to keep small birds from looking heavy.
            path.MoveTo(x - s, y - s * 0.3f);
            path.QuadTo(x - s * 0.5f, y - s * 0.6f, x, y);
            path.QuadTo(x + s * 0.5f, y - s * 0.6f, x + s, y - s * 0.3f);
            Stroke(c, path, color, s * 0.22f);
        }
    }

    public static void Stars(SKCanvas c, SeededRandom rng, SKRect area, int count, float size, SKColor color)
    {
        for (var i = 0; i < count; i++)
        {
            var x = area.Left + area.Width * rng.Float(0, 1);
            var y = area.Top + area.Height * rng.Float(0, 1);
            var s = size * rng.Float(0.4f, 1.2f);
            // Some stars become four-pointed, with tips 2 s from the centre and a waist at 0.4 s;
            // the others are plain dots of radius 0.6 s.
            if (rng.Chance(0.3))
            {
                using var star = Poly(x, y - s * 2, x + s * 0.4f, y - s * 0.4f, x + s * 2, y, x + s * 0.4f, y + s * 0.4f, x, y + s * 2, x - s * 0.4f, y + s * 0.4f, x - s * 2, y, x - s * 0.4f, y - s * 0.4f);
                Flat(c, star, color);
            }
            else
            {
                Dot(c, x, y, s * 0.6f, color);
            }
        }
    }

    // ---- land --------------------------------------------------------------

    /// <summary>A rolling hill from the box's left to right edge, closed down to `bottom`.</summary>
    public static SKPath Hill(SKRect box, float baseY, float amp, SeededRandom rng, int bumps = 3, float bottom = float.NaN)
    {
        // The outline runs 2 units past the box at the sides and, by default, at the bottom, which
        // moves the side and bottom strokes away from the picture's edge. NaN marks `bottom` as
        // not given, so 0 remains a usable value.
        var floor = float.IsNaN(bottom) ? box.Bottom + 2 : bottom;
        // Each step is a quarter of a sine wave, so 3 bumps give 8 steps, or two full waves,
        // starting at a random phase.
        var steps = bumps * 2 + 2;
        var phase = rng.Float(0, MathF.Tau);
        using var path = new SKPathBuilder();
        path.MoveTo(box.Left - 2, floor);
        var prev = new SKPoint(box.Left - 2, baseY - amp * MathF.Sin(phase));
        path.LineTo(prev);
        for (var i = 1; i <= steps; i++)
        {
            var x = box.Left - 2 + (box.Width + 4) * i / steps;
            var y = baseY - amp * MathF.Sin(phase + i * MathF.PI / 2) * rng.Float(0.6f, 1f);
            // The previous point is the control and the curve ends halfway to the new one, which
            // joins the pieces without corners. That leaves the last half step undrawn, so the
            // LineTo after the loop completes it.
            path.QuadTo(prev.X, prev.Y, (prev.X + x) / 2, (prev.Y + y) / 2);
            prev = new SKPoint(x, y);
        }

        path.LineTo(prev);
        path.LineTo(box.Right + 2, floor);
        path.Close();
        return path.Detach();
    }

    /// <summary>A hill filled with a gradient and outlined, its surface covered with the given patterns by the caller.</summary>
    public static SKPath HillLayer(SKCanvas c, Lay lay, float baseY, float amp, SeededRandom rng, SKColor color, int bumps = 3)
    {
        // Here `baseY` and `amp` are canvas units, not fractions. The returned path is the
        // caller's to dispose, after using it as the region for Tufts, Flowers or the like.
        var path = Hill(lay.Box, baseY, amp, rng, bumps);
        Fill(c, path, color, lay.Line, 0.18f);
        return path;
    }

    /// <summary>Short grass strokes scattered inside the region, heavier near its bottom.</summary>
    public static void Tufts(SKCanvas c, SeededRandom rng, SKPath region, int count, float size, SKColor color)
    {
        c.Save();
        // Positions are drawn from the bounding rectangle, which is larger than a wavy region, so
        // the clip cuts what falls outside and fewer than `count` tufts may show.
        c.ClipPath(region, SKClipOperation.Intersect, true);
        var r = region.Bounds;
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.18f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < count; i++)
        {
            var x = r.Left + r.Width * rng.Float(0, 1);
            // The square root pushes positions downwards: a draw of 0.25 already lands at half the
            // height, so about three quarters of the tufts fall in the lower half. The size grows
            // as well, from 0.5 towards 1.2 times `size`, which suggests depth.
            var y = r.Top + r.Height * MathF.Sqrt(rng.Float(0.02f, 1));
            var s = size * (0.5f + 0.7f * (y - r.Top) / Math.Max(1, r.Height));
            c.DrawLine(x, y, x - s * 0.35f, y - s, paint);
            c.DrawLine(x, y, x, y - s * 1.2f, paint);
            c.DrawLine(x, y, x + s * 0.35f, y - s, paint);
        }

        c.Restore();
    }

    /// <summary>Little five-petal flowers scattered inside the region.</summary>
    public static void Flowers(SKCanvas c, SeededRandom rng, SKPath region, int count, float size, params SKColor[] colours)
    {
        c.Save();
        c.ClipPath(region, SKClipOperation.Intersect, true);
        var r = region.Bounds;
        for (var i = 0; i < count; i++)
        {
            var x = r.Left + r.Width * rng.Float(0, 1);
            var y = r.Top + r.Height * MathF.Sqrt(rng.Float(0.05f, 1));
            var s = size * (0.5f + 0.7f * (y - r.Top) / Math.Max(1, r.Height)) * rng.Float(0.8f, 1.2f);
            // One colour is picked per flower, so `colours` must not be empty.
            Flower(c, x, y, s, colours[rng.Next(colours.Length)]);
        }

        c.Restore();
    }

    public static void Flower(SKCanvas c, float x, float y, float s, SKColor petal)
    {
        for (var k = 0; k < 5; k++)
        {
            var a = k * MathF.Tau / 5;
            // Petals of radius 0.38 s placed 0.5 s out overlap their neighbours, and the centre
            // dot comes last to cover the gap they leave in the middle.
            Dot(c, x + MathF.Cos(a) * s * 0.5f, y + MathF.Sin(a) * s * 0.5f, s * 0.38f, petal);
        }

        Dot(c, x, y, s * 0.28f, Hex(0xFFD23F));
    }

    /// <summary>Parallel lines across the region at an angle (furrows, hatching, rows).</summary>
    public static void Hatch(SKCanvas c, SKPath region, float angleDegrees, float spacing, SKColor color, float width)
    {
        c.Save();
        c.ClipPath(region, SKClipOperation.Intersect, true);
        var r = region.Bounds;
        var cx = r.MidX;
        var cy = r.MidY;
        // Half of width plus height is never less than half the diagonal, so the lines cover the
        // region at any angle: for 300 by 400 it is 350 against 250. `spacing` must be positive,
        // or the loop would not end.
        var reach = (r.Width + r.Height) / 2 + spacing;
        // The clip is already set in unrotated coordinates, so turning the canvas now tilts the
        // lines but not the region.
        c.Translate(cx, cy);
        c.RotateDegrees(angleDegrees);
        using var paint = new SKPaint { IsAntialias = true, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        for (var y = -reach; y <= reach; y += spacing)
        {
            c.DrawLine(-reach, y, reach, y, paint);
        }

        c.Restore();
    }

    /// <summary>Rows of bricks or stones inside a rect.</summary>
    public static void Bricks(SKCanvas c, SKRect r, float rowHeight, float brickWidth, SKColor mortar, float width)
    {
        c.Save();
        c.ClipRect(r, SKClipOperation.Intersect, true);
        var row = 0;
        for (var y = r.Top; y < r.Bottom; y += rowHeight, row++)
        {
            Line(c, r.Left, y, r.Right, y, mortar, width);
            // Odd rows start half a brick further left to stagger the joints, and the clip trims
            // what sticks out. `rowHeight` and `brickWidth` must be positive for the loops to end.
            var offset = row % 2 * brickWidth / 2;
            for (var x = r.Left - offset; x < r.Right; x += brickWidth)
            {
                Line(c, x, y, x, y + rowHeight, mortar, width);
            }
        }

        c.Restore();
    }

    /// <summary>Scattered pebbles: small outlined ovals in a few greys.</summary>
    public static void Pebbles(SKCanvas c, SeededRandom rng, SKPath region, int count, float size, SKColor color, float line)
    {
        c.Save();
        c.ClipPath(region, SKClipOperation.Intersect, true);
        var r = region.Bounds;
        for (var i = 0; i < count; i++)
        {
            var x = r.Left + r.Width * rng.Float(0, 1);
            var y = r.Top + r.Height * rng.Float(0, 1);
            var s = size * rng.Float(0.5f, 1.2f);
            using var stone = Oval(x, y, s, s * 0.65f);
            // Each stone is lightened by up to 30 percent at random, and later stones cover
            // earlier ones where they overlap.
            Fill(c, stone, Mix(color, SKColors.White, rng.Float(0, 0.3f)), line * 0.6f);
        }

        c.Restore();
    }

    // ---- props -------------------------------------------------------------

    /// <summary>A round-crowned tree standing at (x, ground), h tall.</summary>
    public static void Tree(SKCanvas c, float x, float ground, float h, SKColor leaf, float line, SeededRandom rng)
    {
        Shadow(c, x, ground, h * 0.3f, h * 0.06f);
        using var trunk = Poly(x - h * 0.06f, ground, x - h * 0.035f, ground - h * 0.55f, x + h * 0.035f, ground - h * 0.55f, x + h * 0.06f, ground);
        Fill(c, trunk, Hex(0x8A5A3B), line);
        var r = h * 0.3f;
        // The crown is filled after the trunk because it hides the trunk's top: the trunk reaches
        // 0.55 h, while the main circle comes down to 0.38 h. Merging the three circles gives a
        // single outline, with a copy as the fallback.
        using var crown = new SKPathBuilder();
        crown.AddCircle(x, ground - h * 0.68f, r);
        crown.AddCircle(x - r * 0.6f, ground - h * 0.55f, r * 0.72f);
        crown.AddCircle(x + r * 0.65f, ground - h * 0.57f, r * 0.7f);
        using var raw = crown.Detach();
        using var one = raw.Simplify() ?? new SKPath(raw);
        Fill(c, one, leaf, line);
        for (var i = 0; i < 5; i++)
        {
            var a = rng.Float(0, MathF.Tau);
            var d = rng.Float(0.2f, 0.75f) * r;
            Dot(c, x + MathF.Cos(a) * d, ground - h * 0.64f + MathF.Sin(a) * d, r * 0.16f, Light(leaf, 0.3f));
        }
    }

    /// <summary>A pointed fir tree at (x, ground), h tall.</summary>
    public static void Pine(SKCanvas c, float x, float ground, float h, SKColor leaf, float line)
    {
        using var trunk = Rect(x - h * 0.04f, ground - h * 0.15f, x + h * 0.04f, ground);
        Fill(c, trunk, Hex(0x7A4E33), line);
        for (var k = 0; k < 3; k++)
        {
            // For h = 100 the tiers span heights 100 to 52, 78 to 32 and 56 to 12 above the
            // ground, with half widths 16, 23 and 30. Going down in that order lets each tier
            // cover the foot of the one above.
            var top = ground - h + k * h * 0.22f;
            var bottom = ground - h * 0.12f - (2 - k) * h * 0.2f;
            var half = h * (0.16f + k * 0.07f);
            using var tier = Poly(x, top, x + half, bottom, x - half, bottom);
            Fill(c, tier, Mix(leaf, Hex(0x1E3A2A), k * 0.12f), line);
        }
    }

    /// <summary>A wooden fence with posts and two rails from x0 to x1 along a (possibly sloping) line.</summary>
    public static void Fence(SKCanvas c, float x0, float y0, float x1, float y1, float h, SKColor wood, float line)
    {
        // This counts the gaps, so one more post than this is drawn: 100 across with h = 20 gives
        // 5 gaps and 6 posts. The minimum of 2 also keeps the division by `posts` valid. The rails
        // come first so that the posts stand in front.
        var posts = Math.Max(2, (int)(MathF.Abs(x1 - x0) / (h * 0.9f)));
        for (var rail = 0; rail < 2; rail++)
        {
            var dy = h * (0.35f + rail * 0.35f);
            using var bar = Poly(x0, y0 - dy - h * 0.06f, x1, y1 - dy - h * 0.06f, x1, y1 - dy + h * 0.06f, x0, y0 - dy + h * 0.06f);
            Fill(c, bar, wood, line * 0.8f);
        }

        for (var i = 0; i <= posts; i++)
        {
            var t = (float)i / posts;
            var x = x0 + (x1 - x0) * t;
            var y = y0 + (y1 - y0) * t;
            using var post = Poly(x - h * 0.07f, y, x - h * 0.07f, y - h * 0.9f, x, y - h, x + h * 0.07f, y - h * 0.9f, x + h * 0.07f, y);
            Fill(c, post, wood, line * 0.8f);
        }
    }

    public static void Bush(SKCanvas c, float x, float ground, float w, SKColor leaf, float line, SeededRandom rng)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < 4; i++)
        {
            var t = (i + 0.5f) / 4;
            path.AddCircle(x - w / 2 + t * w, ground - w * 0.2f - MathF.Sin(t * MathF.PI) * w * 0.12f, w * 0.2f * rng.Float(0.9f, 1.2f));
        }

        // The rectangle gives the bush its flat foot. Even the largest circle, 0.24 w, stays just
        // above the ground, since the lowest centres are about 0.246 w up.
        path.AddRect(new SKRect(x - w / 2, ground - w * 0.2f, x + w / 2, ground));
        using var raw = path.Detach();
        using var one = raw.Simplify() ?? new SKPath(raw);
        Fill(c, one, leaf, line);
    }

    /// <summary>A winding path from a point near the horizon to a wide mouth at the bottom of the box.</summary>
    public static SKPath Track(float x0, float y0, float x1, float y1, float narrow, float wide, float bend)
    {
        using var path = new SKPathBuilder();
        // `bend` moves the control point sideways, positive to the right, and the middle of the
        // track shifts by half of it. `narrow` and `wide` are half widths, so a `narrow` of 5
        // makes the far end 10 across. The caller disposes the path.
        var mx = (x0 + x1) / 2 + bend;
        var my = (y0 + y1) / 2;
        path.MoveTo(x0 - narrow, y0);
        path.QuadTo(mx - (narrow + wide) / 2, my, x1 - wide, y1);
        path.LineTo(x1 + wide, y1);
        path.QuadTo(mx + (narrow + wide) / 2, my, x0 + narrow, y0);
        path.Close();
        return path.Detach();
    }
}
