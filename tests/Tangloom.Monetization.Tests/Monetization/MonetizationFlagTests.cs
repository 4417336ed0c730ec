/*
 * Checks that command-line parsing refuses bad store and ad flags with a message naming the flag,
 * and turns good ones into option values.
 */
using Tangloom.Platform.Ads;
using Tangloom.Platform.Store;

namespace Tangloom.Tests.Monetization;

public sealed class MonetizationFlagTests
{
    /// <summary>
    /// The cases cover an unknown value, a missing one, and a flag standing where a value belongs:
    /// --headless is not accepted as the product to buy.
    /// </summary>
    [Theory]
    [InlineData("--house-ad", "popup")]
    [InlineData("--house-ad")]
    [InlineData("--store-answer", "maybe")]
    [InlineData("--buy", "--headless")]
    public void Bad_values_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(args[0], e.Message);
    }

    [Fact]
    public void The_store_and_ad_flags_are_read()
    {
        var options = CommandLine.Parse(["--house-ad", "rewarded", "--ads-instant", "--buy", "Gold 03", "--store-answer", "cancel"]);
        Assert.Equal("rewarded", options.HouseAd);
        Assert.Equal(TimeSpan.Zero, options.Ads!.LoadDelay);
        Assert.Equal("Gold 03", options.Buy);
        Assert.Equal(StoreConfirmMode.AutoCancel, options.Store!.ConfirmMode);
        // None of the arguments names a callback thread, yet Worker is expected.
        Assert.Equal(AdCallbackThread.Worker, options.Ads.Callbacks);
    }
}
