using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>One cell of a cell list (the board or the start area).</summary>
public sealed class BoardInfo
{
    public Point point;

    /// <summary>The piece covering the cell, or -1 when free.</summary>
    public int index = -1;

    /// <summary>On the board, the piece that covers the cell in the solution; -1 elsewhere.</summary>
    public int targetIndex = -1;

    public bool isUp;

    public void Set(Point cell, int targetPiece)
    {
        point = cell;
        index = -1;
        targetIndex = targetPiece;
        isUp = ((cell.X + cell.Y) & 1) == 0;
    }
}
