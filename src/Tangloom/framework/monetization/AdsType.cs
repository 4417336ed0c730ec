namespace Kestrune;

/// <summary>The kinds of ad; <see cref="Count"/> sizes arrays indexed by kind.</summary>
public enum AdsType
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    Count = 3,
}
