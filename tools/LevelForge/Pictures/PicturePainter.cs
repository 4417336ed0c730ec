using Tangloom.LevelForge.Levels;
using Tangloom.Levels.Cutting;
using Tangloom.LevelForge.Util;

namespace Tangloom.LevelForge.Pictures;

/// <summary>Paints a level's picture (exactly the board's aspect) and pack thumbnails by theme.</summary>
public static class PicturePainter
{
    public const int LongSide = 1024;
    public const int ThumbnailSize = 256;

    public static readonly string[] Themes = ["meadow", "sunset", "sea", "forest", "city", "sweets", "space", "garden"];

    /// <summary>The level's picture as PNG bytes: the theme's illustrated subject for this level where the theme has them.</summary>
    public static byte[] PaintLevelPng(string theme, GeneratedLevel level, int seed, int variant, CellShape shape = CellShape.Square)
    {
        var (width, height) = PictureSize(level, shape);
        var rng = new SeededRandom(SeededRandom.Mix((uint)seed, 0x91C));
        if (Illustration.PackArt.Find(theme) is { } art)
        {
            if (variant >= art.Subjects.Count)
            {
                throw new InvalidOperationException($"Theme '{theme}' has {art.Subjects.Count} subjects; level {variant + 1} has none.");
            }

            return Illustration.PackArt.Render(art.Subjects[variant].Draw, width, height, rng);
        }

        var canvas = new Canvas(width, height);
        Paint(theme, canvas, rng, variant);
        return canvas.ToPng();
    }

    public static byte[] PaintThumbnailPng(string theme, int seed)
    {
        var rng = new SeededRandom(SeededRandom.Mix((uint)seed, 0x7B));
        if (Illustration.PackArt.Find(theme) is { } art)
        {
            return Illustration.PackArt.Render(art.DrawThumbnail, ThumbnailSize, ThumbnailSize, rng);
        }

        return PaintThumbnail(theme, seed).ToPng();
    }

    /// <summary>
    /// The picture's pixels: the board box's aspect, <see cref="LongSide"/> on the long side
    /// (squares: whole pixels per cell, rounded up so the long side never falls short of it).
    /// </summary>
    public static (int Width, int Height) PictureSize(GeneratedLevel level, CellShape shape)
    {
        if (shape == CellShape.Square)
        {
            var longest = Math.Max(level.BoardWidth, level.BoardHeight);
            var cell = (LongSide + longest - 1) / longest;
            return (cell * level.BoardWidth, cell * level.BoardHeight);
        }

        var board = level.Level.Levels.SelectMany(p => p.Array);
        var aspect = CellGeometry.Aspect(shape, board, level.Level.Width);
        return aspect >= 1 ? (LongSide, (int)Math.Round(LongSide / aspect)) : ((int)Math.Round(LongSide * aspect), LongSide);
    }

    public static Canvas PaintThumbnail(string theme, int seed)
    {
        var canvas = new Canvas(ThumbnailSize, ThumbnailSize);
        Paint(theme, canvas, new SeededRandom(SeededRandom.Mix((uint)seed, 0x7B)), 0);
        return canvas;
    }

    public static void Paint(string theme, Canvas canvas, SeededRandom rng, int variant)
    {
        switch (theme)
        {
            case "meadow" or "winter": LandThemes.Meadow(canvas, rng, variant); break;
            case "sunset" or "mountains": LandThemes.Sunset(canvas, rng, variant); break;
            case "forest": LandThemes.Forest(canvas, rng, variant); break;
            case "garden" or "safari": LandThemes.Garden(canvas, rng, variant); break;
            case "sea" or "reef": OtherThemes.Sea(canvas, rng, variant); break;
            case "city": OtherThemes.City(canvas, rng, variant); break;
            case "sweets" or "toys": OtherThemes.Sweets(canvas, rng, variant); break;
            case "space": OtherThemes.Space(canvas, rng, variant); break;
            default: throw new ArgumentException($"Unknown theme '{theme}'.", nameof(theme));
        }
    }
}
