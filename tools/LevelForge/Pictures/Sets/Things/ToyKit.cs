/*
 * Paints playroom scenery and toys onto a Sketch passed in by the caller, using fixed proportions
 * of a size argument or of the sketch unit s.U. Nothing is remembered between calls; the palette
 * and the wood colour are the only shared data, and they are only read here. Within each method
 * the order of calls is the layering, since later shapes cover earlier ones. For the same reason
 * Nursery, which paints wall and floor across the whole box, has to run before anything that
 * stands in front of it. The methods are independent of each other, except that WallDecor hangs
 * its garland through Bunting.
 */
using SkiaSharp;
using static Tangloom.LevelForge.Pictures.Sets.Things.Sketch;

namespace Tangloom.LevelForge.Pictures.Sets.Things;

/// <summary>The playroom of the toy pictures: wallpaper, floorboards, rugs, blocks, balls and wheels in bright primary colours.</summary>
internal static class ToyKit
{
    /// <summary>
    /// Ball and Bunting wrap their index by the array length, so colours can be appended freely.
    /// Order still matters: WallDecor paints its heart with entry 0. The elements stay writable
    /// despite readonly, and a change would show in every later drawing.
    /// </summary>
    public static readonly SKColor[] Brights =
    [
        Hex(0xE84A3A), Hex(0x2F7FE0), Hex(0xF5C02E), Hex(0x3DB55A), Hex(0xF27E2E), Hex(0x9A5AD8), Hex(0x2EC0C8), Hex(0xF25A9A),
    ];

    public static readonly SKColor Wood = Hex(0xD89A5E);

    /// <summary>A nursery wall with a pattern down to the skirting board, and floorboards below it.</summary>
    public static void Nursery(Sketch s, float floor, int style, SKColor wall)
    {
        var top = new SKRect(s.Box.Left, s.Box.Top, s.Box.Right, floor);
        // A negative style that leaves a remainder, such as -1, lands in the default dotted wall.
        switch (style % 4)
        {
            case 0:
                s.Backdrop(top, Light(wall, 0.2f), wall);
                s.Scatter(top, s.U * 13, (x, y, i) => s.Star(x, y, s.U * 2, Light(wall, 0.55f), 5, 0.45f, i * 0.3f));
                break;
            case 1:
                s.Stripes(top, wall, Light(wall, 0.3f), s.U * 6);
                s.Scatter(top, s.U * 18, (x, y, i) => s.Disc(x, y, s.U * 1.2f, Light(wall, 0.6f), 0));
                break;
            case 2:
                s.Backdrop(top, Light(wall, 0.25f), wall);
                s.Scatter(top, s.U * 20, (x, y, i) => s.Cloud(x, y, s.U * 4, Light(wall, 0.6f)));
                break;
            default:
                s.Dots(top, wall, Light(wall, 0.4f), s.U * 10, s.U * 2);
                break;
        }

        s.Planks(new SKRect(s.Box.Left, floor, s.Box.Right, s.Box.Bottom), Wood, s.U * 6);
        // Drawn last to hide the seam: the board starts 3 units above the floor line and is 3.5
        // high, so it overlaps the planks by half a unit. It also runs one unit past the box on
        // each side, which keeps its ends out of the picture.
        s.Rect(s.Box.Left - s.U, floor - s.U * 3, s.W + s.U * 2, s.U * 3.5f, Hex(0xFFF6EA), 0, 0.6f);
    }

    /// <summary>An oval rug with a striped border.</summary>
    public static void Rug(Sketch s, float cx, float cy, float rx, SKColor a, SKColor b)
    {
        // Largest first, so each smaller oval leaves a ring of the one beneath: a, then b, then a
        // again in the middle.
        s.Oval(cx, cy, rx, rx * 0.28f, a);
        s.Oval(cx, cy, rx * 0.86f, rx * 0.22f, b, 0.5f);
        s.Oval(cx, cy, rx * 0.66f, rx * 0.15f, a, 0.5f);
    }

