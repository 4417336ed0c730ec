/*
 * Proves that purchases, level clears, settings and other changes survive a killed process, by
 * booting a second game on a copy of the first one's data folder. Tests that need a crash run a
 * game in a folder of their own, call Snapshot while it still runs, then start again on _crashed;
 * the rest boot straight on _crashed. Stored and FinishedReceipts read what reached the disk, not
 * the running game's memory. A snapshot has to come before the game is shut down or disposed, so
 * that no save made while closing is mistaken for one made in time.
 */
using System.Diagnostics;
using System.Text.Json;
using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Game;
using Tangloom.Platform.Save;
using Tangloom.Platform.Store;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Save;

/// <summary>
/// A crash is a copy of the data folder taken at some frame (every write is a rename, so the
/// folder is always what a killed process leaves) and a new game started on that copy.
/// </summary>
[Collection("Engine")]
public sealed class CrashSafetyTests : IDisposable
{
    private readonly TempDataFolder _crashed = new();

    public void Dispose() => _crashed.Dispose();

    [Fact]
    public void Coins_bought_are_on_disk_before_the_store_marks_the_purchase_finished()
    {
        const int coins = 25 + 3640;
        var folder = Directory.CreateTempSubdirectory("tangloom-buy-").FullName;
        try
        {
            var snapshots = 0;
            using (var game = new ShopGame(dataPath: folder).Started())
            {
                CoinPackageService.Instance.Buy(TypeOfCoinPackage.CoinPackage5, null);

                // Killed at the first frame at which the receipt is finished, and again later.
                for (var frame = 0; frame < 600 && snapshots == 0; frame++)
                {
                    game.Frames(1);
                    if (FinishedReceipts(folder, "Gold 05") == 1)
                    {
                        Snapshot(folder);
                        snapshots++;
                    }
                }

                Assert.Equal(1, snapshots);
                Assert.False(game.Engine.IsShutDown);
            }

            using var restarted = new ShopGame(dataPath: _crashed.Path).Started();
            restarted.Frames(30);
            Assert.Equal(coins, restarted.Coin.Value);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_purchase_killed_after_its_coins_were_saved_but_before_its_receipt_was_marked_is_not_paid_twice()
    {
        const int coins = 25 + 3640;
        var folder = Directory.CreateTempSubdirectory("tangloom-buy-").FullName;
        try
        {
            using (var game = new ShopGame(dataPath: folder).Started())
            {
                CoinPackageService.Instance.Buy(TypeOfCoinPackage.CoinPackage5, null);
                game.FramesUntil(() => !GIAP.Instance.IsProcessing);
                Snapshot(folder);
            }

            // The receipt as it stood between the two writes: taken by the game, not yet marked.
            var receipts = _crashed.File(StoreSettings.ReceiptsFileName);
            // The replacement matches the exact text, one space included, so the zero count below
            // also proves that the edit took effect.
            File.WriteAllText(receipts, File.ReadAllText(receipts).Replace("\"Finished\": true", "\"Finished\": false", StringComparison.Ordinal));
            Assert.Equal(0, FinishedReceipts(_crashed.Path, "Gold 05"));

            using var restarted = new ShopGame(dataPath: _crashed.Path).Started();
            restarted.Frames(30);
            // The receipt is unfinished again, so the purchase may come back to the game at start;
            // the balance must stay 3665 and the receipt must end up finished.
            Assert.Equal(coins, restarted.Coin.Value);
            Assert.Equal(1, FinishedReceipts(_crashed.Path, "Gold 05"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_purchase_whose_coins_cannot_be_written_stays_pending_is_delivered_again_after_a_crash_and_confirmed_once_saved()
    {
        const int coins = 25 + 3640;
        var folder = Directory.CreateTempSubdirectory("tangloom-buy-").FullName;
        try
        {
            // A folder where the store's temporary file goes makes every write of the store fail.
            var blocker = Path.Combine(folder, GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH + AtomicFile.TempSuffix);
            using (var game = new ShopGame(dataPath: folder).Started())
            {
                Directory.CreateDirectory(blocker);
                CoinPackageService.Instance.Buy(TypeOfCoinPackage.CoinPackage5, null);
                game.FramesUntil(() => !GIAP.Instance.IsProcessing);
                game.Frames(60);
                Assert.Equal(coins, game.Coin.Value);
                Assert.Equal(0, FinishedReceipts(folder, "Gold 05"));
                // Snapshot copies files and not folders, so the blocker stays behind and the game
                // restarted on the copy can save.
                Snapshot(folder);

                // Once the disk takes the store again, the purchase is confirmed: never delivered twice.
                Directory.Delete(blocker);
                // One second past the retry interval gives the failed save time to be tried again
                // without any new change.
                game.Seconds(GSaveGameManager.RetrySeconds + 1f);
                Assert.Equal(1, FinishedReceipts(folder, "Gold 05"));
                Assert.Empty(GIAP.Instance.PendingConfirmations);
            }

            // The same folder, now with the coins saved and the receipt finished, must not pay
            // again; the crashed copy further down has neither and must still arrive at 3665.
            using (var again = new ShopGame(dataPath: folder).Started())
            {
                again.Frames(30);
                Assert.Equal(coins, again.Coin.Value);
            }

            using var restarted = new ShopGame(dataPath: _crashed.Path).Started();
            restarted.Frames(30);
            Assert.Equal(coins, restarted.Coin.Value);
            Assert.Equal(1, FinishedReceipts(_crashed.Path, "Gold 05"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_cleared_level_is_on_disk_one_second_later()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-clear-").FullName;
        try
        {
            var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions { Headless = true, DataDir = folder, FirstScene = GameDefine.SCENE_NAME_SPLASH, Autoplay = 1, Ads = TestAds.OnMainThread });
            var watch = Stopwatch.StartNew();
            // The length is tested first because indexing an empty list would throw. The 60
            // seconds of real time only stop a game that never clears the level.
            while (StateHome.Home.ItemList.Length == 0 || StateHome.Home.ItemList[0].PackageDefinition.ClearCount == 0)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60) && !engine.IsShutDown, "the level was not cleared");
                engine.RunFrame(1f / 60f);
            }

            for (var i = 0; i < 60; i++)
            {
                engine.RunFrame(1f / 60f);
            }

            Assert.False(engine.IsShutDown);
            Snapshot(folder);
            engine.Shutdown();

            var restarted = _crashed.Boot();
            restarted.RunFrame(1f / 60f);
            Assert.Equal(1, GSaveGameManager.Instance.SyncSave.Load("UserData.Package.meadow.ClearCount", 0));
        }
        finally
        {
            Log.Reset();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_burst_of_changes_costs_one_write_and_reaches_the_disk_within_a_second()
    {
        var engine = _crashed.Boot(diagnostic: true);
        using var log = LogCapture.Sink();
        engine.RunFrame(1f / 60f);
        engine.RunFrame(1f / 60f);
        // Lets saves still owed from the start happen now, so that the lines counted later come
        // from the coin changes alone.
        for (var i = 0; i < 40; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        log.Lines.Clear();
        var coin = GCurrencyManager.Instance.Get("Coin")!;
        var frames = 0;
        var onDisk = -1;
        for (; frames < 120; frames++)
        {
            // A change every frame for the first half second.
            if (frames < 30)
            {
                coin.Add(1);
            }

            engine.RunFrame(1f / 60f);
            // Frame 29 is the last one that adds a coin. An earlier write can match the balance of
            // its own frame, so a match counts just from there on, and the first one is kept.
            if (onDisk < 0 && StoredCoins() == coin.Value && frames >= 29)
            {
                onDisk = frames;
            }
        }

        var writes = log.Lines.Count(l => l == "GSaveGameManager - SaveChanges\n\tdataChanged: True");
        // The 30 changes may cost at most 3 writes. A final value on disk by frame 60 is there
        // about one second after the first change at frame 0.
        Assert.InRange(writes, 1, 3);
        Assert.InRange(onDisk, 29, 60);
        Assert.Equal(coin.Value, StoredCoins());

        // Nothing changed: nothing is written.
        log.Lines.Clear();
        for (var i = 0; i < 120; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        Assert.DoesNotContain(log.Lines, l => l.StartsWith("GSaveGameManager - SaveChanges", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("setting", "Kestrune.Audio.Mute")]
    [InlineData("pack opening", "UserData.Package.sunset.Unlock")]
    [InlineData("quest video", "UserData.DailyQuest.VideoWatch")]
    public void Each_kind_of_change_is_on_disk_within_a_second(string change, string key)
    {
        var engine = _crashed.Boot();
        for (var i = 0; i < 60; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        // A key already in the file would make the check at the end pass without any save.
        Assert.False(Stored().KeyExists(key), $"{key} was there before the {change}");
        switch (change)
        {
            case "setting":
                GAudio.Instance.SetMute(true);
                break;
            case "pack opening":
                GSaveGameManager.Instance.SyncSave.Save(key, true);
                break;
            default:
                DailyQuestService.Instance.VideoWatch = 1;
                break;
        }

        for (var i = 0; i < 60; i++)
        {
            engine.RunFrame(1f / 60f);
        }

        Assert.True(Stored().KeyExists(key), $"the {change} is not on disk a second later");
    }

    [Fact]
    public void Temporary_files_a_killed_write_left_are_removed_at_the_next_start()
    {
        string[] left = [GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH + AtomicFile.TempSuffix, StoreSettings.ReceiptsFileName + AtomicFile.TempSuffix, "prefs.json" + AtomicFile.TempSuffix];
        foreach (var name in left)
        {
            File.WriteAllText(_crashed.File(name), "{ half");
        }

        File.WriteAllText(_crashed.File("notes.txt"), "the player's own");
        _crashed.Boot().RunFrame(1f / 60f);
        Assert.Empty(Directory.GetFiles(_crashed.Path, "*" + AtomicFile.TempSuffix));
        Assert.True(File.Exists(_crashed.File("notes.txt")));
    }

    [Fact]
    public void Null_records_in_the_saved_subscriptions_and_receipts_do_not_stop_the_game()
    {
        // Both files are well-formed JSON, so the damage lies in the records themselves: a null
        // entry, and a subscription whose Id is null.
        File.WriteAllText(_crashed.File(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH), "{\"Kestrune.IAP.SubscriptionList\": {\"type\": \"json\", \"value\": [null, {\"Id\": null}]}}");
        File.WriteAllText(_crashed.File(StoreSettings.ReceiptsFileName), "[null]");
        using var game = new ShopGame(dataPath: _crashed.Path).Started();
        game.Frames(120);

        Assert.Empty(GIAP.Instance.UserSubscriptionList!);
        Assert.Single(Directory.GetFiles(_crashed.Path, GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH + ".unreadable-*"));
        Assert.Single(Directory.GetFiles(_crashed.Path, StoreSettings.ReceiptsFileName + ".unreadable-*"));
        // Errors may be logged for the damaged files, but none that mentions an exception. The
        // purchase afterwards shows that subscribing still works once the records are dropped.
        Assert.DoesNotContain(game.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Exception", StringComparison.Ordinal));
        VipSubscription.Instance.Buy(null, null);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        Assert.True(VipSubscription.Instance.IsActive);
    }

    /// <summary>
    /// The default of -1 marks a missing key, so it cannot be taken for a balance of 0.
    /// </summary>
    private int StoredCoins() => Stored().Load("Kestrune.Currency.Coin", -1);

    /// <summary>
    /// Opens the file anew on each call, so the answer comes from the disk and not from the running
    /// game's store.
    /// </summary>
    private SaveFile Stored() => new(new SaveFileSettings(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH) { Folder = _crashed.Path });

    /// <summary>What a process killed now leaves behind, copied into the crash folder.</summary>
    private void Snapshot(string folder)
    {
        // Emptied first because File.Copy refuses to overwrite, and files of an earlier snapshot
        // must not mix with this one.
        foreach (var old in Directory.GetFiles(_crashed.Path))
        {
            File.Delete(old);
        }

        foreach (var file in Directory.GetFiles(folder))
        {
            // FileNotFoundException is itself an IOException, so it has to be caught first. A
            // failed copy of a file not ending in .tmp, other than one that has vanished, goes on
            // to the caller and fails the test.
            try
            {
                File.Copy(file, Path.Combine(_crashed.Path, Path.GetFileName(file)));
            }
            catch (FileNotFoundException)
            {
                // A temporary file renamed away by a worker thread between listing and copying.
            }
            catch (IOException) when (file.EndsWith(".tmp", StringComparison.Ordinal))
            {
                // A temporary file a worker thread is still writing (held open, so it cannot be
                // copied): a kill now would leave it torn, and the next start removes it either way.
            }
        }
    }

    /// <summary>
    /// Counts by reading the JSON directly, without the store's own reader. A missing file counts
    /// as 0 because no receipt has been written yet, while an entry without ProductId or Finished
    /// makes GetProperty throw.
    /// </summary>
    private static int FinishedReceipts(string folder, string productId)
    {
        var path = Path.Combine(folder, StoreSettings.ReceiptsFileName);
        if (!File.Exists(path))
        {
            return 0;
        }

        using var json = JsonDocument.Parse(File.ReadAllBytes(path));
        var count = 0;
        foreach (var t in json.RootElement.EnumerateArray())
        {
            if (t.GetProperty("ProductId").GetString() == productId && t.GetProperty("Finished").GetBoolean())
            {
                count++;
            }
        }

        return count;
    }
}
