/*
 * Checks the best time and fewest moves of a level, the total play time, the day streak and the
 * screens that show them. Some tests call `PlayerRecords` directly, while others play a level and
 * compare the screen's `LastRecord` with what was stored. Two clocks matter here: `PlayTime` runs
 * for the whole stay on a level and feeds the total, whereas a record counts from the last retry.
 * Tests about persistence open two runs on one data folder, one after the other, and delete it
 * only after both are disposed.
 */
using Kestrune;
using StateGame;
using StateStatistics;
using Tangloom.Game;
using Tangloom.Tests.Services;

namespace Tangloom.Tests.Game;

[Collection("Engine")]
public sealed class GameRecordTests
{
    [Theory]
    // stored best (ms, moves), this run (s, moves) -> kept best (ms, moves), which part is new
    [InlineData(0, 0, 12.5f, 9, 12500, 9, true, true)]
    [InlineData(10000, 8, 12f, 9, 10000, 8, false, false)]
    [InlineData(10000, 8, 9.5f, 9, 9500, 8, true, false)]
    [InlineData(10000, 8, 11f, 7, 10000, 7, false, true)]
    [InlineData(10000, 8, 10f, 8, 10000, 8, false, false)]
    [InlineData(10000, 8, 0.0001f, 3, 1, 3, true, true)]
    public void A_clear_keeps_each_part_of_the_record_only_when_it_beats_the_stored_one(
        int storedMs, int storedMoves, float seconds, int moves, int keptMs, int keptMoves, bool newTime, bool newMoves)
    {
        using var run = new GameRun();
        run.Frames(1);
        var store = GSaveGameManager.Instance.SyncSave;
        // The first row leaves both keys unwritten, so it also shows that a missing record reads
        // as (0, 0).
        if (storedMs > 0)
        {
            store.Save("UserData.Record.test.01.BestTime", storedMs);
            store.Save("UserData.Record.test.01.FewestMoves", storedMoves);
        }

        // Time and moves are judged separately: 9.5 s with 9 moves against 10000 ms and 8 moves
        // keeps 9500 and 8. An equal result is not new. A run of 0.0001 s is kept as 1 ms, because
        // 0 stands for no record.
        var result = PlayerRecords.Submit("test.01", seconds, moves);

        Assert.Equal(new LevelRecord(keptMs, keptMoves), PlayerRecords.Get("test.01"));
        Assert.Equal(result.After, PlayerRecords.Get("test.01"));
        Assert.Equal(new LevelRecord(storedMs, storedMoves), result.Before);
        Assert.Equal((newTime, newMoves, newTime || newMoves), (result.NewBestTime, result.NewFewestMoves, result.IsNewBest));
        // Submitting under one key must leave another level's record empty.
        Assert.Equal(new LevelRecord(0, 0), PlayerRecords.Get("test.02"));
    }

