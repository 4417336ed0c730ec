/*
 * Gathers product entries through chained AddProduct calls, for DesktopStore to copy when it is
 * initialized.
 */
namespace Tangloom.Platform.Store;

/// <summary>Collects the products to configure before the store starts.</summary>
public sealed class ConfigurationBuilder
{
    public List<(string Id, ProductType Type, IReadOnlyDictionary<string, string>? StoreIds, IReadOnlyList<PayoutDefinition> Payouts)> Products { get; } = new();

    public ConfigurationBuilder AddProduct(string id, ProductType type, IReadOnlyDictionary<string, string>? storeIds, IEnumerable<PayoutDefinition> payouts)
    {
        // The payouts are copied here, while storeIds is kept by reference.
        Products.Add((id, type, storeIds, payouts.ToList()));
        return this;
    }
}
