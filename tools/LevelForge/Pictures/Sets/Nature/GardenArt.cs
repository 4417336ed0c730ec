/*
 * Supplies the garden theme of picture subjects, pairing each title with a static method that
 * paints it, and holds the backdrop helpers and colours those painters share. A painter receives a
 * canvas, a box and a seeded random source, and builds its own Kit from them. Sunflowers, Snail
 * and TulipBeds first call Yard, which paints sky, trees, backdrop and lawn, and then add their
 * subject on top; Ladybird paints its own blurred background instead. DrawThumbnail reuses
 * Ladybird, enlarged. The shared fields are fixed colours, so what varies between runs is the
 * random source, and the order of draws from it is part of the picture.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Flower Garden: bright gardens and the small lives in them, in pastel sunshine.</summary>
public sealed partial class GardenArt : PackArt
{
    /// <summary>
    /// The first two colours are the top and low ends of the sky that Yard paints. The flag selects
    /// day or night colours throughout Yard and its helpers; of these five skies, Starry alone sets
    /// it.
    /// </summary>
    private static readonly Sky Noon = new(C(0x6EC3F2), C(0xCFEFFF), false);
    private static readonly Sky Soft = new(C(0xA8D8F5), C(0xFFF4D8), false);
    private static readonly Sky Evening = new(C(0xF28C6A), C(0xFFE0A0), false);
    private static readonly Sky Lilac = new(C(0xB8A0E0), C(0xFFE0E8), false);
    private static readonly Sky Starry = new(C(0x1E2A5A), C(0x4B4A8C), true);
    private static readonly SKColor Grass = C(0x7CC65A);
    /// <summary>
    /// Most lookups wrap with a modulo on the length, but Fountain reads the first four entries
    /// directly, so the array must not shrink below four.
    /// </summary>
    private static readonly SKColor[] Petals = [C(0xFF6FA0), C(0xFFD23F), C(0xFFFFFF), C(0xB98CF0), C(0xFF8A4A)];

    public override string Theme => "garden";

    /// <summary>
    /// To add a picture, write a painter with the same three parameters and give it a row here.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("sunflowers against the sky", Sunflowers),
        new("snail on a rhubarb leaf", Snail),
        new("ladybird on a leaf", Ladybird),
        new("tulip beds", TulipBeds),
        new("bird bath with sparrows", BirdBath),
        new("garden gnome by the pond", Gnome),
        new("beehives and lavender", Beehives),
        new("watering can and pots", WateringCan),
        new("rose arch", RoseArch),
        new("greenhouse", Greenhouse),
        new("tortoise in the herb bed", Tortoise),
        new("bird box with blue tits", BirdBox),
        new("strawberry bed", Strawberries),
        new("cat asleep among the flowers", SleepingCat),
        new("koi pond with a bridge", KoiPond),
        new("vegetable patch", VegetablePatch),
        new("potting shed", PottingShed),
        new("wheelbarrow of flowers", Wheelbarrow),
        new("apple tree and ladder", AppleTree),
        new("scarecrow in the pumpkins", Scarecrow),
        new("topiary garden", Topiary),
        new("fountain in a formal garden", Fountain),
        new("wellies in the rain", RainyDay),
        new("garden at night with lanterns", NightGarden),
        new("flower market stall", FlowerStall),
    ];

    /// <summary>The ladybird on its leaf: bold red on green, clear at the size of a home-screen cell.</summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        // Save and Restore keep the enlargement from leaking into whatever the caller draws next.
        canvas.Save();
        // Scaling is about the point half way across and 0.55 down, the same fractions at which
        // Ladybird centres its beetle. The beetle therefore grows in place; if it moves, this
        // pivot must move too.
        canvas.Scale(1.3f, 1.3f, box.MidX, box.Top + box.Height * 0.55f);
        Ladybird(canvas, box, rng);
        canvas.Restore();
    }

    private sealed record Sky(SKColor Top, SKColor Low, bool Dark);

    /// <summary>What closes the garden off at the back.</summary>
    private enum Backdrop
    {
        /// <summary>
        /// Yard plants the hedge for all three values, and this one merely leaves it in view. It is
        /// also the only value for which Yard looks at its fence argument.
        /// </summary>
        Hedge,
        Wall,
        Cottage,
    }

    /// <summary>An old brick garden wall with a coping and ivy climbing over it in places.</summary>
    private static void BrickWall(Kit k, float top, float bottom, bool dark)
    {
        var brick = dark ? C(0x6A4A50) : C(0xC0664A);
        k.Box2(k.Box.Left - k.U, top, k.Box.Right + k.U, bottom, brick, 0f);
        var h = k.U * 3;
        var w = k.U * 7;
        var row = 0;
        // Courses begin 2 units down because the coping covers the part above. The last one may
        // pass the bottom: in Yard's 25-unit wall, the course starting at 23 ends at 26. The lawn,
        // painted afterwards from the wall's foot, covers the excess.
        for (var y = top + k.U * 2; y < bottom; y += h, row++)
        {
            k.Lines(Kit.Light(brick, 0.35f), k.U * 0.4f, k.Box.Left, y, k.Box.Right, y);
            // Odd courses start half a brick to the right, 3.5 units, which gives the staggered
            // bond.
            for (var x = k.Box.Left + (row % 2) * w / 2; x < k.Box.Right; x += w)
            {
                k.Lines(Kit.Light(brick, 0.35f), k.U * 0.4f, x, y, x, y + h);
                // About one brick in five is tinted, evenly split between darker and lighter. The
                // second chance is drawn only if the first succeeds, so changing either shifts all
                // later random values. The 0.3-unit inset leaves the mortar lines visible.
                if (k.Rng.Chance(0.2))
                {
                    k.Box2(x + k.U * 0.3f, y + k.U * 0.3f, x + w - k.U * 0.3f, y + h - k.U * 0.3f, Kit.Mix(brick, k.Rng.Chance(0.5) ? SKColors.Black : SKColors.White, 0.12f), 0f, 0f);
                }
            }
        }

        k.Box2(k.Box.Left - k.U, top - k.U, k.Box.Right + k.U, top + k.U * 2, dark ? C(0x8A8898) : C(0xD9D2C4), k.U * 0.5f);
        // The added one guarantees at least one patch and a divisor above zero. Each patch keeps
        // to its own equal slice of the width, so the ivy cannot bunch at one end: a width of 100
        // units gives three slices.
        var patches = (int)(k.W / (k.U * 35)) + 1;
        for (var i = 0; i < patches; i++)
        {
            var ix = k.X((i + k.R(0.1f, 0.9f)) / patches);
            for (var l = 0; l < 14; l++)
            {
                var lx = ix + k.U * k.R(-9f, 9f);
                var ly = k.R(top - k.U, bottom);
                k.Leaf(lx, ly, lx + k.U * k.R(-3f, 3f), ly + k.U * 3, k.U * 1.4f, dark ? C(0x3A6A48) : C(0x3F8A4A));
            }
        }
    }

    /// <summary>The back of a cottage across the garden: plaster, windows with curtains, a door and a tiled roof.</summary>
    private static void Cottage(Kit k, float top, float bottom, bool dark)
    {
        var wall = dark ? C(0x8A86A0) : C(0xF4E6C8);
        var roof = dark ? C(0x5A3A48) : C(0xB85A3E);
        // The roof takes the upper 30 percent. Yard passes a height of 39 units, so the eaves lie
        // 11.7 units below the ridge.
        var eaves = top + (bottom - top) * 0.3f;
        k.PolyEdge(roof, 1f, k.Box.Left - k.U * 2, eaves, k.Box.Left + k.U * 6, top, k.Box.Right - k.U * 6, top, k.Box.Right + k.U * 2, eaves);
        for (var y = top + k.U * 2.5f; y < eaves; y += k.U * 2.5f)
        {
            k.Lines(Kit.Dark(roof, 0.2f), k.U * 0.4f, k.Box.Left, y, k.Box.Right, y);
        }

        k.Box2(k.Box.Left - k.U, eaves, k.Box.Right + k.U, bottom, wall, 0f);
        var windows = Math.Max(2, (int)(k.W / (k.U * 30)));
        for (var i = 0; i < windows; i++)
        {
            var cx = k.X((i + 0.5f) / windows);
            // The door takes the middle slot, or the right-hand one when there are two, and the
            // continue skips the window that would stand there. With a minimum of two slots, at
            // least one window always remains.
            if (i == windows / 2)
            {
                k.Box2(cx - k.U * 5, eaves + k.U * 5, cx + k.U * 5, bottom, dark ? C(0x3E4E7A) : C(0x4E8AC0), k.U * 2);
                k.Dot(cx + k.U * 3, eaves + (bottom - eaves) * 0.6f, k.U * 0.7f, C(0xFFD23F));
                continue;
            }

            var wt = eaves + k.U * 5;
            var wb = bottom - k.U * 8;
            if (dark)
            {
                // The halo is painted before the pane and curtains so that it spreads from behind
                // them onto the wall.
                k.Glow(cx, (wt + wb) / 2, k.U * 12, C(0xFFD27A), 0.6f);
            }

            k.Box2(cx - k.U * 6, wt, cx + k.U * 6, wb, dark ? C(0xFFE6A0) : C(0xBFE6F5), k.U * 0.5f);
            k.PolyEdge(C(0xF49AC1), 0.5f, cx - k.U * 6, wt, cx - k.U * 2, wt, cx - k.U * 5, wb);
            k.PolyEdge(C(0xF49AC1), 0.5f, cx + k.U * 6, wt, cx + k.U * 2, wt, cx + k.U * 5, wb);
            k.Lines(C(0xF4F0E8), k.U * 0.8f, cx, wt, cx, wb);
            k.Box2(cx - k.U * 7, wb, cx + k.U * 7, wb + k.U * 3, C(0x8A5A3B), k.U * 0.5f);
            for (var f = 0; f < 5; f++)
            {
                k.Flower(cx - k.U * 5 + f * k.U * 2.5f, wb, k.U * 1f, Petals[(i + f) % Petals.Length]);
            }
        }
    }

    /// <summary>The garden behind a subject (a low sun goes in <paramref name="behind"/>): sky, far trees over a hedge, and a mown lawn scattered with daisies.</summary>
    private static void Yard(Kit k, Sky sky, float horizon, bool fence = true, Action<Kit>? behind = null, Backdrop back = Backdrop.Hedge)
    {
        // From here on, the layers run from far to near. Each covers the foot of the one before,
        // so moving a call changes what hides what.
        k.Sky(horizon, sky.Top, sky.Low);
        // The callback runs once the sky is down and before anything else, so a sun, moon or
        // rainbow ends up behind the clouds, trees and buildings. It receives the Kit, and the
        // caller need not capture one.
        behind?.Invoke(k);
        if (sky.Dark)
        {
            k.Stars(k.Box.Top, horizon - k.U * 12, 36, C(0xFFF6D0));
        }
        else
        {
            k.Streaks(k.Box.Top + k.U * 2, horizon - k.U * 10, SKColors.White);
            k.Clouds(k.Box.Top + k.U * 8, horizon - k.U * 22, (int)(k.W / (k.U * 30)) + 2, Kit.Light(sky.Low, 0.6f));
        }

        var far = sky.Dark ? C(0x2E4A5A) : C(0x8CC7A0);
        // The count is never below two, which keeps the divisor n - 1 above zero. Dividing by n -
        // 1 puts the first and last trees near the two edges; a width of 64 units gives six trees,
        // a fifth of the width apart, each shifted by up to 0.2 of a step.
        var n = (int)(k.W / (k.U * 16)) + 2;
        for (var i = 0; i < n; i++)
        {
            k.LeafyTree(k.Box.Left + k.W * (i + k.R(-0.2f, 0.2f)) / (n - 1), horizon - k.U * 4, k.U * k.R(20f, 28f), Kit.Mix(far, SKColors.White, k.R(0f, 0.12f)));
        }

        k.Hedge(horizon - k.U * 8, horizon + k.U * 2, sky.Dark ? C(0x2F5A40) : C(0x4E9A52));
        // Wall and cottage both rise well above the hedge, reach below it and span the whole
        // width, so they hide it completely. Their feet end where the lawn begins, 3 units under
        // the horizon.
        if (back == Backdrop.Wall)
        {
            BrickWall(k, horizon - k.U * 22, horizon + k.U * 3, sky.Dark);
        }
        else if (back == Backdrop.Cottage)
        {
            Cottage(k, horizon - k.U * 36, horizon + k.U * 3, sky.Dark);
        }
        else if (fence)
        {
            k.Fence(horizon + k.U * 4, k.U * 9, sky.Dark ? C(0xB8C0D8) : C(0xFFFBF2));
        }

        k.Lawn(horizon + k.U * 3, sky.Dark ? C(0x3A6A48) : Grass);
        var lawn = new SKRect(k.Box.Left, horizon + k.U * 6, k.Box.Right, k.Box.Bottom);
        // This works out at one tuft for every 60 square units of the whole picture, so density
        // holds at any size: 60 by 100 units gives 100 tufts.
        k.Tufts(lawn, (int)(k.W * k.H / (k.U * k.U * 60)), Kit.Dark(sky.Dark ? C(0x3A6A48) : Grass, 0.25f));
        // The 6 is the number of kinds and matches LawnThing's five numbered cases plus its
        // default. Change them together. Depth scales the unit, so the helper needs no knowledge
        // of distance.
        k.Scatter(lawn, k.U * 20, 6, (x, y, depth, kind) => LawnThing(k, sky.Dark, x, y, k.U * depth, kind));
    }

    /// <summary>One small thing on the lawn: daisies, a pebble, clover, a dropped petal, a worm cast.</summary>
    private static void LawnThing(Kit k, bool dark, float x, float y, float u, int kind)
    {
        switch (kind)
        {
            case 0:
                k.Flower(x, y, u * 1f, SKColors.White);
                k.Flower(x + u * 3, y + u, u * 0.8f, SKColors.White);
                break;
            case 1:
                // By day the colour comes from the position, not from a random draw, so it does
                // not disturb the random sequence: x + y = 123.4 gives 123 % 5 = 3. The remainder
                // keeps its sign, so x + y must not be negative.
                k.Flower(x, y, u * 1.1f, dark ? C(0xC9B8F5) : Petals[(int)(x + y) % Petals.Length]);
                break;
            case 2:
                k.Stones(new SKRect(x - u * 2, y - u, x + u * 2, y + u), 2, dark ? C(0x7A8098) : C(0xC9C2B4));
                break;
            case 3:
                for (var l = 0; l < 3; l++)
                {
                    // Three leaflets sit 120 degrees apart; subtracting a quarter turn makes the
                    // first point straight up.
                    var a = l * MathF.PI * 2 / 3 - MathF.PI / 2;
                    k.Circle(x + MathF.Cos(a) * u, y + MathF.Sin(a) * u, u * 0.9f, dark ? C(0x4A7A58) : C(0x5DAE4F), 0.4f);
                }

                break;
            case 4:
                k.Leaf(x, y, x + u * 3, y - u, u * 1.1f, dark ? C(0x6A5A8A) : C(0xFFB0C8));
                break;
            default:
                k.Mushroom(x, y, u * 2.5f, dark ? C(0xB8A8D8) : C(0xE8D8B8), false);
                break;
        }
    }

    /// <summary>A soil bed from left to right between two heights, with furrow lines.</summary>
    private static void Bed(Kit k, float top, float bottom, float inset = 0f)
    {
        k.Box2(k.Box.Left + inset, top, k.Box.Right - inset, bottom, C(0x8A5A3B), k.U * 2);
        // Each furrow's middle point lies one unit lower than its ends, so the loop stops one unit
        // early to keep it in the soil. A bed 20 units high gets furrows at 3, 7, 11 and 15.
        for (var y = top + k.U * 3; y < bottom - k.U; y += k.U * 4)
        {
            k.Curve(C(0x6E4530), k.U * 0.5f, k.Box.Left + inset + k.U * 2, y, k.X(0.5f), y + k.U, k.Box.Right - inset - k.U * 2, y);
        }
    }

    /// <summary>A hyacinth: a stem packed with little star flowers.</summary>
    private static void Hyacinth(Kit k, float x, float ground, float height, SKColor colour)
    {
        k.Leaf(x, ground, x - height * 0.25f, ground - height * 0.6f, height * 0.07f, C(0x5DAE4F));
        k.Leaf(x, ground, x + height * 0.25f, ground - height * 0.55f, height * 0.07f, C(0x4E9A3A));
        k.Lines(C(0x4E9A3A), k.U * 0.8f, x, ground, x, ground - height * 0.7f);
        for (var f = 0; f < 8; f++)
        {
            // Florets climb from 0.55 to 1.04 of the height, alternating left and right. Their
            // offset shrinks to 0.3 of its first value at the eighth, which gives the tapering
            // spike, and they cover the top of the stem.
            var fy = ground - height * (0.55f + f * 0.07f);
            var fx = x + (f % 2 == 0 ? -1 : 1) * height * 0.07f * (1f - f / 10f);
            k.Circle(fx, fy, height * 0.07f, f % 3 == 0 ? Kit.Light(colour, 0.2f) : colour, 0.4f);
        }
    }

    /// <summary>
    /// The horizon sits low, at 0.8, to leave the flower heads against open sky.
    /// </summary>
    private static void Sunflowers(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.8f);
        Yard(k, Noon, horizon, behind: b => b.Sun(b.X(0.85f), b.Y(0.12f), b.U * 7, C(0xFFD45C)));
        k.Birds(k.X(0.1f), k.Y(0.05f), k.X(0.7f), k.Y(0.25f), 5, C(0x3B5A7A));
        var n = Math.Max(4, (int)(k.W / (k.U * 26)));
        for (var i = 0; i < n; i++)
        {
            var x = k.X((i + 0.5f) / n) + k.U * k.R(-3f, 3f);
            var h = k.H * k.R(0.45f, 0.7f);
            // Stems are rooted 2 units below the picture's edge, so no cut end shows. Each plant
            // keeps to its own slot with a shift of at most 3 units.
            k.Sunflower(x, k.Box.Bottom + k.U * 2, h, k.U * k.R(10f, 14f));
        }

        k.Bee(k.X(0.3f), k.Y(0.55f), k.U * 3);
        k.Bee(k.X(0.7f), k.Y(0.35f), k.U * 3);
        k.Butterfly(k.X(0.5f), k.Y(0.2f), k.U * 4, C(0x6FB7FF));
    }

    private static void Snail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Yard(k, Soft, horizon);
        // A huge leaf fills the lower picture; the snail crosses it.
        k.Blob(C(0x6DB85A), 1.2f, k.X(0.02f), k.Y(0.95f), k.X(0.3f), k.Y(0.6f), k.X(0.75f), k.Y(0.55f), k.X(1.02f), k.Y(0.7f), k.X(0.8f), k.Y(0.98f), k.X(0.3f), k.Y(1.02f));
        k.Curve(C(0xC0504A), k.U * 2, k.X(0.02f), k.Y(0.95f), k.X(0.5f), k.Y(0.8f), k.X(0.95f), k.Y(0.72f));
        for (var i = 1; i < 6; i++)
        {
            var vx = k.X(0.1f + i * 0.15f);
            // Side veins start along a line that rises with the midrib, from 0.90 of the height
            // for i = 1 to 0.78 for i = 5, and all end at 0.66.
            k.Curve(C(0x4E9A3A), k.U * 0.8f, vx, k.Y(0.93f - i * 0.03f), vx + k.U * 4, k.Y(0.75f - i * 0.01f), vx + k.U * 10, k.Y(0.66f));
        }

        var x = k.X(0.5f);
        var y = k.Y(0.78f);
        var s = k.U * 22;
        k.Blob(C(0xE8C9A0), 1f, x - s * 0.9f, y, x + s * 0.8f, y - s * 0.05f, x + s * 1.05f, y - s * 0.5f, x + s * 0.9f, y - s * 0.75f, x + s * 0.7f, y - s * 0.4f, x - s * 0.9f, y - s * 0.1f);
        k.Lines(C(0x8A6A50), k.U * 0.6f, x + s * 0.85f, y - s * 0.7f, x + s * 0.8f, y - s * 1.05f);
        k.Lines(C(0x8A6A50), k.U * 0.6f, x + s * 0.95f, y - s * 0.7f, x + s * 1.05f, y - s * 1.0f);
        k.Circle(x + s * 0.8f, y - s * 1.07f, s * 0.06f, C(0x3B2A22), 0f);
        k.Circle(x + s * 1.06f, y - s * 1.02f, s * 0.06f, C(0x3B2A22), 0f);
        // The shell's radius equals its height above y, so it just touches the line the foot rests
        // on. It comes after the body so that it covers the back.
        k.Circle(x, y - s * 0.55f, s * 0.55f, C(0xD9843A));
        using (var spiral = new SKPathBuilder())
        {
            spiral.MoveTo(x, y - s * 0.55f);
            for (var i = 1; i < 40; i++)
            {
                var a = i * 0.35f;
                // The radius grows in step with the angle, giving evenly spaced turns. At i = 39
                // it is 0.468 s after a little over two turns, which stays inside the shell's 0.55
                // s.
                var r = s * 0.012f * i;
                spiral.LineTo(x + MathF.Cos(a) * r, y - s * 0.55f + MathF.Sin(a) * r);
            }

            k.Stroke(spiral, C(0x8A4A1E), k.U * 0.9f);
        }

        k.Cheek(x + s * 0.8f, y - s * 0.3f, s * 0.05f);
        for (var i = 0; i < 8; i++)
        {
            var dx = k.X(k.R(0.1f, 0.9f));
            var dy = k.Y(k.R(0.6f, 0.95f));
            k.Oval(dx, dy, k.U * 1.2f, k.U * 1.6f, Kit.Fade(C(0xE0F6FF), 0.8f), 0.4f);
            k.Dot(dx - k.U * 0.4f, dy - k.U * 0.5f, k.U * 0.4f, SKColors.White);
        }
    }

    private static void Ladybird(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        // Close up: out-of-focus garden behind, one big leaf and its ladybird.
        k.Gradient(k.Box, C(0xBFE6A8), C(0x7CC65A));
        for (var i = 0; i < 16; i++)
        {
            k.Glow(k.X(k.R(0f, 1f)), k.Y(k.R(0f, 1f)), k.U * k.R(8f, 16f), k.Rng.Pick(Petals), 0.55f);
        }

        k.Leaf(k.X(0.05f), k.Y(1.05f), k.X(0.95f), k.Y(0.1f), k.U * 26, C(0x5DAE4F));
        for (var i = 1; i < 6; i++)
        {
            // The vein roots use the same end points as the leaf, (0.05, 1.05) to (0.95, 0.1), so
            // they lie on its centre line. Moving the leaf means changing these fractions too.
            var t = i / 6f;
            var vx = k.X(0.05f + 0.9f * t);
            var vy = k.Y(1.05f - 0.95f * t);
            k.Lines(C(0x3F7E35), k.U * 0.6f, vx, vy, vx - k.U * 10, vy - k.U * 8);
            k.Lines(C(0x3F7E35), k.U * 0.6f, vx, vy, vx + k.U * 8, vy + k.U * 10);
        }

        var x = k.X(0.5f);
        var y = k.Y(0.55f);
        var s = k.U * 20;
        k.Canvas.Save();
        // The beetle is drawn facing right, and the negative angle turns it anticlockwise so that
        // it climbs along the leaf. Everything up to the Restore shares this turn, about the
        // beetle's own centre.
        k.Canvas.RotateDegrees(-40, x, y);
        k.Circle(x + s * 0.75f, y, s * 0.38f, C(0x2B2B2B));
        k.Bead(x + s * 0.85f, y - s * 0.15f, s * 0.06f);
        k.Bead(x + s * 0.85f, y + s * 0.15f, s * 0.06f);
        k.Curve(C(0x2B2B2B), k.U * 0.6f, x + s, y - s * 0.15f, x + s * 1.3f, y - s * 0.35f);
        k.Curve(C(0x2B2B2B), k.U * 0.6f, x + s, y + s * 0.15f, x + s * 1.3f, y + s * 0.35f);
        k.Oval(x, y, s * 0.85f, s * 0.7f, C(0xE0302A));
        k.Lines(C(0x2B2B2B), k.U * 0.8f, x - s * 0.85f, y, x + s * 0.6f, y);
        // Spots come in three pairs mirrored across the line between the wing cases, so edit them
        // in pairs.
        foreach (var (dx, dy) in new[] { (0.3f, 0.35f), (-0.2f, 0.4f), (-0.5f, 0.15f), (0.3f, -0.35f), (-0.2f, -0.4f), (-0.5f, -0.15f) })
        {
            k.Dot(x + s * dx, y + s * dy, s * 0.12f, C(0x2B2B2B));
        }

        k.Canvas.Restore();
        // The highlight follows the Restore, so it stays at the upper left whichever way the
        // beetle is turned.
        k.Dot(x - s * 0.2f, y - s * 0.4f, s * 0.12f, Kit.Fade(SKColors.White, 0.6f));
        k.Oval(k.X(0.8f), k.Y(0.85f), k.U * 2, k.U * 2.6f, Kit.Fade(C(0xE0F6FF), 0.8f), 0.5f);
        k.Oval(k.X(0.25f), k.Y(0.35f), k.U * 1.6f, k.U * 2.2f, Kit.Fade(C(0xE0F6FF), 0.8f), 0.5f);
        k.Flowers(new SKRect(k.X(0.6f), k.Y(0.02f), k.X(0.98f), k.Y(0.25f)), 6, C(0xFFFFFF), C(0xFFD23F));
        k.Flowers(new SKRect(k.X(0.02f), k.Y(0.75f), k.X(0.3f), k.Y(0.98f)), 5, C(0xFF6FA0), C(0xFFFFFF));
    }

    private static void TulipBeds(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.4f);
        Yard(k, Noon, horizon, fence: false);
        // Rows of tulips getting bigger towards the front, each row two colours in its own rhythm, every bloom
        // its own height; a stepping-stone path crosses the beds and a few hyacinths stand among them.
        var colours = new[] { C(0xFF4F6A), C(0xFFD23F), C(0xB98CF0), C(0xFF8A4A), C(0xFF9FC8), C(0xF4F0E8) };
        for (var row = 0; row < 6; row++)
        {
            // One value from 0 at the back to 1 at the front drives the whole perspective: plants
            // grow from 6 to 20 units, spacing from 4 to 10, and the row moves from 0.48 to 0.98
            // of the height.
            var t = row / 5f;
            var ground = k.Y(0.48f + t * 0.5f);
            var h = k.U * (6f + t * 14f);
            k.Box2(k.Box.Left - k.U, ground - k.U * 1.5f, k.Box.Right + k.U, ground + k.U * 2, C(0x8A5A3B), k.U, 0.6f);
            var step = k.U * (4f + t * 6f);
            var i = 0;
            var beat = 2 + row % 3;
            // Odd rows start half a step further right, so plants stand in the gaps of the row
            // behind.
            for (var x = k.Box.Left + step * 0.5f + (row % 2) * step * 0.5f; x < k.Box.Right; x += step, i++)
            {
                var pathX = k.X(0.3f + 0.4f * t);
                // The path drifts from 0.3 to 0.7 of the width as it nears the front. Its zone is
                // 1.6 steps wide, so each row gives up one or two plants to stones. The continue
                // still advances i, so the colour rhythm counts through the path.
                if (Math.Abs(x - pathX) < step * 0.8f)
                {
                    k.Oval(x, ground, step * 0.6f, k.U * (1.2f + t), C(0xC9C2B4), 0.6f);
                    continue;
                }

                // The beat runs 2, 3, 4 and repeats, so neighbouring rows never share a rhythm.
                // The row's main colour is indexed directly, which ties the six rows to the six
                // colours; the accent lies three places on and wraps.
                var colour = i % beat == 0 ? colours[(row + 3) % colours.Length] : colours[row];
                // Plants 3, 10, 17 and so on become hyacinths, whatever the beat says. They take
                // no random draw, while each tulip uses one for its height.
                if (i % 7 == 3)
                {
                    Hyacinth(k, x, ground, h * 0.9f, row % 2 == 0 ? C(0x6A7AE0) : C(0xF0A0D0));
                }
                else
                {
                    k.Tulip(x, ground, h * k.R(0.8f, 1.15f), colour);
                }
            }
        }

        k.Butterfly(k.X(0.3f), k.Y(0.2f), k.U * 4, C(0xFFB84D));
        k.Butterfly(k.X(0.75f), k.Y(0.28f), k.U * 3.5f, C(0x6FB7FF));
    }
}
