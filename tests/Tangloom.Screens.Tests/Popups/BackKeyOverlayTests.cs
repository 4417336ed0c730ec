/*
 * Opens the shop, puts one overlay on top of it and presses Escape twice. The first press may
 * close only the overlay, or nothing when an interstitial is too young, and must leave the shop
 * and the coins alone. The second comes after the overlay is gone and must close the shop, which
 * proves that the back key was handed back.
 */
using Kestrune;
using StateShop;
using Tangloom.Engine.Input;
using Tangloom.Game;
using Tangloom.Platform.Store;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Popups;

/// <summary>The purchase sheet and the house ads own the back key while they are up; the shop below never sees it.</summary>
[Collection("Engine")]
public sealed class BackKeyOverlayTests
{
    /// <summary>
    /// The two interstitial cases show the same ad and differ only in how long it has been up when
    /// Escape arrives.
    /// </summary>
    public enum Overlay
    {
        PurchaseSheet,
        InterstitialTooEarly,
        InterstitialClosable,
        RewardedVideo,
    }

    [Theory]
    [InlineData(Overlay.PurchaseSheet, true)]
    [InlineData(Overlay.InterstitialTooEarly, false)]
    [InlineData(Overlay.InterstitialClosable, true)]
    [InlineData(Overlay.RewardedVideo, true)]
    public void Escape_goes_to_the_overlay_and_never_to_the_popup_under_it(Overlay overlay, bool closes)
    {
        using var game = new ShopGame(new StoreSettings { ConfirmMode = StoreConfirmMode.Ask }).Started();
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        var failures = 0;
        switch (overlay)
        {
            case Overlay.PurchaseSheet:
                // The success callback is null because this purchase is meant to be cancelled;
                // only failures are counted.
                GIAP.Instance.PurchaseProduct(GameDefine.COIN_PACKAGE_DATA[0].Id, null, () => failures++);
                game.FramesUntil(() => game.Store.Confirmation != null);
                break;
            case Overlay.RewardedVideo:
                game.FramesUntil(() => game.Ads.IsRewardedVideoAvailable());
                game.Ads.ShowRewardedVideo();
                break;
            default:
                game.FramesUntil(() => game.Ads.IsInterstitialReady());
                game.Ads.ShowInterstitial();
                // Escape is refused after half a second on screen and accepted after 3.5 seconds.
                game.Seconds(overlay == Overlay.InterstitialClosable ? 3.5f : 0.5f);
                break;
        }

        // Read just before the key, so a purchase or a video reward that slips through shows up as
        // a changed balance.
        var coins = game.Coin.Value;
        game.Engine.Input.InjectKeyTap(Key.Escape);
        game.Seconds(1f);

        var up = overlay == Overlay.PurchaseSheet ? game.Store.Confirmation != null : game.Ads.Showing != null;
        Assert.Equal(!closes, up);
        Assert.True(shop.IsActive, "the shop under the overlay stays open");
        Assert.True(Shop.IsShow);
        Assert.Equal(coins, game.Coin.Value);
        if (overlay == Overlay.PurchaseSheet)
        {
            // The sheet is gone before the purchase has necessarily ended, so the count waits for
            // processing to stop; a cancelled purchase must report its failure exactly once.
            game.FramesUntil(() => !GIAP.Instance.IsProcessing);
            Assert.Equal(1, failures);
        }

        // With the overlay gone the back key is the game's again.
        if (!closes)
        {
            // The early interstitial ignored the key, so it is closed from code; otherwise the
            // next Escape would go to it as well.
            game.Ads.CloseShowing();
            game.Frames(2);
        }

        game.Engine.Input.InjectKeyTap(Key.Escape);
        PopupHost.Settle(game);
        Assert.False(Shop.IsShow);
    }
}
