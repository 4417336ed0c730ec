using System.Collections;
using Kestrune;
using StateHome;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StatePackageReward;

/// <summary>
/// The reward of a completed pack: the plain claim or, after a video watched to the end,
/// the double. It closes, then reports the multiplier through the data's callback; the
/// home screen pays. A choice is required, so the back key does nothing here.
/// </summary>
public sealed class PackageReward : GState<PackageRewardData>
{
    private bool m_Received;

    public Label? MessageText { get; set; }

    public Label? RewardText { get; set; }

    public GButtonReward? ButtonReward { get; set; }

    public GButton? ButtonNoThanks { get; set; }

    public AudioClip? Show { get; set; }

    public HomeCellItem? Cell { get; private set; }

    public override void InitializeView()
    {
        base.InitializeView();
        ButtonNoThanks?.OnClick.AddListener(OnButtonNoThanks);
        ButtonReward?.Reward.OnSuccess.AddListener(OnButtonX2);
    }

    public override void Enter()
    {
        base.Enter();
        m_Received = false;
        Cell = Data?.HomeCellItem ?? FirstApplying(StateHome.Home.ItemList);
        if (MessageText != null)
        {
            MessageText.Text = GText.Format("offers.package_reward.message", Cell?.Title ?? string.Empty);
        }

        if (RewardText != null)
        {
            RewardText.Text = GText.Plural("offers.package_reward.coins", GameDefine.PACKAGE_CLEAR_COIN);
        }

        GAudio.Instance.PlaySfx(Show, 1f, 1f);
    }

    public void OnButtonNoThanks() => ReceiveReward(1);

    public void OnButtonX2() => StartRoutine(IEDelayed());

    /// <summary>Closes, then reports the multiplier; only the first choice of a showing counts.</summary>
    public void ReceiveReward(int multiplier)
    {
        if (m_Received)
        {
            return;
        }

        m_Received = true;
        var callback = Data?.Callback;
        GScenePopup.Close(this, GScenePopup.DefaultHide, callback == null ? null : () => callback(multiplier));
    }

    /// <summary>The pack waiting for its reward, else the first pack of the list.</summary>
    private static HomeCellItem? FirstApplying(HomeCellItem[] cells)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].IsRewardWaiting())
            {
                return cells[i];
            }
        }

        return cells.Length > 0 ? cells[0] : null;
    }

    private IEnumerator IEDelayed()
    {
        yield return Wait.Realtime(0.1f);
        ReceiveReward(2);
    }

    private IEnumerator IEEnter()
    {
        yield return GAnimationUtility.Popup.Show(this, 0.3f, 1.1f);
    }

    private IEnumerator IEHide()
    {
        yield return GAnimationUtility.Popup.Hide(this, 0.3f, 0.9f);
    }
}
