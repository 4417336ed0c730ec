namespace Kestrune;

/// <summary>One payout of a purchasable product; a currency payout has type "Currency" and the currency's name as data.</summary>
public sealed record GPayout(string Type, double Quantity, string Data);
