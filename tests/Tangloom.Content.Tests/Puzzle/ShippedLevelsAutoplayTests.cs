/*
 * Opens the library's levels one after another in one engine run, so whatever state a level leaves
 * behind meets the next. Before the player moves, the static grid mode and start area are compared
 * with the pack's shape and the level tool's own fit. Clears are counted through an event, and the
 * totals per shape catch a library that loaded too few levels.
 */
using StateGame;

namespace Tangloom.Tests.Puzzle;

/// <summary>
/// Every shipped level, of every shape, solved by the built-in player through the pointer in
/// one booted engine: pressed, dragged and dropped on the grid of its pack's shape.
/// </summary>
[Collection("Engine")]
public sealed class ShippedLevelsAutoplayTests
{
    [Fact]
    public void The_built_in_player_solves_every_shipped_level_of_every_shape()
    {
        using var run = new PuzzleRun();
        var cells = PackLibrary.Of(run.Engine).Cells;
        var solved = new Dictionary<GameType, int>();
        var cleared = 0;
        run.Ctrl.onPuzzleClear += _ => cleared++;
        var player = new PuzzleAutoplayer(run.Ctrl, run.Camera, run.Engine.Input) { StepPixels = 250f };
        for (var p = 0; p < cells.Count; p++)
        {
            var pack = cells[p].Package;
            for (var l = 0; l < pack.Levels.Length; l++)
            {
                run.Sandbox.Open(pack, pack.Levels[l]);
                run.Frames(1);
                Assert.Equal(pack.Shape, GameMode.gameMode);
                AssertSameStartArea(pack.Shape, pack.Levels[l], $"pack {p} level {l}");
                var before = cleared;
                run.Drive(player.Solve());
                // The clear may arrive after the player's last step, so up to 60 more frames run;
                // none do if it already has.
                for (var wait = 0; cleared == before && wait < 60; wait++)
                {
                    run.Frames(1);
                }

                // Exactly one new clear is required: with 5 before, 6 passes, while 5 or 7 fails.
                Assert.True(player.Failure == null && cleared == before + 1, $"pack {p} level {l} ({pack.Shape}): {player.Failure ?? "not solved"}");
                solved[pack.Shape] = solved.GetValueOrDefault(pack.Shape) + 1;
            }
        }

        // These are floors, so added levels keep passing, while a shape with no levels counts as 0
        // and fails.
        Assert.True(solved.GetValueOrDefault(GameType.SQUARE) >= 160, $"square levels: {solved.GetValueOrDefault(GameType.SQUARE)}");
        Assert.True(solved.GetValueOrDefault(GameType.TRIANGLE) >= 50, $"triangle levels: {solved.GetValueOrDefault(GameType.TRIANGLE)}");
        Assert.True(solved.GetValueOrDefault(GameType.HEXA) >= 50, $"hexagon levels: {solved.GetValueOrDefault(GameType.HEXA)}");
    }

    /// <summary>The game's layout picks the start area the level tool's fit test proved the level fits.</summary>
    private static void AssertSameStartArea(GameType shape, LevelDefinition level, string where)
    {
        var file = new Tangloom.Levels.Model.LevelDefinitionFile
        {
            Width = level.Width,
            Height = level.Height,
            Blockcount = level.Blockcount,
            Levels = [.. level.Levels.Select(p => new Tangloom.Levels.Model.IntArrayFile { Array = p.Array })],
            Index = level.Index,
        };
        var cellShape = shape switch
        {
            GameType.TRIANGLE => Tangloom.Levels.Cutting.CellShape.Triangle,
            GameType.HEXA => Tangloom.Levels.Cutting.CellShape.Hexagon,
            _ => Tangloom.Levels.Cutting.CellShape.Square,
        };
        // The result indexes the shape's candidate list, so a negative value must fail before the
        // lookup below.
        var k = Tangloom.Levels.Cutting.StartAreaFit.FirstFittingCandidate(file, cellShape);
        Assert.True(k >= 0, where);
        var expected = Tangloom.Levels.Cutting.StartArea.For(cellShape)[k];
        // This static grid belongs to the level opened last, so the call must follow that level's
        // Open.
        var grid = BlocksCoordinate.coordinate.initCoordinate;
        Assert.Equal((expected.Width, expected.Height, expected.Size), (grid.width, grid.height, grid.size));
    }
}
