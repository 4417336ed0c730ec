/*
 * Drives the save manager through its whole cycle: loading registered objects, saving on request,
 * on pause, on quit and on a timer, and recovering from an unreadable store. Changes collect in
 * memory, in the stores or behind an object's DataChanged flag, and reach disk only when SaveGame
 * runs. The tests therefore check both the file's existence and its contents, read back through a
 * new SaveFile or handler. Most tests boot a headless engine on a temporary folder and then use
 * the shared GSaveGameManager.Instance, so the class sits in the "Engine" collection.
 */
using Tangloom.Engine.Input;
using Kestrune;
using Tangloom.Platform.Save;

namespace Tangloom.Tests.Save;

[Collection("Engine")]
public sealed class SaveGameManagerTests : IDisposable
{
    /// <summary>
    /// Log lines are compared whole with these texts, so a change in the manager's wording or
    /// whitespace must be made here too. The tests that compare them boot with diagnostic on.
    /// </summary>
    private const string StartNoInterval = "GSaveGameManager - SaveGame Start\n\tisIntervalSave:False";
    private const string EndWritten = "GSaveGameManager - SaveGame End\n\tdataChanged: True";
    private const string EndNothing = "GSaveGameManager - SaveGame End\n\tdataChanged: False";

    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string SyncFile => _folder.File(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH);

    private string LocalFile => _folder.File(GTemplateDefine.SAVE_GAME_LOCAL_SAVE_PATH);

    [Fact]
    public void First_run_keeps_defaults_and_writes_a_file_only_once_something_changed()
    {
        _folder.Boot(diagnostic: true);
        var manager = new GSaveGameManager();
        // This manager is built by hand, so the test makes the start-up calls itself: wake,
        // register the objects, then load.
        manager.OnAwake();
        var synced = new SaveProbe("Test.Sync");
        var local = new SaveProbe("Test.Local", defaultValue: 3);
        manager.AddSync(synced);
        manager.AddLocal(local);
        manager.LoadGame();
        // Both objects are loaded once even though no file exists, and they keep their defaults: 7
        // for the probe created without one and 3 for the other.
        Assert.Equal((7, 1), (synced.Value, synced.Loads));
        Assert.Equal((3, 1), (local.Value, local.Loads));
        Assert.False(manager.SyncSave.HasKey("Test.Sync"));

        // Must come after Boot, which resets the log's sink and would drop this capture.
        using var log = LogCapture.Sink();
        manager.SaveGame(false);
        Assert.Equal([StartNoInterval, EndNothing], log.Lines);
        Assert.False(File.Exists(SyncFile));
        Assert.Equal(0, synced.Saves);

        synced.Value = 9;
        // The flag, not the value, tells the manager that there is something to save.
        synced.DataChanged = true;
        manager.SaveGame(false);
        Assert.Equal(EndWritten, log.Lines[^1]);
        Assert.False(synced.DataChanged);
        Assert.Equal((1, 0), (synced.Saves, local.Saves));
        Assert.True(File.Exists(SyncFile));
        Assert.False(File.Exists(LocalFile));
        // The fallback is 0, so reading 9 proves that the value came from the file.
        Assert.Equal(9, new SaveFile(new SaveFileSettings(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH) { Folder = _folder.Path }).Load("Test.Sync", 0));

        // A second pause with nothing new writes nothing: the file is not even recreated.
        File.Delete(SyncFile);
        manager.SaveGame(false);
        Assert.Equal(EndNothing, log.Lines[^1]);
        Assert.False(File.Exists(SyncFile));
        Assert.Equal(1, synced.Saves);

        // The value is still 3, so the flag alone is enough to cause a write. Only the local file
        // appears, because each store is written for its own changes.
        local.DataChanged = true;
        manager.SaveGame(false);
        Assert.True(File.Exists(LocalFile));
        Assert.False(File.Exists(SyncFile));
    }

    [Fact]
    public void A_key_written_directly_is_read_back_at_once_and_committed_at_the_next_save()
    {
        _folder.Boot();
        var store = GSaveGameManager.Instance.SyncSave;
        store.Save("UserData.Game.RewardCount", 3);
        Assert.True(store.HasKey("UserData.Game.RewardCount"));
        Assert.Equal(3, store.Load("UserData.Game.RewardCount", 0));
        // Save on the store changes memory only; the file waits for SaveGame.
        Assert.False(File.Exists(SyncFile));

        GSaveGameManager.Instance.SaveGame(true);
        Assert.False(store.DataChanged);
        var reread = new ES3SaveHandler(new SaveFileSettings(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH) { Folder = _folder.Path });
        Assert.Equal(3, reread.Load("UserData.Game.RewardCount", 0));
    }

    [Fact]
    public void An_object_that_changes_while_saving_keeps_its_flag_and_saves_again()
    {
        _folder.Boot();
        var manager = GSaveGameManager.Instance;
        var probe = new SaveProbe("Test.Busy") { ChangeAgainWhileSaving = true, DataChanged = true };
        manager.AddSync(probe);
        manager.SaveGame(false);
        // The probe raises its flag again during its own save. Had the manager cleared the flag
        // afterwards, that later change would never be written.
        Assert.True(probe.DataChanged);
        manager.SaveGame(false);
        Assert.Equal(2, probe.Saves);
    }

