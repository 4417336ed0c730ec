using SkiaSharp;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Nature.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Nature;

/// <summary>Garden grounds: buildings, beds and whole gardens, the busier pictures.</summary>
public sealed partial class GardenArt
{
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
            var rim = ground - k.U * 5 - k.U * 5.7f;
            k.Pot(px, ground - k.U * 5, k.U * 6, i % 3 == 0 ? C(0xD9734A) : i % 3 == 1 ? C(0x5A8AC0) : C(0xE8C860));
            switch (i % 5)
            {
                case 0:
                    k.Lines(C(0x4E9A3A), k.U * 0.8f, px, rim, px, rim - k.U * 16);
                    for (var t = 0; t < 4; t++)
                    {
                        k.Leaf(px, rim - k.U * (4 + t * 3.5f), px + (t % 2 == 0 ? -1 : 1) * k.U * 4, rim - k.U * (7 + t * 3.5f), k.U * 1.4f, C(0x5DAE4F));
                        k.Circle(px + (t % 2 == 0 ? 1 : -1) * k.U * 2, rim - k.U * (5 + t * 3.5f), k.U * 1.5f, t == 3 ? C(0xF0A040) : C(0xE0302A), 0.5f);
                    }

                    break;
                case 1:
                    k.Box2(px - k.U * 2, rim - k.U * 12, px + k.U * 2, rim, C(0x6AAE6A), k.U * 2);
                    k.Box2(px + k.U * 2, rim - k.U * 8, px + k.U * 4.5f, rim - k.U * 6, C(0x6AAE6A), k.U, 0.6f);
                    k.Box2(px + k.U * 3.2f, rim - k.U * 11, px + k.U * 4.5f, rim - k.U * 6, C(0x6AAE6A), k.U * 0.6f, 0.6f);
                    k.Flower(px, rim - k.U * 12.5f, k.U * 1.2f, C(0xFF6FA0));
                    break;
                case 2:
                    k.Fern(px, rim, k.U * 10, C(0x4E9A52));
                    break;
                case 3:
                    for (var f = -1; f <= 1; f++)
                    {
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
        k.Oval(k.X(0.5f), k.Y(0.68f), k.W * 0.48f, k.H * 0.3f, C(0xA8A090));
        k.Pond(k.X(0.5f), k.Y(0.68f), k.W * 0.44f, k.H * 0.26f, C(0x3E8FB8), 5);
        var colours = new[] { C(0xFF8A3A), C(0xFFFFFF), C(0xE0302A), C(0xFFD23F) };
        for (var i = 0; i < 7; i++)
        {
            var a = i * 0.9f;
            k.Canvas.Save();
            var fx = k.X(0.5f) + MathF.Cos(a) * k.W * 0.3f;
            var fy = k.Y(0.68f) + MathF.Sin(a) * k.H * 0.16f;
            k.Canvas.RotateRadians(a + MathF.PI / 2, fx, fy);
            Fish(k, fx, fy, k.U * 4, colours[i % 4]);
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
            arch.Reset();
            arch.MoveTo(k.X(0.25f), y - k.U * 4);
            arch.QuadTo(k.X(0.5f), y - k.U * 26, k.X(0.75f), y - k.U * 4);
            k.Stroke(arch, C(0xD8453A), k.U * 1.6f);
        }

        for (var i = 0; i <= 6; i++)
        {
            var t = i / 6f;
            var px = k.X(0.25f + 0.5f * t);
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
        var n = Math.Max(4, (int)(k.W / (k.U * 16)));
        for (var i = 0; i < n; i++)
        {
            var x = k.X((i + 0.5f) / n) + k.U * k.R(-2f, 2f);
            var cane = k.Y(k.R(0.33f, 0.37f));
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
                    k.Dots(Ring(x, cy, r * 0.5f), C(0xE0D8C0), r * 0.22f, r * 0.06f);
                    break;
            }

            var ry = k.Y(0.9f);
            var root = i % 3 == 2 ? C(0xE0304A) : i % 3 == 1 ? C(0x8A2A4A) : C(0xF08A2A);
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
        k.Poly(C(0xA0A8B0), sx - k.U * 2.5f, k.Y(0.86f), sx + k.U * 2.5f, k.Y(0.86f), sx + k.U * 2, k.Y(0.92f), sx - k.U * 2, k.Y(0.92f));
        Bunny(k, k.X(0.12f), k.Y(0.62f), k.U * 8);
    }

    private static SKPath Ring(float x, float y, float r)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x, y, r);
        return b.Detach();
    }

