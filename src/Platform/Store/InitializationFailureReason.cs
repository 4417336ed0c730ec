/*
 * Says why a start failed; DesktopStore gives NoProductsAvailable for an empty configuration.
 */
namespace Tangloom.Platform.Store;

public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}
