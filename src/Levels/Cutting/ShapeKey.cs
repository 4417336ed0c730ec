namespace Tangloom.Levels.Cutting;

/// <summary>A piece's shape independent of where it lies: its cells moved to the origin, sorted.</summary>
public static class ShapeKey
{
    public static string Of(int[] cells, int width, CellShape shape = CellShape.Square)
    {
        var minX = int.MaxValue;
        var minY = int.MaxValue;
        foreach (var c in cells)
        {
            minX = Math.Min(minX, c % width);
            minY = Math.Min(minY, c / width);
        }

        var keys = new List<int>(cells.Length);
        foreach (var c in cells)
        {
            keys.Add((c / width - minY) * 64 + (c % width - minX));
        }

        keys.Sort();

        // The same offsets make another shape on triangles of the other orientation, or on
        // hexagons from a column of the other parity.
        var kind = shape switch
        {
            CellShape.Triangle => CellGeometry.PointsUp(minX, minY) ? "u:" : "d:",
            CellShape.Hexagon => (minX & 1) == 0 ? "e:" : "o:",
            _ => "",
        };
        return kind + string.Join(",", keys);
    }

    /// <summary>Pieces whose shape repeats an earlier piece's.</summary>
    public static int CountDuplicates(IEnumerable<int[]> pieces, int width, CellShape shape = CellShape.Square)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var duplicates = 0;
        foreach (var p in pieces)
        {
            if (!seen.Add(Of(p, width, shape)))
            {
                duplicates++;
            }
        }

        return duplicates;
    }
}
