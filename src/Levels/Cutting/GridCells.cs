namespace Tangloom.Levels.Cutting;

/// <summary>Cell-state lookups on a w x h state grid shared by the carver and the cutter.</summary>
public static class GridCells
{
    public static bool IsState(int[] state, int w, int h, int x, int y, int value) =>
        x >= 0 && y >= 0 && x < w && y < h && state[x + y * w] == value;

    /// <summary>How many cells sharing a side with (x, y) hold <paramref name="value"/>.</summary>
    public static int CountSides(int[] state, int w, int h, int x, int y, int value, CellShape shape)
    {
        Span<(int X, int Y)> sides = stackalloc (int, int)[6];
        var n = CellGeometry.Sides(shape, x, y, sides);
        var k = 0;
        for (var i = 0; i < n; i++)
        {
            k += IsState(state, w, h, sides[i].X, sides[i].Y, value) ? 1 : 0;
        }

        return k;
    }
}
