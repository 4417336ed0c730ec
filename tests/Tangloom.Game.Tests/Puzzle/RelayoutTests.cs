using System.Numerics;
using StateGame;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Tests.Game;

namespace Tangloom.Tests.Puzzle;

/// <summary>
/// Switching the frame in the middle of a level, as turning the window does: a held piece
/// goes back where it came from, pieces on the board keep their cells (a hinted one stays
/// fixed, one a hint is flying lands on its place), waiting pieces keep their own start slots
/// in the new tray, the moves stay, and the built-in pointer player then solves the level; the
/// keyboard player solves levels of each shape in a landscape frame.
/// </summary>
[Collection("Engine")]
public sealed class RelayoutTests
{
    private static readonly PuzzleFrame Wide = PuzzleFrame.For(16f / 9f);
    private static readonly PuzzleFrame Wider = PuzzleFrame.For(2560f / 1080f);

    [Theory]
    [InlineData(2, 10)]
    [InlineData(8, 5)]
    [InlineData(10, 5)]
    public void Switching_frames_mid_level_keeps_play_where_it_was(int pack, int level)
    {
        using var run = new PuzzleRun(pack, level, width: 1600, height: 900);
        var ctrl = run.Ctrl;
        var order = ctrl.currentlevel!.Index.Where(k => k < ctrl.currentlevel.Blockcount).ToArray();
        Assert.True(order.Length >= 4);
        run.Drag(order[0], run.SolvedAnchor(order[0]));
        Assert.True(ctrl.UseHint());
        run.Frames(60);
        var hinted = ctrl.boxHintRootWidgets.FindIndex(g => g.UsedHint);
        Assert.True(ctrl.boxRootWidgets[hinted].IsSet);

        // Taken from the board and held over another place when the window turns.
        var held = run.Hold(order[0], run.SolvedAnchor(order[^1]));
        var moves = ctrl.moveCount;
        Apply(run, Wide, 1600, 900);
        run.Release(held);
        AssertKept(run, Wide, moves, (order[0], run.SolvedAnchor(order[0])), (hinted, run.SolvedAnchor(hinted)));

        // Taken from the tray and held when the window turns back: it waits in its slot again.
        var waiting = order.First(k => !ctrl.boxRootWidgets[k].IsSet);
        var pointer = run.Hold(waiting, run.SolvedAnchor(waiting));
        Apply(run, PuzzleSandboxScene.Frame, 540, 960);
        run.Release(pointer);
        AssertKept(run, PuzzleSandboxScene.Frame, moves, (order[0], run.SolvedAnchor(order[0])), (hinted, run.SolvedAnchor(hinted)));

        // A hint still flying when the window turns lands on its place.
        Assert.True(ctrl.UseHint());
        var flying = ctrl.boxHintRootWidgets.FindIndex(g => g.UsedHint && ctrl.boxHintRootWidgets.IndexOf(g) != hinted);
        run.Frames(3);
        Apply(run, Wider, 2560, 1080);
        run.Frames(60);
        AssertKept(run, Wider, moves, (order[0], run.SolvedAnchor(order[0])), (hinted, run.SolvedAnchor(hinted)), (flying, run.SolvedAnchor(flying)));
        Assert.All(ctrl.boxRootWidgets[flying].BoxWidgets, b => Assert.False(b.boxCollider!.Enabled));

        var player = new PuzzleAutoplayer(ctrl, run.Camera, run.Engine.Input) { StepPixels = 60f };
        run.Drive(player.Solve());
        run.Frames(30);
        Assert.Null(player.Failure);
        Assert.Single(run.Clears);
    }

    [Theory]
    [InlineData(2, 10)]
    [InlineData(9, 3)]
    [InlineData(11, 2)]
    public void The_keyboard_player_solves_a_level_in_a_landscape_frame(int pack, int level)
    {
        using var run = new PuzzleRun(pack, level, width: 1600, height: 900);
        Apply(run, Wide, 1600, 900);
        var player = new PuzzleKeyPlayer(run.Ctrl, run.Engine.Input);
        run.Drive(player.Solve());
        run.Frames(30);
        Assert.Null(player.Failure);
        Assert.Single(run.Clears);
    }

