/*
 * Plays the puzzle by injected keys: Tab chooses a piece, Enter or Space picks it up and drops it,
 * the arrows move it, and Tab also leads on to the buttons of the screen. Whole solves run as a
 * PuzzleKeyPlayer routine on the screen, while Tap, Shifted and Walk press single keys and step
 * the engine until the queue is empty, so state can be read right after them. Focus has two
 * holders, which the tests check against each other: the puzzle controller's KeyChoice, -1 when no
 * piece is chosen, and the event system's CurrentSelected.
 */
using Kestrune;
using StateGame;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;

namespace Tangloom.Tests.Game;

[Collection("Engine")]
public sealed class GameKeyboardTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 10)]
    [InlineData(8, 6)]
    [InlineData(10, 6)]
    public void A_level_is_solved_by_injected_key_presses_alone(int pack, int level)
    {
        using var run = new GameScreenRun(pack, level);
        var player = new PuzzleKeyPlayer(run.Ctrl, run.Engine.Input);
        run.Screen.StartRoutine(player.Solve());
        // A failure ends the wait too, so the assertion below reports its text instead of a long
        // wait running out.
        run.StepUntil(() => run.Screen.IsComplete || player.Failure != null);

        Assert.Null(player.Failure);
        Assert.True(run.Ctrl.IsCleared());
        Assert.Equal(run.Ctrl.boxRootWidgets.Count, run.Ctrl.moveCount);
        Assert.False(run.Engine.Input.PointerHeld);
        // Choosing, picking up and dropping cost at least one press each for a piece; the arrows
        // come on top.
        Assert.True(player.Presses >= 3 * run.Ctrl.boxRootWidgets.Count);
    }

    /// <summary>
    /// Squares and hexagons step one cell here. On triangles the parity of x + y tells which way a
    /// cell points, so a step must keep it: right from (1, 3) goes two cells to (3, 3), and up from
    /// (3, 3) goes to (4, 4), since (3, 4) points the other way. At the right edge the slant turns:
    /// from (5, 3), up gives (4, 4) because x = 6 is off the board. With no such cell left the
    /// anchor stays, as at (4, 3) going right.
    /// </summary>
    [Theory]
    [InlineData(GameType.SQUARE, 3, 3, 1, 0, 4, 3)]
    [InlineData(GameType.HEXA, 3, 3, 0, -1, 3, 2)]
    [InlineData(GameType.TRIANGLE, 1, 3, 1, 0, 3, 3)]
    [InlineData(GameType.TRIANGLE, 4, 3, 1, 0, 4, 3)]
    [InlineData(GameType.TRIANGLE, 3, 3, 0, 1, 4, 4)]
    [InlineData(GameType.TRIANGLE, 5, 3, 0, 1, 4, 4)]
    [InlineData(GameType.TRIANGLE, 3, 3, 0, -1, 2, 2)]
    [InlineData(GameType.TRIANGLE, 0, 2, 0, -1, 1, 1)]
    [InlineData(GameType.TRIANGLE, 2, 4, 0, 1, 2, 4)]
    public void An_arrow_step_on_triangles_keeps_the_way_the_anchor_points(GameType shape, int x, int y, int dx, int dy, int toX, int toY)
    {
        // A 6 x 5 board.
        var to = PuzzleCtrl.KeyStep(new Point(x, y), dx, dy, shape, 6, 5);

        Assert.Equal(new Point(toX, toY), to);
        if (shape == GameType.TRIANGLE)
        {
            Assert.Equal((x + y) & 1, (to.X + to.Y) & 1);
        }
    }

    [Fact]
    public void Keys_choose_in_reading_order_pick_up_move_with_the_shadow_put_back_and_drop()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        var ctrl = run.Ctrl;
        var keys = run.Screen.PuzzleKeys!;
        Assert.Equal(-1, ctrl.KeyChoice);
        Assert.False(keys.RingShown);

        // Tab walks the start slots top row first, left to right, and wraps; Shift+Tab walks back.
        var order = new List<int>();
        for (var i = 0; i < ctrl.boxRootWidgets.Count; i++)
        {
            Tap(run, Key.Tab);
            order.Add(ctrl.KeyChoice);
        }

        Assert.True(keys.RingShown);
        Assert.Equal(ctrl.boxRootWidgets.Count, order.Distinct().Count());
        var slots = order.Select(k => ctrl.boxInitRootWidgets[k].Transform.Position).ToList();
        for (var i = 1; i < slots.Count; i++)
        {
            // Y grows upwards. A slot more than 0.3 lower starts a new row; within 0.3 the two
            // share a row and X must rise. Heights 1.0 and 0.6 are two rows, 1.0 and 0.9 are one.
            Assert.True(slots[i - 1].Y > slots[i].Y + 0.3f || (MathF.Abs(slots[i - 1].Y - slots[i].Y) <= 0.3f && slots[i - 1].X < slots[i].X), string.Join(" ", slots));
        }

        // Past the last piece Tab goes on to the screen's controls, and round them back to the pieces.
        var events = Tangloom.Engine.UI.EventSystem.Current!;
        Tap(run, Key.Tab);
        Assert.Equal(-1, ctrl.KeyChoice);
        Assert.False(keys.RingShown);
        var controls = new List<string>();
        // Ends when Tab reaches a piece again; the limit of 10 keeps a broken focus ring from
        // looping for ever.
        for (var i = 0; i < 10 && ctrl.KeyChoice < 0; i++)
        {
            controls.Add(events.CurrentSelected!.Name);
            Assert.True(events.FocusRingShown);
            Tap(run, Key.Tab);
        }

        Assert.Equal(["ButtonHome", "ButtonRetry", "CoinCounter", "ButtonHint"], controls);
        Assert.Equal(order[0], ctrl.KeyChoice);
        Assert.False(events.FocusRingShown);
        // Back from the first piece lies the last control, so the ring closes in both directions.
        Shifted(run, Key.Tab);
        Assert.Equal("ButtonHint", events.CurrentSelected!.Name);
        Tap(run, Key.Tab);
        Assert.Equal(order[0], ctrl.KeyChoice);

        // The arrows go round the pieces alone.
        Tap(run, Key.Left);
        Assert.Equal(order[^1], ctrl.KeyChoice);

        // Enter picks the piece up over the board; an arrow moves it one cell, the shadow under it where it fits.
        var k = ctrl.KeyChoice;
        var piece = ctrl.boxRootWidgets[k];
        Tap(run, Key.Enter);
        Assert.True(ctrl.IsKeyHolding);
        var start = ctrl.KeyPoint;
        var board = BlocksCoordinate.coordinate.coordinate;
        // Steps left only when the piece starts in the last column, so the expected cell is on the
        // board.
        var step = start.X + 1 < board.width ? 1 : -1;
        Tap(run, step > 0 ? Key.Right : Key.Left);
        Assert.Equal(new Point(start.X + step, start.Y), ctrl.KeyPoint);
        // Both sides are true or both false: the shadow shows at the key point exactly when the
        // piece fits there.
        Assert.Equal(piece.IsValidPosition(ctrl.boardInfos, ctrl.KeyPoint), ctrl.boxShadowRootWidgets[k].Entity.ActiveSelf && ctrl.lastFixedShadowPoint == ctrl.KeyPoint);

        // Escape puts it back in its slot, counts no move and is not the back key.
        Tap(run, Key.Escape);
        run.Seconds(0.5f);
        Assert.False(ctrl.IsKeyHolding);
        Assert.False(piece.IsSet);
        Assert.Equal(0, ctrl.moveCount);
        Assert.Same(run.Screen, GFlow.Instance.GetLastState());
        Assert.False(GFlow.Instance.IsTransitioning());

        // Dropped where it does not fit, it flies home and the move counts; on its solved cell it snaps.
        Tap(run, Key.Enter);
        var target = board.IndexToPuzzle(ctrl.currentlevel!.Levels[k].Array[0]);
        // The first cell in index order that refuses the piece; First throws if there is none.
        var wrong = Enumerable.Range(0, board.width * board.height).Select(board.IndexToPuzzle).First(p => !piece.IsValidPosition(ctrl.boardInfos, p));
        Walk(run, wrong);
        Tap(run, Key.Enter);
        run.Seconds(0.5f);
        Assert.False(piece.IsSet);
        // A failed drop counts, unlike the Escape above, so the good drop below makes 2.
        Assert.Equal(1, ctrl.moveCount);

        Tap(run, Key.Space);
        Walk(run, target);
        Assert.True(ctrl.boxShadowRootWidgets[k].Entity.ActiveSelf);
        Tap(run, Key.Space);
        Assert.True(piece.IsSet);
        Assert.Equal(2, ctrl.moveCount);
    }

    [Theory]
    // the piece dropped (the first or the last waiting), Tab (1) or Shift+Tab (-1) -> the piece chosen, by its place in the Tab order
    [InlineData(false, 1, 1)]
    [InlineData(true, 1, 0)] // the last one is followed by none: round the start area
    [InlineData(false, -1, -1)]
    public void After_a_drop_Tab_goes_on_to_the_next_piece_waiting_in_the_start_area(bool last, int step, int chosen)
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        var ctrl = run.Ctrl;
        var order = new List<int>();
        // Notes the Tab order while no piece is placed; the expected choice is looked up in it
        // later.
        for (var i = 0; i < ctrl.boxRootWidgets.Count; i++)
        {
            Tap(run, Key.Tab);
            order.Add(ctrl.KeyChoice);
        }

        var k = last ? order[^1] : order[0];
        var player = new PuzzleKeyPlayer(ctrl, run.Engine.Input);
        run.Screen.StartRoutine(player.PlaceByKeys(k, ctrl.currentlevel!));
        run.StepUntil(() => ctrl.boxRootWidgets[k].IsSet || player.Failure != null);
        Assert.Null(player.Failure);

        if (step > 0)
        {
            Tap(run, Key.Tab);
        }
        else
        {
            Shifted(run, Key.Tab);
        }

        // Adding Count keeps the index from going negative: with 5 pieces, -1 becomes 4, the last
        // one.
        Assert.Equal(order[(chosen + order.Count) % order.Count], ctrl.KeyChoice);
        Assert.True(run.Screen.PuzzleKeys!.RingShown);
        Assert.False(Tangloom.Engine.UI.EventSystem.Current!.FocusRingShown);
    }

    /// <summary>
    /// With 4 clears counted the solve is the fifth, so the coin choice comes before ButtonNext;
    /// with 0 there is no choice and ButtonNext is the first stop.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "ButtonNext" })]
    [InlineData(4, new[] { "ButtonMultiple", "ButtonClaim", "ButtonNext" })]
    public void On_the_clear_panel_the_first_Tab_goes_to_its_buttons(int rewardCount, string[] firstTabs)
    {
        using var run = new GameScreenRun(pack: 1, level: 1, prepare: () => StateGame.Game.RewardCount = rewardCount);
        run.Solve();
        // Stops at the coin choice or at the end of the sequence, whichever this row leads to.
        run.StepUntil(() => run.Screen.IsSequenceDone || (run.Screen.RewardCoinStatus == -1 && run.Screen.ButtonClaim!.Interactable));
        var events = Tangloom.Engine.UI.EventSystem.Current!;
        if (!run.Screen.IsSequenceDone)
        {
            // The coin choice: its buttons first, then the claim by keys.
            Tap(run, Key.Tab);
            Assert.Equal(firstTabs[0], events.CurrentSelected?.Name);
            Tap(run, Key.Tab);
            Assert.Equal(firstTabs[1], events.CurrentSelected?.Name);
            Tap(run, Key.Enter);
            run.StepUntil(() => run.Screen.IsSequenceDone);
        }

        Tap(run, Key.Tab);
        Assert.Equal(firstTabs[^1], events.CurrentSelected?.Name);
        Tap(run, Key.Enter);
        Assert.True(run.Screen.IsLeaving);
    }

    [Fact]
    public void The_key_player_goes_from_the_splash_across_a_packs_end_by_keys_alone()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-keys-").FullName;
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        var pointerPresses = 0;
        try
        {
            var options = CommandLine.Parse(["--headless", "--autoplay", "14", "--autoplay-keys", "--data-dir", data]) with { Ads = GameScreenRun.Ads };
            var engine = GameHost.Boot(new Tangloom.Engine.Backends.Headless.HeadlessBackend(), options);
            try
            {
                for (var i = 0; i < 40_000 && !engine.QuitRequested; i++)
                {
                    engine.RunFrame(GameScreenRun.Step);
                    // Summed over the whole run, since a press shows for a single frame; keys
                    // alone must leave it at 0.
                    pointerPresses += engine.Input.PointerPressedThisFrame ? 1 : 0;
                }

                Assert.True(engine.QuitRequested);
                Assert.Equal(0, engine.ExitCode);
                Assert.True(PackLibrary.Of(engine).Cells[0].Package.IsComplete());
            }
            finally
            {
                // The engine is shut down first; the outer block then restores the console and
                // deletes the data folder it was using.
                engine.Shutdown();
            }
        }
        finally
        {
            Console.SetOut(previous);
            Log.Reset();
            Directory.Delete(data, true);
        }

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("cleared", StringComparison.Ordinal)).ToList();
        Assert.Equal(14, lines.Count);
        // The first 22 characters end at the level number, which leaves the move count out of the
        // comparison.
        Assert.Equal("cleared pack=0 level=0", lines[0][..22]);
        Assert.StartsWith("cleared pack=1 level=0 ", lines[12]);
        Assert.Equal(0, pointerPresses);
    }

    [Theory]
    [InlineData(Key.H)]
    [InlineData(Key.R)]
    public void H_asks_for_a_hint_and_R_retries(Key key)
    {
        using var run = new GameScreenRun(pack: 1, level: 2, prepare: () => GCurrencyManager.Instance.Get("Coin")!.Set(50));
        var ctrl = run.Ctrl;
        var player = new PuzzleKeyPlayer(ctrl, run.Engine.Input);
        var first = ctrl.currentlevel!.Index[0];
        // One piece is placed first, so that the retry has something to take back.
        run.Screen.StartRoutine(player.PlaceByKeys(first, ctrl.currentlevel));
        run.StepUntil(() => ctrl.boxRootWidgets[first].IsSet || player.Failure != null);

        Tap(run, key);
        run.Seconds(1.5f);

        if (key == Key.H)
        {
            Assert.Single(ctrl.boxHintRootWidgets, g => g.UsedHint);
            Assert.Equal(50 - GameDefineHintPrice, run.Coin.Value);
        }
        else
        {
            Assert.All(ctrl.boxRootWidgets, p => Assert.False(p.IsSet));
            Assert.Equal(50, run.Coin.Value);
        }
    }

    private static int GameDefineHintPrice => Tangloom.Game.GameDefine.GAME_HINT_PRICE;

    /// <summary>
    /// Presses and releases one key, then steps until the queue is empty; one more frame lets the
    /// screen act on it before the caller reads anything.
    /// </summary>
    private static void Tap(GameScreenRun run, Key key)
    {
        run.Engine.Input.IgnoreDevices = true;
        run.Engine.Input.InjectKeyTap(key);
        run.StepUntil(() => run.Engine.Input.PendingInjectedCount == 0);
        run.Frames(1);
    }

    /// <summary>
    /// Shift must stay down while the other key is tapped, so it goes in as separate down and up
    /// events. Two frames follow for the release, or the next key could still count as shifted.
    /// </summary>
    private static void Shifted(GameScreenRun run, Key key)
    {
        run.Engine.Input.Inject(new InputEvent(InputEventKind.KeyDown, default, Key.Shift, 0f));
        Tap(run, key);
        run.Engine.Input.Inject(new InputEvent(InputEventKind.KeyUp, default, Key.Shift, 0f));
        run.Frames(2);
    }

    /// <summary>
    /// Moves the held piece along x first and then along y, one press at a time: from (1, 1) to (3,
    /// 2) that is Right, Right, Up. After 40 presses it gives up, and the last assertion shows the
    /// cell reached.
    /// </summary>
    private static void Walk(GameScreenRun run, Point to)
    {
        var ctrl = run.Ctrl;
        for (var guard = 0; ctrl.KeyPoint != to && guard < 40; guard++)
        {
            var at = ctrl.KeyPoint;
            Tap(run, at.X < to.X ? Key.Right : at.X > to.X ? Key.Left : at.Y < to.Y ? Key.Up : Key.Down);
        }

        Assert.Equal(to, ctrl.KeyPoint);
    }
}
