using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>
/// The cells around a cell that a placed piece keeps free in the start area, and the
/// translation of a shape on each grid. One shared copy serves the pieces and the
/// start-area checker.
/// </summary>
public static class GridNeighbors
{
    public static Point[] GetSquareNeighborPoints(Point p) =>
    [
        new(p.X - 1, p.Y), new(p.X + 1, p.Y), new(p.X, p.Y + 1), new(p.X, p.Y - 1),
        new(p.X - 1, p.Y - 1), new(p.X - 1, p.Y + 1), new(p.X + 1, p.Y - 1), new(p.X + 1, p.Y + 1),
    ];

    /// <summary>The twelve triangles sharing a corner with the cell.</summary>
    public static Point[] GetNeighborPoints(Point p)
    {
        var odd = ((p.X + p.Y) & 1) != 0;
        var dy = odd ? 1 : -1;
        return
        [
            new(p.X - 1, p.Y), new(p.X + 1, p.Y), new(p.X - 2, p.Y), new(p.X + 2, p.Y),
            new(p.X, p.Y + 1), new(p.X, p.Y - 1), new(p.X - 1, p.Y - 1), new(p.X - 1, p.Y + 1),
            new(p.X + 1, p.Y - 1), new(p.X + 1, p.Y + 1), new(p.X - 2, p.Y + dy), new(p.X + 2, p.Y + dy),
        ];
    }

    public static Point[] GetHexaNeighborPoints(Point p)
    {
        var o = p.X & 1;
        return
        [
            new(p.X - 1, p.Y + o), new(p.X - 1, p.Y - 1 + o), new(p.X + 1, p.Y + o),
            new(p.X + 1, p.Y - 1 + o), new(p.X, p.Y + 1), new(p.X, p.Y - 1),
        ];
    }

    /// <summary>
    /// Where a cell of a shape lands when the shape's anchor moves to <paramref name="target"/>.
    /// On hexagons an odd column step shifts cells whose column parity differs from the
    /// anchor's, as odd columns sit half a row higher.
    /// </summary>
    public static Point Translate(Point cell, Point anchor, Point target, GameType type)
    {
        var dx = target.X - anchor.X;
        var dy = target.Y - anchor.Y;
        var moved = new Point(cell.X + dx, cell.Y + dy);
        if (type != GameType.HEXA || (dx & 1) == 0)
        {
            return moved;
        }

        var anchorOdd = (anchor.X & 1) != 0;
        var cellOdd = (cell.X & 1) != 0;
        if (!anchorOdd && cellOdd)
        {
            return new Point(moved.X, moved.Y + 1);
        }

        if (anchorOdd && !cellOdd)
        {
            return new Point(moved.X, moved.Y - 1);
        }

        return moved;
    }

    /// <summary>Most cells any neighbourhood has (triangles).</summary>
    public const int MaxNeighbors = 12;

    /// <summary>The neighbourhood of the played shape, written into a caller-owned buffer; returns the count.</summary>
    public static int Fill(Point p, GameType type, Span<Point> dest)
    {
        switch (type)
        {
            case GameType.SQUARE:
                dest[0] = new(p.X - 1, p.Y);
                dest[1] = new(p.X + 1, p.Y);
                dest[2] = new(p.X, p.Y + 1);
                dest[3] = new(p.X, p.Y - 1);
                dest[4] = new(p.X - 1, p.Y - 1);
                dest[5] = new(p.X - 1, p.Y + 1);
                dest[6] = new(p.X + 1, p.Y - 1);
                dest[7] = new(p.X + 1, p.Y + 1);
                return 8;
            case GameType.HEXA:
                var o = p.X & 1;
                dest[0] = new(p.X - 1, p.Y + o);
                dest[1] = new(p.X - 1, p.Y - 1 + o);
                dest[2] = new(p.X + 1, p.Y + o);
                dest[3] = new(p.X + 1, p.Y - 1 + o);
                dest[4] = new(p.X, p.Y + 1);
                dest[5] = new(p.X, p.Y - 1);
                return 6;
            default:
                var dy = ((p.X + p.Y) & 1) != 0 ? 1 : -1;
                dest[0] = new(p.X - 1, p.Y);
                dest[1] = new(p.X + 1, p.Y);
                dest[2] = new(p.X - 2, p.Y);
                dest[3] = new(p.X + 2, p.Y);
                dest[4] = new(p.X, p.Y + 1);
                dest[5] = new(p.X, p.Y - 1);
                dest[6] = new(p.X - 1, p.Y - 1);
                dest[7] = new(p.X - 1, p.Y + 1);
                dest[8] = new(p.X + 1, p.Y - 1);
                dest[9] = new(p.X + 1, p.Y + 1);
                dest[10] = new(p.X - 2, p.Y + dy);
                dest[11] = new(p.X + 2, p.Y + dy);
                return 12;
        }
    }
}
