namespace Tangloom.Platform.Store;

/// <summary>The products a game offers. The desktop store ships no default catalog file: the game adds every product.</summary>
public sealed class ProductCatalog
{
    public List<CatalogItem> AllProducts { get; } = new();

    /// <summary>Items with an id, in catalog order.</summary>
    public IEnumerable<CatalogItem> AllValidProducts => AllProducts.Where(static p => !string.IsNullOrEmpty(p.Id));

    public static ProductCatalog LoadDefaultCatalog() => new();

    public void Add(CatalogItem item) => AllProducts.Add(item);
}
