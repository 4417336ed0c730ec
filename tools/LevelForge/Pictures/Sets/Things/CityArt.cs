using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Things.CityKit;
using static Tangloom.LevelForge.Pictures.Sets.Things.Sketch;

namespace Tangloom.LevelForge.Pictures.Sets.Things;

/// <summary>City Lights: the city by day and by night, from one big tram to a busy night market.</summary>
public sealed class CityArt : PackArt
{
    public override string Theme => "city";

    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("red tram on the high street", On(Tram)),
        new("yellow taxi at the crossing", On(Taxi)),
        new("skyline at night", On(Skyline)),
    ];

    private static Action<SKCanvas, SKRect, SeededRandom> On(Action<Sketch> draw) => (canvas, box, rng) => draw(new Sketch(canvas, box, rng));

    /// <summary>A row of house fronts from one side of the box to the other.</summary>
    private static void Street(Sketch s, float ground, float height, bool night, int shift = 0)
    {
        var w = s.U * 26;
        var i = shift;
        for (var x = s.Box.Left - s.U * 4; x < s.Box.Right; x += w + s.U * 1.5f, i++)
        {
            House(s, x, ground, w, height * (0.8f + 0.2f * ((i * 7) % 3)), Walls[i % Walls.Length], night, i);
        }
    }

    private static void Tram(Sketch s)
    {
        var ground = s.Y(0.82f);
        s.DaySky(s.Part(0, 0, 1, 0.5f), Hex(0x7EC8F0), Hex(0xD8F0FF));
        Street(s, s.Y(0.66f), s.U * 46, false);
        Pavement(s, new SKRect(s.Box.Left, s.Y(0.66f), s.Box.Right, s.Y(0.72f)), Hex(0xD8CFC4));
        s.Backdrop(new SKRect(s.Box.Left, s.Y(0.72f), s.Box.Right, s.Box.Bottom), Hex(0x8A8FA3), Hex(0x6A6E82));
        s.Bricks(new SKRect(s.Box.Left, ground + s.U * 2, s.Box.Right, s.Box.Bottom), Hex(0x9A9CAE), Hex(0x70748A), s.U * 7, s.U * 3.5f);
        s.Bar(s.Box.Left, ground + s.U, s.Box.Right, ground + s.U, Hex(0xC8CCD8), s.U);
        s.Bar(s.Box.Left, ground + s.U * 6, s.Box.Right, ground + s.U * 6, Hex(0xC8CCD8), s.U);
        s.Seg(s.Box.Left, s.Y(0.12f), s.Box.Right, s.Y(0.14f), Hex(0x3C4A60), s.U * 0.5f);
        var len = Math.Min(s.W * 0.8f, s.U * 120);
        var x0 = s.Cx - len / 2;
        var h = len * 0.36f;
        s.Shadow(s.Cx, ground + s.U * 2, len * 0.55f, s.U * 2);
        s.Seg(s.Cx, ground - h, s.Cx - len * 0.1f, s.Y(0.13f), Hex(0x3C4A60), s.U * 0.6f);
        s.Rect(x0, ground - h, len, h * 0.92f, Hex(0xE04A3E), h * 0.18f);
        s.Rect(x0, ground - h * 0.42f, len, h * 0.16f, Hex(0xFFF2D8), 0, 0.6f);
        s.Rect(x0 + len * 0.04f, ground - h * 1.08f, len * 0.92f, h * 0.12f, Hex(0xB8322C), h * 0.05f);
        var doors = new[] { 0.18f, 0.68f };
        for (var i = 0; i < 6; i++)
        {
            var wx = x0 + len * (0.05f + i * 0.155f);
            s.Rect(wx, ground - h * 0.88f, len * 0.12f, h * 0.36f, Glass, s.U);
            s.Shine(wx + len * 0.03f, ground - h * 0.78f, len * 0.02f, h * 0.06f, 0.6f);
        }

        foreach (var d in doors)
        {
            s.Rect(x0 + len * d, ground - h * 0.88f, len * 0.1f, h * 0.8f, Hex(0xF2B630), s.U);
            s.Rect(x0 + len * (d + 0.015f), ground - h * 0.82f, len * 0.07f, h * 0.32f, Glass, s.U * 0.6f, 0.6f);
        }

        s.Disc(x0 + len * 0.985f, ground - h * 0.3f, h * 0.06f, Hex(0xFFF6C0), 0.6f);
        for (var i = 0; i < 4; i++)
        {
            Wheel(s, x0 + len * (0.14f + i * 0.24f), ground - h * 0.02f, h * 0.11f);
        }

        Lamp(s, s.X(0.06f), s.Y(0.7f), s.U * 30, false);
        Lamp(s, s.X(0.94f), s.Y(0.7f), s.U * 30, false);
    }

    private static void Taxi(Sketch s)
    {
        var ground = s.Y(0.9f);
        s.Bricks(s.Part(0, 0, 1, 0.6f), Hex(0xC8664E), Hex(0xE8D4C4), s.U * 11, s.U * 5.5f);
        var shop = Math.Min(s.W / 3f, s.U * 48);
        for (var i = 0; i < 3; i++)
        {
            var x = s.Cx + (i - 1.5f) * shop + s.U;
            s.Rect(x, s.Y(0.1f), shop - s.U * 2, s.Y(0.6f) - s.Y(0.1f), Colours[(i * 2 + 1) % Colours.Length]);
            Windows(s, new SKRect(x + s.U * 2, s.Y(0.14f), x + shop - s.U * 4, s.Y(0.34f)), 3, 1, false);
            Awning(s, x, s.Y(0.36f), shop - s.U * 2, s.U * 6, Walls[i * 3 % Walls.Length], Hex(0xFFF6E8));
            s.Rect(x + s.U * 3, s.Y(0.36f) + s.U * 9, shop * 0.5f, s.Y(0.6f) - s.Y(0.36f) - s.U * 10, Glass, s.U);
            s.Rect(x + shop * 0.62f, s.Y(0.36f) + s.U * 8, shop * 0.24f, s.Y(0.6f) - s.Y(0.36f) - s.U * 8, Dark(Colours[i], 0.3f), s.U);
        }

        Pavement(s, s.Part(0, 0.6f, 1, 0.68f), Hex(0xD8CFC4));
        Road(s, s.Y(0.7f), s.Box.Bottom);
        for (var x = s.Box.Left + s.U * 4; x < s.Box.Right; x += s.U * 12)
        {
            s.Rect(x, s.Y(0.72f), s.U * 6, s.Y(0.98f) - s.Y(0.72f), Hex(0xF5F2EA), s.U * 0.5f, 0.4f);
        }

        var light = s.X(0.1f);
        s.Bar(light, s.Y(0.66f), light, s.Y(0.25f), Hex(0x3C4A60), s.U * 1.2f);
        s.Rect(light - s.U * 3.5f, s.Y(0.08f), s.U * 7, s.U * 20, Hex(0x3C4A60), s.U * 1.5f);
        s.Disc(light, s.Y(0.08f) + s.U * 3.5f, s.U * 2.4f, Hex(0x70343A));
        s.Disc(light, s.Y(0.08f) + s.U * 10, s.U * 2.4f, Hex(0x806A30));
        s.Glow(light, s.Y(0.08f) + s.U * 16.5f, s.U * 6, Hex(0x60FF90), 0.5f);
        s.Disc(light, s.Y(0.08f) + s.U * 16.5f, s.U * 2.4f, Hex(0x50E080));
        Person(s, s.X(0.88f), s.Y(0.66f), s.U * 22, Hex(0x3E8DE8));
        Planter(s, s.X(0.7f), s.Y(0.66f), s.U * 10, Hex(0x9A6A48), Hex(0xFF7FA0));
        Car(s, s.Cx, ground, Math.Min(s.W * 0.7f, s.U * 95), Hex(0xF7C531), true);
    }

    private static void Skyline(Sketch s)
    {
        var water = s.Y(0.74f);
        s.NightSky(s.Part(0, 0, 1, 0.74f), Hex(0x141A48), Hex(0x5A3E8A));
        s.Moon(s.X(0.8f), s.Y(0.14f), s.U * 7);
        var x = s.Box.Left - s.U * 3;
        var i = 0;
        while (x < s.Box.Right)
        {
            var w = s.U * s.Rng.Float(11, 18);
            var h = s.H * s.Rng.Float(0.25f, 0.4f);
            Tower(s, x, water, w, h, Mix(Walls[i % Walls.Length], Hex(0x6070C0), 0.4f), true);
            x += w + s.U * 0.5f;
            i++;
        }

        x = s.Box.Left - s.U * 6;
        i = 3;
        while (x < s.Box.Right)
        {
            var w = s.U * s.Rng.Float(14, 22);
            var h = s.H * (i % 3 == 1 ? s.Rng.Float(0.45f, 0.6f) : s.Rng.Float(0.18f, 0.32f));
            Tower(s, x, water, w, h, Walls[i % Walls.Length], true, i % 3 == 1);
            x += w + s.U * s.Rng.Float(3, 9);
            i++;
        }

        s.Backdrop(new SKRect(s.Box.Left, water, s.Box.Right, s.Box.Bottom), Hex(0x2A2E6A), Hex(0x121640));
        s.Scatter(new SKRect(s.Box.Left, water + s.U, s.Box.Right, s.Box.Bottom), s.U * 6, (px, py, k) =>
            s.Seg(px - s.U * 2, py, px + s.U * 2, py, Fade(k % 3 == 0 ? Lit : Hex(0x8A90E0), 0.8f), s.U * 0.7f), 0.3f);
        s.Rect(s.Box.Left - s.U, water - s.U, s.W + s.U * 2, s.U * 2, Stone, 0, 0.6f);
    }
}
