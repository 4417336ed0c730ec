/*
 * Checks how currencies hold, cap, display and save their balances. Most tests boot a ShopGame and
 * use its Coin, or fetch a currency by name from GCurrencyManager; the energy test drives a
 * GCurrency of its own with a fake clock and an in-memory store. A balance has two sides: Value
 * changes at once, while GetCurrent is the shown number that glides after it, so tests let game
 * time pass before reading the latter. Restart tests boot two games in turn on one folder, the
 * first disposed before the second loads.
 */
using Kestrune;
using Microsoft.Extensions.Time.Testing;
using Tangloom.Engine.Core;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Economy;

/// <summary>
/// GCurrencyManager.Instance is static and belongs to the game now running, so these tests must not
/// run beside others that boot one.
/// </summary>
[Collection("Engine")]
public sealed class CurrencyTests
{
    [Fact]
    public void A_new_player_has_25_coins_which_are_saved_only_after_a_change_and_come_back_after_a_boot()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-coins-").FullName;
        using (var game = new ShopGame(dataPath: folder))
        {
            game.Frames(3);
            Assert.Equal(25, game.Coin.Value);
            Assert.Equal(25f, game.Coin.GetCurrent());
            Assert.Equal(0, GCurrencyManager.Instance.Get("Star")!.Value);
            // Names are matched by case: "Coin" exists and "coin" does not.
            Assert.Null(GCurrencyManager.Instance.Get("coin"));

            // Pausing is what triggers a save. The starting 25 coins have not been changed, so
            // their key must not be written yet.
            game.PauseAndResume();
            Assert.DoesNotContain("Kestrune.Currency.Coin", ReadSync(folder));

            game.Coin.Add(7);
            GCurrencyManager.Instance.Get("Star")!.Add(2);
            game.PauseAndResume();
            Assert.Contains("Kestrune.Currency.Coin", ReadSync(folder));
        }

        using var again = new ShopGame(dataPath: folder);
        // 25 + 7 = 32. The shown number starts at the loaded balance too, with no glide up from
        // 25.
        Assert.Equal(32, again.Coin.Value);
        Assert.Equal(32f, again.Coin.GetCurrent());
        Assert.Equal(2, GCurrencyManager.Instance.Get("Star")!.Value);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Spending the whole balance works, one coin too many is refused outright with nothing taken,
    /// and spending zero succeeds without a change.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, 0)]
    [InlineData(10, 11, false, 10)]
    [InlineData(10, 0, true, 10)]
    public void Consume_spends_only_what_the_balance_holds(int balance, int spend, bool spent, int left)
    {
        using var game = new ShopGame();
        game.Coin.Set(balance);
        // Set moved the balance from 25 to 10 and so marked it as changed. The mark is cleared so
        // that the last check sees only what Consume did.
        game.Coin.DataChanged = false;
        Assert.Equal(spent, game.Coin.Consume(spend));
        Assert.Equal(left, game.Coin.Value);
        Assert.Equal(left != balance, game.Coin.DataChanged);
    }

    /// <summary>
    /// Plain int addition would wrap here: int.MaxValue + 1 becomes int.MinValue. Subtracting -b
    /// must give the same sum, and no case uses int.MinValue as b, which has no positive
    /// counterpart.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(-3, 5, 2)]
    public void Sums_stop_at_the_ends_of_the_range(int a, int b, int sum)
    {
        Assert.Equal(sum, Saturating.Add(a, b));
        Assert.Equal(sum, Saturating.Subtract(a, -b));
    }

