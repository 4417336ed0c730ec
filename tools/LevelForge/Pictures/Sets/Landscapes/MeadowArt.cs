using SkiaSharp;
using Tangloom.LevelForge.Pictures.Illustration;
using Tangloom.Levels.Cutting;
using static Tangloom.LevelForge.Pictures.Sets.Landscapes.Kit;

namespace Tangloom.LevelForge.Pictures.Sets.Landscapes;

/// <summary>
/// Morning Meadow, the first pack: farm and meadow life in bright morning light. Its first
/// levels have only a few large pieces, so the early pictures are bold and simple.
/// </summary>
public sealed class MeadowArt : PackArt
{
    private static readonly SKColor Grass = Hex(0x6CC24A);
    private static readonly SKColor FarGrass = Hex(0x9BD46A);
    private static readonly SKColor Meadow = Hex(0x4FA83D);
    private static readonly SKColor Red = Hex(0xD8412F);
    private static readonly SKColor Wood = Hex(0xB07A4A);
    private static readonly SKColor[] Blooms = [Hex(0xFFFFFF), Hex(0xFF6FA8), Hex(0xFFD23F), Hex(0xB48CFF)];

    public override string Theme => "meadow";

    public override IReadOnlyList<Subject> Subjects { get; } =
    [
        new("red barn", Barn),
        new("sunflower", Sunflower),
        new("beehive", Beehive),
    ];

    public override void DrawThumbnail(SKCanvas canvas, SKRect box, SeededRandom rng) => Barn(canvas, box, rng);

    /// <summary>Morning sky with sun and clouds and two far hills; returns the near field's top.</summary>
    private static void Morning(SKCanvas c, Lay lay, SeededRandom rng, float horizon, float sunX = 0.82f)
    {
        Sky(c, lay.Box, Hex(0x5BB8F0), Hex(0xA8DEFA), Hex(0xFFF1C9));
        Sun(c, lay.X(sunX), lay.Y(horizon * 0.3f), lay.S(0.07f), Hex(0xFFE066), Hex(0xFFF4B0), 12);
        Clouds(c, rng, lay.Band(0.03f, horizon * 0.75f), Math.Max(3, (int)(lay.W / lay.U * 3)), lay.S(0.2f), SKColors.White, lay.Line);
        Birds(c, rng, lay.Band(horizon * 0.2f, horizon * 0.7f), 5, lay.S(0.018f), Hex(0x3A4A6A));
        using var far = HillLayer(c, lay, lay.Y(horizon), lay.S(0.04f), rng, FarGrass, 4);
        Hatch(c, far, -8, lay.S(0.03f), Light(FarGrass, 0.15f), lay.S(0.006f));
    }

    /// <summary>The near field: a green hill from `top` to the bottom, with grass and flowers.</summary>
    private static SKPath Field(SKCanvas c, Lay lay, SeededRandom rng, float top, float amp = 0.03f, int flowers = 60)
    {
        var field = HillLayer(c, lay, lay.Y(top), lay.S(amp), rng, Grass, 2);
        Tufts(c, rng, field, (int)(lay.W * lay.H / 4000), lay.S(0.03f), Meadow);
        Flowers(c, rng, field, flowers, lay.S(0.022f), Blooms);
        return field;
    }

    private static void Barn(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.5f);
        for (var i = 0; i < 3; i++)
        {
            Tree(c, lay.X(0.06f + i * 0.09f), lay.Y(0.52f), lay.S(0.22f + i * 0.03f), Hex(0x3E9A45), lay.Line, rng);
        }

