using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateLeaveGame;

/// <summary>Builds the leave confirmation: what leaving means, "Keep playing" (the first Tab's choice) and "Leave".</summary>
public static class LeaveGameScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_LEAVE_GAME, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<LeaveGame>(GameDefine.SCENE_NAME_LEAVE_GAME, out var canvas);
        state.Show = Resources.Load<AudioClip>(GameDefine.AUDIO_POPUP_SHOW_PATH);
        var panel = LookPopup.Panel(canvas, 888f, 792f, GameDefine.TEXT_LEAVE_GAME_TITLE);
        LookPopup.CloseButton(panel);

        // The question takes two lines of the title's size.
        new UiElement(panel.Rect.Find("Title")!.Entity).Size(-288f, 192f);
        LookBuilder.Body(panel.Rect, "Text", GameDefine.TEXT_LEAVE_GAME_BODY)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 144f).Pos(0f, -264f);
        var keep = LookBuilder.PrimaryButton(panel.Rect, "ButtonKeep", GameDefine.TEXT_LEAVE_GAME_KEEP, null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 216f);
        var leave = LookBuilder.SecondaryButton(panel.Rect, "ButtonLeave", GameDefine.TEXT_LEAVE_GAME_LEAVE, null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);
        state.ButtonKeep = keep.Get<GButton>();
        state.ButtonKeep.FocusFirst = true;
        state.ButtonLeave = leave.Get<GButton>();
    }
}
