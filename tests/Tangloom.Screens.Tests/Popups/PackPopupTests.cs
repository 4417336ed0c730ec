/*
 * Plays the popups around a pack's life: buying it, collecting its reward, announcing an unlock,
 * and the ways into a VIP pack. PackRun provides the home screen with real popups and a probe in
 * place of the game screen, so a test can read which pack and level were started and how often.
 * Tests set coins or progress, click through the popups and call UntilIdleOn between steps, which
 * also waits for the coin display to catch up. Several tests repeat a choice on purpose, because
 * payments and callbacks must happen only once.
 */
using Kestrune;
using StateBuyPackage;
using StateGame;
using StateHome;
using StatePackageReward;
using StatePackageUnlock;
using StatePlayVipPackage;
using StateVip;
using Tangloom.Game;
using Tangloom.Platform.Ads;
using Tangloom.Tests.Splash;

namespace Tangloom.Tests.Popups;

/// <summary>The pack popups opened by the home screen and played through their buttons.</summary>
[Collection("Engine")]
public sealed class PackPopupTests
{
    // Pack 1 needs 5 stars or 300 coins; the game starts with 25 coins.
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    [InlineData(700, true)]
    public void Buying_a_locked_pack_takes_its_price_once_and_starts_it_or_opens_the_shop(int coins, bool enough)
    {
        using var run = new PackRun();
        run.EnterHome();
        // The balance is set after home is entered and before the purchase popup opens: 299 is one
        // coin short, 300 is exactly the price.
        run.Coin.Set(coins);
        var cell = run.Cell(1);
        run.Click(cell.LockByStar!.Transform);
        run.UntilIdleOn(GameDefine.SCENE_NAME_BUY_PACKAGE);
        var popup = run.State<BuyPackage>(GameDefine.SCENE_NAME_BUY_PACKAGE);
        Assert.Equal("Collect <sprite=0> 5\nto unlock this world\nor", popup.Content!.Text);
        Assert.Equal("300", popup.ButtonMessage!.Text);
        Assert.Equal(300, popup.Price);

        run.Click(popup.ButtonBuy!.Transform);
        if (!enough)
        {
            run.UntilIdleOn(GameDefine.SCENE_NAME_SHOP);
            // A refused purchase must cost nothing, so the balance, the lock and the popup all
            // stay as they were.
            Assert.Equal(coins, run.Coin.Value);
            Assert.Equal(HomeCellItem.eState.Lock, cell.GetState());
            Assert.True(popup.IsActive, "the purchase popup waits under the shop");
            // GameProbe is null as long as no game scene exists, so this shows that the pack was
            // not started.
            Assert.Null(run.GameProbe);
            return;
        }

        // A second tap while the fade is on its way must not pay again.
        popup.OnButtonBuy();
        run.UntilIdleOn(GameDefine.SCENE_NAME_GAME);
        // The 700 case is the one that would expose a double charge: after one payment 400 coins
        // remain, still enough for another, and the balance must stay at 400.
        Assert.Equal(coins - 300, run.Coin.Value);
        Assert.True(cell.PackageDefinition.IsUnlock);
        // The next pack is looked at as well, to show that the purchase unlocked only the one that
        // was paid for.
        Assert.Equal(HomeCellItem.eState.Lock, run.Cell(2).GetState());
        var data = Assert.IsType<GameData>(run.GameProbe!.LastData);
        Assert.Equal((1, 0), (data.PackageIndex, data.LevelIndex));
        Assert.Equal(1, run.GameProbe.EnterCount);
    }

