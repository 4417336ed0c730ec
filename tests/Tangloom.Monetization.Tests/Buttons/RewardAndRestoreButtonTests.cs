/*
 * Drives the shop's free-coin button and the VIP popup's restore button through a simulated game,
 * from tap to result. Each test starts a ShopGame, opens the popup holding the button, steps
 * frames until the ad network or store has answered, then checks the button, the coin balance or
 * the input block. The game is reached through static instances such as GAdvertisement.Instance
 * and GIAP.Instance, so the class sits in the "Engine" collection, which keeps xUnit from running
 * it in parallel with the other classes of that collection. Coins start at 25, and that is the
 * base of the expected balances.
 */
using Kestrune;
using StateShop;
using StateVip;
using Tangloom.Game;
using Tangloom.Platform.Ads;
using Tangloom.Platform.Store;
using Tangloom.Tests.Monetization;
using Tangloom.Tests.Popups;

namespace Tangloom.Tests.Buttons;

/// <summary>The rewarded-video button and the restore button, on the shop's and the VIP popup's real buttons.</summary>
[Collection("Engine")]
public sealed class RewardAndRestoreButtonTests
{
    /// <summary>
    /// The button does not change in the same frame as the ad state, so the test steps 6 or 7
    /// frames after each change before reading it.
    /// </summary>
    [Fact]
    public void The_reward_button_is_tappable_only_while_a_video_is_ready_following_it_within_a_tenth_of_a_second()
    {
        using var game = new ShopGame(ads: ShopGame.InstantAds with { RewardDuration = TimeSpan.FromSeconds(0.3) }).Started();
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        var button = shop.ButtonRewardFreeCoin!;
        game.FramesUntil(() => GAdvertisement.Instance.IsRewardAvailable());
        game.Frames(7);
        Assert.True(button.Interactable);
        Assert.Equal("Watch", shop.FreeCoinLabel!.Text);

        // The video on screen uses up the loaded one.
        game.Click(button.RectTransform);
        Assert.False(GAdvertisement.Instance.IsRewardAvailable());
        game.Frames(6);
        Assert.False(button.Interactable);
        Assert.Equal("Loading", shop.FreeCoinLabel.Text);

        // A tap now is the disabled one: no second video is asked for.
        var shows = 0;
        // Both outcomes raise the same counter, so the final 1 means that the one video gave one
        // result and the tap on the disabled button added none.
        button.Reward.OnSuccess.AddListener(() => shows++);
        button.Reward.OnFail.AddListener(() => shows++);
        game.Click(game.Ads.Showing!.CloseButton);
        game.FramesUntil(() => GAdvertisement.Instance.IsRewardAvailable());
        game.Frames(7);
        Assert.True(button.Interactable);
        Assert.Equal(1, shows);
    }

    [Fact]
    public void A_watched_video_blocks_input_fires_success_at_once_then_flies_the_coins_and_releases_input_when_they_land()
    {
        using var game = new ShopGame(ads: ShopGame.InstantAds with { AutoFinish = AdAutoFinish.WatchToEnd, RewardDuration = TimeSpan.FromSeconds(0.2) }).Started();
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        var button = shop.ButtonRewardFreeCoin!;
        game.FramesUntil(() => button.IsInteractable());
        (bool Blocked, int Coins, float At)? success = null;
        (bool Blocked, float At)? complete = null;
        // The values are captured inside the callbacks because input and balance move on in later
        // frames; null means the callback has not run yet.
        button.Reward.OnSuccess.AddListener(() => success = (GInputBlocker.Instance.IsBlocking(), game.Coin.Value, game.Engine.Time.UnscaledTime));
        button.Currency.OnComplete.AddListener(() => complete = (GInputBlocker.Instance.IsBlocking(), game.Engine.Time.UnscaledTime));

        game.Click(button.RectTransform);
        game.FramesUntil(() => success != null);
        Assert.True(success!.Value.Blocked);
        // Success fires before the grant: the balance is still 25 here and becomes 35 about a
        // tenth of a second later.
        Assert.Equal(25, success.Value.Coins);

        var spawned = game.FramesUntil(() => game.Coin.Value == 35);
        Assert.InRange(spawned * ShopGame.Step, 0.09f, 0.12f);
        // The ten new coins are already in the balance but held back from the counter, which
        // therefore still stands at 35 - 10 = 25 while the icons fly.
        Assert.Equal(10, game.Coin.Fake);
        Assert.Null(complete);

        game.FramesUntil(() => complete != null);
        Assert.True(complete!.Value.At - success.Value.At > 0.1f);
        game.Frames(1);
        Assert.False(GInputBlocker.Instance.IsBlocking());
        Assert.Equal(0, game.Coin.Fake);
        Assert.Equal(35, game.Coin.Value);
    }

