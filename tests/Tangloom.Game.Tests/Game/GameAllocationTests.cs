/*
 * Measures how many managed bytes the current thread allocates while the game screen runs a fixed
 * number of frames, and expects none. Each test first brings a GameScreenRun into a steady state,
 * then reads the thread's allocation counter before and after the frames. Setup, key taps and
 * StepUntil calls therefore stay outside the measured stretch, and work on other threads is not
 * counted.
 */
namespace Tangloom.Tests.Game;

[Collection("Engine")]
public sealed class GameAllocationTests
{
    [Fact]
    public void A_playing_frame_of_the_game_screen_allocates_nothing_even_while_the_free_hint_counts_down()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        run.Screen.OnMouseCount(2 * run.Ctrl.currentlevel!.Blockcount);
        run.Seconds(1.5f);
        Assert.Equal(1, run.Screen.FreeHintStatus);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(240);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Still 1 after the frames, so the offer was counting down during the whole measurement
        // and had not run out.
        Assert.Equal(1, run.Screen.FreeHintStatus);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_frame_of_the_level_clear_panel_with_its_lights_and_counters_allocates_nothing()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        run.Solve();
        run.FinishClear();
        Assert.True(run.Screen.StarCounterGroup!.Entity.ActiveInHierarchy);

        // The ad loop asks for a fresh banner every few seconds; measure between two asks.
        var loads = run.Network.BannerLoads;
        run.StepUntil(() => run.Network.BannerLoads > loads);
        run.Frames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(240);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Frames_with_a_piece_held_by_keys_and_with_the_focus_ring_on_the_clear_panel_allocate_nothing()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        var input = run.Engine.Input;
        input.IgnoreDevices = true;
        // Waits until the injected tap is consumed, then runs one more frame so that the game has
        // reacted before the caller looks.
        void Press(Tangloom.Engine.Input.Key key)
        {
            input.InjectKeyTap(key);
            run.StepUntil(() => input.PendingInjectedCount == 0);
            run.Frames(1);
        }

        Press(Tangloom.Engine.Input.Key.Tab);
        Press(Tangloom.Engine.Input.Key.Enter);
        Assert.True(run.Ctrl.IsKeyHolding && run.Screen.PuzzleKeys!.RingShown);
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The held piece goes back to its slot first, so Solve starts with no piece in the hand.
        Press(Tangloom.Engine.Input.Key.Escape);
        run.Solve();
        run.FinishClear();
        Press(Tangloom.Engine.Input.Key.Tab);
        var events = Tangloom.Engine.UI.EventSystem.Current!;
        Assert.True(events.FocusRingShown);
        var loads = run.Network.BannerLoads;
        run.StepUntil(() => run.Network.BannerLoads > loads);
        run.Frames(2);

        before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(240);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(events.FocusRingShown);
    }
}