    /// <summary>A wooden block with a shape painted on its face.</summary>
    public static void Block(Sketch s, float x, float y, float size, SKColor colour, int mark)
    {
        // x and y are the top left of the front face; the lid and side reach d further up and
        // right. A size of 50 gives d = 10, so the block spans x to x + 60 and y - 10 to y + 50.
        var d = size * 0.2f;
        s.Poly(Light(colour, 0.25f), x, y, x + d, y - d, x + size + d, y - d, x + size, y);
        s.Poly(Dark(colour, 0.2f), x + size, y, x + size + d, y - d, x + size + d, y + size - d, x + size, y + size);
        s.Rect(x, y, size, size, colour, size * 0.06f);
        var cx = x + size / 2;
        var cy = y + size / 2;
        var face = Hex(0xFFF8EC);
        switch (mark % 5)
        {
            case 0:
                s.Star(cx, cy, size * 0.32f, face);
                break;
            case 1:
                s.Heart(cx, cy, size * 0.28f, face);
                break;
            case 2:
                s.Disc(cx, cy, size * 0.26f, face);
                break;
            case 3:
                s.Poly(face, cx, cy - size * 0.3f, cx + size * 0.3f, cy + size * 0.24f, cx - size * 0.3f, cy + size * 0.24f);
                break;
            default:
                s.Regular(cx, cy, size * 0.3f, face, 6);
                break;
        }
    }

    /// <summary>A ball with coloured segments like a beach ball.</summary>
    public static void Ball(Sketch s, float cx, float cy, float r, int first)
    {
        s.Shadow(cx, cy + r * 0.95f, r * 0.9f, r * 0.15f);
        for (var i = 0; i < 6; i++)
        {
            // Even wedges take a palette colour and odd ones cream, so i / 2 steps through three
            // neighbouring colours. With first = 6 they are entries 6, 7 and 0. Keep first at zero
            // or above: -1 would give index -1 and throw.
            s.Wedge(cx, cy, r, i * 60 - 90, i * 60 - 30, i % 2 == 0 ? Brights[(first + i / 2) % Brights.Length] : Hex(0xFFF8EC), 0);
        }

        s.Disc(cx, cy, r * 0.16f, Hex(0xFFF8EC), 0.6f);
        using var rim = OvalPath(cx, cy, r, r);
        s.Stroke(rim, Hex(0x3B2A45), s.Line);
        s.Shine(cx - r * 0.4f, cy - r * 0.45f, r * 0.22f, r * 0.12f, 0.6f);
    }

    /// <summary>
    /// Three discs from large to small: the dark tyre stays visible as a ring outside 0.55 of the
    /// radius, and a cream cap sits on the hub.
    /// </summary>
    public static void Wheel(Sketch s, float cx, float cy, float r, SKColor hub)
    {
        s.Disc(cx, cy, r, Hex(0x3A3848));
        s.Disc(cx, cy, r * 0.55f, hub, 0.6f);
        s.Disc(cx, cy, r * 0.18f, Hex(0xFFF8EC), 0.4f);
    }

    /// <summary>A small bear face: round head, ears, muzzle and eyes.</summary>
    public static void BearFace(Sketch s, float cx, float cy, float r, SKColor fur)
    {
        // Ears go before the head, whose disc then covers their inner edges and makes them look
        // attached.
        s.Disc(cx - r * 0.75f, cy - r * 0.7f, r * 0.38f, fur);
        s.Disc(cx + r * 0.75f, cy - r * 0.7f, r * 0.38f, fur);
        s.Disc(cx - r * 0.75f, cy - r * 0.7f, r * 0.2f, Light(fur, 0.4f), 0);
        s.Disc(cx + r * 0.75f, cy - r * 0.7f, r * 0.2f, Light(fur, 0.4f), 0);
        s.Disc(cx, cy, r, fur);
        s.Oval(cx, cy + r * 0.35f, r * 0.45f, r * 0.33f, Light(fur, 0.45f), 0.6f);
        s.Oval(cx, cy + r * 0.22f, r * 0.14f, r * 0.1f, Hex(0x3B2A45), 0);
        s.Disc(cx - r * 0.38f, cy - r * 0.15f, r * 0.1f, Hex(0x3B2A45), 0);
        s.Disc(cx + r * 0.38f, cy - r * 0.15f, r * 0.1f, Hex(0x3B2A45), 0);
        s.Arc(cx - r * 0.15f, cy + r * 0.45f, cx, cy + r * 0.55f, cx + r * 0.15f, cy + r * 0.45f, Hex(0x3B2A45), r * 0.05f);
    }

