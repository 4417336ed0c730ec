namespace Tangloom.Platform.Store;

/// <summary>A product as the store knows it, with its price and, when owned, its receipt.</summary>
public sealed class Product
{
    private readonly DesktopStore _store;

    internal Product(DesktopStore store, ProductDefinition definition, string price, string title)
    {
        _store = store;
        Definition = definition;
        LocalizedPriceString = price;
        LocalizedTitle = title;
    }

    public ProductDefinition Definition { get; }

    public string StoreSpecificId => Definition.StoreSpecificId;

    public ProductType Type => Definition.Type;

    public bool Enabled => true;

    public bool AvailableToPurchase => true;

    public string LocalizedPriceString { get; }

    /// <summary>The product's name in the store's listing (what the player is buying, not the game's id).</summary>
    public string LocalizedTitle { get; }

    /// <summary>The receipt: a subscription's latest transaction, a non-consumable once bought, a consumable while unfinished; else null.</summary>
    public string? Receipt => _store.ReceiptOf(this)?.TransactionId;

    public bool HasReceipt => Receipt != null;
}
