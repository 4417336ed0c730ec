/*
 * Plays levels to their end through the game screen and checks what a clear changes: the pack's
 * clear count, the star and coin balances, the reward counter, the posted total and the events
 * sent. A GameScreenRun opens a level with state planted by its prepare callback, Solve finishes
 * the puzzle, and FinishClear or hand-written waits carry the clear panel on. Progress is booked
 * by the time Solve returns, while the counters on screen catch up later, so balances and label
 * texts are read at separate moments.
 */
using Kestrune;
using StateGame;

namespace Tangloom.Tests.Game;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need: they share statics
/// such as StateGame.Game.RewardCount, GFlow.Instance and Console.Out.
/// </summary>
[Collection("Engine")]
public sealed class GameClearTests
{
    /// <summary>
    /// The clear count is also the index of the next level to clear. With 3 cleared, solving level
    /// 3 gives 4, solving level 1 again leaves 3, and replaying level 11 of the finished pack
    /// leaves 12.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(3, 1, 3)]
    [InlineData(12, 11, 12)]
    public void Only_the_packs_next_level_moves_its_clear_count_on(int clearedBefore, int level, int clearedAfter)
    {
        // The callback goes through GameEngine.Current because run is not assigned until its
        // constructor has returned.
        using var run = new GameScreenRun(pack: 0, level: level, prepare: () => PackLibrary.Of(Tangloom.Engine.Core.GameEngine.Current).Cells[0].Package.ClearCount = clearedBefore);
        var package = run.Screen.Package!;
        run.Solve();
        Assert.Equal(clearedAfter, package.ClearCount);
        Assert.Equal(clearedAfter >= package.Levels.Length, package.IsComplete());
    }

