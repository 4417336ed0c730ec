/*
 * Paints pictures of toys with SkiaSharp, one private static method to a scene, plus a bear-face
 * thumbnail. Subjects ties titles to the scene methods, and a scene works entirely through the
 * Sketch it is handed, so scenes share no mutable state and can change independently. Within a
 * scene the order of statements is the depth order: backdrop first, then furniture, then toys,
 * with later shapes covering earlier ones. Duck, Pawn, DollRoom and Glass are local helpers, while
 * toys such as Block, Ball and Kite come in through the static usings. Colours are mostly picked
 * from Brights by a loop counter modulo its length, but some fixed indices go up to 7, so the
 * palette needs at least eight entries.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Things.Sketch;
using static Tangloom.LevelForge.Pictures.Sets.Things.ToyKit;

namespace Tangloom.LevelForge.Pictures.Sets.Things;

/// <summary>Honeycomb Toys: toys and games in bright primary colours, from one teddy bear to a playroom floor full of toys.</summary>
public sealed class ToysArt : PackArt
{
    public override string Theme => "toys";

    // Teddy bears come in more than one fur, so two bears in a picture can be told apart.
    private static readonly SKColor[] Furs = [Hex(0xC8844A), Hex(0xE8C890), Hex(0x8A5A3A), Hex(0xD8A8A0)];

    /// <summary>
    /// The list is built once, when the object is constructed, and pairs a title with one of the
    /// private scene methods below. To add a scene, write a static method that takes a Sketch and
    /// give it an entry here; without the entry nothing in this class would reach it.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("teddy bear", On(Teddy)),
        new("rubber ducks in the bath", On(Ducks)),
        new("spinning tops", On(Tops)),
        new("toy train", On(Train)),
        new("rocking horse", On(RockingHorse)),
        new("wind-up robot", On(Robot)),
        new("kites in the sky", On(Kites)),
        new("tower of blocks", On(Blocks)),
        new("marbles", On(Marbles)),
        new("doll's house", On(DollsHouse)),
        new("bouncy balls", On(Balls)),
        new("toy yacht on the pond", On(Yacht)),
        new("jack-in-the-box", On(JackInTheBox)),
        new("drum and trumpet", On(Band)),
        new("tin soldiers on parade", On(Soldiers)),
        new("rag doll", On(RagDoll)),
        new("puppet theatre", On(PuppetTheatre)),
        new("xylophone", On(Xylophone)),
        new("pinwheels", On(Pinwheels)),
        new("race track with toy cars", On(RaceTrack)),
        new("stacking rings and cups", On(StackingRings)),
        new("board game", On(BoardGame)),
        new("toy shop shelves", On(ToyShop)),
        new("toy aeroplanes", On(Aeroplanes)),
        new("playroom floor full of toys", On(Playroom)),
    ];

    /// <summary>
    /// Builds its own Sketch from the canvas, box and rng, whereas the scene methods are handed one
    /// ready-made. The six-sided shapes are scattered before the face so that the bear stays in
    /// front of them.
    /// </summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var s = new Sketch(canvas, box, rng);
        s.Backdrop(box, Hex(0xFFD86A), Hex(0xF5B02E));
        s.Scatter(box, s.U * 22, (x, y, i) => s.Regular(x, y, s.U * 9, Light(Hex(0xFFD86A), 0.35f), 6, MathF.PI / 6), 0);
        BearFace(s, s.Cx, s.Y(0.55f), s.U * 30, Hex(0xC8844A));
        // The bow's centre is 32 units of s.U below the face centre and the face size is 30, which
        // tucks it under the chin. Change one of the two numbers and the other has to follow.
        s.Bow(s.Cx, s.Y(0.55f) + s.U * 32, s.U * 8, Brights[0]);
    }

    /// <summary>
    /// The bear sits on a rug under a mobile. It is built from ovals that are all measured in r
    /// from the feet line, so altering r or feet moves or scales the whole animal without pulling
    /// it apart.
    /// </summary>
    private static void Teddy(Sketch s)
    {
        var floor = s.Y(0.72f);
        Nursery(s, floor, 0, Hex(0x8CC8F0));
        // A cot mobile of moon, stars and clouds hangs over the bear.
        var span = Math.Min(s.W * 0.8f, s.U * 110);
        var bar = s.Y(0.05f);
        s.Bar(s.Cx - span / 2, bar, s.Cx + span / 2, bar, Wood, s.U);
        s.Seg(s.Cx, s.Box.Top, s.Cx, bar, Hex(0x3B2A45), s.U * 0.4f);
        for (var k = 0; k < 5; k++)
        {
            // Adding 0.5 puts the five threads in the middle of five equal slots, at 0.1, 0.3,
            // 0.5, 0.7 and 0.9 of the span, so none hangs from the very end of the bar.
            var hx = s.Cx - span / 2 + span * (k + 0.5f) / 5;
            // (k * 2) % 3 runs 0, 2, 1, 0, 2, so the threads drop by 0.10, 0.24, 0.17, 0.10 and
            // 0.24 of s.H and no two neighbours hang level.
            var hy = bar + s.H * (0.1f + 0.07f * ((k * 2) % 3));
            s.Seg(hx, bar, hx, hy, Hex(0x3B2A45), s.U * 0.3f);
            switch (k % 3)
            {
                case 0:
                    s.Star(hx, hy + s.U * 4, s.U * 5, Brights[2]);
                    break;
                case 1:
                    s.Cloud(hx, hy + s.U * 4, s.U * 6);
                    break;
                default:
                    s.Moon(hx, hy + s.U * 4, s.U * 4);
                    break;
            }
        }

        Rug(s, s.Cx, s.Y(0.86f), Math.Min(s.W * 0.45f, s.U * 60), Brights[7], Hex(0xFFE0EC));
        var r = s.U * 17;
        var fur = Hex(0xC8844A);
        var feet = s.Y(0.84f);
        // The body is stacked upwards from the feet: cy is 1.5r above them and the head centre
        // another 1.35r above that, 2.85r in all. Moving feet therefore carries the rest along.
        var cy = feet - r * 1.5f;
        s.Shadow(s.Cx, s.Y(0.88f), r * 2, r * 0.3f);
        s.Oval(s.Cx - r * 1.0f, feet, r * 0.6f, r * 0.45f, fur);
        s.Oval(s.Cx + r * 1.0f, feet, r * 0.6f, r * 0.45f, fur);
        s.Oval(s.Cx - r * 1.0f, feet, r * 0.3f, r * 0.25f, Light(fur, 0.45f), 0.5f);
        s.Oval(s.Cx + r * 1.0f, feet, r * 0.3f, r * 0.25f, Light(fur, 0.45f), 0.5f);
        // Arms go in before the torso. Their inner edge is at 1.2r - 0.4r = 0.8r from the middle
        // while the torso reaches 1.1r, so the later torso oval hides the joints.
        s.Oval(s.Cx - r * 1.2f, cy + r * 0.3f, r * 0.4f, r * 0.7f, fur);
        s.Oval(s.Cx + r * 1.2f, cy + r * 0.3f, r * 0.4f, r * 0.7f, fur);
        s.Oval(s.Cx, cy + r * 0.5f, r * 1.1f, r * 1.3f, fur);
        s.Oval(s.Cx, cy + r * 0.7f, r * 0.6f, r * 0.8f, Light(fur, 0.4f), 0.5f);
        BearFace(s, s.Cx, cy - r * 1.35f, r, fur);
        s.Bow(s.Cx, cy - r * 0.3f, r * 0.35f, Brights[0]);
        for (var i = 0; i < 3; i++)
        {
            Block(s, s.X(0.06f) + i * s.U * 11, s.Y(0.82f), s.U * 10, Brights[i + 1], i);
        }

        Ball(s, s.X(0.88f), s.Y(0.82f), s.U * 9, 0);
    }

    /// <summary>
    /// Works from the tiled wall forwards: bath rim, water, bubbles, then the ducks. The towel, tap
    /// and bottles come last because they hang in the upper part of the picture, and they would
    /// cover a duck that reached up there.
    /// </summary>
    private static void Ducks(Sketch s)
    {
        s.Checks(s.Part(0, 0, 1, 0.5f), Hex(0xE8F6FF), Hex(0xC8E8F8), s.U * 9);
        s.Rect(s.Box.Left - s.U, s.Y(0.38f), s.W + s.U * 2, s.U * 4, Hex(0xF7F0E8), s.U);
        s.Backdrop(s.Part(0, 0.42f, 1, 1), Hex(0x7AC8F0), Hex(0x3A90D8));
        s.Scatter(s.Part(0, 0.42f, 1, 1), s.U * 10, (x, y, i) =>
        {
            s.Disc(x, y, s.U * (1.2f + i % 3), Fade(SKColors.White, 0.7f), 0.4f);
            s.Shine(x - s.U * 0.5f, y - s.U * 0.5f, s.U * 0.5f, s.U * 0.4f, 0.8f);
        }, 0.45f);
        // One duck for every 34 units of s.U in s.W, with a floor of three. The cast truncates, so
        // a width of 170 units gives five ducks and 169 gives four.
        var n = Math.Max(3, (int)(s.W / (s.U * 34)));
        for (var i = 0; i < n; i++)
        {
            var cx = s.Box.Left + s.W * (i + 0.5f) / n;
            var cy = s.Y(i % 2 == 0 ? 0.62f : 0.8f);
            // n / 2 is integer division: index 2 for five ducks, and index 2 again for four. That
            // duck gets the radius 16 and the others 11, so there is exactly one big duck.
            var r = s.U * (i == n / 2 ? 16 : 11);
            SKColor[] ducks = [Hex(0xFFD23A), Hex(0xF25A9A), Hex(0x5AB0F0), Hex(0x7AD06A)];
            Duck(s, cx, cy, r, ducks[i % ducks.Length]);
            switch (i % 3)
            {
                case 0:
                    // The hat and the bow are placed by the head that Duck draws at cx - 0.5r, cy
                    // - 0.9r with radius 0.65r, whose crown is at cy - 1.55r. If the head moves in
                    // Duck, these offsets must move too.
                    s.Wedge(cx - r * 0.5f, cy - r * 1.45f, r * 0.45f, 180, 360, Hex(0xFFFFFF));
                    s.Rect(cx - r * 1.0f, cy - r * 1.5f, r, r * 0.12f, Hex(0x2F7FE0), r * 0.05f, 0.6f);
                    break;
                case 1:
                    s.Bow(cx - r * 0.5f, cy - r * 1.5f, r * 0.2f, Brights[2]);
                    break;
                default:
                    // The duckling takes the next colour in the list of four, so it differs from
                    // the parent beside it. At 0.4r and shifted down by 0.35r it trails on the
                    // tail side.
                    Duck(s, cx + r * 1.3f, cy + r * 0.35f, r * 0.4f, ducks[(i + 1) % ducks.Length]);
                    break;
            }
        }

        // A striped towel over the rail and the bath tap.
        var towel = s.X(0.9f);
        s.Bar(towel - s.U * 10, s.Y(0.08f), towel + s.U * 10, s.Y(0.08f), Hex(0xC8D0E0), s.U);
        s.Stripes(new SKRect(towel - s.U * 8, s.Y(0.08f), towel + s.U * 8, s.Y(0.34f)), Hex(0xF25A9A), Hex(0xFFFFFF), s.U * 2.5f);
        s.Rect(s.Cx - s.U * 2, s.Y(0.3f), s.U * 4, s.U * 8, Hex(0xC8D0E0), s.U);
        s.Rect(s.Cx - s.U * 2, s.Y(0.3f), s.U * 12, s.U * 3, Hex(0xC8D0E0), s.U);
        s.Disc(s.Cx, s.Y(0.29f), s.U * 2.5f, Hex(0xE84A3A));

        for (var i = 0; i < 4; i++)
        {
            // Multiplication and remainder bind equally and run left to right, so the index is (i
            // * 2) % Brights.Length, giving entries 0, 2, 4 and 6 for the four bottles.
            s.Rect(s.X(0.05f + i * 0.25f), s.Y(0.22f), s.U * 8, s.U * 12, Brights[i * 2 % Brights.Length], s.U * 2);
            s.Disc(s.X(0.05f + i * 0.25f) + s.U * 4, s.Y(0.22f), s.U * 2.5f, Hex(0xFFFFFF));
        }
    }

    /// <summary>
    /// Draws a duck facing left with (cx, cy) at the centre of its body. From beak to tail it
    /// covers 1.6r to either side, and it rises 1.55r above cy but goes less than 0.9r below, so
    /// callers must leave more room above than below.
    /// </summary>
    private static void Duck(Sketch s, float cx, float cy, float r, SKColor colour)
    {
        // The body comes first so that the tail and head overlap it, and the eye and beak come
        // after the head they sit on. The wing is only an arc in a darker shade of the same
        // colour, which keeps it visible on any body colour passed in.
        s.Oval(cx, cy, r * 1.3f, r * 0.8f, colour);
        s.Poly(colour, cx + r * 0.8f, cy - r * 0.5f, cx + r * 1.6f, cy - r * 0.9f, cx + r * 1.4f, cy - r * 0.1f);
        s.Disc(cx - r * 0.5f, cy - r * 0.9f, r * 0.65f, colour);
        s.Poly(Hex(0xF27E2E), cx - r * 1.05f, cy - r * 1.0f, cx - r * 1.6f, cy - r * 0.85f, cx - r * 1.05f, cy - r * 0.68f);
        s.Disc(cx - r * 0.65f, cy - r * 1.05f, r * 0.1f, Hex(0x3B2A45), 0);
        s.Arc(cx - r * 0.2f, cy - r * 0.1f, cx + r * 0.3f, cy + r * 0.4f, cx + r * 0.8f, cy - r * 0.1f, Dark(colour, 0.3f), r * 0.08f);
        s.Shine(cx - r * 0.7f, cy - r * 1.25f, r * 0.18f, r * 0.1f, 0.6f);
        // This pale ripple is part of the duck itself, so it also appears where the duck stands on
        // a shelf or a floor.
        s.Oval(cx, cy + r * 0.7f, r * 1.5f, r * 0.18f, Fade(SKColors.White, 0.5f), 0);
    }

    private static void Tops(Sketch s)
    {
        Nursery(s, s.Y(0.55f), 1, Hex(0xF5B8C8));
        Bunting(s, s.Box.Left, s.Y(0.04f), s.Box.Right, s.Y(0.04f), s.U * 4);
        Window(s, new SKRect(s.Cx - s.U * 16, s.Y(0.16f), s.Cx + s.U * 16, s.Y(0.44f)), Brights[5]);
        var n = Math.Max(3, (int)(s.W / (s.U * 30)));
        for (var i = 0; i < n; i++)
        {
            var cx = s.Box.Left + s.W * (i + 0.5f) / n;
            // Top takes the y of its point, not of its middle, so the two rows are set by where
            // the tips touch the floor. Even tops stand further back yet are larger, 15 against
            // 12.
            var tip = s.Y(i % 2 == 0 ? 0.8f : 0.96f);
            var r = s.U * (i % 2 == 0 ? 15 : 12);
            for (var k = 1; k <= 2; k++)
            {
                // For k = 1 and 2 the arcs end 1.6r and 2r from the centre, which makes widening
                // swirls around the toy. They are drawn before Top so that the toy stands in front
                // of them.
                s.Arc(cx - r * (1.2f + k * 0.4f), tip - r * 0.2f * k, cx, tip + r * 0.3f * k, cx + r * (1.2f + k * 0.4f), tip - r * 0.2f * k, Fade(Brights[(i + k) % Brights.Length], 0.7f), s.U * 0.8f);
            }

            Top(s, cx, tip, r, Brights[i % Brights.Length], Brights[(i + 3) % Brights.Length]);
        }

        for (var i = 0; i < 2; i++)
        {
            // The two frames mirror each other. The right one subtracts its own width of 16 units,
            // so its right edge, and not its left, lands on s.X(0.96f).
            var fx = i == 0 ? s.X(0.04f) : s.X(0.96f) - s.U * 16;
            s.Rect(fx, s.Y(0.18f), s.U * 16, s.U * 16, Hex(0xFFF8EC), s.U);
            s.Rect(fx + s.U * 2, s.Y(0.18f) + s.U * 2, s.U * 12, s.U * 12, Brights[(i * 3 + 1) % Brights.Length], s.U * 0.5f);
            if (i == 0)
            {
                s.Star(fx + s.U * 8, s.Y(0.18f) + s.U * 8, s.U * 4, Hex(0xFFF8EC));
            }
            else
            {
                s.Heart(fx + s.U * 8, s.Y(0.18f) + s.U * 8, s.U * 4, Hex(0xFFF8EC));
            }
        }
    }

    private static void Train(Sketch s)
    {
        s.DaySky(s.Part(0, 0, 1, 0.6f), Hex(0x7ACCF5), Hex(0xE8F8FF), 5);
        s.Backdrop(s.Part(0, 0.55f, 1, 1), Hex(0x8AD070), Hex(0x5AAE50));
        for (var i = 0; i < 6; i++)
        {
            // The f in 5f matters: integer division would give 0 for the first five trees and pile
            // them up on one spot. As written they stand at 0, 0.2, 0.4, 0.6, 0.8 and 1.
            s.Tree(s.X(i / 5f), s.Y(0.6f), s.U * 22, i % 2 == 0 ? Hex(0x4FA85A) : Hex(0x6CC060));
        }

        var rail = s.Y(0.8f);
        // Sleepers are 3 units wide every 7, leaving gaps of 4. They have to be painted before the
        // two rail bars, which run across them.
        for (var x = s.Box.Left; x < s.Box.Right; x += s.U * 7)
        {
            s.Rect(x, rail - s.U, s.U * 3, s.U * 6, Hex(0x9A6A48), s.U * 0.4f, 0.5f);
        }

        s.Bar(s.Box.Left, rail, s.Box.Right, rail, Hex(0xC8CCD8), s.U);
        s.Bar(s.Box.Left, rail + s.U * 4, s.Box.Right, rail + s.U * 4, Hex(0xC8CCD8), s.U);
        s.Scatter(s.Part(0, 0.86f, 1, 1), s.U * 8, (x, y, i) => s.Flower(x, y, s.U * 1.6f, Brights[i % Brights.Length]));
        var car = s.U * 26;
        // A carriage takes 26 units plus a gap of 3, so a width of 100 units holds 100 / 29,
        // truncated to 3. The minimum of three means at least two wagons and an engine even in a
        // narrow picture.
        var count = Math.Max(3, (int)(s.W / (car + s.U * 3)));
        // Centres the train by stepping back half its total length. With three vehicles that is
        // 43.5 units, so in a narrow picture it runs out equally on both sides.
        var x0 = s.Cx - count * (car + s.U * 3) / 2;
        for (var i = 0; i < count; i++)
        {
            var x = x0 + i * (car + s.U * 3);
            var c = Brights[(i * 3) % Brights.Length];
            // The last vehicle, at the right end, is the engine, with its cab at the back and
            // chimney and steam towards the front, so the train heads right. The others are wagons
            // with blocks on top.
            if (i == count - 1)
            {
                s.Rect(x, rail - s.U * 20, car, s.U * 16, c, s.U * 2);
                s.Rect(x + car * 0.05f, rail - s.U * 34, car * 0.45f, s.U * 16, c, s.U * 2);
                s.Rect(x + car * 0.1f, rail - s.U * 31, car * 0.35f, s.U * 7, Glass(), s.U);
                s.Rect(x + car * 0.62f, rail - s.U * 30, s.U * 5, s.U * 10, Hex(0x3A3848), s.U);
                s.Rect(x - s.U, rail - s.U * 36, car * 0.6f, s.U * 3, Dark(c, 0.3f), s.U);
                s.Cloud(x + car * 0.75f, rail - s.U * 38, s.U * 6);
                s.Cloud(x + car * 0.95f, rail - s.U * 46, s.U * 5);
            }
            else
            {
                s.Rect(x, rail - s.U * 20, car, s.U * 16, c, s.U * 2);
                // Block is placed by its top left corner, so the y offset is the wagon's top plus
                // the block's size: 28 = 20 + 8 for the second block, and 30 for the first, which
                // is 9 high and rides one unit clear.
                Block(s, x + s.U * 3, rail - s.U * 30, s.U * 9, Brights[(i * 3 + 2) % Brights.Length], i);
                Block(s, x + s.U * 13, rail - s.U * 28, s.U * 8, Brights[(i * 3 + 5) % Brights.Length], i + 2);
            }

            Wheel(s, x + car * 0.25f, rail - s.U * 3, s.U * 4, Hex(0xF5C02E));
            Wheel(s, x + car * 0.75f, rail - s.U * 3, s.U * 4, Hex(0xF5C02E));
            if (i > 0)
            {
                // The coupling fills exactly the 3 unit gap to the vehicle on the left, which is
                // why the first one has none. If the gap in x changes, this length must change
                // with it.
                s.Bar(x - s.U * 3, rail - s.U * 10, x, rail - s.U * 10, Hex(0x3A3848), s.U);
            }
        }
    }

    /// <summary>
    /// A single pane colour for the train cab, the car and aeroplane windows and the doll's-house
    /// mirror, so a change here shows in all those scenes.
    /// </summary>
    private static SKColor Glass() => Hex(0xB8E4F8);

    private static void RockingHorse(Sketch s)
    {
        var floor = s.Y(0.7f);
        Nursery(s, floor, 2, Hex(0xA8D8B8));
        // WallDecor gets the same width expression as w below. Keep the two in step when the horse
        // is resized.
        WallDecor(s, floor, Math.Min(s.W * 0.55f, s.U * 76));
        // Nearly all of the horse is measured in w, capped at 76 units so that it doesn't outgrow
        // a wide picture. Only small details such as eyes, legs' thickness and reins use s.U
        // directly.
        var w = Math.Min(s.W * 0.55f, s.U * 76);
        var cx = s.Cx;
        var ground = s.Y(0.9f);
        s.Shadow(cx, ground, w * 0.55f, s.U * 2.5f);
        using (var rocker = new SKPathBuilder())
        {
            // The rocker is a quadratic curve whose ends are 0.18w above the ground and whose
            // control point is 0.08w below it. A curve passes only halfway to its control point,
            // so its lowest point is 0.05w above ground.
            rocker.MoveTo(cx - w / 2, ground - w * 0.18f);
            rocker.QuadTo(cx, ground + w * 0.08f, cx + w / 2, ground - w * 0.18f);
            using var p = rocker.Detach();
            // The same path is stroked twice, dark at 4.5 units and then brown at 3, which leaves
            // a dark rim 0.75 units wide on both edges. The wide stroke must come first.
            s.Stroke(p, Dark(Hex(0xB0602E), 0.5f), s.U * 4.5f);
            s.Stroke(p, Hex(0xB0602E), s.U * 3);
        }

        var body = ground - w * 0.45f;
        var horse = Hex(0xF7F0E4);
        // The two far legs lead the array because they have to be painted before the near ones.
        // They are also darkened, which separates the pairs where they cross.
        foreach (var (fx, back) in new[] { (-0.25f, true), (0.22f, true), (-0.18f, false), (0.3f, false) })
        {
            // Multiplying the foot's offset by 1.2 splays the legs outwards, for example from
            // 0.30w at the hip to 0.36w at the foot. The body oval is drawn next and covers the
            // hip ends.
            s.Bar(cx + w * fx, body, cx + w * fx * 1.2f, ground - w * 0.12f, back ? Dark(horse, 0.15f) : horse, s.U * 3.2f);
        }

        s.Oval(cx, body, w * 0.32f, w * 0.13f, horse);
        s.Scatter(new SKRect(cx - w * 0.3f, body - w * 0.1f, cx + w * 0.3f, body + w * 0.1f), s.U * 6, (x, y, _) => s.Disc(x, y, s.U * 1.3f, Hex(0x8AA0C0), 0), 0.3f);
        s.Bar(cx + w * 0.24f, body - w * 0.02f, cx + w * 0.35f, body - w * 0.3f, horse, w * 0.11f);
        s.Oval(cx + w * 0.42f, body - w * 0.32f, w * 0.12f, w * 0.065f, horse);
        s.Disc(cx + w * 0.52f, body - w * 0.31f, s.U * 0.8f, Hex(0x3B2A45), 0);
        s.Disc(cx + w * 0.42f, body - w * 0.34f, s.U * 0.9f, Hex(0x3B2A45), 0);
        s.Poly(horse, cx + w * 0.33f, body - w * 0.38f, cx + w * 0.36f, body - w * 0.46f, cx + w * 0.39f, body - w * 0.38f);
        for (var k = 0; k < 5; k++)
        {
            // The mane follows the neck downwards: from k = 0 to 4 the discs go from (0.30w, 0.36w
            // above the body) to (0.18w, 0.12w above). The neck bar is already there, so the curls
            // lie on top of it.
            s.Disc(cx + w * (0.3f - k * 0.03f), body - w * (0.36f - k * 0.06f), w * 0.04f, Brights[0], 0.6f);
        }

        s.Arc(cx - w * 0.3f, body - w * 0.02f, cx - w * 0.45f, body - w * 0.05f, cx - w * 0.42f, body + w * 0.18f, Brights[0], s.U * 2.5f);
        s.Rect(cx - w * 0.1f, body - w * 0.14f, w * 0.18f, w * 0.1f, Brights[1], s.U);
        // The reins end at 0.08w, which is the saddle's front edge, since the saddle starts at
        // -0.1w and is 0.18w wide. Drawn last, they pass over the neck and mane.
        s.Bar(cx + w * 0.38f, body - w * 0.28f, cx + w * 0.08f, body - w * 0.12f, Brights[2], s.U * 0.8f);
        for (var i = 0; i < 2; i++)
        {
            Block(s, s.X(0.05f) + i * s.U * 12, s.Y(0.86f), s.U * 10, Brights[i * 3 + 2], i + 1);
            Block(s, s.X(0.95f) - s.U * 12 - i * s.U * 12, s.Y(0.84f), s.U * 10, Brights[i * 2 + 5], i + 3);
        }
    }

    /// <summary>
    /// A robot built from rounded rectangles and discs. All its y positions are heights above foot,
    /// so the parts can be read as a column: feet, legs at 22, trunk at 56, head at 86 and lamp at
    /// 95.
    /// </summary>
    private static void Robot(Sketch s)
    {
        s.Backdrop(s.Box, Hex(0x2A3A7A), Hex(0x5A4AA0));
        s.Scatter(s.Box, s.U * 14, (x, y, i) =>
        {
            if (i % 2 == 0)
            {
                s.Regular(x, y, s.U * 3, Fade(Hex(0x8AA0F0), 0.4f), 6);
            }
            else
            {
                s.Twinkle(x, y, s.U * 1.6f, Hex(0xFFF4C8));
            }
        });
        s.Planks(s.Part(0, 0.84f, 1, 1), Hex(0xB08AD8), s.U * 5);
        var cx = s.Cx;
        // The robot has its own unit, which is s.U unless s.W / 100 is smaller. Its hands reach 33
        // + 4 = 37 units to either side, so the figure takes at most 74 hundredths of s.W, while
        // the background keeps using s.U.
        var u = Math.Min(s.U, s.W / 100f);
        var foot = s.Y(0.92f);
        var metal = Hex(0xC8D0E0);
        s.Shadow(cx, foot, u * 26, u * 3);
        s.Rect(cx - u * 16, foot - u * 8, u * 12, u * 8, Brights[0], u * 2);
        s.Rect(cx + u * 4, foot - u * 8, u * 12, u * 8, Brights[0], u * 2);
        s.Rect(cx - u * 12, foot - u * 22, u * 6, u * 15, metal, u);
        s.Rect(cx + u * 6, foot - u * 22, u * 6, u * 15, metal, u);
        s.Rect(cx - u * 20, foot - u * 56, u * 40, u * 36, Brights[1], u * 4);
        s.Rect(cx - u * 14, foot - u * 50, u * 28, u * 18, Hex(0x1A2040), u * 2);
        for (var k = 0; k < 3; k++)
        {
            // The index (k * 2 + 2) gives entries 2, 4 and 6, so the three chest lights differ
            // from each other and from the trunk, which uses entry 1.
            s.Disc(cx - u * 8 + k * u * 8, foot - u * 41, u * 2.5f, Brights[(k * 2 + 2) % Brights.Length], 0.5f);
        }

        s.Rect(cx - u * 12, foot - u * 29, u * 24, u * 5, Hex(0xF5C02E), u);
        s.Bar(cx - u * 20, foot - u * 50, cx - u * 32, foot - u * 36, metal, u * 4);
        // This arm goes up to 64 where the other goes down to 36, so the robot waves. The hand
        // discs are placed two units past the ends of the arms and cover them.
        s.Bar(cx + u * 20, foot - u * 50, cx + u * 32, foot - u * 64, metal, u * 4);
        s.Disc(cx - u * 33, foot - u * 34, u * 4, Brights[0]);
        s.Disc(cx + u * 33, foot - u * 66, u * 4, Brights[0]);
        s.Rect(cx - u * 4, foot - u * 62, u * 8, u * 7, metal, u);
        s.Rect(cx - u * 16, foot - u * 86, u * 32, u * 25, Hex(0xDDE4F0), u * 4);
        s.Disc(cx - u * 7, foot - u * 75, u * 5, Hex(0xFFFFFF));
        s.Disc(cx + u * 7, foot - u * 75, u * 5, Hex(0xFFFFFF));
        s.Disc(cx - u * 7, foot - u * 75, u * 2.4f, Hex(0x2EC0C8), 0.5f);
        s.Disc(cx + u * 7, foot - u * 75, u * 2.4f, Hex(0x2EC0C8), 0.5f);
        s.Rect(cx - u * 7, foot - u * 67, u * 14, u * 3, Hex(0x3A3848), u);
        s.Bar(cx, foot - u * 86, cx, foot - u * 94, metal, u);
        // The glow is laid down before the lamp, so the lamp keeps a sharp edge inside its halo.
        s.Glow(cx, foot - u * 95, u * 6, Hex(0xFF6A5A), 0.7f);
        s.Disc(cx, foot - u * 95, u * 2.5f, Hex(0xFF5A4A));
        s.Rect(cx + u * 20, foot - u * 42, u * 8, u * 3, metal, u);
        s.Rect(cx + u * 27, foot - u * 47, u * 3, u * 13, Hex(0xF5C02E), u);
    }

    private static void Kites(Sketch s)
    {
        s.DaySky(s.Box, Hex(0x5AB0F0), Hex(0xC8ECFF), 6);
        // A rainbow behind the kites gives every stretch of sky its own colour.
        int[] bands = [0, 4, 2, 3, 1, 5];
        // The bands array fixes the order of the colours from the outside in, as indices into
        // Brights. They can be reordered freely, but a new index needs a palette entry, because
        // there is no modulo here.
        for (var k = 0; k < bands.Length; k++)
        {
            // Each band's radii shrink by 3 units and its stroke is 3 units wide, so the bands
            // meet without gaps. Whole ovals are stroked; the meadow painted afterwards hides
            // their lower part.
            using var arc = OvalPath(s.Cx, s.Y(0.95f), s.W * 0.62f - k * s.U * 3, s.H * 0.7f - k * s.U * 3);
            s.Stroke(arc, Fade(Brights[bands[k]], 0.55f), s.U * 3);
        }

        s.Backdrop(s.Part(0, 0.82f, 1, 1), Hex(0x8AD070), Hex(0x5AAE50));
        for (var i = 0; i < 8; i++)
        {
            s.Bush(s.X(i / 7f), s.Y(0.86f), s.U * 8, Hex(0x4FA85A));
        }

        var n = Math.Max(3, (int)(s.W / (s.U * 30)));
        for (var i = 0; i < n; i++)
        {
            var cx = s.Box.Left + s.W * (i + 0.5f) / n;
            // i % 3 steps the height through 0.18, 0.29 and 0.40, so neighbouring kites fly at
            // different levels and their tails are less likely to tangle.
            var cy = s.Y(0.18f + 0.22f * (i % 3) / 2f);
            var r = s.U * (11 - i % 2 * 2);
            var a = Brights[(i * 2) % Brights.Length];
            var b = Brights[(i * 2 + 3) % Brights.Length];
            var kid = new SKPoint(cx + s.U * 6, s.Y(0.98f));
            // The hand is worked out once and used for both the string and the raised arm, so the
            // two meet whatever the position of the child.
            var hand = new SKPoint(kid.X + s.U * 3, kid.Y - s.U * 11);
            // The string is drawn before the kite, so its upper end, inside the kite at 0.3r below
            // the centre, disappears behind it.
            s.Arc(cx, cy + r * 0.3f, cx - s.U * 8, (cy + hand.Y) / 2, hand.X, hand.Y, Hex(0x3B2A45), s.U * 0.35f);
            if (i % 2 == 0)
            {
                Kite(s, cx, cy, r, a, b, cy + r * 3.2f);
            }
            else
            {
                // A delta kite with rainbow stripes and a long ribbon tail.
                using var delta = PolyPath(cx, cy - r, cx + r * 1.2f, cy + r * 0.6f, cx - r * 1.2f, cy + r * 0.6f);
                s.Fill(delta, a);
                // The stripes are plain rectangles 2.6r wide, broader than the kite, and s.Inside
                // holds them to the triangle. They start every 0.42r from the tip, and the last
                // one ends at 0.46r below cy, just above the lower edge at 0.6r.
                s.Inside(delta, () =>
                {
                    for (var k = 0; k < 4; k++)
                    {
                        s.Rect(cx - r * 1.3f, cy - r + k * r * 0.42f, r * 2.6f, r * 0.2f, Brights[(i + k + 1) % Brights.Length], 0, 0);
                    }
                });
                // The outline is stroked after the stripes because they would otherwise cover its
                // inner half.
                s.Stroke(delta, Dark(a, 0.6f), s.Line);
                s.Arc(cx, cy + r * 0.6f, cx + r, cy + r * 2, cx - r * 0.3f, cy + r * 3.5f, b, s.U * 1.2f);
            }

            CityKit.Person(s, kid.X, kid.Y, s.U * 16, Brights[(i + 4) % Brights.Length]);
            // The arm has to follow Person so that it lies over the body. It runs from the
            // shoulder to the hand point that holds the string.
            s.Bar(kid.X + s.U * 1.5f, kid.Y - s.U * 10, hand.X, hand.Y, Hex(0xF2C6A0), s.U * 0.8f);
        }
    }

    private static void Blocks(Sketch s)
    {
        var floor = s.Y(0.66f);
        Nursery(s, floor, 3, Hex(0xFFD8A0));
        var size = s.U * 16;
        var ground = s.Y(0.92f);
        // Blocks per row, from the ground up. The roof below is placed for five rows with a single
        // block on top, so a change here must be matched there.
        var layers = new[] { 4, 3, 3, 2, 1 };
        for (var row = 0; row < layers.Length; row++)
        {
            var count = layers[row];
            for (var i = 0; i < count; i++)
            {
                // count / 2f keeps the half: a row of three starts 1.5 blocks left of the middle,
                // and integer division would push it half a block aside. The factor 1.02 leaves a
                // thin gap, and odd rows are nudged by a tenth of a block to look hand-stacked.
                var x = s.Cx + (i - count / 2f) * size * 1.02f + (row % 2) * size * 0.1f;
                var y = ground - (row + 1) * size * 1.02f;
                Block(s, x, y, size, Brights[(row * 3 + i * 2) % Brights.Length], row * 2 + i);
            }
        }

        // The roof's base at 5.1 sizes is five rows of 1.02 each. The top row has index 4, which
        // is even and so not nudged, and that lets the roof be centred on s.Cx.
        s.Poly(Brights[2], s.Cx - size * 0.6f, ground - size * 5.1f, s.Cx + size * 0.6f, ground - size * 5.1f, s.Cx, ground - size * 6.1f);
        for (var i = 0; i < 5; i++)
        {
            // Two loose blocks go on the left at 0.04 and 0.14 and three on the right at 0.72,
            // 0.82 and 0.92, keeping the middle free for the tower.
            var x = s.X(i < 2 ? 0.04f + i * 0.1f : 0.72f + (i - 2) * 0.1f);
            Block(s, x, s.Y(0.88f) - (i % 2) * s.U * 4, s.U * 9, Brights[(i * 3 + 1) % Brights.Length], i + 1);
        }
    }

    private static void Marbles(Sketch s)
    {
        s.Backdrop(s.Box, Hex(0x3A8A5A), Hex(0x2A6A48));
        s.Scatter(s.Box, s.U * 5, (x, y, _) => s.Seg(x, y, x + s.U * 0.8f, y - s.U * 1.2f, Hex(0x4A9A6A), s.U * 0.5f));
        // The chalk ring takes its size from the shorter side, so it fits both wide and tall
        // pictures. It is flattened to 0.8 to look as if seen at an angle.
        var r0 = Math.Min(s.W, s.H) * 0.34f;
        using (var ring = OvalPath(s.Cx, s.Cy, r0, r0 * 0.8f))
        {
            s.Stroke(ring, Hex(0xF7F0E0), s.U * 1.2f);
        }

        s.Scatter(s.Box, s.U * 16, (x, y, i) =>
        {
            // The remainder gives three sizes, 3.5, 5 and 6.5 units. Swirls, shine and shadow are
            // all in r, so they scale with the marble.
            var r = s.U * (3.5f + i % 3 * 1.5f);
            var c = Brights[i % Brights.Length];
            // The shadow is shifted right and down and drawn before the glass disc, so only its
            // edge shows. The shine sits at the upper left, on the opposite side, to keep the
            // light consistent.
            s.Shadow(x + r * 0.3f, y + r * 0.8f, r * 0.9f, r * 0.3f);
            s.Disc(x, y, r, Light(c, 0.35f), 0.6f);
            s.Arc(x - r * 0.8f, y + r * 0.2f, x, y - r * 0.8f, x + r * 0.7f, y + r * 0.4f, c, r * 0.35f);
            s.Arc(x - r * 0.5f, y + r * 0.6f, x + r * 0.2f, y, x + r * 0.6f, y - r * 0.5f, Brights[(i + 3) % Brights.Length], r * 0.2f);
            s.Shine(x - r * 0.35f, y - r * 0.4f, r * 0.25f, r * 0.16f, 0.8f);
        }, 0.3f);
        s.Rect(s.X(0.8f), s.Y(0.08f), s.U * 14, s.U * 18, Hex(0xB03A4A), s.U * 4);
        s.Seg(s.X(0.8f) + s.U * 7, s.Y(0.08f), s.X(0.8f) + s.U * 7, s.Y(0.08f) - s.U * 3, Hex(0xF5C02E), s.U);
    }

    private static void DollsHouse(Sketch s)
    {
        // The house stands on this line and grows upwards: top is floor - h and the roof rises
        // another 0.3h. The order roof, wall, rooms matters, because the wall rectangle would
        // otherwise paint over the rooms.
        var floor = s.Y(0.86f);
        Nursery(s, floor, 1, Hex(0xC8B8F0));
        var w = Math.Min(s.W * 0.74f, s.U * 110);
        var h = s.H * 0.62f;
        var x0 = s.Cx - w / 2;
        var top = floor - h;
        s.Shadow(s.Cx, floor, w * 0.55f, s.U * 2);
        s.Poly(Brights[0], x0 - s.U * 4, top, s.Cx, top - h * 0.3f, x0 + w + s.U * 4, top);
        s.Disc(s.Cx, top - h * 0.12f, s.U * 4, Hex(0xFFF8EC));
        s.Rect(x0, top, w, h, Hex(0xFFF0DC));
        var rooms = new[] { Hex(0xF5B8C8), Hex(0xA8D8F0), Hex(0xB8E0A8), Hex(0xFFE08A) };
        for (var j = 0; j < 2; j++)
        {
            for (var i = 0; i < 2; i++)
            {
                // Two rooms and three strips of wall, each 3 units thick, fill the width: the
                // second room starts (w - 3) / 2 further on and a room is (w - 9) / 2 wide, which
                // leaves exactly 3 between them. The rows divide the height in the same way.
                var rx = x0 + s.U * 3 + i * (w - s.U * 3) / 2;
                var ry = top + s.U * 3 + j * (h - s.U * 3) / 2;
                var rw = (w - s.U * 9) / 2;
                var rh = (h - s.U * 9) / 2;
                // The room number counts across and then down: 0 top left, 1 top right, 2 bottom
                // left, 3 bottom right. It picks both the wall colour and the furniture, so the
                // two stay matched.
                var k = j * 2 + i;
                s.Stripes(new SKRect(rx, ry, rx + rw, ry + rh), rooms[k], Light(rooms[k], 0.3f), s.U * 3);
                s.Planks(new SKRect(rx, ry + rh * 0.8f, rx + rw, ry + rh), Wood, s.U * 2.5f, true);
                using (var edge = RectPath(rx, ry, rw, rh))
                {
                    s.Stroke(edge, Dark(rooms[k], 0.5f), s.Line);
                }

                // The floorboards take the lowest fifth of the room, so only the upper 0.8 is
                // passed on. The bottom of that rectangle is where the furniture stands.
                DollRoom(s, new SKRect(rx, ry, rx + rw, ry + rh * 0.8f), k);
            }
        }

        s.Rect(x0 + w * 0.7f, top - h * 0.26f, w * 0.08f, h * 0.16f, Hex(0xB85A48), s.U * 0.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            var px = s.Cx + side * (w / 2 + s.U * 8);
            // A planter is 12 units wide and px is its middle, so it is drawn only if 6 units fit
            // on both sides within the box. In narrow pictures the planters are left out and not
            // cut off.
            if (px > s.Box.Left + s.U * 6 && px < s.Box.Right - s.U * 6)
            {
                CityKit.Planter(s, px - s.U * 6, floor, s.U * 12, Brights[side < 0 ? 4 : 1], Brights[side < 0 ? 7 : 2]);
            }
        }

        for (var i = 0; i < 3; i++)
        {
            Block(s, s.X(0.02f) + i * s.U * 8, s.Y(0.93f), s.U * 7, Brights[i + 2], i);
        }
    }

    /// <summary>The furniture of one doll's-house room, standing on the floor line at the foot of r.</summary>
    private static void DollRoom(Sketch s, SKRect r, int kind)
    {
        // These two local functions turn a fraction of the room into a coordinate: 0 is left or
        // top, 1 is right or the floor line. They keep the furniture in proportion at any room
        // size.
        float X(float f) => r.Left + r.Width * f;
        float Y(float f) => r.Top + r.Height * f;
        // Details that must not be stretched, such as discs and line widths, use a fortieth of the
        // room's height. A wide room therefore gets longer furniture but still has round plates
        // and lamps.
        var u = r.Height / 40f;
        // Kind is the room number from DollsHouse. The default branch serves kind 3, and any other
        // number would also get a bathroom.
        switch (kind)
        {
            case 0:
                // Bedroom: a bed with a quilt, a bedside lamp, a picture and a doll asleep.
                s.Rect(X(0.06f), Y(0.55f), r.Width * 0.08f, r.Height * 0.45f, Wood, u);
                s.Rect(X(0.06f), Y(0.75f), r.Width * 0.5f, r.Height * 0.2f, Wood, u);
                s.Checks(new SKRect(X(0.16f), Y(0.66f), X(0.56f), Y(0.8f)), Brights[1], Light(Brights[1], 0.5f), u * 2.5f);
                s.Oval(X(0.2f), Y(0.66f), r.Width * 0.06f, u * 2.5f, Hex(0xFFFFFF), 0.6f);
                s.Disc(X(0.2f), Y(0.6f), u * 2.5f, Hex(0xFCE0C8), 0.6f);
                s.Rect(X(0.66f), Y(0.7f), r.Width * 0.1f, r.Height * 0.3f, Wood, u * 0.5f);
                s.Poly(Brights[2], X(0.66f), Y(0.5f), X(0.76f), Y(0.5f), X(0.74f), Y(0.38f), X(0.68f), Y(0.38f));
                s.Bar(X(0.71f), Y(0.5f), X(0.71f), Y(0.7f), Hex(0x8A90A0), u * 0.5f);
                s.Rect(X(0.3f), Y(0.12f), r.Width * 0.22f, r.Height * 0.25f, Hex(0xFFF8EC), u * 0.5f);
                s.Moon(X(0.41f), Y(0.245f), u * 2.5f);
                s.Star(X(0.85f), Y(0.2f), u * 3, Brights[2]);
                break;
            case 1:
                // Living room: a sofa with cushions, a window with curtains, a plant and a clock.
                s.Rect(X(0.1f), Y(0.6f), r.Width * 0.5f, r.Height * 0.3f, Brights[4], u * 2);
                s.Rect(X(0.1f), Y(0.48f), r.Width * 0.5f, r.Height * 0.16f, Dark(Brights[4], 0.1f), u * 2);
                s.Rect(X(0.16f), Y(0.52f), r.Width * 0.12f, r.Height * 0.12f, Brights[2], u);
                s.Rect(X(0.4f), Y(0.52f), r.Width * 0.12f, r.Height * 0.12f, Brights[7], u);
                ToyKit.Window(s, new SKRect(X(0.66f), Y(0.12f), X(0.9f), Y(0.45f)), Brights[0]);
                s.Poly(Hex(0xC86A48), X(0.72f), Y(0.8f), X(0.86f), Y(0.8f), X(0.84f), Y(1f), X(0.74f), Y(1f));
                s.Bush(X(0.79f), Y(0.8f), u * 4, Hex(0x4A9A4A));
                s.Disc(X(0.3f), Y(0.22f), u * 4, Hex(0xFFF8EC));
                s.Seg(X(0.3f), Y(0.22f), X(0.3f), Y(0.22f) - u * 3, Hex(0x3B2A45), u * 0.5f);
                break;
            case 2:
                // Kitchen: a stove with a pot, cupboards, a table laid for tea.
                s.Rect(X(0.05f), Y(0.55f), r.Width * 0.25f, r.Height * 0.45f, Hex(0xF7F0E8), u);
                s.Disc(X(0.12f), Y(0.6f), u * 1.5f, Hex(0x3A3848), 0.5f);
                s.Disc(X(0.23f), Y(0.6f), u * 1.5f, Hex(0x3A3848), 0.5f);
                s.Rect(X(0.1f), Y(0.72f), r.Width * 0.15f, r.Height * 0.2f, Hex(0x3A3848), u);
                s.Rect(X(0.13f), Y(0.42f), r.Width * 0.12f, r.Height * 0.12f, Brights[0], u);
                s.Rect(X(0.05f), Y(0.1f), r.Width * 0.4f, r.Height * 0.2f, Brights[3], u);
                s.Seg(X(0.25f), Y(0.1f), X(0.25f), Y(0.3f), Dark(Brights[3], 0.4f), u * 0.5f);
                s.Rect(X(0.5f), Y(0.68f), r.Width * 0.42f, u * 2, Wood, u * 0.5f);
                s.Bar(X(0.54f), Y(0.7f), X(0.54f), Y(1f), Wood, u);
                s.Bar(X(0.88f), Y(0.7f), X(0.88f), Y(1f), Wood, u);
                s.Rect(X(0.6f), Y(0.6f), r.Width * 0.08f, r.Height * 0.08f, Hex(0xFFFFFF), u * 0.5f);
                s.Wedge(X(0.8f), Y(0.68f), u * 3.5f, 180, 360, Hex(0xF39BB0));
                // The cherry is lifted by 3.5u, the radius of the cake's half disc, so it rests on
                // the very top. The two numbers belong together.
                s.Disc(X(0.8f), Y(0.68f) - u * 3.5f, u, Brights[0], 0.5f);
                break;
            default:
                // Bathroom: a tub full of bubbles with a duck, a mirror and a striped towel.
                s.Rect(X(0.08f), Y(0.6f), r.Width * 0.55f, r.Height * 0.3f, Hex(0xFFFFFF), u * 3);
                for (var k = 0; k < 7; k++)
                {
                    // Seven bubbles run from 0.12 to 0.54 of the width, inside the tub, which
                    // spans 0.08 to 0.63. Odd ones are raised by 2u so that the foam looks uneven.
                    s.Disc(X(0.12f + k * 0.07f), Y(0.6f) - (k % 2) * u * 2, u * 2.5f, Hex(0xE8F6FF), 0.5f);
                }

                // The duck comes after the bubbles and so floats on the foam. Y(0.56) is 22.4u and
                // its body reaches 0.8 * 2.5u = 2u lower, to 24.4u, just past the tub's rim at
                // 24u.
                Duck(s, X(0.45f), Y(0.56f), u * 2.5f, Hex(0xFFD23A));
                s.Bar(X(0.12f), Y(0.9f), X(0.12f), Y(1f), Hex(0xC8D0E0), u);
                s.Bar(X(0.58f), Y(0.9f), X(0.58f), Y(1f), Hex(0xC8D0E0), u);
                s.Oval(X(0.8f), Y(0.3f), r.Width * 0.09f, r.Height * 0.16f, Glass());
                s.Stripes(new SKRect(X(0.72f), Y(0.55f), X(0.9f), Y(0.9f)), Brights[6], Hex(0xFFFFFF), u * 1.5f);
                s.Bar(X(0.7f), Y(0.55f), X(0.92f), Y(0.55f), Hex(0xC8D0E0), u * 0.8f);
                break;
        }
    }

    /// <summary>
    /// Even balls are caught in the air and odd ones rest lower down. Height repeats every two and
    /// pattern every three, so the same combination returns only after six balls.
    /// </summary>
    private static void Balls(Sketch s)
    {
        Nursery(s, s.Y(0.6f), 2, Hex(0xFFC8A0));
        WallDecor(s, s.Y(0.6f));
        s.Scatter(s.Part(0, 0.64f, 1, 1), s.U * 18, (x, y, i) => s.Disc(x, y, s.U * 2.5f, Brights[(i + 2) % Brights.Length]), 0.4f);
        var n = Math.Max(3, (int)(s.W / (s.U * 28)));
        for (var i = 0; i < n; i++)
        {
            var cx = s.Box.Left + s.W * (i + 0.5f) / n;
            var high = i % 2 == 0;
            var cy = s.Y(high ? 0.45f : 0.8f);
            var r = s.U * (i % 3 == 0 ? 14 : 10);
            if (high)
            {
                // Mid-bounce: the path it came along, and its shadow on the floor below.
                using var path = new SKPathBuilder();
                // The path starts 3r to the left on the floor line and ends in the ball's centre.
                // It is drawn first, so the ball hides its last stretch and the dashes seem to
                // stop at the edge.
                path.MoveTo(cx - r * 3, s.Y(0.9f));
                path.QuadTo(cx - r * 1.5f, cy - r * 2, cx, cy);
                using var p = path.Detach();
                using var dash = new SKPaint { IsAntialias = true, Color = Fade(Hex(0x3B2A45), 0.5f), Style = SKPaintStyle.Stroke, StrokeWidth = s.U * 0.6f };
                // Dashes and gaps are both 2 units of s.U long, so the dotted line keeps its look
                // when the picture is scaled.
                dash.PathEffect = SKPathEffect.CreateDash([s.U * 2, s.U * 2], 0);
                s.Canvas.DrawPath(p, dash);
                // The shadow lies on the same 0.9 line where the path begins, well below the ball.
                // That distance is what makes the ball read as being off the floor.
                s.Shadow(cx, s.Y(0.9f), r * 0.7f, r * 0.12f);
            }

            switch (i % 3)
            {
                case 0:
                    Ball(s, cx, cy, r, i);
                    break;
                case 1:
                    s.Disc(cx, cy, r, Brights[(i * 2) % Brights.Length]);
                    s.Star(cx, cy, r * 0.5f, Hex(0xFFF8EC));
                    s.Shine(cx - r * 0.4f, cy - r * 0.45f, r * 0.22f, r * 0.12f, 0.6f);
                    break;
                default:
                    using (var ball = OvalPath(cx, cy, r, r))
                    {
                        // The dots fill the square around the ball, and s.Inside cuts them to the
                        // circle. This ball isn't made with s.Disc, so its outline is stroked by
                        // hand afterwards.
                        s.Inside(ball, () => s.Dots(new SKRect(cx - r, cy - r, cx + r, cy + r), Brights[(i + 5) % Brights.Length], Hex(0xFFF8EC), r * 0.45f, r * 0.12f));
                        s.Stroke(ball, Hex(0x3B2A45), s.Line);
                    }

                    s.Shine(cx - r * 0.4f, cy - r * 0.45f, r * 0.22f, r * 0.12f, 0.6f);
                    break;
            }
        }
    }

    private static void Yacht(Sketch s)
    {
        s.DaySky(s.Part(0, 0, 1, 0.5f), Hex(0x6AC0F2), Hex(0xE0F6FF), 5);
        for (var i = 0; i < 7; i++)
        {
            s.Tree(s.X(i / 6f), s.Y(0.5f), s.U * 26, i % 2 == 0 ? Hex(0x4FA85A) : Hex(0x6CC060));
        }

        // The bank is painted after the trees and starts above their foot line, 0.44 against 0.5,
        // so it covers the bottoms of the trunks and the trees seem to grow behind it.
        s.Backdrop(s.Part(0, 0.44f, 1, 0.52f), Hex(0x8AD070), Hex(0x6ABA5A));
        CityKit.Water(s, s.Part(0, 0.52f, 1, 1), Hex(0x5AB8E0), Hex(0x2A7AC0), Hex(0xFFFFFF));
        var cx = s.Cx;
        // wl is the line of the hull's bottom, and hull, mast and sails are given as heights above
        // it in parts of w. Changing wl floats the yacht higher or lower in one piece.
        var wl = s.Y(0.82f);
        var w = Math.Min(s.W * 0.44f, s.U * 60);
        s.Poly(Brights[0], cx - w / 2, wl - w * 0.14f, cx + w / 2, wl - w * 0.14f, cx + w * 0.36f, wl, cx - w * 0.36f, wl);
        s.Rect(cx - w / 2, wl - w * 0.17f, w, w * 0.04f, Hex(0xFFF8EC), 0, 0.6f);
        s.Bar(cx, wl - w * 0.15f, cx, wl - w * 0.95f, Wood, s.U);
        // The two sails stand one unit to either side of the mast so that the wood shows between
        // them. The larger one is on the right and the small yellow-or-other palette sail on the
        // left.
        s.Poly(Hex(0xFFF8EC), cx + s.U, wl - w * 0.92f, cx + s.U, wl - w * 0.2f, cx + w * 0.42f, wl - w * 0.2f);
        s.Poly(Brights[2], cx - s.U, wl - w * 0.8f, cx - s.U, wl - w * 0.22f, cx - w * 0.34f, wl - w * 0.22f);
        s.Poly(Brights[1], cx, wl - w * 0.95f, cx + w * 0.12f, wl - w * 0.91f, cx, wl - w * 0.87f);
        // Each tuple holds a position and a Brights index. The list is in no depth order, so boats
        // placed close enough to overlap should have the lower one last.
        foreach (var (fx, fy, c) in new[] { (0.15f, 0.62f, 4), (0.82f, 0.66f, 7), (0.3f, 0.92f, 3), (0.72f, 0.94f, 5) })
        {
            var bx = s.X(fx);
            var by = s.Y(fy);
            s.Poly(Brights[c], bx - s.U * 6, by - s.U * 2, bx + s.U * 6, by - s.U * 2, bx + s.U * 4, by + s.U, bx - s.U * 4, by + s.U);
            s.Poly(Hex(0xFFF8EC), bx, by - s.U * 10, bx, by - s.U * 2.5f, bx + s.U * 5, by - s.U * 2.5f);
        }

        for (var i = 0; i < 4; i++)
        {
            // The ducks swim at 0.08, 0.36, 0.64 and 0.92 across and alternate between 0.74 and
            // 0.68 down. They are drawn after the yacht, so one that met it would pass in front.
            Duck(s, s.X(0.08f + i * 0.28f), s.Y(0.74f - 0.06f * (i % 2)), s.U * 3, Hex(0xFFD23A));
        }
    }

    /// <summary>
    /// The figure is assembled from the back: spring, lid, collar, head, and last the box front.
    /// The front has to come late because it covers the lower coil and the tip of the collar.
    /// </summary>
    private static void JackInTheBox(Sketch s)
    {
        Nursery(s, s.Y(0.7f), 0, Hex(0xB8A8F0));
        var w = Math.Min(s.W * 0.4f, s.U * 38);
        var bottom = s.Y(0.94f);
        var top = bottom - w;
        s.Shadow(s.Cx, bottom, w * 0.6f, s.U * 2);
        for (var k = 0; k < 5; k++)
        {
            var y = top - k * s.U * 3;
            // The coils alternate 2 units left and right and climb 3 units at a time. The fifth is
            // at top - 12, which is also the lower edge of the head, so the spring seems to carry
            // it.
            s.Oval(s.Cx + (k % 2 == 0 ? -1 : 1) * s.U * 2, y, w * 0.18f, s.U * 2, Hex(0xC8D0E0));
        }

        // The head's centre is 24 units above the box and its radius 12. The collar runs from head
        // + 12 to head + 26, so its point ends two units below the box's edge and looks tucked in.
        var head = top - s.U * 24;
        s.Canvas.Save();
        // The lid is drawn as if closed, then turned about the box's top left corner. Minus 100
        // degrees is anticlockwise, past upright, so the open lid leans 10 degrees outwards. Save
        // and Restore keep the turn away from everything else.
        s.Canvas.RotateDegrees(-100, s.Cx - w / 2, top);
        s.Rect(s.Cx - w / 2, top - s.U * 4, w, s.U * 4, Brights[3], s.U);
        s.Canvas.Restore();
        s.Poly(Brights[5], s.Cx - w * 0.35f, head + s.U * 12, s.Cx + w * 0.35f, head + s.U * 12, s.Cx, head + s.U * 26);
        for (var i = -2; i <= 2; i++)
        {
            // i runs from -2 to 2 to centre the five bobbles, and adding 2 before doubling keeps
            // the index from going negative: 0, 2, 4, 6, 8, wrapped by the palette length.
            s.Disc(s.Cx + i * w * 0.14f, head + s.U * 12, s.U * 3, Brights[(i + 2) * 2 % Brights.Length]);
        }

        s.Disc(s.Cx, head, s.U * 12, Hex(0xFCE0C8));
        s.Disc(s.Cx, head + s.U * 2, s.U * 3, Brights[0]);
        s.Disc(s.Cx - s.U * 4.5f, head - s.U * 3, s.U * 1.3f, Hex(0x3B2A45), 0);
        s.Disc(s.Cx + s.U * 4.5f, head - s.U * 3, s.U * 1.3f, Hex(0x3B2A45), 0);
        s.Arc(s.Cx - s.U * 5, head + s.U * 6, s.Cx, head + s.U * 10, s.Cx + s.U * 5, head + s.U * 6, Hex(0x3B2A45), s.U * 0.8f);
        s.Poly(Brights[1], s.Cx - s.U * 11, head - s.U * 6, s.Cx - s.U * 16, head - s.U * 22, s.Cx - s.U * 2, head - s.U * 11);
        s.Poly(Brights[2], s.Cx + s.U * 11, head - s.U * 6, s.Cx + s.U * 16, head - s.U * 22, s.Cx + s.U * 2, head - s.U * 11);
        // The bells swap colours with the caps they hang on: the left cap uses entry 1 and its
        // bell entry 2, the right one the reverse.
        s.Disc(s.Cx - s.U * 16, head - s.U * 22, s.U * 2.5f, Brights[2]);
        s.Disc(s.Cx + s.U * 16, head - s.U * 22, s.U * 2.5f, Brights[1]);
        s.Rect(s.Cx - w / 2, top, w, w, Brights[0], s.U * 2);
        s.Rect(s.Cx - w / 2 - s.U, top - s.U * 2, w + s.U * 2, s.U * 4, Brights[3], s.U);
        s.Star(s.Cx, top + w * 0.5f, w * 0.28f, Brights[2]);
        s.Bar(s.Cx + w / 2, top + w * 0.5f, s.Cx + w / 2 + s.U * 8, top + w * 0.5f, Hex(0xC8D0E0), s.U);
        s.Rect(s.Cx + w / 2 + s.U * 7, top + w * 0.5f - s.U * 8, s.U * 3, s.U * 9, Hex(0xF5C02E), s.U);
        for (var i = 0; i < 4; i++)
        {
            s.Star(s.X(0.1f + i * 0.27f), s.Y(0.82f + 0.08f * (i % 2)), s.U * 3, Brights[(i + 2) % Brights.Length]);
        }

        Block(s, s.X(0.06f), s.Y(0.86f), s.U * 10, Brights[1], 2);
        Block(s, s.X(0.06f) + s.U * 4, s.Y(0.86f) - s.U * 11, s.U * 10, Brights[5], 4);
        Ball(s, s.X(0.88f), s.Y(0.86f), s.U * 8, 2);
        Kite(s, s.X(0.85f), s.Y(0.2f), s.U * 8, Brights[6], Brights[2], s.Y(0.62f));
        Kite(s, s.X(0.14f), s.Y(0.22f), s.U * 7, Brights[7], Brights[3], s.Y(0.6f));
    }

    private static void Band(Sketch s)
    {
        s.Backdrop(s.Box, Hex(0xE84A3A), Hex(0xB0302A));
        for (var x = s.Box.Left; x < s.Box.Right; x += s.U * 16)
        {
            s.Arc(x, s.Box.Top, x + s.U * 8, s.Y(0.12f), x + s.U * 16, s.Box.Top, Hex(0xF5C02E), s.U * 2);
        }

        s.Stripes(s.Part(0, 0.8f, 1, 1), Hex(0x5A3A8A), Hex(0x6A4A9A), s.U * 5, 90);
        // The drum and trumpet are both measured in r and offset from s.Cx in opposite directions,
        // so they stay side by side when the width changes.
        var r = Math.Min(s.W * 0.24f, s.U * 32);
        var dx = s.Cx - r * 0.7f;
        var dy = s.Y(0.64f);
        s.Shadow(dx, dy + r * 0.8f, r * 1.1f, s.U * 2);
        s.Oval(dx, dy + r * 0.6f, r, r * 0.22f, Brights[0]);
        s.Rect(dx - r, dy - r * 0.5f, r * 2, r * 1.1f, Brights[1], 0);
        // The drum is layered: lower rim, side, cords, hoop, then the skin. The cords are held to
        // the side's rectangle, because the crossing lines run beyond it.
        s.Inside(new SKRect(dx - r, dy - r * 0.5f, dx + r, dy + r * 0.6f), () =>
        {
            // Each k draws the two diagonals of one cell 0.25r wide, which makes a row of crosses.
            // Cells -4 to 3 cover the side from -r to r; the one for k = 4 lies outside and is cut
            // away.
            for (var k = -4; k <= 4; k++)
            {
                s.Seg(dx + k * r * 0.25f, dy - r * 0.5f, dx + k * r * 0.25f + r * 0.25f, dy + r * 0.6f, Hex(0xFFF8EC), s.U * 0.8f);
                s.Seg(dx + k * r * 0.25f + r * 0.25f, dy - r * 0.5f, dx + k * r * 0.25f, dy + r * 0.6f, Hex(0xFFF8EC), s.U * 0.8f);
            }
        });
        s.Rect(dx - r, dy + r * 0.45f, r * 2, r * 0.15f, Brights[0], 0, 0.6f);
        s.Oval(dx, dy - r * 0.5f, r * 1.03f, r * 0.3f, Brights[0]);
        s.Oval(dx, dy - r * 0.5f, r * 0.95f, r * 0.25f, Hex(0xFFF4E0), 0.6f);
        s.Bar(dx - r * 0.4f, dy - r * 0.6f, dx - r * 1.1f, dy - r * 1.4f, Wood, s.U * 1.2f);
        s.Disc(dx - r * 1.1f, dy - r * 1.4f, s.U * 3, Hex(0xFFF4E0));
        s.Bar(dx + r * 0.3f, dy - r * 0.6f, dx + r * 0.9f, dy - r * 1.5f, Wood, s.U * 1.2f);
        s.Disc(dx + r * 0.9f, dy - r * 1.5f, s.U * 3, Hex(0xFFF4E0));
        var tx = s.Cx + r * 0.6f;
        var ty = s.Y(0.42f);
        s.Bar(tx - r * 0.2f, ty, tx + r * 0.8f, ty - r * 0.3f, Hex(0xF5C02E), s.U * 3);
        s.Poly(Hex(0xF5C02E), tx + r * 0.75f, ty - r * 0.3f, tx + r * 1.3f, ty - r * 0.75f, tx + r * 1.35f, ty + r * 0.1f);
        s.Disc(tx + r * 0.3f, ty - r * 0.25f, s.U * 2, Brights[0]);
        s.Disc(tx + r * 0.45f, ty - r * 0.3f, s.U * 2, Brights[0]);
        s.Scatter(s.Part(0, 0.1f, 1, 0.8f), s.U * 20, (x, y, i) =>
        {
            // Keeps music notes off the instruments. A note is drawn if it is more than 1.7r from
            // the middle line or above the 0.2 line; the others are dropped.
            if (MathF.Abs(x - s.Cx) > r * 1.7f || y < s.Y(0.2f))
            {
                s.Disc(x, y, s.U * 2, Hex(0x3B2A45), 0);
                s.Bar(x + s.U * 1.8f, y, x + s.U * 1.8f, y - s.U * 7, Hex(0x3B2A45), s.U * 0.4f);
            }
        });
        s.Scatter(s.Part(0, 0.82f, 1, 1), s.U * 14, (x, y, i) => s.Star(x, y, s.U * 2.5f, Brights[(i + 2) % Brights.Length]));
        // The rest of the band: a tambourine, a pair of maracas and a little keyboard.
        var tam = new SKPoint(s.X(0.1f), s.Y(0.22f));
        s.Disc(tam.X, tam.Y, s.U * 8, Hex(0xE8B070));
        s.Disc(tam.X, tam.Y, s.U * 6, Hex(0xFFF4E0), 0.6f);
        for (var k = 0; k < 6; k++)
        {
            // Six jingles, a sixth of a full turn apart, sit at radius 7, halfway between the
            // skin's edge at 6 and the frame's edge at 8.
            var a = k * MathF.Tau / 6;
            s.Disc(tam.X + MathF.Cos(a) * s.U * 7, tam.Y + MathF.Sin(a) * s.U * 7, s.U * 1.5f, Hex(0xF2D23A), 0.5f);
        }

        var mar = new SKPoint(s.X(0.88f), s.Y(0.7f));
        foreach (var (turn, c) in new[] { (-20f, Brights[3]), (20f, Brights[5]) })
        {
            s.Canvas.Save();
            // Both maracas are drawn upright at the same point and turned 20 degrees to either
            // side of it, so they cross at the top of their handles. Restore must come before the
            // next one or the turns would add up.
            s.Canvas.RotateDegrees(turn, mar.X, mar.Y);
            s.Bar(mar.X, mar.Y, mar.X, mar.Y + s.U * 10, Wood, s.U * 1.4f);
            s.Oval(mar.X, mar.Y - s.U * 4, s.U * 4, s.U * 5.5f, c);
            s.Dots(new SKRect(mar.X - s.U * 2, mar.Y - s.U * 6, mar.X + s.U * 2, mar.Y - s.U * 2), c, Hex(0xFFF8EC), s.U * 1.8f, s.U * 0.5f);
            s.Canvas.Restore();
        }

        var key = new SKRect(s.X(0.62f), s.Y(0.84f), s.X(0.62f) + s.U * 28, s.Y(0.84f) + s.U * 10);
        s.Rect(key.Left - s.U, key.Top - s.U * 3, key.Width + s.U * 2, key.Height + s.U * 4, Brights[7], s.U * 1.5f);
        for (var k = 0; k < 7; k++)
        {
            s.Rect(key.Left + k * key.Width / 7, key.Top, key.Width / 7, key.Height, Hex(0xFFFFFF), s.U * 0.4f, 0.5f);
            // There is no black key after the third or the seventh white one, which gives the
            // usual groups of two and three in an octave. The pattern reads as not 2 and also not
            // 6.
            if (k % 7 is not 2 and not 6)
            {
                s.Rect(key.Left + (k + 0.65f) * key.Width / 7, key.Top, key.Width / 14, key.Height * 0.6f, Hex(0x2A2A3A), s.U * 0.3f, 0);
            }
        }

        foreach (var side in new[] { 0f, 1f })
        {
            // The side curtains are the last thing painted and close off the outer 0.05 on both
            // sides, over any note, swag or instrument that reaches there.
            var cur = side == 0 ? s.Part(0, 0, 0.05f, 0.82f) : s.Part(0.95f, 0, 1, 0.82f);
            s.Stripes(cur, Hex(0x8A1A2A), Hex(0xA8283A), s.U * 2, 90);
        }
    }

    private static void Soldiers(Sketch s)
    {
        var floor = s.Y(0.62f);
        Nursery(s, floor, 1, Hex(0x8CC8F0));
        // A toy fort along the back wall: towers with battlements and flags, a gate in the middle.
        var towers = Math.Max(3, (int)(s.W / (s.U * 34)));
        var fortTop = s.Y(0.22f);
        s.Rect(s.Box.Left - s.U, fortTop + s.U * 8, s.W + s.U * 2, floor - fortTop - s.U * 8, Hex(0xD8C8B0), 0);
        s.Bricks(new SKRect(s.Box.Left, fortTop + s.U * 9, s.Box.Right, floor), Hex(0xD8C8B0), Hex(0xB8A890), s.U * 8, s.U * 4);
        for (var x = s.Box.Left; x < s.Box.Right; x += s.U * 8)
        {
            // The battlements are 5 units wide every 8, and they end one unit below the top of the
            // wall at + 8, so no seam shows between them.
            s.Rect(x, fortTop + s.U * 4, s.U * 5, s.U * 5, Hex(0xD8C8B0), s.U * 0.4f);
        }

        for (var t = 0; t < towers; t++)
        {
            var tx = s.Box.Left + s.W * (t + 0.5f) / towers;
            // The towers rise 6 units above fortTop while the wall starts 8 below it. They are
            // drawn over the bricks and down to the floor, so they look as if they stand in front
            // of the wall.
            s.Rect(tx - s.U * 7, fortTop - s.U * 6, s.U * 14, floor - fortTop + s.U * 6, Hex(0xE8D8C0), 0);
            for (var k = 0; k < 3; k++)
            {
                s.Rect(tx - s.U * 7 + k * s.U * 5.5f, fortTop - s.U * 10, s.U * 3.5f, s.U * 4, Hex(0xE8D8C0), s.U * 0.4f);
            }

            s.Rect(tx - s.U * 2, fortTop + s.U * 2, s.U * 4, s.U * 7, Hex(0x3A3048), s.U * 2);
            s.Bar(tx, fortTop - s.U * 10, tx, fortTop - s.U * 20, Hex(0x8A6A5A), s.U * 0.5f);
            s.Poly(Brights[(t * 3) % Brights.Length], tx, fortTop - s.U * 20, tx + s.U * 7, fortTop - s.U * 17.5f, tx, fortTop - s.U * 15);
        }

        // The gate is painted after the towers. With an odd number of them the middle tower stands
        // at s.Cx, and the gate then appears set into its foot.
        s.Rect(s.Cx - s.U * 8, floor - s.U * 16, s.U * 16, s.U * 16, Hex(0x8A5A3E), s.U * 8);
        var n = Math.Max(4, (int)(s.W / (s.U * 20)));
        SKColor[] coats = [Brights[0], Brights[1], Brights[3], Brights[5]];
        for (var row = 0; row < 2; row++)
        {
            var ground = s.Y(row == 0 ? 0.74f : 0.96f);
            // The rear row is drawn first, higher up and smaller, 32 units against 40. The front
            // row then overlaps it, and the difference in size gives depth.
            var h = s.U * (row == 0 ? 32 : 40);
            for (var i = 0; i < n; i++)
            {
                // The front row is moved by half a place so that its soldiers stand in the gaps of
                // the rear row. Its last one is then centred at s.Box.Left + s.W.
                var x = s.Box.Left + s.W * (i + 0.5f + row * 0.5f) / n;
                var k = row * n + i;
                // Adding row shifts the coats between the rows. With four soldiers a row, the rear
                // ones use coats 0, 1, 2, 3 and the front ones 1, 2, 3, 0.
                var coat = coats[(k + row) % coats.Length];
                s.Rect(x - h * 0.16f, ground - h * 0.08f, h * 0.32f, h * 0.08f, Brights[(k * 5 + 2) % Brights.Length], h * 0.03f);
                // All parts are in fractions of h above ground and overlap a little: legs end at
                // 0.07 inside the base, whose top is at 0.08, and the tunic ends at 0.38 over legs
                // that reach 0.40. Without the overlap, gaps would open at the joints.
                s.Rect(x - h * 0.1f, ground - h * 0.4f, h * 0.09f, h * 0.33f, Hex(0xFFF8EC), h * 0.02f);
                s.Rect(x + h * 0.01f, ground - h * 0.4f, h * 0.09f, h * 0.33f, Hex(0xFFF8EC), h * 0.02f);
                s.Rect(x - h * 0.13f, ground - h * 0.72f, h * 0.26f, h * 0.34f, coat, h * 0.04f);
                s.Seg(x - h * 0.13f, ground - h * 0.5f, x + h * 0.13f, ground - h * 0.5f, Hex(0x3B2A45), h * 0.03f);
                s.Disc(x, ground - h * 0.62f, h * 0.025f, Hex(0xF5C02E), 0);
                s.Disc(x, ground - h * 0.55f, h * 0.025f, Hex(0xF5C02E), 0);
                s.Disc(x, ground - h * 0.79f, h * 0.08f, Hex(0xFCE0C8));
                s.Disc(x - h * 0.05f, ground - h * 0.76f, h * 0.025f, Hex(0xF28A8A), 0);
                s.Rect(x - h * 0.085f, ground - h * 1.02f, h * 0.17f, h * 0.18f, Hex(0x2A2A40), h * 0.05f);
                // k counts on from the rear row into the front one, so the five roles keep
                // rotating and the front row doesn't simply start again with a drummer. The props
                // are drawn after the figure and so lie over it.
                switch (k % 5)
                {
                    case 0:
                        // Drummer.
                        s.Rect(x - h * 0.14f, ground - h * 0.5f, h * 0.28f, h * 0.16f, Hex(0xFFF8EC), h * 0.02f);
                        s.Stripes(new SKRect(x - h * 0.13f, ground - h * 0.48f, x + h * 0.13f, ground - h * 0.36f), Brights[2], Hex(0xFFF8EC), h * 0.03f, 30);
                        s.Bar(x - h * 0.1f, ground - h * 0.55f, x - h * 0.2f, ground - h * 0.7f, Wood, h * 0.02f);
                        break;
                    case 1:
                        // Flag bearer.
                        s.Bar(x + h * 0.16f, ground - h * 0.1f, x + h * 0.16f, ground - h * 1.3f, Wood, h * 0.025f);
                        s.Poly(Brights[(k + 2) % Brights.Length], x + h * 0.17f, ground - h * 1.3f, x + h * 0.45f, ground - h * 1.2f, x + h * 0.17f, ground - h * 1.1f);
                        break;
                    case 2:
                        // Trumpeter.
                        s.Bar(x, ground - h * 0.74f, x + h * 0.25f, ground - h * 0.74f, Hex(0xF5C02E), h * 0.03f);
                        s.Poly(Hex(0xF5C02E), x + h * 0.25f, ground - h * 0.74f, x + h * 0.34f, ground - h * 0.82f, x + h * 0.34f, ground - h * 0.66f);
                        break;
                    case 3:
                        // Officer with a plume and a sword.
                        s.Oval(x, ground - h * 1.08f, h * 0.04f, h * 0.08f, Brights[(k + 4) % Brights.Length], 0.5f);
                        s.Bar(x + h * 0.14f, ground - h * 0.5f, x + h * 0.3f, ground - h * 0.9f, Hex(0xC8D0E0), h * 0.02f);
                        break;
                    default:
                        s.Bar(x + h * 0.16f, ground - h * 0.1f, x + h * 0.16f, ground - h * 0.95f, Hex(0xC8D0E0), h * 0.025f);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// Chair first, then the doll from the legs up. The parts hang from seat for the body and from
    /// head for the face and hair, with head fixed at 38 units above seat.
    /// </summary>
    private static void RagDoll(Sketch s)
    {
        var floor = s.Y(0.74f);
        Nursery(s, floor, 3, Hex(0xB8E0A8));
        WallDecor(s, floor, s.U * 70);
        var u = s.U;
        var cx = s.Cx;
        var seat = s.Y(0.8f);
        s.Rect(cx - u * 34, seat - u * 4, u * 68, u * 18, Hex(0xE0A878), u * 3);
        s.Rect(cx - u * 34, seat - u * 46, u * 10, u * 44, Hex(0xE0A878), u * 3);
        s.Rect(cx + u * 24, seat - u * 46, u * 10, u * 44, Hex(0xE0A878), u * 3);
        s.Rect(cx - u * 26, seat - u * 40, u * 52, u * 38, Hex(0xF5B8C8), u * 3);
        s.Dots(new SKRect(cx - u * 25, seat - u * 39, cx + u * 25, seat - u * 3), Hex(0xF5B8C8), Hex(0xFFE0EA), u * 6, u * 1.2f);
        s.Bar(cx - u * 6, seat - u * 6, cx - u * 10, seat + u * 14, Hex(0xFFF8EC), u * 3.5f);
        s.Bar(cx + u * 6, seat - u * 6, cx + u * 10, seat + u * 14, Hex(0xFFF8EC), u * 3.5f);
        s.Oval(cx - u * 11, seat + u * 15, u * 4, u * 2.5f, Brights[0]);
        s.Oval(cx + u * 11, seat + u * 15, u * 4, u * 2.5f, Brights[0]);
        s.Poly(Brights[1], cx - u * 14, seat - u * 4, cx + u * 14, seat - u * 4, cx + u * 8, seat - u * 30, cx - u * 8, seat - u * 30);
        s.Inside(new SKRect(cx - u * 14, seat - u * 30, cx + u * 14, seat - u * 4), () => s.Scatter(new SKRect(cx - u * 14, seat - u * 30, cx + u * 14, seat - u * 4), u * 5, (x, y, _) => s.Flower(x, y, u * 1.2f, Hex(0xFFF8EC))));
        s.Bar(cx - u * 8, seat - u * 26, cx - u * 18, seat - u * 12, Hex(0xFCE0C8), u * 3);
        s.Bar(cx + u * 8, seat - u * 26, cx + u * 18, seat - u * 12, Hex(0xFCE0C8), u * 3);
        var head = seat - u * 38;
        for (var k = 0; k < 8; k++)
        {
            // Eight strands a side, in mirrored pairs. The start drops by 1.5 units and the end by
            // 2 with each step, so the hair fans out downwards.
            s.Arc(cx - u * 9, head - u * 4 + k * u * 1.5f, cx - u * 16, head + k * u * 2, cx - u * 12, head + u * 8 + k * u * 2, Hex(0xE87A2E), u * 1.6f);
            s.Arc(cx + u * 9, head - u * 4 + k * u * 1.5f, cx + u * 16, head + k * u * 2, cx + u * 12, head + u * 8 + k * u * 2, Hex(0xE87A2E), u * 1.6f);
        }

        // The face follows the hair and covers the roots, which begin 9 units from the centre,
        // inside the face's radius of 10. The fringe comes after the face because it lies across
        // the forehead.
        s.Disc(cx, head, u * 10, Hex(0xFCE0C8));
        s.Arc(cx - u * 10, head - u * 2, cx, head - u * 14, cx + u * 10, head - u * 2, Hex(0xE87A2E), u * 3);
        s.Disc(cx - u * 3.5f, head - u, u * 1.2f, Hex(0x3B2A45), 0);
        s.Disc(cx + u * 3.5f, head - u, u * 1.2f, Hex(0x3B2A45), 0);
        s.Disc(cx - u * 6, head + u * 3, u * 1.8f, Hex(0xF5A0A8), 0);
        s.Disc(cx + u * 6, head + u * 3, u * 1.8f, Hex(0xF5A0A8), 0);
        s.Arc(cx - u * 3, head + u * 4, cx, head + u * 6.5f, cx + u * 3, head + u * 4, Hex(0xC8404A), u * 0.8f);
        s.Bow(cx + u * 9, head - u * 8, u * 3, Brights[3]);
        Ball(s, s.X(0.9f), s.Y(0.9f), u * 7, 3);
        Block(s, s.X(0.05f), s.Y(0.86f), u * 9, Brights[5], 1);
    }

    private static void PuppetTheatre(Sketch s)
    {
        Nursery(s, s.Y(0.86f), 2, Hex(0xFFD8A0));
        var w = Math.Min(s.W * 0.8f, s.U * 120);
        var x0 = s.Cx - w / 2;
        var top = s.Y(0.08f);
        // stage is the line between the opening and the lower front. The curtains, the ledge and
        // the puppets all use it, so the opening can be made taller by moving this one value.
        var stage = s.Y(0.62f);
        s.Rect(x0, top, w, s.Y(0.94f) - top, Hex(0xC8844A), s.U * 2);
        s.Rect(x0 + w * 0.12f, top + s.U * 14, w * 0.76f, stage - top - s.U * 14, Hex(0x2A3A7A));
        s.Scatter(new SKRect(x0 + w * 0.12f, top + s.U * 14, x0 + w * 0.88f, stage - s.U * 10), s.U * 10, (x, y, _) => s.Twinkle(x, y, s.U * 1.4f, Hex(0xFFF4C8)));
        s.Moon(x0 + w * 0.75f, top + s.U * 22, s.U * 4);
        for (var side = 0; side < 2; side++)
        {
            // The sides share one piece of code: cxs is the edge of the opening and dir points
            // inwards, 1 on the left and -1 on the right. Offsets multiplied by dir are mirrored.
            var cxs = side == 0 ? x0 + w * 0.12f : x0 + w * 0.88f;
            var dir = side == 0 ? 1 : -1;
            using var curtain = new SKPathBuilder();
            // The curtain starts 2 units outside the opening and 2 above it, since the opening
            // begins at top + 14, so no sliver of the night sky shows at the frame.
            curtain.MoveTo(cxs - dir * s.U * 2, top + s.U * 12);
            curtain.LineTo(cxs + dir * w * 0.2f, top + s.U * 12);
            // The drape is 0.2w wide at the top and 0.06w at the foot. The control point at 0.05w
            // pulls the edge in early, which gives the swept-back look.
            curtain.QuadTo(cxs + dir * w * 0.05f, (top + stage) / 2, cxs + dir * w * 0.06f, stage);
            curtain.LineTo(cxs - dir * s.U * 2, stage);
            curtain.Close();
            using var p = curtain.Detach();
            s.Fill(p, Brights[0]);
            s.Inside(p, () =>
            {
                for (var k = 0; k < 5; k++)
                {
                    // The folds narrow as the curtain does: the last one, k = 4, goes from 0.14w
                    // at the top to 0.048w at the foot and stays within the cloth.
                    s.Seg(cxs + dir * k * w * 0.035f, top + s.U * 12, cxs + dir * k * w * 0.012f, stage, Dark(Brights[0], 0.25f), s.U * 0.8f);
                }
            });
        }

        CityKit.Awning(s, x0 - s.U * 3, top + s.U * 2, w + s.U * 6, s.U * 10, Brights[2], Hex(0xFFF8EC));
        // The ledge is drawn after the curtains and covers their hems. The puppets below come
        // later still, but their bodies end exactly at stage, so they seem to stand behind it.
        s.Rect(x0, stage, w, s.U * 6, Hex(0xA86A3A), s.U);
        s.Stripes(new SKRect(x0 + s.U * 2, stage + s.U * 7, x0 + w - s.U * 2, s.Y(0.92f)), Brights[1], Light(Brights[1], 0.25f), s.U * 6);
        s.Star(s.Cx, (stage + s.Y(0.92f)) / 2 + s.U * 3, s.U * 8, Brights[2]);
        foreach (var (fx, c) in new[] { (-0.16f, Brights[3]), (0.16f, Brights[5]) })
        {
            var px = s.Cx + w * fx;
            var py = stage - s.U * 14;
            s.Poly(c, px - s.U * 8, stage, px + s.U * 8, stage, px + s.U * 5, py, px - s.U * 5, py);
            s.Disc(px, py - s.U * 5, s.U * 7, Hex(0xFCE0C8));
            s.Disc(px - s.U * 2.5f, py - s.U * 6, s.U * 1, Hex(0x3B2A45), 0);
            s.Disc(px + s.U * 2.5f, py - s.U * 6, s.U * 1, Hex(0x3B2A45), 0);
            s.Disc(px, py - s.U * 3.5f, s.U * 1.5f, Brights[0], 0.5f);
            // The hat colour comes from the offset: -0.16 gives 6.4 and so 6, 0.16 gives 9.6 and
            // so 9 before the palette wraps it. The added 8 keeps the index from turning negative.
            s.Poly(Brights[(int)(fx * 10 + 8) % Brights.Length], px - s.U * 7, py - s.U * 9, px, py - s.U * 20, px + s.U * 7, py - s.U * 9);
        }
    }

    private static void Xylophone(Sketch s)
    {
        s.Backdrop(s.Box, Hex(0xFFF0C8), Hex(0xFFE0A0));
        s.Planks(s.Part(0, 0.8f, 1, 1), Wood, s.U * 5);
        s.Rect(s.Box.Left - s.U, s.Y(0.8f) - s.U * 3, s.W + s.U * 2, s.U * 3.5f, Hex(0xFFF6EA), 0, 0.6f);
        Rug(s, s.Cx, s.Y(0.92f), Math.Min(s.W * 0.45f, s.U * 60), Brights[5], Hex(0xE0D0F8));
        s.Scatter(s.Part(0, 0, 1, 0.76f), s.U * 16, (x, y, i) =>
        {
            s.Disc(x, y, s.U * 1.8f, Fade(Brights[i % Brights.Length], 0.6f), 0);
            s.Bar(x + s.U * 1.6f, y, x + s.U * 1.6f, y - s.U * 6, Fade(Brights[i % Brights.Length], 0.6f), s.U * 0.3f);
        });
        // The eight bars take Brights[i] without a modulo, so raising n also calls for a longer
        // palette. The bar width follows by itself, because bw is w / n.
        var n = 8;
        var w = Math.Min(s.W * 0.86f, s.U * 130);
        var x0 = s.Cx - w / 2;
        var bw = w / n;
        var mid = s.Y(0.55f);
        // The two rails converge to the right, matching bars that get shorter that way. They are
        // drawn first so that the bars rest on them.
        s.Bar(x0, mid - s.U * 18, x0 + w, mid - s.U * 12, Wood, s.U * 3);
        s.Bar(x0, mid + s.U * 26, x0 + w, mid + s.U * 14, Wood, s.U * 3);
        for (var i = 0; i < n; i++)
        {
            // Bars go from 52 units down to 24 in steps of 4 and are centred on mid, so half of
            // each change comes off either end. More than 13 bars would bring the length to zero.
            var h = s.U * (52 - i * 4);
            // A bar fills 0.8 of its slot, and the 0.1 added here leaves equal margins on both
            // sides.
            var x = x0 + i * bw + bw * 0.1f;
            s.Rect(x, mid - h / 2, bw * 0.8f, h, Brights[i], s.U * 1.5f);
            s.Disc(x + bw * 0.4f, mid - h / 2 + s.U * 3, s.U * 1.2f, Hex(0xC8D0E0), 0.5f);
            s.Disc(x + bw * 0.4f, mid + h / 2 - s.U * 3, s.U * 1.2f, Hex(0xC8D0E0), 0.5f);
            s.Shine(x + bw * 0.2f, mid - h * 0.2f, bw * 0.06f, h * 0.2f, 0.4f);
        }

        Wheel(s, x0 + s.U * 4, mid + s.U * 30, s.U * 5, Brights[2]);
        Wheel(s, x0 + w - s.U * 4, mid + s.U * 22, s.U * 5, Brights[2]);
        s.Bar(s.X(0.2f), s.Y(0.92f), s.X(0.4f), s.Y(0.82f), Wood, s.U);
        s.Disc(s.X(0.4f), s.Y(0.82f), s.U * 3.5f, Brights[0]);
        s.Bar(s.X(0.8f), s.Y(0.94f), s.X(0.62f), s.Y(0.86f), Wood, s.U);
        s.Disc(s.X(0.62f), s.Y(0.86f), s.U * 3.5f, Brights[1]);
    }

    private static void Pinwheels(Sketch s)
    {
        s.DaySky(s.Part(0, 0, 1, 0.4f), Hex(0x7AC8F5), Hex(0xF0FAFF), 5);
        s.Sun(s.X(0.9f), s.Y(0.08f), s.U * 6);
        var house = 0;
        // The loop carries a second counter, house, next to the position. It selects the wall
        // colour and is also passed to House as its last argument, while x starts 4 units outside
        // the box so that the row looks cut off by the frame.
        for (var x = s.Box.Left - s.U * 4; x < s.Box.Right; x += s.U * 30, house++)
        {
            CityKit.House(s, x, s.Y(0.42f), s.U * 22, s.U * 18, Brights[house * 3 % Brights.Length], false, house);
        }

        s.Backdrop(s.Part(0, 0.38f, 1, 0.48f), Hex(0x3D9A4A), Hex(0x2E7A3A));
        s.Scatter(s.Part(0, 0.38f, 1, 0.48f), s.U * 5, (x, y, _) => s.Disc(x, y, s.U * 2, Hex(0x4FB05A), 0));
        s.Backdrop(s.Part(0, 0.56f, 1, 1), Hex(0x9AD880), Hex(0x6AB860));
        // A white picket fence runs across the garden.
        s.Bar(s.Box.Left, s.Y(0.5f), s.Box.Right, s.Y(0.5f), Hex(0xFFFFFF), s.U * 1.2f);
        s.Bar(s.Box.Left, s.Y(0.56f), s.Box.Right, s.Y(0.56f), Hex(0xFFFFFF), s.U * 1.2f);
        for (var x = s.Box.Left + s.U * 2; x < s.Box.Right; x += s.U * 6)
        {
            // A picket has five corners: a straight board from 0.6 to 0.46 with a point at 0.44.
            // They are drawn after the two rails and cover them.
            s.Poly(Hex(0xFFFFFF), x - s.U * 2, s.Y(0.6f), x + s.U * 2, s.Y(0.6f), x + s.U * 2, s.Y(0.46f), x, s.Y(0.44f), x - s.U * 2, s.Y(0.46f));
        }

        for (var k = 0; k < 7; k++)
        {
            // The stepping stones drift from left to right as they come down the lawn, 4 units a
            // step. Odd ones get 3 more, which gives an uneven walking pace.
            s.Oval(s.Cx + (k - 3) * s.U * 4 + (k % 2) * s.U * 3, s.Y(0.65f + k * 0.05f), s.U * 5, s.U * 2, Hex(0xD8CCC0));
        }

        s.Scatter(s.Part(0, 0.62f, 1, 1), s.U * 11, (x, y, i) =>
        {
            if (i % 4 == 0)
            {
                s.Bush(x, y, s.U * 3, Hex(0x4A9A4A));
            }
            else
            {
                s.Flower(x, y, s.U * 1.7f, Brights[(i + 4) % Brights.Length]);
            }
        });
        var n = Math.Max(3, (int)(s.W / (s.U * 26)));
        for (var i = 0; i < n; i++)
        {
            var cx = s.Box.Left + s.W * (i + 0.5f) / n;
            var cy = s.Y(i % 2 == 0 ? 0.32f : 0.5f);
            var r = s.U * (12 - i % 3);
            var foot = s.Y(0.84f + (i % 3) * 0.05f);
            // The stick goes in before the sails and the pot, so the pot hides its foot and the
            // hub its top.
            s.Bar(cx, cy, cx, foot, Brights[(i + 5) % Brights.Length], s.U);
            if (i % 2 == 1)
            {
                s.Poly(Hex(0xC86A48), cx - s.U * 6, foot - s.U * 7, cx + s.U * 6, foot - s.U * 7, cx + s.U * 4.5f, foot, cx - s.U * 4.5f, foot);
            }

            for (var k = 0; k < 4; k++)
            {
                // Quarter turns make four sails, and i * 0.4 radians, about 23 degrees, turns each
                // pinwheel a little further than the last so that they aren't all caught in the
                // same position.
                var a = k * MathF.PI / 2 + i * 0.4f;
                var tip = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
                // The third corner of a sail lies a quarter turn on from its tip, along the next
                // sail's direction but at only 0.9r. The four triangles therefore fill the circle
                // and leave a small step at each edge.
                var side = new SKPoint(cx + MathF.Cos(a + MathF.PI / 2) * r * 0.9f, cy + MathF.Sin(a + MathF.PI / 2) * r * 0.9f);
                s.Poly(Brights[(i + k) % Brights.Length], cx, cy, tip.X, tip.Y, side.X, side.Y);
                // The light fold shares the centre and tip with the sail. Its third corner is
                // halfway to the tip and then 0.3 of the way towards side, so it stays inside the
                // sail.
                s.Poly(Light(Brights[(i + k) % Brights.Length], 0.35f), cx, cy, tip.X, tip.Y, (tip.X + cx) / 2 + (side.X - cx) * 0.3f, (tip.Y + cy) / 2 + (side.Y - cy) * 0.3f);
            }

            s.Disc(cx, cy, s.U * 1.8f, Hex(0xF5C02E));
        }

        for (var i = 0; i < 3; i++)
        {
            var bx = s.X(0.15f + i * 0.35f);
            var by = s.Y(0.62f + 0.1f * (i % 2));
            s.Oval(bx - s.U * 1.6f, by, s.U * 1.8f, s.U * 2.4f, Brights[(i * 3 + 7) % Brights.Length], 0.5f);
            s.Oval(bx + s.U * 1.6f, by, s.U * 1.8f, s.U * 2.4f, Brights[(i * 3 + 7) % Brights.Length], 0.5f);
            s.Seg(bx, by - s.U * 2, bx, by + s.U * 2, Hex(0x3B2A45), s.U * 0.6f);
        }
    }

    private static void RaceTrack(Sketch s)
    {
        s.Backdrop(s.Box, Hex(0x6AB860), Hex(0x58A850));
        s.Checks(s.Box, Hex(0x7AC470), Hex(0x6AB860), s.U * 12);
        var rx = s.W * 0.4f;
        var ry = s.H * 0.36f;
        using (var outer = OvalPath(s.Cx, s.Cy, rx, ry))
        {
            s.Stroke(outer, Hex(0xFFF8EC), s.U * 20);
            s.Stroke(outer, Hex(0x5A5F73), s.U * 17);
            using var dash = new SKPaint { IsAntialias = true, Color = Hex(0xFFF8EC), Style = SKPaintStyle.Stroke, StrokeWidth = s.U * 0.8f };
            dash.PathEffect = SKPathEffect.CreateDash([s.U * 4, s.U * 4], 0);
            s.Canvas.DrawPath(outer, dash);
        }

        using (var kerb = OvalPath(s.Cx, s.Cy, rx - s.U * 10, ry - s.U * 10))
        {
            // The kerb's radii are 10 units smaller, which is half of the widest stroke, so the
            // red line sits on the inner edge of the track.
            s.Stroke(kerb, Brights[0], s.U * 2);
        }

        s.Checks(new SKRect(s.Cx - s.U * 3, s.Cy + ry - s.U * 9, s.Cx + s.U * 3, s.Cy + ry + s.U * 9), Hex(0x2A2A3A), Hex(0xFFFFFF), s.U * 3);
        for (var i = 0; i < 6; i++)
        {
            // Six cars are spread evenly by angle, and the 0.4 radians shift the set so that none
            // starts exactly on an axis. The finish line lies straight below the centre, at a
            // quarter turn.
            var a = MathF.Tau * i / 6 + 0.4f;
            var cx = s.Cx + MathF.Cos(a) * rx;
            var cy = s.Cy + MathF.Sin(a) * ry;
            s.Canvas.Save();
            // The car is drawn level and then turned about its own centre. The angle a points
            // outwards from the middle, and 90 degrees more lines the car up with the track. Save
            // and Restore stop the turns from adding up.
            s.Canvas.RotateDegrees(a * 180 / MathF.PI + 90, cx, cy);
            s.Rect(cx - s.U * 7, cy - s.U * 3.5f, s.U * 14, s.U * 7, Brights[i], s.U * 2.5f);
            s.Rect(cx - s.U * 2, cy - s.U * 2.5f, s.U * 5, s.U * 5, Glass(), s.U);
            s.Disc(cx - s.U * 4.5f, cy - s.U * 4, s.U * 1.6f, Hex(0x3A3848), 0.4f);
            s.Disc(cx + s.U * 4.5f, cy - s.U * 4, s.U * 1.6f, Hex(0x3A3848), 0.4f);
            s.Disc(cx - s.U * 4.5f, cy + s.U * 4, s.U * 1.6f, Hex(0x3A3848), 0.4f);
            s.Disc(cx + s.U * 4.5f, cy + s.U * 4, s.U * 1.6f, Hex(0x3A3848), 0.4f);
            s.Canvas.Restore();
        }

        for (var i = 0; i < 5; i++)
        {
            s.Tree(s.Cx + (i - 2) * rx * 0.32f, s.Cy + s.U * 8 - (i % 2) * s.U * 8, s.U * 20, i % 2 == 0 ? Hex(0x3D9A4A) : Hex(0x5AB85A));
        }

        s.Rect(s.Cx - rx * 0.3f, s.Cy - ry * 0.5f, rx * 0.6f, s.U * 6, Brights[2], s.U);
        s.Stripes(new SKRect(s.Cx - rx * 0.3f, s.Cy - ry * 0.5f - s.U * 6, s.Cx + rx * 0.3f, s.Cy - ry * 0.5f), Brights[0], Hex(0xFFF8EC), s.U * 3);
        foreach (var (fx, fy) in new[] { (0.03f, 0.05f), (0.9f, 0.05f), (0.03f, 0.85f), (0.9f, 0.85f) })
        {
            // The colour is worked out from the position: 0.3 + 0.5 gives 0, 9 + 0.5 gives 9, 0.3
            // + 8.5 gives 8 and 9 + 8.5 gives 17, wrapped by the palette length. Moving a corner
            // piece can therefore change its colour.
            s.Rect(s.X(fx), s.Y(fy), s.U * 8, s.U * 8, Brights[(int)(fx * 10 + fy * 10) % Brights.Length], s.U * 2);
        }
    }

    private static void StackingRings(Sketch s)
    {
        Nursery(s, s.Y(0.7f), 3, Hex(0xA8E0E8));
        WallDecor(s, s.Y(0.7f));
        // Holds the number of toys between one and three, with 50 units of width for each: 120
        // units give two, 200 still give three.
        var n = Math.Max(1, Math.Min(3, (int)(s.W / (s.U * 50))));
        for (var t = 0; t < n; t++)
        {
            var cx = s.Box.Left + s.W * (t + 0.5f) / n;
            var ground = s.Y(0.92f);
            // A toy that has the picture to itself is larger, 30 units against 22. Its other
            // measures mostly follow from big.
            var big = s.U * (n == 1 ? 30 : 22);
            s.Shadow(cx, ground, big * 1.1f, s.U * 2);
            // The cups are the second toy, so they appear only when there is room for two or more.
            // The ring stacks at t = 0 and t = 2 stand to either side.
            if (t == 1)
            {
                // Beside the rings, a tower of stacking cups turned upside down, each smaller than the last.
                var cy = ground;
                for (var k = 0; k < 6; k++)
                {
                    // The half width falls from 1.1 to 0.35 of big over six cups. A cup narrows to
                    // 0.8 of its base, so the second, at 0.95, slightly overhangs the first, whose
                    // top is 0.88.
                    var cw = big * (1.1f - k * 0.15f);
                    var ch = big * 0.5f;
                    var c = Brights[(k * 3 + 1) % Brights.Length];
                    s.Poly(c, cx - cw, cy, cx + cw, cy, cx + cw * 0.8f, cy - ch, cx - cw * 0.8f, cy - ch);
                    s.Rect(cx - cw, cy - ch * 0.2f, cw * 2, ch * 0.2f, Dark(c, 0.1f), s.U * 0.5f, 0.6f);
                    s.Star(cx, cy - ch * 0.55f, ch * 0.22f, Hex(0xFFF8EC));
                    // cy is the ground line of the current cup, and moving it up by one cup height
                    // makes the top of this one the base for the next.
                    cy -= ch;
                }

                continue;
            }

            s.Oval(cx, ground - s.U * 3, big * 1.1f, s.U * 4, Wood);
            s.Bar(cx, ground - s.U * 4, cx, ground - big * 3.6f, Hex(0xE8C090), s.U * 3);
            var y = ground - s.U * 6;
            for (var k = 0; k < 6; k++)
            {
                // Half widths go from big down to 0.4 of it in steps of 0.12. More than eight
                // rings would make the width negative, so the step has to shrink if rings are
                // added.
                var rw = big * (1 - k * 0.12f);
                var rh = big * 0.45f;
                s.Oval(cx, y - rh / 2, rw, rh / 2, Brights[(k + t * 2) % Brights.Length]);
                s.Shine(cx - rw * 0.4f, y - rh * 0.7f, rw * 0.2f, rh * 0.1f, 0.5f);
                // Moving up by only 0.9 of a ring's height lets each ring overlap the one below by
                // a tenth, so the stack looks pressed together. It works because the rings are
                // painted from the bottom up.
                y -= rh * 0.9f;
            }

            // After the loop y is the top of the stack. The index 6 + t * 2 simply continues the
            // rings' series, which ended at 5 + t * 2.
            s.Disc(cx, y - s.U * 3, big * 0.32f, Brights[(6 + t * 2) % Brights.Length]);
        }

        s.Scatter(s.Part(0, 0.74f, 1, 1), s.U * 22, (x, y, i) => s.Oval(x, y, s.U * 5, s.U * 2, Brights[(i + 5) % Brights.Length], 0.7f), 0.3f);
    }

    private static void BoardGame(Sketch s)
    {
        // A race-home board game: four coloured homes, a cross of track and a centre of four triangles.
        s.Planks(s.Box, Hex(0xB07848), s.U * 10, true);
        var size = Math.Min(s.W, s.H) * 0.88f;
        var x0 = s.Cx - size / 2;
        var y0 = s.Cy - size / 2;
        // The board is a grid of 15 by 15 cells and c is one cell. Homes take 6 cells, the cross 3
        // and homes 6 again, and the coordinates below are cell numbers times c.
        var c = size / 15;
        s.Shadow(s.Cx + s.U * 2, s.Cy + s.U * 3, size * 0.52f, size * 0.52f, 0.3f);
        s.Rect(x0 - s.U * 2, y0 - s.U * 2, size + s.U * 4, size + s.U * 4, Hex(0xFFF8EC), s.U * 2);
        SKColor[] team = [Brights[0], Brights[3], Brights[2], Brights[1]];
        // Cell coordinates of the homes' top left corners, clockwise from the top left. The index
        // t is shared with team, so reordering one array without the other would give homes the
        // wrong colours.
        var homes = new[] { (0, 0), (9, 0), (9, 9), (0, 9) };
        for (var t = 0; t < 4; t++)
        {
            var (hx, hy) = homes[t];
            var home = new SKRect(x0 + hx * c, y0 + hy * c, x0 + (hx + 6) * c, y0 + (hy + 6) * c);
            s.Rect(home.Left, home.Top, home.Width, home.Height, team[t], s.U);
            s.Rect(home.Left + c, home.Top + c, c * 4, c * 4, Hex(0xFFF8EC), s.U);
            for (var k = 0; k < 4; k++)
            {
                // k % 2 and k / 2 turn 0 to 3 into a two by two grid at cells 2 and 4, which is
                // centred in a home 6 cells wide.
                var px = home.Left + c * (2 + k % 2 * 2);
                var py = home.Top + c * (2 + k / 2 * 2);
                s.Disc(px, py, c * 0.7f, Light(team[t], 0.4f), 0.6f);
                // One place in each home stays empty: number 0 in the first, 1 in the second and
                // so on. The missing pieces are the four pawns set out on the track at the end.
                if (k != t)
                {
                    Pawn(s, px, py + c * 0.3f, c * 0.6f, team[t]);
                }
            }
        }

        // Track squares: the three columns and rows of the cross, with each team's lane coloured.
        for (var j = 0; j < 15; j++)
        {
            for (var i = 0; i < 15; i++)
            {
                // A cell belongs to the track when exactly one of its coordinates is 6 to 8.
                // Column 7, row 3 qualifies; the corners have neither and the central nine cells
                // have both, so the homes are left alone and the centre is filled separately.
                var inCross = (i is >= 6 and <= 8) != (j is >= 6 and <= 8);
                if (!inCross)
                {
                    continue;
                }

                var fill = Hex(0xFFFFFF);
                // The coloured lanes run down the middle of each arm and stop one cell short of
                // the outer edge, which leaves cells 0 and 14 white. A lane's team is the one
                // whose triangle it leads to.
                if (i == 7 && j is >= 1 and <= 5)
                {
                    fill = team[1];
                }
                else if (i == 7 && j is >= 9 and <= 13)
                {
                    fill = team[3];
                }
                else if (j == 7 && i is >= 1 and <= 5)
                {
                    fill = team[0];
                }
                else if (j == 7 && i is >= 9 and <= 13)
                {
                    fill = team[2];
                }

                s.Rect(x0 + i * c, y0 + j * c, c, c, fill, 0, 0.5f);
                // The four star cells are quarter turns of one another about the centre cell (7,
                // 7): column i, row j goes to column 14 - j, row i, so (8, 2) leads to (12, 8),
                // (6, 12) and (2, 6).
                if ((i == 8 && j == 2) || (i == 12 && j == 8) || (i == 6 && j == 12) || (i == 2 && j == 6))
                {
                    s.Star(x0 + (i + 0.5f) * c, y0 + (j + 0.5f) * c, c * 0.35f, Hex(0xC8C0B0));
                }
            }
        }

        var mid = new SKPoint(s.Cx, s.Cy);
        var l = x0 + 6 * c;
        var r = x0 + 9 * c;
        var tp = y0 + 6 * c;
        var bt = y0 + 9 * c;
        // The triangles meet in the board's middle and fill the nine central cells: left, top,
        // right, bottom for teams 0 to 3, in line with the lanes.
        s.Poly(team[0], l, tp, mid.X, mid.Y, l, bt);
        s.Poly(team[1], l, tp, r, tp, mid.X, mid.Y);
        s.Poly(team[2], r, tp, r, bt, mid.X, mid.Y);
        s.Poly(team[3], l, bt, mid.X, mid.Y, r, bt);
        // The x value is the middle of a cell and the y value its 0.8 line, because Pawn is placed
        // by its foot. These calls follow the track squares, which would otherwise paint over the
        // pieces.
        Pawn(s, x0 + 6.5f * c, y0 + 1.8f * c, c * 0.6f, team[0]);
        Pawn(s, x0 + 12.5f * c, y0 + 6.8f * c, c * 0.6f, team[1]);
        Pawn(s, x0 + 8.5f * c, y0 + 12.8f * c, c * 0.6f, team[2]);
        Pawn(s, x0 + 1.5f * c, y0 + 8.8f * c, c * 0.6f, team[3]);
        foreach (var (fx, fy, dots) in new[] { (0.05f, 0.5f, 5), (0.95f, 0.4f, 3), (0.93f, 0.9f, 6) })
        {
            var dx = s.X(fx);
            var dy = s.Y(fy);
            // Dice lie on the table, not on the board, so one whose x falls within the board or 4
            // units beside it is skipped. Only x is tested; in a picture where the board fills the
            // width there are no dice.
            if (dx > x0 - s.U * 4 && dx < x0 + size + s.U * 4)
            {
                continue;
            }

            s.Rect(dx - s.U * 4, dy - s.U * 4, s.U * 8, s.U * 8, Hex(0xFFFFFF), s.U * 1.5f);
            for (var k = 0; k < dots; k++)
            {
                // Pips go in rows of three: k % 3 - 1 gives the column from -1 to 1, and k / 3 * 2
                // - 1 is -1 for the first three and 1 for the rest. Six make two full rows, five
                // make three over two.
                s.Disc(dx + (k % 3 - 1) * s.U * 2.2f, dy + (k / 3 * 2 - 1) * s.U * 1.3f, s.U * 0.8f, Hex(0x3B2A45), 0);
            }
        }
    }

    /// <summary>A game piece: a cone with a round head.</summary>
    private static void Pawn(Sketch s, float cx, float foot, float h, SKColor colour)
    {
        // The cone tapers from h wide at the foot to 0.3h at 0.9h up. The head, centred at h with
        // radius 0.3h, is drawn over that end, so the piece stands 1.3h tall and callers must
        // allow for more than h.
        s.Poly(colour, cx - h * 0.5f, foot, cx + h * 0.5f, foot, cx + h * 0.15f, foot - h * 0.9f, cx - h * 0.15f, foot - h * 0.9f);
        s.Disc(cx, foot - h, h * 0.3f, colour);
        s.Shine(cx - h * 0.1f, foot - h * 1.08f, h * 0.1f, h * 0.06f, 0.6f);
    }

    private static void ToyShop(Sketch s)
    {
        s.Stripes(s.Box, Hex(0xFFE8C8), Hex(0xFFF2DE), s.U * 6);
        var rows = Math.Max(3, (int)(s.H / (s.U * 30)));
        var gap = s.H / rows;
        var n = Math.Max(3, (int)(s.W / (s.U * 22)));
        // The toys' unit is the smaller of what the row height and the slot width allow. At 100 by
        // 100 units there are three rows of four: 33.3 / 30 is 1.11 and 25 / 22 is 1.14, so u is
        // 1.11 units. In a small box the minimum counts apply and u shrinks with them.
        var u = Math.Min(gap / 30f, s.W / n / 22f);
        for (var row = 0; row < rows; row++)
        {
            // The shelf line lies at 0.85 of its row. The coloured back wall takes the 0.8 above
            // it, which leaves room under the line for the board and the tags.
            var shelf = s.Box.Top + gap * (row + 0.85f);
            s.Backdrop(new SKRect(s.Box.Left, shelf - gap * 0.8f, s.Box.Right, shelf), Light(Brights[(row * 3 + 1) % Brights.Length], 0.7f), Light(Brights[(row * 3 + 1) % Brights.Length], 0.55f));
            for (var i = 0; i < n; i++)
            {
                var cx = s.Box.Left + s.W * (i + 0.5f) / n;
                // k numbers the toys across all shelves. Since the kinds repeat every nine, a row
                // starts where the last one left off, and the shelves differ unless n is a
                // multiple of nine.
                var k = row * n + i;
                switch (k % 9)
                {
                    case 0:
                        BearFace(s, cx, shelf - u * 9, u * 7, Hex(0xC8844A));
                        break;
                    case 1:
                        Ball(s, cx, shelf - u * 8, u * 7.5f, k);
                        break;
                    case 2:
                        Block(s, cx - u * 8, shelf - u * 8, u * 8, Brights[k % Brights.Length], k);
                        Block(s, cx + u, shelf - u * 8, u * 8, Brights[(k + 3) % Brights.Length], k + 1);
                        // The third block is centred over the gap between the lower two. Its
                        // bottom is at 16.5u - 8u = 8.5u, half a unit above their tops.
                        Block(s, cx - u * 4, shelf - u * 16.5f, u * 8, Brights[(k + 5) % Brights.Length], k + 2);
                        break;
                    case 3:
                        Top(s, cx, shelf, u * 6, Brights[k % Brights.Length], Brights[(k + 2) % Brights.Length]);
                        break;
                    case 4:
                        s.Rect(cx - u * 8, shelf - u * 9, u * 16, u * 6, Brights[k % Brights.Length], u * 2);
                        s.Rect(cx - u * 4, shelf - u * 13, u * 8, u * 5, Glass(), u);
                        Wheel(s, cx - u * 5, shelf - u * 2.5f, u * 2.5f, Brights[2]);
                        Wheel(s, cx + u * 5, shelf - u * 2.5f, u * 2.5f, Brights[2]);
                        break;
                    case 5:
                        Duck(s, cx, shelf - u * 5, u * 5, Hex(0xFFD23A));
                        break;
                    case 6:
                        s.Rect(cx - u * 6, shelf - u * 12, u * 12, u * 10, Hex(0xC8D0E0), u * 2);
                        s.Rect(cx - u * 4, shelf - u * 20, u * 8, u * 8, Hex(0xDDE4F0), u * 2);
                        s.Disc(cx - u * 2, shelf - u * 16, u * 1.2f, Hex(0x2EC0C8), 0.5f);
                        s.Disc(cx + u * 2, shelf - u * 16, u * 1.2f, Hex(0x2EC0C8), 0.5f);
                        s.Disc(cx, shelf - u * 7, u * 1.5f, Brights[0], 0.5f);
                        s.Rect(cx - u * 5, shelf - u * 2, u * 4, u * 2, Brights[0], u * 0.5f, 0.5f);
                        s.Rect(cx + u, shelf - u * 2, u * 4, u * 2, Brights[0], u * 0.5f, 0.5f);
                        break;
                    case 7:
                        // The last argument is a y position, not a length. Passing the shelf line
                        // ties the kite's lower end to the shelf.
                        Kite(s, cx, shelf - u * 16, u * 6, Brights[k % Brights.Length], Brights[(k + 4) % Brights.Length], shelf);
                        break;
                    default:
                        s.Rect(cx - u * 7, shelf - u * 16, u * 14, u * 16, Brights[k % Brights.Length], u);
                        s.Bow(cx, shelf - u * 16, u * 3, Hex(0xFFF8EC));
                        s.Seg(cx, shelf - u * 16, cx, shelf, Hex(0xFFF8EC), u * 1.2f);
                        break;
                }

                s.Rect(cx + u * 6, shelf + u * 1, u * 3, u * 2, Brights[(k + 6) % Brights.Length], u * 0.4f, 0.5f);
            }

            SweetKit.Shelf(s, shelf, Hex(0xA86A3A));
        }
    }

    private static void Aeroplanes(Sketch s)
    {
        // The sky is painted down to 0.6 but the fields begin at 0.58, and the small overlap means
        // no strip of bare canvas can show between them.
        var horizon = s.Y(0.58f);
        s.DaySky(s.Part(0, 0, 1, 0.6f), Hex(0x4AA0E8), Hex(0xD8F0FF), 7);
        // Patchwork fields below, each strip its own crop colour and row direction.
        SKColor[] fields = [Hex(0x9AD070), Hex(0xF5D26A), Hex(0x6AB860), Hex(0xC8E08A), Hex(0xE8B070), Hex(0x7AC8A0)];
        var cols = Math.Max(3, (int)(s.W / (s.U * 30)));
        for (var j = 0; j < 3; j++)
        {
            var y0 = horizon + (s.Box.Bottom - horizon) * j / 3f;
            var y1 = horizon + (s.Box.Bottom - horizon) * (j + 1) / 3f;
            for (var i = 0; i < cols; i++)
            {
                var x0 = s.Box.Left + s.W * i / cols;
                // Moving one column adds 2 and one row adds 3, neither a multiple of the six field
                // colours, so fields that share an edge never have the same colour.
                var k = i * 2 + j * 3;
                var c = fields[k % fields.Length];
                // i * 2 is even, so whether k is odd depends on the row alone: furrows run at 30
                // degrees in the first and third rows and at -40 in the second.
                s.Stripes(new SKRect(x0, y0, x0 + s.W / cols, y1), c, Dark(c, 0.1f), s.U * 2, k % 2 == 0 ? 30 : -40);
                var mid = x0 + s.W / cols * 0.5f;
                // Because k changes by 2 along a row, only two of the four contents occur in it:
                // trees and pigeons in the first and third rows, flowers and round bales in the
                // middle one.
                switch (k % 4)
                {
                    case 0:
                        s.Tree(mid, y1 - s.U * 2, s.U * 14, Hex(0x3D9A4A));
                        break;
                    case 1:
                        for (var b = -1; b <= 1; b++)
                        {
                            s.Disc(mid + b * s.U * 7, (y0 + y1) / 2, s.U * 3, Hex(0xE8C060));
                        }

                        break;
                    case 2:
                        for (var b = 0; b < 3; b++)
                        {
                            CityKit.Pigeon(s, mid + (b - 1) * s.U * 8, (y0 + y1) / 2 + b % 2 * s.U * 3, s.U * 6);
                        }

                        break;
                    default:
                        for (var b = 0; b < 5; b++)
                        {
                            s.Flower(mid + (b - 2) * s.U * 5, (y0 + y1) / 2 + b % 2 * s.U * 3, s.U * 1.8f, Brights[(k + b) % Brights.Length]);
                        }

                        break;
                }
            }
        }

        for (var x = s.Box.Left + s.U * 8; x < s.Box.Right; x += s.U * 30)
        {
            CityKit.House(s, x, horizon + s.U * 8, s.U * 9, s.U * 9, Brights[(int)(x / s.U) % Brights.Length], false, 0);
        }

        var n = Math.Max(2, (int)(s.W / (s.U * 45)));
        for (var i = 0; i < n; i++)
        {
            var cx = s.Box.Left + s.W * (i + 0.5f) / n;
            var cy = s.Y(i % 2 == 0 ? 0.2f : 0.42f);
            var len = s.U * (34 - i % 2 * 6);
            var c = Brights[(i * 3) % Brights.Length];
            s.Canvas.Save();
            // The planes tilt by -6, 0 or 6 degrees in turn. Flags, line and fuselage are all
            // drawn within the turned canvas, so the banner stays in line with its plane.
            s.Canvas.RotateDegrees(-6 + i % 3 * 6, cx, cy);
            for (var f = 0; f < 4; f++)
            {
                // The nose points right, so the flags trail to the left, at 0.75, 1, 1.25 and 1.5
                // of len behind the centre. At 0.22 of len each, they leave small gaps.
                var fx = cx - len * (0.75f + f * 0.25f);
                s.Poly(Brights[(i + f + 2) % Brights.Length], fx, cy - len * 0.06f, fx - len * 0.22f, cy - len * 0.02f, fx, cy + len * 0.12f);
            }

            s.Seg(cx - len * 0.55f, cy, cx - len * 1.6f, cy + len * 0.02f, Hex(0x3B2A45), s.U * 0.3f);
            s.Rect(cx - len * 0.16f, cy - len * 0.55f, len * 0.32f, len * 1.1f, Light(c, 0.2f), s.U * 1.5f);
            s.Stripes(new SKRect(cx - len * 0.16f, cy - len * 0.52f, cx + len * 0.16f, cy - len * 0.38f), Brights[2], Hex(0xFFF8EC), s.U * 1.5f);
            s.Oval(cx, cy, len * 0.6f, len * 0.16f, c);
            // The tail fin comes after the fuselage and overlaps its left end, and the propeller
            // further down is placed just ahead of the nose disc at 0.6 of len.
            s.Poly(c, cx - len * 0.55f, cy, cx - len * 0.72f, cy - len * 0.32f, cx - len * 0.45f, cy - len * 0.05f);
            s.Disc(cx + len * 0.18f, cy - len * 0.04f, len * 0.08f, Glass(), 0.6f);
            s.Disc(cx + len * 0.6f, cy, len * 0.06f, Brights[2]);
            s.Rect(cx + len * 0.62f, cy - len * 0.28f, len * 0.05f, len * 0.56f, Hex(0xC8D0E0), s.U * 0.5f);
            s.Canvas.Restore();
        }

        var bx = s.X(0.85f);
        var by = s.Y(0.12f);
        s.Oval(bx, by, s.U * 9, s.U * 10, Brights[7]);
        // The balloon's stripes fill the rectangle around it and are held to an oval with the same
        // centre and radii as the one above. Resize both together, or the stripes and the outline
        // part company.
        s.Inside(OvalPath(bx, by, s.U * 9, s.U * 10), () => s.Stripes(new SKRect(bx - s.U * 9, by - s.U * 10, bx + s.U * 9, by + s.U * 10), Brights[7], Brights[2], s.U * 3, 90));
        s.Seg(bx - s.U * 5, by + s.U * 8, bx - s.U * 2.5f, by + s.U * 15, Hex(0x8A5A3E), s.U * 0.4f);
        s.Seg(bx + s.U * 5, by + s.U * 8, bx + s.U * 2.5f, by + s.U * 15, Hex(0x8A5A3E), s.U * 0.4f);
        s.Rect(bx - s.U * 3, by + s.U * 15, s.U * 6, s.U * 4, Wood, s.U);
    }

    /// <summary>
    /// The whole box is floor seen from above, so there is no horizon or foot line. Toys land
    /// wherever Scatter calls back, and i decides both the kind and the colour.
    /// </summary>
    private static void Playroom(Sketch s)
    {
        s.Planks(s.Box, Wood, s.U * 8);
        Rug(s, s.Cx, s.Cy, Math.Min(s.W * 0.42f, s.U * 70), Brights[1], Hex(0xA8D8F0));
        s.Scatter(s.Box, s.U * 22, (x, y, i) =>
        {
            switch (i % 9)
            {
                case 0:
                    // Bears come at i = 0, 9, 18 and 27, and i % 4 turns that into furs 0, 1, 2
                    // and 3. With eight kinds of toy instead of nine they would all get the same
                    // fur, so check this when changing the switch.
                    BearFace(s, x, y, s.U * 6, Furs[i % Furs.Length]);
                    s.Bow(x, y + s.U * 7, s.U * 2, Brights[i % Brights.Length]);
                    break;
                case 1:
                    Ball(s, x, y, s.U * 6, i);
                    break;
                case 2:
                    // Block is placed by its top left corner, so half its size is taken off to
                    // centre it on the point, as the bears and balls are.
                    Block(s, x - s.U * 5, y - s.U * 5, s.U * 10, Brights[i % Brights.Length], i);
                    break;
                case 3:
                    // Top is placed by its tip, so the point is moved down by 6 units to bring the
                    // toy's body near the scattered position.
                    Top(s, x, y + s.U * 6, s.U * 5, Brights[i % Brights.Length], Brights[(i + 3) % Brights.Length]);
                    break;
                case 4:
                    Duck(s, x, y, s.U * 4.5f, Brights[(i + 2) % Brights.Length]);
                    break;
                case 5:
                    s.Rect(x - s.U * 7, y - s.U * 3, s.U * 14, s.U * 6, Brights[i % Brights.Length], s.U * 2);
                    Wheel(s, x - s.U * 4, y + s.U * 3, s.U * 2.2f, Brights[2]);
                    Wheel(s, x + s.U * 4, y + s.U * 3, s.U * 2.2f, Brights[2]);
                    break;
                case 6:
                    s.Star(x, y, s.U * 6, Brights[(i + 5) % Brights.Length], 5, 0.45f, i * 0.3f);
                    break;
                case 7:
                    // The kite is lifted by 2 units and its lower end set 10 below the point, so
                    // kite and tail together sit roughly around the spot Scatter chose.
                    Kite(s, x, y - s.U * 2, s.U * 4.5f, Brights[i % Brights.Length], Brights[(i + 4) % Brights.Length], y + s.U * 10);
                    break;
                default:
                    s.Disc(x, y, s.U * 6, Brights[(i + 1) % Brights.Length]);
                    s.Disc(x, y, s.U * 2, Hex(0xFFF8EC), 0.6f);
                    s.Seg(x, y - s.U * 2, x + s.U * 6, y - s.U * 8, Hex(0x3B2A45), s.U * 0.4f);
                    break;
            }
        }, 0.25f);
    }
}
