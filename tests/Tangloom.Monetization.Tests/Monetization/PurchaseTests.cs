/*
 * Runs purchases, restores and redelivery through the game's store with a headless ShopGame, and
 * checks callbacks, coins, overlay text and the receipts on disk. A purchase goes from
 * CoinPackageService, VipSubscription or GIAP to game.Store, which answers according to
 * StoreConfirmMode, or through game.Store.Answer when it is Ask. GIAP.IsProcessing stays true
 * until the purchase and its message are over, and another purchase is refused meanwhile, so tests
 * wait for it to clear before going on. Tests that span a restart give two games the same data
 * folder, which holds both the save and the receipts.
 */
using System.Text.Json;
using Kestrune;
using Tangloom.Game;
using Tangloom.Platform.Store;

namespace Tangloom.Tests.Monetization;

/// <summary>
/// A new game starts with 25 coins, the base of the sums below: after the 140-coin pack, for
/// example, the balance must be 165.
/// </summary>
[Collection("Engine")]
public sealed class PurchaseTests
{
    [Theory]
    [InlineData(TypeOfCoinPackage.CoinPackage1, "Gold 01", 140)]
    [InlineData(TypeOfCoinPackage.CoinPackage2, "Gold 02", 420)]
    [InlineData(TypeOfCoinPackage.CoinPackage3, "Gold 03", 770)]
    [InlineData(TypeOfCoinPackage.CoinPackage4, "Gold 04", 1680)]
    [InlineData(TypeOfCoinPackage.CoinPackage5, "Gold 05", 3640)]
    public void A_coin_pack_pays_its_coins_once_through_the_payout_and_they_are_saved(TypeOfCoinPackage pack, string id, int amount)
    {
        // Both games below use this folder, so the balance of the second one comes from what the
        // first left on disk.
        var folder = Directory.CreateTempSubdirectory("tangloom-buy-").FullName;
        using (var game = new ShopGame(dataPath: folder).Started())
        {
            Assert.Equal(id, CoinPackageService.Instance.Get(pack).Id);
            var successes = 0;
            CoinPackageService.Instance.Buy(pack, () => successes++);
            // Buy returns with the purchase still under way: the overlay is up and the session is
            // held before any frame runs.
            Assert.Equal("Loading...", game.OverlayText);
            Assert.Equal(1, GSession.Instance.Counter);

            game.FramesUntil(() => !GIAP.Instance.IsProcessing);
            Assert.Equal(1, successes);
            Assert.Equal(25 + amount, game.Coin.Value);
            Assert.Null(game.OverlayText);
            // The session outlasts the purchase by a few frames: still 1 when processing ends, 0
            // after five more.
            Assert.Equal(1, GSession.Instance.Counter);
            game.Frames(5);
            Assert.Equal(0, GSession.Instance.Counter);

            // These extra frames would bring out a late second payout.
            game.Frames(30);
            Assert.Equal(1, successes);
            Assert.Equal(25 + amount, game.Coin.Value);
            game.PauseAndResume();
        }

        using (var again = new ShopGame(dataPath: folder).Started())
        {
            Assert.Equal(25 + amount, again.Coin.Value);
        }

        Directory.Delete(folder, true);
    }

    /// <summary>
    /// In the last row the store agrees to sell, but the receipt cannot be written, so the purchase
    /// must fail as the other two do.
    /// </summary>
    [Theory]
    [InlineData(StoreConfirmMode.AutoCancel, false, "Purchase cancelled")]
    [InlineData(StoreConfirmMode.AutoFail, false, "Purchase failed!")]
    [InlineData(StoreConfirmMode.AutoBuy, true, "Purchase not recorded. Nothing was charged.")]
    public void A_cancelled_declined_or_unrecordable_purchase_says_so_calls_fail_once_and_pays_nothing(StoreConfirmMode mode, bool receiptsUnwritable, string text)
    {
        using var game = new ShopGame(new StoreSettings { ConfirmMode = mode }).Started();
        if (receiptsUnwritable)
        {
            // A folder where the receipts' temporary file goes: no write gets through, not even as root.
            Directory.CreateDirectory(game.Store.ReceiptsPath + ".tmp");
        }

        int successes = 0, fails = 0;
        GIAP.Instance.PurchaseProduct("Gold 03", () => successes++, () => fails++);
        // The fail callback comes while the message is still up and IsProcessing still true; both
        // clear within the 1.6 s below.
        game.FramesUntil(() => fails > 0);
        Assert.Equal(text, game.OverlayText);
        Assert.True(GIAP.Instance.IsProcessing);

        game.Seconds(1.6f);
        Assert.False(GIAP.Instance.IsProcessing);
        Assert.Null(game.OverlayText);
        Assert.Equal((0, 1), (successes, fails));
        Assert.Equal(25, game.Coin.Value);
        Assert.Equal(0, GSession.Instance.Counter);

        // Nothing was bought, so nothing is left to deliver at the next start.
        Assert.Empty(game.Store.Transactions);
    }

