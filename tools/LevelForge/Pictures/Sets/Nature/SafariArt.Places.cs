/*
 * Paints complete safari pictures from vector shapes onto a canvas the caller supplies. Each scene
 * method wraps the canvas, box and random source in its own Kit, lays a backdrop with Plain, then
 * adds its subjects on top. Nothing is sorted by depth, so the order of the calls alone decides
 * what covers what. Positions come from fractions given to k.X and k.Y and sizes from multiples of
 * k.U, while a figure's own parts are offsets in multiples of a local size s. Helpers that draw a
 * single animal take the scene's Kit and an anchor point, so one scene can repeat them at several
 * sizes.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Safari subjects of birds, trees, water and camp.</summary>
public sealed partial class SafariArt
{
    /// <summary>
    /// Draws one bird standing with its feet at (x, ground). All offsets scale with s, and the top
    /// of the head lies about 3.5 s above the ground, so s = 10 gives a bird some 35 high. The
    /// figure is laid out looking right; a negative facing mirrors it, while zero or more leaves it
    /// as drawn.
    /// </summary>
    private static void Flamingo(Kit k, float x, float ground, float s, float facing)
    {
        var pink = C(0xF58AA8);
        // The mirror below changes the canvas itself, so this Save must stay paired with the
        // Restore at the end. Without the pair, whatever the scene draws next would be flipped
        // too.
        k.Canvas.Save();
        if (facing < 0)
        {
            // The flip pivots on x, so the feet stay put: a beak tip at x + 0.8 s lands at x - 0.8
            // s.
            k.Canvas.Scale(-1, 1, x, 0);
        }

        k.Lines(C(0xE06A88), s * 0.08f, x, ground, x, ground - s * 1.5f);
        // The second leg leaves the standing leg at 1.1 s, bends out to a knee at 0.35 s and
        // returns to the body at 1.5 s, which gives the one-legged pose.
        k.Lines(C(0xE06A88), s * 0.08f, x + s * 0.1f, ground - s * 1.1f, x + s * 0.35f, ground - s * 1.3f, x + s * 0.1f, ground - s * 1.5f);
        k.Blob(pink, 1f, x - s * 0.6f, ground - s * 1.8f, x, ground - s * 2.05f, x + s * 0.55f, ground - s * 1.85f, x + s * 0.1f, ground - s * 1.5f, x - s * 0.4f, ground - s * 1.6f);
        // The neck is stroked twice through the same points, first dark at 0.2 s and then pink at
        // 0.14 s, leaving a dark rim 0.03 s wide on each side. Move a point in one call and the
        // other must follow.
        k.Curve(C(0x3B2A22), s * 0.2f, x + s * 0.4f, ground - s * 1.9f, x + s * 0.5f, ground - s * 2.6f, x + s * 0.25f, ground - s * 3f, x + s * 0.4f, ground - s * 3.3f);
        k.Curve(pink, s * 0.14f, x + s * 0.4f, ground - s * 1.9f, x + s * 0.5f, ground - s * 2.6f, x + s * 0.25f, ground - s * 3f, x + s * 0.4f, ground - s * 3.3f);
        k.Circle(x + s * 0.45f, ground - s * 3.35f, s * 0.16f, pink);
        k.PolyEdge(C(0x3B2A22), 0.5f, x + s * 0.55f, ground - s * 3.4f, x + s * 0.8f, ground - s * 3.2f, x + s * 0.6f, ground - s * 3.25f);
        k.Bead(x + s * 0.47f, ground - s * 3.4f, s * 0.04f);
        k.Curve(Kit.Dark(pink, 0.15f), s * 0.05f, x - s * 0.3f, ground - s * 1.75f, x + s * 0.2f, ground - s * 1.8f);
        k.Canvas.Restore();
    }

    private static void FlamingoLake(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.42f);
        // The with expression makes a changed copy, so the shared Dawn palette keeps its own sky
        // for the other scenes.
        Plain(k, Dawn with { SkyTop = C(0xE890B8) }, horizon, behind: b => b.Sun(b.X(0.8f), b.Y(0.32f), b.U * 8, C(0xFFE6A0)));
        // The water starts at 0.5, below the horizon at 0.42, so a strip of the plain stays
        // visible as the far shore. The ripples begin a little lower still, inside the water.
        k.Gradient(new SKRect(k.Box.Left, k.Y(0.5f), k.Box.Right, k.Box.Bottom), C(0xF8D0D8), C(0x9AC8E0));
        k.Ripples(new SKRect(k.Box.Left, k.Y(0.52f), k.Box.Right, k.Box.Bottom), 60, SKColors.White);
        // The flock in rows, farther birds smaller; reflections in the shallows.
        for (var row = 0; row < 3; row++)
        {
            // Rows run from far to near, so nearer birds overlap those behind. Row 0 stands at
            // 0.62 with s = 3 units, and row 2 at 0.94 with s = 7.4 units.
            var y = k.Y(0.62f + row * 0.16f);
            var s = k.U * (3f + row * 2.2f);
            var step = s * 2.2f;
            // The first bird is inset by 0.4, 0.7 or 1.0 of a step depending on the row, which
            // keeps the rows from lining up in columns. The step grows with s, so nearer rows hold
            // fewer birds.
            for (var x = k.Box.Left + step * (0.4f + row * 0.3f); x < k.Box.Right; x += step)
            {
                k.Oval(x, y + s * 0.3f, s * 0.6f, s * 0.15f, Kit.Fade(C(0xF58AA8), 0.5f), 0f);
                // x grows by one step per bird, so the whole part of x / step counts up by one and
                // every third bird looks left. With the box's left edge at 0, row 0 gives 0.4,
                // 1.4, 2.4, 3.4, so its first and fourth birds are mirrored. The test uses
                // absolute x, so moving the box can change which birds turn.
                Flamingo(k, x, y, s, (int)(x / step) % 3 == 0 ? -1f : 1f);
            }
        }

    }

    private static void Ostrich(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.55f);
        Plain(k, Noon, horizon);
        var x = k.X(0.45f);
        var ground = k.Y(0.9f);
        var s = k.U * 30;
        k.Shadow(x, ground, s * 0.5f, s * 0.05f);
        // Both legs run up to 0.9 s, past the body's lowest point at 0.8 s, so the body painted
        // next hides where they join. The second leg is darker to set it apart from the first.
        k.Lines(C(0xE8B0A0), s * 0.06f, x - s * 0.1f, ground, x - s * 0.15f, ground - s * 0.55f, x - s * 0.05f, ground - s * 0.9f);
        k.Lines(C(0xD89888), s * 0.06f, x + s * 0.15f, ground, x + s * 0.1f, ground - s * 0.55f, x + s * 0.1f, ground - s * 0.9f);
        k.Blob(C(0x2E2A2E), 1f, x - s * 0.55f, ground - s * 1.05f, x - s * 0.2f, ground - s * 1.35f, x + s * 0.35f, ground - s * 1.25f, x + s * 0.4f, ground - s * 0.95f, x, ground - s * 0.8f);
        for (var i = 0; i < 4; i++)
        {
            // Each feather starts 0.05 s further back than the last, and its tip drops 0.1 s per
            // step, from 1.25 s to 0.95 s above the ground, so the four fan downwards.
            k.Blob(C(0xF4F0E8), 0.6f, x - s * (0.45f + i * 0.05f), ground - s * (1.1f - i * 0.05f), x - s * (0.75f + i * 0.05f), ground - s * (1.25f - i * 0.1f), x - s * (0.65f + i * 0.05f), ground - s * (0.95f - i * 0.05f));
        }

        // Dark under light along identical points again, here leaving a rim of 0.01 s on each side
        // of the neck; keep the two lists of points equal.
        k.Curve(C(0x3B2A22), s * 0.09f, x + s * 0.25f, ground - s * 1.2f, x + s * 0.35f, ground - s * 1.7f, x + s * 0.3f, ground - s * 2.05f);
        k.Curve(C(0xF0C0B0), s * 0.07f, x + s * 0.25f, ground - s * 1.2f, x + s * 0.35f, ground - s * 1.7f, x + s * 0.3f, ground - s * 2.05f);
        k.Oval(x + s * 0.33f, ground - s * 2.1f, s * 0.1f, s * 0.08f, C(0xF0C0B0));
        k.PolyEdge(C(0xE8A060), 0.6f, x + s * 0.4f, ground - s * 2.12f, x + s * 0.55f, ground - s * 2.08f, x + s * 0.4f, ground - s * 2.05f);
        k.Eye(x + s * 0.34f, ground - s * 2.12f, s * 0.04f);
        // A nest of eggs in a scrape in the sand.
        var nx = k.X(0.78f);
        var ny = k.Y(0.9f);
        k.Oval(nx, ny, k.U * 14, k.U * 4, C(0xC9A070));
        for (var i = 0; i < 5; i++)
        {
            // The factor i - 2 centres the five eggs on the nest, from -9 to +9 units, and i % 2
            // lifts the second and fourth by one unit so the row looks heaped.
            k.Oval(nx + k.U * (i - 2) * 4.5f, ny - k.U * 2 - i % 2 * k.U, k.U * 2.5f, k.U * 3.2f, C(0xFFF8E8), 0.6f);
        }

        k.Acacia(k.X(0.15f), k.Y(0.72f), k.U * 30, C(0x6E9A4A));
    }

    private static void Crocodile(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.4f);
        Plain(k, Noon, horizon);
        k.Gradient(new SKRect(k.Box.Left, k.Y(0.5f), k.Box.Right, k.Y(0.72f)), C(0x8AB8A0), C(0x5A8A7A));
        k.Ripples(new SKRect(k.Box.Left, k.Y(0.52f), k.Box.Right, k.Y(0.7f)), 30, C(0xE0F0E8));
        k.Hill(k.Y(0.72f), k.U * 2, 2, C(0xD9B070));
        k.Tufts(new SKRect(k.Box.Left, k.Y(0.75f), k.Box.Right, k.Box.Bottom), 50, C(0xB08A4A));
        // Fourteen prints run from 0.05 to 0.96 across the picture, alternating between 0.95 and
        // 0.92 in height like left and right feet.
        for (var i = 0; i < 14; i++)
        {
            // Footprints along the bank.
            k.Oval(k.X(0.05f + i * 0.07f), k.Y(0.95f - i % 2 * 0.03f), k.U * 1.2f, k.U * 0.8f, C(0xB8925A), 0f);
        }

        foreach (var rx in new[] { 0.05f, 0.93f })
        {
            for (var i = 0; i < 4; i++)
            {
                // With i - 2 the four stems stand at -5, -2.5, 0 and 2.5 units around rx. The same
                // factor sets how far each one leans, so the clump spreads towards the top.
                var bx = k.X(rx) + k.U * (i - 2) * 2.5f;
                k.Curve(C(0x6E8A3A), k.U * 0.9f, bx, k.Y(0.78f), bx + k.U * 2, k.Y(0.62f), bx + k.U * (i - 2), k.Y(0.5f));
                // The seed head repeats the stem's lean, bx + (i - 2) units, to sit centred on the
                // tip at 0.5. If the curve's end moves, this box has to move with it.
                k.Box2(bx + k.U * (i - 2) - k.U, k.Y(0.5f), bx + k.U * (i - 2) + k.U, k.Y(0.55f), C(0x7A5236), k.U);
            }
        }
        // The crocodile basks on the sand bank with its jaws open; a plover picks its teeth.
        var x = k.X(0.5f);
        var y = k.Y(0.86f);
        // The animal is long and low: it reaches from 1.1 s left of x to nearly 1 s right of it,
        // with the head on the right and y near the belly line.
        var s = k.U * 48;
        var hide = C(0x6A9A4A);
        k.Shadow(x, y + s * 0.05f, s * 0.9f, s * 0.04f);
        k.Blob(hide, 1f, x - s * 1.1f, y - s * 0.02f, x - s * 0.6f, y - s * 0.1f, x, y - s * 0.16f, x + s * 0.4f, y - s * 0.12f, x + s * 0.45f, y, x - s * 0.6f, y + s * 0.05f);
        for (var i = 0; i < 10; i++)
        {
            var bx = x - s * 0.9f + i * s * 0.14f;
            // Ten back scales are spaced 0.14 s apart. Numbers 3 to 7 are raised by 0.04 s because
            // the hide arches highest around the middle; left level, they would sink into the
            // back.
            k.PolyEdge(Kit.Dark(hide, 0.15f), 0.6f, bx - s * 0.03f, y - s * 0.1f - (i > 2 && i < 8 ? s * 0.04f : 0), bx, y - s * 0.16f - (i > 2 && i < 8 ? s * 0.04f : 0), bx + s * 0.03f, y - s * 0.1f - (i > 2 && i < 8 ? s * 0.04f : 0));
        }

        // The pink of the mouth goes down first, so the two jaws painted after it cover its edges
        // and leave only the gape showing.
        k.PolyEdge(C(0xE8A0A0), 1f, x + s * 0.4f, y - s * 0.06f, x + s * 0.95f, y - s * 0.35f, x + s * 0.95f, y + s * 0.02f);
        k.PolyEdge(hide, 1f, x + s * 0.35f, y - s * 0.12f, x + s * 0.95f, y - s * 0.38f, x + s * 0.97f, y - s * 0.3f, x + s * 0.4f, y - s * 0.02f);
        k.PolyEdge(hide, 1f, x + s * 0.4f, y, x + s * 0.98f, y - s * 0.02f, x + s * 0.98f, y + s * 0.04f, x + s * 0.35f, y + s * 0.04f);
        for (var i = 0; i < 6; i++)
        {
            var tx = x + s * (0.5f + i * 0.08f);
            // Each tooth points down and sits 0.035 s higher than the one before, following the
            // slope of the raised upper jaw: the bases climb from 0.13 s to 0.305 s above y.
            k.PolyEdge(SKColors.White, 0.4f, tx, y - s * (0.13f + i * 0.035f), tx + s * 0.02f, y - s * (0.09f + i * 0.035f), tx + s * 0.04f, y - s * (0.13f + i * 0.035f));
        }

        k.Circle(x + s * 0.38f, y - s * 0.17f, s * 0.05f, hide);
        k.Eye(x + s * 0.38f, y - s * 0.18f, s * 0.03f);
        for (var l = 0; l < 2; l++)
        {
            k.Oval(x - s * (0.5f - l * 0.6f), y + s * 0.04f, s * 0.08f, s * 0.04f, Kit.Dark(hide, 0.1f), 0.6f);
        }

        // The plover comes after the jaws and teeth because its place, 0.75 s out and 0.12 s up,
        // is inside the open mouth.
        k.Bird(x + s * 0.75f, y - s * 0.12f, k.U * 3, C(0xB8A890), C(0xF4F0E8), C(0x3B2A22));
        k.Stones(new SKRect(k.Box.Left, k.Y(0.9f), k.Box.Right, k.Box.Bottom), 14, C(0xB8A890));
    }

    private static void Balloons(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.78f);
        Plain(k, Dawn, horizon, behind: b => b.Sun(b.X(0.22f), horizon - b.U * 26, b.U * 10, C(0xFFE6A0)));
        var colours = new[] { (C(0xE0403A), C(0xFFD23F)), (C(0x3E8AD8), C(0xF4F0E8)), (C(0x4EAE6A), C(0xFF8A3A)), (C(0xB070D8), C(0xFFE066)) };
        // Spots and colours are read with the same index, and the loop runs to spots.Length. A new
        // spot therefore needs a colour pair at the same position, or the lookup runs past the end
        // of the array.
        var spots = new[] { (0.5f, 0.35f, 22f), (0.2f, 0.2f, 11f), (0.82f, 0.22f, 13f), (0.72f, 0.55f, 8f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (fx, fy, size) = spots[i];
            var (a, b) = colours[i];
            var x = k.X(fx);
            var y = k.Y(fy);
            var s = k.U * size;
            // Declared inside the loop, the builder and the path taken from it are disposed at the
            // end of each pass, once the balloon is finished.
            using var envelope = new SKPathBuilder();
            envelope.MoveTo(x - s * 0.3f, y + s * 1.1f);
            // Two mirrored curves climb from the mouth to the crown at y - s and back down.
            // Closing the path draws the flat mouth, 0.6 s wide, at y + 1.1 s.
            envelope.CubicTo(x - s * 1.2f, y + s * 0.3f, x - s * 1f, y - s * 1f, x, y - s);
            envelope.CubicTo(x + s, y - s * 1f, x + s * 1.2f, y + s * 0.3f, x + s * 0.3f, y + s * 1.1f);
            envelope.Close();
            k.Shape(envelope, a);
            using var clip = envelope.Snapshot();
            k.Canvas.Save();
            // The stripes reach 1.2 s above and below y, beyond the crown, so they need this clip
            // to end at the envelope's curved edge. It is taken from the very outline that was
            // filled.
            k.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            // g takes the values -2, 0 and 2, placing stripes at -0.5 s, 0 and 0.5 s from the
            // centre.
            for (var g = -2; g <= 2; g += 2)
            {
                k.Oval(x + g * s * 0.25f, y, s * 0.14f, s * 1.2f, b, 0.5f);
            }

            // The clip has to go before the ropes and basket are drawn, since they hang below the
            // mouth and would be cut away.
            k.Canvas.Restore();
            k.Lines(C(0x3B2A22), k.U * 0.4f, x - s * 0.3f, y + s * 1.1f, x - s * 0.18f, y + s * 1.45f);
            k.Lines(C(0x3B2A22), k.U * 0.4f, x + s * 0.3f, y + s * 1.1f, x + s * 0.18f, y + s * 1.45f);
            k.Box2(x - s * 0.2f, y + s * 1.45f, x + s * 0.2f, y + s * 1.75f, C(0xB07A4A), s * 0.04f);
        }

        k.Animal(Giraffe, k.X(0.85f), k.Y(0.92f), k.U * 12, -1f, p => GiraffeMarks(k, p));
        k.Birds(k.X(0.3f), k.Y(0.45f), k.X(0.65f), k.Y(0.6f), 5, C(0x6A3A4A));
    }

    private static void Leopard(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.75f);
        // The last colour passed to Moon is mixed from the same Dusk palette that paints the sky,
        // so a change of palette here has to reach both places.
        Plain(k, Dusk, horizon, behind: b => b.Moon(b.X(0.85f), b.Y(0.12f), b.U * 6, C(0xFFF3C4), Kit.Mix(Dusk.SkyTop, Dusk.SkyLow, 0.1f)));
        // A big bough across the picture; the leopard lies along it, legs and tail dangling.
        k.Lines(Kit.Bark, k.U * 8, k.X(0.3f), k.Box.Bottom + k.U * 2, k.X(0.3f), k.Y(0.4f));
        var by = k.Y(0.5f);
        k.Curve(Kit.Bark, k.U * 5, k.Box.Left - k.U, by + k.U * 6, k.X(0.3f), by, k.X(0.7f), by - k.U * 3, k.Box.Right + k.U, by - k.U * 8);
        k.Curve(Kit.Bark, k.U * 3, k.X(0.3f), k.Y(0.55f), k.X(0.2f), k.Y(0.3f), k.X(0.1f), k.Y(0.2f));
        foreach (var (fx, fy, r) in new[] { (0.1f, 0.18f, 14f), (0.45f, 0.3f, 18f), (0.85f, 0.32f, 14f) })
        {
            k.Oval(k.X(fx), k.Y(fy), k.U * r * 1.5f, k.U * r * 0.5f, C(0x4A6A3A));
        }

        var x = k.X(0.55f);
        // The bough falls by 3 units between 0.3 and 0.7 across on screen height, reaching by - 3
        // units there, so the leopard at 0.55 takes that height as its resting line.
        var y = by - k.U * 3;
        var s = k.U * 30;
        var coat = C(0xE8B050);
        // Tail and legs are painted before the body, so the oval covers their upper ends. They
        // hang below y by up to 0.6 s for the tail and 0.3 s for the longer leg.
        k.Curve(coat, s * 0.07f, x - s * 0.5f, y - s * 0.05f, x - s * 0.6f, y + s * 0.3f, x - s * 0.55f, y + s * 0.6f);
        k.Lines(coat, s * 0.1f, x + s * 0.2f, y, x + s * 0.22f, y + s * 0.3f);
        k.Lines(coat, s * 0.1f, x - s * 0.3f, y, x - s * 0.32f, y + s * 0.28f);
        k.Oval(x - s * 0.05f, y - s * 0.12f, s * 0.55f, s * 0.15f, coat);
        using (var clip = new SKPathBuilder())
        {
            // This rectangle bounds the body oval drawn just above: centre -0.05 s and half-width
            // 0.55 s give -0.6 s to 0.5 s, and centre -0.12 s with half-height 0.15 s gives -0.27
            // s to 0.03 s. Resize both together, or spots will spill off the coat or stop short.
            clip.AddOval(new SKRect(x - s * 0.6f, y - s * 0.27f, x + s * 0.5f, y + s * 0.03f));
            using var done = clip.Snapshot();
            k.Canvas.Save();
            k.Canvas.ClipPath(done, SKClipOperation.Intersect, true);
            for (var i = 0; i < 16; i++)
            {
                var rx = x - s * 0.55f + i * s * 0.07f;
                // Rosettes cycle through heights of 0.2 s, 0.14 s and 0.08 s above y as they move
                // along the back. The last is centred at 0.5 s, right on the end of the oval,
                // where the clip trims it.
                var ry = y - s * (0.2f - i % 3 * 0.06f);
                using var ring = new SKPathBuilder();
                ring.AddCircle(rx, ry, s * 0.03f);
                k.Stroke(ring, C(0x3B2A22), k.U * 0.7f);
            }

            k.Canvas.Restore();
        }

        k.Circle(x + s * 0.55f, y - s * 0.2f, s * 0.15f, coat);
        k.Circle(x + s * 0.47f, y - s * 0.35f, s * 0.05f, coat, 0.6f);
        k.Circle(x + s * 0.63f, y - s * 0.34f, s * 0.05f, coat, 0.6f);
        k.Oval(x + s * 0.6f, y - s * 0.13f, s * 0.07f, s * 0.05f, C(0xF6E2B8), 0.6f);
        k.Bead(x + s * 0.5f, y - s * 0.23f, s * 0.025f);
        k.Bead(x + s * 0.6f, y - s * 0.23f, s * 0.025f);
        k.Dot(x + s * 0.6f, y - s * 0.16f, s * 0.02f, C(0x8A4A3A));
        k.Animal(Gazelle, k.X(0.8f), k.Y(0.9f), k.U * 14, -1f);
        k.Bush(k.X(0.05f), k.Y(0.95f), k.U * 9, C(0x5A6A3A));
    }

    private static void Hornbill(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.8f);
        Plain(k, Noon with { SkyTop = C(0x3E9AD8) }, horizon);
        // A thorny branch from the side; the hornbill with its great curved beak sits on it.
        var by = k.Y(0.62f);
        k.Curve(Kit.Bark, k.U * 4, k.Box.Left - k.U, by + k.U * 8, k.X(0.4f), by, k.X(0.8f), by + k.U * 2, k.Box.Right + k.U, by - k.U * 5);
        for (var i = 0; i < 10; i++)
        {
            var tx = k.X(0.05f + i * 0.1f);
            // Thorns and leaves follow a straight slope, from 6 units below by at the first to
            // about 2 above it at the last. That only approximates the curved bough, so a change
            // to the curve means retuning these numbers by eye.
            var ty = by + k.U * (8 - i * 0.9f) - k.U * 2;
            k.Lines(C(0x6E4A35), k.U * 0.6f, tx, ty, tx + k.U * 2, ty - k.U * 4);
            k.Leaf(tx, ty + k.U, tx + k.U * k.R(-5f, 5f), ty + k.U * 7, k.U * 1.8f, C(0x6E9A4A));
        }

        var x = k.X(0.42f);
        // With s = 16 units the body ends 10.4 units below y, leaving 1.6 units of air above by
        // for the legs to bridge.
        var y = by - k.U * 12;
        var s = k.U * 16;
        // The tail comes after the bough and before the body: it hangs in front of the wood, down
        // to about 10 units below by, while the body hides its root.
        k.Poly(C(0x2E2A2E), x - s * 0.6f, y + s * 0.2f, x - s * 1.6f, y + s * 1.3f, x - s * 1.2f, y + s * 1.4f, x - s * 0.3f, y + s * 0.6f);
        k.Oval(x, y, s * 0.75f, s * 0.65f, C(0x2E2A2E));
        k.Oval(x + s * 0.15f, y + s * 0.25f, s * 0.45f, s * 0.35f, C(0xF4F0E8), 0f);
        k.Circle(x + s * 0.55f, y - s * 0.6f, s * 0.38f, C(0x2E2A2E));
        k.Blob(C(0xF0B030), 1f, x + s * 0.8f, y - s * 0.8f, x + s * 1.4f, y - s * 0.85f, x + s * 2f, y - s * 0.2f, x + s * 1.2f, y - s * 0.5f, x + s * 0.8f, y - s * 0.45f);
        k.Blob(C(0xE0502A), 0.8f, x + s * 0.8f, y - s * 0.8f, x + s * 1.2f, y - s * 1.15f, x + s * 1.5f, y - s * 0.95f, x + s * 1.2f, y - s * 0.8f);
        k.Eye(x + s * 0.62f, y - s * 0.68f, s * 0.09f);
        // The legs start at 0.6 s, just inside the body, and end exactly at by, so the bird stays
        // on its perch if s or y is adjusted.
        k.Lines(C(0x6A6A6A), k.U * 0.8f, x - s * 0.1f, y + s * 0.6f, x - s * 0.1f, by);
        k.Lines(C(0x6A6A6A), k.U * 0.8f, x + s * 0.2f, y + s * 0.6f, x + s * 0.2f, by);
        for (var i = 0; i < 5; i++)
        {
            k.Circle(k.X(0.65f + i * 0.05f), by + k.U * (4 + i % 2 * 2), k.U * 1.5f, C(0xE0302A), 0.5f);
        }

        k.Animal(Giraffe, k.X(0.8f), k.Y(0.92f), k.U * 9, -1f, p => GiraffeMarks(k, p));
    }

    private static void Baboons(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.7f);
        Plain(k, Golden, horizon);
        // A fig tree full of figs; baboons sit on its boughs and one grooms a baby below.
        var x = k.X(0.5f);
        k.Trunk(x, k.Y(0.95f), k.Y(0.3f), k.U * 14, Kit.Bark);
        for (var i = -2; i <= 2; i++)
        {
            // Bark grooves run up the trunk, spreading 2.2 units per step at the foot but only 1.2
            // halfway up, so they draw together as the trunk rises.
            k.Curve(Kit.Dark(Kit.Bark, 0.25f), k.U * 0.5f, x + i * k.U * 2.2f, k.Y(0.93f), x + i * k.U * 1.6f + k.U, k.Y(0.7f), x + i * k.U * 1.2f, k.Y(0.5f), x + i * k.U * 1.4f, k.Y(0.32f));
        }

        k.Oval(x + k.U * 2, k.Y(0.62f), k.U * 2, k.U * 3, Kit.Dark(Kit.Bark, 0.4f));
        k.Curve(Kit.Bark, k.U * 4, x, k.Y(0.5f), k.X(0.2f), k.Y(0.42f), k.X(0.05f), k.Y(0.3f));
        k.Curve(Kit.Bark, k.U * 4, x, k.Y(0.45f), k.X(0.8f), k.Y(0.38f), k.X(0.95f), k.Y(0.25f));
        // Each entry holds a crown's position as fractions and its radius in units. The crowns
        // follow the trunk and boughs so that the foliage covers the wood.
        foreach (var (fx, fy, r) in new[] { (0.15f, 0.2f, 16f), (0.5f, 0.12f, 22f), (0.85f, 0.18f, 16f), (0.32f, 0.28f, 12f), (0.7f, 0.3f, 12f) })
        {
            k.Circle(k.X(fx), k.Y(fy), k.U * r, C(0x5A8A3A));
            using (var crown = new SKPathBuilder())
            {
                crown.AddCircle(k.X(fx), k.Y(fy), k.U * r);
                using var clip = crown.Snapshot();
                k.Canvas.Save();
                k.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
                // The leaf count grows with the radius: 18 for r = 12, 24 for 16 and 33 for 22.
                // Leaves are scattered over a square of side 2r, and the clip cuts off those that
                // stray past the round crown.
                for (var l = 0; l < (int)(r * 1.5f); l++)
                {
                    var lx = k.X(fx) + k.U * k.R(-r, r);
                    var ly = k.Y(fy) + k.U * k.R(-r, r);
                    k.Leaf(lx, ly, lx + k.U * k.R(-3f, 3f), ly + k.U * 3.5f, k.U * 1.4f, Kit.Mix(C(0x4A7A32), C(0x8CBA5A), k.R(0f, 1f)));
                }

                k.Canvas.Restore();
            }

            for (var i = 0; i < 5; i++)
            {
                // Figs are drawn after the Restore, so they stay whole. Each axis is limited to
                // 0.8 r, yet a fig near a corner can still lie about 1.13 r from the centre,
                // slightly outside the crown.
                k.Circle(k.X(fx) + k.U * k.R(-r, r) * 0.8f, k.Y(fy) + k.U * k.R(-r, r) * 0.8f, k.U * 1.3f, C(0x8A4A6A), 0.4f);
            }
        }

        Baboon(k, k.X(0.22f), k.Y(0.42f), k.U * 12);
        Baboon(k, k.X(0.78f), k.Y(0.37f), k.U * 11);
        Baboon(k, k.X(0.3f), k.Y(0.92f), k.U * 16);
        // The small one shares its ground line with the larger baboon just to its left and is
        // painted later, so it sits in front where they touch.
        Baboon(k, k.X(0.38f), k.Y(0.92f), k.U * 8);
        Baboon(k, k.X(0.75f), k.Y(0.94f), k.U * 14);
    }

    /// <summary>
    /// Draws a seated animal centred on x, with seat as the height of the bough or ground beneath
    /// it. The head tops out 1.35 s above seat, while the tail, painted first to stay behind the
    /// body, drops 0.2 s below it.
    /// </summary>
    private static void Baboon(Kit k, float x, float seat, float s)
    {
        var fur = C(0x9A8A6A);
        k.Curve(Kit.Dark(fur, 0.2f), s * 0.1f, x - s * 0.3f, seat - s * 0.2f, x - s * 0.7f, seat - s * 0.4f, x - s * 0.6f, seat + s * 0.2f);
        k.Oval(x, seat - s * 0.45f, s * 0.38f, s * 0.48f, fur);
        k.Oval(x - s * 0.2f, seat - s * 0.05f, s * 0.22f, s * 0.1f, fur);
        k.Oval(x + s * 0.2f, seat - s * 0.05f, s * 0.22f, s * 0.1f, fur);
        k.Circle(x, seat - s * 1.05f, s * 0.3f, fur);
        k.Oval(x + s * 0.12f, seat - s * 0.98f, s * 0.22f, s * 0.14f, C(0xE0A0A0));
        k.Dot(x + s * 0.3f, seat - s * 1f, s * 0.04f, C(0x3B2A22));
        k.Bead(x - s * 0.02f, seat - s * 1.12f, s * 0.045f);
        k.Bead(x + s * 0.15f, seat - s * 1.12f, s * 0.045f);
    }

    private static void WeaverNests(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.85f);
        Plain(k, Noon, horizon);
        // A thorn tree leaning in from the left; its boughs fan out at their own angles, hung with
        // woven nests of every size, some still half built, and yellow weavers at work.
        var tx = k.X(0.1f);
        k.Limb(Kit.Bark, k.U * 7, tx - k.U * 4, k.Box.Bottom + k.U * 2, tx, k.Y(0.6f), tx + k.U * 3, k.Y(0.1f), tx - k.U * 2, k.Box.Top - k.U * 2);
        // Each entry gives the height where a bough leaves the trunk, how far across it reaches,
        // and the height of its tip.
        var boughs = new[] { (0.12f, 0.95f, 0.05f), (0.3f, 0.85f, 0.22f), (0.48f, 0.98f, 0.4f), (0.65f, 0.75f, 0.62f), (0.8f, 0.9f, 0.74f) };
        for (var b = 0; b < boughs.Length; b++)
        {
            var (y0f, reach, y1f) = boughs[b];
            var y0 = k.Y(y0f);
            var x1 = k.X(reach);
            var y1 = k.Y(y1f);
            // The middle point is lifted 4 units above the halfway height, so the bough arches
            // instead of running straight.
            var midY = (y0 + y1) / 2 - k.U * 4;
            k.Limb(Kit.Bark, k.U * 1.8f, tx, y0, (tx + x1) / 2, midY, x1, y1);
            for (var i = 0; i < 9; i++)
            {
                var t = (i + 0.5f) / 9;
                var lx = tx + (x1 - tx) * t;
                // This is a quadratic Bézier with midY as its control height; x can advance evenly
                // because the middle x lies exactly halfway. At t = 0.5 it gives the average of y0
                // and y1 less 2 units. The nests below repeat the formula, so all three must agree
                // on the bough's points.
                var ly = y0 * (1 - t) * (1 - t) + midY * 2 * t * (1 - t) + y1 * t * t;
                k.Leaf(lx, ly, lx + k.U * k.R(-3f, 3f), ly - k.U * k.R(2f, 4f), k.U * 1.2f, Kit.Mix(C(0x5E8A3A), C(0x8CBA5A), k.R(0f, 1f)));
            }

            var nests = 2 + b % 2;
            for (var n = 0; n < nests; n++)
            {
                // Each nest keeps to its own share of the bough. With two nests, t falls in 0.15
                // to 0.4 and 0.65 to 0.9, so random placing never puts their threads closer than
                // half a share.
                var t = (n + k.R(0.3f, 0.8f)) / nests;
                var nx = tx + (x1 - tx) * t;
                var ny = y0 * (1 - t) * (1 - t) + midY * 2 * t * (1 - t) + y1 * t * t;
                var ns = k.U * k.R(3.5f, 5.5f);
                var hang = k.U * k.R(2f, 6f);
                k.Lines(C(0x8A6A3A), k.U * 0.5f, nx, ny, nx, ny + hang);
                // Only a sum of 3 qualifies, which happens once each on boughs 1, 2 and 3, so
                // three of the twelve nests are unfinished.
                var half = (n + b) % 4 == 3;
                using var nest = new SKPathBuilder();
                nest.AddOval(new SKRect(nx - ns, ny + hang, nx + ns, ny + hang + ns * 2.6f));
                using var clip = nest.Snapshot();
                if (half)
                {
                    // Only the ring of a new nest so far.
                    k.Stroke(clip, C(0x9AB060), k.U * 1.2f);
                }
                else
                {
                    k.Shape(clip, (n + b) % 2 == 0 ? C(0xD9B870) : C(0xC0B060));
                    k.Hatch(clip, C(0xA8884A), k.U * 1.4f, k.U * 0.4f, 0.7f);
                    k.Hatch(clip, C(0xB89858), k.U * 1.4f, k.U * 0.4f, -0.7f);
                    // The entrance hole is centred 2.3 ns down a nest 2.6 ns tall, so it opens
                    // near the bottom.
                    k.Oval(nx, ny + hang + ns * 2.3f, ns * 0.35f, ns * 0.25f, C(0x3B2A22), 0f);
                }

                // Unfinished nests have an odd sum, so a bird perches only beside a completed one.
                if ((n + b) % 2 == 0)
                {
                    k.Bird(nx + ns * 1.5f, ny + hang + ns, k.U * 2.8f, C(0xFFD23F), C(0xFFE680), C(0x3B2A22));
                }
            }
        }

        // One weaver flying in with a strand of grass.
        var fx = k.X(0.72f);
        var fy = k.Y(0.12f);
        k.Oval(fx, fy, k.U * 2.5f, k.U * 1.6f, C(0xFFD23F));
        k.Blob(C(0xE8B830), 0.6f, fx - k.U * 1.5f, fy, fx - k.U * 1f, fy - k.U * 5, fx + k.U * 1f, fy - k.U * 1f);
        k.Curve(C(0x9AB060), k.U * 0.5f, fx + k.U * 2.5f, fy, fx + k.U * 5f, fy + k.U * 3, fx + k.U * 4, fy + k.U * 7);
    }

    private static void Camp(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.55f);
        Plain(k, Night, horizon, behind: b => b.Moon(b.X(0.8f), b.Y(0.12f), b.U * 7, C(0xFFF3C4), Night.SkyTop));
        // A band of the milky way.
        for (var i = 0; i < 60; i++)
        {
            var t = k.R(0f, 1f);
            // One t sets both x and y, so the stars drift from 0.4 down the picture at the left
            // edge up to 0.1 at the right. The scatter of 6 units either way gives the band its
            // width.
            k.Dot(k.X(t), k.Y(0.4f - t * 0.3f) + k.U * k.R(-6f, 6f), k.U * k.R(0.2f, 0.6f), C(0xE8E0FF));
        }

        // Canvas safari tents with a glowing lamp, and a fire between them.
        foreach (var (fx, size) in new[] { (0.25f, 22f), (0.72f, 18f) })
        {
            var tx = k.X(fx);
            var ground = k.Y(0.8f);
            var s = k.U * size;
            // The glow is laid before the canvas so that it shows as a halo around the tent and
            // not as a haze over it.
            k.Glow(tx, ground - s * 0.4f, s * 1.2f, C(0xFFC070), 0.4f);
            k.PolyEdge(C(0xD9C090), 1f, tx - s, ground, tx - s * 0.7f, ground - s * 0.8f, tx + s * 0.7f, ground - s * 0.8f, tx + s, ground);
            k.PolyEdge(C(0xC0A070), 1f, tx - s * 0.8f, ground - s * 0.75f, tx, ground - s * 1.1f, tx + s * 0.8f, ground - s * 0.75f);
            k.PolyEdge(C(0xFFD27A), 0.8f, tx - s * 0.25f, ground, tx, ground - s * 0.65f, tx + s * 0.25f, ground);
        }

        var cx = k.X(0.5f);
        var cy = k.Y(0.9f);
        k.Glow(cx, cy, k.U * 22, C(0xFFA040), 0.5f);
        k.Lines(C(0x6E4A35), k.U * 2, cx - k.U * 6, cy, cx + k.U * 6, cy - k.U * 2);
        k.Blob(C(0xFF8A2A), 0.8f, cx - k.U * 5, cy - k.U, cx, cy - k.U * 14, cx + k.U * 5, cy - k.U);
        // The inner flame reaches 8 units up against 14 for the outer one, and comes later so that
        // its paler colour shows as the core.
        k.Blob(C(0xFFD04A), 0f, cx - k.U * 2.5f, cy - k.U * 1.5f, cx, cy - k.U * 8, cx + k.U * 2.5f, cy - k.U * 1.5f);
        Elephant(k, k.X(0.12f), k.Y(0.62f), k.U * 9, C(0x3A3A50));
        // The dark coat goes on a copy made by with, so giraffes elsewhere keep their markings'
        // usual base colour.
        k.Animal(Giraffe with { Coat = C(0x3A3A50) }, k.X(0.9f), k.Y(0.6f), k.U * 9, -1f);
        for (var i = 0; i < 8; i++)
        {
            // These small lights are the last thing painted, so they can float in front of the
            // tents, fire and animals.
            k.Glow(k.X(k.R(0.05f, 0.95f)), k.Y(k.R(0.6f, 0.95f)), k.U * 2, C(0xE8FF8A), 0.8f);
        }
    }
}
