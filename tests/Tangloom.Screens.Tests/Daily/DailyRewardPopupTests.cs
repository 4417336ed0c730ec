/*
 * Tests the daily reward popup: the plain claim, the video claim worth three times as much, and
 * the look of the seven day cells. Open boots a game with a chosen ad outcome and shows the popup
 * to a new player whose first claim is due. The tests then tap the buttons or call the popup's
 * claim methods, and compare coins with the state of DailyRewardService. Later days are reached by
 * moving the last claim date back, since these games are not given a manual clock.
 */
using Kestrune;
using StateDailyReward;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Platform.Ads;
using Tangloom.Tests.Economy;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Daily;

[Collection("Engine")]
public sealed class DailyRewardPopupTests
{
    private static DailyReward Popup => (DailyReward)GFlow.Instance.GetScene(GameDefine.SCENE_NAME_DAILY_REWARD)!;

    [Fact]
    public void A_new_player_collects_day_one_then_triples_it_with_a_video_and_the_popup_closes()
    {
        using var run = Open(AdAutoFinish.WatchToEnd);
        Assert.Equal(["Claiming", "NotClaimed", "NotClaimed", "NotClaimed", "NotClaimed", "NotClaimed", "NotClaimed"], Looks());
        Assert.Equal("8 Golds", Popup.DailyRewardItemList[0].Text!.Text);
        Assert.Equal("15 Golds", Popup.DailyRewardItemList[6].Text!.Text);
        Assert.True(Popup.ButtonClaim!.Entity.ActiveInHierarchy);
        Assert.False(Popup.ButtonClaimAgain!.Entity.ActiveInHierarchy);

        run.Tap((RectTransform)Popup.ButtonClaim.Transform);
        // The coins are paid at once, 25 + 8 = 33, while input is still blocked. The counter's
        // text is checked only after the screen has settled.
        Assert.Equal(33, run.Coin.Value);
        Assert.True(GInputBlocker.Instance.IsBlocking());
        run.Settle();
        Assert.Equal("33", run.CounterText);
        // The index already points to day two, while the video claim still belongs to day one.
        Assert.Equal(1, DailyRewardService.Instance.Index);
        Assert.Equal(1, run.Game.EventCount(GameDefine.TRACKING_CLAIM_DAILY_REWARD));
        Assert.False(Popup.ButtonClaim.Entity.ActiveInHierarchy);
        Assert.True(Popup.ButtonClaimAgain.Entity.ActiveInHierarchy);

        run.Game.FramesUntil(GAdvertisement.Instance.IsRewardAvailable);
        run.Tap((RectTransform)Popup.ButtonClaimAgain.Transform);
        run.Game.FramesUntil(() => run.Coin.Value != 33);
        // The video adds 3 × 8 = 24 on top of the 8 already paid, so 33 becomes 57.
        Assert.Equal(57, run.Coin.Value);
        run.Settle();
        Assert.False(Popup.IsActive);
        Assert.True(DailyRewardService.Instance.HasClaimAgain);
        // With the plain and the video claim both used, nothing is left for today, although six
        // days of the cycle remain.
        Assert.False(DailyRewardService.Instance.HasReward);

        // Opened again the same day: day one collected, nothing to tap but the close button.
        GScenePopup.Show(GameDefine.SCENE_NAME_DAILY_REWARD);
        run.Settle();
        Assert.Equal(["Claimed", "NotClaimed", "NotClaimed", "NotClaimed", "NotClaimed", "NotClaimed", "NotClaimed"], Looks());
        Assert.False(Popup.ButtonClaim.Entity.ActiveInHierarchy);
        Assert.False(Popup.ButtonClaimAgain.Entity.ActiveInHierarchy);
        Assert.True(Popup.ComeBack!.ActiveInHierarchy);
        Assert.Equal(57, run.Coin.Value);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_the_video_button_stays()
    {
        using var run = Open(AdAutoFinish.CloseEarly);
        run.Tap((RectTransform)Popup.ButtonClaim!.Transform);
        run.Settle();
        run.Game.FramesUntil(GAdvertisement.Instance.IsRewardAvailable);
        run.Tap((RectTransform)Popup.ButtonClaimAgain!.Transform);
        // A refused video changes no balance, so the test runs a fixed number of frames in place
        // of waiting for coins.
        run.Frames(60);
        run.Settle();

        Assert.Equal(33, run.Coin.Value);
        Assert.True(Popup.IsActive);
        Assert.True(Popup.ButtonClaimAgain.Entity.ActiveInHierarchy);
        Assert.False(DailyRewardService.Instance.HasClaimAgain);
    }

    [Fact]
    public void After_the_seventh_claim_the_open_video_claim_shows_day_seven_and_pays_45()
    {
        using var run = Open(AdAutoFinish.WatchToEnd);
        for (var i = 0; i < 7; i++)
        {
            // A new player can claim straight away; each later claim needs the previous one to be
            // more than a day old.
            if (i > 0)
            {
                Rewind();
            }

            Popup.Claim();
            run.Settle();
        }

        // Index is back to 0 and the last claim paid day seven; the video claim is open.
        Assert.Equal(25 + 8 + 8 + 10 + 10 + 10 + 10 + 15, run.Coin.Value);
        Assert.Equal(0, DailyRewardService.Instance.Index);
        // The popup is closed and shown again so that its entry has to work out the looks from the
        // stored state. Index 0 alone would suggest a fresh cycle, but the open video claim makes
        // it show day seven with the six days before it collected.
        GScenePopup.Close(Popup);
        run.Settle();
        GScenePopup.Show(GameDefine.SCENE_NAME_DAILY_REWARD);
        run.Settle();
        Assert.Equal(["Claimed", "Claimed", "Claimed", "Claimed", "Claimed", "Claimed", "Claiming"], Looks());
        Assert.True(Popup.ButtonClaimAgain!.Entity.ActiveInHierarchy);

        var before = run.Coin.Value;
        Popup.OnRewardClaim();
        // The second call finds the video claim used up. Only one payment of 3 × 15 = 45 may
        // arrive.
        Popup.OnRewardClaim();
        run.Settle();
        Assert.Equal(before + 45, run.Coin.Value);
    }

    private static EffectGame Open(AdAutoFinish finish)
    {
        var game = new ShopGame(ads: ShopGame.InstantAds with { AutoFinish = finish, RewardDuration = TimeSpan.FromSeconds(0.2) });
        var run = new EffectGame(game);
        GScenePopup.Show(GameDefine.SCENE_NAME_DAILY_REWARD);
        run.Settle();
        return run;
    }

    /// <summary>Moves the last claim a day and a bit into the past, so the next one is due.</summary>
    private static void Rewind()
    {
        var service = DailyRewardService.Instance;
        // Date is set through reflection, which also reaches a setter that is not public.
        var date = typeof(DailyRewardService).GetProperty(nameof(DailyRewardService.Date))!;
        // Twenty-five hours is safely past the limit, which lies just beyond 24. Only the stored
        // date changes, so the index and the claim flags stay as they were.
        date.SetValue(service, service.Date.AddHours(-25));
    }

    /// <summary>
    /// Claimed is tested first and wins if both objects are active. NotClaimed means only that
    /// neither of them is; no third object is checked.
    /// </summary>
    private static string[] Looks() => Popup.DailyRewardItemList
        .Select(i => i.Claimed!.ActiveSelf ? "Claimed" : i.Claiming!.ActiveSelf ? "Claiming" : "NotClaimed").ToArray();
}