        using var field = Field(c, lay, rng, 0.66f, 0.02f, 40);
        var u = lay.S(1);
        var cx = lay.X(0.5f);
        var ground = lay.Y(0.8f);
        var w = u * 0.56f;
        var wall = u * 0.32f;
        Shadow(c, cx, ground, w * 0.62f, u * 0.04f, 90);
        using var body = Poly(cx - w / 2, ground, cx - w / 2, ground - wall, cx, ground - wall - u * 0.22f, cx + w / 2, ground - wall, cx + w / 2, ground);
        Fill(c, body, Red, lay.Line);
        Hatch(c, body, 90, u * 0.035f, Dark(Red, 0.2f), lay.S(0.004f));
        using var roof = Poly(cx - w * 0.56f, ground - wall + u * 0.01f, cx, ground - wall - u * 0.26f, cx + w * 0.56f, ground - wall + u * 0.01f, cx + w * 0.5f, ground - wall + u * 0.03f, cx, ground - wall - u * 0.22f, cx - w * 0.5f, ground - wall + u * 0.03f);
        Fill(c, roof, Hex(0xF4F1E8), lay.Line);
        // Hayloft door with its white cross brace.
        var loftY = ground - wall - u * 0.06f;
        using var loft = Rect(cx - u * 0.06f, loftY - u * 0.06f, cx + u * 0.06f, loftY + u * 0.05f);
        Fill(c, loft, Hex(0x6B2A1E), lay.Line);
        Dot(c, cx, loftY - u * 0.005f, u * 0.02f, Hex(0xF7D56A));
        var doorTop = ground - wall * 0.62f;
        using var door = Rect(cx - u * 0.11f, doorTop, cx + u * 0.11f, ground);
        Fill(c, door, Red, lay.Line);
        Stroke(c, door, Hex(0xF4F1E8), lay.S(0.012f));
        Line(c, cx - u * 0.11f, doorTop, cx + u * 0.11f, ground, Hex(0xF4F1E8), lay.S(0.012f));
        Line(c, cx + u * 0.11f, doorTop, cx - u * 0.11f, ground, Hex(0xF4F1E8), lay.S(0.012f));
        Line(c, cx, doorTop, cx, ground, Hex(0xF4F1E8), lay.S(0.01f));
        for (var s = -1; s <= 1; s += 2)
        {
            using var window = Rect(cx + s * w * 0.36f - u * 0.04f, ground - wall * 0.8f, cx + s * w * 0.36f + u * 0.04f, ground - wall * 0.45f);
            Fill(c, window, Hex(0xFFE9A8), lay.Line);
            Line(c, cx + s * w * 0.36f, ground - wall * 0.8f, cx + s * w * 0.36f, ground - wall * 0.45f, Hex(0xF4F1E8), lay.Line);
        }

