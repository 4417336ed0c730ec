/*
 * Checks how the event system turns pointer and key input into events on elements. Many tests
 * attach an EventRecorder through Recorded, drive the pointer with the fixture's Move, Down, Up
 * and Tap at canvas coordinates, and compare the shared _log with an expected sequence. Others
 * count button clicks through a callback or read raycast results directly. The centre of the
 * canvas is (540, 960), where elements sit that are given no position or anchor. The log grows
 * until a test clears it, so later assertions include earlier entries.
 */
using Tangloom.Engine.Input;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

[Collection("Engine")]
public sealed class EventSystemTests
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _log = new();

    [Fact]
    public void A_tap_sends_enter_down_up_click_and_leaving_sends_exit_child_first()
    {
        var card = Recorded(UiBuilder.Panel(_ui.Root.Rect, "Card").Size(600f, 600f));
        Recorded(UiBuilder.Panel(card.Rect, "Button").Size(200f, 100f));

        _ui.Tap(540f, 960f);
        _ui.Move(540f, 200f);

        // Enter and exit reach the card as well as the button; down, up and click stop at the
        // button, though the card has handlers for them too.
        Assert.Equal(
            ["Button:enter", "Card:enter", "Button:down", "Button:up", "Button:click", "Button:exit", "Card:exit"],
            _log);
    }

    [Fact]
    public void Moving_between_siblings_exits_one_and_enters_the_other_but_not_their_parent()
    {
        var card = Recorded(UiBuilder.Panel(_ui.Root.Rect, "Card").Size(600f, 600f));
        Recorded(UiBuilder.Panel(card.Rect, "A").Pos(-150f, 0f));
        Recorded(UiBuilder.Panel(card.Rect, "B").Pos(150f, 0f));

        _ui.Move(390f, 960f);
        _log.Clear();
        // The pointer stays within the card's children, so the card logs nothing.
        _ui.Move(690f, 960f);

        Assert.Equal(["A:exit", "B:enter"], _log);
    }

    [Fact]
    public void Releasing_off_the_pressed_element_ends_the_press_without_a_click()
    {
        Recorded(UiBuilder.Panel(_ui.Root.Rect, "Button").Size(200f, 100f));

        _ui.Move(540f, 960f);
        _ui.Down(540f, 960f);
        // y = 1400 is above the button, which ends at 1010. The pressed element still gets its up
        // on release, after the exit, but no click.
        _ui.Move(540f, 1400f);
        _ui.Up(540f, 1400f);

        Assert.Equal(["Button:enter", "Button:down", "Button:exit", "Button:up"], _log);
    }

    [Fact]
    public void A_drag_of_the_list_under_a_button_takes_the_press_away()
    {
        var list = UiBuilder.ScrollView(_ui.Root.Rect, "List", out var content).Size(800f, 800f);
        content.SizeDelta = new(0f, 2000f);
        Recorded(UiBuilder.Panel(content, "Row").Anchor(0.5f, 1f).Pos(0f, -200f).Size(600f, 150f));
        // The row hangs 200 units below the top edge of the list: centre 960 plus half the height,
        // 400.
        var rowY = 960f + 400f - 200f;

        _ui.Down(540f, rowY);
        // The content follows by the full 100 units, so the row is still under the pointer at
        // release; the missing click comes from the drag, not from leaving the row.
        _ui.Move(540f, rowY + 100f);
        Assert.Equal(100f, content.AnchoredPosition.Y, 3);
        _ui.Up(540f, rowY + 100f);

        Assert.True(list.Get<ScrollView>().VerticalNormalizedPosition < 1f);
        Assert.Contains("Row:down", _log);
        Assert.Contains("Row:up", _log);
        Assert.DoesNotContain("Row:click", _log);
    }

    [Fact]
    public void The_topmost_canvas_and_the_last_drawn_sibling_take_the_pointer()
    {
        Recorded(UiBuilder.Panel(_ui.Root.Rect, "Under").Size(400f, 400f));
        Recorded(UiBuilder.Panel(_ui.Root.Rect, "Over").Size(400f, 400f));
        var popup = UiBuilder.Canvas("Popup", sortingOrder: 5);
        Recorded(UiBuilder.Panel(popup.Rect, "Popup panel").Size(200f, 200f));

        _ui.Tap(540f, 960f);
        // x = 700 is beyond the popup panel, which ends at 640, but within both main panels, where
        // the later sibling wins.
        _ui.Tap(700f, 960f);

        Assert.Equal(["Popup panel:click", "Over:click"], Clicks());

        // Lowering the popup's canvas below the main one hands the centre back.
        popup.Get<Canvas>().SortingOrder = -1;
        _ui.Tap(540f, 960f);
        Assert.Equal("Over:click", Clicks()[^1]);
    }

    [Fact]
    public void An_invisible_group_still_blocks_while_a_non_blocking_group_lets_clicks_through()
    {
        Recorded(UiBuilder.Panel(_ui.Root.Rect, "Back").Stretch());
        // Alpha 0 hides the veil but leaves BlocksRaycasts on, and it is that flag, not alpha,
        // that decides who gets the tap.
        var veil = Recorded(UiBuilder.Panel(_ui.Root.Rect, "Veil").Stretch().Group(alpha: 0f));

        _ui.Tap(540f, 960f);
        Assert.Equal(["Veil:click"], Clicks());

        veil.Get<CanvasGroup>().BlocksRaycasts = false;
        _ui.Tap(540f, 960f);
        Assert.Equal(["Veil:click", "Back:click"], Clicks());
    }

    [Fact]
    public void A_group_that_ignores_its_parents_blocks_again_below_a_non_blocking_one()
    {
        Recorded(UiBuilder.Panel(_ui.Root.Rect, "Back").Stretch());
        var outer = UiBuilder.Node(_ui.Root.Rect, "Outer").Stretch().Group(blocksRaycasts: false);
        var inner = Recorded(UiBuilder.Panel(outer.Rect, "Inner").Size(200f, 200f));

        _ui.Tap(540f, 960f);
        Assert.Equal(["Back:click"], Clicks());

        // Inner was built without Group(), so this relies on Get returning a CanvasGroup all the
        // same.
        var group = inner.Get<CanvasGroup>();
        group.IgnoreParentGroups = true;
        _ui.Tap(540f, 960f);
        Assert.Equal(["Back:click", "Inner:click"], Clicks());
    }

    [Fact]
    public void A_button_under_a_non_interactable_group_is_disabled_and_does_not_click()
    {
        var clicks = 0;
        var outer = UiBuilder.Node(_ui.Root.Rect, "Outer").Stretch().Group();
        var middle = UiBuilder.Node(outer.Rect, "Middle").Stretch().Group();
        var button = UiBuilder.Button(middle.Rect, "Button", () => clicks++).Size(300f, 120f).Get<Button>();

        _ui.Tap(540f, 960f);
        Assert.Equal(1, clicks);

        // Takes effect at once: the state and tint below are read without a frame in between.
        outer.Get<CanvasGroup>().Interactable = false;
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
        Assert.Equal(ColorBlock.Default.Disabled, button.TargetGraphic!.Tint);
        _ui.Tap(540f, 960f);
        Assert.Equal(1, clicks);

        // A group that ignores its parents stops the walk: the button works again (still selected from the first tap).
        middle.Get<CanvasGroup>().IgnoreParentGroups = true;
        Assert.Equal(SelectionState.Selected, button.CurrentSelectionState);
        _ui.Tap(540f, 960f);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Pressing_selects_a_selectable_and_pressing_elsewhere_clears_the_selection()
    {
        var button = UiBuilder.Button(_ui.Root.Rect, "Button").Size(300f, 120f);
        button.Entity.AddComponent(new EventRecorder { Log = _log });
        UiBuilder.Panel(_ui.Root.Rect, "Elsewhere").Anchor(0.5f, 0.1f);

        _ui.Tap(540f, 960f);
        Assert.Equal(button.Entity, _ui.Events.CurrentSelected);
        Assert.Equal(SelectionState.Selected, button.Get<Button>().CurrentSelectionState);

        // Elsewhere sits at a tenth of the height, 0.1 * 1920 = 192. It is a plain panel, not a
        // selectable, so pressing it clears the selection.
        _ui.Tap(540f, 192f);
        Assert.Null(_ui.Events.CurrentSelected);
        Assert.Equal(["Button:select", "Button:deselect"], _log.FindAll(e => e.EndsWith("select")));
    }

    [Fact]
    public void Enter_submits_the_selected_button_until_it_stops_being_interactable()
    {
        var clicks = 0;
        var button = UiBuilder.Button(_ui.Root.Rect, "Button", () => clicks++).Size(300f, 120f).Get<Button>();
        _ui.Tap(540f, 960f);

        _ui.Engine.Input.InjectKeyTap(Key.Enter);
        _ui.Frame(2);
        // The pointer tap made the first click, and Enter, sent to the button that tap selected,
        // the second.
        Assert.Equal(2, clicks);

        button.Interactable = false;
        // Losing Interactable drops the selection at once, so the next Enter has no target.
        Assert.Null(_ui.Events.CurrentSelected);
        _ui.Engine.Input.InjectKeyTap(Key.Enter);
        _ui.Frame(2);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_disabled_event_system_sends_nothing_and_ends_the_press_under_way()
    {
        var clicks = 0;
        var button = UiBuilder.Button(_ui.Root.Rect, "Button", () => clicks++).Size(300f, 120f);
        button.Entity.AddComponent(new EventRecorder { Log = _log });

        _ui.Move(540f, 960f);
        _ui.Down(540f, 960f);
        // Disabling closes the open press itself, before any further frame: the button gets up and
        // exit, but no click.
        _ui.Events.Enabled = false;
        Assert.Equal(["Button:enter", "Button:select", "Button:down", "Button:up", "Button:exit"], _log);
        Assert.False(button.Get<Button>().IsPointerDown);

        _log.Clear();
        // Releases the press begun before the switch; like the tap, the scroll and the key after
        // it, this must leave no entry.
        _ui.Up(540f, 960f);
        _ui.Tap(540f, 960f);
        _ui.Engine.Input.InjectScroll(_ui.Screen(540f, 960f), 1f);
        _ui.Engine.Input.InjectKeyTap(Key.Enter);
        _ui.Frame(3);
        Assert.Empty(_log);
        Assert.Equal(0, clicks);

        // Back on, the next tap works as usual.
        _ui.Events.Enabled = true;
        _ui.Tap(540f, 960f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Raycasts_fill_the_callers_buffer_front_first()
    {
        UiBuilder.Panel(_ui.Root.Rect, "Back").Stretch();
        UiBuilder.Panel(_ui.Root.Rect, "Front").Size(300f, 300f);
        UiBuilder.Label(_ui.Root.Rect, "Caption", "not a target");
        // The buffer starts with one entry to show that hits are appended and that the returned
        // count covers only the new ones.
        var results = new List<RaycastResult> { default };

        var count = _ui.Events.RaycastAll(_ui.Screen(540f, 960f), results);

        Assert.Equal(2, count);
        Assert.Equal(["Front", "Back"], results.Skip(1).Select(r => r.Entity.Name));
        Assert.Equal(0, _ui.Events.RaycastAll(_ui.Screen(-10f, 960f), results));
    }

    [Fact]
    public void Under_a_resting_pointer_what_appears_is_entered_within_a_tenth_of_a_second_what_goes_is_left_at_once_and_a_press_finds_what_is_there_now()
    {
        Recorded(UiBuilder.Panel(_ui.Root.Rect, "Under").Size(400f, 400f));
        _ui.Move(540f, 960f);
        _ui.Frame(10);
        _log.Clear();

        var over = Recorded(UiBuilder.Panel(_ui.Root.Rect, "Over").Size(200f, 200f));
        // The pointer rests, so the new element need only be noticed within the tenth of a second
        // that these six frames make up.
        _ui.Frame(6);
        Assert.Equal(["Under:exit", "Over:enter"], _log);

        _log.Clear();
        over.Active(false);
        _ui.Frame();
        // One frame is enough for a vanished element; no Over:exit is logged, as Over is already
        // inactive.
        Assert.Equal(["Under:enter"], _log);

        // Appears and is pressed in the same frame, the pointer not having moved.
        _ui.Frame(2);
        _log.Clear();
        Recorded(UiBuilder.Panel(_ui.Root.Rect, "New").Size(200f, 200f));
        _ui.Down(540f, 960f);
        _ui.Up(540f, 960f);
        Assert.Equal(["Under:exit", "New:enter", "New:down", "New:up", "New:click"], _log);
    }

    /// <summary>
    /// Returns the element so that the call can wrap a builder chain. The recorders added here
    /// write to the one _log, which keeps the order across elements.
    /// </summary>
    private UiElement Recorded(UiElement element)
    {
        element.Entity.AddComponent(new EventRecorder { Log = _log });
        return element;
    }

    private List<string> Clicks() => _log.FindAll(e => e.EndsWith(":click"));
}
