/*
 * Covers the ways to get a hint on the game screen: paid with coins, introduced by the tutorial,
 * or free after watching a video. The tests tap the real buttons or report a move count through
 * OnMouseCount, let time pass, and then check coins, pieces marked UsedHint and the state of the
 * buttons. FreeHintStatus carries the free offer through its life: 0 before it, 1 while it can be
 * taken, 2 once it has run out. Tests without a video use UseUpTheVideo after making the ad
 * network fail its loads.
 */
using Kestrune;
using StateGame;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Game;

[Collection("Engine")]
public sealed class GameHintTests
{
    [Fact]
    public void A_paid_hint_places_a_piece_and_takes_its_price_once()
    {
        using var run = new GameScreenRun(pack: 1, level: 2);
        run.Tap("GameGroup/ButtonHint");
        run.Seconds(1f);

        // The run starts with 25 coins, which is exactly the price, so one hint empties the
        // balance.
        Assert.Equal(0, run.Coin.Value);
        Assert.True(StateGame.Game.HasUseHint);
        Assert.Single(run.Ctrl.boxHintRootWidgets, g => g.UsedHint);
        Assert.Equal(1, Tangloom.Game.PlayerRecords.HintsUsed);
        run.StepUntil(() => run.Events("useHint").Count == 1);

        // Now short of coins: the shop is asked for, nothing is charged and no piece moves.
        run.Tap("GameGroup/ButtonHint");
        run.Seconds(1f);
        Assert.Equal(0, run.Coin.Value);
        Assert.Single(run.Ctrl.boxHintRootWidgets, g => g.UsedHint);
        Assert.Equal(1, Tangloom.Game.PlayerRecords.HintsUsed);
    }

    [Fact]
    public void Too_few_coins_open_the_shop_and_charge_nothing()
    {
        // One coin short of the price, the closest balance that must be refused.
        using var run = new GameScreenRun(pack: 1, level: 2, prepare: () => GCurrencyManager.Instance.Get("Coin")!.Set(24));
        run.Engine.Scenes.Register("Shop", _ => new Entity("Shop").AddComponent<ShopStandIn>());
        run.Tap("GameGroup/ButtonHint");
        run.StepUntil(() => GFlow.Instance.GetScene("Shop") is { IsActive: true });

        Assert.Equal(24, run.Coin.Value);
        Assert.DoesNotContain(run.Ctrl.boxHintRootWidgets, g => g.UsedHint);
        Assert.False(StateGame.Game.HasUseHint);
    }

    [Fact]
    public void Without_a_shop_screen_the_hint_button_does_no_harm()
    {
        using var run = new GameScreenRun(pack: 1, level: 2, prepare: () => GCurrencyManager.Instance.Get("Coin")!.Set(10));
        run.Tap("GameGroup/ButtonHint");
        run.Seconds(1f);

        Assert.Equal(10, run.Coin.Value);
        Assert.Same(run.Screen, GameScreenRun.Current());
        Assert.False(GInputBlocker.Instance.IsBlocking());
    }

    /// <summary>
    /// The first row meets every condition: level index 2, at least 25 coins and no hint used
    /// before. Each other row breaks just one of them: one coin short, a hint already used, or the
    /// level before.
    /// </summary>
    [Theory]
    [InlineData(2, 25, false, true)]
    [InlineData(2, 24, false, false)]
    [InlineData(2, 40, true, false)]
    [InlineData(1, 25, false, false)]
    public void The_hint_tutorial_shows_on_the_third_first_pack_level_for_a_player_who_can_pay_and_never_did(int level, int coins, bool usedHint, bool shown)
    {
        using var run = new GameScreenRun(pack: 0, level: level, prepare: () =>
        {
            GCurrencyManager.Instance.Get("Coin")!.Set(coins);
            StateGame.Game.HasUseHint = usedHint;
        });

        Assert.Equal(shown, run.Screen.IsTutorialShown);
        if (shown)
        {
            run.Tap("GameGroup/ButtonHint");
            Assert.False(run.Screen.IsTutorialShown);
        }
    }

    [Theory]
    [InlineData(1, 7, false)]
    [InlineData(1, 0, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 4, true)]
    [InlineData(0, 2, false)]
    public void The_free_hint_is_offered_at_move_counts_that_are_multiples_of_twice_the_piece_count(int pack, int multipleOrMoves, bool offered)
    {
        using var run = new GameScreenRun(pack: pack, level: 0);
        var pieces = run.Ctrl.currentlevel!.Blockcount;
        // Offered rows use an exact multiple: with 4 pieces, 2 gives 8 moves and 4 gives 16.
        // Refused rows use one move past twice the piece count, 9 in that example, or 0 moves,
        // which is a multiple but brings no offer.
        var moves = offered || multipleOrMoves == 0 ? multipleOrMoves * pieces : (2 * pieces) + 1;
        run.Screen.OnMouseCount(moves);
        run.Seconds(0.45f);
        // The offer does not come at once: 0.45 seconds after the move count is reported the
        // status is still 0, even in the rows that get one a second later.
        Assert.Equal(0, run.Screen.FreeHintStatus);
        run.Seconds(1.0f);

        Assert.Equal(offered ? 1 : 0, run.Screen.FreeHintStatus);
        Assert.Equal(offered ? 1f : 0f, run.Screen.ButtonFreeHint!.Alpha);
        Assert.Equal(offered, run.Screen.ButtonFreeHint.Interactable);
    }

