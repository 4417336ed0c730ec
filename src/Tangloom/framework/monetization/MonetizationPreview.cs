using Tangloom.Engine.Core;
using Tangloom.Platform.Ads;

namespace Kestrune;

/// <summary>
/// For looking at the stand-ins from the command line: once the services run, it loads and
/// shows one house ad through the facade, and/or opens the purchase of one product.
/// </summary>
internal sealed class MonetizationPreview : Component
{
    private string? _houseAd;
    private string? _buy;
    private bool _requested;

    public static MonetizationPreview Create(string? houseAd, string? buy)
    {
        var preview = new Entity("MonetizationPreview").AddComponent<MonetizationPreview>();
        preview.Entity.DontDestroyOnLoad();
        preview._houseAd = houseAd;
        preview._buy = buy;
        return preview;
    }

    protected override void Update()
    {
        if (_buy != null && GIAP.Instance.Controller != null)
        {
            GIAP.Instance.PurchaseProduct(_buy, null, null);
            _buy = null;
        }

        var ads = GAdvertisement.Instance;
        if (_houseAd == null || ads.Adapter is not { mInited: true } adapter || AdNetwork.Current is not { } network)
        {
            return;
        }

        switch (_houseAd)
        {
            case "banner":
                adapter.RequestBannerAds();
                ads.ShowBanner(true);
                _houseAd = null;
                break;
            case "interstitial":
                if (ads.IsInterstitialAvailable())
                {
                    ads.ShowInterstitial("preview", true, null);
                    _houseAd = null;
                }
                else if (!_requested)
                {
                    // Skips the request loop's first delay.
                    network.LoadInterstitial();
                    _requested = true;
                }

                break;
            default:
                if (ads.IsRewardAvailable())
                {
                    ads.ShowRewardVideo("preview", null);
                    _houseAd = null;
                }

                break;
        }
    }
}
