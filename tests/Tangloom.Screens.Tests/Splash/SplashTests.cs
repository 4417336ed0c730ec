/*
 * Runs the game from its splash screen and checks how long it waits, what it has loaded by then,
 * where it goes next and what saved progress survives a restart. Most tests boot a HomeRun, wait
 * until the cells exist, change the saved progress while the splash is still up, then run until
 * the target screen is idle. That order matters, because the splash reads the progress to choose
 * its target and to repair old saves. Restart tests boot twice on one data folder, and the first
 * run must be disposed before the second starts.
 */
using System.Text.Json;
using Kestrune;
using StateGame;
using StateSplash;
using Tangloom.Platform.Prefs;
using Tangloom.Tests.Home;

namespace Tangloom.Tests.Splash;

[Collection("Engine")]
public sealed class SplashTests
{
    [Fact]
    public void A_new_player_waits_on_the_splash_then_goes_straight_into_the_first_level()
    {
        using var run = new HomeRun();
        // The probe takes the place of the game screen and keeps the data it was handed, so the
        // chosen level can be read without playing it.
        run.Probe("Game");
        run.StepUntil(() => run.Top == "Splash");
        var splash = (StateSplash.Splash)GFlow.Instance.GetScene("Splash")!;

        var frames = run.StepUntil(() => splash.IsLeaving);

        // 1.5 s of real time at 60 frames a second, and the cloud and remote values are in.
        Assert.True(frames >= 89, $"left after {frames} frames");
        // These are read at the moment the splash starts to leave, before the next screen has had
        // time to load anything itself.
        Assert.True(GFirebase.Instance.HasInstance);
        Assert.False(GFirebaseRemoteConfig.Instance.IsLoading);
        Assert.True(GFirebaseRemoteConfig.Instance.IsInitialized);

        run.UntilIdleOn("Game");
        var data = Assert.IsType<GameData>(run.ProbeOf("Game")!.LastData);
        Assert.Equal((0, 0), (data.PackageIndex, data.LevelIndex));
        // The splash must be gone from the flow and its scene unloaded, not merely hidden.
        Assert.Null(GFlow.Instance.GetScene("Splash"));
        Assert.False(run.Engine.Scenes.IsLoaded("Splash"));
    }

    [Fact]
    public void The_splash_has_loaded_every_screen_of_the_build_before_it_hands_over()
    {
        using var run = new Tangloom.Tests.Services.GameRun(new GameOptions { Headless = true, FirstScene = "Splash" });
        run.StepUntil(() => GFlow.Instance.GetScene("Splash") is StateSplash.Splash { IsLeaving: true });

        // The splash itself and the FlowTest screens are left out; any other screen the flow
        // cannot find is listed by name in the failure.
        var missing = Tangloom.Game.GameContent.Screens
            .Where(n => n != "Splash" && !n.StartsWith("FlowTest", StringComparison.Ordinal) && GFlow.Instance.GetScene(n) == null)
            .ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Three cleared levels, indexes 0 to 2, lead to level index 3. A count of -1 stands for the
    /// whole pack, which leaves no level to enter, so the splash goes to home.
    /// </summary>
    [Theory]
    [InlineData(3, "Game", 3)]
    [InlineData(-1, "Home", -1)]
    public void The_first_pack_decides_where_the_splash_goes(int clearedLevels, string expected, int expectedLevel)
    {
        using var run = new HomeRun();
        run.Probe("Game");
        run.UntilCells();
        var pack = run.Cell(0).PackageDefinition;
        var cleared = clearedLevels < 0 ? pack.Levels.Length : clearedLevels;
        MarkCleared(pack, cleared);

        run.UntilIdleOn(expected);

        // The banner is asked for on the way home only, before its fade, so home opens with its
        // strip already kept; a new player's first levels keep the whole window.
        Assert.Equal(expected == "Home", run.Engine.ReservedStrips.Bottom > 0f);
        if (expectedLevel >= 0)
        {
            var data = Assert.IsType<GameData>(run.ProbeOf("Game")!.LastData);
            Assert.Equal((0, expectedLevel), (data.PackageIndex, data.LevelIndex));
        }
        else
        {
            // Home must be reached directly, without the game screen being entered on the way.
            Assert.Equal(0, run.ProbeOf("Game")!.EnterCount);
        }
    }

    [Fact]
    public void Without_a_game_screen_the_splash_lands_on_home_and_nothing_breaks()
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        Assert.False(run.Engine.Scenes.IsLoaded("Splash"));
        // A zero counter shows that every block on input taken during the hand-over was released.
        Assert.Equal(0, GInputBlocker.Instance.Counter);
    }

