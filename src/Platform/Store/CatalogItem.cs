namespace Tangloom.Platform.Store;

/// <summary>One product of a catalog: its id, type, ids in each named store, and payouts.</summary>
public sealed class CatalogItem
{
    public CatalogItem(string id)
    {
        Id = id;
    }

    public string Id { get; }

    public ProductType Type { get; set; }

    /// <summary>Store name to that store's id of the product.</summary>
    public Dictionary<string, string> StoreIds { get; } = new(StringComparer.Ordinal);

    public List<PayoutDefinition> Payouts { get; } = new();

    public void SetStoreId(string storeName, string id) => StoreIds[storeName] = id;

    public void AddPayout(string typeString, string subtype, double quantity, string data)
        => Payouts.Add(new PayoutDefinition(typeString, subtype, quantity, data));
}
