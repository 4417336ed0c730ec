/*
 * Checks the mouse side of the UI: wheel scrolling, the test for something pressable under the
 * pointer, and the hand cursor over the board. Hover and AssertWheelScrolls switch the real
 * devices off and inject events at the centre of a rectangle, then run a few frames so that
 * EventSystem and the lists can react. The first two tests use the home flow through HomeRun,
 * while the cursor test runs the game screen itself and turns board positions into screen points
 * with its camera.
 */
using Kestrune;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Home;

[Collection("Engine")]
public sealed class WheelAndCursorTests
{
    [Fact]
    public void The_wheel_scrolls_the_home_list_and_the_level_list()
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        AssertWheelScrolls(run, run.Home.ScrollView!);

        var pack = run.Cell(0).PackageDefinition;
        var levels = pack.Levels;
        // The list needs more rows than fit the view, or the wheel would have nothing to scroll;
        // the pack's levels are repeated up to 25.
        pack.Levels = Enumerable.Range(0, 25).Select(i => levels[i % levels.Length]).ToArray();
        GSceneChanger.Fade("Level", data: new StateLevel.LevelData { PackageIndex = 0 });
        run.UntilIdleOn("Level");
        AssertWheelScrolls(run, ((StateLevel.Level)GFlow.Instance.GetScene("Level")!).ListView!.ScrollView!);
    }

    [Fact]
    public void The_pointer_is_over_something_to_press_only_on_an_interactable_button()
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        var events = EventSystem.Current!;
        var button = FindButton(run.Home.Entity, "Setting");

        Hover(run, button.RectTransform);
        Assert.True(events.IsPointerOverPressable);
        button.Interactable = false;
        // The pointer stays where it is, so one frame is enough to show that the answer follows
        // Interactable and not only pointer movement.
        run.Flow.Frames(1);
        Assert.False(events.IsPointerOverPressable);
        button.Interactable = true;
        run.Flow.Frames(1);
        Assert.True(events.IsPointerOverPressable);

        // The title is drawn, not pressed.
        var labels = new List<Label>();
        run.Home.Entity.GetComponentsInChildren(labels, includeInactive: false);
        Hover(run, labels.First(l => l.Text == "Worlds").RectTransform);
        // Both checks are needed: the first proves the pointer really is on the label, so the
        // second cannot pass just because it missed the UI.
        Assert.True(events.IsPointerOverUI);
        Assert.False(events.IsPointerOverPressable);
    }

    [Fact]
    public void The_cursor_is_a_hand_over_a_piece_that_can_be_picked_up_and_an_arrow_over_the_empty_board()
    {
        using var run = new Tangloom.Tests.Game.GameScreenRun(pack: 1, level: 0);
        var ctrl = run.Ctrl;
        var camera = ctrl.viewCamera!;
        var input = run.Engine.Input;
        input.IgnoreDevices = true;
        var events = EventSystem.Current!;

        // The piece lives in the world and not on a canvas, so its position goes through the
        // camera to become a pointer position.
        input.InjectPointerMove(camera.WorldToScreen(ctrl.boxRootWidgets[0].BoxWidgets[0].Transform.Position));
        run.Frames(3);
        Assert.True(events.CursorIsHand);

        var board = StateGame.BlocksCoordinate.coordinate.coordinate;
        // PuzzleToWorld gives a point local to the controller, which TransformPoint turns into a
        // world position before the camera projects it.
        var corner = ctrl.Transform.TransformPoint(board.PuzzleToWorld(0, 0));
        input.InjectPointerMove(camera.WorldToScreen(corner));
        run.Frames(3);
        Assert.False(events.CursorIsHand);

        // The pointer returns to the piece that gave a hand before, so only the lock can account
        // for the arrow now.
        ctrl.Lock();
        input.InjectPointerMove(camera.WorldToScreen(ctrl.boxRootWidgets[0].BoxWidgets[0].Transform.Position));
        run.Frames(3);
        Assert.False(events.CursorIsHand);
    }

    private static GButton FindButton(Tangloom.Engine.Core.Entity root, string name)
    {
        var buttons = new List<GButton>();
        root.GetComponentsInChildren(buttons, includeInactive: false);
        // Single throws when no active button has the name or when two share it, so a test cannot
        // go on with the wrong one.
        return buttons.Single(b => b.Name == name);
    }

    private static void Hover(HomeRun run, RectTransform rect)
    {
        var input = run.Engine.Input;
        input.IgnoreDevices = true;
        input.InjectPointerMove(rect.LocalToScreenPoint(rect.Rect.Center));
        run.Flow.Frames(2);
    }

    private static void AssertWheelScrolls(HomeRun run, ScrollView list)
    {
        var input = run.Engine.Input;
        input.IgnoreDevices = true;
        var view = list.ViewRect;
        var at = view.LocalToScreenPoint(view.Rect.Center);
        var top = list.Content!.AnchoredPosition.Y;

        // Turning the wheel toward oneself shows what lies below.
        input.InjectScroll(at, -2f);
        run.Flow.Frames(3);
        var scrolled = list.Content.AnchoredPosition.Y;
        // Content that moves up to reveal lower rows has a growing Y, so scrolling down must raise
        // it by more than 1.
        Assert.True(scrolled > top + 1f, $"the list did not move down: {top} -> {scrolled}");

        // The opposite turn must lower Y again, measured from the scrolled position and not from
        // the top.
        input.InjectScroll(at, 2f);
        run.Flow.Frames(3);
        Assert.True(list.Content.AnchoredPosition.Y < scrolled - 1f);
    }
}
