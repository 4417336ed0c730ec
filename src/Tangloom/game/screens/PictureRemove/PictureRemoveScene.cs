/*
 * Registers and builds the confirmation on top of the root and panel that PicturePopup.Build
 * supplies. Build adds the explanation and two buttons, then hands the buttons to PictureRemove,
 * whose handlers do the removing and closing.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Game;
using Tangloom.Game.Pictures;

namespace StatePictureRemove;

/// <summary>Builds the remove confirmation: the picture, what removing means, "Remove" and "Keep".</summary>
public static class PictureRemoveScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_PICTURE_REMOVE, Build);

    public static void Build(Scene scene)
    {
        var state = PicturePopup.Build<PictureRemove>(GameDefine.SCENE_NAME_PICTURE_REMOVE, 1080f, "Remove picture?", 288f);
        var panel = state.Panel;
        LookBuilder.Body(panel, "Text", "Its progress goes with it. The file you added it from stays where it is.")
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 144f).Pos(0f, -600f);
        // Takes the warning colour because this choice deletes progress; it stands 168 above
        // "Keep".
        var remove = LookBuilder.Button(panel, "ButtonRemove", "Remove", null, 600f, Look.Warning, Look.PrimaryShadow, Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 216f);
        var keep = LookBuilder.SecondaryButton(panel, "ButtonKeep", "Keep", null, 600f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);
        // PictureRemove skips a null button when it adds listeners, so one left unassigned here
        // would show but do nothing.
        state.ButtonRemove = remove.Entity.GetComponent<GButton>();
        state.ButtonKeep = keep.Entity.GetComponent<GButton>();
    }
}
