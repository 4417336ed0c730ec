using Tangloom.Levels.Checking;
using Tangloom.Levels.Model;

namespace Tangloom.Levels.Cutting;

/// <summary>
/// Cuts a level for a player's own picture: a plain rectangular board (no cut-outs, no
/// obstacles, so the whole picture shows) on any cell shape, split into the asked number of
/// pieces, checked by <see cref="LevelChecker"/> (which includes the start-area fit) before
/// it is offered. Up to <see cref="FixedTrayPieces"/> pieces fit the shape's fixed start
/// areas; more go into a start area that scrolls, at least <see cref="ScrollColumns"/> wide.
/// The same seed, shape and size give the same level.
/// </summary>
public static class PictureCut
{
    public const int MinPieces = 6;
    public const int MaxPieces = 150;

    /// <summary>The most pieces cut to fit a fixed start area; a larger cut scrolls.</summary>
    public const int FixedTrayPieces = 30;

    /// <summary>The sizes offered when a picture is added.</summary>
    public static readonly int[] Sizes = [6, 12, 24, 48, 96, 150];

    /// <summary>
    /// Columns of the narrowest scrolling start area a cut is checked for (triangles are half
    /// a cell apart): the game's tray is never narrower, so a piece that fits here fits there.
    /// </summary>
    public static int ScrollColumns(CellShape shape) => shape == CellShape.Triangle ? 15 : 8;

    /// <summary>The start-area width a cut of <paramref name="pieces"/> is checked for: 0 for a fixed start area.</summary>
    public static int ScrollColumnsFor(int pieces, CellShape shape) => pieces > FixedTrayPieces ? ScrollColumns(shape) : 0;

    public static LevelRecipe RecipeFor(int pieces, CellShape shape = CellShape.Square) => new()
    {
        Pieces = pieces,
        MinPiece = pieces <= 12 ? 3 : 2,
        MaxPiece = pieces <= 6 ? 6 : pieces <= 12 ? 5 : 4,
        MaxDuplicates = pieces,
        RepeatChance = 0,
        Carve = 0,
        ObstacleChance = 0,
        MaxSide = pieces <= FixedTrayPieces ? 12 : 40,
        ScrollColumns = ScrollColumnsFor(pieces, shape),
        Shape = shape,
    };

    /// <summary>The level for <paramref name="pieces"/> pieces on <paramref name="shape"/>, or an exception naming what failed.</summary>
    public static GeneratedLevel Cut(int pieces, ulong seed, string key, CellShape shape = CellShape.Square)
    {
        if (pieces is < MinPieces or > MaxPieces)
        {
            throw new ArgumentOutOfRangeException(nameof(pieces), $"a picture is cut into {MinPieces} to {MaxPieces} pieces, not {pieces}");
        }

        // Squares keep the seed they always had, so a picture cut before shapes came is cut the same.
        var mixed = SeededRandom.Mix(seed, (ulong)pieces);
        if (shape != CellShape.Square)
        {
            mixed = SeededRandom.Mix(mixed, (ulong)shape);
        }

        var generated = LevelGenerator.Generate(RecipeFor(pieces, shape), key, (int)(uint)mixed);
        var problems = new List<Problem>();
        if (LevelChecker.Check(generated.Level, key, problems, shape, ScrollColumnsFor(pieces, shape)) is null)
        {
            throw new InvalidOperationException($"the level cut for {key} fails its check: {string.Join("; ", problems)}");
        }

        return generated;
    }
}
