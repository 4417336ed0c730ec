/*
 * Paints the wider garden scenes: buildings, beds, a pond, a tree and a field, each in its own
 * private static method. A scene makes a Kit from the canvas, box and seeded generator, has Yard
 * lay down the setting, then paints its subject from far to near. Much of the effect rests on that
 * order, as when a tray or basket hides the lower part of its contents. Curves that must meet
 * other parts, such as bridge posts and ladder rungs, are computed from the same numbers as the
 * shapes they touch, so those numbers have to change together.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Garden grounds: buildings, beds, trees and the things left about them.</summary>
public sealed partial class GardenArt
{
    /// <summary>
    /// Layers go from wall and glass to plants, then the white frame, then gleams and door. The
    /// plants are painted over the glass, not under it, and it is the frame in front that makes
    /// them look enclosed.
    /// </summary>
    private static void Greenhouse(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Yard(k, Noon, horizon);
        var l = k.X(0.15f);
        var r = k.X(0.85f);
        var ground = k.Y(0.85f);
        var eaves = k.Y(0.42f);
        var ridge = k.Y(0.2f);
        k.Box2(l, ground - k.U * 5, r, ground, C(0xB85A3E), 0f);
        k.Poly(Kit.Fade(C(0xCFEFFF), 0.75f), l, ground - k.U * 5, l, eaves, k.X(0.5f), ridge, r, eaves, r, ground - k.U * 5);
        // Plants inside show through the glass.
        for (var i = 0; i < 8; i++)
        {
            // Every pot holds something else: tomatoes, a cactus, a fern, flowers, peppers.
            var px = l + (r - l) * (i + 0.5f) / 8;
            // The pots stand on top of the brick course, 5 units above ground, and are 6 in size.
            // The further 5.7, or 0.95 of that size, puts rim just inside the pot's mouth, and the
            // plants below are measured from it. A new pot size needs a new offset here.
            var rim = ground - k.U * 5 - k.U * 5.7f;
            k.Pot(px, ground - k.U * 5, k.U * 6, i % 3 == 0 ? C(0xD9734A) : i % 3 == 1 ? C(0x5A8AC0) : C(0xE8C860));
            // Plants repeat every five pots and pot colours every three, so a repeated plant gets
            // a different pot: pots 0 and 5 both hold tomatoes but use the first and third
            // colours. Among the eight pots, the flowers and the peppers occur once.
            switch (i % 5)
            {
                case 0:
                    k.Lines(C(0x4E9A3A), k.U * 0.8f, px, rim, px, rim - k.U * 16);
                    for (var t = 0; t < 4; t++)
                    {
                        k.Leaf(px, rim - k.U * (4 + t * 3.5f), px + (t % 2 == 0 ? -1 : 1) * k.U * 4, rim - k.U * (7 + t * 3.5f), k.U * 1.4f, C(0x5DAE4F));
                        // Fruit hangs on the side opposite the leaf of the same t, and the topmost
                        // one, t = 3, is orange as if still ripening.
                        k.Circle(px + (t % 2 == 0 ? 1 : -1) * k.U * 2, rim - k.U * (5 + t * 3.5f), k.U * 1.5f, t == 3 ? C(0xF0A040) : C(0xE0302A), 0.5f);
                    }

                    break;
                case 1:
                    k.Box2(px - k.U * 2, rim - k.U * 12, px + k.U * 2, rim, C(0x6AAE6A), k.U * 2);
                    k.Box2(px + k.U * 2, rim - k.U * 8, px + k.U * 4.5f, rim - k.U * 6, C(0x6AAE6A), k.U, 0.6f);
                    // This upright piece shares its lower corner with the sideways piece before
                    // it, and the overlap turns the two boxes into one bent arm.
                    k.Box2(px + k.U * 3.2f, rim - k.U * 11, px + k.U * 4.5f, rim - k.U * 6, C(0x6AAE6A), k.U * 0.6f, 0.6f);
                    k.Flower(px, rim - k.U * 12.5f, k.U * 1.2f, C(0xFF6FA0));
                    break;
                case 2:
                    k.Fern(px, rim, k.U * 10, C(0x4E9A52));
                    break;
                case 3:
                    for (var f = -1; f <= 1; f++)
                    {
                        // The middle stem is 8 high and the outer two 8 - 2 = 6, which rounds off
                        // the bunch. The flower on the next line repeats this expression, so both
                        // must change together to keep the heads on their stems.
                        k.Curve(C(0x4E9A3A), k.U * 0.6f, px, rim, px + f * k.U * 3, rim - k.U * (8 + Math.Abs(f) * -2));
                        k.Flower(px + f * k.U * 3, rim - k.U * (8 + Math.Abs(f) * -2), k.U * 1.4f, Petals[(i + f + 1) % Petals.Length]);
                    }

                    break;
                default:
                    k.Leaf(px, rim, px - k.U * 5, rim - k.U * 8, k.U * 2f, C(0x4E9A3A));
                    k.Leaf(px, rim, px + k.U * 5, rim - k.U * 9, k.U * 2f, C(0x5DAE4F));
                    k.Oval(px - k.U * 1.5f, rim - k.U * 4, k.U * 1.2f, k.U * 2.5f, C(0xF0D040), 0.5f);
                    k.Oval(px + k.U * 2f, rim - k.U * 5, k.U * 1.2f, k.U * 2.5f, C(0xE0302A), 0.5f);
                    break;
            }
        }

        // Hanging baskets under the roof.
        for (var i = 0; i < 2; i++)
        {
            var hx = l + (r - l) * (0.3f + i * 0.4f);
            var hy = k.Y(0.4f);
            // At 0.3 and 0.7 of the width the roof has fallen 0.4 of the way from ridge to eaves.
            // Starting the cord at 0.5 of that drop therefore puts its upper end just under the
            // glass.
            k.Lines(C(0x6E4A35), k.U * 0.4f, hx, ridge + (eaves - ridge) * 0.5f, hx, hy);
            k.Oval(hx, hy + k.U * 2, k.U * 4, k.U * 2.5f, C(0xB07A4A));
            for (var f = 0; f < 4; f++)
            {
                k.Flower(hx + k.U * (f - 1.5f) * 2.5f, hy + k.U * (f % 2) * 2, k.U * 1.1f, Petals[(i * 2 + f) % Petals.Length]);
            }
        }

        var panes = 6;
        for (var i = 0; i <= panes; i++)
        {
            var x = l + (r - l) * i / panes;
            // Gives the height of the roof above each bar, linear from eaves to ridge. For i = 3
            // the fraction is 1 and the bar reaches the ridge, for 0 and 6 it is 0, and for 1 it
            // is 1 - 2/3, a third of the way up. Dividing by 2f keeps the midpoint right for an
            // odd number of panes.
            var top = eaves + (ridge - eaves) * (1 - Math.Abs(i - panes / 2f) / (panes / 2f));
            k.Lines(C(0xF4F0E8), k.U * 1.2f, x, ground - k.U * 5, x, top);
        }

        k.Lines(C(0xF4F0E8), k.U * 1.2f, l, k.Y(0.62f), r, k.Y(0.62f));
        k.Lines(C(0xF4F0E8), k.U * 1.4f, l, eaves, k.X(0.5f), ridge, r, eaves);
        for (var i = 0; i < 5; i++)
        {
            var gx = l + (r - l) * k.R(0.1f, 0.9f);
            k.Lines(Kit.Fade(SKColors.White, 0.8f), k.U * 1.2f, gx, k.Y(0.5f), gx + k.U * 4, k.Y(0.45f));
        }

        k.Box2(k.X(0.46f), k.Y(0.6f), k.X(0.54f), ground - k.U * 5, Kit.Fade(C(0xCFEFFF), 0.6f), 0f);
        k.Stones(new SKRect(k.Box.Left, k.Y(0.88f), k.Box.Right, k.Box.Bottom), 16, C(0xC9C2B4));
        k.Pot(k.X(0.07f), k.Y(0.93f), k.U * 9, C(0xD9734A));
        k.Sunflower(k.X(0.93f), k.Y(0.95f), k.U * 30, k.U * 6);
    }
    private static void KoiPond(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.3f);
        Yard(k, Soft, horizon, fence: false);
        // The stone edge is simply a larger oval under the water; it shows as a border because it
        // exceeds the pond by 0.04 of k.W and of k.H.
        k.Oval(k.X(0.5f), k.Y(0.68f), k.W * 0.48f, k.H * 0.3f, C(0xA8A090));
        k.Pond(k.X(0.5f), k.Y(0.68f), k.W * 0.44f, k.H * 0.26f, C(0x3E8FB8), 5);
        var colours = new[] { C(0xFF8A3A), C(0xFFFFFF), C(0xE0302A), C(0xFFD23F) };
        for (var i = 0; i < 7; i++)
        {
            // Steps of 0.9 radians are close to a seventh of a full turn, 0.898, so seven fish end
            // up almost evenly spaced. A different number of fish needs a different step, or they
            // bunch up or overlap.
            var a = i * 0.9f;
            k.Canvas.Save();
            var fx = k.X(0.5f) + MathF.Cos(a) * k.W * 0.3f;
            var fy = k.Y(0.68f) + MathF.Sin(a) * k.H * 0.16f;
            // Fish draws facing right, so turning by the angle plus a quarter turn points it along
            // the ring: the fish at angle 0, on the right, faces down. The pivot is the fish's own
            // centre, which keeps it in place, and the Restore inside the loop stops the turns
            // from adding up.
            k.Canvas.RotateRadians(a + MathF.PI / 2, fx, fy);
            Fish(k, fx, fy, k.U * 4, colours[i % 4]);
            // Takes the next colour in the list so that the patch differs from the body; the
            // remainder sends the fourth colour back to the first. It is drawn while the canvas is
            // still turned and so follows the fish.
            k.Dot(fx + k.U, fy, k.U, colours[(i + 1) % 4]);
            k.Canvas.Restore();
        }

        // A red arched bridge over the water.
        var y = k.Y(0.56f);
        using (var arch = new SKPathBuilder())
        {
            arch.MoveTo(k.X(0.25f), y + k.U * 6);
            arch.QuadTo(k.X(0.5f), y - k.U * 16, k.X(0.75f), y + k.U * 6);
            k.Stroke(arch, C(0x3B2A22), k.U * 5.5f);
            k.Stroke(arch, C(0xD8453A), k.U * 4f);
            // Clears the deck's curve before the handrail is traced in the same builder. Otherwise
            // the deck would be stroked again, thinner, along with the rail.
            arch.Reset();
            arch.MoveTo(k.X(0.25f), y - k.U * 4);
            arch.QuadTo(k.X(0.5f), y - k.U * 26, k.X(0.75f), y - k.U * 4);
            k.Stroke(arch, C(0xD8453A), k.U * 1.6f);
        }

        for (var i = 0; i <= 6; i++)
        {
            var t = i / 6f;
            var px = k.X(0.25f + 0.5f * t);
            // This is the deck's own curve: 6 - 44 * t * (1 - t), in multiples of k.U below y,
            // which is what its end points at +6 and control point at -16 give. At t = 0.5 the
            // result is -5, the crown. The rail's points all lie 10 higher, so posts of length 10
            // meet it exactly. Changing either curve means changing this line.
            var base0 = y + k.U * 6 - k.U * 22 * 4 * t * (1 - t) / 2;
            k.Lines(C(0xD8453A), k.U * 1.2f, px, base0, px, base0 - k.U * 10);
        }

        k.Stones(new SKRect(k.Box.Left, k.Y(0.9f), k.Box.Right, k.Box.Bottom), 16, C(0xB8AFA0));
        k.Bush(k.X(0.08f), k.Y(0.55f), k.U * 10, C(0xC4432E));
        k.Bush(k.X(0.92f), k.Y(0.5f), k.U * 11, C(0x4E9A52), C(0xFF9FC8));
    }
    private static void VegetablePatch(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.32f);
        Yard(k, Noon, horizon);
        // Three beds: climbing beans and tomatoes, then leafy heads of three kinds, then roots; every plant its own size.
        Bed(k, k.Y(0.4f), k.Y(0.56f), k.U * 3);
        Bed(k, k.Y(0.6f), k.Y(0.76f), k.U * 3);
        Bed(k, k.Y(0.8f), k.Y(0.98f), k.U * 3);
        // One loop fills all three beds, so a column holds a climber, a leafy head and a root that
        // share x and i. The count follows the width, and a width of 100 times k.U gives 6. The
        // minimum of four also ensures that each kind chosen below by i % 3 turns up.
        var n = Math.Max(4, (int)(k.W / (k.U * 16)));
        for (var i = 0; i < n; i++)
        {
            var x = k.X((i + 0.5f) / n) + k.U * k.R(-2f, 2f);
            var cane = k.Y(k.R(0.33f, 0.37f));
            // Both canes end at the same point and start 3 units to either side, forming a narrow
            // tent that the leaves then climb in alternation.
            k.Curve(C(0xB07A4A), k.U * 0.8f, x - k.U * 3, k.Y(0.52f), x, cane);
            k.Curve(C(0xB07A4A), k.U * 0.8f, x + k.U * 3, k.Y(0.52f), x, cane);
            for (var p = 0; p < 4; p++)
            {
                k.Leaf(x, k.Y(0.5f - p * 0.035f), x + k.U * (p % 2 == 0 ? 4 : -4), k.Y(0.48f - p * 0.035f), k.U * 1.3f, C(0x6CC24A));
            }

            if (i % 2 == 0)
            {
                k.Oval(x + k.U * 2, k.Y(0.46f), k.U * 1.2f, k.U * 2.5f, C(0x9AD86A), 0.5f);
            }
            else
            {
                for (var t = 0; t < 3; t++)
                {
                    // The middle tomato hangs lower, since t % 2 is 1 only for t = 1, and the last
                    // one is orange, so the three do not form a plain row.
                    k.Circle(x + k.U * (t - 1) * 2.4f, k.Y(0.44f + t % 2 * 0.03f), k.U * 1.6f, t == 2 ? C(0xF0A040) : C(0xE0302A), 0.5f);
                }
            }

            var cy = k.Y(0.7f) + k.U * k.R(-1f, 1f);
            var r = k.U * k.R(4.5f, 6f);
            switch (i % 3)
            {
                case 0:
                    k.Circle(x, cy, r, C(0x8CCB6A));
                    k.Circle(x, cy, r * 0.6f, C(0xB8E090), 0.6f);
                    k.Curve(C(0x5E9A4A), k.U * 0.5f, x - r * 0.5f, cy, x, cy - r * 0.35f, x + r * 0.5f, cy);
                    break;
                case 1:
                    for (var l = 0; l < 6; l++)
                    {
                        var a = l * MathF.PI / 3;
                        // Six leaves at 60 degree steps form a rosette, made flatter in height
                        // than in width so that it seems to be seen at a slant.
                        k.Leaf(x, cy, x + MathF.Cos(a) * r * 1.1f, cy + MathF.Sin(a) * r * 0.8f, r * 0.35f, C(0x9A3A6A));
                    }

                    break;
                default:
                    for (var l = 0; l < 6; l++)
                    {
                        var a = l * MathF.PI / 3;
                        k.Leaf(x, cy, x + MathF.Cos(a) * r * 1.2f, cy + MathF.Sin(a) * r * 0.9f, r * 0.35f, C(0x5E9A4A));
                    }

                    k.Circle(x, cy, r * 0.55f, C(0xF4F0E0), 0.6f);
                    // The bounding circle is a little smaller than the pale disc beneath, 0.5
                    // against 0.55 of r, which keeps the dots off its outline.
                    k.Dots(Ring(x, cy, r * 0.5f), C(0xE0D8C0), r * 0.22f, r * 0.06f);
                    break;
            }

            var ry = k.Y(0.9f);
            var root = i % 3 == 2 ? C(0xE0304A) : i % 3 == 1 ? C(0x8A2A4A) : C(0xF08A2A);
            // The colour and the shape of a root hang on the same remainder: 0 gives an orange
            // taper, 1 and 2 round roots in dark and bright red. Both lines must agree if a kind
            // is added.
            if (i % 3 == 0)
            {
                k.Poly(root, x - k.U * 2, ry - k.U * 2, x + k.U * 2, ry - k.U * 2, x, ry + k.U * k.R(5f, 7f));
            }
            else
            {
                k.Circle(x, ry, k.U * k.R(2.2f, 3f), root, 0.8f);
            }

            for (var l = -1; l <= 1; l++)
            {
                // The leaves spring from 2 units above ry, level with the shoulders of the tapered
                // root, and are drawn after the root so that their bases sit on top of it.
                k.Leaf(x, ry - k.U * 2, x + l * k.U * 3, ry - k.U * k.R(7f, 10f), k.U * 0.9f, C(0x4E9A3A));
            }
        }

        k.Circle(k.X(0.9f), k.Y(0.9f), k.U * 7, C(0xF08A2A));
        k.Lines(C(0x4E9A3A), k.U * 1.2f, k.X(0.9f), k.Y(0.9f) - k.U * 7, k.X(0.9f) + k.U * 2, k.Y(0.9f) - k.U * 10);
        k.Bird(k.X(0.2f), k.Y(0.28f), k.U * 4, C(0x8A6042), C(0xE8742F), C(0x3B2A22));

        // A spade left in the roots and a rabbit helping itself at the lettuces.
        var sx = k.X(0.6f);
        k.Lines(C(0xB07A4A), k.U * 1.4f, sx, k.Y(0.86f), sx + k.U * 2, k.Y(0.76f));
        k.Box2(sx + k.U, k.Y(0.755f), sx + k.U * 4, k.Y(0.765f), C(0xB07A4A), k.U * 0.4f, 0.6f);
        // The blade is painted after the shaft and begins where the shaft ends, so it covers the
        // shaft's lower tip.
        k.Poly(C(0xA0A8B0), sx - k.U * 2.5f, k.Y(0.86f), sx + k.U * 2.5f, k.Y(0.86f), sx + k.U * 2, k.Y(0.92f), sx - k.U * 2, k.Y(0.92f));
        var bunny = k.X(0.12f);
        k.Rabbit(bunny, k.Y(0.62f), k.U * 8, C(0xB8A898));
        // Puts a leaf at the rabbit's mouth. The offsets are plain multiples of k.U and not taken
        // from the rabbit's size of 8, so resizing the rabbit means moving the leaf.
        k.Leaf(bunny + k.U * 4.4f, k.Y(0.62f) - k.U * 5, bunny + k.U * 7.2f, k.Y(0.62f) - k.U * 6, k.U * 0.8f, C(0x8CCB6A));
    }
    /// <summary>
    /// Builds a circular path used as the limit for a dot pattern. Detach passes the path to the
    /// caller, so disposing the builder does not affect it.
    /// </summary>
    private static SKPath Ring(float x, float y, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, r);
        return b.Detach();
    }
    private static void PottingShed(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.55f);
        Yard(k, Soft, horizon, back: Backdrop.Wall);
        var x = k.X(0.45f);
        var ground = k.Y(0.85f);
        var w = k.U * 42;
        var h = k.U * 34;
        k.Shadow(x, ground, w * 0.6f, k.U * 3);
        k.Box2(x - w / 2, ground - h, x + w / 2, ground, C(0x7FB8A8), 0f);
        // Draws the nine seams that split the front into ten boards; the outer edges, at 0 and 10
        // tenths, are left to the two darker lines that follow.
        for (var i = 1; i < 10; i++)
        {
            k.Lines(C(0x5E9A8A), k.U * 0.6f, x - w / 2 + w * i / 10, ground - h, x - w / 2 + w * i / 10, ground);
        }

        k.Lines(C(0x3B2A22), k.Line, x - w / 2, ground - h, x - w / 2, ground);
        k.Lines(C(0x3B2A22), k.Line, x + w / 2, ground - h, x + w / 2, ground);
        k.PolyEdge(C(0x8A5A3B), 1f, x - w / 2 - k.U * 4, ground - h, x, ground - h - k.U * 16, x + w / 2 + k.U * 4, ground - h);
        k.Box2(x - w * 0.35f, ground - h * 0.75f, x - w * 0.05f, ground, C(0xF4F0E8), k.U);
        k.Box2(x + w * 0.08f, ground - h * 0.75f, x + w * 0.4f, ground - h * 0.4f, C(0xBFE6F5), k.U * 0.5f);
        k.Lines(C(0xF4F0E8), k.U, x + w * 0.24f, ground - h * 0.75f, x + w * 0.24f, ground - h * 0.4f);
        // The sill spans 0.36 to 0.42 of h and hides the window's lower edge at 0.4. The pots then
        // stand at 0.42, on the sill's top, so sill and pots must move together.
        k.Box2(x + w * 0.06f, ground - h * 0.42f, x + w * 0.42f, ground - h * 0.36f, C(0xF4F0E8), k.U * 0.5f);
        for (var i = 0; i < 3; i++)
        {
            k.Pot(x + w * (0.13f + i * 0.12f), ground - h * 0.42f, k.U * 4, C(0xD9734A));
            // Petals is indexed directly here, without the remainder used in the other scenes, so
            // it needs at least three colours for this loop.
            k.Flower(x + w * (0.13f + i * 0.12f), ground - h * 0.42f - k.U * 5, k.U * 1.2f, Petals[i]);
        }

        // Tools leaning by the door: a rake and a spade; a stack of pots.
        var tx = x + w / 2 + k.U * 4;
        // Both tools start beyond the right wall by the width of the roof's overhang and are
        // painted after the shed, which keeps them clear of the boards.
        k.Lines(C(0xB07A4A), k.U * 1.2f, tx, ground, tx + k.U * 4, ground - h * 0.9f);
        k.Lines(C(0x8A8A8A), k.U * 1.2f, tx + k.U * 1, ground - h * 0.9f, tx + k.U * 8, ground - h * 0.88f);
        for (var i = 0; i < 5; i++)
        {
            // The five tines run from 1.5 to 7.5 units and so stay inside the rake's head, which
            // spans 1 to 8.
            k.Lines(C(0x8A8A8A), k.U * 0.6f, tx + k.U * (1.5f + i * 1.5f), ground - h * 0.89f, tx + k.U * (1.5f + i * 1.5f), ground - h * 0.83f);
        }

        k.Lines(C(0xB07A4A), k.U * 1.2f, tx + k.U * 10, ground - h * 0.1f, tx + k.U * 12, ground - h * 0.8f);
        k.Poly(C(0xA0A8B0), tx + k.U * 7, ground, tx + k.U * 13, ground, tx + k.U * 12, ground - h * 0.2f, tx + k.U * 8, ground - h * 0.2f);
        for (var i = 0; i < 4; i++)
        {
            k.Pot(k.X(0.12f), ground - i * k.U * 3, k.U * 8, C(0xD9734A));
        }

        k.Flowers(new SKRect(k.Box.Left, k.Y(0.88f), k.Box.Right, k.Box.Bottom), 20, Petals);
    }
    private static void Wheelbarrow(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Yard(k, Noon, horizon, behind: b => b.Sun(b.X(0.12f), b.Y(0.12f), b.U * 6, C(0xFFD45C)), back: Backdrop.Cottage);
        var x = k.X(0.5f);
        var y = k.Y(0.72f);
        var s = k.U * 28;
        k.Shadow(x, y + s * 0.6f, s * 1.2f, s * 0.1f);
        k.Lines(C(0x6E4A35), s * 0.08f, x - s * 0.5f, y + s * 0.1f, x - s * 0.6f, y + s * 0.55f);
        k.Lines(C(0x8A5A3B), s * 0.08f, x - s * 0.9f, y - s * 0.1f, x - s * 1.5f, y - s * 0.3f);
        // Flowers heaped in the tray.
        for (var i = 0; i < 30; i++)
        {
            var fx = x + s * k.R(-0.85f, 0.85f);
            // The last factor lowers flowers towards the sides and shapes the heap: with 0.7
            // drawn, a flower in the middle rises 0.7 of s, while one 0.85 of s from the centre
            // rises only 0.7 * 0.49, about 0.34. The lowest ones fall below the tray's rim at 0.25
            // and are hidden by the tray, which is painted next.
            var fy = y - s * k.R(0.2f, 0.7f) * (1f - Math.Abs(fx - x) / s * 0.6f);
            k.Leaf(fx, fy, fx + k.U * 3, fy + k.U * 2, k.U * 1.3f, C(0x4E9A3A));
            k.Flower(fx, fy, k.U * 2f, Petals[i % Petals.Length]);
        }

        k.Poly(C(0x3E7EC0), x - s, y - s * 0.25f, x + s, y - s * 0.25f, x + s * 0.7f, y + s * 0.3f, x - s * 0.6f, y + s * 0.3f);
        k.Lines(C(0x2E5E90), k.U * 0.8f, x - s * 0.85f, y, x + s * 0.85f, y);
        k.Circle(x + s * 0.75f, y + s * 0.4f, s * 0.25f, C(0x3B3B3B));
        k.Circle(x + s * 0.75f, y + s * 0.4f, s * 0.1f, C(0xB8C0C8));
        // The fence is drawn after the barrow so that it stands in the foreground, in front of the
        // wheel.
        k.Fence(k.Y(0.95f) + k.U * 4, k.U * 7, C(0xFFFBF2));
        k.Butterfly(k.X(0.75f), k.Y(0.35f), k.U * 4, C(0xFF6FA0));
    }
    private static void AppleTree(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.7f);
        Yard(k, Evening, horizon);
        var x = k.X(0.5f);
        k.LeafyTree(x, k.Y(0.92f), k.H * 0.95f, C(0x5DAE4F), C(0xE0302A));
        // These apples are scattered over the crown after the tree is painted, and one in four is
        // yellow.
        for (var i = 0; i < 18; i++)
        {
            k.Circle(x + k.W * k.R(-0.3f, 0.3f), k.Y(k.R(0.12f, 0.55f)), k.U * 2.2f, i % 4 == 0 ? C(0xFFD23F) : C(0xE0302A), 0.5f);
        }

        // A wooden ladder against the trunk and a basket of picked apples.
        var lx = x + k.U * 14;
        k.Lines(C(0xC09060), k.U * 1.4f, lx, k.Y(0.95f), lx - k.U * 6, k.Y(0.4f));
        k.Lines(C(0xC09060), k.U * 1.4f, lx + k.U * 8, k.Y(0.95f), lx + k.U * 2, k.Y(0.4f));
        for (var i = 1; i < 8; i++)
        {
            var t = i / 8f;
            var ry = k.Y(0.95f - 0.55f * t);
            // The rungs follow the rails by sharing their slope: both rails lean 6 units left over
            // the full climb, so a rung at t shifts by 6 * t. At t = 0.5 it runs from lx - 3 to lx
            // + 5, still 8 long. Changing the lean in the rails alone would leave the rungs
            // hanging free.
            k.Lines(C(0xA07040), k.U * 1f, lx - k.U * 6 * t, ry, lx + k.U * 8 - k.U * 6 * t, ry);
        }

        var bx = k.X(0.22f);
        var by = k.Y(0.92f);
        for (var i = 0; i < 7; i++)
        {
            // The apples go in before the basket, whose top is 8 units above by and hides their
            // lower halves. With centres up to 7.5 to either side and a radius of 2.5, the outer
            // ones just reach the basket's sides at 10.
            k.Circle(bx + k.U * (i - 3) * 2.5f, by - k.U * 8 - i % 2 * k.U, k.U * 2.5f, C(0xE0302A), 0.5f);
        }

        k.Box2(bx - k.U * 10, by - k.U * 8, bx + k.U * 10, by, C(0xD19A56), k.U * 2);
        k.Lines(C(0x9A6B3A), k.U * 0.6f, bx - k.U * 10, by - k.U * 4, bx + k.U * 10, by - k.U * 4);
        for (var i = 0; i < 5; i++)
        {
            k.Circle(k.X(k.R(0.05f, 0.95f)), k.Y(k.R(0.85f, 0.98f)), k.U * 2, C(0xE0302A), 0.5f);
        }
    }
    private static void Scarecrow(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        // The with expression makes a copy of Evening with another Top, so other scenes that use
        // Evening keep their colours.
        Yard(k, Evening with { Top = C(0xE8846A) }, horizon, fence: false, behind: b => b.Sun(b.X(0.8f), b.Y(0.35f), b.U * 10, C(0xFFC860)));
        for (var i = 0; i < 14; i++)
        {
            var px = k.X(k.R(0f, 1f));
            var py = k.Y(k.R(0.62f, 0.98f));
            // Size grows with nearness: a pumpkin lying 0.4 of k.H below k.Y(0.6f) is scaled by
            // 0.5 + 0.4 * 2.5 = 1.5, and one close to that line by little more than 0.5.
            var pr = k.U * k.R(3f, 6f) * (0.5f + (py - k.Y(0.6f)) / k.H * 2.5f);
            k.Curve(C(0x4E9A3A), k.U * 0.8f, px - pr * 2, py + pr * 0.5f, px - pr, py - pr * 0.5f, px + pr * 2, py + pr * 0.3f);
            k.Oval(px, py, pr * 1.2f, pr * 0.85f, C(0xF08A2A));
            k.Curve(C(0xC96A1A), k.U * 0.5f, px, py - pr * 0.8f, px - pr * 0.3f, py, px, py + pr * 0.8f);
            k.Lines(C(0x4E7A2A), k.U, px, py - pr * 0.85f, px + k.U, py - pr * 1.2f);
        }

        var x = k.X(0.42f);
        var ground = k.Y(0.85f);
        k.Lines(C(0x8A5A3B), k.U * 2, x, ground, x, k.Y(0.25f));
        k.Lines(C(0x8A5A3B), k.U * 2, x - k.U * 22, k.Y(0.42f), x + k.U * 22, k.Y(0.42f));
        k.Poly(C(0x4A7FB5), x - k.U * 10, k.Y(0.38f), x + k.U * 10, k.Y(0.38f), x + k.U * 8, k.Y(0.65f), x - k.U * 8, k.Y(0.65f));
        // The sleeves reach 24 units to each side, past the crossbar's 22, so the wood drawn
        // earlier disappears inside them and only straw sticks out.
        k.Box2(x - k.U * 24, k.Y(0.38f), x + k.U * 24, k.Y(0.46f), C(0xD8453A), k.U * 2);
        k.Box2(x - k.U * 2, k.Y(0.5f), x + k.U * 2, k.Y(0.54f), C(0xFFD23F), k.U, 0.5f);
        for (var i = 0; i < 5; i++)
        {
            // The strands fan out from the cuff at 0.42, ending between 0.4 and 0.44, with lengths
            // alternating between 3 and 5 units for a ragged look. The next line mirrors them, so
            // the cuff positions must match the sleeve's 24.
            k.Lines(C(0xE8C85A), k.U * 0.8f, x - k.U * 24, k.Y(0.42f), x - k.U * (27 + i % 2 * 2), k.Y(0.4f + i * 0.01f));
            k.Lines(C(0xE8C85A), k.U * 0.8f, x + k.U * 24, k.Y(0.42f), x + k.U * (27 + i % 2 * 2), k.Y(0.4f + i * 0.01f));
        }

        k.Circle(x, k.Y(0.3f), k.U * 8, C(0xF4E2B0));
        k.Bead(x - k.U * 3, k.Y(0.29f), k.U * 1);
        k.Bead(x + k.U * 3, k.Y(0.29f), k.U * 1);
        k.Curve(C(0x3B2A22), k.U * 0.6f, x - k.U * 3, k.Y(0.33f), x, k.Y(0.345f), x + k.U * 3, k.Y(0.33f));
        k.Box2(x - k.U * 13, k.Y(0.22f), x + k.U * 13, k.Y(0.24f), C(0x8A6042), k.U);
        // The crown reaches down to 0.23, inside the brim's 0.22 to 0.24, so that no gap opens
        // between them. Head and hat are painted after the post and cover its top.
        k.Box2(x - k.U * 7, k.Y(0.13f), x + k.U * 7, k.Y(0.23f), C(0x8A6042), k.U * 2);
        // The bird stands at 0.38, the sleeve's upper edge, and 18 units out, within the sleeve's
        // length; moving the arms means moving the bird.
        k.Bird(x + k.U * 18, k.Y(0.38f), k.U * 5, C(0x2E2E38), C(0x4A4A58), C(0xF0A43A));
        k.Birds(k.X(0.55f), k.Y(0.05f), k.X(0.95f), k.Y(0.2f), 4, C(0x2E2E38));
    }
}
