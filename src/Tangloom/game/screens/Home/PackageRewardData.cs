using StateHome;

namespace StatePackageReward;

/// <summary>Opening data of the pack reward: the completed pack's cell and the callback with the reward multiplier (1 or 2).</summary>
public sealed class PackageRewardData
{
    public HomeCellItem? HomeCellItem { get; set; }

    public Action<int>? Callback { get; set; }
}
