namespace Tangloom.Platform.Store;

/// <summary>A configured product: the game's id, the id in the store in use, its type and payouts.</summary>
public sealed record ProductDefinition(string Id, string StoreSpecificId, ProductType Type, IReadOnlyList<PayoutDefinition> Payouts);
