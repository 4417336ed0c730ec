/*
 * Registers and builds the popup that asks before a picture is removed. PicturePopup.Build
 * supplies the panel; the explanation and two buttons are added to it and the buttons handed to
 * the PictureRemove state, which removes the picture or just closes.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;

namespace StatePictureRemove;

/// <summary>Builds the remove confirmation: the picture, what removing means, "Remove" and "Keep".</summary>
public static class PictureRemoveScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PICTURE_REMOVE, Build);

    public static void Build(Scene scene)
    {
        // The text's box ends a grid step above "Remove" (216 + 144 from the bottom); a longer text shrinks inside it.
        const float height = 1200f;
        // Passed both to the popup's builder and to NameBottom, which must agree for the text to
        // start below the name.
        const float thumb = 288f;
        var state = PicturePopup.Build<PictureRemove>(GameDefine.SCENE_NAME_PICTURE_REMOVE, height, GText.Get("pictures.remove.title"), thumb);
        var panel = state.Panel;
        var top = PicturePopup.NameBottom(thumb) + Look.Grid;
        // The 360 is the top edge of "Remove" measured from the panel's bottom; moving that button
        // means changing this height too.
        LookBuilder.Body(panel, "Text", GText.Get("pictures.remove.body"))
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, height - top - 360f - Look.Grid).Pos(0f, -top).With<Label>(l => l.MinFontSize = Look.CaptionSize);
        var remove = LookBuilder.Button(panel, "ButtonRemove", GText.Get("pictures.remove.remove"), null, 600f, Look.Warning, Look.PrimaryShadow, Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 216f);
        var keep = LookBuilder.SecondaryButton(panel, "ButtonKeep", GText.Get("pictures.remove.keep"), null, 600f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);
        state.ButtonRemove = remove.Entity.GetComponent<GButton>();
        state.ButtonKeep = keep.Entity.GetComponent<GButton>();
    }
}
