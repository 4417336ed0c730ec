using System.Numerics;
using StateGame;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;
using Tangloom.Game.Pictures;
using Tangloom.Levels.Checking;
using Tangloom.Levels.Cutting;
using Tangloom.Tests.Puzzle;

namespace Tangloom.Tests.Pictures;

/// <summary>
/// Own pictures on every grid, up to the largest size, played in the portrait window, where the
/// largest board's cells come out too small to grab: the built-in player solves them through the
/// pointer, a zoomed board takes a dropped piece on its cell and pans only as far as it still
/// covers its rectangle, and the keys bring the piece they choose or move into view.
/// </summary>
[Collection("Engine")]
public sealed class PictureGridPlayTests
{
    // The pieces of a largest cut the suite drags by hand, half from each end of the start area;
    // the rest is proven by the level check here and by the command-line solve.
    private const int LargePlaced = 16;

    [Theory]
    [InlineData(CellShape.Square, 6)]
    [InlineData(CellShape.Square, 48)]
    [InlineData(CellShape.Square, PictureCut.MaxPieces)]
    [InlineData(CellShape.Triangle, 6)]
    [InlineData(CellShape.Triangle, 48)]
    [InlineData(CellShape.Triangle, PictureCut.MaxPieces)]
    [InlineData(CellShape.Hexagon, 6)]
    [InlineData(CellShape.Hexagon, 48)]
    [InlineData(CellShape.Hexagon, PictureCut.MaxPieces)]
    public void The_built_in_player_solves_a_cut_of_each_grid_through_the_pointer(CellShape shape, int pieces)
    {
        using var run = new PuzzleRun();
        Open(run, shape, pieces);
        var ctrl = run.Ctrl;
        var level = ctrl.currentlevel!;
        Assert.Equal(OwnPictureLevel.TypeOf(shape), GameMode.gameMode);
        Assert.Equal(pieces, ctrl.boxRootWidgets.Count);
        Assert.Equal(pieces > PictureCut.FixedTrayPieces, ctrl.TrayScrollMax > 0f);
        var player = new PuzzleAutoplayer(ctrl, run.Camera, run.Engine.Input) { StepPixels = 250f };
        if (pieces < PictureCut.MaxPieces)
        {
            run.Drive(player.Solve());
            run.Frames(30);
            Assert.Null(player.Failure);
            Assert.Equal([pieces], run.Clears);
            return;
        }

        Assert.True(ctrl.CanZoom, "the largest board zooms in the portrait window");
        var problems = new List<Problem>();
        Assert.True(LevelChecker.Check(FileOf(level), level.Key, problems, shape, PictureCut.ScrollColumnsFor(pieces, shape)) != null, string.Join("; ", problems));
        foreach (var k in level.Index.Take(LargePlaced / 2).Concat(level.Index.TakeLast(LargePlaced / 2)))
        {
            run.Drive(player.DragHome(k, level));
            Assert.True(player.Failure == null && ctrl.boxRootWidgets[k].IsSet, $"piece {k}: {player.Failure}");
            Assert.Equal(run.SolvedAnchor(k), ctrl.boxRootWidgets[k].BoardAnchor);
        }

        Assert.Equal(LargePlaced, ctrl.PlacedCount);
    }

