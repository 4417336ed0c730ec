/*
 * Follows the weekly VIP through purchase, renewal, expiry and a restart, using a fake clock so
 * that days pass at once. Advancing the clock changes nothing by itself: frames must run
 * afterwards for the game to notice, which is why each jump is followed by a short run of game
 * time. The restart test shares one folder between two games and checks the state both before and
 * after Started, since the save speaks first and the store second.
 */
using Kestrune;
using Microsoft.Extensions.Time.Testing;
using Tangloom.Game;
using Tangloom.Platform.Store;

namespace Tangloom.Tests.Monetization;

[Collection("Engine")]
public sealed class SubscriptionTests
{
    private static readonly DateTimeOffset Start = new(2026, 5, 4, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_weekly_VIP_turns_ads_off_and_expires_on_the_clock_within_a_second()
    {
        var clock = new FakeTimeProvider(Start);
        using var game = new ShopGame(clock: clock).Started();
        Assert.False(VipSubscription.Instance.IsActive);
        VipSubscription.Instance.Buy(null, null);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);

        Assert.True(VipSubscription.Instance.IsActive);
        Assert.True(GAdvertisement.Instance.IsAdsRemove());
        Assert.Equal(Start.UtcDateTime.AddDays(7), GIAP.Instance.GetUserSubscription("1weekvip")!.ExpireDate);
        Assert.Equal(GIAP.SubscriptionHandlerClass.eState.Active, GIAP.Instance.GetSubscriptionHandler("1weekvip")!.State);

        // Stops one minute before the seven days are up, where the pass must still hold; the
        // two-minute step below then lands about a minute past the end.
        clock.Advance(TimeSpan.FromDays(7) - TimeSpan.FromMinutes(1));
        game.Seconds(2f);
        Assert.True(VipSubscription.Instance.IsActive);

        clock.Advance(TimeSpan.FromMinutes(2));
        GIAP.Instance.DataChanged = false;
        // The record is checked once a second, so 1.05 seconds is just enough for one check to
        // fall inside.
        game.Seconds(1.05f);
        Assert.False(VipSubscription.Instance.IsActive);
        Assert.False(GAdvertisement.Instance.IsAdsRemove());
        Assert.Null(GIAP.Instance.GetUserSubscription("1weekvip"));

        // The expiry was saved by itself, within the second.
        Assert.False(GSaveGameManager.Instance.HasUnsavedChanges);
        // The fallback list holds one record, so an entry missing from the save would not pass as
        // empty; an empty list must really have been stored.
        Assert.Empty(GSaveGameManager.Instance.SyncSave.Load(GTemplateDefine.USER_KEY_IAP_SUBSCRIPTION_LIST, new List<GIAP.GUserSubscription> { new() }));
    }

    [Fact]
    public void Buying_again_while_it_runs_renews_from_its_current_end()
    {
        var clock = new FakeTimeProvider(Start);
        using var game = new ShopGame(clock: clock).Started();
        VipSubscription.Instance.Buy(null, null);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        clock.Advance(TimeSpan.FromDays(2));
        VipSubscription.Instance.Buy(null, null);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);

        // The second week is added to the current end, 7 + 7 = 14 days from the start, not to the
        // purchase day, which would give 2 + 7 = 9.
        Assert.Equal(Start.UtcDateTime.AddDays(14), GIAP.Instance.GetUserSubscription("1weekvip")!.ExpireDate);
        // The clock now stands at day 10, past the 9 days that a renewal from the purchase day
        // would have given.
        clock.Advance(TimeSpan.FromDays(8));
        game.Seconds(1.1f);
        Assert.True(VipSubscription.Instance.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_saved_subscription_is_active_from_the_start_and_the_store_then_confirms_or_ends_it(bool storeHasReceipt)
    {
        var clock = new FakeTimeProvider(Start);
        var folder = Directory.CreateTempSubdirectory("tangloom-vip-").FullName;
        using (var buyer = new ShopGame(clock: clock, dataPath: folder).Started())
        {
            VipSubscription.Instance.Buy(null, null);
            buyer.FramesUntil(() => !GIAP.Instance.IsProcessing);
            buyer.PauseAndResume();
        }

        // Removing the receipts while keeping the save makes the two disagree: the game remembers
        // the VIP, the store does not.
        if (!storeHasReceipt)
        {
            File.Delete(Path.Combine(folder, StoreSettings.ReceiptsFileName));
        }

        // Six days of the pass remain, so if it ends below, that is due to the store's answer and
        // not to the date.
        clock.Advance(TimeSpan.FromDays(1));
        // The game is deliberately not started yet, so the pass and the disabled ads checked next
        // come from the save alone.
        using var game = new ShopGame(clock: clock, dataPath: folder);
        Assert.True(VipSubscription.Instance.IsActive);
        Assert.False(game.Adapter.mAdsEnable[(int)AdsType.Banner]);
        Assert.False(game.Adapter.mAdsEnable[(int)AdsType.Interstitial]);

        // Starting lets the store have its say: without a receipt the pass and its record go, and
        // interstitials are enabled again.
        game.Started();
        Assert.Equal(storeHasReceipt, VipSubscription.Instance.IsActive);
        Assert.Equal(storeHasReceipt, GIAP.Instance.GetUserSubscription("1weekvip") != null);
        Assert.Equal(!storeHasReceipt, game.Adapter.mAdsEnable[(int)AdsType.Interstitial]);
        // The folder can go only after the game has let go of it, and the using declaration would
        // dispose too late.
        game.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void An_unchanged_expiry_date_reports_no_change()
    {
        var record = new GIAP.GUserSubscription { Id = "1weekvip" };
        // The first call changes the new record's date and returns true; repeating the same date
        // returns false, so callers can tell when there is something new.
        Assert.True(record.SetExpiredDate(Start.UtcDateTime));
        Assert.False(record.SetExpiredDate(Start.UtcDateTime));
    }
}