    [Fact]
    public void The_free_hint_offer_runs_out_after_ten_seconds_and_comes_once_a_level()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        var step = 2 * run.Ctrl.currentlevel!.Blockcount;
        run.Screen.OnMouseCount(step);
        run.Seconds(1.5f);
        Assert.Equal(1, run.Screen.FreeHintStatus);
        var slider = run.Screen.FreeHintSlider!;
        run.Seconds(4f);
        // About half of the ten seconds is left; the range leaves room for the delay before the
        // offer appeared.
        Assert.InRange(slider.Value, 0.45f, 0.7f);

        run.Seconds(5f);
        Assert.Equal(2, run.Screen.FreeHintStatus);
        run.Seconds(0.5f);
        Assert.Equal(0f, run.Screen.ButtonFreeHint!.Alpha);
        Assert.False(run.Screen.ButtonFreeHint.Interactable);

        // Four times the piece count would earn an offer on a fresh level, but here the status
        // stays 2 because this level's offer is spent.
        run.Screen.OnMouseCount(step * 2);
        run.Seconds(1f);
        Assert.Equal(2, run.Screen.FreeHintStatus);
    }

    [Fact]
    public void A_watched_free_hint_video_places_a_piece_for_nothing()
    {
        using var run = new GameScreenRun(pack: 1, level: 0);
        run.Screen.OnMouseCount(2 * run.Ctrl.currentlevel!.Blockcount);
        run.Seconds(1.5f);
        run.Tap("GameGroup/ButtonFreeHint/Button");
        run.StepUntil(() => run.Ctrl.boxHintRootWidgets.Any(g => g.UsedHint));

        // The balance is untouched and HasUseHint stays false, so a free hint does not count as
        // the use that keeps the tutorial from showing.
        Assert.Equal(25, run.Coin.Value);
        Assert.False(StateGame.Game.HasUseHint);
        run.Seconds(0.5f);
        Assert.False(run.Screen.ButtonFreeHint!.Interactable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_video_ready_the_free_hint_and_five_fold_buttons_do_not_take_a_tap(bool fiveFold)
    {
        using var run = new GameScreenRun(pack: 1, level: 0, prepare: () => StateGame.Game.RewardCount = 4);
        string path;
        if (fiveFold)
        {
            // Failing loads must be switched on before the ready video is used up, or the network
            // could load another one and make the button work again.
            run.Network.Settings = run.Network.Settings with { FailLoads = true };
            UseUpTheVideo(run);
            run.Solve();
            run.StepUntil(() => run.Screen.RewardCoinStatus == -1 && run.Screen.ButtonClaim!.Interactable);
            path = "FinishGroup/ButtonMultiple";
        }
        else
        {
            // Offered while a video was ready; the video is gone before the tap.
            run.Screen.OnMouseCount(2 * run.Ctrl.currentlevel!.Blockcount);
            run.Seconds(1.5f);
            Assert.Equal(1, run.Screen.FreeHintStatus);
            run.Network.Settings = run.Network.Settings with { FailLoads = true };
            UseUpTheVideo(run);
            path = "GameGroup/ButtonFreeHint/Button";
        }

        // Read after the setup, so the later comparison covers only what the tap does.
        var coins = run.Coin.Value;
        run.Seconds(0.5f);
        Assert.False(run.Screen.Entity.Transform.Find("Canvas/" + path)!.Entity.GetComponent<Kestrune.GButton>()!.Interactable);
        // The tap is made although the button is disabled, to show that it starts no video and
        // changes no coins.
        run.Tap(path);
        run.Seconds(2f);
        Assert.Null(run.Network.Showing);
        Assert.Equal(coins, run.Coin.Value);
        if (fiveFold)
        {
            // Still -1: the refused tap has not settled the reward, so the claim is still waiting.
            Assert.Equal(-1, run.Screen.RewardCoinStatus);
        }
        else
        {
            Assert.DoesNotContain(run.Ctrl.boxHintRootWidgets, g => g.UsedHint);
        }
    }

    /// <summary>
    /// Shows and closes the one loaded video, then checks that no other has taken its place. A
    /// video must be ready on entry, and the caller must have set FailLoads.
    /// </summary>
    private static void UseUpTheVideo(GameScreenRun run)
    {
        Assert.True(run.Network.IsRewardedVideoAvailable());
        run.Network.ShowRewardedVideo();
        run.Network.CloseShowing();
        run.Frames(2);
        Assert.False(run.Network.IsRewardedVideoAvailable());
    }

    /// <summary>
    /// An empty state that gives the Shop scene something to activate without the real shop screen.
    /// </summary>
    private sealed class ShopStandIn : GState
    {
    }
}
