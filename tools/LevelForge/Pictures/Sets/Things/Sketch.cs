/*
 * Wraps a canvas, a target box and a random source, and offers drawing steps that rise from simple
 * paths to whole skies and plants. The static path methods build an SKPath that the caller must
 * dispose of; the matching instance methods build one, pass it to Fill or Flat and dispose of it.
 * Fill shades the path and calls Stroke for its outline, with the width taken from Line. Patterns
 * run within Inside, which clips them to their area, while Scatter leaves clipping to its caller.
 * Everything is painted at once, later over earlier, and the methods that vary their result share
 * Rng, so the order of calls affects both the layering and the random details.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Pictures.Sets.Things;

/// <summary>
/// The drawing kit of the city, sweets and toys pictures: outlined shapes with a soft top-to-bottom
/// shade, soft shadows, shines, patterns and scattered details. Sizes are in units of a hundredth
/// of the box's short side, so a subject keeps its look on tall and wide boards alike.
/// </summary>
internal sealed class Sketch
{
    // Outlines are a deep plum rather than black: friendlier, and the same in every picture.
    private static readonly SKColor InkColour = new(0x3B, 0x2A, 0x45);

    /// <summary>
    /// The canvas is only borrowed: nothing in the class disposes of it, so it must outlive the
    /// Sketch and its owner cleans up.
    /// </summary>
    public Sketch(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        Canvas = canvas;
        Box = box;
        Rng = rng;
    }

    /// <summary>A subject's drawing as the picture sets take it, from a method that draws with the kit.</summary>
    public static Action<SKCanvas, SKRect, SeededRandom> On(Action<Sketch> draw) => (canvas, box, rng) => draw(new Sketch(canvas, box, rng));

    public SKCanvas Canvas { get; }

    public SKRect Box { get; }

    public SeededRandom Rng { get; }

    public float W => Box.Width;

    public float H => Box.Height;

    /// <summary>A hundredth of the short side.</summary>
    public float U => Math.Min(W, H) / 100f;

    public float Cx => Box.MidX;

    public float Cy => Box.MidY;

    /// <summary>How much wider than tall the box is (above 1 on wide boards).</summary>
    public float Aspect => W / H;

    /// <summary>
    /// Maps a share of the box to a canvas position: with Left 50 and W 200, 0.25 gives 100. Shares
    /// are not clamped, so below 0 or above 1 the point lies outside the box.
    /// </summary>
    public float X(float f) => Box.Left + W * f;

    public float Y(float f) => Box.Top + H * f;

    /// <summary>
    /// Takes two corners as shares, not a corner and a size; keep x0 below x1 and y0 below y1 for a
    /// rectangle with positive sides.
    /// </summary>
    public SKRect Part(float x0, float y0, float x1, float y1) => new(X(x0), Y(y0), X(x1), Y(y1));

    /// <summary>
    /// Reads 0xRRGGBB and gives an opaque colour; the casts drop the higher bits, so an alpha in
    /// the top byte is ignored. 0xF2A07B becomes 242, 160, 123.
    /// </summary>
    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Moves all four channels from a (t = 0) to b (t = 1), and t should stay in that range so that
    /// the results fit a byte. Fractions are cut off: black to white at 0.3 gives 76, not 76.5.
    /// Alpha blends too, so mixing a translucent colour with an opaque one makes it more solid.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Light(SKColor c, float t = 0.3f) => Mix(c, SKColors.White, t);

    /// <summary>
    /// Darkens towards the ink colour instead of black, which ties outlines and shaded edges in the
    /// pictures to one hue.
    /// </summary>
    public static SKColor Dark(SKColor c, float t = 0.3f) => Mix(c, InkColour, t);

    /// <summary>
    /// Replaces the alpha instead of multiplying it, so a colour that was already translucent loses
    /// its former value. Expects 0 to 1; 0.5 gives 127.
    /// </summary>
    public static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)(255 * alpha));

    /// <summary>
    /// The outline width that the outline arguments multiply. A box with a short side of 500 has U
    /// = 5 and Line = 3.5, so an outline of 0.6 is 2.1 wide.
    /// </summary>
    public float Line => U * 0.7f;

    // ---- Fills ----

    /// <summary>A vertical gradient over a rectangle, no outline: skies, walls, floors.</summary>
    public void Backdrop(SKRect r, params SKColor[] colours)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Null positions space the colours evenly: three of them would sit at 0, 0.5 and 1 of the
        // height.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), colours, null, SKShaderTileMode.Clamp);
        Canvas.DrawRect(r, paint);
    }

    /// <summary>A shape in the pack's style: lighter at the top, darker at the foot, outlined in a deeper tone of itself.</summary>
    public void Fill(SKPath path, SKColor colour, float outline = 1f)
    {
        // The gradient spans the path's own bounds, so a small shape gets the full range from
        // light to dark just as a large one does. The pure colour sits at 55 percent of the
        // height.
        var b = path.Bounds;
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left, b.Bottom),
                [Light(colour, 0.22f), colour, Dark(colour, 0.14f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            Canvas.DrawPath(path, paint);
        }

        if (outline > 0)
        {
            Stroke(path, Dark(colour, 0.62f), Line * outline);
        }
    }

    /// <summary>
    /// One even colour with neither gradient nor outline, for marks such as Twinkle that are too
    /// small to carry them.
    /// </summary>
    public void Flat(SKPath path, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Round caps carry an open line half its width past both end points, which counts when it must
    /// stop at an exact spot.
    /// </summary>
    public void Stroke(SKPath path, SKColor colour, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = colour,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        Canvas.DrawPath(path, paint);
    }

    public void Seg(float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x0, y0);
        b.LineTo(x1, y1);
        // Detach hands the finished path over as an object of its own, so builder and path both
        // need disposing of.
        using var path = b.Detach();
        Stroke(path, colour, width);
    }

    /// <summary>A thick outlined bar: poles, ropes, rails, stalks.</summary>
    public void Bar(float x0, float y0, float x1, float y1, SKColor colour, float width)
    {
        Seg(x0, y0, x1, y1, Dark(colour, 0.62f), width + Line * 2);
        Seg(x0, y0, x1, y1, colour, width);
    }

    /// <summary>A curved stroke through a control point.</summary>
    public void Arc(float x0, float y0, float cx, float cy, float x1, float y1, SKColor colour, float width)
    {
        // The curve bends towards (cx, cy) without reaching it. Between ends at the same height, a
        // control point 10 lower pulls the middle down by 5.
        using var b = new SKPathBuilder();
        b.MoveTo(x0, y0);
        b.QuadTo(cx, cy, x1, y1);
        using var path = b.Detach();
        Stroke(path, colour, width);
    }

    // ---- Shapes ----

    public static SKPath RectPath(float x, float y, float w, float h, float r = 0)
    {
        // The default radius of 0 leaves square corners. The caller owns the returned path.
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return b.Detach();
    }

    public static SKPath OvalPath(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return b.Detach();
    }

    /// <summary>
    /// Coordinates come as x and y in turn, one pair per corner, the layout that RegularPath fills
    /// in.
    /// </summary>
    public static SKPath PolyPath(params float[] xy)
        => Illustration.PathShapes.Polygon(xy);

    /// <summary>
    /// The corner radius comes before the outline factor, so a thinner outline on a square
    /// rectangle needs an explicit 0 for r.
    /// </summary>
    public void Rect(float x, float y, float w, float h, SKColor colour, float r = 0, float outline = 1f)
    {
        using var path = RectPath(x, y, w, h, r);
        Fill(path, colour, outline);
    }

    public void Disc(float cx, float cy, float r, SKColor colour, float outline = 1f) => Oval(cx, cy, r, r, colour, outline);

    public void Oval(float cx, float cy, float rx, float ry, SKColor colour, float outline = 1f)
    {
        using var path = OvalPath(cx, cy, rx, ry);
        Fill(path, colour, outline);
    }

    /// <summary>
    /// The colour leads because the params array has to come last, which also leaves no room for an
    /// outline factor. For another outline, pass a PolyPath to Fill.
    /// </summary>
    public void Poly(SKColor colour, params float[] xy)
    {
        using var path = PolyPath(xy);
        Fill(path, colour);
    }

    /// <summary>A star of n points; inner is the inner radius as a share of r.</summary>
    public static SKPath StarPath(float cx, float cy, float r, int points = 5, float inner = 0.45f, float turn = 0)
    {
        using var path = new SKPathBuilder();
        // Corners alternate between the outer and inner radius, so five points make ten corners,
        // 36 degrees apart. Taking off a quarter turn puts the first point at the top; turn is in
        // radians.
        for (var i = 0; i < points * 2; i++)
        {
            var a = turn + MathF.PI * i / points - MathF.PI / 2;
            var rr = i % 2 == 0 ? r : r * inner;
            var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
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
        return path.Detach();
    }

    public void Star(float cx, float cy, float r, SKColor colour, int points = 5, float inner = 0.45f, float turn = 0)
    {
        using var path = StarPath(cx, cy, r, points, inner, turn);
        Fill(path, colour);
    }

    /// <summary>A four-point twinkle without outline.</summary>
    public void Twinkle(float cx, float cy, float r, SKColor colour)
    {
        using var path = StarPath(cx, cy, r, 4, 0.3f);
        Flat(path, colour);
    }

    public static SKPath HeartPath(float cx, float cy, float r)
    {
        using var path = new SKPathBuilder();
        // Starts at the lower tip, climbs the left side to the notch at 0.45r above the centre and
        // comes back down the right. The second curve mirrors the first, so change their offsets
        // in pairs to keep the heart even.
        path.MoveTo(cx, cy + r);
        path.CubicTo(cx - r * 1.6f, cy - r * 0.1f, cx - r * 0.8f, cy - r * 1.3f, cx, cy - r * 0.45f);
        path.CubicTo(cx + r * 0.8f, cy - r * 1.3f, cx + r * 1.6f, cy - r * 0.1f, cx, cy + r);
        path.Close();
        return path.Detach();
    }

    public void Heart(float cx, float cy, float r, SKColor colour)
    {
        using var path = HeartPath(cx, cy, r);
        Fill(path, colour);
    }

    /// <summary>A regular polygon (hexagon by default), point up when turn is 0.</summary>
    public static SKPath RegularPath(float cx, float cy, float r, int sides = 6, float turn = 0)
    {
        // Two floats per corner, x at even and y at odd indices, as PolyPath expects.
        var xy = new float[sides * 2];
        for (var i = 0; i < sides; i++)
        {
            // Corners run from the top in equal steps, with turn in radians. A hexagon steps by 60
            // degrees, so a turn of MathF.PI / 6 puts a flat side on top.
            var a = turn + MathF.Tau * i / sides - MathF.PI / 2;
            xy[i * 2] = cx + MathF.Cos(a) * r;
            xy[i * 2 + 1] = cy + MathF.Sin(a) * r;
        }

        return PolyPath(xy);
    }

    public void Regular(float cx, float cy, float r, SKColor colour, int sides = 6, float turn = 0)
    {
        using var path = RegularPath(cx, cy, r, sides, turn);
        Fill(path, colour);
    }

    /// <summary>A pie slice from angle a0 to a1 (degrees, clockwise from three o'clock).</summary>
    public void Wedge(float cx, float cy, float r, float a0, float a1, SKColor colour, float outline = 1f)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy);
        // ArcTo wants a sweep, not an end angle, hence a1 - a0. With false it joins the centre to
        // the start of the arc by a straight line, and Close adds the other side. From 180 to 360
        // gives the upper half. Angles are in degrees here, unlike the turn of stars and polygons.
        b.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), a0, a1 - a0, false);
        b.Close();
        using var path = b.Detach();
        Fill(path, colour, outline);
    }

    /// <summary>The outline of overlapping blobs as one shape, so inner edges get no outline.</summary>
    public static SKPath Union(SKPathBuilder blobs)
    {
        // Takes the path out of the caller's builder, so the builder should not be expected to
        // hold the blobs afterwards. The caller still disposes of both the builder and the result.
        using var all = blobs.Detach();
        // Simplify can return null. The fallback is a copy because all is disposed of on return,
        // and handing it out directly would give the caller a dead path. In that case the inner
        // edges do get outlines.
        return all.Simplify() ?? new SKPath(all);
    }

    /// <summary>A ribbon bow: two loops and a knot.</summary>
    public void Bow(float cx, float cy, float r, SKColor colour)
    {
        // The two loops are triangles that meet at the centre, and the knot comes last to cover
        // that point. The bow spans 3.2r across and 2r in height.
        Poly(colour, cx, cy, cx - r * 1.6f, cy - r, cx - r * 1.6f, cy + r);
        Poly(colour, cx, cy, cx + r * 1.6f, cy - r, cx + r * 1.6f, cy + r);
        Disc(cx, cy, r * 0.45f, Dark(colour, 0.1f));
    }

    // ---- Light and shade ----

    /// <summary>A soft shadow on the ground under an object.</summary>
    public void Shadow(float cx, float cy, float rx, float ry, float strength = 0.28f)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Fade(InkColour, strength) };
        // The blur grows with the shadow's height but never falls below 1: ry 10 gives 4.5, while
        // ry 2 would give 0.9 and is raised. It spreads beyond the oval, so draw the shadow before
        // its object.
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, ry * 0.45f));
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>A white gleam near an object's top left.</summary>
    public void Shine(float cx, float cy, float rx, float ry, float strength = 0.55f)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Fade(SKColors.White, strength) };
        Canvas.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>A soft coloured halo: lamps, windows at night, the moon.</summary>
    public void Glow(float cx, float cy, float r, SKColor colour, float strength = 0.6f)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Both stops have the same hue and differ only in alpha, so the halo thins out without
        // changing colour. The gradient ends where the circle does, which avoids a visible rim.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [Fade(colour, strength), Fade(colour, 0)], null, SKShaderTileMode.Clamp);
        Canvas.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>Draws inside a shape only (patterns on a cake, windows on a wall).</summary>
    public void Inside(SKPath clip, Action draw)
    {
        // Save and Restore bracket the clip; without the Restore, later drawing would stay
        // confined to this shape. Clips intersect, so a nested Inside can only narrow the area.
        // The callback must balance its own saves.
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        Canvas.Restore();
    }

    public void Inside(SKRect clip, Action draw)
    {
        using var path = RectPath(clip.Left, clip.Top, clip.Width, clip.Height);
        Inside(path, draw);
    }

    // ---- Patterns ----

    /// <summary>Stripes across a rectangle, turned by angle degrees.</summary>
    public void Stripes(SKRect r, SKColor a, SKColor b, float width, float angle = 0)
    {
        Inside(r, () =>
        {
            using var pa = new SKPaint { IsAntialias = true, Color = a };
            Canvas.DrawRect(r, pa);
            // A second Save keeps the rotation to the stripes. The background above is painted
            // before turning, so it fills r squarely at whatever angle.
            Canvas.Save();
            Canvas.RotateDegrees(angle, r.MidX, r.MidY);
            // Must be at least half the diagonal for the turned stripes to reach the corners. For
            // 100 by 50 it is 112.5, against a half diagonal of about 56.
            var reach = (r.Width + r.Height) * 0.75f;
            using var pb = new SKPaint { IsAntialias = true, Color = b };
            for (var x = r.MidX - reach; x < r.MidX + reach; x += width * 2)
            {
                Canvas.DrawRect(new SKRect(x, r.MidY - reach, x + width, r.MidY + reach), pb);
            }

            Canvas.Restore();
        });
    }

    public void Dots(SKRect r, SKColor background, SKColor dot, float step, float radius)
    {
        Inside(r, () =>
        {
            using var pa = new SKPaint { IsAntialias = true, Color = background };
            Canvas.DrawRect(r, pa);
            using var pb = new SKPaint { IsAntialias = true, Color = dot };
            var row = 0;
            // Rows lie 0.866 of a step apart and odd rows shift by half a step, so neighbouring
            // dots are equally far apart: with step 10, the offsets 5 and 8.66 give a distance of
            // 10. Both loops run a step past the edge so that dots cut by it still show.
            for (var y = r.Top; y < r.Bottom + step; y += step * 0.866f, row++)
            {
                for (var x = r.Left + (row % 2) * step / 2; x < r.Right + step; x += step)
                {
                    Canvas.DrawCircle(x, y, radius, pb);
                }
            }
        });
    }

    public void Checks(SKRect r, SKColor a, SKColor b, float size)
    {
        Inside(r, () =>
        {
            using var pa = new SKPaint { IsAntialias = true, Color = a };
            Canvas.DrawRect(r, pa);
            using var pb = new SKPaint { IsAntialias = true, Color = b };
            var i = 0;
            for (var y = r.Top; y < r.Bottom; y += size, i++)
            {
                // Colour a is the background and only b is painted, on alternate cells. With size
                // 10, even rows start at 0, 20, 40 and odd ones at 10, 30, so the top left cell is
                // b.
                for (var x = r.Left + (i % 2) * size; x < r.Right; x += size * 2)
                {
                    Canvas.DrawRect(new SKRect(x, y, x + size, y + size), pb);
                }
            }
        });
    }

    /// <summary>Brick courses with a slight tone change from brick to brick.</summary>
    public void Bricks(SKRect r, SKColor brick, SKColor mortar, float bw, float bh)
    {
        Inside(r, () =>
        {
            using var pm = new SKPaint { IsAntialias = true, Color = mortar };
            Canvas.DrawRect(r, pm);
            using var pb = new SKPaint { IsAntialias = true };
            // Joints are 14 percent of the brick's height but at least 1.5, so they stay visible
            // on small bricks: bh 20 gives 2.8, bh 10 is raised from 1.4.
            var gap = Math.Max(1.5f, bh * 0.14f);
            var row = 0;
            for (var y = r.Top; y < r.Bottom; y += bh, row++)
            {
                // Odd courses begin half a brick outside the left edge, which staggers the joints
                // without leaving a hole there; the clip trims what sticks out.
                for (var x = r.Left - (row % 2) * bw / 2; x < r.Right; x += bw)
                {
                    // Two random values per brick: the first picks lighter or darker, the second
                    // how far, up to 16 percent.
                    pb.Color = Mix(brick, Rng.Chance(0.5) ? SKColors.White : InkColour, Rng.Float(0, 0.16f));
                    Canvas.DrawRoundRect(new SKRect(x + gap / 2, y + gap / 2, x + bw - gap / 2, y + bh - gap / 2), gap, gap, pb);
                }
            }
        });
    }

    /// <summary>Boards of wood with grain lines and knots.</summary>
    public void Planks(SKRect r, SKColor wood, float plank, bool vertical = false)
    {
        Inside(r, () =>
        {
            var i = 0;
            var length = vertical ? r.Width : r.Height;
            for (var p = 0f; p < length; p += plank, i++)
            {
                // Lighter and darker boards alternate while the strength cycles through 0.08, 0.12
                // and 0.16, so the pattern repeats after six boards without using Rng.
                var tone = Mix(wood, i % 2 == 0 ? SKColors.White : InkColour, 0.08f + 0.04f * (i % 3));
                var board = vertical ? new SKRect(r.Left + p, r.Top, r.Left + p + plank, r.Bottom) : new SKRect(r.Left, r.Top + p, r.Right, r.Top + p + plank);
                using var paint = new SKPaint { IsAntialias = true, Color = tone };
                Canvas.DrawRect(board, paint);
                var grain = Dark(tone, 0.18f);
                var across = vertical ? board.Width : board.Height;
                // Two grain lines split the board into thirds. Their control point strays by up to
                // a fifth of the board's width, so the line itself bends by at most a tenth.
                for (var g = 1; g <= 2; g++)
                {
                    var o = across * g / 3f;
                    if (vertical)
                    {
                        Arc(board.Left + o, board.Top, board.Left + o + Rng.Float(-1, 1) * across * 0.2f, board.MidY, board.Left + o, board.Bottom, grain, U * 0.25f);
                    }
                    else
                    {
                        Arc(board.Left, board.Top + o, board.MidX, board.Top + o + Rng.Float(-1, 1) * across * 0.2f, board.Right, board.Top + o, grain, U * 0.25f);
                    }
                }

                // One knot per board, kept between 10 and 90 percent of the length so that it
                // stays off the ends. Together with the grain, a board uses three random values.
                var k = vertical ? new SKPoint(board.MidX, r.Top + Rng.Float(0.1f, 0.9f) * r.Height) : new SKPoint(r.Left + Rng.Float(0.1f, 0.9f) * r.Width, board.MidY);
                using var knot = new SKPaint { IsAntialias = true, Color = grain };
                Canvas.DrawOval(new SKRect(k.X - across * 0.12f, k.Y - across * 0.07f, k.X + across * 0.12f, k.Y + across * 0.07f), knot);
                // The seam runs along the board's leading edge and is drawn after its fill, which
                // would otherwise cover it.
                Seg(board.Left, board.Top, vertical ? board.Left : board.Right, vertical ? board.Bottom : board.Top, Dark(wood, 0.4f), U * 0.35f);
            }
        });
    }

    /// <summary>Calls draw once near every point of a jittered grid over r, so no stretch of the area stays empty.</summary>
    public void Scatter(SKRect r, float step, Action<float, float, int> draw, float jitter = 0.4f)
    {
        // The index runs on across rows, so callers can use it to pick every third or fifth point.
        // Both steps must be above zero for the loops to end.
        var i = 0;
        var row = 0;
        for (var y = r.Top + step / 2; y < r.Bottom; y += step, row++)
        {
            // Odd rows shift by half a step, and the limit lies half a step past the right edge so
            // that they still reach it. For a width of 40 and step 10, even rows give 5, 15, 25,
            // 35 and odd ones 10, 20, 30, 40.
            for (var x = r.Left + step / 2 + (row % 2) * step / 2; x < r.Right + step / 2; x += step, i++)
            {
                // Jitter is a share of the step, so 0.4 moves a point by up to 4 when the step is
                // 10. Points can therefore land outside r; wrap the call in Inside where that
                // matters. Both offsets are drawn from Rng before the callback takes its own
                // values.
                draw(x + Rng.Float(-jitter, jitter) * step, y + Rng.Float(-jitter, jitter) * step, i);
            }
        }
    }

    // ---- Sky ----

    public void Cloud(float cx, float cy, float size, SKColor? colour = null)
    {
        var c = colour ?? SKColors.White;
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(cx - size, cy - size * 0.35f, cx + size, cy + size * 0.35f));
        path.AddCircle(cx - size * 0.4f, cy - size * 0.25f, size * 0.38f);
        path.AddCircle(cx + size * 0.15f, cy - size * 0.38f, size * 0.48f);
        path.AddCircle(cx + size * 0.62f, cy - size * 0.12f, size * 0.3f);
        // Merging the oval and the three puffs first lets the stroke below follow only the outer
        // edge.
        using var union = Union(path);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            var b = union.Bounds;
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom), [c, Mix(c, Hex(0xB8C4E8), 0.45f)], null, SKShaderTileMode.Clamp);
            Canvas.DrawPath(union, paint);
        }

        // Fill would give an opaque outline in a much deeper tone, so the cloud shades itself and
        // strokes a translucent one.
        Stroke(union, Fade(Dark(Hex(0x9AA8D8), 0.2f), 0.7f), Line * 0.7f);
    }

    /// <summary>A day sky: gradient, soft sun, clouds spread over it and a few birds.</summary>
    public void DaySky(SKRect r, SKColor top, SKColor bottom, int clouds = 5)
    {
        Backdrop(r, top, bottom);
        var step = r.Width / clouds;
        // Gives each cloud its own slot across the width, moved by up to a quarter of it. Even
        // clouds ride high and odd ones low, which keeps neighbours apart. With zero clouds the
        // loop is skipped and only the gradient remains.
        for (var i = 0; i < clouds; i++)
        {
            var cx = r.Left + step * (i + 0.5f) + Rng.Float(-0.25f, 0.25f) * step;
            var cy = r.Top + r.Height * (i % 2 == 0 ? Rng.Float(0.18f, 0.4f) : Rng.Float(0.5f, 0.75f));
            // Size is half the cloud's width, limited by both slot and sky: at width 100 with five
            // clouds the slot allows 8.4, but a sky 20 high cuts that to 6.4 before the random
            // factor.
            Cloud(cx, cy, Math.Min(step * 0.42f, r.Height * 0.32f) * Rng.Float(0.75f, 1.1f));
        }

        // The cloud count doubles as the number of birds. A sun is not part of this method; Sun
        // draws one separately.
        Birds(r, clouds);
    }

    public void Birds(SKRect r, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var x = r.Left + r.Width * Rng.Float(0.05f, 0.95f);
            var y = r.Top + r.Height * Rng.Float(0.1f, 0.8f);
            // Sized from the whole box, not from r, so birds match in scale whichever part of the
            // picture the sky fills.
            var s = U * Rng.Float(1.2f, 2.2f);
            using var b = new SKPathBuilder();
            b.MoveTo(x - s, y - s * 0.3f);
            b.QuadTo(x - s * 0.5f, y - s * 0.6f, x, y);
            b.QuadTo(x + s * 0.5f, y - s * 0.6f, x + s, y - s * 0.3f);
            using var path = b.Detach();
            Stroke(path, Hex(0x4A4060), U * 0.45f);
        }
    }

    /// <summary>A night sky: deep gradient, stars of a few sizes and twinkles over all of it.</summary>
    public void NightSky(SKRect r, SKColor top, SKColor bottom, float density = 1f)
    {
        Backdrop(r, top, bottom);
        // Density divides the spacing in both directions, so 2 gives about four times as many
        // stars. Zero makes the step infinite and leaves the sky without stars.
        Scatter(r, U * 9 / density, (x, y, i) =>
        {
            if (i % 5 == 0)
            {
                Twinkle(x, y, U * Rng.Float(1.4f, 2.4f), Hex(0xFFF4C8));
            }
            else
            {
                using var paint = new SKPaint { IsAntialias = true, Color = Fade(Hex(0xFFF8E0), Rng.Float(0.5f, 1f)) };
                Canvas.DrawCircle(x, y, U * Rng.Float(0.25f, 0.6f), paint);
            }
        });
    }

    public void Moon(float cx, float cy, float r)
    {
        // The halo comes before the disc, and the craters follow as plain translucent circles
        // sharing one paint.
        Glow(cx, cy, r * 2.6f, Hex(0xFFF0B0), 0.35f);
        Disc(cx, cy, r, Hex(0xFFF2C4));
        using var paint = new SKPaint { IsAntialias = true, Color = Fade(Hex(0xE0CC90), 0.6f) };
        Canvas.DrawCircle(cx - r * 0.3f, cy + r * 0.15f, r * 0.2f, paint);
        Canvas.DrawCircle(cx + r * 0.25f, cy - r * 0.3f, r * 0.13f, paint);
        Canvas.DrawCircle(cx + r * 0.3f, cy + r * 0.35f, r * 0.1f, paint);
    }

    public void Sun(float cx, float cy, float r)
    {
        Glow(cx, cy, r * 2.4f, Hex(0xFFE080), 0.5f);
        // Twelve rays, 30 degrees apart, run from 1.25r to 1.6r and leave a gap around the disc.
        // They lie over the halo, which reaches 2.4r.
        for (var i = 0; i < 12; i++)
        {
            var a = MathF.Tau * i / 12;
            Bar(cx + MathF.Cos(a) * r * 1.25f, cy + MathF.Sin(a) * r * 1.25f, cx + MathF.Cos(a) * r * 1.6f, cy + MathF.Sin(a) * r * 1.6f, Hex(0xFFC940), U * 0.8f);
        }

        Disc(cx, cy, r, Hex(0xFFD54A));
        Shine(cx - r * 0.35f, cy - r * 0.35f, r * 0.3f, r * 0.2f, 0.5f);
    }

    // ---- Plants ----

    public void Bush(float cx, float by, float r, SKColor green)
    {
        using var path = new SKPathBuilder();
        path.AddCircle(cx - r * 0.6f, by - r * 0.5f, r * 0.55f);
        path.AddCircle(cx + r * 0.6f, by - r * 0.5f, r * 0.55f);
        path.AddCircle(cx, by - r * 0.8f, r * 0.7f);
        // The rectangle fills the space between the round blobs near the foot line, so the merged
        // bush stands on a broad base at by. Its top is at 1.5r.
        path.AddRect(new SKRect(cx - r * 1.1f, by - r * 0.5f, cx + r * 1.1f, by));
        using var union = Union(path);
        Fill(union, green);
        // The four dots are placed and coloured at random, so two bushes of the same size differ,
        // and each bush moves Rng on by twelve draws.
        for (var i = 0; i < 4; i++)
        {
            Disc(cx + Rng.Float(-0.8f, 0.8f) * r, by - Rng.Float(0.3f, 1f) * r, r * 0.1f, Rng.Chance(0.5) ? Hex(0xFF8FB0) : Hex(0xFFF0A0), 0.6f);
        }
    }

    public void Tree(float cx, float by, float h, SKColor green)
    {
        // The trunk goes first so that the crown overlaps its top. The crown ends at 0.98h, so h
        // is close to the full height of the tree.
        Rect(cx - h * 0.05f, by - h * 0.45f, h * 0.1f, h * 0.45f, Hex(0x9A6A48));
        using var path = new SKPathBuilder();
        path.AddCircle(cx, by - h * 0.72f, h * 0.26f);
        path.AddCircle(cx - h * 0.2f, by - h * 0.55f, h * 0.2f);
        path.AddCircle(cx + h * 0.2f, by - h * 0.55f, h * 0.2f);
        using var union = Union(path);
        Fill(union, green);
        Shine(cx - h * 0.08f, by - h * 0.82f, h * 0.08f, h * 0.05f, 0.3f);
    }

    public void Flower(float cx, float cy, float r, SKColor petal)
    {
        // Five petals, 72 degrees apart and beginning at the right, reach 1.05r from the centre.
        // The middle disc is drawn last to cover the place where they meet.
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.Tau * i / 5;
            Disc(cx + MathF.Cos(a) * r * 0.6f, cy + MathF.Sin(a) * r * 0.6f, r * 0.45f, petal, 0.6f);
        }

        Disc(cx, cy, r * 0.35f, Hex(0xFFD54A), 0.6f);
    }
}
