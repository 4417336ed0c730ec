/*
 * Declares the events through which AdNetwork reports loads, shows, clicks and closes. Raise
 * either calls a handler at once or queues it for one worker, which delivers in raise order and
 * drops events once the network is no longer Current.
 */
namespace Tangloom.Platform.Ads;

/// <summary>The events of the network; each is raised on a worker thread unless the settings say otherwise.</summary>
public sealed partial class AdNetwork
{
    public event Action? RewardedVideoAdOpenedEvent;

    public event Action? RewardedVideoAdClosedEvent;

    /// <summary>
    /// True when a load fills, false just before a video opens; a failed load only schedules a
    /// retry and raises nothing.
    /// </summary>
    public event Action<bool>? RewardedVideoAvailabilityChangedEvent;

    public event Action? RewardedVideoAdStartedEvent;

    public event Action? RewardedVideoAdEndedEvent;

    /// <summary>
    /// Follows the ended event once the full duration has run, so closing early skips both.
    /// </summary>
    public event Action? RewardedVideoAdRewardedEvent;

    public event Action<AdError>? RewardedVideoAdShowFailedEvent;

    public event Action? RewardedVideoAdClickedEvent;

    public event Action? InterstitialAdReadyEvent;

    public event Action<AdError>? InterstitialAdLoadFailedEvent;

    public event Action? InterstitialAdShowSucceededEvent;

    public event Action<AdError>? InterstitialAdShowFailedEvent;

    public event Action? InterstitialAdClickedEvent;

    public event Action? InterstitialAdOpenedEvent;

    public event Action? InterstitialAdClosedEvent;

    public event Action? BannerAdLoadedEvent;

    public event Action<AdError>? BannerAdLoadFailedEvent;

    public event Action? BannerAdClickedEvent;

    public event Action? BannerAdScreenPresentedEvent;

    public event Action? BannerAdScreenDismissedEvent;

    public event Action? BannerAdLeftApplicationEvent;
}
