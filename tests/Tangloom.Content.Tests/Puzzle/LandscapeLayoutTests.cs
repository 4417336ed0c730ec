using System.Numerics;
using StateGame;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Puzzle;

/// <summary>
/// Every shipped level, of every shape, laid out in the landscape frames of a 16:9 and a
/// 21:9 window, and again after a switch to the other: the board's cells inside the board's
/// rectangle, each piece waiting in the tray's rectangle (clear of its padding) on a start
/// slot of its own that touches no other, and each board piece's solved place on board cells.
/// </summary>
[Collection("Engine")]
public sealed class LandscapeLayoutTests
{
    [Fact]
    public void Every_shipped_level_lays_out_in_the_landscape_frames()
    {
        var frames = new[] { (Name: "16:9", Frame: PuzzleFrame.For(16f / 9f)), (Name: "21:9", Frame: PuzzleFrame.For(64f / 27f)) };
        using var run = new PuzzleRun(width: 1600, height: 900);
        run.Sandbox.Stage!.Apply(frames[0].Frame);
        var cells = PackLibrary.Of(run.Engine).Cells;
        var laid = new Dictionary<GameType, int>();
        for (var p = 0; p < cells.Count; p++)
        {
            var pack = cells[p].Package;
            for (var l = 0; l < pack.Levels.Length; l++)
            {
                // Opened in the frame the last level ended in, then laid out again in the other as a resized window would.
                var (first, second) = (run.Ctrl.Frame == frames[0].Frame) ? (frames[0], frames[1]) : (frames[1], frames[0]);
                run.Sandbox.Open(pack, pack.Levels[l]);
                run.Frames(1);
                Check(run.Ctrl, first.Frame, $"{first.Name} pack {p} level {l} ({pack.Shape})");
                run.Sandbox.Stage!.Apply(second.Frame);
                run.Frames(1);
                Check(run.Ctrl, second.Frame, $"{second.Name} pack {p} level {l} ({pack.Shape}), laid out again");
                laid[pack.Shape] = laid.GetValueOrDefault(pack.Shape) + 1;
            }
        }

        Assert.True(laid.GetValueOrDefault(GameType.SQUARE) >= 160, $"square levels: {laid.GetValueOrDefault(GameType.SQUARE)}");
        Assert.True(laid.GetValueOrDefault(GameType.TRIANGLE) >= 50, $"triangle levels: {laid.GetValueOrDefault(GameType.TRIANGLE)}");
        Assert.True(laid.GetValueOrDefault(GameType.HEXA) >= 50, $"hexagon levels: {laid.GetValueOrDefault(GameType.HEXA)}");
    }

    [Fact]
    public void Own_pictures_of_every_size_lay_out_in_the_landscape_frames()
    {
        using var run = new PuzzleRun(width: 1600, height: 900);
        foreach (var frame in new[] { PuzzleFrame.For(16f / 9f), PuzzleFrame.For(64f / 27f) })
        {
            run.Sandbox.Stage!.Apply(frame);
            foreach (var pieces in (int[])[Tangloom.Levels.Cutting.PictureCut.MinPieces, .. Tangloom.Levels.Cutting.PictureCut.Sizes])
            {
                for (var seed = 1UL; seed <= 3; seed++)
                {
                    var key = $"picture.test{seed}.{pieces}";
                    var level = LevelDefinition.From("Level01", Tangloom.Levels.Cutting.PictureCut.Cut(pieces, seed, key).Level);
                    run.Sandbox.Open(new PackageDefinition { Name = "Pack01", Id = "test", Levels = [level] }, level);
                    run.Frames(1);
                    Check(run.Ctrl, frame, $"{frame.View} {key}");
                }
            }
        }
    }

    /// <summary>The checks of one laid-out level; returns nothing, fails with <paramref name="where"/>.</summary>
    internal static void Check(PuzzleCtrl ctrl, PuzzleFrame frame, string where)
    {
        var level = ctrl.currentlevel!;
        var board = BlocksCoordinate.coordinate.coordinate;
        var start = BlocksCoordinate.coordinate.initCoordinate;
        var shape = GameMode.gameMode;

        foreach (var cell in ctrl.boardWidgets)
        {
            AssertInside(frame.BoardRect, cell.Transform.Position, board.size, shape, $"{where}: a board cell");
        }

        // Only a start area of more pieces than a fixed tray holds scrolls.
        Assert.True(level.Blockcount > Tangloom.Levels.Cutting.PictureCut.FixedTrayPieces || ctrl.TrayScrollMax == 0f, $"{where}: the tray scrolls by {ctrl.TrayScrollMax}");
        var slots = ctrl.boxInitRootWidgets;
        Span<Point> around = stackalloc Point[GridNeighbors.MaxNeighbors];
        for (var k = 0; k < slots.Count; k++)
        {
            var piece = ctrl.boxRootWidgets[k];
            Assert.False(piece.IsSet, where);

            // A start area taller than its tray scrolls: each piece lies whole in the tray once scrolled to.
            ctrl.RevealInTray(k);
            Assert.Equal(new Vector2(slots[k].Transform.Position.X, slots[k].Transform.Position.Y), new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y));
            Assert.Equal(start.size / board.size, piece.Transform.LocalScale.X, 4);
            // A piece keeps the tray's padding free, so its outline and shadow stay on the tray.
            var pad = PuzzleFrame.TrayPadding * start.size;
            var tray = frame.TrayRect;
            var inner = new Rect(tray.X + pad, tray.Y + pad, tray.Width - (2f * pad), tray.Height - (2f * pad));
            foreach (var box in slots[k].BoxWidgets)
            {
                AssertInside(inner, box.Transform.Position, start.size, shape, $"{where}: piece {k} in the tray");
            }

            // No cell of another piece on or around any of this piece's start-area cells.
            foreach (var p in slots[k].Points)
            {
                var n = GridNeighbors.Fill(p, shape, around);
                for (var j = k + 1; j < slots.Count; j++)
                {
                    foreach (var q in slots[j].Points)
                    {
                        Assert.True(q != p && around[..n].IndexOf(q) < 0, $"{where}: pieces {k} and {j} touch at {p} and {q}");
                    }
                }
            }
        }

        // Each board piece's solved place, as its hint ghost holds it, is made of board cells.
        for (var k = 0; k < level.Blockcount; k++)
        {
            foreach (var p in ctrl.boxHintRootWidgets[k].Points)
            {
                var i = ctrl.boardInfos.FindIndex(b => b.point == p);
                Assert.True(i >= 0 && ctrl.boardInfos[i].targetIndex == k, $"{where}: piece {k}'s place {p} is not on the board");
            }
        }
    }

    /// <summary>A cell of <paramref name="size"/> centred at <paramref name="centre"/> lies wholly inside <paramref name="rect"/>.</summary>
    private static void AssertInside(Rect rect, Vector3 centre, float size, GameType shape, string what)
    {
        const float slack = 1e-3f;
        var half = new Vector2(size * 0.5f, shape == GameType.SQUARE ? size * 0.5f : size * 0.433f);
        Assert.True(
            centre.X - half.X >= rect.X - slack && centre.X + half.X <= rect.XMax + slack && centre.Y - half.Y >= rect.Y - slack && centre.Y + half.Y <= rect.YMax + slack,
            $"{what} at ({centre.X}, {centre.Y}) size {size} leaves {rect}");
    }
}
