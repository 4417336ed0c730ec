using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;

namespace StateGame;

/// <summary>
/// Laying the level in play out again in another frame (the window turned from portrait to
/// landscape, say): the board is sized to the new board rectangle and the start area made for
/// the new tray, and play goes on where it was. A held piece goes back where it came from, a
/// piece flying home lands there, pieces on the board stay on their cells (hinted ones stay
/// fixed), the moves and the hints used are kept.
/// </summary>
public sealed partial class PuzzleCtrl
{
    // The piece a running hint is flying to its place, or -1: a new layout puts it there at once.
    private int _hintFlying = -1;

    // Where the piece held by the pointer lay on the board when it was taken, if it did.
    private Point? _holdOrigin;

    public void Relayout(PuzzleFrame frame)
    {
        Frame = frame;
        if (currentlevel == null || boxRootWidgets.Count == 0)
        {
            return;
        }

        var count = boxRootWidgets.Count;
        var held = currentRoot != null ? IndexOf(boxRootWidgets, currentRoot) : -1;
        var origin = _keyHold ? _keyOrigin : _holdOrigin;
        CancelHold();
        for (var k = 0; k < count; k++)
        {
            Tweens.Complete(boxRootWidgets[k].Entity.Name);
        }

        var turns = TurnsNow(null);
        var onBoard = new bool[count];
        var at = new Point[count];
        var hinted = new bool[boxHintRootWidgets.Count];
        for (var k = 0; k < count; k++)
        {
            var piece = boxRootWidgets[k];
            if (k < hinted.Length)
            {
                hinted[k] = boxHintRootWidgets[k].UsedHint;
            }

            if (k == _hintFlying)
            {
                Tweens.Kill(piece.Transform);
                onBoard[k] = true;
                at[k] = boxHintRootWidgets[k].Points[0];
            }
            else if (k == held)
            {
                onBoard[k] = origin is { } o && piece.IsValidPosition(boardInfos, o);
                at[k] = origin ?? default;
            }
            else if (piece.IsSet)
            {
                onBoard[k] = true;
                at[k] = piece.BoardAnchor;
            }
        }

        ResetView();
        Board.size = BlocksCoordinate.coordinate.defaultCoordinate.size;
        Transform.LocalPosition = new Vector3(frame.BoardCentre.X, frame.BoardCentre.Y, Transform.LocalPosition.Z);
        Layout();

        for (var k = 0; k < count; k++)
        {
            var piece = boxRootWidgets[k];
            var wasHinted = k < hinted.Length && hinted[k];
            if (wasHinted)
            {
                boxHintRootWidgets[k].UsedHint = true;
            }

            if (!onBoard[k])
            {
                if (Turning && piece.Turn != turns[k])
                {
                    SetTurn(k, turns[k], 0);
                }

                continue;
            }

            if (piece.Turn != 0)
            {
                SetTurn(k, 0, 0);
            }

            piece.SetValidPosition(boardInfos, at[k]);
            Lay(piece, at[k]);
            if (wasHinted)
            {
                LayHinted(k);
            }
        }

        SetColorBlock(true);
    }
}
