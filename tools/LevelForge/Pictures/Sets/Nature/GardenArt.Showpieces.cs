/*
 * Paints five garden scenes, which the Subjects table of this class lists by title. Each scene
 * wraps its canvas, box and random source in a Kit, picks a horizon, and has Yard paint the sky,
 * backdrop and lawn before its own things go on top. Later drawing covers earlier drawing, so the
 * order of statements is the order of depth, from far to near. Topiary hands its figures to
 * Clipped, while RainyDay passes Rainbow into Yard so that it is painted behind the trees. Scenes
 * share the colour fields of the class but pass no state to one another.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>The busiest garden pictures: formal gardens, weather, night and market.</summary>
public sealed partial class GardenArt
{
    /// <summary>
    /// The path is a trapezoid, a tenth of the width at the far end and half of it at the bottom,
    /// which gives depth without any real projection. The figures follow the same idea: the lower
    /// they stand in the picture, the larger their scale.
    /// </summary>
    private static void Topiary(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Yard(k, Lilac, horizon, fence: false);
        k.Poly(C(0xE4D2B0), k.X(0.45f), horizon + k.U * 4, k.X(0.55f), horizon + k.U * 4, k.X(0.75f), k.Box.Bottom + k.U, k.X(0.25f), k.Box.Bottom + k.U);
        k.Stones(new SKRect(k.X(0.38f), k.Y(0.6f), k.X(0.62f), k.Box.Bottom), 14, C(0xC9C2B4));
        // Clipped figures on plinths: a peacock, a spiral, a rabbit at the back; a ball tree and a bird in front.
        var figures = new[] { (0.2f, 0.66f, 0.7f, 0), (0.5f, 0.6f, 0.55f, 1), (0.8f, 0.66f, 0.7f, 2), (0.2f, 0.95f, 1f, 3), (0.8f, 0.95f, 1f, 4) };
        // The array runs from back to front, so the two full-size figures at 0.95 are painted last
        // and may overlap those behind. The last number in each entry is the case that Clipped
        // switches on, and the scale multiplies a base size of 16 units.
        foreach (var (fx, fy, scale, kind) in figures)
        {
            Clipped(k, k.X(fx), k.Y(fy), k.U * 16 * scale, kind);
        }

        // Shears left open on the path, clippings round them.
        var sx = k.X(0.52f);
        var sy = k.Y(0.88f);
        k.Lines(C(0xA0A8B0), k.U * 1.2f, sx - k.U * 6, sy - k.U * 3, sx + k.U * 2, sy);
        k.Lines(C(0xA0A8B0), k.U * 1.2f, sx - k.U * 6, sy + k.U * 3, sx + k.U * 2, sy);
        k.Lines(C(0xE0302A), k.U * 2, sx + k.U * 2, sy, sx + k.U * 8, sy - k.U * 3);
        k.Lines(C(0xE0302A), k.U * 2, sx + k.U * 2, sy, sx + k.U * 8, sy + k.U * 3);
        for (var i = 0; i < 10; i++)
        {
            var cx = sx + k.U * k.R(-12f, 12f);
            var cy = sy + k.U * k.R(-6f, 6f);
            k.Leaf(cx, cy, cx + k.U * 1.5f, cy - k.U, k.U * 0.6f, C(0x3F8A4A));
        }
    }
    /// <summary>One topiary figure standing on the ground at (x, ground), with leafy texture.</summary>
    private static void Clipped(Kit k, float x, float ground, float s, int kind)
    {
        var hedge = C(0x3F8A4A);
        // The switch only gathers ovals and circles here; nearly all the painting waits until the
        // whole figure is known. Measurements are multiples of s, so a figure keeps its
        // proportions at any scale.
        using var shape = new SKPathBuilder();
        k.Box2(x - s * 0.5f, ground - s * 0.35f, x + s * 0.5f, ground, C(0xD9D2C4), s * 0.05f);
        // This is the upper face of the plinth, and every part of a figure is measured upwards
        // from it. Canvas y grows downwards, so higher means a smaller value.
        var top = ground - s * 0.35f;
        switch (kind)
        {
            case 0:
                // Peacock: a fan of a tail behind a round body and a small head.
                for (var f = 0; f < 7; f++)
                {
                    // Seven lobes fan from 1.1 to 1.9 pi. Sine is negative in that range, which
                    // puts them above the fan's centre; f = 3 gives 1.5 pi, the lobe that points
                    // straight up.
                    var a = MathF.PI * (1.1f + f * 0.8f / 6);
                    shape.AddCircle(x + MathF.Cos(a) * s * 0.7f, top - s * 0.6f + MathF.Sin(a) * s * 0.7f, s * 0.28f);
                }

                shape.AddOval(new SKRect(x - s * 0.3f, top - s * 0.7f, x + s * 0.3f, top));
                shape.AddCircle(x + s * 0.1f, top - s * 0.95f, s * 0.15f);
                break;
            case 1:
                for (var t = 0; t < 4; t++)
                {
                    // Four flat tiers shrink as they rise. For t = 0 the half width is 0.5 s at
                    // 0.3 s above the plinth; for t = 3 it is 0.2 s at 1.65 s.
                    var r = s * (0.5f - t * 0.1f);
                    shape.AddOval(new SKRect(x - r, top - s * (0.3f + t * 0.45f) - r * 0.45f, x + r, top - s * (0.3f + t * 0.45f) + r * 0.45f));
                }

                shape.AddCircle(x, top - s * 2.1f, s * 0.12f);
                break;
            case 2:
                // Rabbit: body, head and two tall ears.
                shape.AddOval(new SKRect(x - s * 0.45f, top - s * 0.7f, x + s * 0.4f, top));
                shape.AddCircle(x + s * 0.25f, top - s * 0.85f, s * 0.25f);
                shape.AddOval(new SKRect(x + s * 0.08f, top - s * 1.55f, x + s * 0.22f, top - s * 0.95f));
                shape.AddOval(new SKRect(x + s * 0.28f, top - s * 1.5f, x + s * 0.42f, top - s * 0.95f));
                shape.AddCircle(x - s * 0.45f, top - s * 0.3f, s * 0.12f);
                break;
            case 3:
                // The trunk is painted at once, while the balls wait in the path and are filled
                // later. It reaches 0.8 s and the lower ball starts at 0.7 s, so the foliage hides
                // the trunk's end.
                k.Lines(Kit.Bark, s * 0.08f, x, top, x, top - s * 0.8f);
                shape.AddCircle(x, top - s * 1.2f, s * 0.5f);
                shape.AddCircle(x, top - s * 1.95f, s * 0.28f);
                break;
            default:
                // A bird with a long tail, perched on a ball.
                shape.AddCircle(x, top - s * 0.35f, s * 0.35f);
                shape.AddOval(new SKRect(x - s * 0.35f, top - s * 1.1f, x + s * 0.3f, top - s * 0.6f));
                shape.AddCircle(x + s * 0.35f, top - s * 1.1f, s * 0.17f);
                shape.AddOval(new SKRect(x - s * 0.85f, top - s * 1.3f, x - s * 0.2f, top - s * 1f));
                break;
        }

        using var whole = shape.Snapshot();
        // Simplify merges the overlapping ovals into one silhouette, so the fill and the leafy
        // dots treat the figure as a single shape. If it yields null, the unmerged path is used
        // instead.
        using var outline = whole.Simplify() ?? whole;
        k.Shape(outline, hedge);
        k.Dots(outline, Kit.Light(hedge, 0.2f), s * 0.1f, s * 0.025f);
        // The tail spots repeat the lobe angles used above, at a radius of 0.75 s instead of 0.7
        // s, so each falls inside its lobe. Change both formulas together. They are painted here
        // because the fill and dots would otherwise cover them.
        if (kind == 0)
        {
            for (var f = 0; f < 7; f++)
            {
                var a = MathF.PI * (1.1f + f * 0.8f / 6);
                k.Dot(x + MathF.Cos(a) * s * 0.75f, top - s * 0.6f + MathF.Sin(a) * s * 0.75f, s * 0.07f, C(0x2E6AB8));
            }
        }

        if (kind == 4)
        {
            // The beak begins at 0.5 s, just inside the head's edge at 0.52 s, so no gap shows
            // between them.
            k.PolyEdge(C(0xE8A33D), 0.6f, x + s * 0.5f, top - s * 1.13f, x + s * 0.68f, top - s * 1.08f, x + s * 0.5f, top - s * 1.03f);
        }
    }
    /// <summary>
    /// The gravel is one sheet over the lawn from half height down, and the paths are simply what
    /// the beds leave uncovered: a strip from 0.36 to 0.64 across and another from 0.72 to 0.8
    /// down. The fountain at (0.5, 0.78) stands where they meet.
    /// </summary>
    private static void Fountain(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.42f);
        Yard(k, Soft, horizon, fence: false, back: Backdrop.Wall);
        // Gravel paths quartering square flower beds, the fountain at the crossing.
        k.Box2(k.Box.Left - k.U, k.Y(0.5f), k.Box.Right + k.U, k.Box.Bottom + k.U, C(0xE4D8BE), 0f, 0f);
        using (var gravel = new SKPathBuilder())
        {
            gravel.AddRect(new SKRect(k.Box.Left, k.Y(0.5f), k.Box.Right, k.Box.Bottom));
            using var clip = gravel.Snapshot();
            k.Dots(clip, C(0xCFC2A4), k.U * 2.4f, k.U * 0.45f);
        }

        var beds = new[] { (0.02f, 0.55f, 0.36f, 0.72f), (0.64f, 0.55f, 0.98f, 0.72f), (0.02f, 0.8f, 0.36f, 1.02f), (0.64f, 0.8f, 0.98f, 1.02f) };
        for (var i = 0; i < beds.Length; i++)
        {
            // Bed corners are fractions of the picture; the front pair ends at 1.02, so it runs
            // off the bottom edge. The first colour is indexed without a modulo, so there may be
            // no more beds than petal colours. The second wraps: bed 3 takes colours 3 and 0.
            var (l, t, r, b) = beds[i];
            k.Box2(k.X(l), k.Y(t), k.X(r), k.Y(b), C(0x3F8A4A), k.U * 2);
            k.Flowers(new SKRect(k.X(l) + k.U * 3, k.Y(t) + k.U * 3, k.X(r) - k.U * 3, k.Y(b) - k.U * 2), 10, Petals[i], Petals[(i + 2) % Petals.Length]);
        }

        var x = k.X(0.5f);
        var y = k.Y(0.78f);
        k.Oval(x, y, k.U * 22, k.U * 7, C(0xC9C2B4));
        k.Oval(x, y - k.U, k.U * 19, k.U * 5, C(0x6FB7E0), 0.6f);
        k.Ripples(new SKRect(x - k.U * 14, y - k.U * 3, x + k.U * 14, y + k.U * 2), 6, SKColors.White);
        k.Box2(x - k.U * 2.5f, y - k.U * 22, x + k.U * 2.5f, y, C(0xD9D2C4), k.U);
        k.Oval(x, y - k.U * 22, k.U * 10, k.U * 3, C(0xD9D2C4));
        k.Box2(x - k.U * 1.5f, y - k.U * 32, x + k.U * 1.5f, y - k.U * 22, C(0xD9D2C4), k.U);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var j = 0; j < 3; j++)
            {
                // Three jets on each side leave the same nozzle. Going from j = 0 to j = 2, the
                // landing point moves out from 10 to 16 units and drops from 23 to 11 units above
                // the pool's centre, so the outer jets clear the upper dish, which is 10 units in
                // half width.
                k.Curve(Kit.Fade(C(0xBFE6F5), 0.9f), k.U * 1.2f, x, y - k.U * 33, x + side * k.U * (5 + j * 3), y - k.U * (38 - j), x + side * k.U * (10 + j * 3), y - k.U * (23 - j * 6));
            }
        }

        k.Pot(k.X(0.42f), k.Y(0.6f), k.U * 6, C(0xD9734A));
        k.Pot(k.X(0.58f), k.Y(0.6f), k.U * 6, C(0xD9734A));
        k.Bird(x + k.U * 15, y - k.U * 8, k.U * 4, C(0xF4F0E8), C(0xFFFFFF), C(0xF0A43A));
    }
    /// <summary>
    /// The raindrops are painted after the boots and umbrella but before the tulips, which keeps
    /// the tulips nearest the viewer.
    /// </summary>
    private static void RainyDay(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        // Puddles on the lawn, a yellow umbrella over a pair of wellies, a rainbow breaking through behind the cottage.
        Yard(k, new Sky(C(0x8C9CB0), C(0xD0D8E0), false), horizon, behind: Rainbow, back: Backdrop.Cottage);
        k.Clouds(k.Box.Top + k.U * 5, k.Y(0.15f), 5, C(0xB8C0CC), 1.2f);
        foreach (var (px, py, rx) in new[] { (0.3f, 0.85f, 20f), (0.75f, 0.72f, 14f) })
        {
            k.Oval(k.X(px), k.Y(py), k.U * rx, k.U * rx / 4, C(0x9CC0D8));
            for (var i = 0; i < 4; i++)
            {
                // Ripples stay within 0.6 of the puddle's half width and one unit of its centre
                // line, so even in the small puddle, 3.5 units in half height, the rings do not
                // cross the rim.
                var rx0 = k.X(px) + k.U * k.R(-rx * 0.6f, rx * 0.6f);
                var ry0 = k.Y(py) + k.U * k.R(-1f, 1f);
                using var ring = new SKPathBuilder();
                ring.AddOval(new SKRect(rx0 - k.U * 2, ry0 - k.U * 0.6f, rx0 + k.U * 2, ry0 + k.U * 0.6f));
                k.Stroke(ring, C(0xE8F4FF), k.U * 0.4f);
            }
        }

        // A sparrow bathing in the far puddle.
        k.Bird(k.X(0.78f), k.Y(0.7f), k.U * 4, C(0x9A6B47), C(0xE8D4B8), C(0x3B2A22));
        var x = k.X(0.55f);
        var ground = k.Y(0.9f);
        // Both toes point right. The left boot's toe ends 2 units right of x and the right boot's
        // leg starts at 1.5, so the left boot must come first for the right one to overlap it.
        foreach (var dx in new[] { -k.U * 5, k.U * 5 })
        {
            k.Box2(x + dx - k.U * 3.5f, ground - k.U * 16, x + dx + k.U * 3.5f, ground, C(0xE0302A), k.U * 1.5f);
            k.Box2(x + dx - k.U * 3.5f, ground - k.U * 3, x + dx + k.U * 7, ground, C(0xE0302A), k.U * 1.5f);
            k.Box2(x + dx - k.U * 3.8f, ground - k.U * 16, x + dx + k.U * 3.8f, ground - k.U * 14, C(0xB82020), k.U * 0.5f);
        }

        k.Lines(C(0x3B2A22), k.U, x - k.U * 18, ground - k.U * 2, x - k.U * 10, ground - k.U * 38);
        using (var canopy = new SKPathBuilder())
        {
            var cx = x - k.U * 10;
            var cy = ground - k.U * 38;
            canopy.MoveTo(cx - k.U * 22, cy + k.U * 6);
            canopy.QuadTo(cx, cy - k.U * 18, cx + k.U * 22, cy + k.U * 6);
            for (var i = 0; i < 4; i++)
            {
                // Four scallops, each 11 units wide, walk back from the right tip. Their ends fall
                // at 11, 0, -11 and -22 units from the centre, and the last is the point where the
                // canopy began, so the outline closes cleanly.
                canopy.QuadTo(cx + k.U * (16.5f - i * 11), cy + k.U * 2, cx + k.U * (11 - i * 11), cy + k.U * 6);
            }

            canopy.Close();
            k.Shape(canopy, C(0xFFD23F));
        }

        for (var i = 0; i < 80; i++)
        {
            var rx = k.X(k.R(0f, 1f));
            var ry = k.Y(k.R(0f, 1f));
            k.Lines(Kit.Fade(C(0x6A8AB8), 0.7f), k.U * 0.4f, rx, ry, rx - k.U, ry + k.U * 3);
        }

        k.Tulip(k.X(0.1f), k.Y(0.98f), k.U * 14, C(0xFF4F6A));
        k.Tulip(k.X(0.16f), k.Y(0.99f), k.U * 12, C(0xFFD23F));
        k.Tulip(k.X(0.9f), k.Y(0.98f), k.U * 13, C(0xB98CF0));
    }
    /// <summary>
    /// Radii step from 48 down to 36 units by 3, the same as the stroke width, so the bands touch
    /// without gaps. The arc starts at 180 degrees and sweeps 180, which is the upper half. Its
    /// centre height of 0.45 repeats RainyDay's horizon; move both together.
    /// </summary>
    private static void Rainbow(Kit k)
    {
        var colours = new[] { C(0xFF6B6B), C(0xFFB84D), C(0xFFE66D), C(0x7BD389), C(0x6FB7FF) };
        for (var i = 0; i < colours.Length; i++)
        {
            using var arc = new SKPathBuilder();
            var r = k.U * (48 - i * 3);
            arc.AddArc(new SKRect(k.X(0.55f) - r, k.Y(0.45f) - r, k.X(0.55f) + r, k.Y(0.45f) + r), 180, 180);
            k.Stroke(arc, Kit.Fade(colours[i], 0.7f), k.U * 3);
        }
    }
    /// <summary>
    /// The Starry sky carries the dark flag, so Yard chooses its night colours and lights the
    /// cottage windows without further arguments.
    /// </summary>
    private static void NightGarden(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Yard(k, Starry, horizon, behind: b => b.Moon(b.X(0.15f), b.Y(0.15f), b.U * 7, C(0xFFF3C4), Starry.Top), back: Backdrop.Cottage);
        // Paper lanterns on a line, white night flowers, moths round a glowing lamp.
        k.Curve(C(0x1B1B2E), k.U * 0.4f, k.Box.Left, k.Y(0.3f), k.X(0.5f), k.Y(0.42f), k.Box.Right, k.Y(0.28f));
        var lanterns = new[] { C(0xFF8A5A), C(0xFFD23F), C(0xFF6FA0), C(0x8AD8FF) };
        for (var i = 0; i < 7; i++)
        {
            var t = (i + 0.5f) / 7;
            var lx = k.X(t);
            // The factor 4t(1 - t) is 0 at the ends and 1 in the middle, which makes the lanterns
            // follow the sag of the line. The middle one, t = 0.5, hangs 4 units below height
            // 0.42; the first, t = 0.07, gets about a quarter of the dip.
            var ly = k.Y(0.3f) + (k.Y(0.42f) - k.Y(0.3f)) * 4 * t * (1 - t) + k.U * 4;
            k.Glow(lx, ly, k.U * 10, lanterns[i % 4], 0.6f);
            k.Oval(lx, ly, k.U * 3.5f, k.U * 4.5f, lanterns[i % 4], 0.6f);
            k.Lines(Kit.Dark(lanterns[i % 4], 0.3f), k.U * 0.4f, lx - k.U * 3, ly, lx + k.U * 3, ly);
        }

        var x = k.X(0.7f);
        var ground = k.Y(0.9f);
        k.Lines(C(0x2B2B3A), k.U * 1.6f, x, ground, x, k.Y(0.55f));
        // The glow goes down before the lamp box and its roof, so they stay crisp on top of it,
        // and the box also hides the top of the post.
        k.Glow(x, k.Y(0.53f), k.U * 22, C(0xFFE6A0), 0.6f);
        k.Box2(x - k.U * 4, k.Y(0.5f), x + k.U * 4, k.Y(0.57f), C(0xFFE6A0), k.U);
        k.PolyEdge(C(0x2B2B3A), 0.6f, x - k.U * 5, k.Y(0.5f), x, k.Y(0.46f), x + k.U * 5, k.Y(0.5f));
        for (var i = 0; i < 5; i++)
        {
            k.Butterfly(x + k.U * k.R(-14f, 14f), k.Y(0.5f) + k.U * k.R(-12f, 10f), k.U * 1.8f, C(0xE8DCC8));
        }

        for (var i = 0; i < 30; i++)
        {
            k.Flower(k.X(k.R(0f, 1f)), k.Y(k.R(0.6f, 0.98f)), k.U * 1.6f, C(0xF4F0FF), C(0xFFE6A0));
        }

        k.Bush(k.X(0.25f), k.Y(0.8f), k.U * 14, C(0x2F5A40));
        k.Bird(k.X(0.25f), k.Y(0.62f), k.U * 6, C(0x8A8070), C(0xE8DCC8), C(0xF0A43A));
    }
    /// <summary>
    /// The stall is built from the awning down, and its shelves from the top one to the lowest.
    /// </summary>
    private static void FlowerStall(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Yard(k, Noon, horizon, fence: false);
        k.Bunting(k.Box.Left, k.Box.Right, k.Y(0.08f), k.U * 4, C(0xFF6FA0), C(0xFFD23F), C(0x6FB7FF), C(0x7BD389));
        // A striped awning over shelves of buckets, each bucket its own flower.
        var l = k.X(0.08f);
        var r = k.X(0.92f);
        var top = k.Y(0.2f);
        var stripes = 8;
        for (var i = 0; i < stripes; i++)
        {
            // Both edges are computed from the index rather than summed step by step, so one
            // stripe's right edge is exactly the next one's left edge. The oval below has half the
            // stripe's width, which gives the awning a scalloped hem.
            var x0 = l + (r - l) * i / stripes;
            var x1 = l + (r - l) * (i + 1) / stripes;
            k.Poly(i % 2 == 0 ? C(0xF4F0E8) : C(0x4EAE8A), x0, top, x1, top, x1, top + k.U * 10, x0, top + k.U * 10);
            k.Oval((x0 + x1) / 2, top + k.U * 10, (x1 - x0) / 2, k.U * 3, i % 2 == 0 ? C(0xF4F0E8) : C(0x4EAE8A), 0.8f);
        }

        k.Box2(l, top + k.U * 10, l + k.U * 2, k.Y(0.95f), C(0x8A5A3B), 0f);
        k.Box2(r - k.U * 2, top + k.U * 10, r, k.Y(0.95f), C(0x8A5A3B), 0f);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var sy = k.Y(0.5f + shelf * 0.2f);
            k.Box2(l, sy, r, sy + k.U * 2.5f, C(0xB07A4A), k.U * 0.5f);
            // There is one bucket for every 14 units of shelf, but at least four: 84 units give
            // six. A bucket is 9 units wide at the rim.
            var n = Math.Max(4, (int)((r - l) / (k.U * 14)));
            for (var i = 0; i < n; i++)
            {
                var bx = l + (r - l) * (i + 0.5f) / n;
                // Shifting by two colours per shelf keeps a column from repeating: the first
                // bucket takes colours 0, 2 and 4 from top to bottom.
                var colour = Petals[(i + shelf * 2) % Petals.Length];
                for (var f = 0; f < 5; f++)
                {
                    var fx = bx + k.U * (f - 2) * 2.2f;
                    // Odd stems stand 14 units high and even ones 11, so the bunch looks uneven.
                    // All five meet 4 units above the shelf, inside the 7-unit bucket, which is
                    // painted afterwards and hides the joint.
                    var fy = sy - k.U * (11 + f % 2 * 3);
                    k.Lines(C(0x4E9A3A), k.U * 0.5f, fx, fy, bx, sy - k.U * 4);
                    if (shelf == 1)
                    {
                        // Tulip takes the foot of the plant, not its bloom, so the y passed is
                        // lowered by the plant's own height.
                        k.Tulip(fx, fy + k.U * 4, k.U * 4, colour);
                    }
                    else if (shelf == 2)
                    {
                        k.Rose(fx, fy, k.U * 1.8f, colour);
                    }
                    else
                    {
                        k.Flower(fx, fy, k.U * 1.5f, colour);
                    }
                }

                k.Poly(i % 2 == 0 ? C(0xA0A8B0) : C(0x8CC0E0), bx - k.U * 4.5f, sy - k.U * 7, bx + k.U * 4.5f, sy - k.U * 7, bx + k.U * 3.5f, sy, bx - k.U * 3.5f, sy);
            }
        }
    }
}
