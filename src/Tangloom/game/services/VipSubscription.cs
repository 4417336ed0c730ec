using Kestrune;

namespace Tangloom.Game;

/// <summary>
/// The weekly VIP subscription: while active it opens the VIP packs and removes banners and
/// interstitials. Only the purchase service switches it, after checking the subscription.
/// </summary>
public sealed class VipSubscription : GSingleton<VipSubscription>, IInitialize, IIAPSubscription, IRemoveAd
{
    public bool IsActive { get; private set; }

    public void OnInitialize()
    {
        GIAP.Instance.Add((IIAPSubscription)this);
        GAdvertisement.Instance.Add(this);
    }

    public GProduct GetProduct()
        => GIAP.Instance.CreateProduct(GameDefine.PRODUCT_ID_VIP_SUBSCRIPTION)
            .SetAppleId(GameDefine.PRODUCT_ID_VIP_SUBSCRIPTION_APPLE)
            .SetGoogleId(GameDefine.PRODUCT_ID_VIP_SUBSCRIPTION_GOOGLE)
            .SetAsSubscription();

    public TimeSpan GetDuration() => GameDefine.VIP_SUBSCRIPTION_DURATION;

    public void OnActivate()
    {
        IsActive = true;
        GAdvertisement.Instance.UpdateRemove();
    }

    public void OnDeactivate()
    {
        IsActive = false;
        GAdvertisement.Instance.UpdateRemove();
    }

    public bool IsRemove() => IsActive;

    public void Buy(Action? success, Action? fail) => GIAP.Instance.PurchaseProduct(GameDefine.PRODUCT_ID_VIP_SUBSCRIPTION, success, fail);
}
