/*
 * Assembles the cell's element tree once and hands its changing parts to a MyPicturesCell, which
 * does the later updating. Filled and Empty are two layers in the same space, and the cell's
 * Refresh shows one of them according to the picture count. Importing is a sibling of both, so its
 * progress can appear over either. Build wires the taps to the cell's own methods and returns the
 * cell for the home list to place.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateHome;

/// <summary>Builds the "My pictures" cell: title, a row of thumbnails with the count, or the empty state with "Open folder"; over either, the progress of pictures coming in.</summary>
public static class MyPicturesCellBuilder
{
    public const int ThumbnailCount = 4;
    private const float ThumbSize = 168f;

    /// <summary>The cell, hanging from the top of the grid slot given (see the home list for which).</summary>
    public static MyPicturesCell Build(RectTransform slot)
    {
        var element = LookBuilder.Panel(slot, "MyPictures", HomeScene.CellWidth, HomeScene.CellHeight)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f);
        var cell = element.Entity.AddComponent<MyPicturesCell>();
        var rect = element.Rect;
        // A fully transparent image catches taps across the whole cell. It is created before the
        // other content, so the "Open folder" button lies above it and gets its own taps.
        var tap = UiBuilder.Image(rect, "Tap", LookArt.White).Color(Tangloom.Engine.Rendering.Color.Clear).Stretch();
        tap.Entity.AddComponent<GButton>().OnClick.AddListener(cell.OnClick);
        LookBuilder.Heading(rect, "Title", GText.Get("pictures.title")).Wrap(false).Fit(Look.BodySize).Anchor(0f, 1f, 1f, 1f).Pivot(0f, 1f).Inset(48f, -108f, 48f, 24f)
            .Align(HorizontalAlignment.Left);

        var filled = UiBuilder.Node(rect, "Filled").Stretch();
        var thumbs = new Image[ThumbnailCount];
        for (var i = 0; i < thumbs.Length; i++)
        {
            // Four frames with 24 between them span 48 to 792 of the 984 width; the play button
            // starts at 816, leaving another 24.
            var frame = UiBuilder.Image(filled.Rect, "Frame" + i, LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Secondary)
                .Anchor(0f, 0f).Pivot(0f, 0f).Size(ThumbSize, ThumbSize).Pos(48f + (i * (ThumbSize + 24f)), 36f).RaycastTarget(false);
            // The thumbnail must stay a direct child of its frame, because Refresh hides an unused
            // place by switching off the thumbnail's parent.
            thumbs[i] = UiBuilder.Image(frame.Rect, "Thumbnail", null).Stretch(8f, 8f, 8f, 8f).RaycastTarget(false).Get<Image>();
        }

        var summary = LookBuilder.Caption(filled.Rect, "Summary", "").Wrap(true, 1f).Fit(22f).Anchor(1f, 1f).Pivot(1f, 1f).Size(420f, 60f).Pos(-48f, -40f)
            .Align(HorizontalAlignment.Right);
        var more = UiBuilder.Image(filled.Rect, "More", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Primary)
            .Anchor(1f, 0f).Pivot(1f, 0f).Size(132f, 132f).Pos(-36f, 54f).Shadow(Look.PrimaryShadow, 0f, -8f).RaycastTarget(false);
        HomeLook.Icon(more.Rect, "Icon", "icon_play", 84f).Anchor(0.5f, 0.5f).Pos(6f, 0f);

        var empty = UiBuilder.Node(rect, "Empty").Stretch();
        LookBuilder.Caption(empty.Rect, "Text", GText.Get("pictures.empty")).Wrap(true, 1.1f).Fit(24f).Align(HorizontalAlignment.Left)
            .Anchor(0f, 0f).Pivot(0f, 0f).Size(540f, 168f).Pos(48f, 30f);
        var open = HomeLook.Fit(LookBuilder.SecondaryButton(empty.Rect, "ButtonOpenFolder", GText.Get("pictures.open_folder"), cell.OnButtonOpenFolder, 336f), 28f)
            .Anchor(1f, 0f).Pivot(1f, 0f).Pos(-36f, 48f);
        open.Rect.SetAsLastSibling();

        // Shares the top right corner with the summary, which ShowImports hides while pictures
        // come in.
        var importing = UiBuilder.Node(rect, "Importing").Anchor(1f, 1f).Pivot(1f, 1f).Size(360f, 96f).Pos(-48f, -28f);
        var progress = LookBuilder.Caption(importing.Rect, "Text", "").Anchor(0f, 1f, 1f, 1f).Pivot(1f, 1f).Size(0f, 60f).Pos(0f, -12f)
            .Align(HorizontalAlignment.Right);
        var track = UiBuilder.Image(importing.Rect, "Track", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Secondary)
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 16f).Pos(0f, 0f).RaycastTarget(false);
        // ShowImports moves only the right anchor, to done / total: 5 of 20 puts it at 0.25, or 90
        // of the track's 360 units.
        var fill = UiBuilder.Image(track.Rect, "Fill", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Primary)
            .Anchor(0f, 0f, 0f, 1f).Pivot(0f, 0.5f).RaycastTarget(false);
        importing.Entity.SetActive(false);

        cell.Thumbnails = thumbs;
        cell.Summary = summary.Get<Label>();
        cell.Filled = filled.Entity;
        cell.Empty = empty.Entity;
        cell.Importing = importing.Entity;
        cell.ImportText = progress.Get<Label>();
        cell.ImportFill = fill.Rect;
        return cell;
    }
}
