/*
 * Plays levels whose pieces start turned, through injected mouse and key input, and checks when a
 * piece snaps, how a hint lays it and what a later run restores. Tests start from TurnedReplay,
 * which sets up the replay before the screen opens; only the second run of the resume test builds
 * its own GameScreenRun. The helpers share one pattern: inject input, step frames, then read the
 * state from run.Ctrl. RightClick and Press switch real devices off, while Drag does not, so a
 * RightClick has to come before it. Turn 0 means a piece lies its own way round, and a clockwise
 * step lowers the turn by one.
 */
using System.Numerics;
using Kestrune;
using StateGame;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Game;

namespace Tangloom.Tests.Game;

/// <summary>
/// Turn settings, game mode and coordinates are reached through statics, so these tests must not
/// run beside others that use the engine; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection("Engine")]
public sealed class GameTurnTests
{
    [Theory]
    // pack (its grid), input
    [InlineData(1, "mouse")] // squares
    [InlineData(8, "mouse")] // triangles
    [InlineData(10, "mouse")] // hexagons
    [InlineData(1, "keys")]
    [InlineData(8, "keys")]
    [InlineData(10, "keys")]
    public void A_turned_piece_snaps_only_its_own_way_round_and_the_built_in_player_solves_the_rest(int pack, string input)
    {
        using var run = TurnedReplay(pack);
        var ctrl = run.Ctrl;
        var level = ctrl.currentlevel!;
        Assert.True(ctrl.Turning);
        Assert.Contains(ctrl.StartTurns, t => t != 0);
        var k = level.Index.First(i => i < level.Blockcount);
        var piece = ctrl.boxRootWidgets[k];
        // The solution cell of the piece's anchor: Drag and Walk aim for it, and BoardAnchor must
        // equal it once the piece is set.
        var own = BlocksCoordinate.coordinate.coordinate.IndexToPuzzle(level.Levels[k].Array[0]);

        if (input == "mouse")
        {
            // A right-click turns it a step clockwise; dragged onto its own place the wrong way round it flies home.
            var turn = piece.Turn;
            RightClick(run, piece);
            Assert.Equal(PieceTurns.Normalize(GameMode.gameMode, turn - 1), piece.Turn);
            // A piece that started at turn 1 is right after one click, and would then snap. The
            // second click takes it off 0 again, so the drag below really tests a wrong turn.
            if (piece.Turn == 0)
            {
                RightClick(run, piece);
            }

            Drag(run, piece, own, wheelBack: false);
            Assert.False(piece.IsSet);

            // Held, the wheel turns it back; now it snaps.
            run.Seconds(0.5f);
            Drag(run, piece, own, wheelBack: true);
        }
        else
        {
            // Only WalkTo is used from this player here; choosing, turning, lifting and dropping
            // go through single key presses so each can be checked.
            var keys = new PuzzleKeyPlayer(ctrl, run.Engine.Input);
            Choose(run, k);
            // The chosen piece may have started the right way round; it must be turned for the
            // refused drop below to mean anything.
            if (piece.Turn == 0)
            {
                Press(run, Key.E);
            }

            Assert.NotEqual(0, piece.Turn);
            Press(run, Key.Enter);
            Assert.True(ctrl.IsKeyHolding);

            // While a piece is held R turns it (clockwise) rather than starting over.
            var turn = piece.Turn;
            Press(run, Key.R);
            Assert.Equal(PieceTurns.Normalize(GameMode.gameMode, turn - 1), piece.Turn);
            if (piece.Turn == 0)
            {
                Press(run, Key.R);
            }

            Walk(run, keys, own);
            // The anchor is over its own cell, yet no snap point is offered, because the turn is
            // wrong.
            Assert.Null(ctrl.lastFixedShadowPoint);
            Press(run, Key.Enter);
            Assert.False(piece.IsSet);
            run.Seconds(0.5f);

            Choose(run, k);
            // WayBack gives the direction by its sign: positive is Q, otherwise E. This time the
            // piece is turned before it is lifted, where R above turned it in the hand.
            while (piece.Turn != 0)
            {
                Press(run, PieceTurns.WayBack(GameMode.gameMode, piece.Turn) > 0 ? Key.Q : Key.E);
            }

            Press(run, Key.Enter);
            Walk(run, keys, own);
            Press(run, Key.Enter);
        }

        Assert.True(piece.IsSet);
        Assert.Equal(own, piece.BoardAnchor);

        // The rest, turned right by the player through the same input first.
        if (input == "mouse")
        {
            run.Solve();
        }
        else
        {
            var keys = new PuzzleKeyPlayer(ctrl, run.Engine.Input);
            run.Screen.StartRoutine(keys.Solve());
            // Also stops when the player gives up, so that the next assertion shows its reason
            // instead of the wait running on.
            run.StepUntil(() => run.Screen.IsComplete || keys.Failure != null);
            Assert.Null(keys.Failure);
        }

        Assert.True(run.Screen.IsComplete);
        Assert.All(ctrl.boxRootWidgets, p => Assert.Equal(0, p.Turn));

        // Turned play keeps its own records, and the clear panel says which.
        Assert.False(PlayerRecords.Get(level.Key).HasTime);
        // TurnedReplay sets only a clear count, not a time, so the time of this solve must be
        // found under the suffixed key alone.
        Assert.True(PlayerRecords.Get(level.Key + GameDefine.RECORD_KEY_TURNED_SUFFIX).HasTime);
        Assert.StartsWith("Turned:", run.Screen.TextRecordTime!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_hint_lays_a_turned_piece_its_own_way_round()
    {
        using var run = TurnedReplay(1, () => GCurrencyManager.Instance.Get("Coin")!.Set(100));
        var ctrl = run.Ctrl;
        // Gathered before the hint is used, because the hint sets the turn of its piece to 0 and
        // the piece could no longer be recognised as turned.
        var turned = Enumerable.Range(0, ctrl.boxHintRootWidgets.Count).Where(k => ctrl.boxRootWidgets[k].Turn != 0).ToArray();
        Assert.NotEmpty(turned);
        run.Tap("GameGroup/ButtonHint");
        run.StepUntil(() => !GInputBlocker.Instance.IsBlocking());
        var hinted = ctrl.boxHintRootWidgets.FindIndex(g => g.UsedHint);
        // FindIndex gives -1 when no piece was hinted, and -1 is not in the list, so this fails in
        // that case too.
        Assert.Contains(hinted, turned);
        // Checks the sprite's rotation as well as the turn, so a piece that counts as right but is
        // still drawn turned fails.
        Assert.Equal((true, 0, 0f), (ctrl.boxRootWidgets[hinted].IsSet, ctrl.boxRootWidgets[hinted].Turn, ctrl.boxRootWidgets[hinted].SpriteParent!.LocalRotation));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kept_turned_puzzle_comes_back_with_every_turn_and_is_dropped_when_play_no_longer_turns(bool turnedAgain)
    {
        // Both runs use this folder: the first leaves its puzzle there and is disposed before the
        // second opens it.
        var data = Directory.CreateTempSubdirectory("tangloom-turn-resume-").FullName;
        try
        {
            int[] turns;
            int placed;
            using (var run = TurnedReplay(1, dataPath: data))
            {
                var ctrl = run.Ctrl;
                var level = ctrl.currentlevel!;
                var waiting = level.Index.Where(i => i < level.Blockcount).ToArray();
                // One piece is turned and another placed, so the kept state differs from a fresh
                // start in both turns and placement.
                RightClick(run, ctrl.boxRootWidgets[waiting[0]]);
                Place(run, waiting[1]);
                run.Seconds(1f);
                turns = ctrl.boxRootWidgets.Select(p => p.Turn).ToArray();
                placed = ctrl.PlacedCount;
                // Without a difference from the starting turns, a level that merely started afresh
                // could pass for a resumed one.
                Assert.NotEqual(ctrl.StartTurns, turns);
            }

            var lines = new List<string>();
            using (var run = new GameScreenRun(pack: 1, level: 0, dataPath: data, prepare: () =>
            {
                TurnSetting.TurnsReplays = turnedAgain;
                // The sink is set in the prepare callback so that lines logged while the screen
                // starts up are caught.
                Log.Sink = (_, line) => lines.Add(line);
            }))
            {
                var ctrl = run.Ctrl;
                Assert.Equal(turnedAgain, ctrl.Turning);
                // ResumedPlaced is -1 when nothing was resumed, which keeps that case apart from a
                // resumed puzzle with 0 pieces placed.
                Assert.Equal(turnedAgain ? placed : -1, run.Screen.ResumedPlaced);
                Assert.Equal(turnedAgain ? turns : new int[turns.Length], ctrl.boxRootWidgets.Select(p => p.Turn));
                Assert.Equal(turnedAgain ? 0 : 1, lines.Count(l => l.Contains("is dropped and the level starts afresh", StringComparison.Ordinal)));

                // The pieces lie where their turns put them: a turned piece still goes home to its own slot and snaps once right.
                run.Solve();
                Assert.True(run.Screen.IsComplete);
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>Level 0 of <paramref name="pack"/>, already cleared, played again with turned replays on.</summary>
    private static GameScreenRun TurnedReplay(int pack, Action? prepare = null, string? dataPath = null)
        => new(pack: pack, level: 0, dataPath: dataPath, prepare: () =>
        {
            // The setting turns replays, so the level has to count as cleared once. The caller's
            // prepare runs last and can build on both values.
            PackLibrary.Of(GameEngine.Current).Cells[pack].Package.ClearCount = 1;
            TurnSetting.TurnsReplays = true;
            prepare?.Invoke();
        });

    private static void RightClick(GameScreenRun run, BoxRootWidgetHandler piece)
    {
        run.Engine.Input.IgnoreDevices = true;
        run.Engine.Input.InjectSecondaryClick(run.Ctrl.viewCamera!.WorldToScreen(piece.BoxWidgets[0].Transform.Position));
        run.Frames(3);
        // Waits out the turn animation, so that a following grab reads the cell's final position.
        run.Seconds(PuzzleCtrl.TurnTime);
    }

    /// <summary>Drags the piece so its anchor lands on <paramref name="spot"/>; with <paramref name="wheelBack"/> it is turned its own way by the wheel once held.</summary>
    private static void Drag(GameScreenRun run, BoxRootWidgetHandler piece, Point spot, bool wheelBack)
    {
        var ctrl = run.Ctrl;
        var camera = ctrl.viewCamera!;
        var input = run.Engine.Input;
        var from = camera.WorldToScreen(piece.BoxWidgets[0].Transform.Position);
        input.InjectPointerDown(from);
        run.Frames(2);
        // Guards the rest of the drag: if the press had picked up another piece, every later check
        // would be about the wrong one.
        Assert.Same(piece, ctrl.currentRoot);
        // Turns one notch at a time until the piece is right. The cap of 6 bounds the loop, and
        // each notch must change the turn.
        for (var notches = 0; wheelBack && piece.Turn != 0 && notches < 6; notches++)
        {
            var before = piece.Turn;
            input.InjectScroll(from, PieceTurns.WayBack(GameMode.gameMode, piece.Turn) > 0 ? 1f : -1f);
            run.Frames(2);
            Assert.NotEqual(before, piece.Turn);
        }

        // Without the wheel the piece must still be turned here, so callers that pass false have
        // to hand over a turned piece.
        Assert.Equal(wheelBack, piece.Turn == 0);
        // A held piece is shifted from the pointer by GrabOffset, so the pointer stops short by
        // that much for the anchor to land on the spot.
        var target = ctrl.Transform.TransformPoint(BlocksCoordinate.coordinate.coordinate.PuzzleToWorld(spot)) - new Vector3(ctrl.GrabOffset, 0f);
        var to = camera.WorldToScreen(target);
        // Moves in 20 steps of a twentieth each, one frame apart; the last, 20/20, is exactly the
        // target.
        for (var i = 1; i <= 20; i++)
        {
            input.InjectPointerMove(Vector2.Lerp(from, to, i / 20f));
            run.Frames(1);
        }

        // A null snap point compares unequal to the spot, so a wrongly turned piece passes with no
        // snap point or with one elsewhere.
        Assert.Equal(wheelBack, ctrl.lastFixedShadowPoint == spot);
        input.InjectPointerUp(to);
        run.Frames(2);
    }

    private static void Place(GameScreenRun run, int k)
    {
        var ctrl = run.Ctrl;
        var player = new PuzzleAutoplayer(ctrl, ctrl.viewCamera!, run.Engine.Input);
        run.Screen.StartRoutine(player.DragHome(k, ctrl.currentlevel!));
        // Being set is not enough: the player must also have let go, or the next input would meet
        // a piece still held.
        run.StepUntil(() => (ctrl.boxRootWidgets[k].IsSet && ctrl.currentRoot == null) || player.Failure != null);
        Assert.Null(player.Failure);
    }

    private static void Choose(GameScreenRun run, int k)
    {
        // Presses Right at most once more than there are pieces, enough to go round them all; if
        // the piece is already chosen nothing is pressed.
        for (var tries = 0; run.Ctrl.KeyChoice != k && tries <= run.Ctrl.boxRootWidgets.Count; tries++)
        {
            Press(run, Key.Right);
        }

        Assert.Equal(k, run.Ctrl.KeyChoice);
    }

    private static void Walk(GameScreenRun run, PuzzleKeyPlayer keys, Point target)
    {
        run.Screen.StartRoutine(keys.WalkTo(target));
        // Needs a piece already lifted by the keys. The two frames after arrival let the snap
        // point catch up before the caller reads it.
        run.StepUntil(() => run.Ctrl.KeyPoint == target);
        run.Frames(2);
    }

    private static void Press(GameScreenRun run, Key key)
    {
        run.Engine.Input.IgnoreDevices = true;
        run.Engine.Input.InjectKeyTap(key);
        run.Frames(3);
    }
}
