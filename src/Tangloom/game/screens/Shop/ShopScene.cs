/*
 * Builds the entity tree of the shop popup and hands its live pieces to the Shop state, which does
 * the later updating. Register stores Build under the shop's scene name. Build then places the
 * rows by their distance from the panel's top: free coins, one row for each entry of the coin pack
 * table, and a last slot shared by the VIP offer and the subscriber's badge. Header comes after
 * the panel is stored in the state, because it reads the panel back from there.
 */
using Kestrune;
using StateDailyReward;
using ModuleHeader;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateShop;

/// <summary>
/// Builds the shop popup: the panel (first child of the canvas) with the free-coins row, the
/// five coin packs and the VIP offer or the subscriber's badge; the coin header above it.
/// </summary>
public static class ShopScene
{
    /// <summary>
    /// Together with the gap this sets the step between packs, 144 + 20 = 164, which puts five rows
    /// at 392, 556, 720, 884 and 1048. The VIP slot moves along when either value changes, but the
    /// panel's height of 1464 is a fixed number and has to be adjusted by hand.
    /// </summary>
    private const float PackHeight = 144f;
    private const float PackGap = 20f;
    private static readonly Color VipShadow = Color.FromHex(0x6E45A8);
    private static readonly Color VipRow = Color.FromHex(0xF1E8FB);
    private static readonly Color FreeRow = Color.FromHex(0xE6F5EA);

    public static void Register(GameEngine engine) => engine.Scenes.Register(GameDefine.SCENE_NAME_SHOP, Build);

    public static void Build(Scene scene)
    {
        var state = LookPopup.Root<Shop>(GameDefine.SCENE_NAME_SHOP, out var canvas);
        var panel = LookPopup.Panel(canvas, 888f, 1464f, GText.Get("shop.title"), -96f);
        LookPopup.CloseButton(panel);
        state.Panel = panel.Rect;

        FreeCoins(state, panel, 200f);

        var packs = new ButtonBuyCoinPackage[GameDefine.COIN_PACKAGE_DATA.Length];
        for (var i = 0; i < packs.Length; i++)
        {
            // The table index is cast to the enum here and back to an index in Pack, and
            // CoinPackageService.Get finds a pack by the same cast, so the enum's values must stay
            // equal to the positions in the table.
            packs[i] = Pack(panel, (TypeOfCoinPackage)i, 392f + (i * (PackHeight + PackGap)));
        }

        // Shop.Active calls ShowPrice on these each time the popup becomes active, so no price is
        // written while building.
        state.Packs = packs;
        // One step past the last pack, plus 8: with five packs 392 + 5 × 164 + 8 = 1220. The rows
        // there are 192 high and end at 1412, which leaves 52 above the panel's lower edge.
        var vipTop = 392f + (packs.Length * (PackHeight + PackGap)) + 8f;
        VipOffer(state, panel, vipTop);
        Header(state, canvas);
        LookPopup.FitLandscape(canvas, panel, beside: StateDailyReward.PopupParts.HeaderRoom);
    }

