using Kestrune;
using StateGame;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateHome;

/// <summary>
/// One pack of the home list. <see cref="Refresh"/> computes the state and shows exactly
/// one of the five looks; the home screen makes <see cref="Star"/> cumulative when it
/// builds the list and sets <see cref="CoinRealtime"/> through <see cref="SetCoin"/>.
/// </summary>
public sealed class HomeCellItem : Component
{
#pragma warning disable IDE1006 // The cell's e-prefixed enumerations are the names the other screens use.
    public enum eType
    {
        Star = 0,
        Vip = 1,
    }

    public enum eState
    {
        Normal = 0,
        Lock = 1,
        Complete = 2,
    }
#pragma warning restore IDE1006

    public eType Type { get; set; }

    public eState State { get; private set; }

    public int Star { get; set; }

    public int Coin { get; set; }

    /// <summary>
    /// The price shown: the pack's own Coin plus that of the locked star packs before it.
    /// </summary>
    public int CoinRealtime { get; private set; }

    /// <summary>The pack's name in the content (English): for logs and events. The player reads <see cref="Title"/>.</summary>
    public new string Name { get; set; } = "";

    /// <summary>The pack's name in the player's language.</summary>
    public string Title => PackTitle.Of(PackageDefinition.Id, Name);

    public Image? Thumbnail { get; set; }

    public CanvasGroup? Normal { get; set; }

    public CanvasGroup? NormalVip { get; set; }

    public CanvasGroup? LockByStar { get; set; }

    public CanvasGroup? LockByVip { get; set; }

    public CanvasGroup? Complete { get; set; }

    public CanvasGroup? Highlight { get; set; }

    public Label? Progress { get; set; }

    public Label? ProgressNormalVip { get; set; }

    public Label? ProgressVip { get; set; }

    public Slider? Slider { get; set; }

    public Slider? SliderNormalVip { get; set; }

    public Slider? SliderVip { get; set; }

    public Label? TextStar { get; set; }

    public Label? TextCoin { get; set; }

    /// <summary>The strip across the picture's foot shown while levels of the pack are in progress, and its text.</summary>
    public Entity? InProgress { get; set; }

    public Label? InProgressText { get; set; }

    public PackageDefinition PackageDefinition { get; set; } = new();

    public Action<HomeCellItem>? OnClickNormalEvent { get; set; }

    public Action<HomeCellItem>? OnBuySuccessEvent { get; set; }

    /// <summary>
    /// Set from the state at the first Refresh and by a coin purchase. A pack that was locked then
    /// and is later opened by stars or VIP keeps false here.
    /// </summary>
    public bool IsStartUnlock { get; set; }

    /// <summary>The pack's place in the content, counted from 0; the builder sets it.</summary>
    public int PackageIndex { get; set; }

    /// <summary>The slider of the open look of this cell's type.</summary>
    public Slider? OpenSlider => Type == eType.Star ? Slider : SliderNormalVip;

    private bool m_IsFirstRefresh;

    /// <summary>
    /// An unlock stored in the pack wins over both other rules. Otherwise VIP packs need an active
    /// subscription and star packs a balance of at least Star: 25 opens a pack that needs 25, 24
    /// doesn't. A missing currency makes the comparison false, so the pack stays locked.
    /// </summary>
    public bool IsUnLock()
    {
        if (PackageDefinition.IsUnlock)
        {
            return true;
        }

        if (Type == eType.Vip)
        {
            return VipSubscription.HasInstance && VipSubscription.Instance.IsActive;
        }

        return GCurrencyManager.Instance.Get(GameDefine.CURRENCY_NAME_STAR)?.Value >= Star;
    }

    /// <summary>
    /// Clearing the levels isn't enough; the reward must have been received too.
    /// </summary>
    public bool IsComplete() => PackageDefinition.IsComplete() && PackageDefinition.RewardReceived;

    /// <summary>Complete with the reward still to collect: shown open, one step short.</summary>
    public bool IsRewardWaiting()
        => PackageDefinition.GetClearCount() >= PackageDefinition.GetTotalLevelCount() && !PackageDefinition.RewardReceived;

    /// <summary>
    /// The lock is tested first, so a finished VIP pack without a stored unlock shows as locked
    /// while the subscription is inactive.
    /// </summary>
    public eState GetState()
    {
        if (!IsUnLock())
        {
            return eState.Lock;
        }

        return IsComplete() ? eState.Complete : eState.Normal;
    }

