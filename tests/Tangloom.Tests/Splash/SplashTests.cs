/*
 * Boots the game on the splash, steps frames until it hands over, and checks which screen follows
 * and what was saved on the way. Most tests go through HomeRun, where "Game" exists only if the
 * test registers a probe for it; the probe then shows the data it was entered with. Tests that
 * need progress wait for the home cells, mark levels and only then let the splash finish, because
 * its choice and its repair read those values.
 */
using System.Text.Json;
using Kestrune;
using StateGame;
using StateSplash;
using Tangloom.Platform.Prefs;
using Tangloom.Tests.Home;

namespace Tangloom.Tests.Splash;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters here because the game is
/// reached through static instances such as GFlow.Instance.
/// </summary>
[Collection("Engine")]
public sealed class SplashTests
{
    [Fact]
    public void A_new_player_waits_on_the_splash_then_goes_straight_into_the_first_level()
    {
        using var run = new HomeRun();
        run.Probe("Game");
        run.StepUntil(() => run.Top == "Splash");
        var splash = (StateSplash.Splash)GFlow.Instance.GetScene("Splash")!;

        // Counting starts once the splash is on top, so frames run before that are missing from
        // the total; hence 89 below and not 90.
        var frames = run.StepUntil(() => splash.IsLeaving);

        // 1.5 s of real time at 60 frames a second, and the cloud and remote values are in.
        Assert.True(frames >= 89, $"left after {frames} frames");
        Assert.True(GFirebase.Instance.HasInstance);
        Assert.False(GFirebaseRemoteConfig.Instance.IsLoading);
        Assert.True(GFirebaseRemoteConfig.Instance.IsInitialized);

        run.UntilIdleOn("Game");
        var data = Assert.IsType<GameData>(run.ProbeOf("Game")!.LastData);
        Assert.Equal((0, 0), (data.PackageIndex, data.LevelIndex));
        Assert.Null(GFlow.Instance.GetScene("Splash"));
        Assert.False(run.Engine.Scenes.IsLoaded("Splash"));
    }

    [Fact]
    public void The_splash_has_loaded_every_screen_of_the_build_before_it_hands_over()
    {
        // GameRun keeps the build's screens registered; HomeRun takes most of them out, and they
        // would be reported as missing here.
        using var run = new Tangloom.Tests.Services.GameRun(new GameOptions { Headless = true, FirstScene = "Splash" });
        run.StepUntil(() => GFlow.Instance.GetScene("Splash") is StateSplash.Splash { IsLeaving: true });

        var missing = Tangloom.Game.GameContent.Screens
            .Where(n => n != "Splash" && !n.StartsWith("FlowTest", StringComparison.Ordinal) && GFlow.Instance.GetScene(n) == null)
            .ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// With 3 levels cleared (0 to 2) the splash opens level 3. A count of -1 stands for the whole
    /// pack, which leads to home.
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

        if (expectedLevel >= 0)
        {
            var data = Assert.IsType<GameData>(run.ProbeOf("Game")!.LastData);
            Assert.Equal((0, expectedLevel), (data.PackageIndex, data.LevelIndex));
        }
        else
        {
            // The probe was registered, so the game screen could have been opened; it must not
            // have been entered even briefly.
            Assert.Equal(0, run.ProbeOf("Game")!.EnterCount);
        }
    }

    [Fact]
    public void Without_a_game_screen_the_splash_lands_on_home_and_nothing_breaks()
    {
        // No probe is registered, so there is no "Game" screen for the new player's first level.
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        Assert.False(run.Engine.Scenes.IsLoaded("Splash"));
        // Each input block taken on the way must have been released, or home would ignore taps.
        Assert.Equal(0, GInputBlocker.Instance.Counter);
    }

    [Fact]
    public void A_popup_asked_for_on_the_command_line_opens_once_the_splash_has_handed_over()
    {
        using var run = new HomeRun(new GameOptions { Headless = true, Show = "FlowTestPopup" });
        run.UntilIdleOn("FlowTestPopup");
        Assert.Equal("Home", run.Flow.Stack()[0]);
    }

    [Fact]
    public void The_progress_repair_runs_once_per_installation()
    {
        // Two boots share this folder, so the test creates it and deletes it itself.
        var data = Directory.CreateTempSubdirectory("tangloom-splash-").FullName;
        try
        {
            using (var first = new HomeRun(dataPath: data))
            {
                first.UntilCells();
                var pack = first.Cell(1).PackageDefinition;
                MarkLevels(pack, 2);
                // Only two levels are saved as cleared, so 7 is a wrong count that the repair must
                // bring back to 2.
                pack.ClearCount = 7;
                first.UntilIdleOn("Home");
                Assert.Equal(2, pack.ClearCount);
            }

            var prefs = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(data, Preferences.FileName)));
            Assert.Equal(1, prefs!["Patch1"]);

            using var second = new HomeRun(dataPath: data);
            second.UntilCells();
            var again = second.Cell(1).PackageDefinition;
            // The same mismatch again, but Patch1 is already 1 in this folder, so the 7 must stay.
            again.ClearCount = 7;
            second.UntilIdleOn("Home");
            Assert.Equal(7, again.ClearCount);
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
            // A new instance has to read the value from disk, which proves that SetInt wrote it
            // without a separate save call.
            Assert.Equal(1, new Preferences(folder).GetInt("Patch1"));

            File.WriteAllText(Path.Combine(folder, Preferences.FileName), "{ not json");
            // Loading the broken file must not throw: values fall back to 0 and the text is kept
            // under the suffixed name.
            var broken = new Preferences(folder);
            Assert.Equal(0, broken.GetInt("Patch1"));
            Assert.True(File.Exists(Path.Combine(folder, Preferences.FileName + Preferences.UnreadableSuffix)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    // Marks levels cleared and sets the pack's count to match, so that the repair keeps it.
    internal static void MarkCleared(PackageDefinition pack, int count)
    {
        MarkLevels(pack, count);
        pack.ClearCount = count;
    }

    /// <summary>
    /// Writes only the per-level clear counts and leaves pack.ClearCount alone, which lets the
    /// repair test set a count that disagrees. The count must not exceed the pack's number of
    /// levels.
    /// </summary>
    private static void MarkLevels(PackageDefinition pack, int count)
    {
        for (var i = 0; i < count; i++)
        {
            GSaveGameManager.Instance.SyncSave.Save(pack.Levels[i].ClearCountKey, 1);
        }
    }
}
