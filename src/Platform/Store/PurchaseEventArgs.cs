namespace Tangloom.Platform.Store;

public sealed class PurchaseEventArgs(Product purchasedProduct, string? transactionId = null)
{
    public Product PurchasedProduct { get; } = purchasedProduct;

    /// <summary>The purchase's own id; the same when an unfinished purchase is delivered again, null for a restore.</summary>
    public string? TransactionId { get; } = transactionId;

    public override string ToString() => $"PurchaseEventArgs({PurchasedProduct.Definition.Id}, {PurchasedProduct.Receipt})";
}
