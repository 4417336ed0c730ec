/*
 * Runs the login reward popup on top of DailyRewardService, which holds the cycle index, the last
 * claim date and whether the video claim is used up. InitializeView fills the day cells and
 * connects the buttons, and Enter then picks each cell's look and the visible button from the
 * service. Claim pays the due day and swaps the buttons; ClaimVideo pays the same day again at
 * three times the amount and closes the popup.
 */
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
public sealed class DailyReward : GState
{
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

            // Index is the day due now. With Index 2, cells 0 and 1 are claimed, cell 2 is ready
            // and the rest are still to come.
            SetButtons(claim: true, again: false);
            return;
        }

        // Today is already claimed and Index points at the next day, so the paid day is one back,
        // wrapping round: Index 3 gives 2, and Index 0 gives 6 in a seven-day cycle. The modulo
        // needs at least one cell.
        var last = (Service.Index + days - 1) % days;
        var open = !Service.HasClaimAgain;
        for (var i = 0; i < days; i++)
        {
            var item = DailyRewardItemList[i];
            // The paid day keeps the ready look while its video claim is open, and counts as
            // claimed once that is used.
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
    }

    private IEnumerator IEEnter() => GAnimationUtility.Popup.ShowWithHeader(this, Header);

    private IEnumerator IEHide() => GAnimationUtility.Popup.HideWithHeader(this, Header);
}
