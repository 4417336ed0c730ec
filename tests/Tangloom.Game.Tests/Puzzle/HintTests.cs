/*
 * Plays hints and retry on a three-domino board in a running game. FindHint picks a place, UseHint
 * clears it, puts the right piece there and fixes it, and UseReply sends the player's own pieces
 * home. Hints and returns are animated, so the tests run frames before reading positions or final
 * state.
 */
using Kestrune;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Puzzle;

[Collection("Engine")]
public sealed class HintTests
{
    [Fact]
    public void The_hint_goes_to_the_first_place_not_covered_exactly()
    {
        using var run = new PuzzleRun();
        run.Open(PuzzleRun.Dominoes());
        Assert.Equal(0, run.Ctrl.FindHint());

        run.Drag(0, run.SolvedAnchor(0));
        Assert.Equal(1, run.Ctrl.FindHint());

        // An identical piece on a place counts as covering it.
        run.Drag(0, run.SolvedAnchor(2));
        // Piece 0 has moved to place 2 first, which frees place 0 for piece 2. Both places are now
        // covered by each other's piece, and only place 1 is left to hint.
        run.Drag(2, run.SolvedAnchor(0));
        Assert.Equal(1, run.Ctrl.FindHint());
    }

    [Fact]
    public void A_hint_sends_home_the_pieces_over_the_place_then_a_last_hint_solves_the_board()
    {
        using var run = new PuzzleRun();
        run.Open(PuzzleRun.Dominoes());
        var ctrl = run.Ctrl;

        // The top domino dropped on the bottom row, over part of piece 0's place and part of piece 1's.
        run.Drag(2, new Point(1, 0));
        Assert.Equal(2, run.CellIndexAt(new Point(1, 0)));
        Assert.True(ctrl.UseHint());
        Assert.True(GInputBlocker.Instance.IsBlocking());
        run.Frames(40);

        Assert.False(GInputBlocker.Instance.IsBlocking());
        Assert.False(ctrl.boxRootWidgets[2].IsSet);
        Assert.True(ctrl.boxRootWidgets[0].IsSet);
        Assert.True(ctrl.boxHintRootWidgets[0].UsedHint);
        Assert.Equal(0, run.CellIndexAt(new Point(0, 0)));
        Assert.Equal(0, run.CellIndexAt(new Point(1, 0)));
        // The returned domino also covered this cell, and -1 shows that it was emptied and not
        // merely overwritten by piece 0.
        Assert.Equal(-1, run.CellIndexAt(new Point(2, 0)));
        // With its colliders off, a hinted piece can't be hit by the pointer, which is what keeps
        // it in place below.
        Assert.All(ctrl.boxRootWidgets[0].BoxWidgets, b => Assert.False(b.boxCollider!.Enabled));
        Assert.All(ctrl.boxRootWidgets[0].SubBoxWidgets.SelectMany(s => s.Outlines), o => Assert.False(o.Entity.ActiveSelf));
        // The one move is the player's drop; the hint adds none.
        Assert.Equal(1, ctrl.moveCount);

        // A hinted piece cannot be picked up again.
        run.Release(run.Press(0));
        Assert.True(ctrl.boxRootWidgets[0].IsSet);

        run.Drag(2, run.SolvedAnchor(2));
        var moves = ctrl.moveCount;
        Assert.True(ctrl.UseHint());
        run.Frames(40);
        // Cleared is reported once, with the count from before the hint, so a solving hint is not
        // a move either.
        Assert.Equal([moves], run.Clears);
        Assert.True(ctrl.IsLocked);
        Assert.True(ctrl.IsCleared());
        Assert.False(ctrl.UseHint());
    }

    [Fact]
    public void Retry_sends_home_the_players_pieces_and_keeps_hinted_ones()
    {
        using var run = new PuzzleRun();
        run.Open(PuzzleRun.Dominoes());
        var ctrl = run.Ctrl;
        Assert.True(ctrl.UseHint());
        run.Frames(40);
        run.Drag(1, run.SolvedAnchor(1));
        var moves = ctrl.moveCount;

        ctrl.UseReply();
        // The piece leaves the board's cells at once, before any frame runs; only its way back to
        // the slot takes time.
        Assert.False(ctrl.boxRootWidgets[1].IsSet);
        Assert.Equal(-1, run.CellIndexAt(run.SolvedAnchor(1)));
        Assert.True(ctrl.boxRootWidgets[0].IsSet);
        Assert.Equal(0, run.CellIndexAt(run.SolvedAnchor(0)));
        Assert.Equal(moves, ctrl.moveCount);

        run.Frames(20);
        var slot = ctrl.boxInitRootWidgets[1].Transform.LocalPosition;
        Assert.Equal(slot.X, ctrl.boxRootWidgets[1].Transform.LocalPosition.X, 4);
        Assert.Equal(slot.Y, ctrl.boxRootWidgets[1].Transform.LocalPosition.Y, 4);
    }
}
