/*
 * Paints storybook forest scenes on a Skia canvas, one private static method to a picture. Each
 * method wraps the canvas, the box and the seeded generator in a new Kit, has Woods lay down the
 * backdrop from a palette and a horizon, then adds its own props. Whatever is painted later covers
 * what came before, so the order of calls is the depth order. Places are mostly fractions of the
 * box through k.X and k.Y, while sizes are multiples of k.U. Random values are drawn in call
 * order, so adding, removing or moving a k.R call changes the picture that a given seed yields.
 */
using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>The forest's places: clearings, dwellings and camps.</summary>
public sealed partial class ForestArt
{
    /// <summary>
    /// Lights a flattened oval of grass and sets eleven toadstools on its rim; the same centre and
    /// the same 0.3 and 0.12 radii serve the oval and the toadstools, so they must change together.
    /// </summary>
    private static void MushroomRing(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Woods(k, Dusk, horizon);
        var cx = k.X(0.5f);
        var cy = k.Y(0.72f);
        k.Glow(cx, cy, k.W * 0.35f, C(0xFFE6A0), 0.5f);
        k.Oval(cx, cy, k.W * 0.3f, k.H * 0.12f, C(0x8FD07A), 0f);
        const int count = 11;
        for (var i = 0; i < count; i++)
        {
            // Back of the ring first, so nearer toadstools overlap farther ones.
            var a = MathF.PI * (1.5f + (i % 2 == 0 ? i / 2 : -(i + 1) / 2) * 2f / count);
            // The index fans out from the back in alternating steps: i = 0, 1, 2, 3, 4 gives 0,
            // -1, 1, -2, 2 steps of 2π/11 around 1.5π. Since y grows downwards, 1.5π is the top of
            // the oval, the farthest point, and the last pair (steps -5 and 5) lands at the front.
            var mx = cx + MathF.Cos(a) * k.W * 0.3f;
            var my = cy + MathF.Sin(a) * k.H * 0.12f;
            // Size follows depth: the sine is -1 at the back, giving 7 units, and about 0.96 for
            // the front pair, giving about 16.8.
            var size = k.U * (7f + 5f * (MathF.Sin(a) + 1f));
            k.Mushroom(mx, my, size, i % 3 == 0 ? C(0xE0453A) : i % 3 == 1 ? C(0xB370D8) : C(0xF29B38));
        }

        for (var i = 0; i < 20; i++)
        {
            var fx = k.X(k.R(0.05f, 0.95f));
            var fy = k.Y(k.R(0.3f, 0.95f));
            k.Sparkle(fx, fy, k.U * k.R(0.8f, 1.8f), C(0xFFF6C0));
        }

        k.Flowers(new SKRect(k.Box.Left, k.Y(0.86f), k.Box.Right, k.Box.Bottom), 14, C(0xF7C6E0), C(0xB9A8F0));
        // The last colour is mixed from the Dusk sky, so it has to follow if Woods is given
        // another palette.
        k.Moon(k.X(0.15f), k.Y(0.15f), k.U * 5, C(0xFFF3C4), Kit.Mix(Dusk.SkyTop, Dusk.SkyLow, 0.15f));
    }
    /// <summary>
    /// Builds the cabin around one anchor, the middle of its base at (x, ground), with the width
    /// and height in units; walls, roof, chimney, door and windows are offsets from these, so
    /// moving the anchor moves the whole house.
    /// </summary>
    private static void Cabin(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.55f);
        Woods(k, Dusk, horizon);
        var x = k.X(0.45f);
        var ground = k.Y(0.8f);
        var w = k.U * 50;
        var h = k.U * 26;
        k.Shadow(x, ground, w * 0.6f, k.U * 3);
        // Log walls: one rounded log a row, ends sticking out at the corners.
        for (var row = 0; row < 6; row++)
        {
            var y = ground - h + row * h / 6;
            // Six rows of h / 6 stack from the eaves down, and the last ends exactly at ground.
            // The h / 12 is half a row's height, which rounds the log ends fully, and the two
            // shades alternate because row % 2 is taken before the multiplication.
            k.Box2(x - w / 2 - k.U * 2, y, x + w / 2 + k.U * 2, y + h / 6, Kit.Mix(C(0xA8683F), C(0x8A5434), row % 2 * 0.5f), h / 12);
        }

