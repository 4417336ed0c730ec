namespace Tangloom.Levels.Cutting;

/// <summary>Connectivity helpers over cell indexes of a Width-wide grid: cells connect through their sides.</summary>
public static class CellSet
{
    public static bool IsConnected(IReadOnlyCollection<int> cells, int width, CellShape shape = CellShape.Square)
    {
        if (cells.Count == 0)
        {
            return false;
        }

        var set = new HashSet<int>(cells);
        return Reach(set, cells.First(), width, shape).Count == set.Count;
    }

    /// <summary>The cells of <paramref name="set"/> reachable from <paramref name="start"/>.</summary>
    public static HashSet<int> Reach(HashSet<int> set, int start, int width, CellShape shape = CellShape.Square)
    {
        var seen = new HashSet<int> { start };
        var queue = new Queue<int>();
        queue.Enqueue(start);
        Span<(int X, int Y)> sides = stackalloc (int, int)[6];
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            var n = CellGeometry.Sides(shape, c % width, c / width, sides);
            for (var i = 0; i < n; i++)
            {
                var (x, y) = sides[i];
                // The row wrap is excluded; rows outside the grid are simply not in the set.
                if (x >= 0 && x < width)
                {
                    var cell = x + (y * width);
                    if (set.Contains(cell) && seen.Add(cell))
                    {
                        queue.Enqueue(cell);
                    }
                }
            }
        }

        return seen;
    }
}
