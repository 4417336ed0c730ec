using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Platform.Ads;

namespace Kestrune;

/// <summary>
/// The adapter to the ad network. Every network event may come on any thread, so each
/// handler only posts a routine to the main-thread queue; the routine does the event's work
/// in its first step. The adapter keeps its own load states to guard its requests.
/// </summary>
public sealed partial class GIronSourceAdapter : GBaseAdsAdapter
{
    public AdsLoadState mBannerLoadState { get; private set; } = AdsLoadState.Idle;

    public AdsLoadState mInterstitialLoadState { get; private set; } = AdsLoadState.Idle;

    public bool mHaveRewarded { get; private set; }

    private static AdNetwork? Sdk => AdNetwork.Current;

    /// <summary>The app key of the platform being built; a desktop build uses the Android key.</summary>
    public static string GetAppID() => OperatingSystem.IsIOS() ? GTemplateDefine.ADVERTISEMENT_APP_KEY_IOS : GTemplateDefine.ADVERTISEMENT_APP_KEY_ANDROID;

    public static AdBannerPosition AdapterBannerPosition(BannerPosition position) => position switch
    {
        BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight => AdBannerPosition.Top,
        _ => AdBannerPosition.Bottom,
    };

    public override void Init()
    {
        base.Init();
        mInited = false;
        Subscribe();
    }

    public override void StartAdsThread(bool[] status)
    {
        base.StartAdsThread(status);

        // The network loads rewarded videos by itself.
        mAdsEnable[(int)AdsType.RewardedVideo] = false;
        if (!status[(int)AdsType.Banner] && mInited)
        {
            Sdk?.DestroyBanner();
        }
    }

    public override bool IsInterstitialAvailable() => mInited && Sdk?.IsInterstitialReady() == true;

    public override bool IsRewardedVideoAvailable() => mInited && Sdk?.IsRewardedVideoAvailable() == true;

    public override ReservedStrips BannerStrips() => BannerView.StripFor(AdapterBannerPosition(mBannerPosition));

    public override void SetBannerPosition(BannerPosition position)
    {
        base.SetBannerPosition(position);
        if (mInited)
        {
            RequestBannerAds();
        }
    }

    public override void ShowAdsBanner()
    {
        base.ShowAdsBanner();
        Sdk?.DisplayBanner();
        if (mBannerLoadState == AdsLoadState.Loaded)
        {
            GAdvertisement.Instance.DispatchBanner(true);
        }
    }

    public override void HideAdsBanner()
    {
        base.HideAdsBanner();
        Sdk?.HideBanner();
        GAdvertisement.Instance.DispatchBanner(false);
    }

    public override bool ShowAdsInterstitial(Action? callback)
    {
        if (!IsInterstitialAvailable())
        {
            return false;
        }

        base.ShowAdsInterstitial(callback);
        GSession.Instance.Block();
        Sdk!.ShowInterstitial();
        return true;
    }

    public override bool ShowAdsReward(Action<bool>? callback)
    {
        if (!IsRewardedVideoAvailable())
        {
            return false;
        }

        base.ShowAdsReward(callback);
        GSession.Instance.Block();
        Sdk!.ShowRewardedVideo();
        return true;
    }

    public override void AdsRequestCallback(AdsType type, bool result)
    {
    }

    public override void RequestBannerAds()
    {
        if (mBannerLoadState is AdsLoadState.Idle or AdsLoadState.Error && Sdk != null)
        {
            Sdk.LoadBanner(AdapterBannerPosition(mBannerPosition));
            mBannerLoadState = AdsLoadState.Downloading;
        }
    }

    public override void RequestInterstitialAds()
    {
        if (!IsInterstitialAvailable() && mInterstitialLoadState != AdsLoadState.Downloading && Sdk != null)
        {
            mInterstitialLoadState = AdsLoadState.Downloading;
            Sdk.LoadInterstitial();
        }
    }

    public override void RequestRewardAds()
    {
    }

    /// <summary>
    /// Pays a rewarded video that stays open long enough even when the network's rewarded
    /// event never comes. It counts real time: a still window steps fewer frames a second.
    /// </summary>
    public IEnumerator CRAdsRewardInsurance()
    {
        var timeLeft = GTemplateDefine.ADVERTISEMENT_REWARD_INSURANCE;
        while (timeLeft > 0f && mRewardedVideoShowing)
        {
            timeLeft -= Time.UnscaledDeltaTime;
            if (timeLeft <= 0f)
            {
                mHaveRewarded = true;
            }

            yield return null;
        }
    }

    private static IEnumerator IESessionRelease()
        => IEWaitForFrame(GTemplateDefine.ADVERTISEMENT_SESSION_RELEASE_FRAMES, GSession.Instance.UnBlock);

    private static void DiagError(string line)
    {
        if (GCheat.Enabled)
        {
            Log.Error(line);
        }
    }
}
