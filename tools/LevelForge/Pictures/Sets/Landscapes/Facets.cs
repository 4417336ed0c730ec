/*
 * Draws mountain scenery out of flat-shaded triangles, straight onto the caller's canvas. Slope
 * gets an outline from Kit.Hill and has Mesh fill it, Mesh passes its grid cells to Triangle, and
 * Peak works through Face and Tri; Fir and Boulder need only Kit's shape and colour helpers.
 * Nothing is stored between calls, but methods given a SeededRandom advance it, so adding,
 * removing or reordering draws changes whatever is drawn afterwards. Where a shape has an outline,
 * it is stroked after the facets it must cover.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Landscapes.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Landscapes;

/// <summary>
/// The faceted, low-poly look of the mountain pack, which suits its triangle pieces: skies,
/// slopes and peaks built from flat triangles whose shades vary a little, so every piece
/// shows its own pattern of facets.
/// </summary>
public static class Facets
{
    /// <summary>Covers the area (clipped to `clip` if given) with jittered triangles shaded from `top` to `bottom`.</summary>
    public static void Mesh(SKCanvas c, SeededRandom rng, SKRect area, float cell, SKColor top, SKColor bottom, float jitter = 0.06f, SKPath? clip = null)
    {
        c.Save();
        if (clip is not null)
        {
            c.ClipPath(clip, SKClipOperation.Intersect, true);
        }

        // At least two cells each way leave an interior point to jitter. An area of 100 by 100
        // with cell 30 gives 4 columns 25 wide and, as rows aim for 0.8 of a cell, 5 rows 20 high.
        var cols = Math.Max(2, (int)MathF.Ceiling(area.Width / cell));
        var rows = Math.Max(2, (int)MathF.Ceiling(area.Height / (cell * 0.8f)));
        var dx = area.Width / cols;
        var dy = area.Height / rows;
        var pts = new SKPoint[(cols + 1) * (rows + 1)];
        for (var r = 0; r <= rows; r++)
        {
            for (var q = 0; q <= cols; q++)
            {
                // Border points stay on the area's edge so the mesh leaves no gaps there. Interior
                // points move at most 0.3 of a cell, which keeps neighbours in order, and odd rows
                // shift by half a cell to break up the grid.
                var edgeX = q == 0 || q == cols;
                var edgeY = r == 0 || r == rows;
                var x = area.Left + q * dx + (edgeX ? 0 : rng.Float(-0.3f, 0.3f) * dx) + (r % 2 == 1 && !edgeX ? dx * 0.5f : 0);
                var y = area.Top + r * dy + (edgeY ? 0 : rng.Float(-0.3f, 0.3f) * dy);
                pts[r * (cols + 1) + q] = new SKPoint(Math.Clamp(x, area.Left, area.Right), y);
            }
        }

        // The one-unit stroke in the fill colour makes neighbouring triangles overlap slightly,
        // hiding the seams antialiasing would leave between them.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 1, StrokeJoin = SKStrokeJoin.Round };
        for (var r = 0; r < rows; r++)
        {
            for (var q = 0; q < cols; q++)
            {
                var a = pts[r * (cols + 1) + q];
                var b = pts[r * (cols + 1) + q + 1];
                var d = pts[(r + 1) * (cols + 1) + q];
                var e = pts[(r + 1) * (cols + 1) + q + 1];
                Triangle(c, paint, a, b, e, top, bottom, area, rng, jitter);
                Triangle(c, paint, a, e, d, top, bottom, area, rng, jitter);
            }
        }

        c.Restore();
    }

    private static void Triangle(SKCanvas c, SKPaint paint, SKPoint a, SKPoint b, SKPoint d, SKColor top, SKColor bottom, SKRect area, SeededRandom rng, float jitter)
    {
        // The centroid's height picks the colour, from `top` at t = 0 to `bottom` at t = 1; Max(1,
        // ...) keeps a flat area from dividing by zero.
        var cy = (a.Y + b.Y + d.Y) / 3;
        var t = Math.Clamp((cy - area.Top) / Math.Max(1, area.Height), 0, 1);
        paint.Color = Shade(Mix(top, bottom, t), rng.Float(-jitter, jitter));
        using var tri = Poly(a.X, a.Y, b.X, b.Y, d.X, d.Y);
        c.DrawPath(tri, paint);
    }

    /// <summary>Lighter for positive amounts, darker for negative.</summary>
    public static SKColor Shade(SKColor color, float amount) => amount >= 0 ? Light(color, amount) : Dark(color, -amount);

    /// <summary>
    /// A faceted mountain: a lit left face and a shaded right face split along a ridge, cut
    /// into bands of triangles; facets above `snow` (a fraction of its height) are snow.
    /// </summary>
    public static void Peak(SKCanvas c, SeededRandom rng, float x, float baseY, float height, float halfWidth, SKColor rock, float snow, float line, int bands = 5)
    {
        var peak = new SKPoint(x, baseY - height);
        var left = new SKPoint[bands + 1];
        var right = new SKPoint[bands + 1];
        var ridge = new SKPoint[bands + 1];
        var lean = rng.Float(-0.25f, 0.25f) * halfWidth;
        for (var i = 0; i <= bands; i++)
        {
            var t = (float)i / bands;
            // One wobble moves both flanks of a level together, keeping its width. The end levels
            // get no noise, so all three lines meet at the summit and stand on baseY. `bands` must
            // be at least 1, as t divides by it.
            var wobble = i == 0 || i == bands ? 0 : rng.Float(-0.12f, 0.12f) * halfWidth;
            var y = peak.Y + height * t;
            left[i] = new SKPoint(x - halfWidth * t + wobble, y + (i == 0 || i == bands ? 0 : rng.Float(-0.04f, 0.04f) * height));
            right[i] = new SKPoint(x + halfWidth * t + wobble, y + (i == 0 || i == bands ? 0 : rng.Float(-0.04f, 0.04f) * height));
            ridge[i] = new SKPoint(x + lean * t + (i == 0 || i == bands ? 0 : rng.Float(-0.05f, 0.05f) * halfWidth), y);
        }

        // Y grows downwards, so a larger `snow` leaves a smaller cap: baseY 300, height 200 and
        // snow 0.6 put the line at 180, 80 below the summit.
        var snowY = baseY - height * snow;
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 1, StrokeJoin = SKStrokeJoin.Round };
        for (var i = 0; i < bands; i++)
        {
            Face(c, paint, rng, left[i], left[i + 1], ridge[i], ridge[i + 1], rock, snowY, 0.12f);
            Face(c, paint, rng, ridge[i], ridge[i + 1], right[i], right[i + 1], rock, snowY, -0.22f);
        }

        using var outline = new SKPathBuilder();
        outline.MoveTo(left[bands]);
        // Goes up the left flank to the summit; the right flank then starts at 1 because right[0]
        // is the same point. The path stays open, so the base gets no line.
        for (var i = bands; i >= 0; i--)
        {
            outline.LineTo(left[i]);
        }

        for (var i = 1; i <= bands; i++)
        {
            outline.LineTo(right[i]);
        }

        using var edge = outline.Detach();
        Stroke(c, edge, Dark(rock, 0.55f), line);
    }

    /// <summary>
    /// Splits the piece between two edges along the diagonal from a0 to b1. In the top band a0 and
    /// b0 are both the summit, so the second triangle has no area there.
    /// </summary>
    private static void Face(SKCanvas c, SKPaint paint, SeededRandom rng, SKPoint a0, SKPoint a1, SKPoint b0, SKPoint b1, SKColor rock, float snowY, float light)
    {
        Tri(c, paint, rng, a0, a1, b1, rock, snowY, light);
        Tri(c, paint, rng, a0, b1, b0, rock, snowY, light);
    }

    private static void Tri(SKCanvas c, SKPaint paint, SeededRandom rng, SKPoint a, SKPoint b, SKPoint d, SKColor rock, float snowY, float light)
    {
        var cy = (a.Y + b.Y + d.Y) / 3;
        var snowy = cy < snowY + rng.Float(-1, 1) * 12;
        var baseColor = snowy ? Hex(0xF2F6FF) : rock;
        paint.Color = Shade(baseColor, light * (snowy ? 0.6f : 1) + rng.Float(-0.07f, 0.07f));
        // Shaded snow turns bluish instead of being a darkened white. This replaces the colour set
        // above and takes one more random draw than other facets do.
        if (snowy && light < 0)
        {
            paint.Color = Mix(Hex(0xB8C8E8), Hex(0xD0DCF2), rng.Float(0, 1));
        }

        using var tri = Poly(a.X, a.Y, b.X, b.Y, d.X, d.Y);
        c.DrawPath(tri, paint);
    }

    /// <summary>A two-tone faceted fir: lit left half, shaded right half, in stacked tiers.</summary>
    public static void Fir(SKCanvas c, float x, float ground, float h, SKColor leaf, float line)
    {
        using var trunk = Rect(x - h * 0.035f, ground - h * 0.14f, x + h * 0.035f, ground);
        Flat(c, trunk, Hex(0x6A4A3A));
        for (var k = 0; k < 3; k++)
        {
            // For h = 100 the tiers span heights 100 to 56, 78 to 34 and 56 to 12 above the
            // ground, each painted over the foot of the one before.
            var top = ground - h + k * h * 0.22f;
            var bottom = ground - h * 0.12f - (2 - k) * h * 0.22f;
            var half = h * (0.15f + k * 0.07f);
            using var lit = Poly(x, top, x, bottom + h * 0.03f, x - half, bottom);
            Flat(c, lit, Light(leaf, 0.08f));
            using var dark = Poly(x, top, x + half, bottom, x, bottom + h * 0.03f);
            Flat(c, dark, Dark(leaf, 0.25f));
            using var whole = Poly(x, top, x + half, bottom, x, bottom + h * 0.03f, x - half, bottom);
            Stroke(c, whole, Dark(leaf, 0.55f), line * 0.7f);
        }
    }

    /// <summary>A faceted boulder.</summary>
    public static void Boulder(SKCanvas c, SeededRandom rng, float x, float ground, float r, SKColor stone, float line)
    {
        var n = 6;
        var pts = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            // Six angles 36 degrees apart run from the left foot over the top to the right foot,
            // since a negative sine points up on the canvas.
            var a = MathF.PI + i * MathF.PI / (n - 1);
            pts[i] = new SKPoint(x + MathF.Cos(a) * r * rng.Float(0.85f, 1.1f), ground + MathF.Sin(a) * r * rng.Float(0.6f, 0.9f));
        }

        pts[0].Y = ground;
        pts[n - 1].Y = ground;
        var centre = new SKPoint(x - r * 0.15f, ground - r * 0.35f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeWidth = 1 };
        for (var i = 0; i < n - 1; i++)
        {
            // The fan darkens from left to right: 0.2, 0.11, 0.02, then -0.07 and -0.16, which
            // Shade treats as darkening.
            paint.Color = Shade(stone, 0.2f - i * 0.09f);
            using var tri = Poly(centre.X, centre.Y, pts[i].X, pts[i].Y, pts[i + 1].X, pts[i + 1].Y);
            c.DrawPath(tri, paint);
        }

        paint.Color = Dark(stone, 0.2f);
        using var foot = Poly(pts[0].X, ground, centre.X, centre.Y, pts[n - 1].X, ground);
        c.DrawPath(foot, paint);
        using var all = new SKPathBuilder();
        all.AddPoly(pts, true);
        Stroke(c, all, Dark(stone, 0.55f), line);
    }

    /// <summary>A faceted band of land from `top` (wavy) down to the box bottom, returned for patterns.</summary>
    public static SKPath Slope(SKCanvas c, Lay lay, SeededRandom rng, float top, float amp, SKColor upper, SKColor lower, float cell)
    {
        var path = Hill(lay.Box, lay.Y(top), lay.S(amp), rng, 3);
        var b = path.Bounds;
        // Starting the mesh at the hill's bounds puts `upper` at the crest. `cell` is in canvas
        // units, whereas `top` and `amp` are fractions scaled by Lay.
        Mesh(c, rng, new SKRect(lay.Box.Left, b.Top, lay.Box.Right, lay.Box.Bottom), cell, upper, lower, 0.06f, path);
        Stroke(c, path, Dark(lower, 0.5f), lay.Line);
        // The path is still alive here, so the caller has to dispose it.
        return path;
    }
}
