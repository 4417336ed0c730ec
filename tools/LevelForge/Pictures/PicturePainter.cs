using Tangloom.LevelForge.Levels;
using Tangloom.Levels.Cutting;
using Tangloom.LevelForge.Util;

namespace Tangloom.LevelForge.Pictures;

/// <summary>Paints a level's picture (exactly the board's aspect) and pack thumbnails by theme.</summary>
public static class PicturePainter
{
    public const int LongSide = 1024;
    public const int ThumbnailSize = 256;

    /// <summary>The level's picture as PNG bytes: the theme's illustrated subject for this level.</summary>
    public static byte[] PaintLevelPng(string theme, GeneratedLevel level, int seed, int variant, CellShape shape = CellShape.Square)
    {
        var art = ArtOf(theme);
        if (variant >= art.Subjects.Count)
        {
            throw new InvalidOperationException($"Theme '{theme}' has {art.Subjects.Count} subjects; level {variant + 1} has none.");
        }

        var (width, height) = PictureSize(level, shape);
        return Illustration.PackArt.Render(art.Subjects[variant].Draw, width, height, new SeededRandom(SeededRandom.Mix((uint)seed, 0x91C)));
    }

    public static byte[] PaintThumbnailPng(string theme, int seed)
        => Illustration.PackArt.Render(ArtOf(theme).DrawThumbnail, ThumbnailSize, ThumbnailSize, new SeededRandom(SeededRandom.Mix((uint)seed, 0x7B)));

    private static Illustration.PackArt ArtOf(string theme)
        => Illustration.PackArt.Find(theme) ?? throw new ArgumentException($"No picture set draws the theme '{theme}'.", nameof(theme));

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
}
