/*
 * Drives ad requests, ad shows and their callbacks through a headless ShopGame, frame by frame,
 * and checks what the player and the analytics would see. A test builds the game, runs frames
 * until the ad it needs is loaded, calls GAdvertisement.Instance, then reads three places:
 * game.Ads for the network's side, game.Adapter for load states and loops, and AdRecorder for
 * reports. GSession.Instance.Counter is shared state that goes up while a rewarded video is on and
 * must be back at 0 a few frames after it ends. Waiting for the load comes first, because a show
 * without a loaded ad is refused.
 */
using Kestrune;
using Microsoft.Extensions.Time.Testing;
using Tangloom.Engine.Core;
using Tangloom.Game;
using Tangloom.Platform.Ads;

namespace Tangloom.Tests.Monetization;

/// <summary>
/// The game is reached through static instances, so xUnit must not run these classes in parallel;
/// classes in one collection run one after another.
/// </summary>
[Collection("Engine")]
public sealed class AdvertisingTests
{
    [Fact]
    public void Failed_loads_are_retried_by_the_request_loops_and_an_unwanted_banner_is_hidden()
    {
        using var game = new ShopGame();
        var recorder = AdRecorder.Attach();
        // The rewarded video has to finish loading first, otherwise it would use up the single
        // failure set below instead of the banner.
        game.FramesUntil(() => GAdvertisement.Instance.IsRewardAvailable());
        Assert.Equal(0, game.Ads.InterstitialLoads);
        game.Ads.FailNextLoads = 1;

        // Banner: first request after 10 s; it fails and the next pass, 6 s on, loads it.
        game.FramesUntil(() => game.Ads.BannerLoads == 1);
        Assert.InRange(Time.Now, 10f, 10.2f);
        game.FramesUntil(() => game.Adapter.mBannerLoadState == GBaseAdsAdapter.AdsLoadState.Error);
        game.FramesUntil(() => game.Ads.BannerLoads == 2);
        Assert.InRange(Time.Now, 16f, 16.2f);
        game.FramesUntil(() => game.Adapter.mBannerLoadState == GBaseAdsAdapter.AdsLoadState.Loaded);
        // Nothing has called ShowBanner yet, so a successful load must leave the banner hidden and
        // be reported as not shown.
        Assert.False(game.Ads.IsBannerDisplayed);
        Assert.Contains("banner:False", recorder.Reports);

        // Interstitial: first request after 20 s; a failure is retried about a second later.
        game.Ads.FailNextLoads = 1;
        game.FramesUntil(() => game.Ads.InterstitialLoads == 1);
        Assert.InRange(Time.Now, 20f, 20.2f);
        game.FramesUntil(() => game.Adapter.mInterstitialLoadState == GBaseAdsAdapter.AdsLoadState.Error);
        // Timed from the frame where the error is seen, not from the request, so the load's own
        // duration stays out of the 0.8 to 1.3 s range.
        var failedAt = Time.Now;
        game.FramesUntil(() => game.Ads.InterstitialLoads == 2);
        Assert.InRange(Time.Now - failedAt, 0.8f, 1.3f);
        game.FramesUntil(() => GAdvertisement.Instance.IsInterstitialAvailable());

        // A loaded interstitial is not requested again.
        game.Seconds(3f);
        Assert.Equal(2, game.Ads.InterstitialLoads);

        // The argument is not a visibility flag: false still shows the banner. It gives way to the
        // VIP pass, as the subscription test below checks.
        GAdvertisement.Instance.ShowBanner(false);
        Assert.True(game.Ads.IsBannerDisplayed);
        Assert.Equal("banner:True", recorder.Reports[^1]);
    }