        k.PolyEdge(C(0x6E3B2E), 1f, x - w / 2 - k.U * 6, ground - h, x, ground - h - k.U * 20, x + w / 2 + k.U * 6, ground - h);
        // Painted over the roof, not behind it. The roof's edge is about 13 to 9 units above the
        // wall top across the chimney's width, and the chimney's foot is at 6, so the foot stays
        // inside the roof and no gap shows.
        k.Box2(x + w * 0.22f, ground - h - k.U * 22, x + w * 0.34f, ground - h - k.U * 6, C(0x9C9A94), 0f);
        k.Smoke(x + w * 0.28f, ground - h - k.U * 26, k.U * 4, C(0xE8E4F0));
        k.Box2(x - k.U * 5, ground - k.U * 16, x + k.U * 5, ground, C(0x5B3B27), k.U);
        // The windows are centred 16 units either side of the middle and reach 5 units each way,
        // so they span 11 to 21: clear of the door, which ends at 5, and inside the wall, which
        // ends at 25. The glow goes first so that the pane sits on top of it.
        foreach (var wx in new[] { x - w * 0.32f, x + w * 0.32f })
        {
            k.Glow(wx, ground - h * 0.55f, k.U * 10, C(0xFFD27A), 0.5f);
            k.Box2(wx - k.U * 5, ground - h * 0.75f, wx + k.U * 5, ground - h * 0.35f, C(0xFFD27A), 0f, 1f);
            k.Lines(C(0x5B3B27), k.U * 0.8f, wx, ground - h * 0.75f, wx, ground - h * 0.35f);
        }

        // Chopping block with an axe and a stack of split wood.
        var bx = k.X(0.85f);
        k.Box2(bx - k.U * 5, ground + k.U * 2, bx + k.U * 5, ground + k.U * 10, C(0x9A6B47), k.U);
        k.Oval(bx, ground + k.U * 2, k.U * 5, k.U * 1.5f, C(0xE0B98A));
        k.Lines(C(0x7A5236), k.U * 1.4f, bx, ground + k.U * 1.5f, bx + k.U * 6, ground - k.U * 9);
        k.PolyEdge(C(0xB8C0C8), 0.8f, bx - k.U * 1, ground + k.U * 1, bx - k.U * 3, ground - k.U * 3, bx + k.U * 2, ground - k.U * 2);
        for (var i = 0; i < 6; i++)
        {
            // Integer division makes two rows of three. Logs are 5 units wide and 5 apart, so they
            // touch, and the upper row shifts half a log to rest in the gaps: i = 4 is column 1 of
            // row 1, 7.5 units along and 2 units below ground.
            k.Oval(k.X(0.1f) + (i % 3) * k.U * 5 + (i / 3) * k.U * 2.5f, ground + k.U * 6 - (i / 3) * k.U * 4, k.U * 2.5f, k.U * 2.2f, C(0xE0B98A));
        }

