using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Platform.Store;

namespace Kestrune;

/// <summary>The overlay shown while a purchase or restore runs: one status text.</summary>
public sealed class GIAPVisual : Component
{
    public Label Text { get; internal set; } = null!;

    public void ShowLoading() => Text.Text = GTemplateDefine.IAP_LOADING;

    public void ShowFailPurchase() => Text.Text = GTemplateDefine.IAP_FAIL;

    /// <summary>Says why the store turned the purchase down where the player can act on it.</summary>
    public void ShowFailPurchase(PurchaseFailureReason? reason) => Text.Text = reason switch
    {
        PurchaseFailureReason.UserCancelled => GTemplateDefine.IAP_CANCELLED,
        PurchaseFailureReason.ReceiptNotRecorded => GTemplateDefine.IAP_NOT_RECORDED,
        _ => GTemplateDefine.IAP_FAIL,
    };

    public void ShowSuccessRestore() => Text.Text = GTemplateDefine.IAP_SUCCESS;

    public void ShowFailRestore() => Text.Text = GTemplateDefine.IAP_RESTORE;
}
