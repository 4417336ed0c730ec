using System.Collections;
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
        SetText(TextLevels, GText.Number(ClearedLevels()));
        SetText(TextPlayTime, Durations.Total(PlayerRecords.TotalPlayMilliseconds));
        SetText(TextHints, GText.Number(PlayerRecords.HintsUsed));
        SetText(TextStreak, GText.Plural("stats.days", PlayerRecords.StreakAsOf(GClock.LocalNow)));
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
