/*
 * The listener's verdict: Complete finishes the transaction at once, Pending leaves it for
 * ConfirmPending.
 */
namespace Tangloom.Platform.Store;

public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