    /// <summary>A spinning top: a bulb of stripes on a point, with a handle.</summary>
    public static void Top(Sketch s, float cx, float tip, float r, SKColor a, SKColor b)
    {
        s.Shadow(cx, tip, r * 0.6f, r * 0.1f);
        using var body = new SKPathBuilder();
        body.MoveTo(cx, tip);
        // The outline climbs the left side from the tip to 1.5 r above it, and the next curve
        // mirrors it back down the right.
        body.CubicTo(cx - r * 1.4f, tip - r * 0.6f, cx - r * 1.1f, tip - r * 1.6f, cx, tip - r * 1.5f);
        body.CubicTo(cx + r * 1.1f, tip - r * 1.6f, cx + r * 1.4f, tip - r * 0.6f, cx, tip);
        body.Close();
        using var path = body.Detach();
        s.Fill(path, a);
        s.Inside(path, () =>
        {
            for (var k = 0; k < 3; k++)
            {
                // Stripes start 1.25, 0.9 and 0.55 r above the tip. They are 3 r wide, more than
                // the body, so they rely on Inside to trim them to the outline, which is stroked
                // afterwards over their ends.
                s.Rect(cx - r * 1.5f, tip - r * (1.25f - k * 0.35f), r * 3, r * 0.14f, b, 0, 0);
            }
        });
        s.Stroke(path, Dark(a, 0.6f), s.Line);
        s.Bar(cx, tip - r * 1.5f, cx, tip - r * 2.1f, b, r * 0.16f);
        s.Disc(cx, tip - r * 2.15f, r * 0.14f, a);
        s.Shine(cx - r * 0.5f, tip - r * 1.1f, r * 0.16f, r * 0.1f, 0.5f);
    }

    /// <summary>
    /// The tail is painted first so that the body covers its upper end. tailTo is the y coordinate
    /// where the tail stops, not a length.
    /// </summary>
    public static void Kite(Sketch s, float cx, float cy, float r, SKColor a, SKColor b, float tailTo)
    {
        s.Arc(cx, cy + r * 1.3f, cx - r * 1.2f, (cy + tailTo) / 2, cx + r * 0.5f, tailTo, Hex(0x3B2A45), s.U * 0.35f);
        for (var k = 1; k <= 3; k++)
        {
            var t = k / 4f;
            // Bows sit at a quarter, half and three quarters of the drop from the lower corner to
            // tailTo. With cy = 0, r = 10 and tailTo = 53 their heights are 23, 33 and 43. They
            // are computed apart from the tail's curve, so reshaping one means adjusting the
            // other.
            s.Bow(cx - r * 0.6f * t + r * 0.2f * t, cy + r * 1.3f + (tailTo - cy - r * 1.3f) * t, s.U * 1.4f, k % 2 == 0 ? a : b);
        }

        s.Poly(a, cx, cy - r, cx + r * 0.75f, cy, cx, cy + r * 1.3f, cx - r * 0.75f, cy);
        // Recolours the upper right and lower left quarters, leaving a in the other two.
        s.Poly(b, cx, cy - r, cx + r * 0.75f, cy, cx, cy);
        s.Poly(b, cx, cy, cx - r * 0.75f, cy, cx, cy + r * 1.3f);
        s.Seg(cx, cy - r, cx, cy + r * 1.3f, Dark(a, 0.5f), s.U * 0.4f);
        s.Seg(cx - r * 0.75f, cy, cx + r * 0.75f, cy, Dark(a, 0.5f), s.U * 0.4f);
    }