    [Fact]
    public void Interval_save_fires_on_the_first_frame_past_600_real_seconds_and_pauses_do_not_shift_it()
    {
        var engine = _folder.Boot(diagnostic: true);
        using var log = LogCapture.Sink();
        var intervalFrames = new List<int>();
        var pauseSaves = 0;
        for (var frame = 1; frame <= 2500; frame++)
        {
            // Emptied on each frame so that the lines found below belong to this frame alone.
            log.Lines.Clear();

            // Half a second per frame adds up exactly, so the boundary is sharp: 1200 frames make 600 s.
            engine.RunFrame(0.5f);
            // The pause falls between the two interval saves. If its save restarted the timer, the
            // next interval would end at frame 1500 + 1201 = 2701, beyond the loop, and 2402 would
            // be missing.
            if (frame == 1500)
            {
                engine.SetPaused(true);
                engine.SetPaused(false);
            }

            foreach (var line in log.Lines)
            {
                if (line == "GSaveGameManager - SaveGame Start\n\tisIntervalSave:True")
                {
                    intervalFrames.Add(frame);
                }
                else if (line == StartNoInterval)
                {
                    pauseSaves++;
                }
            }
        }

        // Frame 1200 is exactly 600 s and does not fire; frame 1201, at 600.5 s, does. The timer
        // then starts again from zero: carrying over the extra half second would put the second
        // save at frame 2401.
        Assert.Equal([1201, 2402], intervalFrames);
        // Pausing saves once and resuming does not save.
        Assert.Equal(1, pauseSaves);
    }

    [Fact]
    public void Real_time_drives_the_interval_even_when_the_game_clock_is_stopped()
    {
        var engine = _folder.Boot();
        engine.Time.TimeScale = 0f;
        GSaveGameManager.Instance.SyncSave.Save("Test.Key", 1);
        // 601 frames of one second are the fewest that pass the 600 s limit.
        for (var i = 0; i < 601; i++)
        {
            engine.RunFrame(1f);
        }

        Assert.True(File.Exists(SyncFile));
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("ctrl+q")]
    [InlineData("frame limit")]
    public void Quitting_pauses_first_so_the_stores_are_written(string how)
    {
        var engine = _folder.Boot();
        engine.RunFrame(1f / 60f);
        GSaveGameManager.Instance.SyncSave.Save("Test.Quit", 2);
        switch (how)
        {
            case "close button":
                // The backend reports the request as a window would, and Run has no frame limit
                // here, so the loop ends only if the request is noticed.
                _folder.Backend.CloseRequested = true;
                engine.Run();
                break;
            case "ctrl+q":
                engine.Input.Inject(new InputEvent(InputEventKind.KeyDown, default, Key.Control, 0f));
                engine.Input.InjectKeyTap(Key.Q);
                // The limit of ten frames keeps a missed shortcut from running forever. The next
                // check then tells a real close request from a run that just used up its frames.
                engine.Run(10);
                Assert.True(engine.CloseRequested, "Ctrl+Q did not ask to close");
                break;
            default:
                engine.Run(3);
                break;
        }

        Assert.True(engine.IsShutDown);
        // Nothing here calls SaveGame, so the value can be on disk only if quitting wrote it.
        var reread = new SaveFile(new SaveFileSettings(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH) { Folder = _folder.Path });
        Assert.Equal(2, reread.Load("Test.Quit", 0));
    }

    /// <summary>
    /// The cases range from broken text to well-formed JSON with a wrong shape, such as a string or
    /// 2.5 under type int, an unknown type, or an array at the root. The cut-off case begins with a
    /// complete entry, which must not be salvaged.
    /// </summary>
    public static TheoryData<string> Unreadable => new()
    {
        "\u0001\u00ff garbage \u0000 not json",
        """{"Kestrune.Session.Total": {"type": "int", "value": 2}, "Kestrune.Audio.Mute": {"ty""",
        """{"Kestrune.Session.Total": {"type": "int", "value": "two"}}""",
        """{"Kestrune.Session.Total": {"type": "bool", "value": 2}}""",
        """{"Kestrune.Session.Total": {"type": "int", "value": 2.5}}""",
        """{"Kestrune.Session.Total": {"type": "colour", "value": 2}}""",
        """{"Kestrune.Session.Total": 2}""",
        """[{"type": "int", "value": 2}]""",
        "",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_store_is_kept_aside_untouched_and_the_game_starts_empty(string contents)
    {
        File.WriteAllText(SyncFile, contents);
        // Read back as bytes so that the kept copy can be compared exactly, whatever encoding step
        // the text went through.
        var original = File.ReadAllBytes(SyncFile);

        GSaveGameManager manager;
        string reported;
        // Capture has to begin before Boot, because the damage is reported while booting. Leaving
        // the block gives the real stderr back before the checks run.
        using (var stderr = LogCapture.Stderr())
        {
            var engine = _folder.Boot();
            // Thirty frames make half a second of play, in which the new session count reaches the
            // store.
            for (var i = 0; i < 30; i++)
            {
                engine.RunFrame(1f / 60f);
            }

            manager = GSaveGameManager.Instance;
            reported = stderr.ErrorText;
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "SyncData.es3.unreadable-*"));
        Assert.Matches(@"SyncData\.es3\.unreadable-\d{8}T\d{6}Z$", aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.Contains("unreadable store file", reported);
        Assert.Contains(System.IO.Path.GetFileName(aside), reported);
        // Started empty: this run is the first session (its count is saved within the second).
        Assert.Equal(1, manager.SyncSave.Load("Kestrune.Session.Total", 0));

        manager.SyncSave.Save("Kestrune.Session.Total", 1);
        manager.SaveGame(false);
        // Checked again after a new store has been written, since that write must not touch the
        // kept copy.
        Assert.Equal(original, File.ReadAllBytes(aside));
        var reread = new SaveFile(new SaveFileSettings(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH) { Folder = _folder.Path });
        Assert.Equal(1, reread.Load("Kestrune.Session.Total", 0));
    }
}
