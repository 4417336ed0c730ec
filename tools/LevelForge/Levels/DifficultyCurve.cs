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
        return new LevelRecipe
        {
            Pieces = (int)Math.Round(start + (end - start) * t),
            MinPiece = d < 0.3 ? 2 : 3,
            MaxPiece = 5 + (int)Math.Round(4 * d),
            MaxDuplicates = (int)Math.Floor((start + (end - start) * t) * (0.05 + 0.3 * d)),
            RepeatChance = d < 0.2 ? 0 : 0.35 * d,
            Carve = 0.04 + 0.22 * d,
            ObstacleChance = 0.25 + 0.35 * d,
        };
    }
}