    [Fact]
    public void A_popup_asked_for_on_the_command_line_opens_once_the_splash_has_handed_over()
    {
        using var run = new HomeRun(new GameOptions { Headless = true, Show = "FlowTestPopup" });
        run.UntilIdleOn("FlowTestPopup");
        // Index 0 is the bottom of the stack, so home lies beneath the popup and the popup did not
        // replace it.
        Assert.Equal("Home", run.Flow.Stack()[0]);
    }

    /// <summary>
    /// The repair keeps the larger of the count and the marks: two marks raise the first pack to 2,
    /// while one mark leaves the other pack's 7 alone.
    /// </summary>
    [Fact]
    public void The_progress_repair_runs_once_raises_counts_from_old_level_marks_and_never_lowers_one()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-splash-").FullName;
        try
        {
            using (var first = new HomeRun(dataPath: data))
            {
                // The packs can be reached only once the cells exist, and the marks must be in
                // place before the splash runs its repair.
                first.UntilCells();
                var old = first.Cell(1).PackageDefinition;
                MarkLevelsInOldSaves(old, 2);
                var ahead = first.Cell(2).PackageDefinition;
                MarkLevelsInOldSaves(ahead, 1);
                ahead.ClearCount = 7;
                first.UntilIdleOn("Home");
                Assert.Equal((2, 7), (old.ClearCount, ahead.ClearCount));
            }

            var prefs = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(data, Preferences.FileName)));
            // This stored flag is what stops the repair from running again on the next start.
            Assert.Equal(1, prefs!["Patch1"]);

            using var second = new HomeRun(dataPath: data);
            second.UntilCells();
            var again = second.Cell(3).PackageDefinition;
            MarkLevelsInOldSaves(again, 4);
            second.UntilIdleOn("Home");
            // Four old marks are added after the flag was stored, and the count stays 0 because
            // the second start skips the repair.
            Assert.Equal(0, again.ClearCount);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_packs_progress_survives_a_restart_with_the_prefs_file_deleted_or_unreadable(bool unreadable)
    {
        var data = Directory.CreateTempSubdirectory("tangloom-splash-").FullName;
        try
        {
            // Three different counts, so that progress mixed up between packs would show.
            int[] counts = [25, 9, 3];
            using (var first = new HomeRun(dataPath: data))
            {
                first.UntilCells();
                for (var i = 0; i < counts.Length; i++)
                {
                    MarkCleared(first.Cell(i).PackageDefinition, counts[i]);
                }

                first.UntilIdleOn("Home");
            }

            var prefs = Path.Combine(data, Preferences.FileName);
            if (unreadable)
            {
                // This is valid JSON, but "one" cannot be read as a whole number, so the file
                // fails on its value and not on its syntax.
                File.WriteAllText(prefs, "{\"Patch1\": \"one\"}");
            }
            else
            {
                File.Delete(prefs);
            }

            using var second = new HomeRun(dataPath: data);
            second.UntilIdleOn("Home");
            for (var i = 0; i < counts.Length; i++)
            {
                Assert.Equal(counts[i], second.Cell(i).PackageDefinition.ClearCount);
            }

            // An unreadable file is set aside exactly once; a deleted one leaves nothing to keep.
            Assert.Equal(unreadable ? 1 : 0, Directory.GetFiles(data, Preferences.FileName + Preferences.UnreadableSuffix + "*").Length);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void Preferences_survive_a_restart_and_an_unreadable_file_is_kept_aside()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-prefs-").FullName;
        try
        {
            new Preferences(folder).SetInt("Patch1", 1);
            // A second instance sees the value with no save call in between, so SetInt must have
            // written the file by the time it returns.
            Assert.Equal(1, new Preferences(folder).GetInt("Patch1"));

            File.WriteAllText(Path.Combine(folder, Preferences.FileName), "{ not json");
            var broken = new Preferences(folder);
            Assert.Equal(0, broken.GetInt("Patch1"));
            // Single demands exactly one file set aside, and its text must be unchanged so that a
            // player's data could still be recovered by hand.
            Assert.Equal("{ not json", File.ReadAllText(Assert.Single(Directory.GetFiles(folder, Preferences.FileName + Preferences.UnreadableSuffix + "*"))));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // Clears levels as the game records it: the pack's count is all that is kept.
    internal static void MarkCleared(PackageDefinition pack, int count) => pack.ClearCount = count;

    // The per-level marks that saves of an older version hold; only the one-time repair reads them.
    private static void MarkLevelsInOldSaves(PackageDefinition pack, int count)
    {
        // Marks the first levels in order and leaves ClearCount alone; the count must not exceed
        // the pack's number of levels.
        for (var i = 0; i < count; i++)
        {
            GSaveGameManager.Instance.SyncSave.Save(pack.Levels[i].ClearCountKey, 1);
        }
    }
}
