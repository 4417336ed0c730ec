/*
 * Links the game's product handlers to the store and pays out what the store delivers.
 * OnInitialize registers with the save manager; OnStart builds the catalog from the default one
 * plus the handlers added so far and passes it to the store, which answers through OnInitialized
 * or OnInitializeFailed. Deliveries arrive in ProcessPurchase, which pays the payout handlers,
 * records the transaction id and saves before telling the store the purchase is complete. When
 * that save fails, the product waits in PendingConfirmations until OnUpdate finds nothing unsaved.
 * OnUpdate also rechecks saved subscriptions about once a second.
 */
using System.Text;
using Tangloom.Engine.Core;
using Tangloom.Platform.Store;

namespace Kestrune;

/// <summary>
/// The purchase service. Handlers describe the products; a purchase or restore runs as a
/// real-time routine with the overlay up and the session blocked, one at a time; every
/// purchased product's payouts go to the payout handlers; active subscriptions are kept
/// with their expiry dates (saved) and their handlers switched on and off.
/// </summary>
public sealed partial class GIAP : GSingleton<GIAP>, IInitialize, IStart, IUpdate, ISaveData, IStoreListener
{
    /// <summary>The clock of subscription expiry (UTC); the host sets the game's clock.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public ProductCatalog Catalog { get; private set; } = new();

    public StoreController? Controller { get; private set; }

    public GIAPVisual? Visual { get; private set; }

    public StoreExtensions? Extensions { get; private set; }

    /// <summary>
    /// While true, store callbacks also write their outcome to the status properties. Deliveries
    /// that arrive when it is false are still paid, but leave those properties alone.
    /// </summary>
    public bool IsProcessing { get; private set; }

    public Action? Success { get; private set; }

    public ePurchaseStatus PurchaseStatus { get; private set; }

    public ePurchaseControllerStatus PurchaseControllerStatus { get; private set; }

    public bool HasProductRestored { get; private set; }

    public eRestoreStatus RestoreStatus { get; private set; }

    public eRestoreControllerStatus RestoreControllerStatus { get; private set; }

    /// <summary>
    /// Seconds of unscaled time left until OnUpdate next checks the subscriptions locally; zero or
    /// less means the check is due.
    /// </summary>
    public float Interpolate { get; private set; }

    /// <summary>
    /// Null stops the periodic check in OnUpdate and is saved as an empty list; Load replaces it
    /// with a list that is not null.
    /// </summary>
    public List<GUserSubscription>? UserSubscriptionList { get; private set; } = new();

    public List<HandlerClass> HandlerList { get; } = new();

    public List<SubscriptionHandlerClass> SubscriptionList { get; } = new();

    public List<IPayoutHandler> PayoutHandlerList { get; } = new();

    /// <summary>Ids of the last purchases paid out (oldest first), saved with the reward they paid.</summary>
    public List<string> TakenTransactions { get; } = new();

    /// <summary>Purchases taken while the stores could not be written; confirmed to the store once they are.</summary>
    public List<Product> PendingConfirmations { get; } = new();

    public bool DataChanged { get; set; }

    /// <summary>
    /// Read afresh on each use and may be null, in which case OnStart reports purchasing as
    /// unavailable and no restore button is needed.
    /// </summary>
    private static DesktopStore? Store => DesktopStore.Current;

    private static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Registers the reset when the type is first used, so a clock set by the host does not outlive
    /// a reset of statics.
    /// </summary>
    static GIAP() => StaticReset.Register(typeof(GIAP), ResetStatics);

    public static void ResetStatics() => Clock = TimeProvider.System;

    public void Add(IIAPHandler handler)
    {
        // Overloads are chosen by the declared type, so a subscription held as a plain IIAPHandler
        // lands here. Without this check it would miss SubscriptionList and GetSubscriptionHandler
        // would not find it.
        if (handler is IIAPSubscription subscription)
        {
            Add(subscription);
            return;
        }

        HandlerList.Add(new HandlerClass(handler));
    }

    public void Add(IIAPSubscription subscription)
    {
        // One shared entry goes into both lists, so GetHandler and GetSubscriptionHandler return
        // the same object for a subscription's id.
        var entry = new SubscriptionHandlerClass(subscription);
        HandlerList.Add(entry);
        SubscriptionList.Add(entry);
    }

