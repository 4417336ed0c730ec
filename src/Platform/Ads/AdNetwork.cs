using Tangloom.Engine.Core;
using Tangloom.Platform.Text;

namespace Tangloom.Platform.Ads;

/// <summary>
/// The desktop stand-in of the ad mediation network: house ads drawn in the window. A
/// banner strip, an interstitial card that can be closed after a few seconds, and a rewarded
/// video that counts down and rewards only when it has run to the end. Loads take
/// <see cref="AdNetworkSettings.LoadDelay"/> on <see cref="Clock"/> and can fail. State
/// changes happen on the main thread, in the network's own update; the events are raised on
/// a worker thread (in order) unless the settings say otherwise, so listeners must hand
/// their work to the main thread.
/// </summary>
public sealed partial class AdNetwork
{
    private readonly object _raiseGate = new();
    private readonly Queue<Action> _pending = new();
    private readonly IThreadPoolWorkItem _delivery;
    private bool _delivering;
    private AdNetworkDriver? _driver;
    private static readonly AdError NoFill = new(606, "No fill.");

    // The events of loads that finish by themselves, built once: the request loops keep loading.
    private readonly Action _interstitialReady;
    private readonly Action _interstitialNoFill;
    private readonly Action _rewardedAvailable;
    private readonly Action _bannerLoaded;
    private readonly Action _bannerNoFill;
    private DateTimeOffset? _bannerDue;
    private DateTimeOffset? _interstitialDue;
    private DateTimeOffset? _rewardedDue;
    private AdBannerPosition _bannerPosition = AdBannerPosition.Bottom;

    public AdNetwork(TimeProvider clock, AdNetworkSettings? settings = null)
    {
        Clock = clock;
        Settings = settings ?? new AdNetworkSettings();
        _delivery = new Delivery(this);
        _interstitialReady = () => InterstitialAdReadyEvent?.Invoke();
        _interstitialNoFill = () => InterstitialAdLoadFailedEvent?.Invoke(NoFill);
        _rewardedAvailable = () => RewardedVideoAvailabilityChangedEvent?.Invoke(true);
        _bannerLoaded = () => BannerAdLoadedEvent?.Invoke();
        _bannerNoFill = () => BannerAdLoadFailedEvent?.Invoke(NoFill);
    }

    /// <summary>The network the game talks to; the host sets it when the game boots.</summary>
    public static AdNetwork? Current { get; set; }

    static AdNetwork() => StaticReset.Register(typeof(AdNetwork), static () => Current = null);

    public TimeProvider Clock { get; }

    public AdNetworkSettings Settings { get; set; }

    /// <summary>The texts the house ads show; the game gives its own at start.</summary>
    public ITextSource Texts { get; set; } = EnglishTexts.Instance;

    /// <summary>This many further loads fail, whatever the settings (a test seam).</summary>
    public int FailNextLoads { get; set; }

    public string? AppKey { get; private set; }

    public bool IsInitialized => AppKey != null;

