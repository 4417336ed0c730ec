using System.Collections;
using System.Globalization;
using Kestrune;
using StateHome;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateStatistics;

/// <summary>The statistics popup: levels cleared, total play time, hints used and the day streak, read from the records on each entry.</summary>
public sealed class Statistics : GState
{
    public Label? TextLevels { get; set; }

    public Label? TextPlayTime { get; set; }

    public Label? TextHints { get; set; }

    public Label? TextStreak { get; set; }

    public override void Enter()
    {
        base.Enter();
        SetText(TextLevels, ClearedLevels().ToString(CultureInfo.InvariantCulture));
        SetText(TextPlayTime, FormatPlayTime(PlayerRecords.TotalPlayMilliseconds));
        SetText(TextHints, PlayerRecords.HintsUsed.ToString(CultureInfo.InvariantCulture));
        var streak = PlayerRecords.StreakAsOf(GClock.LocalNow);
        SetText(TextStreak, streak == 1 ? "1 day" : streak.ToString(CultureInfo.InvariantCulture) + " days");
    }

    public override void Back()
    {
        base.Back();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    /// <summary>Distinct levels cleared: each pack counts at most its own levels, whatever its stored count says.</summary>
    public static long ClearedLevels()
    {
        long total = 0;
        foreach (var cell in Home.ItemList)
        {
            var pack = cell.PackageDefinition;
            total += Math.Clamp(pack.GetClearCount(), 0, pack.GetTotalLevelCount());
        }

        return total;
    }

    /// <summary>Hours and minutes, or minutes and seconds under an hour.</summary>
    public static string FormatPlayTime(long milliseconds)
    {
        var seconds = milliseconds / 1000;
        var hours = seconds / 3600;
        return hours > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0} h {1:00} min", hours, seconds / 60 % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0} min {1:00} s", seconds / 60, seconds % 60);
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    private IEnumerator IEEnter()
    {
        yield return GAnimationUtility.Popup.Show(this, 0.3f, 1.1f);
    }

    private IEnumerator IEHide()
    {
        yield return GAnimationUtility.Popup.Hide(this, 0.3f, 0.9f);
    }
}
