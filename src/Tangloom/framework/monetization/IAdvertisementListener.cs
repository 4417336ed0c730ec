/*
 * Receives availability changes as one flag per ad kind.
 */
namespace Kestrune;

public interface IAdvertisementListener
{
    void OnBannerAdsChanged(bool status);

    void OnInterstitialAdsChanged(bool status);

    void OnRewardAdsChanged(bool status);
}
