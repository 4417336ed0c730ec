using System.Globalization;
using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;
using Tangloom.Levels.Cutting;

namespace StatePictureSize;

/// <summary>Builds the size popup: the picture's thumbnail and name and one button per size.</summary>
public static class PictureSizeScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PICTURE_SIZE, Build);

    public static void Build(Scene scene)
    {
        // From the top: title, thumbnail, name; from the bottom: the hint, then two rows of sizes.
        var state = PicturePopup.Build<PictureSize>(GameDefine.SCENE_NAME_PICTURE_SIZE, 1224f, GText.Get("pictures.size.title"), 360f);
        var panel = state.Panel;
        var buttons = new GButton[PictureCut.Sizes.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var x = (i % 2 == 0 ? -1f : 1f) * 204f;
            var y = 144f + ((1 - (i / 2)) * 192f);
            var pieces = PictureCut.Sizes[i];
            var button = HomeLook.Fit(LookBuilder.PrimaryButton(panel, "ButtonSize" + pieces.ToString(CultureInfo.InvariantCulture), GText.Plural("pictures.size.button", pieces), null, 384f), 28f)
                .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(x, y);
            buttons[i] = button.Entity.GetComponent<GButton>()!;
        }

        HomeLook.Fit(LookBuilder.Caption(panel, "Hint", GText.Get("pictures.size.hint")).Wrap(false), 24f).Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-144f, 60f).Pos(0f, 60f);
        state.SizeButtons = buttons;
    }
}
