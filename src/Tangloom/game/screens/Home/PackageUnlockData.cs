using StateHome;

namespace StatePackageUnlock;

/// <summary>Opening data of the "pack opened" announcement; the callback says whether the player wants to play it now.</summary>
public sealed class Data
{
    public HomeCellItem? HomeCellItem { get; set; }

    public Action<bool>? Callback { get; set; }
}
