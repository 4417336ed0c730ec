/*
 * Drives the daily quest popup through taps on its row buttons and checks coins, counters, tracked
 * events and the look of each row. Every test starts with Open, which boots a game with a chosen
 * ad outcome, sets the number of cleared levels and shows the popup. Popup and Service then read
 * the live scene and service, so they belong after that call. Waits between steps matter, because
 * ads and row refreshes need frames to run.
 */
using Kestrune;
using StateDailyQuestComplete;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Platform.Ads;
using Tangloom.Tests.Economy;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Daily;

[Collection("Engine")]
public sealed class DailyQuestPopupTests
{
    private static DailyQuest Popup => (DailyQuest)GFlow.Instance.GetScene(GameDefine.SCENE_NAME_DAILY_QUEST)!;

    private static DailyQuestService Service => DailyQuestService.Instance;

    [Fact]
    public void A_finished_quest_is_claimed_then_tripled_by_a_video_which_also_counts_for_the_video_quest()
    {
        // Five levels finish quest 1 exactly (goal 5, reward 5). Quest 2 needs 15, so its row
        // still offers Go.
        using var run = Open(AdAutoFinish.WatchToEnd, levels: 5);
        var row = Popup.DailyQuestItemList[1];
        Assert.Equal("5/5", row.TextProgress!.Text);
        Assert.Equal("Complete 5 Levels", row.Description!.Text);
        Assert.Equal("5", row.Reward!.Text);
        Assert.Equal("Progressing", Shown(row));
        Assert.True(row.ButtonClaim!.Entity.ActiveInHierarchy);
        Assert.False(row.ButtonGo!.Entity.ActiveInHierarchy);
        Assert.True(Popup.DailyQuestItemList[2].ButtonGo!.Entity.ActiveInHierarchy);

        run.Tap((RectTransform)row.ButtonClaim.Transform);
        run.Settle();
        // The balance starts at 25, and the first claim adds the plain reward: 25 + 5 = 30.
        Assert.Equal(30, run.Coin.Value);
        Assert.Equal("30", run.CounterText);
        Assert.Equal(1, run.Game.EventCount("claimDailyQuest_1"));
        Assert.Equal("Claim", Shown(row));

        run.Game.FramesUntil(GAdvertisement.Instance.IsRewardAvailable);
        run.Tap((RectTransform)row.ButtonClaimAgain!.Transform);
        // The video pays some frames after the tap, so the test waits for the balance to move
        // before it settles the screen.
        run.Game.FramesUntil(() => run.Coin.Value != 30);
        run.Settle();
        run.Frames(8);
        // The video claim adds three times the reward on top of the first payment: 30 + 3 × 5 =
        // 45.
        Assert.Equal(45, run.Coin.Value);
        Assert.Equal(1, run.Game.EventCount("claimAgainDailyQuest_1"));
        Assert.Equal("ClaimAgain", Shown(row));
        Assert.Equal(1, Service.VideoWatch);
        // Quest 5 has a goal of one video, so the video watched for quest 1 finishes it too.
        Assert.True(Popup.DailyQuestItemList[5].ButtonClaim!.Entity.ActiveInHierarchy);

        // A claim the service refuses pays nothing.
        row.OnButtonClaim();
        row.OnButtonClaimAgain();
        run.Settle();
        Assert.Equal(45, run.Coin.Value);
    }

    [Fact]
    public void Progress_is_capped_at_the_goal_and_a_video_closed_early_grants_nothing()
    {
        // With 60 levels cleared, quest 4 shows its goal of 50 and not 60. Its reward of 8 takes
        // the balance from 25 to 33.
        using var run = Open(AdAutoFinish.CloseEarly, levels: 60);
        Assert.Equal("50/50", Popup.DailyQuestItemList[4].TextProgress!.Text);
        var row = Popup.DailyQuestItemList[4];
        run.Tap((RectTransform)row.ButtonClaim!.Transform);
        run.Settle();
        Assert.Equal(33, run.Coin.Value);

        run.Game.FramesUntil(GAdvertisement.Instance.IsRewardAvailable);
        run.Tap((RectTransform)row.ButtonClaimAgain!.Transform);
        // There is no balance change to wait for here, so a fixed number of frames gives the 0.2
        // second video time to end.
        run.Frames(60);
        run.Settle();
        Assert.Equal(33, run.Coin.Value);
        Assert.Equal("Claim", Shown(row));
        Assert.Equal(0, Service.VideoWatch);
    }

    [Fact]
    public void Go_on_a_level_quest_closes_the_popup_and_on_the_video_quest_opens_the_shop_above_it()
    {
        using var run = Open(AdAutoFinish.WatchToEnd, levels: 0);
        run.Tap((RectTransform)Popup.DailyQuestItemList[5].ButtonGo!.Transform);
        run.Settle();
        Assert.True(Popup.IsActive);
        Assert.True(GFlow.Instance.GetScene(GameDefine.SCENE_NAME_SHOP)!.IsActive);

        // Back from the shop to the quests, then a level quest sends the player to play.
        run.PressEscape();
        run.Settle();
        Assert.False(GFlow.Instance.GetScene(GameDefine.SCENE_NAME_SHOP)!.IsActive);

        run.Tap((RectTransform)Popup.DailyQuestItemList[2].ButtonGo!.Transform);
        run.Settle();
        Assert.False(Popup.IsActive);
        // Still the starting balance: Go only navigates and pays nothing.
        Assert.Equal(25, run.Coin.Value);
    }

    private static EffectGame Open(AdAutoFinish finish, int levels)
    {
        var game = new ShopGame(ads: ShopGame.InstantAds with { AutoFinish = finish, RewardDuration = TimeSpan.FromSeconds(0.2) });
        var run = new EffectGame(game);
        // CheckData comes first because it starts a new player's quest day with zero counters; the
        // level count set after it is what the rows show once the popup opens.
        Service.CheckData();
        Service.LevelClear = levels;
        GScenePopup.Show(GameDefine.SCENE_NAME_DAILY_QUEST);
        run.Settle();
        run.Frames(8);
        return run;
    }

    private static string Shown(DailyQuestItem row)
    {
        // Reads ActiveSelf, the child's own switch, so a hidden parent does not affect the answer.
        // Single fails if no state object or more than one is switched on.
        var shown = row.StateParent!.Children.Where(c => c.Entity.ActiveSelf).Select(c => c.Entity.Name).ToArray();
        return Assert.Single(shown);
    }
}
