/*
 * Checks how a currency grant is split into flying icons and how the balance, the on-screen
 * counter and the input block behave until the last icon lands. Most tests call
 * GCurrencyEffect.Instance.Spawn inside an EffectGame, which has a coin counter on screen, and
 * step frames until the completion callback runs. A real grant enters the balance at once, while
 * the amount still in flight is kept in Fake and the counter shows the balance less that amount.
 * The effect, its pools and the input blocker are shared static instances, hence the "Engine"
 * collection, whose classes do not run in parallel with each other.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Platform.Haptics;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Economy;

[Collection("Engine")]
public sealed class CurrencyEffectTests
{
    /// <summary>
    /// The rows sit on both sides of each step: up to 5 there is one icon per coin, then 5 up to
    /// 100, 9 up to 900, 15 up to 5000, 20 up to 11000 and 25 above that.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(100, 5)]
    [InlineData(101, 9)]
    [InlineData(900, 9)]
    [InlineData(901, 15)]
    [InlineData(5000, 15)]
    [InlineData(5001, 20)]
    [InlineData(11000, 20)]
    [InlineData(11001, 25)]
    [InlineData(int.MaxValue, 25)]
    public void The_icon_count_grows_in_steps_and_is_capped_at_25(int total, int icons)
        => Assert.Equal(icons, GDefaultPattern.GetSpawnCount(total));

    /// <summary>
    /// Each share is the total divided by the icon count, rounded down, and the last icon adds the
    /// remainder. For 1234 there are 15 icons: 1234 / 15 gives 82, fourteen of them bring 1148, and
    /// the last brings 86.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 1, 1 })]
    [InlineData(7, new[] { 1, 1, 1, 1, 3 })]
    [InlineData(100, new[] { 20, 20, 20, 20, 20 })]
    [InlineData(101, new[] { 11, 11, 11, 11, 11, 11, 11, 11, 13 })]
    [InlineData(1234, new[] { 82, 82, 82, 82, 82, 82, 82, 82, 82, 82, 82, 82, 82, 82, 86 })]
    public void Each_landing_icon_brings_its_share_and_the_last_one_the_rest(int total, int[] shares)
    {
        using var run = new EffectGame();
        var parts = new List<int>();
        var completes = 0;
        var pattern = (GDefaultPattern)GCurrencyEffect.Instance.DefaultPattern!;
        // The pattern is called directly, without GCurrencyEffect, so that parts.Add receives the
        // raw share of each landing.
        pattern.Spawn(total, null, run.Counter, null, parts.Add, () => completes++);
        run.Game.FramesUntil(() => completes > 0);
        // The extra frames would expose a late share or a second completion.
        run.Frames(30);

        Assert.Equal(shares, parts);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void The_counter_holds_the_old_value_until_icons_land_while_the_balance_is_true_at_once()
    {
        using var run = new EffectGame();
        Assert.Equal("25", run.CounterText);
        var completes = 0;
        GCurrencyEffect.Instance.Spawn("Coin", 100, complete: () => completes++);

        // No frame has run since Spawn: the balance is already 125, and the 100 held back keep the
        // counter at 125 - 100 = 25.
        Assert.Equal(125, run.Coin.Value);
        Assert.Equal(100, run.Coin.Fake);
        var shown = new List<int>();
        var frames = 0;
        while (completes == 0)
        {
            // The limit turns a completion that never comes into a failure instead of an endless
            // loop.
            Assert.True(++frames < 600, "the icons never landed");
            run.Frames(1);
            shown.Add(int.Parse(run.CounterText));
        }

        // The counter glides to its value, so it needs some frames after the last landing before
        // it shows 125.
        run.Frames(30);
        Assert.Equal("125", run.CounterText);
        Assert.Equal(0, run.Coin.Fake);
        Assert.Equal(1, completes);

        // Nothing moves before the first icon lands (about half a second and more), then only upwards.
        Assert.All(shown.Take(40), v => Assert.Equal(25, v));
        // A list equal to its own sorted copy never goes down, though it may repeat a value.
        Assert.Equal(shown.OrderBy(v => v), shown);
        // A grant of 100 flies as five icons of 20, so the counter must pass through 25 + 20 = 45
        // after the first landing.
        Assert.Contains(45, shown);
    }

    [Fact]
    public void Input_is_blocked_from_the_start_of_a_grant_until_its_last_icon_lands()
    {
        using var run = new EffectGame();
        var fadeButton = (RectTransform)run.Screen.FadeButton!.Transform;
        var entered = run.Screen.EnterCount;
        var done = false;
        GCurrencyEffect.Instance.Spawn("Coin", 50, complete: () => done = true);
        Assert.True(GInputBlocker.Instance.IsBlocking());

        // Both ways of leaving the screen are tried while the icons fly. EnterCount has to stay
        // the same after settling, so neither was carried out nor kept for later.
        run.Tap(fadeButton);
        run.PressEscape();
        run.Game.FramesUntil(() => done);
        Assert.False(GInputBlocker.Instance.IsBlocking());
        run.Settle();
        Assert.Equal(entered, run.Screen.EnterCount);
        Assert.True(run.Screen.IsActive);

        // The same tap works again once the coins are in.
        run.Tap(fadeButton);
        // This is the control for the first half: it proves that the tap does have an effect when
        // input is free.
        run.Settle();
        Assert.Equal(entered + 1, run.Screen.EnterCount);
    }

    [Fact]
    public void Each_landing_icon_plays_the_haptic_asked_for()
    {
        using var run = new EffectGame();
        var device = GVibrate.Instance.Device;
        var before = device.PlayCount;
        var done = false;
        GCurrencyEffect.Instance.Spawn("Coin", 7, vibration: HapticType.HeavyImpact, complete: () => done = true);
        run.Game.FramesUntil(() => done);

        // Seven coins fly as five icons (1, 1, 1, 1, 3), so five haptics are expected, one for
        // each landing and not one for each coin. The count is relative because the device may
        // have played before.
        Assert.Equal(before + 5, device.PlayCount);
        Assert.All(device.History.TakeLast(5), p => Assert.Equal(HapticPattern.HeavyImpact, p));
    }

    [Fact]
    public void A_fake_grant_only_animates_the_display_of_coins_the_purchase_already_added()
    {
        using var run = new EffectGame();
        var done = false;
        // The purchase is imitated by a plain Add. Spawn follows before any frame runs, so the
        // amount is held back before the counter can start to move towards 525.
        run.Coin.Add(500);
        GCurrencyEffect.Instance.Spawn("Coin", 500, fake: true, complete: () => done = true);
        run.Frames(2);
        Assert.Equal(525, run.Coin.Value);
        Assert.Equal("25", run.CounterText);

        run.Game.FramesUntil(() => done);
        run.Frames(30);
        Assert.Equal(525, run.Coin.Value);
        Assert.Equal("525", run.CounterText);
    }

    [Theory]
    [InlineData(false, 125)]
    [InlineData(true, 25)]
    public void Without_a_counter_on_screen_a_grant_is_applied_at_once_and_a_fake_one_not_again(bool fake, int balance)
    {
        // A bare ShopGame has no coin counter enabled, so there is nowhere for icons to fly and
        // Spawn finishes inside the call, completion included. The balance ends at 125 for a real
        // grant and stays at 25 for a fake one, whose coins the caller is expected to have added.
        using var game = new ShopGame();
        game.Frames(3);
        Assert.Null(GCurrencyEffect.Instance.GetPanelCurrency("Coin"));
        var completes = 0;
        GCurrencyEffect.Instance.Spawn("Coin", 100, fake: fake, complete: () => completes++);

        Assert.Equal(balance, game.Coin.Value);
        Assert.Equal(0, game.Coin.Fake);
        Assert.Equal(1, completes);
        Assert.False(GInputBlocker.Instance.IsBlocking());
    }

    /// <summary>
    /// Zero, negative and unknown grants all end in the same way. The "coin" row shows that the
    /// lookup is case-sensitive. The completion still has to run, because a caller may be waiting
    /// for it.
    /// </summary>
    [Theory]
    [InlineData("Coin", 0)]
    [InlineData("Coin", -10)]
    [InlineData("Gem", 10)]
    [InlineData("coin", 10)]
    public void A_grant_of_nothing_or_of_an_unknown_currency_only_runs_its_completion(string name, int total)
    {
        using var run = new EffectGame();
        run.Game.Lines.Clear();
        var completes = 0;
        GCurrencyEffect.Instance.Spawn(name, total, complete: () => completes++);

        Assert.Equal(1, completes);
        Assert.Equal(25, run.Coin.Value);
        Assert.Equal(0, run.Coin.Fake);
        Assert.False(GInputBlocker.Instance.IsBlocking());
    }

    [Fact]
    public void The_most_recently_enabled_counter_receives_the_icons_and_a_disabled_one_none()
    {
        using var run = new EffectGame();
        var first = run.Counter;
        var canvas = UiBuilder.Canvas("Extra");
        // The counter gets its currency name only after it has been added, and the lookup must
        // still find it under that name.
        var second = canvas.Entity.AddComponent<GPanelCurrency>();
        second.CurrencyName = "Coin";
        Assert.Same(second, GCurrencyEffect.Instance.GetPanelCurrency("Coin"));

        // Disabling the newer counter hands the role back to the older one, so counters can come
        // and go with their popups.
        canvas.Entity.SetActive(false);
        Assert.Same(first, GCurrencyEffect.Instance.GetPanelCurrency("Coin"));
        Assert.Null(GCurrencyEffect.Instance.GetPanelCurrency("Star"));
    }

    [Fact]
    public void Icons_and_sparkles_are_pooled_across_grants()
    {
        using var run = new EffectGame();
        // Each round needs five icons. A pool of five after two rounds, not ten, shows that the
        // second grant reused the first one's.
        for (var round = 0; round < 2; round++)
        {
            var done = false;
            GCurrencyEffect.Instance.Spawn("Coin", 100, complete: () => done = true);
            run.Game.FramesUntil(() => done);
            // Icons and sparkles need time to return to their pools after the completion, or the
            // next round would have to create new ones.
            run.Frames(60);
        }

        var visual = ((GDefaultPattern)GCurrencyEffect.Instance.DefaultPattern!).Instance!;
        Assert.Equal(5, visual.ImagePool!.List.Count());
        Assert.InRange(visual.CustomParticlePool!.List.Count(), 3, 15);
        Assert.All(visual.ImagePool.List, i => Assert.False(i.Entity.ActiveSelf));
        Assert.True(visual.Entity.IsPersistent);
    }
}
