namespace Tangloom.Platform.Store;

public sealed class PurchaseEventArgs(Product purchasedProduct)
{
    public Product PurchasedProduct { get; } = purchasedProduct;

    public override string ToString() => $"PurchaseEventArgs({PurchasedProduct.Definition.Id}, {PurchasedProduct.Receipt})";
}
