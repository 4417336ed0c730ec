/*
 * Measures that GFlow.OnUpdate and GAudio.PlaySfx allocate nothing on the calling thread once they
 * are warm, with a popup open and the effect pool full. The whole game loop is measured afterwards
 * and only reported.
 */
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Game;
using Xunit.Abstractions;

namespace Tangloom.Tests.Flow;

[Collection("Engine")]
public sealed class FlowAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void The_flows_per_frame_step_and_a_busy_effect_pool_allocate_nothing()
    {
        using var run = new FlowRun(new GameOptions { Headless = true, Show = GameDefine.SCENE_FLOW_TEST_POPUP, Ads = TestAds.OnMainThread });
        run.Settle();
        run.Settle();
        var flow = GFlow.Instance;
        var audio = GAudio.Instance;
        // At 60 seconds the clip outlasts the test, so the sources filled by the loop stay busy
        // and the measured calls meet a full pool.
        var clip = new AudioClip("long", "long.wav", 60f);
        for (var i = 0; i < audio.AudioSources.Length; i++)
        {
            audio.PlaySfx(clip, 1f, 1f);
        }

        // One call of each before the baseline keeps first-use costs out of the measurement.
        flow.OnUpdate();
        audio.PlaySfx(clip, 1f, 1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            flow.OnUpdate();
            audio.PlaySfx(clip, 1f, 1f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The whole game loop with the popup open, for the record (other systems share it).
        before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(300);
        output.WriteLine($"300 frames with the popup open: {GC.GetAllocatedBytesForCurrentThread() - before} bytes");
    }
}
