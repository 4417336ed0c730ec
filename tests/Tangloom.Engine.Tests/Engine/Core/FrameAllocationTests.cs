/*
 * Measures the bytes allocated on the test's own thread while frames run or a hierarchy is
 * switched, and expects exactly zero. Each test first does the same work unmeasured, so that
 * one-time costs fall outside the measured span. Spinner and CountingGui give the loop components,
 * routines and a GUI to serve.
 */
using System.Collections;
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Engine.Core;

/// <summary>An allocation counter over steady frames: the core loop must not feed the collector.</summary>
[Collection("Engine")]
public sealed class FrameAllocationTests
{
    [Fact]
    public void Steady_frames_of_the_core_loop_allocate_nothing()
    {
        // House ads load at once, so their one-time load events fall in the warm-up frames.
        var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions { Ads = TestAds.OnMainThread });
        var gui = new CountingGui();
        GUpdateManager.Instance.AddGUI(gui);
        for (var i = 0; i < 50; i++)
        {
            var e = new Entity("spinner" + i);
            var spinner = e.AddComponent<Spinner>();
            // Ticker never ends, so all 50 routines are still being resumed in the measured
            // frames.
            spinner.StartRoutine(Ticker());
        }

        for (var i = 0; i < 60; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        // Read before any assertion, since the assertions may allocate on this thread too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Shows that the GUI was really called; a loop that did no work would also allocate
        // nothing.
        Assert.True(gui.Count >= 50);

        static IEnumerator Ticker()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void Switching_a_hierarchy_off_and_on_allocates_nothing()
    {
        GameEngine.Boot(new HeadlessBackend());
        var root = new Entity("root");
        for (var i = 0; i < 3; i++)
        {
            var child = new Entity("child" + i);
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent<Spinner>();
        }

        root.SetActive(false);
        root.SetActive(true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation += Time.DeltaTime * 90f;

        /// <summary>
        /// Without a parent, world and local position are equal, so this uses both accessors
        /// without moving the entity.
        /// </summary>
        protected override void LateUpdate() => Transform.LocalPosition = Transform.Position;
    }

    private sealed class CountingGui : IGUI
    {
        public int Count { get; private set; }

        public void DoGUI() => Count++;
    }
}
