using Kestrune;
using StateHome;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateGame;

/// <summary>
/// The level-clear panel's records: this run's time and moves beside the best, and the "New
/// best" mark at their right. The two lines end a grid step before the mark and shrink a little
/// when a long time needs it. An own picture's panel has no coin progress: its records take the
/// progress's place and the panel is that much shorter, so no hole is left.
/// </summary>
public static class GameSceneRecords
{
    /// <summary>The height the records take in the panel, between the coin progress and the buttons.</summary>
    public const float Height = 192f;

    /// <summary>The top of the records below the panel's top, on a level's panel and on an own picture's.</summary>
    public const float LevelTop = 504f;
    public const float PictureTop = 336f;

    private const float MarkWidth = 264f;

    public static void Build(RectTransform panel, Game game)
    {
        var group = UiBuilder.Node(panel, "RecordGroup").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, Height).Pos(0f, -LevelTop).Group(0f, false, false);
        var time = Line(group.Rect, "TextRecordTime", 0f);
        var moves = Line(group.Rect, "TextRecordMoves", -72f);
        var mark = UiBuilder.Image(group.Rect, "NewBest", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive)
            .Anchor(1f, 1f).Pivot(1f, 1f).Size(MarkWidth, 120f).Pos(0f, -8f).RaycastTarget(false);
        LookBuilder.Text(mark.Rect, "Text", GText.Get("records.clear.new_best"), Look.BodySize, Look.TextOnPrimary, bold: true).Stretch(12f, 0f, 12f, 0f)
            .Wrap(true, 0.95f).With<Label>(l =>
            {
                l.MinFontSize = Look.CaptionSize * 0.7f;
                l.Ellipsis = true;
            });
        mark.Entity.SetActive(false);
        group.Entity.SetActive(false);
        game.RecordGroup = group.Get<CanvasGroup>();
        game.TextRecordTime = time.Get<Label>();
        game.TextRecordMoves = moves.Get<Label>();
        game.NewBestMark = mark.Entity;
    }

    /// <summary>Lays the panel out for a level's clear or an own picture's (the screen plays both kinds).</summary>
    public static void Arrange(Game game, bool picture)
    {
        if (game.FinishGroup?.Entity.Transform is RectTransform panel)
        {
            panel.SizeDelta = panel.SizeDelta with { Y = GameSceneUi.PanelHeight - (picture ? LevelTop - PictureTop : 0f) };
        }

        if (game.RecordGroup?.Entity.Transform is RectTransform records)
        {
            records.AnchoredPosition = records.AnchoredPosition with { Y = -(picture ? PictureTop : LevelTop) };
        }
    }

    private static UiElement Line(RectTransform group, string name, float y)
        => LookBuilder.Text(group, name, string.Empty, Look.BodySize, Look.Text, bold: true)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0f, 1f).Size(-(MarkWidth + Look.Grid), 64f).Pos(0f, y).Align(HorizontalAlignment.Left)
            .Wrap(false).With<Label>(l =>
            {
                l.MinFontSize = Look.CaptionSize * 0.8f;
                l.Ellipsis = true;
            });
}