    [Fact]
    public void A_saved_balance_at_the_top_stays_there_through_adds_payouts_and_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-coins-").FullName;
        // Written before the boot so that the game loads it. The value is int.MaxValue, leaving no
        // room for even one more star.
        File.WriteAllText(Path.Combine(folder, GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH), "{\"Kestrune.Currency.Star\": {\"type\": \"int\", \"value\": 2147483647}}");
        using (var game = new ShopGame(dataPath: folder))
        {
            game.Frames(3);
            var star = GCurrencyManager.Instance.Get("Star")!;
            Assert.Equal(int.MaxValue, star.Value);
            star.Add(1);
            Assert.Equal(int.MaxValue, star.Value);
            // TryAdd returns how much was really added: 0 for the full star balance, and 1 for the
            // coins below, which have room for one of the 3640.
            Assert.Equal(0, star.TryAdd(10));
            // The quantity is far beyond an int. The payout still counts as taken, and the balance
            // stays at the top.
            Assert.True(star.ProcessPayout(GTemplateDefine.PAYOUT_TYPE_CURRENCY, 1e12, "Star"));
            Assert.Equal(int.MaxValue, star.Value);
            game.Coin.Set(int.MaxValue - 1);
            Assert.Equal(1, game.Coin.TryAdd(3640));
            // A negative spend is refused; otherwise it would work as an add.
            Assert.False(game.Coin.Consume(-5));
            Assert.Equal(int.MaxValue, game.Coin.Value);
            game.PauseAndResume();
        }

        using var again = new ShopGame(dataPath: folder);
        Assert.Equal(int.MaxValue, GCurrencyManager.Instance.Get("Star")!.Value);
        Assert.Equal(int.MaxValue, again.Coin.Value);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Setting_the_same_balance_marks_nothing_and_starts_no_glide()
    {
        using var game = new ShopGame();
        game.Frames(2);
        // 25 is already the starting balance, so there is nothing to save and nothing to animate.
        game.Coin.Set(25);
        Assert.False(game.Coin.DataChanged);
        Assert.Null(game.Coin.Tween);
    }

    [Fact]
    public void A_second_add_finishes_the_first_glide_at_once_and_glides_on_from_its_target()
    {
        using var game = new ShopGame();
        game.Frames(2);
        game.Coin.Add(10);
        game.Seconds(0.1f);
        var midway = game.Coin.GetCurrent();
        // The glide runs from 25 to 35, and the margins of 0.5 prove that it is under way, neither
        // waiting at the start nor finished.
        Assert.InRange(midway, 25.5f, 34.5f);

        game.Coin.Add(10);
        // The second add jumps the shown number to the first target, 35, and then glides to 45.
        // The Tween is null again once that glide has ended.
        Assert.Equal(35f, game.Coin.GetCurrent());
        game.Seconds(0.125f);
        Assert.InRange(game.Coin.GetCurrent(), 35.5f, 44.5f);
        game.Seconds(0.2f);
        Assert.Equal(45f, game.Coin.GetCurrent());
        Assert.Null(game.Coin.Tween);
    }

    [Fact]
    public void A_held_back_amount_keeps_the_counter_still_until_it_is_consumed_step_by_step()
    {
        using var game = new ShopGame();
        game.Frames(2);
        game.Coin.Add(5);
        // The shown number aims at Value less Fake: 30 - 5 = 25, so the counter does not move
        // although the coins are already owned.
        game.Coin.AddFake(5);
        game.Seconds(0.5f);
        Assert.Equal(25f, game.Coin.GetCurrent());
        Assert.Equal(30, game.Coin.Value);

        for (var landed = 1; landed <= 5; landed++)
        {
            // Each step releases one held coin, so the target rises by one, from 26 up to 30. The
            // wait lets each glide finish before the exact comparison.
            game.Coin.ConsumeFake(1);
            game.Seconds(0.3f);
            Assert.Equal(25f + landed, game.Coin.GetCurrent());
        }

        // A sixth step with nothing left to release logs an error and leaves Fake at 0. Were it to
        // go to -1, the counter would show 31 for 30 coins.
        game.Coin.ConsumeFake(1);
        Assert.Equal(0, game.Coin.Fake);
        Assert.Contains(game.Lines, l => l.Level == LogLevel.Error && l.Text == "Currency ConsumeFake - Fake is Negative");
        game.Seconds(0.3f);
        Assert.Equal(30f, game.Coin.GetCurrent());
    }

