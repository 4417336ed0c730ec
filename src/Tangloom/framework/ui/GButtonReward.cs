using System.Collections;
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// Shows a rewarded video on click. A video watched to the end grants the currency reward
/// (when enabled) and then fires <see cref="RewardClass.OnSuccess"/>; any other end fires
/// <see cref="RewardClass.OnFail"/>; a video that cannot be shown fires nothing. With
/// <see cref="RewardClass.Interactive"/> the button is tappable only while a video is
/// available, checked on every GUI refresh (0.1 s) while enabled.
/// </summary>
public sealed class GButtonReward : GButton, IGUI
{
    public GButtonReward() => Currency = new CurrencyRewardClass(this);

    public RewardClass Reward { get; } = new();

    public CurrencyRewardClass Currency { get; }

    public void Click() => GAdvertisement.Instance.ShowRewardVideo(Reward.Reason, OnVideoClosed);

    public void DoGUI() => UpdateUI();

    public void UpdateUI()
    {
        if (!Reward.Interactive)
        {
            return;
        }

        var available = GAdvertisement.Instance.IsRewardAvailable();
        if (Interactable != available)
        {
            Interactable = available;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        OnClick.AddListener(Click);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        GUpdateManager.Instance.AddGUI(this);
    }

    protected override void OnDisable()
    {
        GUpdateManager.Instance?.RemoveGUI(this);
        base.OnDisable();
    }

    private void OnVideoClosed(bool success)
    {
        if (success)
        {
            Currency.Reward();
            Reward.OnSuccess.Invoke();
        }
        else
        {
            Reward.OnFail.Invoke();
        }
    }

    public sealed class RewardClass
    {
        /// <summary>The placement name given to the advertising service (tracked as the video's location).</summary>
        public string Reason { get; set; } = string.Empty;

        public bool Interactive { get; set; } = true;

        public ButtonClickedEvent OnSuccess { get; } = new();

        public ButtonClickedEvent OnFail { get; } = new();
    }

    /// <summary>
    /// The currency a watched video grants: set directly, or with the flying effect (input
    /// blocked from the video's end until the last icon has landed; the icons start 0.1 s
    /// of real time after the end).
    /// </summary>
    public sealed class CurrencyRewardClass
    {
        private readonly GButtonReward _owner;

        internal CurrencyRewardClass(GButtonReward owner) => _owner = owner;

        public bool Enable { get; set; }

        public bool Effect { get; set; }

        public int RewardAmount { get; set; }

        public string Currency { get; set; } = "Coin";

        public HapticType Vibration { get; set; } = HapticType.LightImpact;

        /// <summary>Where the coins fly from; the button itself when unset.</summary>
        public Transform? EffectTarget { get; set; }

        public ButtonClickedEvent OnComplete { get; } = new();

        public void Reward()
        {
            if (!Enable)
            {
                return;
            }

            if (Effect)
            {
                GInputBlocker.Instance.Block();
                GUpdateManager.Instance.StartRoutine(IEReward());
                return;
            }

            var currency = GCurrencyManager.Instance.Get(Currency);
            currency?.Set(currency.Value + RewardAmount);
        }

        private IEnumerator IEReward()
        {
            yield return Wait.Realtime(GTemplateDefine.REWARD_EFFECT_DELAY);
            GCurrencyEffect.Instance.Spawn(Currency, RewardAmount, EffectTarget ?? _owner.Transform, vibration: Vibration, fake: false, complete: OnEffectComplete);
        }

        private void OnEffectComplete()
        {
            GInputBlocker.Instance.UnBlock();
            OnComplete.Invoke();
        }
    }
}
