using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StatePictureRemove;

/// <summary>Builds the remove confirmation: the picture, what removing means, "Remove" and "Keep".</summary>
public static class PictureRemoveScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PICTURE_REMOVE, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<PictureRemove>(GameDefine.SCENE_NAME_PICTURE_REMOVE, out var canvas);
        state.Show = Resources.Load<AudioClip>(GameDefine.AUDIO_POPUP_SHOW_PATH);
        var panel = LookPopup.Panel(canvas, 888f, 1080f, "Remove picture?");
        LookPopup.CloseButton(panel);

        var frame = UiBuilder.Image(panel.Rect, "Frame", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Secondary)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(288f, 288f).Pos(0f, -192f).RaycastTarget(false);
        var thumb = UiBuilder.Image(frame.Rect, "Thumbnail", null).Stretch(12f, 12f, 12f, 12f).RaycastTarget(false);
        var name = LookBuilder.Heading(panel.Rect, "Name", "").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 96f).Pos(0f, -504f);
        LookBuilder.Body(panel.Rect, "Text", "Its progress goes with it. The file you added it from stays where it is.")
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 144f).Pos(0f, -600f);

        var remove = LookBuilder.Button(panel.Rect, "ButtonRemove", "Remove", null, 600f, Look.Warning, Look.PrimaryShadow, Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 216f);
        var keep = LookBuilder.SecondaryButton(panel.Rect, "ButtonKeep", "Keep", null, 600f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);
        state.Thumbnail = thumb.Get<Image>();
        state.PictureName = name.Get<Label>();
        state.ButtonRemove = remove.Entity.GetComponent<GButton>();
        state.ButtonKeep = keep.Entity.GetComponent<GButton>();
    }
}