    public void Add(IPayoutHandler payoutHandler) => PayoutHandlerList.Add(payoutHandler);

    public void Remove(IPayoutHandler payoutHandler) => PayoutHandlerList.Remove(payoutHandler);

    /// <summary>A new product, entered in the catalog (once per id).</summary>
    public GProduct CreateProduct(string id)
    {
        var product = new GProduct(id);
        AddToCatalog(product.Product);
        return product;
    }

    public bool HasProductInCatalog(string id)
    {
        // Searches all products, not only the valid ones, with an exact, case-sensitive match. An
        // id held by an invalid item therefore still counts as taken.
        foreach (var item in Catalog.AllProducts)
        {
            if (item.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The store's product, or null (logged) before the store is up or for an unknown id.</summary>
    public Product? GetProduct(string id)
    {
        // A null or empty id is never passed to the controller; it takes the same null result and
        // log line as an unknown one.
        var product = Controller != null && !string.IsNullOrEmpty(id) ? Controller.WithID(id) : null;
        if (product == null)
        {
            DiagError("GIAPStoreListener attempted to get unknown product " + id);
        }

        return product;
    }

    public HandlerClass? GetHandler(string id)
    {
        foreach (var handler in HandlerList)
        {
            if (handler.Product.Id == id)
            {
                return handler;
            }
        }

        return null;
    }

    public SubscriptionHandlerClass? GetSubscriptionHandler(string id)
    {
        foreach (var handler in SubscriptionList)
        {
            if (handler.Product.Id == id)
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>Whether the game shows a restore button: the stores that need one offer a restore.</summary>
    public bool NeedRestoreButton() => Store?.Settings.SupportsRestore == true;

    public void OnInitialize() => GSaveGameManager.Instance.AddSync(this);

    public void OnStart()
    {
        // This replaces the catalog that CreateProduct may have filled earlier, so the handlers'
        // products must be entered again below. It has to happen before the builder is filled,
        // because the store is given only what the builder holds.
        Catalog = ProductCatalog.LoadDefaultCatalog();
        foreach (var handler in HandlerList)
        {
            AddToCatalog(handler.Product.Product);
        }

        var builder = new ConfigurationBuilder();
        PopulateConfigurationBuilder(builder, Catalog);
        // Runs before the store is contacted and whether or not there is one, so saved
        // subscriptions are checked even when billing is unavailable.
        VerifySubscriptionLocally();
        if (Store is { } store)
        {
            store.Initialize(this, builder);
        }
        else
        {
            OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
        }
    }

    public void OnUpdate()
    {
        // Comes before the early returns, since purchases can await confirmation while there are
        // no subscriptions.
        ConfirmSavedPurchases();
        var list = UserSubscriptionList;
        if (list == null)
        {
            return;
        }

        if (list.Count == 0)
        {
            // Keeps the countdown expired while the list is empty, so the first subscription added
            // is checked on the next update and not up to a second later.
            Interpolate = 0f;
            return;
        }

        Interpolate -= Time.UnscaledDeltaTime;
        if (Interpolate <= 0f)
        {
            // Restarts from a full second and drops any overshoot: at 0.01 left, a 0.05 second
            // frame gives -0.04, one check runs and the count returns to 1. A long frame thus
            // causes one check, not several.
            Interpolate = 1f;
            VerifySubscriptionLocally();
        }
    }

    public static void PopulateConfigurationBuilder(ConfigurationBuilder builder, ProductCatalog catalog)
    {
        foreach (var item in catalog.AllValidProducts)
        {
            Dictionary<string, string>? ids = null;
            // Null ids tell an item without store-specific ids apart; otherwise the builder gets
            // its own copy, with keys compared ordinally.
            if (item.StoreIds.Count > 0)
            {
                ids = new Dictionary<string, string>(item.StoreIds, StringComparer.Ordinal);
            }

            builder.AddProduct(item.Id, item.Type, ids, item.Payouts);
        }
    }

    public void OnInitialized(StoreController controller, StoreExtensions extensions)
    {
        Diag("GIAP OnInitialized");
        // Must be set before VerifySubscription runs, as GetProduct returns null and pending
        // purchases stay unconfirmed while Controller is null.
        Controller = controller;
        Extensions = extensions;
        if (GCheat.Enabled)
        {
            foreach (var product in controller.Products)
            {
                Log.Info(ProductLog(product));
            }
        }

        VerifySubscription();
    }

    /// <summary>
    /// Only logs, and leaves Controller as it was. OnStart also calls it directly when there is no
    /// store; a reason without a case gets just the first line.
    /// </summary>
    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        Diag("Billing failed to initialize!");
        switch (reason)
        {
            case InitializationFailureReason.PurchasingUnavailable:
                Diag("Billing disabled!");
                break;
            case InitializationFailureReason.NoProductsAvailable:
                Diag("No products available for purchase!");
                break;
            case InitializationFailureReason.AppNotKnown:
                DiagError("Is your App correctly uploaded on the relevant publisher console?");
                break;
        }
    }

    public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs args)
    {
        var id = args.PurchasedProduct.Definition.Id;
        Diag($"GIAP ProcessPurchase - arg:{args}, id:{id}");
        // Done before the repeat check, so a running purchase or restore also sees success when
        // the delivered transaction was already paid.
        if (IsProcessing)
        {
            HasProductRestored = true;
            PurchaseControllerStatus = ePurchaseControllerStatus.Success;
        }

        // Paid before, then killed before the store heard back: confirm it, pay nothing.
        if (args.TransactionId != null && TakenTransactions.Contains(args.TransactionId))
        {
            Diag("ProcessPurchase - already paid out, confirmed again for product " + id);
            return PurchaseProcessingResult.Complete;
        }

        var consumed = false;
        foreach (var handler in PayoutHandlerList)
        {
            foreach (var payout in args.PurchasedProduct.Definition.Payouts)
            {
                // The |= operator does not short-circuit, so each handler is offered each payout
                // even after one has consumed it. Using || here would stop paying after the first
                // success.
                consumed |= handler.ProcessPayout(payout.Subtype, payout.Quantity, payout.Data);
            }
        }

        // The result only picks the log line; an unconsumed purchase is recorded and completed
        // like any other.
        Diag(consumed ? "ProcessPurchase success for product " + id : "ProcessPurchase not correctly processed for product " + id);
        if (args.TransactionId != null)
        {
            TakenTransactions.Add(args.TransactionId);
            // One id is added per purchase, so removing one is enough to hold the limit: with a
            // limit of 3, adding D to A, B, C leaves B, C, D. A repeat of A would then be paid as
            // new, so the limit must cover the repeats the store may send.
            if (TakenTransactions.Count > GTemplateDefine.IAP_TAKEN_TRANSACTIONS_KEPT)
            {
                TakenTransactions.RemoveAt(0);
            }

            DataChanged = true;
        }

        VerifySubscription();

        // Taken before the call, so one purchase never reports success twice.
        var success = Success;
        Success = null;
        // Runs before SaveNow, so changes the callback makes to saved data are in place when the
        // save starts.
        success?.Invoke();

        // The store marks the purchase finished only once its reward is on disk; if the save
        // fails now it stays pending (delivered again after a crash) until a later save lands.
        if (GSaveGameManager.Instance.SaveNow())
        {
            return PurchaseProcessingResult.Complete;
        }

        // This list is not saved. If the game ends first, the store's next delivery passes through
        // ProcessPurchase again and is only confirmed if its id reached the disk, or paid if it
        // did not.
        PendingConfirmations.Add(args.PurchasedProduct);
        return PurchaseProcessingResult.Pending;
    }

    /// <summary>Confirms the purchases left pending by a failed save once the stores are on disk.</summary>
    private void ConfirmSavedPurchases()
    {
        // Waits until no change at all is unsaved, because confirming earlier could finish a
        // purchase whose reward would be lost in a crash.
        if (PendingConfirmations.Count == 0 || Controller == null || GSaveGameManager.Instance.HasUnsavedChanges)
        {
            return;
        }

        for (var i = 0; i < PendingConfirmations.Count; i++)
        {
            Controller.ConfirmPendingPurchase(PendingConfirmations[i]);
        }

        PendingConfirmations.Clear();
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        // A failure reported outside a running purchase or restore is only logged, so it cannot
        // leave an error for the next one to read.
        if (IsProcessing)
        {
            PurchaseControllerStatus = ePurchaseControllerStatus.Error;
        }

        if (GCheat.Enabled)
        {
            Log.Info("OnPurchaseFailed");
            Log.Info($"id:{product.Definition.Id}, reason:{reason}");
            Log.Info($"Store specific error code: {Extensions?.LastFailureCode}");
            if (Extensions?.LastFailureDescription is { } message)
            {
                Log.Info("Purchase failure description message: " + message);
            }
        }
    }

    public void Load(ISaveHandler handler)
    {
        var list = handler.Load(GTemplateDefine.USER_KEY_IAP_SUBSCRIPTION_LIST, new List<GUserSubscription>()) ?? new List<GUserSubscription>();

        // A damaged store can hold empty records; they name no product and are dropped.
        list.RemoveAll(static s => s == null || s.Id == null);
        UserSubscriptionList = list;
        // The list has no setter, so it is emptied and refilled; ids held in memory before the
        // load are dropped.
        TakenTransactions.Clear();
        foreach (var taken in handler.Load(GTemplateDefine.USER_KEY_IAP_TAKEN_TRANSACTIONS, new List<string>()) ?? new List<string>())
        {
            if (taken != null)
            {
                TakenTransactions.Add(taken);
            }
        }
    }

    public void Save(ISaveHandler handler)
    {
        handler.Save(GTemplateDefine.USER_KEY_IAP_SUBSCRIPTION_LIST, UserSubscriptionList ?? new List<GUserSubscription>());
        handler.Save(GTemplateDefine.USER_KEY_IAP_TAKEN_TRANSACTIONS, TakenTransactions);
    }

    private static string ProductLog(Product product)
    {
        var text = new StringBuilder();
        text.Append("id: ").Append(product.Definition.Id)
            .Append("\nstore-specific id: ").Append(product.StoreSpecificId)
            .Append("\ntype: ").Append(product.Type)
            .Append("\nenabled: ").Append(product.Enabled ? "enabled" : "disabled");
        // Subscription details are read from the receipt, so products without one get only the
        // four general lines.
        if (product.Type == ProductType.Subscription && product.HasReceipt)
        {
            try
            {
                var info = new SubscriptionManager(product, null).GetSubscriptionInfo();
                text.Append("\nSubscription")
                    .Append($"\npurchaseDate: {info.PurchaseDate}")
                    .Append($"\nexpiredDate: {info.ExpireDate}")
                    .Append($"\nisSubscribed: {info.IsSubscribed}")
                    .Append($"\nisExpired: {info.IsExpired}")
                    .Append($"\nisCancelled: {info.IsCancelled}")
                    .Append($"\nisFreeTrial: {info.IsFreeTrial}")
                    .Append($"\nisAutoRenewing: {info.IsAutoRenewing}")
                    .Append($"\nremainingTime: {info.RemainingTime}")
                    .Append($"\nisIntroductoryPricePeriod: {info.IsIntroductoryPricePeriod}")
                    .Append("\nintroductoryPrice: ").Append(info.IntroductoryPrice)
                    .Append($"\nintroductoryPricePeriod: {info.IntroductoryPricePeriod}")
                    .Append($"\nintroductoryPricePeriod: {info.IntroductoryPricePeriod}")
                    .Append($"\nintroductoryPricePeriodCycles: {info.IntroductoryPricePeriodCycles}");
            }
            catch (InvalidOperationException)
            {
                // A broken receipt is only left out of the report.
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// The level check is inside, so callers build their text even when logging is off; keep the
    /// arguments cheap and free of side effects.
    /// </summary>
    private static void Diag(string line)
    {
        if (GCheat.Enabled)
        {
            Log.Info(line);
        }
    }

    private static void DiagError(string line)
    {
        if (GCheat.Enabled)
        {
            Log.Error(line);
        }
    }

    private static void DiagWarning(string line)
    {
        if (GCheat.Enabled)
        {
            Log.Warning(line);
        }
    }

    /// <summary>
    /// The first item with an id wins: a handler's product does not replace one of the same id from
    /// the default catalog.
    /// </summary>
    private void AddToCatalog(CatalogItem item)
    {
        // Handlers make their product through CreateProduct, which enters it already.
        if (!HasProductInCatalog(item.Id))
        {
            Catalog.Add(item);
        }
    }
}
