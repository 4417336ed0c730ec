/*
 * Plays puzzle levels through simulated pointer input and checks the board, the shadow, the move
 * count and the clear event that follow. Each test boots its own PuzzleRun, whose Press, Hold,
 * MoveTo and Release feed the pointer and step frames, then reads the controller in run.Ctrl. A
 * position from Press or Hold is handed on to the next MoveTo or Release, so the gesture continues
 * where it began. Frames must be stepped before results are read, because input and the flight
 * home take effect over time.
 */
using System.Numerics;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Puzzle;

/// <summary>
/// Tests in one xUnit collection run one after another. These need that, since they share static
/// state such as InputManager.onMouseDrag and BlocksCoordinate.coordinate.
/// </summary>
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
            // Checked before each drop, so a clear raised while pieces are still missing fails
            // here rather than at the end.
            Assert.Empty(run.Clears);
            run.Drag(k, run.SolvedAnchor(k));
            Assert.True(run.Ctrl.boxRootWidgets[k].IsSet, $"piece {k} was not dropped on its place");
        }

        // One clear was raised, carrying the move count: with n pieces and one drag each, that is
        // n. Counts below must then read 1, 2, up to n with no gap or repeat.
        Assert.Equal([level.Index.Length], run.Clears);
        Assert.Equal(Enumerable.Range(1, level.Index.Length), run.Counts);
        Assert.True(run.Ctrl.IsCleared());
        Assert.True(run.Ctrl.IsLocked);
        Assert.NotNull(level.Hinder);
        Assert.Equal(level.Hinder!.Length, run.Ctrl.hinderWidgets.Count);

        var first = level.Index[0];
        // The press lands on a placed piece, which would normally send it home and count a move.
        // On a locked board nothing is picked up, and moveCount stays at one per piece.
        run.Release(run.Press(first));
        Assert.Null(run.Ctrl.currentRoot);
        Assert.True(run.Ctrl.boxRootWidgets[first].IsSet);
        Assert.Equal(level.Index.Length, run.Ctrl.moveCount);
    }

    [Fact]
    public void The_built_in_player_solves_the_first_level_with_one_move_per_piece_and_quits()
    {
        var output = new StringWriter();
        var previous = Console.Out;
        // Console.Out is shared by the whole process, so the finally block puts the old writer
        // back even when an assertion throws.
        Console.SetOut(output);
        try
        {
            using var run = new PuzzleRun(pack: 0, level: 0, autoplay: 1);
            // The frame limit turns a player that gets stuck into a failed assertion instead of an
            // endless loop.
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
        // CellIndexAt gives the number of the piece covering a cell, here 0, or -1 for a free cell
        // as after the tap below.
        Assert.Equal(0, run.CellIndexAt(run.SolvedAnchor(0)));

        run.Release(run.Press(0));
        Assert.False(piece.IsSet);
        Assert.Equal(-1, run.CellIndexAt(run.SolvedAnchor(0)));
        // The drop was move 1 and the tap that sends the piece home is move 2, so taking a piece
        // back costs a move as well.
        Assert.Equal([1, 2], run.Counts);
        // The piece leaves its cells at once but is still flying, and it takes no clicks until it
        // arrives. Twenty frames are enough for the flight.
        Assert.False(piece.IsPermitClick);

        run.Frames(20);
        Assert.True(piece.IsPermitClick);
        var slot = run.Ctrl.boxInitRootWidgets[0].Transform.LocalPosition;
        // A resting piece shares x and y with its start slot but lies at z = -2, so the slot's own
        // z can't be used in the comparison.
        Assert.True(Vector3.Distance(new Vector3(slot.X, slot.Y, -2f), piece.Transform.LocalPosition) < 1e-4f);
        Assert.Equal(run.Ctrl.boxInitRootWidgets[0].Transform.LocalScale.X, piece.Transform.LocalScale.X, 5);
    }

    /// <summary>
    /// Both sides of the limit: two rows off, the shadow stays and the release drops the piece on
    /// the last fit; three rows off, the shadow goes and the piece returns to its slot.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_shadow_sticks_within_two_cells_of_the_last_fit(int rowsAway, bool drops)
    {
        using var run = new PuzzleRun();
        run.Open(PuzzleRun.Dominoes());

        // The top domino over the bottom one, already placed: every place below it is taken or off the board.
        run.Drag(0, run.SolvedAnchor(0));
        var place = run.SolvedAnchor(2);
        var pointer = run.Hold(2, place);
        var shadow = run.Ctrl.boxShadowRootWidgets[2];
        Assert.True(shadow.IsShown);
        // The exact fit is remembered here first. Without it the move away would have no last fit
        // to measure its distance from.
        Assert.Equal(place, run.Ctrl.lastFixedShadowPoint);

        var away = run.PointerFor(2, place - new Point(0, rowsAway));
        run.MoveTo(pointer, away);
        Assert.Equal(drops, shadow.IsShown);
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
        // Pieces 0 and 2 have the same shape, so each fits the other's place. Every cell gets
        // covered, yet IsCleared stays false because it matters which piece lies where.
        run.Drag(0, run.SolvedAnchor(2));
        run.Drag(2, run.SolvedAnchor(0));
        run.Drag(1, run.SolvedAnchor(1));

        Assert.All(run.Ctrl.boardInfos, b => Assert.True(b.index >= 0));
        Assert.False(run.Ctrl.IsCleared());
        Assert.Empty(run.Clears);
        // With the board full but wrong there is no piece to hint at: FindHint answers -1 and
        // UseHint refuses.
        Assert.Equal(-1, run.Ctrl.FindHint());
        Assert.False(run.Ctrl.UseHint());
    }

    /// <summary>
    /// The offsets are fractions of a tray cell, measured from the centre of the piece's first
    /// cell. 0.3 stays inside a square cell, whose edge is at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f, -0.25f)]
    [InlineData(0, -0.3f, 0.3f)]
    [InlineData(1, 0.2f, 0.2f)]
    public void A_held_piece_keeps_the_point_it_was_grabbed_by_under_the_pointer(int piece, float dx, float dy)
    {
        // Pressed off the middle of its first cell: the piece grows to board size about that point.
        using var run = new PuzzleRun(pack: 1, level: 4);
        var root = run.Ctrl.boxRootWidgets[piece];
        var cell = root.BoxWidgets[0].Transform.Position;
        var size = BlocksCoordinate.coordinate.initCoordinate.size;
        var at = run.ScreenOf(cell + new Vector3(dx * size, dy * size, 0f));
        // Kept in the piece's own coordinates, so the same numbers still name the same spot after
        // the piece has grown and moved.
        var grabbed = root.Transform.InverseTransformPoint(run.Camera.ScreenToWorld(at));
        run.Engine.Input.InjectPointerMove(at);
        run.Engine.Input.InjectPointerDown(at);
        run.Frames(2);
        Assert.Same(root, run.Ctrl.currentRoot);
        AssertUnderPointer(run, root, grabbed, at);

        // Dragged over the board and beside it, the same point of the piece stays under the pointer.
        var to = run.ScreenOfBoard(new Point(1, 1));
        run.MoveTo(at, to);
        AssertUnderPointer(run, root, grabbed, to);
        run.Release(to);
    }

    [Fact]
    public void A_large_held_piece_stays_inside_the_window_and_snaps_where_it_is_drawn()
    {
        // A 4 x 3 block and a row below it on a 4 x 4 board.
        using var run = new PuzzleRun();
        run.Open(PuzzleRun.Level(4, 4, [[0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11], [12, 13, 14, 15]], [0, 1]));
        var view = run.Camera.GetView(run.Engine.ScreenSize).WorldRect;
        var root = run.Ctrl.boxRootWidgets[0];

        // Taken by its top left cell and pulled to every corner of the window, the piece stays in view.
        var from = run.Press(0);
        var screen = run.Engine.ScreenSize;
        // Pixels run from 0 to size - 1, so the far corners are one less than the screen size.
        Vector2[] corners = [new(0f, 0f), new(screen.X - 1, 0f), new(screen.X - 1, screen.Y - 1), new(0f, screen.Y - 1)];
        foreach (var corner in corners)
        {
            run.MoveTo(from, corner, 40f);
            from = corner;
            // The bounds are compared in world units with a small tolerance for rounding, since a
            // piece pushed against an edge may touch it exactly.
            var b = run.Ctrl.GetBound(root);
            Assert.True(b.Min.X >= view.X - 1e-3f && b.Max.X <= view.XMax + 1e-3f && b.Min.Y >= view.Y - 1e-3f && b.Max.Y <= view.YMax + 1e-3f,
                $"at {corner} the piece spans {b.Min}..{b.Max}, the window {view}");
        }

        // Where the drawn piece's anchor stands is where the shadow shows and the piece drops.
        var target = run.SolvedAnchor(0);
        var to = run.PointerFor(0, target);
        run.MoveTo(from, to, 40f);
        // Goes from world space to the controller's space and then to a cell, so the place is read
        // from where the piece is drawn and not from the pointer.
        var drawn = run.Board.WorldToPuzzle(run.Ctrl.Transform.InverseTransformPoint(root.Transform.Position));
        Assert.Equal(target, drawn);
        Assert.Equal(target, run.Ctrl.lastFixedShadowPoint);
        run.Release(to);
        Assert.True(root.IsSet);
        Assert.Equal(0, run.CellIndexAt(target));
    }

    private static void AssertUnderPointer(PuzzleRun run, BoxRootWidgetHandler root, Vector3 grabbed, Vector2 pointer)
    {
        // If the piece follows properly, the pointer converted back into piece coordinates gives
        // the grabbed point again, at any scale. Depth is left out because only x and y matter
        // under a pointer.
        var now = root.Transform.InverseTransformPoint(run.Camera.ScreenToWorld(pointer));
        Assert.True(Vector2.Distance(new Vector2(grabbed.X, grabbed.Y), new Vector2(now.X, now.Y)) < 0.02f, $"grabbed at {grabbed}, now under the pointer {now}");
    }

    /// <summary>
    /// The squared distance is what counts: 4 pixels give 16, which is still a tap, and 5 give 25,
    /// which is past 20 and a drag.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(5f, true)]
    public void A_press_becomes_a_drag_past_twenty_square_pixels(float pixels, bool drags)
    {
        using var run = new PuzzleRun();
        var drag = 0;
        InputManager.onMouseDrag += (_, _) => drag++;
        var at = run.Press(0);
        run.Engine.Input.InjectPointerMove(at + new Vector2(pixels, 0f));
        run.Frames(2);
        Assert.Equal(drags, drag > 0);
        Assert.Equal(drags, run.Ctrl.IsMouseDrag);
    }
}
