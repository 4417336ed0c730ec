/*
 * Registers and builds the popup that presents an opened pack. Build stacks the framed picture and
 * the text from the panel's top, and places the two buttons from its bottom. It then gives these
 * parts to the PackageUnlock state, whose Enter fills in the picture and text and whose
 * InitializeView adds the button handlers.
 */
using Kestrune;
using StateDailyReward;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StatePackageUnlock;

/// <summary>Builds the pack-opened popup: the pack's picture in a frame, the announcement, play and later.</summary>
public static class PackageUnlockScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PACKAGE_UNLOCK, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<PackageUnlock>(GameDefine.SCENE_NAME_PACKAGE_UNLOCK, out var canvas);
        var panel = LookPopup.Panel(canvas, 888f, 1320f, GText.Get("offers.package_unlock.title"));
        var thumbnail = Thumbnail(panel, out var image);

        // Starts 24 units under the frame: 648 + 24 = 672 below the panel's top, ending at 892.
        // The play button's lower edge is at 1320 - 240 = 1080, which leaves 188 units for its
        // height and the gap.
        var text = LookBuilder.Text(panel.Rect, "TextPackageName", string.Empty, Look.HeadingSize * 0.75f, Look.Text).Wrap(true, 1.15f)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 220f).Pos(0f, -(thumbnail + 24f));
        PopupParts.Wrapped(text, Look.CaptionSize);

        var play = LookBuilder.PrimaryButton(panel.Rect, "ButtonPlay", GText.Get("offers.package_unlock.play"), null, 600f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 240f);
        var later = LookBuilder.SecondaryButton(panel.Rect, "ButtonNoThanks", GText.Get("offers.package_unlock.later"), null, 600f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 64f);
        PopupParts.ButtonLabel(play);
        PopupParts.ButtonLabel(later);

        state.ImageThumbnail = image;
        state.TextPackageName = text.Get<Label>();
        state.ButtonPlay = play.Entity.GetComponent<GButton>();
        state.ButtonNoThanks = later.Entity.GetComponent<GButton>();
        state.Show = Resources.Load<AudioClip>(GameDefine.AUDIO_POPUP_SHOW_PATH);
    }

    /// <summary>The picture in a white frame below the title; returns how far below the panel's top it ends.</summary>
    private static float Thumbnail(UiElement panel, out Image image)
    {
        var frame = UiBuilder.Image(panel.Rect, "Frame", LookArt.PanelSprite, ImageType.Sliced).Color(Color.White)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(456f, 456f).Pos(0f, -192f).Shadow(Look.PanelShadow, 0f, -10f, 16f);
        // The inset of 18 on each side leaves a 420-unit picture inside the 456-unit frame, whose
        // white shows as a border.
        image = UiBuilder.Image(frame.Rect, "ImageThumbnail", null).Stretch(18f, 18f, 18f, 18f).RaycastTarget(false).Get<Image>();
        // The frame's offset plus its height, 648. Change it together with the Pos and Size above,
        // or the text will overlap the frame or drift from it.
        return 192f + 456f;
    }
}
