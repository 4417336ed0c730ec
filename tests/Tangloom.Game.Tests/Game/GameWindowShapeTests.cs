using System.Numerics;
using Kestrune;
using StateGame;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Tests.Layout;

namespace Tangloom.Tests.Game;

/// <summary>
/// The game screen follows the window's shape live: its frame is the one for the canvas's
/// area, with Hint and the free hint where the frame puts them on screen (world and canvas
/// agree); a resize with a piece held by the pointer puts it back where it came from and play
/// goes on; a resize during and after the clear keeps the cleared board's look and a usable
/// panel; the built-in players clear levels across the first pack's end in a wide window.
/// </summary>
[Collection("Engine")]
public sealed class GameWindowShapeTests
{
    [Theory]
    [InlineData(540, 960, 1600, 900, false)]
    [InlineData(1600, 900, 540, 960, true)]
    [InlineData(1600, 900, 2560, 1080, true)]
    [InlineData(1280, 720, 1100, 1000, false)]
    public void A_resize_mid_drag_puts_the_held_piece_back_and_the_level_is_solved(int width, int height, int toWidth, int toHeight, bool fromBoard)
    {
        using var run = new GameScreenRun(1, 3, width: width, height: height);
        AssertFitsWindow(run);
        var ctrl = run.Ctrl;
        var camera = ctrl.viewCamera!;
        var piece = ctrl.currentlevel!.Index[0];
        var cells = BlocksCoordinate.coordinate.coordinate;
        Point? cell = null;
        if (fromBoard)
        {
            var player = new PuzzleAutoplayer(ctrl, camera, run.Engine.Input);
            run.Screen.StartRoutine(player.DragHome(piece, ctrl.currentlevel));
            run.StepUntil(() => ctrl.boxRootWidgets[piece].IsSet || player.Failure != null);
            Assert.Null(player.Failure);
            run.Frames(20);
            cell = cells.WorldToPuzzle(ctrl.boxRootWidgets[piece].Transform.LocalPosition with { Z = 0f });
        }

        var moves = ctrl.moveCount;
        var input = run.Engine.Input;
        input.IgnoreDevices = true;
        var from = camera.WorldToScreen(ctrl.boxRootWidgets[piece].BoxWidgets[0].Transform.Position);
        input.InjectPointerMove(from);
        input.InjectPointerDown(from);
        run.Frames(1);
        var to = new Vector2(width * 0.5f, height * 0.5f);
        for (var i = 1; i <= 20; i++)
        {
            input.InjectPointerMove(Vector2.Lerp(from, to, i / 20f));
            run.Frames(1);
        }

        Assert.Same(ctrl.boxRootWidgets[piece], ctrl.currentRoot);
        ((HeadlessBackend)run.Engine.Backend).ScreenSize = new Point(toWidth, toHeight);
        run.Frames(1);
        Assert.Null(ctrl.currentRoot);
        AssertFitsWindow(run);
        var held = ctrl.boxRootWidgets[piece];
        if (cell is { } c)
        {
            Assert.True(held.IsSet);
            Assert.Equal(c, cells.WorldToPuzzle(held.Transform.LocalPosition with { Z = 0f }));
        }
        else
        {
            Assert.False(held.IsSet);
            var slot = ctrl.boxInitRootWidgets[piece].Transform.Position;
            Assert.Equal(new Vector2(slot.X, slot.Y), new Vector2(held.Transform.Position.X, held.Transform.Position.Y));
            Assert.True(ctrl.Frame.TrayRect.Contains(new Vector2(slot.X, slot.Y)), $"its slot {slot} is in the tray {ctrl.Frame.TrayRect}");
        }

        input.InjectPointerUp(to);
        run.Frames(10);
        Assert.Equal(moves, ctrl.moveCount);
        run.Solve();
        Assert.True(run.Screen.IsComplete);
    }

