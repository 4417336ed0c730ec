using Tangloom.Engine.Core;
using Tangloom.Platform.Cloud;

namespace Kestrune;

/// <summary>
/// Talks to the cloud's remote values. Once the cloud is ready (<see cref="Init"/>, on the
/// start-up completion thread) the items' defaults are handed over; a fetch then runs off
/// the main thread, activates what came on success, clears <see cref="IsLoading"/> and
/// posts the apply (every item re-read, every listener told) to the main thread. The two
/// flags are safe to poll from any thread.
/// </summary>
public sealed class GFirebaseRemoteConfig : GSingleton<GFirebaseRemoteConfig>, IStart
{
    private readonly object _gate = new();
    private volatile bool _initialized;
    private volatile bool _loading;

    public bool IsInitialized => _initialized;

    public bool IsLoading => _loading;

    /// <summary>The defaults handed to the cloud, built once on first need.</summary>
    public Dictionary<string, object>? Defaults { get; private set; }

    private static CloudRemoteConfig Config => CloudPlatform.Current!.RemoteConfig;

    public void OnStart() => GFirebase.Instance.CheckAndTryInit(Init);

    public bool IsFetchingDataAsync() => IsLoading;

    /// <summary>Starts a fetch; the task ends after its completion was handled. Null when not ready or already fetching.</summary>
    public Task? FetchDataAsync()
    {
        lock (_gate)
        {
            if (!_initialized || _loading)
            {
                return null;
            }

            _loading = true;
        }

        var platform = CloudPlatform.Current!;
        var fetch = platform.RemoteConfig.FetchAsync();
        return platform.Track(fetch, fetch.ContinueWith(t => FetchComplete(t, platform), TaskScheduler.Default));
    }

    private void Init()
    {
        SetupDefaultConfig();
        _initialized = true;
    }

    private void SetupDefaultConfig()
    {
        if (Defaults == null)
        {
            var defaults = new Dictionary<string, object>();
            GRemoteConfigVariable.Instance.SettingFirebaseRemoteConfigDefault(defaults);
            Defaults = defaults;
        }

        Config.SetDefaults(Defaults);
    }

    private void FetchComplete(Task task, CloudPlatform platform)
    {
        // A fetch that outlived its engine has nobody to tell.
        if (platform.IsStopped)
        {
            return;
        }

        var info = platform.RemoteConfig.Info;
        var status = task.IsFaulted ? FetchStatus.Failure : info.LastFetchStatus;
        var reason = task.IsFaulted ? FetchFailureReason.Error : info.LastFetchFailureReason;
        if (task.IsFaulted && GCheat.Enabled)
        {
            Log.Error("GFirebaseRemoteConfig - Fetch failed\n\t" + task.Exception?.GetBaseException().Message);
        }

        switch (status)
        {
            case FetchStatus.Failure:
                if (GTemplateDefine.REMOTE_CONFIG_TRACKING_ENABLE && GSingleton<GTrackingManager>.HasInstance)
                {
                    GTrackingManager.Instance.TrackEvent(
                        GTemplateDefine.REMOTE_CONFIG_EVENT_FAIL,
                        new Dictionary<string, object> { [GTemplateDefine.REMOTE_CONFIG_PARAMETER_REASON] = reason.ToString() });
                }

                break;
            case FetchStatus.Success:
                platform.RemoteConfig.Activate();
                break;
        }

        _loading = false;
        GUpdateManager.Enqueue(UpdateGameParams);
    }

    private void UpdateGameParams() => GRemoteConfigVariable.Instance.OnFirebaseRemoteConfigUpdate();
}
