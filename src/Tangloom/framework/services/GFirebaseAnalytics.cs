/*
 * Connects the game's analytics calls to the cloud's. Init registers OnReady with GFirebase, which
 * calls it once start-up succeeds. Both TrackEvent methods ask GFirebase for its app on every
 * call, not InitSuccess, which only reports that OnReady has finished.
 */
using Tangloom.Platform.Cloud;

namespace Kestrune;

/// <summary>
/// The cloud analytics tracker. Events are forwarded once cloud start-up has its app
/// (before that they are dropped); the ready callback sets the user id, switches
/// collection on and logs the login event.
/// </summary>
public sealed class GFirebaseAnalytics : IAnalytic
{
    /// <summary>
    /// Volatile because OnReady may set it on the start-up check's thread while others read it.
    /// </summary>
    private volatile bool _initSuccess;
    private string mUDID = string.Empty;

    public bool InitSuccess
    {
        get => _initSuccess;
        set => _initSuccess = value;
    }

    public void Init()
    {
        // Must come before the registration: OnReady reads the id and may run at once or on
        // another thread.
        mUDID = GUtility.GetUDID();
        GFirebase.Instance.CheckAndTryInit(OnReady);
    }

    public void TrackEvent(string eventName)
    {
        if (GFirebase.Instance.HasInstance)
        {
            CloudPlatform.Current!.Analytics.LogEvent(eventName);
        }
    }

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (!GFirebase.Instance.HasInstance)
        {
            return;
        }

        // Sized to the dictionary, so each entry fills exactly one slot; an empty dictionary sends
        // an empty array.
        var converted = new CloudParameter[parameters.Count];
        var i = 0;
        foreach (var (name, value) in parameters)
        {
            converted[i++] = ParseParameter(name, value);
        }

        CloudPlatform.Current!.Analytics.LogEvent(eventName, converted);
    }

    public void ApplicationOnPause(bool paused)
    {
    }

    /// <summary>
    /// Whole numbers go as long and fractional ones as double: int 3 becomes 3L, decimal 1.5
    /// becomes 1.5. Other types go as text, so true is sent as "True" and null as an empty string.
    /// </summary>
    private static CloudParameter ParseParameter(string paramName, object paramValue) => paramValue switch
    {
        string s => CloudParameter.Of(paramName, s),
        float f => CloudParameter.Of(paramName, (double)f),
        double d => CloudParameter.Of(paramName, d),
        decimal m => CloudParameter.Of(paramName, (double)m),
        int n => CloudParameter.Of(paramName, (long)n),
        long l => CloudParameter.Of(paramName, l),
        _ => CloudParameter.Of(paramName, paramValue?.ToString() ?? string.Empty),
    };

    private void OnReady()
    {
        var analytics = CloudPlatform.Current!.Analytics;
        analytics.SetUserId(mUDID);
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent(CloudAnalytics.EventLogin);
        // Set last, so a reader that sees true knows the user id and collection switch were
        // already handed over.
        InitSuccess = true;
    }
}
