/*
 * Keeps the saved subscription records in step with the store and the clock. VerifySubscription
 * works from store receipts and either stores a fresh expiry or drops the record, while
 * VerifySubscriptionLocally needs no store and judges by the saved dates alone. Both end in the
 * handlers' Activate and Deactivate, which ignore a repeated state, so either pass can run again
 * without notifying twice. Changes to the record list set DataChanged.
 */
using Tangloom.Platform.Store;

namespace Kestrune;

public sealed partial class GIAP
{
    /// <summary>Asks the store about every product: subscriptions with time left are active, the rest are not.</summary>
    public void VerifySubscription()
    {
        Diag("VerifySubscription");
        if (Controller == null)
        {
            return;
        }

        var introductory = Extensions?.GetProductJsonDictionary();
        foreach (var product in Controller.Products)
        {
            if (!product.AvailableToPurchase)
            {
                continue;
            }

            if (!product.HasReceipt)
            {
                DeactivateSubscription(product.Definition.Id);
                continue;
            }

            if (product.Type != ProductType.Subscription)
            {
                continue;
            }

            try
            {
                string? json = null;
                // A missing dictionary or an unlisted product leaves json null, and the receipt is
                // then read without introductory-price data.
                introductory?.TryGetValue(product.StoreSpecificId, out json);
                var expire = new SubscriptionManager(product, json).GetSubscriptionInfo().ExpireDate;
                // With an expiry of 12:00, a check at 11:59 leaves one minute and activates; at
                // exactly 12:00 the remainder is zero and deactivates, the same boundary as the
                // local check.
                var remaining = expire - UtcNow;
                Diag($"id{product.Definition.Id}, remaining:{remaining}, expiredDate:{expire}");
                if (remaining > TimeSpan.Zero)
                {
                    ActivateSubscription(product.Definition.Id, expire);
                }
                else
                {
                    DeactivateSubscription(product.Definition.Id);
                }
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                // A receipt that cannot be read is skipped; its saved record runs out locally.
            }
        }
    }

    /// <summary>Drops the saved subscriptions that have run out and switches every subscription handler to match.</summary>
    public void VerifySubscriptionLocally()
    {
        var list = UserSubscriptionList ??= new List<GUserSubscription>();
        var now = UtcNow;
        // Runs backwards because RemoveAt shifts later records down; a forward loop would skip the
        // one after each removal.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if ((list[i].ExpireDate - now).TotalSeconds <= 0)
            {
                list.RemoveAt(i);
                DataChanged = true;
            }
        }

        // Must follow the purge: from here on, the mere presence of a record means the
        // subscription is active.
        foreach (var handler in SubscriptionList)
        {
            if (GetUserSubscription(handler.Product.Id) != null)
            {
                handler.Activate();
            }
            else
            {
                handler.Deactivate();
            }
        }
    }

    public GUserSubscription? GetUserSubscription(string id)
    {
        var list = UserSubscriptionList;
        if (list == null)
        {
            return null;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Id == id)
            {
                return list[i];
            }
        }

        return null;
    }

    public GUserSubscription CreateUserSubscription(string id)
    {
        if (GetUserSubscription(id) is { } existing)
        {
            DiagWarning("IAP - Can not create UserSubscription because data is exist");
            return existing;
        }

        // The new record has the default, long past expiry, so the caller must set a date before
        // the next local check or that check removes it.
        var record = new GUserSubscription { Id = id };
        (UserSubscriptionList ??= new List<GUserSubscription>()).Add(record);
        DataChanged = true;
        return record;
    }

    public GUserSubscription GetOrCreateSubscription(string id) => GetUserSubscription(id) ?? CreateUserSubscription(id);

    private void ActivateSubscription(string id, DateTime expire)
    {
        var record = GetOrCreateSubscription(id);
        GetSubscriptionHandler(id)?.Activate();
        if (record.SetExpiredDate(expire))
        {
            DataChanged = true;
        }
    }

    private void DeactivateSubscription(string id)
    {
        // Fetching through GetOrCreateSubscription guarantees that the list exists, which the
        // null-forgiving Remove below relies on.
        var record = GetOrCreateSubscription(id);
        GetSubscriptionHandler(id)?.Deactivate();
        if (UserSubscriptionList!.Remove(record))
        {
            DataChanged = true;
        }
    }
}
