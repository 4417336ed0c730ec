using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>
/// The placement rules on a cell list, shared by the pieces and the start-area checker.
/// A shape is its list of points (entry 0 the anchor); it is moved by its anchor. Linear
/// searches over the list, nothing allocated: the fit test runs every frame of a drag.
/// </summary>
internal static class Placement
{
    public static int GetItemIndex(out Point gapPoint, List<BoardInfo> boardInfos, List<Point> points, Point currentRootPoint, int index)
    {
        gapPoint = GridNeighbors.Translate(points[index], points[0], currentRootPoint, GameMode.gameMode);
        for (var i = 0; i < boardInfos.Count; i++)
        {
            if (boardInfos[i].point == gapPoint)
            {
                return i;
            }
        }

        return -1;
    }

    public static bool IsValidPosition(List<BoardInfo> boardInfos, List<Point> points, bool anchorIsUp, Point currentRootPoint)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var j = GetItemIndex(out _, boardInfos, points, currentRootPoint, i);
            if (j < 0 || boardInfos[j].index >= 0)
            {
                return false;
            }

            if (i == 0 && GameMode.gameMode == GameType.TRIANGLE && boardInfos[j].isUp != anchorIsUp)
            {
                return false;
            }
        }

        return true;
    }

    public static void SetValidPosition(List<BoardInfo> boardInfos, List<Point> points, int rootIndex, Point currentRootPoint)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var j = GetItemIndex(out _, boardInfos, points, currentRootPoint, i);
            if (j >= 0)
            {
                boardInfos[j].index = rootIndex;
            }
        }
    }

    /// <summary>Marks the cells and their neighbourhoods, so the next piece keeps a cell away.</summary>
    public static void SetInitValidPosition(List<BoardInfo> boardInfos, List<Point> points, int rootIndex, Point currentRootPoint, bool isSet)
    {
        var v = isSet ? rootIndex : -1;
        Span<Point> around = stackalloc Point[GridNeighbors.MaxNeighbors];
        for (var i = 0; i < points.Count; i++)
        {
            var j = GetItemIndex(out var gap, boardInfos, points, currentRootPoint, i);
            if (j < 0)
            {
                continue;
            }

            boardInfos[j].index = v;
            var n = GridNeighbors.Fill(gap, GameMode.gameMode, around);
            for (var a = 0; a < n; a++)
            {
                var k = Find(boardInfos, around[a]);
                if (k >= 0)
                {
                    boardInfos[k].index = v;
                }
            }
        }
    }

    public static void RemoveLastPosition(List<BoardInfo> boardInfos, int rootIndex)
    {
        for (var i = 0; i < boardInfos.Count; i++)
        {
            if (boardInfos[i].index == rootIndex)
            {
                boardInfos[i].index = -1;
            }
        }
    }

    /// <summary>First fit scanning rows from y = 0 up, each row from x = 0; (-100, -100) when none.</summary>
    public static Point PixBlockPosition(List<BoardInfo> boardInfos, List<Point> points, bool anchorIsUp, BlockCoordinate grid)
    {
        for (var y = 0; y < grid.height; y++)
        {
            for (var x = 0; x < grid.width; x++)
            {
                var p = new Point(x, y);
                if (IsValidPosition(boardInfos, points, anchorIsUp, p))
                {
                    return p;
                }
            }
        }

        return new Point(-100, -100);
    }

    public static int Find(List<BoardInfo> boardInfos, Point point)
    {
        for (var i = 0; i < boardInfos.Count; i++)
        {
            if (boardInfos[i].point == point)
            {
                return i;
            }
        }

        return -1;
    }

    public static bool IsUp(Point p) => ((p.X + p.Y) & 1) == 0;
}