    /// <summary>A sitting rabbit facing right, ears up.</summary>
    private static void Bunny(Kit k, float x, float ground, float s)
    {
        var fur = C(0xB8A898);
        k.Shadow(x, ground, s * 0.6f, s * 0.08f);
        k.Circle(x - s * 0.5f, ground - s * 0.4f, s * 0.18f, SKColors.White, 0.6f);
        k.Oval(x - s * 0.1f, ground - s * 0.4f, s * 0.5f, s * 0.4f, fur);
        k.Oval(x + s * 0.18f, ground - s * 1.25f, s * 0.1f, s * 0.35f, fur);
        k.Oval(x + s * 0.38f, ground - s * 1.2f, s * 0.1f, s * 0.33f, fur);
        k.Oval(x + s * 0.38f, ground - s * 1.2f, s * 0.05f, s * 0.25f, C(0xF4B8C0), 0f);
        k.Circle(x + s * 0.3f, ground - s * 0.8f, s * 0.3f, fur);
        k.Bead(x + s * 0.38f, ground - s * 0.85f, s * 0.05f);
        k.Dot(x + s * 0.58f, ground - s * 0.75f, s * 0.05f, C(0xE07080));
        k.Leaf(x + s * 0.55f, ground - s * 0.62f, x + s * 0.9f, ground - s * 0.75f, s * 0.1f, C(0x8CCB6A));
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
        k.Box2(x + w * 0.06f, ground - h * 0.42f, x + w * 0.42f, ground - h * 0.36f, C(0xF4F0E8), k.U * 0.5f);
        for (var i = 0; i < 3; i++)
        {
            k.Pot(x + w * (0.13f + i * 0.12f), ground - h * 0.42f, k.U * 4, C(0xD9734A));
            k.Flower(x + w * (0.13f + i * 0.12f), ground - h * 0.42f - k.U * 5, k.U * 1.2f, Petals[i]);
        }

        // Tools leaning by the door: a rake and a spade; a stack of pots.
        var tx = x + w / 2 + k.U * 4;
        k.Lines(C(0xB07A4A), k.U * 1.2f, tx, ground, tx + k.U * 4, ground - h * 0.9f);
        k.Lines(C(0x8A8A8A), k.U * 1.2f, tx + k.U * 1, ground - h * 0.9f, tx + k.U * 8, ground - h * 0.88f);
        for (var i = 0; i < 5; i++)
        {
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
            var fy = y - s * k.R(0.2f, 0.7f) * (1f - Math.Abs(fx - x) / s * 0.6f);
            k.Leaf(fx, fy, fx + k.U * 3, fy + k.U * 2, k.U * 1.3f, C(0x4E9A3A));
            k.Flower(fx, fy, k.U * 2f, Petals[i % Petals.Length]);
        }

        k.Poly(C(0x3E7EC0), x - s, y - s * 0.25f, x + s, y - s * 0.25f, x + s * 0.7f, y + s * 0.3f, x - s * 0.6f, y + s * 0.3f);
        k.Lines(C(0x2E5E90), k.U * 0.8f, x - s * 0.85f, y, x + s * 0.85f, y);
        k.Circle(x + s * 0.75f, y + s * 0.4f, s * 0.25f, C(0x3B3B3B));
        k.Circle(x + s * 0.75f, y + s * 0.4f, s * 0.1f, C(0xB8C0C8));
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
            k.Lines(C(0xA07040), k.U * 1f, lx - k.U * 6 * t, ry, lx + k.U * 8 - k.U * 6 * t, ry);
        }

