/*
 * Draws the stock pieces that the sweet shop scenes are put together from, straight onto the
 * Sketch passed in. Most offsets inside a piece are fractions of its own width or radius, so it
 * scales as a whole, while Room, Shelf and WallShelf measure in s.U. Later statements paint over
 * earlier ones, so the order inside a method is its stacking order. Larger pieces call smaller
 * ones: WallShelf sets out jars, cupcakes and macarons, Jar can be filled with Wrapped sweets, and
 * Cupcake and Doughnut pass their icing outline to Sprinkles. Swirl only builds a path, which its
 * caller fills and disposes.
 */
using SkiaSharp;
using static Tangloom.LevelForge.Pictures.Sets.Things.Sketch;

namespace Tangloom.LevelForge.Pictures.Sets.Things;

/// <summary>The confectioner's pieces of the sweet shop pictures: icing, sprinkles, cakes, sweets and the shop around them.</summary>
internal static class SweetKit
{
    /// <summary>
    /// Eight colours, mostly read modulo Pastels.Length, but scenes also use fixed positions up to
    /// 6. Fewer than seven entries would throw there, and a new order recolours the scenes.
    /// </summary>
    public static readonly SKColor[] Pastels =
    [
        Hex(0xFF8FB8), Hex(0x8FE0C8), Hex(0xFFD36E), Hex(0xB9A0F0), Hex(0x8CC8F5), Hex(0xFFA878), Hex(0xF26A8A), Hex(0xA8E07A),
    ];

    public static readonly SKColor Cream = Hex(0xFFF4E0);
    public static readonly SKColor Chocolate = Hex(0x7A4A32);
    public static readonly SKColor Biscuit = Hex(0xE3A86A);
    public static readonly SKColor Cherry = Hex(0xE8283E);

    /// <summary>A wall of wallpaper down to the table edge, and a table top or cloth below it.</summary>
    public static void Room(Sketch s, float table, int style, SKColor wall, SKColor cloth)
    {
        // Wall and table both end at the table value, so the two areas meet with no gap.
        var top = new SKRect(s.Box.Left, s.Box.Top, s.Box.Right, table);
        // The remainder lets a caller pass a style above 3: 5 gives dots again, as 1 does.
        switch (style % 4)
        {
            case 0:
                s.Stripes(top, wall, Light(wall, 0.35f), s.U * 5);
                break;
            case 1:
                s.Dots(top, wall, Light(wall, 0.45f), s.U * 9, s.U * 1.6f);
                break;
            case 2:
                s.Backdrop(top, Light(wall, 0.2f), wall);
                s.Scatter(top, s.U * 12, (x, y, i) => s.Heart(x, y, s.U * 1.8f, Light(wall, 0.5f)));
                break;
            default:
                s.Checks(top, wall, Light(wall, 0.25f), s.U * 8);
                break;
        }

        var bottom = new SKRect(s.Box.Left, table, s.Box.Right, s.Box.Bottom);
        s.Checks(bottom, Light(cloth, 0.55f), cloth, s.U * 7);
        // The dark band at the table's back edge is painted after the checks, which would
        // otherwise cover it.
        s.Backdrop(new SKRect(s.Box.Left, table, s.Box.Right, table + s.U * 2), Dark(cloth, 0.2f), cloth);
    }

    /// <summary>Tiny sugar strands scattered over a shape.</summary>
    public static void Sprinkles(Sketch s, SKPath area, float step)
    {
        // Scatter needs a rectangle, so it gets the bounds, and Inside holds the strands to the
        // real outline.
        var b = area.Bounds;
        s.Inside(area, () => s.Scatter(b, step, (x, y, i) =>
        {
            // Half a turn is enough, because a strand has no front end: 200 degrees would look the
            // same as 20. As l is half a strand, a step of 10 gives strands 4.4 long and 1.4
            // thick.
            var a = s.Rng.Float(0, MathF.PI);
            var l = step * 0.22f;
            s.Seg(x - MathF.Cos(a) * l, y - MathF.Sin(a) * l, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l, Pastels[i % Pastels.Length], step * 0.14f);
        }, 0.45f));
    }

