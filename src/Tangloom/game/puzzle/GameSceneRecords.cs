using Kestrune;
using StateHome;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateGame;

/// <summary>The level-clear panel's records: this run's time and moves beside the best, and the "New best" mark.</summary>
public static class GameSceneRecords
{
    /// <summary>The height the records take in the panel, between the coin progress and the buttons.</summary>
    public const float Height = 192f;

    public static void Build(RectTransform panel, float top, Game game)
    {
        var group = UiBuilder.Node(panel, "RecordGroup").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, Height).Pos(0f, -top).Group(0f, false, false);
        var time = LookBuilder.Text(group.Rect, "TextRecordTime", string.Empty, Look.BodySize, Look.Text, bold: true)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 64f).Align(HorizontalAlignment.Left);
        var moves = LookBuilder.Text(group.Rect, "TextRecordMoves", string.Empty, Look.BodySize, Look.Text, bold: true)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 64f).Pos(0f, -72f).Align(HorizontalAlignment.Left);
        var mark = UiBuilder.Image(group.Rect, "NewBest", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive)
            .Anchor(1f, 1f).Pivot(1f, 1f).Size(264f, 120f).Pos(0f, -4f).RaycastTarget(false);
        LookBuilder.Text(mark.Rect, "Text", "New best", Look.BodySize, Look.TextOnPrimary, bold: true).Stretch();
        mark.Entity.SetActive(false);
        group.Entity.SetActive(false);
        game.RecordGroup = group.Get<CanvasGroup>();
        game.TextRecordTime = time.Get<Label>();
        game.TextRecordMoves = moves.Get<Label>();
        game.NewBestMark = mark.Entity;
    }
}
