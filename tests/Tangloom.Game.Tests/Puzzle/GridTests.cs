/*
 * Pins down the arithmetic of the square, hexagon and triangle grids: cell to world and back, cell
 * to index, neighbours, and moving a cell along with its piece's anchor. Grids are built directly,
 * without a running game. Many cases use column -1 or points off the board, because the
 * conversions must hold there too; being on the board is a separate question, answered by
 * Contains.
 */
using System.Numerics;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Puzzle;

public sealed class GridTests
{
    /// <summary>
    /// The expected columns follow x / size + (width - 1) / 2, rounded. Width 6 at x = 0 gives 2.5
    /// and goes to 2, while width 4 gives 1.5 and also goes to 2. A point far outside is not
    /// clamped: width 9 at -100 gives about -79.3, so -79.
    /// </summary>
    [Theory]
    [InlineData(9, 0f, 4)]
    [InlineData(6, 0f, 2)]
    [InlineData(4, 0f, 2)]
    [InlineData(6, 1.2f, 4)]
    [InlineData(6, -1.2f, 2)]
    [InlineData(9, -100f, -79)]
    public void Square_columns_round_halfway_to_even(int width, float x, int expectedColumn)
    {
        var grid = new SquareCoordinate { width = width, height = 6, size = 1.2f };
        Assert.Equal(expectedColumn, grid.WorldToPuzzle(new Vector3(x, 0f, 0f)).X);
    }

    [Fact]
    public void Square_world_positions_centre_the_grid()
    {
        var grid = new SquareCoordinate { width = 9, height = 6, size = 1.2f };
        // The first column lies (9 - 1) / 2 = 4 cells of 1.2 left of the centre, and the first row
        // (6 - 1) / 2 = 2.5 cells below it.
        Assert.Equal(-4.8f, grid.PuzzleToWorld(new Point(0, 0)).X);
        Assert.Equal(-3.0f, grid.PuzzleToWorld(new Point(0, 0)).Y, 5);
        for (var i = 0; i < grid.width * grid.height; i++)
        {
            var p = grid.IndexToPuzzle(i);
            Assert.Equal(p, grid.WorldToPuzzle(grid.PuzzleToWorld(p)));
            Assert.Equal(i, grid.PuzzleToIndex(p));
        }

        // Indices run row by row, so 54 = 6 * 9 + 0 is the first cell of row 6, one past the last
        // row. The conversion still answers, and only Contains rejects the point.
        Assert.Equal(new Point(0, 6), grid.IndexToPuzzle(54));
        Assert.False(grid.Contains(new Point(0, 6)));
        Assert.True(grid.Contains(new Point(8, 5)));
    }

    [Fact]
    public void Hexagon_odd_columns_sit_half_a_row_higher_and_minus_one_is_odd()
    {
        var grid = new HexaCoordinate { width = 5, height = 5, size = 2f };
        var even = grid.PuzzleToWorld(0, 0);
        var odd = grid.PuzzleToWorld(1, 0);
        // In C# -1 % 2 is -1, so a parity test written as "% 2 == 1" would treat this column as
        // even and place it half a row too low.
        var minusOne = grid.PuzzleToWorld(-1, 0);
        var h = 0.866f * 2f;
        Assert.Equal(even.Y + (0.5f * h), odd.Y, 5);
        Assert.Equal(even.Y + (0.5f * h), minusOne.Y, 5);
        for (var x = -1; x < 5; x++)
        {
            for (var y = 0; y < 5; y++)
            {
                Assert.Equal(new Point(x, y), grid.WorldToPuzzle(grid.PuzzleToWorld(x, y)));
            }
        }

        var neighbours = GridNeighbors.GetHexaNeighborPoints(new Point(-1, 3));
        Assert.Equal(new Point(-2, 4), neighbours[0]);
    }

    [Fact]
    public void Triangle_cells_alternate_orientation_and_round_trip()
    {
        // A cell points up when x + y is even, so one step in either direction flips it.
        Assert.True(TriangleCoordinate.PointsUp(new Point(0, 0)));
        Assert.False(TriangleCoordinate.PointsUp(new Point(1, 0)));
        Assert.False(TriangleCoordinate.PointsUp(new Point(0, 1)));
        Assert.False(TriangleCoordinate.PointsUp(new Point(-1, 0)));

        var grid = new BlockTriangleCoordinate().coordinate;
        Assert.Equal(0.5f * 1.78f, grid.SizeX);
        Assert.Equal(new Point(3, 2), grid.WorldToPuzzle(grid.PuzzleToWorld(3, 2)));

        // A triangle pointing up has five neighbours in the row below and three in the row above,
        // leaving four of the twelve.
        var up = GridNeighbors.GetNeighborPoints(new Point(0, 0));
        Assert.Equal(12, up.Length);
        Assert.Equal(5, up.Count(p => p.Y == -1));
        Assert.Equal(3, up.Count(p => p.Y == 1));
    }

    /// <summary>
    /// The anchor moves by (1, 1), so (3, 0) becomes (4, 1) on squares and triangles. On hexagons
    /// the anchor enters an odd column and really rises 1.5 rows; the cell leaves an odd column,
    /// where it already sat half a row up, so it must land on row 2 to keep the piece's shape.
    /// </summary>
    [Theory]
    [InlineData(GameType.HEXA, 3, 0, 4, 2)]
    [InlineData(GameType.SQUARE, 3, 0, 4, 1)]
    [InlineData(GameType.TRIANGLE, 3, 0, 4, 1)]
    public void Translation_corrects_rows_only_on_hexagons(GameType type, int cellX, int cellY, int expectedX, int expectedY)
    {
        var moved = GridNeighbors.Translate(new Point(cellX, cellY), new Point(2, 0), new Point(3, 1), type);
        Assert.Equal(new Point(expectedX, expectedY), moved);
    }

    [Fact]
    public void Hexagon_translation_from_an_odd_anchor_lowers_even_columns()
    {
        // The anchor drops half a row by going from column 1 to 2. The cell enters odd column 3,
        // which sits half a row higher, so only row -1 gives the same drop.
        var moved = GridNeighbors.Translate(new Point(2, 0), new Point(1, 0), new Point(2, 0), GameType.HEXA);
        Assert.Equal(new Point(3, -1), moved);
    }

    [Fact]
    public void Grid_sets_hold_separate_candidates_with_the_table_values()
    {
        var set = new BlockSquareCoordinate();
        Assert.NotSame(set.initCoordinate, set.vaildInitCoordinates[0]);
        Assert.Equal(
            [(18, 8, 0.66f), (21, 10, 0.6f), (25, 14, 0.5f)],
            set.vaildInitCoordinates.Select(c => (c.width, c.height, c.size)));
        Assert.Equal((13, 7, 1.2f), (set.defaultCoordinate.width, set.defaultCoordinate.height, set.defaultCoordinate.size));
        var fresh = new SquareCoordinate();
        Assert.Equal((5, 5, 2f), (fresh.width, fresh.height, fresh.size));
    }
}
