using Kestrune;

namespace StateHome;

/// <summary>
/// A pack's name as the player reads it: the pack's entry in the packs table, keyed by the
/// pack's id. The content files keep their English name for logs, events and tools; a pack
/// the table does not know yet shows that name.
/// </summary>
public static class PackTitle
{
    public const string KeyPrefix = "packs.";

    public static string Of(string id, string fallback)
    {
        var key = KeyPrefix + id;
        return id.Length > 0 && GText.Has(key) ? GText.Get(key) : fallback;
    }
}
