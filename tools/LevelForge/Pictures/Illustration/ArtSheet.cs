using SkiaSharp;
using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Pictures.Illustration;

/// <summary>
/// Draws a theme's subjects without making any levels, for whoever draws them: every subject
/// at a wide and a tall board shape side by side with its name, or one subject at full size.
/// </summary>
public static class ArtSheet
{
    private const int Tile = 240;
    private const int Gap = 10;
    private const int Label = 26;

    /// <summary>"art THEME FILE [LEVEL [WIDTH HEIGHT]]": the sheet (and each subject's PNG size), or level LEVEL (1-based) at WIDTH x HEIGHT (default 1024 x 768).</summary>
    public static bool Write(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var art = PackArt.Find(args[0]);
        if (art is null)
        {
            errors.WriteLine($"LevelForge: no illustrated theme '{args[0]}' (known: {string.Join(", ", PackArt.Every.Select(a => a.Theme).Order())})");
            return false;
        }

        var file = args[1];
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        if (args.Count >= 3)
        {
            if (!int.TryParse(args[2], out var level) || level < 1 || level > art.Subjects.Count)
            {
                errors.WriteLine($"LevelForge: level must be 1 to {art.Subjects.Count}, got '{args[2]}'");
                return false;
            }

            var width = args.Count >= 5 && int.TryParse(args[3], out var w) && w is > 0 and <= 4096 ? w : 1024;
            var height = args.Count >= 5 && int.TryParse(args[4], out var h) && h is > 0 and <= 4096 ? h : 768;
            File.WriteAllBytes(file, PackArt.Render(art.Subjects[level - 1].Draw, width, height, Seed(art, level - 1)));
            return true;
        }

        // Each subject twice: a wide board (4:3) and a tall one (3:4), as boards come in both.
        var count = art.Subjects.Count + 1;
        const int columns = 4;
        var rows = (count + columns - 1) / columns;
        var cellWidth = Tile * 2 + Gap * 3;
        var cellHeight = Tile + Label + Gap * 2;
        using var sheet = new SKBitmap(columns * cellWidth, rows * cellHeight);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x2D, 0x2A, 0x3E));
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            var x = i % columns * cellWidth + Gap;
            var y = i / columns * cellHeight + Gap;
            var thumbnail = i == art.Subjects.Count;
            Action<SKCanvas, SKRect, SeededRandom> draw = thumbnail ? art.DrawThumbnail : art.Subjects[i].Draw;
            Place(canvas, draw, new SKRect(x, y, x + Tile, y + Tile * 3 / 4f), 1024, 768, Seed(art, i));
            Place(canvas, draw, new SKRect(x + Tile + Gap, y, x + Tile + Gap + Tile * 3 / 4f, y + Tile), 576, 768, Seed(art, i));
            if (!thumbnail)
            {
                // What the subject costs in the repository: the shipped file at a common board shape.
                output.WriteLine($"{i + 1}. {art.Subjects[i].Name}: {PackArt.Render(draw, 1024, 768, Seed(art, i)).Length / 1024} KB at 1024 x 768");
            }

            canvas.DrawText(thumbnail ? "thumbnail" : $"{i + 1}. {art.Subjects[i].Name}", x, y + Tile + Label - 6, SKTextAlign.Left, font, ink);
        }

        using var image = SKImage.FromBitmap(sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
        return true;
    }

    // string.GetHashCode changes from run to run; the sheet must not.
    private static SeededRandom Seed(PackArt art, int subject) => new(SeededRandom.Mix(art.Theme.Aggregate(17UL, (h, c) => h * 31 + c), (ulong)subject));

    private static void Place(SKCanvas canvas, Action<SKCanvas, SKRect, SeededRandom> draw, SKRect box, int width, int height, SeededRandom rng)
    {
        var rgb = PackArt.RenderRgb(draw, width, height, rng);
        using var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var px = picture.GetPixelSpan();
        for (var i = 0; i < width * height; i++)
        {
            px[i * 4] = rgb[i * 3];
            px[i * 4 + 1] = rgb[i * 3 + 1];
            px[i * 4 + 2] = rgb[i * 3 + 2];
            px[i * 4 + 3] = 255;
        }

        using var image = SKImage.FromBitmap(picture);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImage(image, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
