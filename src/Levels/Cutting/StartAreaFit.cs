using Tangloom.Levels.Model;

namespace Tangloom.Levels.Cutting;

/// <summary>
/// The layout's start-area fit test: pieces go in <c>Index</c> order, each at its first fit
/// scanning rows from y = 0 and columns from x = 0; a placed piece takes its cells and their
/// eight neighbours, so later pieces keep one cell away. Cell points use the level's
/// <c>Width</c> as row length, and a shape moves by translating its anchor (entry 0).
/// </summary>
public static class StartAreaFit
{
    /// <summary>Index of the first candidate that holds every piece, or -1 when none does.</summary>
    public static int FirstFittingCandidate(LevelDefinitionFile level)
    {
        for (var i = 0; i < StartArea.Candidates.Length; i++)
        {
            if (Fits(level, StartArea.Candidates[i]))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool Fits(LevelDefinitionFile level, StartArea area)
    {
        if (level.Width <= 0)
        {
            return false;
        }

        var taken = new bool[area.Width * area.Height];
        foreach (var k in level.Index)
        {
            if (k < 0 || k >= level.Levels.Length || level.Levels[k].Array.Length == 0)
            {
                return false;
            }

            var cells = level.Levels[k].Array;
            if (!TryFirstFit(cells, level.Width, area, taken, out var tx, out var ty))
            {
                return false;
            }

            Mark(cells, level.Width, area, taken, tx, ty);
        }

        return true;
    }

    private static bool TryFirstFit(int[] cells, int width, StartArea area, bool[] taken, out int tx, out int ty)
    {
        for (ty = 0; ty < area.Height; ty++)
        {
            for (tx = 0; tx < area.Width; tx++)
            {
                if (FitsAt(cells, width, area, taken, tx, ty))
                {
                    return true;
                }
            }
        }

        tx = -100;
        ty = -100;
        return false;
    }

    private static bool FitsAt(int[] cells, int width, StartArea area, bool[] taken, int tx, int ty)
    {
        var ax = cells[0] % width;
        var ay = cells[0] / width;
        foreach (var c in cells)
        {
            var x = c % width - ax + tx;
            var y = c / width - ay + ty;
            if (x < 0 || y < 0 || x >= area.Width || y >= area.Height || taken[x + y * area.Width])
            {
                return false;
            }
        }

        return true;
    }

    private static void Mark(int[] cells, int width, StartArea area, bool[] taken, int tx, int ty)
    {
        var ax = cells[0] % width;
        var ay = cells[0] / width;
        foreach (var c in cells)
        {
            var x = c % width - ax + tx;
            var y = c / width - ay + ty;
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var nx = x + dx;
                    var ny = y + dy;
                    if (nx >= 0 && ny >= 0 && nx < area.Width && ny < area.Height)
                    {
                        taken[nx + ny * area.Width] = true;
                    }
                }
            }
        }
    }
}
