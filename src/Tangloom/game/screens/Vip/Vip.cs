using System.Collections;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateVip;

/// <summary>
/// The VIP popup: sells the weekly subscription. After a successful purchase it closes and
/// then runs the data's callback. While the subscription is active it shows that instead of
/// the offer (checked every GUI refresh, since activation comes from the purchase service).
/// </summary>
public sealed class Vip : GState<Data>, IGUI
{
    private int _shownActive = -1;

    public GButton? ButtonBuy { get; set; }

    public Label? PriceLabel { get; set; }

    /// <summary>Shown while the player can subscribe.</summary>
    public Entity? Offer { get; set; }

    /// <summary>Shown while the subscription is active.</summary>
    public Entity? ActiveLook { get; set; }

    public override void InitializeView() => ButtonBuy?.OnClick.AddListener(OnButtonBuy);

    public override void Active()
    {
        base.Active();
        _shownActive = -1;
        if (PriceLabel != null)
        {
            var product = GIAP.Instance.GetProduct(GameDefine.PRODUCT_ID_VIP_SUBSCRIPTION);
            PriceLabel.Text = product == null ? GText.Get("vip.price_unknown") : product.LocalizedPriceString;
        }

        GUpdateManager.Instance.AddGUI(this);
    }

    public override void Deactive()
    {
        GUpdateManager.Instance.RemoveGUI(this);
        base.Deactive();
    }

    public void DoGUI()
    {
        var active = VipSubscription.Instance.IsActive ? 1 : 0;
        if (active == _shownActive)
        {
            return;
        }

        _shownActive = active;
        Offer?.SetActive(active == 0);
        ActiveLook?.SetActive(active == 1);
    }

    public override void Back()
    {
        base.Back();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    public void OnButtonBuy() => VipSubscription.Instance.Buy(OnBought, null);

    private void OnBought()
    {
        var callback = Data?.OnSuccess;
        GScenePopup.Close(this, GScenePopup.DefaultHide, callback);
    }

    private IEnumerator IEEnter()
    {
        yield return GAnimationUtility.Popup.Show(this, 0.3f, 1.1f);
    }

    private IEnumerator IEHide()
    {
        yield return GAnimationUtility.Popup.Hide(this, 0.3f, 0.9f);
    }
}
