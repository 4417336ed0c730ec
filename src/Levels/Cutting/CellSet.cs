namespace Tangloom.Levels.Cutting;

/// <summary>Connectivity helpers over cell indexes of a Width-wide grid (4-neighbour moves).</summary>
public static class CellSet
{
    public static bool IsConnected(IReadOnlyCollection<int> cells, int width)
    {
        if (cells.Count == 0)
        {
            return false;
        }

        var set = new HashSet<int>(cells);
        return Reach(set, cells.First(), width).Count == set.Count;
    }

    /// <summary>The cells of <paramref name="set"/> reachable from <paramref name="start"/>.</summary>
    public static HashSet<int> Reach(HashSet<int> set, int start, int width)
    {
        var seen = new HashSet<int> { start };
        var queue = new Queue<int>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            foreach (var n in Neighbours(c, width))
            {
                if (set.Contains(n) && seen.Add(n))
                {
                    queue.Enqueue(n);
                }
            }
        }

        return seen;
    }

    /// <summary>Left, right, down and up neighbours; the row wrap is excluded.</summary>
    public static IEnumerable<int> Neighbours(int c, int width)
    {
        var x = c % width;
        if (x > 0)
        {
            yield return c - 1;
        }

        if (x < width - 1)
        {
            yield return c + 1;
        }

        yield return c - width;
        yield return c + width;
    }
}
