/*
 * Checks how the flow numbers its stacked elements, who receives the back key and how pooled
 * shields are reused. The constructor registers plain screens, a stacked popup, a separate popup
 * and a screen that orders itself, and the tests then move them either through fades and popups or
 * by calling the flow's list methods directly. A screen must be loaded before those list methods
 * can take its state, hence the preparing and settling in the first test.
 */
using Kestrune;

namespace Tangloom.Tests.Flow;

[Collection("Engine")]
public sealed class StackAndBackTests : IDisposable
{
    private readonly FlowRun _run = new();

    public StackAndBackTests()
    {
        foreach (var name in new[] { "Home", "A", "B", "X" })
        {
            _run.Register(name);
        }

        _run.Register("Shop", popup: true);
        _run.Register("Notice", popup: true, setup: root => root.AddComponent<GSeparateElement>());
        _run.Register("Badge", setup: root => root.AddComponent<GSelfOrderElement>());
        _run.Frames(2);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AddBefore_renumbers_the_elements_above_and_a_missing_target_changes_nothing()
    {
        _run.FadeTo("Home");
        foreach (var name in new[] { "A", "B", "X", "Badge" })
        {
            // Loads the screens without stacking them, so the test decides their positions itself
            // and B can stay loaded yet off the stack.
            _run.Flow.PrepareScene(name);
        }

        _run.Settle();
        var flow = _run.Flow;
        var badge = _run.State("Badge");
        badge.Canvas!.SortingOrder = 777;
        flow.AddLast(_run.State("A"));
        flow.AddLast(badge);
        flow.AddBefore(_run.State("X"), badge);

        Assert.Equal(["Home", "A", "X", "Badge"], _run.Stack());
        // Orders start at 10000 and rise by 1000 per position, so inserting X before Badge gives
        // it 12000. Badge is fourth and would get 13000, but its GSelfOrderElement makes the flow
        // leave 777 alone.
        Assert.Equal([10000, 11000, 12000, 777], _run.Orders());

        // Not on the stack: logged in diagnostic mode, nothing moves.
        GCheat.Enabled = true;
        flow.AddBefore(_run.State("B"), _run.State("B"));
        Assert.Contains("GFlow - AddBefore Fail, Can not find target B", _run.Lines);
        Assert.Equal(4, flow.ElementList.Count);

        flow.Remove(_run.State("Home"));
        // With Home gone, A drops from 11000 to 10000 and X from 12000 to 11000, while Badge still
        // keeps its own order.
        Assert.Equal([10000, 11000, 777], _run.Orders());

        flow.RemoveExcept(_run.State("X"));
        Assert.Equal(["X"], _run.Stack());
        Assert.Equal([10000], _run.Orders());
        Assert.False(_run.State("A").IsActive);
    }

    [Fact]
    public void Escape_is_dropped_while_input_is_blocked()
    {
        _run.FadeTo("Home");
        var home = _run.State("Home");

        _run.Blocker.Block();
        _run.PressEscape();
        Assert.Equal(0, home.BackCount);

        _run.Blocker.UnBlock();
        _run.PressEscape();
        Assert.Equal(1, home.BackCount);
    }

    [Fact]
    public void Escape_during_a_scene_change_does_nothing()
    {
        _run.FadeTo("Home");
        GSceneChanger.Fade("A");
        // Five frames leave the fade still under way, so the key arrives between the two screens
        // and neither may take it.
        _run.Frames(5);
        _run.PressEscape();
        _run.Settle();
        Assert.Equal(0, _run.State("Home").BackCount);
        Assert.Equal(0, _run.State("A").BackCount);
    }

    [Fact]
    public void The_back_key_goes_to_the_separate_popup_before_the_top_of_the_stack()
    {
        _run.FadeTo("Home");
        _run.ShowPopup("Shop");
        _run.ShowPopup("Notice");
        // Shop is the top of the stack, yet Notice on the parallel list must get the first key
        // press; the second one reaches Shop, and Home sees neither.
        Assert.Equal("Shop", _run.Stack()[^1]);

        _run.PressEscape();
        _run.Settle();
        Assert.Equal(1, _run.State("Notice").BackCount);
        Assert.Equal(0, _run.State("Shop").BackCount);
        Assert.Empty(_run.Flow.ParallelElementList);

        _run.PressEscape();
        _run.Settle();
        Assert.Equal(1, _run.State("Shop").BackCount);
        Assert.Equal(["Home"], _run.Stack());
        Assert.Equal(0, _run.State("Home").BackCount);
    }

    [Fact]
    public void Shields_come_from_the_pool_and_return_to_it()
    {
        var flow = _run.Flow;
        var a = flow.GetShield()!;
        // Taken before the first is given back, so the pool has to hold two. After a returns
        // inactive under the prefab's parent, the next request yields a again and the list stays
        // at two.
        var b = flow.GetShield()!;
        Assert.NotSame(a, b);
        Assert.Equal("Shield", a.Entity.Name);

        flow.AddLast(a);
        flow.Remove(a);
        Assert.False(a.Entity.ActiveSelf);
        Assert.Same(flow.Visual!.ShieldPrefab!.Transform.Parent, a.Transform.Parent);
        Assert.Same(a, flow.GetShield());
        Assert.Equal(2, flow.ShieldList.Count);
    }
}
