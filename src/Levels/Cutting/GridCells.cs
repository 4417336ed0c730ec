namespace Tangloom.Levels.Cutting;

/// <summary>Cell-state lookups on a w x h state grid shared by the carver and the cutter.</summary>
public static class GridCells
{
    public static bool IsState(int[] state, int w, int h, int x, int y, int value) =>
        x >= 0 && y >= 0 && x < w && y < h && state[x + y * w] == value;
}
