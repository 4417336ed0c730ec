/*
 * Runs the whole game on a temporary data folder and drives it as a player would, with dropped
 * files, taps, keys and focus changes. Each PictureRun is one session; disposing it and starting
 * another on the same folder stands for a restart. Steps alternate between injecting input and
 * stepping frames until the screen is idle, because screens, imports and notices advance only as
 * frames run. The game's managers are reached through static instances, so these tests share the
 * "Engine" collection, whose classes xUnit does not run in parallel.
 */
using Kestrune;
using StateGame;
using StateHome;
using StatePictureRemove;
using StatePictures;
using StatePictureSize;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;
using Tangloom.Tests.Game;

namespace Tangloom.Tests.Pictures;

/// <summary>Own pictures end to end: dropped on the window, chosen, hinted, retried, solved through the pointer, kept over a restart, removed.</summary>
[Collection("Engine")]
public sealed class OwnPictureGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no test sees another's data,
    /// while all runs within one test share this folder.
    /// </summary>
    private readonly string m_Data = Directory.CreateTempSubdirectory("tangloom-pictures-").FullName;
    private readonly string m_Downloads = Directory.CreateTempSubdirectory("tangloom-downloads-").FullName;

    [Fact]
    public void A_dropped_picture_is_played_kept_over_a_restart_and_removed()
    {
        var png = Path.Combine(m_Downloads, "garden.png");
        var jpeg = Path.Combine(m_Downloads, "holiday.jpg");
        File.WriteAllBytes(png, PictureFiles.Png(300, 200));
        File.WriteAllBytes(jpeg, PictureFiles.Jpeg(320, 240, orientation: 6));
        string pngId;
        using (var run = new PictureRun(m_Data))
        {
            run.UntilIdleOn("Home");
            // These values are read before play to compare afterwards: solving an own picture must
            // leave stars and pack clears alone but count once towards the daily quest.
            var stars = GCurrencyManager.Instance.Get("Star")!.Value;
            var quests = DailyQuestService.Instance.LevelClear;
            var packClears = PackClears(run);

            run.Backend.DropFiles(png);
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURE_SIZE);
            run.Tap(run.Top!, "Panel/ButtonSize6");
            // The game screen can exist while the transition still runs or input is blocked, so
            // all three conditions must hold before the next tap.
            run.StepUntil(() => GameScreenRun.Current() is { } g && !GFlow.Instance.IsTransitioning() && !GInputBlocker.Instance.IsBlocking());
            var game = GameScreenRun.Current()!;
            Assert.Equal(6, game.Level!.Blockcount);
            Assert.Same(game.Level.Picture, game.puzzleCtrl!.LevelSprite);

            // A hint lays one piece for its coins; a retry takes the player's own pieces off the board and keeps the hinted one.
            var coin = GCurrencyManager.Instance.Get("Coin")!;
            // The balance is read just before the hint so that the difference is exactly one hint
            // price.
            var coins = coin.Value;
            var pieces = game.puzzleCtrl.boxRootWidgets;
            run.Tap(game, "GameGroup/ButtonHint");
            run.StepUntil(() => pieces.Count(b => b.IsSet) == 1 && !GInputBlocker.Instance.IsBlocking());
            Assert.Equal(coins - GameDefine.GAME_HINT_PRICE, coin.Value);
            // The hint chooses the piece itself, so its index is looked up afterwards.
            var hinted = pieces.FindIndex(b => b.IsSet);
            var player = new PuzzleAutoplayer(game.puzzleCtrl, game.puzzleCtrl.viewCamera!, run.Engine.Input);
            // The piece dragged by hand must differ from the hinted one, otherwise the retry could
            // not show that one is removed and the other stays.
            var mine = game.Level.Index.First(k => k != hinted);
            game.StartRoutine(player.DragHome(mine, game.Level));
            // The drag is a coroutine that moves on with the stepped frames. Watching Failure as
            // well ends the wait as soon as the player gives up, and the assert that follows then
            // shows its reason.
            run.StepUntil(() => pieces[mine].IsSet || player.Failure != null);
            Assert.Null(player.Failure);
            run.Frames(30);
            run.Tap(game, "GameGroup/ButtonRetry");
            run.StepUntil(() => !pieces[mine].IsSet && !GInputBlocker.Instance.IsBlocking());
            Assert.True(pieces[hinted].IsSet);
            Assert.False(game.IsComplete);

            // The solver starts from a board where the hinted piece already lies, so it must cope
            // with a partly filled puzzle.
            game.StartRoutine(player.Solve());
            run.StepUntil(() => game.IsSequenceDone || player.Failure != null);
            Assert.Null(player.Failure);

            var picture = Assert.Single(run.Library.Pictures);
            pngId = picture.Id;
            // Six pieces and one clear: the retry before the solve must not have counted as a
            // clear.
            Assert.Equal((6, 1), (picture.Pieces, picture.Clears));
            Assert.True(picture.BestSeconds > 0f);
            Assert.Equal(stars, GCurrencyManager.Instance.Get("Star")!.Value);
            Assert.Equal(packClears, PackClears(run));
            Assert.Equal(quests + 1, DailyQuestService.Instance.LevelClear);

            run.Tap(game, "FinishGroup/CompleteGroup/ButtonNext");
            run.UntilIdleOn("Home");

            // A second picture: the size popup's back key plays nothing, the picture stays in the list.
            run.Backend.DropFiles(jpeg);
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURE_SIZE);
            run.Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
            run.UntilIdleOn("Home");
            // The newest picture comes first, and names are the file names without their
            // extension.
            Assert.Equal(["holiday", "garden"], run.Library.Pictures.Select(p => p.Name));
        }

        // With the dropped files gone, the second session can only show the pictures from what the
        // game kept in its data folder.
        File.Delete(png);
        File.Delete(jpeg);
        using (var run = new PictureRun(m_Data))
        {
            run.UntilIdleOn("Home");
            Assert.Equal(["holiday", "garden"], run.Library.Pictures.Select(p => p.Name));
            Assert.Equal(1, run.Library.Find(pngId)!.Clears);

            var cell = run.Engine.FindComponent<MyPicturesCell>()!;
            // Two pictures are in the library, so the first two thumbnail slots must be filled;
            // further slots are not checked.
            Assert.All(cell.Thumbnails.Take(2), t => Assert.NotNull(t.Sprite));
            Tap(run, (RectTransform)cell.Transform);
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURES);
            var list = (StatePictures.Pictures)run.Top!;
            // Inactive rows are skipped, so the remove button belongs to a row that is on screen.
            var row = list.ListView!.Rows.First(r => r.Entity.ActiveSelf && r.Picture?.Id == pngId);
            Tap(run, (RectTransform)row.ButtonRemove!.Transform);
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURE_REMOVE);
            run.Tap(run.Top!, "Panel/ButtonKeep");
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURES);
            // Declining in the popup must leave both pictures in the library before the removal is
            // confirmed on the second try.
            Assert.Equal(2, run.Library.Pictures.Count);

            Tap(run, (RectTransform)row.ButtonRemove.Transform);
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURE_REMOVE);
            run.Tap(run.Top!, "Panel/ButtonRemove");
            run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURES);
            Assert.Equal(["holiday"], run.Library.Pictures.Select(p => p.Name));
            // Removal must delete the stored copy and the thumbnail, while the other picture's
            // copy stays.
            Assert.False(File.Exists(run.Library.CopyPath(pngId)));
            Assert.False(File.Exists(run.Library.ThumbnailPath(pngId)));
            Assert.True(File.Exists(run.Library.CopyPath(run.Library.Pictures[0].Id)));
        }
    }

    [Fact]
    public void Bad_files_dropped_together_or_in_the_pictures_folder_each_get_a_notice_and_change_nothing()
    {
        var names = ImageDecoderTests.BadFiles().Select(row => (string)row[0]).ToArray();
        var inbox = Path.Combine(m_Data, OwnPictureLibrary.InboxFolder);
        Directory.CreateDirectory(inbox);
        // The file is in the pictures folder before the game starts, so the first scan must find
        // and refuse it.
        ImageDecoderTests.Write(inbox, "cut.jpg");
        var stderr = new StringWriter();
        var before = Console.Error;
        // Error output is captured before the run is created, so messages written during startup
        // are included. The run is disposed at the end of the try block, before the finally block
        // puts the old writer back.
        Console.SetError(stderr);
        try
        {
            using var run = new PictureRun(m_Data);
            var notice = GNotice.Of(run.Engine);
            var shown = new List<string>();
            void Watch()
            {
                // The same text is seen on many frames in a row, so it is added only when it
                // differs from the last one recorded.
                if (notice.Current is { } text && (shown.Count == 0 || shown[^1] != text))
                {
                    shown.Add(text);
                }
            }

            run.UntilIdleOn("Home");
            Assert.Contains("\"cut.jpg\"", run.Library.LastMessage);
            // The startup notice also names cut.jpg. It has to be gone before the drop, or that
            // name would be found twice among the notices recorded below.
            run.StepUntil(() => notice.Current == null);

            // Dropped in one go, every file is named on screen, one notice after the other, each fully shown.
            run.Backend.DropFiles(names.Select(name => ImageDecoderTests.Write(m_Downloads, name)).ToArray());
            var peak = new Dictionary<string, float>();
            // The frame limit keeps a stuck notice from looping forever. With eight names it is 60
            // * 10 = 600 frames for each whole second of ShowSeconds, two notices' worth more than
            // needed at 60 frames a second. The first five frames always run, because the first
            // notice may not be up right after the drop.
            for (var frame = 0; frame < 60 * (names.Length + 2) * (int)GNotice.ShowSeconds && (notice.Current != null || notice.WaitingCount > 0 || frame < 5); frame++)
            {
                run.Frames(1);
                Watch();
                if (notice.Current is { } now)
                {
                    // Keeps the highest opacity each text reached; a notice replaced while still
                    // fading in would stay below 1.
                    peak[now] = MathF.Max(peak.GetValueOrDefault(now), notice.Strip!.Alpha);
                }
            }

            foreach (var name in names)
            {
                var text = Assert.Single(shown, s => s.Contains("\"" + name + "\"", StringComparison.Ordinal));
                Assert.Equal(1f, peak[text]);
                Assert.Contains("\"" + name + "\"", stderr.ToString());
            }

            Assert.Null(notice.Current);
            Assert.Equal("Home", run.Top!.GetSceneName());
            Assert.Empty(run.Library.Pictures);
            // Refused files must not even create the copy folder or the saved list.
            Assert.False(Directory.Exists(Path.Combine(m_Data, OwnPictureLibrary.CopyFolder)));
            Assert.False(GSaveGameManager.Instance.SyncSave.HasKey(OwnPictureLibrary.ListKey));
        }
        finally
        {
            Console.SetError(before);
        }
    }

    [Fact]
    public void The_empty_cell_opens_the_pictures_folder_which_is_read_again_when_the_window_regains_focus()
    {
        using var run = new PictureRun(m_Data);
        run.UntilIdleOn("Home");
        var inbox = Path.Combine(m_Data, OwnPictureLibrary.InboxFolder);
        var opened = new List<string>();
        // The launcher is replaced so that no real file manager opens; it records the one argument
        // it was given and reports success.
        Tangloom.Platform.Share.ShareSheet.Launcher = info =>
        {
            opened.Add(info.ArgumentList.Single());
            return Task.FromResult(true);
        };
        var cell = run.Engine.FindComponent<MyPicturesCell>()!;
        Assert.True(cell.Empty!.ActiveSelf);
        Tap(run, (RectTransform)cell.Transform.Find("Empty/ButtonOpenFolder")!);
        Assert.Equal([Path.GetFullPath(inbox)], opened);
        Assert.True(Directory.Exists(inbox));
        Assert.Equal("Home", run.Top!.GetSceneName());
        File.WriteAllBytes(Path.Combine(inbox, "beach.png"), PictureFiles.Png(120, 90));
        // A new file alone must not be picked up: without a focus change the library stays empty.
        run.Frames(5);
        Assert.Empty(run.Library.Pictures);

        run.Backend.HasFocus = false;
        run.Engine.SetFocus(false);
        run.Engine.SetFocus(true);
        // The import spans frames, so the test waits for the picture to appear and also for the
        // import to finish.
        run.StepUntil(() => run.Library.Pictures.Count > 0 && !run.Library.IsImporting);
        var picture = Assert.Single(run.Library.Pictures);
        Assert.Equal(("beach", OwnPictureLibrary.DefaultPieces), (picture.Name, picture.Pieces));

        // Removed, it does not come back from the folder.
        run.Library.Remove(picture.Id);
        run.Engine.SetFocus(false);
        run.Engine.SetFocus(true);
        // Here the list is expected to stay empty, so only the end of the import can be waited
        // for.
        run.StepUntil(() => !run.Library.IsImporting);
        Assert.Empty(run.Library.Pictures);
    }

    [Fact]
    public void Open_folder_without_a_file_manager_shows_the_folders_path_on_the_home_cell_and_in_the_list()
    {
        using var run = new PictureRun(m_Data);
        run.UntilIdleOn("Home");
        var inbox = Path.GetFullPath(Path.Combine(m_Data, OwnPictureLibrary.InboxFolder));
        // A launcher that returns false stands for a system where the folder could not be opened;
        // the game must then show the path itself.
        Tangloom.Platform.Share.ShareSheet.Launcher = _ => Task.FromResult(false);
        var notice = GNotice.Of(run.Engine);
        var cell = run.Engine.FindComponent<MyPicturesCell>()!;
        Tap(run, (RectTransform)cell.Transform.Find("Empty/ButtonOpenFolder")!);
        Assert.Contains(inbox, notice.Current, StringComparison.Ordinal);
        Assert.Equal("Home", run.Top!.GetSceneName());
        run.StepUntil(() => notice.Current == null);

        Tap(run, (RectTransform)cell.Transform);
        run.UntilIdleOn(GameDefine.SCENE_NAME_PICTURES);
        // The earlier notice holds the same path, so it must be gone before the list's button is
        // tapped, or the check would pass on the old text.
        run.StepUntil(() => notice.Current == null);
        run.Tap(run.Top!, "Panel/ButtonOpenFolder");
        Assert.Contains(inbox, notice.Current, StringComparison.Ordinal);
        Assert.Equal(GameDefine.SCENE_NAME_PICTURES, run.Top!.GetSceneName());
    }

    public void Dispose()
    {
        // Each folder has its own try block, so failing to delete one does not keep the other from
        // being tried. A folder still in use is left behind and does not fail the test.
        foreach (var folder in new[] { m_Data, m_Downloads })
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>
    /// Adds up the clears of all packs, so a clear wrongly credited to any one of them changes the
    /// total.
    /// </summary>
    private static int PackClears(PictureRun run)
    {
        var total = 0;
        foreach (var cell in PackLibrary.Of(run.Engine).Cells)
        {
            total += cell.Package.ClearCount;
        }

        return total;
    }

    private static void Tap(PictureRun run, RectTransform rect)
    {
        // The centre is converted from the element's own space to screen space, since the pointer
        // works in screen coordinates. Move, press and release are queued together, and the frames
        // that follow let the game handle them.
        var at = rect.LocalToScreenPoint(rect.Rect.Center);
        run.Engine.Input.InjectPointerMove(at);
        run.Engine.Input.InjectPointerDown(at);
        run.Engine.Input.InjectPointerUp(at);
        run.Frames(4);
    }
}
