/*
 * Builds the VIP popup's entity tree and passes the parts that change to the Vip state. Register
 * stores Build under the popup's scene name; Build stacks the crown and three benefit rows from
 * the panel's top, and sets the restore button and the offer from its bottom. The offer and the
 * active badge fill the same area, and Vip.DoGUI shows the one that fits the subscription.
 */
using Kestrune;
using StateDailyReward;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateVip;

/// <summary>Builds the VIP popup: the crown, what the pass gives, its price and the subscribe button, or the active badge; restore below.</summary>
public static class VipScene
{
    private static readonly Color VipShadow = Color.FromHex(0x6E45A8);
    private static readonly Color VipRow = Color.FromHex(0xF1E8FB);

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_VIP, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<Vip>(GameDefine.SCENE_NAME_VIP, out var canvas);
        var panel = LookPopup.Panel(canvas, 888f, 1320f, GText.Get("vip.title"));
        LookPopup.CloseButton(panel);

        var crown = UiBuilder.Image(panel.Rect, "Crown", LookArt.PanelSprite, ImageType.Sliced).Color(Look.Vip)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(192f, 192f).Pos(0f, -192f).Shadow(VipShadow, 0f, -12f);
        LookPopup.IconImage(crown.Rect, "Icon", GameDefine.SPRITE_VIP_CROWN, 144f, Color.White);

        Benefit(panel, 0, GText.Get("vip.benefit.packs"));
        Benefit(panel, 1, GText.Get("vip.benefit.ads"));
        // The number of days comes from the subscription's own constant, so the text follows when
        // the duration changes.
        Benefit(panel, 2, GText.Plural("vip.benefit.duration", GameDefine.VIP_SUBSCRIPTION_DURATION.Days));

        // Reaches from 168 to 528 above the panel's bottom, which is 792 below its top: 24 under
        // the last benefit row, which ends at 768.
        var offer = UiBuilder.Node(panel.Rect, "Offer").Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 360f).Pos(0f, 168f);
        // Built with the "price unknown" text, which Vip.Active replaces with the store's
        // localized price once the product is found.
        var price = LookBuilder.Heading(offer.Rect, "Price", GText.Get("vip.price_unknown")).Color(Look.Vip)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 96f).Pos(0f, -24f);
        PopupParts.OneLine(price, Look.BodySize);
        var buy = LookBuilder.Button(offer.Rect, "ButtonBuy", GText.Get("vip.buy"), null, 600f, Look.Vip, VipShadow, Look.TextOnPrimary)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 48f);
        PopupParts.ButtonLabel(buy);

        var active = UiBuilder.Node(panel.Rect, "Active").Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(0f, 360f).Pos(0f, 168f);
        var badge = UiBuilder.Image(active.Rect, "Badge", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive)
            .Anchor(0.5f, 0.5f).Size(600f, 168f).Pos(0f, 0f);
        LookPopup.IconImage(badge.Rect, "Check", GameDefine.SPRITE_ICON_CHECK, 88f, Color.White).Anchor(0f, 0.5f).Pos(84f, 0f);
        PopupParts.OneLine(LookBuilder.Text(badge.Rect, "Label", GText.Get("vip.active"), Look.BodySize, Look.TextOnPrimary, bold: true)
            .Anchor(0f, 0f, 1f, 1f).Size(-168f, 0f).Pos(60f, 0f), Look.CaptionSize);
        // Hidden because it lies exactly over the offer. The first DoGUI after the popup becomes
        // active sets both nodes, whichever state they were left in.
        active.Active(false);

        // A child of the panel and not of the offer, so it stays when the offer gives way to the
        // badge. Its top, 48 + 120 = 168, is just where those two begin; a taller button would run
        // into them.
        var restore = LookBuilder.Button<GButtonRestore>(panel.Rect, "ButtonRestore", GText.Get("vip.restore"), null, 480f, Look.Secondary, Look.SecondaryShadow, Look.Text)
            .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Size(480f, 120f).Pos(0f, 48f);
        PopupParts.ButtonLabel(restore, 28f);
        var restoreButton = restore.Entity.GetComponent<GButtonRestore>()!;
        restoreButton.Restore.Target = restore.Entity;

        state.ButtonBuy = buy.Entity.GetComponent<GButton>();
        state.PriceLabel = price.Entity.GetComponent<Label>();
        state.Offer = offer.Entity;
        state.ActiveLook = active.Entity;
    }

    /// <summary>
    /// Adds one line of what the pass gives, with a check mark in front. The index sets both the
    /// entity's name and the place.
    /// </summary>
    private static void Benefit(UiElement panel, int index, string text)
    {
        // A step of 120 for rows 96 high leaves 24 between them: indexes 0, 1 and 2 start at 432,
        // 552 and 672. A fourth row would start at 792, where the offer begins.
        var row = LookPopup.RowAt(panel, "Benefit" + index, 432f + (index * 120f), 96f, VipRow);
        var dot = UiBuilder.Image(row.Rect, "Dot", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Vip)
            .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(64f, 64f).Pos(20f, 0f).RaycastTarget(false);
        LookPopup.IconImage(dot.Rect, "Check", GameDefine.SPRITE_ICON_CHECK, 44f, Color.White);
        PopupParts.OneLine(LookPopup.RowText(row.Rect, "Label", text, Look.BodySize, Look.Text, 108f, 24f), 26f);
    }
}
