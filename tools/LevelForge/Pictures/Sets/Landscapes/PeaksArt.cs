using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Landscapes.Facets;
using static Tangloom.LevelForge.Pictures.Sets.Landscapes.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Landscapes;

/// <summary>
/// Prism Peaks: the alpine world in a faceted, low-poly style that suits the pack's triangle
/// pieces. Skies and slopes are meshes of flat triangles; peaks have a lit and a shaded face.
/// </summary>
public sealed class PeaksArt : PackArt
{
    private static readonly SKColor Rock = Hex(0x8A8AA8);
    private static readonly SKColor Pasture = Hex(0x7CC45A);
    private static readonly SKColor Pine = Hex(0x2E7A4A);
    private static readonly SKColor Timber = Hex(0x9A5A3A);

    public override string Theme => "mountains";

    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("summit at sunrise", Summit),
        new("glacier lake", GlacierLake),
        new("cable car", CableCar),
    ];

    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng) => Summit(canvas, box, rng);

    private enum Light
    {
        Day,
        Dawn,
        Night,
    }

    private static void Heavens(SKCanvas c, Lay lay, SeededRandom rng, Light light, float horizon)
    {
        var (top, bottom) = light switch
        {
            Light.Dawn => (Hex(0x6A7AD0), Hex(0xFFB88A)),
            Light.Night => (Hex(0x141A48), Hex(0x4A4A90)),
            _ => (Hex(0x3E9AE8), Hex(0xC8ECFF)),
        };
        Mesh(c, rng, lay.Band(0, 1), lay.S(0.13f), top, Mix(top, bottom, Math.Min(1, 1 / Math.Max(0.3f, horizon))), 0.05f);
        if (light == Light.Night)
        {
            Stars(c, rng, lay.Band(0, horizon), 80, lay.S(0.006f), Hex(0xFFF4D0));
        }
        else
        {
            Birds(c, rng, lay.Band(0.05f, horizon * 0.6f), 4, lay.S(0.015f), Hex(0x3A3A5A));
        }
    }

    /// <summary>A far range of pale peaks across the whole width.</summary>
    private static void Range(SKCanvas c, Lay lay, SeededRandom rng, float baseY, float height, SKColor rock, float snow = 0.6f)
    {
        var count = Math.Max(4, (int)(lay.W / lay.S(0.28f)));
        for (var i = 0; i <= count; i++)
        {
            var x = lay.X((i + rng.Float(-0.3f, 0.3f)) / count);
            var h = lay.S(height) * rng.Float(0.7f, 1.1f);
            Peak(c, rng, x, lay.Y(baseY), h, h * rng.Float(0.9f, 1.3f), rock, snow, lay.Line * 0.7f, 4);
        }
    }

    /// <summary>A faceted green slope with small flowers and stones.</summary>
    private static SKPath Meadow(SKCanvas c, Lay lay, SeededRandom rng, float top, float amp = 0.03f, int flowers = 40)
    {
        var path = Slope(c, lay, rng, top, amp, Hex(0x9AD86A), Hex(0x4FA040), lay.S(0.12f));
        Flowers(c, rng, path, flowers, lay.S(0.018f), Hex(0xFFFFFF), Hex(0xFFD23F), Hex(0xB48CFF), Hex(0xFF6F8A));
        return path;
    }

    private static void Summit(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Dawn, 0.6f);
        var u = lay.S(1);
        Sun(c, lay.X(0.8f), lay.Y(0.22f), u * 0.08f, Hex(0xFFE070), Hex(0xFFD0A0));
        Range(c, lay, rng, 0.62f, 0.22f, Hex(0xA8A0C8));
        // One great peak fills the middle, flanked by two shoulders.
        Peak(c, rng, lay.X(0.26f), lay.Y(0.72f), u * 0.42f, u * 0.42f, Hex(0x7A7AA0), 0.55f, lay.Line);
        Peak(c, rng, lay.X(0.78f), lay.Y(0.74f), u * 0.36f, u * 0.4f, Hex(0x7A7AA0), 0.5f, lay.Line);
        Peak(c, rng, lay.X(0.5f), lay.Y(0.8f), u * 0.72f, u * 0.5f, Rock, 0.42f, lay.Line, 7);
        using var foothills = Slope(c, lay, rng, 0.72f, 0.03f, Hex(0x5AA060), Hex(0x2E6A4A), lay.S(0.1f));
        for (var i = 0; i < 14; i++)
        {
            Fir(c, lay.X(rng.Float(0, 1)), lay.Y(rng.Float(0.76f, 0.84f)), u * rng.Float(0.06f, 0.1f), Hex(0x1E5A3A), lay.Line * 0.6f);
        }

        using var meadow = Meadow(c, lay, rng, 0.84f, 0.02f, 30);
        for (var i = 0; i < 9; i++)
        {
            var x = lay.X((i + 0.5f) / 9);
            if (MathF.Abs(x - lay.X(0.5f)) < u * 0.12f)
            {
                continue;
            }

            Fir(c, x, lay.Y(0.92f) + rng.Float(0, u * 0.05f), u * rng.Float(0.14f, 0.22f), Pine, lay.Line);
        }

        // A flag on the very top.
        var top = new SKPoint(lay.X(0.5f), lay.Y(0.8f) - u * 0.72f);
        Line(c, top.X, top.Y, top.X, top.Y - u * 0.07f, Hex(0x3A2A2A), lay.S(0.006f));
        using var flag = Poly(top.X, top.Y - u * 0.07f, top.X + u * 0.06f, top.Y - u * 0.055f, top.X, top.Y - u * 0.04f);
        Flat(c, flag, Hex(0xE8463A));
    }

    private static void GlacierLake(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.5f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.52f, 0.3f, Hex(0x9AA0C8), 0.45f);
        // The glacier tongue spills down to the lake.
        using var ice = Poly(lay.X(0.35f), lay.Y(0.3f), lay.X(0.6f), lay.Y(0.28f), lay.X(0.7f), lay.Y(0.55f), lay.X(0.28f), lay.Y(0.56f));
        Mesh(c, rng, new SKRect(lay.X(0.28f), lay.Y(0.28f), lay.X(0.7f), lay.Y(0.56f)), u * 0.08f, Hex(0xF2F8FF), Hex(0xA8D8F0), 0.08f, ice);
        Stroke(c, ice, Hex(0x6A8AB0), lay.Line);
        // Turquoise lake with the peaks mirrored in it.
        var lake = new SKRect(lay.X(-0.02f), lay.Y(0.55f), lay.X(1.02f), lay.Y(0.82f));
        Mesh(c, rng, lake, u * 0.1f, Hex(0x4AC8D8), Hex(0x1A8AA8), 0.07f);
        c.Save();
        c.ClipRect(lake, SKClipOperation.Intersect, true);
        c.Scale(1, -0.5f, 0, lay.Y(0.55f));
        using var mirror = new SKPaint { Color = SKColors.White.WithAlpha(60) };
        for (var i = 0; i < 5; i++)
        {
            var x = lay.X(0.1f + i * 0.2f);
            using var ghost = Poly(x - u * 0.2f, lay.Y(0.55f), x, lay.Y(0.55f) - u * 0.3f, x + u * 0.2f, lay.Y(0.55f));
            c.DrawPath(ghost, mirror);
        }

        c.Restore();
        for (var i = 0; i < 6; i++)
        {
            var y = lay.Y(0.6f + i * 0.035f);
            var x = lay.X(rng.Float(0.1f, 0.8f));
            Line(c, x, y, x + u * rng.Float(0.08f, 0.2f), y, Hex(0xD8F8FF).WithAlpha(200), lay.S(0.005f));
        }

        // Icebergs floating, stony shore in front with firs and a hiker.
        for (var i = 0; i < 3; i++)
        {
            var x = lay.X(0.25f + i * 0.22f);
            var y = lay.Y(0.65f + (i % 2) * 0.06f);
            using var berg = Poly(x - u * 0.05f, y, x - u * 0.02f, y - u * 0.04f, x + u * 0.02f, y - u * 0.05f, x + u * 0.05f, y);
            Fill(c, berg, Hex(0xE8F6FF), lay.Line * 0.7f);
        }

        using var shore = Slope(c, lay, rng, 0.84f, 0.02f, Hex(0xB8B0A0), Hex(0x8A8070), lay.S(0.08f));
        for (var i = 0; i < 7; i++)
        {
            Boulder(c, rng, lay.X(rng.Float(0.05f, 0.95f)), lay.Y(rng.Float(0.9f, 1.0f)), u * rng.Float(0.03f, 0.06f), Hex(0x9A9AAA), lay.Line);
        }

        Fir(c, lay.X(0.08f), lay.Y(0.92f), u * 0.3f, Pine, lay.Line);
        Fir(c, lay.X(0.92f), lay.Y(0.94f), u * 0.34f, Pine, lay.Line);
        Hiker(c, lay.X(0.7f), lay.Y(0.95f), u * 0.12f, Hex(0xE8463A), lay.Line);
    }

    private static void Hiker(SKCanvas c, float x, float ground, float s, SKColor jacket, float line)
    {
        Line(c, x - s * 0.1f, ground - s * 0.45f, x - s * 0.15f, ground, Hex(0x3A4A6A), s * 0.12f);
        Line(c, x + s * 0.1f, ground - s * 0.45f, x + s * 0.15f, ground, Hex(0x3A4A6A), s * 0.12f);
        using var pack = Rect(x - s * 0.3f, ground - s * 0.9f, x - s * 0.05f, ground - s * 0.5f, s * 0.06f);
        Fill(c, pack, Hex(0xF2A81D), line);
        using var body = Rect(x - s * 0.15f, ground - s * 0.95f, x + s * 0.15f, ground - s * 0.42f, s * 0.08f);
        Fill(c, body, jacket, line);
        using var head = Circle(x + s * 0.02f, ground - s * 1.08f, s * 0.12f);
        Fill(c, head, Hex(0xF0C8A0), line);
        using var cap = new SKPathBuilder();
        cap.AddArc(new SKRect(x - s * 0.11f, ground - s * 1.22f, x + s * 0.15f, ground - s * 0.98f), 180, 180);
        Fill(c, cap, Hex(0x3E6AC8), line * 0.7f);
        Line(c, x + s * 0.2f, ground - s * 0.7f, x + s * 0.3f, ground, Hex(0x5A5A6A), s * 0.04f);
    }

    private static void CableCar(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Heavens(c, lay, rng, Light.Day, 0.55f);
        var u = lay.S(1);
        Range(c, lay, rng, 0.6f, 0.28f, Hex(0x9AA0C8), 0.5f);
        Peak(c, rng, lay.X(0.85f), lay.Y(0.75f), u * 0.55f, u * 0.4f, Rock, 0.5f, lay.Line, 6);
        using var slope = Slope(c, lay, rng, 0.72f, 0.04f, Hex(0x8AC85A), Hex(0x3E8A3A), lay.S(0.1f));
        for (var i = 0; i < 12; i++)
        {
            Fir(c, lay.X(rng.Float(0, 1)), lay.Y(rng.Float(0.8f, 1.0f)), u * rng.Float(0.1f, 0.2f), Pine, lay.Line);
        }

        // The cable runs from the valley station up to the summit station.
        var low = new SKPoint(lay.X(0.05f), lay.Y(0.78f));
        var high = new SKPoint(lay.X(0.85f), lay.Y(0.75f) - u * 0.52f);
        using var station = Rect(high.X - u * 0.08f, high.Y - u * 0.02f, high.X + u * 0.08f, high.Y + u * 0.1f);
        Fill(c, station, Hex(0xE8E0D0), lay.Line);
        using var stationRoof = Poly(high.X - u * 0.1f, high.Y - u * 0.02f, high.X, high.Y - u * 0.08f, high.X + u * 0.1f, high.Y - u * 0.02f);
        Fill(c, stationRoof, Hex(0xC8463A), lay.Line);
        using var lowStation = Rect(low.X - u * 0.08f, low.Y - u * 0.04f, low.X + u * 0.1f, low.Y + u * 0.1f);
        Fill(c, lowStation, Hex(0xE8E0D0), lay.Line);
        for (var k = 0; k < 2; k++)
        {
            var off = k * u * 0.03f;
            Line(c, low.X, low.Y - off, high.X, high.Y + u * 0.02f - off, Hex(0x3A3A4A), lay.S(0.004f));
        }

        // A pylon halfway and the red cabin hanging from the cable.
        var mid = new SKPoint(low.X + (high.X - low.X) * 0.5f, low.Y + (high.Y - low.Y) * 0.5f);
        using var pylon = Poly(mid.X - u * 0.05f, lay.Y(0.82f), mid.X - u * 0.01f, mid.Y, mid.X + u * 0.01f, mid.Y, mid.X + u * 0.05f, lay.Y(0.82f));
        Stroke(c, pylon, Hex(0x5A5A6A), lay.S(0.01f));
        Hatch(c, pylon, 45, u * 0.04f, Hex(0x5A5A6A), lay.S(0.004f));
        var t = 0.3f;
        var car = new SKPoint(low.X + (high.X - low.X) * t, low.Y + (high.Y - low.Y) * t);
        Line(c, car.X, car.Y, car.X, car.Y + u * 0.08f, Hex(0x3A3A4A), lay.S(0.008f));
        using var cabin = Rect(car.X - u * 0.09f, car.Y + u * 0.08f, car.X + u * 0.09f, car.Y + u * 0.22f, u * 0.02f);
        Fill(c, cabin, Hex(0xE8463A), lay.Line);
        using var glass = Rect(car.X - u * 0.075f, car.Y + u * 0.1f, car.X + u * 0.075f, car.Y + u * 0.15f, u * 0.01f);
        Fill(c, glass, Hex(0xC8ECFF), lay.Line * 0.7f);
        for (var k = 0; k < 3; k++)
        {
            Dot(c, car.X - u * 0.04f + k * u * 0.04f, car.Y + u * 0.135f, u * 0.012f, Hex(0xF0C8A0));
        }

        var t2 = 0.75f;
        var car2 = new SKPoint(low.X + (high.X - low.X) * t2, low.Y + (high.Y - low.Y) * t2 - u * 0.03f);
        Line(c, car2.X, car2.Y, car2.X, car2.Y + u * 0.05f, Hex(0x3A3A4A), lay.S(0.006f));
        using var cabin2 = Rect(car2.X - u * 0.05f, car2.Y + u * 0.05f, car2.X + u * 0.05f, car2.Y + u * 0.13f, u * 0.015f);
        Fill(c, cabin2, Hex(0xFFC928), lay.Line);
    }
}
