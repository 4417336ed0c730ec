/*
 * Registers and builds the popup that offers a locked pack's level, then passes the picture and
 * both buttons to a PlayVipPackage state. That state adds the listeners in InitializeView and
 * picks the picture in Enter, so what is built here has neither. A reward from the video button,
 * or a success reported by the VIP popup, ends in the state's Close(true).
 */
using Kestrune;
using StateDailyReward;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StatePlayVipPackage;

/// <summary>Builds the VIP pack popup: the pack's picture, the play-once-by-video button and the VIP pass offer.</summary>
public static class PlayVipPackageScene
{
    private static readonly Color VipShadow = Color.FromHex(0x6E45A8);

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<PlayVipPackage>(GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE, out var canvas);
        var panel = LookPopup.Panel(canvas, 888f, 1320f, GText.Get("offers.vip_package.title"));
        LookPopup.CloseButton(panel);

        // The picture inside is inset by 18 on each side, so 456 - 36 = 420 is left for it and the
        // frame's colour shows as a border.
        var frame = UiBuilder.Image(panel.Rect, "Frame", LookArt.PanelSprite, ImageType.Sliced).Color(Look.Vip)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(456f, 456f).Pos(0f, -192f).Shadow(VipShadow, 0f, -10f, 16f);
        var image = UiBuilder.Image(frame.Rect, "ImageThumbnail", null).Stretch(18f, 18f, 18f, 18f).RaycastTarget(false).Get<Image>();
        var crown = UiBuilder.Image(frame.Rect, "Crown", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Vip)
            .Anchor(1f, 1f).Pos(-24f, -24f).Size(120f, 120f).RaycastTarget(false);
        LookPopup.IconImage(crown.Rect, "Icon", GameDefine.SPRITE_VIP_CROWN, 88f, Color.White);

        // The frame ends 192 + 456 = 648 below the panel's top, so starting at 684 leaves a gap of
        // 36.
        PopupParts.Wrapped(LookBuilder.Text(panel.Rect, "Text", GText.Get("offers.vip_package.text"), Look.BodySize, Look.Text).Wrap(true, 1.15f)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 160f).Pos(0f, -684f), 26f);

        var play = LookBuilder.Button<GButtonReward>(panel.Rect, "ButtonPlayByVideo", GText.Get("offers.vip_package.play_once"), null, 600f, Look.Positive, Color.FromHex(0x3F9A5E), Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 240f);
        // The left inset keeps the label off the icon placed at 84; the equal right inset keeps
        // the label's area centred on the button.
        PopupParts.ButtonLabel(play, left: 140f, right: 140f);
        UiBuilder.Image(play.Rect, "Video", Resources.Load<Sprite>(GameDefine.SPRITE_ICON_VIDEO)).Anchor(0f, 0.5f).Pos(84f, 0f).Size(80f, 80f).RaycastTarget(false);
        // The button was created with this component type, hence the null-forgiving lookup; a null
        // would throw on the next line.
        var video = play.Entity.GetComponent<GButtonReward>()!;
        video.Reward.Reason = GameDefine.ADS_REASON_PLAY_VIP_PACKAGE;

        var vip = LookBuilder.Button(panel.Rect, "ButtonVip", GText.Get("offers.vip_package.vip"), null, 600f, Look.Vip, VipShadow, Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 64f);
        PopupParts.ButtonLabel(vip, left: 140f, right: 140f);
        LookPopup.IconImage(vip.Rect, "Crown", GameDefine.SPRITE_VIP_CROWN, 80f, Color.White).Anchor(0f, 0.5f).Pos(84f, 0f);

        state.ImageThumbnail = image;
        state.ButtonPlayByVideo = video;
        state.ButtonVip = vip.Entity.GetComponent<GButton>();
    }
}
