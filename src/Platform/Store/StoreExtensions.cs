namespace Tangloom.Platform.Store;

/// <summary>The store's extras: the last failure's details and the restore.</summary>
public sealed class StoreExtensions
{
    private readonly DesktopStore _store;

    internal StoreExtensions(DesktopStore store)
    {
        _store = store;
    }

    public string LastFailureCode => _store.LastFailureCode;

    public string? LastFailureDescription => _store.LastFailureDescription;

    /// <summary>Introductory-price details by store-specific id; the desktop store offers none.</summary>
    public IReadOnlyDictionary<string, string> GetProductJsonDictionary() => new Dictionary<string, string>();

    /// <summary>Delivers every owned product again, then reports whether the restore ran.</summary>
    public void RestoreTransactions(Action<bool> completion) => _store.RestoreTransactions(completion);
}