    /// <summary>
    /// Builds the row that pays coins for a rewarded video. The number of coins is not set here:
    /// Shop.InitializeView fills both the amount label and the button's reward from one constant,
    /// so what is shown and what is paid agree.
    /// </summary>
    private static void FreeCoins(Shop state, UiElement panel, float top)
    {
        var row = LookPopup.RowAt(panel, "FreeCoin", top, 168f, FreeRow);
        var badge = UiBuilder.Image(row.Rect, "Badge", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Positive)
            .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(112f, 112f).Pos(28f, 0f).RaycastTarget(false);
        LookPopup.IconImage(badge.Rect, "Icon", GameDefine.SPRITE_ICON_VIDEO, 76f, Color.White);
        PopupParts.OneLine(LookPopup.RowText(row.Rect, "Title", GText.Get("shop.free.title"), Look.BodySize, Look.Text, 168f, 300f, 24f, bold: true), Look.SmallestTextSize);
        var amount = PopupParts.OneLine(LookPopup.RowText(row.Rect, "Amount", string.Empty, Look.CaptionSize, Look.TextMuted, 168f, 300f, -30f), 26f);

        var button = LookBuilder.Button<GButtonReward>(row.Rect, "ButtonRewardFreeCoin", GText.Get("shop.free.watch"), null, 252f, Look.Positive, Color.FromHex(0x3F9A5E), Look.TextOnPrimary)
            .Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(252f, 120f).Pos(-24f, 6f);
        PopupParts.ButtonLabel(button);
        var reward = button.Entity.GetComponent<GButtonReward>()!;
        reward.Reward.Reason = GameDefine.ADS_REASON_SHOP_FREE_COIN;
        reward.Currency.Enable = true;
        reward.Currency.Effect = true;
        reward.Currency.Currency = GameDefine.CURRENCY_NAME_COIN;
        reward.Currency.EffectTarget = button.Rect;

        state.TextFreeCoinAmount = amount.Entity.GetComponent<Label>();
        state.ButtonRewardFreeCoin = reward;
        // Shop.ShowRewardState recolours this face and rewrites the label when the button becomes
        // usable or stops being so. The "watch" look built above therefore holds only until the
        // first update of the active shop.
        state.FreeCoinFace = button.Entity.GetComponent<Image>();
        // Looked up by the child's name. Without a child called "Label" the property stays null,
        // and Shop then leaves the text alone instead of failing.
        state.FreeCoinLabel = button.Rect.Find("Label")?.Entity.GetComponent<Label>();
    }

    /// <summary>
    /// Builds one pack's row and returns its buy button, which Build collects for the state. Row
    /// names count from 1 while the table counts from 0, so index 0 becomes "Pack1".
    /// </summary>
    private static ButtonBuyCoinPackage Pack(UiElement panel, TypeOfCoinPackage type, float top)
    {
        var index = (int)type;
        var package = GameDefine.COIN_PACKAGE_DATA[index];
        var row = LookPopup.RowAt(panel, "Pack" + (index + 1), top, PackHeight, LookPopup.Row);

        // Bigger packs show a bigger pile: one to three coins.
        var coins = 1 + (index / 2);
        // The whole-number division gives 1, 1, 2, 2 and 3 coins for indexes 0 to 4. Each coin
        // stands 22 further right and every second one 8 higher, so three coins start at 28, 50
        // and 72; the last ends at 72 + 96 = 168, short of the amount text at 196.
        for (var c = 0; c < coins; c++)
        {
            LookPopup.IconImage(row.Rect, "Coin" + c, GameDefine.SPRITE_COIN, 96f, Color.White)
                .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(28f + (c * 22f), (c % 2) * 8f);
        }

        PopupParts.OneLine(LookPopup.RowText(row.Rect, "Amount", GText.Plural("shop.coins", package.Amount), Look.BodySize, Look.Text, 196f, 300f, bold: true), Look.SmallestTextSize);
        var button = LookBuilder.Button<ButtonBuyCoinPackage>(row.Rect, "ButtonBuy", GText.Get("shop.buy"), null, 252f, Look.Primary, Look.PrimaryShadow, Look.TextOnPrimary)
            .Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(252f, 112f).Pos(-24f, 6f);
        PopupParts.ButtonLabel(button);
        var buy = button.Entity.GetComponent<ButtonBuyCoinPackage>()!;
        buy.CoinPackage.TypeOfCoinPackage = type;
        // The button's own label doubles as the price label; the row has no separate text for the
        // price.
        buy.PriceLabel = button.Rect.Find("Label")?.Entity.GetComponent<Label>();
        return buy;
    }

