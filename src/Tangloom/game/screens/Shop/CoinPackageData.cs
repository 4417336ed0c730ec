using Tangloom.Game;

namespace StateShop;

/// <summary>Which coin pack a buy button sells.</summary>
public sealed class CoinPackageData
{
    public TypeOfCoinPackage TypeOfCoinPackage { get; set; }
}
