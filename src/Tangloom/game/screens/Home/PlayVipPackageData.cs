using StateHome;

namespace StatePlayVipPackage;

/// <summary>Opening data of the offer to play one level of a locked VIP pack; the callback says whether to play.</summary>
public sealed class Data
{
    public HomeCellItem? HomeCellItem { get; set; }

    public Action<bool>? Callback { get; set; }
}
