/*
 * Boots the game's services in one synchronous call. Each Initialize method builds one service and
 * hands it to the update manager, which files it into phase lists by the interfaces it implements.
 * Subclasses join in by overriding the empty hooks; OnSetup runs while registration is still open,
 * and the other four each run just before the services' phase of the same name.
 */
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// The framework bootstrap. <see cref="StartService"/> asks for 60 frames per second,
/// creates the update manager, runs the service constructors in their fixed order, then
/// the game's setup hook, and walks every service through awake, initialize, pre-start
/// and start; each hook runs between two phases. The first frame comes after it returns.
/// </summary>
public class GMain
{
    public void StartService()
    {
        GameEngine.Current.TargetFrameRate = GTemplateDefine.TARGET_FRAME_RATE;
        // Must come before Setup, because Add reaches the manager through this static Instance.
        GUpdateManager.Instance = GUpdateManager.Create();
        Setup();
        OnSetup();
        var manager = GUpdateManager.Instance;
        // Freezes the lists: from here on Add throws InvalidOperationException, so OnSetup is the
        // last place to register a service.
        manager.Begin();
        OnAwake();
        manager.TriggerAwake();
        OnInitialize();
        manager.TriggerInitialize();
        OnPreStart();
        manager.TriggerPreStart();
        OnStart();
        manager.TriggerStart();
    }

    /// <summary>
    /// The object joins one list per lifecycle interface it implements; the manager accepts one
    /// that implements none but never calls it.
    /// </summary>
    public void Add(object o) => GUpdateManager.Instance.Add(o);

    [GServiceConstructor]
    public void InitializeAdvertisement() => Add(new GAdvertisement());

    public void InitializeAudio() => Add(new GAudio());

    /// <summary>
    /// Registered third, yet its place in pre-start comes from its order key, because Begin sorts
    /// that phase; equal keys keep registration order.
    /// </summary>
    [GServiceConstructor]
    public void InitializeCheat() => Add(new GCheat());

    [GServiceConstructor]
    public void InitializeCurrencyEffect() => Add(new GCurrencyEffect());

    [GServiceConstructor]
    public void InitializeCurrencyManager() => Add(new GCurrencyManager());

    [GServiceConstructor]
    public void InitializeFirebase() => Add(new GFirebase());

    [GServiceConstructor]
    public void InitializeFirebaseMessaging() => Add(new GFirebaseMessaging());

    [GServiceConstructor]
    public void InitializeFirebaseRemoteConfig() => Add(new GFirebaseRemoteConfig());

    [GServiceConstructor]
    public void InitializeFlow() => Add(new GFlow());

    public void InitializeIAP() => Add(new GIAP());

    [GServiceConstructor]
    public void InitializeInputBlocker() => Add(new GInputBlocker());

    [GServiceConstructor]
    public void InitializeLeaderBoard() => Add(new GLeaderBoard());

    [GServiceConstructor]
    public void InitializePromo() => Add(new GPromo());

    [GServiceConstructor]
    public void InitializeRate() => Add(new GRate());

    [GServiceConstructor]
    public void InitializeRemoteConfigVariable() => Add(new GRemoteConfigVariable());

    [GServiceConstructor]
    public void InitializeSaveGame() => Add(new GSaveGameManager());

    [GServiceConstructor]
    public void InitializeSession() => Add(new GSession());

    public void InitializeSplashAd() => Add(new GSplashAd());

    [GServiceConstructor]
    public void InitializeTracking() => Add(new GTrackingManager());

    [GServiceConstructor]
    public void InitializeVibrate() => Add(new GVibrate());

    /// <summary>
    /// Services added here follow the built-in ones in the awake, initialize and start phases.
    /// </summary>
    protected virtual void OnSetup()
    {
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnPreStart()
    {
    }

    /// <summary>
    /// Runs before GSession counts the opening session, so a session listener added here still
    /// hears OpenGame.
    /// </summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>The service constructors in declaration order; the order is part of the start-up contract.</summary>
    private void Setup()
    {
        // This array, not the attribute, decides what Setup runs: InitializeAudio carries no
        // attribute and still runs, and a new Initialize method is skipped until it is listed.
        Action[] constructors =
        [
            InitializeAdvertisement,
            InitializeAudio,
            InitializeCheat,
            InitializeCurrencyEffect,
            InitializeCurrencyManager,
            InitializeFirebase,
            InitializeFirebaseMessaging,
            InitializeFirebaseRemoteConfig,
            InitializeFlow,
            InitializeIAP,
            InitializeInputBlocker,
            InitializeLeaderBoard,
            InitializePromo,
            InitializeRate,
            InitializeRemoteConfigVariable,
            InitializeSaveGame,
            InitializeSession,
            InitializeSplashAd,
            InitializeTracking,
            InitializeVibrate,
        ];
        foreach (var construct in constructors)
        {
            construct();
        }
    }
}
