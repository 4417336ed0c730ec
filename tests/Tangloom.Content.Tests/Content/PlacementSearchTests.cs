using Tangloom.Levels.Checking;
using Tangloom.Levels.Cutting;
using Tangloom.Levels.Model;

namespace Tangloom.Tests.Content;

/// <summary>The shape-only search that measures how hard a board is: it covers every shape's boards, and its work shows wrong tries.</summary>
public sealed class PlacementSearchTests
{
    [Theory]
    [InlineData(CellShape.Square)]
    [InlineData(CellShape.Triangle)]
    [InlineData(CellShape.Hexagon)]
    public void The_search_covers_generated_boards_of_every_shape(CellShape shape)
    {
        var recipe = new LevelRecipe { Pieces = 10, MinPiece = 3, MaxPiece = 7, MaxDuplicates = 3, RepeatChance = 0.4, Carve = 0.2, ObstacleChance = 0.5, Shape = shape };
        for (var seed = 1; seed <= 8; seed++)
        {
            var level = LevelGenerator.Generate(recipe, $"search.{seed}", seed).Level;

            var result = PlacementSearch.Solve(level, shape);

            // A piece laid on the wrong column parity or triangle orientation would leave the board uncovered.
            Assert.True(result.Solved && !result.GaveUp, $"{shape} seed {seed}: {result}");
            Assert.True(result.Nodes >= level.Blockcount, $"{shape} seed {seed}: {result.Nodes} placements for {level.Blockcount} pieces");
        }
    }

    [Fact]
    public void A_piece_tried_in_a_wrong_place_costs_more_placements()
    {
        // The domino fits the corner too, but then the T has no place: the search must go back.
        var lFirst = LevelFixtures.Valid();
        var dominoFirst = lFirst with { Levels = [lFirst.Levels[1], lFirst.Levels[0], lFirst.Levels[2]] };

        var straight = PlacementSearch.Solve(lFirst);
        var detour = PlacementSearch.Solve(dominoFirst);

        Assert.True(straight.Solved && detour.Solved);
        Assert.Equal(3, straight.Nodes);
        Assert.True(detour.Nodes > straight.Nodes, $"{detour.Nodes} placements");
    }

    [Fact]
    public void The_search_stops_at_its_limit_and_refuses_a_broken_level()
    {
        var level = LevelFixtures.Squares(6);

        var limited = PlacementSearch.Solve(level, CellShape.Square, nodeLimit: 2);

        Assert.True(!limited.Solved && limited.GaveUp, limited.ToString());
        Assert.True(PlacementSearch.Solve(level).Solved);
        Assert.False(PlacementSearch.Solve(LevelFixtures.Valid() with { Levels = [LevelFixtures.Piece(0, 1, 99)], Blockcount = 1 }).Solved);
    }
}
