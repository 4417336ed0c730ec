/*
 * Checks that refreshing the idle home screen allocates no managed memory over 10,000 passes, and
 * prints what 300 whole frames cost.
 */
using Xunit.Abstractions;

namespace Tangloom.Tests.Home;

[Collection("Engine")]
public sealed class HomeAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void The_idle_home_screens_refresh_allocates_nothing()
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        var home = run.Home;
        // One refresh runs before the baseline, so that work done only the first time is not
        // measured.
        home.DoGUI();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            home.DoGUI();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The whole loop on the idle home screen, for the record (other systems share it).
        run.Flow.Frames(60);
        before = GC.GetAllocatedBytesForCurrentThread();
        run.Flow.Frames(300);
        output.WriteLine($"300 idle home frames: {GC.GetAllocatedBytesForCurrentThread() - before} bytes");
    }
}
