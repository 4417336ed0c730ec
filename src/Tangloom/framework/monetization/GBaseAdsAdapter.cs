using System.Collections;
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// The base of an ad network adapter: for every enabled ad type a request loop keeps an ad
/// loaded, pausing while one is on screen or ready and backing off after a failed load.
/// The loops run on game time, on the adapter's own persistent object.
/// </summary>
public abstract class GBaseAdsAdapter : Component
{
    /// <summary>
    /// The loops poll at short pauses while Downloading and take a long pause after Error; Idle and
    /// Loaded both let the cycle end.
    /// </summary>
    public enum AdsLoadState
    {
        Idle = 0,
        Downloading = 1,
        Loaded = 2,
        Error = 3,
    }

    public event Action? InternalEventOnBannerAdsChanged;

    public event Action? InternalEventOnInterstitialAdsChanged;

    public event Action? InternalEventOnRewardAdsChanged;

    /// <summary>The network has been started.</summary>
    public bool mInited { get; set; }

    public BannerPosition mBannerPosition { get; protected set; } = BannerPosition.Bottom;

    /// <summary>Whether the request loop of each type runs, by <see cref="AdsType"/>.</summary>
    public bool[] mAdsEnable { get; } = new bool[(int)AdsType.Count];

    /// <summary>The running request loop of each type, or null.</summary>
    public Routine?[] mAdsThreadHolder { get; } = new Routine?[(int)AdsType.Count];

    /// <summary>
    /// Records that a banner is wanted, not that one is loaded; IsBannerLoaded answers that.
    /// </summary>
    public bool mBannerVisibility { get; protected set; }

    public Action<bool>? mVideoRewardCallback { get; protected set; }

    public Action? mInterstitialEndCallback { get; protected set; }

    /// <summary>
    /// This class only reads it: a subclass turns it on and off around an ad. While it is true the
    /// interstitial loop just pauses, so leaving it on ends further requests.
    /// </summary>
    public bool mInterstitialShowing { get; protected set; }

    public bool mRewardedVideoShowing { get; protected set; }

    public bool BannerVisibility => mBannerVisibility;

    public BannerPosition BannerPosition => mBannerPosition;

    /// <summary>
    /// An override that does not call this must set mInited itself, as the request loops wait for
    /// it.
    /// </summary>
    public virtual void Init() => mInited = true;

    /// <summary>Starts or stops the request loop of each type whose flag changed; the others are left alone.</summary>
    public virtual void StartAdsThread(bool[] status)
    {
        for (var i = 0; i < (int)AdsType.Count; i++)
        {
            if (status[i] == mAdsEnable[i])
            {
                continue;
            }

            // Set before the loop starts, because the loop's own condition reads it. With false,
            // false, true in place, a status of true, true, true starts the banner and
            // interstitial loops and skips the rewarded one.
            mAdsEnable[i] = status[i];
            if (status[i])
            {
                mAdsThreadHolder[i] = StartRoutine(CRAutoRequestThread((AdsType)i));
            }
            else if (mAdsThreadHolder[i] != null)
            {
                // A loop reads its flag only between cycles, so clearing the flag alone would
                // leave it waiting in an inner pause; if the type were switched on again
                // meanwhile, two loops would run.
                StopRoutine(mAdsThreadHolder[i]);
                mAdsThreadHolder[i] = null;
            }
        }
    }

    public virtual void SetBannerPosition(BannerPosition position) => mBannerPosition = position;

    public virtual void ShowAdsBanner() => mBannerVisibility = true;

    public virtual void HideAdsBanner() => mBannerVisibility = false;

    public virtual bool ShowAdsInterstitial(Action? callback)
    {
        // Replaces any earlier callback. The return value tells GAdvertisement whether an ad was
        // shown, and it tracks a view only for true.
        mInterstitialEndCallback = callback;
        return false;
    }

    public virtual bool ShowAdsReward(Action<bool>? callback)
    {
        // Assignment rather than += drops the callbacks gathered for the previous video, so they
        // do not run again.
        mVideoRewardCallback = callback;
        return false;
    }

    public virtual bool IsInterstitialAvailable() => false;

    public virtual AdsLoadState InterstitialLoadState() => AdsLoadState.Idle;

    public virtual bool IsRewardedVideoAvailable() => false;

    public virtual AdsLoadState RewardedVideoLoadState() => AdsLoadState.Idle;

    public virtual void AdsRequestCallback(AdsType type, bool result)
    {
    }

