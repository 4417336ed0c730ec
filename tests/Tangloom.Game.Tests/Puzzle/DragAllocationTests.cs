/*
 * Proves that moving a held piece allocates no memory on the frame thread. It picks up a piece on
 * a wide board, sweeps the pointer across it to warm up, then repeats the sweep while counting
 * bytes, and releases the piece at the end.
 */
using System.Numerics;

namespace Tangloom.Tests.Puzzle;

[Collection("Engine")]
public sealed class DragAllocationTests
{
    [Fact]
    public void Dragging_a_piece_over_the_largest_board_allocates_nothing()
    {
        using var run = new PuzzleRun(pack: 7, level: 24);
        Assert.Equal(25, StateGame.BlocksCoordinate.coordinate.initCoordinate.width);
        var at = run.Press(run.Ctrl.currentlevel!.Index[0]);
        Assert.NotNull(run.Ctrl.currentRoot);

        // Back and forth across the board, in and out of places where the piece fits.
        var left = run.ScreenOfBoard(new Tangloom.Engine.Core.Point(0, 0));
        var right = run.ScreenOfBoard(new Tangloom.Engine.Core.Point(run.Board.width - 1, run.Board.height - 1));
        // Runs from left at i = 0 to right at i = 89, then jumps back to left at i = 90.
        Vector2 Sweep(int i) => Vector2.Lerp(left, right, (i % 90) / 89f);
        // Over two full sweeps run first, so one-time allocations such as JIT work or growing
        // buffers fall outside the measurement.
        for (var i = 0; i < 200; i++)
        {
            run.Engine.Input.InjectPointerMove(Sweep(i));
            run.Frames(1);
        }

        var shadowSeen = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            run.Engine.Input.InjectPointerMove(Sweep(i));
            run.Frames(1);
            shadowSeen += run.Ctrl.lastFixedShadowPoint.HasValue ? 1 : 0;
        }

        // Read before the assertions, so that nothing they allocate is counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(shadowSeen > 0, "the sweep never passed a place where the piece fits");
        Assert.True(shadowSeen < 300, "the sweep never left the places where the piece fits");
        Assert.Equal(0, allocated);
        run.Release(at);
    }
}
