using System.Globalization;
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Levels.Cutting;

namespace StatePictureSize;

/// <summary>Builds the size popup: the picture's thumbnail and name and one button per size.</summary>
public static class PictureSizeScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PICTURE_SIZE, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<PictureSize>(GameDefine.SCENE_NAME_PICTURE_SIZE, out var canvas);
        state.Show = Resources.Load<AudioClip>(GameDefine.AUDIO_POPUP_SHOW_PATH);
        var panel = LookPopup.Panel(canvas, 888f, 1200f, "How many pieces?");
        LookPopup.CloseButton(panel);

        var frame = UiBuilder.Image(panel.Rect, "Frame", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Secondary)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(360f, 360f).Pos(0f, -192f).RaycastTarget(false);
        var thumb = UiBuilder.Image(frame.Rect, "Thumbnail", null).Stretch(12f, 12f, 12f, 12f).RaycastTarget(false);
        var name = LookBuilder.Heading(panel.Rect, "Name", "").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 96f).Pos(0f, -576f);

        var buttons = new GButton[PictureCut.Sizes.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * 204f;
            var y = 240f + ((1 - (i / 2)) * 192f);
            var text = PictureCut.Sizes[i].ToString(CultureInfo.InvariantCulture) + " pieces";
            var button = LookBuilder.PrimaryButton(panel.Rect, "ButtonSize" + PictureCut.Sizes[i].ToString(CultureInfo.InvariantCulture), text, null, 384f)
                .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(x, y);
            buttons[i] = button.Entity.GetComponent<GButton>()!;
        }

        LookBuilder.Caption(panel.Rect, "Hint", "More pieces, smaller pieces").Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-144f, 60f).Pos(0f, 144f);
        state.Thumbnail = thumb.Get<Image>();
        state.PictureName = name.Get<Label>();
        state.SizeButtons = buttons;
    }
}
