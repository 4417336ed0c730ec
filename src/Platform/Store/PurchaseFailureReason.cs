namespace Tangloom.Platform.Store;

public enum PurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,

    /// <summary>The store could not record the purchase's receipt, so it took no payment.</summary>
    ReceiptNotRecorded = 8,
}