    [Theory]
    // days after the first day played on which the game is played again -> streak as of the last of them
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, 1)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 0, 1, 3 }, 1)]
    [InlineData(new[] { 0, 1, 2, 2, 3 }, 4)]
    [InlineData(new[] { 0, 1, 0 }, 2)]
    public void The_streak_counts_consecutive_days_and_starts_again_after_a_gap(int[] days, int streak)
    {
        using var run = new GameRun();
        run.Frames(1);
        // Starting at 23:30 puts the play close to midnight, so the streak has to go by calendar
        // dates and not by spans of 24 hours.
        var first = new DateTime(2026, 3, 10, 23, 30, 0);
        foreach (var day in days)
        {
            PlayerRecords.MarkDayPlayed(first.AddDays(day));
        }

        // The last entry need not be the latest day. In { 0, 1, 0 } the clock goes back: the
        // streak stays 2, and the check two days after day 0 expects 0, so the remembered day has
        // moved back as well.
        var last = first.AddDays(days[^1]);
        Assert.Equal(streak, PlayerRecords.StreakAsOf(last));
        // A streak holds through the whole day after the last one played, here until 20:00, and
        // reads 0 from the midnight that follows.
        Assert.Equal(streak, PlayerRecords.StreakAsOf(last.Date.AddDays(1).AddHours(20)));
        Assert.Equal(0, PlayerRecords.StreakAsOf(last.Date.AddDays(2)));
    }

    [Fact]
    public void A_first_clear_is_a_new_best_kept_across_a_restart_and_a_slower_replay_leaves_it()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-records-").FullName;
        try
        {
            string key;
            LevelRecord first;
            using (var run = new GameScreenRun(pack: 1, level: 0, dataPath: data))
            {
                key = run.Screen.Level!.Key;
                Assert.Equal(new LevelRecord(0, 0), PlayerRecords.Get(key));
                run.Seconds(1f);
                run.Solve();
                var record = run.Screen.LastRecord!.Value;
                first = record.After;
                Assert.True(record.NewBestTime && record.NewFewestMoves);
                // The run waited one second before solving, which gives the lower bound. The extra
                // millisecond above allows for rounding up.
                Assert.InRange(first.BestMilliseconds, 1000, (int)(run.Screen.PlayTime * 1000f) + 1);
                run.FinishClear();
                Assert.True(run.Screen.NewBestMark!.ActiveInHierarchy);
                Assert.True(run.Screen.RecordGroup!.Alpha > 0.99f);
                // On a first clear the run is its own best, so both figures on the line are the
                // same.
                Assert.Equal($"Time {LevelRecord.FormatTime(first.BestMilliseconds)}   Best {LevelRecord.FormatTime(first.BestMilliseconds)}", run.Screen.TextRecordTime!.Text);
                Assert.Equal($"Moves {first.FewestMoves}   Best {first.FewestMoves}", run.Screen.TextRecordMoves!.Text);
                Assert.Equal(1, Statistics.ClearedLevels());
                Assert.Equal(first.BestMilliseconds, PlayerRecords.TotalPlayMilliseconds);
            }

            using (var run = new GameScreenRun(pack: 1, level: 0, dataPath: data))
            {
                Assert.Equal(first, PlayerRecords.Get(key));
                // The first run waited one second, so waiting three makes this replay reliably
                // slower.
                run.Seconds(3f);
                run.Solve();
                var record = run.Screen.LastRecord!.Value;
                Assert.False(record.NewBestTime);
                Assert.Equal(first, record.After);
                run.FinishClear();
                Assert.False(run.Screen.NewBestMark!.ActiveSelf);
                // The text is built from the time rounded up to a whole millisecond. `PlayTime` is
                // read here after `FinishClear`, so the check also relies on the clock having
                // stopped at the clear.
                Assert.StartsWith("Time " + LevelRecord.FormatTime((int)Math.Ceiling(run.Screen.PlayTime * 1000.0)), run.Screen.TextRecordTime!.Text);
                Assert.EndsWith("Best " + LevelRecord.FormatTime(first.BestMilliseconds), run.Screen.TextRecordTime.Text);
                // The total adds up both runs although the second set no record: the first clear's
                // time plus more than the three seconds waited here.
                Assert.True(PlayerRecords.TotalPlayMilliseconds > first.BestMilliseconds + 3000);
                Assert.Equal(1, PlayerRecords.StreakAsOf(GClock.LocalNow));
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void A_retry_starts_the_run_again_so_the_clear_counts_moves_and_time_from_it()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        var ctrl = run.Ctrl;
        var level = ctrl.currentlevel!;
        var player = new PuzzleAutoplayer(ctrl, ctrl.viewCamera!, run.Engine.Input);
        foreach (var k in level.Index.Take(2))
        {
            run.Screen.StartRoutine(player.DragHome(k, level));
            // A failed drag ends the wait as well, and the move count checked below then exposes
            // it.
            run.StepUntil(() => ctrl.boxRootWidgets[k].IsSet || player.Failure != null);
        }

        Assert.Equal(2, ctrl.moveCount);
        run.Seconds(3f);

        run.Tap("GameGroup/ButtonRetry");
        Assert.All(ctrl.boxRootWidgets, p => Assert.False(p.IsSet));
        // `PlayTime` is not reset by a retry, so the length of the new run has to be measured as a
        // difference.
        var before = run.Screen.PlayTime;
        run.Seconds(1f);
        run.Solve();

        var pieces = level.Index.Length;
        var runTime = run.Screen.PlayTime - before;
        var record = run.Screen.LastRecord!.Value.After;
        // The piece player needs one move for each piece. Had the two moves made before the retry
        // been kept, the record would be two higher.
        Assert.Equal(pieces, record.FewestMoves);
        Assert.InRange(record.BestMilliseconds, (int)(runTime * 1000f) - 100, (int)(runTime * 1000f) + 100);
        run.FinishClear();
        Assert.Equal($"Moves {pieces}   Best {pieces}", run.Screen.TextRecordMoves!.Text);
        Assert.Equal($"Time {LevelRecord.FormatTime(record.BestMilliseconds)}   Best {LevelRecord.FormatTime(record.BestMilliseconds)}", run.Screen.TextRecordTime!.Text);

        // The whole time on the level still counts for the player's total.
        Assert.True(PlayerRecords.TotalPlayMilliseconds >= (long)(run.Screen.PlayTime * 1000f) - 1);
    }

    [Fact]
    public void Play_time_goes_into_the_total_when_the_game_pauses_and_is_never_counted_twice()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        run.Seconds(2f);
        run.Engine.SetPaused(true);
        // Pausing alone moves the time played so far into the total, before any clear.
        var paused = PlayerRecords.TotalPlayMilliseconds;
        Assert.InRange(paused, 1900, (long)(run.Screen.PlayTime * 1000f) + 1);
        run.Engine.SetPaused(false);
        run.Seconds(1f);
        run.Solve();
        run.FinishClear();
        run.Engine.SetPaused(true);

        var total = PlayerRecords.TotalPlayMilliseconds;
        // This is the second pause, after a clear that also banked time. Counting the first two
        // seconds again would put the total well above the upper bound.
        Assert.InRange(total, (long)(run.Screen.PlayTime * 1000f) - 1, (long)(run.Screen.PlayTime * 1000f) + 2);
    }

    [Fact]
    public void Play_time_of_a_level_left_unsolved_is_on_disk_once_the_game_pauses_to_quit()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-records-").FullName;
        try
        {
            using (var run = new GameScreenRun(pack: 1, level: 0, dataPath: data))
            {
                run.Seconds(2f);

                // Closing the window pauses the game and then quits at once: no later save comes.
                run.Engine.SetPaused(true);
            }

            using (var run = new GameScreenRun(pack: 1, level: 0, dataPath: data))
            {
                Assert.InRange(PlayerRecords.TotalPlayMilliseconds, 1900, 2500);
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void The_level_list_shows_each_best_time_and_the_statistics_popup_the_totals()
    {
        using var run = new Tangloom.Tests.Home.HomeRun();
        run.UntilIdleOn("Home");
        var pack = run.Cell(0).PackageDefinition;
        PlayerRecords.Submit(pack.Levels[0].Key, 12.5f, 9);
        // 3725 s is 1 h 2 min 5 s, and the popup drops the seconds: "1 h 02 min".
        PlayerRecords.AddPlayTime(3725f);
        PlayerRecords.CountHint();
        PlayerRecords.CountHint();
        // Yesterday is marked before today, so the second call extends the streak to 2.
        PlayerRecords.MarkDayPlayed(GClock.LocalNow.AddDays(-1));
        PlayerRecords.MarkDayPlayed(GClock.LocalNow);
        // The count is set three above the pack's size, and the popup is expected to show no more
        // than the number of levels.
        pack.ClearCount = pack.Levels.Length + 3;

        GSceneChanger.Fade("Level", data: new StateLevel.LevelData { PackageIndex = 0 });
        run.UntilIdleOn("Level");
        var firstRow = ((StateLevel.Level)GFlow.Instance.GetScene("Level")!).ListView!.Buttons.Take(4);
        // Only the first level has a record. The others must show an empty text, not a time of
        // zero.
        Assert.Equal(["0:12.5", "", "", ""], firstRow.Select(r => r.BestTime!.Text));

        // The scene has to be registered with the engine before it can be shown by name.
        StatisticsScene.Register(run.Engine);
        GScenePopup.Show("Statistics", null);
        run.UntilIdleOn("Statistics");
        var statistics = (Statistics)GFlow.Instance.GetScene("Statistics")!;
        Assert.Equal(
            [pack.Levels.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), "1 h 02 min", "2", "2 days"],
            new[] { statistics.TextLevels, statistics.TextPlayTime, statistics.TextHints, statistics.TextStreak }.Select(l => l!.Text));
    }

    /// <summary>
    /// 65,349 ms is 1 min 5.349 s and reads "1:05.3". Minutes do not roll over into hours, so a
    /// full hour reads "60:00.0".
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.0")]
    [InlineData(65_349, "1:05.3")]
    [InlineData(3_600_000, "60:00.0")]
    public void Times_read_as_minutes_seconds_and_tenths(int milliseconds, string text)
        => Assert.Equal(text, LevelRecord.FormatTime(milliseconds));
}