    [Theory]
    [InlineData(CellShape.Square)]
    [InlineData(CellShape.Triangle)]
    [InlineData(CellShape.Hexagon)]
    public void Zoomed_in_a_piece_dropped_on_its_cell_snaps_and_the_board_pans_no_further_than_its_edges(CellShape shape)
    {
        using var run = new PuzzleRun();
        Open(run, shape, PictureCut.MaxPieces);
        var ctrl = run.Ctrl;
        var view = ctrl.BoardView;
        Assert.True(run.Board.size * ctrl.PixelsPerUnit() < PuzzleCtrl.GrabPixels);

        // The + key zooms; the zoom stops where a cell is a comfortable size.
        run.Engine.Input.InjectKeyTap(Key.Plus);
        run.Frames(3);
        Assert.Equal(PuzzleCtrl.ZoomStep, ctrl.Zoom, 3);
        ctrl.ZoomAt(1000f, view.Center);
        Assert.Equal(ctrl.MaxZoom, ctrl.Zoom);
        Assert.Equal(PuzzleCtrl.ZoomedCellPixels, run.Board.size * ctrl.Zoom * ctrl.PixelsPerUnit(), 1);

        const float eps = 1e-3f;
        foreach (var push in new[] { new Vector2(1e4f, 1e4f), new Vector2(-1e4f, -1e4f) })
        {
            ctrl.PanBy(push);
            var (min, max) = BoardExtent(run);
            Assert.True(min.X <= view.X + eps && max.X >= view.XMax - eps && min.Y <= view.Y + eps && max.Y >= view.YMax - eps, $"{min} .. {max} leaves {view} uncovered");
            Assert.True(MathF.Abs((push.X > 0f ? view.X - min.X : view.XMax - max.X)) < 0.01f, $"{min} .. {max} stops short of {view}");
        }

        // The last piece of the start area, dropped on its own cell of the zoomed board.
        var level = ctrl.currentlevel!;
        var k = level.Index[^1];
        var anchor = run.SolvedAnchor(k);
        var cell = run.Board.PuzzleToWorld(anchor);
        var near = new Vector2(2f * run.Board.size);
        ctrl.RevealOnBoard(new Vector2(cell.X, cell.Y) - near, new Vector2(cell.X, cell.Y) + near);
        ctrl.RevealInTray(k);
        run.Release(run.Hold(k, anchor));
        run.Frames(15);
        Assert.True(ctrl.boxRootWidgets[k].IsSet);
        Assert.Equal(anchor, ctrl.boxRootWidgets[k].BoardAnchor);
        Assert.Equal(ctrl.MaxZoom, ctrl.Zoom);
    }

    [Fact]
    public void Keys_scroll_the_tray_to_the_chosen_piece_a_zoomed_board_follows_the_held_one_and_space_held_with_a_drag_pans()
    {
        using var run = new PuzzleRun();
        Open(run, CellShape.Hexagon, PictureCut.MaxPieces);
        var ctrl = run.Ctrl;
        var input = run.Engine.Input;

        // Shift+Tab goes round to the last pieces, at the foot of the start area: it scrolls there.
        input.InjectKeyTap(Key.Tab);
        run.Frames(3);
        Assert.Equal(0f, ctrl.TrayScroll);
        ctrl.KeyChoose(-1);
        run.Frames(1);
        Assert.True(ctrl.TrayScroll > 0f, $"chose {ctrl.KeyChoice}, scroll {ctrl.TrayScroll} of {ctrl.TrayScrollMax}");
        Assert.True(Shows(ctrl.TrayView, ctrl.boxInitRootWidgets[ctrl.KeyChoice].BoxWidgets), "the chosen piece's start slot is in the tray");

        // Space tapped picks it up; on the zoomed board the arrows carry it and the board follows.
        input.InjectKeyTap(Key.Space);
        run.Frames(3);
        Assert.True(ctrl.IsKeyHolding);
        ctrl.ZoomAt(ctrl.MaxZoom, ctrl.BoardView.Center);
        var start = ctrl.Transform.LocalPosition;
        for (var i = 0; i < 40; i++)
        {
            input.InjectKeyTap(Key.Right);
            run.Frames(2);
            Assert.True(Shows(ctrl.BoardView, ctrl.currentRoot!.BoxWidgets), $"step {i}: the held piece left the board's view");
        }

        Assert.True(ctrl.Transform.LocalPosition.X < start.X, "the board panned after the piece");
        input.InjectKeyTap(Key.Escape);
        run.Frames(3);
        Assert.False(ctrl.IsKeyHolding);

        // Space held with a left drag on the empty board pans it and picks nothing up.
        var before = ctrl.Transform.LocalPosition;
        var from = ctrl.viewCamera!.WorldToScreen(new Vector3(ctrl.BoardView.Center, 0f));
        var chosen = ctrl.KeyChoice;
        input.Inject(new InputEvent(InputEventKind.KeyDown, Vector2.Zero, Key.Space, 0f));
        run.Frames(1);
        Assert.Null(ctrl.currentRoot);
        input.InjectPointerMove(from);
        input.InjectPointerDown(from);
        run.Frames(2);
        run.MoveTo(from, from + new Vector2(60f, 0f));
        input.InjectPointerUp(from + new Vector2(60f, 0f));
        input.Inject(new InputEvent(InputEventKind.KeyUp, Vector2.Zero, Key.Space, 0f));
        run.Frames(3);
        Assert.True(ctrl.Transform.LocalPosition.X > before.X + 0.1f, "the drag panned the board back");
        Assert.Null(ctrl.currentRoot);
        Assert.False(ctrl.IsKeyHolding || ctrl.boxRootWidgets[chosen].IsSet);
    }

