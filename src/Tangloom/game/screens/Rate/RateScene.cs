/*
 * Registers and builds the rating popup, then gives its sound and two choice buttons to a Rate
 * state. That state closes the popup when the rate button reports a rating or the later button is
 * clicked; the stars are only images and get no handler here.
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
        var panel = LookPopup.Panel(canvas, 888f, 1032f, GText.Get("rate.title"));
        LookPopup.CloseButton(panel);

        LookBuilder.Body(panel.Rect, "Text", GText.Get("rate.body"))
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 168f).Pos(0f, -192f)
            .With<Label>(l => l.MinFontSize = Look.CaptionSize * 0.8f);

        var stars = UiBuilder.Node(panel.Rect, "Stars").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(720f, 144f).Pos(0f, -408f);
        for (var i = 0; i < 5; i++)
        {
            // Subtracting 2 centres the five stars: offsets run -288, -144, 0, 144, 288. At 132
            // wide they stand 12 apart, and 5 * 144 fills the node's width of 720.
            LookPopup.IconImage(stars.Rect, "Star" + i, GameDefine.SPRITE_STAR, 132f, Look.Star).Anchor(0.5f, 0.5f).Pos((i - 2) * 144f, 0f);
        }

        // The button type matters: Rate listens to this component's own rating event, not to a
        // plain click.
        var rate = LookBuilder.Button<GButtonRate>(panel.Rect, "ButtonRate", GText.Get("rate.now"), null, 600f, Look.Primary, Look.PrimaryShadow, Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 216f);
        var later = LookBuilder.SecondaryButton(panel.Rect, "ButtonLater", GText.Get("rate.later"), null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);
        foreach (var button in new[] { rate, later })
        {
            // Looks the label up by name, so both buttons need a child called "Label"; without one
            // this throws. The text stays on one line, may shrink to the minimum size, and has an
            // ellipsis for what still doesn't fit.
            new UiElement(button.Rect.Find("Label")!.Entity).Stretch(24f, 0f, 24f, 0f).Wrap(false).With<Label>(l =>
            {
                l.MinFontSize = Look.CaptionSize * 0.8f;
                l.Ellipsis = true;
            });
        }

        state.ButtonRate = rate.Entity.GetComponent<GButtonRate>();
        state.ButtonLater = later.Entity.GetComponent<GButton>();
    }
}
