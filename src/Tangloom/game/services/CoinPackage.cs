using Kestrune;

namespace Tangloom.Game;

/// <summary>One consumable coin pack: its ids and the coins it pays.</summary>
public sealed record CoinPackage(string Id, string AppleId, string GoogleId, int Amount) : IIAPHandler
{
    public GProduct GetProduct()
        => GIAP.Instance.CreateProduct(Id)
            .SetAppleId(AppleId)
            .SetGoogleId(GoogleId)
            .SetAsConsumable()
            .AddPayout(GCurrencyManager.Instance.AddPayout(GameDefine.CURRENCY_NAME_COIN, Amount));
}
