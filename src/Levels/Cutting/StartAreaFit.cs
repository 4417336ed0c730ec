using Tangloom.Levels.Model;

namespace Tangloom.Levels.Cutting;

/// <summary>
/// The layout's start-area fit test: pieces go in <c>Index</c> order, each at its first fit
/// scanning rows from y = 0 and columns from x = 0; a placed piece takes its cells and every
/// cell sharing a corner with them, so later pieces keep one cell away. Cell points use the
/// level's <c>Width</c> as row length, and a shape moves by translating its anchor (entry 0);
/// a triangle anchor only lands on a triangle pointing its way.
/// </summary>
public static class StartAreaFit
{
    /// <summary>Index of the first candidate that holds every piece, or -1 when none does.</summary>
    public static int FirstFittingCandidate(LevelDefinitionFile level, CellShape shape = CellShape.Square)
        => FirstFittingCandidate(level, StartArea.For(shape), shape);

    /// <summary>Index of the first of <paramref name="candidates"/> that holds every piece, or -1 when none does.</summary>
    public static int FirstFittingCandidate(LevelDefinitionFile level, IReadOnlyList<StartArea> candidates, CellShape shape)
    {
        for (var i = 0; i < candidates.Count; i++)
        {
            if (Fits(level, candidates[i], shape))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool Fits(LevelDefinitionFile level, StartArea area, CellShape shape = CellShape.Square)
        => Lay(level, area, shape) >= 0;

    /// <summary>
    /// Rows a start area <paramref name="columns"/> wide needs to hold every piece (it scrolls
    /// when they are more than the tray shows), or -1 when a piece does not fit that width.
    /// </summary>
    public static int RowsNeeded(LevelDefinitionFile level, int columns, CellShape shape = CellShape.Square)
    {
        if (columns <= 0 || level.Levels is null)
        {
            return -1;
        }

        // Each piece in a band of its own rows, one apart, always fits: a bound on the height.
        var bound = 2;
        foreach (var piece in level.Levels)
        {
            bound += (piece?.Array.Length ?? 0) + 2;
        }

        return Lay(level, new StartArea(columns, bound, 1f), shape);
    }

    /// <summary>Lays every piece at its first fit; returns the rows taken (the highest row used + 1), or -1 when one finds no place.</summary>
    private static int Lay(LevelDefinitionFile level, StartArea area, CellShape shape)
    {
        if (level.Width <= 0 || level.Index is null || level.Levels is null)
        {
            return -1;
        }

        var taken = new bool[area.Width * area.Height];
        var rows = 0;
        foreach (var k in level.Index)
        {
            if (k < 0 || k >= level.Levels.Length || level.Levels[k] is not { Array.Length: > 0 })
            {
                return -1;
            }

            var cells = level.Levels[k].Array;
            if (!TryFirstFit(cells, level.Width, area, taken, shape, out var tx, out var ty))
            {
                return -1;
            }

            Mark(cells, level.Width, area, taken, shape, tx, ty);
            foreach (var c in cells)
            {
                rows = Math.Max(rows, CellGeometry.Translate(shape, c % level.Width, c / level.Width, cells[0] % level.Width, cells[0] / level.Width, tx, ty).Y + 1);
            }
        }

        return rows;
    }

    private static bool TryFirstFit(int[] cells, int width, StartArea area, bool[] taken, CellShape shape, out int tx, out int ty)
    {
        for (ty = 0; ty < area.Height; ty++)
        {
            for (tx = 0; tx < area.Width; tx++)
            {
                if (FitsAt(cells, width, area, taken, shape, tx, ty))
                {
                    return true;
                }
            }
        }

        tx = -100;
        ty = -100;
        return false;
    }

    private static bool FitsAt(int[] cells, int width, StartArea area, bool[] taken, CellShape shape, int tx, int ty)
    {
        var ax = cells[0] % width;
        var ay = cells[0] / width;
        if (!CellGeometry.AnchorFits(shape, ax, ay, tx, ty))
        {
            return false;
        }

        foreach (var c in cells)
        {
            var (x, y) = CellGeometry.Translate(shape, c % width, c / width, ax, ay, tx, ty);
            if (x < 0 || y < 0 || x >= area.Width || y >= area.Height || taken[x + y * area.Width])
            {
                return false;
            }
        }

        return true;
    }

    private static void Mark(int[] cells, int width, StartArea area, bool[] taken, CellShape shape, int tx, int ty)
    {
        var ax = cells[0] % width;
        var ay = cells[0] / width;
        Span<(int X, int Y)> around = stackalloc (int, int)[CellGeometry.MaxAround];
        foreach (var c in cells)
        {
            var (x, y) = CellGeometry.Translate(shape, c % width, c / width, ax, ay, tx, ty);
            Take(x, y);
            var n = CellGeometry.Around(shape, x, y, around);
            for (var i = 0; i < n; i++)
            {
                Take(around[i].X, around[i].Y);
            }
        }

        void Take(int nx, int ny)
        {
            if (nx >= 0 && ny >= 0 && nx < area.Width && ny < area.Height)
            {
                taken[nx + ny * area.Width] = true;
            }
        }
    }
}
