using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Game;

namespace StateGame;

/// <summary>
/// A puzzle left unsolved and taken up again: <see cref="FillProgress"/> writes where each
/// piece lies, <see cref="Restore"/> lays the pieces of a kept state on a freshly loaded level.
/// Pieces on the board are kept by their anchor's board cell; pieces in the start area go back
/// to their own start slots, which the layout gives them anyway.
/// </summary>
public sealed partial class PuzzleCtrl
{
    /// <summary>Something on the board changed for good: a piece was dropped (or flew home), a hint laid one, a retry sent them home.</summary>
    public Action? onBoardChanged;

    /// <summary>Pieces on the board, hinted ones included (a held piece counts where it was picked up from).</summary>
    public int PlacedCount => boxRootWidgets.Count - NumberOfUnSetBox;

    /// <summary>Writes the board as it stands into <paramref name="progress"/> (cells and hints; the caller adds the moves and the time).</summary>
    public void FillProgress(PuzzleProgress progress)
    {
        var cells = progress.Cells is { } kept && kept.Length == boxRootWidgets.Count ? kept : new int[boxRootWidgets.Count];
        var hinted = 0;
        for (var k = 0; k < boxRootWidgets.Count; k++)
        {
            var piece = boxRootWidgets[k];

            // A hinted piece is on its way to its own place for good, even while it still flies.
            var hint = IsHinted(k);
            cells[k] = hint ? Board.PuzzleToIndex(boxHintRootWidgets[k].Points[0]) : piece.IsSet ? Board.PuzzleToIndex(piece.BoardAnchor) : -1;
            hinted += hint ? 1 : 0;
        }

        var marks = progress.Hinted is { } h && h.Length == hinted ? h : new int[hinted];
        var n = 0;
        for (var k = 0; k < boxRootWidgets.Count; k++)
        {
            if (IsHinted(k))
            {
                marks[n++] = k;
            }
        }

        progress.Cells = cells;
        progress.Hinted = marks;
        progress.Turned = Turning;
        progress.Turns = Turning ? TurnsNow(progress.Turns) : null;
    }

    /// <summary>
    /// Lays the pieces where <paramref name="progress"/> says, and takes its move count. Returns
    /// null when done; otherwise why the state does not fit this level, and the board is left
    /// as loaded. The state's level and fingerprint are the caller's to check.
    /// </summary>
    public string? Restore(PuzzleProgress progress)
    {
        var level = currentlevel;
        var cells = progress.Cells;
        var hinted = progress.Hinted ?? [];
        if (level == null)
        {
            return "no level is loaded";
        }

        if (cells == null || cells.Length != boxRootWidgets.Count)
        {
            return $"it holds {cells?.Length ?? 0} pieces, the level {boxRootWidgets.Count}";
        }

        if (progress.Moves < 0 || progress.Milliseconds < 0)
        {
            return "its moves or time are below zero";
        }

        foreach (var k in hinted)
        {
            if (k < 0 || k >= boxHintRootWidgets.Count || cells[k] != Board.PuzzleToIndex(boxHintRootWidgets[k].Points[0]))
            {
                return $"hinted piece {k} is not on its own place";
            }
        }

        var why = LayTurns(progress, cells) ?? LayMarks(cells);
        if (why == null && IsCleared())
        {
            why = "it holds the solved board";
        }

        if (why != null)
        {
            foreach (var piece in boxRootWidgets)
            {
                piece.RemoveLastPosition(boardInfos);
            }

            ResetTurns();
            return why;
        }

        for (var k = 0; k < cells.Length; k++)
        {
            if (cells[k] >= 0)
            {
                Lay(boxRootWidgets[k], Board.IndexToPuzzle(cells[k]));
            }
        }

        foreach (var k in hinted)
        {
            LayHinted(k);
        }

        moveCount = progress.Moves;
        SetColorBlock(true);
        return null;
    }

    /// <summary>Turns the pieces as kept: on the board each its own way round, in the start area as it was left; why not, when the turns do not fit.</summary>
    private string? LayTurns(PuzzleProgress progress, int[] cells)
    {
        var turns = progress.Turns;
        if (!Turning)
        {
            return turns is { Length: > 0 } && Array.Exists(turns, t => t != 0) ? "it holds turned pieces" : null;
        }

        if (turns == null || turns.Length != cells.Length)
        {
            return $"it holds {turns?.Length ?? 0} turns for {cells.Length} pieces";
        }

        var steps = PieceTurns.Steps(GameMode.gameMode);
        for (var k = 0; k < turns.Length; k++)
        {
            if (turns[k] < 0 || turns[k] >= steps || (cells[k] >= 0 && turns[k] != 0))
            {
                return $"piece {k} has turn {turns[k]}" + (cells[k] >= 0 ? " on the board" : string.Empty);
            }
        }

        for (var k = 0; k < turns.Length; k++)
        {
            if (boxRootWidgets[k].Turn != turns[k])
            {
                SetTurn(k, turns[k], 0);
            }
        }

        return null;
    }

    private bool IsHinted(int k) => k < boxHintRootWidgets.Count && boxHintRootWidgets[k].UsedHint;

    /// <summary>Marks every kept piece's cells on the board, each tested as a drop is; why not, at the first that does not fit.</summary>
    private string? LayMarks(int[] cells)
    {
        for (var k = 0; k < cells.Length; k++)
        {
            var c = cells[k];
            if (c < 0)
            {
                continue;
            }

            var at = c < Board.width * Board.height ? Board.IndexToPuzzle(c) : new Point(-1, -1);
            var piece = boxRootWidgets[k];
            if (!Board.Contains(at) || !piece.IsValidPosition(boardInfos, at))
            {
                return $"piece {k} does not fit at cell {c}";
            }

            piece.SetValidPosition(boardInfos, at);
        }

        return null;
    }

    /// <summary>The piece at its board place at board size, as a drop leaves it.</summary>
    private void Lay(BoxRootWidgetHandler piece, Point at)
    {
        var v = Board.PuzzleToWorld(at);
        piece.Transform.SetParent(Transform, true);
        piece.Transform.LocalPosition = new Vector3(v.X, v.Y, -2f);
        piece.Transform.LocalScale = Vector3.One;
        piece.IsSet = true;
    }

    /// <summary>A hinted piece as the hint leaves it: for good, untouchable, its outline gone.</summary>
    private void LayHinted(int k)
    {
        boxHintRootWidgets[k].UsedHint = true;
        var piece = boxRootWidgets[k];
        piece.DisableCollider();
        foreach (var sub in piece.SubBoxWidgets)
        {
            foreach (var outline in sub.Outlines)
            {
                outline.Entity.SetActive(false);
            }
        }
    }
}
