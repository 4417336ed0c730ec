namespace Tangloom.Platform.Store;

/// <summary>One purchase as the store keeps it in its receipts file.</summary>
public sealed class StoreTransaction
{
    public string TransactionId { get; set; } = "";

    public string ProductId { get; set; } = "";

    public DateTime PurchaseUtc { get; set; }

    /// <summary>Subscriptions only: when this period ends.</summary>
    public DateTime? ExpireUtc { get; set; }

    /// <summary>False until the game has taken the purchase; unfinished ones are delivered again at the next start.</summary>
    public bool Finished { get; set; }
}
