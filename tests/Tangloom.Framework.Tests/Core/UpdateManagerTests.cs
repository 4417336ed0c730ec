/*
 * Exercises GUpdateManager inside a headless engine: the start-up phases, the timed GUI refresh,
 * pause forwarding and the queue of posted work. The constructor installs a new manager, then a
 * test adds its services, calls Begin and either triggers the phases by hand or lets
 * GameEngine.RunFrame drive them. Service and Gui only record calls, so the assertions read order
 * and counts from _calls and Count. The manager, the engine and the queue are reached through
 * statics, which is why the class sits in the "Engine" collection.
 */
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Core;

[Collection("Engine")]
public sealed class UpdateManagerTests
{
    private readonly List<string> _calls = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts from reset statics, a newly
    /// booted engine, its own manager and an empty call list.
    /// </summary>
    public UpdateManagerTests()
    {
        Tangloom.GameHost.ResetStatics();
        GameEngine.Boot(new HeadlessBackend());
        GUpdateManager.Instance = GUpdateManager.Create();
    }

    [Fact]
    public void Phases_run_in_order_and_pre_start_sorts_stably_by_key()
    {
        var m = GUpdateManager.Instance;
        // "all" and "zero" share key 0 to test stability. The keys 0, 0, -2, -3 in order of adding
        // must give late, minus2, all, zero in pre-start, while the other phases keep the order of
        // adding.
        var all = new Service("all", 0, _calls);
        var late = new Service("late", -3, _calls);
        var zero = new Service("zero", 0, _calls);
        var minus2 = new Service("minus2", -2, _calls);
        m.Add(all);
        m.Add(zero);
        m.Add(minus2);
        m.Add(late);
        m.Begin();
        m.TriggerAwake();
        m.TriggerInitialize();
        m.TriggerPreStart();
        m.TriggerStart();

        Assert.Equal(
            [
                "awake all", "awake zero", "awake minus2", "awake late",
                "init all", "init zero", "init minus2", "init late",
                "pre late", "pre minus2", "pre all", "pre zero",
                "start all", "start zero", "start minus2", "start late",
            ],
            _calls);
        // Once the start phases are through, the temporary awake list is gone and Add throws, so
        // services have to be registered before then.
        Assert.Null(m.AwakeListTemp);
        Assert.Throws<InvalidOperationException>(() => m.Add(new Service("too late", 0, _calls)));
    }

    [Fact]
    public void Each_pre_start_key_is_read_once_during_the_sort()
    {
        var m = GUpdateManager.Instance;
        var a = new Service("a", 1, _calls);
        var b = new Service("b", 0, _calls);
        m.Add(a);
        m.Add(b);
        m.Begin();
        // No phase has been triggered yet: Begin by itself reads the keys and fills PreStartList,
        // with b (key 0) ahead of a (key 1).
        Assert.Equal(1, a.OrderReads);
        Assert.Equal(1, b.OrderReads);
        Assert.Equal([b, a], m.PreStartList);
    }

    [Fact]
    public void A_long_frame_refreshes_the_gui_once_and_drops_the_excess()
    {
        var m = GUpdateManager.Instance;
        m.Begin();
        var gui = new Gui();
        m.AddGUI(gui);
        // AddGUI refreshes the element at once, so the counts below start from 1, not 0.
        Assert.Equal(1, gui.Count);

        var engine = GameEngine.Current;
        // A quarter of a second spans more than one refresh interval, yet DoGUI runs once.
        // Interpolate at 0 shows that the leftover time is thrown away, so a stall is not followed
        // by a burst of refreshes.
        engine.RunFrame(0.25f);
        Assert.Equal(2, gui.Count);
        Assert.Equal(0f, m.Interpolate);

        // 0.05 + 0.05 reaches the interval again only on the second frame.
        engine.RunFrame(0.05f);
        Assert.Equal(2, gui.Count);
        // Counting restarts from zero after the long frame, and 0.05 + 0.06 = 0.11 s is enough for
        // one more refresh.
        engine.RunFrame(0.06f);
        Assert.Equal(3, gui.Count);

        // The same long frame that refreshed the element before must no longer reach it after
        // removal.
        m.RemoveGUI(gui);
        engine.RunFrame(0.25f);
        Assert.Equal(3, gui.Count);
    }

    [Fact]
    public void A_pause_before_the_first_frame_reaches_no_service_but_refreshes_the_gui_next_frame()
    {
        var m = GUpdateManager.Instance;
        var service = new Service("s", 0, _calls);
        m.Add(service);
        m.Begin();
        var gui = new Gui();
        m.AddGUI(gui);

        // The services have not been started by a first frame yet, so neither the pause nor the
        // resume may be passed on to them.
        GameEngine.Current.SetPaused(true);
        GameEngine.Current.SetPaused(false);
        Assert.DoesNotContain(_calls, c => c.StartsWith("pause", StringComparison.Ordinal));

        // One sixtieth of a second is shorter than the refresh interval, so the rise from 1 to 2
        // comes from the earlier pause and not from elapsed time.
        GameEngine.Current.RunFrame(1f / 60f);
        Assert.Equal(2, gui.Count);
        Assert.Contains("update s", _calls);

        GameEngine.Current.SetPaused(true);
        Assert.Contains("pause s True", _calls);
    }

