using Tangloom.Levels.Cutting;
using Tangloom.Levels.Model;

namespace Tangloom.Levels.Checking;

/// <summary>What a search of a level's board found and how much work it took.</summary>
/// <param name="Solved">Whether the pieces were fitted to cover every board cell.</param>
/// <param name="Nodes">Placements tried on the way: the measure of how hard the shapes alone make the board.</param>
/// <param name="GaveUp">The search stopped at its node limit before it found a cover.</param>
public readonly record struct SearchResult(bool Solved, long Nodes, bool GaveUp);

/// <summary>
/// A player who sees only the pieces' shapes, not the picture: fills the board by trying pieces
/// where they fit, going back when a cell can no longer be covered. It fills the first open
/// board cell in reading order, trying each shape once per place (pieces of the same shape are
/// interchangeable to it). The number of placements it tries grows with pieces that fit in
/// many places and lead it astray: look-alike shapes and ragged boards.
/// </summary>
public static class PlacementSearch
{
    public const long DefaultNodeLimit = 2_000_000;

    public static SearchResult Solve(LevelDefinitionFile level, CellShape shape = CellShape.Square, long nodeLimit = DefaultNodeLimit)
    {
        var width = level.Width;
        var pieceCount = Math.Min(level.Blockcount, level.Levels.Length);
        if (width <= 0 || level.Height <= 0 || pieceCount == 0)
        {
            return new SearchResult(false, 0, false);
        }

        // Board cells, numbered densely in reading order (row by row from cell 0).
        var cellCount = width * level.Height;
        var slot = new int[cellCount];
        Array.Fill(slot, -1);
        for (var k = 0; k < pieceCount; k++)
        {
            foreach (var c in level.Levels[k].Array)
            {
                if (c < 0 || c >= cellCount)
                {
                    return new SearchResult(false, 0, false);
                }

                slot[c] = 0;
            }
        }

        var boardCells = 0;
        for (var c = 0; c < cellCount; c++)
        {
            if (slot[c] == 0)
            {
                slot[c] = boardCells++;
            }
        }

        // Pieces grouped by shape; each group lists every place its shape fits on the board.
        var groupOf = new Dictionary<string, int>(StringComparer.Ordinal);
        var available = new List<int>();
        var groupPieces = new List<int[]>();
        for (var k = 0; k < pieceCount; k++)
        {
            var cells = level.Levels[k].Array;
            var key = ShapeKey.Of(cells, width, shape);
            if (groupOf.TryGetValue(key, out var g))
            {
                available[g]++;
            }
            else
            {
                groupOf.Add(key, available.Count);
                available.Add(1);
                groupPieces.Add(cells);
            }
        }

        var placements = new List<(int Group, int[] Cells)>();
        for (var g = 0; g < groupPieces.Count; g++)
        {
            var cells = groupPieces[g];
            var ax = cells[0] % width;
            var ay = cells[0] / width;
            for (var t = 0; t < cellCount; t++)
            {
                var tx = t % width;
                var ty = t / width;
                if (slot[t] < 0 || !CellGeometry.AnchorFits(shape, ax, ay, tx, ty))
                {
                    continue;
                }

                var placed = new int[cells.Length];
                var fits = true;
                for (var i = 0; i < cells.Length && fits; i++)
                {
                    var (x, y) = CellGeometry.Translate(shape, cells[i] % width, cells[i] / width, ax, ay, tx, ty);
                    fits = x >= 0 && y >= 0 && x < width && y < level.Height && slot[x + (y * width)] >= 0;
                    if (fits)
                    {
                        placed[i] = slot[x + (y * width)];
                    }
                }

                if (fits)
                {
                    placements.Add((g, placed));
                }
            }
        }

        var covering = new List<int>[boardCells];
        for (var c = 0; c < boardCells; c++)
        {
            covering[c] = [];
        }

        for (var p = 0; p < placements.Count; p++)
        {
            foreach (var c in placements[p].Cells)
            {
                covering[c].Add(p);
            }
        }

        var state = new State(placements, covering, [.. available], new bool[boardCells], nodeLimit);
        var solved = state.Search(boardCells);
        return new SearchResult(solved, state.Nodes, !solved && state.Nodes >= nodeLimit);
    }

    private sealed class State(List<(int Group, int[] Cells)> placements, List<int>[] covering, int[] available, bool[] covered, long nodeLimit)
    {
        public long Nodes { get; private set; }

        public bool Search(int open)
        {
            if (open == 0)
            {
                return true;
            }

            // The first open cell in reading order, as a person fills a board from one corner.
            var best = 0;
            while (covered[best])
            {
                best++;
            }

            foreach (var p in covering[best])
            {
                if (!Free(p))
                {
                    continue;
                }

                if (++Nodes > nodeLimit)
                {
                    return false;
                }

                var (group, cells) = placements[p];
                Set(cells, true);
                available[group]--;
                var found = Search(open - cells.Length);
                available[group]++;
                Set(cells, false);
                if (found)
                {
                    return true;
                }

                if (Nodes > nodeLimit)
                {
                    return false;
                }
            }

            return false;
        }

        private bool Free(int p)
        {
            var (group, cells) = placements[p];
            if (available[group] == 0)
            {
                return false;
            }

            foreach (var c in cells)
            {
                if (covered[c])
                {
                    return false;
                }
            }

            return true;
        }

        private void Set(int[] cells, bool value)
        {
            foreach (var c in cells)
            {
                covered[c] = value;
            }
        }
    }
}