    public bool ClientSideCallbacks { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsBannerLoaded { get; private set; }

    public bool IsBannerDisplayed { get; private set; }

    public int BannerLoads { get; private set; }

    public int InterstitialLoads { get; private set; }

    public int RewardedLoads { get; private set; }

    /// <summary>The interstitial or rewarded video on screen, or null.</summary>
    public HouseAdView? Showing { get; private set; }

    public BannerView? Banner { get; private set; }

    private bool InterstitialReady { get; set; }

    private bool RewardedAvailable { get; set; }

    private DateTimeOffset Now => Clock.GetUtcNow();

    public void Init(string appKey)
    {
        if (IsInitialized)
        {
            return;
        }

        AppKey = appKey;
        _driver = new Entity("AdNetwork").AddComponent<AdNetworkDriver>();
        _driver.Entity.DontDestroyOnLoad();
        _driver.Network = this;

        // The network fetches its first rewarded video by itself.
        StartRewardedLoad(TimeSpan.Zero);
    }

    public void SetClientSideCallbacks(bool on) => ClientSideCallbacks = on;

    public string GetAdvertiserId() => "desktop-house-ads";

    /// <summary>A short report of what is set up, as a phone network's integration check gives.</summary>
    public string ValidateIntegration()
        => $"AdNetwork - integration\n\tappKey:{AppKey ?? "(none)"}\n\tloadDelay:{Settings.LoadDelay.TotalSeconds}s\n\tcallbacks:{Settings.Callbacks}";

    public void OnApplicationPause(bool paused) => IsPaused = paused;

    public void LoadBanner(AdBannerPosition position)
    {
        _bannerPosition = position;
        BannerLoads++;
        _bannerDue = Now + Settings.LoadDelay;
    }

    public void DisplayBanner()
    {
        IsBannerDisplayed = true;
        Banner?.SetVisible(true);
    }

    public void HideBanner()
    {
        IsBannerDisplayed = false;
        Banner?.SetVisible(false);
    }

    /// <summary>Builds the banner's view again as it stands (its texts in the language now on); nothing without a banner.</summary>
    public void RebuildBanner()
    {
        if (Banner == null)
        {
            return;
        }

        Banner.Close();
        Banner = BannerView.Show(this);
        Banner.Place(_bannerPosition);
        Banner.SetVisible(IsBannerDisplayed);
    }

    public void DestroyBanner()
    {
        _bannerDue = null;
        IsBannerLoaded = false;
        Banner?.Close();
        Banner = null;
    }

    public void LoadInterstitial()
    {
        InterstitialLoads++;
        _interstitialDue = Now + Settings.LoadDelay;
    }

    public bool IsInterstitialReady() => InterstitialReady;

    public bool IsRewardedVideoAvailable() => RewardedAvailable;

    public void ShowInterstitial()
    {
        if (!InterstitialReady || Showing != null)
        {
            Raise(() => InterstitialAdShowFailedEvent?.Invoke(new AdError(509, "No interstitial is ready.")));
            return;
        }

        InterstitialReady = false;
        Showing = HouseAdView.Show(this, rewarded: false, Now);
        Raise(() => InterstitialAdOpenedEvent?.Invoke());
        Raise(() => InterstitialAdShowSucceededEvent?.Invoke());
    }

    public void ShowRewardedVideo()
    {
        if (!RewardedAvailable || Showing != null)
        {
            Raise(() => RewardedVideoAdShowFailedEvent?.Invoke(new AdError(509, "No rewarded video is available.")));
            return;
        }

        RewardedAvailable = false;
        Raise(() => RewardedVideoAvailabilityChangedEvent?.Invoke(false));
        Showing = HouseAdView.Show(this, rewarded: true, Now);
        Raise(() => RewardedVideoAdOpenedEvent?.Invoke());
        Raise(() => RewardedVideoAdStartedEvent?.Invoke());
    }

    /// <summary>Closes the ad on screen as the player's close button does (a rewarded video closed early earns nothing).</summary>
    public void CloseShowing()
    {
        var view = Showing;
        if (view == null)
        {
            return;
        }

        Showing = null;
        view.Close();
        if (view.IsRewarded)
        {
            Raise(() => RewardedVideoAdClosedEvent?.Invoke());
            StartRewardedLoad(TimeSpan.Zero);
        }
        else
        {
            Raise(() => InterstitialAdClosedEvent?.Invoke());
        }
    }

    /// <summary>The player pressed the ad itself.</summary>
    public void ClickShowing()
    {
        if (Showing is { IsRewarded: true })
        {
            Raise(() => RewardedVideoAdClickedEvent?.Invoke());
        }
        else if (Showing != null)
        {
            Raise(() => InterstitialAdClickedEvent?.Invoke());
        }
    }

    public void ClickBanner()
    {
        Raise(() => BannerAdClickedEvent?.Invoke());
        Raise(() => BannerAdScreenPresentedEvent?.Invoke());
        Raise(() => BannerAdScreenDismissedEvent?.Invoke());
        Raise(() => BannerAdLeftApplicationEvent?.Invoke());
    }

    /// <summary>Waits for every event raised so far to have been delivered (tests, shut-down).</summary>
    public bool WaitForCallbacks(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        lock (_raiseGate)
        {
            while (_delivering)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_raiseGate, left))
                {
                    return !_delivering;
                }
            }

