using System.Collections;
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateDailyReward;

/// <summary>
/// The seven-day login reward popup: it shows the cycle, pays the due day and then offers
/// one video claim that pays the same day three times over and closes the popup.
/// </summary>
public sealed class DailyReward : GState, IGUI
{
    private long _shownLeft = -1;
    private int _shownRevision = -1;

    public GButton? ButtonClaim { get; set; }

    public VideoClaimButton? ButtonClaimAgain { get; set; }

    public DailyRewardItem[] DailyRewardItemList { get; set; } = [];

    /// <summary>
    /// Handed to both the show and the hide animation, so the coin header is animated along with
    /// the popup.
    /// </summary>
    public CanvasGroup? Header { get; set; }

    /// <summary>Shown when neither button is: everything of the day is collected.</summary>
    public Entity? ComeBack { get; set; }

    /// <summary>Under <see cref="ComeBack"/>: the time left until the next day's reward can be collected.</summary>
    public Label? NextReward { get; set; }

    public AudioClip? Show { get; set; }

    private static DailyRewardService Service => DailyRewardService.Instance;

    public override void InitializeView()
    {
        base.InitializeView();
        for (var i = 0; i < DailyRewardItemList.Length; i++)
        {
            DailyRewardItemList[i].Setup(i);
        }

        ButtonClaim?.OnClick.AddListener(OnButtonClaim);
        if (ButtonClaimAgain != null)
        {
            ButtonClaimAgain.OnSuccess = OnRewardClaim;
        }
    }

    public override void Enter()
    {
        base.Enter();
        GAudio.Instance.PlaySfx(Show, 1f, 1f);
        ShowCycle();
    }

    public override void Active()
    {
        base.Active();
        GUpdateManager.Instance.AddGUI(this);
    }

    public override void Deactive()
    {
        GUpdateManager.Instance.RemoveGUI(this);
        base.Deactive();
    }

    /// <summary>
    /// While everything of the day is collected, counts down to the next reward (the text
    /// changes once a second, or once a minute while hours are left); at zero the day's claim shows.
    /// </summary>
    public void DoGUI()
    {
        if (ComeBack == null || !ComeBack.ActiveSelf)
        {
            return;
        }

        var left = Service.Date.AddDays(1) - GClock.LocalNow;
        if (Service.IsNewDay())
        {
            ShowCycle();
            return;
        }

        var seconds = Math.Max(0L, (long)Math.Ceiling(left.TotalSeconds));
        var shown = seconds >= 3600 ? seconds / 60 * 60 : seconds;
        if (NextReward == null || (shown == _shownLeft && _shownRevision == GText.Revision))
        {
            return;
        }

        _shownLeft = shown;
        _shownRevision = GText.Revision;
        NextReward.Text = GText.Format("rewards.daily.next", TimeLeft(seconds));
    }

    /// <summary>A time to wait in the language's words: hours and minutes, or under an hour minutes and seconds.</summary>
    public static string TimeLeft(long seconds)
        => seconds >= 3600
            ? GText.Format("rewards.time.hours_minutes", GText.Number(seconds / 3600), GText.Number(seconds / 60 % 60))
            : GText.Format("rewards.time.minutes_seconds", GText.Number(seconds / 60), GText.Number(seconds % 60));

    private void ShowCycle()
    {
        var days = DailyRewardItemList.Length;
        if (Service.IsNewDay())
        {
            for (var i = 0; i < days; i++)
            {
                var item = DailyRewardItemList[i];
                if (i < Service.Index)
                {
                    item.SetClaimed();
                }
                else if (i == Service.Index)
                {
                    item.ReadyToClaim();
                }
                else
                {
                    item.SetNotClaimed();
                }
            }

            SetButtons(claim: true, again: false);
            return;
        }

        var last = (Service.Index + days - 1) % days;
        var open = !Service.HasClaimAgain;
        for (var i = 0; i < days; i++)
        {
            var item = DailyRewardItemList[i];
            if (i < last || (i == last && !open))
            {
                item.SetClaimed();
            }
            else if (i == last)
            {
                item.ReadyToClaim();
            }
            else
            {
                item.SetNotClaimed();
            }
        }

        SetButtons(claim: false, again: open);
    }

    public override void Back()
    {
        base.Back();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    public void OnButtonClaim()
    {
        Claim();
        GTrackingManager.Instance.TrackEvent(GameDefine.TRACKING_CLAIM_DAILY_REWARD);
    }

    public void OnRewardClaim() => ClaimVideo();

    public void Claim()
    {
        // A second tap in the same frame must not pay twice.
        if (!Service.IsNewDay())
        {
            return;
        }

        // The amount is read before ClaimReward, because after a claim Index stands for the
        // following day. Swapping the two would pay the wrong day.
        GCurrencyEffect.Instance.Spawn(GameDefine.CURRENCY_NAME_COIN, GameDefine.DAILY_REWARD_DAY_AMOUNT[Service.Index]);
        SetButtons(claim: false, again: true);
        Service.ClaimReward();
    }

    public void ClaimVideo()
    {
        // The video claim is open once per claim, and only after one.
        if (Service.HasClaimAgain || Service.Date == DateTime.MinValue)
        {
            return;
        }

        var days = GameDefine.DAILY_REWARD_DAY_AMOUNT.Length;
        // Steps back to the day just paid, as Enter does. With Index 0 this is the last day of the
        // cycle, not an index of -1.
        GCurrencyEffect.Instance.Spawn(GameDefine.CURRENCY_NAME_COIN, 3 * GameDefine.DAILY_REWARD_DAY_AMOUNT[(Service.Index + days - 1) % days]);
        Service.ClaimAgain();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    private void SetButtons(bool claim, bool again)
    {
        ButtonClaim?.Entity.SetActive(claim);
        ButtonClaimAgain?.Entity.SetActive(again);
        ComeBack?.SetActive(!claim && !again);
        _shownLeft = -1;
    }

    private IEnumerator IEEnter() => GAnimationUtility.Popup.ShowWithHeader(this, Header);

    private IEnumerator IEHide() => GAnimationUtility.Popup.HideWithHeader(this, Header);
}