        k.Flowers(new SKRect(k.Box.Left, k.Y(0.87f), k.Box.Right, k.Box.Bottom), 18, C(0xF7C6E0), C(0xFFE066));
        k.Moon(k.X(0.12f), k.Y(0.15f), k.U * 5, C(0xFFF3C4), Kit.Mix(Dusk.SkyTop, Dusk.SkyLow, 0.2f));
    }
    /// <summary>
    /// Stacks the tree from trunk to crown to loose leaves to bark lines, and only then the deck,
    /// house, ladder and swing, so that the foliage never hides the house.
    /// </summary>
    private static void Treehouse(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.78f);
        Woods(k, Day, horizon, leafy: true);
        var x = k.X(0.5f);
        var ground = k.Y(0.92f);
        k.Trunk(x, ground, k.Y(0.2f), k.U * 16, C(0x8A5A3B));
        var crown = C(0x5DAE4F);
        // Each entry mixes three measures: dx is a fraction of the box width from the trunk, dy a
        // fraction of the box height from its top, and r a radius in units.
        foreach (var (dx, dy, r) in new[] { (-0.28f, 0.22f, 20f), (0.28f, 0.2f, 19f), (0f, 0.1f, 24f), (-0.15f, 0.05f, 17f), (0.2f, 0.02f, 16f) })
        {
            k.Circle(x + k.W * dx, k.Y(dy), k.U * r, Kit.Mix(crown, SKColors.Black, k.R(0f, 0.15f)));
        }

        for (var i = 0; i < 70; i++)
        {
            var lx = x + k.W * k.R(-0.45f, 0.45f);
            var ly = k.Y(k.R(0f, 0.38f));
            k.Leaf(lx, ly, lx + k.U * k.R(-3f, 3f), ly + k.U * 2.5f, k.U * 1.2f, Kit.Mix(C(0x4E9A3A), C(0x9AD86A), k.R(0f, 1f)));
        }

        for (var i = -2; i <= 2; i++)
        {
            k.Curve(Kit.Dark(C(0x8A5A3B), 0.25f), k.U * 0.5f, x + i * k.U * 2.5f, k.Y(0.9f), x + i * k.U * 2f + k.U, k.Y(0.7f), x + i * k.U * 1.5f, k.Y(0.5f));
        }

        // The house on a plank deck, with a ladder and a rope swing.
        var deck = k.Y(0.46f);
        k.Box2(x - k.U * 26, deck, x + k.U * 26, deck + k.U * 3, C(0xB07A4A), k.U);
        k.Box2(x - k.U * 16, deck - k.U * 18, x + k.U * 16, deck, C(0xE6A25A), k.U);
        for (var i = 0; i < 5; i++)
        {
            k.Lines(C(0xB07A4A), k.U * 0.5f, x - k.U * 16 + i * k.U * 8, deck - k.U * 18, x - k.U * 16 + i * k.U * 8, deck);
        }

        // The eaves are 17 units above the deck and the wall top is 18, an overlap of one unit
        // that keeps sky from showing between them.
        k.PolyEdge(C(0xD84A3A), 1f, x - k.U * 20, deck - k.U * 17, x, deck - k.U * 30, x + k.U * 20, deck - k.U * 17);
        k.Box2(x - k.U * 4, deck - k.U * 12, x + k.U * 4, deck, C(0x6E4A35), k.U);
        k.Circle(x + k.U * 10, deck - k.U * 10, k.U * 3.5f, C(0xBFE6F5));
        k.Box2(k.X(0.5f) + k.U * 24, deck - k.U * 6, k.X(0.5f) + k.U * 25, deck, C(0x6E4A35), 0f);
        k.Lines(C(0x6E4A35), k.U * 0.6f, x + k.U * 16, deck - k.U * 6, x + k.U * 26, deck - k.U * 6);
        var lx0 = x - k.U * 22;
        k.Lines(C(0x7A5236), k.U * 1.2f, lx0, deck, lx0 - k.U * 6, ground);
        k.Lines(C(0x7A5236), k.U * 1.2f, lx0 + k.U * 6, deck, lx0, ground);
        for (var i = 1; i < 8; i++)
        {
            var t = i / 8f;
            // Rungs sit at eighths of the ladder, leaving out both ends, where the deck and the
            // ground are. Both rails lean 6 units left on the way down, so each rung is shifted by
            // 6t: halfway it runs from lx0 - 3 to lx0 + 3 units.
            k.Lines(C(0x9A6B47), k.U * 1f, lx0 - k.U * 6 * t, deck + (ground - deck) * t, lx0 + k.U * 6 - k.U * 6 * t, deck + (ground - deck) * t);
        }

        var sx = x + k.U * 30;
        k.Lines(C(0xD8C49A), k.U * 0.5f, sx, k.Y(0.55f), sx, k.Y(0.8f));
        k.Lines(C(0xD8C49A), k.U * 0.5f, sx + k.U * 8, k.Y(0.55f), sx + k.U * 8, k.Y(0.8f));
        k.Box2(sx - k.U, k.Y(0.8f), sx + k.U * 9, k.Y(0.8f) + k.U * 1.6f, C(0xB07A4A), k.U * 0.5f);
        // The beam carrying the swing reaches from 6 to 40 units right of the trunk's middle; the
        // ropes hang at 30 and 38, so moving or widening the swing must keep both within that
        // span.
        k.Box2(x + k.U * 6, k.Y(0.53f), x + k.U * 40, k.Y(0.53f) + k.U * 3, C(0x8A5A3B), k.U);
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.85f), k.Box.Right, k.Box.Bottom), 20, C(0xFFE066), C(0xFFFFFF), C(0xF49AC1));
        k.Bird(k.X(0.15f), k.Y(0.5f), k.U * 4, C(0x4A90D9), C(0xF0A070), C(0xF0A43A));
    }
    /// <summary>
    /// Layers ferns, glowing toadstools, a lantern and a jar over a darker night wood, and leaves
    /// the fireflies until last so that their light lies over everything else.
    /// </summary>
    private static void FireflyGlade(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        // The with expression makes an altered copy, so Night keeps its own colours for the other
        // scenes.
        var glade = Night with { Ground = C(0x2C5C48), Near = C(0x1F4A45) };
        // The moon is handed to Woods as a callback instead of being painted afterwards, so Woods
        // decides where it falls among the backdrop's layers. It takes its last colour from the
        // adjusted palette, not from Night.
        Woods(k, glade, horizon, behind: b => b.Moon(b.X(0.82f), b.Y(0.14f), b.U * 7, C(0xFFF3C4), glade.SkyTop));
        for (var i = 0; i < 8; i++)
        {
            // Even ferns stand at 0.78 of the height and odd ones at 0.9, making two staggered
            // rows; i % 3 / 2f steps the tint through 0, 0.5 and 1.
            k.Fern(k.X(0.06f + i * 0.13f), k.Y(0.78f + i % 2 * 0.12f), k.U * k.R(12f, 18f), Kit.Mix(C(0x3E8A5A), C(0x5FA85E), i % 3 / 2f));
        }

        for (var i = 0; i < 5; i++)
        {
            // Glowing toadstools among the ferns.
            var mx = k.X(0.1f + i * 0.2f) + k.U * k.R(-4f, 4f);
            var my = k.Y(0.93f) - k.U * (i % 2) * 4;
            k.Glow(mx, my - k.U * 4, k.U * 8, C(0x8AE8FF), 0.5f);
            k.Mushroom(mx, my, k.U * 5, C(0x6AC8E8));
        }

        // A lantern hung on a shepherd's crook, and a jar catching the light.
        var lx = k.X(0.3f);
        k.Curve(C(0x3B2A22), k.U * 1.2f, lx, k.Box.Bottom, lx, k.Y(0.45f), lx + k.U * 6, k.Y(0.4f), lx + k.U * 8, k.Y(0.46f));
        // The glow is centred on the lantern: 8 is midway between its sides at 5 and 11 units, and
        // 0.52 midway between 0.48 and 0.56. The crook ends at the same 8 units, just above the
        // cap.
        k.Glow(lx + k.U * 8, k.Y(0.52f), k.U * 20, C(0xFFD27A), 0.55f);
        k.Box2(lx + k.U * 5, k.Y(0.48f), lx + k.U * 11, k.Y(0.56f), C(0xFFE6A0), k.U);
        k.Box2(lx + k.U * 4.5f, k.Y(0.47f), lx + k.U * 11.5f, k.Y(0.48f) + k.U, C(0x3B2A22), 0f);
        var jx = k.X(0.65f);
        var jy = k.Y(0.82f);
        k.Glow(jx, jy - k.U * 6, k.U * 14, C(0xD8FF8A), 0.5f);
        // The glass is half faded so that the glow painted before it still shows through.
        k.Box2(jx - k.U * 6, jy - k.U * 14, jx + k.U * 6, jy, Kit.Fade(C(0xCFEFFF), 0.5f), k.U * 2);
        k.Box2(jx - k.U * 5, jy - k.U * 16, jx + k.U * 5, jy - k.U * 14, C(0xB07A4A), k.U * 0.5f);
        for (var i = 0; i < 36; i++)
        {
            // The first six fireflies belong to the jar, within 4 units of its middle and 2 to 12
            // units above its base, which keeps them inside glass that is 6 units to each side and
            // 14 high. The other thirty roam the scene. Both branches make one draw for x and one
            // for y, so changing the six does not shift later draws.
            var fx = i < 6 ? jx + k.U * k.R(-4f, 4f) : k.X(k.R(0.02f, 0.98f));
            var fy = i < 6 ? jy - k.U * k.R(2f, 12f) : k.Y(k.R(0.25f, 0.95f));
            k.Glow(fx, fy, k.U * 3, C(0xE8FF8A), 0.8f);
            k.Dot(fx, fy, k.U * 0.7f, C(0xFBFFD8));
        }
    }
    /// <summary>
    /// Hangs everything on one ground line shared by the tent and the fire, with the fire built up
    /// from glow to stones to crossed logs to flames to sparks.
    /// </summary>
    private static void Campfire(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.55f);
        Woods(k, Night with { SkyTop = C(0x241A48), SkyLow = C(0x5A3E7A) }, horizon);
        k.Stars(k.Box.Top, k.Y(0.3f), 20, C(0xFFFFFF));
        // A tent on the left, the fire in front of it and logs to sit on.
        var tx = k.X(0.3f);
        var ground = k.Y(0.78f);
        k.PolyEdge(C(0xE8A33D), 1f, tx - k.U * 24, ground, tx, ground - k.U * 30, tx + k.U * 24, ground);
        k.PolyEdge(C(0x8A4A2A), 0.8f, tx - k.U * 6, ground, tx, ground - k.U * 22, tx + k.U * 6, ground);
        k.Lines(C(0x3B2A22), k.U * 0.8f, tx, ground - k.U * 30, tx, ground - k.U * 34);
        // The pennant's upright edge runs from 34 down to 31.5 units, within the stretch of pole
        // that shows between the tent's peak at 30 and the pole's top at 34.
        k.PolyEdge(C(0xE23B3B), 0.5f, tx, ground - k.U * 34, tx + k.U * 5, ground - k.U * 33, tx, ground - k.U * 31.5f);
        var fx = k.X(0.68f);
        k.Glow(fx, ground, k.U * 40, C(0xFFA040), 0.45f);
        for (var i = 0; i < 9; i++)
        {
            // Nine stones, 40 degrees apart, on an oval 10 units by 3, squashed so that the ring
            // looks laid flat on the ground.
            var a = i * MathF.PI * 2 / 9;
            k.Oval(fx + MathF.Cos(a) * k.U * 10, ground + MathF.Sin(a) * k.U * 3, k.U * 2.5f, k.U * 1.8f, C(0x8E8B84), 0.6f);
        }

        k.Lines(C(0x7A5236), k.U * 2.5f, fx - k.U * 8, ground + k.U, fx + k.U * 8, ground - k.U * 3);
        k.Lines(C(0x6E4A35), k.U * 2.5f, fx - k.U * 8, ground - k.U * 3, fx + k.U * 8, ground + k.U);
        k.Blob(C(0xFF8A2A), 0.8f, fx - k.U * 7, ground - k.U, fx - k.U * 4, ground - k.U * 12, fx, ground - k.U * 20, fx + k.U * 4, ground - k.U * 12, fx + k.U * 7, ground - k.U);
        // The inner flame nests in the outer one: 4 units to each side against 7, and a peak of 13
        // against 20. Sparks start at 22, just above the outer tip.
        k.Blob(C(0xFFD04A), 0f, fx - k.U * 4, ground - k.U * 1.5f, fx - k.U * 2, ground - k.U * 9, fx, ground - k.U * 13, fx + k.U * 2, ground - k.U * 9, fx + k.U * 4, ground - k.U * 1.5f);
        for (var i = 0; i < 10; i++)
        {
            k.Dot(fx + k.U * k.R(-8f, 8f), ground - k.U * k.R(22f, 40f), k.U * 0.6f, C(0xFFC060));
        }

        k.Log(k.X(0.48f), k.Y(0.9f), k.X(0.9f), k.U * 6, C(0x8A5A3B));
        k.Box2(k.X(0.1f), k.Y(0.86f), k.X(0.18f), k.Y(0.95f), C(0x4A7FB5), k.U * 2);
        k.Lines(C(0x3B2A22), k.U * 1f, k.X(0.81f), ground - k.U * 2, k.X(0.72f), ground - k.U * 14);
        // Centred on the stick's end point, so the two must move together.
        k.Oval(k.X(0.72f), ground - k.U * 14, k.U * 2, k.U * 1.6f, C(0xFFF4F0));
    }
    /// <summary>
    /// Sets a row of berry bushes behind a picnic: the cloth first, then the basket's handle, the
    /// berries and the basket, with grass, a bird and butterflies last.
    /// </summary>
    private static void Brambles(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.4f);
        Woods(k, Day, horizon, behind: b => b.Sun(b.X(0.1f), b.Y(0.1f), b.U * 5, C(0xFFD45C)));
        for (var i = 0; i < 5; i++)
        {
            // Here i % 2 is the whole blend, 0 or 1, so bushes alternate between the two pure
            // greens, and the berry colour alternates with them.
            k.Bush(k.X(0.1f + i * 0.2f), k.Y(0.62f + i % 2 * 0.05f), k.U * k.R(13f, 17f), Kit.Mix(C(0x3F7E45), C(0x5FA85E), i % 2), i % 2 == 0 ? C(0x3B2A6B) : C(0xD8253A));
        }

        // A wicker basket full of berries on a chequered cloth.
        var x = k.X(0.5f);
        var y = k.Y(0.85f);
        // The near edge is 80 units wide and the far edge 56, which makes the cloth look flat on
        // the ground and receding.
        using (var cloth = new SKPathBuilder())
        {
            cloth.MoveTo(x - k.U * 40, y + k.U * 8);
            cloth.LineTo(x - k.U * 28, y - k.U * 6);
            cloth.LineTo(x + k.U * 28, y - k.U * 6);
            cloth.LineTo(x + k.U * 40, y + k.U * 8);
            cloth.Close();
            k.Shape(cloth, C(0xF4F0E8));
            // Hatch works on a finished path, so one snapshot of the outline serves both passes,
            // whose opposite slants cross into a check. It is disposed at the end of the block,
            // before the builder it came from.
            using var clip = cloth.Snapshot();
            k.Hatch(clip, Kit.Fade(C(0xD8253A), 0.6f), k.U * 5, k.U * 2.5f, 0.4f);
            k.Hatch(clip, Kit.Fade(C(0xD8253A), 0.6f), k.U * 5, k.U * 2.5f, -0.4f);
        }

        k.Curve(C(0x9A6B3A), k.U * 1.6f, x - k.U * 14, y - k.U * 8, x, y - k.U * 28, x + k.U * 14, y - k.U * 8);
        for (var i = 0; i < 14; i++)
        {
            // Berries are centred 7 to 11 units above y and the basket's rim is at 8, so the
            // basket, painted next, hides the lower ones and the rest appear heaped above the rim.
            k.Circle(x + k.U * k.R(-11f, 11f), y - k.U * k.R(7f, 11f), k.U * 2.2f, i % 3 == 0 ? C(0xD8253A) : C(0x3B2A6B), 0.5f);
        }

        using (var basket = new SKPathBuilder())
        {
            basket.MoveTo(x - k.U * 15, y - k.U * 8);
            basket.LineTo(x + k.U * 15, y - k.U * 8);
            basket.LineTo(x + k.U * 11, y + k.U * 4);
            basket.LineTo(x - k.U * 11, y + k.U * 4);
            basket.Close();
            k.Shape(basket, C(0xD19A56));
            using var clip = basket.Snapshot();
            k.Hatch(clip, C(0x9A6B3A), k.U * 2.5f, k.U * 0.6f, 0.6f);
            k.Hatch(clip, C(0xB98040), k.U * 2.5f, k.U * 0.6f, -0.6f);
        }

        k.Tufts(new SKRect(k.Box.Left, k.Y(0.72f), k.Box.Right, k.Box.Bottom), 30, C(0x3F7E45));
        k.Bird(k.X(0.82f), k.Y(0.5f), k.U * 5, C(0x8A6042), C(0xE8742F), C(0x3B2A22));
        for (var i = 0; i < 3; i++)
        {
            var bx = k.X(0.15f + i * 0.3f);
            var by = k.Y(0.33f + i % 2 * 0.05f);
            // Each wing is 2 units to a side and centred 2 units from bx, so the pair meets
            // exactly at bx, where the body line covers the join.
            k.Oval(bx - k.U * 2, by, k.U * 2, k.U * 3, C(0xFFB0D0), 0.5f);
            k.Oval(bx + k.U * 2, by, k.U * 2, k.U * 3, C(0xFFB0D0), 0.5f);
            k.Lines(C(0x3B2A22), k.U * 0.8f, bx, by - k.U * 2, bx, by + k.U * 2);
        }
    }
    /// <summary>
    /// Lays the paths first, then stones, post and arrows, and scatters leaves over all of these
    /// before the two corner bushes.
    /// </summary>
    private static void Signpost(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Woods(k, Autumn, horizon, leafy: true);
        // Two paths part at a signpost; each arrow carries a picture instead of a word.
        var fork = new SKPoint(k.X(0.5f), k.Y(0.62f));
        // The near path ends 3 units below the box, which puts its lower edge out of the picture.
        k.Blob(C(0xE4C68E), 0.8f, fork.X - k.U * 4, fork.Y, fork.X + k.U * 4, fork.Y, fork.X + k.U * 24, k.Box.Bottom + k.U * 3, fork.X - k.U * 24, k.Box.Bottom + k.U * 3);
        // The side paths start 2 units below the fork, overlapping the near path so that no seam
        // shows. This one and the next mirror each other: 0.1 and 0.05 against 0.9 and 0.95.
        k.Blob(C(0xE4C68E), 0.8f, fork.X, fork.Y + k.U * 2, k.X(0.1f), horizon + k.U * 8, k.X(0.05f), horizon + k.U * 11, fork.X - k.U * 3, fork.Y + k.U * 6);
        k.Blob(C(0xE4C68E), 0.8f, fork.X, fork.Y + k.U * 2, k.X(0.9f), horizon + k.U * 8, k.X(0.95f), horizon + k.U * 11, fork.X + k.U * 3, fork.Y + k.U * 6);
        k.Stones(new SKRect(fork.X - k.U * 20, fork.Y + k.U * 5, fork.X + k.U * 20, k.Box.Bottom), 12, C(0xB8AFA0));
        var px = fork.X + k.U * 14;
        var ground = k.Y(0.8f);
        k.Box2(px - k.U * 1.5f, ground - k.U * 38, px + k.U * 1.5f, ground, C(0x8A5A3B), k.U * 0.5f);
        // Arrows start at the post's centre line and cover half its width. This one spans 36 to 28
        // units above ground with its tip at 32; the next spans 26 to 18 and points the other way,
        // so a gap of 2 units parts them, and each picture must fit its own band.
        k.PolyEdge(C(0xD9A35F), 1f, px, ground - k.U * 36, px + k.U * 18, ground - k.U * 36, px + k.U * 22, ground - k.U * 32, px + k.U * 18, ground - k.U * 28, px, ground - k.U * 28);
        k.PolyEdge(C(0xC98A45), 1f, px, ground - k.U * 26, px - k.U * 18, ground - k.U * 26, px - k.U * 22, ground - k.U * 22, px - k.U * 18, ground - k.U * 18, px, ground - k.U * 18);
        k.Mushroom(px + k.U * 10, ground - k.U * 29, k.U * 5, C(0xD8452F));
        k.Poly(C(0x4E9A52), px - k.U * 14, ground - k.U * 19, px - k.U * 10, ground - k.U * 25, px - k.U * 6, ground - k.U * 19);
        var leafColours = new[] { C(0xE8742F), C(0xF2B33D), C(0xC4432E) };
        for (var i = 0; i < 40; i++)
        {
            var lx = k.X(k.R(0f, 1f));
            var ly = k.Y(k.R(0.6f, 1f));
            // 6.28 is just short of a full turn in radians, so a leaf may point in any direction.
            var a = k.R(0f, 6.28f);
            k.Leaf(lx, ly, lx + MathF.Cos(a) * k.U * 3, ly + MathF.Sin(a) * k.U * 3, k.U * 1.2f, leafColours[i % 3]);
        }

        k.Bush(k.X(0.1f), k.Y(0.75f), k.U * 10, C(0xB8602E));
        k.Bush(k.X(0.9f), k.Y(0.78f), k.U * 12, C(0xD9843A));
    }
    /// <summary>
    /// Works in two passes: the first builds each tree home and records its balcony height in
    /// decks, the second strings bridges and lanterns between neighbours. The second cannot join
    /// the first, since a bridge needs the height of the next tree's balcony and must lie over both
    /// trees.
    /// </summary>
    private static void HollowTreeVillage(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Woods(k, Dusk, horizon);
        var ground = k.Y(0.82f);
        var doors = new[] { C(0xD84A3A), C(0x4A90D9), C(0x6CC24A), C(0xE8A33D) };
        // One tree for each full 34 units of width, but at least three: 150 units give 4, while 90
        // would give 2 and is raised to 3. The bird's lookup at the end also relies on there being
        // at least one.
        var trees = Math.Max(3, (int)(k.W / (k.U * 34)));
        var decks = new float[trees];
        for (var i = 0; i < trees; i++)
        {
            // Each hollow tree is a home: a door up a few steps, a lit window, a balcony and its own crown.
            var tx = k.X((i + 0.5f) / trees);
            var tw = k.U * k.R(14f, 18f);
            var top = k.Y(k.R(0.12f, 0.22f));
            // Odd trees stand 4 units higher, and so do their balconies, which makes every bridge
            // slope.
            var gy = ground - i % 2 * k.U * 4;
            k.Trunk(tx, gy, top, tw, Kit.Mix(C(0x8A5A3B), C(0x6E4A35), i % 2));
            for (var c = 0; c < 6; c++)
            {
                // Six clumps, 60 degrees apart; adding i radians turns each crown differently so
                // that neighbours do not match. The circle after the loop fills the middle.
                var a = c * MathF.PI * 2 / 6 + i;
                k.Circle(tx + MathF.Cos(a) * tw * 0.8f, top + MathF.Sin(a) * tw * 0.5f, tw * 0.6f, Kit.Mix(C(0x3F7A48), C(0x7CC25F), k.R(0f, 1f)));
            }

            k.Circle(tx, top - tw * 0.1f, tw * 0.7f, Kit.Mix(C(0x4F8A52), C(0x8CCB6A), k.R(0f, 1f)));
            k.Box2(tx - tw * 0.2f, gy - k.U * 11, tx + tw * 0.2f, gy - k.U * 1.5f, doors[i % 4], tw * 0.2f);
            k.Dot(tx + tw * 0.1f, gy - k.U * 6, k.U * 0.6f, C(0xFFD27A));
            for (var st = 0; st < 2; st++)
            {
                // Step 0 covers the 1.5 units above gy and meets the foot of the door; step 1
                // covers the 1.5 below and is one unit narrower on each side.
                k.Box2(tx - tw * 0.3f + st * k.U, gy - k.U * (1.5f - st * 1.5f), tx + tw * 0.3f - st * k.U, gy + k.U * st * 1.5f, C(0xB8AFA0), k.U * 0.4f, 0.6f);
            }

            var wy = gy - k.U * 21;
            k.Glow(tx, wy, k.U * 7, C(0xFFD27A), 0.6f);
            if (i % 2 == 0)
            {
                k.Circle(tx, wy, k.U * 3, C(0xFFE6A0), 0.6f);
                k.Lines(C(0x5B3B27), k.U * 0.5f, tx - k.U * 3, wy, tx + k.U * 3, wy);
            }
            else
            {
                k.Box2(tx - k.U * 3, wy - k.U * 3, tx + k.U * 3, wy + k.U * 3, C(0xFFE6A0), k.U, 0.6f);
                // The offsets into doors keep one home's colours apart: i for the door, i + 2 for
                // the shutters and i + 1 for the flower and toadstool, which never coincide with
                // four colours.
                k.Box2(tx - k.U * 5.5f, wy - k.U * 3, tx - k.U * 3, wy + k.U * 3, doors[(i + 2) % 4], 0f, 0.5f);
                k.Box2(tx + k.U * 3, wy - k.U * 3, tx + k.U * 5.5f, wy + k.U * 3, doors[(i + 2) % 4], 0f, 0.5f);
            }

            // The window is centred 21 units up and reaches 24, so a balcony at 30 clears it.
            decks[i] = gy - k.U * 30;
            k.Box2(tx - tw * 0.65f, decks[i], tx + tw * 0.65f, decks[i] + k.U * 1.8f, C(0xB07A4A), k.U * 0.4f, 0.7f);
            for (var r = 0; r < 5; r++)
            {
                var rx = tx - tw * 0.6f + r * tw * 0.3f;
                k.Lines(C(0x8A5A3B), k.U * 0.5f, rx, decks[i], rx, decks[i] - k.U * 3.5f);
            }

            k.Lines(C(0x8A5A3B), k.U * 0.6f, tx - tw * 0.65f, decks[i] - k.U * 3.5f, tx + tw * 0.65f, decks[i] - k.U * 3.5f);
            k.Pot(tx + tw * 0.4f, decks[i], k.U * 3, C(0xD9734A));
            k.Flower(tx + tw * 0.4f, decks[i] - k.U * 4, k.U * 1f, doors[(i + 1) % 4]);
            k.Mushroom(tx + tw * 0.85f, gy + k.U * 4, k.U * 5, doors[(i + 1) % 4]);
        }

        // Rope bridges between the balconies, and strings of lanterns higher up.
        for (var i = 0; i + 1 < trees; i++)
        {
            // Bridges begin 8 units from each trunk's middle. A balcony reaches at least 0.65 ×
            // 14, or about 9 units, so the end planks overlap it.
            var x0 = k.X((i + 0.5f) / trees) + k.U * 8;
            var x1 = k.X((i + 1.5f) / trees) - k.U * 8;
            var y0 = decks[i];
            var y1 = decks[i + 1];
            for (var p = 0; p < 9; p++)
            {
                var t = (p + 0.5f) / 9;
                var px = x0 + (x1 - x0) * t;
                // The term 4t(1 - t) is 0 at the ends and 1 in the middle, so the bridge sags by
                // up to 5 units: the first plank, t = 1/18, drops about 1 and the fifth, t = 0.5,
                // the full 5.
                var py = y0 + (y1 - y0) * t + k.U * 5 * 4 * t * (1 - t);
                k.Box2(px - k.U * 1.1f, py - k.U * 0.6f, px + k.U * 1.1f, py + k.U * 0.9f, C(0xC09060), k.U * 0.3f, 0.5f);
            }

            k.Curve(C(0xD8C49A), k.U * 0.5f, x0, y0 - k.U * 4, (x0 + x1) / 2, (y0 + y1) / 2 + k.U * 1.5f, x1, y1 - k.U * 4);
            var ly0 = k.Y(0.36f);
            k.Curve(C(0x3B2A22), k.U * 0.4f, x0, ly0, (x0 + x1) / 2, ly0 + k.U * 7, x1, ly0);
            for (var l = 1; l < 5; l++)
            {
                var t = l / 5f;
                var lx = x0 + (x1 - x0) * t;
                // The same sag formula with the 7 units given to the string's middle point, so
                // both numbers must change together. At t = 0.2 a lantern hangs about 4.5 units
                // down, at 0.4 about 6.7.
                var ly = ly0 + k.U * 7 * 4 * t * (1 - t);
                k.Glow(lx, ly, k.U * 3, C(0xFFD27A), 0.7f);
                // Running l from 1 to 4 uses each of the four colours once on a string.
                k.Circle(lx, ly, k.U * 1.2f, doors[l % 4], 0.4f);
            }
        }

        k.Stones(new SKRect(k.Box.Left, k.Y(0.86f), k.Box.Right, k.Box.Bottom), 24, C(0xB8AFA0));
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.86f), k.Box.Right, k.Box.Bottom), 24, C(0xF7C6E0), C(0xFFE066), C(0xB9A8F0));
        k.Rabbit(k.X(0.3f), k.Y(0.95f), k.U * 9, C(0xC9B8A8));
        k.Rabbit(k.X(0.36f), k.Y(0.97f), k.U * 6, C(0xC9B8A8));
        k.Animal(GreyWolf with { Coat = C(0xE8742F), Belly = C(0xFFF1DC) }, k.X(0.72f), k.Y(0.96f), k.U * 10, -1f);
        // With an odd number of trees the box's centre is the middle tree, so the bird is at its
        // balcony. With an even number the centre falls between two trees, and the bird takes its
        // height from the right-hand one.
        k.Bird(k.X(0.5f) + k.U * 2, decks[trees / 2] - k.U * 6, k.U * 3, C(0x9A6B47), C(0xE9D3AE), C(0xF0A43A));
    }
}