    /// <summary>A wavy blob of icing: the top of a cupcake or a drip over a cake.</summary>
    public static SKPath Swirl(float cx, float bottom, float w, float h)
    {
        // Three ovals narrow upwards, with widths of w, 0.8w and 0.52w. Each overlaps the one
        // below (the first two share 0.25h to 0.45h), so Union can merge them into one blob, 0.98h
        // tall.
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - w / 2, bottom - h * 0.45f, cx + w / 2, bottom));
        b.AddOval(new SKRect(cx - w * 0.4f, bottom - h * 0.75f, cx + w * 0.4f, bottom - h * 0.25f));
        b.AddOval(new SKRect(cx - w * 0.26f, bottom - h * 0.98f, cx + w * 0.26f, bottom - h * 0.5f));
        // The caller owns the returned path and has to dispose it.
        return Union(b);
    }

    /// <summary>
    /// The cake stands on bottom and grows upwards: the icing ends about 1.33w above it, and the
    /// cherry stalk at 1.5w. Allow for that height when placing one below something else.
    /// </summary>
    public static void Cupcake(Sketch s, float cx, float bottom, float w, SKColor icing, SKColor paper, bool cherry = true)
    {
        s.Shadow(cx, bottom, w * 0.55f, w * 0.06f);
        // Icing goes on before the paper case. It starts 0.55w up and the case reaches 0.6w, so
        // the case hides the icing's lower edge.
        using (var icingPath = Swirl(cx, bottom - w * 0.55f, w * 1.05f, w * 0.8f))
        {
            s.Fill(icingPath, icing);
            Sprinkles(s, icingPath, w * 0.12f);
            s.Shine(cx - w * 0.2f, bottom - w * 1.0f, w * 0.1f, w * 0.05f, 0.5f);
        }

        using var cup = PolyPath(cx - w * 0.45f, bottom - w * 0.6f, cx + w * 0.45f, bottom - w * 0.6f, cx + w * 0.34f, bottom, cx - w * 0.34f, bottom);
        s.Fill(cup, paper);
        // Seven pleats lean in with the tapering case: the outermost runs from 0.36w at the top to
        // 0.27w at the foot, within the case edges at 0.45w and 0.34w.
        for (var i = -3; i <= 3; i++)
        {
            s.Seg(cx + i * w * 0.12f, bottom - w * 0.58f, cx + i * w * 0.09f, bottom - w * 0.02f, Dark(paper, 0.25f), w * 0.02f);
        }

        if (cherry)
        {
            // The stalk comes first so that the cherry covers its lower end. The cherry's
            // underside, 1.17w up, sits below the icing's tip at 1.33w, so it looks pressed in.
            s.Arc(cx, bottom - w * 1.3f, cx + w * 0.05f, bottom - w * 1.45f, cx + w * 0.14f, bottom - w * 1.5f, Hex(0x5A8A3A), w * 0.025f);
            s.Disc(cx, bottom - w * 1.28f, w * 0.11f, Cherry);
            s.Shine(cx - w * 0.04f, bottom - w * 1.32f, w * 0.03f, w * 0.02f, 0.8f);
        }
    }

    /// <summary>
    /// The holes are wound against their outer ovals, so the default winding fill leaves them empty
    /// and the background shows through. The glaze is smaller outside (0.88r) and has a wider hole
    /// (0.36r against 0.3r), which leaves a rim of dough at both edges.
    /// </summary>
    public static void Doughnut(Sketch s, float cx, float cy, float r, SKColor icing)
    {
        s.Shadow(cx, cy + r * 0.55f, r * 1.05f, r * 0.18f);
        using var ring = new SKPathBuilder();
        ring.AddOval(new SKRect(cx - r, cy - r * 0.72f, cx + r, cy + r * 0.72f));
        ring.AddOval(new SKRect(cx - r * 0.3f, cy - r * 0.2f, cx + r * 0.3f, cy + r * 0.16f), SKPathDirection.CounterClockwise);
        using var dough = ring.Detach();
        s.Fill(dough, Biscuit);
        using var top = new SKPathBuilder();
        top.AddOval(new SKRect(cx - r * 0.88f, cy - r * 0.68f, cx + r * 0.88f, cy + r * 0.5f));
        top.AddOval(new SKRect(cx - r * 0.36f, cy - r * 0.25f, cx + r * 0.36f, cy + r * 0.2f), SKPathDirection.CounterClockwise);
        using var glaze = top.Detach();
        s.Fill(glaze, icing, 0.6f);
        Sprinkles(s, glaze, r * 0.22f);
        s.Shine(cx - r * 0.45f, cy - r * 0.35f, r * 0.18f, r * 0.08f, 0.5f);
    }

    /// <summary>A round lollipop with a swirl of two colours on a stick.</summary>
    public static void Lollipop(Sketch s, float cx, float cy, float r, SKColor a, SKColor b, float stick)
    {
        // The stick starts at the centre and the disc then covers its top, so only stick minus r
        // shows: 21 of 30 for a radius of 9.
        s.Bar(cx, cy, cx, cy + stick, Hex(0xF7F0E8), r * 0.14f);
        s.Disc(cx, cy, r, a);
        using var spiral = new SKPathBuilder();
        // Sixty steps make three turns, 18 degrees each, while the radius grows from 0 to 0.9r.
        // Half the stroke adds 0.1r, so the spiral ends right at the disc's edge.
        for (var i = 0; i <= 60; i++)
        {
            var t = i / 60f;
            var ang = t * MathF.Tau * 3;
            var p = new SKPoint(cx + MathF.Cos(ang) * r * t * 0.9f, cy + MathF.Sin(ang) * r * t * 0.9f);
            if (i == 0)
            {
                spiral.MoveTo(p);
            }
            else
            {
                spiral.LineTo(p);
            }
        }

        using var path = spiral.Detach();
        s.Stroke(path, b, r * 0.2f);
        s.Shine(cx - r * 0.4f, cy - r * 0.4f, r * 0.2f, r * 0.12f, 0.6f);
    }

    /// <summary>A sweet in a twisted wrapper.</summary>
    public static void Wrapped(Sketch s, float cx, float cy, float r, SKColor colour, float turn = 0)
    {
        // Save and Restore keep the turn to this sweet; without them it would tilt whatever is
        // drawn next.
        s.Canvas.Save();
        s.Canvas.RotateDegrees(turn, cx, cy);
        // The wrapper ends reach in to 0.8r and the oval painted later hides their tips. The whole
        // sweet is 3.2r wide.
        s.Poly(Light(colour, 0.25f), cx - r * 0.8f, cy, cx - r * 1.6f, cy - r * 0.6f, cx - r * 1.6f, cy + r * 0.6f);
        s.Poly(Light(colour, 0.25f), cx + r * 0.8f, cy, cx + r * 1.6f, cy - r * 0.6f, cx + r * 1.6f, cy + r * 0.6f);
        s.Oval(cx, cy, r, r * 0.7f, colour);
        s.Seg(cx - r * 0.3f, cy - r * 0.55f, cx + r * 0.1f, cy + r * 0.6f, Fade(SKColors.White, 0.6f), r * 0.15f);
        s.Shine(cx - r * 0.4f, cy - r * 0.3f, r * 0.2f, r * 0.1f, 0.6f);
        s.Canvas.Restore();
    }

    /// <summary>
    /// Centred on cy and 0.64w tall. Painted lower shell, filling, upper shell, so the filling
    /// peeps out only at the sides.
    /// </summary>
    public static void Macaron(Sketch s, float cx, float cy, float w, SKColor colour)
    {
        s.Oval(cx, cy + w * 0.16f, w * 0.5f, w * 0.16f, colour);
        s.Rect(cx - w * 0.46f, cy - w * 0.04f, w * 0.92f, w * 0.12f, Cream, w * 0.05f, 0.6f);
        s.Oval(cx, cy - w * 0.12f, w * 0.5f, w * 0.2f, colour);
        s.Shine(cx - w * 0.2f, cy - w * 0.2f, w * 0.12f, w * 0.05f, 0.5f);
    }

    /// <summary>
    /// Five small circles, 0.4r apart, give the ball a frilly foot reaching 1.03r below cy. They
    /// overlap each other and the ball, so Union yields a single outline.
    /// </summary>
    public static void Scoop(Sketch s, float cx, float cy, float r, SKColor colour)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(cx, cy, r);
        for (var i = 0; i < 5; i++)
        {
            b.AddCircle(cx - r * 0.8f + i * r * 0.4f, cy + r * 0.75f, r * 0.28f);
        }

        using var scoop = Union(b);
        s.Fill(scoop, colour);
        s.Shine(cx - r * 0.35f, cy - r * 0.4f, r * 0.25f, r * 0.14f, 0.5f);
    }

    /// <summary>A shelf board with brackets across the whole width.</summary>
    public static void Shelf(Sketch s, float y, SKColor wood)
    {
        // The board's top is at y, so anything standing on it takes the same y as its bottom.
        s.Rect(s.Box.Left - s.U, y, s.W + s.U * 2, s.U * 3, wood, 0);
        for (var x = s.Box.Left + s.U * 10; x < s.Box.Right; x += s.U * 40)
        {
            s.Poly(Dark(wood, 0.2f), x, y + s.U * 3, x + s.U * 4, y + s.U * 3, x, y + s.U * 8);
        }
    }

    /// <summary>A glass jar full of round sweets, with a lid.</summary>
    public static void Jar(Sketch s, float cx, float bottom, float w, float h, SKColor sweets, SKColor lid, int contents = 0)
    {
        // The contents value does two jobs: odd or even picks the corner rounding, and the
        // remainder by 5 picks the kind of sweet. So 1 and 6 both give hearts, in a rounder and a
        // squarer jar.
        using var glass = RectPath(cx - w / 2, bottom - h, w, h, w * (contents % 2 == 0 ? 0.18f : 0.4f));
        s.Flat(glass, Fade(Hex(0xE8F6FF), 0.9f));
        s.Inside(glass, () => s.Scatter(new SKRect(cx - w / 2, bottom - h * 0.85f, cx + w / 2, bottom), w * 0.16f, (x, y, i) =>
        {
            // Sweets go in threes: lighter, plain, then a palette colour. The palette turns come
            // at i = 2, 5, 8, 11 and read entries 2, 5, 0, 3, so in time they reach all eight.
            var c = i % 3 == 0 ? Light(sweets, 0.35f) : (i % 3 == 1 ? sweets : Pastels[i % Pastels.Length]);
            switch (contents % 5)
            {
                case 1:
                    s.Heart(x, y, w * 0.08f, c);
                    break;
                case 2:
                    s.Star(x, y, w * 0.1f, c, 5, 0.5f, i);
                    break;
                case 3:
                    s.Oval(x, y, w * 0.1f, w * 0.06f, c, 0.5f);
                    break;
                case 4:
                    Wrapped(s, x, y, w * 0.06f, c, i * 40);
                    break;
                default:
                    s.Disc(x, y, w * 0.09f, c, 0.5f);
                    break;
            }
        }, 0.2f));
        // The outline and gleam follow the sweets, which would otherwise cover them.
        s.Stroke(glass, Hex(0x8AA0C0), s.Line);
        s.Seg(cx - w * 0.32f, bottom - h * 0.8f, cx - w * 0.32f, bottom - h * 0.25f, Fade(SKColors.White, 0.7f), w * 0.06f);
        // The lid dips 0.04w over the rim. With its knob the jar stands h + 0.28w tall, or 13.5
        // for a width of 9 and a height of 11.
        s.Rect(cx - w * 0.38f, bottom - h - w * 0.16f, w * 0.76f, w * 0.2f, lid, w * 0.05f);
        s.Disc(cx, bottom - h - w * 0.2f, w * 0.08f, Light(lid, 0.2f));
    }

    public static void Strawberry(Sketch s, float cx, float cy, float r)
    {
        // Two mirrored curves run from the point at cy + r to the dip at cy - 0.7r, where the star
        // of leaves is then set.
        using var b = new SKPathBuilder();
        b.MoveTo(cx, cy + r);
        b.CubicTo(cx - r * 1.3f, cy + r * 0.1f, cx - r * 0.9f, cy - r * 0.9f, cx, cy - r * 0.7f);
        b.CubicTo(cx + r * 0.9f, cy - r * 0.9f, cx + r * 1.3f, cy + r * 0.1f, cx, cy + r);
        b.Close();
        using var berry = b.Detach();
        s.Fill(berry, Hex(0xF03A4A));
        s.Inside(berry, () => s.Scatter(berry.Bounds, r * 0.45f, (x, y, _) => s.Oval(x, y, r * 0.05f, r * 0.08f, Hex(0xFFE89A), 0)));
        s.Star(cx, cy - r * 0.72f, r * 0.5f, Hex(0x5AB04A), 5, 0.4f);
    }

    public static void Plate(Sketch s, float cx, float cy, float rx)
    {
        s.Shadow(cx, cy + rx * 0.08f, rx * 1.05f, rx * 0.22f);
        s.Oval(cx, cy, rx, rx * 0.24f, Hex(0xF4F6FA));
        s.Oval(cx, cy - rx * 0.02f, rx * 0.72f, rx * 0.15f, Hex(0xE6ECF4), 0.5f);
    }

    /// <summary>Bunting along the top of the wall and a shelf of jars, cupcakes and macarons, leaving the middle clear when asked.</summary>
    public static void WallShelf(Sketch s, float y, float clearWidth, int style)
    {
        // Style 1 has no case, so it gets the shelf alone.
        switch (style % 4)
        {
            case 0:
                ToyKit.Bunting(s, s.Box.Left, s.Y(0.02f), s.Box.Right, s.Y(0.02f), s.U * 3, Pastels);
                break;
            case 2:
                // Pendant lamps hang over the counter instead of bunting.
                for (var x = s.Box.Left + s.U * 14; x < s.Box.Right; x += s.U * 34)
                {
                    var lampY = y - s.U * 22;
                    s.Seg(x, s.Box.Top, x, lampY, Hex(0x5A4A5A), s.U * 0.5f);
                    // The glow is laid before the shade, so the shade stays crisp on top of it.
                    s.Glow(x, lampY + s.U * 4, s.U * 9, Hex(0xFFE8A0), 0.45f);
                    s.Wedge(x, lampY + s.U * 4, s.U * 6, 180, 360, Pastels[(int)(x / s.U) % Pastels.Length]);
                }

                break;
            case 3:
                // A window each side with a view of the street outside.
                foreach (var side in new[] { -1f, 1f })
                {
                    // A window is 28 s.U wide and centred 18 s.U beyond the clear area, which
                    // keeps its inner edge 4 s.U away from it.
                    var wx = s.Cx + side * (clearWidth / 2 + s.U * 18);
                    // A window that would cross the edge of the box is left out, so a narrow box
                    // may have none.
                    if (wx - s.U * 14 > s.Box.Left && wx + s.U * 14 < s.Box.Right)
                    {
                        ToyKit.Window(s, new SKRect(wx - s.U * 14, s.Y(0.08f), wx + s.U * 14, y - s.U * 16), Pastels[side < 0 ? 0 : 3]);
                    }
                }

                // Windows replace the shelf and its goods altogether; here y only sets how low the
                // windows reach.
                return;
        }

        var n = Math.Max(3, (int)(s.W / (s.U * 18)));
        var drawn = 0;
        for (var i = 0; i < n; i++)
        {
            var cx = s.Box.Left + s.W * (i + 0.5f) / n;
            // The margin counts even when clearWidth is 0: a strip 12 s.U wide around s.Cx still
            // holds no item.
            if (MathF.Abs(cx - s.Cx) < clearWidth / 2 + s.U * 6)
            {
                continue;
            }

            // Counting only the pieces drawn keeps the jar, cupcake, macaron cycle unbroken across
            // the gap in the middle.
            var k = drawn++;
            switch (k % 3)
            {
                case 0:
                    Jar(s, cx, y, s.U * 9, s.U * 11, Pastels[k % Pastels.Length], Pastels[(k + 3) % Pastels.Length]);
                    break;
                case 1:
                    Cupcake(s, cx, y, s.U * 8, Pastels[(k + 1) % Pastels.Length], Pastels[(k + 5) % Pastels.Length]);
                    break;
                default:
                    Macaron(s, cx, y - s.U * 3, s.U * 9, Pastels[(k + 2) % Pastels.Length]);
                    Macaron(s, cx, y - s.U * 8, s.U * 9, Pastels[(k + 6) % Pastels.Length]);
                    break;
            }
        }

        // The board comes last and covers what the goods and their shadows leave below y.
        Shelf(s, y, Hex(0xC88A5A));
    }
}
