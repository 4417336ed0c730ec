namespace Tangloom.Platform.Store;

/// <summary>The started store: its products and purchases.</summary>
public sealed class StoreController
{
    private readonly DesktopStore _store;

    internal StoreController(DesktopStore store, IReadOnlyList<Product> products)
    {
        _store = store;
        Products = products;
    }

    public IReadOnlyList<Product> Products { get; }

    public Product? WithID(string id)
    {
        foreach (var product in Products)
        {
            if (product.Definition.Id == id)
            {
                return product;
            }
        }

        return null;
    }

    public void InitiatePurchase(string productId) => _store.InitiatePurchase(productId);

    /// <summary>Marks a purchase the game answered as pending finished, once its reward is kept.</summary>
    public void ConfirmPendingPurchase(Product product) => _store.ConfirmPending(product);
}