    [Fact]
    public void The_game_screen_switches_its_frame_mid_level_with_a_piece_held_by_keys_and_is_solved_in_it()
    {
        using var run = new GameScreenRun(1, 3, width: 1600, height: 900);
        var ctrl = run.Ctrl;
        var first = ctrl.currentlevel!.Index[0];
        var player = new PuzzleAutoplayer(ctrl, ctrl.viewCamera!, run.Engine.Input);
        run.Screen.StartRoutine(player.DragHome(first, ctrl.currentlevel));
        run.StepUntil(() => ctrl.boxRootWidgets[first].IsSet || player.Failure != null);
        Assert.Null(player.Failure);
        var anchor = ctrl.boxRootWidgets[first].Transform.LocalPosition;
        var cells = BlocksCoordinate.coordinate.coordinate;
        var at = cells.WorldToPuzzle(anchor with { Z = 0f });

        // Taken up by keys and moved a cell when the window turns: it goes back onto its cells.
        for (var i = 0; i < 2 * ctrl.boxRootWidgets.Count && ctrl.KeyChoice != first; i++)
        {
            ctrl.KeyChoose(1);
        }

        ctrl.KeyPickUp();
        ctrl.KeyMove(1, 0);
        Assert.True(ctrl.IsKeyHolding);
        run.Screen.SetFrame(Wide);
        Assert.False(ctrl.IsKeyHolding);
        Assert.True(ctrl.viewCamera!.FillScreen);
        Assert.Equal(Wide.View.Y * 0.5f, ctrl.viewCamera.OrthographicSize);
        var tray = run.Screen.GameSpriteRendererList[0];
        Assert.Equal(Wide.TraySize, tray.Size);
        Assert.Equal(Wide.TrayCentre, new Vector2(tray.Transform.Position.X, tray.Transform.Position.Y));
        Assert.True(ctrl.boxRootWidgets[first].IsSet);
        Assert.Equal(at, cells.WorldToPuzzle(ctrl.boxRootWidgets[first].Transform.LocalPosition with { Z = 0f }));

        run.Solve();
        Assert.True(run.Screen.IsComplete);
    }

    private static void Apply(PuzzleRun run, PuzzleFrame frame, int width, int height)
    {
        ((HeadlessBackend)run.Engine.Backend).ScreenSize = new Point(width, height);
        run.Sandbox.Stage!.Apply(frame);
        run.Frames(1);
    }

    /// <summary>The pieces given lie on the board at those anchors, every other one waits on its own slot in the frame's tray, nothing is held.</summary>
    private static void AssertKept(PuzzleRun run, PuzzleFrame frame, int moves, params (int Piece, Point Anchor)[] placed)
    {
        var ctrl = run.Ctrl;
        Assert.Null(ctrl.currentRoot);
        Assert.Equal(moves, ctrl.moveCount);
        Assert.Equal(frame, ctrl.Frame);
        var tray = frame.TrayRect;
        for (var k = 0; k < ctrl.boxRootWidgets.Count; k++)
        {
            var piece = ctrl.boxRootWidgets[k];
            var at = placed.FirstOrDefault(p => p.Piece == k);
            if (placed.Any(p => p.Piece == k))
            {
                Assert.True(piece.IsSet, $"piece {k} is on the board");
                Assert.Equal(at.Anchor, run.Board.WorldToPuzzle(piece.Transform.LocalPosition with { Z = 0f }));
                Assert.All(ctrl.boardInfos.Where(b => b.index == k), b => Assert.Equal(k, b.targetIndex));
                Assert.Equal(piece.Points.Count, ctrl.boardInfos.Count(b => b.index == k));
                continue;
            }

            Assert.False(piece.IsSet, $"piece {k} waits");
            Assert.DoesNotContain(ctrl.boardInfos, b => b.index == k);
            var slot = ctrl.boxInitRootWidgets[k].Transform.Position;
            Assert.Equal(new Vector2(slot.X, slot.Y), new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y));
            Assert.True(tray.Contains(new Vector2(slot.X, slot.Y)), $"piece {k}'s slot at {slot} is in the tray {tray}");
        }
    }
}