    [Fact]
    public void Actions_posted_from_another_thread_run_on_the_main_thread_at_the_next_drain()
    {
        GUpdateManager.Instance.Begin();
        var engine = GameEngine.Current;
        // This frame moves the counter to 1, which is why the action drained by the next frame
        // must report frame 2.
        engine.RunFrame(1f / 60f);
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var ranAtFrame = -1;
        var poster = new Thread(() => GUpdateManager.Enqueue(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            ranAtFrame = Time.FrameCount;
        }));
        poster.Start();
        // Joining makes sure the post has happened before the checks. A queue count of 1 with
        // ranOn still -1 shows that Enqueue only stores the action and does not run it on the
        // posting thread.
        poster.Join();
        Assert.Equal(1, GUpdateManager.QueuedCount);
        Assert.Equal(-1, ranOn);

        engine.RunFrame(1f / 60f);
        Assert.Equal(mainThread, ranOn);
        Assert.Equal(2, ranAtFrame);
        Assert.Equal(0, GUpdateManager.QueuedCount);

        // The wrapper routine ends one frame after it ran the action.
        Assert.Equal(1, engine.Routines.ActiveCount);
        engine.RunFrame(1f / 60f);
        Assert.Equal(0, engine.Routines.ActiveCount);
    }

    [Fact]
    public void An_action_posted_during_the_drain_runs_in_the_same_drain_and_a_failure_defers_the_rest()
    {
        GUpdateManager.Instance.Begin();
        var engine = GameEngine.Current;
        engine.RunFrame(1f / 60f);
        var order = new List<string>();
        // The drain goes on until the queue is empty instead of working through a snapshot, so an
        // action that keeps posting another one would keep the same frame busy.
        GUpdateManager.Enqueue(() =>
        {
            order.Add("first");
            GUpdateManager.Enqueue(() => order.Add("posted in drain"));
        });
        engine.RunFrame(1f / 60f);
        Assert.Equal(["first", "posted in drain"], order);

        GUpdateManager.Enqueue(static () => throw new InvalidOperationException("boom"));
        GUpdateManager.Enqueue(() => order.Add("after failure"));
        // The error counter is static, so the test compares with its value beforehand. It still
        // counts while Log.Enabled is false, which only keeps the expected failure out of the
        // output.
        var errors = Log.ErrorCount;
        Log.Enabled = false;
        engine.RunFrame(1f / 60f);
        Assert.Equal(errors + 1, Log.ErrorCount);
        // A throwing action ends the drain for that frame but loses nothing: what stood behind it
        // stays queued and runs in the next one.
        Assert.DoesNotContain("after failure", order);
        engine.RunFrame(1f / 60f);
        Assert.Contains("after failure", order);
    }

    [Fact]
    public void Posted_work_runs_its_first_step_at_the_drain_and_only_work_that_goes_on_keeps_a_routine()
    {
        GUpdateManager.Instance.Begin();
        var engine = GameEngine.Current;
        engine.RunFrame(1f / 60f);
        var steps = new List<string>(16);
        // One piece of work ends at its first step and the other has three, so after the draining
        // frame just the second may hold a routine. Its two further steps take one frame each, and
        // one more frame lets the routine end.
        GUpdateManager.Enqueue(Steps(["once 0"], steps));
        GUpdateManager.Enqueue(Steps(["thrice 0", "thrice 1", "thrice 2"], steps));
        engine.RunFrame(1f / 60f);
        Assert.Equal(["once 0", "thrice 0"], steps);
        Assert.Equal(1, engine.Routines.ActiveCount);
        engine.RunFrame(1f / 60f);
        engine.RunFrame(1f / 60f);
        Assert.Equal(["once 0", "thrice 0", "thrice 1", "thrice 2"], steps);
        engine.RunFrame(1f / 60f);
        Assert.Equal(0, engine.Routines.ActiveCount);

        // Work done in one step costs the draining frame nothing.
        GUpdateManager.Enqueue(Steps(["once 0"], steps));
        // The iterator and its queue entry were allocated before this reading, so only the frame
        // is measured. The list was given room for 16 entries because the fifth label would make a
        // default list grow from 4 to 8 and spoil the zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.RunFrame(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("once 0", steps[^1]);
    }

    /// <summary>
    /// Yields before each label except the first, so n labels take n steps, and a single label
    /// finishes on the first MoveNext without yielding.
    /// </summary>
    private static System.Collections.IEnumerator Steps(string[] labels, List<string> steps)
    {
        for (var i = 0; i < labels.Length; i++)
        {
            if (i > 0)
            {
                yield return null;
            }

            steps.Add(labels[i]);
        }
    }

    private sealed class Gui : IGUI
    {
        public int Count { get; private set; }

        public void DoGUI() => Count++;
    }

    /// <summary>
    /// All instances write into the list they are given, which makes the order visible across
    /// services as well as across phases.
    /// </summary>
    private sealed class Service(string name, int order, List<string> calls) : IAwake, IInitialize, IPreStart, IStart, IUpdate, IApplicationPause
    {
        public int OrderReads { get; private set; }

        public void OnAwake() => calls.Add("awake " + name);

        public void OnInitialize() => calls.Add("init " + name);

        /// <summary>
        /// Counts its own calls so that a test can tell how often the sort asks for the key.
        /// </summary>
        public int GetPreStartOrder()
        {
            OrderReads++;
            return order;
        }

        public void OnPreStart() => calls.Add("pre " + name);

        public void OnStart() => calls.Add("start " + name);

        public void OnUpdate() => calls.Add("update " + name);

        public void DoApplicationPause(bool pauseStatus) => calls.Add($"pause {name} {pauseStatus}");
    }
}