    /// <summary>
    /// Builds two rows of the same height at the same top, the offer and the subscriber's badge, of
    /// which one shows at a time. Shop.Update switches between them at its first VIP check and
    /// again whenever the status changes.
    /// </summary>
    private static void VipOffer(Shop state, UiElement panel, float top)
    {
        var offer = LookPopup.RowAt(panel, "Vip", top, 192f, Look.Vip).Shadow(VipShadow, 0f, -10f);
        LookPopup.IconImage(offer.Rect, "Crown", GameDefine.SPRITE_VIP_CROWN, 120f, Color.White).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(24f, 0f);
        // Both texts leave 168 on the left for the crown and 300 on the right for the button,
        // which is 252 wide and 24 from the edge. The second text repeats the sum as -468 in its
        // explicit size, so the insets and that number must change together.
        PopupParts.OneLine(LookPopup.RowText(offer.Rect, "Title", GText.Get("shop.vip.title"), Look.HeadingSize, Look.TextOnPrimary, 168f, 300f, 28f, bold: true), Look.BodySize);
        // Two lines under the title where a language needs them.
        PopupParts.Wrapped(LookPopup.RowText(offer.Rect, "Text", GText.Get("shop.vip.text"), Look.CaptionSize, Color.FromHex(0xF1E8FB), 168f, 300f, -46f).Size(-468f, 64f), 24f);
        var see = LookBuilder.Button(offer.Rect, "ButtonVip", GText.Get("shop.vip.see"), null, 252f, Look.Panel, VipShadow, Look.Vip)
            .Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(252f, 120f).Pos(-24f, 6f);
        PopupParts.ButtonLabel(see);

        // Hidden from the start, so that it does not lie over the offer before the first VIP
        // check.
        var pack4 = LookPopup.RowAt(panel, "Pack4", top, 192f, VipRow).Active(false);
        var check = UiBuilder.Image(pack4.Rect, "Badge", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Vip)
            .Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(120f, 120f).Pos(28f, 0f).RaycastTarget(false);
        LookPopup.IconImage(check.Rect, "Crown", GameDefine.SPRITE_VIP_CROWN, 88f, Color.White);
        PopupParts.OneLine(LookPopup.RowText(pack4.Rect, "Title", GText.Get("shop.vip.active_title"), Look.HeadingSize, Look.Vip, 176f, 96f, 28f, bold: true), Look.BodySize);
        PopupParts.OneLine(LookPopup.RowText(pack4.Rect, "Text", GText.Get("shop.vip.active_text"), Look.CaptionSize, Look.TextMuted, 176f, 96f, -36f), 24f);
        LookPopup.IconImage(pack4.Rect, "Check", GameDefine.SPRITE_ICON_CHECK, 72f, Look.Positive).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-28f, 0f);

        // Shop.InitializeView adds the click handler to this button and skips it if the property
        // is null, so it has to be set before that runs.
        state.ButtonVip = see.Entity.GetComponent<GButton>();
        state.Vip = offer.Entity;
        state.Pack4 = pack4.Entity;
    }

    /// <summary>
    /// Builds the strip with the coin counter along the canvas's top edge, narrower than the canvas
    /// by one margin on each side. It hangs on the canvas and not on the panel, and its group goes
    /// to Shop's show and hide animations as a separate piece.
    /// </summary>
    private static void Header(Shop state, UiElement canvas)
    {
        // Over the shop the counter shows where bought and free coins land; it does not open another shop.
        // It takes the place of the counter of the screen beneath (see CounterCover), so that counter seems to stay lit above the shield.
        var header = UiBuilder.Node(canvas.Rect, "Header").Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f)
            .Size(-2f * Look.Margin, HeaderBuilder.Height).Pos(0f, -Look.Margin).Group();
        // No plus badge: this counter is in the shop already.
        var counter = HeaderBuilder.CurrencyCounter(header.Rect, "Coin", GameDefine.CURRENCY_NAME_COIN, plus: false).Anchor(0f, 0.5f).Pivot(0f, 0.5f);
        state.Header = header.Get<CanvasGroup>();
        state.CoinCounter = counter.Rect;
        // Without a panel the counter is still built and handed over; only the cover is left out.
        if (state.Panel != null)
        {
            HeaderBuilder.Cover(header.Rect, counter.Rect, state.Panel);
        }
    }
}
