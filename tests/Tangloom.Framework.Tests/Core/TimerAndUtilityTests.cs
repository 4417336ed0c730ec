/*
 * Checks three small helpers: GTimer's finishing rule, GInputBlocker's counted blocks and the two
 * string extensions that cut at the last separator. The timer and string tests need no engine,
 * while the blocker test boots one on a headless backend, because the blocker works on the event
 * system. The class is in the Engine collection, so xUnit does not run it at the same time as the
 * other classes of that collection.
 */
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Core;

[Collection("Engine")]
public sealed class TimerAndUtilityTests
{
    [Fact]
    public void A_timer_finishes_on_the_update_that_first_passes_its_duration()
    {
        // Steps of 1/60 do not add up to exactly 600 in floats. The test therefore keeps its own
        // running sum of the same steps, rounded in the same way, and expects the finish on the
        // very update where that sum passes 600.
        var timer = new GTimer(600f);
        var justFinished = 0;
        var sum = 0f;
        while (!timer.IsFinish)
        {
            sum += 1f / 60f;
            timer.Update(1f / 60f);
            justFinished += timer.JustFinish ? 1 : 0;

            // Finished exactly on the update whose running sum first goes past 600.
            Assert.Equal(sum > 600f, timer.IsFinish);
        }

        // The last step overshoots, and the timer must still show exactly its duration.
        Assert.Equal(600f, timer.Time);
        Assert.Equal(1, justFinished);
        // JustFinish lasts for one update; a further update clears it while Percent stays at 1.
        timer.Update(1f);
        Assert.False(timer.JustFinish);
        Assert.Equal(1f, timer.Percent);

        // Finish ends the timer outside an update, so JustFinish stays false although IsFinish is
        // true.
        timer.Finish();
        Assert.True(timer.IsFinish);
        Assert.False(timer.JustFinish);
        timer.Reset();
        Assert.Equal(0f, timer.Time);
        Assert.False(timer.IsFinish);
    }

    [Fact]
    public void A_timer_at_exactly_its_duration_is_not_finished()
    {
        var timer = new GTimer(1f);
        // The limit must be passed, not just reached: 1 of 1 is still running, 1.001 is finished.
        timer.Update(1f);
        Assert.False(timer.IsFinish);
        timer.Update(0.001f);
        Assert.True(timer.JustFinish);
    }

    [Fact]
    public void Nested_input_blocks_keep_the_event_system_off_until_the_last_unblock()
    {
        var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions());
        var blocker = GInputBlocker.Instance;
        var events = blocker.EventSystem!;
        Assert.Equal("InputBlocker", events.Entity.Name);
        Assert.True(events.Entity.IsPersistent);
        // Something has to be selected first, or the check that Block clears the selection would
        // prove nothing.
        events.SetSelected(events.Entity);

        blocker.Block();
        Assert.Null(events.CurrentSelected);
        // The depth goes to 2 and back to 1, so input is still off until the second UnBlock below.
        blocker.Block();
        blocker.UnBlock();
        Assert.False(events.Enabled);
        Assert.True(blocker.IsBlocking());
        blocker.UnBlock();
        Assert.True(events.Enabled);
        Assert.False(blocker.IsBlocking());
        Assert.Same(events, EventSystem.Current);
    }

    /// <summary>
    /// Without a separator the part after it is empty and the part before it is the whole string. A
    /// separator at the end also leaves nothing after it, and is itself cut off.
    /// </summary>
    [Theory]
    [InlineData("a/b/c", '/', "c", "a/b")]
    [InlineData("plain", '/', "", "plain")]
    [InlineData("end/", '/', "", "end")]
    public void Substrings_around_the_last_separator(string s, char target, string fromLast, string toLast)
    {
        Assert.Equal(fromLast, s.SubStringFromLast(target));
        Assert.Equal(toLast, s.SubStringToLast(target));
    }
}
