using Kestrune;
using StateHome;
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
        var panel = LookPopup.Panel(canvas, 888f, 792f, GText.Get("home.leave.title"));
        LookPopup.CloseButton(panel);

        // The question takes up to two lines of the title's size (a long one shrinks within them),
        // a grid step clear of the close button.
        new UiElement(panel.Rect.Find("Title")!.Entity).Size(-336f, 192f).Wrap(true);
        LookBuilder.Body(panel.Rect, "Text", GText.Get("home.leave.body")).Fit(Look.CaptionSize)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 144f).Pos(0f, -264f);
        var keep = HomeLook.Fit(LookBuilder.PrimaryButton(panel.Rect, "ButtonKeep", GText.Get("home.leave.keep"), null, 600f), 32f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 216f);
        var leave = HomeLook.Fit(LookBuilder.SecondaryButton(panel.Rect, "ButtonLeave", GText.Get("home.leave.leave"), null, 600f), 32f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);
        state.ButtonKeep = keep.Get<GButton>();
        state.ButtonKeep.FocusFirst = true;
        state.ButtonLeave = leave.Get<GButton>();
    }
}
