/*
 * Registers one screen under two scene names and builds both through the same private method. That
 * method creates the FlowTest state first, then the canvas and its widgets, and finally stores the
 * buttons and the count label on the state, which attaches its click handlers in InitializeView.
 */
using Kestrune;
using ModuleHeader;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateFlowTest;

/// <summary>Builds the flow test screen: the background, a title, and a card with the two actions.</summary>
public static class FlowTestScene
{
    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(GameDefine.SCENE_FLOW_TEST, Build);
        // The private overload returns the state so that the grant can be set while the scene is
        // being built, before Enter reads it. Only this variant pays coins on entry.
        engine.Scenes.Register(GameDefine.SCENE_FLOW_TEST_COINS, scene => Build(scene, GameDefine.SCENE_FLOW_TEST_COINS).GrantOnEnter = 100);
    }

    public static void Build(Scene scene) => Build(scene, GameDefine.SCENE_FLOW_TEST);

    private static FlowTest Build(Scene scene, string name)
    {
        var root = new Entity(name);
        var state = root.AddComponent<FlowTest>();
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.Rect.SetParent(root.Transform, false);

        LookBuilder.Background(canvas.Rect);
        LookBuilder.Title(canvas.Rect, "Title", "Tangloom")
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 144f).Pos(0f, -240f);
        // A negative width insets a stretched box: -96 leaves 48 free on each side.
        LookBuilder.Body(canvas.Rect, "Subtitle", "Screens, fades and popups")
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 72f).Pos(0f, -400f);

        HeaderBuilder.Build(canvas.Rect);
        var card = LookBuilder.Panel(canvas.Rect, "Card", 888f, 984f).Anchor(0.5f, 0.5f).Pos(0f, -72f);
        LookBuilder.Heading(card.Rect, "Heading", "The flow")
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 96f).Pos(0f, -72f);
        LookBuilder.Body(card.Rect, "Text", "A popup rises over a dimming shield. Tap beside it or press Escape.")
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 168f).Pos(0f, -192f);
        // The three buttons stand on the card's bottom edge at 384, 216 and 48, a step of 168
        // each.
        var coins = LookBuilder.PrimaryButton(card.Rect, "CoinButton", "Earn 100 coins", null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 384f);
        var popup = LookBuilder.SecondaryButton(card.Rect, "PopupButton", "Open popup", null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 216f);
        var fade = LookBuilder.SecondaryButton(card.Rect, "FadeButton", "Fade again", null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);

        // Starts empty because FlowTest.Enter writes the text, for example "Shown 3 times" on the
        // third entry.
        var count = LookBuilder.Caption(canvas.Rect, "Count", string.Empty)
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 60f).Pos(0f, 96f);

        // FlowTest skips a null button without an error, so a missing assignment here leaves that
        // button dead.
        state.PopupButton = popup.Entity.GetComponent<GButton>();
        state.FadeButton = fade.Entity.GetComponent<GButton>();
        state.CoinButton = coins.Entity.GetComponent<GButton>();
        state.CountLabel = count.Entity.GetComponent<Label>();
        return state;
    }
}
