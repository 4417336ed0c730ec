/*
 * Builds one store catalog item step by step. The setters change that item in place and return the
 * same product, so calls chain in any order.
 */
using Tangloom.Platform.Store;

namespace Kestrune;

/// <summary>A product description built fluently; every setter returns the product.</summary>
public sealed class GProduct
{
    public const string AppleStoreName = "AppleAppStore";
    public const string GoogleStoreName = "GooglePlay";

    public GProduct(string id)
    {
        Id = id;
        Product = new CatalogItem(id);
    }

    public string Id { get; }

    /// <summary>The store catalog's item for this product.</summary>
    public CatalogItem Product { get; }

    /// <summary>
    /// Like the other two type setters it overwrites Product.Type, so the last one called decides.
    /// </summary>
    public GProduct SetAsConsumable() => SetType(ProductType.Consumable);

    public GProduct SetAsNonConsume() => SetType(ProductType.NonConsumable);

    public GProduct SetAsSubscription() => SetType(ProductType.Subscription);

    public GProduct SetAppleId(string id)
    {
        Product.SetStoreId(AppleStoreName, id);
        return this;
    }

    public GProduct SetGoogleId(string id)
    {
        Product.SetStoreId(GoogleStoreName, id);
        return this;
    }

    public GProduct AddPayout(string type, double quantity, string data)
    {
        // The caller's type goes in as the second argument behind the fixed "Other", so
        // ("Currency", 100, "Gold") is stored as "Other", "Currency", 100, "Gold".
        Product.AddPayout("Other", type, quantity, data);
        return this;
    }

    /// <summary>
    /// A null payout adds nothing and keeps the chain going.
    /// </summary>
    public GProduct AddPayout(GPayout? payout) => payout == null ? this : AddPayout(payout.Type, payout.Quantity, payout.Data);

    private GProduct SetType(ProductType type)
    {
        Product.Type = type;
        return this;
    }
}
