using Kestrune;
using Tangloom.Game;

namespace StateShop;

/// <summary>
/// Buys one coin pack. The purchase's payout adds the coins; on success the effect only
/// shows them flying from this button (fake), so the balance grows once. A failed or
/// cancelled purchase does nothing.
/// </summary>
public sealed class ButtonBuyCoinPackage : GButton
{
    public CoinPackageData CoinPackage { get; } = new();

    public Tangloom.Engine.UI.Label? PriceLabel { get; set; }

    /// <summary>Writes the store's price on the button; before the store has answered it says "Buy".</summary>
    public void ShowPrice()
    {
        if (PriceLabel != null)
        {
            var product = GIAP.Instance.GetProduct(CoinPackageService.Instance.Get(CoinPackage.TypeOfCoinPackage).Id);
            PriceLabel.Text = product?.LocalizedPriceString ?? GText.Get("shop.buy");
        }
    }

    /// <summary>The click (the button's own click event is <see cref="GButton.OnClick"/>, hence the name).</summary>
    public void Click() => CoinPackageService.Instance.Buy(CoinPackage.TypeOfCoinPackage, OnBought);

    private void OnBought()
    {
        var amount = CoinPackageService.Instance.Get(CoinPackage.TypeOfCoinPackage).Amount;
        GCurrencyEffect.Instance.Spawn(GameDefine.CURRENCY_NAME_COIN, amount, Transform, vibration: HapticType.LightImpact, fake: true);
    }

    protected override void Awake()
    {
        base.Awake();
        OnClick.AddListener(Click);
    }
}
