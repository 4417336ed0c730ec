/*
 * Registers and builds the rating popup. Build stacks the text and the row of stars from the
 * panel's top and the two buttons from its bottom, then gives the sound and the buttons to the
 * Rate state, which closes the popup on either choice.
 */
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateRate;

/// <summary>Builds the rating popup: a star badge, five stars, a few words and the two choices.</summary>
public static class RateScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_RATE, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<Rate>(GameDefine.SCENE_NAME_RATE, out var canvas);
        state.Show = Resources.Load<AudioClip>(GameDefine.AUDIO_POPUP_SHOW_PATH);
        var panel = LookPopup.Panel(canvas, 888f, 1032f, "Enjoying it?");
        LookPopup.CloseButton(panel);

        LookBuilder.Body(panel.Rect, "Text", "If Tangloom brightens your day, a rating in the store helps us a lot.")
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 168f).Pos(0f, -192f);

        // Starts 48 below the text, which ends at 192 + 168 = 360.
        var stars = UiBuilder.Node(panel.Rect, "Stars").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(720f, 144f).Pos(0f, -408f);
        for (var i = 0; i < 5; i++)
        {
            // Centres the row on the third star: x runs -288, -144, 0, 144, 288. Stars 132 wide
            // leave gaps of 12 and span 708 of the node's 720. They are decoration; no handler is
            // attached here.
            LookPopup.IconImage(stars.Rect, "Star" + i, GameDefine.SPRITE_STAR, 132f, Look.Star).Anchor(0.5f, 0.5f).Pos((i - 2) * 144f, 0f);
        }

        // The state waits for this button's Rate.OnRate event, not its plain click.
        var rate = LookBuilder.Button<GButtonRate>(panel.Rect, "ButtonRate", "Rate now", null, 600f, Look.Primary, Look.PrimaryShadow, Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 216f);
        var later = LookBuilder.SecondaryButton(panel.Rect, "ButtonLater", "Not now", null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);
        state.ButtonRate = rate.Entity.GetComponent<GButtonRate>();
        state.ButtonLater = later.Entity.GetComponent<GButton>();
    }
}
