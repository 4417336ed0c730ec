/*
 * Turns ad network events into queued routines that update the adapter's state and run the game's
 * callbacks. Subscribe wires each event to one routine, and the closing events queue a second one
 * that releases the session. The flags and load states set here steer the request and show methods
 * in the rest of the class, and callbacks are cleared before they are invoked.
 */
using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Platform.Ads;

namespace Kestrune;

public sealed partial class GIronSourceAdapter
{
    /// <summary>
    /// Attaches new lambdas on each call, so a second call on the same network object would queue
    /// every event twice. Without a network nothing is attached.
    /// </summary>
    private void Subscribe()
    {
        var sdk = Sdk;
        if (sdk == null)
        {
            return;
        }

        sdk.RewardedVideoAdOpenedEvent += () => GUpdateManager.Enqueue(RewardedVideoAdOpenedEvent());
        sdk.RewardedVideoAdClosedEvent += () =>
        {
            // The closing work is queued ahead of the release, which waits a set number of frames
            // before undoing the Block made when the ad was shown.
            GUpdateManager.Enqueue(RewardedVideoAdClosedEvent());
            GUpdateManager.Enqueue(IESessionRelease());
        };
        sdk.RewardedVideoAvailabilityChangedEvent += _ => GUpdateManager.Enqueue(RewardedVideoAvailabilityChangedEvent());
        sdk.RewardedVideoAdStartedEvent += () => GUpdateManager.Enqueue(Nothing());
        sdk.RewardedVideoAdEndedEvent += () => GUpdateManager.Enqueue(Nothing());
        sdk.RewardedVideoAdRewardedEvent += () => GUpdateManager.Enqueue(RewardedVideoAdRewardedEvent());
        // The description is read while the event is being raised, so the queued routine carries
        // only a finished string.
        sdk.RewardedVideoAdShowFailedEvent += e => GUpdateManager.Enqueue(ErrorEvent("RewardedVideoAdShowFailedEvent " + e.Description));
        sdk.RewardedVideoAdClickedEvent += () => GUpdateManager.Enqueue(ClickEvent(AdsType.RewardedVideo));
        sdk.InterstitialAdReadyEvent += () => GUpdateManager.Enqueue(InterstitialAdLoadSuccessEvent());
        sdk.InterstitialAdLoadFailedEvent += e => GUpdateManager.Enqueue(InterstitialAdLoadFailedEvent(e.Description));
        sdk.InterstitialAdShowSucceededEvent += () => GUpdateManager.Enqueue(Nothing());
        sdk.InterstitialAdShowFailedEvent += _ => GUpdateManager.Enqueue(Nothing());
        sdk.InterstitialAdClickedEvent += () => GUpdateManager.Enqueue(ClickEvent(AdsType.Interstitial));
        sdk.InterstitialAdOpenedEvent += () => GUpdateManager.Enqueue(InterstitialAdOpenedEvent());
        sdk.InterstitialAdClosedEvent += () =>
        {
            GUpdateManager.Enqueue(InterstitialAdClosedEvent());
            GUpdateManager.Enqueue(IESessionRelease());
        };
        sdk.BannerAdLoadedEvent += () => GUpdateManager.Enqueue(BannerAdLoadedEvent());
        sdk.BannerAdLoadFailedEvent += e => GUpdateManager.Enqueue(BannerAdLoadFailedEvent(e.Description));
        sdk.BannerAdClickedEvent += () => GUpdateManager.Enqueue(ClickEvent(AdsType.Banner));
        sdk.BannerAdScreenPresentedEvent += () => GUpdateManager.Enqueue(Nothing());
        sdk.BannerAdScreenDismissedEvent += () => GUpdateManager.Enqueue(Nothing());
        sdk.BannerAdLeftApplicationEvent += () => GUpdateManager.Enqueue(Nothing());
    }

    /// <summary>
    /// Keeps an event connected that needs no reaction; the routine ends after a single empty step.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield return null;
    }

    private static IEnumerator ErrorEvent(string line)
    {
        DiagError(line);
        yield return null;
    }

    private static IEnumerator ClickEvent(AdsType type)
    {
        GTrackingManager.Instance.TrackAdsClick(type);
        yield return null;
    }

    private IEnumerator RewardedVideoAdOpenedEvent()
    {
        // Raised for rewarded videos too, so this one flag covers both kinds of full-screen ad.
        mInterstitialShowing = true;
        // Has to be true before CRAdsRewardInsurance starts, because its loop ends as soon as this
        // flag is false.
        mRewardedVideoShowing = true;
        // Clears any reward left from an earlier video, so this one must earn its own.
        mHaveRewarded = false;
        StartRoutine(CRAdsRewardInsurance());
        yield return null;
    }

    private IEnumerator RewardedVideoAdClosedEvent()
    {
        // Callback and result are copied and the fields reset before the invoke, so a callback
        // that starts another video does not have its new callback wiped. The result is true if
        // the rewarded event or the insurance timer set the flag, and false if the video closed
        // before either.
        var callback = mVideoRewardCallback;
        var rewarded = mHaveRewarded;
        mVideoRewardCallback = null;
        mHaveRewarded = false;
        mInterstitialShowing = false;
        mRewardedVideoShowing = false;
        callback?.Invoke(rewarded);
        yield return null;
    }

    private IEnumerator RewardedVideoAvailabilityChangedEvent()
    {
        RaiseRewardAdsChanged();
        yield break;
    }

    private IEnumerator RewardedVideoAdRewardedEvent()
    {
        // Only notes the reward; the callback is paid out by the closing routine.
        mHaveRewarded = true;
        yield return null;
    }

    private IEnumerator InterstitialAdLoadSuccessEvent()
    {
        mInterstitialLoadState = AdsLoadState.Loaded;
        yield break;
    }

    private IEnumerator InterstitialAdLoadFailedEvent(string description)
    {
        // Leaving Downloading is what lets RequestInterstitialAds try again.
        mInterstitialLoadState = AdsLoadState.Error;
        DiagError("InterstitialAdLoadFailedEvent " + description);
        yield return null;
    }

    private IEnumerator InterstitialAdOpenedEvent()
    {
        mInterstitialShowing = true;
        yield return null;
    }

    private IEnumerator InterstitialAdClosedEvent()
    {
        var callback = mInterstitialEndCallback;
        mInterstitialEndCallback = null;
        mInterstitialShowing = false;
        // The shown ad is used up, so the state returns to Idle before the callback, which may
        // already ask for the next one.
        mInterstitialLoadState = AdsLoadState.Idle;
        callback?.Invoke();
        yield return null;
    }

    private IEnumerator BannerAdLoadedEvent()
    {
        mBannerLoadState = AdsLoadState.Loaded;
        // A banner can finish loading after the game has hidden it; hiding it again keeps it off
        // the screen.
        if (!mBannerVisibility)
        {
            HideAdsBanner();
        }

        yield break;
    }

    private IEnumerator BannerAdLoadFailedEvent(string description)
    {
        // RequestBannerAds accepts only Idle or Error, so this state permits a retry while
        // Downloading and Loaded refuse one.
        mBannerLoadState = AdsLoadState.Error;
        DiagError("BannerAdLoadFailedEvent " + description);
        yield return null;
    }
}
