using System.Collections;
using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StatePlayVipPackage;

/// <summary>
/// Offers one level of a locked VIP pack for a video watched to the end, or the VIP pass for
/// all of them. It closes, then reports whether to play; the pack itself stays locked.
/// </summary>
public sealed class PlayVipPackage : GState<Data>
{
    private bool m_Closed;

    public Image? ImageThumbnail { get; set; }

    public GButtonReward? ButtonPlayByVideo { get; set; }

    public GButton? ButtonVip { get; set; }

    public HomeCellItem? Cell { get; private set; }

    public override void InitializeView()
    {
        base.InitializeView();
        ButtonVip?.OnClick.AddListener(OnButtonVip);
        ButtonPlayByVideo?.Reward.OnSuccess.AddListener(OnRewardSuccess);
    }

    public override void Enter()
    {
        base.Enter();
        m_Closed = false;
        Cell = Data?.HomeCellItem ?? FirstApplying(StateHome.Home.ItemList);
        if (ImageThumbnail != null)
        {
            ImageThumbnail.Sprite = Cell?.Thumbnail?.Sprite;
        }
    }

    public override void Back()
    {
        base.Back();
        Close(false);
    }

    /// <summary>A subscription bought in the VIP popup closes that one, then this one, and reports play.</summary>
    public void OnButtonVip() => GScenePopup.Show(GameDefine.SCENE_NAME_VIP, new StateVip.Data { OnSuccess = () => Close(true) });

    public void OnRewardSuccess() => StartRoutine(IEDelayedPlay());

    /// <summary>Closes, then reports the choice; only the first choice of a showing counts.</summary>
    public void Close(bool isPlay)
    {
        if (m_Closed || !IsActive)
        {
            return;
        }

        m_Closed = true;
        var callback = Data?.Callback;
        GScenePopup.Close(this, GScenePopup.DefaultHide, callback == null ? null : () => callback(isPlay));
    }

    /// <summary>The first VIP pack still locked, else the first VIP pack.</summary>
    private static HomeCellItem? FirstApplying(HomeCellItem[] cells)
    {
        HomeCellItem? vip = null;
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].Type != HomeCellItem.eType.Vip)
            {
                continue;
            }

            if (cells[i].State == HomeCellItem.eState.Lock)
            {
                return cells[i];
            }

            vip ??= cells[i];
        }

        return vip ?? (cells.Length > 0 ? cells[0] : null);
    }

    private IEnumerator IEDelayedPlay()
    {
        yield return Wait.Realtime(0.1f);
        Close(true);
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
