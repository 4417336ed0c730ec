using Tangloom.Levels.Cutting;

namespace Tangloom.LevelForge.Levels;

/// <summary>
/// The steady rise of difficulty: more pieces, bigger pieces and boards, more repeated
/// shapes and more ragged outlines, level by level through a pack and pack by pack.
/// </summary>
public static class DifficultyCurve
{
    /// <summary>Piece counts of the first pack, which teaches the game.</summary>
    public static readonly int[] TutorialPieces = [2, 2, 2, 3, 3, 3, 3, 3, 4, 4, 4, 4];

    /// <summary>
    /// Placements per piece the shape-only search may need. Most boards need about one (the
    /// corners and edges tell where pieces go); the few that need many more stood out as
    /// sudden jumps in the measured curve, so they are cut again.
    /// </summary>
    public const int SearchNodesPerPiece = 20;

    /// <summary>How far a level's measured score may lie from its pack's straight line before it is cut again.</summary>
    public const double SteadyTolerance = 1.5;

    /// <summary>Further cuts of a level off that line, before the closest is kept.</summary>
    public const int Recuts = 40;

    /// <summary>
    /// The straight line through a pack's measured scores (least squares over the level
    /// number): what the pack's curve is, apart from the luck of single cuts.
    /// </summary>
    public static (double At0, double Slope) SteadyLine(IReadOnlyList<double> scores)
    {
        var n = scores.Count;
        if (n < 2)
        {
            return (n == 1 ? scores[0] : 0, 0);
        }

        double sx = 0, sy = 0, sxx = 0, sxy = 0;
        for (var i = 0; i < n; i++)
        {
            sx += i;
            sy += scores[i];
            sxx += i * (double)i;
            sxy += i * scores[i];
        }

        var slope = ((n * sxy) - (sx * sy)) / ((n * sxx) - (sx * sx));
        return ((sy - (slope * sx)) / n, slope);
    }

    /// <summary>How far level <paramref name="level"/>'s <paramref name="score"/> lies outside the tolerance around the line (0 inside it).</summary>
    public static double SteadyMiss((double At0, double Slope) line, int level, double score)
        => Math.Max(0, Math.Abs(score - (line.At0 + (line.Slope * level))) - SteadyTolerance);

    /// <summary>
    /// <paramref name="pack"/> counts the square packs before this one (pack 0 teaches the game);
    /// <paramref name="packCount"/> is the rank at which the recipe's shares reach their top.
    /// </summary>
    public static LevelRecipe For(int pack, int level, int packCount, int levelCount)
    {
        if (pack == 0)
        {
            var n = TutorialPieces[Math.Min(level, TutorialPieces.Length - 1)];
            return new LevelRecipe
            {
                Pieces = n,
                MinPiece = 2,
                MaxPiece = level < 4 ? 3 : 4,
                MaxDuplicates = 0,
                Carve = level < 3 ? 0 : 0.08 + 0.01 * level,
                ObstacleChance = level < 6 ? 0 : 0.3,
            };
        }

        var t = levelCount > 1 ? level / (double)(levelCount - 1) : 0;
        var p = pack - 1;
        var d = Math.Clamp((p + t) / Math.Max(1, packCount - 1), 0, 1);
        var start = 4 + 1.4 * p;
        var end = 8 + 1.6 * p;
        var pieces = (int)Math.Round(start + (end - start) * t);
        return new LevelRecipe
        {
            Pieces = pieces,
            MinPiece = d < 0.3 ? 2 : 3,
            MaxPiece = 5 + (int)Math.Round(4 * d),
            MaxDuplicates = (int)Math.Floor((start + (end - start) * t) * (0.05 + 0.3 * d)),
            RepeatChance = d < 0.2 ? 0 : 0.35 * d,
            Carve = 0.04 + 0.22 * d,
            ObstacleChance = 0.25 + 0.35 * d,
            MaxSearchNodes = SearchNodesPerPiece * pieces,
        };
    }

    /// <summary>
    /// The curve of a pack on triangles or hexagons, <paramref name="rank"/> counting the
    /// earlier packs of that shape: a new shape starts with fewer pieces than the last square
    /// packs, as its cells are new to the player, and rises from there. Triangles are half a
    /// square, so their pieces hold more cells.
    /// </summary>
    public static LevelRecipe ForShape(CellShape shape, int rank, int level, int levelCount)
    {
        var t = levelCount > 1 ? level / (double)(levelCount - 1) : 0;
        var d = Math.Clamp((rank + t) / 2, 0, 1);
        var start = 5 + 2.0 * rank;
        var end = 10 + 2.0 * rank;
        var pieces = start + (end - start) * t;
        var triangle = shape == CellShape.Triangle;
        return new LevelRecipe
        {
            Pieces = (int)Math.Round(pieces),
            MinPiece = triangle ? 3 : 2,
            MaxPiece = (triangle ? 6 : 5) + (int)Math.Round(2 * d),
            MaxDuplicates = (int)Math.Floor(pieces * (0.05 + 0.25 * d)),
            RepeatChance = 0.3 * d,
            Carve = 0.04 + 0.14 * d,
            ObstacleChance = 0.25 + 0.3 * d,
            MaxSearchNodes = SearchNodesPerPiece * (int)Math.Round(pieces),
            Shape = shape,
        };
    }
}
