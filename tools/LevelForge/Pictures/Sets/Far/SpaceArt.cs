using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Far.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Far;

/// <summary>Star Voyage: rockets, planets and the people and creatures out there, on skies full of coloured nebulae so no piece is plain black.</summary>
public sealed class SpaceArt : PackArt
{
    public override string Theme => "space";

    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("ringed planet", Pic(RingedPlanet)),
        new("rocket launch", Pic(RocketLaunch)),
        new("astronaut over Earth", Pic(AstronautOverEarth)),
    ];

    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng) => RingedPlanet(new Kit(canvas, box, rng));

    private static Action<SKCanvas, SKRect, SeededRandom> Pic(Action<Kit> draw) => (canvas, box, rng) => draw(new Kit(canvas, box, rng));

    /// <summary>A night sky that is never plain: a gradient, three nebula clouds of different colours in different corners, stars.</summary>
    private static void DeepSky(Kit k, SKColor top, SKColor bottom, SKColor a, SKColor b, SKColor c, int stars = 260)
    {
        k.Sky(top, bottom);
        k.Nebula(k.X(k.R(0.05f, 0.3f)), k.Y(k.R(0.05f, 0.35f)), 32 * k.U, a);
        k.Nebula(k.X(k.R(0.7f, 0.95f)), k.Y(k.R(0.1f, 0.45f)), 30 * k.U, b);
        k.Nebula(k.X(k.R(0.3f, 0.7f)), k.Y(k.R(0.6f, 0.95f)), 36 * k.U, c);
        k.Stars(k.Box, stars);
    }

    private static void RingedPlanet(Kit k)
    {
        DeepSky(k, Hex(0x1B1450), Hex(0x3B1E6E), Hex(0xFF5FA8), Hex(0x3FC8FF), Hex(0x7A5CFF));
        var (cx, cy, r) = (k.X(0.5f), k.Y(0.5f), 28 * k.U);
        k.Ring(cx, cy, r * 1.9f, r * 0.45f, -14, Hex(0xF5C26B), front: false);
        k.Planet(cx, cy, r, Hex(0xFFD48A), Hex(0xD9663A), Hex(0xB8442A), 6);
        k.Ring(cx, cy, r * 1.9f, r * 0.45f, -14, Hex(0xF5C26B), front: true);
        k.Planet(k.X(0.14f), k.Y(0.78f), 7 * k.U, Hex(0x9FF0E0), Hex(0x2A8A9A));
        k.Planet(k.X(0.86f), k.Y(0.2f), 4.5f * k.U, Hex(0xE0C8FF), Hex(0x7A4AC8));
        k.Planet(k.X(0.82f), k.Y(0.85f), 3 * k.U, Hex(0xFFF0A0), Hex(0xC89A2A));
    }

    private static void RocketLaunch(Kit k)
    {
        k.Sky(Hex(0x2A2A7A), Hex(0x7A4AB0), Hex(0xFF9A7A), Hex(0xFFD8A0));
        k.Stars(new SKRect(k.Box.Left, k.Box.Top, k.Box.Right, k.Y(0.35f)), 90);
        k.Planet(k.X(0.82f), k.Y(0.16f), 6 * k.U, Hex(0xFFFBEA), Hex(0xC8C0E0));
        // Distant hills, the pad and its tower.
        k.Shape(k.Ground(k.Y(0.78f), 2 * k.U, 2.5f), Hex(0x6A4A9A), Hex(0x4A3A7A));
        k.Shape(k.Ground(k.Y(0.86f), 1.5f * k.U, 1.7f, 0.3f), Hex(0x4AA07A), Hex(0x2E7A5A));
        var (rx, ry, rh) = (k.X(0.52f), k.Y(0.42f), 46 * k.U);
        var towerX = rx - 17 * k.U;
        k.Shape(Rect(towerX - 3 * k.U, k.Y(0.2f), towerX + 3 * k.U, k.Y(0.88f)), Hex(0xE05A4A));
        k.Inside(Rect(towerX - 3 * k.U, k.Y(0.2f), towerX + 3 * k.U, k.Y(0.88f)), () => k.Stripes(3 * k.U, 0.6f * k.U, Hex(0x8A2A2A), 0.6f));
        for (var i = 0; i < 4; i++)
        {
            k.Segment(towerX + 3 * k.U, k.Y(0.3f + i * 0.13f), rx - 6 * k.U, k.Y(0.33f + i * 0.13f), Hex(0x8A2A2A), 0.8f * k.U);
        }

        // Smoke billowing out both ways from the pad.
        for (var i = 0; i < 9; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var d = (i / 2 + 1) * 9 * k.U;
            k.Ball(rx + side * d * k.R(0.9f, 1.2f), k.Y(0.88f) - k.R(0, 5) * k.U, k.R(6, 10) * k.U, Hex(0xFFFFFF), Hex(0xC8C0D8), 0.6f);
        }

        k.Rocket(rx, ry, rh, Hex(0xF2F2FA), Hex(0xE8463A));
        k.Shape(Rect(k.X(0), k.Y(0.92f), k.X(1), k.Y(1.01f)), Hex(0x8A8AA0), Hex(0x5A5A70));
        k.Inside(Rect(k.X(0), k.Y(0.92f), k.X(1), k.Y(1.01f)), () => k.Stripes(8 * k.U, 2.5f * k.U, Hex(0xFFD84A), -0.6f));
        for (var i = 0; i < 5; i++)
        {
            k.Flat(k.Cloud(k.X(k.R(0.05f, 0.95f)), k.Y(k.R(0.2f, 0.6f)), k.R(12, 20) * k.U, k.R(3, 5) * k.U), SKColors.White.WithAlpha(120));
        }
    }

    private static void AstronautOverEarth(Kit k)
    {
        DeepSky(k, Hex(0x0E1648), Hex(0x23105A), Hex(0x4A7AFF), Hex(0xFF7AD0), Hex(0x5AE0C8));
        // Earth's curve along the bottom, seas and land.
        var (ex, ey, er) = (k.X(0.3f), k.Y(1.05f) + 40 * k.U, 85 * k.U);
        k.Glow(ex, ey, er * 1.12f, Hex(0x7AD0FF), 200);
        k.Ball(ex, ey, er, Hex(0x6AC8FF), Hex(0x1A4AA8));
        using (var earth = Circle(ex, ey, er))
        {
            k.Inside(earth, () =>
            {
                for (var i = 0; i < 10; i++)
                {
                    var a = k.R(MathF.PI * 1.1f, MathF.PI * 1.9f);
                    var d = k.R(0.55f, 0.98f) * er;
                    var (x, y) = (ex + d * MathF.Cos(a), ey + d * MathF.Sin(a));
                    k.Shape(Smooth(x - 9 * k.U, y, x - 3 * k.U, y - 7 * k.U, x + 8 * k.U, y - 4 * k.U, x + 10 * k.U, y + 4 * k.U, x, y + 6 * k.U), Hex(0x8AE07A), Hex(0x3AA05A), 0.5f);
                }

                for (var i = 0; i < 8; i++)
                {
                    k.Flat(k.Cloud(ex + k.R(-0.9f, 0.9f) * er, ey - k.R(0.6f, 0.95f) * er, k.R(10, 18) * k.U, k.R(2, 3.5f) * k.U), SKColors.White.WithAlpha(200));
                }
            });
        }

        k.Planet(k.X(0.85f), k.Y(0.18f), 8 * k.U, Hex(0xF2F2F2), Hex(0x9A9AB0));
        k.Craters(Circle(k.X(0.85f), k.Y(0.18f), 8 * k.U), 6, 0.8f * k.U, 1.8f * k.U, Hex(0xB8B8C8));
        using var tb = new SKPathBuilder();
        tb.MoveTo(k.X(-0.02f), k.Y(0.3f));
        tb.CubicTo(k.X(0.25f), k.Y(0.1f), k.X(0.4f), k.Y(0.6f), k.X(0.58f), k.Y(0.46f));
        using var tether = tb.Detach();
        k.Stroke(tether, Hex(0xFFD84A), k.U * 0.8f, false);
        k.Astronaut(k.X(0.6f), k.Y(0.42f), 42 * k.U, Hex(0xFF7A3A), tilt: 18);
        k.Sparkle(k.X(0.15f), k.Y(0.15f), 3 * k.U, Hex(0xFFF0A0));
    }
}