    [Fact]
    public void Resizing_during_and_after_the_clear_keeps_the_cleared_board_and_a_usable_panel()
    {
        using var run = new GameScreenRun(1, 0, width: 1600, height: 900);
        var backend = (HeadlessBackend)run.Engine.Backend;
        var screen = run.Screen;
        run.Solve();

        // While the board slides away.
        run.StepUntil(() => !screen.GameGroup!.Entity.ActiveSelf || screen.GameGroup.Alpha < 0.9f);
        backend.ScreenSize = new Point(2560, 1080);
        run.FinishClear();
        AssertClearedBoard(run);

        foreach (var size in new[] { new Point(540, 960), new Point(1920, 1080) })
        {
            backend.ScreenSize = size;
            run.Frames(30);
            AssertFitsWindow(run);
            AssertClearedBoard(run);
            var faults = LayoutCheck.WindowFaults(screen.Entity);
            Assert.True(faults.Count == 0, $"{size.X} x {size.Y}:\n  " + string.Join("\n  ", faults));
        }

        run.Tap("FinishGroup/CompleteGroup/ButtonNext");
        var next = run.WaitForLevel(screen);
        Assert.Equal(1, next.Data!.LevelIndex);
        AssertFitsWindow(run);
    }

    /// <summary>The screen's frame is the one for its canvas's area, and in landscape Hint and the free hint lie on screen where the frame's rectangles do.</summary>
    private static void AssertFitsWindow(GameScreenRun run)
    {
        var screen = run.Screen;
        var canvas = screen.Layout!.Canvas!;
        var frame = run.Ctrl.Frame;
        var area = canvas.FitToScreen().DesignSize;
        var size = run.Engine.ScreenSize;
        if (size.X <= size.Y)
        {
            Assert.Equal(PuzzleFrame.Portrait, frame);
            Assert.False(canvas.IsLandscape);
            return;
        }

        Assert.True(canvas.IsLandscape);
        Assert.Equal(PuzzleFrame.For(area.X / area.Y, area.Y), frame);
        Assert.Equal(frame, screen.Stage!.Frame);
        if (!screen.GameGroup!.Entity.ActiveSelf)
        {
            // The clear took the bars away.
            return;
        }

        var camera = run.Ctrl.viewCamera!;
        AssertOnScreen(camera, frame.HintRect, (RectTransform)screen.Entity.Transform.Find("Canvas/GameGroup/ButtonHint")!);
        AssertOnScreen(camera, frame.FreeHintRect, (RectTransform)screen.ButtonFreeHint!.Entity.Transform);
    }

    private static void AssertOnScreen(Camera camera, Rect world, RectTransform element)
    {
        var a = camera.WorldToScreen(new Vector3(world.X, world.Y, 0f));
        var b = camera.WorldToScreen(new Vector3(world.XMax, world.YMax, 0f));
        var p = element.LocalToScreenPoint(element.Rect.Min);
        var q = element.LocalToScreenPoint(element.Rect.Max);
        Assert.True(Vector2.Distance(a, p) < 1f && Vector2.Distance(b, q) < 1f, $"{element.Entity.Name} at {p} {q}, its frame's rectangle at {a} {b}");
    }

    /// <summary>The board stays as the clear left it: the tray faded, no outlines between the pieces, the picture a little below its place.</summary>
    private static void AssertClearedBoard(GameScreenRun run)
    {
        var ctrl = run.Ctrl;
        Assert.All(run.Screen.GameSpriteRendererList, r => Assert.Equal(0f, r.Color.A));
        Assert.All(ctrl.boxRootWidgets, root => Assert.All(root.SubBoxWidgets, sub => Assert.All(sub.Outlines, o => Assert.Equal(0f, o.SpriteRenderer!.Color.A))));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var cell in ctrl.boardWidgets)
        {
            var p = cell.Transform.Position;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var frame = ctrl.Frame;
        Assert.Equal(frame.BoardCentre.Y - run.Screen.SlideWorld, (min.Y + max.Y) * 0.5f, 2);
    }
}