    /// <summary>
    /// A null video stands for a player who never touches the video button and takes the plain
    /// reward at once.
    /// </summary>
    [Theory]
    [InlineData(AdAutoFinish.WatchToEnd, 30)]
    [InlineData(AdAutoFinish.CloseEarly, 15)]
    [InlineData(null, 15)]
    public void A_completed_pack_pays_fifteen_or_thirty_after_a_watched_video_once(AdAutoFinish? video, int paid)
    {
        using var run = new PackRun(PackRun.Videos with { AutoFinish = video ?? AdAutoFinish.WatchToEnd });
        var pack = run.Cell(0).PackageDefinition;
        // Progress is set before home is entered, because it is on entering that home finds the
        // completed pack and opens the reward popup.
        SplashTests.MarkCleared(pack, pack.Levels.Length);
        run.EnterHome(GameDefine.SCENE_NAME_PACKAGE_REWARD);
        var popup = run.State<PackageReward>(GameDefine.SCENE_NAME_PACKAGE_REWARD);
        Assert.Equal($"<b>{run.Cell(0).Name}</b> pack\n is completed", popup.MessageText!.Text);
        Assert.Equal("+15Golds", popup.RewardText!.Text);

        // A choice is required: the back key leaves the popup up.
        run.Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
        run.Game.Frames(30);
        Assert.True(popup.IsActive);

        if (video != null)
        {
            // The button becomes usable only when a video is ready to be shown.
            run.Game.FramesUntil(() => popup.ButtonReward!.IsInteractable());
            run.Click(popup.ButtonReward!.Transform);
            // Both the ad and the adapter's own flag must be finished; the half second after that
            // gives a wrongly granted reward time to arrive.
            run.Game.FramesUntil(() => run.Game.Ads.Showing == null && !run.Game.Adapter.mRewardedVideoShowing);
            run.Game.Seconds(0.5f);
        }

        if (paid == 15)
        {
            Assert.True(popup.IsActive, "no double without the whole video");
            // Closing the video early pays nothing by itself: the balance is still the starting
            // 25, and the 15 come from the other button.
            Assert.Equal(25, run.Coin.Value);
            run.Click(popup.ButtonNoThanks!.Transform);
        }

        run.UntilIdleOn(GameDefine.SCENE_NAME_HOME);
        // From 25 coins the plain reward gives 40 and the doubled one 55.
        Assert.Equal(25 + paid, run.Coin.Value);
        Assert.True(pack.RewardReceived);
        Assert.Equal(HomeCellItem.eState.Complete, run.Cell(0).State);

        // A late second choice and another visit home pay nothing more.
        popup.ReceiveReward(2);
        // Waiting for home on top also proves that the reward popup does not open a second time.
        run.EnterHome();
        Assert.Equal(25 + paid, run.Coin.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_unlock_announcement_reports_play_or_later_once_after_it_closed(bool play)
    {
        using var run = new PackRun();
        run.EnterHome();
        var answers = new List<(bool Play, bool Open)>();
        // Declared ahead of Show because the callback captures it; it is filled in once the popup
        // exists, before a button can trigger the callback.
        PackageUnlock? popup = null;
        GScenePopup.Show(GameDefine.SCENE_NAME_PACKAGE_UNLOCK, new StatePackageUnlock.Data
        {
            HomeCellItem = run.Cell(2),
            Callback = p => answers.Add((p, popup!.IsActive)),
        });
        run.UntilIdleOn(GameDefine.SCENE_NAME_PACKAGE_UNLOCK);
        popup = run.State<PackageUnlock>(GameDefine.SCENE_NAME_PACKAGE_UNLOCK);
        Assert.Equal($"You've unlocked\n<b>{run.Cell(2).Name}</b>\nPlay it now.", popup.TextPackageName!.Text);
        Assert.Same(run.Cell(2).Thumbnail!.Sprite, popup.ImageThumbnail!.Sprite);

        run.Click((play ? popup.ButtonPlay! : popup.ButtonNoThanks!).Transform);
        // The opposite answer is sent while the first is still closing the popup, and it must not
        // be reported.
        popup.Close(!play);
        run.UntilIdleOn(GameDefine.SCENE_NAME_HOME);
        // One entry means one report, and the false in it means the popup was already inactive
        // when the callback ran.
        Assert.Equal([(play, false)], answers);
    }

    [Theory]
    [InlineData(AdAutoFinish.WatchToEnd, true)]
    [InlineData(AdAutoFinish.CloseEarly, false)]
    public void A_locked_vip_pack_plays_one_level_after_a_watched_video_and_stays_locked(AdAutoFinish finish, bool plays)
    {
        using var run = new PackRun(PackRun.Videos with { AutoFinish = finish });
        run.EnterHome();
        var cell = run.Cell(4);
        Assert.Equal(HomeCellItem.eType.Vip, cell.Type);
        cell.OnClickLockByVip();
        run.UntilIdleOn(GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE);
        var popup = run.State<PlayVipPackage>(GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE);
        Assert.Same(cell.Thumbnail!.Sprite, popup.ImageThumbnail!.Sprite);

        // The video button is clicked only after an ad has become available, as a click before
        // that would not start one.
        run.Game.FramesUntil(() => popup.ButtonPlayByVideo!.IsInteractable());
        run.Click(popup.ButtonPlayByVideo!.Transform);
        run.Game.FramesUntil(() => run.Game.Ads.Showing == null && !run.Game.Adapter.mRewardedVideoShowing);
        if (!plays)
        {
            // The extra second leaves room for an unwanted start of the game before the checks say
            // that nothing happened.
            run.Game.Seconds(1f);
            Assert.True(popup.IsActive);
            Assert.Null(run.GameProbe);
            return;
        }

        run.UntilIdleOn(GameDefine.SCENE_NAME_GAME);
        var data = Assert.IsType<GameData>(run.GameProbe!.LastData);
        Assert.Equal((4, 0), (data.PackageIndex, data.LevelIndex));
        Assert.Equal(1, run.GameProbe.EnterCount);
        // The video buys a single visit to level 0, so neither the cell's state nor the pack's own
        // unlock flag may change.
        Assert.Equal(HomeCellItem.eState.Lock, cell.GetState());
        Assert.False(cell.PackageDefinition.IsUnlock);
    }

    [Fact]
    public void The_vip_offer_of_a_vip_pack_reports_play_after_the_subscription_closed_both_popups()
    {
        using var run = new PackRun();
        run.EnterHome();
        var answers = new List<bool>();
        // The callback adds each answer to the list, so a second report would show up as a second
        // element.
        GScenePopup.Show(GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE, new StatePlayVipPackage.Data { HomeCellItem = run.Cell(4), Callback = answers.Add });
        run.UntilIdleOn(GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE);
        var popup = run.State<PlayVipPackage>(GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE);

        run.Click(popup.ButtonVip!.Transform);
        run.UntilIdleOn(GameDefine.SCENE_NAME_VIP);
        run.Click(run.State<Vip>(GameDefine.SCENE_NAME_VIP).ButtonBuy!.Transform);
        // Idle on home means that the VIP popup and the offer under it have both closed, with no
        // click on the offer itself.
        run.UntilIdleOn(GameDefine.SCENE_NAME_HOME);
        Assert.True(VipSubscription.Instance.IsActive);
        Assert.Equal([true], answers);
        Assert.False(popup.IsActive);
    }
}