    [Theory]
    [InlineData(AdAutoFinish.WatchToEnd, true)]
    [InlineData(AdAutoFinish.CloseEarly, false)]
    public void A_rewarded_video_rewards_only_when_watched_to_the_end(AdAutoFinish finish, bool rewarded)
    {
        // Half a second of video lets the WatchToEnd row reach its reward quickly; CloseEarly ends
        // before that and must answer false, not stay silent.
        using var game = new ShopGame(ads: ShopGame.InstantAds with { AutoFinish = finish, RewardDuration = TimeSpan.FromSeconds(0.5) });
        var recorder = AdRecorder.Attach();
        var heard = new List<string>();
        GAdvertisement.Instance.OnRewardVideo += r => heard.Add("event:" + r);
        game.FramesUntil(() => GAdvertisement.Instance.IsRewardAvailable());

        GAdvertisement.Instance.ShowRewardVideo("free_coins", r => heard.Add("callback:" + r));
        Assert.Equal(1, GSession.Instance.Counter);
        Assert.Equal("free_coins", recorder.Events.Single(e => e.Name == "ADS_REWARD").Parameters["location"]);
        game.FramesUntil(() => heard.Count == 2);
        // The order is part of the check: subscribers of OnRewardVideo hear the result before the
        // callback passed to the show.
        Assert.Equal(new[] { "event:" + rewarded, "callback:" + rewarded }, heard);
        Assert.False(game.Adapter.mRewardedVideoShowing);

        game.Frames(6);
        Assert.Equal(0, GSession.Instance.Counter);
        game.FramesUntil(() => GAdvertisement.Instance.IsRewardAvailable());
        // By now the next video is loaded, and the count of 2 shows that neither listener was told
        // twice.
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void An_interstitial_shows_only_when_loaded_closes_after_its_delay_and_is_replaced()
    {
        using var game = new ShopGame(diagnostic: true);
        var recorder = AdRecorder.Attach();
        var closed = 0;
        // These frames end well before the first interstitial request at 20 s, so the show below
        // finds nothing loaded.
        game.Frames(30);
        GAdvertisement.Instance.ShowInterstitial("inter_next_game", false, () => closed++);
        Assert.True(game.Logged("Advertisement - Interstitial Is Not Ready"));
        Assert.Equal(0, recorder.Count("ADS_INTERSTITIAL"));
        // A refused show leaves no trace: no analytics event, no session count and no close
        // callback. The closed count of 1 further down covers the callback.
        Assert.Equal(0, GSession.Instance.Counter);

        game.FramesUntil(() => GAdvertisement.Instance.IsInterstitialAvailable());
        GAdvertisement.Instance.ShowInterstitial("inter_next_game", false, () => closed++);
        Assert.Equal("inter_next_game", recorder.Events.Single(e => e.Name == "ADS_INTERSTITIAL").Parameters["location"]);
        game.Frames(3);
        var view = game.Ads.Showing!;
        Assert.True(game.Adapter.mInterstitialShowing);
        Assert.Equal("Close in 3 s", view.CountdownText);

        // The first click comes about 1 s into the 3 s countdown and must be ignored. Another 2.1
        // s brings the total past 3 s, and the same button then closes the ad.
        game.Seconds(1f);
        game.Click(view.CloseButton);
        Assert.Same(view, game.Ads.Showing);
        game.Seconds(2.1f);
        game.Click(view.CloseButton);
        Assert.Null(game.Ads.Showing);
        Assert.Equal(1, closed);
        Assert.False(game.Adapter.mInterstitialShowing);

        // Closing uses up the ad, so the loop asks for another: the load count goes from 1 to 2
        // without any call from the test.
        game.FramesUntil(() => game.Ads.InterstitialLoads == 2);
        game.Frames(6);
        Assert.Equal(0, GSession.Instance.Counter);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_VIP_subscription_stops_banners_and_interstitials_until_it_expires_but_not_rewarded_videos()
    {
        // With a fake clock the subscription can run out in one Advance instead of days of frames.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));
        using var game = new ShopGame(clock: clock, diagnostic: true).Started();
        var closed = 0;
        // Both ads are loaded before the purchase, so the test covers taking away ads already
        // there, not just stopping later requests.
        game.FramesUntil(() => GAdvertisement.Instance.IsInterstitialAvailable() && game.Ads.IsBannerLoaded);
        VipSubscription.Instance.Buy(null, null);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);

        Assert.True(GAdvertisement.Instance.IsAdsRemove());
        Assert.False(game.Adapter.mAdsEnable[(int)AdsType.Banner]);
        Assert.Null(game.Adapter.mAdsThreadHolder[(int)AdsType.Interstitial]);
        Assert.Null(game.Ads.Banner);
        GAdvertisement.Instance.ShowBanner(false);
        Assert.False(GAdvertisement.Instance.IsBannerShow());
        GAdvertisement.Instance.ShowInterstitial("inter_next_game", false, () => closed++);
        Assert.True(game.Logged("Advertisement - Interstitial will not show because RemoveAd is activate"));
        Assert.Null(game.Ads.Showing);

        Assert.True(GAdvertisement.Instance.IsRewardAvailable());
        // With true as the second argument the interstitial shows despite the pass; the same call
        // with false was refused above. Only this one may raise closed, hence the 1.
        GAdvertisement.Instance.ShowInterstitial("inter_next_game", true, () => closed++);
        game.Frames(2);
        Assert.NotNull(game.Ads.Showing);
        game.Ads.CloseShowing();
        game.Frames(2);
        Assert.Equal(1, closed);

        clock.Advance(TimeSpan.FromDays(7.1));
        // The expiry is noticed by a check that runs about once a second, so a little over a
        // second of frames must pass before banners and the interstitial loop are back.
        game.Seconds(1.1f);
        Assert.False(GAdvertisement.Instance.IsAdsRemove());
        Assert.True(game.Adapter.mAdsEnable[(int)AdsType.Banner]);
        Assert.NotNull(game.Adapter.mAdsThreadHolder[(int)AdsType.Interstitial]);
    }

    // A still window steps at 20 Hz, and its clock still gets the real time.
    [Theory]
    [InlineData(60, 20.5f, true)]
    [InlineData(20, 20.5f, true)]
    [InlineData(20, 19.5f, false)]
    public void A_rewarded_video_left_open_long_enough_pays_even_without_the_networks_reward(int framesPerSecond, float openSeconds, bool paid)
    {
        // The network would reward only after 30 s; the game's own insurance pays after 20 s open.
        using var game = new ShopGame(ads: ShopGame.InstantAds with { RewardDuration = TimeSpan.FromSeconds(30) });
        // Stays null until the callback runs, so the unpaid row passes only if the game really
        // answers false.
        bool? result = null;
        game.FramesUntil(() => GAdvertisement.Instance.IsRewardAvailable());
        GAdvertisement.Instance.ShowRewardVideo("free_coins", r => result = r);
        var step = 1f / framesPerSecond;
        // Rounding keeps a float product just under a whole number from losing a frame. The rows
        // give 1230, 410 and 390 frames, half a second to either side of the 20 s limit at both
        // step sizes.
        for (var i = 0; i < (int)MathF.Round(openSeconds * framesPerSecond); i++)
        {
            game.Engine.RunFrame(step);
        }

        // The network has not granted its reward, so a true result can only come from the game's
        // own timer.
        Assert.False(game.Ads.Showing!.Rewarded);
        game.Ads.CloseShowing();
        game.Frames(3);
        Assert.Equal(paid, result);
    }

    [Fact]
    public void Network_events_from_a_worker_thread_reach_the_game_on_the_main_thread()
    {
        using var game = new ShopGame(ads: AdNetworkSettings.Instant with { AutoFinish = AdAutoFinish.WatchToEnd, RewardDuration = TimeSpan.FromSeconds(0.2) });
        // The test thread runs the frames itself, so its id is the game's main thread.
        var main = Environment.CurrentManagedThreadId;
        int? callbackThread = null;
        bool? result = null;
        game.FramesUntil(() => GAdvertisement.Instance.IsRewardAvailable());
        GAdvertisement.Instance.ShowRewardVideo("free_coins", r =>
        {
            result = r;
            callbackThread = Environment.CurrentManagedThreadId;
        });
        game.FramesUntil(() => result != null);
        Assert.True(result);
        Assert.Equal(main, callbackThread);
    }

    [Fact]
    public void Before_the_network_starts_nothing_is_available_and_shows_fail()
    {
        using var game = new ShopGame(diagnostic: true);
        // Started is not called and no frame has run, so the adapter is still uninitialised here;
        // the two frames below are enough to start it.
        Assert.False(game.Adapter.mInited);
        Assert.False(GAdvertisement.Instance.IsRewardAvailable());
        var called = false;
        GAdvertisement.Instance.ShowRewardVideo("free_coins", _ => called = true);
        Assert.True(game.Logged("Advertisement - Video Is Not Ready"));
        game.Frames(2);
        Assert.True(game.Adapter.mInited);
        // The refused request is not kept for later: its callback stays silent even once the
        // network is up.
        Assert.False(called);
        Assert.Equal(0f, GBaseAdsAdapter.GetAdsFirstDelayTime(AdsType.Count));
    }
}
