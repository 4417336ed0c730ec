/*
 * Registers a builder for the picture popup's scene; when that runs, it creates the element tree
 * and hands the controls to a Pictures state, which refreshes them on entry and whenever the
 * library changes. No rows are made while building: BuildRow is passed to PictureListView, which
 * calls it during layout until the view is covered and then rebinds those rows.
 */
using Kestrune;
using StateHome;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;

namespace StatePictures;

/// <summary>Builds the picture list popup: a summary, the scrolling rows, the empty state, a message line and "Open folder".</summary>
public static class PicturesScene
{
    /// <summary>
    /// The distance from one row's top to the next, not the drawn height: BuildRow draws 216 - 24 =
    /// 192, which leaves a gap of 24.
    /// </summary>
    public const float RowHeight = 216f;
    private const float PanelWidth = 984f;
    private const float ThumbSize = 180f;

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PICTURES, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<Pictures>(GameDefine.SCENE_NAME_PICTURES, out var canvas);
        state.Show = Resources.Load<AudioClip>(GameDefine.AUDIO_POPUP_SHOW_PATH);
        var panel = LookPopup.Panel(canvas, PanelWidth, 1632f, GText.Get("pictures.title"));
        LookPopup.CloseButton(panel);

        var summary = LookBuilder.Caption(panel.Rect, "Summary", "").Wrap(false).Fit(24f).Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 60f).Pos(0f, -168f);
        // The insets clear the neighbours: the summary ends 168 + 60 = 228 below the panel's top
        // (252 here), and the message reaches 216 + 108 = 324 above its bottom (336 here).
        var list = UiBuilder.ScrollView(panel.Rect, "List", out _).Stretch(36f, 336f, 36f, 252f);
        var view = list.Get<ScrollView>();
        view.Inertia = true;
        var listView = list.Entity.AddComponent<PictureListView>();
        // The list's layout returns early while the scroll view or the template is null, so both
        // must be set for rows to appear.
        listView.ScrollView = view;
        listView.RowHeight = RowHeight;
        listView.RowTemplate = BuildRow;

        // Takes the same vertical space as the list; Pictures.Refresh shows one or the other,
        // depending on whether the count is zero.
        var empty = UiBuilder.Node(panel.Rect, "Empty").Stretch(72f, 336f, 72f, 252f);
        LookBuilder.Body(empty.Rect, "Text", GText.Get("pictures.empty")).Fit(Look.CaptionSize).Anchor(0f, 0.5f, 1f, 0.5f).Pivot(0.5f, 0.5f).Size(0f, 360f).Pos(0f, 96f);

        var message = LookBuilder.Caption(panel.Rect, "Message", GText.Get("pictures.formats")).Wrap(true, 1.1f).Fit(24f)
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-144f, 108f).Pos(0f, 216f);
        var open = HomeLook.Fit(LookBuilder.SecondaryButton(panel.Rect, "ButtonOpenFolder", GText.Get("pictures.open_folder"), null, 600f), 28f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);

        state.ListView = listView;
        state.EmptyState = empty.Entity;
        state.Summary = summary.Get<Label>();
        state.Message = message.Get<Label>();
        // Pictures.InitializeView adds the click listener through this property and skips a null,
        // so it must be set before that runs.
        state.ButtonOpenFolder = open.Entity.GetComponent<GButton>();
    }

    /// <summary>
    /// Anchor and pivot are both at the top because the list places a row at -index * RowHeight:
    /// row 3 has its top 648 below the content's top.
    /// </summary>
    private static PictureRow BuildRow(RectTransform content)
    {
        var row = UiBuilder.Image(content, "Row", LookArt.ButtonSprite, ImageType.Sliced).Color(LookPopup.Row)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-24f, RowHeight - 24f);
        var item = row.Entity.AddComponent<PictureRow>();
        var thumb = UiBuilder.Image(row.Rect, "Thumbnail", null).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(ThumbSize - 24f, ThumbSize - 24f).Pos(18f, 0f)
            .RaycastTarget(false);
        // The left inset of 192 clears the thumbnail, which ends at 18 + 156 = 174; the right
        // inset of 348 clears the play button, which reaches 156 + 156 = 312.
        var name = LookPopup.RowText(row.Rect, "Name", "", Look.BodySize, Look.Text, ThumbSize + 12f, 348f, 30f, bold: true);
        PicturePopup.NameLabel(name);
        var progress = LookPopup.RowText(row.Rect, "Progress", "", Look.CaptionSize, Look.TextMuted, ThumbSize + 12f, 348f, -36f).Wrap(false).Fit(24f);
        var play = HomeLook.Fit(LookBuilder.PrimaryButton(row.Rect, "ButtonPlay", GText.Get("pictures.row.play"), null, 156f), 26f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-156f, 0f);
        var remove = LookBuilder.IconButton<GButton>(row.Rect, "ButtonRemove", LookPopup.Icon("Sprites/UI/icon_close"), Look.Secondary, Look.SecondaryShadow)
            .Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-18f, 0f);
        item.Thumbnail = thumb.Get<Image>();
        item.PictureName = name.Get<Label>();
        item.Progress = progress.Get<Label>();
        item.ButtonPlay = play.Entity.GetComponent<GButton>();
        item.ButtonRemove = remove.Entity.GetComponent<GButton>();
        // Comes after the assignments above, so the row is wired with its controls in place.
        item.Wire();
        return item;
    }
}