    /// <summary>
    /// Both the type and the currency's name must match, or the balance is left alone. A fraction
    /// is cut off and not rounded: 12.9 pays 12.
    /// </summary>
    [Theory]
    [InlineData("Currency", 500, "Coin", "Coin", true)]
    [InlineData("Currency", 500, "Coin", "Star", false)]
    [InlineData("Item", 500, "Coin", "Coin", false)]
    [InlineData("Currency", 12.9, "Star", "Star", true)]
    public void A_payout_is_taken_only_by_its_own_currency(string type, double quantity, string data, string currency, bool taken)
    {
        using var game = new ShopGame();
        var target = GCurrencyManager.Instance.Get(currency)!;
        var before = target.Value;
        Assert.Equal(taken, target.ProcessPayout(type, quantity, data));
        Assert.Equal(taken ? before + (int)quantity : before, target.Value);
    }

    [Fact]
    public void Named_payouts_describe_the_currency_and_unknown_names_give_none()
    {
        using var game = new ShopGame();
        Assert.Equal(new GPayout("Currency", 140, "Coin"), GCurrencyManager.Instance.AddPayout("Coin", 140));
        Assert.Null(GCurrencyManager.Instance.AddPayout("Gem", 1));
    }

    [Fact]
    public void Energy_refills_by_whole_periods_keeps_the_partial_one_and_restarts_when_it_drops_from_the_cap()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        using var game = new ShopGame(clock: clock);
        var energy = new GCurrency(GCurrencyData.Energy("Life", maxValue: 5, rechargeDuration: 60f, duration: 0f), clock);
        var store = new MemoryStore();
        var now = clock.GetLocalNow().DateTime;
        // The state goes into the store before Load reads it: 3 lives, last refilled 150 seconds
        // ago.
        store.Save(energy.ValueKey, 3);
        store.Save(energy.LastRestoreKey, now.AddSeconds(-150));
        energy.Load(store);
        energy.OnStart();

        energy.OnUpdate();
        // 150 seconds hold two whole periods of 60, so 3 + 2 = 5. The 30 seconds left over still
        // count, which puts LastRestore 30 seconds back and not at now.
        Assert.Equal(5, energy.Value);
        Assert.Equal(now.AddSeconds(-30), energy.LastRestore);

        clock.Advance(TimeSpan.FromSeconds(600));
        game.Seconds(1.1f);
        energy.OnUpdate();
        Assert.Equal(5, energy.Value);

        // Dropping from the cap to 4 restarts the wait at a full 60 seconds. If the ten minutes
        // spent at the cap counted, the life would come back at once.
        Assert.True(energy.Consume(1));
        Assert.Equal(clock.GetLocalNow().DateTime, energy.LastRestore);
        Assert.Equal(TimeSpan.FromSeconds(60), energy.GetDifferentTime());
        // At 4 of 5 there is room for one: CanAdd refuses an amount that does not fit whole, while
        // TryAdd adds what fits and returns 1.
        Assert.False(energy.CanAdd(2));
        Assert.Equal(1, energy.TryAdd(3));
    }

    /// <summary>
    /// A missing file reads as no text, so a check that a key is absent also holds before the first
    /// save.
    /// </summary>
    private static string ReadSync(string folder)
    {
        var path = Path.Combine(folder, "SyncData.es3");
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    /// <summary>
    /// Keeps values in a dictionary, so the energy test can plant a saved state without touching
    /// the game's save files.
    /// </summary>
    private sealed class MemoryStore : ISaveHandler
    {
        private readonly Dictionary<string, object?> _values = new();

        public bool DataChanged { get; private set; }

        public bool HasKey(string key) => _values.ContainsKey(key);

        /// <summary>
        /// The cast needs the type that was saved: a value stored as int and asked for as another
        /// value type throws.
        /// </summary>
        public T Load<T>(string key, T defaultValue) => _values.TryGetValue(key, out var v) ? (T)v! : defaultValue;

        public void Save<T>(string key, T value)
        {
            DataChanged = true;
            _values[key] = value;
        }

        /// <summary>
        /// Uses |= so that removing a key that isn't there does not wipe the mark left by an
        /// earlier change.
        /// </summary>
        public void DeleteKey(string key) => DataChanged |= _values.Remove(key);

        public void CommitSave() => DataChanged = false;
    }
}
