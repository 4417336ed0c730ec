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

    /// <summary>Prices by store-specific id; a product without one shows "$0.99".</summary>
    public IReadOnlyDictionary<string, string> Prices { get; init; } = new Dictionary<string, string>
    {
        ["gold1"] = "$0.99",
        ["gold2"] = "$2.99",
        ["gold3"] = "$4.99",
        ["gold4"] = "$9.99",
        ["gold5"] = "$19.99",
        ["1weekvip"] = "$2.99 / week",
    };

    /// <summary>The listing's product names by store-specific id; a product without one is named by its id.</summary>
    public IReadOnlyDictionary<string, string> Titles { get; init; } = new Dictionary<string, string>
    {
        ["gold1"] = "140 Golds",
        ["gold2"] = "420 Golds",
        ["gold3"] = "770 Golds",
        ["gold4"] = "1680 Golds",
        ["gold5"] = "3640 Golds",
        ["1weekvip"] = "VIP Pass, 7 days",
    };

    /// <summary>Length of one subscription period by store-specific id; a subscription without one runs a week.</summary>
    public IReadOnlyDictionary<string, TimeSpan> SubscriptionPeriods { get; init; } = new Dictionary<string, TimeSpan>
    {
        ["1weekvip"] = TimeSpan.FromDays(7),
    };
}
