/*
 * Takes game and ad events and hands them to the registered trackers. The shorter TrackEvent
 * overloads and the ad methods build a name or table, then rely on the TrackEvent that takes a
 * table. That method serves the limited trackers first, adds the attribution id, and serves the
 * full trackers last. OnAwake has to run before OnPreStart, which initialises whatever the lists
 * hold by then. Nothing here locks, so the lists must stay unchanged once events flow.
 */
using System.Globalization;
using System.Text;
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// Every analytics event goes through here and fans out to the full trackers in
/// <see cref="Analytics"/>; attribution events (ad views and clicks, and the names in the
/// limited-event list) go to <see cref="LimitedAnalytics"/> as well. The tracker lists are
/// filled at awake and not changed afterwards, so events may come from any thread.
/// A caller's parameter table belongs to the call and may gain the attribution id.
/// </summary>
public sealed class GTrackingManager : GSingleton<GTrackingManager>, IAwake, IPreStart, IApplicationPause
{
    public List<IAnalytic> Analytics { get; } = new();

    public List<IAnalytic> LimitedAnalytics { get; } = new();

    internal IReadOnlyList<string> LimitedEventList { get; set; } = GTemplateDefine.TRACKING_LIMITED_EVENT_LIST;

    private string? AppsFlyerID { get; set; }

    /// <summary>
    /// Only the full list gains a tracker here; while LimitedAnalytics is empty, the loops over it
    /// do nothing.
    /// </summary>
    public void OnAwake() => Analytics.Add(new GFirebaseAnalytics());

    public int GetPreStartOrder() => GTemplateDefine.FLOW_ORDER_TRACKING;

    public void OnPreStart()
    {
        foreach (var tracker in Analytics)
        {
            tracker.Init();
        }

        foreach (var tracker in LimitedAnalytics)
        {
            tracker.Init();
        }
    }

    public void DoApplicationPause(bool pauseStatus)
    {
        foreach (var tracker in Analytics)
        {
            tracker.ApplicationOnPause(pauseStatus);
        }

        foreach (var tracker in LimitedAnalytics)
        {
            tracker.ApplicationOnPause(pauseStatus);
        }
    }

    /// <summary>
    /// A new table is made for each call because the callee may write the attribution id into it,
    /// so a shared empty table would carry entries between events.
    /// </summary>
    public void TrackEvent(string eventName) => TrackEvent(eventName, new Dictionary<string, object>());

    public void TrackEvent(string eventName, string key, string value)
        => TrackEvent(eventName, new Dictionary<string, object> { [key] = value });

    public void TrackEvent(string eventName, Dictionary<string, object>? parameters)
    {
        if (GCheat.Enabled)
        {
            Log.Info("GTrackingManager - TrackEvent Start\n\teventName:" + eventName + "\n\t" + ParameterText(parameters));
        }

        if (parameters == null)
        {
            if (GCheat.Enabled)
            {
                Log.Error("TrackEvent parameters is NULL");
            }

            // Null is replaced by an empty table, so the event is still sent and the code below
            // can write to it.
            parameters = new Dictionary<string, object>();
        }

        // This runs before the id is written, so the limited trackers are called without this
        // call's addition. Moving it below that step would change what they receive.
        if (IsLimitedEvent(eventName))
        {
            TrackLimitedEvent(eventName, parameters);
        }

        if (GTemplateDefine.TRACKING_ADD_APPSFLYER_ID_PARAMETER && !string.IsNullOrEmpty(AppsFlyerID))
        {
            // The indexer overwrites an existing entry, so a table passed in twice does not throw
            // as Add would on the second call.
            parameters[GTemplateDefine.TRACKING_PARAMETER_APPSFLYER_ID] = AppsFlyerID;
        }

        // Every tracker gets the same table instance, so an entry changed by one is seen by those
        // after it.
        foreach (var tracker in Analytics)
        {
            tracker.TrackEvent(eventName, parameters);
        }

        if (GCheat.Enabled)
        {
            Log.Info("GTrackingManager - TrackEvent End\n\tparameters:" + ParameterText(parameters));
        }
    }