    // Shared by every request loop, so that a loop starting its cycle allocates nothing.
    private static readonly object LongPause = Wait.Seconds(GTemplateDefine.ADVERTISEMENT_LONG_PAUSE);
    private static readonly object ShortPause = Wait.Seconds(GTemplateDefine.ADVERTISEMENT_SHORT_PAUSE);

    public virtual IEnumerator CRAutoRequestThread(AdsType type)
    {
        while (!mInited)
        {
            yield return null;
        }

        yield return Wait.Seconds(GetAdsFirstDelayTime(type));
        var longPause = LongPause;
        var shortPause = ShortPause;
        var index = (int)type;
        while (mAdsEnable[index])
        {
            // Tells whether this cycle has already waited; a cycle that never yielded would
            // otherwise repeat at once and hang the frame. Only the interstitial case sets it, so
            // the other types add the closing short pause each time: after a failed load a video
            // waits a long and a short pause, an interstitial the long one alone.
            var paused = false;
            switch (type)
            {
                case AdsType.Banner:
                    RequestBannerAds();
                    yield return longPause;
                    break;
                case AdsType.Interstitial:
                    while (mInterstitialShowing)
                    {
                        yield return shortPause;
                        paused = true;
                    }

                    // An ad that is ready holds the loop here, so no new request is made until it
                    // is no longer available.
                    while (IsInterstitialAvailable())
                    {
                        yield return shortPause;
                        paused = true;
                    }

                    RequestInterstitialAds();
                    while (InterstitialLoadState() == AdsLoadState.Downloading)
                    {
                        yield return shortPause;
                        paused = true;
                    }

                    if (InterstitialLoadState() == AdsLoadState.Error)
                    {
                        yield return longPause;
                        paused = true;
                    }

                    break;
                case AdsType.RewardedVideo:
                    while (mRewardedVideoShowing)
                    {
                        yield return shortPause;
                    }

                    while (IsRewardedVideoAvailable())
                    {
                        yield return shortPause;
                    }

                    RequestRewardAds();
                    while (RewardedVideoLoadState() == AdsLoadState.Downloading)
                    {
                        yield return shortPause;
                    }

                    if (RewardedVideoLoadState() == AdsLoadState.Error)
                    {
                        yield return longPause;
                    }

                    break;
                default:
                    if (GCheat.Enabled)
                    {
                        Log.Error("Missing request function for ads type " + type);
                    }

                    break;
            }

            if (!paused)
            {
                yield return shortPause;
            }
        }
    }

    public virtual bool IsBannerLoaded() => false;

    /// <summary>The strips of the window this network's banner needs kept free.</summary>
    public virtual ReservedStrips BannerStrips() => ReservedStrips.None;

    public virtual void RequestBannerAds()
    {
    }

    public virtual void RequestInterstitialAds()
    {
    }

    public virtual void RequestRewardAds()
    {
    }

    /// <summary>Adds a further callback for the rewarded video on screen; all of them run.</summary>
    public void AddRewardCallback(Action<bool> callback) => mVideoRewardCallback += callback;

    public static float GetAdsFirstDelayTime(AdsType adsType) => adsType switch
    {
        AdsType.Banner => GTemplateDefine.ADVERTISEMENT_ADS_FIRST_DELAY_TIME_BANNER,
        AdsType.Interstitial => GTemplateDefine.ADVERTISEMENT_ADS_FIRST_DELAY_TIME_INTERSTITIAL,
        AdsType.RewardedVideo => GTemplateDefine.ADVERTISEMENT_ADS_FIRST_DELAY_TIME_VIDEO,
        _ => 0f,
    };

    /// <summary>Waits <paramref name="frame"/> frames, then runs <paramref name="action"/> (at once for 0).</summary>
    public static IEnumerator IEWaitForFrame(int frame, Action? action)
    {
        // A count of 3 yields three times and runs the action on the resume after the third; a
        // negative count acts like 0.
        for (var i = 0; i < frame; i++)
        {
            yield return null;
        }

        action?.Invoke();
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses report through these methods.
    /// </summary>
    protected void RaiseBannerAdsChanged() => InternalEventOnBannerAdsChanged?.Invoke();

    protected void RaiseInterstitialAdsChanged() => InternalEventOnInterstitialAdsChanged?.Invoke();

    protected void RaiseRewardAdsChanged() => InternalEventOnRewardAdsChanged?.Invoke();
}