            return true;
        }
    }

    internal void Tick()
    {
        var now = Now;
        if (_bannerDue is { } banner && now >= banner)
        {
            _bannerDue = null;
            FinishBannerLoad();
        }

        if (_interstitialDue is { } interstitial && now >= interstitial)
        {
            _interstitialDue = null;
            if (NextLoadFails())
            {
                Raise(_interstitialNoFill);
            }
            else
            {
                InterstitialReady = true;
                Raise(_interstitialReady);
            }
        }

        if (_rewardedDue is { } rewarded && now >= rewarded)
        {
            _rewardedDue = null;
            if (NextLoadFails())
            {
                StartRewardedLoad(Settings.RewardedRetryDelay);
            }
            else
            {
                RewardedAvailable = true;
                Raise(_rewardedAvailable);
            }
        }

        if (Showing != null)
        {
            TickShowing(Showing, now);
        }
    }

    private void TickShowing(HouseAdView view, DateTimeOffset now)
    {
        var elapsed = now - view.OpenedAt;
        if (view.IsRewarded && !view.Rewarded && elapsed >= Settings.RewardDuration)
        {
            view.Rewarded = true;
            Raise(() => RewardedVideoAdEndedEvent?.Invoke());
            Raise(() => RewardedVideoAdRewardedEvent?.Invoke());
        }

        view.Refresh(view.IsRewarded ? Settings.RewardDuration - elapsed : Settings.InterstitialCloseDelay - elapsed);
        var finish = Settings.AutoFinish;
        if (finish == AdAutoFinish.CloseEarly && (view.IsRewarded || view.CanClose))
        {
            CloseShowing();
        }
        else if (finish == AdAutoFinish.WatchToEnd && (view.IsRewarded ? view.Rewarded : view.CanClose))
        {
            CloseShowing();
        }
    }

    private void FinishBannerLoad()
    {
        if (NextLoadFails())
        {
            Raise(_bannerNoFill);
            return;
        }

        IsBannerLoaded = true;
        Banner ??= BannerView.Show(this);
        Banner.Place(_bannerPosition);
        Banner.SetVisible(IsBannerDisplayed);
        Raise(_bannerLoaded);
    }

    private void StartRewardedLoad(TimeSpan after)
    {
        RewardedLoads++;
        _rewardedDue = Now + after + Settings.LoadDelay;
    }

    private bool NextLoadFails()
    {
        if (FailNextLoads > 0)
        {
            FailNextLoads--;
            return true;
        }

        return Settings.FailLoads;
    }

    private void Raise(Action raise)
    {
        if (Settings.Callbacks == AdCallbackThread.StandInUpdate)
        {
            raise();
            return;
        }

        // One pending queue and one reusable work item: events stay in order and raising
        // one allocates nothing on the caller's thread.
        lock (_raiseGate)
        {
            _pending.Enqueue(raise);
            if (_delivering)
            {
                return;
            }

            _delivering = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(_delivery, preferLocal: false);
    }

    private void Deliver()
    {
        while (true)
        {
            Action raise;
            lock (_raiseGate)
            {
                if (_pending.Count == 0)
                {
                    _delivering = false;
                    Monitor.PulseAll(_raiseGate);
                    return;
                }

                raise = _pending.Dequeue();
            }

            // A network that is no longer the game's (the game was booted again) stays quiet.
            if (Current != this)
            {
                continue;
            }

            try
            {
                raise();
            }
            catch (Exception e)
            {
                Log.Exception(e, "AdNetwork - an event listener failed");
            }
        }
    }

    private sealed class Delivery(AdNetwork network) : IThreadPoolWorkItem
    {
        public void Execute() => network.Deliver();
    }
}
