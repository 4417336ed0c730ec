using System.Text.Json;
using Tangloom.Engine.Core;
using Tangloom.Platform.Json;
using Tangloom.Platform.Save;
using Tangloom.Platform.Text;

namespace Tangloom.Platform.Store;

/// <summary>
/// The desktop stand-in of the phone's store. It starts a few frames after
/// <see cref="Initialize"/>; a purchase asks the player in the window (or answers by itself,
/// see <see cref="StoreSettings.ConfirmMode"/>); purchases are written to
/// "store-receipts.json" in the data folder, whole and atomically. A subscription runs one
/// period from its purchase on <see cref="Clock"/> and then expires unless bought again.
/// A purchase whose receipt cannot be written is refused before it is paid. No money moves. Every answer reaches the listener on the main thread.
/// </summary>
public sealed class DesktopStore
{
    public const string StoreName = "DesktopStore";

    private static readonly JsonSerializerOptions FileOptions = new() { WriteIndented = true, TypeInfoResolver = PlatformJson.Default };

    /// <summary>
    /// Called each time ReceiptsPath is read, so the folder need not be known when the store is
    /// constructed.
    /// </summary>
    private readonly Func<string> _dataPath;
    private readonly List<(int Frames, Action Action)> _scheduled = new();
    /// <summary>
    /// Filled and emptied by Tick; a field so that the list is reused from frame to frame.
    /// </summary>
    private readonly List<(int Frames, Action Action)> _due = new();
    /// <summary>
    /// Null until the receipts file is first read; after that this list is the truth and the file
    /// is rewritten from it.
    /// </summary>
    private List<StoreTransaction>? _transactions;
    private IStoreListener? _listener;
    private StoreController? _controller;
    /// <summary>
    /// The product waiting for an answer. At most one purchase waits at a time, and a request made
    /// meanwhile fails.
    /// </summary>
    private Product? _pending;
    private int _nextTransaction;

    public DesktopStore(Func<string> dataPath, TimeProvider clock, StoreSettings? settings = null)
    {
        _dataPath = dataPath;
        Clock = clock;
        Settings = settings ?? new StoreSettings();
    }

    /// <summary>The store the game talks to; the host sets it when the game boots.</summary>
    public static DesktopStore? Current { get; set; }

    static DesktopStore() => StaticReset.Register(typeof(DesktopStore), static () => Current = null);

    public TimeProvider Clock { get; }

    public StoreSettings Settings { get; set; }

    /// <summary>The texts of the sheet and the listing; the game gives its own at start.</summary>
    public ITextSource Texts { get; set; } = EnglishTexts.Instance;

    /// <summary>The next purchase the player confirms is declined (a test seam).</summary>
    public bool FailNextPurchase { get; set; }

    /// <summary>How many purchases were asked of the store.</summary>
    public int PurchaseRequests { get; private set; }

    /// <summary>The confirmation on screen, or null.</summary>
    public PurchaseConfirmation? Confirmation { get; private set; }

    /// <summary>
    /// Turns true just before the listener's OnInitialized call, so the listener may already start
    /// a purchase from inside it.
    /// </summary>
    public bool IsInitialized => _controller != null;

    public string ReceiptsPath => Path.Combine(_dataPath(), StoreSettings.ReceiptsFileName);

    public IReadOnlyList<StoreTransaction> Transactions => _transactions ??= ReadReceipts();

    internal string LastFailureCode { get; private set; } = "0";

    internal string? LastFailureDescription { get; private set; }

    /// <summary>Starts the store with the configured products; the listener hears back a few frames later.</summary>
    public void Initialize(IStoreListener listener, ConfigurationBuilder builder)
    {
        _listener = listener;
        _transactions ??= ReadReceipts();
        var driver = new Entity("DesktopStore").AddComponent<StoreDriver>();
        driver.Entity.DontDestroyOnLoad();
        driver.Store = this;
        // A copy, so products added to the builder after this call do not join the ones being
        // started.
        var configured = builder.Products.ToList();
        Schedule(Settings.InitializeFrames, () => FinishInitialize(configured));
    }

    /// <summary>The player's answer to the confirmation (its buttons call this).</summary>
    public void Answer(bool buy)
    {
        // A second answer to the same purchase finds nothing pending and does nothing.
        if (_pending == null)
        {
            return;
        }

        var product = _pending;
        // Cleared before the listener is called, so the game can start another purchase from
        // inside its callback.
        _pending = null;
        Confirmation?.Close();
        Confirmation = null;
        if (!buy)
        {
            Fail(product, PurchaseFailureReason.UserCancelled, "1", "The purchase was cancelled.");
        }
        else if (FailNextPurchase || Settings.ConfirmMode == StoreConfirmMode.AutoFail)
        {
            FailNextPurchase = false;
            Fail(product, PurchaseFailureReason.PaymentDeclined, "2", "The payment was declined.");
        }
        else
        {
            Deliver(product);
        }
    }

