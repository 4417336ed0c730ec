namespace Tangloom.Levels.Cutting;

/// <summary>
/// The rules each cell shape brings to cutting and fitting: which cells share a side (a piece
/// and the board must be connected through sides), which cells a placed piece keeps free in
/// the start area, how a shape moves by its anchor, and where a cell lies (in cell sizes, Y up)
/// so a picture can be sized to the board. They agree with the game's grids.
/// </summary>
public static class CellGeometry
{
    /// <summary>Most cells any start-area neighbourhood has (triangles).</summary>
    public const int MaxAround = 12;

    /// <summary>Row spacing of triangles and hexagons, in cell sizes (the game's constant).</summary>
    public const float RowStep = 0.866f;

    public static bool PointsUp(int x, int y) => ((x + y) & 1) == 0;

    /// <summary>The shape's name in a pack file: "Square" (or none), "Triangle" or "Hexagon"; null when unknown.</summary>
    public static CellShape? Parse(string? name) => name switch
    {
        null or "Square" => CellShape.Square,
        "Triangle" => CellShape.Triangle,
        "Hexagon" => CellShape.Hexagon,
        _ => null,
    };

    /// <summary>The cells sharing a side with (x, y), written into <paramref name="dest"/>; returns the count.</summary>
    public static int Sides(CellShape shape, int x, int y, Span<(int X, int Y)> dest)
    {
        switch (shape)
        {
            case CellShape.Triangle:
                dest[0] = (x - 1, y);
                dest[1] = (x + 1, y);
                // An up triangle's base is below it, a down triangle's above.
                dest[2] = (x, PointsUp(x, y) ? y - 1 : y + 1);
                return 3;
            case CellShape.Hexagon:
                return Around(shape, x, y, dest);
            default:
                dest[0] = (x - 1, y);
                dest[1] = (x + 1, y);
                dest[2] = (x, y - 1);
                dest[3] = (x, y + 1);
                return 4;
        }
    }

    /// <summary>The cells a piece lying on (x, y) keeps free in the start area: all that share a corner with it.</summary>
    public static int Around(CellShape shape, int x, int y, Span<(int X, int Y)> dest)
    {
        switch (shape)
        {
            case CellShape.Triangle:
                var dy = PointsUp(x, y) ? -1 : 1;
                dest[0] = (x - 1, y);
                dest[1] = (x + 1, y);
                dest[2] = (x - 2, y);
                dest[3] = (x + 2, y);
                dest[4] = (x, y + 1);
                dest[5] = (x, y - 1);
                dest[6] = (x - 1, y - 1);
                dest[7] = (x - 1, y + 1);
                dest[8] = (x + 1, y - 1);
                dest[9] = (x + 1, y + 1);
                dest[10] = (x - 2, y + dy);
                dest[11] = (x + 2, y + dy);
                return 12;
            case CellShape.Hexagon:
                var o = x & 1;
                dest[0] = (x - 1, y + o);
                dest[1] = (x - 1, y - 1 + o);
                dest[2] = (x + 1, y + o);
                dest[3] = (x + 1, y - 1 + o);
                dest[4] = (x, y + 1);
                dest[5] = (x, y - 1);
                return 6;
            default:
                var n = 0;
                for (var ay = -1; ay <= 1; ay++)
                {
                    for (var ax = -1; ax <= 1; ax++)
                    {
                        if (ax != 0 || ay != 0)
                        {
                            dest[n++] = (x + ax, y + ay);
                        }
                    }
                }

                return n;
        }
    }

    /// <summary>
    /// Where cell (x, y) of a shape lands when its anchor (ax, ay) moves to (tx, ty). On
    /// hexagons an odd column step moves cells whose column parity differs from the anchor's
    /// by a row, as odd columns sit half a row higher.
    /// </summary>
    public static (int X, int Y) Translate(CellShape shape, int x, int y, int ax, int ay, int tx, int ty)
    {
        var dx = tx - ax;
        var moved = (X: x + dx, Y: y + ty - ay);
        if (shape != CellShape.Hexagon || (dx & 1) == 0)
        {
            return moved;
        }

        var anchorOdd = (ax & 1) != 0;
        var cellOdd = (x & 1) != 0;
        if (!anchorOdd && cellOdd)
        {
            return (moved.X, moved.Y + 1);
        }

        return anchorOdd && !cellOdd ? (moved.X, moved.Y - 1) : moved;
    }

    /// <summary>Whether the anchor may land there: a triangle keeps pointing the way it points.</summary>
    public static bool AnchorFits(CellShape shape, int ax, int ay, int tx, int ty)
        => shape != CellShape.Triangle || PointsUp(ax, ay) == PointsUp(tx, ty);

    /// <summary>The centre of cell (x, y) in cell sizes, Y up, up to a shift shared by all cells.</summary>
    public static (float X, float Y) Centre(CellShape shape, int x, int y) => shape switch
    {
        CellShape.Triangle => (x * 0.5f, y * RowStep),
        CellShape.Hexagon => (x * 0.75f, (y * RowStep) + ((x & 1) != 0 ? 0.5f * RowStep : 0f)),
        _ => (x, y),
    };

    /// <summary>Width and height of one cell's box, in cell sizes.</summary>
    public static (float W, float H) Extent(CellShape shape) => shape == CellShape.Square ? (1f, 1f) : (1f, RowStep);

    /// <summary>Width over height of the box around <paramref name="cells"/> (indexes of a <paramref name="width"/>-wide grid).</summary>
    public static double Aspect(CellShape shape, IEnumerable<int> cells, int width)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var (w, h) = Extent(shape);
        foreach (var c in cells)
        {
            var (x, y) = Centre(shape, c % width, c / width);
            minX = Math.Min(minX, x - (w / 2));
            maxX = Math.Max(maxX, x + (w / 2));
            minY = Math.Min(minY, y - (h / 2));
            maxY = Math.Max(maxY, y + (h / 2));
        }

        return maxY > minY ? (maxX - minX) / (double)(maxY - minY) : 1;
    }
}