    /// <summary>
    /// Reaches the limited trackers directly: the name is not checked against LimitedEventList, and
    /// no attribution id is added.
    /// </summary>
    public void TrackLimitedEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (GCheat.Enabled)
        {
            Log.Info("GTrackingManager - TrackLimitedEvent Start\n\teventName:" + eventName + "\n\t" + ParameterText(parameters));
        }

        foreach (var tracker in LimitedAnalytics)
        {
            tracker.TrackEvent(eventName, parameters);
        }

        if (GCheat.Enabled)
        {
            Log.Info("GTrackingManager - TrackLimitedEvent End");
        }
    }

    /// <summary>An ad was shown: its full event with <paramref name="args"/>, and the limited view event.</summary>
    public void TrackAdsView(AdsType adsType, Dictionary<string, object>? args)
    {
        // An ad type outside these three gives null, which skips the full event only; the limited
        // event below depends on its own setting and still goes out.
        var eventName = adsType switch
        {
            AdsType.RewardedVideo => GTemplateDefine.TRACKING_EVENT_AD_VIEW_REWARD,
            AdsType.Interstitial => GTemplateDefine.TRACKING_EVENT_AD_VIEW_INTERSTITIAL,
            AdsType.Banner => GTemplateDefine.TRACKING_EVENT_AD_VIEW_BANNER,
            _ => null,
        };
        if (eventName != null)
        {
            // Null args are allowed here, since TrackEvent turns them into an empty table.
            TrackEvent(eventName, args);
        }

        if (GTemplateDefine.TRACKING_TRACK_LIMIT_AD_VIEW)
        {
            TrackLimitedEvent(GTemplateDefine.TRACKING_EVENT_LIMIT_AD_VIEW, AdTypeTable(adsType));
        }
    }

    /// <summary>An ad was clicked: its full click event without parameters, and the limited click event.</summary>
    public void TrackAdsClick(AdsType adsType)
    {
        // The same mapping as for views, but with click names; an unlisted type again loses only
        // its full event.
        var eventName = adsType switch
        {
            AdsType.RewardedVideo => GTemplateDefine.TRACKING_EVENT_AD_CLICK_REWARD,
            AdsType.Interstitial => GTemplateDefine.TRACKING_EVENT_AD_CLICK_INTERSTITIAL,
            AdsType.Banner => GTemplateDefine.TRACKING_EVENT_AD_CLICK_BANNER,
            _ => null,
        };
        if (eventName != null)
        {
            TrackEvent(eventName);
        }

        if (GTemplateDefine.TRACKING_TRACK_LIMIT_AD_CLICK)
        {
            TrackLimitedEvent(GTemplateDefine.TRACKING_EVENT_LIMIT_AD_CLICK, AdTypeTable(adsType));
        }
    }

    /// <summary>
    /// Builds a fresh one-entry table per call, whose value is the enum member's name as text, such
    /// as "Banner".
    /// </summary>
    private static Dictionary<string, object> AdTypeTable(AdsType adsType)
        => new() { [GTemplateDefine.TRACKING_PARAMETER_AD_TYPE] = adsType.ToString() };

    /// <summary>
    /// Used for log text only. A table with level 3 and score 1.5 gives "level = 3, score = 1.5";
    /// the invariant culture keeps the decimal point on every device, and a null value prints as
    /// nothing after the equals sign.
    /// </summary>
    private static string ParameterText(Dictionary<string, object>? parameters)
    {
        if (parameters == null)
        {
            return "null";
        }

        var text = new StringBuilder();
        foreach (var (key, value) in parameters)
        {
            // Each entry appends at least " = ", so a non-zero length means an entry came before
            // and a separator is due.
            if (text.Length > 0)
            {
                text.Append(", ");
            }

            text.Append(key).Append(" = ").Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    /// <summary>
    /// An exact, case-sensitive comparison, so a name differing only in case is not limited; an
    /// empty list limits nothing.
    /// </summary>
    private bool IsLimitedEvent(string eventName)
    {
        // The property is read once, so the count and the items come from the same list even if
        // another is assigned during the loop.
        var list = LimitedEventList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == eventName)
            {
                return true;
            }
        }

        return false;
    }
}
