using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>
/// Builds the box lid of the game screen: its button after Retry in the top bar, and the lid
/// itself (a soft dim, and the picture on a rounded panel) under every other part of the canvas,
/// over the board.
/// </summary>
public static class PicturePreviewScene
{
    /// <summary>The button's left edge: after Home and Retry, a grid step apart.</summary>
    public const float ButtonX = Look.Margin + (2f * (Look.ButtonHeight + Look.Grid));

    public static void Build(Entity root, RectTransform canvas, Game game)
    {
        var preview = root.AddComponent<PicturePreview>();
        preview.Game = game;
        game.Preview = preview;

        var lid = UiBuilder.Node(canvas, "Preview").Stretch().Pivot(0.5f, 0.5f).Group(0f, false, false);
        lid.Rect.SetAsFirstSibling();
        UiBuilder.Panel(lid.Rect, "Dim").Stretch(-600f, -600f, -600f, -600f).Color(Look.Shield.WithAlpha(0.45f));
        var panel = LookBuilder.Panel(lid.Rect, "Lid", 0f, 0f).Anchor(0.5f, 0.5f).Pivot(0.5f, 0.5f);
        var picture = UiBuilder.Image(panel.Rect, "Picture", null).Stretch(PicturePreview.Border, PicturePreview.Border, PicturePreview.Border, PicturePreview.Border)
            .RaycastTarget(false);
        preview.Group = lid.Entity.GetComponent<CanvasGroup>();
        preview.Lid = panel.Rect;
        preview.Picture = picture.Entity.GetComponent<Image>();
        lid.Entity.SetActive(false);

        if (canvas.Find("GameGroup") is not RectTransform bar)
        {
            return;
        }

        var button = LookBuilder.Button<PicturePreviewButton>(bar, "ButtonPreview", string.Empty, null, Look.ButtonHeight, Look.Secondary, Look.SecondaryShadow, Look.Text)
            .Anchor(0f, 1f).Pivot(0f, 1f).Pos(ButtonX, -Look.Margin);
        HomeLook.Icon(button.Rect, "Icon", "icon_picture", 88f).Anchor(0.5f, 0.5f).Color(Look.Text);
        button.Entity.GetComponent<PicturePreviewButton>()!.Preview = preview;
        preview.Button = button.Rect;
        preview.Title = game.TextLevel;
        if (game.TextLevel?.Entity.Transform is RectTransform title)
        {
            preview.TitleWidth = title.SizeDelta.X;
            preview.TitleOffset = title.AnchoredPosition.X;
        }

        button.Entity.SetActive(false);
    }
}
