using Tangloom.Levels.Checking;
using Tangloom.Levels.Cutting;
using Tangloom.Levels.Model;

namespace Tangloom.Tests.Content;

/// <summary>
/// The checker on triangles and hexagons: cells connect through the sides of the shape's
/// cells, not the square grid's, and pieces must fit the shape's own start areas.
/// </summary>
public sealed class ShapeLevelCheckerTests
{
    // Triangles on a 4 x 2 grid (up where x + y is even): row 0 is U D U D, row 1 D U D U.
    // Hexagons on a 3 x 2 grid: odd columns sit half a row higher.
    public static TheoryData<string, CellShape, LevelDefinitionFile, string, string> BrokenLevels() => new()
    {
        // (0, 0) points up and (0, 1) down above its apex: square neighbours, but they touch at a corner only.
        { "triangles meeting at an apex", CellShape.Triangle, Level(4, 2, [[0, 4], [1, 5], [2, 3], [6, 7]]), "Levels[0].Array", "is not connected" },
        { "triangle board in two parts", CellShape.Triangle, Level(4, 2, [[0, 1], [6, 7]]), "Levels", "not one connected region" },
        { "triangle pieces too many for the start areas", CellShape.Triangle, Strip(60), "Index", "do not fit any triangle start area (24x6, 27x7, 34x8)" },
        { "triangle piece over another", CellShape.Triangle, Level(4, 2, [[0, 1], [1, 5]]), "Levels[1].Array", "overlaps piece 0" },
        // (0, 0) and (1, 1): an even column's right neighbours are (1, 0) and (1, -1).
        { "hexagons a row apart across columns", CellShape.Hexagon, Level(3, 2, [[0, 4], [1, 2]]), "Levels[0].Array", "is not connected" },
        { "hexagon board in two parts", CellShape.Hexagon, Level(3, 2, [[0, 3], [2, 5]]), "Levels", "not one connected region" },
        { "hexagon pieces too many for the start areas", CellShape.Hexagon, Strip(60), "Index", "do not fit any hexagon start area (20x8, 23x9, 28x11)" },
        { "hexagon cell outside the grid", CellShape.Hexagon, Level(3, 2, [[0, 1], [2, 6]]), "Levels[1].Array", "outside the 3 x 2 grid" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_broken_triangle_or_hexagon_level_is_refused_by_field(string fault, CellShape shape, LevelDefinitionFile level, string field, string message)
    {
        var problems = new List<Problem>();

        Assert.Null(LevelChecker.Check(level, "L.json", problems, shape));
        Assert.True(problems.Exists(p => p.Field == field && p.Message.Contains(message, StringComparison.Ordinal)), $"{fault}: {string.Join("; ", problems)}");
    }

    [Theory]
    // (1, 0) D and (1, 1) U share a side; so do (3, 0) and (3, 1).
    [InlineData(CellShape.Triangle, 4, 2, new[] { 0, 1 }, new[] { 2, 3 }, new[] { 4, 5 }, new[] { 6, 7 })]
    // (1, 0) is odd, so (0, 1) is its upper-left neighbour: not a square neighbour.
    [InlineData(CellShape.Hexagon, 3, 2, new[] { 1, 3 }, new[] { 2, 5, 4 }, null, null)]
    public void A_sound_level_of_the_shape_passes_and_its_square_reading_differs(CellShape shape, int width, int height, int[] a, int[] b, int[]? c, int[]? d)
    {
        int[][] pieces = c == null ? [a, b] : [a, b, c, d!];
        var level = Level(width, height, pieces);
        var problems = new List<Problem>();

        Assert.NotNull(LevelChecker.Check(level, "L.json", problems, shape));
        Assert.Empty(problems);

        // Read as squares, the triangle board's rows still touch, but the hexagon piece falls apart.
        var square = new List<Problem>();
        LevelChecker.Check(level, "L.json", square, CellShape.Square);
        Assert.Equal(shape == CellShape.Hexagon, square.Exists(p => p.Message.Contains("not connected", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(CellShape.Triangle)]
    [InlineData(CellShape.Hexagon)]
    public void The_generator_cuts_levels_of_the_shape_that_the_checker_passes(CellShape shape)
    {
        var recipe = new LevelRecipe { Pieces = 9, MinPiece = 3, MaxPiece = 7, MaxDuplicates = 2, RepeatChance = 0.3, Carve = 0.15, ObstacleChance = 0.6, Shape = shape };
        for (var seed = 1; seed <= 12; seed++)
        {
            var made = LevelGenerator.Generate(recipe, $"shape.{seed}", seed);
            var problems = new List<Problem>();

            Assert.NotNull(LevelChecker.Check(made.Level, "L.json", problems, shape));
            Assert.Equal(9, made.Level.Blockcount);
        }
    }

    private static LevelDefinitionFile Level(int width, int height, int[][] pieces) => new()
    {
        Key = "shape.01",
        Width = width,
        Height = height,
        Blockcount = pieces.Length,
        Levels = [.. pieces.Select(p => new IntArrayFile { Array = p })],
        Index = [.. Enumerable.Range(0, pieces.Length)],
    };

    /// <summary>A one-row strip of <paramref name="count"/> two-cell pieces: each pair shares a side on both shapes.</summary>
    private static LevelDefinitionFile Strip(int count)
        => Level(2 * count, 1, [.. Enumerable.Range(0, count).Select(k => new[] { 2 * k, 2 * k + 1 })]);
}
