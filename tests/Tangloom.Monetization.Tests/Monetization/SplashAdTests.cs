/*
 * Checks when a return to the game brings up a cover followed by an interstitial, and when it must
 * not. Most cases call OnResumeGame on GSplashAd directly, while the last test goes through a real
 * pause and resume. The helpers set up what the ad depends on: a home screen that has been shown
 * and a first pack with its levels cleared. AdRecorder is attached before the return, so the
 * events can be counted afterwards.
 */
using Kestrune;
using Tangloom.Game;
using Tangloom.Platform.Store;

namespace Tangloom.Tests.Monetization;

[Collection("Engine")]
public sealed class SplashAdTests
{
    /// <summary>
    /// FirstPackDone meets every condition; each of the others breaks one of them, so a failing
    /// case points to the rule concerned.
    /// </summary>
    public enum Situation
    {
        FirstPackDone,
        FirstPackOpen,
        NoHomeScreen,
        VipActive,
        PurchaseRunning,
        NothingLoaded,
    }

    [Theory]
    [InlineData(Situation.FirstPackDone, true)]
    [InlineData(Situation.FirstPackOpen, false)]
    [InlineData(Situation.NoHomeScreen, false)]
    [InlineData(Situation.VipActive, false)]
    [InlineData(Situation.PurchaseRunning, false)]
    [InlineData(Situation.NothingLoaded, false)]
    public void A_return_to_the_game_shows_an_interstitial_behind_the_cover_only_when_allowed(Situation situation, bool shows)
    {
        // Ask keeps the purchase unanswered, so it is still running when the game returns; the VIP
        // case needs AutoBuy to complete.
        using var game = new ShopGame(new StoreSettings { ConfirmMode = situation == Situation.PurchaseRunning ? StoreConfirmMode.Ask : StoreConfirmMode.AutoBuy }).Started();
        var recorder = AdRecorder.Attach();
        if (situation != Situation.NoHomeScreen)
        {
            OpenHomeOnce(game);
        }

        CompleteFirstPack(game, situation == Situation.FirstPackOpen ? 1 : 0);
        if (situation != Situation.NothingLoaded)
        {
            // NothingLoaded skips this wait, so the return comes before an interstitial has had
            // frames to load.
            game.FramesUntil(() => GAdvertisement.Instance.IsInterstitialAvailable());
        }

        if (situation == Situation.VipActive)
        {
            VipSubscription.Instance.Buy(null, null);
            game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        }
        else if (situation == Situation.PurchaseRunning)
        {
            CoinPackageService.Instance.Buy(TypeOfCoinPackage.CoinPackage1, null);
        }

        GSplashAd.Instance.OnResumeGame();
        Assert.Equal(shows, GSplashAd.Instance.IsShowing);
        Assert.Equal(shows, GSplashAd.Instance.SplashAdVisual?.Entity.ActiveSelf == true);
        // The cover comes first and the ad after it: at 0.3 seconds no ad is showing yet, and by
        // 0.6 seconds the cover is gone and the ad is up.
        game.Seconds(0.3f);
        Assert.Null(game.Ads.Showing);

        game.Seconds(0.3f);
        Assert.False(GSplashAd.Instance.IsShowing);
        Assert.Equal(shows, game.Ads.Showing != null);
        // Filtering on the location leaves out interstitial events raised from elsewhere.
        Assert.Equal(shows ? 1 : 0, recorder.Events.Count(e => e.Name == "ADS_INTERSTITIAL" && (string)e.Parameters["location"] == "SplashAd"));
        Assert.False(GSplashAd.Instance.SplashAdVisual?.Entity.ActiveSelf == true);
    }

    [Fact]
    public void A_second_return_during_the_cover_does_nothing()
    {
        using var game = new ShopGame().Started();
        var recorder = AdRecorder.Attach();
        // With the handler cleared, the ad opens although this test neither visits home nor
        // completes a pack.
        GSplashAd.Instance.SetHandler(null);
        game.FramesUntil(() => GAdvertisement.Instance.IsInterstitialAvailable());

        GSplashAd.Instance.OnResumeGame();
        game.Seconds(0.2f);
        // At 0.2 seconds the cover is still up, so this call falls inside the first one's run; a
        // restart or a second ad would raise the event count above 1.
        GSplashAd.Instance.OnResumeGame();
        game.Seconds(1f);
        Assert.NotNull(game.Ads.Showing);
        Assert.Equal(1, recorder.Count("ADS_INTERSTITIAL"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Coming_back_from_the_background_opens_it_unless_the_game_itself_caused_the_trip(bool sessionBlocked, bool shows)
    {
        using var game = new ShopGame().Started();
        OpenHomeOnce(game);
        CompleteFirstPack(game, 0);
        game.FramesUntil(() => GAdvertisement.Instance.IsInterstitialAvailable());
        if (sessionBlocked)
        {
            GSession.Instance.Block();
        }

        game.PauseAndResume();
        var opened = false;
        // The cover lasts well under a second, so it is looked for after every frame and the loop
        // stops at the first sighting. When the session is blocked, all 30 frames must pass
        // without it.
        for (var i = 0; i < 30 && !opened; i++)
        {
            game.Frames(1);
            opened = GSplashAd.Instance.IsShowing;
        }

        Assert.Equal(shows, opened);
    }

    /// <summary>The flow keeps the home screen once it has been shown, as after any real start that reached it.</summary>
    private static void OpenHomeOnce(ShopGame game)
    {
        GSceneChanger.Fade(GameDefine.SCENE_NAME_HOME);
        game.FramesUntil(() => GFlow.Instance.GetLastState()?.GetSceneName() == GameDefine.SCENE_NAME_HOME && !GInputBlocker.Instance.IsBlocking());
    }

    /// <summary>
    /// Sets the clear count straight from the total: 0 short makes the pack complete, while 1 short
    /// leaves a pack of 20 levels at 19, still open.
    /// </summary>
    private static void CompleteFirstPack(ShopGame game, int levelsShort)
    {
        var pack = StateGame.PackLibrary.Of(game.Engine).Cells[0].Package;
        pack.ClearCount = pack.GetTotalLevelCount() - levelsShort;
    }
}
