/*
 * Builds the view of the pack purchase popup and hands its live parts to the BuyPackage state. The
 * texts start empty because the state writes the star count and the price each time it is entered.
 * Layout is in fixed design units from the panel's edges, so the vertical offsets depend on one
 * another.
 */
using Kestrune;
using StateDailyReward;
using ModuleHeader;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateBuyPackage;

/// <summary>Builds the pack purchase popup: the lock badge, the star requirement, the coin price on the buy button, the coin header above.</summary>
public static class BuyPackageScene
{
    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_BUY_PACKAGE, Build);

    public static void Build(Scene scene)
    {
        // The content's inline sprite 0 is the star.
        if (Resources.Load<Sprite>(GameDefine.SPRITE_STAR) is { } star)
        {
            InlineSprites.Register("0", star);
        }

        var state = LookPopup.Root<BuyPackage>(GameDefine.SCENE_NAME_BUY_PACKAGE, out var canvas);
        var panel = LookPopup.Panel(canvas, 888f, 1000f, GText.Get("offers.buy_package.title"));
        LookPopup.CloseButton(panel);

        // Hangs from the panel's top edge: 192 down and 176 high, it ends at 368, which leaves 32
        // before the text at 400.
        var badge = UiBuilder.Image(panel.Rect, "Badge", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Star)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(176f, 176f).Pos(0f, -192f).Shadow(Color.FromHex(0xD9A520), 0f, -12f);
        LookPopup.IconImage(badge.Rect, "Icon", GameDefine.SPRITE_STAR, 128f, Color.White);

        var content = LookBuilder.Text(panel.Rect, "Content", string.Empty, Look.HeadingSize * 0.8f, Look.Text, bold: false).Wrap(true, 1.15f)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 300f).Pos(0f, -400f);
        PopupParts.Wrapped(content, Look.CaptionSize);

        var buy = LookBuilder.PrimaryButton(panel.Rect, "ButtonBuy", string.Empty, null, 480f)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 96f);
        // The label moves 40 right to make room for the coin, which takes 64 to 160 of the
        // button's 480 width.
        var message = buy.Rect.Find("Label")!;
        ((RectTransform)message).AnchoredPosition = new System.Numerics.Vector2(40f, 0f);
        LookPopup.IconImage(buy.Rect, "Coin", GameDefine.SPRITE_COIN, 96f, Color.White).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(64f, 4f);

        var header = HeaderBuilder.Build(canvas.Rect, withSetting: false, panel: panel.Rect);
        LookPopup.FitLandscape(canvas, panel, beside: StateDailyReward.PopupParts.HeaderRoom);

        state.Content = content.Get<Label>();
        state.ButtonMessage = message.Entity.GetComponent<Label>();
        // BuyPackage.InitializeView attaches the purchase handler to this button and skips a null
        // one silently, so it has to be set before that runs.
        state.ButtonBuy = buy.Entity.GetComponent<GButton>();
        state.Header = header.Entity.GetComponent<CanvasGroup>();
    }
}
