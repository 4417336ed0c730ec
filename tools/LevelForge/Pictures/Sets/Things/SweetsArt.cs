/*
 * Paints one picture for each sweet shop subject, and a thumbnail for the theme. Subjects pairs a
 * title with a private scene method, and each scene gets a Sketch and paints from back to front:
 * backdrop, shelf, main object, then loose sweets. Main objects are mostly sized in s.U with a cap
 * taken from s.W, and rows of goods take their count from the width with a minimum, so that scenes
 * suit narrow and wide boxes. Shared pieces come from SweetKit, ToyKit and CityKit. The class
 * keeps no drawing state; chance comes from the Sketch's Rng, so adding or dropping a random draw
 * can change what follows in that scene.
 */
using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Things.Sketch;
using static Tangloom.LevelForge.Pictures.Sets.Things.SweetKit;

namespace Tangloom.LevelForge.Pictures.Sets.Things;

/// <summary>Sweet Shop: cakes, sweets and ices in pastel colours, from one big cupcake to a wall of pick-and-mix.</summary>
public sealed class SweetsArt : PackArt
{
    public override string Theme => "sweets";

    /// <summary>
    /// Each entry hands over the scene method itself instead of calling it. The scenes are private
    /// and nothing else in the class refers to them, so a new scene needs an entry here to be used.
    /// </summary>
    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("cupcake with a cherry", On(BigCupcake)),
        new("bunch of lollipops", On(Lollipops)),
        new("triple ice-cream cone", On(Cone)),
        new("plate of doughnuts", On(Doughnuts)),
        new("layer cake", On(LayerCake)),
        new("candy jars", On(CandyJars)),
        new("macaron tower", On(MacaronTower)),
        new("gingerbread house", On(Gingerbread)),
        new("ice-cream cart", On(IceCreamCart)),
        new("box of chocolates", On(ChocolateBox)),
        new("candy canes and mints", On(CandyCanes)),
        new("cookie jar", On(CookieJar)),
        new("wobbly jelly", On(Jelly)),
        new("pancake stack", On(Pancakes)),
        new("birthday cake", On(BirthdayCake)),
        new("waffles with strawberries", On(Waffles)),
        new("candy floss stall", On(CandyFloss)),
        new("fruit tart", On(FruitTart)),
        new("milkshakes", On(Milkshakes)),
        new("gumball machine", On(Gumballs)),
        new("sweet shop window", On(ShopWindow)),
        new("chocolate fountain", On(ChocolateFountain)),
        new("ice lollies in the freezer", On(IceLollies)),
        new("tray of cupcakes", On(CupcakeTray)),
        new("pick-and-mix wall", On(PickAndMix)),
    ];

    /// <summary>
    /// Builds its own Sketch, unlike the scenes, which are given one. The cupcake is 56 s.U wide
    /// and about 84 s.U tall with its stalk, standing on the 0.9 line.
    /// </summary>
    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var s = new Sketch(canvas, box, rng);
        s.Dots(box, Hex(0xFFB8D0), Hex(0xFFE0EA), s.U * 12, s.U * 2.5f);
        Cupcake(s, s.Cx, s.Y(0.9f), s.U * 56, Hex(0xFF8FB8), Hex(0x8FE0C8));
    }

    private static void BigCupcake(Sketch s)
    {
        Room(s, s.Y(0.8f), 1, Hex(0xFFC0D4), Hex(0x8FD8E8));
        // Style 3 draws windows and no shelf. With a clear width of 60 s.U they are centred 48 s.U
        // from s.Cx, the same distance as the two lollipops below, so each lollipop stands in
        // front of a window.
        WallShelf(s, s.Y(0.72f), s.U * 60, 3);
        // The twinkles cover the wall before the cake is drawn, so none lands on the icing.
        s.Scatter(s.Part(0, 0, 1, 0.75f), s.U * 22, (x, y, i) => s.Twinkle(x, y, s.U * 2.5f, Pastels[i % Pastels.Length]));
        Cupcake(s, s.Cx, s.Y(0.9f), s.U * 52, Hex(0xFFF0F6), Hex(0xFF8FB8));
        Lollipop(s, s.Cx - s.U * 48, s.Y(0.55f), s.U * 9, Hex(0xFFD36E), Hex(0xFF7FA0), s.U * 30);
        Lollipop(s, s.Cx + s.U * 48, s.Y(0.5f), s.U * 8, Hex(0x8FE0C8), Hex(0xFFFFFF), s.U * 34);
        Wrapped(s, s.X(0.12f), s.Y(0.92f), s.U * 4, Pastels[3], 20);
        Wrapped(s, s.X(0.88f), s.Y(0.93f), s.U * 4, Pastels[5], -15);
    }

    private static void Lollipops(Sketch s)
    {
        s.Stripes(s.Box, Hex(0xC8F0E4), Hex(0xE4FAF2), s.U * 6, 30);
        // One lollipop for each 18 s.U of width and never fewer than five. Each is centred in its
        // own equal slot.
        var n = Math.Max(5, (int)(s.W / (s.U * 18)));
        for (var i = 0; i < n; i++)
        {
            var x = s.Box.Left + s.W * (i + 0.5f) / n;
            // Heads step through three heights, 0.25, 0.36 and 0.47, and the radius shrinks with
            // them from 13 to 11 to 9 s.U, so neighbours don't line up.
            var y = s.Y(0.25f + 0.22f * (i % 3) / 2f);
            var r = s.U * (13 - (i % 3) * 2);
            if (i % 4 == 3)
            {
                // Some are hearts with a shine, not swirls.
                s.Bar(x, y, x, s.Y(0.92f), Hex(0xF7F0E8), r * 0.14f);
                s.Heart(x, y, r * 0.95f, Pastels[i % Pastels.Length]);
                s.Heart(x, y, r * 0.55f, Light(Pastels[i % Pastels.Length], 0.35f));
                s.Shine(x - r * 0.35f, y - r * 0.45f, r * 0.18f, r * 0.1f, 0.6f);
            }
            else
            {
                // The stick length is worked out from the head's height, so all the sticks end on
                // the 0.92 line whatever y is.
                Lollipop(s, x, y, r, Pastels[i % Pastels.Length], Pastels[(i + 3) % Pastels.Length], s.Y(0.92f) - y);
            }
        }

        for (var k = 0; k < 6; k++)
        {
            // Three sweets lie at each side (0.05, 0.12, 0.19 and 0.81, 0.88, 0.95) and leave the
            // middle to the pot.
            var fx = k < 3 ? s.X(0.05f + k * 0.07f) : s.X(0.81f + (k - 3) * 0.07f);
            Wrapped(s, fx, s.Y(0.9f + 0.05f * (k % 2)), s.U * 3.5f, Pastels[(k * 3) % Pastels.Length], k * 35);
        }

        // The pot comes after the lollipops, so it hides the sticks that stand in it. It runs on
        // to 1.02, which puts its rounded lower corners past the bottom edge.
        s.Rect(s.Cx - s.W * 0.3f, s.Y(0.72f), s.W * 0.6f, s.Y(1.02f) - s.Y(0.72f), Hex(0xF7E6C8), s.U * 3);
        s.Stripes(new SKRect(s.Cx - s.W * 0.3f, s.Y(0.78f), s.Cx + s.W * 0.3f, s.Y(0.84f)), Hex(0xF26A8A), Hex(0xFFFFFF), s.U * 3);
        s.Heart(s.Cx, s.Y(0.92f), s.U * 5, Hex(0xF26A8A));
    }

    private static void Cone(Sketch s)
    {
        s.DaySky(s.Part(0, 0, 1, 0.7f), Hex(0x8CD4F5), Hex(0xFFF0F4), 5);
        s.Sun(s.X(0.85f), s.Y(0.12f), s.U * 7);
        s.Backdrop(s.Part(0, 0.7f, 1, 1), Hex(0x9AD88A), Hex(0x78C070));
        s.Scatter(s.Part(0, 0.72f, 1, 1), s.U * 9, (x, y, i) => s.Flower(x, y, s.U * 1.6f, Pastels[i % Pastels.Length]));
        var blanket = s.Part(0.1f, 0.8f, 0.9f, 1.05f);
        s.Checks(blanket, Hex(0xFFFFFF), Hex(0xF26A8A), s.U * 6);
        // The cone is sized by the box's height too, so the cherry stays inside on wide boards.
        var u = Math.Min(s.U, s.H / 112f);
        var cx = s.Cx;
        // Everything below is measured up from the tip in u. The cherry's top is 104u up, and u is
        // at most s.H / 112, so the whole cone takes no more than 0.93 of the height and ends
        // about 0.03 below the top.
        var tip = s.Y(0.96f);
        var w = u * 26;
        using (var cone = PolyPath(cx - w, tip - u * 44, cx + w, tip - u * 44, cx, tip))
        {
            s.Fill(cone, Biscuit);
            s.Inside(cone, () =>
            {
                // Two sets of slanted lines cross to make the wafer pattern. They start up to 48u
                // either side of the middle, well past the cone's half width of 26u, because each
                // drifts 40u sideways on its way down and would leave bare corners otherwise.
                for (var k = -8; k <= 8; k++)
                {
                    s.Seg(cx + k * u * 6, tip - u * 50, cx + k * u * 6 + u * 40, tip, Dark(Biscuit, 0.3f), u * 0.6f);
                    s.Seg(cx + k * u * 6, tip - u * 50, cx + k * u * 6 - u * 40, tip, Dark(Biscuit, 0.3f), u * 0.6f);
                }
            });
        }

        // Scoops go from the lowest to the highest, each overlapping the one beneath. The first
        // one's ball reaches down to 30u above the tip while the cone's rim is at 44u, so it hides
        // the rim.
        Scoop(s, cx, tip - u * 50, u * 20, Hex(0xFFF0D8));
        Scoop(s, cx - u * 2, tip - u * 68, u * 18, Hex(0xFF9AB8));
        // Scoop keeps its outline to itself, so the ball is rebuilt here as a plain circle for the
        // sprinkles. Its centre and radius have to match the Scoop call above.
        using (var pink = OvalPath(cx - u * 2, tip - u * 68, u * 18, u * 18))
        {
            Sprinkles(s, pink, u * 3);
        }

        Scoop(s, cx + u, tip - u * 84, u * 15, Hex(0x8FD8A8));
        // This circle is 1u smaller than the scoop, which keeps the chips just off its edge.
        using (var mint = OvalPath(cx + u, tip - u * 84, u * 14, u * 14))
        {
            s.Inside(mint, () => s.Scatter(mint.Bounds, u * 4, (x, y, _) => s.Oval(x, y, u * 1.2f, u * 0.8f, Chocolate, 0)));
        }

        s.Disc(cx + u, tip - u * 100, u * 4, Cherry);
        s.Shine(cx - u * 0.5f, tip - u * 101.5f, u * 1.2f, u * 0.8f, 0.8f);
        foreach (var (x, y) in new[] { (0.12f, 0.6f), (0.88f, 0.55f), (0.2f, 0.9f), (0.8f, 0.88f) })
        {
            // The position also picks the look: the pair 0.12 and 0.6 gives palette entry 1 and a
            // turn of 54 degrees.
            Wrapped(s, s.X(x), s.Y(y), s.U * 4, Pastels[(int)(x * 10) % Pastels.Length], y * 90);
        }
    }

    private static void Doughnuts(Sketch s)
    {
        Room(s, s.Y(0.45f), 0, Hex(0xB9E4F5), Hex(0xFFB8C8));
        WallShelf(s, s.Y(0.3f), 0, 0);
        Plate(s, s.Cx, s.Y(0.72f), Math.Min(s.W * 0.46f, s.U * 70));
        var r = s.U * 17;
        SKColor[] icings = [Hex(0xFF8FB8), Hex(0x7A4A32), Hex(0xFFF0F4), Hex(0xB9A0F0), Hex(0xFFD36E)];
        // The pile is built from the bottom. The outer two come first, the middle one overlaps
        // both by 0.1r, and the last two, at r either side, rest over the gaps.
        Doughnut(s, s.Cx - r * 1.9f, s.Y(0.66f), r, icings[0]);
        Doughnut(s, s.Cx + r * 1.9f, s.Y(0.66f), r, icings[1]);
        Doughnut(s, s.Cx, s.Y(0.7f), r, icings[2]);
        Doughnut(s, s.Cx - r, s.Y(0.52f), r, icings[3]);
        Doughnut(s, s.Cx + r, s.Y(0.52f), r, icings[4]);
        // A row of small doughnuts runs along the front edge, one for each 30 s.U.
        for (var x = s.Box.Left + s.U * 10; x < s.Box.Right; x += s.U * 30)
        {
            Doughnut(s, x, s.Y(0.92f), s.U * 6, icings[(int)(x / s.U) % icings.Length]);
        }
    }

    private static void LayerCake(Sketch s)
    {
        Room(s, s.Y(0.72f), 2, Hex(0xD8C8F5), Hex(0xFFD36E));
        // The clear width repeats the formula for w on the next line. Change both together, or
        // shelf goods will stand behind the cake or leave too wide a gap.
        WallShelf(s, s.Y(0.3f), Math.Min(s.W * 0.62f, s.U * 90), 2);
        var w = Math.Min(s.W * 0.62f, s.U * 90);
        var x0 = s.Cx - w / 2;
        var bottom = s.Y(0.86f);
        Plate(s, s.Cx, bottom, w * 0.62f);
        SKColor[] layers = [Hex(0xF7D8A8), Hex(0xFF9AB8), Hex(0xF7D8A8), Hex(0x8FD8C0), Hex(0xF7D8A8)];
        var lh = s.U * 9;
        // Layer 0 is the lowest. Five layers of 9 s.U make the cake 45 s.U tall, and the rest of
        // the scene finds its top as bottom - lh * 5.
        for (var i = 0; i < layers.Length; i++)
        {
            s.Rect(x0, bottom - (i + 1) * lh, w, lh, layers[i], 0, 0.6f);
        }

        // Plain icing covers the right 40 per cent, so the layers show only on the left, as if the
        // cake had been cut there.
        s.Rect(x0 + w * 0.6f, bottom - lh * 5, w * 0.4f, lh * 5, Hex(0xFFF4F8), 0);
        // The icing outline runs along the top from left to right, and then comes back in curves
        // that form the drips.
        using (var drip = new SKPathBuilder())
        {
            drip.MoveTo(x0 - s.U, bottom - lh * 5 - s.U * 3);
            drip.LineTo(x0 + w + s.U, bottom - lh * 5 - s.U * 3);
            for (var x = x0 + w; x > x0; x -= w / 8)
            {
                // The control point hangs 5, 8 or 11 s.U below the cake's top, according to x, so
                // the drips differ. A quadratic curve doesn't reach its control point, so the
                // drips end up shorter than those figures.
                drip.QuadTo(x - w / 32, bottom - lh * 5 + s.U * (5 + (int)(x / s.U) % 3 * 3), x - w / 16, bottom - lh * 5 + s.U);
            }

            drip.Close();
            using var p = drip.Detach();
            s.Fill(p, Hex(0xFF7FA8));
        }

        // Six rosettes spread from 0.1 to 0.9 of the width. A rosette's tip is about 9.8 s.U above
        // the cake and the strawberry's point is at 7.5 s.U, so the fruit sinks into the cream.
        for (var i = 0; i < 6; i++)
        {
            var sx = x0 + w * (0.1f + i * 0.16f);
            using var swirl = Swirl(sx, bottom - lh * 5 - s.U * 2, s.U * 9, s.U * 8);
            s.Fill(swirl, Cream);
            Strawberry(s, sx, bottom - lh * 5 - s.U * 11, s.U * 3.5f);
        }

        s.Scatter(s.Part(0, 0.88f, 1, 1), s.U * 14, (x, y, i) => s.Disc(x, y, s.U * 1.5f, Pastels[i % Pastels.Length], 0.5f));
    }

    private static void CandyJars(Sketch s)
    {
        s.Stripes(s.Box, Hex(0xFFE6C8), Hex(0xFFF2E0), s.U * 8);
        var rows = 2;
        for (var row = 0; row < rows; row++)
        {
            // The two shelves lie at 0.46 and 0.91 of the height.
            var shelf = s.Y(0.46f + row * 0.45f);
            var n = Math.Max(3, (int)(s.W / (s.U * 30)));
            for (var i = 0; i < n; i++)
            {
                var cx = s.Box.Left + s.W * (i + 0.5f) / n;
                // The number runs on from the first row to the second, so colours, sizes and
                // fillings carry on instead of starting again.
                var k = row * n + i;
                // Widths alternate between 22 and 19 s.U, and heights lose 0, 3 or 6 s.U in turn.
                // Passing k as the contents takes the jars through all five fillings and both
                // corner shapes.
                Jar(s, cx, shelf, s.U * (22 - k % 2 * 3), s.H * 0.3f - s.U * (k % 3) * 3, Pastels[k % Pastels.Length], Pastels[(k + 4) % Pastels.Length], k);
                // The label and its heart go on after the jar so that they lie on the glass.
                s.Rect(cx - s.U * 5, shelf - s.H * 0.12f, s.U * 10, s.U * 7, Hex(0xFFF8EC), s.U, 0.6f);
                s.Heart(cx, shelf - s.H * 0.12f + s.U * 3.5f, s.U * 2.2f, Pastels[(k + 6) % Pastels.Length]);
            }

            // The board follows its jars, so it covers anything of theirs below the shelf line.
            Shelf(s, shelf, Hex(0xC88A5A));
        }
    }

    private static void MacaronTower(Sketch s)
    {
        Room(s, s.Y(0.85f), 3, Hex(0xC8ECDC), Hex(0xFFB8D0));
        ToyKit.Bunting(s, s.Box.Left, s.Y(0.03f), s.Box.Right, s.Y(0.03f), s.U * 3, Pastels);
        var shelf = s.Y(0.26f);
        var n = Math.Max(3, (int)(s.W / (s.U * 20)));
        for (var i = 0; i < n; i++)
        {
            var cx = s.Box.Left + s.W * (i + 0.5f) / n;
            if (i % 2 == 0)
            {
                Jar(s, cx, shelf, s.U * 9, s.U * 11, Pastels[i % Pastels.Length], Pastels[(i + 3) % Pastels.Length]);
            }
            else
            {
                Cupcake(s, cx, shelf, s.U * 9, Pastels[(i + 1) % Pastels.Length], Pastels[(i + 5) % Pastels.Length]);
            }
        }

        Shelf(s, shelf, Hex(0xC88A5A));
        var bottom = s.Y(0.88f);
        // The cap keeps the tower in the box: the widest row of eight spans 7.65w, which at 0.1 of
        // s.W is just over three quarters of the width.
        var w = Math.Min(s.U * 12, s.W * 0.1f);
        Plate(s, s.Cx, bottom, w * 5);
        const int tiers = 8;
        // Tiers run from the bottom up. They rise by 0.55w while a macaron is 0.64w tall, so each
        // row rests a little over the one below and leaves no gap.
        for (var tier = 0; tier < tiers; tier++)
        {
            var count = tiers - tier;
            var y = bottom - s.U * 5 - tier * w * 0.55f;
            for (var i = 0; i < count; i++)
            {
                // Subtracting half of count - 1 centres the row. Eight macarons sit at -3.5 to 3.5
                // steps and the next seven at -3 to 3, so each one lands between two below.
                var x = s.Cx + (i - (count - 1) / 2f) * w * 0.95f;
                Macaron(s, x, y, w, Pastels[(tier * 3 + i) % Pastels.Length]);
            }
        }

        // The bow sits where a ninth tier would be, just over the single macaron at the top.
        s.Bow(s.Cx, bottom - s.U * 5 - tiers * w * 0.55f, s.U * 5, Hex(0xF26A8A));
        // At the full w of 12 s.U, the box must be wider than 126 s.U before the pots are added.
        if (s.W > w * tiers + s.U * 30)
        {
            // Wide boards have room each side of the tower for lollipops in a pot.
            foreach (var (fx, k) in new[] { (0.09f, 0), (0.91f, 3) })
            {
                Lollipop(s, s.X(fx) - s.U * 4, s.Y(0.42f), s.U * 7, Pastels[k], SKColors.White, s.Y(0.75f) - s.Y(0.42f));
                Lollipop(s, s.X(fx) + s.U * 4, s.Y(0.5f), s.U * 6, Pastels[k + 1], SKColors.White, s.Y(0.75f) - s.Y(0.5f));
                // The pot goes in after its two lollipops. Their sticks end at 0.75, below its rim
                // at 0.72, so they seem to stand in it. Each pot uses three neighbouring colours,
                // 0 to 2 or 3 to 5.
                s.Poly(Pastels[k + 2], s.X(fx) - s.U * 8, s.Y(0.72f), s.X(fx) + s.U * 8, s.Y(0.72f), s.X(fx) + s.U * 6, s.Y(0.84f), s.X(fx) - s.U * 6, s.Y(0.84f));
            }
        }

        for (var i = 0; i < 4; i++)
        {
            // Two macarons lie at each side, at 0.06 and 0.14 and at 0.78 and 0.86, in front of
            // the tower.
            var x = s.X(i < 2 ? 0.06f + i * 0.08f : 0.78f + (i - 2) * 0.08f);
            Macaron(s, x, s.Y(0.94f), s.U * 9, Pastels[(i * 3) % Pastels.Length]);
        }
    }

    private static void Gingerbread(Sketch s)
    {
        s.NightSky(s.Part(0, 0, 1, 0.7f), Hex(0x3A3A8A), Hex(0x9A8AD8), 0.8f);
        s.Backdrop(s.Part(0, 0.7f, 1, 1), Hex(0xFFFFFF), Hex(0xE0E8F8));
        // Wrapped sweets are strewn on the snow before the house goes up, so the house covers
        // those that fall behind it.
        s.Scatter(s.Part(0, 0.72f, 1, 1), s.U * 12, (x, y, i) => Wrapped(s, x, y, s.U * 2.5f, Pastels[i % Pastels.Length], i * 40));
        // The house is sized by w: the walls are half of it high and the roof rises another 0.42
        // of it. Only trims and the figure beside it use s.U.
        var w = Math.Min(s.W * 0.6f, s.U * 86);
        var x0 = s.Cx - w / 2;
        var ground = s.Y(0.82f);
        var wallTop = ground - w * 0.5f;
        s.Rect(x0, wallTop, w, w * 0.5f, Hex(0xC8844A));
        // Icing zigzags on the walls, and a roof tiled with rows of chocolate buttons.
        s.Inside(new SKRect(x0, wallTop, x0 + w, ground), () =>
        {
            // One line of icing for every 9 s.U of wall, each a row of teeth 4 s.U wide and 2 s.U
            // deep. The last tooth can pass the wall's end, and Inside trims it.
            for (var y = wallTop + s.U * 6; y < ground; y += s.U * 9)
            {
                using var zig = new SKPathBuilder();
                zig.MoveTo(x0, y);
                for (var x = x0; x < x0 + w; x += s.U * 4)
                {
                    zig.LineTo(x + s.U * 2, y + s.U * 2);
                    zig.LineTo(x + s.U * 4, y);
                }

                using var zp = zig.Detach();
                s.Stroke(zp, Fade(SKColors.White, 0.8f), s.U * 0.6f);
            }
        });
        // The eaves stick out by 0.1w at each side and drop 2 s.U below the top of the wall, so no
        // gap shows between the two.
        using (var roof = PolyPath(x0 - w * 0.1f, wallTop + s.U * 2, s.Cx, wallTop - w * 0.42f, x0 + w * 1.1f, wallTop + s.U * 2))
        {
            s.Fill(roof, Hex(0xB06A3A));
            s.Inside(roof, () =>
            {
                var row = 0;
                for (var y = wallTop - w * 0.42f; y < wallTop + s.U * 2; y += s.U * 4.5f, row++)
                {
                    // Odd rows start 3 s.U further along, half the spacing of 6, so the buttons
                    // are staggered like roof tiles.
                    for (var x = x0 - w * 0.1f + (row % 2) * s.U * 3; x < x0 + w * 1.1f; x += s.U * 6)
                    {
                        // Row and column are added before the remainder is taken, so the dark
                        // buttons shift sideways from row to row instead of standing in columns.
                        s.Wedge(x, y, s.U * 3, 0, 180, (row + (int)((x - x0) / (s.U * 6))) % 3 == 0 ? Chocolate : Hex(0x9A5A2E), 0.5f);
                    }
                }
            });
            // The outline is stroked once the tiles are on, as they would otherwise cover its
            // inner half.
            s.Stroke(roof, Dark(Hex(0xB06A3A), 0.6f), s.Line);
        }

        s.Disc(s.Cx, wallTop - w * 0.18f, w * 0.06f, Hex(0xFFE38A));
        s.Star(s.Cx, wallTop - w * 0.18f, w * 0.035f, Hex(0xF26A8A));

        for (var x = x0 - w * 0.05f; x < x0 + w * 1.05f; x += s.U * 6)
        {
            // The first sweet lies left of x0, by 4.3 s.U at most, since w is capped at 86 s.U.
            // The cast cuts that fraction to 0. With w beyond 120 s.U it would give -1 and the
            // array access would throw.
            s.Disc(x, wallTop + s.U * 3, s.U * 2.5f, Pastels[(int)((x - x0) / (s.U * 6)) % Pastels.Length], 0.6f);
        }

        s.Rect(s.Cx - w * 0.1f, ground - w * 0.28f, w * 0.2f, w * 0.28f, Chocolate, w * 0.1f);
        s.Disc(s.Cx + w * 0.05f, ground - w * 0.14f, s.U, Hex(0xFFD36E), 0.5f);
        // The windows take 0.12w to 0.30w and 0.70w to 0.88w, mirror images about the door at 0.4w
        // to 0.6w.
        foreach (var wx in new[] { x0 + w * 0.12f, x0 + w * 0.7f })
        {
            // The glow is laid under the pane and is wider than it, so light spills onto the wall
            // around the window.
            s.Glow(wx + w * 0.09f, ground - w * 0.3f, w * 0.16f, Hex(0xFFE38A), 0.5f);
            s.Rect(wx, ground - w * 0.38f, w * 0.18f, w * 0.16f, Hex(0xFFE38A), s.U);
            s.Seg(wx + w * 0.09f, ground - w * 0.38f, wx + w * 0.09f, ground - w * 0.22f, Hex(0xFFFFFF), s.U);
            s.Seg(wx, ground - w * 0.3f, wx + w * 0.18f, ground - w * 0.3f, Hex(0xFFFFFF), s.U);
        }

        for (var x = x0 + s.U * 3; x < x0 + w; x += s.U * 6)
        {
            // Each loop ends where the next begins, so the icing runs unbroken along the foot of
            // the wall.
            s.Arc(x, ground - s.U * 2, x + s.U * 3, ground + s.U, x + s.U * 6, ground - s.U * 2, Hex(0xFFFFFF), s.U);
        }

        // A gingerbread man waves from beside the house.
        var gx = x0 + w + s.U * 4;
        var gy = ground - s.U * 2;
        // Limbs are painted before the body and head, which hide the joints.
        s.Bar(gx - s.U * 2, gy - s.U * 6, gx - s.U * 4, gy, Hex(0xC8844A), s.U * 2.6f);
        s.Bar(gx + s.U * 2, gy - s.U * 6, gx + s.U * 4, gy, Hex(0xC8844A), s.U * 2.6f);
        // The left hand is 3 s.U above its shoulder and the right hand 3 s.U below, which makes
        // the wave.
        s.Bar(gx - s.U * 3, gy - s.U * 12, gx - s.U * 8, gy - s.U * 15, Hex(0xC8844A), s.U * 2.4f);
        s.Bar(gx + s.U * 3, gy - s.U * 12, gx + s.U * 8, gy - s.U * 9, Hex(0xC8844A), s.U * 2.4f);
        s.Oval(gx, gy - s.U * 10, s.U * 4, s.U * 6, Hex(0xC8844A));
        s.Disc(gx, gy - s.U * 19, s.U * 4, Hex(0xC8844A));
        s.Disc(gx - s.U * 1.4f, gy - s.U * 20, s.U * 0.6f, Hex(0x3B2A45), 0);
        s.Disc(gx + s.U * 1.4f, gy - s.U * 20, s.U * 0.6f, Hex(0x3B2A45), 0);
        s.Arc(gx - s.U * 1.5f, gy - s.U * 18, gx, gy - s.U * 16.5f, gx + s.U * 1.5f, gy - s.U * 18, Hex(0xFFFFFF), s.U * 0.5f);
        s.Disc(gx, gy - s.U * 12, s.U * 0.9f, Hex(0xF26A8A), 0);
        s.Disc(gx, gy - s.U * 9, s.U * 0.9f, Hex(0x8FE0C8), 0);
        // In both calls the stick is as long as the centre is high above the ground (24 and 30
        // s.U), so the lollipops stand on the ground line. Keep the two numbers equal when moving
        // one.
        Lollipop(s, x0 - s.U * 10, ground - s.U * 24, s.U * 8, Hex(0xFF8FB8), Hex(0xFFFFFF), s.U * 24);
        Lollipop(s, x0 + w + s.U * 16, ground - s.U * 30, s.U * 7, Hex(0x8FE0C8), Hex(0xFFFFFF), s.U * 30);
    }

    private static void IceCreamCart(Sketch s)
    {
        s.DaySky(s.Part(0, 0, 1, 0.6f), Hex(0x7ACCF5), Hex(0xE8F8FF), 4);
        // Seven trees at sixths of the width, with the first and last right on the edges. Their
        // feet are at 0.62 and the grass drawn next starts at 0.6, so it covers them.
        for (var i = 0; i < 7; i++)
        {
            s.Tree(s.X(i / 6f), s.Y(0.62f), s.U * 28, i % 2 == 0 ? Hex(0x6CC060) : Hex(0x8AD070));
        }

        s.Backdrop(s.Part(0, 0.6f, 1, 1), Hex(0x9AD88A), Hex(0x78C070));
        s.Scatter(s.Part(0, 0.62f, 1, 1), s.U * 9, (x, y, i) => s.Flower(x, y, s.U * 1.8f, Pastels[i % Pastels.Length]));
        // The cart, seller and child are all fractions of w, so changing this cap resizes them
        // together.
        var w = Math.Min(s.W * 0.55f, s.U * 80);
        var x0 = s.Cx - w / 2;
        var ground = s.Y(0.9f);
        s.Shadow(s.Cx, ground, w * 0.6f, s.U * 3);
        // The poles run from 0.45w to 1.05w up. The cart body, up to 0.5w, hides their feet, and
        // the canopy, from 1.0w, hides their tops, so both must be drawn later.
        s.Bar(x0 + s.U * 4, ground - w * 0.45f, x0 + s.U * 4, ground - w * 1.05f, Hex(0xE8E0F0), s.U);
        s.Bar(x0 + w - s.U * 4, ground - w * 0.45f, x0 + w - s.U * 4, ground - w * 1.05f, Hex(0xE8E0F0), s.U);
        using (var canopy = new SKPathBuilder())
        {
            canopy.MoveTo(x0 - s.U * 6, ground - w * 1.0f);
            // The curve rises only half way to its control point, so the canopy's top is at about
            // 1.18w, not 1.35w.
            canopy.QuadTo(s.Cx, ground - w * 1.35f, x0 + w + s.U * 6, ground - w * 1.0f);
            canopy.Close();
            using var p = canopy.Detach();
            s.Fill(p, Hex(0xFF8FB8));
            // The stripes are drawn over the canopy's bounding rectangle and Inside cuts them to
            // its curve. The outline follows so that it stays whole.
            s.Inside(p, () => s.Stripes(p.Bounds, Hex(0xFF8FB8), Hex(0xFFF4F8), s.U * 6));
            s.Stroke(p, Dark(Hex(0xFF8FB8), 0.6f), s.Line);
        }

        // The seller is drawn before the cart body, which then covers the figure below 0.5w, so
        // the seller appears to stand behind the counter.
        CityKit.Person(s, x0 + w * 0.75f, ground - w * 0.3f, w * 0.45f, Hex(0xFFFFFF));
        s.Rect(x0 + w * 0.75f - w * 0.05f, ground - w * 0.74f, w * 0.1f, w * 0.05f, Hex(0xFFFFFF), s.U);
        s.Rect(x0, ground - w * 0.5f, w, w * 0.38f, Hex(0xFFF4E0), s.U * 3);
        for (var k = 0; k < 3; k++)
        {
            // Three small cones decorate the front of the cart, at 0.2, 0.5 and 0.8 of its width.
            var ix = x0 + w * (0.2f + k * 0.3f);
            var iy = ground - w * 0.34f;
            s.Poly(Biscuit, ix - w * 0.035f, iy, ix + w * 0.035f, iy, ix, iy + w * 0.09f);
            s.Disc(ix, iy - w * 0.01f, w * 0.04f, Pastels[(k * 3 + 1) % Pastels.Length], 0.6f);
        }

        s.Stripes(new SKRect(x0 + s.U * 2, ground - w * 0.3f, x0 + w - s.U * 2, ground - w * 0.24f), Hex(0x8FE0C8), Hex(0xFFFFFF), s.U * 3);
        // Four tubs stand at 0.14, 0.38, 0.62 and 0.86 of the width. Each scoop is drawn after its
        // tub and overlaps the rim, and i * 2 gives them palette entries 0, 2, 4 and 6.
        for (var i = 0; i < 4; i++)
        {
            var tx = x0 + w * (0.14f + i * 0.24f);
            s.Rect(tx - w * 0.09f, ground - w * 0.56f, w * 0.18f, w * 0.08f, Hex(0xC8D4E4), s.U, 0.6f);
            Scoop(s, tx, ground - w * 0.58f, w * 0.07f, Pastels[(i * 2) % Pastels.Length]);
        }

        s.Heart(s.Cx, ground - w * 0.44f, s.U * 3, Hex(0xF26A8A));
        // A child walks off with a cone, and a board by the cart shows what is on sale.
        var kid = s.X(0.1f);
        CityKit.Person(s, kid, ground, w * 0.32f, Pastels[6]);
        s.Poly(Biscuit, kid + w * 0.05f, ground - w * 0.18f, kid + w * 0.09f, ground - w * 0.18f, kid + w * 0.07f, ground - w * 0.12f);
        s.Disc(kid + w * 0.07f, ground - w * 0.2f, w * 0.025f, Pastels[0], 0.6f);
        var board = s.X(0.9f);
        // The board is a triangle on the ground line with a dark panel on it; the cone and two
        // scoops are painted on the panel.
        s.Poly(Hex(0x8A5A3E), board - s.U * 8, ground, board, ground - s.U * 26, board + s.U * 8, ground);
        s.Rect(board - s.U * 6, ground - s.U * 22, s.U * 12, s.U * 15, Hex(0x2A3A3A), s.U);
        s.Poly(Biscuit, board - s.U * 2, ground - s.U * 13, board + s.U * 2, ground - s.U * 13, board, ground - s.U * 9);
        s.Disc(board, ground - s.U * 14, s.U * 2.2f, Pastels[3], 0.5f);
        s.Disc(board, ground - s.U * 17.5f, s.U * 1.8f, Pastels[0], 0.5f);
        Lollipop(s, x0 + w + s.U * 2, ground - w * 0.2f, w * 0.06f, Hex(0xFFD36E), Hex(0xFF8FB8), w * 0.1f);
        foreach (var wx in new[] { x0 + w * 0.2f, x0 + w * 0.8f })
        {
            // The wheel's centre is one radius above the ground, so it just touches it. Its top,
            // at 0.16w, overlaps the body, whose underside is at 0.12w, so the wheels have to come
            // after the body.
            s.Disc(wx, ground - w * 0.08f, w * 0.08f, Hex(0x5A5F73));
            s.Disc(wx, ground - w * 0.08f, w * 0.03f, Hex(0xFFD36E), 0.5f);
        }
    }

    private static void ChocolateBox(Sketch s)
    {
        s.Backdrop(s.Box, Hex(0xE8304A), Hex(0xB0203A));
        s.Scatter(s.Box, s.U * 16, (x, y, _) => s.Heart(x, y, s.U * 2, Hex(0xF25A6A)));
        var inset = s.U * 8;
        var r = new SKRect(s.Box.Left + inset, s.Box.Top + inset, s.Box.Right - inset, s.Box.Bottom - inset);
        s.Rect(r.Left, r.Top, r.Width, r.Height, Hex(0x5A2A2A), s.U * 3);
        s.Rect(r.Left + s.U * 2, r.Top + s.U * 2, r.Width - s.U * 4, r.Height - s.U * 4, Hex(0xF2C94C), s.U * 2, 0.6f);
        // The count fits cells of about 17 s.U, with three as the least. The cells are then
        // stretched to fill the box exactly, less a margin of 3 s.U on each side.
        var cols = Math.Max(3, (int)(r.Width / (s.U * 17)));
        var rows = Math.Max(3, (int)(r.Height / (s.U * 17)));
        var cw = (r.Width - s.U * 6) / cols;
        var ch = (r.Height - s.U * 6) / rows;
        SKColor[] shells = [Hex(0x7A4A32), Hex(0x5A321E), Hex(0xF4E6D0), Hex(0x9A6040)];
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < cols; i++)
            {
                var cx = r.Left + s.U * 3 + cw * (i + 0.5f);
                var cy = r.Top + s.U * 3 + ch * (j + 0.5f);
                // One column along moves the shape on by 2 and one row down by 3, so chocolates
                // side by side or one above the other differ. The first row goes 0, 2, 4, 1, 3.
                var k = (i * 7 + j * 3) % 5;
                s.Rect(cx - cw * 0.45f, cy - ch * 0.45f, cw * 0.9f, ch * 0.9f, Hex(0x8A5A3A), s.U * 1.5f, 0.6f);
                var shell = shells[(i + j) % shells.Length];
                // The shorter side of the cell sets the size, so a chocolate keeps its shape in a
                // stretched cell and stays within its paper case.
                var size = Math.Min(cw, ch) * 0.36f;
                switch (k)
                {
                    case 0:
                        s.Disc(cx, cy, size, shell);
                        s.Arc(cx - size * 0.6f, cy, cx, cy - size * 0.5f, cx + size * 0.6f, cy, Light(shell, 0.5f), s.U * 0.6f);
                        break;
                    case 1:
                        s.Heart(cx, cy, size * 0.9f, shell);
                        break;
                    case 2:
                        s.Rect(cx - size, cy - size, size * 2, size * 2, shell, s.U);
                        s.Seg(cx - size * 0.7f, cy - size * 0.3f, cx + size * 0.7f, cy - size * 0.3f, Light(shell, 0.5f), s.U * 0.6f);
                        s.Seg(cx - size * 0.7f, cy + size * 0.3f, cx + size * 0.7f, cy + size * 0.3f, Light(shell, 0.5f), s.U * 0.6f);
                        break;
                    case 3:
                        s.Star(cx, cy, size * 1.1f, shell, 5, 0.55f);
                        break;
                    default:
                        s.Disc(cx, cy, size, shell);
                        s.Disc(cx, cy - size * 0.2f, size * 0.35f, Cherry, 0.5f);
                        break;
                }

                // A sugar decoration of its own on every chocolate: a drizzle or a few sprinkles at a random turn.
                var deco = Pastels[(i * 3 + j * 5) % Pastels.Length];
                // The turn is drawn for each chocolate before the kind of decoration is chosen, so
                // both kinds use up exactly one random number.
                var turn = s.Rng.Float(0, MathF.PI);
                // As j * 2 is even, only i decides: even columns get a drizzle and odd columns get
                // sprinkles.
                if ((i + j * 2) % 2 == 0)
                {
                    s.Arc(cx - MathF.Cos(turn) * size * 0.6f, cy - MathF.Sin(turn) * size * 0.6f, cx + size * 0.2f, cy - size * 0.2f, cx + MathF.Cos(turn) * size * 0.6f, cy + MathF.Sin(turn) * size * 0.6f, deco, s.U * 0.7f);
                }
                else
                {
                    for (var d = 0; d < 3; d++)
                    {
                        // 2.1 radians is about a third of a turn, so the three dots are evenly
                        // spread around the middle.
                        var a = turn + d * 2.1f;
                        s.Disc(cx + MathF.Cos(a) * size * 0.55f, cy + MathF.Sin(a) * size * 0.55f, s.U * 0.9f, deco, 0);
                    }
                }
            }
        }
    }

    /// <summary>
    /// The x value is the foot of the straight part, and the hook bends to the right by 0.3h. The
    /// cane is one open line stroked three times: a dark, slightly wider one for the outline, a
    /// white one, then a dashed one for the stripes.
    /// </summary>
    private static void CandyCane(Sketch s, float x, float bottom, float h, SKColor stripe, float dash)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x, bottom);
        b.LineTo(x, bottom - h * 0.8f);
        // The half circle starts at its left end, 0.85h up. Without a forced move, a line joins it
        // to the shaft that stops at 0.8h, so the path stays in one piece and the dashes run on
        // round the bend.
        b.ArcTo(new SKRect(x, bottom - h, x + h * 0.3f, bottom - h * 0.7f), 180, 180, false);
        b.LineTo(x + h * 0.3f, bottom - h * 0.78f);
        using var cane = b.Detach();
        s.Stroke(cane, Dark(stripe, 0.6f), h * 0.11f + s.Line * 2);
        s.Stroke(cane, SKColors.White, h * 0.11f);
        using var stripes = new SKPaint { IsAntialias = true, Color = stripe, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.11f };
        // Dashes and gaps are equal and grow with the cane: a height of 60 with a dash of 0.04
        // gives stripes of 2.4.
        stripes.PathEffect = SKPathEffect.CreateDash([h * dash, h * dash], 0);
        s.Canvas.DrawPath(cane, stripes);
    }

    private static void CandyCanes(Sketch s)
    {
        s.Backdrop(s.Box, Hex(0x2A6A5A), Hex(0x1E4A40));
        s.Scatter(s.Box, s.U * 14, (x, y, i) => s.Twinkle(x, y, s.U * 1.6f, Fade(Hex(0xFFF4C8), 0.8f)));
        SKColor[] stripes = [Hex(0xE8283E), Hex(0x3AAA5A), Hex(0x3A7AE0), Hex(0xF26A9A), Hex(0x9A5AD8)];
        var n = Math.Max(4, (int)(s.W / (s.U * 22)));
        for (var i = 0; i < n; i++)
        {
            // The slot is offset by 0.3 and not 0.5, which leaves room on the right for the hook.
            var x = s.Box.Left + s.W * (i + 0.3f) / n;
            var h = s.H * (0.55f + 0.1f * (i % 3));
            var bottom = s.Y(0.78f);
            s.Canvas.Save();
            // The foot is the pivot. The tilts go -10, 0, 10, -5, 5 degrees and then repeat. The
            // bow is drawn before Restore so that it leans with its cane.
            s.Canvas.RotateDegrees(-10 + (i * 7) % 5 * 5, x, bottom);
            CandyCane(s, x, bottom, h, stripes[i % stripes.Length], 0.04f + 0.02f * (i % 3));
            if (i % 2 == 0)
            {
                s.Bow(x, bottom - h * (0.45f + 0.1f * (i % 3)), s.U * 3.5f, stripes[(i + 2) % stripes.Length]);
            }

            s.Canvas.Restore();
        }

        // The pale ground starts at 0.72, above the canes' feet at 0.78, so painting it after them
        // plants them in it.
        s.Backdrop(s.Part(0, 0.72f, 1, 1), Hex(0xF7F0E8), Hex(0xE8DCD0));
        s.Scatter(s.Part(0, 0.76f, 1, 1), s.U * 13, (x, y, i) =>
        {
            // Of every eight sweets, two are wrapped (3 and 7), one is a gold coin (1) and five
            // are mints. Number 5 fails the extra test on case 1 and falls to the default.
            switch (i % 4)
            {
                case 3:
                    Wrapped(s, x, y, s.U * 3.5f, Pastels[i % Pastels.Length], i * 25);
                    break;
                case 1 when i % 8 == 1:
                    s.Disc(x, y, s.U * 4.5f, Hex(0xF2C230));
                    s.Disc(x, y, s.U * 3.2f, Hex(0xF8D860), 0.5f);
                    s.Star(x, y, s.U * 2, Hex(0xE8A820), 5, 0.5f);
                    break;
                default:
                    s.Disc(x, y, s.U * 5, SKColors.White);
                    for (var k = 0; k < 6; k++)
                    {
                        // Six wedges of 30 degrees with equal gaps make the stripes, and i * 10
                        // turns each mint a little further.
                        s.Wedge(x, y, s.U * 4.5f, k * 60 + i * 10, k * 60 + 30 + i * 10, stripes[i % stripes.Length], 0);
                    }

                    s.Shine(x - s.U * 1.5f, y - s.U * 1.5f, s.U * 1.5f, s.U, 0.6f);
                    break;
            }
        }, 0.2f);
    }

    private static void CookieJar(Sketch s)
    {
        Room(s, s.Y(0.75f), 3, Hex(0xFFE0A8), Hex(0x8CC8F5));
        // The clear width has to equal w on the next line, so that shelf goods stop short of the
        // jar.
        WallShelf(s, s.Y(0.28f), Math.Min(s.W * 0.5f, s.U * 62), 1);
        var w = Math.Min(s.W * 0.5f, s.U * 62);
        var bottom = s.Y(0.88f);
        s.Shadow(s.Cx, bottom, w * 0.55f, s.U * 2);
        using (var jar = RectPath(s.Cx - w / 2, bottom - w * 1.05f, w, w * 1.05f, w * 0.25f))
        {
            s.Fill(jar, Hex(0xF4F8FF));
            // The scatter starts 0.9w up although the jar is 1.05w tall, which leaves some room
            // under the lid. Every third cookie is a chocolate one.
            s.Inside(jar, () => s.Scatter(new SKRect(s.Cx - w / 2, bottom - w * 0.9f, s.Cx + w / 2, bottom), w * 0.22f, (x, y, i) => Cookie(s, x, y, w * 0.12f, i % 3 == 0), 0.15f));
            s.Stroke(jar, Hex(0x8AA0C0), s.Line);
        }

        // The lid reaches from 1.2w down to 1.04w, just over the jar's rim, so it has to be drawn
        // after the jar.
        s.Rect(s.Cx - w * 0.42f, bottom - w * 1.2f, w * 0.84f, w * 0.16f, Hex(0xF26A8A), s.U * 2);
        s.Disc(s.Cx, bottom - w * 1.24f, w * 0.07f, Hex(0xFF8FB8));
        s.Heart(s.Cx, bottom - w * 0.5f, w * 0.12f, Hex(0xF26A8A));
        for (var i = 0; i < 6; i++)
        {
            // Three cookies lie at each side of the jar, and alternate ones are set 0.04 lower so
            // they don't form a straight line.
            Cookie(s, s.X(i < 3 ? 0.06f + i * 0.06f : 0.76f + (i - 3) * 0.06f), s.Y(0.9f + 0.04f * (i % 2)), s.U * 6, i % 2 == 0);
        }

        s.Rect(s.X(0.82f), s.Y(0.55f), s.U * 12, s.U * 20, Hex(0xFFFFFF), s.U * 2);
        s.Rect(s.X(0.82f), s.Y(0.55f), s.U * 12, s.U * 6, Hex(0x8CC8F5), s.U * 2, 0.6f);
    }

    /// <summary>A cookie: chocolate chip (chips scattered afresh each time), double chocolate, or a shortbread ring with jam.</summary>
    private static void Cookie(Sketch s, float cx, float cy, float r, bool chocolate)
    {
        // Three in ten of the plain cookies become jam rings and return early. For a chocolate
        // cookie the test stops before the random draw, so the kinds use up different amounts of
        // the random sequence.
        if (!chocolate && s.Rng.Chance(0.3))
        {
            s.Disc(cx, cy, r, Hex(0xF0C890));
            // Ten small discs around the rim give the ring its scalloped edge.
            for (var k = 0; k < 10; k++)
            {
                var a = k * MathF.Tau / 10;
                s.Disc(cx + MathF.Cos(a) * r * 0.9f, cy + MathF.Sin(a) * r * 0.9f, r * 0.16f, Hex(0xF0C890), 0);
            }

            s.Disc(cx, cy, r * 0.35f, Hex(0xD8283E), 0.6f);
            s.Shine(cx - r * 0.1f, cy - r * 0.12f, r * 0.1f, r * 0.06f, 0.7f);
            return;
        }

        s.Disc(cx, cy, r, chocolate ? Hex(0x8A5232) : Biscuit);
        var turn = s.Rng.Float(0, MathF.Tau);
        var chips = s.Rng.Range(4, 7);
        for (var k = 0; k < chips; k++)
        {
            // The chips share the circle evenly from a random start, and each is nudged by up to
            // 0.3 radians. Placing them wholly at random could pile them up.
            var a = turn + k * MathF.Tau / chips + s.Rng.Float(-0.3f, 0.3f);
            // A chip's centre is at most 0.7r out and its radius at most 0.15r, so chips stay
            // inside the cookie.
            var d = r * s.Rng.Float(0.2f, 0.7f);
            s.Disc(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * s.Rng.Float(0.09f, 0.15f), chocolate ? Cream : Chocolate, 0);
        }
    }

    private static void Jelly(Sketch s)
    {
        Room(s, s.Y(0.7f), 1, Hex(0xFFD8A8), Hex(0xB9A0F0));
        // This is the same width as w below; keep the two in step so the shelf stays clear behind
        // the jelly.
        WallShelf(s, s.Y(0.3f), Math.Min(s.W * 0.5f, s.U * 66), 0);
        var w = Math.Min(s.W * 0.5f, s.U * 66);
        var bottom = s.Y(0.84f);
        Plate(s, s.Cx, bottom, w * 0.75f);
        SKColor[] bands = [Hex(0xF03A5A), Hex(0xFF9A3A), Hex(0x8AD84A)];
        // Two mirrored curves rise from a base w wide to a rounded top 0.9w up.
        using var mould = new SKPathBuilder();
        mould.MoveTo(s.Cx - w / 2, bottom);
        mould.CubicTo(s.Cx - w * 0.55f, bottom - w * 0.5f, s.Cx - w * 0.35f, bottom - w * 0.9f, s.Cx, bottom - w * 0.9f);
        mould.CubicTo(s.Cx + w * 0.35f, bottom - w * 0.9f, s.Cx + w * 0.55f, bottom - w * 0.5f, s.Cx + w / 2, bottom);
        mould.Close();
        using var jelly = mould.Detach();
        s.Inside(jelly, () =>
        {
            for (var i = 0; i < 3; i++)
            {
                // Three bands, each 0.3w deep, fill the 0.9w height exactly from the top down.
                // They are twice as wide as the jelly, and Inside trims them to its sides.
                s.Backdrop(new SKRect(s.Cx - w, bottom - w * 0.9f + i * w * 0.3f, s.Cx + w, bottom - w * 0.6f + i * w * 0.3f), Light(bands[i], 0.2f), bands[i]);
            }

            for (var k = -3; k <= 3; k++)
            {
                // The pale ribs spread from 0.12w apart at the top to 0.16w at the base, following
                // the way the mould widens.
                s.Seg(s.Cx + k * w * 0.12f, bottom - w * 0.9f, s.Cx + k * w * 0.16f, bottom, Fade(SKColors.White, 0.25f), w * 0.03f);
            }
        });
        s.Stroke(jelly, Dark(bands[0], 0.6f), s.Line);
        s.Shine(s.Cx - w * 0.22f, bottom - w * 0.6f, w * 0.05f, w * 0.16f, 0.6f);
        // The cream starts 0.85w up, a little below the jelly's top, so there is no gap, and the
        // cherry then covers its tip.
        using (var cream = Swirl(s.Cx, bottom - w * 0.85f, w * 0.36f, w * 0.22f))
        {
            s.Fill(cream, Cream);
        }

        s.Disc(s.Cx, bottom - w * 1.08f, w * 0.06f, Cherry);
        Strawberry(s, s.Cx - w * 0.62f, bottom - s.U * 3, s.U * 5);
        Strawberry(s, s.Cx + w * 0.62f, bottom - s.U * 3, s.U * 5);
        for (var i = 0; i < 4; i++)
        {
            s.Bar(s.X(0.05f + i * 0.03f), s.Y(0.95f), s.X(0.05f + i * 0.03f), s.Y(0.78f), Hex(0xC8D0DC), s.U);
        }
    }

    private static void Pancakes(Sketch s)
    {
        Room(s, s.Y(0.6f), 0, Hex(0xA8E0C8), Hex(0xFFD36E));
        // As in the other shelf scenes, this has to match the stack's width on the next line.
        WallShelf(s, s.Y(0.3f), Math.Min(s.W * 0.56f, s.U * 76), 2);
        var w = Math.Min(s.W * 0.56f, s.U * 76);
        var bottom = s.Y(0.86f);
        Plate(s, s.Cx, bottom, w * 0.68f);
        // Seven pancakes, 6 s.U apart and 10 s.U thick, so each overlaps the one below. Alternate
        // ones shift by 1 s.U and change colour, which keeps the stack from looking like one
        // block.
        for (var i = 0; i < 7; i++)
        {
            var y = bottom - s.U * 3 - i * s.U * 6;
            s.Oval(s.Cx + (i % 2 == 0 ? -1 : 1) * s.U, y, w * 0.5f, s.U * 5, i % 2 == 0 ? Hex(0xE8A860) : Hex(0xDA9850));
        }

        // The highest pancake is centred 39 s.U up and ends at 44, so the syrup's line at 45 sits
        // right on it. Changing the number of pancakes means changing this figure.
        var top = bottom - s.U * 45;
        using (var syrup = new SKPathBuilder())
        {
            syrup.AddOval(new SKRect(s.Cx - w * 0.42f, top - s.U * 4, s.Cx + w * 0.42f, top + s.U * 4));
            for (var k = 0; k < 5; k++)
            {
                var dx = s.Cx - w * 0.36f + k * w * 0.18f;
                // The five runs are 8, 15, 22, 8 and 15 s.U long. They begin at the middle of the
                // pool, so Union joins them to it in one outline.
                syrup.AddRoundRect(new SKRect(dx - s.U * 1.5f, top, dx + s.U * 1.5f, top + s.U * (8 + k % 3 * 7)), s.U * 1.5f, s.U * 1.5f);
            }

            using var p = Union(syrup);
            s.Fill(p, Hex(0xB0601E));
        }

        s.Rect(s.Cx - s.U * 6, top - s.U * 8, s.U * 12, s.U * 7, Hex(0xFFF2A8), s.U);
        for (var i = 0; i < 5; i++)
        {
            // Five blueberries sit across the top, alternate ones 2 s.U lower.
            s.Disc(s.Cx + (i - 2) * w * 0.14f, top - s.U * 3 + (i % 2) * s.U * 2, s.U * 3, Hex(0x4A5AC8));
        }

        Strawberry(s, s.Cx + w * 0.3f, top - s.U * 6, s.U * 5);
        s.Rect(s.X(0.08f), s.Y(0.55f), s.U * 10, s.U * 22, Hex(0xB0601E), s.U * 3);
        s.Rect(s.X(0.08f) + s.U * 2, s.Y(0.5f), s.U * 6, s.U * 6, Hex(0xF26A8A), s.U);
        s.Rect(s.X(0.86f), s.Y(0.62f), s.U * 12, s.U * 14, Hex(0xFFFFFF), s.U * 2);
        s.Oval(s.X(0.86f) + s.U * 6, s.Y(0.62f), s.U * 6, s.U * 2, Hex(0xFFF4E0));
    }

    private static void BirthdayCake(Sketch s)
    {
        s.Backdrop(s.Box, Hex(0x4A3A8A), Hex(0x8A5AB8));
        // The confetti covers the whole box first, so the cake and table stay clean of it.
        s.Scatter(s.Box, s.U * 10, (x, y, i) => s.Rect(x, y, s.U * 2, s.U * 1.2f, Pastels[i % Pastels.Length], s.U * 0.3f, 0), 0.5f);
        for (var i = 0; i < 6; i++)
        {
            var x = s.X(i / 5f);
            // Loops are centred 0.2 of the width apart and each is 0.2 wide, so they meet end to
            // end. The first and last hang half outside the box.
            s.Arc(x - s.W * 0.1f, s.Y(0.02f), x, s.Y(0.12f), x + s.W * 0.1f, s.Y(0.02f), Pastels[i % Pastels.Length], s.U);
        }

        s.Backdrop(s.Part(0, 0.8f, 1, 1), Hex(0xFFE0EA), Hex(0xF0C8D8));
        var w = Math.Min(s.W * 0.6f, s.U * 86);
        var bottom = s.Y(0.88f);
        Plate(s, s.Cx, bottom, w * 0.62f);
        s.Rect(s.Cx - w / 2, bottom - s.U * 26, w, s.U * 24, Hex(0xFFB8D0), s.U * 2);
        // The upper tier starts 25 s.U up and the lower one ends at 26, so they overlap by 1 s.U.
        // The row of icing beads drawn next hides the join.
        s.Rect(s.Cx - w * 0.36f, bottom - s.U * 46, w * 0.72f, s.U * 21, Hex(0xFFF0F6), s.U * 2);
        for (var x = s.Cx - w / 2 + s.U * 3; x < s.Cx + w / 2; x += s.U * 7)
        {
            s.Disc(x, bottom - s.U * 26, s.U * 2.6f, Hex(0xFFFFFF), 0.5f);
        }

        // One loop places two rows across the upper tier's width: beads on its top edge at 46 s.U,
        // and dots on the front of the lower tier at 14 s.U.
        for (var x = s.Cx - w * 0.36f + s.U * 3; x < s.Cx + w * 0.36f; x += s.U * 7)
        {
            s.Disc(x, bottom - s.U * 46, s.U * 2.4f, Hex(0xFF8FB8), 0.5f);
            s.Disc(x, bottom - s.U * 14, s.U * 1.4f, Pastels[(int)(x / s.U) % Pastels.Length], 0.4f);
        }

        for (var i = 0; i < 5; i++)
        {
            var cx = s.Cx + (i - 2) * w * 0.13f;
            // Candles are 16 s.U long with their tops 62 s.U up, so their feet stand exactly on
            // the upper tier at 46.
            var ct = bottom - s.U * 62;
            s.Rect(cx - s.U * 1.5f, ct, s.U * 3, s.U * 16, Pastels[i], s.U * 0.6f);
            s.Glow(cx, ct - s.U * 4, s.U * 6, Hex(0xFFD36E), 0.6f);
            s.Oval(cx, ct - s.U * 3.5f, s.U * 1.6f, s.U * 3, Hex(0xFFB030), 0.6f);
        }

        for (var i = 0; i < 3; i++)
        {
            // One present lies at the left and two overlap at the right, the last one 10 s.U in
            // from 0.85. They use palette entries 1, 3 and 5.
            var gx = i == 0 ? s.X(0.1f) : i == 1 ? s.X(0.9f) : s.X(0.85f) - s.U * 10;
            s.Rect(gx - s.U * 6, s.Y(0.82f), s.U * 12, s.U * 10, Pastels[i * 2 + 1], s.U);
            s.Rect(gx - s.U, s.Y(0.82f), s.U * 2, s.U * 10, Hex(0xFFFFFF), 0, 0.5f);
            s.Bow(gx, s.Y(0.82f), s.U * 2.5f, Hex(0xFFFFFF));
        }
    }

    private static void Waffles(Sketch s)
    {
        // A breakfast table seen from above: three waffles of different shapes, and what goes with them.
        s.Checks(s.Box, Hex(0xFFFFFF), Hex(0x8FD8C0), s.U * 8);
        // The shorter side sets r, so plates of 1.25r stay round and in proportion on wide and
        // tall boxes alike.
        var r = Math.Min(s.W, s.H) * 0.2f;
        var spots = new[] { (s.X(0.28f), s.Y(0.32f)), (s.X(0.7f), s.Y(0.36f)), (s.X(0.45f), s.Y(0.74f)) };
        for (var i = 0; i < 3; i++)
        {
            var (cx, cy) = spots[i];
            // The shadow is pushed down and to the right, which lifts the plate off the cloth in a
            // view from above.
            s.Shadow(cx + s.U * 2, cy + s.U * 3, r * 1.25f, r * 1.25f, 0.22f);
            s.Disc(cx, cy, r * 1.25f, Hex(0xF7F8FC));
            s.Disc(cx, cy, r * 1.0f, Hex(0xECEFF6), 0.4f);
            // Each pass builds a new path, and it is disposed at the end of that pass, after the
            // fill and the grid have used it.
            using var shape = i switch
            {
                0 => HeartPath(cx, cy, r * 0.85f),
                1 => OvalPath(cx, cy, r * 0.9f, r * 0.9f),
                _ => RectPath(cx - r * 0.8f, cy - r * 0.8f, r * 1.6f, r * 1.6f, s.U * 3),
            };
            s.Fill(shape, Hex(0xE8B060));
            s.Inside(shape, () =>
            {
                // Grid lines are 0.3r apart and reach past the waffle, so one loop serves all
                // three shapes and Inside cuts it to each outline.
                for (var k = -5; k <= 5; k++)
                {
                    s.Seg(cx + k * r * 0.3f, cy - r, cx + k * r * 0.3f, cy + r, Hex(0xB07830), s.U * 1.2f);
                    s.Seg(cx - r, cy + k * r * 0.3f, cx + r, cy + k * r * 0.3f, Hex(0xB07830), s.U * 1.2f);
                }
            });
            // The toppings belong to the shapes: cream and strawberries on the heart, syrup and
            // butter on the round one, berries on the square one.
            switch (i)
            {
                case 0:
                    using (var cream = Swirl(cx, cy + r * 0.1f, r * 0.5f, r * 0.35f))
                    {
                        s.Fill(cream, Cream);
                    }

                    Strawberry(s, cx - r * 0.4f, cy - r * 0.2f, r * 0.15f);
                    Strawberry(s, cx + r * 0.4f, cy - r * 0.2f, r * 0.15f);
                    break;
                case 1:
                    using (var syrup = new SKPathBuilder())
                    {
                        syrup.AddCircle(cx, cy, r * 0.45f);
                        for (var k = 0; k < 6; k++)
                        {
                            var a = k * MathF.Tau / 6;
                            // Six lobes sit on the rim of the pool, alternately 0.12r and 0.18r in
                            // size, so that Union gives an uneven puddle.
                            syrup.AddCircle(cx + MathF.Cos(a) * r * 0.45f, cy + MathF.Sin(a) * r * 0.45f, r * (0.12f + k % 2 * 0.06f));
                        }

                        using var p = Union(syrup);
                        s.Fill(p, Hex(0xB0601E));
                    }

                    s.Rect(cx - r * 0.15f, cy - r * 0.15f, r * 0.3f, r * 0.24f, Hex(0xFFF2A8), s.U);
                    break;
                default:
                    for (var k = 0; k < 7; k++)
                    {
                        // Steps of 0.9 radians take seven berries once round, as 7 times 0.9 is
                        // 6.3, almost a full turn.
                        s.Disc(cx + MathF.Cos(k * 0.9f) * r * 0.45f, cy + MathF.Sin(k * 0.9f) * r * 0.45f, r * 0.1f, Hex(0x4A5AC8));
                    }

                    s.Disc(cx, cy, r * 0.16f, Hex(0xFFFFFF));
                    break;
            }
        }

        // Cutlery, a mug, a syrup jug and a bowl of berries fill the rest of the table.
        s.Bar(s.X(0.06f), s.Y(0.12f), s.X(0.06f), s.Y(0.56f), Hex(0xC8D0E0), s.U * 1.4f);
        s.Bar(s.X(0.1f), s.Y(0.12f), s.X(0.1f), s.Y(0.56f), Hex(0xC8D0E0), s.U * 1.4f);
        s.Oval(s.X(0.1f), s.Y(0.12f), s.U * 1.8f, s.U * 4, Hex(0xC8D0E0));
        s.Disc(s.X(0.88f), s.Y(0.78f), r * 0.55f, Hex(0xF26A8A));
        s.Disc(s.X(0.88f), s.Y(0.78f), r * 0.42f, Hex(0x7A4A32), 0.5f);
        s.Shine(s.X(0.88f) - r * 0.15f, s.Y(0.78f) - r * 0.15f, r * 0.12f, r * 0.06f, 0.5f);
        s.Rect(s.X(0.88f) + r * 0.5f, s.Y(0.78f) - s.U * 2, r * 0.3f, s.U * 4, Hex(0xF26A8A), s.U);
        s.Disc(s.X(0.12f), s.Y(0.82f), r * 0.5f, Hex(0x8CC8F5));
        for (var k = 0; k < 6; k++)
        {
            // Here k itself is the angle in radians, so the six berries go most of the way round
            // the bowl and leave a slightly wider gap at the end.
            Strawberry(s, s.X(0.12f) + MathF.Cos(k) * r * 0.25f, s.Y(0.82f) + MathF.Sin(k) * r * 0.25f, r * 0.14f);
        }

        s.Disc(s.X(0.9f), s.Y(0.12f), r * 0.35f, Hex(0xFFF4E0));
        s.Disc(s.X(0.9f), s.Y(0.12f), r * 0.25f, Hex(0xB0601E), 0.5f);
        // A few loose berries come last and can land on anything, waffles and plates included.
        s.Scatter(s.Box, s.U * 30, (x, y, i) => s.Disc(x, y, s.U * 1.2f, Hex(0x4A5AC8), 0.5f), 0.45f);
    }

    private static void CandyFloss(Sketch s)
    {
        s.DaySky(s.Part(0, 0, 1, 0.62f), Hex(0xB8A8F0), Hex(0xFFE0F0), 6);
        // Fair tents along the horizon, striped each in its own pair of colours.
        var tents = Math.Max(3, (int)(s.W / (s.U * 24)));
        // Each tent takes 0.9 of its slot, and its roof 0.99, so neighbouring roofs almost touch
        // but never overlap. Stepping the colour by 3 keeps neighbours different.
        for (var i = 0; i < tents; i++)
        {
            var tx = s.Box.Left + s.W * (i + 0.5f) / tents;
            var tw = s.W / tents * 0.45f;
            var foot = s.Y(0.62f);
            var c = Pastels[(i * 3) % Pastels.Length];
            s.Rect(tx - tw, foot - s.U * 10, tw * 2, s.U * 10, Light(c, 0.4f), 0);
            s.Stripes(new SKRect(tx - tw, foot - s.U * 10, tx + tw, foot), Light(c, 0.4f), c, tw / 3, 0);
            s.Poly(c, tx - tw * 1.1f, foot - s.U * 10, tx, foot - s.U * 24, tx + tw * 1.1f, foot - s.U * 10);
            s.Bar(tx, foot - s.U * 24, tx, foot - s.U * 28, Hex(0xFFFFFF), s.U * 0.5f);
            s.Poly(Pastels[(i * 3 + 2) % Pastels.Length], tx, foot - s.U * 28, tx + s.U * 4, foot - s.U * 27, tx, foot - s.U * 26);
        }

        // The grass starts at 0.62, exactly where the tents' feet are, so the two have to move
        // together.
        s.Backdrop(s.Part(0, 0.62f, 1, 1), Hex(0x9AD88A), Hex(0x78C070));
        s.Scatter(s.Part(0, 0.64f, 1, 1), s.U * 9, (x, y, i) => s.Flower(x, y, s.U * 1.6f, Pastels[i % Pastels.Length]));
        var w = Math.Min(s.W * 0.5f, s.U * 64);
        var x0 = s.Cx - w / 2;
        var ground = s.Y(0.9f);
        var roof = ground - w * 0.95f;
        // The posts stand 0.3w up, and the counter, which is 0.4w tall and drawn later, hides
        // their feet.
        s.Bar(x0, ground - w * 0.3f, x0, roof, Hex(0xFFFFFF), s.U);
        s.Bar(x0 + w, ground - w * 0.3f, x0 + w, roof, Hex(0xFFFFFF), s.U);
        using (var top = new SKPathBuilder())
        {
            top.MoveTo(x0 - s.U * 5, roof);
            // The control point is 0.4w above the roof line, so the top itself rises 0.2w. The
            // round sign, centred at 0.22w, therefore sits on the peak.
            top.QuadTo(s.Cx, roof - w * 0.4f, x0 + w + s.U * 5, roof);
            top.Close();
            using var p = top.Detach();
            s.Inside(p, () => s.Stripes(p.Bounds, Hex(0xFF8FB8), Hex(0xFFFFFF), s.U * 5, 0));
            s.Stroke(p, Dark(Hex(0xFF8FB8), 0.6f), s.Line);
        }

        s.Disc(s.Cx, roof - w * 0.22f, s.U * 7, Hex(0xFFD36E));
        s.Heart(s.Cx, roof - w * 0.22f, s.U * 4, Hex(0xF26A8A));
        // The awning goes on after the top and starts at the same line, a little narrower than its
        // edge.
        Awning(s, x0 - s.U * 4, roof, w + s.U * 8, s.U * 8);
        s.Rect(x0, ground - w * 0.4f, w, w * 0.4f, Hex(0x8CC8F5), s.U * 2);
        s.Dots(new SKRect(x0 + s.U * 2, ground - w * 0.4f + s.U * 2, x0 + w - s.U * 2, ground - w * 0.26f), Hex(0x8CC8F5), Hex(0xC8E4FF), s.U * 5, s.U * 1.2f);
        s.Stripes(new SKRect(x0 + s.U, ground - w * 0.26f, x0 + w - s.U, ground - w * 0.18f), Hex(0xFFFFFF), Hex(0xFF8FB8), s.U * 3);
        for (var k = 0; k < 3; k++)
        {
            s.Star(x0 + w * (0.2f + k * 0.3f), ground - w * 0.09f, s.U * 3.5f, Pastels[k * 2 + 2]);
        }

        using (var tub = OvalPath(s.Cx, ground - w * 0.44f, w * 0.2f, w * 0.06f))
        {
            s.Fill(tub, Hex(0xD8E0EA));
        }

        s.Arc(s.Cx - w * 0.15f, ground - w * 0.46f, s.Cx, ground - w * 0.6f, s.Cx + w * 0.15f, ground - w * 0.46f, Fade(Hex(0xFFB8D8), 0.9f), s.U * 2);
        for (var i = 0; i < 5; i++)
        {
            var fx = x0 + w * (0.1f + i * 0.2f);
            // The sticks alternate between two heights, so neighbouring puffs, 0.2w apart, are
            // staggered.
            var fy = ground - w * (0.62f + 0.08f * (i % 2));
            s.Bar(fx, fy, fx, fy + w * 0.2f, Hex(0xF7F0E8), s.U * 0.8f);
            using var b = new SKPathBuilder();
            b.AddCircle(fx, fy - s.U * 2, s.U * 6);
            b.AddCircle(fx - s.U * 4, fy + s.U, s.U * 4.5f);
            b.AddCircle(fx + s.U * 4, fy + s.U, s.U * 4.5f);
            // Three overlapping circles merge into one puff. It is painted after the stick and
            // hides its upper end.
            using var cloud = Union(b);
            s.Fill(cloud, i % 2 == 0 ? Hex(0xFFB8D8) : Hex(0xC8D8FF));
            s.Shine(fx - s.U * 2, fy - s.U * 4, s.U * 2, s.U, 0.5f);
        }

        var balloons = Math.Max(4, (int)(s.W / (s.U * 16)));
        for (var i = 0; i < balloons; i++)
        {
            var bx = s.Box.Left + s.W * (i + 0.5f) / balloons;
            // Balloons within 0.6w of s.Cx are left out, which keeps the stall, 0.5w to each side,
            // clear of them and their strings.
            if (MathF.Abs(bx - s.Cx) < w * 0.6f)
            {
                continue;
            }

            var by = s.Y(0.2f + 0.12f * (i % 3));
            var c = Pastels[(i * 5) % Pastels.Length];
            // The string is drawn before its balloon, from the balloon's lower end down to the 0.8
            // line, bending a little on the way.
            s.Arc(bx, by + s.U * 7, bx + s.U * 3, (by + s.Y(0.8f)) / 2, bx - s.U, s.Y(0.8f), Hex(0x5A5A6A), s.U * 0.4f);
            s.Oval(bx, by, s.U * 5.5f, s.U * 7, c);
            s.Shine(bx - s.U * 2, by - s.U * 2, s.U * 1.4f, s.U * 2, 0.6f);
        }
    }

    /// <summary>
    /// Fixes the pink and white of this shop, so that the stall and the shop window get the same
    /// awning.
    /// </summary>
    private static void Awning(Sketch s, float x, float y, float w, float h) => CityKit.Awning(s, x, y, w, h, Hex(0xFF8FB8), Hex(0xFFFFFF));

    private static void FruitTart(Sketch s)
    {
        s.Checks(s.Box, Hex(0xFFFFFF), Hex(0xA8D8F5), s.U * 10);
        // A radius of 0.42 of the shorter side makes the tart 0.84 of it across, with some cloth
        // left showing all round.
        var r = Math.Min(s.W, s.H) * 0.42f;
        s.Shadow(s.Cx, s.Cy + r * 0.1f, r * 1.05f, r * 1.0f, 0.3f);
        s.Disc(s.Cx, s.Cy, r, Hex(0xE0A060));
        // The 32 discs lie about 0.183r apart and are 0.18r wide, so they just about touch and
        // form a crimped crust. Changing the count calls for a new disc size.
        for (var i = 0; i < 32; i++)
        {
            var a = MathF.Tau * i / 32;
            s.Disc(s.Cx + MathF.Cos(a) * r * 0.93f, s.Cy + MathF.Sin(a) * r * 0.93f, r * 0.09f, Hex(0xE8B070), 0.5f);
        }

        s.Disc(s.Cx, s.Cy, r * 0.82f, Hex(0xFFF0C8), 0.5f);
        // From the outside in, the rings lie at 0.66r, 0.42r and 0.18r and hold 14, 10 and 6
        // fruits. Fewer fruits on the smaller rings stop them piling up, and 0.3 radians of turn
        // per ring keeps them out of line.
        for (var ring = 0; ring < 3; ring++)
        {
            var rr = r * (0.66f - ring * 0.24f);
            var count = 14 - ring * 4;
            for (var i = 0; i < count; i++)
            {
                var a = MathF.Tau * i / count + ring * 0.3f;
                var fx = s.Cx + MathF.Cos(a) * rr;
                var fy = s.Cy + MathF.Sin(a) * rr;
                switch (ring)
                {
                    case 0:
                        Strawberry(s, fx, fy, r * 0.1f);
                        break;
                    case 1:
                        s.Disc(fx, fy, r * 0.1f, Hex(0x9AD050));
                        s.Disc(fx, fy, r * 0.04f, Hex(0xF7F0C8), 0);
                        // The tiny seeds are scattered in a small square around the pale centre of
                        // the slice.
                        s.Scatter(new SKRect(fx - r * 0.06f, fy - r * 0.06f, fx + r * 0.06f, fy + r * 0.06f), r * 0.04f, (x, y, _) => s.Disc(x, y, r * 0.008f, Hex(0x2A2A2A), 0));
                        break;
                    default:
                        s.Disc(fx, fy, r * 0.07f, Hex(0x4A5AC8));
                        break;
                }
            }
        }

        s.Disc(s.Cx, s.Cy, r * 0.12f, Hex(0xFF9A3A));
        s.Star(s.Cx, s.Cy, r * 0.08f, Hex(0xFFD36E), 6, 0.5f);
    }

    private static void Milkshakes(Sketch s)
    {
        s.Stripes(s.Part(0, 0, 1, 0.75f), Hex(0x8FD8E0), Hex(0xA8E4EA), s.U * 7);
        // The tiles cover the lower part of the striped wall, and the rail drawn next hides the
        // edge between them.
        s.Checks(s.Part(0, 0.5f, 1, 0.75f), Hex(0xFFFFFF), Hex(0x3A3A58), s.U * 6);
        s.Rect(s.Box.Left - s.U, s.Y(0.48f), s.W + s.U * 2, s.U * 2.5f, Hex(0xF26A8A), 0);
        // Two clocks hang at the sides. The second hand is mirrored, so both point towards the
        // middle of the picture.
        for (var k = 0; k < 2; k++)
        {
            var kx = k == 0 ? s.X(0.04f) : s.X(0.96f);
            s.Disc(kx, s.Y(0.2f), s.U * 5, Hex(0xFFF8EC));
            s.Seg(kx, s.Y(0.2f), kx, s.Y(0.2f) - s.U * 3.5f, Hex(0x3B2A45), s.U * 0.6f);
            s.Seg(kx, s.Y(0.2f), kx + s.U * 2.5f * (k == 0 ? 1 : -1), s.Y(0.2f) + s.U, Hex(0x3B2A45), s.U * 0.6f);
        }

        s.Rect(s.Box.Left - s.U, s.Y(0.75f), s.W + s.U * 2, s.H * 0.3f, Hex(0xF26A8A), 0);
        s.Stripes(s.Part(0, 0.8f, 1, 1), Hex(0xF26A8A), Hex(0xF48AA0), s.U * 3, 90);
        // Two glasses, or three once the box is 120 s.U wide; more would crowd the counter.
        var n = Math.Max(2, Math.Min(3, (int)(s.W / (s.U * 40))));
        SKColor[] shakes = [Hex(0xFFB8D0), Hex(0x9A6A4A), Hex(0xC8E89A)];
        for (var i = 0; i < n; i++)
        {
            var cx = s.Box.Left + s.W * (i + 0.5f) / n;
            var bottom = s.Y(0.8f);
            var gw = s.U * 24;
            s.Shadow(cx, bottom, gw * 0.6f, s.U * 2);
            using var glass = PolyPath(cx - gw / 2, bottom - s.U * 48, cx + gw / 2, bottom - s.U * 48, cx + gw * 0.3f, bottom - s.U * 8, cx - gw * 0.3f, bottom - s.U * 8);
            s.Fill(glass, shakes[i % 3]);
            // The bounds are read once, as the patterns below work on a rectangle and leave it to
            // Inside to trim them to the tapering glass.
            var gb = glass.Bounds;
            s.Inside(glass, () =>
            {
                // The pattern goes with the colour chosen above: red bits in the pink shake, dark
                // waves in the brown one, flecks in the green one. With two glasses the third is
                // not used.
                switch (i % 3)
                {
                    case 0:
                        s.Scatter(gb, s.U * 4, (x, y, _) => s.Oval(x, y, s.U * 0.9f, s.U * 0.6f, Hex(0xE8405A), 0));
                        break;
                    case 1:
                        for (var y = gb.Top + s.U * 4; y < gb.Bottom; y += s.U * 7)
                        {
                            s.Arc(gb.Left, y, gb.MidX, y + s.U * 4, gb.Right, y, Hex(0x5A321E), s.U * 1.2f);
                        }

                        break;
                    default:
                        s.Scatter(gb, s.U * 4.5f, (x, y, _) => s.Rect(x, y, s.U * 1.4f, s.U * 1, Hex(0x4A3020), s.U * 0.3f, 0));
                        break;
                }
            });
            s.Stroke(glass, Hex(0x8AA0C0), s.Line);
            s.Seg(cx - gw * 0.35f, bottom - s.U * 44, cx - gw * 0.22f, bottom - s.U * 12, Fade(SKColors.White, 0.6f), s.U * 1.2f);
            // The stem reaches 9 s.U up and the glass begins at 8, so they overlap and no gap
            // opens between them.
            s.Rect(cx - s.U * 2, bottom - s.U * 9, s.U * 4, s.U * 7, Hex(0xE8F0F8));
            s.Oval(cx, bottom - s.U * 2, gw * 0.35f, s.U * 2, Hex(0xE8F0F8));
            // The cream starts 2 s.U below the rim and covers it. Its tip is near 62 s.U, so a
            // cherry centred at 64 with a radius of 3.5 settles into it.
            using (var cream = Swirl(cx, bottom - s.U * 46, gw * 1.05f, s.U * 16))
            {
                s.Fill(cream, Cream);
                Sprinkles(s, cream, s.U * 3);
            }

            s.Disc(cx, bottom - s.U * 64, s.U * 3.5f, Cherry);
            s.Bar(cx + s.U * 3, bottom - s.U * 50, cx + s.U * 12, bottom - s.U * 78, i % 2 == 0 ? Hex(0xFF8FB8) : Hex(0x8CC8F5), s.U * 2);
        }

        s.Scatter(s.Part(0, 0.86f, 1, 1), s.U * 20, (x, y, i) =>
        {
            // Even numbers are wrapped sweets. Of the odd ones, 1, 5, 9 are chocolate cookies, and
            // 3, 7, 11 are plain or jam.
            if (i % 2 == 0)
            {
                Wrapped(s, x, y, s.U * 3, Pastels[i % Pastels.Length], i * 33);
            }
            else
            {
                Cookie(s, x, y, s.U * 3.5f, i % 4 == 1);
            }
        });
    }

    private static void Gumballs(Sketch s)
    {
        Room(s, s.Y(0.82f), 3, Hex(0xFFE08A), Hex(0xF26A8A));
        // The clear width is exactly twice the r computed on the next line, so the shelf leaves
        // room for the globe.
        WallShelf(s, s.Y(0.3f), Math.Min(s.W * 0.6f, s.U * 64), 1);
        var r = Math.Min(s.W * 0.3f, s.U * 32);
        var cy = s.Y(0.38f);
        // The body runs from 0.8r under the globe's centre to the 0.88 line, so its height is
        // whatever is left between them. The globe is painted later and covers the body's top
        // edge.
        s.Rect(s.Cx - r * 0.6f, cy + r * 0.8f, r * 1.2f, s.Y(0.88f) - cy - r * 0.8f, Hex(0xE8283E), s.U * 3);
        s.Rect(s.Cx - r * 0.25f, cy + r * 1.1f, r * 0.5f, r * 0.36f, Hex(0xD8DCE4), s.U * 2);
        s.Disc(s.Cx, cy + r * 1.28f, r * 0.1f, Hex(0x8A90A0));
        s.Rect(s.Cx - r * 0.2f, s.Y(0.88f) - r * 0.4f, r * 0.4f, r * 0.2f, Hex(0x3B2A45), s.U);
        using (var globe = OvalPath(s.Cx, cy, r, r))
        {
            s.Flat(globe, Hex(0xF0F8FF));
            // The gumballs start 0.7r above the centre and not at the top, so the globe looks
            // nearly full with some air above.
            s.Inside(globe, () => s.Scatter(new SKRect(s.Cx - r, cy - r * 0.7f, s.Cx + r, cy + r), r * 0.24f, (x, y, i) =>
            {
                s.Disc(x, y, r * 0.12f, Pastels[i % Pastels.Length], 0.6f);
                s.Shine(x - r * 0.04f, y - r * 0.04f, r * 0.03f, r * 0.02f, 0.7f);
            }, 0.12f));
            s.Stroke(globe, Hex(0x8AA0C0), s.Line * 1.2f);
        }

        s.Shine(s.Cx - r * 0.5f, cy - r * 0.5f, r * 0.14f, r * 0.24f, 0.6f);
        // The cap reaches down to 0.94r above the centre, slightly over the globe's top, so it
        // must follow the globe.
        s.Rect(s.Cx - r * 0.3f, cy - r * 1.12f, r * 0.6f, r * 0.18f, Hex(0xE8283E), s.U * 2);
        s.Disc(s.Cx, cy - r * 1.14f, r * 0.09f, Hex(0xE8283E));
        s.Scatter(s.Part(0, 0.84f, 1, 1), s.U * 12, (x, y, i) => s.Disc(x, y, s.U * 2.4f, Pastels[(i + 3) % Pastels.Length], 0.6f));
    }

    private static void ShopWindow(Sketch s)
    {
        s.Bricks(s.Box, Hex(0xF2B8C8), Hex(0xFFE8EE), s.U * 10, s.U * 5);
        Awning(s, s.Box.Left - s.U * 2, s.Y(0.04f), s.W + s.U * 4, s.U * 11);
        var win = s.Part(0.06f, 0.2f, 0.94f, 0.88f);
        // The frame is a rectangle 2 s.U larger all round. The window's own background then covers
        // its middle and leaves a border.
        s.Rect(win.Left - s.U * 2, win.Top - s.U * 2, win.Width + s.U * 4, win.Height + s.U * 4, Hex(0x6A9A8A), s.U * 2);
        s.Backdrop(win, Hex(0xFFF6E8), Hex(0xFFE8D0));
        for (var shelf = 0; shelf < 3; shelf++)
        {
            // Shelves lie at 0.32, 0.65 and 0.98 of the window's height. Here the board is painted
            // before its goods, so they stand in front of it.
            var y = win.Top + win.Height * (0.32f + shelf * 0.33f);
            s.Rect(win.Left, y, win.Width, s.U * 2, Hex(0xC88A5A), 0, 0.6f);
            var n = Math.Max(3, (int)(win.Width / (s.U * 16)));
            for (var i = 0; i < n; i++)
            {
                var cx = win.Left + win.Width * (i + 0.5f) / n;
                // Numbering runs on across the shelves, so the five kinds of goods don't start
                // afresh on each one.
                var k = shelf * n + i;
                switch (k % 5)
                {
                    case 0:
                        Jar(s, cx, y, s.U * 10, s.U * 14, Pastels[k % Pastels.Length], Pastels[(k + 2) % Pastels.Length]);
                        break;
                    case 1:
                        // No cherry here, which keeps the cupcake to about 14.7 s.U tall and
                        // leaves more room under the shelf above.
                        Cupcake(s, cx, y, s.U * 11, Pastels[(k + 1) % Pastels.Length], Pastels[(k + 5) % Pastels.Length], false);
                        break;
                    case 2:
                        Lollipop(s, cx, y - s.U * 13, s.U * 5, Pastels[k % Pastels.Length], SKColors.White, s.U * 12);
                        break;
                    case 3:
                        s.Rect(cx - s.U * 6, y - s.U * 9, s.U * 12, s.U * 9, Pastels[(k + 3) % Pastels.Length], s.U);
                        s.Bow(cx, y - s.U * 9, s.U * 2.5f, Hex(0xFFFFFF));
                        break;
                    default:
                        Macaron(s, cx, y - s.U * 3, s.U * 9, Pastels[k % Pastels.Length]);
                        Macaron(s, cx, y - s.U * 8, s.U * 9, Pastels[(k + 4) % Pastels.Length]);
                        break;
                }
            }
        }

        // The slanting gleam comes after all the goods, so that it reads as glass in front of
        // them.
        s.Seg(win.Left + win.Width * 0.1f, win.Bottom - s.U * 4, win.Left + win.Width * 0.3f, win.Top + s.U * 4, Fade(SKColors.White, 0.35f), s.U * 4);
        s.Backdrop(s.Part(0, 0.92f, 1, 1), Hex(0xC8C0C8), Hex(0xA8A0A8));
    }

    private static void ChocolateFountain(Sketch s)
    {
        Room(s, s.Y(0.7f), 0, Hex(0xF7D8A8), Hex(0xB9A0F0));
        ToyKit.Bunting(s, s.Box.Left, s.Y(0.03f), s.Box.Right, s.Y(0.03f), s.U * 3, Pastels);
        // Below a width of 90 s.U the fountain narrows in proportion, but its heights stay the
        // same. At 60 s.U, k is 0.67 and the lowest basin shrinks from 30 to 20 s.U.
        var k = Math.Min(1f, s.W / (s.U * 90));
        var bottom = s.Y(0.88f);
        Plate(s, s.Cx, bottom, s.U * 48 * k);
        // Entry 0 is the lowest and widest basin in both arrays, so they have to keep the same
        // order.
        var widths = new[] { 30f, 21f, 12f };
        var ys = new[] { bottom - s.U * 9, bottom - s.U * 27, bottom - s.U * 43 };
        s.Rect(s.Cx - s.U * 2, ys[2], s.U * 4, bottom - ys[2], Hex(0xD8DCE4), s.U);
        for (var t = 0; t < 3; t++)
        {
            var w = s.U * widths[t] * k;
            var y = ys[t];
            // The chocolate falls to the basin below, or nearly to the plate from the lowest one.
            // Working upwards paints each fall over the basin it lands in.
            var next = t == 0 ? bottom - s.U * 2 : ys[t - 1];
            if (t > 0)
            {
                s.Wedge(s.Cx, y, w, 0, 180, Hex(0xD8DCE4));
            }

            using (var sheet = new SKPathBuilder())
            {
                sheet.MoveTo(s.Cx - w, y);
                sheet.LineTo(s.Cx + w, y);
                sheet.LineTo(s.Cx + w * 1.08f, next - s.U * 2);
                for (var x = s.Cx + w * 1.08f; x > s.Cx - w * 1.08f; x -= s.U * 4)
                {
                    // The lower edge runs back from right to left in scallops 4 s.U wide, so the
                    // sheet ends in drips instead of a straight line.
                    sheet.QuadTo(x - s.U, next + s.U * 1.5f, x - s.U * 4, next - s.U * 2);
                }

                sheet.Close();
                using var path = sheet.Detach();
                s.Fill(path, Chocolate);
                s.Inside(path, () =>
                {
                    for (var x = s.Cx - w; x < s.Cx + w; x += s.U * 3.5f)
                    {
                        // Lighter streaks, 3.5 s.U apart, make the sheet look as if it is flowing.
                        s.Seg(x, y, x + s.U * 0.5f, next, Light(Chocolate, 0.2f), s.U * 0.6f);
                    }
                });
            }

            // The basin's rim is painted after the sheet and hides its flat top edge, so the
            // chocolate seems to spill over.
            s.Oval(s.Cx, y, w * 1.02f, s.U * 2.5f, Hex(0xD8DCE4));
            s.Oval(s.Cx, y, w * 0.9f, s.U * 1.6f, Hex(0x8A5A3E), 0.5f);
        }

        s.Disc(s.Cx, ys[2] - s.U * 3, s.U * 4, Chocolate);
        var n = Math.Max(6, (int)(s.W / (s.U * 12)));
        for (var i = 0; i < n; i++)
        {
            var x = s.Box.Left + s.W * (i + 0.5f) / n;
            var y = s.Y(0.93f + 0.04f * (i % 2));
            // In front of the plate the even skewers drop to 0.98, further from the fountain. The
            // odd ones there are already at 0.97.
            if (MathF.Abs(x - s.Cx) < s.U * 34 * k && i % 2 == 0)
            {
                y = s.Y(0.98f);
            }

            // The stick leans 3 s.U to the right over 16 s.U of height, and the treats below are
            // placed around that upper end.
            s.Bar(x, y, x + s.U * 3, y - s.U * 16, Hex(0xE8D8C0), s.U * 0.6f);
            switch (i % 4)
            {
                case 0:
                    Strawberry(s, x + s.U * 3, y - s.U * 16, s.U * 4);
                    break;
                case 1:
                    s.Rect(x, y - s.U * 20, s.U * 6, s.U * 6, Hex(0xFFF4F8), s.U * 2);
                    break;
                case 2:
                    s.Disc(x + s.U * 3, y - s.U * 17, s.U * 3.5f, Hex(0xF2D23A));
                    break;
                default:
                    s.Oval(x + s.U * 3, y - s.U * 17, s.U * 2.5f, s.U * 4, Hex(0x9AD050));
                    break;
            }
        }

        var shelf = s.Y(0.24f);
        // The two passes mirror the jar, cupcake and hearts left and right. The board is drawn
        // once afterwards, since it spans the whole width.
        for (var i = 0; i < 2; i++)
        {
            var jx = i == 0 ? s.X(0.1f) : s.X(0.9f);
            Jar(s, jx, shelf, s.U * 11, s.U * 14, Pastels[i * 3], Pastels[i * 3 + 1]);
            Cupcake(s, i == 0 ? s.X(0.3f) : s.X(0.7f), shelf, s.U * 9, Pastels[i * 3 + 2], Pastels[i + 4]);
            for (var h = 0; h < 3; h++)
            {
                s.Heart(i == 0 ? s.X(0.08f + h * 0.08f) : s.X(0.92f - h * 0.08f), s.Y(0.38f + 0.08f * (h % 2)), s.U * 3, Pastels[(h + i * 4) % Pastels.Length]);
            }
        }

        Shelf(s, shelf, Hex(0xC88A5A));
        s.Heart(s.Cx, s.Y(0.14f), s.U * 5, Hex(0xF26A8A));
    }

    private static void IceLollies(Sketch s)
    {
        s.Backdrop(s.Box, Hex(0xC8F0FF), Hex(0x8AC8F0));
        s.Scatter(s.Box, s.U * 12, (x, y, i) =>
        {
            var r = s.U * (1.5f + i % 3);
            // Three lines through one centre, 60 degrees apart, give a flake of six arms. Its
            // radius is 1.5, 2.5 or 3.5 s.U.
            for (var k = 0; k < 3; k++)
            {
                var a = k * MathF.PI / 3;
                s.Seg(x - MathF.Cos(a) * r, y - MathF.Sin(a) * r, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, Fade(SKColors.White, 0.8f), s.U * 0.45f);
            }
        });
        var cols = Math.Max(3, (int)(s.W / (s.U * 22)));
        for (var row = 0; row < 2; row++)
        {
            var top = s.Y(0.06f + row * 0.48f);
            var h = s.H * 0.3f;
            for (var i = 0; i < cols; i++)
            {
                var cx = s.Box.Left + s.W * (i + 0.5f) / cols;
                var k = row * cols + i;
                var lw = s.U * 13;
                var twin = k % 4 == 3;
                // The sticks come before the lolly, which covers their top 2 s.U. A wide lolly
                // gets a pair, a quarter of lw to each side.
                foreach (var dx in twin ? new[] { -lw * 0.25f, lw * 0.25f } : new[] { 0f })
                {
                    s.Rect(cx + dx - s.U * 2, top + h - s.U * 2, s.U * 4, s.U * 14, Hex(0xE8C890), s.U * 1.5f);
                }

                // All four shapes end at top + h, whatever their upper edge, so the sticks and the
                // rack below suit each of them.
                using var lolly = (k % 4) switch
                {
                    1 => Rocket(cx, top, lw, h),
                    2 => OvalPath(cx, top + h * 0.55f, lw * 0.6f, h * 0.45f),
                    3 => RectPath(cx - lw * 0.75f, top + h * 0.1f, lw * 1.5f, h * 0.9f, lw * 0.3f),
                    _ => RectPath(cx - lw / 2, top, lw, h, lw * 0.45f),
                };
                var b = lolly.Bounds;
                s.Inside(lolly, () =>
                {
                    for (var band = 0; band < 3; band++)
                    {
                        // The three bands read the palette at k, k + 2 and k + 5, so a lolly has
                        // three different colours.
                        var c = Pastels[(k + band * 2 + band / 2) % Pastels.Length];
                        s.Backdrop(new SKRect(b.Left, b.Top + b.Height * band / 3, b.Right, b.Top + b.Height * (band + 1) / 3), Light(c, 0.15f), c);
                    }

                    // The decoration repeats every three and the shape every four, so a pairing
                    // comes back only after twelve lollies.
                    switch (k % 3)
                    {
                        case 0:
                            s.Backdrop(new SKRect(b.Left, b.Top, b.Right, b.Top + b.Height * 0.3f), Chocolate, Chocolate);
                            // The dip needs a path of its own, as Sprinkles takes a path and not a
                            // rectangle. Both lie within the lolly's Inside call.
                            using (var dip = RectPath(b.Left, b.Top, b.Width, b.Height * 0.3f))
                            {
                                Sprinkles(s, dip, s.U * 3);
                            }

                            break;
                        case 1:
                            using (var zig = new SKPathBuilder())
                            {
                                zig.MoveTo(b.Left, b.Top + b.Height * 0.2f);
                                for (var z = 1; z <= 6; z++)
                                {
                                    // Odd points drop to 0.4 of the height and even ones rise to
                                    // 0.2, making three teeth across the lolly.
                                    zig.LineTo(b.Left + b.Width * z / 6f, b.Top + b.Height * (z % 2 == 0 ? 0.2f : 0.4f));
                                }

                                using var zp = zig.Detach();
                                s.Stroke(zp, Hex(0xFFFFFF), s.U * 1.2f);
                            }

                            break;
                        default:
                            s.Scatter(b, s.U * 4, (x, y, _) => s.Disc(x, y, s.U * 0.6f, Fade(SKColors.White, 0.8f), 0));
                            break;
                    }
                });
                s.Stroke(lolly, Dark(Pastels[k % Pastels.Length], 0.6f), s.Line);
                s.Shine(b.Left + b.Width * 0.28f, b.Top + b.Height * 0.4f, b.Width * 0.06f, b.Height * 0.14f, 0.5f);
            }

            // The sticks reach 12 s.U below the lolly, which is exactly where the rack's bar
            // begins.
            s.Rect(s.Box.Left - s.U, top + h + s.U * 12, s.W + s.U * 2, s.U * 3, Hex(0xE8F0F8), 0);
            for (var x = s.Box.Left + s.U * 3; x < s.Box.Right; x += s.U * 6)
            {
                s.Oval(x, top + h + s.U * 15.5f, s.U * 1.2f, s.U * 2, Hex(0xF4FAFF), 0.4f);
            }
        }
    }

    /// <summary>An ice lolly shaped like a little rocket: a body, a pointed nose and two fins.</summary>
    private static SKPath Rocket(float cx, float top, float w, float h)
    {
        // The nose comes down to 0.32h while the body starts at 0.3h, and the fins share the
        // body's sides, so Union makes one outline. The fins reach 0.8w from the middle, so the
        // rocket's bounds are 1.6w wide and not w.
        using var b = new SKPathBuilder();
        b.AddRoundRect(new SKRect(cx - w / 2, top + h * 0.3f, cx + w / 2, top + h), w * 0.2f, w * 0.2f);
        b.AddPoly([new SKPoint(cx - w / 2, top + h * 0.32f), new SKPoint(cx, top), new SKPoint(cx + w / 2, top + h * 0.32f)], true);
        b.AddPoly([new SKPoint(cx - w / 2, top + h * 0.7f), new SKPoint(cx - w * 0.8f, top + h), new SKPoint(cx - w / 2, top + h)], true);
        b.AddPoly([new SKPoint(cx + w / 2, top + h * 0.7f), new SKPoint(cx + w * 0.8f, top + h), new SKPoint(cx + w / 2, top + h)], true);
        // The caller disposes this path; IceLollies does so through its using declaration.
        return Union(b);
    }

    private static void CupcakeTray(Sketch s)
    {
        s.Planks(s.Box, Hex(0xD8A878), s.U * 12);
        var inset = s.U * 5;
        var tray = new SKRect(s.Box.Left + inset, s.Box.Top + inset, s.Box.Right - inset, s.Box.Bottom - inset);
        s.Rect(tray.Left, tray.Top, tray.Width, tray.Height, Hex(0xC8CCD8), s.U * 4);
        // Cells of about 22 s.U, three or more each way, then stretched so that the rows and
        // columns fill the tray.
        var cols = Math.Max(3, (int)(tray.Width / (s.U * 22)));
        var rows = Math.Max(3, (int)(tray.Height / (s.U * 22)));
        var cw = tray.Width / cols;
        var ch = tray.Height / rows;
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < cols; i++)
            {
                var cx = tray.Left + cw * (i + 0.5f);
                var cy = tray.Top + ch * (j + 0.5f);
                var r = Math.Min(cw, ch) * 0.42f;
                var k = j * cols + i;
                // Icing, case and topping step through their colours at different rates, so no two cakes on the tray match.
                var icing = Pastels[k % Pastels.Length];
                // Dividing by the palette's length adds a shift after each eight cakes. Cakes 0
                // and 8 share an icing, but the topping moves from 0 to 1 and the case colour from
                // entry 4 to 5.
                var topping = (k + k / Pastels.Length) % 4;
                s.Disc(cx, cy, r * 1.05f, Hex(0xA8ACB8), 0.5f);
                s.Regular(cx, cy, r, Pastels[(k * 3 + 4 + k / Pastels.Length) % Pastels.Length], 16);
                // Seen from above, the icing is a shallow star with 6, 8 or 10 points, turned 0.2
                // radians further on each cake.
                using (var swirlTop = StarPath(cx, cy, r * 0.85f, 6 + k % 3 * 2, 0.78f, k * 0.2f))
                {
                    s.Fill(swirlTop, icing);
                    if (k % 3 == 0)
                    {
                        Sprinkles(s, swirlTop, r * 0.28f);
                    }
                }

                // The pale disc marks the peak of the icing, and it covers any sprinkles in the
                // middle before the topping goes on.
                s.Disc(cx, cy, r * 0.38f, Light(icing, 0.3f), 0.6f);
                switch (topping)
                {
                    case 0:
                        s.Disc(cx, cy, r * 0.18f, Cherry);
                        break;
                    case 1:
                        s.Star(cx, cy, r * 0.22f, Hex(0xFFD36E));
                        break;
                    case 2:
                        s.Heart(cx, cy, r * 0.2f, Hex(0xF26A8A));
                        break;
                    default:
                        Strawberry(s, cx, cy, r * 0.2f);
                        break;
                }
            }
        }
    }

    private static void PickAndMix(Sketch s)
    {
        s.Backdrop(s.Box, Hex(0xFFF0E0), Hex(0xFFE0C8));
        // At least three bins each way, and the cells divide the box exactly, so there is no
        // margin around the wall.
        var cols = Math.Max(3, (int)(s.W / (s.U * 24)));
        var rows = Math.Max(3, (int)(s.H / (s.U * 26)));
        var cw = s.W / cols;
        var ch = s.H / rows;
        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < cols; i++)
            {
                var x = s.Box.Left + i * cw;
                var y = s.Box.Top + j * ch;
                var k = j * cols + i;
                // The bin starts a fifth of the way down its cell and leaves the strip above for
                // the label.
                var bin = new SKRect(x + s.U * 2, y + ch * 0.2f, x + cw - s.U * 2, y + ch - s.U * 2);
                using var box = RectPath(bin.Left, bin.Top, bin.Width, bin.Height, s.U * 2);
                s.Flat(box, Hex(0xF8FCFF));
                var c = Pastels[k % Pastels.Length];
                // The bin's number k decides the kind of sweet, so a bin holds one sort, while n
                // varies the colour or turn within it. The scatter starts 15 per cent down, which
                // leaves the bin looking not quite full.
                s.Inside(box, () => s.Scatter(new SKRect(bin.Left, bin.Top + bin.Height * 0.15f, bin.Right, bin.Bottom), s.U * 5, (px, py, n) =>
                {
                    switch (k % 6)
                    {
                        case 0:
                            Wrapped(s, px, py, s.U * 1.8f, n % 2 == 0 ? c : Pastels[(k + 3) % Pastels.Length], n * 37);
                            break;
                        case 1:
                            s.Star(px, py, s.U * 2.6f, c, 5, 0.5f, n);
                            break;
                        case 2:
                            s.Heart(px, py, s.U * 2.2f, n % 3 == 0 ? Hex(0xFFFFFF) : c);
                            break;
                        case 3:
                            s.Oval(px, py, s.U * 2.8f, s.U * 1.6f, Pastels[(k + n) % Pastels.Length], 0.6f);
                            break;
                        case 4:
                            s.Rect(px - s.U * 2, py - s.U * 2, s.U * 4, s.U * 4, n % 2 == 0 ? c : Chocolate, s.U, 0.6f);
                            break;
                        default:
                            s.Disc(px, py, s.U * 2.2f, c, 0.6f);
                            s.Disc(px, py, s.U * 0.8f, Hex(0xFFFFFF), 0);
                            break;
                    }
                }, 0.3f));
                // The edge, and the gleam further down, are drawn over the sweets so that the bin
                // seems to have a clear front.
                s.Stroke(box, Hex(0x8AA0C0), s.Line);
                s.Rect(x + cw * 0.2f, y + ch * 0.04f, cw * 0.6f, ch * 0.12f, c, s.U);
                s.Disc(x + cw / 2, y + ch * 0.1f, s.U * 1.5f, Hex(0xFFFFFF), 0.5f);
                s.Seg(bin.Left + s.U * 2, bin.Top + s.U * 3, bin.Left + s.U * 2, bin.Bottom - s.U * 3, Fade(SKColors.White, 0.6f), s.U);
            }
        }
    }
}
