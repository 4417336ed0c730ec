namespace StateGame;

/// <summary>One entry of the pack list: how the pack is shown and opened, and its levels.</summary>
public sealed record PackCell(string Asset, string Name, string Type, int Star, int Coin, string Thumbnail, PackageDefinition Package)
{
    public const string TypeStar = "Star";
    public const string TypeVip = "Vip";
}
