/*
 * Fixes the order and timing of component callbacks, template builds, scene changes and transform
 * maths. Probe writes a line to the shared _log in each callback, and most tests compare that list
 * in full, so an extra or misplaced call fails as surely as a missing one. The constructor boots a
 * fresh engine for each test, and RunFrame is what lets deferred work happen: Start, destruction,
 * and the loading and unloading of scenes.
 */
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Engine.Core;

[Collection("Engine")]
public sealed class LifecycleAndSceneTests
{
    private const float Step = 1f / 60f;
    private readonly GameEngine _engine;
    private readonly List<string> _log = new();

    public LifecycleAndSceneTests()
    {
        Log.Reset();
        _engine = GameEngine.Boot(new HeadlessBackend());
    }

    [Fact]
    public void Lifecycle_runs_awake_enable_start_update_late_disable_destroy_in_order()
    {
        var probe = new Entity("probe").AddComponent(new Probe("p", _log));
        // Awake and OnEnable run inside AddComponent, while Start waits for the first frame.
        Assert.Equal(["p awake", "p enable"], _log);
        _engine.RunFrame(Step);
        Assert.Equal(["p awake", "p enable", "p start", "p update", "p late"], _log);

        _log.Clear();
        probe.Entity.SetActive(false);
        probe.Entity.SetActive(true);
        probe.Entity.Destroy();
        // Destroy has logged nothing yet. The entity still gets its update and late update in the
        // next frame, and only then is disabled and destroyed. Start does not run again after the
        // switch off and on.
        Assert.Equal(["p disable", "p enable"], _log);
        _engine.RunFrame(Step);
        Assert.Equal(["p disable", "p enable", "p update", "p late", "p disable", "p destroy"], _log);
        Assert.True(probe.Entity.IsDestroyed);
    }

    [Fact]
    public void A_build_wakes_components_only_after_the_builder_wired_them()
    {
        _engine.Resources.RegisterTemplate("Prefabs/Probe", () =>
        {
            var root = new Entity("Probe");
            var probe = root.AddComponent(new Probe("root", _log));
            var child = new Entity("Child");
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent(new Probe("child", _log));
            // Set after AddComponent, yet the log below has "root awake wired": Awake is held back
            // until the builder has returned, so it sees what the builder assigned. The child's
            // flag is never set, hence its plain "child awake".
            probe.Wired = true;
            _log.Add("built");
            return root;
        });

        var copy = _engine.Resources.LoadTemplate("Prefabs/Probe")!.Instantiate();
        Assert.Equal(["built", "root awake wired", "root enable", "child awake", "child enable"], _log);
        Assert.Equal("Probe(Clone)", copy.Name);
        Assert.NotNull(copy.Transform.Find("Child"));
    }

    [Fact]
    public void Inactive_children_wake_when_they_first_become_active()
    {
        var parent = new Entity("parent");
        parent.SetActive(false);
        var child = new Entity("child");
        // The child must be under the inactive parent before it gets its probe; added earlier, the
        // probe would wake at once.
        child.Transform.SetParent(parent.Transform);
        child.AddComponent(new Probe("c", _log));
        Assert.Empty(_log);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        Assert.Equal(["c awake", "c enable"], _log);
    }

    [Fact]
    public void Scenes_load_a_frame_later_and_unload_without_touching_persistent_objects()
    {
        _engine.Scenes.Register("Home", scene => new Entity("HomeRoot").AddComponent(new Probe("home", _log)));
        var loadedEvents = new List<string>();
        _engine.Scenes.SceneLoaded += s => loadedEvents.Add(s.Name);
        var keeper = new Entity("Keeper");
        keeper.DontDestroyOnLoad();

        // The call only queues the load. The scene is built, the event raised and the operation
        // marked done in the next frame.
        var op = _engine.Scenes.LoadSceneAsync("Home");
        Assert.False(op.IsDone);
        Assert.False(_engine.Scenes.IsLoaded("Home"));
        _engine.RunFrame(Step);
        Assert.True(op.IsDone);
        Assert.Equal(["Home"], loadedEvents);
        var home = _engine.Scenes.GetSceneByName("Home")!;
        Assert.NotNull(home.FindRoot("HomeRoot"));

        _engine.Scenes.UnloadSceneAsync("Home");
        _engine.RunFrame(Step);
        Assert.False(_engine.Scenes.IsLoaded("Home"));
        Assert.Contains("home destroy", _log);
        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.IsPersistent);

        // An unregistered name throws at the call itself, not a frame later.
        Assert.Throws<ArgumentException>(() => _engine.Scenes.LoadSceneAsync("Nowhere"));
    }

    [Fact]
    public void Sibling_order_and_world_positions_follow_the_parent()
    {
        var parent = new Entity("parent");
        parent.Transform.LocalPosition = new System.Numerics.Vector3(10, 5, 0);
        parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        var a = new Entity("a");
        var b = new Entity("b");
        a.Transform.SetParent(parent.Transform, false);
        b.Transform.SetParent(parent.Transform, false);
        b.Transform.SetAsFirstSibling();
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        Assert.Equal(1, a.Transform.GetSiblingIndex());

        a.Transform.LocalPosition = new System.Numerics.Vector3(1, 1, -2);
        // Scale is applied before the offset: 10 + 2 * 1 = 12, 5 + 2 * 1 = 7 and 0 + 1 * -2 = -2.
        Assert.Equal(new System.Numerics.Vector3(12, 7, -2), a.Transform.Position);

        parent.Transform.LocalRotation = 90f;
        var p = a.Transform.Position;
        // The scaled offset (2, 2) turned by 90 degrees counterclockwise becomes (-2, 2), and
        // adding (10, 5) gives (8, 7).
        Assert.Equal(8f, p.X, 4);
        Assert.Equal(7f, p.Y, 4);

        // Keeping the world position while re-parenting.
        a.Transform.SetParent(null);
        // With no parent the local position is the world position, so X must still be 8.
        Assert.Equal(8f, a.Transform.LocalPosition.X, 4);
        // b is still a child of parent, so this would close a loop in the hierarchy and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(b.Transform));
    }

    private sealed class Probe(string name, List<string> log) : Component
    {
        /// <summary>
        /// Read only in Awake, so it shows whether the flag was set before the component woke.
        /// </summary>
        public bool Wired { get; set; }

        protected override void Awake() => log.Add(Wired ? $"{name} awake wired" : $"{name} awake");

        protected override void OnEnable() => log.Add($"{name} enable");

        protected override void Start() => log.Add($"{name} start");

        protected override void Update() => log.Add($"{name} update");

        protected override void LateUpdate() => log.Add($"{name} late");

        protected override void OnDisable() => log.Add($"{name} disable");

        protected override void OnDestroy() => log.Add($"{name} destroy");
    }
}
