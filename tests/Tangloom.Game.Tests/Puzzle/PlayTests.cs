/*
 * Plays levels through injected pointer input and checks the rules of a move: dropping a piece,
 * sending it home, the sticking shadow, the solved state and the step from press to drag.
 * PuzzleRun turns board places into pointer positions and records the move counts and clear events
 * in Counts and Clears. Pieces return home over several frames, so a test has to run frames before
 * it checks where they rest.
 */
using System.Numerics;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Puzzle;

[Collection("Engine")]
public sealed class PlayTests
{
    [Fact]
    public void A_real_level_is_solved_through_the_pointer_and_then_ignores_touches()
    {
        // A level with obstacle cells.
        using var run = new PuzzleRun(pack: 1, level: 11);
        var level = run.Ctrl.currentlevel!;
        foreach (var k in level.Index)
        {
            // Checked before each drop, so the clear can only come with the last piece.
            Assert.Empty(run.Clears);
            run.Drag(k, run.SolvedAnchor(k));
            Assert.True(run.Ctrl.boxRootWidgets[k].IsSet, $"piece {k} was not dropped on its place");
        }

        // One clear event in total, carrying the number of moves, which equals the number of
        // pieces because each took a single drag.
        Assert.Equal([level.Index.Length], run.Clears);
        Assert.Equal(Enumerable.Range(1, level.Index.Length), run.Counts);
        Assert.True(run.Ctrl.IsCleared());
        Assert.True(run.Ctrl.IsLocked);
        Assert.NotNull(level.Hinder);
        Assert.Equal(level.Hinder!.Length, run.Ctrl.hinderWidgets.Count);

        var first = level.Index[0];
        // The solved board is locked: the press picks up no piece, the placed one stays, and the
        // move count does not rise.
        run.Release(run.Press(first));
        Assert.Null(run.Ctrl.currentRoot);
        Assert.True(run.Ctrl.boxRootWidgets[first].IsSet);
        Assert.Equal(level.Index.Length, run.Ctrl.moveCount);
    }

    [Fact]
    public void The_built_in_player_solves_the_first_level_with_one_move_per_piece_and_quits()
    {
        // The result of the built-in player is read from the console, so output is captured here
        // and handed back in the finally block even when an assertion fails.
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        try
        {
            using var run = new PuzzleRun(pack: 0, level: 0, autoplay: 1);
            // The cap turns a player that gets stuck into a failed assertion instead of an endless
            // loop.
            for (var i = 0; i < 2000 && !run.Engine.QuitRequested; i++)
            {
                run.Frames(1);
            }

            Assert.True(run.Engine.QuitRequested);
        }
        finally
        {
            Console.SetOut(previous);
        }

        Assert.Contains("solved pack=0 level=0 moves=2", output.ToString());
    }

    [Fact]
    public void A_tap_sends_a_placed_piece_home_and_counts_a_move()
    {
        using var run = new PuzzleRun();
        run.Drag(0, run.SolvedAnchor(0));
        var piece = run.Ctrl.boxRootWidgets[0];
        Assert.True(piece.IsSet);
        Assert.Equal(0, run.CellIndexAt(run.SolvedAnchor(0)));

        // A press and release without movement is a tap. The cell is freed at once (-1 means no
        // piece there), and the tap counts as the second move.
        run.Release(run.Press(0));
        Assert.False(piece.IsSet);
        Assert.Equal(-1, run.CellIndexAt(run.SolvedAnchor(0)));
        Assert.Equal([1, 2], run.Counts);
        // The piece takes no clicks while it travels home; 20 frames are enough for it to arrive.
        Assert.False(piece.IsPermitClick);

        run.Frames(20);
        Assert.True(piece.IsPermitClick);
        var slot = run.Ctrl.boxInitRootWidgets[0].Transform.LocalPosition;
        // The piece takes X and Y from its slot but rests at its own depth of -2.
        Assert.True(Vector3.Distance(new Vector3(slot.X, slot.Y, -2f), piece.Transform.LocalPosition) < 1e-4f);
        Assert.Equal(run.Ctrl.boxInitRootWidgets[0].Transform.LocalScale.X, piece.Transform.LocalScale.X, 5);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_shadow_sticks_within_two_cells_of_the_last_fit(int rowsAway, bool drops)
    {
        using var run = new PuzzleRun();
        run.Open(PuzzleRun.Dominoes());

        // The top domino: every place above it is off the board, so nothing else fits there.
        var place = run.SolvedAnchor(2);
        var pointer = run.Hold(2, place);
        var shadow = run.Ctrl.boxShadowRootWidgets[2];
        Assert.True(shadow.IsShown);
        Assert.Equal(place, run.Ctrl.lastFixedShadowPoint);

        // PointerFor gives the pointer position that would bring the held piece's anchor to the
        // wanted cell, here some rows above its last fit.
        var away = run.PointerFor(2, pointer, place + new Point(0, rowsAway));
        run.MoveTo(pointer, away);
        Assert.Equal(drops, shadow.IsShown);
        // At 2 rows away the shadow still shows, and the release drops the piece at the shadow's
        // place, not under the pointer. At 3 rows the shadow is gone and the piece goes home.
        run.Release(away);
        run.Frames(20);

        var piece = run.Ctrl.boxRootWidgets[2];
        Assert.Equal(drops, piece.IsSet);
        Assert.Equal(drops ? 2 : -1, run.CellIndexAt(place));
        Assert.False(shadow.IsShown);
    }

    [Fact]
    public void Swapped_identical_pieces_fill_the_board_but_do_not_solve_it_nor_get_a_hint()
    {
        using var run = new PuzzleRun();
        run.Open(PuzzleRun.Dominoes());
        run.Drag(0, run.SolvedAnchor(2));
        run.Drag(2, run.SolvedAnchor(0));
        run.Drag(1, run.SolvedAnchor(1));

        // Pieces 0 and 2 have the same shape, so the swap covers the whole board. It still is not
        // solved, because a piece has to lie at its own place and not just at one that fits.
        Assert.All(run.Ctrl.boardInfos, b => Assert.True(b.index >= 0));
        Assert.False(run.Ctrl.IsCleared());
        Assert.Empty(run.Clears);
        Assert.Equal(-1, run.Ctrl.FindHint());
        Assert.False(run.Ctrl.UseHint());
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(5f, true)]
    public void A_press_becomes_a_drag_past_twenty_square_pixels(float pixels, bool drags)
    {
        using var run = new PuzzleRun();
        var drag = 0;
        InputManager.onMouseDrag += (_, _) => drag++;
        var at = run.Press(0);
        // The threshold applies to the squared distance: 4 pixels give 16, below 20, and 5 pixels
        // give 25, above it.
        run.Engine.Input.InjectPointerMove(at + new Vector2(pixels, 0f));
        run.Frames(2);
        Assert.Equal(drags, drag > 0);
        Assert.Equal(drags, run.Ctrl.IsMouseDrag);
    }
}
