using Tangloom.Levels.Checking;
using Tangloom.Levels.Model;

namespace Tangloom.Levels.Cutting;

/// <summary>
/// Cuts a level for a player's own picture: a plain rectangular board (no cut-outs, no
/// obstacles, so the whole picture shows) split into the asked number of pieces, checked
/// by <see cref="LevelChecker"/> (which includes the start-area fit) before it is offered.
/// The same seed and size give the same level.
/// </summary>
public static class PictureCut
{
    public const int MinPieces = 4;
    public const int MaxPieces = 30;

    /// <summary>The sizes offered when a picture is added.</summary>
    public static readonly int[] Sizes = [6, 12, 20, 30];

    public static LevelRecipe RecipeFor(int pieces) => new()
    {
        Pieces = pieces,
        MinPiece = pieces <= 12 ? 3 : 2,
        MaxPiece = pieces <= 6 ? 6 : pieces <= 12 ? 5 : 4,
        MaxDuplicates = pieces,
        RepeatChance = 0,
        Carve = 0,
        ObstacleChance = 0,
    };

    /// <summary>The level for <paramref name="pieces"/> pieces, or an exception naming what failed.</summary>
    public static GeneratedLevel Cut(int pieces, ulong seed, string key)
    {
        if (pieces is < MinPieces or > MaxPieces)
        {
            throw new ArgumentOutOfRangeException(nameof(pieces), $"a picture is cut into {MinPieces} to {MaxPieces} pieces, not {pieces}");
        }

        var generated = LevelGenerator.Generate(RecipeFor(pieces), key, (int)(uint)SeededRandom.Mix(seed, (ulong)pieces));
        var problems = new List<Problem>();
        if (LevelChecker.Check(generated.Level, key, problems) is null)
        {
            throw new InvalidOperationException($"the level cut for {key} fails its check: {string.Join("; ", problems)}");
        }

        return generated;
    }
}
