/*
 * Drives the shop and VIP popups by clicks and checks what purchases, free-coin videos and the VIP
 * pass do to the coin balance and to the popups. Each test boots its own ShopGame, opens a popup
 * through PopupHost, then runs frames until the store, the ads or the input blocker have come to
 * rest. Results are read from the game's shared instances such as GIAP, GInputBlocker and
 * VipSubscription, so a check is only meaningful after the matching wait.
 */
using Kestrune;
using StateShop;
using StateVip;
using Tangloom.Game;
using Tangloom.Platform.Ads;
using Tangloom.Platform.Store;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Popups;

/// <summary>The shop played through its buttons, with the store answering by itself and house ads that load at once.</summary>
[Collection("Engine")]
public sealed class ShopPopupTests
{
    /// <summary>
    /// A copy of the instant ads with a 0.3 s reward video; the free-coins test copies it once more
    /// to choose how the video ends.
    /// </summary>
    private static readonly AdNetworkSettings Videos = ShopGame.InstantAds with { AutoFinish = AdAutoFinish.WatchToEnd, RewardDuration = TimeSpan.FromSeconds(0.3) };

    [Theory]
    [InlineData(TypeOfCoinPackage.CoinPackage1, 140)]
    [InlineData(TypeOfCoinPackage.CoinPackage3, 770)]
    public void Buying_a_pack_pays_its_coins_once_and_flies_them_from_the_button(TypeOfCoinPackage type, int amount)
    {
        using var game = new ShopGame().Started();
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        // The enum value indexes both the shop's buttons and COIN_PACKAGE_DATA, so the two must
        // stay in the same order.
        var button = shop.Packs[(int)type];
        Assert.Equal(GIAP.Instance.GetProduct(GameDefine.COIN_PACKAGE_DATA[(int)type].Id)!.LocalizedPriceString, button.PriceLabel!.Text);

        game.Click(button.RectTransform);
        // The run starts with 25 coins, so the first other value is the payout: CoinPackage1 gives
        // 25 + 140 = 165. At that moment Fake still holds the full 140, as the coins have yet to
        // land.
        game.FramesUntil(() => game.Coin.Value != 25);
        Assert.Equal(25 + amount, game.Coin.Value);
        Assert.Equal(amount, game.Coin.Fake);
        Assert.True(GInputBlocker.Instance.IsBlocking(), "input waits for the coins");

        game.FramesUntil(() => game.Coin.Fake == 0 && !GIAP.Instance.IsProcessing && !GInputBlocker.Instance.IsBlocking());
        // The extra second gives a second payout time to show before the balance is read again.
        game.Seconds(1f);
        Assert.Equal(25 + amount, game.Coin.Value);
        Assert.Equal(25 + amount, (int)MathF.Round(game.Coin.GetCurrent()));
        Assert.Equal(1, game.Store.PurchaseRequests);
        Assert.Equal(0, GSession.Instance.Counter);
    }

    [Theory]
    [InlineData(StoreConfirmMode.AutoCancel)]
    [InlineData(StoreConfirmMode.AutoFail)]
    public void A_cancelled_or_failed_purchase_pays_nothing(StoreConfirmMode mode)
    {
        using var game = new ShopGame(new StoreSettings { ConfirmMode = mode }).Started();
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        game.Click(shop.Packs[4].RectTransform);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        // A payout arriving after processing has ended would still be caught within this second.
        game.Seconds(1f);
        Assert.Equal(25, game.Coin.Value);
        Assert.Equal(0, game.Coin.Fake);
    }

    /// <summary>
    /// Watched to the end, the video takes the balance from 25 to 35 with no failure; closed early,
    /// it leaves 25 and OnFail fires exactly once.
    /// </summary>
    [Theory]
    [InlineData(AdAutoFinish.WatchToEnd, 10)]
    [InlineData(AdAutoFinish.CloseEarly, 0)]
    public void Free_coins_are_paid_only_for_a_video_watched_to_the_end(AdAutoFinish finish, int paid)
    {
        using var game = new ShopGame(ads: Videos with { AutoFinish = finish }).Started();
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        var button = shop.ButtonRewardFreeCoin!;
        Assert.Equal("10 Golds", shop.TextFreeCoinAmount!.Text);
        var fails = 0;
        button.Reward.OnFail.AddListener(() => fails++);
        game.FramesUntil(() => button.IsInteractable());

        game.Click(button.RectTransform);
        // The video must be seen to close first: Fake is also zero before any payout, so the
        // second wait alone could pass too soon.
        game.FramesUntil(() => !game.Adapter.mRewardedVideoShowing && game.Ads.Showing == null);
        game.FramesUntil(() => !GInputBlocker.Instance.IsBlocking() && game.Coin.Fake == 0);
        game.Seconds(0.5f);
        Assert.Equal(25 + paid, game.Coin.Value);
        Assert.Equal(paid == 0 ? 1 : 0, fails);
    }

