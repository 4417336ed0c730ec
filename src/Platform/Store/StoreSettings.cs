namespace Tangloom.Platform.Store;

/// <summary>How the desktop store behaves.</summary>
public sealed record StoreSettings
{
    public const string ReceiptsFileName = "store-receipts.json";

    public StoreConfirmMode ConfirmMode { get; init; } = StoreConfirmMode.Ask;

    /// <summary>Frames before an automatic answer (the store's sheet would take a moment).</summary>
    public int AutoAnswerFrames { get; init; } = 2;

    /// <summary>Frames the store takes to start.</summary>
    public int InitializeFrames { get; init; } = 2;

    /// <summary>The store whose product ids this store uses.</summary>
    public string StoreIdsOf { get; init; } = "GooglePlay";

    /// <summary>Whether the store offers a restore (the game shows its button then).</summary>
    public bool SupportsRestore { get; init; } = true;

    /// <summary>Prices in US dollars by store-specific id; a product without one costs 0.99. They are shown in the player's language's form.</summary>
    public IReadOnlyDictionary<string, decimal> Prices { get; init; } = new Dictionary<string, decimal>
    {
        ["gold1"] = 0.99m,
        ["gold2"] = 2.99m,
        ["gold3"] = 4.99m,
        ["gold4"] = 9.99m,
        ["gold5"] = 19.99m,
        ["1weekvip"] = 2.99m,
    };

    /// <summary>The listing's product names by store-specific id ("140 Golds", "VIP Pass, 7 days"); a product without one is named by its id.</summary>
    public IReadOnlyDictionary<string, ListingTitle> Titles { get; init; } = new Dictionary<string, ListingTitle>
    {
        ["gold1"] = new("store.product.coins", 140),
        ["gold2"] = new("store.product.coins", 420),
        ["gold3"] = new("store.product.coins", 770),
        ["gold4"] = new("store.product.coins", 1680),
        ["gold5"] = new("store.product.coins", 3640),
        ["1weekvip"] = new("store.product.vip", 7),
    };

    /// <summary>Length of one subscription period by store-specific id; a subscription without one runs a week.</summary>
    public IReadOnlyDictionary<string, TimeSpan> SubscriptionPeriods { get; init; } = new Dictionary<string, TimeSpan>
    {
        ["1weekvip"] = TimeSpan.FromDays(7),
    };
}
