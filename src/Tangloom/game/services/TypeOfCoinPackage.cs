namespace Tangloom.Game;

/// <summary>The five coin packs; the value is the index into <see cref="GameDefine.COIN_PACKAGE_DATA"/>.</summary>
public enum TypeOfCoinPackage
{
    CoinPackage1 = 0,
    CoinPackage2 = 1,
    CoinPackage3 = 2,
    CoinPackage4 = 3,
    CoinPackage5 = 4,
}
