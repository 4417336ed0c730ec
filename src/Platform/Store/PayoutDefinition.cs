namespace Tangloom.Platform.Store;

/// <summary>What a product pays out: a type text, a subtype, a quantity and a data string.</summary>
public sealed record PayoutDefinition(string TypeString, string Subtype, double Quantity, string Data);
