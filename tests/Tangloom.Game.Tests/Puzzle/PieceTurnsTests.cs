using System.Numerics;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Puzzle;

public sealed class PieceTurnsTests
{
    [Theory]
    // shape, turns (degrees) that take the grid onto itself, turns that do not
    [InlineData(GameType.SQUARE, "90 180 270", "30 45 60 120")]
    [InlineData(GameType.HEXA, "60 120 180 240 300", "30 45 90")]
    [InlineData(GameType.TRIANGLE, "60 120 180 240 300", "30 45 90")]
    public void A_grid_turns_its_pieces_by_exactly_the_turns_that_keep_every_cell_on_it(GameType shape, string keeps, string breaks)
    {
        var grid = Grid(shape);
        foreach (var degrees in Degrees(keeps))
        {
            Assert.True(PieceTurns.KeepsGrid(grid, shape, degrees), $"{degrees} degrees");
        }

        foreach (var degrees in Degrees(breaks))
        {
            Assert.False(PieceTurns.KeepsGrid(grid, shape, degrees), $"{degrees} degrees");
        }

        var offered = Enumerable.Range(1, PieceTurns.Steps(shape) - 1).Select(t => t * PieceTurns.StepDegrees(shape));
        Assert.Equal(Degrees(keeps), offered);
    }

    [Theory]
    [InlineData(GameType.SQUARE)]
    [InlineData(GameType.HEXA)]
    [InlineData(GameType.TRIANGLE)]
    public void A_turned_piece_covers_whole_cells_where_its_turned_picture_is_drawn_and_stays_in_place(GameType shape)
    {
        var grid = Grid(shape);

        // An odd-shaped piece away from the grid's corner, anchor first.
        List<Point> piece = [new(3, 2), new(4, 2), new(5, 2), new(5, 3), new(4, 1)];
        var turned = new List<Point>();
        var before = Centre(grid, shape, piece);
        for (var turn = 0; turn < PieceTurns.Steps(shape); turn++)
        {
            var offset = PieceTurns.Turn(piece, turn, grid, shape, turned);
            Assert.Equal(piece.Count, turned.Distinct().Count());
            var flips = turn % 2 == 1;
            var (sin, cos) = MathF.SinCos(turn * PieceTurns.StepDegrees(shape) * MathF.PI / 180f);
            var anchor = At(grid, piece[0]);
            var stands = At(grid, turned[0]);
            for (var i = 0; i < piece.Count; i++)
            {
                if (shape == GameType.TRIANGLE)
                {
                    Assert.Equal(Placement.IsUp(piece[i]) != flips, Placement.IsUp(turned[i]));
                }

                // The cell's middle, turned with the drawing about the object's origin and moved by the offset, is the middle of the cell it covers.
                var d = Middle(grid, shape, piece[i]) - anchor;
                var drawn = stands + offset + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
                Assert.True(Vector2.Distance(drawn, Middle(grid, shape, turned[i])) < 0.01f * grid.size, $"turn {turn}, cell {i}: {drawn} vs {Middle(grid, shape, turned[i])}");
            }

            // It turns about its middle: it ends within a cell of where it was.
            Assert.True(Vector2.Distance(before, Centre(grid, shape, turned)) <= grid.size, $"turn {turn}");
        }
    }

    private static BlockCoordinate Grid(GameType shape) => shape switch
    {
        GameType.SQUARE => new SquareCoordinate { width = 11, height = 9, size = 1.2f },
        GameType.HEXA => new HexaCoordinate { width = 11, height = 9, size = 1.45f },
        _ => new TriangleCoordinate { width = 11, height = 9, size = 1.78f },
    };

    private static float[] Degrees(string list) => list.Split(' ').Select(float.Parse).ToArray();

    private static Vector2 At(BlockCoordinate grid, Point p)
    {
        var w = grid.PuzzleToWorld(p);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>A cell's true middle: a triangle's lies a third of its height above its base.</summary>
    private static Vector2 Middle(BlockCoordinate grid, GameType shape, Point p)
        => At(grid, p) + (shape == GameType.TRIANGLE ? new Vector2(0f, (Placement.IsUp(p) ? -1f : 1f) * 0.866f * grid.size / 6f) : Vector2.Zero);

    private static Vector2 Centre(BlockCoordinate grid, GameType shape, List<Point> cells)
        => cells.Aggregate(Vector2.Zero, (sum, p) => sum + Middle(grid, shape, p)) / cells.Count;
}
