using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// The advertising facade: banner, interstitials and rewarded videos through one ad network
/// adapter. Registered remove-ad providers (the VIP subscription) switch banners and
/// interstitials off unless forced; rewarded videos always stay. The banner's strip is kept
/// free for as long as the player can see banners, whether one has loaded or not, and is
/// taken or given back only while a fade covers the screen, so no control ever moves under
/// the pointer when a banner arrives or goes.
/// </summary>
public sealed class GAdvertisement : GSingleton<GAdvertisement>, IAwake, IPreStart, IStart
{
    public const string AdapterObjectName = "AdsAdapter";

    /// <summary>
    /// Wanted state of each request loop, indexed by AdsType and refilled by StartThreads before it
    /// goes to the adapter.
    /// </summary>
    private readonly bool[] _threadStatus = new bool[(int)AdsType.Count];

    /// <summary>
    /// The answer the loops were last configured with; it can lag behind IsAdsRemove() until
    /// UpdateRemove runs.
    /// </summary>
    public bool IsAdRemove { get; private set; }

    public bool IsStarted { get; private set; }

    /// <summary>The banner was last shown by force (it shows even for a player without banners).</summary>
    public bool IsBannerForced { get; private set; }

    public GBaseAdsAdapter? Adapter { get; private set; }

    public List<IRemoveAd> RemoveAdList { get; } = new();

    public List<IAdvertisementListener> Listeners { get; } = new();

    /// <summary>Raised on every rewarded-video completion, before the caller's own callback.</summary>
    public event Action<bool>? OnRewardVideo;

    public void OnAwake()
    {
        var entity = new Entity(AdapterObjectName);
        Adapter = entity.AddComponent<GIronSourceAdapter>();
        entity.DontDestroyOnLoad();
    }

    public int GetPreStartOrder() => GTemplateDefine.FLOW_ORDER_ADVERTISEMENT;

    public void OnPreStart()
    {
        var adapter = Adapter!;
        adapter.Init();
        adapter.SetBannerPosition(GTemplateDefine.ADVERTISEMENT_BANNER_POSITION);
        adapter.InternalEventOnInterstitialAdsChanged += () => DispatchInterstitial(adapter.IsInterstitialAvailable());
        adapter.InternalEventOnRewardAdsChanged += () => DispatchRewardedVideo(adapter.IsRewardedVideoAvailable());
        if (GFlow.HasInstance)
        {
            GFlow.Instance.Covered += KeepBannerStrip;
        }
    }

    public void OnStart()
    {
        // Must be set before StartThreads, which derives the loop flags from it.
        IsAdRemove = IsAdsRemove();
        StartThreads();
        IsStarted = true;
    }

