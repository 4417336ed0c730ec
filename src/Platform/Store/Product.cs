namespace Tangloom.Platform.Store;

/// <summary>A product as the store knows it, with its price and, when owned, its receipt.</summary>
public sealed class Product
{
    private readonly DesktopStore _store;

    internal Product(DesktopStore store, ProductDefinition definition)
    {
        _store = store;
        Definition = definition;
    }

    public ProductDefinition Definition { get; }

    public string StoreSpecificId => Definition.StoreSpecificId;

    public ProductType Type => Definition.Type;

    public bool Enabled => true;

    public bool AvailableToPurchase => true;

    /// <summary>The price in the store's currency (US dollars).</summary>
    public decimal LocalizedPrice => StoreListing.PriceOf(_store.Settings, StoreSpecificId);

    /// <summary>The price as the store writes it in the player's language ("$0.99", "0,99 $", "$2.99 / week").</summary>
    public string LocalizedPriceString => StoreListing.Price(_store.Settings, _store.Texts, Definition);

    /// <summary>The product's name in the store's listing (what the player is buying, not the game's id).</summary>
    public string LocalizedTitle => StoreListing.Title(_store.Settings, _store.Texts, Definition);

    /// <summary>The receipt: a subscription's latest transaction, a non-consumable once bought, a consumable while unfinished; else null.</summary>
    public string? Receipt => _store.ReceiptOf(this)?.TransactionId;

    public bool HasReceipt => Receipt != null;
}