    public void Refresh()
    {
        var state = GetState();
        var clear = PackageDefinition.GetClearCount();
        var total = PackageDefinition.GetTotalLevelCount();
        State = state;

        Show(Normal, state == eState.Normal && Type == eType.Star);
        Show(NormalVip, state == eState.Normal && Type == eType.Vip);
        Show(LockByStar, state == eState.Lock && Type == eType.Star);
        Show(LockByVip, state == eState.Lock && Type == eType.Vip);
        Show(Complete, state == eState.Complete);

        if (state != eState.Lock)
        {
            if (Type == eType.Star)
            {
                SetProgress(Progress, Slider, clear, total);
            }
            else
            {
                SetProgress(ProgressNormalVip, SliderNormalVip, clear, total);
            }
        }
        else if (Type == eType.Vip)
        {
            SetProgress(ProgressVip, SliderVip, clear, total);
        }

        if (state == eState.Normal && PackageDefinition.IsComplete() && !PackageDefinition.RewardReceived && OpenSlider != null)
        {
            OpenSlider.SetValueWithoutNotify(OpenSlider.MaxValue - 1f);
        }

        ShowInProgress(KeptPuzzles.CountIn(PackageDefinition));

        if (!m_IsFirstRefresh)
        {
            m_IsFirstRefresh = true;
            IsStartUnlock = state != eState.Lock;
        }
    }

    /// <summary>How many of the pack's levels are in progress; the strip says "In progress", or how many when more than one.</summary>
    public int LevelsInProgress { get; private set; }

    private void ShowInProgress(int count)
    {
        InProgress?.SetActive(count > 0);
        if (count == LevelsInProgress)
        {
            return;
        }

        LevelsInProgress = count;
        if (InProgressText != null && count > 0)
        {
            InProgressText.Text = count == 1 ? GText.Get("home.pack.in_progress") : GText.Plural("home.pack.levels_in_progress", count);
        }
    }

    public void SetCoin(int coin)
    {
        CoinRealtime = coin;
        if (TextCoin != null)
        {
            TextCoin.Text = GText.Number(coin);
        }
    }

    /// <summary>Shows one level less than cleared, so that the entry sequence can fill the last step.</summary>
    public void PrepareCompleteAnimation()
    {
        // Refresh has already left the bar one step short in this case.
        if (State == eState.Normal && IsRewardWaiting())
        {
            return;
        }

        var clear = PackageDefinition.GetClearCount();
        var total = PackageDefinition.GetTotalLevelCount();
        // With nothing cleared there is no step to take back; the count would become -1.
        if (clear <= 0)
        {
            return;
        }

        if (Type == eType.Star)
        {
            SetProgress(Progress, Slider, clear - 1, total);
        }
        else
        {
            SetProgress(ProgressNormalVip, SliderNormalVip, clear - 1, total);
        }
    }

    public void SetHighlight(bool isHighlight, bool animated)
    {
        if (Highlight == null)
        {
            return;
        }

        // A fade still running would go on writing Alpha over the new target.
        Tweens.Kill(Highlight);
        var target = isHighlight ? 1f : 0f;
        if (animated)
        {
            Highlight.TweenAlpha(target, GameDefine.HOME_HIGHLIGHT_DURATION);
        }
        else
        {
            Highlight.Alpha = target;
        }
    }

    public void OnClickNormal() => OnClickNormalEvent?.Invoke(this);

    public void OnClickLockByStar()
        => ScreenOpener.Popup(GameDefine.SCENE_NAME_BUY_PACKAGE, new StateBuyPackage.Data { PackageIndex = PackageIndex, OnBuySuccess = OnBuySuccess });

    public void OnClickLockByVip()
        => ScreenOpener.Popup(GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE, new StatePlayVipPackage.Data { HomeCellItem = this, Callback = OnPlayVip });

    /// <summary>After a coin purchase: opens only this pack and starts its next level.</summary>
    public void OnBuySuccess()
    {
        IsStartUnlock = true;
        // UnLock comes before Refresh so that the state is read as open, and Refresh before the
        // click so that Home sees it. The event then makes Home recompute prices, and the locked
        // star packs behind this one drop by its Coin.
        PackageDefinition.UnLock();
        Refresh();
        OnClickNormal();
        OnBuySuccessEvent?.Invoke(this);
        GTrackingManager.Instance.TrackEvent(GameDefine.TRACK_COIN_UNLOCK + PackageDefinition.Name);
    }

    protected override void Start()
    {
        if (TextStar != null)
        {
            TextStar.Text = GText.Number(Star);
        }
    }

    private void OnPlayVip(bool isPlay)
    {
        // Goes on to the next level without unlocking the pack; false changes nothing.
        if (isPlay)
        {
            OnClickNormal();
        }
    }

    private static void SetProgress(Label? label, Slider? slider, int clear, int total)
    {
        if (label != null)
        {
            label.Text = GText.Format("home.pack.progress", clear, total);
        }

        if (slider != null)
        {
            slider.MaxValue = total;
            slider.SetValueWithoutNotify(clear);
        }
    }

    private static void Show(CanvasGroup? group, bool show)
    {
        if (group == null)
        {
            return;
        }

        // The five looks cover the whole cell, so a hidden one must also stop taking touches or it
        // could catch clicks meant for the visible one.
        group.Alpha = show ? 1f : 0f;
        group.Interactable = show;
        group.BlocksRaycasts = show;
    }
}
