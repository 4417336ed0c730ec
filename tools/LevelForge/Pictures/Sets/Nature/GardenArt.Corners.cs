/*
 * Paints small garden scenes on a Skia canvas, one per private static method taking a canvas, a
 * box and a seeded generator. Each scene wraps those three in a Kit, lets Yard paint the setting
 * around a chosen horizon, then adds its subject from back to front, because later paint covers
 * earlier paint. Fish, Berry and Rect are shared helpers that draw or build a single part. Nothing
 * is kept between calls in fields here: a scene depends on its arguments and on the order of draws
 * from the generator, so adding or moving a draw can change what follows it.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Garden corners: small scenes around one object or creature.</summary>
public sealed partial class GardenArt
{
    /// <summary>
    /// The bath is built upward from ground, so moving that one value moves the whole of it. The
    /// column stops 30 units of k.U above ground, while the bowl's underside lies at rim + 6, which
    /// is 28 above ground. The bowl is painted later and overlaps the column by 2 units, so no gap
    /// shows at the join.
    /// </summary>
    private static void BirdBath(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.55f);
        Yard(k, Soft, horizon, back: Backdrop.Cottage);
        var x = k.X(0.5f);
        var ground = k.Y(0.9f);
        k.Shadow(x, ground, k.U * 18, k.U * 3);
        k.Box2(x - k.U * 14, ground - k.U * 5, x + k.U * 14, ground, C(0xC9C2B4), k.U * 2);
        k.Poly(C(0xD9D2C4), x - k.U * 5, ground - k.U * 5, x - k.U * 3, ground - k.U * 30, x + k.U * 3, ground - k.U * 30, x + k.U * 5, ground - k.U * 5);
        var rim = ground - k.U * 34;
        k.Blob(C(0xD9D2C4), 1f, x - k.U * 26, rim, x, rim - k.U * 4, x + k.U * 26, rim, x + k.U * 16, rim + k.U * 6, x - k.U * 16, rim + k.U * 6);
        k.Oval(x, rim, k.U * 22, k.U * 3, C(0x8CCBEA), 0.6f);
        k.Ripples(new SKRect(x - k.U * 16, rim - k.U, x + k.U * 16, rim + k.U), 5, SKColors.White);
        k.Bird(x - k.U * 16, rim - k.U * 5, k.U * 6, C(0x9A6B47), C(0xE8D4B8), C(0x3B2A22));
        // Scaling by -1 about the bird's own x flips it where it stands: a point d to the right of
        // the pivot lands d to the left. Restore must come before the next bird, or it and the
        // rest of the scene would be mirrored as well.
        k.Canvas.Save();
        k.Canvas.Scale(-1, 1, x + k.U * 14, 0);
        k.Bird(x + k.U * 14, rim - k.U * 5, k.U * 6, C(0x8A5A3B), C(0xF0E0C8), C(0x3B2A22));
        k.Canvas.Restore();
        k.Bird(k.X(0.15f), k.Y(0.48f), k.U * 4, C(0xD8452F), C(0xF0A070), C(0xF0A43A));
        for (var i = 0; i < 6; i++)
        {
            k.Dot(x + k.U * k.R(-18f, 18f), rim - k.U * k.R(2f, 8f), k.U * 0.6f, C(0xBFE6F5));
        }

        // The centre is left out of these positions so that the bushes frame the bath instead of
        // hiding it. Each bush goes down before its own roses, which would otherwise be buried in
        // the leaves.
        foreach (var fx in new[] { 0.1f, 0.25f, 0.75f, 0.9f })
        {
            k.Bush(k.X(fx), k.Y(0.98f), k.U * 9, C(0x5FA85E));
            for (var i = 0; i < 5; i++)
            {
                k.Rose(k.X(fx) + k.U * k.R(-8f, 8f), k.Y(0.92f) - k.U * k.R(0f, 6f), k.U * 1.8f, k.Rng.Pick(Petals));
            }
        }
    }

    private static void Gnome(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Yard(k, Lilac, horizon);
        k.Pond(k.X(0.7f), k.Y(0.75f), k.W * 0.26f, k.H * 0.13f, C(0x4FA3D9), 3);
        k.Stones(new SKRect(k.X(0.42f), k.Y(0.6f), k.X(0.98f), k.Y(0.64f)), 12, C(0xB8AFA0));
        var x = k.X(0.3f);
        var ground = k.Y(0.88f);
        // The figure's parts are multiples of s measured from x and ground, so changing s resizes
        // the gnome about its feet. The hat's tip, at 1.45 * s, stands 43.5 times k.U above
        // ground. The mushroom, flowers and fish do not follow s.
        var s = k.U * 30;
        k.Shadow(x, ground, s * 0.4f, s * 0.05f);
        k.Oval(x - s * 0.13f, ground - s * 0.03f, s * 0.13f, s * 0.06f, C(0x6E4A35));
        k.Oval(x + s * 0.13f, ground - s * 0.03f, s * 0.13f, s * 0.06f, C(0x6E4A35));
        k.Box2(x - s * 0.22f, ground - s * 0.35f, x + s * 0.22f, ground - s * 0.04f, C(0x3E6EC0), s * 0.06f);
        k.Oval(x, ground - s * 0.5f, s * 0.3f, s * 0.25f, C(0x4E9A52));
        k.Box2(x - s * 0.3f, ground - s * 0.38f, x + s * 0.3f, ground - s * 0.32f, C(0x3B2A22), 0f, 0.5f);
        // The beard comes before the face and the face before the hat. The face circle reaches
        // down to 0.8 - 0.16 = 0.64 of s and so covers the beard's upper edge at 0.75, while the
        // hat's base at 0.88 cuts across the top of the face. Another order would leave these
        // edges showing.
        k.Blob(SKColors.White, 1f, x - s * 0.2f, ground - s * 0.75f, x + s * 0.2f, ground - s * 0.75f, x + s * 0.12f, ground - s * 0.45f, x, ground - s * 0.3f, x - s * 0.12f, ground - s * 0.45f);
        k.Circle(x, ground - s * 0.8f, s * 0.16f, C(0xF6C9A8));
        k.Circle(x, ground - s * 0.74f, s * 0.06f, C(0xF0A090));
        k.Bead(x - s * 0.07f, ground - s * 0.84f, s * 0.025f);
        k.Bead(x + s * 0.07f, ground - s * 0.84f, s * 0.025f);
        k.PolyEdge(C(0xE0302A), 1f, x - s * 0.2f, ground - s * 0.88f, x + s * 0.05f, ground - s * 1.45f, x + s * 0.2f, ground - s * 0.88f);
        k.Lines(C(0x8A5A3B), s * 0.04f, x + s * 0.35f, ground - s * 0.9f, x + s * 0.35f, ground);
        // The knob's centre is at 0.95 of s with a radius of 0.05, so its lower edge meets the top
        // of the rod at 0.9 exactly. The line drawn next starts from that same point.
        k.Circle(x + s * 0.35f, ground - s * 0.95f, s * 0.05f, C(0xFFD23F), 0.5f);
        k.Lines(C(0x3B2A22), k.U * 0.4f, x + s * 0.35f, ground - s * 0.9f, x + s * 0.55f, ground - s * 0.5f);
        k.Mushroom(k.X(0.08f), k.Y(0.95f), k.U * 8, C(0xE0302A));
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.88f), k.Box.Right, k.Box.Bottom), 12, Petals);
        Fish(k, k.X(0.72f), k.Y(0.77f), k.U * 3, C(0xFF8A3A));
    }

    /// <summary>
    /// Draws a fish facing right, centred on (x, y), with s as half the body's length; the tail
    /// reaches 1.4 * s to the left. The tail goes first because its front point, at 0.8 * s, lies
    /// inside the body, which then hides the join. There is no angle parameter: KoiPond turns its
    /// fish by rotating the canvas about the same centre.
    /// </summary>
    private static void Fish(Kit k, float x, float y, float s, SKColor colour)
    {
        k.Poly(Kit.Dark(colour, 0.1f), x - s * 0.8f, y, x - s * 1.4f, y - s * 0.5f, x - s * 1.3f, y + s * 0.5f);
        k.Oval(x, y, s, s * 0.45f, colour);
        k.Dot(x - s * 0.2f, y - s * 0.1f, s * 0.2f, SKColors.White);
        k.Bead(x + s * 0.6f, y - s * 0.1f, s * 0.09f);
    }

    private static void Beehives(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        // The sun goes in through the behind callback because anything drawn after Yard returns
        // lies over what Yard has painted.
        Yard(k, Evening, horizon, fence: false, behind: b => b.Sun(b.X(0.2f), b.Y(0.3f), b.U * 9, C(0xFFE28A)));
        // Lavender rows running into the distance, hives between them.
        for (var row = 0; row < 5; row++)
        {
            // Position, spacing and height all grow with row to give depth: row 0 uses steps of 4
            // and a height of 4 times k.U, row 4 steps of 10 and a height of 12. Rows run from far
            // to near, so the taller front plants overlap those behind.
            var y = k.Y(0.55f + row * 0.1f);
            var step = k.U * (4f + row * 1.5f);
            // Running one step past the right edge lets a last plant straddle it, so the row does
            // not stop short. Each clump is 2 * 0.55 = 1.1 steps wide, which makes neighbours
            // overlap by a tenth of a step and closes the row.
            for (var x = k.Box.Left; x < k.Box.Right + step; x += step)
            {
                var h = k.U * (4f + row * 2f);
                k.Oval(x, y, step * 0.55f, h * 0.5f, C(0x6E9A5A), 0.5f);
                // Three stalks fan out from the clump: s is -1, 0 or 1, and the sideways offset
                // widens from 0.2 of a step at the foot to 0.35 at the tip, so the middle stalk
                // stays upright.
                for (var s = -1; s <= 1; s++)
                {
                    k.Lines(C(0x9A7AD8), k.U * (0.8f + row * 0.2f), x + s * step * 0.2f, y - h * 0.3f, x + s * step * 0.35f, y - h * 1.3f);
                }
            }
        }

        foreach (var (hx, hy, hs) in new[] { (0.3f, 0.72f, 14f), (0.7f, 0.8f, 17f) })
        {
            var x = k.X(hx);
            var y = k.Y(hy);
            var s = k.U * hs;
            k.Shadow(x, y, s * 1.1f, s * 0.15f);
            for (var i = 0; i < 3; i++)
            {
                // Boxes stack upward, each half of s tall: box 0 stands on y and box 2 ends at y -
                // 1.5 * s, exactly where the roof's lower edge is drawn. Changing the number of
                // boxes or their height means moving the roof too.
                k.Box2(x - s * 0.8f, y - s * 0.5f * (i + 1), x + s * 0.8f, y - s * 0.5f * i, i % 2 == 0 ? C(0xF4E2B0) : C(0xE8C878), s * 0.05f);
            }

            k.PolyEdge(C(0x8FB8D8), 1f, x - s, y - s * 1.5f, x, y - s * 2.1f, x + s, y - s * 1.5f);
            k.Box2(x - s * 0.25f, y - s * 0.15f, x + s * 0.25f, y - s * 0.05f, C(0x3B2A22), 0f, 0f);
        }

        for (var i = 0; i < 12; i++)
        {
            k.Bee(k.X(k.R(0.05f, 0.95f)), k.Y(k.R(0.35f, 0.9f)), k.U * 2.2f);
        }
    }

    private static void WateringCan(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.42f);
        Yard(k, Noon, horizon, back: Backdrop.Wall);
        // A potting bench with pots of all sizes; a green can pours water on them.
        var bench = k.Y(0.66f);
        k.Box2(k.X(0.05f), bench, k.X(0.95f), bench + k.U * 4, C(0xB07A4A), k.U);
        k.Box2(k.X(0.08f), bench + k.U * 4, k.X(0.11f), k.Box.Bottom, C(0x8A5A3B), 0f);
        k.Box2(k.X(0.89f), bench + k.U * 4, k.X(0.92f), k.Box.Bottom, C(0x8A5A3B), 0f);
        // The pot count follows the width but is never below four, which also keeps the division
        // by n - 1 in the loop away from zero. A width of 132 times k.U gives 6 pots. With n = 4
        // the arguments to k.X are 0.12, 0.373, 0.627 and 0.88, so the end pots keep their places
        // whatever n is.
        var n = Math.Max(4, (int)(k.W / (k.U * 22)));
        for (var i = 0; i < n; i++)
        {
            var px = k.X(0.12f + 0.76f * i / (n - 1));
            var ps = k.U * k.R(10f, 14f);
            k.Pot(px, bench, ps, C(0xD9734A));
            for (var f = 0; f < 3; f++)
            {
                var fx = px + ps * (f - 1) * 0.25f;
                k.Curve(C(0x4E9A3A), k.U * 0.7f, fx, bench - ps * 0.9f, fx, bench - ps * 1.5f);
                // The heads sit at 1.55 of ps, just beyond the stems' end at 1.5, and so cover the
                // tips. Adding i to f shifts the colours by one from pot to pot, and the remainder
                // keeps the index inside Petals.
                k.Flower(fx, bench - ps * 1.55f, k.U * 1.6f, Petals[(i + f) % Petals.Length]);
            }
        }

        var x = k.X(0.62f);
        var y = k.Y(0.3f);
        var s = k.U * 20;
        // The can is laid out upright around (x, y) and tilted as a whole by rotating the canvas.
        // The rotation must be undone before the water and the things under the bench are drawn,
        // since they use untilted coordinates.
        k.Canvas.Save();
        const float tilt = -28f;
        k.Canvas.RotateDegrees(tilt, x, y);
        k.Box2(x - s * 0.5f, y - s * 0.4f, x + s * 0.5f, y + s * 0.4f, C(0x4EAE6A), s * 0.1f);
        k.Curve(C(0x3E8A54), s * 0.1f, x - s * 0.3f, y - s * 0.4f, x, y - s * 0.75f, x + s * 0.3f, y - s * 0.4f);
        k.PolyEdge(C(0x4EAE6A), 1f, x - s * 0.45f, y + s * 0.1f, x - s * 1.2f, y - s * 0.45f, x - s * 1.15f, y - s * 0.55f, x - s * 0.45f, y - s * 0.15f);
        k.Oval(x - s * 1.22f, y - s * 0.52f, s * 0.1f, s * 0.16f, C(0x3E8A54));
        k.Box2(x - s * 0.3f, y - s * 0.1f, x + s * 0.3f, y + s * 0.05f, C(0xFFD23F), s * 0.05f, 0.5f);
        k.Canvas.Restore();

        // Water falls from the rose of the spout, wherever the tilt put it.
        var a = tilt * MathF.PI / 180f;
        // Repeats by hand the rotation that the canvas applied to the spout's end, whose untilted
        // offset is (-1.22 * s, -0.52 * s). At -28 degrees it becomes about (-1.32 * s, 0.11 * s),
        // so the tip drops from above the can's centre to just below it. If the oval at the
        // spout's end moves, these offsets must change with it.
        var tipX = x + (-s * 1.22f) * MathF.Cos(a) - (-s * 0.52f) * MathF.Sin(a);
        var tipY = y + (-s * 1.22f) * MathF.Sin(a) + (-s * 0.52f) * MathF.Cos(a);
        for (var i = 0; i < 18; i++)
        {
            var t = k.R(0f, 1f);
            var dx = tipX - k.U * 2 - t * k.U * 8 + k.U * k.R(-3f, 3f);
            // The same t moves a drop left and down, giving the stream its slant. At t = 1 the
            // height works out as bench - 12 times k.U, because the tip's own height cancels out;
            // the water therefore ends among the pots rather than on the bench.
            var dy = tipY + k.U * 2 + t * (bench - tipY - k.U * 14);
            k.Oval(dx, dy, k.U * 0.7f, k.U * 1.2f, C(0x8CCBEA), 0.4f);
        }

        // Under the bench: a sack of compost, a trowel and a stack of empty pots.
        var floor = k.Box.Bottom - k.U * 4;
        k.Blob(C(0xB8925A), 1f, k.X(0.2f), floor, k.X(0.18f), floor - k.U * 14, k.X(0.22f), floor - k.U * 18, k.X(0.36f), floor - k.U * 16, k.X(0.38f), floor);
        k.Box2(k.X(0.22f), floor - k.U * 10, k.X(0.34f), floor - k.U * 5, C(0x4EAE6A), k.U, 0.6f);
        // Each pot sits 3 units above the last while being 10 in size, and is painted over it, so
        // the pots look nested with only a strip of the lower ones showing.
        for (var i = 0; i < 3; i++)
        {
            k.Pot(k.X(0.7f), floor - i * k.U * 3, k.U * 10, C(0xD9734A));
        }

        k.Lines(C(0x8A5A3B), k.U * 1.4f, k.X(0.48f), floor, k.X(0.55f), floor - k.U * 4);
        k.Poly(C(0xA0A8B0), k.X(0.55f), floor - k.U * 4, k.X(0.6f), floor - k.U * 9, k.X(0.62f), floor - k.U * 5);
    }

    private static void RoseArch(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Yard(k, Soft, horizon);
        // A path runs through a rose-covered arch towards a gate in the hedge.
        k.Poly(C(0xE4D2B0), k.X(0.45f), horizon + k.U * 4, k.X(0.55f), horizon + k.U * 4, k.X(0.8f), k.Box.Bottom + k.U, k.X(0.2f), k.Box.Bottom + k.U);
        for (var i = 0; i < 10; i++)
        {
            // Squaring t crowds the lines near the horizon and spreads them towards the viewer: t
            // = 0.1 gives 0.01 of the depth, t = 0.9 gives 0.81. The half width uses the same
            // square, so the lines widen along with the path, from 0.05 to about 0.25 of k.W.
            var t = i / 10f;
            var y = horizon + k.U * 6 + (k.Box.Bottom - horizon) * t * t;
            var half = k.W * (0.05f + 0.25f * t * t);
            k.Lines(C(0xC4B090), k.U * 0.5f, k.X(0.5f) - half, y, k.X(0.5f) + half, y);
        }

        var x = k.X(0.5f);
        var ground = k.Y(0.88f);
        var half2 = k.W * 0.22f;
        var top = k.Y(0.12f);
        k.Box2(x - half2 - k.U * 2, top + k.U * 12, x - half2 + k.U * 2, ground, C(0xF4F0E8), k.U);
        k.Box2(x + half2 - k.U * 2, top + k.U * 12, x + half2 + k.U * 2, ground, C(0xF4F0E8), k.U);
        using (var arch = new SKPathBuilder())
        {
            // Starting at 180 degrees and sweeping 180 traces the upper half of the oval from left
            // to right, so the arch ends at mid-height, top + 0.6 * half2, directly above the two
            // posts.
            arch.AddArc(new SKRect(x - half2, top, x + half2, top + half2 * 1.2f), 180, 180);
            // One path is stroked twice: the wider dark stroke shows past the lighter one by (4.5
            // - 3.2) / 2 = 0.65 times k.U on each side and makes the outline. Swapping the two
            // would hide the light arch.
            k.Stroke(arch, C(0x3B2A22), k.U * 4.5f);
            k.Stroke(arch, C(0xF4F0E8), k.U * 3.2f);
        }

        for (var i = 0; i < 40; i++)
        {
            var t = k.R(0f, 1f);
            float rx, ry;
            // Values of t below 0.5 put a rose on the curve, the others on a post. On the curve
            // the angle runs from pi to 2 pi, where the sine is zero or negative, so y goes up. At
            // t = 0.25 the angle is 1.5 pi and the rose lands on the crown, at (x, top). The
            // radii, half2 and 0.6 * half2, are those of the stroked arch and must change with it.
            if (t < 0.5f)
            {
                var a = MathF.PI * (1f + t * 2f);
                rx = x + MathF.Cos(a) * half2;
                ry = top + half2 * 0.6f + MathF.Sin(a) * half2 * 0.6f;
            }
            else
            {
                rx = x + (k.Rng.Chance(0.5) ? -half2 : half2);
                ry = k.R(top + half2 * 0.6f, ground - k.U * 5);
            }

            k.Leaf(rx, ry, rx + k.U * k.R(-4f, 4f), ry + k.U * 3, k.U * 1.3f, C(0x4E9A3A));
            k.Rose(rx + k.U * k.R(-2f, 2f), ry + k.U * k.R(-2f, 2f), k.U * 2.2f, i % 3 == 0 ? C(0xFFFFFF) : i % 3 == 1 ? C(0xFF6FA0) : C(0xE0304A));
        }

        k.Flowers(new SKRect(k.Box.Left, k.Y(0.6f), k.X(0.25f), k.Box.Bottom), 12, Petals);
        k.Flowers(new SKRect(k.X(0.75f), k.Y(0.6f), k.Box.Right, k.Box.Bottom), 12, Petals);
        k.Butterfly(k.X(0.5f), k.Y(0.3f), k.U * 4, C(0xFFD23F));
    }

    private static void Tortoise(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.4f);
        Yard(k, Noon, horizon, fence: false, back: Backdrop.Wall);
        // Herb bed in brick-edged squares: each square its own herb.
        var herbs = new[] { C(0x6E9A5A), C(0x9ABF6A), C(0x5E8A7A), C(0x8A9A4A) };
        var cols = 3;
        for (var c = 0; c < cols; c++)
        {
            for (var r = 0; r < 2; r++)
            {
                // Columns start every 0.32 and are 0.3 wide; rows start every 0.25 and are 0.22
                // high. That leaves narrow strips of ground between the squares, and the third
                // column ends at 0.04 + 0.64 + 0.3 = 0.98.
                var l = k.X(0.04f + c * 0.32f);
                var t = k.Y(0.48f + r * 0.25f);
                var cell = new SKRect(l, t, l + k.W * 0.3f, t + k.H * 0.22f);
                k.Box2(cell.Left, cell.Top, cell.Right, cell.Bottom, C(0xB85A3E), k.U);
                k.Box2(cell.Left + k.U * 2, cell.Top + k.U * 2, cell.Right - k.U * 2, cell.Bottom - k.U * 2, C(0x7A5236), k.U * 0.5f, 0.5f);
                // The upper row takes herbs 0, 1, 2 and the lower row 2, 3, 0, so no square has
                // the same herb as the one beside, above or below it.
                var herb = herbs[(c + r * 2) % 4];
                for (var i = 0; i < 8; i++)
                {
                    var hx = k.R(cell.Left + k.U * 4, cell.Right - k.U * 4);
                    var hy = k.R(cell.Top + k.U * 5, cell.Bottom - k.U * 3);
                    k.Leaf(hx, hy, hx - k.U * 2.5f, hy - k.U * 4, k.U * 1.2f, herb);
                    k.Leaf(hx, hy, hx + k.U * 2.5f, hy - k.U * 4, k.U * 1.2f, Kit.Light(herb, 0.15f));
                }

                // Picks squares in a chequer pattern: the two outer ones above and the middle one
                // below get flowers.
                if ((c + r) % 2 == 0)
                {
                    for (var i = 0; i < 4; i++)
                    {
                        k.Flower(k.R(cell.Left + k.U * 4, cell.Right - k.U * 4), k.R(cell.Top + k.U * 4, cell.Bottom - k.U * 4), k.U * 1f, C(0xC9A8F0));
                    }
                }
            }
        }

        var x = k.X(0.55f);
        var y = k.Y(0.93f);
        var s = k.U * 18;
        k.Shadow(x, y, s * 1.1f, s * 0.12f);
        k.Oval(x - s * 0.6f, y - s * 0.05f, s * 0.18f, s * 0.12f, C(0x9AAA6A));
        k.Oval(x + s * 0.5f, y - s * 0.05f, s * 0.18f, s * 0.12f, C(0x9AAA6A));
        k.Blob(C(0x9AAA6A), 1f, x + s * 0.7f, y - s * 0.3f, x + s * 1.1f, y - s * 0.6f, x + s * 1.4f, y - s * 0.5f, x + s * 1.35f, y - s * 0.25f, x + s * 0.9f, y - s * 0.15f);
        k.Bead(x + s * 1.2f, y - s * 0.47f, s * 0.05f);
        using (var shell = new SKPathBuilder())
        {
            shell.MoveTo(x - s, y - s * 0.15f);
            // The control points pull the curve up without being reached: its top is at (2 * 0.15
            // + 6 * 1.2) / 8, about 0.94 of s above y. The plates and the rim band are placed by
            // eye against that height, and the shell covers the inner ends of the legs and neck
            // drawn before it.
            shell.CubicTo(x - s, y - s * 1.2f, x + s, y - s * 1.2f, x + s, y - s * 0.15f);
            shell.Close();
            k.Shape(shell, C(0xB07A3A));
        }

        foreach (var (dx, dy) in new[] { (0f, -0.6f), (-0.55f, -0.4f), (0.55f, -0.4f), (-0.3f, -0.25f), (0.3f, -0.25f) })
        {
            k.Oval(x + s * dx, y + s * dy, s * 0.2f, s * 0.14f, C(0xD9A35F), 0.6f);
        }

        // Comes last because the band, from 0.2 to 0.08 of s above y, hides the shell's flat
        // closing edge at 0.15.
        k.Box2(x - s * 1.02f, y - s * 0.2f, x + s * 1.02f, y - s * 0.08f, C(0xE0C080), s * 0.05f, 0.6f);
    }

    private static void BirdBox(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.8f);
        Yard(k, Soft, horizon);
        // A blossom tree branch across the top with a bird box on its post.
        k.Curve(Kit.Bark, k.U * 3, k.Box.Left, k.Y(0.15f), k.X(0.4f), k.Y(0.2f), k.Box.Right, k.Y(0.08f));
        for (var i = 0; i < 30; i++)
        {
            var bx = k.X(k.R(0f, 1f));
            var by = k.Y(0.14f + k.R(-0.08f, 0.1f));
            k.Flower(bx, by, k.U * 1.4f, i % 2 == 0 ? C(0xFFC8DC) : C(0xFFFFFF), C(0xFF8AB0));
        }

        var x = k.X(0.5f);
        var top = k.Y(0.3f);
        // The post starts 28 units below top while the box reaches down to 30, and the box is
        // painted over it, so the two join without a gap. The foot runs past the lower edge of the
        // picture for the same reason.
        k.Box2(x - k.U * 2, top + k.U * 28, x + k.U * 2, k.Box.Bottom + k.U, C(0x8A5A3B), 0f);
        k.Box2(x - k.U * 13, top, x + k.U * 13, top + k.U * 30, C(0x6FB0D8), k.U);
        for (var i = 1; i < 5; i++)
        {
            k.Lines(C(0x5A98C0), k.U * 0.5f, x - k.U * 13, top + i * k.U * 6, x + k.U * 13, top + i * k.U * 6);
        }

        // A seed feeder hangs from the branch, a finch at it, seeds spilled below.
        var fx = k.X(0.8f);
        var fy = k.Y(0.32f);
        k.Lines(C(0x6E4A35), k.U * 0.4f, fx, k.Y(0.12f), fx, fy);
        k.Box2(fx - k.U * 3.5f, fy, fx + k.U * 3.5f, fy + k.U * 14, Kit.Fade(C(0xCFEFFF), 0.7f), k.U, 0.8f);
        // The seed is confined to a rectangle just inside the tube that starts 4 units below its
        // top, so the tube looks partly empty and no grain touches its walls.
        k.Dots(Rect(fx - k.U * 3, fy + k.U * 4, fx + k.U * 3, fy + k.U * 13.5f), C(0xC9A060), k.U * 1.2f, k.U * 0.45f);
        k.PolyEdge(C(0xE0604A), 0.8f, fx - k.U * 5, fy + k.U, fx, fy - k.U * 3, fx + k.U * 5, fy + k.U);
        k.Lines(C(0x6E4A35), k.U * 0.8f, fx - k.U * 6, fy + k.U * 12, fx + k.U * 6, fy + k.U * 12);
        k.Bird(fx - k.U * 8, fy + k.U * 9, k.U * 3.5f, C(0xE05A3A), C(0xF4D0B0), C(0x3B2A22));
        for (var i = 0; i < 10; i++)
        {
            k.Dot(fx + k.U * k.R(-8f, 8f), k.Y(0.9f) + k.U * k.R(-3f, 3f), k.U * 0.5f, C(0xC9A060));
        }
        k.PolyEdge(C(0xE0604A), 1f, x - k.U * 17, top + k.U, x, top - k.U * 12, x + k.U * 17, top + k.U);
        // The head drawn in this hole is centred one unit higher with a radius of 3.5. Since 1 +
        // 3.5 equals the hole's 4.5, the head just touches the rim from inside; a larger one would
        // spill onto the front of the box.
        k.Circle(x, top + k.U * 10, k.U * 4.5f, C(0x3B2A22));
        k.Lines(C(0x8A5A3B), k.U * 1.2f, x - k.U * 4, top + k.U * 18, x + k.U * 4, top + k.U * 18);
        // Two blue tits: one in the hole, one on the perch.
        k.Circle(x, top + k.U * 9, k.U * 3.5f, C(0x4A90D9));
        k.Oval(x, top + k.U * 10, k.U * 2.2f, k.U * 1.6f, SKColors.White, 0f);
        k.Bead(x + k.U, top + k.U * 9, k.U * 0.6f);
        k.Bird(x + k.U * 6, top + k.U * 15, k.U * 5, C(0x4A90D9), C(0xFFD23F), C(0x3B2A22));
        k.Bird(k.X(0.15f), k.Y(0.4f), k.U * 4, C(0x6FAF5A), C(0xFFD23F), C(0x3B2A22));
        for (var i = 0; i < 8; i++)
        {
            var px = k.X(k.R(0f, 1f));
            var py = k.Y(k.R(0.25f, 0.75f));
            k.Oval(px, py, k.U * 1.2f, k.U * 0.7f, C(0xFFC8DC), 0.4f);
        }

        k.Flowers(new SKRect(k.Box.Left, k.Y(0.85f), k.Box.Right, k.Box.Bottom), 20, Petals);
    }

    /// <summary>
    /// Builds a rectangular path to bound a dot pattern. Detach hands the path over to the caller,
    /// so it stays valid after the builder is disposed here.
    /// </summary>
    private static SKPath Rect(float l, float t, float r, float b)
    {
        using var path = new SKPathBuilder();
        path.AddRect(new SKRect(l, t, r, b));
        return path.Detach();
    }

    private static void Strawberries(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.38f);
        Yard(k, Lilac, horizon, back: Backdrop.Wall);
        // Straw-mulched rows with berry plants; a punnet in front.
        for (var row = 0; row < 4; row++)
        {
            var y = k.Y(0.5f + row * 0.13f);
            k.Box2(k.Box.Left - k.U, y - k.U * 3, k.Box.Right + k.U, y + k.U * 3, C(0xE8CC7A), k.U * 2);
            // The hatching needs a path as its bounds, and this one stops at the picture's sides
            // while the straw bed overhangs them. Both the builder and the snapshot are disposed
            // at the end of each row.
            using var straw = new SKPathBuilder();
            straw.AddRect(new SKRect(k.Box.Left, y - k.U * 3, k.Box.Right, y + k.U * 3));
            using var clip = straw.Snapshot();
            k.Hatch(clip, C(0xC9A84A), k.U * 1.6f, k.U * 0.4f, 0.5f);
            var step = k.U * (8f + row * 2f);
            // Spacing widens from 8 to 14 times k.U between the back row and the front, and
            // starting half a step in keeps the first plant off the left edge.
            for (var x = k.Box.Left + step / 2; x < k.Box.Right; x += step)
            {
                for (var l = -1; l <= 1; l++)
                {
                    k.Leaf(x, y, x + l * k.U * (3f + row), y - k.U * (4f + row), k.U * (1.2f + row * 0.3f), C(0x4E9A3A));
                }

                // Ripe, ripening and green berries and the odd white flower, so no two plants match.
                var pick = k.Rng.Next(10);
                // One draw decides what the plant carries: 0 and 1 give a flower, 2 and 3 a green
                // berry, 4 and 5 a pale one, and anything higher a red one. Moving a threshold
                // changes the mix on both sides of it.
                if (pick < 2)
                {
                    k.Flower(x + k.U * 2, y - k.U, k.U * (0.9f + row * 0.3f), SKColors.White);
                }
                else
                {
                    Berry(k, x + k.U * 2, y + k.U, k.U * (1.2f + row * 0.4f), pick < 4 ? C(0x9AD06A) : pick < 6 ? C(0xF0A080) : C(0xE0302A));
                }

                // Adds to the loop's own step, so the gaps are uneven: -0.15 puts the next plant
                // 0.85 of a step away, 0.15 puts it 1.15 away. The nudge must stay above minus one
                // step, or x would stop advancing and the loop would not end.
                x += step * k.R(-0.15f, 0.15f);
            }
        }

        var px = k.X(0.5f);
        var py = k.Y(0.95f);
        // The fruit is drawn before the punnet, whose upper edge at py - 10 times k.U then hides
        // the lower parts, so the berries seem to lie inside it.
        for (var i = 0; i < 12; i++)
        {
            Berry(k, px + k.U * k.R(-9f, 9f), py - k.U * k.R(9f, 12f), k.U * 2.4f);
        }

        k.Poly(C(0x8CC0E0), px - k.U * 12, py - k.U * 10, px + k.U * 12, py - k.U * 10, px + k.U * 10, py, px - k.U * 10, py);
        k.Butterfly(k.X(0.2f), k.Y(0.3f), k.U * 3.5f, C(0xFFFFFF));

        // A blackbird making off with a berry.
        k.Bird(k.X(0.82f), k.Y(0.58f), k.U * 5, C(0x2E2A2E), C(0x3E3A3E), C(0xF0A43A));
        // The offsets place the berry by the beak of a bird of size 5 and are not derived from
        // that size, so they must be adjusted if the bird is scaled.
        Berry(k, k.X(0.82f) + k.U * 7, k.Y(0.58f) - k.U * 1.5f, k.U * 1.6f);
    }

    private static void Berry(Kit k, float x, float y, float r) => Berry(k, x, y, r, C(0xE0302A));

    /// <summary>
    /// Everything scales with r around (x, y), from the leaves at 1.1 * r above to the tip at 1.2 *
    /// r below. The leafy cap is drawn last so that it lies over the fruit's shoulders.
    /// </summary>
    private static void Berry(Kit k, float x, float y, float r, SKColor colour)
    {
        k.Blob(colour, 0.6f, x - r, y - r * 0.6f, x + r, y - r * 0.6f, x, y + r * 1.2f);
        k.Dot(x - r * 0.3f, y - r * 0.1f, r * 0.12f, C(0xFFE08A));
        k.Dot(x + r * 0.3f, y, r * 0.12f, C(0xFFE08A));
        k.Dot(x, y + r * 0.5f, r * 0.12f, C(0xFFE08A));
        k.PolyEdge(C(0x4E9A3A), 0.4f, x - r * 0.7f, y - r * 0.7f, x, y - r * 0.4f, x + r * 0.7f, y - r * 0.7f, x, y - r * 1.1f);
    }

    private static void SleepingCat(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Yard(k, Evening, horizon, back: Backdrop.Cottage);
        // Cushions of flowers round a curled-up ginger cat.
        for (var i = 0; i < 7; i++)
        {
            // Dividing by 6f spreads the seven bushes from one side of the picture to the other;
            // an integer division would put six of them at 0.
            var bx = k.X(i / 6f);
            // Odd bushes stand 0.2 lower than even ones, and the flowers below use the same shift
            // from 0.62, keeping them 0.08 above their own bush. Changing one base without the
            // other would separate them.
            k.Bush(bx, k.Y(0.7f + i % 2 * 0.2f), k.U * 12, Kit.Mix(C(0x4E9A52), C(0x6DB85A), i % 2));
            for (var f = 0; f < 6; f++)
            {
                k.Flower(bx + k.U * k.R(-10f, 10f), k.Y(0.62f + i % 2 * 0.2f) + k.U * k.R(-5f, 3f), k.U * 1.5f, Petals[(i + f) % Petals.Length]);
            }
        }

        var x = k.X(0.5f);
        var y = k.Y(0.8f);
        var s = k.U * 22;
        var coat = C(0xF0A050);
        k.Shadow(x, y + s * 0.35f, s * 1.1f, s * 0.12f);
        k.Oval(x, y, s, s * 0.5f, coat);
        for (var i = 0; i < 4; i++)
        {
            k.Curve(C(0xC9702A), s * 0.08f, x - s * (0.5f - i * 0.3f), y - s * 0.45f, x - s * (0.4f - i * 0.3f), y - s * 0.1f);
        }

        // Tail and head follow the stripes so that both stay plain: the head covers the lower end
        // of the last stripe, which would otherwise run onto the face.
        k.Curve(coat, s * 0.25f, x - s * 0.9f, y + s * 0.1f, x - s * 0.5f, y + s * 0.5f, x + s * 0.5f, y + s * 0.5f);
        k.Circle(x + s * 0.7f, y + s * 0.05f, s * 0.38f, coat);
        k.Poly(coat, x + s * 0.45f, y - s * 0.2f, x + s * 0.5f, y - s * 0.55f, x + s * 0.7f, y - s * 0.3f);
        k.Poly(coat, x + s * 0.8f, y - s * 0.3f, x + s * 1.0f, y - s * 0.5f, x + s * 1.02f, y - s * 0.15f);
        // The middle point of each eye is lower than its ends, which gives the downward bow of a
        // closed lid.
        k.Curve(C(0x3B2A22), k.U * 0.6f, x + s * 0.5f, y + s * 0.02f, x + s * 0.58f, y + s * 0.07f, x + s * 0.66f, y + s * 0.02f);
        k.Curve(C(0x3B2A22), k.U * 0.6f, x + s * 0.78f, y + s * 0.02f, x + s * 0.86f, y + s * 0.07f, x + s * 0.94f, y + s * 0.02f);
        k.Dot(x + s * 0.72f, y + s * 0.16f, s * 0.04f, C(0xE07080));
        k.Cheek(x + s * 0.55f, y + s * 0.2f, s * 0.07f);
        k.Cheek(x + s * 0.92f, y + s * 0.2f, s * 0.07f);
        for (var i = 0; i < 3; i++)
        {
            var zx = x + s * (1.1f + i * 0.2f);
            var zy = y - s * (0.4f + i * 0.25f);
            var zs = s * (0.06f + i * 0.02f);
            // Four points in the order top left, top right, bottom left, bottom right trace a Z in
            // one stroke. Each letter is further right and higher than the last, and its half size
            // grows from 0.06 to 0.1 of s.
            k.Lines(C(0x6A5AA8), k.U * 0.6f, zx - zs, zy - zs, zx + zs, zy - zs, zx - zs, zy + zs, zx + zs, zy + zs);
        }

        k.Butterfly(k.X(0.2f), k.Y(0.4f), k.U * 3.5f, C(0xB98CF0));
    }
}