    [Fact]
    public void A_second_purchase_while_one_waits_is_refused_and_leaves_the_first_to_finish()
    {
        // Ask keeps the first purchase open until the test answers, which leaves a window for the
        // other two.
        using var game = new ShopGame(new StoreSettings { ConfirmMode = StoreConfirmMode.Ask }, diagnostic: true).Started();
        int firstDone = 0, secondFailed = 0, secondDone = 0;
        VipSubscription.Instance.Buy(() => firstDone++, null);
        game.Frames(2);
        Assert.NotNull(game.Store.Confirmation);

        CoinPackageService.Instance.Buy(TypeOfCoinPackage.CoinPackage1, () => secondDone++);
        GIAP.Instance.PurchaseProduct("Gold 02", () => secondDone++, () => secondFailed++);
        Assert.True(game.Logged("Purchase failed because Another Process is processing"));

        // Long past the refusals: the first purchase is still waiting for its answer.
        game.Seconds(4f);
        Assert.Equal(1, secondFailed);
        // The refused purchases are stopped before the store: it has counted only the first
        // request, and the overlay still shows the first one's text.
        Assert.Equal(1, game.Store.PurchaseRequests);
        Assert.True(GIAP.Instance.IsProcessing);
        Assert.Equal("Loading...", game.OverlayText);

        game.Store.Answer(buy: true);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        Assert.Equal((1, 0), (firstDone, secondDone));
        Assert.True(VipSubscription.Instance.IsActive);
        // The VIP pass pays no coins, so an unchanged 25 shows that neither refused pack was paid.
        Assert.Equal(25, game.Coin.Value);
        game.Frames(6);
        Assert.Equal(0, GSession.Instance.Counter);
    }

    [Fact]
    public void Pressing_Buy_in_the_store_sheet_completes_the_purchase()
    {
        using var game = new ShopGame(new StoreSettings { ConfirmMode = StoreConfirmMode.Ask }).Started();
        var done = false;
        CoinPackageService.Instance.Buy(TypeOfCoinPackage.CoinPackage2, () => done = true);
        game.Frames(2);
        var sheet = game.Store.Confirmation!;
        Assert.Equal(("420 Golds", "$2.99"), (sheet.ProductTitle.Text, sheet.ProductPrice.Text));

        game.Click(sheet.BuyButton);
        // No frames are run between the click and this check, so the purchase must be complete by
        // the time Click returns. The balance is 25 + 420 = 445.
        Assert.True(done);
        Assert.Equal(445, game.Coin.Value);
        Assert.Null(game.Store.Confirmation);
    }

    [Fact]
    public void The_store_sheet_names_what_is_bought_as_the_game_shows_it_never_by_its_id()
    {
        using var game = new ShopGame(new StoreSettings { ConfirmMode = StoreConfirmMode.Ask }).Started();
        // The expected wording is built from the game's own data and texts, so a new pack or a
        // changed amount is covered without editing the test.
        var expected = new List<(string Id, string Says)>();
        foreach (var pack in GameDefine.COIN_PACKAGE_DATA)
        {
            expected.Add((pack.Id, GText.Plural("shop.coins", pack.Amount)));
        }

        expected.Add((GameDefine.PRODUCT_ID_VIP_SUBSCRIPTION, $"{GameDefine.VIP_SUBSCRIPTION_DURATION.Days} days"));
        foreach (var (id, says) in expected)
        {
            GIAP.Instance.PurchaseProduct(id, null, null);
            game.Frames(2);
            var sheet = game.Store.Confirmation!;
            Assert.Contains(says, sheet.ProductTitle.Text, StringComparison.Ordinal);
            Assert.DoesNotContain(id, sheet.ProductTitle.Text, StringComparison.Ordinal);
            Assert.Equal(GIAP.Instance.GetProduct(id)!.LocalizedPriceString, sheet.ProductPrice.Text);
            // Each purchase is declined and waited out, because the next one would be refused
            // while this one is still processing.
            game.Store.Answer(buy: false);
            game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        }
    }

    [Fact]
    public void A_purchase_the_game_never_took_is_delivered_again_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-pending-").FullName;
        // A receipt with Finished = false stands for a purchase that was paid for but never handed
        // to the game.
        var pending = new[] { new StoreTransaction { TransactionId = "t1", ProductId = "Gold 01", PurchaseUtc = DateTime.UtcNow, Finished = false } };
        File.WriteAllText(Path.Combine(folder, StoreSettings.ReceiptsFileName), JsonSerializer.Serialize(pending));

