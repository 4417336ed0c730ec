using Kestrune;
using Tangloom.Game;

namespace Tangloom.Tests.Monetization;

/// <summary>An allocation counter over steady frames with every ad loaded, a running VIP pass and the request loops going.</summary>
[Collection("Engine")]
public sealed class MonetizationAllocationTests
{
    [Fact]
    public void Steady_frames_with_ads_loaded_and_a_subscription_running_allocate_nothing()
    {
        using var game = new ShopGame().Started();
        game.FramesUntil(() => GAdvertisement.Instance.IsInterstitialAvailable() && game.Ads.IsBannerLoaded && GAdvertisement.Instance.IsRewardAvailable());
        GAdvertisement.Instance.ShowBanner(false);
        game.Coin.Add(5);
        game.Seconds(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Seconds(12f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(game.Ads.IsBannerDisplayed);

        // With the VIP pass its record is checked every second and the banner and interstitial loops are off.
        VipSubscription.Instance.Buy(null, null);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        game.Seconds(2f);
        before = GC.GetAllocatedBytesForCurrentThread();
        game.Seconds(12f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(VipSubscription.Instance.IsActive);
    }
}
