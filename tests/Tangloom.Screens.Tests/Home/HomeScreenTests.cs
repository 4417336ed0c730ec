/*
 * Tests the home screen: how pack cells look and what they cost, and what happens on entering it,
 * such as rewards, unlock notices, ratings and the daily reward. HomeRun boots the game and steps
 * it until a named screen is idle, or only until the cells exist. Destination screens are often
 * replaced by probes, which record how often they were entered and with what data. Tests change
 * progress or currency first and then let a refresh or a fade to Home pick it up, so the order of
 * those steps matters.
 */
using Kestrune;
using StateGame;
using StateHome;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Tests.Daily;
using Tangloom.Tests.Splash;
using static StateHome.HomeCellItem;

namespace Tangloom.Tests.Home;

[Collection("Engine")]
public sealed class HomeScreenTests
{
    // Opened cells keep the price they showed last. The content's packs: Star 0, 5, 8, 12, Vip, 17, Vip, 23, 31, 34, 39, 43 stars, Vip;
    // coins 0, 300, 450, 650, -, 850, -, 1150, 1550, 1700, 1950, 2100, -.
    [Theory]
    [InlineData(0, false, "Normal,LockByStar,LockByStar,LockByStar,LockByVip,LockByStar,LockByVip,LockByStar,LockByStar,LockByStar,LockByStar,LockByStar,LockByVip", "0,300,750,1400,0,2250,0,3400,4950,6650,8600,10700,0")]
    [InlineData(13, false, "Normal,Normal,Normal,LockByStar,LockByVip,LockByStar,LockByVip,LockByStar,LockByStar,LockByStar,LockByStar,LockByStar,LockByVip", "0,300,750,650,0,1500,0,2650,4200,5900,7850,9950,0")]
    [InlineData(25, true, "Complete,Normal,Normal,Normal,NormalVip,LockByStar,NormalVip,LockByStar,LockByStar,LockByStar,LockByStar,LockByStar,NormalVip", "0,300,750,1400,0,850,0,2000,3550,5250,7200,9300,0")]
    public void Cells_show_one_look_each_with_cumulative_stars_and_running_prices(int stars, bool vipAndFirstDone, string looks, string prices)
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        // Each star pack adds its own stars to the total before it: 5, 5 + 8 = 13, 13 + 12 = 25,
        // 25 + 17 = 42. Vip packs add nothing and show 0.
        Assert.Equal([0, 5, 13, 25, 0, 42, 0, 65, 96, 130, 169, 212, 0], StateHome.Home.ItemList.Select(c => c.Star));

        // The cells have already been shown with no stars, which is where the prices kept by
        // opened cells come from.
        GCurrencyManager.Instance.Get("Star")!.Set(stars);
        if (vipAndFirstDone)
        {
            VipSubscription.Instance.OnActivate();
            var first = run.Cell(0).PackageDefinition;
            SplashTests.MarkCleared(first, first.Levels.Length);
            // Clearing every level is not enough for the Complete look; the reward must have been
            // received too.
            first.ReceiveReward();
        }

        run.Home.RefreshPrices();

