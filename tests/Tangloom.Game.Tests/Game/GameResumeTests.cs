/*
 * Checks that an unsolved level is kept on disk and taken up again: the pieces laid, the hint, the
 * moves and the time. The tests produce such a state by playing through the pointer, or write the
 * save file by hand before the game starts, then compare what the next `GameScreenRun` shows.
 * Retrying or solving must remove the kept state, and one that does not fit its level must be
 * dropped. Two further tests boot the whole game with the automatic piece player and read its
 * progress from the console. The helpers at the end drag pieces, tap, and build kept states.
 */
using System.Text.Json.Nodes;
using Kestrune;
using StateGame;
using StateLeaveGame;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace Tangloom.Tests.Game;

[Collection("Engine")]
public sealed class GameResumeTests
{
    [Fact]
    public void A_level_left_unsolved_comes_back_from_the_disk_as_it_was_and_the_clear_counts_from_there()
    {
        var first = Directory.CreateTempSubdirectory("tangloom-resume-").FullName;
        // This folder receives a copy of the first while that run is still open, so nothing
        // written during its shutdown can reach the resumed run.
        var killed = Directory.CreateTempSubdirectory("tangloom-resume-killed-").FullName;
        try
        {
            int[] board;
            (int X, int Y)[] anchors;
            int moves;
            int hinted;
            int placed;
            PuzzleProgress kept;
            // The coins are set so that the hint tapped below does not depend on a new player's
            // balance.
            using (var run = new GameScreenRun(pack: 3, level: 5, dataPath: first, prepare: () => GCurrencyManager.Instance.Get("Coin")!.Set(100)))
            {
                var ctrl = run.Ctrl;
                var level = ctrl.currentlevel!;
                run.Tap("GameGroup/ButtonHint");
                // Input stays blocked while the hint plays out, and the drag that follows needs
                // the pointer.
                run.StepUntil(() => !GInputBlocker.Instance.IsBlocking());
                hinted = ctrl.boxHintRootWidgets.FindIndex(g => g.UsedHint);
                Assert.True(hinted >= 0);

                // A piece dropped where it fits but does not belong: not only pieces on their own place are kept.
                var wrong = level.Index.First(k => !ctrl.boxRootWidgets[k].IsSet && OtherSpot(ctrl, k) != null);
                DropAt(run, wrong, OtherSpot(ctrl, wrong)!.Value);
                run.Seconds(2f);
                // The hinted piece and the misplaced one may cover other pieces' places, so only
                // pieces whose own place is still free qualify. `ToArray` fixes the choice before
                // the first of them is laid.
                var own = level.Index.Where(k => !ctrl.boxRootWidgets[k].IsSet && OwnPlaceFree(ctrl, k)).Take(2).ToArray();
                Assert.NotEmpty(own);
                Place(run, own);
                // The 2 stands for the hinted piece and the misplaced one.
                placed = 2 + own.Length;
                run.Seconds(1f);

                // Board, anchors and moves are copied into plain values, because the controller
                // they come from is gone when the second run is compared with them.
                board = ctrl.boardInfos.Select(b => b.index).ToArray();
                anchors = ctrl.boxRootWidgets.Select(p => p.IsSet ? (p.BoardAnchor.X, p.BoardAnchor.Y) : (-1, -1)).ToArray();
                moves = ctrl.moveCount;
                kept = KeptPuzzles.Load(run.Screen.ProgressKey!)!;

                // Only what reached the disk survives a kill.
                CopyFolder(first, killed);
            }

            Assert.Equal(placed, kept.Placed);
            using (var run = new GameScreenRun(pack: 3, level: 5, dataPath: killed))
            {
                var ctrl = run.Ctrl;
                Assert.Equal(placed, run.Screen.ResumedPlaced);
                Assert.Equal(board, ctrl.boardInfos.Select(b => b.index));
                Assert.Equal(anchors, ctrl.boxRootWidgets.Select(p => p.IsSet ? (p.BoardAnchor.X, p.BoardAnchor.Y) : (-1, -1)));
                Assert.Equal(moves, ctrl.moveCount);
                Assert.True(ctrl.boxHintRootWidgets[hinted].UsedHint);
                // A piece laid by a hint must stay locked after the resume: with its colliders off
                // it cannot be picked up.
                Assert.All(ctrl.boxRootWidgets[hinted].BoxWidgets, b => Assert.False(b.boxCollider!.Enabled));
                // The run goes on from the time kept (the screen counts on while its fade ends).
                Assert.InRange(run.Screen.RunTime, (kept.Milliseconds / 1000f) - 0.001f, (kept.Milliseconds / 1000f) + 1f);
                // The first run waited 2 s and then 1 s, so at least 3000 ms must have been kept.
                Assert.True(kept.Milliseconds >= 3000);

                // A piece stands where the drop left it, at board size.
                var set = ctrl.boxRootWidgets.First(p => p.IsSet);
                var at = BlocksCoordinate.coordinate.coordinate.PuzzleToWorld(set.BoardAnchor);
                Assert.Equal((at.X, at.Y, 1f), (set.Transform.LocalPosition.X, set.Transform.LocalPosition.Y, set.Transform.LocalScale.X));

                // Counted before `Solve`, which leaves no piece to place.
                var left = PuzzleAutoplayer.PiecesToPlace(ctrl, ctrl.currentlevel!).Count();
                run.Solve();
                var record = run.Screen.LastRecord!.Value.After;
                // The record continues the kept count: the moves made before the kill plus one for
                // each piece still to place.
                Assert.Equal(moves + left, record.FewestMoves);
                Assert.True(record.BestMilliseconds >= kept.Milliseconds);
                Assert.False(KeptPuzzles.Has(run.Screen.ProgressKey!));
                run.Seconds(1f);
                // Reading the raw file shows that the entry has left the disk too, not only the
                // store in memory.
                Assert.DoesNotContain("UserData.Progress.", File.ReadAllText(Path.Combine(killed, "SyncData.es3")), StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(first, true);
            Directory.Delete(killed, true);
        }
    }

    [Theory]
    // what is wrong with the kept state -> pieces laid at the start (-1: it is dropped and the level starts afresh)
    [InlineData("nothing", 2)]
    [InlineData("the level file changed", -1)]
    [InlineData("another level", -1)]
    [InlineData("a piece fewer", -1)]
    [InlineData("two pieces on one cell", -1)]
    [InlineData("a cell off the board", -1)]
    [InlineData("the board solved", -1)]
    [InlineData("a hint off its place", -1)]
    [InlineData("moves below zero", -1)]
    [InlineData("a value that does not read", -1)]
    public void A_kept_state_that_no_longer_fits_its_level_is_dropped_with_a_log_line(string fault, int placed)
    {
        var data = Directory.CreateTempSubdirectory("tangloom-resume-fit-").FullName;
        try
        {
            // The level is loaded without an engine, because the save file has to exist before the
            // game starts.
            var level = PackLibraryLevel(1, 0, out var shape);
            // The starting point is a valid state with two pieces laid. The cases below then spoil
            // one aspect, so a rejection can be traced to it, and "nothing" leaves the state
            // intact as the control.
            var state = StateFor(level, shape, level.Index[0], level.Index[1]);
            var cells = (JsonArray)state["Cells"]!;
            switch (fault)
            {
                case "the level file changed":
                    state["Fingerprint"] = "0123456789abcdef";
                    break;
                case "another level":
                    state["Level"] = "meadow.99";
                    break;
                case "a piece fewer":
                    cells.RemoveAt(cells.Count - 1);
                    break;
                case "two pieces on one cell":
                    // The second piece gets the first one's anchor, so both would cover the same
                    // cell.
                    cells[level.Index[1]] = (int)cells[level.Index[0]]!;
                    break;
                case "a cell off the board":
                    cells[level.Index[0]] = 9999;
                    break;
                case "the board solved":
                    // With every piece on its own place there would be nothing left to play. The
                    // whole state is replaced, so `cells` no longer belongs to it.
                    state = StateFor(level, shape, level.Index);
                    break;
                case "a hint off its place":
                    // This piece is not among the two laid and its cell is -1, so the state claims
                    // a hint for a piece that is still in its slot.
                    state["Hinted"] = new JsonArray(level.Index[2]);
                    break;
                case "moves below zero":
                    state["Moves"] = -3;
                    break;
                case "a value that does not read":
                    // A string where an array is expected makes the value unreadable instead of
                    // merely unfitting.
                    state["Cells"] = "x";
                    break;
            }

            var key = "UserData.Progress." + level.Key;
            // An entry in the save file wraps its value in an object that also names the type.
            var store = new JsonObject { [key] = new JsonObject { ["type"] = "json", ["value"] = state } };
            File.WriteAllText(Path.Combine(data, "SyncData.es3"), store.ToJsonString());
            var lines = new List<string>();
            using var run = new GameScreenRun(pack: 1, level: 0, dataPath: data, prepare: () =>
            {
                // The log is switched on in `prepare` so that the line written while the level
                // loads is caught.
                Log.Enabled = true;
                Log.Sink = (_, line) => lines.Add(line);
            });

            Assert.Equal(placed, run.Screen.ResumedPlaced);
            // -1 means nothing was resumed, which leaves 0 pieces on the board.
            Assert.Equal(Math.Max(0, placed), run.Ctrl.PlacedCount);
            Assert.Equal(placed > 0, KeptPuzzles.Has(key));
            // A dropped state must be logged exactly once and name its key, and a good one must
            // not be logged as dropped.
            Assert.Equal(placed > 0 ? 0 : 1, lines.Count(l => l.Contains("is dropped and the level starts afresh", StringComparison.Ordinal) && l.Contains(key, StringComparison.Ordinal)));
            if (placed < 0)
            {
                // The fresh level plays as any other.
                run.Solve();
                Assert.True(run.Screen.IsComplete);
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void Retry_starts_over_and_the_level_left_shows_in_progress_on_its_pack_and_in_the_level_list()
    {
        using var run = new GameScreenRun(pack: 1, level: 2);
        var ctrl = run.Ctrl;
        var level = ctrl.currentlevel!;
        var key = run.Screen.ProgressKey!;
        Place(run, level.Index[0]);
        Assert.True(KeptPuzzles.Has(key));

        run.Tap("GameGroup/ButtonRetry");
        // Checked straight after the tap: the kept state goes with the retry, not with the next
        // piece laid.
        Assert.False(KeptPuzzles.Has(key));

        Place(run, level.Index[1]);
        var kept = KeptPuzzles.Load(key)!;
        // One piece and one move, not two: the piece laid before the retry no longer counts.
        Assert.Equal((1, 1, level.Key), (kept.Placed, kept.Moves, kept.Level));

        run.Tap("GameGroup/ButtonHome");
        // Home does not leave an unsolved level at once but opens a popup, which takes input only
        // after the blocker has lifted.
        run.StepUntil(() => GFlow.Instance.GetLastState() is LeaveGame && !GInputBlocker.Instance.IsBlocking());
        var popup = (LeaveGame)GFlow.Instance.GetLastState()!;
        var leave = (RectTransform)popup.Entity.Transform.Find("Canvas/Panel/ButtonLeave")!;
        // The button's centre is converted to a screen point so that the tap goes through the
        // pointer like a player's.
        TapAt(run, leave.LocalToScreenPoint(leave.Rect.Center));
        run.StepUntil(() => GFlow.Instance.GetScene("Home") is StateHome.Home { IsActive: true } && !GFlow.Instance.IsTransitioning());
        run.Seconds(1f);

        var cells = StateHome.Home.ItemList;
        Assert.Equal((true, "In progress"), (cells[1].InProgress!.ActiveSelf, cells[1].InProgressText!.Text));
        Assert.False(cells[0].InProgress!.ActiveSelf);

        GSceneChanger.Fade("Level", data: new StateLevel.LevelData { PackageIndex = 1 });
        run.StepUntil(() => GFlow.Instance.GetScene("Level") is StateLevel.Level { IsActive: true } && !GFlow.Instance.IsTransitioning());
        var list = ((StateLevel.Level)GFlow.Instance.GetScene("Level")!).ListView!;
        // Buttons without a level have null `Data` and are filtered out before their mark is read.
        var marked = list.Buttons.Where(i => i.Data != null && i.InProgress!.ActiveSelf).Select(i => i.Data!.LevelIndex);
        Assert.Equal([2], marked);
    }

    /// <summary>
    /// A picture still coming in on the workers (a big photo, a slow disk) takes real time while a
    /// headless frame takes almost none: the piece player waits for it instead of giving up after
    /// its idle frames.
    /// </summary>
    [Fact]
    public void The_piece_player_waits_for_a_picture_the_workers_are_still_bringing_in()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-resume-slow-").FullName;
        var picture = Path.Combine(data, "slow.png");
        File.WriteAllBytes(picture, Tangloom.Tests.Pictures.PictureFiles.Png(120, 90));
        var output = new StringWriter();
        var previous = Console.Out;
        // The piece player reports its progress on the console, so the output is captured here and
        // restored in the `finally` block.
        Console.SetOut(output);
        using var release = new ManualResetEventSlim();
        try
        {
            var engine = GameHost.Boot(new Tangloom.Engine.Backends.Headless.HeadlessBackend(), new GameOptions { Headless = true, DataDir = data, Picture = picture, Pieces = 6, AutoplayPieces = 2, Ads = GameScreenRun.Ads });
            // The worker is replaced before the first frame runs. Its hook blocks until `release`
            // is set, and the 30 second limit keeps it from waiting forever.
            Tangloom.Game.Pictures.OwnPictureLibrary.Of(engine).UseWorker(alive => new Tangloom.Game.Pictures.PictureWorker(alive, 1, () => release.Wait(TimeSpan.FromSeconds(30))));
            try
            {
                // Held back for longer than the player's idle wait, then let go.
                for (var i = 0; i < 20000 && !engine.QuitRequested; i++)
                {
                    if (i == GameAutoplayer.MaxWaitFrames + 600)
                    {
                        release.Set();
                    }

                    engine.RunFrame(GameScreenRun.Step);
                }

                Assert.Equal((true, 0), (engine.QuitRequested, engine.ExitCode));
            }
            finally
            {
                // If the loop ended early or threw, the worker may still be blocked, so it is
                // released before the shutdown. Setting the event twice does no harm.
                release.Set();
                engine.Shutdown();
                Log.Reset();
            }
        }
        finally
        {
            Console.SetOut(previous);
            Directory.Delete(data, true);
        }

        // `AutoplayPieces` is 2, so two reports are expected once the picture has arrived.
        Assert.Equal(2, output.ToString().Split('\n', StringSplitOptions.TrimEntries).Count(l => l.StartsWith("placed pack=pictures", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_piece_player_drags_through_the_pointer_whatever_the_window_s_own_mouse_reports()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-resume-pieces-").FullName;
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        try
        {
            // The window's mouse rests over the board, as a player's hand on it would.
            var backend = new Tangloom.Engine.Backends.Headless.HeadlessBackend
            {
                Devices = input => input.SetDevicePointer(new System.Numerics.Vector2(270f, 300f), false, false, false, 0f),
            };
            var engine = GameHost.Boot(backend, new GameOptions { Headless = true, DataDir = data, Level = new PuzzleAddress(3, 5), AutoplayPieces = 2, Ads = GameScreenRun.Ads });
            try
            {
                for (var i = 0; i < 6000 && !engine.QuitRequested; i++)
                {
                    engine.RunFrame(GameScreenRun.Step);
                }

                Assert.Equal((true, 0), (engine.QuitRequested, engine.ExitCode));
                var level = PackLibrary.Of(engine).Cells[3].Package.Levels[5];
                // The state is read back while the engine is still up: both dragged pieces were
                // kept as progress.
                Assert.Equal(2, KeptPuzzles.Load(level.ProgressKey)!.Placed);
            }
            finally
            {
                engine.Shutdown();
                Log.Reset();
            }
        }
        finally
        {
            Console.SetOut(previous);
            Directory.Delete(data, true);
        }

        // The exact lines also fix the order, with `placed` counting up from 1 to 2.
        Assert.Equal(["placed pack=3 level=5 placed=1", "placed pack=3 level=5 placed=2"], output.ToString().Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("placed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Lays the pieces on their own places one after another, using the same piece player as a full
    /// solve.
    /// </summary>
    private static void Place(GameScreenRun run, params int[] pieces)
    {
        var ctrl = run.Ctrl;
        var player = new PuzzleAutoplayer(ctrl, ctrl.viewCamera!, run.Engine.Input);
        foreach (var k in pieces)
        {
            run.Screen.StartRoutine(player.DragHome(k, ctrl.currentlevel!));
            // Being set is not enough: `currentRoot` must be null again, so that the next drag
            // starts with no piece in hand. A failure ends the wait and is reported by the
            // assertion that follows.
            run.StepUntil(() => (ctrl.boxRootWidgets[k].IsSet && ctrl.currentRoot == null) || player.Failure != null);
            Assert.Null(player.Failure);
        }
    }

    /// <summary>The first free board place piece <paramref name="k"/> fits that is not its own; null when there is none.</summary>
    private static Point? OtherSpot(PuzzleCtrl ctrl, int k)
    {
        var piece = ctrl.boxRootWidgets[k];
        // A piece's own place is given by the first cell of its level data, converted from a cell
        // index to a board point.
        var own = BlocksCoordinate.coordinate.coordinate.IndexToPuzzle(ctrl.currentlevel!.Levels[k].Array[0]);
        foreach (var info in ctrl.boardInfos)
        {
            if (info.point != own && piece.IsValidPosition(ctrl.boardInfos, info.point))
            {
                return info.point;
            }
        }

        return null;
    }

    /// <summary>
    /// Asks whether the piece would fit at its own anchor now, which is false once another piece
    /// covers one of its cells.
    /// </summary>
    private static bool OwnPlaceFree(PuzzleCtrl ctrl, int k)
        => ctrl.boxRootWidgets[k].IsValidPosition(ctrl.boardInfos, BlocksCoordinate.coordinate.coordinate.IndexToPuzzle(ctrl.currentlevel!.Levels[k].Array[0]));

    /// <summary>Drags piece <paramref name="k"/> from its slot onto the board place <paramref name="spot"/>.</summary>
    private static void DropAt(GameScreenRun run, int k, Point spot)
    {
        var ctrl = run.Ctrl;
        var piece = ctrl.boxRootWidgets[k];
        var board = BlocksCoordinate.coordinate.coordinate;
        var camera = ctrl.viewCamera!;
        var from = camera.WorldToScreen(piece.BoxWidgets[0].Transform.Position);
        var input = run.Engine.Input;
        // Without this, the state of the real mouse could override the injected pointer in the
        // middle of the drag.
        input.IgnoreDevices = true;
        input.InjectPointerDown(from);
        run.Frames(2);
        // Makes sure the press picked up the intended piece, since moving on with another one
        // would make the later checks misleading.
        Assert.Same(piece, ctrl.currentRoot);
        // A held piece sits `GrabOffset` away from the pointer, so the pointer has to stop short
        // of the target by that amount for the piece to land on `spot`.
        var target = ctrl.Transform.TransformPoint(board.PuzzleToWorld(spot)) - new System.Numerics.Vector3(ctrl.GrabOffset, 0f);
        var to = camera.WorldToScreen(target);
        // The path is split into 20 moves with a frame after each, so the drag is processed as it
        // would be from a hand. The last step has i / 20 = 1 and ends exactly on `to`.
        for (var i = 1; i <= 20; i++)
        {
            input.InjectPointerMove(System.Numerics.Vector2.Lerp(from, to, i / 20f));
            run.Frames(1);
        }

        input.InjectPointerUp(to);
        run.Frames(2);
        Assert.True(piece.IsSet);
        // A piece can be set and still have snapped to a neighbouring place, so the anchor is
        // compared too.
        Assert.Equal(spot, piece.BoardAnchor);
    }

    /// <summary>
    /// Move, press and release are queued together, and the four frames afterwards let the
    /// interface react to them.
    /// </summary>
    private static void TapAt(GameScreenRun run, System.Numerics.Vector2 at)
    {
        run.Engine.Input.IgnoreDevices = true;
        run.Engine.Input.InjectPointerMove(at);
        run.Engine.Input.InjectPointerDown(at);
        run.Engine.Input.InjectPointerUp(at);
        run.Frames(4);
    }

    /// <summary>
    /// Reads the packs from the `Resources` folder beside the test binaries. The shape is handed
    /// out as well because the fingerprint is computed from both.
    /// </summary>
    private static LevelDefinition PackLibraryLevel(int pack, int level, out GameType shape)
    {
        var package = PackLoader.Load(Path.Combine(AppContext.BaseDirectory, "Resources")).Cells[pack].Package;
        shape = package.Shape;
        return package.Levels[level];
    }

    /// <summary>A kept state of <paramref name="level"/> with the given pieces on their own places.</summary>
    private static JsonObject StateFor(LevelDefinition level, GameType shape, params int[] placed)
    {
        var cells = new JsonArray();
        for (var k = 0; k < level.Levels.Length; k++)
        {
            // The list has one entry per piece, in piece order: the anchor cell for a piece that
            // is laid, -1 for one still in its slot.
            cells.Add(placed.Contains(k) ? level.Levels[k].Array[0] : -1);
        }

        return new JsonObject
        {
            ["Level"] = level.Key,
            ["Fingerprint"] = KeptPuzzles.Fingerprint(shape, level),
            ["Cells"] = cells,
            ["Hinted"] = new JsonArray(),
            ["Moves"] = placed.Length,
            ["Milliseconds"] = 4200,
        };
    }

    /// <summary>
    /// Copies only the files directly in the folder, not subfolders, and overwrites files of the
    /// same name.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
        }
    }
}