    internal void InitiatePurchase(string productId)
    {
        PurchaseRequests++;
        var product = _controller?.WithID(productId);
        if (product == null)
        {
            var unknown = new Product(this, new ProductDefinition(productId, productId, ProductType.Consumable, []));
            Schedule(1, () => Fail(unknown, PurchaseFailureReason.ProductUnavailable, "3", "No such product."));
            return;
        }

        if (_pending != null)
        {
            Schedule(1, () => Fail(product, PurchaseFailureReason.ExistingPurchasePending, "4", "Another purchase is waiting."));
            return;
        }

        _pending = product;
        switch (Settings.ConfirmMode)
        {
            case StoreConfirmMode.Ask:
                Confirmation = PurchaseConfirmation.Show(this, product);
                break;
            case StoreConfirmMode.AutoCancel:
                Schedule(Settings.AutoAnswerFrames, () => Answer(false));
                break;
            default:
                Schedule(Settings.AutoAnswerFrames, () => Answer(true));
                break;
        }
    }

    internal void RestoreTransactions(Action<bool> completion)
    {
        Schedule(Settings.AutoAnswerFrames, () =>
        {
            // Checked when the action runs, not when the restore is asked for, so a store that
            // finishes starting in between can still restore.
            if (!Settings.SupportsRestore || _controller == null || _listener == null)
            {
                completion(false);
                return;
            }

            foreach (var product in _controller.Products)
            {
                if (product.Type != ProductType.Consumable && IsOwned(product))
                {
                    // No transaction id is passed and the result is ignored: a restore neither
                    // adds nor finishes a transaction.
                    _listener.ProcessPurchase(new PurchaseEventArgs(product));
                }
            }

            completion(true);
        });
    }

    /// <summary>The transaction that is the product's receipt now, or null.</summary>
    internal StoreTransaction? ReceiptOf(Product product)
    {
        StoreTransaction? found = null;
        foreach (var t in Transactions)
        {
            if (t.ProductId != product.Definition.Id)
            {
                continue;
            }

            switch (product.Type)
            {
                case ProductType.Subscription:
                    // The latest end wins, whether or not it has passed; IsOwned is what compares
                    // it with the clock.
                    if (found == null || t.ExpireUtc > found.ExpireUtc)
                    {
                        found = t;
                    }

                    break;
                case ProductType.NonConsumable:
                    found ??= t;
                    break;
                default:
                    // Consumables count only while unfinished, and with several the last in the
                    // list is taken.
                    if (!t.Finished)
                    {
                        found = t;
                    }

                    break;
            }
        }

        return found;
    }

    internal void Tick()
    {
        if (_scheduled.Count == 0)
        {
            return;
        }

        // Answers scheduled while running these wait for a later frame.
        _due.Clear();
        // Walking backwards lets due items be removed without skipping any. It collects them in
        // reverse, so the second loop also runs backwards and the actions run in the order they
        // were scheduled.
        for (var i = _scheduled.Count - 1; i >= 0; i--)
        {
            var (frames, action) = _scheduled[i];
            // An action scheduled with 3 goes to 2, then 1, and runs on the third tick.
            if (frames <= 1)
            {
                _due.Add((0, action));
                _scheduled.RemoveAt(i);
            }
            else
            {
                _scheduled[i] = (frames - 1, action);
            }
        }

        for (var i = _due.Count - 1; i >= 0; i--)
        {
            _due[i].Action();
        }
    }

    private bool IsOwned(Product product)
    {
        var receipt = ReceiptOf(product);
        // No end means owned for good; a subscription is no longer owned at the exact moment it
        // ends.
        return receipt != null && (receipt.ExpireUtc == null || receipt.ExpireUtc > Now);
    }

    private DateTime Now => Clock.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Zero or negative frames become 1, so an action runs on a coming tick and never inside the
    /// call that scheduled it.
    /// </summary>
    private void Schedule(int frames, Action action) => _scheduled.Add((Math.Max(1, frames), action));

    private void FinishInitialize(List<(string Id, ProductType Type, IReadOnlyDictionary<string, string>? StoreIds, IReadOnlyList<PayoutDefinition> Payouts)> configured)
    {
        if (configured.Count == 0)
        {
            _listener!.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable);
            return;
        }

