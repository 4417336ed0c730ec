using Kestrune;

namespace Tangloom.Game;

/// <summary>
/// The player's own records, all in the sync store so they survive restarts: each level's best
/// time and fewest moves (each kept only when beaten), the total play time, the hints used and
/// the streak of consecutive days on which a level was played. Numbers saturate.
/// </summary>
public static class PlayerRecords
{
    private const string KeyBestTime = "UserData.Record.{0}.BestTime";
    private const string KeyFewestMoves = "UserData.Record.{0}.FewestMoves";
    private const string KeyPlayTime = "UserData.Stats.PlayMilliseconds";
    private const string KeyHintsUsed = "UserData.Stats.HintsUsed";
    private const string KeyStreak = "UserData.Stats.Streak";
    private const string KeyLastDay = "UserData.Stats.LastDayPlayed";

    // The level list reads records while it scrolls; each level's keys are made once.
    private static readonly Dictionary<string, (string Time, string Moves)> s_Keys = new(StringComparer.Ordinal);

    private static ISaveHandler Store => GSaveGameManager.Instance.SyncSave;

    public static LevelRecord Get(string levelKey)
    {
        var keys = KeysOf(levelKey);
        return new(Math.Max(0, Store.Load(keys.Time, 0)), Math.Max(0, Store.Load(keys.Moves, 0)));
    }

    /// <summary>Records one clear of the level; each part is written only when it beats the stored one.</summary>
    public static RecordResult Submit(string levelKey, float seconds, int moves)
    {
        var before = Get(levelKey);
        var time = ToMilliseconds(seconds);
        var newTime = !before.HasTime || time < before.BestMilliseconds;
        var newMoves = moves > 0 && (!before.HasMoves || moves < before.FewestMoves);
        if (newTime)
        {
            Store.Save(KeysOf(levelKey).Time, time);
        }

        if (newMoves)
        {
            Store.Save(KeysOf(levelKey).Moves, moves);
        }

        var after = new LevelRecord(newTime ? time : before.BestMilliseconds, newMoves ? moves : before.FewestMoves);
        return new RecordResult(before, after, newTime, newMoves);
    }

    public static long TotalPlayMilliseconds => Math.Max(0L, Store.Load(KeyPlayTime, 0L));

    public static void AddPlayTime(float seconds)
    {
        if (!(seconds > 0f))
        {
            return;
        }

        var add = ToMilliseconds(seconds);
        var total = TotalPlayMilliseconds;
        Store.Save(KeyPlayTime, total > long.MaxValue - add ? long.MaxValue : total + add);
    }

    public static int HintsUsed => Math.Max(0, Store.Load(KeyHintsUsed, 0));

    public static void CountHint()
    {
        var used = HintsUsed;
        Store.Save(KeyHintsUsed, used == int.MaxValue ? used : used + 1);
    }

    /// <summary>The run of consecutive days played, as of the last day played; zero when that day is not today or yesterday.</summary>
    public static int StreakAsOf(DateTime today)
    {
        if (!Store.HasKey(KeyLastDay))
        {
            return 0;
        }

        var gap = (today.Date - Store.Load(KeyLastDay, DateTime.MinValue).Date).TotalDays;
        return gap is >= 0 and <= 1 ? Math.Max(0, Store.Load(KeyStreak, 0)) : 0;
    }

    /// <summary>Counts <paramref name="today"/> as played: the streak grows on the day after the last, starts again after a gap.</summary>
    public static void MarkDayPlayed(DateTime today)
    {
        var day = today.Date;
        var streak = Math.Max(0, Store.Load(KeyStreak, 0));
        if (Store.HasKey(KeyLastDay))
        {
            var gap = (day - Store.Load(KeyLastDay, DateTime.MinValue).Date).TotalDays;
            if (gap == 0 && streak > 0)
            {
                return;
            }

            // A clock set back is not a new day; the streak stays, dated today.
            streak = gap == 1 ? (streak == int.MaxValue ? streak : streak + 1) : gap < 0 && streak > 0 ? streak : 1;
        }
        else
        {
            streak = 1;
        }

        Store.Save(KeyStreak, streak);
        Store.Save(KeyLastDay, day);
    }

    private static (string Time, string Moves) KeysOf(string levelKey)
    {
        lock (s_Keys)
        {
            if (!s_Keys.TryGetValue(levelKey, out var keys))
            {
                keys = (string.Format(KeyBestTime, levelKey), string.Format(KeyFewestMoves, levelKey));
                s_Keys[levelKey] = keys;
            }

            return keys;
        }
    }

    private static int ToMilliseconds(float seconds)
    {
        if (!(seconds > 0f))
        {
            return 1;
        }

        var ms = Math.Ceiling(seconds * 1000.0);
        return ms >= int.MaxValue ? int.MaxValue : Math.Max(1, (int)ms);
    }
}
