/*
 * Runs the one-time start of the ad network and passes application pauses on to it. Start needs
 * both the network and the facade's adapter; without either it logs a warning and leaves the
 * adapter unmarked. Otherwise it attaches log-only banner handlers, initialises the network and
 * marks the adapter last.
 */
using Tangloom.Engine.Core;
using Tangloom.Platform.Ads;

namespace Kestrune;

/// <summary>
/// Starts the ad network with the app key once the services exist, then lets the request
/// loops run. The host places it beside the first scene; its Start comes after the bootstrap.
/// </summary>
public sealed class MyAppStart : Component
{
    public const string ObjectName = "MyAppStart";

    protected override void Awake() => Entity.DontDestroyOnLoad();

    protected override void Start()
    {
        var sdk = AdNetwork.Current;
        // HasInstance is asked first, so a missing facade ends in the warning below.
        var adapter = GAdvertisement.HasInstance ? GAdvertisement.Instance.Adapter : null;
        if (sdk == null || adapter == null)
        {
            Log.Warning("MyAppStart - no ad network");
            return;
        }

        var appKey = GIronSourceAdapter.GetAppID();
        sdk.SetClientSideCallbacks(true);
        Log.Info("MyAppStart - advertiser id: " + sdk.GetAdvertiserId());
        Log.Info(sdk.ValidateIntegration());
        // Handlers go on before Init, so banner events raised during initialisation are logged
        // too.
        sdk.BannerAdLoadedEvent += static () => Log.Info("MyAppStart - BannerAdLoadedEvent");
        sdk.BannerAdLoadFailedEvent += static e => Log.Info($"MyAppStart - BannerAdLoadFailedEvent, code: {e.Code}, description: {e.Description}");
        sdk.BannerAdClickedEvent += static () => Log.Info("MyAppStart - BannerAdClickedEvent");
        sdk.BannerAdScreenPresentedEvent += static () => Log.Info("MyAppStart - BannerAdScreenPresentedEvent");
        sdk.BannerAdScreenDismissedEvent += static () => Log.Info("MyAppStart - BannerAdScreenDismissedEvent");
        sdk.BannerAdLeftApplicationEvent += static () => Log.Info("MyAppStart - BannerAdLeftApplicationEvent");
        sdk.Init(appKey);
        // MonetizationPreview holds back its house ad until this is true, so it must follow Init.
        adapter.mInited = true;
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("MyAppStart - OnApplicationPause " + paused);
        // Pauses arrive even when Start gave up, hence the null check.
        AdNetwork.Current?.OnApplicationPause(paused);
    }
}