        var products = new List<Product>();
        foreach (var (id, type, storeIds, payouts) in configured)
        {
            var storeId = storeIds != null && storeIds.TryGetValue(Settings.StoreIdsOf, out var s) ? s : id;
            products.Add(new Product(this, new ProductDefinition(id, storeId, type, payouts)));
        }

        _controller = new StoreController(this, products);
        _listener!.OnInitialized(_controller, new StoreExtensions(this));

        // A purchase the game never took (it stopped half-way) comes again now.
        foreach (var t in Transactions.Where(static t => !t.Finished).ToList())
        {
            var product = _controller.WithID(t.ProductId);
            if (product != null)
            {
                Process(product, t);
            }
        }
    }

    private void Deliver(Product product)
    {
        var now = Now;
        var transaction = new StoreTransaction
        {
            // Unique across runs too, whatever the clock says: the game tells a purchase delivered again by it.
            TransactionId = $"desktop-{now:yyyyMMddHHmmssfff}-{++_nextTransaction}-{Guid.NewGuid():N}",
            ProductId = product.Definition.Id,
            PurchaseUtc = now,
        };
        if (product.Type == ProductType.Subscription)
        {
            // Buying again while it runs renews it from its current end.
            var current = ReceiptOf(product)?.ExpireUtc;
            var from = current > now ? current.Value : now;
            var period = StoreListing.PeriodOf(Settings, product.StoreSpecificId);
            transaction.ExpireUtc = from + period;
        }

        _transactions ??= ReadReceipts();
        _transactions.Add(transaction);
        if (!WriteReceipts())
        {
            // No receipt, no payment: a purchase that is not on disk could never be delivered
            // again, so it is refused before anything is charged.
            _transactions.Remove(transaction);
            Fail(product, PurchaseFailureReason.ReceiptNotRecorded, "5", "The purchase could not be recorded; nothing was charged.");
            return;
        }

        Process(product, transaction);
    }

    private void Process(Product product, StoreTransaction transaction)
    {
        if (_listener!.ProcessPurchase(new PurchaseEventArgs(product, transaction.TransactionId)) == PurchaseProcessingResult.Complete)
        {
            transaction.Finished = true;
            WriteReceipts();
        }
    }

    internal void ConfirmPending(Product product)
    {
        var changed = false;
        foreach (var t in Transactions)
        {
            if (!t.Finished && t.ProductId == product.Definition.Id)
            {
                t.Finished = true;
                changed = true;
                // One call finishes one transaction, the first unfinished one in the list; two
                // pending purchases of a product need two calls.
                break;
            }
        }

        if (changed)
        {
            WriteReceipts();
        }
    }

    private void Fail(Product product, PurchaseFailureReason reason, string code, string description)
    {
        // Set before the callback so that they can be read from inside it; they keep their values
        // until the next failure.
        LastFailureCode = code;
        LastFailureDescription = description;
        _listener?.OnPurchaseFailed(product, reason);
    }

    private List<StoreTransaction> ReadReceipts()
    {
        var path = ReceiptsPath;
        var bytes = OutsideFile.Read(path, OutsideFile.LargeMaxBytes, out var problem);
        var list = new List<StoreTransaction>();
        if (bytes != null)
        {
            try
            {
                var read = JsonSerializer.Deserialize(bytes, PlatformJson.Default.ListStoreTransaction) ?? new();
                foreach (var t in read)
                {
                    if (t == null || string.IsNullOrEmpty(t.ProductId) || t.TransactionId == null)
                    {
                        // Keeps the first problem found. One bad receipt is enough to have the
                        // file set aside, while the good ones are still collected.
                        problem ??= "a receipt without a product";
                        continue;
                    }

                    list.Add(t);
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
            {
                problem = e.Message;
                list.Clear();
            }
        }

        if (problem != null)
        {
            // Kept aside rather than written over: it may be all the player has bought. The
            // readable receipts go on (an unfinished one is delivered again).
            OutsideFile.SetAside(path, problem, "DesktopStore", Clock, "receipts file");
            if (list.Count > 0)
            {
                // WriteReceipts writes this field, not the local list, so it must be set first or
                // an empty list would be written.
                _transactions = list;
                WriteReceipts();
            }
        }

        return list;
    }

    private bool WriteReceipts()
    {
        var list = _transactions ?? new();
        try
        {
            AtomicFile.Write(ReceiptsPath, stream => JsonSerializer.Serialize(stream, list, FileOptions.For<List<StoreTransaction>>()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StoreReport.Problem($"DesktopStore - receipts not written\n\tfile:{ReceiptsPath}\n\terror:{e.Message}");
            return false;
        }
    }
}