        var bx = k.X(0.22f);
        var by = k.Y(0.92f);
        for (var i = 0; i < 7; i++)
        {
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
        Yard(k, Evening with { Top = C(0xE8846A) }, horizon, fence: false, behind: b => b.Sun(b.X(0.8f), b.Y(0.35f), b.U * 10, C(0xFFC860)));
        for (var i = 0; i < 14; i++)
        {
            var px = k.X(k.R(0f, 1f));
            var py = k.Y(k.R(0.62f, 0.98f));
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
        k.Box2(x - k.U * 24, k.Y(0.38f), x + k.U * 24, k.Y(0.46f), C(0xD8453A), k.U * 2);
        k.Box2(x - k.U * 2, k.Y(0.5f), x + k.U * 2, k.Y(0.54f), C(0xFFD23F), k.U, 0.5f);
        for (var i = 0; i < 5; i++)
        {
            k.Lines(C(0xE8C85A), k.U * 0.8f, x - k.U * 24, k.Y(0.42f), x - k.U * (27 + i % 2 * 2), k.Y(0.4f + i * 0.01f));
            k.Lines(C(0xE8C85A), k.U * 0.8f, x + k.U * 24, k.Y(0.42f), x + k.U * (27 + i % 2 * 2), k.Y(0.4f + i * 0.01f));
        }

        k.Circle(x, k.Y(0.3f), k.U * 8, C(0xF4E2B0));
        k.Bead(x - k.U * 3, k.Y(0.29f), k.U * 1);
        k.Bead(x + k.U * 3, k.Y(0.29f), k.U * 1);
        k.Curve(C(0x3B2A22), k.U * 0.6f, x - k.U * 3, k.Y(0.33f), x, k.Y(0.345f), x + k.U * 3, k.Y(0.33f));
        k.Box2(x - k.U * 13, k.Y(0.22f), x + k.U * 13, k.Y(0.24f), C(0x8A6042), k.U);
        k.Box2(x - k.U * 7, k.Y(0.13f), x + k.U * 7, k.Y(0.23f), C(0x8A6042), k.U * 2);
        k.Bird(x + k.U * 18, k.Y(0.38f), k.U * 5, C(0x2E2E38), C(0x4A4A58), C(0xF0A43A));
        k.Birds(k.X(0.55f), k.Y(0.05f), k.X(0.95f), k.Y(0.2f), 4, C(0x2E2E38));
    }

    private static void Topiary(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Yard(k, Lilac, horizon, fence: false);
        k.Poly(C(0xE4D2B0), k.X(0.45f), horizon + k.U * 4, k.X(0.55f), horizon + k.U * 4, k.X(0.75f), k.Box.Bottom + k.U, k.X(0.25f), k.Box.Bottom + k.U);
        k.Stones(new SKRect(k.X(0.38f), k.Y(0.6f), k.X(0.62f), k.Box.Bottom), 14, C(0xC9C2B4));
        // Clipped figures on plinths: a peacock, a spiral, a rabbit at the back; a ball tree and a bird in front.
        var figures = new[] { (0.2f, 0.66f, 0.7f, 0), (0.5f, 0.6f, 0.55f, 1), (0.8f, 0.66f, 0.7f, 2), (0.2f, 0.95f, 1f, 3), (0.8f, 0.95f, 1f, 4) };
        foreach (var (fx, fy, scale, kind) in figures)
        {
            Clipped(k, k.X(fx), k.Y(fy), k.U * 16 * scale, kind);
        }

        // Shears left open on the path, clippings round them.
        var sx = k.X(0.52f);
        var sy = k.Y(0.88f);
        k.Lines(C(0xA0A8B0), k.U * 1.2f, sx - k.U * 6, sy - k.U * 3, sx + k.U * 2, sy);
        k.Lines(C(0xA0A8B0), k.U * 1.2f, sx - k.U * 6, sy + k.U * 3, sx + k.U * 2, sy);
        k.Lines(C(0xE0302A), k.U * 2, sx + k.U * 2, sy, sx + k.U * 8, sy - k.U * 3);
        k.Lines(C(0xE0302A), k.U * 2, sx + k.U * 2, sy, sx + k.U * 8, sy + k.U * 3);
        for (var i = 0; i < 10; i++)
        {
            var cx = sx + k.U * k.R(-12f, 12f);
            var cy = sy + k.U * k.R(-6f, 6f);
            k.Leaf(cx, cy, cx + k.U * 1.5f, cy - k.U, k.U * 0.6f, C(0x3F8A4A));
        }
    }

    /// <summary>One topiary figure standing on the ground at (x, ground), with leafy texture.</summary>
    private static void Clipped(Kit k, float x, float ground, float s, int kind)
    {
        var hedge = C(0x3F8A4A);
        using var shape = new SKPathBuilder();
        k.Box2(x - s * 0.5f, ground - s * 0.35f, x + s * 0.5f, ground, C(0xD9D2C4), s * 0.05f);
        var top = ground - s * 0.35f;
        switch (kind)
        {
            case 0:
                // Peacock: a fan of a tail behind a round body and a small head.
                for (var f = 0; f < 7; f++)
                {
                    var a = MathF.PI * (1.1f + f * 0.8f / 6);
                    shape.AddCircle(x + MathF.Cos(a) * s * 0.7f, top - s * 0.6f + MathF.Sin(a) * s * 0.7f, s * 0.28f);
                }

                shape.AddOval(new SKRect(x - s * 0.3f, top - s * 0.7f, x + s * 0.3f, top));
                shape.AddCircle(x + s * 0.1f, top - s * 0.95f, s * 0.15f);
                break;
            case 1:
                for (var t = 0; t < 4; t++)
                {
                    var r = s * (0.5f - t * 0.1f);
                    shape.AddOval(new SKRect(x - r, top - s * (0.3f + t * 0.45f) - r * 0.45f, x + r, top - s * (0.3f + t * 0.45f) + r * 0.45f));
                }

                shape.AddCircle(x, top - s * 2.1f, s * 0.12f);
                break;
            case 2:
                // Rabbit: body, head and two tall ears.
                shape.AddOval(new SKRect(x - s * 0.45f, top - s * 0.7f, x + s * 0.4f, top));
                shape.AddCircle(x + s * 0.25f, top - s * 0.85f, s * 0.25f);
                shape.AddOval(new SKRect(x + s * 0.08f, top - s * 1.55f, x + s * 0.22f, top - s * 0.95f));
                shape.AddOval(new SKRect(x + s * 0.28f, top - s * 1.5f, x + s * 0.42f, top - s * 0.95f));
                shape.AddCircle(x - s * 0.45f, top - s * 0.3f, s * 0.12f);
                break;
            case 3:
                k.Lines(Kit.Bark, s * 0.08f, x, top, x, top - s * 0.8f);
                shape.AddCircle(x, top - s * 1.2f, s * 0.5f);
                shape.AddCircle(x, top - s * 1.95f, s * 0.28f);
                break;
            default:
                // A bird with a long tail, perched on a ball.
                shape.AddCircle(x, top - s * 0.35f, s * 0.35f);
                shape.AddOval(new SKRect(x - s * 0.35f, top - s * 1.1f, x + s * 0.3f, top - s * 0.6f));
                shape.AddCircle(x + s * 0.35f, top - s * 1.1f, s * 0.17f);
                shape.AddOval(new SKRect(x - s * 0.85f, top - s * 1.3f, x - s * 0.2f, top - s * 1f));
                break;
        }

        using var whole = shape.Snapshot();
        using var outline = whole.Simplify() ?? whole;
        k.Shape(outline, hedge);
        k.Dots(outline, Kit.Light(hedge, 0.2f), s * 0.1f, s * 0.025f);
        if (kind == 0)
        {
            for (var f = 0; f < 7; f++)
            {
                var a = MathF.PI * (1.1f + f * 0.8f / 6);
                k.Dot(x + MathF.Cos(a) * s * 0.75f, top - s * 0.6f + MathF.Sin(a) * s * 0.75f, s * 0.07f, C(0x2E6AB8));
            }
        }

        if (kind == 4)
        {
            k.PolyEdge(C(0xE8A33D), 0.6f, x + s * 0.5f, top - s * 1.13f, x + s * 0.68f, top - s * 1.08f, x + s * 0.5f, top - s * 1.03f);
        }
    }

    private static void Fountain(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.42f);
        Yard(k, Soft, horizon, fence: false, back: Backdrop.Wall);
        // Gravel paths quartering square flower beds, the fountain at the crossing.
        k.Box2(k.Box.Left - k.U, k.Y(0.5f), k.Box.Right + k.U, k.Box.Bottom + k.U, C(0xE4D8BE), 0f, 0f);
        using (var gravel = new SKPathBuilder())
        {
            gravel.AddRect(new SKRect(k.Box.Left, k.Y(0.5f), k.Box.Right, k.Box.Bottom));
            using var clip = gravel.Snapshot();
            k.Dots(clip, C(0xCFC2A4), k.U * 2.4f, k.U * 0.45f);
        }

        var beds = new[] { (0.02f, 0.55f, 0.36f, 0.72f), (0.64f, 0.55f, 0.98f, 0.72f), (0.02f, 0.8f, 0.36f, 1.02f), (0.64f, 0.8f, 0.98f, 1.02f) };
        for (var i = 0; i < beds.Length; i++)
        {
            var (l, t, r, b) = beds[i];
            k.Box2(k.X(l), k.Y(t), k.X(r), k.Y(b), C(0x3F8A4A), k.U * 2);
            k.Flowers(new SKRect(k.X(l) + k.U * 3, k.Y(t) + k.U * 3, k.X(r) - k.U * 3, k.Y(b) - k.U * 2), 10, Petals[i], Petals[(i + 2) % Petals.Length]);
        }

        var x = k.X(0.5f);
        var y = k.Y(0.78f);
        k.Oval(x, y, k.U * 22, k.U * 7, C(0xC9C2B4));
        k.Oval(x, y - k.U, k.U * 19, k.U * 5, C(0x6FB7E0), 0.6f);
        k.Ripples(new SKRect(x - k.U * 14, y - k.U * 3, x + k.U * 14, y + k.U * 2), 6, SKColors.White);
        k.Box2(x - k.U * 2.5f, y - k.U * 22, x + k.U * 2.5f, y, C(0xD9D2C4), k.U);
        k.Oval(x, y - k.U * 22, k.U * 10, k.U * 3, C(0xD9D2C4));
        k.Box2(x - k.U * 1.5f, y - k.U * 32, x + k.U * 1.5f, y - k.U * 22, C(0xD9D2C4), k.U);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var j = 0; j < 3; j++)
            {
                k.Curve(Kit.Fade(C(0xBFE6F5), 0.9f), k.U * 1.2f, x, y - k.U * 33, x + side * k.U * (5 + j * 3), y - k.U * (38 - j), x + side * k.U * (10 + j * 3), y - k.U * (23 - j * 6));
            }
        }

        k.Pot(k.X(0.42f), k.Y(0.6f), k.U * 6, C(0xD9734A));
        k.Pot(k.X(0.58f), k.Y(0.6f), k.U * 6, C(0xD9734A));
        k.Bird(x + k.U * 15, y - k.U * 8, k.U * 4, C(0xF4F0E8), C(0xFFFFFF), C(0xF0A43A));
    }

    private static void RainyDay(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        // Puddles on the lawn, a yellow umbrella over a pair of wellies, a rainbow breaking through behind the cottage.
        Yard(k, new Sky(C(0x8C9CB0), C(0xD0D8E0), false), horizon, behind: Rainbow, back: Backdrop.Cottage);
        k.Clouds(k.Box.Top + k.U * 5, k.Y(0.15f), 5, C(0xB8C0CC), 1.2f);
        foreach (var (px, py, rx) in new[] { (0.3f, 0.85f, 20f), (0.75f, 0.72f, 14f) })
        {
            k.Oval(k.X(px), k.Y(py), k.U * rx, k.U * rx / 4, C(0x9CC0D8));
            for (var i = 0; i < 4; i++)
            {
                var rx0 = k.X(px) + k.U * k.R(-rx * 0.6f, rx * 0.6f);
                var ry0 = k.Y(py) + k.U * k.R(-1f, 1f);
                using var ring = new SKPathBuilder();
                ring.AddOval(new SKRect(rx0 - k.U * 2, ry0 - k.U * 0.6f, rx0 + k.U * 2, ry0 + k.U * 0.6f));
                k.Stroke(ring, C(0xE8F4FF), k.U * 0.4f);
            }
        }

        // A sparrow bathing in the far puddle.
        k.Bird(k.X(0.78f), k.Y(0.7f), k.U * 4, C(0x9A6B47), C(0xE8D4B8), C(0x3B2A22));
        var x = k.X(0.55f);
        var ground = k.Y(0.9f);
        foreach (var dx in new[] { -k.U * 5, k.U * 5 })
        {
            k.Box2(x + dx - k.U * 3.5f, ground - k.U * 16, x + dx + k.U * 3.5f, ground, C(0xE0302A), k.U * 1.5f);
            k.Box2(x + dx - k.U * 3.5f, ground - k.U * 3, x + dx + k.U * 7, ground, C(0xE0302A), k.U * 1.5f);
            k.Box2(x + dx - k.U * 3.8f, ground - k.U * 16, x + dx + k.U * 3.8f, ground - k.U * 14, C(0xB82020), k.U * 0.5f);
        }

        k.Lines(C(0x3B2A22), k.U, x - k.U * 18, ground - k.U * 2, x - k.U * 10, ground - k.U * 38);
        using (var canopy = new SKPathBuilder())
        {
            var cx = x - k.U * 10;
            var cy = ground - k.U * 38;
            canopy.MoveTo(cx - k.U * 22, cy + k.U * 6);
            canopy.QuadTo(cx, cy - k.U * 18, cx + k.U * 22, cy + k.U * 6);
            for (var i = 0; i < 4; i++)
            {
                canopy.QuadTo(cx + k.U * (16.5f - i * 11), cy + k.U * 2, cx + k.U * (11 - i * 11), cy + k.U * 6);
            }

            canopy.Close();
            k.Shape(canopy, C(0xFFD23F));
        }

        for (var i = 0; i < 80; i++)
        {
            var rx = k.X(k.R(0f, 1f));
            var ry = k.Y(k.R(0f, 1f));
            k.Lines(Kit.Fade(C(0x6A8AB8), 0.7f), k.U * 0.4f, rx, ry, rx - k.U, ry + k.U * 3);
        }

        k.Tulip(k.X(0.1f), k.Y(0.98f), k.U * 14, C(0xFF4F6A));
        k.Tulip(k.X(0.16f), k.Y(0.99f), k.U * 12, C(0xFFD23F));
        k.Tulip(k.X(0.9f), k.Y(0.98f), k.U * 13, C(0xB98CF0));
    }

    private static void Rainbow(Kit k)
    {
        var colours = new[] { C(0xFF6B6B), C(0xFFB84D), C(0xFFE66D), C(0x7BD389), C(0x6FB7FF) };
        for (var i = 0; i < colours.Length; i++)
        {
            using var arc = new SKPathBuilder();
            var r = k.U * (48 - i * 3);
            arc.AddArc(new SKRect(k.X(0.55f) - r, k.Y(0.45f) - r, k.X(0.55f) + r, k.Y(0.45f) + r), 180, 180);
            k.Stroke(arc, Kit.Fade(colours[i], 0.7f), k.U * 3);
        }
    }

    private static void NightGarden(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.5f);
        Yard(k, Starry, horizon, behind: b => b.Moon(b.X(0.15f), b.Y(0.15f), b.U * 7, C(0xFFF3C4), Starry.Top), back: Backdrop.Cottage);
        // Paper lanterns on a line, white night flowers, moths round a glowing lamp.
        k.Curve(C(0x1B1B2E), k.U * 0.4f, k.Box.Left, k.Y(0.3f), k.X(0.5f), k.Y(0.42f), k.Box.Right, k.Y(0.28f));
        var lanterns = new[] { C(0xFF8A5A), C(0xFFD23F), C(0xFF6FA0), C(0x8AD8FF) };
        for (var i = 0; i < 7; i++)
        {
            var t = (i + 0.5f) / 7;
            var lx = k.X(t);
            var ly = k.Y(0.3f) + (k.Y(0.42f) - k.Y(0.3f)) * 4 * t * (1 - t) + k.U * 4;
            k.Glow(lx, ly, k.U * 10, lanterns[i % 4], 0.6f);
            k.Oval(lx, ly, k.U * 3.5f, k.U * 4.5f, lanterns[i % 4], 0.6f);
            k.Lines(Kit.Dark(lanterns[i % 4], 0.3f), k.U * 0.4f, lx - k.U * 3, ly, lx + k.U * 3, ly);
        }

        var x = k.X(0.7f);
        var ground = k.Y(0.9f);
        k.Lines(C(0x2B2B3A), k.U * 1.6f, x, ground, x, k.Y(0.55f));
        k.Glow(x, k.Y(0.53f), k.U * 22, C(0xFFE6A0), 0.6f);
        k.Box2(x - k.U * 4, k.Y(0.5f), x + k.U * 4, k.Y(0.57f), C(0xFFE6A0), k.U);
        k.PolyEdge(C(0x2B2B3A), 0.6f, x - k.U * 5, k.Y(0.5f), x, k.Y(0.46f), x + k.U * 5, k.Y(0.5f));
        for (var i = 0; i < 5; i++)
        {
            k.Butterfly(x + k.U * k.R(-14f, 14f), k.Y(0.5f) + k.U * k.R(-12f, 10f), k.U * 1.8f, C(0xE8DCC8));
        }

        for (var i = 0; i < 30; i++)
        {
            k.Flower(k.X(k.R(0f, 1f)), k.Y(k.R(0.6f, 0.98f)), k.U * 1.6f, C(0xF4F0FF), C(0xFFE6A0));
        }

        k.Bush(k.X(0.25f), k.Y(0.8f), k.U * 14, C(0x2F5A40));
        k.Bird(k.X(0.25f), k.Y(0.62f), k.U * 6, C(0x8A8070), C(0xE8DCC8), C(0xF0A43A));
    }

    private static void FlowerStall(SKCanvas canvas, SKRect box, SeededRandom rng)
    {
        var k = new Kit(canvas, box, rng);
        var horizon = k.Y(0.45f);
        Yard(k, Noon, horizon, fence: false);
        k.Bunting(k.Box.Left, k.Box.Right, k.Y(0.08f), k.U * 4, C(0xFF6FA0), C(0xFFD23F), C(0x6FB7FF), C(0x7BD389));
        // A striped awning over shelves of buckets, each bucket its own flower.
        var l = k.X(0.08f);
        var r = k.X(0.92f);
        var top = k.Y(0.2f);
        var stripes = 8;
        for (var i = 0; i < stripes; i++)
        {
            var x0 = l + (r - l) * i / stripes;
            var x1 = l + (r - l) * (i + 1) / stripes;
            k.Poly(i % 2 == 0 ? C(0xF4F0E8) : C(0x4EAE8A), x0, top, x1, top, x1, top + k.U * 10, x0, top + k.U * 10);
            k.Oval((x0 + x1) / 2, top + k.U * 10, (x1 - x0) / 2, k.U * 3, i % 2 == 0 ? C(0xF4F0E8) : C(0x4EAE8A), 0.8f);
        }

        k.Box2(l, top + k.U * 10, l + k.U * 2, k.Y(0.95f), C(0x8A5A3B), 0f);
        k.Box2(r - k.U * 2, top + k.U * 10, r, k.Y(0.95f), C(0x8A5A3B), 0f);
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var sy = k.Y(0.5f + shelf * 0.2f);
            k.Box2(l, sy, r, sy + k.U * 2.5f, C(0xB07A4A), k.U * 0.5f);
            var n = Math.Max(4, (int)((r - l) / (k.U * 14)));
            for (var i = 0; i < n; i++)
            {
                var bx = l + (r - l) * (i + 0.5f) / n;
                var colour = Petals[(i + shelf * 2) % Petals.Length];
                for (var f = 0; f < 5; f++)
                {
                    var fx = bx + k.U * (f - 2) * 2.2f;
                    var fy = sy - k.U * (11 + f % 2 * 3);
                    k.Lines(C(0x4E9A3A), k.U * 0.5f, fx, fy, bx, sy - k.U * 4);
                    if (shelf == 1)
                    {
                        k.Tulip(fx, fy + k.U * 4, k.U * 4, colour);
                    }
                    else if (shelf == 2)
                    {
                        k.Rose(fx, fy, k.U * 1.8f, colour);
                    }
                    else
                    {
                        k.Flower(fx, fy, k.U * 1.5f, colour);
                    }
                }

                k.Poly(i % 2 == 0 ? C(0xA0A8B0) : C(0x8CC0E0), bx - k.U * 4.5f, sy - k.U * 7, bx + k.U * 4.5f, sy - k.U * 7, bx + k.U * 3.5f, sy, bx - k.U * 3.5f, sy);
            }
        }
    }
}
