/*
 * Validates one level in stages and appends what it finds to the caller's problem list, so a
 * single call can report several faults. Missing basics (a positive size, pieces, an index) end
 * the check at once, because later stages compute with them. The piece stage records an owner for
 * every claimed cell, and the board, overlap and obstacle checks all read that record. The
 * start-area fit is tried only when nothing has failed before it. The result is null exactly when
 * this call added a problem.
 */
using Tangloom.Levels.Cutting;
using Tangloom.Levels.Model;

namespace Tangloom.Levels.Checking;

/// <summary>
/// Checks one level on its own: cells inside the grid, pieces of 2 to 9 connected cells that
/// share none (connected through the sides of the shape's cells), a connected board, obstacles off the board, <c>Blockcount</c> and <c>Index</c>,
/// and the start-area fit. Returns the board's box when the level is sound enough to have one.
/// </summary>
public static class LevelChecker
{
    public const int MinPieceCells = 2;
    public const int MaxPieceCells = 9;

    /// <param name="scrollColumns">0: the pieces must fit one of the shape's fixed start areas; otherwise a start area this many columns wide that scrolls.</param>
    public static BoardBox? Check(LevelDefinitionFile level, string file, List<Problem> problems, CellShape shape = CellShape.Square, int scrollColumns = 0)
    {
        // The list may already hold problems from earlier calls, so success is judged by growth
        // from this count, not by the list being empty.
        var before = problems.Count;
        void Fail(string field, string message) => problems.Add(new Problem(file, field, message));

        if (string.IsNullOrWhiteSpace(level.Key))
        {
            Fail("Key", "is empty");
        }

        if (level.Width <= 0 || level.Height <= 0)
        {
            Fail(level.Width <= 0 ? "Width" : "Height", $"must be positive (Width {level.Width}, Height {level.Height})");
            return null;
        }

        var cellCount = level.Width * level.Height;
        if (level.Levels is null || level.Levels.Length == 0)
        {
            Fail("Levels", "holds no piece");
            return null;
        }

        if (level.Index is null)
        {
            Fail("Index", "is missing");
            return null;
        }

        if (level.Blockcount != level.Levels.Length)
        {
            Fail("Blockcount", $"is {level.Blockcount} but Levels holds {level.Levels.Length} pieces");
        }

        // Maps each grid cell to the piece that claimed it first, or -1 for none. Cells are
        // numbered row by row: in a grid 4 wide, cell 6 is column 2, row 1.
        var owner = new int[cellCount];
        Array.Fill(owner, -1);
        for (var k = 0; k < level.Levels.Length; k++)
        {
            var field = $"Levels[{k}].Array";
            // A null piece is treated as empty, so it fails the size check below instead of
            // throwing.
            var cells = level.Levels[k]?.Array ?? [];
            if (cells.Length < MinPieceCells || cells.Length > MaxPieceCells)
            {
                Fail(field, $"has {cells.Length} cells, a piece has {MinPieceCells} to {MaxPieceCells}");
            }

            var inside = true;
            foreach (var c in cells)
            {
                if (c < 0 || c >= cellCount)
                {
                    Fail(field, $"cell {c} is outside the {level.Width} x {level.Height} grid");
                    inside = false;
                    continue;
                }

                // An overlapped cell stays with its first owner, so the message names the earlier
                // piece.
                if (owner[c] == k)
                {
                    Fail(field, $"lists cell {c} twice");
                }
                else if (owner[c] >= 0)
                {
                    Fail(field, $"overlaps piece {owner[c]} at cell {c}");
                }
                else
                {
                    owner[c] = k;
                }
            }

            // Connectivity is tested only when every cell lies in the grid; a stray index has
            // already been reported.
            if (inside && cells.Length > 0 && !CellSet.IsConnected(cells, level.Width, shape))
            {
                Fail(field, "is not connected");
            }
        }

        var board = new List<int>();
        for (var c = 0; c < cellCount; c++)
        {
            if (owner[c] >= 0)
            {
                board.Add(c);
            }
        }

        if (board.Count > 0 && !CellSet.IsConnected(board, level.Width, shape))
        {
            Fail("Levels", "the board is not one connected region");
        }

        // Obstacles are optional, so null passes. The range test must come first because the next
        // one indexes the owner array.
        if (level.Hinder is { } hinder)
        {
            var seen = new HashSet<int>();
            foreach (var c in hinder)
            {
                if (c < 0 || c >= cellCount)
                {
                    Fail("Hinder", $"cell {c} is outside the {level.Width} x {level.Height} grid");
                }
                else if (owner[c] >= 0)
                {
                    Fail("Hinder", $"cell {c} belongs to piece {owner[c]}");
                }
                else if (!seen.Add(c))
                {
                    Fail("Hinder", $"lists cell {c} twice");
                }
            }
        }

        CheckIndex(level, Fail);
        // The fit search below relies on non-null pieces and a valid index, which holds only if
        // nothing has failed so far.
        if (problems.Count > before)
        {
            return null;
        }

        if (scrollColumns > 0)
        {
            if (StartAreaFit.RowsNeeded(level, scrollColumns, shape) < 0)
            {
                Fail("Index", $"a piece does not fit a start area {scrollColumns} cells wide");
                return null;
            }
        }
        else if (StartAreaFit.FirstFittingCandidate(level, shape) < 0)
        {
            Fail("Index", $"the pieces do not fit any {(shape == CellShape.Square ? "" : shape.ToString().ToLowerInvariant() + " ")}start area ({string.Join(", ", StartArea.For(shape))}) in this order");
            return null;
        }

        return Box(board, level.Width);
    }

    /// <summary>
    /// Equal length, entries in range and no repeats together make the index a permutation of the
    /// pieces. For 3 pieces, 2,0,1 passes, while 0,0,1 has the right length but lists piece 0
    /// twice.
    /// </summary>
    private static void CheckIndex(LevelDefinitionFile level, Action<string, string> fail)
    {
        if (level.Index.Length != level.Levels.Length)
        {
            fail("Index", $"has {level.Index.Length} entries for {level.Levels.Length} pieces");
        }

        var seen = new HashSet<int>();
        foreach (var k in level.Index)
        {
            if (k < 0 || k >= level.Levels.Length)
            {
                fail("Index", $"entry {k} is not a piece index");
            }
            else if (!seen.Add(k))
            {
                fail("Index", $"lists piece {k} twice");
            }
        }
    }

    /// <summary>
    /// Needs a non-empty board, which the piece size check guarantees by this point. The + 1 counts
    /// both end cells: at width 5, cells 6, 7 and 12 span columns 1 to 2 and rows 1 to 2, giving X
    /// 1, Y 1, Width 2, Height 2.
    /// </summary>
    private static BoardBox Box(List<int> board, int width)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var c in board)
        {
            minX = Math.Min(minX, c % width);
            maxX = Math.Max(maxX, c % width);
            minY = Math.Min(minY, c / width);
            maxY = Math.Max(maxY, c / width);
        }

        return new BoardBox(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }
}