        Assert.Equal(looks, string.Join(",", StateHome.Home.ItemList.Select(VisibleLook)));
        // Prices add up over the star packs still locked. With 13 stars, cells 1 and 2 are open
        // and keep 300 and 750, so cell 3 starts again at 650 and cell 5 shows 650 + 850 = 1500.
        Assert.Equal(prices, string.Join(",", StateHome.Home.ItemList.Select(c => c.CoinRealtime)));
    }

    [Theory]
    [InlineData("Normal", "Progress")]
    [InlineData("NormalVip", "Progress")]
    [InlineData("LockByVip", "ProgressVip")]
    public void A_cells_progress_text_ends_before_its_play_button(string look, string label)
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        var cell = StateHome.Home.ItemList.First(c => c.Transform.Find(look) != null);
        var face = (RectTransform)cell.Transform.Find(look)!;
        var text = face.Find(label)!.Entity.GetComponent<Label>()!;
        // A face has either a Play or a Try button, and the one found marks the limit for the
        // text.
        var button = (RectTransform)(face.Find("Play") ?? face.Find("Try"))!;
        text.Text = "25/25";

        var textRect = (RectTransform)text.Transform;
        // Maps the local points x = 1 and x = 0 to the screen; their distance is the number of
        // screen units per local unit. Points at 100 and 101.5 would give 1.5.
        var scale = textRect.LocalToScreenPoint(new System.Numerics.Vector2(1f, 0f)).X - textRect.LocalToScreenPoint(System.Numerics.Vector2.Zero).X;
        // Takes the left edge on screen and adds the width the text wants, not the width of its
        // box, so text that overflows its box is caught. This assumes the text starts at the left
        // edge.
        var textEnd = textRect.LocalToScreenPoint(new System.Numerics.Vector2(textRect.Rect.X, 0f)).X + (text.PreferredSize.X * scale);
        var buttonStart = button.LocalToScreenPoint(new System.Numerics.Vector2(button.Rect.X, 0f)).X;
        Assert.True(textEnd < buttonStart, $"the text ends at {textEnd}, the button starts at {buttonStart}");
    }

    /// <summary>
    /// Five levels finish quest 1 and one video finishes quest 5, so either alone is enough for a
    /// claim.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "In progress")]
    [InlineData(5, 0, "Ready to collect")]
    [InlineData(0, 1, "Ready to collect")]
    public void The_quests_button_says_ready_to_collect_only_while_a_reward_can_be_claimed(int levels, int videos, string line)
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        DailyQuestService.Instance.LevelClear = levels;
        DailyQuestService.Instance.VideoWatch = videos;
        run.Home.RefreshDailyQuest();

        Assert.Equal(line, run.Home.DailyQuestProgress!.GetComponent<Label>()!.Text);
        Assert.Equal(levels + videos > 0, run.Home.DailyQuestNotification!.ActiveSelf);
    }

    [Fact]
    public void A_complete_pack_waiting_for_its_reward_looks_open_and_one_step_short()
    {
        using var run = new HomeRun();
        // Stops as soon as the cells exist and does not wait for idle, because the entry would go
        // on to fill the bar and open the reward.
        run.UntilCells();
        var cell = run.Cell(0);
        SplashTests.MarkCleared(cell.PackageDefinition, cell.PackageDefinition.Levels.Length);
        cell.Refresh();

        Assert.Equal(eState.Normal, cell.State);
        Assert.Equal("Normal", VisibleLook(cell));
        // The text already counts every level, while the bar holds back its last step for the
        // animation that leads to the reward.
        Assert.Equal(cell.Slider!.MaxValue - 1f, cell.Slider.Value);
        Assert.Equal($"{cell.PackageDefinition.Levels.Length}/{cell.PackageDefinition.Levels.Length}", cell.Progress!.Text);
    }

    [Fact]
    public void Tapping_an_open_pack_fades_to_the_game_at_its_next_level_and_highlights_it()
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        Assert.Equal(0, run.Home.HighlightIndex);

        // A locked pack whose popup is not in this build: logged, nothing opens.
        run.Tap((RectTransform)run.Cell(1).LockByStar!.Transform);
        Assert.Equal("Home", run.Top);
        Assert.Contains(run.Flow.Lines, line => line.Contains("no screen named \"BuyPackage\"", StringComparison.Ordinal));

        run.Probe("Game");
        // Levels count from zero, so with three cleared the next one to play has index 3.
        SplashTests.MarkCleared(run.Cell(0).PackageDefinition, 3);
        run.Tap((RectTransform)run.Cell(0).Normal!.Transform);
        run.UntilIdleOn("Game");

        var data = Assert.IsType<GameData>(run.ProbeOf("Game")!.LastData);
        Assert.Equal((0, 3), (data.PackageIndex, data.LevelIndex));
        // The fade and the screen change must have released every input block they took.
        Assert.Equal(0, GInputBlocker.Instance.Counter);
    }

    /// <summary>
    /// A due claim opens the daily reward, but the rating wins when both could be shown. With the
    /// claim already made and no rating screen registered, the entry ends on Home.
    /// </summary>
    [Theory]
    [InlineData(true, false, "DailyReward")]
    [InlineData(true, true, "Rate")]
    [InlineData(false, false, null)]
    public void The_entry_offers_at_most_one_of_rating_and_daily_reward(bool claimDue, bool withRate, string? expected)
    {
        using var run = new HomeRun(new GameOptions { Headless = true, Clock = new ManualClock(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero)) });
        run.Probe("DailyReward", popup: true);
        if (withRate)
        {
            run.Probe("Rate", popup: true);
        }

        if (!claimDue)
        {
            // The claim has to come before the wait below, during which the entry makes its offer.
            DailyRewardService.Instance.ClaimReward();
        }

        run.UntilIdleOn(expected ?? "Home");
        // Extra frames give a second popup the chance to appear, which the enter counts would then
        // reveal.
        run.Flow.Frames(30);

        Assert.Equal(expected, expected == null ? null : run.Top);
        // A screen that was not registered has no probe, and that counts as zero entries.
        Assert.Equal(expected == "DailyReward" ? 1 : 0, run.ProbeOf("DailyReward")?.EnterCount ?? 0);
        Assert.Equal(expected == "Rate" ? 1 : 0, run.ProbeOf("Rate")?.EnterCount ?? 0);
    }

    [Fact]
    public void A_finished_pack_fills_its_bar_pays_its_reward_once_and_no_daily_popup_follows()
    {
        using var run = new HomeRun();
        run.Probe("PackageReward", popup: true);
        run.Probe("DailyReward", popup: true);
        run.UntilCells();
        var cell = run.Cell(0);
        // Marked after the cells exist but before the entry has finished, so the same entry finds
        // the pack complete and pays for it.
        SplashTests.MarkCleared(cell.PackageDefinition, cell.PackageDefinition.Levels.Length);
        var coins = GCurrencyManager.Instance.Get("Coin")!;
        var before = coins.Value;

        run.UntilIdleOn("PackageReward");
        Assert.Equal(cell.Slider!.MaxValue, cell.Slider.Value);
        var data = Assert.IsType<StatePackageReward.PackageRewardData>(run.ProbeOf("PackageReward")!.LastData);
        Assert.Same(cell, data.HomeCellItem);

        // The callback does the paying, and the popup's probe does not call it on its own, so the
        // test does so before closing it.
        data.Callback!(2);
        GScenePopup.Close(run.ProbeOf("PackageReward")!);
        run.UntilIdleOn("Home");
        run.Flow.Frames(30);

        Assert.Equal(before + 30, coins.Value);
        Assert.True(cell.PackageDefinition.RewardReceived);
        Assert.Equal(eState.Complete, cell.State);
        // A new player's daily reward is due, so zero entries shows that the pack reward took its
        // place for this visit.
        Assert.Equal(0, run.ProbeOf("DailyReward")!.EnterCount);

        // The reward is already marked as received, so a repeated callback adds no coins.
        data.Callback!(2);
        Assert.Equal(before + 30, coins.Value);
    }

    [Fact]
    public void Coming_back_from_a_level_fills_that_packs_bar_by_one_step()
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        var cell = run.Cell(0);
        SplashTests.MarkCleared(cell.PackageDefinition, 2);
        StateHome.Home.IsDirty = true;

        // The data names the pack and the level just played. With two levels cleared, the cell
        // first shows the state before that level, 1/12.
        GSceneChanger.Fade("Home", data: new StateHome.Data { PackageIndex = 0, LevelIndex = 1 });
        // Stops on the first animating frame, while the bar still has its old value; waiting for
        // idle would show only the end result.
        run.StepUntil(() => run.Home.IsAnimating);
        Assert.Equal("1/12", cell.Progress!.Text);
        Assert.Equal(1f, cell.Slider!.Value);

        run.UntilIdleOn("Home");
        Assert.Equal("2/12", cell.Progress.Text);
        Assert.Equal(2f, cell.Slider.Value);
    }

    [Fact]
    public void A_pack_opened_by_stars_is_announced_once()
    {
        using var run = new HomeRun();
        run.Probe("PackageUnlock", popup: true);
        run.UntilIdleOn("Home");

        // Twenty stars open cells 1 and 2, which need 5 and 13, but not cell 3, which needs 25.
        GCurrencyManager.Instance.Get("Star")!.Set(20);
        StateHome.Home.IsDirty = true;
        GSceneChanger.Fade("Home");
        run.UntilIdleOn("PackageUnlock");
        var data = Assert.IsType<StatePackageUnlock.Data>(run.ProbeOf("PackageUnlock")!.LastData);
        Assert.Same(run.Cell(1), data.HomeCellItem);
        // Cell 2 opened in the same visit, though the popup was given cell 1 alone.
        Assert.True(run.Cell(2).IsStartUnlock);

        data.Callback!(true);
        GScenePopup.Close(run.ProbeOf("PackageUnlock")!);
        run.UntilIdleOn("Home");
        Assert.Equal(1, run.Home.HighlightIndex);

        // On a second return the count must stay at one, so neither cell is announced again.
        GSceneChanger.Fade("Home");
        run.UntilIdleOn("Home");
        Assert.Equal(1, run.ProbeOf("PackageUnlock")!.EnterCount);
    }

    [Fact]
    public void The_vip_cells_open_within_a_few_frames_of_the_subscription()
    {
        using var run = new HomeRun();
        run.UntilIdleOn("Home");
        Assert.Equal("LockByVip", VisibleLook(run.Cell(4)));

        VipSubscription.Instance.OnActivate();
        // The test calls no refresh itself: the cells have to notice the subscription within the
        // running frames.
        run.Flow.Frames(2);

        Assert.Equal("NormalVip", VisibleLook(run.Cell(4)));
        Assert.Equal("NormalVip", VisibleLook(run.Cell(6)));
    }

    /// <summary>
    /// Returns the name of the one look on show, and fails unless the other four are fully
    /// transparent and let taps through. This catches half-faded looks as well as invisible ones
    /// that would still take a tap. All five groups must be assigned.
    /// </summary>
    private static string VisibleLook(HomeCellItem cell)
    {
        var looks = new (string Name, CanvasGroup? Group)[]
        {
            ("Normal", cell.Normal), ("NormalVip", cell.NormalVip), ("LockByStar", cell.LockByStar), ("LockByVip", cell.LockByVip), ("Complete", cell.Complete),
        };
        var shown = looks.Where(l => l.Group!.Alpha == 1f && l.Group.BlocksRaycasts).Select(l => l.Name).ToArray();
        Assert.Single(shown);
        Assert.Equal(4, looks.Count(l => l.Group!.Alpha == 0f && !l.Group.BlocksRaycasts));
        return shown[0];
    }
}
