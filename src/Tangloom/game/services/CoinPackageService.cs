using Kestrune;

namespace Tangloom.Game;

/// <summary>Declares the five coin packs to the purchase service and buys them.</summary>
public sealed class CoinPackageService : GSingleton<CoinPackageService>, IInitialize
{
    public void OnInitialize()
    {
        foreach (var package in GameDefine.COIN_PACKAGE_DATA)
        {
            GIAP.Instance.Add(package);
        }
    }

    public CoinPackage Get(TypeOfCoinPackage type) => GameDefine.COIN_PACKAGE_DATA[(int)type];

    /// <summary>Buys a pack; <paramref name="success"/> runs after its coins were added. A failed or cancelled purchase calls nothing.</summary>
    public void Buy(TypeOfCoinPackage type, Action? success) => GIAP.Instance.PurchaseProduct(Get(type).Id, success, null);
}
