/*
 * Defines the progress states of purchases and restores, the wrappers around registered handlers
 * and the saved subscription record. A wrapper fetches its product lazily, and the subscription
 * wrapper adds a small state machine between the verification passes and the game's callbacks.
 */
namespace Kestrune;

#pragma warning disable IDE1006 // The status enumerations keep the framework's e-prefixed names.

public sealed partial class GIAP
{
    public enum ePurchaseStatus
    {
        None = 0,
        Waiting = 1,
        Success = 2,
        Fail = 3,
    }

    /// <summary>
    /// ProcessPurchase reports Success and OnPurchaseFailed reports Error, both only while
    /// IsProcessing is set.
    /// </summary>
    public enum ePurchaseControllerStatus
    {
        None = 0,
        Waiting = 1,
        Success = 2,
        Error = 3,
    }

    public enum eRestoreStatus
    {
        None = 0,
        Waiting = 1,
        Success = 2,
        Fail = 3,
    }

    public enum eRestoreControllerStatus
    {
        None = 0,
        Waiting = 1,
        Success = 2,
        Error = 3,
    }

    /// <summary>A registered handler and its product, asked of it once.</summary>
    public class HandlerClass(IIAPHandler handler)
    {
        /// <summary>
        /// Stays null until Product is first read, so registering a handler does not yet call its
        /// GetProduct.
        /// </summary>
        private GProduct? _product;

        public IIAPHandler Handler { get; } = handler;

        public GProduct Product => _product ??= Handler.GetProduct();
    }

    /// <summary>A subscription handler; each change of state tells the subscription once.</summary>
    public sealed class SubscriptionHandlerClass(IIAPSubscription subscription) : HandlerClass(subscription)
    {
        public enum eState
        {
            None = 0,
            Active = 1,
            Deactive = 2,
        }

        public IIAPSubscription Subscription { get; } = subscription;

        /// <summary>
        /// Starts as None, which differs from both other states, so the first Activate or
        /// Deactivate reaches the subscription either way.
        /// </summary>
        public eState State { get; private set; }

        public void Activate()
        {
            if (State != eState.Active)
            {
                // Set before the callback, so an OnActivate that leads back to Activate finds the
                // state already changed and stops.
                State = eState.Active;
                Subscription.OnActivate();
            }
        }

        public void Deactivate()
        {
            if (State != eState.Deactive)
            {
                State = eState.Deactive;
                Subscription.OnDeactivate();
            }
        }
    }

    /// <summary>The saved form of one active subscription; the expiry is UTC.</summary>
    public sealed class GUserSubscription
    {
        public string Id { get; set; } = "";

        public DateTime ExpireDate { get; set; }

        /// <summary>Stores the date; true when it differed.</summary>
        public bool SetExpiredDate(DateTime dateTime)
        {
            // DateTime equality compares ticks and ignores Kind, so both dates must already be in
            // UTC.
            if (ExpireDate == dateTime)
            {
                return false;
            }

            ExpireDate = dateTime;
            return true;
        }
    }
}
