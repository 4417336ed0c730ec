using System.Diagnostics;
using Tangloom.Levels.Checking;
using Tangloom.Levels.Cutting;
using Tangloom.Levels.Model;

namespace Tangloom.LevelForge.Levels;

/// <summary>What makes one level hard, measured on the level itself.</summary>
/// <param name="Pieces">Pieces to place.</param>
/// <param name="Cells">Board cells.</param>
/// <param name="Similar">Pieces that share their shape with another piece of the level.</param>
/// <param name="BoardWidth">Columns of the board's box.</param>
/// <param name="BoardHeight">Rows of the board's box.</param>
/// <param name="Nodes">Placements the shape-only search tries before the board is covered.</param>
/// <param name="Milliseconds">Time that search took (less steady than the nodes).</param>
/// <param name="Solved">Whether the search covered the board.</param>
public sealed record LevelFigures(int Pieces, int Cells, int Similar, int BoardWidth, int BoardHeight, long Nodes, double Milliseconds, bool Solved)
{
    /// <summary>
    /// One number for the level's difficulty: a piece to place counts one, a piece the player
    /// can mix up with another half again, and the search's work counts by how many times the
    /// number of pieces it is (a board where pieces fit in many places needs tries).
    /// </summary>
    public double Score => Pieces + (0.5 * Similar) + Math.Log2(Math.Max(1.0, Nodes / (double)Math.Max(1, Pieces)));
}

/// <summary>Measures levels: pieces, board, similar shapes and the work of <see cref="PlacementSearch"/>.</summary>
public static class DifficultyMeasure
{
    public static LevelFigures Of(LevelDefinitionFile level, CellShape shape)
    {
        var pieces = Math.Min(level.Blockcount, level.Levels.Length);
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue, cells = 0;
        for (var k = 0; k < pieces; k++)
        {
            var array = level.Levels[k].Array;
            var key = ShapeKey.Of(array, level.Width, shape);
            keys[key] = keys.GetValueOrDefault(key) + 1;
            foreach (var c in array)
            {
                cells++;
                minX = Math.Min(minX, c % level.Width);
                maxX = Math.Max(maxX, c % level.Width);
                minY = Math.Min(minY, c / level.Width);
                maxY = Math.Max(maxY, c / level.Width);
            }
        }

        var similar = 0;
        foreach (var count in keys.Values)
        {
            similar += count > 1 ? count : 0;
        }

        var clock = Stopwatch.StartNew();
        var search = PlacementSearch.Solve(level, shape);
        var ms = clock.Elapsed.TotalMilliseconds;
        return new LevelFigures(pieces, cells, similar, maxX - minX + 1, maxY - minY + 1, search.Nodes, ms, search.Solved);
    }

    /// <summary>The mean of a pack's level scores.</summary>
    public static double MeanScore(IReadOnlyList<LevelFigures> levels)
    {
        var sum = 0.0;
        foreach (var l in levels)
        {
            sum += l.Score;
        }

        return levels.Count == 0 ? 0 : sum / levels.Count;
    }
}
