/*
 * Runs the demo game headless and checks that a warmed-up frame, together with a ray cast into the
 * scene, allocates no managed memory on the test's thread. The local Frame function does the work
 * of one frame; it runs 120 times to warm up and 300 times between two readings of the allocation
 * counter.
 */
using System.Numerics;
using StateDemo;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Physics;
using Tangloom.Engine.Rendering;
using Xunit.Abstractions;

namespace Tangloom.Tests.Engine.Rendering;

[Collection("Engine")]
public sealed class FrameAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void Demo_frames_with_drawing_and_ray_casts_allocate_nothing_once_warm()
    {
        var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions { Headless = true, Ads = TestAds.OnMainThread });
        try
        {
            var hits = new RaycastHit[8];
            Camera? camera = null;
            var totalHits = 0;
            void Frame()
            {
                engine.RunFrame(HeadlessBackend.FixedStep);
                // The lookup repeats until a main camera exists and then keeps it.
                camera ??= Camera.Main;
                if (camera != null)
                {
                    var screen = camera.WorldToScreen(new Vector3(DemoScene.CellCenter(new(0, 0)) + DemoScene.PieceOffset(0), 0f));
                    totalHits += Tangloom.Engine.Physics.Physics.Raycast(camera, screen, hits, 100f);
                }
            }

            for (var i = 0; i < 120; i++)
            {
                Frame();
            }

            var quads = engine.DrawList.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 300; i++)
            {
                Frame();
            }

            // The difference is taken before the message is built, because formatting that string
            // allocates too.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            output.WriteLine($"300 demo frames: {allocated} bytes allocated, {quads} draw commands a frame, {totalHits} ray hits.");

            Assert.True(quads > 10, "the demo should draw its pieces, board and texts");
            // One hit in each of the 120 + 300 frames, so the ray has to hit from the very first
            // frame on.
            Assert.Equal(420, totalHits);
            Assert.Equal(0, allocated);
        }
        finally
        {
            // Runs after a failed assertion too, so the engine does not outlive this test.
            engine.Shutdown();
        }
    }
}
