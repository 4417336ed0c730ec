/*
 * Collects, in order of arrival, the analytics events and ad availability changes that a test
 * later checks. Attach registers one recorder with both static managers, so a game must be running
 * first, and earlier events are missed.
 */
using Kestrune;

namespace Tangloom.Tests.Monetization;

/// <summary>Records tracked events and the facade's availability reports.</summary>
internal sealed class AdRecorder : IAnalytic, IAdvertisementListener
{
    public List<(string Name, Dictionary<string, object> Parameters)> Events { get; } = new();

    public List<string> Reports { get; } = new();

    public bool InitSuccess { get; set; } = true;

    public static AdRecorder Attach()
    {
        var recorder = new AdRecorder();
        GTrackingManager.Instance.Analytics.Add(recorder);
        GAdvertisement.Instance.Add(recorder);
        return recorder;
    }

    public int Count(string name) => Events.Count(e => e.Name == name);

    public void Init()
    {
    }

    public void TrackEvent(string eventName) => Events.Add((eventName, new Dictionary<string, object>()));

    /// <summary>
    /// The parameters are copied, so a dictionary that the caller reuses later cannot change a
    /// recorded event.
    /// </summary>
    public void TrackEvent(string eventName, Dictionary<string, object> parameters) => Events.Add((eventName, new Dictionary<string, object>(parameters)));

    public void ApplicationOnPause(bool paused)
    {
    }

    /// <summary>
    /// Reports read like "banner:True", as bool turns into text with a capital letter.
    /// </summary>
    public void OnBannerAdsChanged(bool status) => Reports.Add("banner:" + status);

    public void OnInterstitialAdsChanged(bool status) => Reports.Add("interstitial:" + status);

    public void OnRewardAdsChanged(bool status) => Reports.Add("reward:" + status);
}
