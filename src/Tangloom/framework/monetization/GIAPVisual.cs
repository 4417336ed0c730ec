using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Platform.Store;

namespace Kestrune;

/// <summary>The overlay shown while a purchase or restore runs: one status text.</summary>
public sealed class GIAPVisual : Component
{
    public Label Text { get; internal set; } = null!;

    public void ShowLoading() => Text.Text = GText.Get("store.purchase.loading");

    public void ShowFailPurchase() => Text.Text = GText.Get("store.purchase.failed");

    /// <summary>Says why the store turned the purchase down where the player can act on it.</summary>
    public void ShowFailPurchase(PurchaseFailureReason? reason) => Text.Text = reason switch
    {
        PurchaseFailureReason.UserCancelled => GText.Get("store.purchase.cancelled"),
        PurchaseFailureReason.ReceiptNotRecorded => GText.Get("store.purchase.not_recorded"),
        _ => GText.Get("store.purchase.failed"),
    };

    public void ShowSuccessRestore() => Text.Text = GText.Get("store.restore.done");

    public void ShowFailRestore() => Text.Text = GText.Get("store.restore.nothing");
}
