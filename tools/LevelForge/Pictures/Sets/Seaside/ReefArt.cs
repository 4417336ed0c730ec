/*
 * Paints a pack of underwater scenes on a Skia canvas, one static painter method per entry in the
 * Subjects table. A painter wraps the canvas, box and random source in a WaterKit, usually lays
 * Water and Floor, then adds growth, creatures and bubbles. Later paint covers earlier paint, so
 * the order of calls is the depth order of the picture. Scene positions are fractions turned into
 * canvas positions by X and Y, while the lambdas given to At draw around their own 0,0 in local
 * units. Random values come from one running sequence, so adding, removing or moving a random draw
 * changes what later ones yield.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Seaside.WaterKit;

namespace Tangloom.LevelForge.Pictures.Sets.Seaside;

/// <summary>
/// Under the water: reef creatures, wrecks and divers. Every picture keeps its water busy with
/// light, bubbles, weed and small fish, so no piece is only blue.
/// </summary>
public sealed class ReefArt : PackArt
{
    /// <summary>
    /// The dark ink handed to each kit by the Kit helper, and also used directly for eyes, mouths
    /// and the wider strokes laid under coloured ones.
    /// </summary>
    private static readonly SKColor Deep = Hex(0x13304A);
    private static readonly SKColor Sand = Hex(0xEBD29C);
    private static readonly SKColor Coral = Hex(0xFF7A6A);
    private static readonly SKColor Orange = Hex(0xFF8A2A);
    private static readonly SKColor White = Hex(0xFBFAF4);
    private static readonly SKColor Yellow = Hex(0xFFD54A);
    private static readonly SKColor Purple = Hex(0x9A6AD0);
    private static readonly SKColor Pink = Hex(0xF58AB8);
    private static readonly SKColor Green = Hex(0x4FB06A);
    /// <summary>
    /// Shared palette for fish and corals, indexed modulo its length. Bed steps through it five at
    /// a time, which visits all six entries because 5 and 6 share no factor. With ten entries the
    /// same step would land on just two colours before the shift at spot six.
    /// </summary>
    private static readonly SKColor[] Bright = [Hex(0xFFB03A), Hex(0xFF6A8A), Hex(0x6AD0FF), Hex(0xFFE04A), Hex(0x9AE07A), Hex(0xC08AF0)];

    public override string Theme => "reef";

    /// <summary>
    /// Pairs each subject's name with its painter. The painters have to be static, because an
    /// instance property initializer cannot refer to instance methods. A new scene needs an entry
    /// here as well as its method.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("clownfish and anemone", Clownfish),
        new("sea turtle", Turtle),
        new("jellyfish", Jellyfish),
        new("octopus on a rock", Octopus),
        new("treasure chest", Treasure),
        new("seahorses in the seagrass", Seahorses),
        new("manta ray", Manta),
        new("pufferfish", Puffer),
        new("shipwreck", Shipwreck),
        new("diver with a torch", Diver),
        new("friendly shark", Shark),
        new("angelfish pair", Angelfish),
        new("starfish on the sea floor", SeaFloor),
        new("yellow submarine", Submarine),
        new("school of silver fish", School),
        new("kelp forest", Kelp),
        new("lobster in its cave", Lobster),
        new("sunken temple", Temple),
        new("moray eel", Moray),
        new("anglerfish in the deep", Angler),
        new("pearl oyster", Oyster),
        new("nautilus shells", Nautilus),
        new("parrotfish and coral heads", Parrotfish),
        new("coral garden", Garden),
        new("busy reef", BusyReef),
    ];

    /// <summary>The pack's emblem: one big clownfish over its anemone, bold enough for a small cell.</summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        // Uses the same helpers as the scenes but fewer, larger shapes. The fish is drawn after
        // the anemone, so where they meet the tentacles stay behind it, and the bubbles go on
        // last.
        var k = Kit(canvas, box, rng);
        Water(k, Hex(0x6FE0F0), Hex(0x1270A8), 4);
        Floor(k, 0.84f, Sand);
        Anemone(k, k.X(0.5f), k.Y(0.92f), 22, Hex(0xC070E0));
        k.At(k.X(0.5f), k.Y(0.45f), 0.85f, s => ClownFish(s, true), -6);
        k.Bubbles(0.1f, 0.08f, 0.9f, 0.3f, 6, 2.4f);
    }

    /// <summary>
    /// The painters and the thumbnail build their kit here, so they share Deep as the dark colour;
    /// changing it in this one place changes it for the whole pack.
    /// </summary>
    private static WaterKit Kit(SKCanvas c, SKRect b, SeededRandom r) => new(c, b, r, Deep);

    /// <summary>Water from the bright surface down to the given deep colour, with a rippled surface and light shafts.</summary>
    private static void Water(WaterKit k, SKColor top, SKColor bottom, int rays = 5)
    {
        // The gradient fills the full height from 0 to 1 and covers what is already there, so
        // Water has to run before anything else in a scene.
        k.Band(0, 1, top, bottom);
        for (var row = 0; row < 3; row++)
        {
            // The three rows lie at 0.025, 0.055 and 0.085 of the height, with steps of 6, 9 and
            // 12 units, so the ripples grow longer and sparser away from the surface.
            var y = k.Y(0.025f + row * 0.03f);
            var step = k.U * (6 + row * 3);
            // Each row starts up to one step left of the box, so the rows do not line up and the
            // left edge is not left bare. A ripple is 0.6 of a step wide and the next begins at
            // least 0.8 of a step on, so neighbours keep a gap.
            for (var x = k.Box.Left - k.F(0, step); x < k.Box.Right; x += step * k.F(0.8f, 1.3f))
            {
                k.Stroke(Curve(x, y, x + step * 0.3f, y + k.U * 1.2f, x + step * 0.6f, y), Light(top, 0.5f).WithAlpha(200), k.U * 0.5f);
            }
        }

        // The shafts go over the gradient and ripples but under the distant fish and specks drawn
        // next.
        k.Rays(rays, 0, 0.9f, SKColors.White);

        // Far-off fish as soft shadows in the blue, and drifting specks, so open water has marks too.
        var far = Mix(top, bottom, 0.6f).WithAlpha(150);
        // One fish per seventh of the width, jittered inside its own slice, spreads them out
        // without a visible grid. For i = 3 the centre falls between 3.1/7 and 3.9/7, about 0.44
        // to 0.56 of the width.
        for (var i = 0; i < 7; i++)
        {
            var x = k.X((i + k.F(0.1f, 0.9f)) / 7);
            var y = k.Y(k.F(0.12f, 0.7f));
            var l = k.U * k.F(3, 6);
            // d is 1 for a fish facing right and -1 for one facing left. The tail goes on the
            // opposite side, starting 0.8 of the half length from the centre, inside the oval, so
            // no gap shows between body and tail.
            var d = k.Rng.Chance(0.5) ? 1 : -1;
            k.Flat(Oval(x, y, l, l * 0.45f), far);
            k.Flat(Poly(x - d * l * 0.8f, y, x - d * l * 1.5f, y - l * 0.45f, x - d * l * 1.5f, y + l * 0.45f), far);
        }

        for (var i = 0; i < 24; i++)
        {
            // The specks stay between 0.1 and 0.85 of the height, clear of the top ripples and
            // mostly above the usual floor line.
            k.Flat(Circle(k.X(k.F(0, 1)), k.Y(k.F(0.1f, 0.85f)), k.U * k.F(0.25f, 0.5f)), Light(top, 0.5f).WithAlpha(170));
        }
    }

    /// <summary>The sea floor from y (fraction) down: sand with ripples, pebbles and a few shells.</summary>
    private static void Floor(WaterKit k, float top, SKColor sand)
    {
        // The outline runs from the bottom left corner up to the sand line, across in six curves
        // and down to the bottom right corner, so the closed shape fills everything below the
        // line.
        var edge = new SKPathBuilder();
        edge.MoveTo(k.Box.Left, k.Box.Bottom);
        edge.LineTo(k.Box.Left, k.Y(top + 0.02f));
        for (var i = 0; i < 6; i++)
        {
            // Control points alternate between 0.03 above and 0.02 below top, while the joints sit
            // 0.01 below it. A curve passes only halfway to its control point, so the sand really
            // runs from about 0.01 above top to about 0.02 below it.
            edge.QuadTo(k.X((i + 0.5f) / 6), k.Y(top + (i % 2 == 0 ? -0.03f : 0.02f)), k.X((i + 1) / 6f), k.Y(top + 0.01f));
        }

        edge.LineTo(k.Box.Right, k.Box.Bottom);
        edge.Close();
        k.Fill(edge, Light(sand, 0.15f), Dark(sand, 0.25f));
        var rows = 5;
        for (var row = 0; row < rows; row++)
        {
            // Spreads five ripple rows over the sand whatever its depth. With top at 0.8 the first
            // row lies at 0.8 + 0.2 * 0.6 / 5 = 0.824 and the last at 0.984, so none touches the
            // edge of the floor.
            var y = k.Y(top + (1 - top) * (row + 0.6f) / rows);
            // A ripple is 8 units long and the next starts 10 to 18 units on, so ripples in a row
            // never run into each other.
            for (var x = k.Box.Left + k.F(0, k.U * 10); x < k.Box.Right; x += k.U * k.F(10, 18))
            {
                k.Stroke(Curve(x, y, x + k.U * 4, y - k.U * 1.5f, x + k.U * 8, y), Dark(sand, 0.2f), k.U * 0.5f);
            }
        }

        for (var i = 0; i < 30; i++)
        {
            // Pebbles start 0.03 below top, under the lowest point of the wavy edge, so their
            // centres stay on the sand. This expects top to be no more than 0.97.
            k.Flat(Circle(k.X(k.F(0, 1)), k.Y(k.F(top + 0.03f, 1)), k.U * k.F(0.4f, 1)), k.Rng.Chance(0.5) ? Dark(sand, 0.3f) : Light(sand, 0.4f));
        }
    }

    /// <summary>Small fish dotted over a region, each its own colour and way.</summary>
    private static void Shoal(WaterKit k, float left, float top, float right, float bottom, int count, float size = 5)
    {
        for (var i = 0; i < count; i++)
        {
            // The region is given in fractions and bounds the fish's centres, not their outlines.
            // The size varies from 0.7 to 1.3 of the given one, so the default 5 gives 3.5 to 6.5,
            // and a count of zero draws nothing.
            var colour = Bright[k.Rng.Next(Bright.Length)];
            k.Fish(k.X(k.F(left, right)), k.Y(k.F(top, bottom)), size * k.F(0.7f, 1.3f), colour, k.Rng.Chance(0.5) ? White : Dark(colour, 0.4f), k.Rng.Chance(0.5));
        }
    }

    /// <summary>A branching coral rooted at x, y (absolute), h units tall.</summary>
    private static void Branch(WaterKit k, float x, float y, float h, SKColor colour, int depth = 3)
    {
        // Draws one segment, then calls itself twice from its end with a lower level. Depth 3
        // gives 1 + 2 + 4 + 8 = 15 segments and eight tips; one more level about doubles the work.
        void Grow(float bx, float by, float angle, float length, int level)
        {
            // Angles are in radians and y grows downward, so minus a quarter turn points straight
            // up.
            var ex = bx + MathF.Cos(angle) * length;
            var ey = by + MathF.Sin(angle) * length;
            // Thickness follows the level, from 3.6 units at level 3 down to 0.9 at the tips, so
            // branches thin out as they climb.
            var width = k.U * (0.9f + level * 0.9f);
            // The dark line is wider than the coloured one by one outline width on each side, and
            // the coloured one drawn over it leaves just that rim.
            k.LineTo(bx, by, ex, ey, Deep, width + k.Line * 2);
            k.LineTo(bx, by, ex, ey, colour, width);
            // Level 0 closes the branch with a pale round tip and is the only way out of the
            // recursion, so depth must be zero or more; a negative one would step past this test.
            if (level == 0)
            {
                k.Flat(Circle(ex, ey, width * 0.7f), Light(colour, 0.4f));
                return;
            }

            // The children lean 0.3 to 0.6 radians to either side and are 0.72 as long as their
            // parent. The left subtree is finished before the right one starts, which fixes the
            // order in which random values are used.
            Grow(ex, ey, angle - k.F(0.3f, 0.6f), length * 0.72f, level - 1);
            Grow(ex, ey, angle + k.F(0.3f, 0.6f), length * 0.72f, level - 1);
        }

        // The first segment is 0.4 of h. For h = 40 and depth 3 the lengths are 16, 11.5, 8.3 and
        // 6, about 42 along the path, and the leaning brings the real height down towards h. At
        // depth 2 the coral ends lower.
        Grow(x, y, -MathF.PI / 2 + k.F(-0.15f, 0.15f), h * k.U * 0.4f, depth);
    }

    /// <summary>A round brain coral with winding grooves.</summary>
    private static void Brain(WaterKit k, float x, float y, float r, SKColor colour)
    {
        // Here x and y are the centre of the coral, not its foot as in Branch, Fan and Tubes, and
        // r is in kit units. The dome is 0.7 as high as it is wide.
        k.Fill(Oval(x, y, r * k.U, r * k.U * 0.7f), Light(colour, 0.2f), Dark(colour, 0.3f));
        for (var i = 0; i < 5; i++)
        {
            // Five grooves from 0.45 of the radius above the centre to 0.43 below it, evenly 0.22
            // apart.
            var yy = y - r * k.U * 0.45f + i * r * k.U * 0.22f;
            // Half the groove's length comes from the ellipse equation, shortened to 0.85 to stay
            // off the rim. At 0.45 r above the centre it is sqrt(1 - (0.45 / 0.7)^2) * 0.85, about
            // 0.65 r. The lower bound of 0.05 keeps the root real should a groove ever lie outside
            // the dome.
            var half = r * k.U * MathF.Sqrt(Math.Max(0.05f, 1 - MathF.Pow((yy - y) / (r * k.U * 0.7f), 2))) * 0.85f;
            var p = new SKPathBuilder();
            p.MoveTo(x - half, yy);
            for (var j = 0; j < 6; j++)
            {
                // Six arcs, each a third of half wide, cover the groove from x - half to x + half
                // and bend up and down by turns, which makes it wind.
                p.QuadTo(x - half + (j + 0.5f) * half / 3, yy + (j % 2 == 0 ? -1 : 1) * k.U * 1.2f, x - half + (j + 1) * half / 3, yy);
            }

            k.Stroke(p, Dark(colour, 0.3f), k.U * 0.5f);
        }
    }

    /// <summary>A sea fan: a lattice of thin branches spread like a hand.</summary>
    private static void Fan(WaterKit k, float x, float y, float h, SKColor colour)
    {
        var fan = Smooth(x, y, x - h * k.U * 0.5f, y - h * k.U * 0.6f, x - h * k.U * 0.3f, y - h * k.U, x + h * k.U * 0.3f, y - h * k.U, x + h * k.U * 0.5f, y - h * k.U * 0.6f);
        // The fill is given a copy, because the same outline is still needed for the clip below.
        // An alpha of 120 lets whatever lies behind show through the web.
        k.Fill(new SKPath(fan), colour.WithAlpha(120), Dark(colour, 0.2f).WithAlpha(120));
        // Save and Restore enclose the clip; without them it would cut off everything the scene
        // draws afterwards.
        k.Canvas.Save();
        k.Canvas.ClipPath(fan, SKClipOperation.Intersect, true);
        for (var i = 0; i < 9; i++)
        {
            // Nine ribs spread from straight up by 0.17 radians each, so the outer ones lean 0.68
            // radians, about 39 degrees. They run to 1.1 of the height, past the outline, and the
            // clip trims them to its edge.
            var a = -MathF.PI / 2 + (i - 4) * 0.17f;
            k.LineTo(x, y, x + MathF.Cos(a) * h * k.U * 1.1f, y + MathF.Sin(a) * h * k.U * 1.1f, colour, k.U * 0.8f);
        }

        for (var i = 1; i < 6; i++)
        {
            // Full circles around the foot, from 0.18 to 0.91 of the height; the clip leaves just
            // the arcs that cross the ribs.
            k.Stroke(Circle(x, y, h * k.U * i / 5.5f), colour, k.U * 0.5f);
        }

        k.Canvas.Restore();
        fan.Dispose();
    }

    /// <summary>Tube sponges: open-topped tubes of a few heights.</summary>
    private static void Tubes(WaterKit k, float x, float y, float h, SKColor colour)
    {
        for (var i = 0; i < 3; i++)
        {
            // The tubes stand 4.5 units apart and are 4 wide, leaving half a unit between them.
            // The middle one has the full height and its neighbours 0.7 of it.
            var tx = x + (i - 1) * k.U * 4.5f;
            var th = h * k.U * (i == 1 ? 1 : 0.7f);
            k.Fill(Rect(tx - k.U * 2, y - th, tx + k.U * 2, y, k.U * 1.5f), Light(colour, 0.1f), Dark(colour, 0.3f));
            // The dark oval over the rim reads as the opening, so it has to follow the tube's own
            // fill.
            k.Fill(Oval(tx, y - th, k.U * 2, k.U * 0.8f), Dark(colour, 0.5f));
        }
    }

    /// <summary>An anemone: a soft base with waving tentacles.</summary>
    private static void Anemone(WaterKit k, float x, float y, float r, SKColor colour)
    {
        var n = 16;
        // The dark pass finishes before the coloured one begins, so no dark stroke runs over a
        // coloured tentacle. Each pass draws its own random offsets.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < n; i++)
            {
                // t runs from -0.5 for the first tentacle to 0.5 for the last, which needs n above
                // 1. Roots spread over 1.6 r and tips over 2.8 r before jitter, so the tentacles
                // splay outward.
                var t = i / (n - 1f) - 0.5f;
                var bx = x + t * r * k.U * 1.6f;
                var tipX = bx + t * r * k.U * 1.2f + k.F(-2, 2) * k.U;
                // The middle tentacles are the longest: about 1.3 r near t = 0 against 0.9 r at
                // the ends, plus or minus 2 units of jitter, giving a domed crown.
                var tipY = y - r * k.U * (0.9f + (0.5f - MathF.Abs(t)) * 0.9f) + k.F(-2, 2) * k.U;
                var path = Curve(bx, y, bx + k.F(-3, 3) * k.U, (y + tipY) / 2, tipX, tipY);
                if (pass == 0)
                {
                    k.Stroke(path, Deep, k.U * 3.4f);
                }
                else
                {
                    k.Stroke(path, i % 2 == 0 ? colour : Light(colour, 0.25f), k.U * 2.2f);
                    k.Flat(Circle(tipX, tipY, k.U * 1.3f), Light(colour, 0.55f));
                }
            }
        }

        // Drawn last to hide the roots. Its half width of 0.9 r reaches past the outermost roots
        // at 0.8 r.
        k.Fill(Oval(x, y + k.U, r * k.U * 0.9f, r * k.U * 0.25f), Dark(colour, 0.2f), Dark(colour, 0.45f));
    }

    /// <summary>A row of mixed reef growth along the floor at y: each spot a different kind and colour.</summary>
    private static void Bed(WaterKit k, float y, int count, float size = 1)
    {
        // A random offset for both kind and colour, so beds in different scenes need not start
        // with the same growth.
        var first = k.Rng.Next(6);
        for (var i = 0; i < count; i++)
        {
            // Each growth stays in the middle part of its own slice of the width, which keeps big
            // neighbours apart. A count of zero draws nothing.
            var x = k.X((i + k.F(0.3f, 0.7f)) / count);
            // Past six spots the kinds and colours shift, so no two spots repeat side by side.
            var colour = Bright[(i * 5 + first + i / 6 * 2) % Bright.Length];
            var yy = k.Y(y + k.F(-0.01f, 0.02f));
            // With first at 0, spots 0 to 5 take cases 0 to 5, and the extra 3 after six spots
            // sends spot 6 to (6 + 3) % 6 = 3 and spot 7 to 4, so a long bed does not simply
            // repeat its first run.
            switch ((i + first + i / 6 * 3) % 6)
            {
                case 0: Branch(k, x, yy, 18 * size, colour, 2); break;
                case 1: Brain(k, x, yy, 7 * size, colour); break;
                case 2: Fan(k, x, yy, 16 * size, colour); break;
                case 3: Tubes(k, x, yy, 10 * size, colour); break;
                case 4: Anemone(k, x, yy, 6 * size, colour); break;
                // Reached for the value 5 alone, as the remainder of six leaves nothing else. Weed
                // stays green and ignores the palette colour chosen above.
                default: k.Weed(x, yy, 18 * size, Green); break;
            }
        }
    }

    private static void Clownfish(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x6FE0F0), Hex(0x1270A8));
        Floor(k, 0.8f, Sand);
        Branch(k, k.X(0.1f), k.Y(0.85f), 40, Pink);
        Brain(k, k.X(0.88f), k.Y(0.84f), 12, Hex(0xE0B040));
        Fan(k, k.X(0.82f), k.Y(0.8f), 30, Purple);
        Anemone(k, k.X(0.5f), k.Y(0.86f), 30, Hex(0xC070E0));
        // Both fish come from the ClownFish figure, mirrored by its flag and tilted opposite ways.
        // They follow the corals and anemone so they swim in front of them, while the weed and
        // starfish below are nearer still.
        k.At(k.X(0.42f), k.Y(0.42f), 0.42f, s => ClownFish(s, true), -8);
        k.At(k.X(0.7f), k.Y(0.28f), 0.28f, s => ClownFish(s, false), 6);
        k.Bubbles(0.05f, 0.08f, 0.95f, 0.6f, 14);
        Shoal(k, 0.05f, 0.12f, 0.3f, 0.55f, 3);
        k.Weed(k.X(0.28f), k.Y(0.92f), 30, Green);
        k.Weed(k.X(0.66f), k.Y(0.94f), 22, Hex(0x7FC04A));
        k.Starfish(k.X(0.34f), k.Y(0.94f), 3.5f, Orange);
    }

    /// <summary>
    /// The single fish figure, in local units around its centre. Its name differs only in case from
    /// the scene painter Clownfish, and the thumbnail, the garden and the busy reef use it too, so
    /// a change here shows in all of them.
    /// </summary>
    private static void ClownFish(WaterKit s, bool right)
    {
        // Mirrors the fish: x offsets are multiplied by d, so 1 puts the head on the right and -1
        // on the left, with the heights unchanged.
        var d = right ? 1 : -1;
        // The tail and back fin are painted before the body, which then covers their roots; the
        // tail begins at 30 while the body reaches 34.
        s.Fill(Smooth(-d * 30, 0, -d * 42, -14, -d * 44, 14), Orange);
        s.Fill(Smooth(-d * 4, -14, d * 6, -30, d * 16, -16), Orange);
        var body = Oval(0, 0, 34, 20);
        s.Fill(new SKPath(body), Hex(0xFFA03A), Hex(0xE85A10));
        s.Canvas.Save();
        s.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        foreach (var x in new[] { 18f, -2f, -24f })
        {
            // Only the stripe's centre is mirrored and the 4 units of half width are added
            // afterwards, so left stays smaller than right for both directions. The stripes run
            // past the body, from -24 to 24 against 20, and the clip cuts them to its curve.
            s.Fill(Rect(d * x - 4, -24, d * x + 4, 24, 3), White, Hex(0xE8ECF0), true, 1.6f);
        }

        s.Canvas.Restore();
        // The stripes have painted over the inner half of the body's edge, so it is drawn again
        // once the clip is gone.
        s.Stroke(body, Deep, s.Line * 1.5f);
        s.Fill(Smooth(d * 2, 12, d * 10, 26, d * 16, 12), Orange);
        s.Fill(Circle(d * 24, -5, 5), White);
        s.Flat(Circle(d * 25, -5, 3), Deep);
        s.Flat(Circle(d * 24, -6.5f, 1), White);
        s.Stroke(Curve(d * 28, 6, d * 31, 9, d * 33, 5), Deep, 0.8f);
    }

    private static void Turtle(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x8CE8E8), Hex(0x1A8AB8), 6);
        Floor(k, 0.86f, Hex(0xF2DCA8));
        // The turtle is seen from above with its head towards smaller y. Flippers and head are
        // drawn first and the shell then covers their inner ends; the final -12 tilts the whole
        // figure.
        k.At(k.X(0.48f), k.Y(0.46f), 0.95f, s =>
        {
            var skin = Hex(0x8AB85A);
            s.Fill(Smooth(-14, -10, -40, -34, -46, -26, -22, -4), skin);
            s.Fill(Smooth(16, -12, 40, -34, 46, -24, 24, -4), skin);
            s.Fill(Smooth(-16, 14, -30, 26, -20, 28, -8, 18), skin);
            s.Fill(Smooth(16, 14, 30, 26, 20, 28, 8, 18), skin);
            s.Fill(Oval(0, -24, 9, 10), Light(skin, 0.1f), skin);
            s.Fill(Circle(-3.5f, -27, 1.6f), Deep, false);
            s.Fill(Circle(3.5f, -27, 1.6f), Deep, false);
            s.Stroke(Curve(-3, -20, 0, -18, 3, -20), Deep, 0.7f);
            var shell = Oval(0, 2, 24, 26);
            // The fill gets a copy, since the shell path is used again for the clip and for the
            // closing outline.
            s.Fill(new SKPath(shell), Hex(0xC89A4A), Hex(0x7A5A2A));
            s.Canvas.Save();
            s.Canvas.ClipPath(shell, SKClipOperation.Intersect, true);
            // A five-sided centre plate with a seam from each corner. The seams end beyond the
            // shell, for example at y = 30 where the shell stops at 28, and the clip makes them
            // meet its edge exactly.
            s.Fill(Poly(-8, -10, 8, -10, 12, 4, 0, 14, -12, 4), Hex(0xD8AA5A), Hex(0xA07A3A));
            s.LineTo(-8, -10, -16, -24, Deep, s.Line);
            s.LineTo(8, -10, 16, -24, Deep, s.Line);
            s.LineTo(-12, 4, -26, 2, Deep, s.Line);
            s.LineTo(12, 4, 26, 2, Deep, s.Line);
            s.LineTo(0, 14, 0, 30, Deep, s.Line);
            s.Canvas.Restore();
            s.Stroke(shell, Deep, s.Line * 1.4f);
            for (var i = 0; i < 10; i++)
            {
                s.Flat(Circle(s.F(-36, 36), s.F(-30, -8), 0.9f), Dark(skin, 0.25f));
            }
        }, -12);
        Branch(k, k.X(0.06f), k.Y(0.9f), 28, Coral);
        Tubes(k, k.X(0.93f), k.Y(0.9f), 16, Purple);
        Brain(k, k.X(0.75f), k.Y(0.9f), 8, Hex(0x9AD05A));
        k.Weed(k.X(0.2f), k.Y(0.93f), 20, Green);
        k.Weed(k.X(0.55f), k.Y(0.95f), 14, Hex(0x3FA08A));
        Shoal(k, 0.05f, 0.15f, 0.95f, 0.75f, 7, 4.5f);
        k.Bubbles(0.5f, 0.05f, 0.7f, 0.3f, 8);
        k.Shell(k.X(0.38f), k.Y(0.95f), 2.4f, Pink);
    }

    private static void Jellyfish(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x3A7AC8), Hex(0x0C1848), 4);
        var colours = new[] { Pink, Hex(0xC08AF0), Hex(0x7AD8F0), Hex(0xFFB07A), Hex(0xF0A0E0) };
        // Wide boxes get six jellyfish and the others four, each centred in its own slice of the
        // width with a small jitter.
        var n = k.Wide ? 6 : 4;
        for (var i = 0; i < n; i++)
        {
            var colour = colours[i % colours.Length];
            var x = k.X((i + 0.5f) / n + k.F(-0.03f, 0.03f));
            // Neighbours alternate between two heights, and i = 1 and 4 are the larger ones, so
            // big bells do not crowd each other in a row.
            var y = k.Y(i % 2 == 0 ? 0.3f : 0.58f);
            var size = i % 3 == 1 ? 0.5f : 0.36f;
            // The soft halo goes beneath the figure, so the bell stays crisp against its own glow.
            k.Soft(Circle(x, y, k.U * size * 40), colour.WithAlpha(60), 5);
            k.At(x, y, size, s =>
            {
                for (var j = 0; j < 6; j++)
                {
                    // Six thin tentacles from x = -14 to 14, with lengths cycling through 48, 56
                    // and 64 so that their ends are uneven. Like the two arms after them, they
                    // start at the bell's hem and are drawn before the bell covers their tops.
                    var tx = -14 + j * 5.6f;
                    var path = new SKPathBuilder();
                    path.MoveTo(tx, 0);
                    path.CubicTo(tx - 8, 16, tx + 8, 30, tx - 2, 48 + (j % 3) * 8);
                    s.Stroke(path, Light(colour, 0.3f).WithAlpha(220), 1.6f);
                }

                for (var j = 0; j < 2; j++)
                {
                    var path = new SKPathBuilder();
                    path.MoveTo(-5 + j * 10, 0);
                    // The j terms swap the signs for the second arm: its outer curve uses 5, 12
                    // and -8 where the first uses -5, -12 and 8, so the two arms cross towards the
                    // middle.
                    path.CubicTo(-12 + j * 24, 12, 8 - j * 16, 26, 0, 40);
                    path.LineTo(4, 38);
                    path.CubicTo(12 - j * 16, 24, -4 + j * 14, 12, 1 + j * 10, 0);
                    path.Close();
                    s.Fill(path, Light(colour, 0.2f), colour);
                }

                var bell = new SKPathBuilder();
                bell.MoveTo(-22, 2);
                bell.CubicTo(-24, -28, 24, -28, 22, 2);
                for (var j = 0; j < 6; j++)
                {
                    // Scallops the hem from right to left in six steps of 44 / 6, about 7.3 units,
                    // ending at -22 where the path began. The control points dip to 6 and rise to
                    // -1 by turns.
                    bell.QuadTo(22 - (j + 0.5f) * 44 / 6, j % 2 == 0 ? 6 : -1, 22 - (j + 1) * 44 / 6f, 2);
                }

                bell.Close();
                s.Fill(bell, Light(colour, 0.45f), Dark(colour, 0.1f));
                s.Flat(Oval(-8, -12, 6, 3.5f), White.WithAlpha(160));
                for (var j = 0; j < 4; j++)
                {
                    s.Flat(Circle(-10 + j * 7, -4, 2), Light(colour, 0.6f));
                }
            }, k.F(-12, 12));
        }

        k.Bubbles(0, 0.05f, 1, 0.95f, 22, 1.2f);
        for (var i = 0; i < 30; i++)
        {
            k.Flat(Circle(k.X(k.F(0, 1)), k.Y(k.F(0.1f, 1)), k.U * k.F(0.3f, 0.7f)), Hex(0xBFEFFF).WithAlpha(150));
        }

        // This scene skips Floor and lays a dark mound instead. Its end points lie outside the
        // box, so the curve leaves the picture at both sides instead of ending in view; the growth
        // after it stands on the mound.
        k.Fill(Smooth(k.X(-0.1f), k.Y(1.05f), k.X(0.2f), k.Y(0.9f), k.X(0.5f), k.Y(0.95f), k.X(0.8f), k.Y(0.88f), k.X(1.1f), k.Y(1.05f)), Hex(0x2A3A6A), Hex(0x141C3A));
        Branch(k, k.X(0.2f), k.Y(0.96f), 18, Hex(0x6A5AB0), 2);
        Branch(k, k.X(0.78f), k.Y(0.94f), 20, Hex(0x3A8AB0), 2);
        Anemone(k, k.X(0.5f), k.Y(0.97f), 6, Hex(0x5AE0C0));
        k.Starfish(k.X(0.36f), k.Y(0.97f), 2.6f, Hex(0xE07AB0), 0.4f);
        k.Starfish(k.X(0.92f), k.Y(0.98f), 2.2f, Hex(0xFFB07A), 0.1f);
        Brain(k, k.X(0.06f), k.Y(0.98f), 5, Hex(0x6A6AB0));
    }

    private static void Octopus(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x7AD8E8), Hex(0x1A5A98));
        Floor(k, 0.84f, Sand);
        // The rocks come before the octopus, so its arms drape over them.
        k.Rock(k.X(0.5f), k.Y(0.8f), 26, Hex(0x7A7F8A));
        k.Rock(k.X(0.82f), k.Y(0.86f), 12, Hex(0x6A6E7A));
        k.At(k.X(0.5f), k.Y(0.42f), 0.9f, s =>
        {
            var skin = Hex(0xF07A4A);
            for (var i = 0; i < 8; i++)
            {
                // t runs from -0.5 to 0.5 over the eight arms. Roots lie within 13 units of the
                // middle and tips within 45; outer arms hang up to 5 lower, and odd ones another
                // 6, which keeps the tips from forming a straight line.
                var t = i / 7f - 0.5f;
                var bx = t * 26;
                var ex = t * 90;
                var ey = 24 + MathF.Abs(t) * 10 + (i % 2) * 6;
                var arm = new SKPathBuilder();
                arm.MoveTo(bx - 4, 4);
                arm.CubicTo(bx - 6, 20, ex - 10, ey + 10, ex, ey);
                // The sign turns each tip outward on its own side. The small 0.01 matters only for
                // an arm exactly in the middle, as an odd number of arms would have: without it
                // the sign would be 0 and the curl would collapse.
                arm.QuadTo(ex + 6 * MathF.Sign(t + 0.01f), ey - 10, ex - 2 * MathF.Sign(t + 0.01f), ey - 12);
                arm.CubicTo(ex - 6, ey, bx + 6, 18, bx + 4, 4);
                arm.Close();
                s.Fill(arm, Light(skin, 0.1f), Dark(skin, 0.2f));
                for (var j = 1; j < 4; j++)
                {
                    var u = j / 4f;
                    // Three suckers at a quarter, half and three quarters of the straight line
                    // from root to tip.
                    s.Flat(Circle(bx + (ex - bx) * u, 10 + (ey - 10) * u + 2, 1.3f), Hex(0xFFD0B0));
                }
            }

            // The head goes over the arms and hides where they start.
            s.Fill(Smooth(-18, 6, -22, -20, 0, -36, 22, -20, 18, 6, 0, 12), Light(skin, 0.2f), skin);
            s.Fill(Circle(-8, -6, 6), White);
            s.Fill(Circle(8, -6, 6), White);
            // Both pupils are moved one unit to the right of their eyes' centres, from -8 to -7
            // and from 8 to 9, so the eyes look the same way.
            s.Flat(Circle(-7, -5, 3.5f), Deep);
            s.Flat(Circle(9, -5, 3.5f), Deep);
            s.Stroke(Curve(-5, 4, 0, 8, 5, 4), Deep, 1);
            for (var i = 0; i < 6; i++)
            {
                s.Flat(Circle(s.F(-14, 14), s.F(-30, -14), s.F(1, 2)), Hex(0xFFA07A));
            }

            s.Flat(Oval(-8, -24, 5, 3), White.WithAlpha(130));
        });
        Branch(k, k.X(0.08f), k.Y(0.9f), 30, Yellow);
        Fan(k, k.X(0.92f), k.Y(0.84f), 26, Pink);
        k.Weed(k.X(0.22f), k.Y(0.93f), 22, Green);
        Shoal(k, 0.03f, 0.08f, 0.28f, 0.5f, 4, 4);
        Shoal(k, 0.72f, 0.08f, 0.97f, 0.5f, 4, 4);
        k.Bubbles(0.3f, 0.05f, 0.7f, 0.2f, 8);
        k.Shell(k.X(0.3f), k.Y(0.96f), 2.5f, Pink);
        k.Starfish(k.X(0.7f), k.Y(0.96f), 3, Purple);
    }

    private static void Treasure(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x5ACCE0), Hex(0x0F4A80));
        Floor(k, 0.7f, Hex(0xE8CC8E));
        // Painted from back to front: glow, open lid, heap of treasure, front of the chest, then
        // the spilled coins. Changing that order would put the heap in front of the chest or
        // behind its lid.
        k.At(k.X(0.5f), k.Y(0.62f), 0.85f, s =>
        {
            var wood = Hex(0x9A5A2A);
            var gold = Hex(0xFFCC33);
            s.Soft(Circle(0, -14, 30), Hex(0xFFE680).WithAlpha(120), 6);
            // The open lid stands up behind the pile, its inside showing.
            s.Fill(Poly(-32, -8, 32, -8, 36, -40, -36, -40), Dark(wood, 0.35f), Dark(wood, 0.15f));
            s.Fill(Rect(-37, -44, 37, -39, 2), gold);
            s.Fill(Rect(-4, -40, 4, -34, 1), gold);
            for (var i = 0; i < 18; i++)
            {
                // The coins lie between y = -16 and -6, while the chest front drawn later starts
                // at -10, so the lower ones are partly hidden and the chest looks filled.
                s.Fill(Oval(s.F(-26, 26), s.F(-16, -6), 3.5f, 2), Light(gold, 0.2f), Dark(gold, 0.2f), true, 0.7f);
            }

            s.Fill(Circle(-10, -18, 4), White);
            s.Fill(Circle(12, -16, 3.5f), Hex(0xFF4A6A));
            s.Fill(Poly(2, -24, 6, -18, 2, -12, -2, -18), Hex(0x5AD0FF));
            s.Fill(Rect(-32, -10, 32, 22, 2), Light(wood, 0.1f), Dark(wood, 0.25f));
            for (var i = 0; i < 3; i++)
            {
                s.LineTo(-30, 0 + i * 8, 30, 0 + i * 8, Dark(wood, 0.35f), 0.6f);
            }

            s.Fill(Rect(-32, -10, -26, 22), gold);
            s.Fill(Rect(26, -10, 32, 22), gold);
            s.Fill(Rect(-5, -8, 5, 4, 1), gold);
            s.Flat(Circle(0, -3, 1.5f), Deep);
            // Coins and pearls spilled on the sand.
            for (var i = 0; i < 12; i++)
            {
                // From y = 24 down the coins are below the chest's bottom edge at 22, scattered
                // wider than the chest itself.
                s.Fill(Oval(s.F(-50, 50), s.F(24, 34), 3.2f, 1.6f), gold, true, 0.7f);
            }

            s.Fill(Circle(40, 20, 3), White);
            s.Fill(Circle(44, 24, 2.5f), White);
        });
        k.Rock(k.X(0.12f), k.Y(0.78f), 12, Hex(0x6A707A));
        Branch(k, k.X(0.88f), k.Y(0.86f), 30, Coral);
        Branch(k, k.X(0.14f), k.Y(0.92f), 22, Hex(0x7AD0B0), 2);
        k.Weed(k.X(0.32f), k.Y(0.9f), 18, Green);
        k.Weed(k.X(0.72f), k.Y(0.88f), 26, Hex(0x3FA08A));
        k.At(k.X(0.78f), k.Y(0.4f), 0.25f, s => Anchor(s));
        Shoal(k, 0.05f, 0.1f, 0.95f, 0.45f, 8, 4.5f);
        k.Bubbles(0.35f, 0.1f, 0.65f, 0.4f, 10);
    }

    /// <summary>A ship's anchor lying on the floor: the wreck it came from is not far.</summary>
    private static void Anchor(WaterKit s)
    {
        s.Bar(0, -30, 0, 26, Hex(0x6A707A), 4);
        s.Stroke(Circle(0, -34, 5), Deep, 4.5f);
        s.Stroke(Circle(0, -34, 5), Hex(0x6A707A), 3);
        s.Bar(-12, -18, 12, -18, Hex(0x6A707A), 3);
        // Both dark curves are laid before both grey ones. Done one arm at a time, the second
        // arm's dark edge would cut across the first where they meet at 0, 30. The widths 5.5 and
        // 4 leave a rim of 0.75.
        s.Stroke(Curve(-24, 10, -18, 30, 0, 30), Deep, 5.5f);
        s.Stroke(Curve(24, 10, 18, 30, 0, 30), Deep, 5.5f);
        s.Stroke(Curve(-24, 10, -18, 30, 0, 30), Hex(0x6A707A), 4);
        s.Stroke(Curve(24, 10, 18, 30, 0, 30), Hex(0x6A707A), 4);
        s.Fill(Poly(-24, 4, -28, 14, -19, 12), Hex(0x6A707A));
        s.Fill(Poly(24, 4, 28, 14, 19, 12), Hex(0x6A707A));
    }

    private static void Seahorses(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x9AE8D8), Hex(0x1A7A9A));
        Floor(k, 0.86f, Hex(0xEADBB0));
        var grass = new[] { Green, Hex(0x8AC04A), Hex(0x3FA08A), Hex(0xA0B040) };
        for (var i = 0; i < 14; i++)
        {
            // The grass is planted before the animals, one blade per fourteenth of the width, with
            // heights from 14 to 52, so the seahorses float in front of it.
            var x = k.X((i + k.F(0.2f, 0.8f)) / 14);
            k.Weed(x, k.Y(0.95f), k.F(14, 52), grass[k.Rng.Next(grass.Length)], k.F(0.4f, 1.2f));
        }

        // Life at the roots: a snail, a hermit crab in its shell, pebbles.
        k.At(k.X(0.42f), k.Y(0.92f), 0.3f, s =>
        {
            s.Fill(Smooth(-20, 8, -10, 2, 20, 4, 26, 10), Hex(0xC8A0A0));
            s.Fill(Circle(0, -2, 12), Hex(0xE0A050), Hex(0xA06A2A));
            s.Stroke(Curve(0, -2, 6, -10, -2, -10), Deep, 1.2f);
            s.Bar(20, 4, 26, -6, Hex(0xC8A0A0), 1.2f);
        });
        // The shell comes first and the claw, legs and eye are laid over its front edge, so the
        // crab seems to lean out of it.
        k.At(k.X(0.78f), k.Y(0.94f), 0.3f, s =>
        {
            s.Fill(Smooth(-14, 6, -16, -8, 0, -16, 14, -4, 10, 6), Hex(0xF0D8C0), Hex(0xC0A080));
            s.Bar(12, 2, 24, -4, Hex(0xE05A3A), 2);
            s.Fill(Circle(26, -6, 4), Hex(0xE05A3A));
            s.Bar(8, 6, 16, 12, Hex(0xE05A3A), 1.5f);
            s.Fill(Circle(14, -10, 2), White);
            s.Flat(Circle(14.5f, -10, 1), Deep);
        });
        for (var i = 0; i < 6; i++)
        {
            k.Rock(k.X(k.F(0.05f, 0.95f)), k.Y(k.F(0.93f, 0.98f)), k.F(1.5f, 3), Hex(0x9A9488));
        }

        k.At(k.X(0.35f), k.Y(0.45f), 0.7f, s => Seahorse(s, Hex(0xFFB03A), true));
        k.At(k.X(0.66f), k.Y(0.4f), 0.6f, s => Seahorse(s, Hex(0xF07AA0), false));
        k.At(k.X(0.86f), k.Y(0.2f), 0.3f, s => Seahorse(s, Hex(0xC08AF0), false));
        Shoal(k, 0.05f, 0.06f, 0.95f, 0.3f, 5, 4);
        k.Bubbles(0.05f, 0.05f, 0.95f, 0.6f, 12);
        k.Shell(k.X(0.2f), k.Y(0.96f), 2.5f, Pink);
        k.Starfish(k.X(0.55f), k.Y(0.96f), 3, Orange);
    }

    private static void Seahorse(WaterKit s, SKColor colour, bool right)
    {
        // d mirrors the figure by its x offsets. The snout lies at d * -12 and the back fin's
        // outer edge at d * -16, so with d = 1 the animal looks to the left; check the picture
        // when choosing the flag.
        var d = right ? 1 : -1;
        var body = new SKPathBuilder();
        // The outline starts at the crown, follows one side down, curls the tail between y = 26
        // and 48, climbs back up the other side and ends with the snout. The curves share end
        // points, so moving one point means moving its neighbour's controls too.
        body.MoveTo(d * 6, -34);
        body.CubicTo(d * 20, -32, d * 22, -18, d * 12, -12);
        body.CubicTo(d * 22, 0, d * 18, 22, d * 4, 26);
        body.CubicTo(d * -4, 30, d * -12, 38, d * -4, 44);
        body.CubicTo(d * 4, 48, d * 8, 40, d * 2, 38);
        body.CubicTo(d * -6, 36, d * 2, 30, d * 6, 30);
        body.CubicTo(d * -2, 34, d * -14, 24, d * -6, 4);
        body.CubicTo(d * -2, -6, d * -4, -14, d * 0, -22);
        body.LineTo(d * -10, -22);
        body.LineTo(d * -12, -28);
        body.LineTo(d * -2, -30);
        body.Close();
        s.Fill(body, Light(colour, 0.25f), Dark(colour, 0.2f));
        for (var i = 0; i < 6; i++)
        {
            // Six body rings, 5 units apart, with their ends at y = -6 to 19.
            s.Stroke(Curve(d * -4, -6 + i * 5, d * 6, -4 + i * 5, d * 16, -6 + i * 5), Dark(colour, 0.25f), 0.7f);
        }

        s.Fill(Smooth(d * -6, -2, d * -16, -6, d * -14, 8), Light(colour, 0.4f));
        for (var i = 0; i < 4; i++)
        {
            // Four crest spikes, each 3 units further back and 2 lower than the one before,
            // following the slope of the head.
            s.Fill(Poly(d * (6 + i * 3), -33 + i * 2, d * (8 + i * 3), -40 + i * 2, d * (10 + i * 3), -32 + i * 2), Dark(colour, 0.1f));
        }

        s.Fill(Circle(d * 6, -26, 2.8f), White);
        s.Flat(Circle(d * 6.5f, -26, 1.5f), Deep);
    }

    private static void Manta(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x6ACCF0), Hex(0x0C3A78), 7);
        Floor(k, 0.9f, Hex(0xE0CCA0));
        k.At(k.X(0.5f), k.Y(0.42f), 1, s =>
        {
            // The outline goes round from the left shoulder by the wing tips at -62 and 62 and
            // back over the two horns at y = -24. Left and right use the same numbers with
            // opposite signs, so a change on one side needs its twin.
            var ray = new SKPathBuilder();
            ray.MoveTo(-10, -18);
            ray.CubicTo(-30, -16, -50, -4, -62, 8);
            ray.CubicTo(-40, 6, -24, 12, -10, 18);
            ray.LineTo(0, 22);
            ray.LineTo(10, 18);
            ray.CubicTo(24, 12, 40, 6, 62, 8);
            ray.CubicTo(50, -4, 30, -16, 10, -18);
            ray.LineTo(8, -24);
            ray.LineTo(4, -18);
            ray.LineTo(-4, -18);
            ray.LineTo(-8, -24);
            ray.Close();
            // The tail is stroked twice along the same curve, dark then narrower, and before the
            // body, which covers its root at y = 20.
            s.Stroke(Curve(0, 20, 4, 34, -6, 48), Deep, 2.4f);
            s.Stroke(Curve(0, 20, 4, 34, -6, 48), Hex(0x3A4A70), 1.2f);
            s.Fill(ray, Hex(0x4A5E8E), Hex(0x1E2A50));
            s.Flat(Smooth(-6, -12, -20, 0, -10, 10, 0, 14, 10, 10, 20, 0, 6, -12), Hex(0x6A80B0));
            for (var i = 0; i < 7; i++)
            {
                s.Flat(Circle(s.F(-9, 9), s.F(-4, 9), s.F(0.8f, 1.6f)), Hex(0x3A4A78));
            }
            for (var i = 0; i < 6; i++)
            {
                // Each round draws one wing line per side with mirrored x values, fanning out from
                // near the body towards the wing tips.
                s.Stroke(Curve(-30 - i * 4, -6 + i, -20 - i * 3, 4 + i, -12, 10), Hex(0x8AA0C8), 0.5f);
                s.Stroke(Curve(30 + i * 4, -6 + i, 20 + i * 3, 4 + i, 12, 10), Hex(0x8AA0C8), 0.5f);
            }

            s.Fill(Circle(-6, -16, 1.4f), White, false);
            s.Fill(Circle(6, -16, 1.4f), White, false);
        });
        var remoras = new[] { (0.42f, 0.62f), (0.58f, 0.64f) };
        foreach (var (x, y) in remoras)
        {
            k.Fish(k.X(x), k.Y(y), 5, Hex(0xA0A8B8), Hex(0x5A6070));
        }

        Shoal(k, 0.05f, 0.06f, 0.3f, 0.35f, 5, 4);
        Shoal(k, 0.7f, 0.06f, 0.95f, 0.35f, 5, 4);
        // Eight spots are more than the six kinds, so the shift inside Bed applies to the last
        // two.
        Bed(k, 0.95f, 8);
        k.Bubbles(0.05f, 0.6f, 0.95f, 0.85f, 12);
    }

    private static void Puffer(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x8AE0D0), Hex(0x1A6A90));
        Floor(k, 0.84f, Sand);
        Fan(k, k.X(0.1f), k.Y(0.86f), 36, Hex(0xFF9A5A));
        Fan(k, k.X(0.9f), k.Y(0.86f), 30, Purple);
        Tubes(k, k.X(0.22f), k.Y(0.92f), 14, Hex(0x5AB0E0));
        Brain(k, k.X(0.76f), k.Y(0.92f), 9, Hex(0xE0A040));
        k.At(k.X(0.5f), k.Y(0.45f), 0.75f, s =>
        {
            var skin = Hex(0xF2D46A);
            for (var i = 0; i < 22; i++)
            {
                // 22 spines, about 16 degrees apart. Their bases lie at radius 28, inside the body
                // of radius 30 painted later, so no gap can show, and 8 units of each tip at 38
                // stick out.
                var a = i * MathF.Tau / 22;
                s.Fill(Poly(MathF.Cos(a - 0.1f) * 28, MathF.Sin(a - 0.1f) * 28, MathF.Cos(a) * 38, MathF.Sin(a) * 38, MathF.Cos(a + 0.1f) * 28, MathF.Sin(a + 0.1f) * 28), Hex(0xE8C050));
            }

            s.Fill(Poly(-28, 0, -42, -12, -42, 12), Hex(0xE8C050));
            s.Fill(Circle(0, 0, 30), Light(skin, 0.3f), Dark(skin, 0.15f));
            s.Flat(Smooth(-26, 8, 0, 30, 26, 8, 0, 18), Hex(0xFFF6D8));
            for (var i = 0; i < 9; i++)
            {
                // The farthest spot centre is sqrt(17^2 + 19^2), about 25.5 from the middle, and
                // the largest radius is 3, so the spots stay inside the body without a clip.
                s.Flat(Circle(s.F(-17, 17), s.F(-19, 0), s.F(1.5f, 3)), Hex(0xB08A3A));
            }

            s.Fill(Circle(12, -8, 8), White);
            s.Flat(Circle(14, -8, 4.5f), Deep);
            s.Flat(Circle(12.5f, -10, 1.5f), White);
            s.Fill(Oval(28, 4, 3, 4), Hex(0xF08A6A));
            s.Fill(Smooth(-8, 12, -18, 20, -4, 22), Hex(0xE8C050));
            s.Shine(0, 0, 30);
        });
        Shoal(k, 0.05f, 0.08f, 0.3f, 0.7f, 4);
        Shoal(k, 0.72f, 0.08f, 0.95f, 0.7f, 4);
        k.Bubbles(0.3f, 0.05f, 0.7f, 0.2f, 10);
        k.Weed(k.X(0.4f), k.Y(0.95f), 14, Green);
        k.Weed(k.X(0.62f), k.Y(0.96f), 16, Hex(0x8AC04A));
    }

    private static void Shipwreck(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x4AA8C8), Hex(0x0A2A50), 4);
        Floor(k, 0.78f, Hex(0xC8B890));
        k.At(k.X(0.5f), k.Y(0.6f), 1, s =>
        {
            var wood = Hex(0x7A5A3A);
            // This Save covers two things, the 10 degree list of the ship and the later clip to
            // the hull, and the one Restore ends both.
            s.Canvas.Save();
            s.Canvas.RotateDegrees(-10);
            // Masts, yard and torn sail are painted before the hull, which hides the feet of the
            // masts.
            s.Bar(-6, 0, -14, -56, Dark(wood, 0.2f), 3);
            s.Bar(-20, -40, 4, -44, Dark(wood, 0.2f), 2);
            s.Fill(Poly(-19, -39, 3, -43, 4, -30, 0, -33, -2, -26, -6, -30, -10, -22, -13, -28, -17, -24), Hex(0xD8D0B0).WithAlpha(210), Hex(0xA8A080).WithAlpha(210));
            s.Fill(Poly(-16, -35, -8, -36, -9, -33, -15, -32), Hex(0x8A8470).WithAlpha(150), false);
            s.Bar(20, 0, 26, -36, Dark(wood, 0.2f), 2.5f);
            var hull = Smooth(-56, -6, 0, -4, 52, -10, 44, 20, -44, 22);
            s.Fill(new SKPath(hull), Light(wood, 0.1f), Dark(wood, 0.3f));
            // From here to the Restore, planks, the hole and portholes are cut to the hull; the
            // planks run from -60 to 60, wider than the hull itself.
            s.Canvas.ClipPath(hull, SKClipOperation.Intersect, true);
            for (var i = 0; i < 5; i++)
            {
                s.LineTo(-60, -2 + i * 5, 60, -6 + i * 5, Dark(wood, 0.4f), 0.6f);
            }

            s.Fill(Smooth(4, 0, 18, -2, 20, 12, 8, 14), Hex(0x0A2A50));
            for (var i = 0; i < 4; i++)
            {
                s.Fill(Circle(-36 + i * 11, 4, 2.2f), Hex(0x1A2A3A));
            }

            // After this the drawing is upright again and unclipped, so the wheel, barnacles and
            // weed use coordinates that do not share the ship's tilt. The hull path is disposed
            // only once the clip has been lifted.
            s.Canvas.Restore();
            hull.Dispose();
            // The ship's wheel at the stern, barnacles, and weed hanging from the rail.
            s.Stroke(Circle(36, -18, 6), Deep, 2.4f);
            s.Stroke(Circle(36, -18, 6), Hex(0xA07A4A), 1.4f);
            for (var i = 0; i < 8; i++)
            {
                // Eight spokes at 45 degree steps reach radius 8 while the rim has radius 6, so 2
                // units stand out as handles.
                var a = i * MathF.PI / 4;
                s.LineTo(36, -18, 36 + MathF.Cos(a) * 8, -18 + MathF.Sin(a) * 8, Hex(0xA07A4A), 1);
            }

            for (var i = 0; i < 10; i++)
            {
                s.Fill(Circle(s.F(-50, 40), s.F(-2, 14), s.F(0.8f, 1.6f)), Hex(0xE8E0D0), true, 0.5f);
            }

            for (var i = 0; i < 6; i++)
            {
                var x = -44 + i * 15;
                // The strands hang at 15 unit steps and start slightly higher each time. Their
                // lower ends cycle through y = 10, 13 and 16, since the remainder is taken before
                // the multiplication.
                s.Fill(Smooth(x - 2, -6 - i * 0.8f, x + 2, -6 - i * 0.8f, x + 3, 4, x, 10 + i % 3 * 3, x - 3, 4), Hex(0x4A8A5A).WithAlpha(220), Hex(0x2A6A4A).WithAlpha(220), false);
            }
        });
        Branch(k, k.X(0.3f), k.Y(0.6f), 12, Coral, 2);
        Branch(k, k.X(0.62f), k.Y(0.53f), 10, Yellow, 2);
        Shoal(k, 0.05f, 0.1f, 0.95f, 0.4f, 10, 4.5f);
        k.Weed(k.X(0.08f), k.Y(0.92f), 30, Hex(0x3A8A5A));
        k.Weed(k.X(0.15f), k.Y(0.94f), 22, Hex(0x5AA04A));
        k.Weed(k.X(0.88f), k.Y(0.92f), 32, Hex(0x3A8A5A));
        Brain(k, k.X(0.72f), k.Y(0.9f), 8, Hex(0xB08AD0));
        k.Rock(k.X(0.3f), k.Y(0.9f), 8, Hex(0x6A6E7A));
        k.Bubbles(0.3f, 0.1f, 0.6f, 0.5f, 14);
        k.At(k.X(0.6f), k.Y(0.92f), 0.12f, s => Anchor(s), 70);
    }

    private static void Diver(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x4A9AD0), Hex(0x0A2050), 3);
        Floor(k, 0.86f, Hex(0xD8C090));
        // The torch's beam lights a wedge of water and the reef it falls on.
        k.Soft(Poly(k.X(0.62f), k.Y(0.45f), k.X(1.05f), k.Y(0.6f), k.X(1.05f), k.Y(0.98f)), Hex(0xFFF4B0).WithAlpha(110), 2);
        // The diver comes after the beam so the torch covers its narrow end. The beam is placed in
        // scene fractions and the torch in local units at 40, 5, so moving or scaling the diver
        // means moving the beam as well.
        k.At(k.X(0.52f), k.Y(0.42f), 0.68f, s =>
        {
            var suit = Hex(0x2A4A7A);
            // Legs and fins behind, then the body, the tank on the back, the torch arm and the head.
            s.Bar(-22, -2, -50, -8, suit, 6);
            s.Bar(-22, 4, -48, 10, Dark(suit, 0.15f), 6);
            s.Fill(Poly(-50, -11, -72, -20, -68, -2, -50, -4), Hex(0xFF5A4A));
            s.Fill(Poly(-48, 7, -68, 6, -64, 20, -48, 13), Hex(0xFF5A4A));
            s.Fill(Rect(-26, -20, 6, -10, 5), Yellow, Hex(0xE0A020));
            // The torso goes over the inner ends of the legs and the lower edge of the tank; the
            // straps after it must lie on top.
            s.Fill(Smooth(-30, -6, -10, -12, 16, -10, 22, 2, 6, 10, -28, 8), Light(suit, 0.15f), Dark(suit, 0.2f));
            s.Bar(-6, -9, -4, 8, Yellow, 1.6f);
            s.Bar(-22, -7, -22, 8, Hex(0x1A1A24), 2.4f);
            s.Bar(12, -2, 28, 5, suit, 4.5f);
            s.Fill(Rect(26, 2, 40, 8, 2), Hex(0x5A5A6A));
            s.Fill(Circle(40, 5, 3), Hex(0xFFF4B0));
            s.Fill(Circle(24, -9, 8), Hex(0xE8B48A));
            s.Fill(Smooth(17, -12, 22, -18, 30, -16, 26, -12), Hex(0x5A3A20));
            s.Fill(Rect(24, -14, 36, -6, 3), Hex(0x9AD8F0).WithAlpha(230));
            s.Flat(Circle(32, -10, 1.4f), Deep);
            s.Stroke(Curve(22, -3, 12, -18, -10, -18), Deep, 1);
        });
        k.Bubbles(0.55f, 0.05f, 0.65f, 0.3f, 14, 1.4f);
        Branch(k, k.X(0.85f), k.Y(0.9f), 32, Hex(0xFF6A4A));
        Fan(k, k.X(0.7f), k.Y(0.88f), 24, Hex(0xFFC04A));
        Brain(k, k.X(0.95f), k.Y(0.94f), 7, Pink);
        Tubes(k, k.X(0.15f), k.Y(0.92f), 12, Hex(0x5A6AA0));
        k.Weed(k.X(0.3f), k.Y(0.94f), 20, Hex(0x2A6A5A));
        Shoal(k, 0.62f, 0.5f, 0.98f, 0.75f, 5, 4);
        Shoal(k, 0.05f, 0.1f, 0.3f, 0.4f, 3, 3.5f);
        k.At(k.X(0.88f), k.Y(0.16f), 0.18f, s => DistantTurtle(s), 15);
    }

    /// <summary>A small distant turtle, as a dark shape against the light.</summary>
    private static void DistantTurtle(WaterKit s)
    {
        // Body, head and two flippers share one dark colour and carry no face, enough for a shape
        // this small. The head is at x = 26, so it faces right before the caller tilts it.
        s.Fill(Oval(0, 0, 24, 18), Hex(0x3A5A5A));
        s.Fill(Oval(26, -4, 8, 6), Hex(0x3A5A5A));
        s.Fill(Smooth(-4, -10, 10, -34, 18, -30, 8, -8), Hex(0x3A5A5A));
        s.Fill(Smooth(-4, 10, 10, 34, 18, 30, 8, 8), Hex(0x3A5A5A));
    }

    private static void Shark(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x5AC0E8), Hex(0x0A3A78), 6);
        Floor(k, 0.88f, Sand);
        k.At(k.X(0.5f), k.Y(0.45f), 1, s =>
        {
            var skin = Hex(0x7A8AA8);
            // Tail and back fin are laid before the body to hide their bases, while the side fin
            // below comes after the body because it lies on the near flank.
            s.Fill(Poly(-38, -2, -60, -22, -54, 0, -60, 18), Dark(skin, 0.1f));
            s.Fill(Poly(-4, -12, 4, -34, 14, -12), skin);
            var body = new SKPathBuilder();
            body.MoveTo(-44, 0);
            body.CubicTo(-20, -18, 30, -18, 46, -2);
            body.CubicTo(44, 6, 30, 14, 0, 14);
            body.CubicTo(-20, 14, -36, 8, -44, 0);
            body.Close();
            s.Fill(body, Light(skin, 0.15f), Dark(skin, 0.2f));
            // The pale belly has no clip, so its points must be kept inside the body's lower edge
            // by hand if the body changes.
            s.Fill(Smooth(-30, 6, 0, 14, 40, 4, 10, 6), Hex(0xF0F0F4), false);
            s.Fill(Poly(-2, 8, -14, 22, 10, 10), skin);
            s.Fill(Circle(30, -5, 2.6f), White);
            s.Flat(Circle(30.8f, -5, 1.5f), Deep);
            s.Stroke(Curve(28, 5, 36, 9, 42, 3), Deep, 0.9f);
            for (var i = 0; i < 3; i++)
            {
                s.Stroke(Curve(16 + i * 3, -4, 18 + i * 3, 0, 16 + i * 3, 4), Dark(skin, 0.3f), 0.6f);
            }
        });
        // Little pilot fish keep it company, and a reef waits below.
        for (var i = 0; i < 4; i++)
        {
            // The four fish are centred on the middle of the picture: (i - 1.5) * 0.07 places them
            // at about 0.395, 0.465, 0.535 and 0.605, stepping between two heights under the
            // shark.
            k.Fish(k.X(0.5f + (i - 1.5f) * 0.07f), k.Y(0.64f + (i % 2) * 0.04f), 4, Hex(0xDDE4F0), Hex(0x2A3A5A));
        }

        Shoal(k, 0.05f, 0.06f, 0.95f, 0.25f, 8, 3.5f);
        Bed(k, 0.95f, 8);
        k.Bubbles(0.05f, 0.3f, 0.95f, 0.85f, 12);
    }

    private static void Angelfish(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x9AE0F0), Hex(0x1A6AA8));
        Floor(k, 0.88f, Sand);
        for (var i = 0; i < 5; i++)
        {
            // Five corals at 0.05 to 0.93 of the width, alternating heights of 22 and 32, form a
            // hedge behind the pair of fish.
            Branch(k, k.X(0.05f + i * 0.22f), k.Y(0.95f), 22 + (i % 2) * 10, Bright[i % Bright.Length], 3);
        }

        k.At(k.X(0.36f), k.Y(0.42f), 0.6f, s => AngelFish(s, Hex(0xFFD23A), Hex(0x2A5AC0), true));
        k.At(k.X(0.68f), k.Y(0.52f), 0.48f, s => AngelFish(s, Hex(0x6AD0FF), Hex(0xFFB03A), false));
        k.Bubbles(0.05f, 0.05f, 0.95f, 0.7f, 14);
        Shoal(k, 0.05f, 0.05f, 0.95f, 0.2f, 5, 3.5f);
        k.Weed(k.X(0.14f), k.Y(0.96f), 30, Green);
        k.Weed(k.X(0.86f), k.Y(0.96f), 26, Hex(0x8AC04A));
    }

    private static void AngelFish(WaterKit s, SKColor body, SKColor stripe, bool right)
    {
        // Mirrors the figure as in ClownFish, with the head on the right for 1. This method is the
        // figure, used in other scenes too, and differs only in case from the scene painter
        // Angelfish.
        var d = right ? 1 : -1;
        // Tall swept-back fins and a fan tail, all drawn before the body overlaps them.
        s.Fill(Smooth(d * 12, -10, -d * 4, -50, -d * 14, -36, -d * 12, -8), Dark(body, 0.05f));
        s.Fill(Smooth(d * 12, 10, -d * 4, 50, -d * 14, 36, -d * 12, 8), Dark(body, 0.05f));
        s.Fill(Poly(-d * 10, 0, -d * 30, -14, -d * 26, 0, -d * 30, 14), stripe);
        var shape = Smooth(d * 30, 0, d * 12, -26, -d * 20, 0, d * 12, 26);
        s.Fill(new SKPath(shape), Light(body, 0.3f), Dark(body, 0.1f));
        s.Canvas.Save();
        s.Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        for (var i = 0; i < 3; i++)
        {
            // Three slanted bars, 9 units apart, each leaning 4 units forward from top to bottom.
            // They span the full height from -24 to 24, and the clip shapes them to the body.
            s.Bar(-d * 6 + d * i * 9, -24, -d * 2 + d * i * 9, 24, stripe, 2.5f);
        }

        s.Canvas.Restore();
        shape.Dispose();
        s.Fill(Circle(d * 17, -3, 3), White);
        s.Flat(Circle(d * 17.5f, -3, 1.8f), Deep);
        // The side fin waits until the clip is lifted, since it belongs on top of the stripes.
        s.Fill(Smooth(d * 4, 4, -d * 6, 12, d * 2, 10), Light(body, 0.2f));
    }

    private static void SeaFloor(SKCanvas c, SKRect b, SeededRandom r)
    {
        // There is no Water call here. Floor is given -0.05, and as its edge dips at most 0.02
        // below that, the whole edge lies above the box and sand fills the picture.
        var k = Kit(c, b, r);
        // Looking down at the sand through shallow water.
        Floor(k, -0.05f, Hex(0xF2DDA8));
        for (var i = 0; i < 14; i++)
        {
            var x = k.X(k.F(0, 1));
            var y = k.Y(k.F(0, 1));
            k.Stroke(Smooth(x, y, x + k.U * 12, y - k.U * 4, x + k.U * 20, y + k.U * 3, x + k.U * 8, y + k.U * 8), Hex(0xFFFFFF).WithAlpha(110), k.U * 0.8f);
        }

        var stars = new[] { Orange, Hex(0xC04A8A), Hex(0xFF5A4A), Purple, Yellow, Hex(0x3A8AD0) };
        var cols = k.Wide ? 4 : 3;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                // Odd rows are moved right by a quarter of a column, and the -0.12 keeps the rows
                // balanced about the middle. With four columns, row 1 starts at (0.5 + 0.25 -
                // 0.12) / 4, about 0.16.
                var x = k.X((col + 0.5f + (row % 2) * 0.25f - 0.12f) / cols);
                var y = k.Y((row + 0.5f) / 3);
                // Row 0 gives 0, 1, 2 and row 1 gives 2, 3, 4, so the same kind does not stand
                // directly below itself. Values 0 and 3 both mean a starfish, and the default case
                // is reached by 4 alone.
                var what = (row * 2 + col) % 5;
                switch (what)
                {
                    case 0:
                    case 3:
                        k.Starfish(x, y, 11, stars[(row + col) % stars.Length], row + col);
                        break;
                    case 1:
                        Urchin(k, x, y, 7, Hex(0x4A2A6A));
                        break;
                    case 2:
                        SandDollar(k, x, y, 8);
                        break;
                    default:
                        k.Shell(x, y, 8, Pink);
                        break;
                }
            }
        }

        for (var i = 0; i < 10; i++)
        {
            // The small shells, and the grass, rocks and fish after them, fall at random places
            // and may overlap the large pieces of the grid.
            k.Shell(k.X(k.F(0.02f, 0.98f)), k.Y(k.F(0.02f, 0.98f)), 2.4f, Bright[i % Bright.Length]);
        }

        for (var i = 0; i < 6; i++)
        {
            k.Grass(k.X(k.F(0.05f, 0.95f)), k.Y(k.F(0.1f, 0.95f)), 5, i % 2 == 0 ? Green : Hex(0x8AC04A));
            k.Rock(k.X(k.F(0.05f, 0.95f)), k.Y(k.F(0.05f, 0.95f)), k.F(2, 3.5f), Hex(0x8A8478));
        }

        for (var i = 0; i < 4; i++)
        {
            k.Fish(k.X(k.F(0.1f, 0.9f)), k.Y(k.F(0.1f, 0.9f)), 5, Hex(0xC8D0D8), Hex(0x5A6070), k.Rng.Chance(0.5));
        }
    }

    private static void Urchin(WaterKit k, float x, float y, float r, SKColor colour)
    {
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            // The spines run from the centre to 1.6 times the radius, 15 degrees apart in two
            // shades. The body painted next hides their inner parts, so the order matters.
            k.LineTo(x, y, x + MathF.Cos(a) * r * k.U * 1.6f, y + MathF.Sin(a) * r * k.U * 1.6f, i % 2 == 0 ? colour : Light(colour, 0.3f), k.U * 0.7f);
        }

        k.Fill(Circle(x, y, r * k.U), Light(colour, 0.2f), Dark(colour, 0.2f));
        k.Shine(x, y, r * k.U);
    }

    private static void SandDollar(WaterKit k, float x, float y, float r)
    {
        k.Fill(Circle(x, y, r * k.U), Hex(0xF4ECD8), Hex(0xD8C8A8));
        for (var i = 0; i < 5; i++)
        {
            // Five dots a fifth of a turn apart, the first straight up because of the quarter turn
            // taken off, at 0.4 of the radius.
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            k.Fill(Oval(x + MathF.Cos(a) * r * k.U * 0.4f, y + MathF.Sin(a) * r * k.U * 0.4f, r * k.U * 0.12f, r * k.U * 0.12f), Hex(0xC8B898), false);
        }
    }

    private static void Submarine(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x4AB0D8), Hex(0x0A2A60), 4);
        Floor(k, 0.88f, Hex(0xD8C090));
        k.Soft(Poly(k.X(0.68f), k.Y(0.48f), k.X(1.05f), k.Y(0.7f), k.X(1.05f), k.Y(1)), Hex(0xFFF4B0).WithAlpha(110), 2);
        // The light beam before this is fixed in scene fractions while the lamp sits at local 42,
        // 0, so the two have to be moved together.
        k.At(k.X(0.45f), k.Y(0.45f), 0.95f, s =>
        {
            var hull = Hex(0xFFCC2A);
            s.Fill(Poly(-40, 0, -56, -14, -56, 14), Dark(hull, 0.1f));
            // Tower and periscope come before the hull, which covers the tower's foot.
            s.Fill(Rect(-8, -30, 16, -12, 4), hull);
            s.Bar(4, -30, 4, -42, Hex(0x6A6A7A), 1.5f);
            s.Bar(4, -42, 12, -42, Hex(0x6A6A7A), 1.5f);
            s.Fill(Oval(0, 0, 44, 18), Light(hull, 0.25f), Dark(hull, 0.25f));
            for (var i = 0; i < 4; i++)
            {
                // Portholes at x = -22, -8, 6 and 20. The glass has radius 3.4 on a frame of 5,
                // leaving a rim of 1.6, and the glint is set up and to the left.
                s.Fill(Circle(-22 + i * 14, 0, 5), Hex(0x8A8A9A));
                s.Fill(Circle(-22 + i * 14, 0, 3.4f), Hex(0x9AE0FF));
                s.Flat(Circle(-23 + i * 14, -1, 1), White);
            }

            s.Fill(Circle(42, 0, 3), Hex(0xFFF4B0));
            s.Fill(Rect(-58, -2, -50, 2), Hex(0x6A6A7A));
            s.Fill(Smooth(-62, -8, -58, -12, -54, 0, -58, 12, -62, 8), Hex(0x6A6A7A));
            for (var i = 0; i < 6; i++)
            {
                s.Flat(Circle(-36 + i * 14, 12, 1), Dark(hull, 0.3f));
            }
        });
        // This stream is placed at the left, behind the propeller, and has to follow the submarine
        // if it moves.
        k.Bubbles(0.05f, 0.35f, 0.2f, 0.55f, 12);
        Shoal(k, 0.65f, 0.6f, 0.98f, 0.85f, 6, 4);
        Shoal(k, 0.05f, 0.06f, 0.95f, 0.25f, 6, 3.5f);
        Branch(k, k.X(0.9f), k.Y(0.94f), 24, Coral);
        Brain(k, k.X(0.75f), k.Y(0.94f), 7, Hex(0x9AD05A));
        Tubes(k, k.X(0.2f), k.Y(0.95f), 14, Purple);
        k.Weed(k.X(0.4f), k.Y(0.96f), 20, Green);
        k.Weed(k.X(0.55f), k.Y(0.96f), 14, Hex(0x3FA08A));
    }

    private static void School(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x7AD0F0), Hex(0x123A80), 6);
        Floor(k, 0.9f, Sand);
        // A ring of fish swimming round, lit on top and darker below.
        var n = 60;
        for (var i = 0; i < n; i++)
        {
            // Each fish gets a random angle and a distance between half and the whole of the
            // ring's radii, so the middle stays open for the single orange fish drawn after the
            // loop.
            var a = k.F(0, MathF.Tau);
            var rr = k.F(0.5f, 1);
            var x = k.X(0.5f) + MathF.Cos(a) * rr * k.W * 0.36f;
            var y = k.Y(0.45f) + MathF.Sin(a) * rr * k.H * 0.34f;
            // The sine is -1 at the top of the ring and 1 at the bottom, as y grows downward.
            // Mapped to 0 to 1 it blends from the pale tone to the dark one.
            var tone = Mix(Hex(0xE8F0F8), Hex(0x7A90B0), (MathF.Sin(a) + 1) / 2);
            // The angle is turned from radians into degrees, and the extra 90 sets each fish
            // across its radius, so the school follows the ring instead of pointing at its centre.
            k.At(x, y, 0.11f, s => s.Fish(0, 0, 60, tone, Hex(0x3A4A6A)), a * 180 / MathF.PI + 90);
        }

        k.At(k.X(0.5f), k.Y(0.45f), 0.3f, s => s.Fish(0, 0, 60, Hex(0xFFB03A), White), 0);
        k.At(k.X(0.14f), k.Y(0.2f), 0.22f, s => s.Fish(0, 0, 60, Hex(0x5A7090), Hex(0xE0E8F0), false), 10);
        Bed(k, 0.95f, 7);
        k.Bubbles(0.05f, 0.05f, 0.95f, 0.85f, 10);
    }

    private static void Kelp(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0xB0E8C8), Hex(0x1A5A5A), 7);
        Floor(k, 0.9f, Hex(0xC8B080));
        var n = k.Wide ? 7 : 5;
        var greens = new[] { Hex(0x7A8A2A), Hex(0x9A8A3A), Hex(0x5A8A3A), Hex(0xA07A2A) };
        for (var i = 0; i < n; i++)
        {
            var x = k.X((i + k.F(0.3f, 0.7f)) / n);
            var colour = greens[i % greens.Length];
            // top is the fraction where the stem ends, so a smaller value means a taller plant.
            // sway bends the lower and upper half in opposite directions, up to 8 units.
            var top = k.F(0.02f, 0.35f);
            var sway = k.F(-8, 8) * k.U;
            // Random values are drawn before this loop, so both passes trace exactly the same
            // stem: first 2.4 units dark, then 1.2 units coloured, leaving a rim of 0.6.
            for (var pass = 0; pass < 2; pass++)
            {
                var stem = new SKPathBuilder();
                stem.MoveTo(x, k.Y(1));
                stem.CubicTo(x + sway, k.Y(0.7f), x - sway, k.Y(0.35f + top / 2), x + sway * 0.5f, k.Y(top));
                k.Stroke(stem, pass == 0 ? Deep : colour, k.U * (pass == 0 ? 2.4f : 1.2f));
            }

            // Between 5 and 8 leaves, since Next stays below its argument, as the palette lookups
            // also need.
            var leaves = 5 + k.Rng.Next(4);
            for (var j = 0; j < leaves; j++)
            {
                var t = (j + k.F(0.2f, 0.8f)) / leaves;
                // Turns the leaf's share of the stem into a height that stays below the tip. With
                // top at 0.2 and t = 0.5 it is 1 - 0.5 * 0.8 * 0.95 = 0.62.
                var ly = k.Y(1 - t * (1 - top) * 0.95f);
                var side = (j + i) % 2 == 0 ? 1 : -1;
                // A sine stands in for the stem's bend instead of a point worked out on the curve.
                // If the stem's control points change, this has to be tuned again or the leaves
                // will float beside it.
                var lx = x + sway * MathF.Sin(t * 3) * 0.6f;
                var len = k.U * k.F(7, 12);
                k.Fill(Smooth(lx, ly, lx + side * len * 0.6f, ly - k.U * 4, lx + side * len, ly - k.U * 2, lx + side * len * 0.5f, ly + k.U), Light(colour, 0.25f), colour);
                k.Fill(Circle(lx, ly, k.U * 0.9f), Hex(0xC8B04A), true, 0.5f);
            }
        }

        k.Rock(k.X(0.3f), k.Y(0.93f), 7, Hex(0x6A6A70));
        k.Rock(k.X(0.66f), k.Y(0.95f), 9, Hex(0x7A6A60));
        Anemone(k, k.X(0.5f), k.Y(0.96f), 5, Pink);
        k.Starfish(k.X(0.1f), k.Y(0.95f), 3, Orange);
        k.At(k.X(0.5f), k.Y(0.12f), 0.3f, s =>
        {
            // A sea otter floating on its back at the surface.
            var fur = Hex(0x8A5A3A);
            s.Fill(Smooth(-40, 0, -20, -10, 30, -8, 40, 4, 10, 10, -30, 8), Light(fur, 0.15f), Dark(fur, 0.2f));
            s.Fill(Circle(36, -6, 10), Light(fur, 0.2f));
            s.Fill(Oval(38, -3, 6, 4), Hex(0xE8D0B8));
            s.Flat(Circle(34, -9, 1.4f), Deep);
            s.Flat(Circle(40, -9, 1.4f), Deep);
            s.Flat(Circle(39, -4, 1.4f), Deep);
            s.Fill(Circle(14, -14, 5), Hex(0xD8D0C8));
            s.Bar(20, -10, 14, -14, fur, 3);
        });
        // The two orange fish and the seahorse come after the kelp, so they swim in front of it.
        k.At(k.X(0.3f), k.Y(0.5f), 0.25f, s => s.Fish(0, 0, 60, Hex(0xFF7A1A), Hex(0xFFB05A)));
        k.At(k.X(0.72f), k.Y(0.66f), 0.2f, s => s.Fish(0, 0, 60, Hex(0xFF7A1A), Hex(0xFFB05A), false));
        k.At(k.X(0.82f), k.Y(0.3f), 0.2f, s => Seahorse(s, Hex(0xC8A040), false));
        Shoal(k, 0.05f, 0.25f, 0.95f, 0.85f, 8, 3.5f);
        k.Bubbles(0.05f, 0.2f, 0.95f, 0.8f, 12);
        Urchin(k, k.X(0.2f), k.Y(0.95f), 2.5f, Purple);
        Urchin(k, k.X(0.8f), k.Y(0.96f), 2.5f, Hex(0x4A2A6A));
    }

    private static void Lobster(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x5AB8D0), Hex(0x0E3A6A), 4);
        Floor(k, 0.86f, Hex(0xD8C8A0));
        // Rock arch around a dark cave mouth.
        k.Fill(Smooth(k.X(0.02f), k.Y(0.95f), k.X(0.05f), k.Y(0.3f), k.X(0.5f), k.Y(0.1f), k.X(0.95f), k.Y(0.3f), k.X(0.98f), k.Y(0.95f)), Hex(0x8A8A9A), Hex(0x4A4A5A));
        // These rocks roughen the arch and may fall where the cave opens; the cave mouth is
        // painted after them and covers those parts.
        for (var i = 0; i < 16; i++)
        {
            k.Rock(k.X(k.F(0.05f, 0.95f)), k.Y(k.F(0.2f, 0.5f)), k.F(4, 8), Hex(0x7A7A8A));
        }

        k.Fill(Smooth(k.X(0.22f), k.Y(0.92f), k.X(0.25f), k.Y(0.5f), k.X(0.5f), k.Y(0.38f), k.X(0.75f), k.Y(0.5f), k.X(0.78f), k.Y(0.92f)), Hex(0x1A2A40), Hex(0x0A121E));
        for (var i = 0; i < 8; i++)
        {
            // These rocks come after the cave mouth, so they are kept to its sides: the mouth
            // spans 0.22 to 0.78 of the width, and the centres stay below 0.2 or above 0.8.
            var x = i % 2 == 0 ? k.F(0.06f, 0.2f) : k.F(0.8f, 0.94f);
            k.Rock(k.X(x), k.Y(k.F(0.55f, 0.85f)), k.F(3, 6), Hex(0x7A7A8A));
        }

        Urchin(k, k.X(0.12f), k.Y(0.62f), 2.5f, Purple);
        Urchin(k, k.X(0.88f), k.Y(0.7f), 2.5f, Hex(0x4A2A6A));
        // Who else lives in the cave: a pair of eyes in the dark and two little shrimps.
        foreach (var (x, y) in new[] { (0.3f, 0.62f), (0.7f, 0.58f) })
        {
            k.Flat(Circle(k.X(x), k.Y(y), k.U * 1.1f), Hex(0xFFF0A0));
            // The second eye is set off by 3 kit units and not by a fraction of the width, so the
            // pair keeps its spacing in boxes of different shape.
            k.Flat(Circle(k.X(x) + k.U * 3, k.Y(y), k.U * 1.1f), Hex(0xFFF0A0));
        }

        foreach (var (x, y, d) in new[] { (0.32f, 0.82f, 1f), (0.68f, 0.8f, -1f) })
        {
            k.At(k.X(x), k.Y(y), 0.2f, s =>
            {
                // d is 1 or -1 and turns the two shrimps towards each other. The body is one curve
                // stroked twice, 10 wide in dark and 8 in pink, for a rim of 1.
                s.Stroke(Curve(-d * 20, -4, 0, -20, d * 20, 0), Deep, 10);
                s.Stroke(Curve(-d * 20, -4, 0, -20, d * 20, 0), Hex(0xFF9AAA), 8);
                s.Stroke(Curve(d * 18, -2, d * 30, -20, d * 40, -24), Hex(0xFF9AAA), 1);
                s.Flat(Circle(d * 16, -4, 1.6f), Deep);
            });
        }

        k.At(k.X(0.5f), k.Y(0.62f), 0.66f, s =>
        {
            var shell = Hex(0xD84A2A);
            s.Stroke(Curve(-6, -22, -30, -60, -60, -50), shell, 1.2f);
            s.Stroke(Curve(6, -22, 30, -60, 60, -50), shell, 1.2f);
            // The step of 2 visits -1 and 1, so one set of numbers draws both claws and the three
            // legs on each side.
            for (var side = -1; side <= 1; side += 2)
            {
                s.Bar(side * 8, -14, side * 22, -28, shell, 3);
                s.Fill(Smooth(side * 20, -28, side * 30, -46, side * 40, -40, side * 34, -24), Light(shell, 0.15f), Dark(shell, 0.2f));
                s.Fill(Poly(side * 34, -40, side * 44, -50, side * 40, -36), shell);
                for (var j = 0; j < 3; j++)
                {
                    s.Bar(side * 8, -4 + j * 6, side * 20, 2 + j * 6, shell, 1.4f);
                }
            }

            for (var j = 0; j < 5; j++)
            {
                // The tail segments narrow from 9 to 5 and lie 6 apart with a half height of 4, so
                // each overlaps the one before by 2 units like plates.
                s.Fill(Oval(0, 4 + j * 6, 9 - j, 4), Light(shell, 0.1f), Dark(shell, 0.2f));
            }

            s.Fill(Poly(0, 32, -10, 40, 10, 40), shell);
            // The front shell goes over the tail's first segment and the roots of legs and claws.
            s.Fill(Oval(0, -12, 10, 14), Light(shell, 0.2f), shell);
            s.Fill(Circle(-4, -22, 2.2f), Hex(0x1A1A1A));
            s.Fill(Circle(4, -22, 2.2f), Hex(0x1A1A1A));
        });
        k.Weed(k.X(0.1f), k.Y(0.96f), 24, Green);
        k.Weed(k.X(0.9f), k.Y(0.96f), 22, Hex(0x3FA08A));
        Anemone(k, k.X(0.16f), k.Y(0.3f), 6, Pink);
        Anemone(k, k.X(0.86f), k.Y(0.34f), 5, Yellow);
        Shoal(k, 0.05f, 0.05f, 0.95f, 0.16f, 5, 3.5f);
        k.Starfish(k.X(0.3f), k.Y(0.95f), 3, Orange);
        k.Shell(k.X(0.7f), k.Y(0.96f), 2.4f, Pink);
    }

    private static void Temple(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x6AC8D8), Hex(0x0E3A70), 5);
        Floor(k, 0.84f, Hex(0xE0D0A8));
        var stone = Hex(0xD8CCB0);
        k.At(k.X(0.5f), k.Y(0.55f), 0.95f, s =>
        {
            // The dark interior is laid first, then the figure, then the building's front, so the
            // statue is seen between the columns and not on them.
            s.Fill(Rect(-48, -24, 48, 26), Hex(0x1E4A6A), Hex(0x0E2A48), false);
            // A golden figure on a plinth inside, with its crown.
            s.Fill(Rect(-7, 14, 7, 26), stone, Dark(stone, 0.3f));
            s.Fill(Smooth(-12, 14, -10, 4, 10, 4, 12, 14), Hex(0xE8C050), Hex(0xB08A2A));
            s.Fill(Circle(0, -2, 6), Hex(0xF0D070), Hex(0xC09A3A));
            s.Fill(Poly(-6, -7, -5, -13, -2, -9, 0, -14, 2, -9, 5, -13, 6, -7), Hex(0xFFD54A));
            s.Flat(Circle(-2, -2, 0.9f), Deep);
            s.Flat(Circle(2, -2, 0.9f), Deep);
            s.Fill(Rect(-60, 34, 60, 40), Dark(stone, 0.1f), Dark(stone, 0.3f));
            s.Fill(Rect(-52, 26, 52, 34), stone, Dark(stone, 0.25f));
            s.Fill(Poly(-50, -26, 0, -46, 50, -26), stone, Dark(stone, 0.2f));
            s.Fill(Rect(-50, -28, 50, -22), Dark(stone, 0.1f));
            // There is no column at 0, which leaves the statue in view, and none at 40, where the
            // broken stump stands instead; the four places are symmetrical.
            foreach (var x in new[] { -40f, -20f, 20f })
            {
                s.Fill(Rect(x - 5, -22, x + 5, 26), stone, Dark(stone, 0.3f));
                s.Fill(Rect(x - 7, -22, x + 7, -18), Light(stone, 0.1f));
                s.Fill(Rect(x - 7, 22, x + 7, 26), Light(stone, 0.1f));
                // Three grooves at -2, 0 and 2 from the column's centre.
                for (var j = -2; j <= 2; j += 2)
                {
                    s.LineTo(x + j, -20, x + j, 24, Dark(stone, 0.25f), 0.5f);
                }
            }

            // The last column has fallen and broken.
            s.Fill(Rect(35, 8, 45, 26), stone, Dark(stone, 0.3f));
            s.Fill(Rect(50, 20, 80, 28, 2), stone, Dark(stone, 0.3f));
            s.Fill(Circle(0, -34, 4), Hex(0x5AD0E0));
            for (var i = 0; i < 16; i++)
            {
                // Patches of growth are scattered over the finished stonework, so they have to
                // come after the columns and the roof.
                s.Flat(Circle(s.F(-50, 50), s.F(-40, 30), s.F(1, 2.2f)), Hex(0x6AA07A).WithAlpha(200));
            }

            // An amphora lies by the fallen column.
            s.Fill(Smooth(56, 34, 52, 24, 58, 14, 66, 14, 72, 24, 68, 34), Hex(0xD0804A), Hex(0x9A5A30));
            s.Fill(Rect(59, 8, 65, 15), Hex(0xC0703A));
            s.Stroke(Curve(59, 12, 54, 14, 56, 20), Deep, 0.8f);
            s.Stroke(Curve(65, 12, 70, 14, 68, 20), Deep, 0.8f);
            s.LineTo(53, 24, 71, 24, Hex(0x3A2A1A), 0.8f);
        });
        Shoal(k, 0.05f, 0.08f, 0.95f, 0.3f, 9, 4);
        k.Weed(k.X(0.08f), k.Y(0.92f), 30, Green);
        k.Weed(k.X(0.93f), k.Y(0.92f), 26, Hex(0x8AC04A));
        Branch(k, k.X(0.18f), k.Y(0.94f), 16, Pink, 2);
        Brain(k, k.X(0.8f), k.Y(0.94f), 6, Yellow);
        k.Bubbles(0.1f, 0.05f, 0.9f, 0.7f, 10);
        k.At(k.X(0.14f), k.Y(0.5f), 0.2f, s => AngelFish(s, Hex(0xFFD23A), Hex(0x2A5AC0), true));
    }

    private static void Moray(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x7ADAE0), Hex(0x125A8A));
        Floor(k, 0.9f, Sand);
        k.Fill(Smooth(k.X(-0.05f), k.Y(1), k.X(-0.05f), k.Y(0.25f), k.X(0.3f), k.Y(0.2f), k.X(0.55f), k.Y(0.5f), k.X(0.5f), k.Y(1)), Hex(0x9A8A7A), Hex(0x5A4A3A));
        for (var i = 0; i < 10; i++)
        {
            // Placed before the dark hole, which covers any rock that falls across it.
            k.Rock(k.X(k.F(0, 0.45f)), k.Y(k.F(0.35f, 0.9f)), k.F(4, 7), Hex(0x8A7A6A));
        }

        k.Fill(Oval(k.X(0.3f), k.Y(0.52f), k.U * 10, k.U * 8), Hex(0x1A1A24));
        // The figure's origin is the centre of the hole painted just before, so the eel's body
        // starts inside the dark; both positions have to be changed together.
        k.At(k.X(0.3f), k.Y(0.52f), 1, s =>
        {
            var skin = Hex(0x7AA84A);
            // The eel is a thick ribbon out of the hole, ending in its head.
            using var spine = Curve(0, 2, 14, -22, 36, -16);
            // Each stroke gets its own copy and the using declaration disposes the original.
            // Widths of 13 and 11.5 leave a dark rim of 0.75 along the ribbon.
            s.Stroke(new SKPath(spine), Deep, 13);
            s.Stroke(new SKPath(spine), skin, 11.5f);
            s.Stroke(Curve(2, 6, 16, -16, 36, -11), Light(skin, 0.35f), 3);
            s.Stroke(Curve(-2, -2, 10, -28, 34, -23), Dark(skin, 0.2f), 1.6f);
            for (var i = 0; i < 12; i++)
            {
                var t = (i + 0.5f) / 12;
                // Works out the point at t on the same quadratic curve as the spine, from its
                // points 0, 2 then 14, -22 then 36, -16. At t = 0.5 this gives x = 7 + 9 = 16 and
                // y = 0.5 - 11 - 4 = -14.5. Changing the spine means changing these numbers too.
                var x = (1 - t) * (1 - t) * 0 + 2 * (1 - t) * t * 14 + t * t * 36;
                var y = (1 - t) * (1 - t) * 2 + 2 * (1 - t) * t * -22 + t * t * -16;
                // The spots move off the centre line by 2 units at most each way, well inside the
                // ribbon's half width of 5.75.
                s.Flat(Circle(x + (i % 2 == 0 ? -2 : 2), y + (i % 3 - 1) * 2, 0.9f), Hex(0xE0E07A));
            }

            // The head covers the open end of the ribbon at 36, -16.
            s.Fill(Smooth(32, -24, 46, -26, 58, -18, 58, -12, 46, -8, 32, -8), Light(skin, 0.15f), Dark(skin, 0.15f));
            s.Fill(Poly(48, -14, 58, -15, 56, -10, 48, -11), Hex(0x5A1A2A));
            for (var i = 0; i < 3; i++)
            {
                s.Fill(Poly(50 + i * 2.5f, -14, 51 + i * 2.5f, -12.5f, 52 + i * 2.5f, -14), White, false);
            }

            s.Fill(Circle(44, -20, 2.2f), Yellow);
            s.Flat(Circle(44.5f, -20, 1.1f), Deep);
            for (var i = 0; i < 5; i++)
            {
                s.Flat(Circle(36 + i * 3, -22 + (i % 2) * 6, 0.8f), Hex(0xE0E07A));
            }
        });
        Fan(k, k.X(0.72f), k.Y(0.9f), 30, Pink);
        Branch(k, k.X(0.88f), k.Y(0.92f), 24, Yellow);
        Tubes(k, k.X(0.6f), k.Y(0.94f), 10, Purple);
        Anemone(k, k.X(0.15f), k.Y(0.3f), 6, Hex(0xFF9A6A));
        k.Starfish(k.X(0.1f), k.Y(0.62f), 3, Hex(0xFF4A6A));
        Shoal(k, 0.55f, 0.08f, 0.98f, 0.6f, 8, 4.5f);
        k.Bubbles(0.5f, 0.05f, 0.9f, 0.4f, 8);
    }

    private static void Angler(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        // A plain dark gradient takes the place of Water here, so there are no surface ripples or
        // light shafts.
        k.Band(0, 1, Hex(0x1A2A5A), Hex(0x04061A));
        for (var i = 0; i < 70; i++)
        {
            k.Flat(Circle(k.X(k.F(0, 1)), k.Y(k.F(0, 1)), k.U * k.F(0.2f, 0.6f)), Hex(0x7AF0FF).WithAlpha((byte)k.Rng.Range(60, 200)));
        }

        // Glowing jellies and a few lantern fish keep the dark from being empty.
        for (var i = 0; i < 6; i++)
        {
            var x = k.X((i + 0.5f) / 6);
            // The jellies keep to the top and bottom by turns, leaving the middle for the
            // anglerfish.
            var y = k.Y(i % 2 == 0 ? 0.18f : 0.8f);
            var colour = Bright[i % Bright.Length];
            k.Soft(Circle(x, y, k.U * 6), colour.WithAlpha(100), 2);
            k.Fill(Smooth(x - k.U * 4, y, x, y - k.U * 5, x + k.U * 4, y), Light(colour, 0.3f).WithAlpha(200), colour.WithAlpha(200), false);
            for (var j = 0; j < 4; j++)
            {
                k.Stroke(Curve(x - k.U * 3 + j * k.U * 2, y, x - k.U * 4 + j * k.U * 2, y + k.U * 4, x - k.U * 2 + j * k.U * 2, y + k.U * 8), colour.WithAlpha(180), k.U * 0.4f);
            }
        }

        k.At(k.X(0.48f), k.Y(0.52f), 0.9f, s =>
        {
            var skin = Hex(0x4A3A6A);
            s.Soft(Circle(30, -42, 10), Hex(0xFFF4A0).WithAlpha(140), 4);
            // The stalk ends at 30, -42, which is also the centre of the glow before it and the
            // lure after it; all three have to move together.
            s.Stroke(Curve(6, -20, 14, -50, 30, -42), Deep, 2.4f);
            s.Stroke(Curve(6, -20, 14, -50, 30, -42), skin, 1.2f);
            s.Fill(Circle(30, -42, 4), Hex(0xFFF8C0), Hex(0xFFD04A));
            s.Fill(Poly(-30, 0, -50, -16, -48, 16), Dark(skin, 0.1f));
            s.Fill(Smooth(-34, 0, -20, -24, 16, -26, 34, -6, 32, 20, 0, 26, -26, 16), Light(skin, 0.2f), Dark(skin, 0.2f));
            var mouth = Smooth(8, 2, 34, -6, 36, 18, 12, 14);
            s.Fill(mouth, Hex(0x1A0A2A));
            for (var i = 0; i < 5; i++)
            {
                // Each upper tooth sits 1.2 units higher at its base than the last, following the
                // rising lip. The upper tips end at y = 6 and the lower ones at 9, so the rows do
                // not touch.
                s.Fill(Poly(14 + i * 4.5f, -1 + i * -1.2f, 16 + i * 4.5f, 6, 18 + i * 4.5f, -2 + i * -1.2f), White, true, 0.4f);
                s.Fill(Poly(14 + i * 4.5f, 15, 16 + i * 4.5f, 9, 18 + i * 4.5f, 15 - i * 0.2f), White, true, 0.4f);
            }

            s.Fill(Circle(4, -12, 5), White);
            s.Flat(Circle(5, -12, 3), Deep);
            s.Fill(Smooth(-10, 10, -2, 20, -16, 22), Dark(skin, 0.15f));
            for (var i = 0; i < 6; i++)
            {
                // The distance from 2.5, the middle of six lights, lifts the outer ones: y is 8.25
                // at the ends and 11.25 in the middle, which follows the curve of the belly.
                s.Fill(Circle(-22 + i * 6, 12 - MathF.Abs(i - 2.5f) * 1.5f, 1), Hex(0x7AF0FF), false);
            }
        });
        k.Bubbles(0.1f, 0.1f, 0.9f, 0.9f, 8, 1);
        k.Fill(Smooth(k.X(-0.1f), k.Y(1.05f), k.X(0.3f), k.Y(0.93f), k.X(0.7f), k.Y(0.96f), k.X(1.1f), k.Y(1.05f)), Hex(0x2A2A40), Hex(0x10101A));
        // Glowing tube worms on the deep floor, each tipped with its own colour.
        for (var i = 0; i < 9; i++)
        {
            var x = k.X((i + k.F(0.2f, 0.8f)) / 9);
            var top = k.Y(k.F(0.84f, 0.92f));
            var colour = Bright[i % Bright.Length];
            // The tube starts below the box at 1.02 so that its lower end is out of view. Tube,
            // glow and tip are then laid in that order on the same top point.
            k.Bar(x, k.Y(1.02f), x + k.F(-1, 1) * k.U, top, Hex(0x5A5070), k.U * 1.2f);
            k.Soft(Circle(x, top, k.U * 2.4f), colour.WithAlpha(140), 1);
            k.Fill(Circle(x, top, k.U * 1.1f), Light(colour, 0.4f), colour, false);
        }
    }

    private static void Oyster(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x8ADAF0), Hex(0x1A5A98));
        Floor(k, 0.72f, Hex(0xEEDDB0));
        // These two weeds are drawn before the oyster, so they grow behind it.
        k.Weed(k.X(0.3f), k.Y(0.9f), 20, Green);
        k.Weed(k.X(0.66f), k.Y(0.9f), 18, Hex(0x3FA08A));
        k.At(k.X(0.5f), k.Y(0.58f), 0.9f, s =>
        {
            var shell = Hex(0xA89AB8);
            s.Fill(Smooth(-44, 4, -30, -36, 0, -44, 30, -36, 44, 4, 0, 0), Light(shell, 0.2f), Dark(shell, 0.2f));
            for (var i = 0; i < 7; i++)
            {
                // Seven ribs fan out from the hinge at 0, 0. Their ends run from x = -36 to 36,
                // and rise from y = -21 at the sides to -30 in the middle, following the shell's
                // round edge.
                s.Stroke(Curve(0, 0, -30 + i * 10, -20, -36 + i * 12, -30 + MathF.Abs(i - 3) * 3), Dark(shell, 0.2f), 0.7f);
            }

            for (var j = 1; j < 4; j++)
            {
                s.Stroke(Curve(-38 + j * 7, -4 - j * 3, 0, -44 + j * 9, 38 - j * 7, -4 - j * 3), Light(shell, 0.3f), 0.8f);
            }

            for (var i = 0; i < 6; i++)
            {
                var bx = s.F(-30, 30);
                var by = s.F(-30, -10);
                s.Fill(Poly(bx - 2.6f, by + 1.6f, bx - 1.1f, by - 1.4f, bx + 1.1f, by - 1.4f, bx + 2.6f, by + 1.6f), Hex(0xE8E0D0), true, 0.5f);
                s.LineTo(bx - 0.6f, by - 1.2f, bx + 0.6f, by - 1.2f, Deep, 0.6f);
            }

            // The soft inside goes between the two shells: over the upper one, with its front then
            // covered by the lower.
            s.Fill(Oval(0, 8, 38, 9), Hex(0xF4ECF8), Hex(0xC8B0E0));
            var lower = new SKPathBuilder();
            lower.MoveTo(-44, 8);
            lower.QuadTo(0, 56, 44, 8);
            for (var i = 0; i < 8; i++)
            {
                // The lip runs back from right to left in eight steps of 11, which add up to the
                // full 88 between 44 and -44, with the control points alternating to give a wavy
                // edge.
                lower.QuadTo(44 - (i + 0.5f) * 11, i % 2 == 0 ? 14 : 9, 44 - (i + 1) * 11, 10);
            }

            lower.Close();
            s.Fill(lower, Light(shell, 0.1f), Dark(shell, 0.3f));
            for (var i = 0; i < 5; i++)
            {
                s.Stroke(Curve(-30 + i * 15, 14, -24 + i * 12, 26, 0, 36), Dark(shell, 0.2f), 0.6f);
            }

            s.Soft(Circle(0, 4, 16), Hex(0xFFFFFF).WithAlpha(170), 4);
            // The pearl follows both shells, over its own glow, and the shine goes on last.
            s.Fill(Circle(0, 4, 10), Hex(0xFFFFFF), Hex(0xE0D8F0));
            s.Shine(0, 4, 10);
        });
        k.Rock(k.X(0.12f), k.Y(0.84f), 12, Hex(0x7A7A8A));
        Branch(k, k.X(0.88f), k.Y(0.86f), 34, Pink);
        Fan(k, k.X(0.15f), k.Y(0.76f), 24, Hex(0xFFB03A));
        Brain(k, k.X(0.76f), k.Y(0.92f), 7, Hex(0x9AD05A));
        for (var i = 0; i < 5; i++)
        {
            k.Fill(Circle(k.X(0.3f + i * 0.1f), k.Y(0.93f + (i % 2) * 0.03f), k.U * 1.2f), White);
        }

        Shoal(k, 0.05f, 0.08f, 0.95f, 0.4f, 9, 4);
        k.Bubbles(0.35f, 0.05f, 0.65f, 0.35f, 10);
    }

    private static void Nautilus(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x5A9AD0), Hex(0x0E2058), 5);
        Floor(k, 0.9f, Hex(0xD8C8A8));
        var n = k.Wide ? 4 : 3;
        for (var i = 0; i < n; i++)
        {
            // The second shell is the large one, and the tilt at the end of the call turns each
            // shell 14 degrees further than the last, from -14, with the second one level.
            var size = i == 1 ? 0.6f : 0.36f;
            var stripe = new[] { Hex(0xC06A3A), Hex(0xA05A8A), Hex(0xD08A2A), Hex(0x8A5A3A) }[i % 4];
            k.At(k.X((i + 0.5f) / n), k.Y(i % 2 == 0 ? 0.32f : 0.58f), size, s =>
            {
                for (var j = 0; j < 8; j++)
                {
                    // The tentacles come before the shell, which covers their starting points.
                    s.Stroke(Curve(-22, 4 + j, -36 - j * 2, 10 + j * 2, -44 + j, 20 + j * 2), Hex(0xE8B89A), 1.5f);
                }

                var spiral = new SKPathBuilder();
                spiral.MoveTo(30, 0);
                for (var t = 0f; t < MathF.Tau * 2.2f; t += 0.2f)
                {
                    // The radius shrinks by a constant factor per angle, as in a logarithmic
                    // spiral: 30 at the rim, about 9.7 after one turn and about 2.5 when the loop
                    // stops at 2.2 turns.
                    var rr = 30 * MathF.Exp(-0.18f * t);
                    spiral.LineTo(MathF.Cos(t) * rr, MathF.Sin(t) * rr);
                }

                s.Fill(Circle(0, 0, 30), Hex(0xFFF4E8), Hex(0xE8D0C0));
                using (var clip = Circle(0, 0, 30))
                {
                    s.Canvas.Save();
                    // The stripes reach out to radius 34, past the shell's 30, so the clip is what
                    // gives them a clean end at the rim.
                    s.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
                    for (var j = 0; j < 7; j++)
                    {
                        var a = -1.2f + j * 0.42f;
                        s.Fill(Smooth(MathF.Cos(a) * 10, MathF.Sin(a) * 10, MathF.Cos(a + 0.2f) * 34, MathF.Sin(a + 0.2f) * 34, MathF.Cos(a + 0.4f) * 30, MathF.Sin(a + 0.4f) * 30), stripe, false);
                    }

                    s.Canvas.Restore();
                }

                // Built before the shell but stroked after the stripes, as they would otherwise
                // cover it.
                s.Stroke(spiral, Deep, 0.8f);
                s.Fill(Circle(-26, 6, 3), White);
                s.Flat(Circle(-26.5f, 6, 1.6f), Deep);
            }, (i - 1) * 14);
        }

        Shoal(k, 0.05f, 0.05f, 0.95f, 0.85f, 10, 3.5f);
        Bed(k, 0.96f, 7);
        k.Bubbles(0.05f, 0.05f, 0.95f, 0.85f, 12);
    }

    private static void Parrotfish(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x9AF0E8), Hex(0x1A8AB8));
        Floor(k, 0.8f, Hex(0xF4E4C0));
        Fan(k, k.X(0.3f), k.Y(0.8f), 24, Hex(0xFFB03A));
        Branch(k, k.X(0.7f), k.Y(0.82f), 24, Hex(0x6AD0FF), 3);
        var heads = new[] { Hex(0xE0B040), Hex(0xB08AD0), Hex(0x9AD05A), Hex(0xF08A8A) };
        for (var i = 0; i < 5; i++)
        {
            // Five heads alternate between a back row at 0.84 with radius 12 and a lower one at
            // 0.9 with radius 9. There are four colours, so the fifth head takes the first one
            // again.
            Brain(k, k.X(0.1f + i * 0.2f), k.Y(0.84f + (i % 2) * 0.06f), 12 - (i % 2) * 3, heads[i % heads.Length]);
        }

        k.At(k.X(0.45f), k.Y(0.45f), 0.8f, s => Parrot(s, Hex(0x3AC8A8), Hex(0xF07AB0)));
        k.At(k.X(0.85f), k.Y(0.22f), 0.32f, s => Parrot(s, Hex(0x5A8AF0), Hex(0xFFD23A)), 8);
        for (var i = 0; i < 14; i++)
        {
            k.Flat(Circle(k.X(0.72f + i * 0.012f), k.Y(0.55f + (i % 3) * 0.02f), k.U * 0.6f), Hex(0xF4E4C0));
        }

        Shoal(k, 0.05f, 0.06f, 0.95f, 0.3f, 8, 4);
        k.Weed(k.X(0.2f), k.Y(0.97f), 18, Green);
        k.Weed(k.X(0.8f), k.Y(0.97f), 22, Hex(0x8AC04A));
        k.Bubbles(0.05f, 0.3f, 0.95f, 0.7f, 10);
    }

    private static void Parrot(WaterKit s, SKColor body, SKColor fins)
    {
        s.Fill(Poly(-18, 0, -46, -18, -40, 0, -46, 18), fins);
        s.Fill(Smooth(-20, -14, 0, -30, 20, -14), fins);
        var shape = Smooth(-34, 0, -10, -18, 26, -16, 40, 0, 26, 16, -10, 18);
        // The fill takes a copy because the outline also serves as the clip for the scales, and it
        // is disposed after the Restore.
        s.Fill(new SKPath(shape), Light(body, 0.3f), Dark(body, 0.2f));
        s.Canvas.Save();
        s.Canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 8; col++)
            {
                // Odd rows are moved by 3.5, half of the 7 units between scales, so the rows
                // interlock. The grid is larger than the fish in places and the clip trims it.
                s.Stroke(Curve(-28 + col * 7 + (row % 2) * 3.5f, -12 + row * 7, -24 + col * 7 + (row % 2) * 3.5f, -8 + row * 7, -28 + col * 7 + (row % 2) * 3.5f, -4 + row * 7), fins, 0.8f);
            }
        }

        s.Canvas.Restore();
        shape.Dispose();
        // The beak, eye and side fin follow the Restore, so the clip cannot cut them; the beak
        // reaches x = 42, past the body's tip at 40.
        s.Fill(Smooth(30, -6, 42, -2, 42, 4, 30, 6), Hex(0xFFE0A0));
        s.Fill(Circle(24, -6, 3.5f), White);
        s.Flat(Circle(25, -6, 2), Deep);
        s.Fill(Smooth(4, 6, 12, 18, 0, 16), fins);
    }

    private static void Garden(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x8AE8F0), Hex(0x1A7AB0));
        Floor(k, 0.7f, Sand);
        // Rows of corals climb from the front to the back of the garden, each kind in turn.
        var rows = 3;
        // Row 0 is the farthest one and is drawn first. The rows lie at 0.62, 0.77 and 0.92 of the
        // height, with 5, 6 and 7 corals and sizes 10, 15 and 20, so nearer growth is larger and
        // overlaps what stands behind it.
        for (var row = 0; row < rows; row++)
        {
            var y = k.Y(0.62f + row * 0.15f);
            var n = 5 + row;
            for (var i = 0; i < n; i++)
            {
                // Even rows move left by 0.15 of a slice and odd rows right by the same amount, so
                // corals do not stand in straight columns.
                var x = k.X((i + 0.5f + (row % 2) * 0.3f - 0.15f) / n);
                var colour = Bright[(i + row * 2) % Bright.Length];
                var size = 10 + row * 5;
                // Adding the row starts each row one kind later: row 0 begins with a branch and
                // row 1 with a brain coral.
                switch ((i + row) % 5)
                {
                    case 0: Branch(k, x, y, size * 2, colour, 3); break;
                    // Brain takes its centre where the others take their foot, so it is lifted 3
                    // units to sit on the ground rather than sink into it.
                    case 1: Brain(k, x, y - k.U * 3, size * 0.5f, colour); break;
                    case 2: Fan(k, x, y, size * 1.6f, colour); break;
                    case 3: Tubes(k, x, y, size * 0.9f, colour); break;
                    default: Anemone(k, x, y, size * 0.6f, colour); break;
                }
            }
        }

        Shoal(k, 0.05f, 0.06f, 0.95f, 0.45f, 14, 4.5f);
        k.Bubbles(0.05f, 0.05f, 0.95f, 0.5f, 12);
        k.At(k.X(0.5f), k.Y(0.22f), 0.2f, s => ClownFish(s, true));
    }

    private static void BusyReef(SKCanvas c, SKRect b, SeededRandom r)
    {
        var k = Kit(c, b, r);
        Water(k, Hex(0x7AE0F0), Hex(0x12609A), 6);
        Floor(k, 0.76f, Sand);
        Branch(k, k.X(0.06f), k.Y(0.86f), 34, Pink);
        Fan(k, k.X(0.22f), k.Y(0.82f), 26, Purple);
        Brain(k, k.X(0.4f), k.Y(0.88f), 9, Hex(0xE0B040));
        Anemone(k, k.X(0.58f), k.Y(0.9f), 12, Hex(0xC070E0));
        Tubes(k, k.X(0.75f), k.Y(0.9f), 14, Hex(0xFF8A5A));
        Branch(k, k.X(0.92f), k.Y(0.88f), 30, Yellow);
        // The little fish is placed straight above the anemone and drawn after it, so it hovers
        // over the tentacles.
        k.At(k.X(0.58f), k.Y(0.8f), 0.1f, s => ClownFish(s, true));
        // A simpler turtle with its own shapes: no clip, seams or hind flippers. It does not share
        // code with the Turtle scene, so a change there has no effect here.
        k.At(k.X(0.3f), k.Y(0.3f), 0.35f, s =>
        {
            s.Fill(Smooth(-14, -10, -40, -34, -46, -26, -22, -4), Hex(0x8AB85A));
            s.Fill(Smooth(16, -12, 40, -34, 46, -24, 24, -4), Hex(0x8AB85A));
            s.Fill(Oval(0, -30, 9, 10), Hex(0x8AB85A));
            s.Fill(Oval(0, 2, 24, 26), Hex(0xC89A4A), Hex(0x7A5A2A));
            s.Fill(Poly(-8, -10, 8, -10, 12, 4, 0, 14, -12, 4), Hex(0xD8AA5A));
            s.Fill(Circle(-3, -33, 1.4f), Deep, false);
            s.Fill(Circle(3, -33, 1.4f), Deep, false);
        }, 20);
        k.At(k.X(0.75f), k.Y(0.25f), 0.18f, s => Seahorse(s, Hex(0xFFB03A), false));
        k.At(k.X(0.8f), k.Y(0.58f), 0.2f, s => AngelFish(s, Hex(0xFFD23A), Hex(0x2A5AC0), false));
        k.Starfish(k.X(0.3f), k.Y(0.95f), 3.5f, Orange);
        k.Starfish(k.X(0.85f), k.Y(0.96f), 3, Hex(0xFF4A6A));
        Urchin(k, k.X(0.5f), k.Y(0.96f), 2, Hex(0x4A2A6A));
        k.Shell(k.X(0.66f), k.Y(0.97f), 2.4f, Pink);
        // The shoal comes after the larger animals and covers nearly the whole width, so small
        // fish may pass in front of them.
        Shoal(k, 0.02f, 0.05f, 0.98f, 0.7f, 22, 4);
        k.Bubbles(0.05f, 0.05f, 0.95f, 0.7f, 16);
        // Drawn last, so nothing in the scene covers it.
        k.At(k.X(0.52f), k.Y(0.5f), 0.22f, s =>
        {
            // A small pufferfish: spines, tail and fin round its body.
            for (var i = 0; i < 16; i++)
            {
                var a = i * MathF.Tau / 16;
                // As in Puffer, the spines start at radius 28 under a body of 30; there are 16
                // here instead of 22, each slightly wider to suit the small size.
                s.Fill(Poly(MathF.Cos(a - 0.12f) * 28, MathF.Sin(a - 0.12f) * 28, MathF.Cos(a) * 38, MathF.Sin(a) * 38, MathF.Cos(a + 0.12f) * 28, MathF.Sin(a + 0.12f) * 28), Hex(0xE8C050));
            }

            s.Fill(Poly(-28, 0, -44, -12, -44, 12), Hex(0xE8C050));
            s.Fill(Oval(0, 0, 30, 30), Hex(0xF2D46A));
            s.Flat(Smooth(-24, 8, 0, 28, 24, 8, 0, 16), Hex(0xFFF6D8));
            s.Fill(Circle(12, -8, 7), White);
            s.Flat(Circle(14, -8, 4), Deep);
        });
    }
}
