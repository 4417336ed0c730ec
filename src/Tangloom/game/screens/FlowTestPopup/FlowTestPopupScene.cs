using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateFlowTestPopup;

/// <summary>Builds the test popup: one panel (the canvas's first child, which the popup animation moves) with a star badge, texts and two buttons.</summary>
public static class FlowTestPopupScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_FLOW_TEST_POPUP, Build);

    public static void Build(Scene scene)
    {
        var root = new Entity(GameDefine.SCENE_FLOW_TEST_POPUP);
        var state = root.AddComponent<FlowTestPopup>();
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.Rect.SetParent(root.Transform, false);

        // Over the shield the panel needs a deeper shadow than on a bright screen.
        var panel = LookBuilder.Panel(canvas.Rect, "Panel", 840f, 840f).Anchor(0.5f, 0.5f).Group()
            .Shadow(Tangloom.Engine.Rendering.Color.FromHex(0x1A0A20, 0.28f), 0f, -20f, 20f);
        var badge = UiBuilder.Image(panel.Rect, "Badge", LookArt.PanelSprite, ImageType.Sliced).Color(Look.Star)
            .Anchor(0.5f, 1f).Size(192f, 192f).Pos(0f, 0f).Rotate(45f).Shadow(Look.PanelShadow, 0f, -12f, 24f);
        UiBuilder.Image(badge.Rect, "Inner", LookArt.PanelSprite, ImageType.Sliced).Color(Look.Coin).Size(120f, 120f);
        LookBuilder.Heading(panel.Rect, "Heading", "Nice work!")
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(0f, 96f).Pos(0f, -144f);
        LookBuilder.Body(panel.Rect, "Text", "This popup sits one band above the screen, its shield just below it.")
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-144f, 168f).Pos(0f, -264f);
        var close = LookBuilder.PrimaryButton(panel.Rect, "CloseButton", "Close", null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 216f);
        var later = LookBuilder.SecondaryButton(panel.Rect, "LaterButton", "Not now", null, 600f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);

        // The badge, turned, stands out about 136 units over the panel's top.
        LookPopup.FitLandscape(canvas, panel, above: 136f);
        state.CloseButton = close.Entity.GetComponent<GButton>();
        state.LaterButton = later.Entity.GetComponent<GButton>();
    }
}
