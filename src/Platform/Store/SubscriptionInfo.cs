namespace Tangloom.Platform.Store;

/// <summary>The state of one subscription as its receipt tells it.</summary>
public sealed record SubscriptionInfo(
    DateTime PurchaseDate,
    DateTime ExpireDate,
    bool IsSubscribed,
    bool IsExpired,
    bool IsCancelled,
    bool IsFreeTrial,
    bool IsAutoRenewing,
    TimeSpan RemainingTime,
    bool IsIntroductoryPricePeriod,
    string IntroductoryPrice,
    TimeSpan IntroductoryPricePeriod,
    long IntroductoryPricePeriodCycles);
