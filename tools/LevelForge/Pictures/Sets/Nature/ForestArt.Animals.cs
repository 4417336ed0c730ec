/*
 * Paints forest scenes, one animal subject per scene method, onto a SkiaSharp canvas inside a
 * given box. Each scene wraps canvas, box and random source in its own Kit, has Woods lay the
 * backdrop from a palette and horizon, then adds ground, animals and foreground. Order is depth: a
 * later call covers an earlier one, so moving a line changes what hides what. Placement goes
 * through k.X and k.Y fractions and k.U multiples, so pictures follow the box. Scenes share only
 * the read-only Beast presets and the small Acorn and Fish helpers; markings a Beast lacks are
 * painted by a callback given to k.Animal.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>The forest's animal subjects.</summary>
public sealed partial class ForestArt
{
    /// <summary>
    /// The presets are shared between calls and never altered; a scene wanting a variant copies one
    /// using a with expression.
    /// </summary>
    private static readonly Beast BrownBear = new(C(0x8B5A3C), C(0xC99A6E), 1.35f, 0.62f, 0.32f, 0.1f, 0.27f, 0.22f, Ears.Round, 0.1f, false, 0.16f);
    private static readonly Beast GreyWolf = new(C(0x8D96A3), C(0xE3E6EA), 1.15f, 0.42f, 0.42f, 0.35f, 0.24f, 0.4f, Ears.Pointed, 0.7f, true, 0.1f);
    /// <summary>
    /// BoarFamily uses this both as it stands for the parent and as the base of the piglets, so a
    /// change here reaches both. Its 0.26f is repeated in that scene's head overlay.
    /// </summary>
    private static readonly Beast Boar = new(C(0x6E4A35), C(0x9C7A5E), 1.25f, 0.55f, 0.25f, 0f, 0.26f, 0.45f, Ears.Pointed, 0.25f, false, 0.12f);
    /// <summary>
    /// MooseAtLake paints the antlers itself in its overlay, scaled from the drawn size.
    /// </summary>
    private static readonly Beast Moose = new(C(0x6B4630), C(0xA07E62), 1.3f, 0.62f, 0.62f, 0.18f, 0.27f, 0.9f, Ears.Long, 0.1f, false, 0.11f);

    /// <summary>
    /// The animal is built by hand from shapes instead of a Beast. Its parts are offsets from x and
    /// y in multiples of s, with y as the ground line and negative offsets going up, so changing s
    /// resizes the figure as a whole.
    /// </summary>
    private static void Hedgehog(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Woods(k, Day, horizon, leafy: true);
        // Starts 8 units below the horizon, which keeps the scattered flowers and stones off the
        // line where ground meets trees.
        var floor = new SKRect(k.Box.Left, horizon + k.U * 8, k.Box.Right, k.Box.Bottom);
        k.Flowers(floor, 24, C(0xFFFFFF), C(0xFFD23F), C(0xF49AC1));
        k.Stones(floor, 10, C(0xA9A39A));
        k.Mushroom(k.X(0.75f), k.Y(0.9f), k.U * 30, C(0xD8452F));
        k.Mushroom(k.X(0.9f), k.Y(0.92f), k.U * 12, C(0xE8742F));
        k.Mushroom(k.X(0.12f), k.Y(0.9f), k.U * 10, C(0xC9A15E), false);

        var x = k.X(0.42f);
        var y = k.Y(0.84f);
        var s = k.U * 26;
        k.Shadow(x, y + s * 0.05f, s * 0.9f, s * 0.1f);
        // Spines: rows of little spikes over the back, dark tips on a brown base.
        for (var row = 0; row < 4; row++)
        {
            // Rows run from the outside in, with radii 0.85, 0.69, 0.53 and 0.37 of s, so each
            // inner row overlaps the feet of the one before it.
            var r = s * (0.85f - row * 0.16f);
            for (var i = 0; i <= 14; i++)
            {
                // Sweeps from 1.05 pi to 2 pi. Canvas Y grows downwards, so sines in this range
                // are negative and the fifteen spikes arch over the back from left to right. The
                // 14f keeps the division fractional; with an integer 14 the spikes before the last
                // would share one angle.
                var a = MathF.PI * (1.05f + i / 14f * 0.95f);
                var bx = x - s * 0.1f + MathF.Cos(a) * r;
                var by = y - s * 0.1f + MathF.Sin(a) * r * 0.8f;
                // A triangle with a base 0.14 s wide and its tip pushed outwards along the same
                // angle. The blend runs 0, 0.25, 0.5, 0.75 from outer to inner row.
                k.PolyEdge(Mix(C(0x5B3B27), C(0x8B6142), row / 4f), 0.5f, bx - s * 0.07f, by, bx + MathF.Cos(a) * s * 0.28f, by + MathF.Sin(a) * s * 0.25f, bx + s * 0.07f, by);
            }
        }

        // Follows the spikes so that the body hides the inner rows and only the outer ones stand
        // out as a fringe.
        k.Oval(x - s * 0.05f, y - s * 0.25f, s * 0.75f, s * 0.42f, C(0x8B6142));
        k.Blob(C(0xE9C9A0), 1f, x + s * 0.35f, y - s * 0.55f, x + s * 0.95f, y - s * 0.15f, x + s * 0.55f, y, x + s * 0.3f, y - s * 0.05f);
        k.Dot(x + s * 0.95f, y - s * 0.15f, s * 0.07f, C(0x2B1D16));
        k.Bead(x + s * 0.55f, y - s * 0.33f, s * 0.05f);
        k.Cheek(x + s * 0.5f, y - s * 0.15f, s * 0.06f);
        k.Circle(x + s * 0.35f, y - s * 0.5f, s * 0.09f, C(0xC99A6E));
        // Kept as a point so that the fruit and its leaf move together.
        var apple = new SKPoint(x - s * 0.3f, y - s * 0.95f);
        k.Circle(apple.X, apple.Y, s * 0.18f, C(0xE23B3B));
        k.Leaf(apple.X, apple.Y - s * 0.17f, apple.X + s * 0.2f, apple.Y - s * 0.3f, s * 0.06f, C(0x5DAE4F));
        k.Leaf(k.X(0.2f), y - s * 0.7f, k.X(0.23f), y - s * 0.95f, s * 0.05f, C(0xE8A33D));
        k.LeafFringe(k.Box.Top, 10, C(0x4E9A52), true);
    }

    /// <summary>
    /// The line by is the top of the bough, and the squirrel is measured upwards from it, so bough
    /// and animal move together when by changes.
    /// </summary>
    private static void Squirrel(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.68f);
        Woods(k, Autumn, horizon, leafy: true);
        // An oak bough across the picture, the squirrel sitting on its stump end.
        var by = k.Y(0.7f);
        // The offset of 4.5 units is half the 9 unit thickness, which puts the upper edge of the
        // bough at by. The left end starts outside the box so that only the right end shows.
        k.Log(k.Box.Left - k.U * 4, by + k.U * 4.5f, k.X(0.78f), k.U * 9, Kit.Bark);
        for (var i = 0; i < 9; i++)
        {
            // Leaves hang from 0.05 to 0.73 of the width, staying short of the bough's end at
            // 0.78.
            var lx = k.X(0.05f + i * 0.085f);
            k.Leaf(lx, by + k.U * 8, lx + k.U * k.R(-4f, 4f), by + k.U * k.R(15f, 20f), k.U * 3f, i % 2 == 0 ? C(0xE0892F) : C(0xC4532E));
            // Holds for i = 1, 4 and 7, so three acorns hang evenly among the nine leaves.
            if (i % 3 == 1)
            {
                Acorn(k, lx + k.U * 2, by + k.U * 14, k.U * 3);
            }
        }

        var x = k.X(0.45f);
        var s = k.U * 24;
        var coat = C(0xC9622E);
        // The tail goes first so that the body drawn next covers its root.
        k.Blob(coat, 1f, x - s * 0.3f, by, x - s * 1.1f, by - s * 0.6f, x - s * 0.8f, by - s * 1.6f, x - s * 0.2f, by - s * 1.9f, x - s * 0.35f, by - s * 1.3f, x - s * 0.55f, by - s * 0.6f);
        k.Curve(Kit.Light(coat, 0.3f), k.U * 1f, x - s * 0.8f, by - s * 0.6f, x - s * 0.65f, by - s * 1.4f, x - s * 0.3f, by - s * 1.75f);
        k.Oval(x, by - s * 0.45f, s * 0.42f, s * 0.5f, coat);
        k.Oval(x + s * 0.1f, by - s * 0.4f, s * 0.22f, s * 0.36f, C(0xF5DDBB), 0f);
        k.Poly(coat, x + s * 0.05f, by - s * 1.05f, x + s * 0.1f, by - s * 1.45f, x + s * 0.3f, by - s * 1.1f);
        k.Circle(x + s * 0.2f, by - s * 0.95f, s * 0.3f, coat);
        k.Oval(x + s * 0.42f, by - s * 0.88f, s * 0.14f, s * 0.1f, C(0xF5DDBB), 0.5f);
        k.Dot(x + s * 0.54f, by - s * 0.9f, s * 0.04f, C(0x2B1D16));
        k.Bead(x + s * 0.28f, by - s * 1.02f, s * 0.06f);
        Acorn(k, x + s * 0.35f, by - s * 0.5f, s * 0.16f);
        // The paw comes after the acorn and overlaps its left side, which makes the nut look held.
        k.Oval(x + s * 0.25f, by - s * 0.5f, s * 0.1f, s * 0.07f, coat, 0.6f);
        k.Oval(x + s * 0.1f, by - s * 0.03f, s * 0.16f, s * 0.07f, coat, 0.6f);
    }

    /// <summary>
    /// The nut sits 0.3 r below y and the wider cup 0.3 r above it, painted second to cover the
    /// nut's top. With the stalk the figure reaches from y - r to about y + 1.15 r, so for r = 10
    /// it spans 10 up and 11.5 down and is not quite centred on y.
    /// </summary>
    private static void Acorn(Kit k, float x, float y, float r)
    {
        k.Oval(x, y + r * 0.3f, r * 0.7f, r * 0.85f, C(0xC98A45));
        k.Oval(x, y - r * 0.3f, r * 0.85f, r * 0.45f, C(0x7A5236));
        k.Lines(C(0x5B3B27), r * 0.2f, x, y - r * 0.7f, x + r * 0.2f, y - r);
    }

    private static void Woodpecker(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.75f);
        Woods(k, Day, horizon, leafy: true);
        k.Flowers(new SKRect(k.Box.Left, horizon + k.U * 8, k.Box.Right, k.Box.Bottom), 20, C(0xFFFFFF), C(0x9FD8F0));

        // A huge old trunk from bottom to top, barked in vertical strokes, with a nest hole.
        var tx = k.X(0.5f);
        var tw = k.U * 30;
        // Overshoots the box by 2 units at top and bottom so that the trunk shows no cut ends.
        k.Box2(tx - tw / 2, k.Box.Top - k.U * 2, tx + tw / 2, k.Box.Bottom + k.U * 2, C(0x9A6B47), 0f);
        for (var i = 0; i < 7; i++)
        {
            // The half step puts each stroke in the middle of one of seven equal strips. With a
            // width of 30 units the first lies 12.9 units left of the centre and the last 12.9
            // right, clear of both edges.
            var lx = tx - tw / 2 + tw * (i + 0.5f) / 7;
            k.Curve(C(0x6E4A35), k.U * 0.8f, lx, k.Box.Top, lx + k.U * 1.5f, k.Y(0.3f), lx - k.U, k.Y(0.6f), lx + k.U, k.Box.Bottom);
        }

        k.Lines(C(0x4A3020), k.Line, tx - tw / 2, k.Box.Top - k.U, tx - tw / 2, k.Box.Bottom + k.U);
        k.Lines(C(0x4A3020), k.Line, tx + tw / 2, k.Box.Top - k.U, tx + tw / 2, k.Box.Bottom + k.U);
        k.Oval(tx + tw * 0.1f, k.Y(0.62f), k.U * 4.5f, k.U * 6, C(0x3B2418));
        k.Oval(tx - tw * 0.2f, k.Y(0.15f), k.U * 3, k.U * 2.2f, C(0x6E4A35));
        // The branch begins 1 unit inside the trunk, leaving no gap at the joint, and runs past
        // the right edge of the box.
        k.Box2(tx + tw / 2 - k.U, k.Y(0.28f), k.Box.Right + k.U, k.Y(0.28f) + k.U * 4, C(0x9A6B47), k.U * 2);
        for (var i = 0; i < 6; i++)
        {
            // Splits the stretch from trunk edge to box edge into six equal parts, so the leaves
            // spread out with a wider box.
            var lx = tx + tw / 2 + (k.Box.Right - tx - tw / 2) * (i + 0.5f) / 6;
            k.Leaf(lx, k.Y(0.28f) + k.U * 2, lx + k.U * 3, k.Y(0.28f) + k.U * 12, k.U * 2.5f, C(0x5DAE4F));
        }

        // The woodpecker clings to the bark: black and white with a red cap.
        var x = tx - tw * 0.15f;
        var y = k.Y(0.42f);
        var s = k.U * 11;
        // Tail feathers precede the body, which covers where they join.
        k.Poly(C(0x2B2B2B), x - s * 0.3f, y + s * 0.8f, x - s * 0.5f, y + s * 1.9f, x + s * 0.1f, y + s * 0.9f);
        k.Oval(x, y + s * 0.3f, s * 0.45f, s * 0.85f, C(0x2F2F33));
        k.Oval(x + s * 0.2f, y + s * 0.4f, s * 0.25f, s * 0.6f, C(0xF2F0EA), 0f);
        for (var i = 0; i < 3; i++)
        {
            k.Lines(SKColors.White, k.U * 0.8f, x - s * 0.35f, y + s * (0.1f + i * 0.3f), x - s * 0.1f, y + s * (0.1f + i * 0.3f));
        }

        k.Circle(x + s * 0.1f, y - s * 0.6f, s * 0.38f, C(0x2F2F33));
        k.Oval(x + s * 0.22f, y - s * 0.5f, s * 0.24f, s * 0.18f, C(0xF2F0EA), 0f);
        k.Oval(x, y - s * 0.88f, s * 0.25f, s * 0.16f, C(0xE23B3B), 0.6f);
        k.PolyEdge(C(0x7A7A7A), 0.6f, x + s * 0.42f, y - s * 0.68f, x + s * 1.05f, y - s * 0.6f, x + s * 0.42f, y - s * 0.5f);
        k.Bead(x + s * 0.22f, y - s * 0.66f, s * 0.06f);
        for (var i = 0; i < 5; i++)
        {
            // Wood chips made from thin leaf shapes, all starting just beyond the bill tip. Their
            // ends go from 1.1 s to 0.1 s above y, a fan that opens equally above and below the
            // bill's height of 0.6 s.
            k.Leaf(x + s * 1.2f, y - s * 0.6f, x + s * (1.5f + i * 0.15f), y - s * (1.1f - i * 0.25f), s * 0.04f, C(0xE0B98A));
        }
    }

    private static void BearAtStream(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        // The sun is handed to Woods as a callback because it belongs inside the backdrop; painted
        // after Woods returns, it would lie on top of the trees.
        Woods(k, Day, horizon, behind: b => b.Sun(b.X(0.85f), b.Y(0.12f), b.U * 6, C(0xFFD45C)));
        k.Stream(k.Y(0.62f), k.Y(0.85f), C(0x4FA3D9));
        // This strip and the next straddle the stream's edges at 0.62 and 0.85, and following the
        // stream lets the stones break up its banks.
        k.Stones(new SKRect(k.Box.Left, k.Y(0.58f), k.Box.Right, k.Y(0.64f)), 16, C(0xA9A39A));
        k.Stones(new SKRect(k.Box.Left, k.Y(0.84f), k.Box.Right, k.Y(0.9f)), 16, C(0xB8AFA0));
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.88f), k.Box.Right, k.Box.Bottom), 16, C(0xFFE066), C(0xFFFFFF));
        k.Rock(k.X(0.2f), k.Y(0.78f), k.U * 10, k.U * 7, C(0x9C9A94));
        k.Rock(k.X(0.85f), k.Y(0.8f), k.U * 8, k.U * 6, C(0x8E8B84));
        // The facing of -1f turns the bear left, towards the leaping fish at 0.28.
        k.Animal(BrownBear, k.X(0.5f), k.Y(0.78f), k.U * 36, -1f);
        Fish(k, k.X(0.28f), k.Y(0.5f), k.U * 7, -0.6f);
        Fish(k, k.X(0.75f), k.Y(0.7f), k.U * 5, 0.4f);
        for (var i = 0; i < 8; i++)
        {
            // Spray scattered around a point just below the leaping fish; move it along with that
            // fish.
            k.Dot(k.X(0.25f) + k.U * k.R(-6f, 6f), k.Y(0.58f) + k.U * k.R(-3f, 3f), k.U * 0.8f, C(0xD8F0FF));
        }
    }

    /// <summary>A leaping fish, tilted by the given angle in radians.</summary>
    private static void Fish(Kit k, float x, float y, float s, float tilt)
    {
        // Save and Restore confine the rotation to the fish; without them whatever is drawn next
        // would be tilted too. Turning about x and y keeps the centre in place, so the shapes
        // below can be written as if level. The head points right, and since positive angles turn
        // clockwise here, -0.6 lifts it by about 34 degrees and 0.4 dips it by about 23.
        k.Canvas.Save();
        k.Canvas.RotateRadians(tilt, x, y);
        k.Poly(C(0xE08A5A), x - s * 0.8f, y, x - s * 1.3f, y - s * 0.45f, x - s * 1.3f, y + s * 0.45f);
        k.Oval(x, y, s, s * 0.45f, C(0xF0A070));
        k.Curve(C(0xE3615A), k.U * 0.8f, x - s * 0.6f, y, x, y + s * 0.1f, x + s * 0.6f, y);
        k.Bead(x + s * 0.6f, y - s * 0.1f, s * 0.08f);
        k.Canvas.Restore();
    }

    private static void FoxDen(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.42f);
        Woods(k, Morning, horizon, leafy: true);
        // A bank of earth under an old tree's roots, the den dug beneath.
        k.Hill(k.Y(0.55f), k.U * 6, 1, C(0x9C7A52), 1f, 0.3f);
        k.Stones(new SKRect(k.Box.Left, k.Y(0.6f), k.Box.Right, k.Y(0.75f)), 14, C(0x8E8B84));
        k.Trunk(k.X(0.5f), k.Y(0.55f), k.Box.Top - k.U * 2, k.U * 22, Kit.Bark);
        for (var i = -3; i <= 3; i++)
        {
            // Seven roots fan out from the trunk's foot. The factors 2, 7 and 13 widen the spread
            // on the way down, and the absolute value drops outer tips further: the middle root
            // falls straight, while the outermost end 39 units aside and 3 lower.
            k.Curve(C(0x7A5236), k.U * 3.5f, k.X(0.5f) + i * k.U * 2, k.Y(0.52f), k.X(0.5f) + i * k.U * 7, k.Y(0.6f), k.X(0.5f) + i * k.U * 13, k.Y(0.7f) + Math.Abs(i) * k.U);
        }

        // The den mouth comes after the roots, so it cuts across them, and before the cubs, so
        // they stand in front of it.
        k.Oval(k.X(0.5f), k.Y(0.74f), k.U * 17, k.U * 10, C(0x2E1F16));
        var cub = new Beast(C(0xE8742F), C(0xFFF1DC), 0.9f, 0.42f, 0.3f, 0.3f, 0.3f, 0.3f, Ears.Pointed, 0.6f, true, 0.12f);
        // Cubs are painted in order of rising Y, 0.82, 0.93, 0.95, so that a nearer one overlaps
        // those further back.
        k.Animal(cub, k.X(0.47f), k.Y(0.82f), k.U * 18);
        k.Animal(cub, k.X(0.25f), k.Y(0.93f), k.U * 16, -1f);
        k.Animal(cub with { Coat = C(0xD9682B) }, k.X(0.78f), k.Y(0.95f), k.U * 20, -1f);
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.85f), k.Box.Right, k.Box.Bottom), 14, C(0xFFFFFF), C(0xF7C6E0));
        k.Fern(k.X(0.05f), k.Y(0.8f), k.U * 14, C(0x5FA85E));
        k.Fern(k.X(0.95f), k.Y(0.78f), k.U * 14, C(0x4E9A52));
    }

    private static void Badger(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.55f);
        Woods(k, Dusk, horizon, behind: b => b.Moon(b.X(0.2f), b.Y(0.16f), b.U * 6, C(0xFFF3C4), Kit.Mix(Dusk.SkyTop, Dusk.SkyLow, 0.2f)));
        k.Hill(k.Y(0.7f), k.U * 3, 2, C(0x5E8A4A), 1f, 1f);
        // Called after the hill, which would otherwise cover whatever is laid on the ground here.
        Floor(k, Dusk, new SKRect(k.Box.Left, k.Y(0.74f), k.Box.Right, k.Box.Bottom));
        k.Oval(k.X(0.8f), k.Y(0.78f), k.U * 12, k.U * 7, C(0x2E1F16));
        k.Stones(new SKRect(k.X(0.65f), k.Y(0.82f), k.X(0.98f), k.Y(0.88f)), 8, C(0x9C9A94));
        var badger = new Beast(C(0x7F7F86), C(0xE0E0E0), 1.25f, 0.45f, 0.22f, 0.05f, 0.26f, 0.55f, Ears.Round, 0.15f, false, 0.13f);
        k.Animal(badger, k.X(0.42f), k.Y(0.88f), k.U * 34, 1f, p =>
        {
            // The white face and its two black stripes.
            var hr = p.Size * 0.26f;
            k.Blob(C(0x2B2B2E), 0f, p.Head.X - hr * 0.6f, p.Head.Y - hr * 0.55f, p.Head.X + hr * 1.1f, p.Head.Y - hr * 0.1f, p.Head.X + hr * 1.2f, p.Head.Y + hr * 0.2f, p.Head.X - hr * 0.7f, p.Head.Y - hr * 0.15f);
            k.Blob(C(0x2B2B2E), 0f, p.Head.X - hr * 0.6f, p.Head.Y + hr * 0.15f, p.Head.X + hr * 1.1f, p.Head.Y + hr * 0.3f, p.Head.X + hr * 1.05f, p.Head.Y + hr * 0.5f, p.Head.X - hr * 0.5f, p.Head.Y + hr * 0.6f);
            // The eye is added after the stripes so that neither covers it.
            k.Bead(p.Head.X + hr * 0.3f, p.Head.Y + hr * 0.1f, hr * 0.14f);
        });
        k.Mushroom(k.X(0.1f), k.Y(0.92f), k.U * 9, C(0xB97C4E), false);
        k.Fern(k.X(0.95f), k.Box.Bottom, k.U * 15, C(0x3F6656));
        for (var i = 0; i < 10; i++)
        {
            // The glows come last and spread from 0.4 to 0.9 of the height, so some may float in
            // front of the badger.
            k.Glow(k.X(k.R(0.05f, 0.95f)), k.Y(k.R(0.4f, 0.9f)), k.U * 2.5f, C(0xFFF08A), 0.8f);
        }
    }

    /// <summary>
    /// The frog faces the viewer, so its feet, eyes and cheeks come in pairs mirrored about x;
    /// change both offsets of a pair together.
    /// </summary>
    private static void Frog(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.35f);
        Woods(k, Day, horizon, leafy: true);
        k.Pond(k.X(0.5f), k.Y(0.68f), k.W * 0.6f, k.H * 0.3f, C(0x3E8FB8), 7);
        var x = k.X(0.48f);
        var y = k.Y(0.7f);
        var s = k.U * 20;
        k.LilyPad(x, y + s * 0.2f, s * 1.1f);
        k.Flower(x + s * 1.4f, y + s * 0.1f, s * 0.18f, C(0xF7C6E0));
        k.Oval(x, y - s * 0.15f, s * 0.75f, s * 0.5f, C(0x6CC24A));
        k.Oval(x, y, s * 0.5f, s * 0.3f, C(0xDCEFA0), 0f);
        k.Oval(x - s * 0.65f, y + s * 0.1f, s * 0.35f, s * 0.2f, C(0x5BAE3C));
        k.Oval(x + s * 0.65f, y + s * 0.1f, s * 0.35f, s * 0.2f, C(0x5BAE3C));
        k.Circle(x - s * 0.35f, y - s * 0.6f, s * 0.25f, C(0x6CC24A));
        k.Circle(x + s * 0.35f, y - s * 0.6f, s * 0.25f, C(0x6CC24A));
        k.Eye(x - s * 0.35f, y - s * 0.62f, s * 0.15f, 0f);
        k.Eye(x + s * 0.35f, y - s * 0.62f, s * 0.15f, 0f);
        k.Curve(C(0x2E5A22), k.U * 0.8f, x - s * 0.35f, y - s * 0.2f, x, y - s * 0.05f, x + s * 0.35f, y - s * 0.2f);
        k.Cheek(x - s * 0.45f, y - s * 0.25f, s * 0.08f);
        k.Cheek(x + s * 0.45f, y - s * 0.25f, s * 0.08f);
        // Reeds and cattails at both sides; dragonflies above the water.
        foreach (var rx in new[] { 0.06f, 0.12f, 0.88f, 0.94f })
        {
            var bx = k.X(rx);
            k.Curve(C(0x4E8A3A), k.U, bx, k.Box.Bottom, bx + k.U * 2, k.Y(0.6f), bx, k.Y(0.42f));
            // The cattail head is laid over the upper end of the stem, which stops at the same
            // 0.42 height.
            k.Box2(bx - k.U * 1.2f, k.Y(0.42f), bx + k.U * 1.2f, k.Y(0.5f), C(0x7A5236), k.U);
        }

        for (var i = 0; i < 3; i++)
        {
            var dx = k.X(0.2f + i * 0.3f);
            // The remainder is taken before the multiplication, giving heights 0.45, 0.5 and 0.45,
            // so the middle dragonfly flies lower.
            var dy = k.Y(0.45f + i % 2 * 0.05f);
            // Each wing reaches half a unit past the centre line, and the body stroke drawn last
            // covers the overlap.
            k.Oval(dx - k.U * 2, dy - k.U * 1.5f, k.U * 2.5f, k.U * 1f, Kit.Fade(C(0xD8F4FF), 0.8f), 0.4f);
            k.Oval(dx + k.U * 2, dy - k.U * 1.5f, k.U * 2.5f, k.U * 1f, Kit.Fade(C(0xD8F4FF), 0.8f), 0.4f);
            k.Lines(C(0x2E7FD1), k.U * 0.9f, dx, dy - k.U * 3, dx, dy + k.U * 3);
        }
    }

    private static void Wolf(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.7f);
        // Both moon colours are the same here, so the disc has a single tone, whereas Badger
        // passes a blend of its sky colours as the second.
        Woods(k, Night, horizon, behind: b => b.Moon(b.X(0.62f), b.Y(0.28f), b.U * 22, C(0xFFF3C4), C(0xFFF3C4)));
        // Aurora ribbons across the sky.
        for (var i = 0; i < 3; i++)
        {
            // The ribbons are painted over the finished sky, moon included, so they are faded to
            // let it show through. The step per ribbon differs from point to point, between 0.06
            // and 0.1, which keeps the three curves from running parallel.
            k.Curve(Kit.Fade(i % 2 == 0 ? C(0x7DF0B5) : C(0x9C8CFF), 0.35f), k.U * 4, k.Box.Left, k.Y(0.1f + i * 0.08f), k.X(0.3f), k.Y(0.05f + i * 0.1f), k.X(0.7f), k.Y(0.18f + i * 0.06f), k.Box.Right, k.Y(0.08f + i * 0.08f));
        }

        k.Rock(k.X(0.45f), k.Y(0.9f), k.U * 38, k.U * 22, C(0x6B7390));
        k.Lines(C(0x4A5070), k.U * 0.7f, k.X(0.3f), k.Y(0.8f), k.X(0.4f), k.Y(0.76f), k.X(0.45f), k.Y(0.82f));
        // Follows the rock so that the wolf stands on it instead of being hidden behind it.
        k.Animal(GreyWolf, k.X(0.45f), k.Y(0.68f), k.U * 28);
        k.Stones(new SKRect(k.Box.Left, k.Y(0.9f), k.Box.Right, k.Box.Bottom), 14, C(0x5C6480));
        k.LeafFringe(k.Box.Bottom, 10, C(0x24423F), false);
    }

    private static void Raccoon(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Woods(k, Dusk, horizon, leafy: true);
        k.Log(k.X(0.05f), k.Y(0.8f), k.X(0.7f), k.U * 22, C(0x8A6042));
        k.Oval(k.X(0.7f), k.Y(0.8f), k.U * 5, k.U * 8, C(0x2E1F16));
        var raccoon = new Beast(C(0x8D8A88), C(0xE6E1DA), 1.0f, 0.45f, 0.25f, 0.15f, 0.28f, 0.3f, Ears.Pointed, 0.7f, true, 0.12f);
        k.Animal(raccoon, k.X(0.4f), k.Y(0.69f), k.U * 24, 1f, p =>
        {
            // Matches the 0.28f given to the raccoon's Beast, so that the mask keeps its fit on
            // the head.
            var hr = p.Size * 0.28f;
            k.Blob(C(0x2E2B2A), 0f, p.Head.X - hr * 0.3f, p.Head.Y - hr * 0.35f, p.Head.X + hr * 0.7f, p.Head.Y - hr * 0.3f, p.Head.X + hr * 0.6f, p.Head.Y + hr * 0.05f, p.Head.X - hr * 0.2f, p.Head.Y + hr * 0.1f);
            // The mask covers this spot, so the eye has to be painted again on top.
            k.Bead(p.Head.X + hr * 0.3f, p.Head.Y - hr * 0.15f, hr * 0.15f);
            for (var i = 0; i < 4; i++)
            {
                // Tail rings step away from the body's left side by 0.15, 0.3, 0.45 and 0.6 of the
                // size. They rely on the animal facing right, with its tail on the left.
                var tx = p.Body.Left - p.Size * (0.15f + i * 0.15f);
                k.Lines(C(0x2E2B2A), p.Size * 0.06f, tx, p.Body.Top + p.Size * 0.05f, tx + p.Size * 0.05f, p.Body.Top + p.Size * 0.35f);
            }
        });
        k.Mushroom(k.X(0.2f), k.Y(0.7f), k.U * 6, C(0xE0B05A), false);
        k.Mushroom(k.X(0.26f), k.Y(0.7f), k.U * 4, C(0xE0B05A), false);
        k.Bush(k.X(0.88f), k.Y(0.95f), k.U * 14, C(0x3F6E4E), C(0x3B4BB5));
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.9f), k.X(0.75f), k.Box.Bottom), 12, C(0xF7C6E0), C(0xFFFFFF));
        k.Glow(k.X(0.75f), k.Y(0.25f), k.U * 15, C(0xFFB07A), 0.35f);
    }

    private static void BoarFamily(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Woods(k, Autumn, horizon, leafy: true);
        var floor = new SKRect(k.Box.Left, horizon + k.U * 8, k.Box.Right, k.Box.Bottom);
        for (var i = 0; i < 40; i++)
        {
            // Scattered before the boars so that the animals cover the acorns under them. Each
            // acorn uses two random draws, X then Y, so changing the count also shifts the draws
            // that follow in this picture.
            Acorn(k, k.R(floor.Left, floor.Right), k.R(floor.Top, floor.Bottom), k.U * 1.4f);
        }

        k.Animal(Boar, k.X(0.35f), k.Y(0.8f), k.U * 34, 1f, p =>
        {
            var hr = p.Size * 0.26f;
            k.Curve(C(0xF4EBD8), p.Size * 0.035f, p.Head.X + hr * 0.9f, p.Head.Y + hr * 0.45f, p.Head.X + hr * 1.1f, p.Head.Y + hr * 0.1f, p.Head.X + hr * 0.95f, p.Head.Y - hr * 0.15f);
            k.Hatch(Spots(p.Body), Kit.Fade(C(0x4A3020), 0.6f), p.Size * 0.06f, p.Size * 0.015f, 0.3f);
        });
        // The with expression makes a copy, so the shared Boar stays as it is for the parent and
        // for later pictures.
        var piglet = Boar with { Coat = C(0xA8794F), Belly = C(0xE0C49A), Head = 0.3f };
        for (var i = 0; i < 3; i++)
        {
            // Piglets stand at 0.62, 0.75 and 0.88 of the width, the middle one 0.06 higher to
            // break up the line.
            k.Animal(piglet, k.X(0.62f + i * 0.13f), k.Y(0.9f - i % 2 * 0.06f), k.U * 14, 1f, p => k.Hatch(Spots(p.Body), C(0xF0DCB0), p.Size * 0.12f, p.Size * 0.04f, 0f));
        }

        k.Mushroom(k.X(0.08f), k.Y(0.95f), k.U * 8, C(0xD8452F));
    }

    private static void MooseAtLake(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.48f);
        Woods(k, Morning, horizon);
        // A lake across the middle with mist bands and the morning's reflections.
        k.Gradient(new SKRect(k.Box.Left, k.Y(0.56f), k.Box.Right, k.Y(0.82f)), C(0xF0D4B0), C(0x7FB5CF));
        // Kept 0.02 inside the water's upper and lower edges so that ripples do not spill onto the
        // shore.
        k.Ripples(new SKRect(k.Box.Left, k.Y(0.58f), k.Box.Right, k.Y(0.8f)), 40, C(0xFFF6E0));
        for (var i = 0; i < 3; i++)
        {
            // Bands are 0.45 wide but step by only 0.35, so neighbours overlap by 0.1 across while
            // each sits 0.03 lower. The third covers the far edge of the lake at 0.56 and softens
            // it.
            k.Box2(k.X(-0.1f + i * 0.35f), k.Y(0.5f + i * 0.03f), k.X(0.35f + i * 0.35f), k.Y(0.53f + i * 0.03f), Kit.Fade(SKColors.White, 0.5f), k.U * 2, 0f);
        }

        // The near shore starts at the lake's lower edge, 0.82, and covers the seam; tufts and
        // floor follow because the hill would hide them.
        k.Hill(k.Y(0.82f), k.U * 2, 2, C(0x84C065));
        k.Tufts(new SKRect(k.Box.Left, k.Y(0.84f), k.Box.Right, k.Box.Bottom), 60, C(0x4E8A3A));
        Floor(k, Morning, new SKRect(k.Box.Left, k.Y(0.86f), k.Box.Right, k.Box.Bottom));
        k.Animal(Moose, k.X(0.45f), k.Y(0.9f), k.U * 32, 1f, p =>
        {
            // Broad palmate antlers.
            foreach (var side in new[] { -1f, 1f })
            {
                var ax = p.Head.X - p.Size * 0.05f;
                var ay = p.Head.Y - p.Size * 0.2f;
                // Multiplying only the X offsets by side mirrors one outline into a left and a
                // right antler that share the same root on the head.
                k.Blob(C(0xE2C9A0), 1f, ax, ay, ax + side * p.Size * 0.45f, ay - p.Size * 0.05f, ax + side * p.Size * 0.6f, ay - p.Size * 0.35f, ax + side * p.Size * 0.45f, ay - p.Size * 0.3f, ax + side * p.Size * 0.35f, ay - p.Size * 0.4f, ax + side * p.Size * 0.25f, ay - p.Size * 0.22f, ax + side * p.Size * 0.1f, ay - p.Size * 0.12f);
            }

            k.Oval(p.Head.X + p.Size * 0.15f, p.Head.Y + p.Size * 0.3f, p.Size * 0.05f, p.Size * 0.1f, C(0x5B3B27));
        });
        k.Stones(new SKRect(k.X(0.6f), k.Y(0.85f), k.Box.Right, k.Box.Bottom), 10, C(0xA9A39A));
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.86f), k.X(0.3f), k.Box.Bottom), 10, C(0xF7C6E0), C(0xFFFFFF));

        // A duck and her ducklings on the lake, lily pads and reeds along the shore.
        var dx = k.X(0.8f);
        var dy = k.Y(0.68f);
        for (var i = 0; i < 4; i++)
        {
            // The first pass draws the duck at 5 units, the other three the ducklings at 2.6.
            // Body, head and bill scale with s, but the spacing stays at 6 units, so a much larger
            // s would make the birds overlap.
            var s = k.U * (i == 0 ? 5f : 2.6f);
            var bx = dx + i * k.U * 6;
            k.Oval(bx, dy, s, s * 0.5f, i == 0 ? C(0x8A6A4A) : C(0xE8C860));
            k.Circle(bx + s * 0.7f, dy - s * 0.6f, s * 0.4f, i == 0 ? C(0x3E8A54) : C(0xE8C860));
            k.PolyEdge(C(0xF0A43A), 0.5f, bx + s * 1f, dy - s * 0.65f, bx + s * 1.4f, dy - s * 0.55f, bx + s * 1f, dy - s * 0.45f);
            // Ripples straddle the lower edge of the body, 0.5 s below its centre, which settles
            // the bird in the water.
            k.Ripples(new SKRect(bx - s, dy + s * 0.4f, bx + s, dy + s * 0.6f), 2, C(0xFFF6E0));
        }

        k.LilyPad(k.X(0.15f), k.Y(0.74f), k.U * 4);
        k.LilyPad(k.X(0.25f), k.Y(0.78f), k.U * 3.5f);
        for (var i = 0; i < 6; i++)
        {
            var rx = k.X(0.02f + i * 0.025f);
            // Feet at 0.84 stand just inside the shore. The remainder shifts the tips by 0, 1 or 2
            // units in turn, so that neighbouring reeds differ.
            k.Curve(C(0x4E8A3A), k.U * 0.8f, rx, k.Y(0.84f), rx + k.U * 2, k.Y(0.72f), rx + k.U * (i % 3), k.Y(0.62f));
        }
    }
}
