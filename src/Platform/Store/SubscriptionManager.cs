namespace Tangloom.Platform.Store;

/// <summary>Reads a subscription's dates from its receipt; the desktop store's subscriptions do not renew by themselves.</summary>
public sealed class SubscriptionManager
{
    private readonly Product _product;

    public SubscriptionManager(Product product, string? introductoryPriceJson)
    {
        _product = product;
        _ = introductoryPriceJson;
    }

    /// <summary>The subscription's state now; throws when the product is no subscription or has no receipt.</summary>
    public SubscriptionInfo GetSubscriptionInfo()
    {
        var store = DesktopStore.Current ?? throw new InvalidOperationException("No store.");
        var receipt = store.ReceiptOf(_product);
        if (_product.Type != ProductType.Subscription || receipt?.ExpireUtc is not { } expire)
        {
            throw new InvalidOperationException($"{_product.Definition.Id} has no subscription receipt.");
        }

        var now = store.Clock.GetUtcNow().UtcDateTime;
        var remaining = expire - now;
        return new SubscriptionInfo(
            receipt.PurchaseUtc,
            expire,
            remaining > TimeSpan.Zero,
            remaining <= TimeSpan.Zero,
            IsCancelled: false,
            IsFreeTrial: false,
            IsAutoRenewing: false,
            remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero,
            IsIntroductoryPricePeriod: false,
            IntroductoryPrice: "",
            TimeSpan.Zero,
            0);
    }
}
