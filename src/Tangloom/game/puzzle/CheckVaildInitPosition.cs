/*
 * Holds one piece as a list of points and hands it to the shared Placement rules, so a layout can
 * be tried on a BoardInfo list alone. SetData must run first, because the placement calls read the
 * points, orientation and index it stores.
 */
using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>The placement rules of one piece without any object, for trying start-area grids before pieces exist.</summary>
public sealed class CheckVaildInitPosition
{
    public readonly List<Point> points = new();
    public int[] subBlock = [];
    public bool isUp;
    public int rootIndex;

    public void SetData(int[] subBlock, int index)
    {
        points.Clear();
        this.subBlock = subBlock;
        rootIndex = index;
        // Cell indexes belong to the board grid of the set in use: with a width of 9, cell 11
        // becomes point (2, 1).
        var board = BlocksCoordinate.coordinate.coordinate;
        foreach (var cell in subBlock)
        {
            points.Add(board.IndexToPuzzle(cell));
        }

        // The first cell is the anchor, and its orientation stands for the piece; an empty piece
        // counts as not up.
        isUp = points.Count > 0 && Placement.IsUp(points[0]);
    }

    public bool IsValidPosition(List<BoardInfo> boardInfos, Point currentRootPoint)
        => Placement.IsValidPosition(boardInfos, points, isUp, currentRootPoint);

    public int GetItemIndex(out Point gapPoint, List<BoardInfo> boardInfos, Point currentRootPoint, int index)
        => Placement.GetItemIndex(out gapPoint, boardInfos, points, currentRootPoint, index);

    public void SetInitValidPosition(List<BoardInfo> boardInfos, Point currentRootPoint, bool isSet)
        => Placement.SetInitValidPosition(boardInfos, points, rootIndex, currentRootPoint, isSet);

    public Point PixBlockPosition(List<BoardInfo> boardInfos)
        => Placement.PixBlockPosition(boardInfos, points, isUp, BlocksCoordinate.coordinate.initCoordinate);

    public Point[] GetNeighborPoints(Point p) => GridNeighbors.GetNeighborPoints(p);

    public Point[] GetSquareNeighborPoints(Point p) => GridNeighbors.GetSquareNeighborPoints(p);

    public Point[] GetHexaNeighborPoints(Point p) => GridNeighbors.GetHexaNeighborPoints(p);
}