    [Fact]
    public void A_subscriber_sees_the_vip_badge_instead_of_the_offer_and_an_expiry_swaps_them_back_within_a_tenth_of_a_second()
    {
        using var game = new ShopGame().Started();
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        Assert.True(Shop.IsShow);
        // Vip is the object shown to a player without the pass and Pack4 the one shown to a
        // subscriber; the two must swap together.
        Assert.True(shop.Vip!.ActiveSelf);
        Assert.False(shop.Pack4!.ActiveSelf);

        VipSubscription.Instance.OnActivate();
        // The swap is not expected in the same frame; at sixty frames a second, seven frames are
        // about 0.117 s, just past the tenth of a second allowed.
        game.Frames(7);
        Assert.False(shop.Vip.ActiveSelf);
        Assert.True(shop.Pack4.ActiveSelf);

        VipSubscription.Instance.OnDeactivate();
        game.Frames(7);
        Assert.True(shop.Vip.ActiveSelf);
        Assert.False(shop.Pack4.ActiveSelf);

        game.Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
        PopupHost.Settle(game);
        Assert.False(Shop.IsShow);
    }

    [Fact]
    public void The_vip_offer_opens_the_vip_popup_whose_purchase_activates_the_pass_closes_it_and_then_calls_back()
    {
        using var game = new ShopGame().Started();
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        game.Click(shop.ButtonVip!.RectTransform);
        PopupHost.Settle(game);
        var vip = (Vip)GFlow.Instance.GetScene(GameDefine.SCENE_NAME_VIP)!;
        Assert.True(vip.IsActive);
        Assert.True(vip.Offer!.ActiveSelf);
        Assert.False(vip.ActiveLook!.ActiveSelf);

        // Opened again with a callback, the popup keeps its place and takes the data.
        var calledWhileOpen = new List<bool>();
        // The callback records whether the popup is still active when it is called, so the later
        // [false] proves both a single call and that the popup had closed by then.
        GScenePopup.Show(GameDefine.SCENE_NAME_VIP, new Data { OnSuccess = () => calledWhileOpen.Add(vip.IsActive) });
        PopupHost.Settle(game);

        game.Click(vip.ButtonBuy!.RectTransform);
        game.FramesUntil(() => VipSubscription.Instance.IsActive);
        // The pass is already active here while the callback is still outstanding, which fixes the
        // order: activate, close, call back.
        Assert.Empty(calledWhileOpen);
        PopupHost.Settle(game);
        Assert.Equal([false], calledWhileOpen);
        Assert.False(vip.IsActive);
        // The stack is listed from the bottom up; only the VIP popup has gone, and the shop is on
        // top again.
        Assert.Equal([GameDefine.SCENE_SHOW_HOST, "Shield", GameDefine.SCENE_NAME_SHOP], PopupHost.Stack());

        game.Frames(7);
        Assert.True(shop.Pack4!.ActiveSelf);

        // Shown to a subscriber, the popup shows the active pass instead of the offer.
        PopupHost.Open<Vip>(game, GameDefine.SCENE_NAME_VIP);
        Assert.False(vip.Offer.ActiveSelf);
        Assert.True(vip.ActiveLook.ActiveSelf);
    }

    [Fact]
    public void The_vip_popup_says_the_pass_runs_as_long_as_the_store_sells_it_and_promises_no_renewal()
    {
        using var game = new ShopGame().Started();
        var vip = PopupHost.Open<Vip>(game, GameDefine.SCENE_NAME_VIP);
        var labels = new List<Tangloom.Engine.UI.Label>();
        vip.Entity.GetComponentsInChildren(labels);
        // Only labels that are active and enabled count, so text in the hidden look for
        // subscribers can neither satisfy nor break the checks.
        var texts = labels.Where(l => l.IsActiveAndEnabled).Select(l => l.Text).ToList();

        // The number of days comes from the store's settings, so the popup's text has to agree
        // with the period actually sold.
        var days = game.Store.Settings.SubscriptionPeriods[GameDefine.PRODUCT_ID_VIP_SUBSCRIPTION].Days;
        Assert.Contains(texts, t => t.Contains($"{days} days", StringComparison.Ordinal));
        Assert.DoesNotContain(texts, t => t.Contains("Renews", StringComparison.OrdinalIgnoreCase) || t.Contains("Subscribe", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_failed_subscription_leaves_the_vip_popup_open()
    {
        using var game = new ShopGame(new StoreSettings { ConfirmMode = StoreConfirmMode.AutoFail }).Started();
        var vip = PopupHost.Open<Vip>(game, GameDefine.SCENE_NAME_VIP);
        game.Click(vip.ButtonBuy!.RectTransform);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        // Settling after the failure gives a popup that wrongly closes the time to do so before it
        // is checked.
        PopupHost.Settle(game);
        Assert.True(vip.IsActive);
        Assert.False(VipSubscription.Instance.IsActive);
    }
}