    /// <summary>A string of triangle flags hanging between two points.</summary>
    public static void Bunting(Sketch s, float x0, float y0, float x1, float y1, float sag, SKColor[]? palette = null)
    {
        s.Arc(x0, y0, (x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1, Hex(0x3B2A45), s.U * 0.4f);
        // One flag per 7 units of horizontal span, rounded down, with at least four: 69 units
        // gives 9.
        var n = Math.Max(4, (int)(MathF.Abs(x1 - x0) / (s.U * 7)));
        for (var i = 0; i < n; i++)
        {
            var t = (i + 0.5f) / n;
            var x = x0 + (x1 - x0) * t;
            // Follows the string: a quadratic curve reaches only halfway to its control point, so
            // the 2 * sag above becomes a dip of exactly sag at t = 0.5, as 4 * t * (1 - t) does
            // here. Change both together.
            var y = y0 + (y1 - y0) * t + sag * 4 * t * (1 - t);
            var flags = palette ?? Brights;
            // A null palette falls back to Brights, but an empty one would divide by zero here.
            s.Poly(flags[i % flags.Length], x - s.U * 2.8f, y, x + s.U * 2.8f, y, x, y + s.U * 6);
        }
    }

    /// <summary>A window onto a blue sky with a cloud, framed, with curtains each side.</summary>
    public static void Window(Sketch s, SKRect r, SKColor curtain)
    {
        s.Rect(r.Left - s.U * 1.5f, r.Top - s.U * 1.5f, r.Width + s.U * 3, r.Height + s.U * 3, Hex(0xFFF8EC), s.U);
        s.Backdrop(r, Hex(0x6AB8F0), Hex(0xC8ECFF));
        s.Cloud(r.MidX + r.Width * 0.1f, r.Top + r.Height * 0.35f, r.Width * 0.18f);
        s.Sun(r.Left + r.Width * 0.22f, r.Top + r.Height * 0.25f, r.Width * 0.07f);
        s.Bar(r.MidX, r.Top, r.MidX, r.Bottom, Hex(0xFFF8EC), s.U * 1.2f);
        s.Bar(r.Left, r.MidY, r.Right, r.MidY, Hex(0xFFF8EC), s.U * 1.2f);
        // Each curtain narrows from 22% of the window width at the top to 5% at the bottom, over
        // the glazing bars already drawn.
        s.Poly(curtain, r.Left - s.U * 3, r.Top - s.U * 2, r.Left + r.Width * 0.22f, r.Top - s.U * 2, r.Left + r.Width * 0.05f, r.Bottom + s.U * 3, r.Left - s.U * 3, r.Bottom + s.U * 3);
        s.Poly(curtain, r.Right + s.U * 3, r.Top - s.U * 2, r.Right - r.Width * 0.22f, r.Top - s.U * 2, r.Right - r.Width * 0.05f, r.Bottom + s.U * 3, r.Right + s.U * 3, r.Bottom + s.U * 3);
        // The rail comes last and overlaps the curtain tops by half a unit, hiding their upper
        // edge.
        s.Rect(r.Left - s.U * 4, r.Top - s.U * 4, r.Width + s.U * 8, s.U * 2.5f, Wood, s.U);
    }

    /// <summary>Bunting along the top of the wall and a row of framed pictures below it, leaving room in the middle when asked.</summary>
    public static void WallDecor(Sketch s, float floor, float clearWidth = 0)
    {
        Bunting(s, s.Box.Left, s.Y(0.03f), s.Box.Right, s.Y(0.03f), s.U * 3);
        // The garland sags 3 units and its flags hang 6 more, so 12 leaves a gap of 3 above the
        // pictures. The floor must lie below this line for the picture size to be positive.
        var top = s.Y(0.03f) + s.U * 12;
        var size = Math.Min(s.U * 16, (floor - top) * 0.45f);
        var n = Math.Max(2, (int)(s.W / (s.U * 26)));
        var drawn = 0;
        for (var i = 0; i < n; i++)
        {
            var cx = s.Box.Left + s.W * (i + 0.5f) / n;
            // Skips a picture whose frame would reach into the clear strip. With clearWidth 40 and
            // size 16, centres less than 28 from s.Cx are left out.
            if (MathF.Abs(cx - s.Cx) < clearWidth / 2 + size / 2)
            {
                continue;
            }

            var y = top + (i % 2) * size * 0.4f;
            s.Rect(cx - size / 2, y, size, size, Hex(0xFFF8EC), s.U);
            var inner = new SKRect(cx - size * 0.38f, y + size * 0.12f, cx + size * 0.38f, y + size * 0.88f);
            // Counts only pictures actually drawn, so skipped places do not use up a motif; the up
            // and down stagger follows i instead.
            switch (drawn++ % 4)
            {
                case 0:
                    s.Backdrop(inner, Hex(0x8CCAF5), Hex(0xD8F0FF));
                    s.Sun(inner.MidX, inner.MidY, size * 0.13f);
                    break;
                case 1:
                    s.Backdrop(inner, Hex(0xB8E0A8), Hex(0x8ACB7A));
                    s.Tree(inner.MidX, inner.Bottom, size * 0.6f, Hex(0x3D9A4A));
                    break;
                case 2:
                    s.Backdrop(inner, Hex(0x2A3A7A), Hex(0x4A4AA0));
                    s.Moon(inner.MidX, inner.MidY, size * 0.14f);
                    break;
                default:
                    s.Backdrop(inner, Hex(0xFFE0EA), Hex(0xF5B8C8));
                    s.Heart(inner.MidX, inner.MidY, size * 0.2f, Brights[0]);
                    break;
            }

            using var edge = RectPath(inner.Left, inner.Top, inner.Width, inner.Height);
            s.Stroke(edge, Hex(0x8A6A5A), s.U * 0.6f);
        }
    }
}
