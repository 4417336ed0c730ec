/*
 * Builds the whole UI tree of one pack cell and wires it to a HomeCellItem, which drives it
 * afterwards. Build creates the root panel, copies the pack's data onto the item, adds the parts
 * common to all states (picture, progress strip, name, highlight) and then stacks five full-size
 * layers over them. Each layer comes from a look method that returns its CanvasGroup, with labels
 * and sliders handed back through out parameters, and Build stores them on the item. Nothing here
 * picks the visible layer: HomeCellItem.Refresh does that by switching the groups, so a built cell
 * needs a Refresh before its state is right.
 */
using Kestrune;
using StateGame;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateHome;

/// <summary>
/// Builds one pack cell: the picture and name, the five looks (open, open VIP, locked by
/// stars with its coin price, locked VIP, complete) and the highlight frame.
/// </summary>
public static class HomeCellBuilder
{
    /// <summary>
    /// Shared by the picture frame and the lock veil, so that the veil covers the frame exactly.
    /// </summary>
    private const float PictureSize = 264f;
    /// <summary>
    /// The picture frame ends at 24 + 264 = 288, so text starts 48 clear of it. Changing
    /// PictureSize means moving this too.
    /// </summary>
    private const float TextLeft = 336f;

    /// <summary>The cell of pack <paramref name="index"/>, hanging from the top of its grid slot.</summary>
    public static HomeCellItem Build(RectTransform slot, PackCell pack, int index)
    {
        // Anchor and pivot are both top centre: HomeListLayout sets the cell's LocalScale in
        // landscape, and scaling about this pivot keeps the cell hanging from the slot's top edge.
        var element = LookBuilder.Panel(slot, pack.Asset, HomeScene.CellWidth, HomeScene.CellHeight)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f);
        // Added before the looks are built, because each look hooks its click to a method of this
        // item.
        var cell = element.Entity.AddComponent<HomeCellItem>();
        var rect = element.Rect;
        cell.PackageIndex = index;
        // A pack of a type other than TypeVip is treated as a star pack.
        cell.Type = pack.Type == PackCell.TypeVip ? HomeCellItem.eType.Vip : HomeCellItem.eType.Star;
        // HomeCellItem.Start writes Star into the TextStar label, so a later change to Star has to
        // land before Start runs to be seen there.
        cell.Star = pack.Star;
        cell.Coin = pack.Coin;
        cell.Name = pack.Name;
        cell.PackageDefinition = pack.Package;

        // Negative insets push the frame 18 beyond the cell on each side. It starts at alpha 0,
        // and SetHighlight later changes only the alpha, so it must not take taps itself.
        var highlight = UiBuilder.Image(rect, "Highlight", HomeLook.Ui("frame_highlight"), ImageType.Sliced).Color(Look.Primary)
            .Stretch(-18f, -18f, -18f, -18f).RaycastTarget(false).Group(0f, false, false);