    public bool IsAdsRemove()
    {
        // One provider saying yes is enough and the rest are then not asked; an empty list leaves
        // ads on.
        foreach (var provider in RemoveAdList)
        {
            if (provider.IsRemove())
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Re-reads the remove-ads rule and, when it changed, re-configures the request loops.</summary>
    public void UpdateRemove()
    {
        // Before OnStart there are no loops to re-configure, and OnStart reads the providers
        // itself.
        if (!IsStarted)
        {
            return;
        }

        var remove = IsAdsRemove();
        if (remove == IsAdRemove)
        {
            return;
        }

        IsAdRemove = remove;
        // When the answer turns from false to true, the flags become false, false, true: the
        // banner and interstitial loops stop and the rewarded one runs on. HideBanner is not
        // called here.
        StartThreads();
    }

    /// <summary>
    /// The strips the banner needs: its own once the game has asked for the banner, for a
    /// player who can see banners or while one is shown by force; none otherwise (so a new
    /// player's first levels, where no banner is asked for, keep the whole window).
    /// </summary>
    public ReservedStrips WantedBannerStrips()
        => Adapter is { mBannerVisibility: true } && (!IsAdsRemove() || IsBannerForced) ? Adapter.BannerStrips() : ReservedStrips.None;

    /// <summary>Takes or gives back the banner's strip; the flow calls it while a fade covers the screen.</summary>
    public void KeepBannerStrip() => GameEngine.Current.ReservedStrips = WantedBannerStrips();

    public void ShowBanner(bool force)
    {
        if (force || !IsAdsRemove())
        {
            IsBannerForced = force;
            Adapter?.ShowAdsBanner();
            Diag("Advertisement - Banner Show Request");
        }
        else
        {
            Diag("Advertisement - Banner will not show because RemoveAd is activate");
        }
    }

    public void HideBanner()
    {
        IsBannerForced = false;
        Adapter?.HideAdsBanner();
        Diag("Advertisement - Banner Hide Request");
    }

    /// <summary>
    /// Shows an interstitial; <paramref name="callback"/> runs when it has closed, and only if
    /// one was shown, so callers check availability first and go on by themselves otherwise.
    /// </summary>
    public void ShowInterstitial(string reason, bool force, Action? callback)
    {
        Diag("Advertisement - Interstitial Show Request");
        if (IsAdsRemove() && !force)
        {
            Diag("Advertisement - Interstitial will not show because RemoveAd is activate");
            return;
        }

        // A missing adapter and one that returns false end alike: an error line and no tracked
        // view.
        if (Adapter != null && Adapter.ShowAdsInterstitial(callback))
        {
            GTrackingManager.Instance.TrackAdsView(AdsType.Interstitial, new Dictionary<string, object> { ["location"] = reason });
        }
        else
        {
            DiagError("Advertisement - Interstitial Is Not Ready");
        }
    }

    /// <summary>Shows a rewarded video; <paramref name="callback"/> hears whether it earned its reward. Not affected by remove-ads.</summary>
    public void ShowRewardVideo(string reason, Action<bool>? callback)
    {
        Diag("Advertisement - Video Show Request");
        // Wraps the caller's callback so that subscribers of OnRewardVideo hear the result first;
        // a null callback is skipped.
        void Completion(bool result)
        {
            OnRewardVideo?.Invoke(result);
            callback?.Invoke(result);
        }

        if (Adapter != null && Adapter.ShowAdsReward(Completion))
        {
            // Must follow ShowAdsReward, because the base adapter assigns its callback there and
            // would overwrite one added earlier.
            Adapter.AddRewardCallback(OnRewardAdsViewed);
            GTrackingManager.Instance.TrackAdsView(AdsType.RewardedVideo, new Dictionary<string, object> { ["location"] = reason });
        }
        else
        {
            DiagError("Advertisement - Video Is Not Ready");
        }
    }

    /// <summary>
    /// Comparing with true turns the null of a missing adapter into false.
    /// </summary>
    public bool IsInterstitialAvailable() => Adapter?.IsInterstitialAvailable() == true;

    public bool IsRewardAvailable() => Adapter?.IsRewardedVideoAvailable() == true;

    public void Add(IRemoveAd removeAd) => RemoveAdList.Add(removeAd);

    public void Remove(IRemoveAd removeAd) => RemoveAdList.Remove(removeAd);

    public void Add(IAdvertisementListener listener) => Listeners.Add(listener);

    public void Remove(IAdvertisementListener listener) => Listeners.Remove(listener);

    public void SetBannerPosition(BannerPosition position) => Adapter?.SetBannerPosition(position);

    public bool IsBannerLoaded() => Adapter?.IsBannerLoaded() == true;

    public bool IsBannerShow() => Adapter?.mBannerVisibility == true;

    public BannerPosition GetBannerPosition() => Adapter?.mBannerPosition ?? GTemplateDefine.ADVERTISEMENT_BANNER_POSITION;

    public void DispatchBanner(bool status)
    {
        // Listeners are called straight from the list, so none may be added or removed during the
        // call: changing a List inside foreach throws InvalidOperationException.
        foreach (var listener in Listeners)
        {
            listener.OnBannerAdsChanged(status);
        }
    }

    public void DispatchInterstitial(bool status)
    {
        foreach (var listener in Listeners)
        {
            listener.OnInterstitialAdsChanged(status);
        }
    }

    public void DispatchRewardedVideo(bool status)
    {
        foreach (var listener in Listeners)
        {
            listener.OnRewardAdsChanged(status);
        }
    }

    public void OnRewardAdsViewed(bool result)
    {
    }

    private static void Diag(string line)
    {
        if (GCheat.Enabled)
        {
            Log.Info(line);
        }
    }

    private static void DiagError(string line)
    {
        if (GCheat.Enabled)
        {
            Log.Error(line);
        }
    }

    private void StartThreads()
    {
        // Calling this again with unchanged flags starts nothing twice, as the base adapter acts
        // only on flags that differ from its own.
        _threadStatus[(int)AdsType.Banner] = !IsAdRemove;
        _threadStatus[(int)AdsType.Interstitial] = !IsAdRemove;
        _threadStatus[(int)AdsType.RewardedVideo] = true;
        Adapter?.StartAdsThread(_threadStatus);
    }
}