        using (var game = new ShopGame(dataPath: folder).Started())
        {
            // Nothing is bought in this run: starting alone delivers the pack, 25 + 140 = 165, and
            // marks the receipt finished.
            Assert.Equal(165, game.Coin.Value);
            Assert.True(game.Store.Transactions.Single().Finished);
        }

        // Taken once, it is not delivered again (the save is dropped, so only a second delivery could add coins).
        File.Delete(Path.Combine(folder, "SyncData.es3"));
        using (var again = new ShopGame(dataPath: folder).Started())
        {
            Assert.Equal(25, again.Coin.Value);
        }

        Directory.Delete(folder, true);
    }

    [Fact]
    public void An_unreadable_receipts_file_is_kept_aside_and_never_written_over()
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-receipts-").FullName;
        var receipts = Path.Combine(folder, StoreSettings.ReceiptsFileName);
        File.WriteAllText(receipts, "{ not json");
        using (var game = new ShopGame(dataPath: folder).Started())
        {
            Assert.Empty(game.Store.Transactions);
            // The purchase forces a new receipts file to be written, the moment when the
            // unreadable one would be lost if it were still in place.
            CoinPackageService.Instance.Buy(TypeOfCoinPackage.CoinPackage1, null);
            game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        }

        // The name goes on after the dash, so it is matched by pattern. Exactly one such file must
        // exist, with its content unchanged.
        var aside = Directory.GetFiles(folder, StoreSettings.ReceiptsFileName + ".unreadable-*");
        Assert.Equal("{ not json", File.ReadAllText(Assert.Single(aside)));
        Assert.Equal("Gold 01", JsonSerializer.Deserialize<List<StoreTransaction>>(File.ReadAllText(receipts))!.Single().ProductId);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Purchases_before_the_store_has_started_or_of_unknown_products_fail()
    {
        using var game = new ShopGame();
        var fails = 0;
        // The store has not started yet, so even a known product fails; after Started, "Gold 99"
        // fails because no such product exists.
        GIAP.Instance.PurchaseProduct("Gold 01", null, () => fails++);
        game.Started();
        GIAP.Instance.PurchaseProduct("Gold 99", null, () => fails++);
        // A refusal may reach its callback late, so time passes before both are counted. Neither
        // may show up as a store request.
        game.Seconds(1.1f);
        Assert.Equal(2, fails);
        Assert.Equal(0, game.Store.PurchaseRequests);
    }

    /// <summary>
    /// The rows are: a pass to restore, nothing to restore, and a store that does not support
    /// restoring.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "Successful!")]
    [InlineData(false, true, false, "Nothing to Restore!")]
    [InlineData(true, false, false, "Purchase failed!")]
    public void Restore_gives_back_what_is_owned(bool ownVip, bool storeRestores, bool restored, string text)
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-restore-").FullName;
        using (var buyer = new ShopGame(dataPath: folder).Started())
        {
            if (ownVip)
            {
                VipSubscription.Instance.Buy(null, null);
                buyer.FramesUntil(() => !GIAP.Instance.IsProcessing);
            }

            // A coin pack is bought in every row to prove that Restore does not pay it again: the
            // balance below must be 25, not 165.
            CoinPackageService.Instance.Buy(TypeOfCoinPackage.CoinPackage1, null);
            buyer.FramesUntil(() => !GIAP.Instance.IsProcessing);
        }

        // A fresh install on the same account: the save is gone, the store remembers.
        File.Delete(Path.Combine(folder, "SyncData.es3"));
        using var game = new ShopGame(new StoreSettings { ConfirmMode = StoreConfirmMode.AutoBuy, SupportsRestore = storeRestores }, dataPath: folder).Started();
        bool? result = null;
        GIAP.Instance.Restore(r => result = r);
        game.FramesUntil(() => game.OverlayText == text);
        if (storeRestores)
        {
            // The result text stays up 1.5 s before the answer.
            Assert.Null(result);
        }

        game.FramesUntil(() => result != null);
        Assert.Equal(restored, result);
        // This follows ownVip, not the answer from Restore: in the last row Restore reports false,
        // yet the pass is active.
        Assert.Equal(ownVip, VipSubscription.Instance.IsActive);
        Assert.Equal(25, game.Coin.Value);
        game.FramesUntil(() => !GIAP.Instance.IsProcessing);
        game.Frames(6);
        Assert.Equal(0, GSession.Instance.Counter);
        // The game must let go of the folder before it is deleted. The using declaration disposes
        // it again at the end of the method, so Dispose has to tolerate a second call.
        game.Dispose();
        Directory.Delete(folder, true);
    }
}