    [Fact]
    public void A_level_played_through_the_game_screen_pays_a_star_counts_the_pack_and_tracks_the_clear()
    {
        // Levels cleared in another pack count toward the posted total.
        using var run = new GameScreenRun(pack: 0, level: 0, prepare: () => PackLibrary.Of(Tangloom.Engine.Core.GameEngine.Current).Cells[2].Package.ClearCount = 3);
        var package = run.Screen.Package!;
        Assert.Equal("Level 1", run.Screen.TextLevel!.Text);
        Assert.False(run.Screen.ButtonHome!.Interactable);

        run.Seconds(0.5f);
        run.Solve();
        var played = run.Screen.PlayTime;
        Assert.InRange(played, 0.5f, 30f);
        Assert.Equal(1, package.ClearCount);
        Assert.Equal(1, StateGame.Game.RewardCount);
        // The 3 clears planted in the third pack and this one make 4.
        Assert.Equal(4, GLeaderBoard.Instance.Board.Best(LeaderboardKey.TotalLevelComplete));
        run.FinishClear();

        Assert.Equal(1, run.Star.Value);
        // Still the 25 coins the run starts with: this is the first of five clears, so no coins
        // are due and RewardCoinStatus stays at -2.
        Assert.Equal(25, run.Coin.Value);
        Assert.Equal("1/5", run.Screen.TextProgress!.Text);
        Assert.False(GInputBlocker.Instance.IsBlocking());
        Assert.Equal(-2, run.Screen.RewardCoinStatus);
        Assert.Equal(played, run.Screen.PlayTime);

        run.StepUntil(() => run.Events("completeLevel").Count == 1 && run.Events("lessThan1Minute").Count == 1);
        var clear = run.Events("completeLevel")[0].GetProperty("params");
        Assert.Equal(PackLibrary.Of(run.Engine).Cells[0].Name, clear.GetProperty("name").GetString());
        Assert.Equal(0, clear.GetProperty("levelIndex").GetInt32());
        // The name counts levels from one, while levelIndex above counts from zero.
        Assert.Equal("Pack01_Level01", run.Events("lessThan1Minute")[0].GetProperty("params").GetProperty("name").GetString());
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 20)]
    public void Every_fifth_clear_pays_four_coins_or_twenty_after_the_video(bool fiveFold, int paid)
    {
        // Four clears are planted, so the solve is the fifth: the counter goes back to 0 at once
        // while the panel still shows 5/5. The claim pays 4, giving 29 coins, and the video pays 4
        // x 5 = 20, giving 45.
        using var run = new GameScreenRun(pack: 1, level: 0, prepare: () => StateGame.Game.RewardCount = 4);
        run.Solve();
        Assert.Equal(0, StateGame.Game.RewardCount);
        run.FinishClear(fiveFold);

        Assert.Equal(25 + paid, run.Coin.Value);
        Assert.Equal(fiveFold ? 1 : 0, run.Screen.RewardCoinStatus);
        Assert.Equal("5/5", run.Screen.TextProgress!.Text);
        Assert.False(GInputBlocker.Instance.IsBlocking());
        run.StepUntil(() => run.Events("completeCoinProgress").Count == 1);
    }

    [Fact]
    public void The_star_and_the_reward_coins_fly_to_their_counters_before_the_counters_show_them()
    {
        using var run = new GameScreenRun(pack: 1, level: 0, prepare: () => StateGame.Game.RewardCount = 4);
        var effect = GCurrencyEffect.Instance;
        var stars = run.Screen.StarCounterGroup!.Entity.GetComponent<GPanelCurrency>()!;
        var coins = run.Screen.CoinCounter!;
        Assert.False(stars.Entity.ActiveSelf);
        Assert.Same(coins, effect.GetPanelCurrency("Coin"));
        run.Solve();

        // The star is credited when it takes off; its counter shows it when it lands.
        run.StepUntil(() => run.Star.Fake > 0);
        // Value already holds the star while Fake stays above zero until it lands, and the label
        // trails behind Value for that time.
        Assert.Equal(1, run.Star.Value);
        Assert.Same(stars, effect.GetPanelCurrency("Star"));
        Assert.True(GInputBlocker.Instance.IsBlocking());
        run.Frames(1);
        Assert.Equal("0", stars.TextValue!.Text);
        Assert.False(run.Screen.FinishGroup!.Entity.ActiveSelf);
        run.StepUntil(() => run.Star.Fake == 0);
        run.StepUntil(() => stars.TextValue.Text == "1");

        // Status -1 means the coin choice is still open; the claim button must also accept taps,
        // or the tap below would be lost.
        run.StepUntil(() => run.Screen.RewardCoinStatus == -1 && run.Screen.ButtonClaim!.Interactable);
        run.Tap("FinishGroup/ButtonClaim");
        run.StepUntil(() => run.Coin.Fake > 0);
        Assert.Equal(29, run.Coin.Value);
        Assert.Equal("25", coins.TextValue!.Text);
        Assert.True(GInputBlocker.Instance.IsBlocking());
        Assert.False(run.Screen.IsSequenceDone);

        // The coins land one by one, then the rest of the panel comes in.
        var seen = new HashSet<string>();
        // The condition runs on each step and notes the label before it can end the wait, so the
        // final 29 is in the set too. A missing number would mean that two coins were shown
        // landing at once.
        run.StepUntil(() =>
        {
            seen.Add(coins.TextValue.Text);
            return run.Screen.IsSequenceDone && coins.TextValue.Text == "29";
        });
        Assert.Equal(["25", "26", "27", "28", "29"], seen.Order(StringComparer.Ordinal));
        Assert.Equal(0, run.Coin.Fake);
        Assert.False(GInputBlocker.Instance.IsBlocking());
    }

    [Fact]
    public void Tapping_the_game_screens_coin_counter_opens_the_shop_and_one_coin_counter_shows_over_any_screen()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        run.Tap("CoinCounter");
        run.StepUntil(() => GFlow.Instance.GetScene("Shop") is StateShop.Shop { IsActive: true } && !GInputBlocker.Instance.IsBlocking());
        AssertOneCoinCounterShows();

        // The same shop over a screen whose counter sits elsewhere.
        run.Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
        // GetScene still returns the closed shop, so the wait asks for an inactive scene and not
        // for null.
        run.StepUntil(() => GFlow.Instance.GetScene("Shop") is { IsActive: false } && !GInputBlocker.Instance.IsBlocking());
        GSceneChanger.Fade(Tangloom.Game.GameDefine.SCENE_SHOW_HOST);
        run.StepUntil(() => GFlow.Instance.GetLastState()?.Entity.Name == Tangloom.Game.GameDefine.SCENE_SHOW_HOST && !GInputBlocker.Instance.IsBlocking());
        GScenePopup.Show("Shop");
        run.StepUntil(() => GFlow.Instance.GetScene("Shop") is { IsActive: true } && !GInputBlocker.Instance.IsBlocking());
        AssertOneCoinCounterShows();
    }

    /// <summary>Every coin counter of the screens under the shop lies exactly under the shop's own.</summary>
    private static void AssertOneCoinCounterShows()
    {
        var shop = (StateShop.Shop)GFlow.Instance.GetScene("Shop")!;
        var own = shop.CoinCounter!;
        var covered = 0;
        var panels = new List<GPanelCurrency>();
        foreach (var element in GFlow.Instance.ElementList)
        {
            if (element is not GState state || state == shop)
            {
                continue;
            }

            panels.Clear();
            state.Entity.GetComponentsInChildren(panels);
            foreach (var panel in panels)
            {
                if (panel.CurrencyName != "Coin" || !panel.Entity.ActiveInHierarchy)
                {
                    continue;
                }

                var below = (Tangloom.Engine.UI.RectTransform)panel.Transform;
                // Two opposite corners check place and size together.
                AssertSamePoint(below.LocalToScreenPoint(below.Rect.Min), own.LocalToScreenPoint(own.Rect.Min));
                AssertSamePoint(below.LocalToScreenPoint(below.Rect.Max), own.LocalToScreenPoint(own.Rect.Max));
                covered++;
            }
        }

        // Keeps the loop from passing with nothing compared: exactly one active coin counter must
        // lie under the shop.
        Assert.Equal(1, covered);
    }

    private static void AssertSamePoint(System.Numerics.Vector2 expected, System.Numerics.Vector2 actual)
    {
        // Compared after rounding to one decimal, so tiny float differences between the layouts
        // pass.
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
    }

    /// <summary>
    /// A threshold must be greater than the time: 59.9 is below one minute, while 60 is not and
    /// goes on to playTooLong.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "lessThan1Minute")]
    [InlineData(59.9f, "lessThan1Minute")]
    [InlineData(60f, "playTooLong")]
    [InlineData(200f, "playTooLong")]
    public void The_play_time_event_is_the_first_threshold_above_the_time(float seconds, string expected)
        => Assert.Equal(expected, StateGame.Game.PlayTimeEvent(seconds));

    [Fact]
    public void The_built_in_player_clears_two_levels_through_the_game_screen_and_quits_cleanly()
    {
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        try
        {
            using var run = new GameScreenRun(pack: 0, level: 0, ads: null, autoplay: 2);
            // The player asks to quit after its second clear; 6000 frames cap the wait if it never
            // does.
            for (var i = 0; i < 6000 && !run.Engine.QuitRequested; i++)
            {
                run.Frames(1);
            }

            Assert.True(run.Engine.QuitRequested);
            Assert.Equal(0, run.Engine.ExitCode);
            Assert.Equal(2, PackLibrary.Of(run.Engine).Cells[0].Package.ClearCount);
        }
        finally
        {
            // Comes after run has been disposed, and also when an assertion fails, so later tests
            // do not write into this buffer.
            Console.SetOut(previous);
        }

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("cleared", StringComparison.Ordinal)).ToList();
        Assert.Equal(["cleared pack=0 level=0 moves=2", "cleared pack=0 level=1 moves=2"], lines);
    }
}