    [Fact]
    public void A_large_board_draws_no_mask_it_does_not_see_through_and_no_piece_resting_out_of_the_tray()
    {
        using var run = new PuzzleRun();
        Open(run, CellShape.Hexagon, PictureCut.MaxPieces);
        var ctrl = run.Ctrl;
        Assert.Empty(RenderWorld.Of(run.Engine).Masks);
        var lowest = Enumerable.Range(0, ctrl.boxInitRootWidgets.Count).MinBy(k => ctrl.boxInitRootWidgets[k].Transform.Position.Y);
        for (var pass = 0; pass < 2; pass++)
        {
            var shown = 0;
            for (var k = 0; k < ctrl.boxRootWidgets.Count; k++)
            {
                var slot = ctrl.boxInitRootWidgets[k];
                var near = slot.BoxWidgets.Any(c => MathF.Abs(c.Transform.Position.Y - ctrl.TrayView.Center.Y) < (ctrl.TrayView.Height * 0.5f) + (2f * BlocksCoordinate.coordinate.initCoordinate.size));
                Assert.True(near || !slot.Entity.ActiveSelf, $"slot {k} lies out of the tray and is drawn");
                Assert.Equal(slot.Entity.ActiveSelf, ctrl.boxRootWidgets[k].Entity.ActiveSelf);
                shown += slot.Entity.ActiveSelf ? 1 : 0;
            }

            Assert.InRange(shown, 1, ctrl.boxRootWidgets.Count / 2);

            // The scroll bar stands at the top of the tray's edge before the scroll and lower after it.
            var bar = ctrl.TrayBar!;
            Assert.True(bar.Enabled && ctrl.TrayView.Contains(new Vector2(bar.Transform.Position.X, bar.Transform.Position.Y)));
            Assert.Equal(pass == 0, bar.Transform.Position.Y > ctrl.TrayView.Center.Y);
            Assert.Equal(pass == 1, ctrl.boxRootWidgets[lowest].Entity.ActiveSelf);
            ctrl.RevealInTray(lowest);
        }
    }

    private static void Open(PuzzleRun run, CellShape shape, int pieces)
    {
        const int w = 480, h = 360;
        var picture = new OwnPicture { Id = "0123456789abcdef01234567", Name = "grid" };
        var own = OwnPictureLevel.Create(picture, new Texture("grid", w, h, PictureFiles.Quarters(w, h, 4)), pieces, shape);
        run.Sandbox.Open(own.Package, own.Level);
        run.Frames(2);
    }

    /// <summary>Whether every cell lies (by its centre) inside <paramref name="rect"/>.</summary>
    private static bool Shows(Rect rect, IEnumerable<BoxWidgetHandler> cells)
        => cells.All(c => rect.Contains(new Vector2(c.Transform.Position.X, c.Transform.Position.Y)));

    /// <summary>The world box of the board's cell centres, widened by half a cell.</summary>
    private static (Vector2 Min, Vector2 Max) BoardExtent(PuzzleRun run)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var info in run.Ctrl.boardInfos)
        {
            var local = run.Board.PuzzleToWorld(info.point);
            var w = run.Ctrl.Transform.TransformPoint(new Vector3(local.X, local.Y, 0f));
            min = Vector2.Min(min, new Vector2(w.X, w.Y));
            max = Vector2.Max(max, new Vector2(w.X, w.Y));
        }

        var half = new Vector2(0.5f, GameMode.gameMode == GameType.SQUARE ? 0.5f : 0.433f) * run.Board.size * run.Ctrl.Zoom;
        return (min - half, max + half);
    }

    private static Tangloom.Levels.Model.LevelDefinitionFile FileOf(LevelDefinition level) => new()
    {
        Width = level.Width,
        Height = level.Height,
        Blockcount = level.Blockcount,
        Levels = [.. level.Levels.Select(p => new Tangloom.Levels.Model.IntArrayFile { Array = p.Array })],
        Index = level.Index,
        Key = level.Key,
    };
}