    [Fact]
    public void Without_the_effect_the_reward_is_added_at_once()
    {
        using var game = new ShopGame(ads: ShopGame.InstantAds with { AutoFinish = AdAutoFinish.WatchToEnd, RewardDuration = TimeSpan.FromSeconds(0.2) }).Started();
        var shop = PopupHost.Open<Shop>(game, GameDefine.SCENE_NAME_SHOP);
        var button = shop.ButtonRewardFreeCoin!;
        // With the effect off there is no delay between success and grant: 25 + 7 = 32 is already
        // the balance when OnSuccess runs, and input is not left blocked.
        button.Currency.Effect = false;
        button.Currency.RewardAmount = 7;
        int? coinsAtSuccess = null;
        button.Reward.OnSuccess.AddListener(() => coinsAtSuccess = game.Coin.Value);
        game.FramesUntil(() => button.IsInteractable());

        game.Click(button.RectTransform);
        game.FramesUntil(() => coinsAtSuccess != null);
        Assert.Equal(32, coinsAtSuccess);
        Assert.False(GInputBlocker.Instance.IsBlocking());
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Restore_is_shown_only_where_the_store_needs_it_and_reports_only_a_success(bool storeRestores, bool ownVip, bool succeeds)
    {
        // Both games use this folder as their data path, so it stands for one device whose save
        // can be deleted between two runs.
        var folder = Directory.CreateTempSubdirectory("tangloom-restore-button-").FullName;
        try
        {
            if (ownVip)
            {
                // The buyer lives only inside this block and is disposed at its end, before the
                // second game opens the same folder.
                using var buyer = new ShopGame(dataPath: folder).Started();
                VipSubscription.Instance.Buy(null, null);
                buyer.FramesUntil(() => !GIAP.Instance.IsProcessing);
            }

            // A fresh install on the same account: the save is gone, the store remembers.
            File.Delete(Path.Combine(folder, "SyncData.es3"));
            using var game = new ShopGame(new StoreSettings { ConfirmMode = StoreConfirmMode.AutoBuy, SupportsRestore = storeRestores }, dataPath: folder).Started();
            var vip = PopupHost.Open<Vip>(game, GameDefine.SCENE_NAME_VIP);
            // Where the store does not support restore the button's entity is inactive, and a
            // search without includeInactive would not be sure to find it.
            var restore = vip.Entity.GetComponentInChildren<GButtonRestore>(includeInactive: true)!;
            Assert.Equal(storeRestores, restore.Entity.ActiveSelf);

            var heard = 0;
            restore.Restore.OnSuccess.AddListener(() => heard++);
            // Click is called directly, so the hidden button is exercised too and must report no
            // success.
            restore.Click();
            game.FramesUntil(() => !GIAP.Instance.IsProcessing);
            Assert.Equal(succeeds ? 1 : 0, heard);
            // The store's own check at start finds an owned pass either way; restore only reports it.
            Assert.Equal(ownVip, VipSubscription.Instance.IsActive);
            game.Frames(7);
            Assert.Equal(ownVip, vip.ActiveLook!.ActiveSelf);
        }
        finally
        {
            // The second game is declared inside the try block and so is disposed before the
            // folder is removed, also when an assertion fails.
            Directory.Delete(folder, true);
        }
    }
}
