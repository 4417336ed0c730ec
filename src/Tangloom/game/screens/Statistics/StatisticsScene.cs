using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateStatistics;

/// <summary>Builds the statistics popup: a panel of four rows, each a name and its value, and the close button.</summary>
public static class StatisticsScene
{
    private const float RowHeight = 144f;

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_STATISTICS, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<Statistics>(GameDefine.SCENE_NAME_STATISTICS, out var canvas);
        var panel = LookPopup.Panel(canvas, 888f, 912f, GText.Get("stats.title"));
        LookPopup.CloseButton(panel);
        state.TextLevels = Row(panel, "Levels", GText.Get("stats.levels"), 0);
        state.TextPlayTime = Row(panel, "PlayTime", GText.Get("stats.play_time"), 1);
        state.TextHints = Row(panel, "Hints", GText.Get("stats.hints"), 2);
        state.TextStreak = Row(panel, "Streak", GText.Get("stats.streak"), 3);
    }

    private static Label Row(UiElement panel, string name, string text, int index)
    {
        var row = LookPopup.RowAt(panel, "Row" + name, 216f + (index * (RowHeight + Look.Grid)), RowHeight, LookPopup.Row).RaycastTarget(false);
        LookPopup.RowText(row.Rect, "Label", text, Look.BodySize, Look.TextMuted, 40f, 320f).Wrap(false).Fit(NameAndValueSmallest);
        var value = LookPopup.RowText(row.Rect, "Value", string.Empty, Look.BodySize, Look.Text, 440f, 40f, bold: true).Align(HorizontalAlignment.Right)
            .Wrap(false).Fit(NameAndValueSmallest);
        return value.Get<Label>()!;
    }

    /// <summary>Names and values differ in length by language: they shrink to this to fit their part of the row, then end in "…".</summary>
    private const float NameAndValueSmallest = Look.CaptionSize * 0.8f;
}
