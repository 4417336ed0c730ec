using System.Collections;
using System.Numerics;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.Tweening;

namespace StateGame;

/// <summary>
/// Hints place one piece at its solved place for good; retry sends home every piece the
/// player placed. The hint ghosts hold the solution (their points are board points) and
/// whether each piece has been hinted.
/// </summary>
public sealed partial class PuzzleCtrl
{
    public const float HintFlyTime = 0.2f;
    public const float HintFadeTime = 0.3f;

    private readonly List<int> _hintA = new();
    private readonly List<int> _hintB = new();
    private readonly List<int> _hintCovering = new();

    /// <summary>Starts the hint sequence for the first piece whose place is not covered exactly; false when there is none.</summary>
    public bool UseHint()
    {
        var h = FindHint();
        if (h < 0)
        {
            return false;
        }

        PuzzleFeedback.Hint();
        StartRoutine(IEHint(h));
        return true;
    }

    /// <summary>
    /// The first ghost not yet used whose place is free at its anchor or not covered exactly
    /// by one piece; -1 when none, or when a ghost's anchor is no board cell.
    /// </summary>
    public int FindHint()
    {
        for (var i = 0; i < boxHintRootWidgets.Count; i++)
        {
            var ghost = boxHintRootWidgets[i];
            if (ghost.UsedHint)
            {
                continue;
            }

            var j = Placement.Find(boardInfos, ghost.Points[0]);
            if (j < 0)
            {
                return -1;
            }

            var q = boardInfos[j].index;
            if (q < 0)
            {
                return i;
            }

            _hintA.Clear();
            foreach (var p in ghost.Points)
            {
                _hintA.Add(Board.PuzzleToIndex(p));
            }

            _hintB.Clear();
            foreach (var info in boardInfos)
            {
                if (info.index == q)
                {
                    _hintB.Add(Board.PuzzleToIndex(info.point));
                }
            }

            if (_hintA.Count != _hintB.Count)
            {
                return i;
            }

            _hintA.Sort();
            _hintB.Sort();
            for (var n = 0; n < _hintA.Count; n++)
            {
                if (_hintA[n] != _hintB[n])
                {
                    return i;
                }
            }
        }

        return -1;
    }

    /// <summary>Sends home every piece on the board that no hint placed; the move count stays.</summary>
    public void UseReply()
    {
        CancelHold();
        for (var i = 0; i < boxRootWidgets.Count; i++)
        {
            var piece = boxRootWidgets[i];
            var hinted = i < boxHintRootWidgets.Count && boxHintRootWidgets[i].UsedHint;
            if (!piece.IsSet || hinted)
            {
                continue;
            }

            piece.RemoveLastPosition(boardInfos);
            OnMouseUpAnimation(boxInitRootWidgets[i], piece, StartScale, ReturnTime, null);
            piece.IsSet = false;
        }

        onBoardChanged?.Invoke();
    }

    public void StopHintAnimation()
    {
        foreach (var ghost in boxHintRootWidgets)
        {
            ghost.Entity.SetActive(false);
        }
    }

    private IEnumerator IEHint(int h)
    {
        var blocker = GInputBlocker.HasInstance ? GInputBlocker.Instance : null;
        blocker?.Block();
        var ghost = boxHintRootWidgets[h];
        var piece = boxRootWidgets[h];
        ghost.UsedHint = true;
        if (currentRoot == piece)
        {
            CancelHold();
        }

        _hintCovering.Clear();
        foreach (var p in ghost.Points)
        {
            var j = Placement.Find(boardInfos, p);
            var v = j < 0 ? -1 : boardInfos[j].index;
            if (!_hintCovering.Contains(v))
            {
                _hintCovering.Add(v);
            }
        }

        foreach (var v in _hintCovering)
        {
            if (v < 0)
            {
                continue;
            }

            OnMouseUpAnimation(boxInitRootWidgets[v], boxRootWidgets[v], StartScale, ReturnTime, null);
            boxRootWidgets[v].IsSet = false;
            boxRootWidgets[v].RemoveLastPosition(boardInfos);
        }

        if (piece.Turn != 0)
        {
            // A hint lays the piece its own way round: it turns as it flies.
            SetTurn(h, 0, PieceTurns.WayBack(GameMode.gameMode, piece.Turn));
        }

        var w = Board.PuzzleToWorld(ghost.Points[0]);
        var target = new Vector3(w.X, w.Y, -2f);
        if (piece.IsSet)
        {
            piece.IsSet = false;
            piece.RemoveLastPosition(boardInfos);
        }

        piece.Transform.TweenLocalPosition(target, HintFlyTime);
        piece.Transform.TweenScale(1f, HintFlyTime);
        _hintFlying = h;
        yield return Wait.Seconds(HintFlyTime);
        _hintFlying = -1;

        piece.IsSet = true;
        piece.SetValidPosition(boardInfos, ghost.Points[0]);
        piece.DisableCollider();
        foreach (var sub in piece.SubBoxWidgets)
        {
            foreach (var outline in sub.Outlines)
            {
                if (outline.Entity.ActiveInHierarchy && outline.SpriteRenderer != null)
                {
                    outline.SpriteRenderer.TweenAlpha(0f, HintFadeTime);
                }
            }
        }

        yield return Wait.Seconds(HintFadeTime);
        foreach (var sub in piece.SubBoxWidgets)
        {
            foreach (var outline in sub.Outlines)
            {
                outline.Entity.SetActive(false);
            }
        }

        if (IsCleared() && onPuzzleClear != null)
        {
            ResetZoom();
            onPuzzleClear(moveCount);
            IsLocked = true;
            StopHintAnimation();
        }

        onBoardChanged?.Invoke();
        blocker?.UnBlock();
    }
}