        // Silo beside the barn, and a weathervane on the ridge.
        var sx = cx + w * 0.68f;
        using var silo = Rect(sx - u * 0.07f, ground - u * 0.46f, sx + u * 0.07f, ground);
        Fill(c, silo, Hex(0xB8C3CC), lay.Line);
        Hatch(c, silo, 0, u * 0.04f, Hex(0x8D99A6), lay.S(0.004f));
        using var dome = new SKPathBuilder();
        dome.AddArc(new SKRect(sx - u * 0.07f, ground - u * 0.53f, sx + u * 0.07f, ground - u * 0.39f), 180, 180);
        dome.Close();
        Fill(c, dome, Hex(0x7FA0B8), lay.Line);
        Line(c, cx, ground - wall - u * 0.26f, cx, ground - wall - u * 0.33f, Hex(0x3A2A2A), lay.Line);
        using var cock = Poly(cx - u * 0.03f, ground - wall - u * 0.32f, cx + u * 0.03f, ground - wall - u * 0.34f, cx + u * 0.015f, ground - wall - u * 0.3f);
        Flat(c, cock, Hex(0x3A2A2A));
        Fence(c, lay.X(0), lay.Y(0.9f), cx - w * 0.55f, lay.Y(0.86f), u * 0.08f, Hex(0xF4F1E8), lay.Line);
        Fence(c, sx + u * 0.1f, lay.Y(0.86f), lay.X(1), lay.Y(0.92f), u * 0.08f, Hex(0xF4F1E8), lay.Line);
    }

    private static void Sunflower(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.62f, 0.14f);
        using var field = Field(c, lay, rng, 0.74f, 0.02f, 50);
        var u = lay.S(1);
        // Smaller sunflowers behind the big one, so the sides of the picture differ.
        for (var i = 0; i < 6; i++)
        {
            var t = (i + 0.5f) / 6;
            if (MathF.Abs(t - 0.5f) < 0.15f)
            {
                continue;
            }

            var x = lay.X(t);
            var h = u * rng.Float(0.28f, 0.38f);
            Line(c, x, lay.Y(0.85f), x, lay.Y(0.85f) - h, Hex(0x3F8A2E), lay.S(0.012f));
            Bloom(c, x, lay.Y(0.85f) - h, u * 0.07f, lay.Line, rng);
        }

        var cx = lay.X(0.5f);
        var head = lay.Y(0.38f);
        using var stem = new SKPathBuilder();
        stem.MoveTo(cx - u * 0.015f, lay.Y(1) + 2);
        stem.QuadTo(cx + u * 0.05f, lay.Y(0.7f), cx - u * 0.015f, head);
        stem.LineTo(cx + u * 0.015f, head);
        stem.QuadTo(cx + u * 0.08f, lay.Y(0.7f), cx + u * 0.015f, lay.Y(1) + 2);
        stem.Close();
        Fill(c, stem, Hex(0x3F8A2E), lay.Line);
        for (var s = -1; s <= 1; s += 2)
        {
            var ly = lay.Y(0.72f) + s * u * 0.05f;
            using var leaf = Blob(cx + u * 0.02f, ly, cx + s * u * 0.12f, ly - u * 0.08f, cx + s * u * 0.25f, ly - u * 0.02f, cx + s * u * 0.12f, ly + u * 0.03f);
            Fill(c, leaf, Hex(0x4FA83D), lay.Line);
            Line(c, cx + u * 0.02f, ly, cx + s * u * 0.22f, ly - u * 0.02f, Hex(0x2F6E25), lay.S(0.005f));
        }

        Bloom(c, cx, head, u * 0.26f, lay.Line, rng);
        // A bee and a ladybird to find.
        Bee(c, cx + u * 0.33f, head - u * 0.12f, u * 0.045f, lay.Line);
        Bee(c, cx - u * 0.36f, head + u * 0.05f, u * 0.035f, lay.Line);
    }

    private static void Bloom(SKCanvas c, float x, float y, float r, float line, SeededRandom rng)
    {
        var petals = 16;
        for (var ring = 0; ring < 2; ring++)
        {
            for (var k = 0; k < petals; k++)
            {
                var a = (k + ring * 0.5f) * MathF.Tau / petals;
                var tip = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
                var side = r * 0.17f;
                using var petal = Blob(
                    x + MathF.Cos(a) * r * 0.4f, y + MathF.Sin(a) * r * 0.4f,
                    x + MathF.Cos(a) * r * 0.7f - MathF.Sin(a) * side, y + MathF.Sin(a) * r * 0.7f + MathF.Cos(a) * side,
                    tip.X, tip.Y,
                    x + MathF.Cos(a) * r * 0.7f + MathF.Sin(a) * side, y + MathF.Sin(a) * r * 0.7f - MathF.Cos(a) * side);
                Fill(c, petal, ring == 0 ? Hex(0xF5A623) : Hex(0xFFCC29), line * 0.8f);
            }
        }

        using var disc = Circle(x, y, r * 0.45f);
        Fill(c, disc, Hex(0x6B3E1F), line);
        for (var i = 0; i < 28; i++)
        {
            var a = i * 2.4f;
            var d = MathF.Sqrt(i / 28f) * r * 0.38f;
            Dot(c, x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, r * 0.035f, Hex(0x9C6432));
        }

        _ = rng;
    }

    private static void Bee(SKCanvas c, float x, float y, float s, float line)
    {
        using var wingA = Oval(x - s * 0.3f, y - s * 0.7f, s * 0.45f, s * 0.6f);
        using var wingB = Oval(x + s * 0.3f, y - s * 0.7f, s * 0.45f, s * 0.6f);
        Flat(c, wingA, Hex(0xE8F6FF).WithAlpha(220), line * 0.7f, Hex(0x4A5A7A));
        Flat(c, wingB, Hex(0xE8F6FF).WithAlpha(220), line * 0.7f, Hex(0x4A5A7A));
        using var body = Oval(x, y, s, s * 0.65f);
        Fill(c, body, Hex(0xFFC928), line);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var k = -1; k <= 1; k += 2)
        {
            using var stripe = Rect(x + k * s * 0.3f - s * 0.14f, y - s, x + k * s * 0.3f + s * 0.14f, y + s);
            Flat(c, stripe, Hex(0x2E2A2A));
        }

        c.Restore();
        Dot(c, x + s * 0.75f, y - s * 0.1f, s * 0.12f, Hex(0x2E2A2A));
    }

    private static void Beehive(SKCanvas c, SKRect box, SeededRandom rng)
    {
        var lay = new Lay(box);
        Morning(c, lay, rng, 0.55f, 0.5f);
        var u = lay.S(1);
        // Flowering hedge behind the hive.
        for (var i = 0; i < 7; i++)
        {
            Bush(c, lay.X((i + 0.5f) / 7), lay.Y(0.66f), lay.W / 5, Mix(Hex(0x3E9A45), Hex(0x5DB84A), i % 2 * 0.6f), lay.Line, rng);
        }

        using var hedge = Rect(lay.X(0), lay.Y(0.5f), lay.X(1), lay.Y(0.66f));
        Flowers(c, rng, hedge, 40, lay.S(0.02f), Hex(0xFF9EC7), Hex(0xFFFFFF));
        using var field = Field(c, lay, rng, 0.7f, 0.015f, 70);
        var cx = lay.X(0.5f);
        var ground = lay.Y(0.86f);
        // A stand, then a skep of stacked straw rings.
        using var stand = Rect(cx - u * 0.2f, ground - u * 0.08f, cx + u * 0.2f, ground - u * 0.05f);
        Fill(c, stand, Wood, lay.Line);
        Line(c, cx - u * 0.16f, ground - u * 0.05f, cx - u * 0.18f, ground, Dark(Wood, 0.3f), lay.S(0.015f));
        Line(c, cx + u * 0.16f, ground - u * 0.05f, cx + u * 0.18f, ground, Dark(Wood, 0.3f), lay.S(0.015f));
        Shadow(c, cx, ground, u * 0.25f, u * 0.03f);
        var rings = 6;
        for (var i = 0; i < rings; i++)
        {
            var t = (float)i / rings;
            var half = u * (0.18f * MathF.Sqrt(1 - t * t * 0.9f) + 0.01f);
            var y = ground - u * 0.08f - i * u * 0.075f;
            using var ring = Rect(cx - half, y - u * 0.08f, cx + half, y, u * 0.04f);
            Fill(c, ring, Mix(Hex(0xE8B04A), Hex(0xF2C867), i % 2), lay.Line);
            Hatch(c, ring, 60, u * 0.02f, Hex(0xC48A30), lay.S(0.004f));
        }

        using var doorway = new SKPathBuilder();
        doorway.AddArc(new SKRect(cx - u * 0.05f, ground - u * 0.16f, cx + u * 0.05f, ground - u * 0.06f), 180, 180);
        doorway.Close();
        Flat(c, doorway, Hex(0x3A2414));
        // Bees on looping flight paths across the picture.
        using var trail = new SKPathBuilder();
        trail.MoveTo(cx, ground - u * 0.12f);
        trail.CubicTo(lay.X(0.8f), lay.Y(0.4f), lay.X(0.15f), lay.Y(0.2f), lay.X(0.1f), lay.Y(0.45f));
        using var dash = SKPathEffect.CreateDash([u * 0.02f, u * 0.02f], 0);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = Hex(0x5A4A3A).WithAlpha(150), StrokeWidth = lay.S(0.005f), PathEffect = dash };
        using var trailPath = trail.Detach();
        c.DrawPath(trailPath, paint);
        for (var i = 0; i < 7; i++)
        {
            Bee(c, lay.X(rng.Float(0.08f, 0.92f)), lay.Y(rng.Float(0.12f, 0.6f)), u * rng.Float(0.025f, 0.04f), lay.Line);
        }

        // A honey jar in the grass.
        var jx = lay.X(0.85f);
        using var jar = Rect(jx - u * 0.06f, ground - u * 0.11f, jx + u * 0.06f, ground + u * 0.03f, u * 0.02f);
        Fill(c, jar, Hex(0xF2A81D), lay.Line);
        using var lid = Rect(jx - u * 0.065f, ground - u * 0.14f, jx + u * 0.065f, ground - u * 0.105f, u * 0.01f);
        Fill(c, lid, Hex(0xE04A4A), lay.Line);
    }
}