        var frame = UiBuilder.Image(rect, "PictureFrame", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Secondary)
            .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(PictureSize, PictureSize).Pos(24f, 0f).RaycastTarget(false);
        // Inset by 12 on each side, the picture is 264 - 24 = 240 wide, leaving the frame's colour
        // as a border.
        var picture = UiBuilder.Image(frame.Rect, "Thumbnail", GameEngine.Current.Resources.Load<Sprite>(pack.Thumbnail))
            .Stretch(12f, 12f, 12f, 12f).RaycastTarget(false);
        // Stretched across the frame with a width of -24, the strip is 240 wide and sits 12 above
        // the frame's foot, flush with the picture's edges.
        var inProgress = UiBuilder.Image(frame.Rect, "InProgress", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive)
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-24f, 60f).Pos(0f, 12f).RaycastTarget(false);
        var inProgressText = LookBuilder.Text(inProgress.Rect, "Text", GText.Get("home.pack.in_progress"), Look.CaptionSize, Look.TextOnPrimary, bold: true).Fit(22f)
            .Wrap(false).Stretch(12f, 0f, 12f, 0f);
        // Stays hidden until a Refresh finds kept puzzles in the pack.
        inProgress.Entity.SetActive(false);
        // Hangs on the cell, not on a look, so one heading serves all five states. It shows the
        // title in the player's language, while cell.Name keeps the content name for logs and
        // events.
        LookBuilder.Heading(rect, "Name", PackTitle.Of(pack.Package.Id, pack.Name)).Wrap(false).Fit(38f).Anchor(0f, 1f, 1f, 1f).Pivot(0f, 1f).Inset(TextLeft, -120f, 48f, 36f)
            .Align(HorizontalAlignment.Left);

        cell.Thumbnail = picture.Get<Image>();
        cell.InProgress = inProgress.Entity;
        cell.InProgressText = inProgressText.Get<Label>();
        cell.Highlight = highlight.Get<CanvasGroup>();
        // The two open looks have their own label and slider, since Refresh writes the clear count
        // only to the pair matching the cell's type.
        cell.Normal = OpenLook(rect, "Normal", Look.Primary, Look.PrimaryShadow, cell, out var progress, out var slider);
        cell.Progress = progress;
        cell.Slider = slider;
        cell.NormalVip = OpenLook(rect, "NormalVip", Look.Vip, Look.Vip.WithAlpha(0.7f), cell, out var progressVip, out var sliderVip);
        HomeLook.Icon(cell.NormalVip.Entity.Transform, "Crown", "vip_crown", 84f).Anchor(0f, 1f).Pos(66f, -54f).Rotate(-18f);
        cell.ProgressNormalVip = progressVip;
        cell.SliderNormalVip = sliderVip;
        cell.LockByStar = StarLockLook(rect, cell, out var textStar, out var textCoin);
        cell.TextStar = textStar;
        cell.TextCoin = textCoin;
        // The locked VIP look also shows progress: Refresh fills this pair while the pack is
        // locked.
        cell.LockByVip = VipLockLook(rect, cell, out var progressLocked, out var sliderLocked);
        cell.ProgressVip = progressLocked;
        cell.SliderVip = sliderLocked;
        cell.Complete = CompleteLook(rect, cell);
        // The highlight was created first, beneath everything added since; moving it last draws it
        // over the looks.
        highlight.Rect.SetAsLastSibling();
        return cell;
    }

    /// <summary>
    /// One state's layer: a transparent image over the whole cell that catches the tap, with the
    /// group Refresh toggles. All five overlap, so hidden ones must stop blocking raycasts, or the
    /// topmost would swallow taps meant for the one shown.
    /// </summary>
    private static UiElement Look_(RectTransform cell, string name, Action onClick)
    {
        var look = UiBuilder.Image(cell, name, LookArt.White).Color(Color.Clear).Stretch().Group();
        look.Entity.AddComponent<GButton>().OnClick.AddListener(onClick);
        return look;
    }

    /// <summary>
    /// Serves star and VIP packs alike, differing only in name and colours; a tap on either goes to
    /// OnClickNormal.
    /// </summary>
    private static CanvasGroup OpenLook(RectTransform cell, string name, Color face, Color shadow, HomeCellItem item, out Label progress, out Slider slider)
    {
        var look = Look_(cell, name, item.OnClickNormal);
        // The bar and its "12/25" end a grid step before the play button, so the text never runs under it.
        var bar = HomeLook.Bar(look.Rect, "Slider", 264f, 44f, face).Anchor(0f, 0f).Pivot(0f, 0.5f).Pos(TextLeft, 96f);
        // "0/0" stands only until SetProgress writes the real counts. The label starts 288 after
        // the bar's left edge: 264 of bar plus a gap of 24.
        progress = LookBuilder.Text(look.Rect, "Progress", "0/0", Look.BodySize, Look.Text, bold: true)
            .Anchor(0f, 0f).Pivot(0f, 0.5f).Size(168f, 60f).Pos(TextLeft + 288f, 96f).Align(HorizontalAlignment.Left).Get<Label>();
        // The caption may run as far as the play button, a grid step clear of it.
        LookBuilder.Caption(look.Rect, "Hint", GText.Get("home.pack.levels_cleared")).Wrap(false).Fit(24f).Anchor(0f, 0f).Pivot(0f, 0.5f).Size(444f, 48f).Pos(TextLeft, 160f)
            .Align(HorizontalAlignment.Left);
        // Only a picture of a button: with raycasts off, the tap falls through to the look, so the
        // whole cell plays the pack.
        var play = UiBuilder.Image(look.Rect, "Play", LookArt.ButtonSprite, ImageType.Sliced).Color(face)
            .Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(132f, 132f).Pos(-36f, -24f).Shadow(shadow, 0f, -8f).RaycastTarget(false);
        HomeLook.Icon(play.Rect, "Icon", "icon_play", 84f).Anchor(0.5f, 0.5f).Pos(6f, 0f);
        slider = bar.Get<Slider>();
        return look.Get<CanvasGroup>();
    }

    private static CanvasGroup StarLockLook(RectTransform cell, HomeCellItem item, out Label textStar, out Label textCoin)
    {
        var look = Look_(cell, "LockByStar", item.OnClickLockByStar);
        // The veil belongs to this look's group, so it vanishes with the look once the pack opens.
        LockCover(look.Rect, "lock");
        HomeLook.Icon(look.Rect, "Star", "star", 72f).Anchor(0f, 0f).Pivot(0f, 0.5f).Pos(TextLeft, 120f);
        // The "0" is replaced in HomeCellItem.Start, whereas the coin price below is written by
        // SetCoin.
        textStar = LookBuilder.Text(look.Rect, "TextStar", "0", Look.CounterSize, Look.Text, bold: true)
            .Anchor(0f, 0f).Pivot(0f, 0.5f).Size(144f, 72f).Pos(TextLeft + 84f, 120f).Align(HorizontalAlignment.Left).Get<Label>();
        LookBuilder.Caption(look.Rect, "Needed", GText.Get("home.pack.stars_to_open")).Wrap(false).Fit(22f).Anchor(0f, 0f).Pivot(0f, 0.5f).Size(324f, 48f).Pos(TextLeft, 60f)
            .Align(HorizontalAlignment.Left);
        var buy = UiBuilder.Image(look.Rect, "Buy", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Warning)
            .Anchor(1f, 0f).Pivot(1f, 0f).Size(264f, 120f).Pos(-36f, 48f).Shadow(Look.PrimaryShadow, 0f, -8f).RaycastTarget(false);
        HomeLook.Icon(buy.Rect, "Coin", "coin", 72f).Anchor(0f, 0.5f).Pos(60f, 0f);
        // A price with its group separator ("2,250", "2 250") shrinks a little rather than leave the button.
        textCoin = LookBuilder.Text(buy.Rect, "TextCoin", "0", Look.CounterSize, Look.TextOnPrimary, bold: true).Wrap(false).Fit(36f)
            .Stretch(108f, 0f, 24f, 0f).Align(HorizontalAlignment.Left).Get<Label>();
        return look.Get<CanvasGroup>();
    }

    private static CanvasGroup VipLockLook(RectTransform cell, HomeCellItem item, out Label progress, out Slider slider)
    {
        var look = Look_(cell, "LockByVip", item.OnClickLockByVip);
        LockCover(look.Rect, "vip_crown");
        // Shorter than the open look's bar, at 192, so its label starts at 192 + 24 = 216 from the
        // same left edge.
        var bar = HomeLook.Bar(look.Rect, "SliderVip", 192f, 44f, Look.Vip).Anchor(0f, 0f).Pivot(0f, 0.5f).Pos(TextLeft, 96f);
        progress = LookBuilder.Text(look.Rect, "ProgressVip", "0/0", Look.BodySize, Look.Text, bold: true)
            .Anchor(0f, 0f).Pivot(0f, 0.5f).Size(168f, 60f).Pos(TextLeft + 216f, 96f).Align(HorizontalAlignment.Left).Get<Label>();
        LookBuilder.Caption(look.Rect, "Vip", GText.Get("home.pack.vip_world")).Wrap(false).Fit(24f).Anchor(0f, 0f).Pivot(0f, 0.5f).Size(300f, 48f).Pos(TextLeft, 160f)
            .Align(HorizontalAlignment.Left).Color(Look.Vip);
        var pill = UiBuilder.Image(look.Rect, "Try", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Vip)
            .Anchor(1f, 0f).Pivot(1f, 0f).Size(204f, 120f).Pos(-36f, 48f).Shadow(Look.Vip.WithAlpha(0.6f), 0f, -8f).RaycastTarget(false);
        HomeLook.Icon(pill.Rect, "Video", "icon_video", 72f).Anchor(0f, 0.5f).Pos(60f, 0f);
        HomeLook.Icon(pill.Rect, "Play", "icon_play", 60f).Anchor(1f, 0.5f).Pos(-56f, 0f);
        slider = bar.Get<Slider>();
        return look.Get<CanvasGroup>();
    }

    /// <summary>
    /// Hands back no label or slider, as nothing in it changes after building. A tap still goes to
    /// OnClickNormal, as on an open pack.
    /// </summary>
    private static CanvasGroup CompleteLook(RectTransform cell, HomeCellItem item)
    {
        var look = Look_(cell, "Complete", item.OnClickNormal);
        var bar = HomeLook.Bar(look.Rect, "Full", 360f, 44f, Look.Positive).Anchor(0f, 0f).Pivot(0f, 0.5f).Pos(TextLeft, 96f);
        // Set once here; Refresh writes progress only to the other looks' sliders.
        bar.Get<Slider>().SetValueWithoutNotify(1f);
        LookBuilder.Text(look.Rect, "Done", GText.Get("home.pack.completed"), Look.BodySize, Look.Positive, bold: true).Wrap(false).Fit(Look.CaptionSize)
            .Anchor(0f, 0f).Pivot(0f, 0.5f).Size(360f, 60f).Pos(TextLeft, 164f).Align(HorizontalAlignment.Left);
        var badge = UiBuilder.Image(look.Rect, "Check", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive)
            .Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(132f, 132f).Pos(-36f, -24f).RaycastTarget(false);
        HomeLook.Icon(badge.Rect, "Icon", "icon_check", 84f).Anchor(0.5f, 0.5f);
        return look.Get<CanvasGroup>();
    }

    // A dimmed veil over the picture with the lock's mark on it.
    private static void LockCover(RectTransform look, string mark)
    {
        // Repeats the picture frame's anchor, pivot, size and offset; move one and the other must
        // follow. It draws over the picture because the looks are added after the frame.
        var veil = UiBuilder.Image(look, "Veil", LookArt.ButtonSprite, ImageType.Sliced).Color(Tangloom.Engine.Rendering.Color.FromHex(0x2A1730, 0.45f))
            .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(PictureSize, PictureSize).Pos(24f, 0f).RaycastTarget(false);
        HomeLook.Icon(veil.Rect, "Mark", mark, 132f).Anchor(0.5f, 0.5f);
    }
}
