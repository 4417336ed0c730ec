/*
 * Checks the object pools, plain and typed, and GShowActionQueue, which shows one item per group
 * and waits for it to finish. The constructor boots a headless engine and registers a coin
 * template, because only entities that come from a template can be instantiated. The queue test
 * runs the queue as a routine on a Marker component and moves it on with engine frames, while its
 * items note when they are asked and shown.
 */
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Flow;

[Collection("Engine")]
public sealed class PoolAndQueueTests
{
    private readonly GameEngine _engine;

    public PoolAndQueueTests()
    {
        GameHost.ResetStatics();
        _engine = GameEngine.Boot(new HeadlessBackend());
        // The factory attaches a Marker so that copies can also be looked up by component, as the
        // typed pool does.
        _engine.Resources.RegisterTemplate("Prefabs/Coin", static () =>
        {
            var coin = new Entity("Coin");
            coin.AddComponent<Marker>();
            return coin;
        });
    }

    [Fact]
    public void Spawn_reuses_free_objects_in_creation_order_after_reset()
    {
        var holder = new Entity("Holder");
        // The template instance is placed under Holder because the pool puts its copies beside it,
        // which the parent check below relies on.
        var template = _engine.Resources.LoadTemplate("Prefabs/Coin")!.Instantiate(holder.Transform);
        var created = 0;
        var spawned = 0;
        // onNew fires when a copy is created and onSpawn when one is handed out. The first two
        // spawns raise both counters to 2, and reuse leaves created at 2.
        var pool = new GPoolList(template, disablePrefab: true, onSpawn: _ => spawned++, onNew: _ => created++);
        Assert.False(template.ActiveSelf);

        var a = pool.Spawn();
        var b = pool.Spawn();
        Assert.NotSame(a, b);
        Assert.True(a.ActiveSelf);
        Assert.Same(holder.Transform, a.Transform.Parent);
        Assert.Equal((2, 2), (created, spawned));

        // After the reset both objects are free, and they come back in the order they were made, a
        // before b, without the list growing.
        pool.ResetAll();
        Assert.Same(a, pool.Spawn());
        Assert.Same(b, pool.Spawn());
        Assert.Equal(2, created);
        Assert.Equal(2, pool.List.Count);
    }

    [Fact]
    public void A_typed_pool_hands_out_components()
    {
        var template = _engine.Resources.LoadTemplate("Prefabs/Coin")!.Instantiate().GetComponent<Marker>()!;
        var pool = new GPoolList<Marker>(template, disablePrefab: true);
        var first = pool.Spawn();
        Assert.NotSame(template, first);
        // The typed pool treats an inactive object as free: nothing is available while first is
        // active, and switching it off makes it available again.
        Assert.Null(pool.GetFreeObject());
        first.Entity.SetActive(false);
        Assert.Same(first, pool.GetFreeObject());
    }

    [Fact]
    public void An_object_made_by_code_cannot_be_copied()
    {
        var plain = new Entity("Plain");
        Assert.Throws<InvalidOperationException>(() => plain.Instantiate());
    }

    [Fact]
    public void The_show_queue_shows_the_first_willing_item_of_each_group()
    {
        var shown = new List<string>();
        var queue = new GShowActionQueue();
        // A declines and both B and C would show, so the first group must settle on B without ever
        // asking C.
        var a = new Item("A", false, shown);
        var b = new Item("B", true, shown);
        var c = new Item("C", true, shown);
        var d = new Item("D", true, shown);
        queue.Add(a, b, c);
        queue.Add(d);
        var host = new Entity("host").AddComponent<Marker>();
        // Starting the routine runs it up to its first wait, so B is shown before any frame has
        // passed.
        var routine = host.StartRoutine(queue.IEShow());

        Assert.Equal(["B"], shown);
        // A frame alone does not move the queue on; it waits until B calls its done callback.
        _engine.RunFrame(1f / 60f);
        Assert.Equal(["B"], shown);
        // Finish only signals the end. The queue notices in the next frame and then opens the
        // second group with D.
        b.Finish();
        _engine.RunFrame(1f / 60f);
        Assert.Equal(["B", "D"], shown);
        d.Finish();
        _engine.RunFrame(1f / 60f);
        Assert.True(routine.IsDone);
        Assert.Equal(0, c.Asked);
    }

    private sealed class Marker : Component
    {
    }

    private sealed class Item(string name, bool willShow, List<string> shown) : IShowActionItem
    {
        /// <summary>
        /// Null until Show has run, so Finish may only be called on an item that has been shown.
        /// </summary>
        private Action? _done;

        public int Asked { get; private set; }

        public bool WillShow()
        {
            Asked++;
            return willShow;
        }

        public void Show(Action done)
        {
            shown.Add(name);
            _done = done;
        }

        public void Finish() => _done!();
    }
}
