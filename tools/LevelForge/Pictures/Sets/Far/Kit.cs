/*
 * Draws outlined figures and textures onto an SKCanvas, placed within Box and sized mainly in U or
 * from a height or width passed in. Static builders return an SKPath that the caller owns; Shape
 * and Flat draw a path and dispose it, Stroke does so unless told otherwise, and Inside leaves it
 * alone. Figures such as Rocket or House are stacks of these calls, later ones covering earlier
 * ones. Random details come from the one shared Rng, so adding, removing or reordering draws
 * changes whatever is drawn afterwards.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Pictures.Sets.Far;

/// <summary>
/// The drawing kit of the space and winter pictures: outlined shapes with a gradient fill,
/// soft shadows, glows, star fields and snowfall, all measured from the box so a subject
/// lays out the same on tall and wide boards. One outline weight for everything keeps the
/// two packs in one style.
/// </summary>
internal sealed class Kit
{
    public Kit(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        Canvas = canvas;
        Box = box;
        Rng = rng;
        // The short side is used so that figures fit on tall and wide boxes alike: a 1024 by 768
        // box gives U = 7.68 and an outline Line of about 4.2.
        U = Math.Min(box.Width, box.Height) / 100f;
    }

    public SKCanvas Canvas { get; }

    public SKRect Box { get; }

    public SeededRandom Rng { get; }

    /// <summary>A hundredth of the box's short side: the unit of sizes.</summary>
    public float U { get; }

    public float W => Box.Width;

    public float H => Box.Height;

    /// <summary>
    /// The 10 percent margin treats nearly square boxes as not wide: 1024 by 1000 is false, 1024 by
    /// 900 is true.
    /// </summary>
    public bool Wide => Box.Width > Box.Height * 1.1f;

    /// <summary>A point at a fraction of the box's width.</summary>
    public float X(float f) => Box.Left + f * Box.Width;

    /// <summary>A point at a fraction of the box's height.</summary>
    public float Y(float f) => Box.Top + f * Box.Height;

    /// <summary>
    /// Advances the shared Rng, so the order in which arguments call it is part of the picture.
    /// </summary>
    public float R(float min, float max) => Rng.Float(min, max);

    /// <summary>
    /// The casts keep the low eight bits of each shift: 0xFFB03A gives 255, 176, 58. The colour is
    /// opaque; use WithAlpha for anything else.
    /// </summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Blends the four channels, alpha included, and drops fractions. t is not clamped and must
    /// stay within 0 to 1, or a channel could leave the byte range. Red 100 towards 200 at t = 0.25
    /// gives 125.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The target is opaque, so a translucent colour grows more solid here. Set the alpha after the
    /// call, as Mountain does with Dark(rock, 0.2f).WithAlpha(110).
    /// </summary>
    public static SKColor Dark(SKColor c, float t = 0.5f) => Mix(c, new SKColor(0x1A, 0x14, 0x30), t);

    public static SKColor Light(SKColor c, float t = 0.5f) => Mix(c, SKColors.White, t);

    public float Line => 0.55f * U;

    // ---- fills ----

    /// <summary>Fills the whole box with a vertical gradient through the colours.</summary>
    public void Sky(params SKColor[] colours)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, Box.Top), new SKPoint(0, Box.Bottom), colours, null, SKShaderTileMode.Clamp) };
        Canvas.DrawRect(Box, paint);
    }

    /// <summary>Fills and outlines a path: a gradient from top to bottom colour, outline a darker shade of the bottom.</summary>
    public void Shape(SKPath path, SKColor top, SKColor bottom, float outline = 1f)
    {
        // The gradient spans this path's own bounds, so two pieces of different height shade
        // separately even in the same colours.
        var b = path.Bounds;
        using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [top, bottom], null, SKShaderTileMode.Clamp) })
        {
            Canvas.DrawPath(path, fill);
        }

        if (outline > 0)
        {
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Line * outline, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = Dark(bottom, 0.6f) };
            Canvas.DrawPath(path, ink);
        }

        // Shape takes over the path. A caller that needs the outline again must copy it before the
        // call, as Snow and Rocket do, or build it a second time, as House does for its boards.
        path.Dispose();
    }

    /// <summary>
    /// Chosen when a single colour is passed; the top becomes 18 percent lighter so that the fill
    /// still has some depth.
    /// </summary>
    public void Shape(SKPath path, SKColor colour, float outline = 1f) => Shape(path, Light(colour, 0.18f), colour, outline);

    /// <summary>Fills a path flat, without outline (shading, patches, soft marks).</summary>
    public void Flat(SKPath path, SKColor colour)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = colour };
        Canvas.DrawPath(path, fill);
        path.Dispose();
    }

    /// <summary>A lit sphere: light from the upper left, outlined.</summary>
    public void Ball(float cx, float cy, float r, SKColor light, SKColor dark, float outline = 1f)
    {
        // The light sits up and to the left by about 0.53r. The far edge is therefore 1.53r from
        // it, just past the gradient's 1.45r, so the lower right reaches the full dark colour.
        using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.45f, [light, dark], null, SKShaderTileMode.Clamp) })
        {
            Canvas.DrawCircle(cx, cy, r, fill);
        }

        if (outline > 0)
        {
            using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Line * outline, Color = Dark(dark, 0.6f) };
            Canvas.DrawCircle(cx, cy, r, ink);
        }
    }

    /// <summary>A soft glow that fades out at its edge.</summary>
    public void Glow(float cx, float cy, float r, SKColor colour, byte alpha = 160)
    {
        // The maximum keeps the gradient's radius positive when r is tiny or zero. Both stops have
        // the same colour and differ only in alpha, so the glow fades without changing hue.
        using var paint = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(r, 1), [colour.WithAlpha(alpha), colour.WithAlpha(0)], null, SKShaderTileMode.Clamp) };
        Canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>A blurred shadow under something standing.</summary>
    public void Shadow(float cx, float cy, float rx, float ry, byte alpha = 70)
    {
        // The blur grows with the shadow's height, and the added 1 keeps it above zero for a very
        // flat one. It spreads past the oval, so the visible shadow is larger than rx by ry.
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0x20, 0x18, 0x40, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.5f + 1) };
        Canvas.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>
    /// Disposes the path by default, which suits a path built in the call. Pass false when the
    /// caller holds it in a using or still needs it, as Lights does to measure its wire.
    /// </summary>
    public void Stroke(SKPath path, SKColor colour, float width, bool dispose = true)
    {
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, Color = colour };
        Canvas.DrawPath(path, ink);
        if (dispose)
        {
            path.Dispose();
        }
    }

    public void Segment(float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, Color = colour };
        Canvas.DrawLine(x0, y0, x1, y1, ink);
    }

    public void Dot(float x, float y, float r, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        Canvas.DrawCircle(x, y, r, paint);
    }

    /// <summary>Draws inside a path only (patterns on a shape).</summary>
    public void Inside(SKPath path, Action draw)
    {
        // Save and Restore confine the clip to draw, and nested calls narrow it further. The path
        // is not disposed, so one path can serve several calls, as in Planet.
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        draw();
        Canvas.Restore();
    }

    /// <summary>Draws mirrored left to right about the vertical line at x (a figure facing the other way).</summary>
    public void Mirror(float x, Action draw)
    {
        Canvas.Save();
        // A point at px lands at 2 * x - px: with x = 50, 30 becomes 70. Shading is mirrored too,
        // so a Ball drawn in here is lit from the upper right.
        Canvas.Scale(-1, 1, x, 0);
        draw();
        Canvas.Restore();
    }

    // ---- paths ----

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    /// <summary>
    /// Takes the four edges, not a width and height; round is the corner radius, and 0 leaves the
    /// corners square.
    /// </summary>
    public static SKPath Rect(float l, float t, float r, float b, float round = 0)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(l, t, r, b), round, round);
        return p.Detach();
    }

    public static SKPath Poly(params float[] xy)
        => Illustration.PathShapes.Polygon(xy);

    /// <summary>A smooth closed shape through the points (a rounded blob).</summary>
    public static SKPath Smooth(params float[] xy)
    {
        var n = xy.Length / 2;
        using var p = new SKPathBuilder();
        // The given points only pull the curve; it passes through the midpoints between
        // neighbours, so the blob is smaller than the polygon of its points. The corners (0,0),
        // (10,0), (10,10), (0,10) give a curve through (0,5), (5,0), (10,5) and (5,10). The modulo
        // joins the last point to the first. An empty list fails, as n would be a zero divisor.
        SKPoint Mid(int i, int j) => new((xy[i % n * 2] + xy[j % n * 2]) / 2, (xy[i % n * 2 + 1] + xy[j % n * 2 + 1]) / 2);
        var start = Mid(n - 1, 0);
        p.MoveTo(start);
        for (var i = 0; i < n; i++)
        {
            var end = Mid(i, i + 1);
            p.QuadTo(xy[i * 2], xy[i * 2 + 1], end.X, end.Y);
        }

        p.Close();
        return p.Detach();
    }

    /// <summary>A wavy band from height y down to the bottom of the box.</summary>
    public SKPath Ground(float y, float amplitude, float waves, float phase = 0)
    {
        using var p = new SKPathBuilder();
        // The band overhangs the box by U at the sides and bottom, so that its outline shows only
        // along the top.
        p.MoveTo(Box.Left - U, Box.Bottom + U);
        const int steps = 48;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // waves counts full waves across the band and phase is in turns, not radians: 0.25
            // shifts it by a quarter wave. A positive sine moves the edge down, since y grows
            // downwards.
            p.LineTo(Box.Left - U + t * (W + 2 * U), y + amplitude * MathF.Sin((t * waves + phase) * MathF.Tau));
        }

        p.LineTo(Box.Right + U, Box.Bottom + U);
        p.Close();
        return p.Detach();
    }

    /// <summary>A lumpy cloud or snow heap: overlapping circles along a line, flat at the bottom.</summary>
    public SKPath Cloud(float cx, float cy, float width, float height)
    {
        using var p = new SKPathBuilder();
        var lumps = 4 + Rng.Next(3);
        for (var i = 0; i < lumps; i++)
        {
            var t = (i + 0.5f) / lumps;
            // The sine makes the middle lumps largest, about 0.85 of height against little more
            // than 0.45 near the ends, before the random factor.
            var r = height * (0.45f + 0.4f * MathF.Sin(t * MathF.PI)) * R(0.85f, 1.1f);
            p.AddCircle(cx - width / 2 + t * width, cy - r * 0.3f, r);
        }

        p.AddRoundRect(new SKRect(cx - width / 2 + height * 0.2f, cy - height * 0.3f, cx + width / 2 - height * 0.2f, cy + height * 0.35f), height * 0.3f, height * 0.3f);
        var cloud = p.Detach();
        // Merging the overlaps leaves one outer contour, so Shape does not ink the circles' edges
        // inside the cloud. If merging fails and gives null, the unmerged path is used.
        return cloud.Simplify() ?? cloud;
    }

    /// <summary>A star of n points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = -MathF.PI / 2)
    {
        using var p = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            // outer and inner are both lengths here, unlike Props.StarPoints, where inner is a
            // ratio. The default turn points the first tip up.
            var r = i % 2 == 0 ? outer : inner;
            var a = turn + i * MathF.PI / points;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0)
            {
                p.MoveTo(pt);
            }
            else
            {
                p.LineTo(pt);
            }
        }

        p.Close();
        return p.Detach();
    }

    // ---- textures ----

    /// <summary>Parallel lines across the box's current clip (use inside <see cref="Inside"/>).</summary>
    public void Stripes(float spacing, float width, SKColor colour, float slope = 0)
    {
        // Start points reach far beyond both sides so that slanted stripes still cover the
        // corners. slope is the sideways shift per unit of height: 0 is upright, 1 is 45 degrees.
        // spacing must be above zero or the loop does not end; the same holds for Bands.
        var reach = W + H;
        for (var d = -reach; d < reach; d += spacing)
        {
            Segment(Box.Left + d, Box.Top - U, Box.Left + d + slope * (H + 2 * U), Box.Bottom + U, colour, width);
        }
    }

    public void Bands(float spacing, float width, SKColor colour)
    {
        for (var y = Box.Top; y < Box.Bottom; y += spacing)
        {
            Segment(Box.Left - U, y, Box.Right + U, y, colour, width);
        }
    }

    /// <summary>Scattered dots in a rectangle.</summary>
    public void Speckle(SKRect area, int count, float rMin, float rMax, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            Dot(R(area.Left, area.Right), R(area.Top, area.Bottom), R(rMin, rMax), colour);
        }
    }

    // ---- space ----

    private static readonly SKColor[] StarTints = [Hex(0xFFFFFF), Hex(0xFFF3B0), Hex(0xB8E4FF), Hex(0xFFC2E2), Hex(0xC9FFD8), Hex(0xFFD2A0)];

    /// <summary>Stars of many sizes and tints over an area, a few of them four-pointed sparkles.</summary>
    public void Stars(SKRect area, int count, float scale = 1f)
    {
        for (var i = 0; i < count; i++)
        {
            var x = R(area.Left, area.Right);
            var y = R(area.Top, area.Bottom);
            var tint = Rng.Pick(StarTints);
            // One roll sorts the stars: below 0.07 a sparkle, up to 0.3 a larger dot, otherwise a
            // small one. Both branches call R once, so changing these limits does not move the
            // stars that follow.
            var roll = Rng.NextDouble();
            if (roll < 0.07)
            {
                Sparkle(x, y, R(1.6f, 3f) * U * scale, tint);
            }
            else
            {
                Dot(x, y, (float)(roll < 0.3 ? R(0.35f, 0.7f) : R(0.15f, 0.35f)) * U * scale, tint);
            }
        }
    }

    public void Stars(int count) => Stars(Box, count);

    public void Sparkle(float x, float y, float r, SKColor colour)
    {
        Glow(x, y, r * 1.2f, colour, 90);
        Flat(Star(x, y, r, r * 0.22f, 4), colour);
    }

    /// <summary>A soft cloud of colour in space.</summary>
    public void Nebula(float cx, float cy, float r, SKColor colour, int puffs = 6, byte alpha = 110)
    {
        // Puff centres stay within 0.6r and puffs are at most 0.8r wide from centre to edge, so
        // colour can reach 1.4r. Distances are drawn evenly, which crowds the puffs, and so the
        // colour, towards the middle.
        for (var i = 0; i < puffs; i++)
        {
            var a = R(0, MathF.Tau);
            var d = R(0, r * 0.6f);
            Glow(cx + d * MathF.Cos(a), cy + d * MathF.Sin(a), r * R(0.45f, 0.8f), colour, alpha);
        }
    }

    /// <summary>A planet with bands of colour, lit from the upper left.</summary>
    public void Planet(float cx, float cy, float r, SKColor light, SKColor dark, SKColor? band = null, int bands = 0)
    {
        Glow(cx, cy, r * 1.35f, light, 70);
        Ball(cx, cy, r, light, dark);
        // Slightly smaller than the ball, and kept in a using because both Inside calls below clip
        // to it.
        using var circle = Circle(cx, cy, r * 0.99f);
        if (band is { } bandColour && bands > 0)
        {
            Inside(circle, () =>
            {
                for (var i = 0; i < bands; i++)
                {
                    // Bands sit in the middle of equal slices, then shift by up to 0.05r. For r =
                    // 100 and four bands the offsets from cy are -75, -25, 25 and 75 before that
                    // shift.
                    var y = cy - r + (i + 0.5f) * 2 * r / bands + R(-0.05f, 0.05f) * r;
                    using var wb = new SKPathBuilder();
                    wb.MoveTo(cx - r, y);
                    wb.CubicTo(cx - r * 0.3f, y - r * 0.08f, cx + r * 0.3f, y + r * 0.08f, cx + r, y);
                    using var wave = wb.Detach();
                    Stroke(wave, bandColour.WithAlpha(120), r * R(0.06f, 0.14f), false);
                }
            });
        }

        // Night side: a shaded crescent on the lower right.
        Inside(circle, () =>
        {
            // The shade is centred on the lit side and stays transparent up to 0.55 of its radius,
            // 1.1r, so only the far side darkens.
            using var night = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.45f, cy - r * 0.45f), r * 2f, [SKColors.Transparent, SKColors.Transparent, new SKColor(0x10, 0x08, 0x30, 120)], [0, 0.55f, 1], SKShaderTileMode.Clamp) };
            Canvas.DrawCircle(cx, cy, r, night);
            using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.08f, Color = SKColors.White.WithAlpha(70) };
            // Skia measures angles clockwise from the right, so 190 plus a sweep of 70 puts this
            // highlight on the upper left, towards the light.
            Canvas.DrawArc(new SKRect(cx - r * 0.86f, cy - r * 0.86f, cx + r * 0.86f, cy + r * 0.86f), 190, 70, false, rim);
        });
    }

    /// <summary>Round craters on a moon or ground.</summary>
    public void Craters(SKPath on, int count, float rMin, float rMax, SKColor colour)
    {
        var b = on.Bounds;
        Inside(on, () =>
        {
            for (var i = 0; i < count; i++)
            {
                var x = R(b.Left, b.Right);
                var y = R(b.Top, b.Bottom);
                var r = R(rMin, rMax);
                // A dark oval goes first, then a smaller light one moved down and right, which
                // leaves a thicker dark rim at the upper left. Centres may fall outside the path's
                // shape; the clip cuts those off.
                Flat(Oval(x, y, r, r * 0.8f), Dark(colour, 0.25f));
                Flat(Oval(x + r * 0.12f, y + r * 0.1f, r * 0.82f, r * 0.62f), Light(colour, 0.12f));
            }
        });
    }

    /// <summary>A ring around a planet: the back half is drawn before the planet, the front half after.</summary>
    public void Ring(float cx, float cy, float rx, float ry, float tilt, SKColor colour, bool front)
    {
        Canvas.Save();
        Canvas.RotateDegrees(tilt, cx, cy);
        using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ry * 0.32f, Color = colour };
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = ry * 0.12f, Color = Light(colour, 0.45f) };
        var oval = new SKRect(cx - rx, cy - ry, cx + rx, cy + ry);
        // A sweep of 180 degrees from 0 is the lower half, which passes in front; from 180 it is
        // the upper half. Call with front false, draw the planet, then call with front true, using
        // the same geometry and tilt. Here tilt is in degrees, unlike in Props.Planet.
        var start = front ? 0f : 180f;
        Canvas.DrawArc(oval, start, 180, false, ring);
        Canvas.DrawArc(SKRect.Inflate(oval, -ry * 0.32f, -ry * 0.32f), start, 180, false, inner);
        Canvas.Restore();
    }

    /// <summary>A friendly rocket pointing up, centred on (cx, cy), h tall.</summary>
    public void Rocket(float cx, float cy, float h, SKColor body, SKColor trim, float tilt = 0, bool flame = true)
    {
        Canvas.Save();
        Canvas.RotateDegrees(tilt, cx, cy);
        // h covers the hull and fins only roughly: the nose is 0.5h above cy, the hull ends 0.38h
        // below it, and the flame hangs lower still. The flame and side fins come first so that
        // the hull covers where they join.
        var w = h * 0.32f;
        var top = cy - h / 2;
        var bottom = cy + h * 0.38f;
        if (flame)
        {
            Glow(cx, bottom + h * 0.2f, w * 1.2f, Hex(0xFFB03A), 150);
            Shape(Smooth(cx - w * 0.5f, bottom - h * 0.02f, cx - w * 0.3f, bottom + h * 0.3f, cx, bottom + h * 0.7f, cx + w * 0.3f, bottom + h * 0.3f, cx + w * 0.5f, bottom - h * 0.02f), Hex(0xFFE07A), Hex(0xFF5A1A), 0);
            Flat(Smooth(cx - w * 0.3f, bottom, cx - w * 0.15f, bottom + h * 0.2f, cx, bottom + h * 0.42f, cx + w * 0.15f, bottom + h * 0.2f, cx + w * 0.3f, bottom), Hex(0xFFF8D0));
        }

        Shape(Poly(cx - w * 0.5f, bottom - h * 0.25f, cx - w * 0.95f, bottom + h * 0.04f, cx - w * 0.4f, bottom), trim);
        Shape(Poly(cx + w * 0.5f, bottom - h * 0.25f, cx + w * 0.95f, bottom + h * 0.04f, cx + w * 0.4f, bottom), trim);
        using var hb = new SKPathBuilder();
        hb.MoveTo(cx, top);
        hb.CubicTo(cx + w * 0.75f, top + h * 0.2f, cx + w * 0.6f, bottom - h * 0.1f, cx + w * 0.4f, bottom);
        hb.LineTo(cx - w * 0.4f, bottom);
        hb.CubicTo(cx - w * 0.6f, bottom - h * 0.1f, cx - w * 0.75f, top + h * 0.2f, cx, top);
        hb.Close();
        var hull = hb.Detach();
        // Shape disposes hull, so a copy is kept as the clip for the trim. The trim rectangles are
        // wider than the hull and get their curved ends from that clip.
        using (var hullClip = new SKPath(hull))
        {
            Shape(hull, Light(body, 0.5f), body);
            Inside(hullClip, () =>
            {
                Flat(Rect(cx - w, top, cx + w, top + h * 0.17f), trim);
                Flat(Rect(cx - w, cy + h * 0.1f, cx + w, cy + h * 0.14f), trim);
                for (var i = -2; i <= 2; i++)
                {
                    Dot(cx + i * w * 0.16f, cy + h * 0.19f, w * 0.025f, Dark(body, 0.25f));
                }
            });
        }

        Ball(cx, cy - h * 0.1f, w * 0.24f, Hex(0xD8F4FF), Hex(0x3A86C8));
        Shape(Poly(cx - w * 0.08f, bottom - h * 0.2f, cx + w * 0.08f, bottom - h * 0.2f, cx + w * 0.08f, bottom, cx - w * 0.08f, bottom), trim);
        Canvas.Restore();
    }

    /// <summary>An astronaut in a white suit, h tall, centred on (cx, cy).</summary>
    public void Astronaut(float cx, float cy, float h, SKColor suitTrim, float tilt = 0)
    {
        Canvas.Save();
        Canvas.RotateDegrees(tilt, cx, cy);
        // Lengths are in tenths of h: the helmet tops out 5.4s above cy and the lower boot ends
        // 5.2s below. Backpack, arms and legs are drawn before the torso, which hides their inner
        // ends; the visor must follow the helmet.
        var s = h / 10f;
        var white = Hex(0xF4F6FF);
        var grey = Hex(0xB9C0DA);
        Shape(Rect(cx - 2.3f * s, cy - 1.9f * s, cx + 2.3f * s, cy + 1.8f * s, s), Hex(0xC8CFE6), Hex(0x8D96B8));
        Shape(Smooth(cx - 2.1f * s, cy - 1f * s, cx - 4.3f * s, cy + 0.4f * s, cx - 3.8f * s, cy + 1.6f * s, cx - 1.8f * s, cy + 0.6f * s), white, grey);
        Shape(Smooth(cx + 2.1f * s, cy - 1f * s, cx + 4.2f * s, cy - 2.6f * s, cx + 4.6f * s, cy - 1.6f * s, cx + 2f * s, cy + 0.7f * s), white, grey);
        Shape(Rect(cx - 1.9f * s, cy + 1.4f * s, cx - 0.25f * s, cy + 5f * s, 0.7f * s), white, grey);
        Shape(Rect(cx + 0.25f * s, cy + 1.4f * s, cx + 1.9f * s, cy + 4.6f * s, 0.7f * s), white, grey);
        Shape(Rect(cx - 2.1f * s, cy + 4.2f * s, cx - 0.1f * s, cy + 5.2f * s, 0.4f * s), suitTrim);
        Shape(Rect(cx + 0.1f * s, cy + 3.8f * s, cx + 2.1f * s, cy + 4.8f * s, 0.4f * s), suitTrim);
        Shape(Rect(cx - 1.9f * s, cy - 1.6f * s, cx + 1.9f * s, cy + 2f * s, 1.2f * s), white, grey);
        Shape(Rect(cx - 1f * s, cy - 0.2f * s, cx + 1f * s, cy + 1f * s, 0.3f * s), suitTrim);
        Dot(cx - 0.45f * s, cy + 0.4f * s, 0.22f * s, Hex(0xFF5A5A));
        Dot(cx + 0.1f * s, cy + 0.4f * s, 0.22f * s, Hex(0x5AE07A));
        Dot(cx + 0.6f * s, cy + 0.4f * s, 0.22f * s, Hex(0xFFD84A));
        Ball(cx, cy - 3.2f * s, 2.2f * s, white, grey);
        Shape(Oval(cx + 0.1f * s, cy - 3.1f * s, 1.55f * s, 1.2f * s), Hex(0x6FD0FF), Hex(0x1B3A8A));
        Flat(Oval(cx - 0.45f * s, cy - 3.55f * s, 0.55f * s, 0.3f * s), SKColors.White.WithAlpha(200));
        Canvas.Restore();
    }

    // ---- winter ----

    /// <summary>Falling snow: flakes of a few sizes over an area.</summary>
    public void Snowfall(SKRect area, int count, float scale = 1f)
    {
        for (var i = 0; i < count; i++)
        {
            var x = R(area.Left, area.Right);
            var y = R(area.Top, area.Bottom);
            var r = R(0.25f, 0.75f) * U * scale;
            // Flakes are at least two thirds opaque, from 170 of 255. The upper bound must not
            // pass 255, since the cast to byte would wrap round.
            Dot(x, y, r, SKColors.White.WithAlpha((byte)Rng.Range(170, 255)));
        }
    }

    public void Snowfall(int count) => Snowfall(Box, count);

    /// <summary>A six-armed snow crystal.</summary>
    public void Flake(float cx, float cy, float r, SKColor colour, float width)
    {
        using var ab = new SKPathBuilder();
        for (var i = 0; i < 6; i++)
        {
            // Arms are 60 degrees apart, and the extra 30 degrees sets one pair upright. The arms
            // and twigs form one path stroked once, so a translucent colour does not darken where
            // they cross.
            var a = i * MathF.PI / 3 + MathF.PI / 6;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            ab.MoveTo(cx, cy);
            ab.LineTo(cx + dx * r, cy + dy * r);
            foreach (var t in (ReadOnlySpan<float>)[0.45f, 0.7f])
            {
                var (bx, by) = (cx + dx * r * t, cy + dy * r * t);
                // Twigs shorten towards the tip: 0.315r long at 0.45 of the arm, 0.14r at 0.7.
                var twig = r * (0.9f - t) * 0.7f;
                foreach (var side in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                {
                    ab.MoveTo(bx, by);
                    ab.LineTo(bx + MathF.Cos(a + side) * twig, by + MathF.Sin(a + side) * twig);
                }
            }
        }

        using var arms = ab.Detach();
        Stroke(arms, colour, width, false);
    }

    /// <summary>A pine tree with snow on its tiers, standing on (x, baseY), h tall.</summary>
    public void Pine(float x, float baseY, float h, SKColor green, bool snowy = true)
    {
        var w = h * 0.42f;
        Shape(Rect(x - w * 0.1f, baseY - h * 0.15f, x + w * 0.1f, baseY), Hex(0x8A5A3A));
        for (var tier = 0; tier < 3; tier++)
        {
            // Works from the bottom tier up, so upper tiers overlap lower ones, the reverse of
            // Scenery.Pine. They start at 0.1h, 0.35h and 0.6h and are 0.45h high, so the tip
            // stands at 1.05h. half shrinks from w to 0.5w, which makes w the half width of the
            // lowest tier.
            var bottom = baseY - h * (0.1f + tier * 0.25f);
            var top = bottom - h * 0.45f;
            var half = w * (1 - tier * 0.25f);
            Shape(Poly(x, top, x + half, bottom, x - half, bottom), Light(green, 0.15f), green);
            if (snowy)
            {
                using var sb = new SKPathBuilder();
                sb.MoveTo(x, top);
                // Going 0.45 of the way both out and down puts this corner exactly on the tier's
                // slanted edge, so the snow ends flush with it.
                sb.LineTo(x + half * 0.45f, top + (bottom - top) * 0.45f);
                sb.QuadTo(x + half * 0.2f, top + (bottom - top) * 0.58f, x, top + (bottom - top) * 0.48f);
                sb.QuadTo(x - half * 0.2f, top + (bottom - top) * 0.6f, x - half * 0.45f, top + (bottom - top) * 0.45f);
                sb.Close();
                Flat(sb.Detach(), Hex(0xF6FAFF));
                Flat(Oval(x + half * 0.75f, bottom - h * 0.01f, half * 0.22f, h * 0.025f), Hex(0xF6FAFF));
                Flat(Oval(x - half * 0.7f, bottom - h * 0.01f, half * 0.22f, h * 0.025f), Hex(0xF6FAFF));
            }
        }
    }

    /// <summary>A row of pines along a line, sizes and greens varied.</summary>
    public void Forest(float left, float right, float baseY, float hMin, float hMax, int count, SKColor green, bool snowy = true)
    {
        for (var i = 0; i < count; i++)
        {
            // Trees stay in their own slot and keep clear of its ends: with five trees the first
            // lands 4 to 16 percent of the way along. Spacing looks uneven without large gaps.
            var t = (i + R(0.2f, 0.8f)) / count;
            Pine(left + t * (right - left), baseY + R(-1, 1) * U, R(hMin, hMax), Mix(green, Hex(0x1E6B5C), R(0, 0.5f)), snowy);
        }
    }

    /// <summary>Snow ground with blue shadows and a soft top edge.</summary>
    public void Snow(float y, float amplitude, float waves, float phase = 0)
    {
        var ground = Ground(y, amplitude, waves, phase);
        // Copied before Shape disposes ground, because Drifts still needs the outline to clip to.
        using var area = new SKPath(ground);
        Shape(ground, Hex(0xFFFFFF), Hex(0xC9DBF2), 0.8f);
        Drifts(area, y);
    }

    /// <summary>Drifts on snow: soft blue curves and glints, so a stretch of snow is never blank.</summary>
    public void Drifts(SKPath area, float top)
    {
        var b = area.Bounds;
        // The bounds are cut to the box, since Ground overhangs it and drifts placed there would
        // be lost.
        var left = Math.Max(b.Left, Box.Left);
        var right = Math.Min(b.Right, Box.Right);
        var bottom = Math.Min(b.Bottom, Box.Bottom);
        Inside(area, () =>
        {
            // One drift for each 90 square units, plus 3 so that small areas get some too: a
            // stretch of 100U by 36U gets 40 + 3 = 43.
            var count = (int)((right - left) * (bottom - top) / (U * U * 90)) + 3;
            for (var i = 0; i < count; i++)
            {
                var x = R(left, right);
                var dy = R(top + 2 * U, bottom);
                var w = R(6, 14) * U;
                using var drift = new SKPathBuilder();
                drift.MoveTo(x - w, dy);
                // A quadratic curve rises half as far as its control point, so the drift is 0.6U
                // to 1.25U high.
                drift.QuadTo(x, dy - R(1.2f, 2.5f) * U, x + w, dy);
                using var arc = drift.Detach();
                Stroke(arc, Hex(0xA8C0E6).WithAlpha(200), R(0.4f, 0.8f) * U, false);
                if (i % 3 == 0)
                {
                    Flat(Star(x + R(-w, w), dy - R(1, 4) * U, 0.9f * U, 0.2f * U, 4), Hex(0xFFFFFF));
                }
            }
        });
    }

    /// <summary>A mountain: rock in a gradient, its shaded side, a jagged snow cap and a ridge or two.</summary>
    public void Mountain(float left, float peakX, float peakY, float right, float baseY, SKColor rock)
    {
        var outline = Poly(left, baseY, peakX, peakY, right, baseY);
        using var area = new SKPath(outline);
        using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, peakY), new SKPoint(0, baseY), [Light(rock, 0.35f), rock], null, SKShaderTileMode.Clamp) })
        {
            Canvas.DrawPath(area, fill);
        }

        Inside(area, () =>
        {
            Flat(Poly(peakX, peakY, right, baseY, peakX + (right - peakX) * 0.2f, baseY), Dark(rock, 0.2f).WithAlpha(110));
            for (var i = 0; i < 3; i++)
            {
                using var rb = new SKPathBuilder();
                // Three ridges leave the peak and bend left, straight down and right, by 12
                // percent of the mountain's width.
                var x = peakX + (i - 1) * (right - left) * 0.12f;
                rb.MoveTo(peakX, peakY);
                rb.QuadTo(x, peakY + (baseY - peakY) * 0.5f, x + R(-2, 2) * U, baseY);
                Stroke(rb.Detach(), Dark(rock, 0.25f).WithAlpha(150), 0.5f * U);
            }

            // The snow cap, its lower edge in teeth.
            const int teeth = 5;
            var depth = R(0.35f, 0.45f);
            var capY = peakY + (baseY - peakY) * depth;
            // Going the same share of the way down and sideways keeps the cap's corners on the
            // slopes: with the peak at x = 100, left at 0 and depth 0.4, xl is 60.
            var xl = peakX + (left - peakX) * depth;
            var xr = peakX + (right - peakX) * depth;
            // Two floats for each point: the tip plus the 11 points of the lower edge make 24. The
            // tip is raised by U so that its outline falls outside the clip.
            var cap = new float[(teeth * 2 + 2) * 2];
            cap[0] = peakX;
            cap[1] = peakY - U;
            for (var i = 0; i <= teeth * 2; i++)
            {
                var t = i / (float)(teeth * 2);
                cap[2 + i * 2] = xr + (xl - xr) * t;
                // Odd points hang 8 percent of the mountain's height lower, which forms the five
                // teeth.
                cap[3 + i * 2] = capY + (i % 2 == 1 ? (baseY - peakY) * 0.08f : 0);
            }

            Shape(Poly(cap), Hex(0xFFFFFF), Hex(0xDCE8F8), 0.6f);
        });
        // Inked last, outside the clip, so that neither the shading nor the snow cap covers the
        // outline.
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Line, StrokeJoin = SKStrokeJoin.Round, Color = Dark(rock, 0.6f) };
        Canvas.DrawPath(area, ink);
        outline.Dispose();
    }

    /// <summary>A simple gable house with a snowy roof and lit windows; w wide, standing on baseY.</summary>
    public void House(float cx, float baseY, float w, SKColor wall, SKColor roof, bool lit = true)
    {
        // For w = 100 the walls are 62 high and the roof peaks at about 108. The chimney is drawn
        // before the roof, which then hides its foot.
        var h = w * 0.62f;
        var l = cx - w / 2;
        var r = cx + w / 2;
        Shape(Rect(l + w * 0.62f, baseY - h * 1.55f, l + w * 0.76f, baseY - h * 0.9f), Hex(0xA0564A));
        Shape(Rect(l, baseY - h, r, baseY), Light(wall, 0.2f), wall);
        using (var boards = Rect(l, baseY - h, r, baseY))
        {
            Inside(boards, () =>
            {
                for (var y = baseY - h + w * 0.07f; y < baseY; y += w * 0.07f)
                {
                    Segment(l, y, r, y, Dark(wall, 0.18f), Line * 0.45f);
                }
            });
        }

        Shape(Poly(l - w * 0.1f, baseY - h, cx, baseY - h * 1.75f, r + w * 0.1f, baseY - h), roof);
        Shape(Smooth(l - w * 0.12f, baseY - h * 0.96f, cx, baseY - h * 1.82f, r + w * 0.12f, baseY - h * 0.96f, cx, baseY - h * 1.2f), Hex(0xFFFFFF), Hex(0xD6E4F6), 0.8f);
        var window = lit ? Hex(0xFFD866) : Hex(0x9FC4E8);
        foreach (var fx in (ReadOnlySpan<float>)[0.22f, 0.78f])
        {
            var wx = l + w * fx;
            if (lit)
            {
                Glow(wx, baseY - h * 0.55f, w * 0.2f, Hex(0xFFD866), 120);
            }

            Shape(Rect(wx - w * 0.09f, baseY - h * 0.72f, wx + w * 0.09f, baseY - h * 0.38f, w * 0.015f), Light(window, 0.4f), window);
            // Glazing bars cross at 0.55h, halfway between the window's edges at 0.38h and 0.72h.
            // They follow the pane so that its fill does not cover them.
            Segment(wx, baseY - h * 0.72f, wx, baseY - h * 0.38f, Dark(wall, 0.5f), Line * 0.6f);
            Segment(wx - w * 0.09f, baseY - h * 0.55f, wx + w * 0.09f, baseY - h * 0.55f, Dark(wall, 0.5f), Line * 0.6f);
        }

        Shape(Rect(cx - w * 0.1f, baseY - h * 0.6f, cx + w * 0.1f, baseY, w * 0.03f), Hex(0x7A4A2E));
        Dot(cx + w * 0.06f, baseY - h * 0.3f, w * 0.012f, Hex(0xFFD866));
    }

    /// <summary>A fence of posts and two rails between two x positions.</summary>
    public void Fence(float x0, float x1, float baseY, float h, SKColor wood)
    {
        Shape(Rect(x0, baseY - h * 0.8f, x1, baseY - h * 0.68f), wood, 0.6f);
        Shape(Rect(x0, baseY - h * 0.42f, x1, baseY - h * 0.3f), wood, 0.6f);
        // Posts stand every 0.55h from x0 and the last may stop short of x1: from 0 to 100 with h
        // = 40 they stand at 0, 22, 44, 66 and 88, while the rails run on to 100. h must be above
        // zero or the loop does not end.
        for (var x = x0; x <= x1; x += h * 0.55f)
        {
            Shape(Poly(x - h * 0.09f, baseY, x - h * 0.09f, baseY - h * 0.9f, x, baseY - h, x + h * 0.09f, baseY - h * 0.9f, x + h * 0.09f, baseY), wood, 0.6f);
            Flat(Oval(x, baseY - h * 0.95f, h * 0.11f, h * 0.06f), Hex(0xFFFFFF));
        }
    }

    /// <summary>A string of coloured lights hanging between two points.</summary>
    public void Lights(float x0, float y0, float x1, float y1, float sag, int bulbs)
    {
        using var wb = new SKPathBuilder();
        wb.MoveTo(x0, y0);
        // The control point drops by twice the sag because the curve falls only half as far: ends
        // at y = 100 and sag 20 put it at 140 and the middle of the wire at 120.
        wb.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1);
        using var wire = wb.Detach();
        Stroke(wire, Hex(0x2A2840), Line * 0.5f, false);
        SKColor[] colours = [Hex(0xFF4A5A), Hex(0xFFD84A), Hex(0x4ADE8A), Hex(0x4AB8FF), Hex(0xFF8AE0)];
        using var measure = new SKPathMeasure(wire);
        for (var i = 0; i < bulbs; i++)
        {
            // Measures along the wire's length, so bulbs are evenly spaced however deep it sags.
            // The half step keeps them off the ends: four bulbs sit at 12.5, 37.5, 62.5 and 87.5
            // percent.
            measure.GetPosition((i + 0.5f) / bulbs * measure.Length, out var at);
            var c = colours[i % colours.Length];
            Glow(at.X, at.Y + U * 0.8f, U * 2.2f, c, 130);
            Shape(Oval(at.X, at.Y + U * 0.8f, U * 0.55f, U * 0.8f), Light(c, 0.4f), c, 0.5f);
        }
    }

    /// <summary>A snowman, h tall, standing on baseY.</summary>
    public void Snowman(float cx, float baseY, float h, SKColor scarf, SKColor hat)
    {
        var r1 = h * 0.24f;
        var r2 = h * 0.18f;
        var r3 = h * 0.13f;
        var y1 = baseY - r1;
        // Each upper ball sinks into the one below by 0.3 of its own radius, so no gap shows. The
        // centres lie 0.24h, 0.606h and 0.877h above baseY; the head therefore ends at about h and
        // the hat stands above that.
        var y2 = y1 - r1 - r2 * 0.7f;
        var y3 = y2 - r2 - r3 * 0.7f;
        Shadow(cx, baseY, r1 * 1.3f, r1 * 0.2f);
        var white = Hex(0xFFFFFF);
        var blue = Hex(0xB7CCEB);
        Ball(cx, y1, r1, white, blue);
        Ball(cx, y2, r2, white, blue);
        Segment(cx - r2 * 0.9f, y2 - r2 * 0.1f, cx - r2 * 2f, y2 - r2 * 0.8f, Hex(0x6A4028), Line * 1.5f);
        Segment(cx + r2 * 0.9f, y2 - r2 * 0.1f, cx + r2 * 2f, y2 - r2 * 0.9f, Hex(0x6A4028), Line * 1.5f);
        Ball(cx, y3, r3, white, blue);
        // The scarf, hat and face are placed from the head's centre and radius, y3 and r3, and
        // must come after the head so that it does not hide them.
        Shape(Rect(cx - r3 * 1.05f, y3 + r3 * 0.55f, cx + r3 * 1.05f, y3 + r3 * 0.95f, r3 * 0.2f), scarf);
        Shape(Rect(cx + r3 * 0.3f, y3 + r3 * 0.7f, cx + r3 * 0.75f, y3 + r3 * 2f, r3 * 0.15f), scarf);
        Shape(Rect(cx - r3 * 1.1f, y3 - r3 * 0.85f, cx + r3 * 1.1f, y3 - r3 * 0.6f), hat);
        Shape(Rect(cx - r3 * 0.7f, y3 - r3 * 1.9f, cx + r3 * 0.7f, y3 - r3 * 0.75f, r3 * 0.1f), hat);
        Dot(cx - r3 * 0.35f, y3 - r3 * 0.15f, r3 * 0.1f, Hex(0x222030));
        Dot(cx + r3 * 0.35f, y3 - r3 * 0.15f, r3 * 0.1f, Hex(0x222030));
        Shape(Poly(cx, y3 + r3 * 0.05f, cx + r3 * 0.9f, y3 + r3 * 0.2f, cx, y3 + r3 * 0.3f), Hex(0xFF8A2A), 0.5f);
        for (var i = 0; i < 3; i++)
        {
            Dot(cx, y2 - r2 * 0.4f + i * r2 * 0.4f, r2 * 0.08f, Hex(0x222030));
        }
    }

    /// <summary>A little person in winter clothes, h tall, standing on baseY.</summary>
    public void Kid(float cx, float baseY, float h, SKColor coat, SKColor hat, float lean = 0)
    {
        Canvas.Save();
        // Turns about the feet, in degrees, so a leaning figure still touches baseY.
        Canvas.RotateDegrees(lean, cx, baseY);
        var s = h / 10f;
        Shape(Rect(cx - 1.3f * s, baseY - 3.2f * s, cx - 0.2f * s, baseY, 0.4f * s), Hex(0x3A3A5A));
        Shape(Rect(cx + 0.2f * s, baseY - 3.2f * s, cx + 1.3f * s, baseY, 0.4f * s), Hex(0x3A3A5A));
        Shape(Rect(cx - 2f * s, baseY - 7f * s, cx + 2f * s, baseY - 2.6f * s, 1.2f * s), coat);
        Shape(Rect(cx - 2.8f * s, baseY - 6.6f * s, cx - 1.5f * s, baseY - 3.6f * s, 0.6f * s), coat);
        Shape(Rect(cx + 1.5f * s, baseY - 6.6f * s, cx + 2.8f * s, baseY - 3.6f * s, 0.6f * s), coat);
        // Head centre 8.3s and radius 1.6s bring the head to 9.9s, close to h; the bobble on the
        // hat reaches 10.8s. The hat is drawn over the head, and the band at the neck covers the
        // join with the coat.
        Ball(cx, baseY - 8.3f * s, 1.6f * s, Hex(0xFFE0C8), Hex(0xE8A888));
        Shape(Smooth(cx - 1.7f * s, baseY - 8.3f * s, cx - 1.5f * s, baseY - 10.2f * s, cx + 1.5f * s, baseY - 10.2f * s, cx + 1.7f * s, baseY - 8.3f * s), hat);
        Ball(cx, baseY - 10.2f * s, 0.6f * s, Hex(0xFFFFFF), Hex(0xD0DCF0), 0.6f);
        Shape(Rect(cx - 1.9f * s, baseY - 7.1f * s, cx + 1.9f * s, baseY - 6.4f * s, 0.3f * s), hat, 0.6f);
        Dot(cx - 0.5f * s, baseY - 8.3f * s, 0.18f * s, Hex(0x222030));
        Dot(cx + 0.5f * s, baseY - 8.3f * s, 0.18f * s, Hex(0x222030));
        Dot(cx - 0.9f * s, baseY - 7.8f * s, 0.3f * s, Hex(0xFF9A9A).WithAlpha(160));
        Dot(cx + 0.9f * s, baseY - 7.8f * s, 0.3f * s, Hex(0xFF9A9A).WithAlpha(160));
        Canvas.Restore();
    }
}
