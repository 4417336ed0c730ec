/*
 * Checks that FrameClock moves time, and ends delays waiting on it, only through Advance, and that
 * advancing it allocates no memory.
 */
using Tangloom.Platform.Cloud;

namespace Tangloom.Tests.Services;

public sealed class FrameClockTests
{
    [Fact]
    public void Delays_end_when_the_frames_reach_them_and_time_reads_the_frames()
    {
        var start = new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);
        var clock = new FrameClock(start);
        var early = Task.Delay(TimeSpan.FromMilliseconds(100), clock);
        var late = Task.Delay(TimeSpan.FromMilliseconds(250), clock);

        // Seven frames make about 116.7 ms, past the 100 ms delay but short of 250; the 150 ms
        // added later bring it to about 266.7.
        var frame = TimeSpan.FromSeconds(1.0 / 60);
        for (var i = 0; i < 7; i++)
        {
            clock.Advance(frame);
        }

        Assert.True(early.IsCompleted);
        Assert.False(late.IsCompleted);
        clock.Advance(TimeSpan.FromMilliseconds(150));
        Assert.True(late.IsCompleted);
        Assert.Equal(start + (frame * 7) + TimeSpan.FromMilliseconds(150), clock.GetUtcNow());
    }

    [Fact]
    public void Advancing_a_frame_allocates_nothing()
    {
        var clock = new FrameClock(DateTimeOffset.UnixEpoch);
        // A timer due in an hour stays pending throughout, as 1001 steps cover under 17 seconds,
        // so the measured loop runs with a waiter present.
        using var waiting = clock.CreateTimer(_ => { }, null, TimeSpan.FromHours(1), Timeout.InfiniteTimeSpan);
        var step = TimeSpan.FromSeconds(1.0 / 60);
        // One step before measuring keeps first-call costs out of the count.
        clock.Advance(step);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            clock.Advance(step);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
