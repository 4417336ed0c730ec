using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>The forest's places: clearings, dwellings and water.</summary>
public sealed partial class ForestArt
{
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
            var mx = cx + MathF.Cos(a) * k.W * 0.3f;
            var my = cy + MathF.Sin(a) * k.H * 0.12f;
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
        k.Moon(k.X(0.15f), k.Y(0.15f), k.U * 5, C(0xFFF3C4), Kit.Mix(Dusk.SkyTop, Dusk.SkyLow, 0.15f));
    }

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
            k.Box2(x - w / 2 - k.U * 2, y, x + w / 2 + k.U * 2, y + h / 6, Kit.Mix(C(0xA8683F), C(0x8A5434), row % 2 * 0.5f), h / 12);
        }

        k.PolyEdge(C(0x6E3B2E), 1f, x - w / 2 - k.U * 6, ground - h, x, ground - h - k.U * 20, x + w / 2 + k.U * 6, ground - h);
        k.Box2(x + w * 0.22f, ground - h - k.U * 22, x + w * 0.34f, ground - h - k.U * 6, C(0x9C9A94), 0f);
        k.Smoke(x + w * 0.28f, ground - h - k.U * 26, k.U * 4, C(0xE8E4F0));
        k.Box2(x - k.U * 5, ground - k.U * 16, x + k.U * 5, ground, C(0x5B3B27), k.U);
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
            k.Oval(k.X(0.1f) + (i % 3) * k.U * 5 + (i / 3) * k.U * 2.5f, ground + k.U * 6 - (i / 3) * k.U * 4, k.U * 2.5f, k.U * 2.2f, C(0xE0B98A));
        }

        k.Flowers(new SKRect(k.Box.Left, k.Y(0.87f), k.Box.Right, k.Box.Bottom), 18, C(0xF7C6E0), C(0xFFE066));
        k.Moon(k.X(0.12f), k.Y(0.15f), k.U * 5, C(0xFFF3C4), Kit.Mix(Dusk.SkyTop, Dusk.SkyLow, 0.2f));
    }

    private static void Treehouse(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.78f);
        Woods(k, Day, horizon, leafy: true);
        var x = k.X(0.5f);
        var ground = k.Y(0.92f);
        k.Trunk(x, ground, k.Y(0.2f), k.U * 16, C(0x8A5A3B));
        var crown = C(0x5DAE4F);
        foreach (var (dx, dy, r) in new[] { (-0.28f, 0.22f, 20f), (0.28f, 0.2f, 19f), (0f, 0.1f, 24f), (-0.15f, 0.05f, 17f), (0.2f, 0.02f, 16f) })
        {
            k.Circle(x + k.W * dx, k.Y(dy), k.U * r, Kit.Mix(crown, SKColors.Black, k.R(0f, 0.15f)));
        }

        for (var i = 0; i < 24; i++)
        {
            var lx = x + k.W * k.R(-0.4f, 0.4f);
            var ly = k.Y(k.R(0f, 0.35f));
            k.Leaf(lx, ly, lx + k.U * 3, ly + k.U * 2, k.U * 1.2f, C(0x7CC25F));
        }

        // The house on a plank deck, with a ladder and a rope swing.
        var deck = k.Y(0.46f);
        k.Box2(x - k.U * 26, deck, x + k.U * 26, deck + k.U * 3, C(0xB07A4A), k.U);
        k.Box2(x - k.U * 16, deck - k.U * 18, x + k.U * 16, deck, C(0xE6A25A), k.U);
        for (var i = 0; i < 5; i++)
        {
            k.Lines(C(0xB07A4A), k.U * 0.5f, x - k.U * 16 + i * k.U * 8, deck - k.U * 18, x - k.U * 16 + i * k.U * 8, deck);
        }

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
            k.Lines(C(0x9A6B47), k.U * 1f, lx0 - k.U * 6 * t, deck + (ground - deck) * t, lx0 + k.U * 6 - k.U * 6 * t, deck + (ground - deck) * t);
        }

        var sx = x + k.U * 30;
        k.Lines(C(0xD8C49A), k.U * 0.5f, sx, k.Y(0.55f), sx, k.Y(0.8f));
        k.Lines(C(0xD8C49A), k.U * 0.5f, sx + k.U * 8, k.Y(0.55f), sx + k.U * 8, k.Y(0.8f));
        k.Box2(sx - k.U, k.Y(0.8f), sx + k.U * 9, k.Y(0.8f) + k.U * 1.6f, C(0xB07A4A), k.U * 0.5f);
        k.Box2(x + k.U * 6, k.Y(0.53f), x + k.U * 40, k.Y(0.53f) + k.U * 3, C(0x8A5A3B), k.U);
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.85f), k.Box.Right, k.Box.Bottom), 20, C(0xFFE066), C(0xFFFFFF), C(0xF49AC1));
        k.Bird(k.X(0.15f), k.Y(0.5f), k.U * 4, C(0x4A90D9), C(0xF0A070), C(0xF0A43A));
    }

    private static void BeaverDam(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.4f);
        Woods(k, Day, horizon);
        k.Gradient(new SKRect(k.Box.Left, k.Y(0.45f), k.Box.Right, k.Y(0.66f)), C(0x8CCBEA), C(0x3E8FB8));
        k.Ripples(new SKRect(k.Box.Left, k.Y(0.47f), k.Box.Right, k.Y(0.64f)), 30, C(0xD8F0FF));
        // The dam: a mud bank heaped with criss-crossed sticks across the water, water spilling over it.
        k.Blob(C(0x7A5A3E), 1f, k.Box.Left - k.U * 5, k.Y(0.64f), k.X(0.5f), k.Y(0.62f), k.Box.Right + k.U * 5, k.Y(0.64f), k.Box.Right + k.U * 5, k.Y(0.76f), k.Box.Left - k.U * 5, k.Y(0.76f));
        for (var i = 0; i < 46; i++)
        {
            var sx = k.R(k.Box.Left, k.Box.Right);
            var sy = k.Y(k.R(0.63f, 0.74f));
            var len = k.U * k.R(6f, 12f);
            var a = k.R(-0.5f, 0.5f);
            k.Lines(Kit.Mix(C(0x8A5A3B), C(0xC09060), k.R(0f, 1f)), k.U * 1.6f, sx - MathF.Cos(a) * len, sy - MathF.Sin(a) * len, sx + MathF.Cos(a) * len, sy + MathF.Sin(a) * len);
        }

        k.Gradient(new SKRect(k.Box.Left, k.Y(0.75f), k.Box.Right, k.Box.Bottom), C(0x5AA8D0), C(0x2E7FA8));
        k.Ripples(new SKRect(k.Box.Left, k.Y(0.77f), k.Box.Right, k.Box.Bottom), 30, C(0xD8F0FF));
        for (var i = 0; i < 5; i++)
        {
            var fx = k.X(0.1f + i * 0.2f);
            k.Curve(Kit.Fade(SKColors.White, 0.8f), k.U * 1.2f, fx, k.Y(0.74f), fx + k.U, k.Y(0.77f), fx + k.U * 3, k.Y(0.8f));
        }

        k.Stones(new SKRect(k.Box.Left, k.Y(0.9f), k.Box.Right, k.Box.Bottom), 10, C(0x8E8B84));

        // The lodge: a dome of sticks on the pond; cattails at the water's edge.
        var lx = k.X(0.84f);
        var ly = k.Y(0.6f);
        using (var lodge = new SKPathBuilder())
        {
            lodge.MoveTo(lx - k.U * 15, ly);
            lodge.CubicTo(lx - k.U * 12, ly - k.U * 16, lx + k.U * 12, ly - k.U * 16, lx + k.U * 15, ly);
            lodge.Close();
            k.Shape(lodge, C(0x8A6042));
            using var clip = lodge.Snapshot();
            k.Hatch(clip, C(0x5B3B27), k.U * 2.2f, k.U * 0.6f, 1f);
            k.Hatch(clip, C(0xB08050), k.U * 3f, k.U * 0.5f, -0.8f);
        }

        for (var i = 0; i < 6; i++)
        {
            var rx = k.X(0.03f) + i * k.U * 2.5f;
            k.Curve(C(0x4E8A3A), k.U * 0.9f, rx, k.Y(0.66f), rx + k.U * 2, k.Y(0.56f), rx + k.U * (i % 3), k.Y(0.46f));
            k.Box2(rx + k.U * (i % 3) - k.U, k.Y(0.46f), rx + k.U * (i % 3) + k.U, k.Y(0.5f), C(0x7A5236), k.U);
        }

        // A second beaver swims across, its wake spreading behind.
        var wx = k.X(0.3f);
        var wy = k.Y(0.53f);
        k.Lines(C(0xE8F6FF), k.U * 0.7f, wx - k.U * 14, wy - k.U * 3, wx, wy, wx - k.U * 14, wy + k.U * 3);
        k.Oval(wx, wy, k.U * 4, k.U * 2, C(0x8A5A3B));
        k.Bead(wx + k.U * 2, wy - k.U * 0.6f, k.U * 0.6f);

        var x = k.X(0.5f);
        var y = k.Y(0.66f);
        var s = k.U * 20;
        k.Oval(x - s * 0.9f, y + s * 0.1f, s * 0.6f, s * 0.2f, C(0x5B4030));
        k.Hatch(Ellipse(x - s * 0.9f, y + s * 0.1f, s * 0.6f, s * 0.2f), C(0x3E2A1E), s * 0.1f, k.U * 0.4f);
        k.Oval(x, y - s * 0.2f, s * 0.7f, s * 0.5f, C(0x8A5A3B));
        k.Circle(x + s * 0.55f, y - s * 0.6f, s * 0.35f, C(0x8A5A3B));
        k.Circle(x + s * 0.35f, y - s * 0.9f, s * 0.1f, C(0x8A5A3B));
        k.Oval(x + s * 0.85f, y - s * 0.55f, s * 0.16f, s * 0.12f, C(0xC99A6E));
        k.Dot(x + s * 0.97f, y - s * 0.6f, s * 0.05f, C(0x2B1D16));
        k.Box2(x + s * 0.75f, y - s * 0.45f, x + s * 0.87f, y - s * 0.33f, C(0xF4EBD8), s * 0.02f, 0.5f);
        k.Bead(x + s * 0.65f, y - s * 0.72f, s * 0.06f);
        k.Lines(C(0xB08050), s * 0.08f, x + s * 0.6f, y - s * 0.3f, x + s * 1.4f, y - s * 0.5f);
        k.Leaf(x + s * 1.4f, y - s * 0.5f, x + s * 1.7f, y - s * 0.7f, s * 0.08f, C(0x5DAE4F));
        k.Fern(k.X(0.06f), k.Y(0.5f), k.U * 10, C(0x4E9A52));
    }

    private static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var b = new SKPathBuilder();
        b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return b.Detach();
    }

    private static void Waterfall(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.3f);
        Woods(k, Day, horizon);
        // Cliffs of stacked boulders either side, each its own shade, with moss, ferns and flowers on the ledges.
        foreach (var left in new[] { true, false })
        {
            var x0 = left ? k.Box.Left - k.U * 4 : k.X(0.6f);
            var x1 = left ? k.X(0.4f) : k.Box.Right + k.U * 4;
            var row = 0;
            for (var y = k.Y(0.2f); y < k.Y(0.8f); y += k.U * 9, row++)
            {
                for (var x = x0 + (row % 2) * k.U * 6; x < x1; x += k.U * 12)
                {
                    var w = k.U * k.R(6.5f, 8f);
                    var rx = Math.Clamp(x, x0 + w * 0.8f, x1 - w * 0.8f);
                    var tints = new[] { C(0x8E8B84), C(0xB8B0A4), C(0xA08A78), C(0x8A94A0), C(0xC4B8A0) };
                    k.Rock(rx, y + k.U * 9, w, k.U * k.R(9f, 11f), Kit.Mix(tints[k.Rng.Next(tints.Length)], SKColors.White, k.R(0f, 0.15f)));
                    if (k.Rng.Chance(0.3))
                    {
                        k.Blob(C(0x7CC25F), 0.5f, rx - w * 0.6f, y + k.U * 2.5f, rx - w * 0.1f, y + k.U * 0.5f, rx + w * 0.5f, y + k.U * 2f, rx, y + k.U * 3.5f);
                    }
                }

                {
                    var mx = k.R(x0 + k.U * 6, x1 - k.U * 6);
                    k.Blob(C(0x6DB85A), 0.6f, mx - k.U * 6, y + k.U * 2, mx, y - k.U * 1.5f, mx + k.U * 6, y + k.U * 2, mx, y + k.U * 3.5f);
                    if (k.Rng.Chance(0.5))
                    {
                        k.Fern(mx + k.U * 3, y + k.U * 2, k.U * 6, C(0x4E9A52));
                    }
                    else
                    {
                        k.Flower(mx - k.U * 2, y, k.U * 1.2f, C(0xF7C6E0));
                        k.Flower(mx + k.U * 2, y + k.U, k.U * 1.1f, C(0xFFE066));
                    }
                }
            }
        }

        k.Gradient(new SKRect(k.X(0.38f), k.Y(0.24f), k.X(0.62f), k.Y(0.78f)), C(0xBFE8FA), C(0x6FC0E8));
        for (var i = 0; i < 9; i++)
        {
            var fx = k.X(0.39f + i * 0.027f);
            k.Lines(C(0xF0FAFF), k.U * 0.8f, fx, k.Y(0.25f + i % 3 * 0.05f), fx, k.Y(0.7f - i % 2 * 0.08f));
        }

        // Foam bands down the fall, each at its own height.
        for (var i = 0; i < 5; i++)
        {
            var fy = k.Y(0.3f + i * 0.1f);
            k.Curve(Kit.Fade(SKColors.White, 0.5f), k.U * 0.9f, k.X(0.39f), fy, k.X(0.45f), fy + k.U * (i % 2 == 0 ? 2 : -2), k.X(0.52f), fy, k.X(0.61f), fy + k.U * 1.5f);
        }

        k.Gradient(new SKRect(k.Box.Left, k.Y(0.78f), k.Box.Right, k.Box.Bottom), C(0x5AB0DA), C(0x2E7FA8));
        k.Ripples(new SKRect(k.Box.Left, k.Y(0.8f), k.Box.Right, k.Box.Bottom), 30, C(0xE0F4FF));
        for (var i = 0; i < 8; i++)
        {
            k.Circle(k.X(0.42f + i * 0.022f), k.Y(0.78f) + k.U * k.R(-1f, 1f), k.U * k.R(2f, 3.5f), C(0xF4FBFF), 0.4f);
        }

        k.Rock(k.X(0.15f), k.Y(0.92f), k.U * 9, k.U * 6, C(0x8E8B84));
        k.Rock(k.X(0.8f), k.Y(0.95f), k.U * 11, k.U * 7, C(0x9C9A94));
        k.LilyPad(k.X(0.3f), k.Y(0.86f), k.U * 4);
        k.LilyPad(k.X(0.66f), k.Y(0.9f), k.U * 5);
        Fish(k, k.X(0.6f), k.Y(0.82f), k.U * 4, -0.5f);
        k.Curve(Kit.Bark, k.U * 1.6f, k.Box.Right, k.Y(0.55f), k.X(0.85f), k.Y(0.58f), k.X(0.75f), k.Y(0.57f));
        k.Bird(k.X(0.82f), k.Y(0.535f), k.U * 4, C(0x2E8AD8), C(0xF08A3A), C(0x2B2B2B));
        // A rainbow in the spray.
        var colours = new[] { C(0xFF6B6B), C(0xFFB84D), C(0xFFE66D), C(0x7BD389), C(0x6FB7FF) };
        for (var i = 0; i < colours.Length; i++)
        {
            using var arc = new SKPathBuilder();
            var r = k.U * (22 - i * 1.5f);
            arc.AddArc(new SKRect(k.X(0.5f) - r, k.Y(0.78f) - r, k.X(0.5f) + r, k.Y(0.78f) + r), 200, 140);
            k.Stroke(arc, Kit.Fade(colours[i], 0.55f), k.U * 1.5f);
        }
    }

    private static void FireflyGlade(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        var glade = Night with { Ground = C(0x2C5C48), Near = C(0x1F4A45) };
        Woods(k, glade, horizon, behind: b => b.Moon(b.X(0.82f), b.Y(0.14f), b.U * 7, C(0xFFF3C4), glade.SkyTop));
        for (var i = 0; i < 8; i++)
        {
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
        k.Glow(lx + k.U * 8, k.Y(0.52f), k.U * 20, C(0xFFD27A), 0.55f);
        k.Box2(lx + k.U * 5, k.Y(0.48f), lx + k.U * 11, k.Y(0.56f), C(0xFFE6A0), k.U);
        k.Box2(lx + k.U * 4.5f, k.Y(0.47f), lx + k.U * 11.5f, k.Y(0.48f) + k.U, C(0x3B2A22), 0f);
        var jx = k.X(0.65f);
        var jy = k.Y(0.82f);
        k.Glow(jx, jy - k.U * 6, k.U * 14, C(0xD8FF8A), 0.5f);
        k.Box2(jx - k.U * 6, jy - k.U * 14, jx + k.U * 6, jy, Kit.Fade(C(0xCFEFFF), 0.5f), k.U * 2);
        k.Box2(jx - k.U * 5, jy - k.U * 16, jx + k.U * 5, jy - k.U * 14, C(0xB07A4A), k.U * 0.5f);
        for (var i = 0; i < 36; i++)
        {
            var fx = i < 6 ? jx + k.U * k.R(-4f, 4f) : k.X(k.R(0.02f, 0.98f));
            var fy = i < 6 ? jy - k.U * k.R(2f, 12f) : k.Y(k.R(0.25f, 0.95f));
            k.Glow(fx, fy, k.U * 3, C(0xE8FF8A), 0.8f);
            k.Dot(fx, fy, k.U * 0.7f, C(0xFBFFD8));
        }
    }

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
        k.PolyEdge(C(0xE23B3B), 0.5f, tx, ground - k.U * 34, tx + k.U * 5, ground - k.U * 33, tx, ground - k.U * 31.5f);
        var fx = k.X(0.68f);
        k.Glow(fx, ground, k.U * 40, C(0xFFA040), 0.45f);
        for (var i = 0; i < 9; i++)
        {
            var a = i * MathF.PI * 2 / 9;
            k.Oval(fx + MathF.Cos(a) * k.U * 10, ground + MathF.Sin(a) * k.U * 3, k.U * 2.5f, k.U * 1.8f, C(0x8E8B84), 0.6f);
        }

        k.Lines(C(0x7A5236), k.U * 2.5f, fx - k.U * 8, ground + k.U, fx + k.U * 8, ground - k.U * 3);
        k.Lines(C(0x6E4A35), k.U * 2.5f, fx - k.U * 8, ground - k.U * 3, fx + k.U * 8, ground + k.U);
        k.Blob(C(0xFF8A2A), 0.8f, fx - k.U * 7, ground - k.U, fx - k.U * 4, ground - k.U * 12, fx, ground - k.U * 20, fx + k.U * 4, ground - k.U * 12, fx + k.U * 7, ground - k.U);
        k.Blob(C(0xFFD04A), 0f, fx - k.U * 4, ground - k.U * 1.5f, fx - k.U * 2, ground - k.U * 9, fx, ground - k.U * 13, fx + k.U * 2, ground - k.U * 9, fx + k.U * 4, ground - k.U * 1.5f);
        for (var i = 0; i < 10; i++)
        {
            k.Dot(fx + k.U * k.R(-8f, 8f), ground - k.U * k.R(22f, 40f), k.U * 0.6f, C(0xFFC060));
        }

        k.Log(k.X(0.48f), k.Y(0.9f), k.X(0.9f), k.U * 6, C(0x8A5A3B));
        k.Box2(k.X(0.1f), k.Y(0.86f), k.X(0.18f), k.Y(0.95f), C(0x4A7FB5), k.U * 2);
        k.Lines(C(0x3B2A22), k.U * 1f, k.X(0.81f), ground - k.U * 2, k.X(0.72f), ground - k.U * 14);
        k.Oval(k.X(0.72f), ground - k.U * 14, k.U * 2, k.U * 1.6f, C(0xFFF4F0));
    }

    private static void StoneBridge(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.42f);
        Woods(k, Day, horizon, leafy: true);
        k.Stream(k.Y(0.6f), k.Y(0.82f), C(0x4FA3D9));
        Fish(k, k.X(0.12f), k.Y(0.76f), k.U * 4, 0.2f);
        Fish(k, k.X(0.85f), k.Y(0.78f), k.U * 3.5f, -0.3f);

        // The arch: a band of stones with a dark opening over the brook.
        var x = k.X(0.5f);
        var top = k.Y(0.45f);
        var span = k.W * 0.3f;
        using (var bridge = new SKPathBuilder())
        {
            bridge.MoveTo(x - span * 1.4f, k.Y(0.7f));
            bridge.QuadTo(x, top - k.U * 8, x + span * 1.4f, k.Y(0.7f));
            bridge.LineTo(x + span * 0.9f, k.Y(0.74f));
            bridge.QuadTo(x, top + k.U * 4, x - span * 0.9f, k.Y(0.74f));
            bridge.Close();
            k.Shape(bridge, C(0xB9AE9C));
            using var clip = bridge.Snapshot();
            k.Canvas.Save();
            k.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            for (var row = 0; row < 8; row++)
            {
                var y = top - k.U * 6 + row * k.U * 4;
                k.Lines(C(0x8A8070), k.U * 0.5f, k.Box.Left, y, k.Box.Right, y);
                for (var c = 0; c < 20; c++)
                {
                    var bx = k.X(c / 20f) + (row % 2) * k.U * 3;
                    k.Lines(C(0x8A8070), k.U * 0.5f, bx, y, bx, y + k.U * 4);
                }
            }

            k.Canvas.Restore();
        }

        // A parapet along the same curve as the arch, with a post every few stones.
        using (var rail = new SKPathBuilder())
        {
            rail.MoveTo(x - span * 1.4f, k.Y(0.7f) - k.U * 5);
            rail.QuadTo(x, top - k.U * 13, x + span * 1.4f, k.Y(0.7f) - k.U * 5);
            k.Stroke(rail, C(0x5B5248), k.U * 2.4f);
            k.Stroke(rail, C(0xCFC6B4), k.U * 1.4f);
        }

        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            var px = x - span * 1.4f + span * 2.8f * t;
            var baseY = k.Y(0.7f) * (1 - t) * (1 - t) + (top - k.U * 8) * 2 * t * (1 - t) + k.Y(0.7f) * t * t;
            k.Box2(px - k.U, baseY - k.U * 5, px + k.U, baseY, C(0xB9AE9C), k.U * 0.3f, 0.6f);
        }
        k.Bush(k.X(0.08f), k.Y(0.72f), k.U * 10, C(0x4E9A52), C(0xF49AC1));
        k.Bush(k.X(0.92f), k.Y(0.72f), k.U * 11, C(0x5FA85E), C(0xFFFFFF));
        k.Stones(new SKRect(k.Box.Left, k.Y(0.82f), k.Box.Right, k.Y(0.9f)), 18, C(0xA9A39A));
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.88f), k.Box.Right, k.Box.Bottom), 18, C(0xFFE066), C(0xC9B8F5));
        k.Bird(k.X(0.55f), k.Y(0.38f), k.U * 4, C(0xD8452F), C(0xF0C090), C(0xF0A43A));
    }

    private static void Brambles(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.4f);
        Woods(k, Day, horizon, behind: b => b.Sun(b.X(0.1f), b.Y(0.1f), b.U * 5, C(0xFFD45C)));
        for (var i = 0; i < 5; i++)
        {
            k.Bush(k.X(0.1f + i * 0.2f), k.Y(0.62f + i % 2 * 0.05f), k.U * k.R(13f, 17f), Kit.Mix(C(0x3F7E45), C(0x5FA85E), i % 2), i % 2 == 0 ? C(0x3B2A6B) : C(0xD8253A));
        }

        // A wicker basket full of berries on a chequered cloth.
        var x = k.X(0.5f);
        var y = k.Y(0.85f);
        using (var cloth = new SKPathBuilder())
        {
            cloth.MoveTo(x - k.U * 40, y + k.U * 8);
            cloth.LineTo(x - k.U * 28, y - k.U * 6);
            cloth.LineTo(x + k.U * 28, y - k.U * 6);
            cloth.LineTo(x + k.U * 40, y + k.U * 8);
            cloth.Close();
            k.Shape(cloth, C(0xF4F0E8));
            using var clip = cloth.Snapshot();
            k.Hatch(clip, Kit.Fade(C(0xD8253A), 0.6f), k.U * 5, k.U * 2.5f, 0.4f);
            k.Hatch(clip, Kit.Fade(C(0xD8253A), 0.6f), k.U * 5, k.U * 2.5f, -0.4f);
        }

        k.Curve(C(0x9A6B3A), k.U * 1.6f, x - k.U * 14, y - k.U * 8, x, y - k.U * 28, x + k.U * 14, y - k.U * 8);
        for (var i = 0; i < 14; i++)
        {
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
            k.Oval(bx - k.U * 2, by, k.U * 2, k.U * 3, C(0xFFB0D0), 0.5f);
            k.Oval(bx + k.U * 2, by, k.U * 2, k.U * 3, C(0xFFB0D0), 0.5f);
            k.Lines(C(0x3B2A22), k.U * 0.8f, bx, by - k.U * 2, bx, by + k.U * 2);
        }
    }

    private static void Signpost(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Woods(k, Autumn, horizon, leafy: true);
        // Two paths part at a signpost; each arrow carries a picture instead of a word.
        var fork = new SKPoint(k.X(0.5f), k.Y(0.62f));
        k.Blob(C(0xE4C68E), 0.8f, fork.X - k.U * 4, fork.Y, fork.X + k.U * 4, fork.Y, fork.X + k.U * 24, k.Box.Bottom + k.U * 3, fork.X - k.U * 24, k.Box.Bottom + k.U * 3);
        k.Blob(C(0xE4C68E), 0.8f, fork.X, fork.Y + k.U * 2, k.X(0.1f), horizon + k.U * 8, k.X(0.05f), horizon + k.U * 11, fork.X - k.U * 3, fork.Y + k.U * 6);
        k.Blob(C(0xE4C68E), 0.8f, fork.X, fork.Y + k.U * 2, k.X(0.9f), horizon + k.U * 8, k.X(0.95f), horizon + k.U * 11, fork.X + k.U * 3, fork.Y + k.U * 6);
        k.Stones(new SKRect(fork.X - k.U * 20, fork.Y + k.U * 5, fork.X + k.U * 20, k.Box.Bottom), 12, C(0xB8AFA0));
        var px = fork.X + k.U * 14;
        var ground = k.Y(0.8f);
        k.Box2(px - k.U * 1.5f, ground - k.U * 38, px + k.U * 1.5f, ground, C(0x8A5A3B), k.U * 0.5f);
        k.PolyEdge(C(0xD9A35F), 1f, px, ground - k.U * 36, px + k.U * 18, ground - k.U * 36, px + k.U * 22, ground - k.U * 32, px + k.U * 18, ground - k.U * 28, px, ground - k.U * 28);
        k.PolyEdge(C(0xC98A45), 1f, px, ground - k.U * 26, px - k.U * 18, ground - k.U * 26, px - k.U * 22, ground - k.U * 22, px - k.U * 18, ground - k.U * 18, px, ground - k.U * 18);
        k.Mushroom(px + k.U * 10, ground - k.U * 29, k.U * 5, C(0xD8452F));
        k.Poly(C(0x4E9A52), px - k.U * 14, ground - k.U * 19, px - k.U * 10, ground - k.U * 25, px - k.U * 6, ground - k.U * 19);
        var leafColours = new[] { C(0xE8742F), C(0xF2B33D), C(0xC4432E) };
        for (var i = 0; i < 40; i++)
        {
            var lx = k.X(k.R(0f, 1f));
            var ly = k.Y(k.R(0.6f, 1f));
            var a = k.R(0f, 6.28f);
            k.Leaf(lx, ly, lx + MathF.Cos(a) * k.U * 3, ly + MathF.Sin(a) * k.U * 3, k.U * 1.2f, leafColours[i % 3]);
        }

        k.Bush(k.X(0.1f), k.Y(0.75f), k.U * 10, C(0xB8602E));
        k.Bush(k.X(0.9f), k.Y(0.78f), k.U * 12, C(0xD9843A));
    }

    private static void HollowTreeVillage(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Woods(k, Dusk, horizon);
        var ground = k.Y(0.82f);
        var doors = new[] { C(0xD84A3A), C(0x4A90D9), C(0x6CC24A), C(0xE8A33D) };
        var trees = Math.Max(3, (int)(k.W / (k.U * 34)));
        var decks = new float[trees];
        for (var i = 0; i < trees; i++)
        {
            // Each hollow tree is a home: a door up a few steps, a lit window, a balcony and its own crown.
            var tx = k.X((i + 0.5f) / trees);
            var tw = k.U * k.R(14f, 18f);
            var top = k.Y(k.R(0.12f, 0.22f));
            var gy = ground - i % 2 * k.U * 4;
            k.Trunk(tx, gy, top, tw, Kit.Mix(C(0x8A5A3B), C(0x6E4A35), i % 2));
            for (var c = 0; c < 6; c++)
            {
                var a = c * MathF.PI * 2 / 6 + i;
                k.Circle(tx + MathF.Cos(a) * tw * 0.8f, top + MathF.Sin(a) * tw * 0.5f, tw * 0.6f, Kit.Mix(C(0x3F7A48), C(0x7CC25F), k.R(0f, 1f)));
            }

            k.Circle(tx, top - tw * 0.1f, tw * 0.7f, Kit.Mix(C(0x4F8A52), C(0x8CCB6A), k.R(0f, 1f)));
            k.Box2(tx - tw * 0.2f, gy - k.U * 11, tx + tw * 0.2f, gy - k.U * 1.5f, doors[i % 4], tw * 0.2f);
            k.Dot(tx + tw * 0.1f, gy - k.U * 6, k.U * 0.6f, C(0xFFD27A));
            for (var st = 0; st < 2; st++)
            {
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
                k.Box2(tx - k.U * 5.5f, wy - k.U * 3, tx - k.U * 3, wy + k.U * 3, doors[(i + 2) % 4], 0f, 0.5f);
                k.Box2(tx + k.U * 3, wy - k.U * 3, tx + k.U * 5.5f, wy + k.U * 3, doors[(i + 2) % 4], 0f, 0.5f);
            }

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
            var x0 = k.X((i + 0.5f) / trees) + k.U * 8;
            var x1 = k.X((i + 1.5f) / trees) - k.U * 8;
            var y0 = decks[i];
            var y1 = decks[i + 1];
            for (var p = 0; p < 9; p++)
            {
                var t = (p + 0.5f) / 9;
                var px = x0 + (x1 - x0) * t;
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
                var ly = ly0 + k.U * 7 * 4 * t * (1 - t);
                k.Glow(lx, ly, k.U * 3, C(0xFFD27A), 0.7f);
                k.Circle(lx, ly, k.U * 1.2f, doors[l % 4], 0.4f);
            }
        }

        k.Stones(new SKRect(k.Box.Left, k.Y(0.86f), k.Box.Right, k.Box.Bottom), 24, C(0xB8AFA0));
        k.Flowers(new SKRect(k.Box.Left, k.Y(0.86f), k.Box.Right, k.Box.Bottom), 24, C(0xF7C6E0), C(0xFFE066), C(0xB9A8F0));
        Rabbit(k, k.X(0.3f), k.Y(0.95f), k.U * 9);
        Rabbit(k, k.X(0.36f), k.Y(0.97f), k.U * 6);
        k.Animal(GreyWolf with { Coat = C(0xE8742F), Belly = C(0xFFF1DC) }, k.X(0.72f), k.Y(0.96f), k.U * 10, -1f);
        k.Bird(k.X(0.5f) + k.U * 2, decks[trees / 2] - k.U * 6, k.U * 3, C(0x9A6B47), C(0xE9D3AE), C(0xF0A43A));
    }

    /// <summary>A sitting rabbit, facing right, with tall ears.</summary>
    private static void Rabbit(Kit k, float x, float ground, float s)
    {
        var fur = C(0xC9B8A8);
        k.Shadow(x, ground, s * 0.6f, s * 0.08f);
        k.Circle(x - s * 0.5f, ground - s * 0.4f, s * 0.18f, SKColors.White, 0.6f);
        k.Oval(x - s * 0.1f, ground - s * 0.4f, s * 0.5f, s * 0.4f, fur);
        k.Oval(x + s * 0.1f, ground - s * 0.05f, s * 0.25f, s * 0.08f, fur, 0.6f);
        k.Oval(x + s * 0.18f, ground - s * 1.25f, s * 0.1f, s * 0.35f, fur);
        k.Oval(x + s * 0.38f, ground - s * 1.2f, s * 0.1f, s * 0.33f, fur);
        k.Oval(x + s * 0.38f, ground - s * 1.2f, s * 0.05f, s * 0.25f, C(0xF4B8C0), 0f);
        k.Circle(x + s * 0.3f, ground - s * 0.8f, s * 0.3f, fur);
        k.Bead(x + s * 0.38f, ground - s * 0.85f, s * 0.05f);
        k.Dot(x + s * 0.58f, ground - s * 0.75f, s * 0.05f, C(0xE07080));
    }
}
