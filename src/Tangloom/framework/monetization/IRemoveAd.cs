namespace Kestrune;

/// <summary>A reason to remove banners and interstitials (the VIP subscription); rewarded videos stay.</summary>
public interface IRemoveAd
{
    bool IsRemove();
}
