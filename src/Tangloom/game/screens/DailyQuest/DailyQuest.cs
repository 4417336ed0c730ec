using System.Collections;
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace StateDailyQuestComplete;

/// <summary>
/// The daily quest popup: one row per quest with its progress and, by its state, the
/// claim or go button, the claim-again-by-video button, or the done mark.
/// </summary>
public sealed class DailyQuest : GState
{
    public const string SceneShop = "Shop";

    public AudioClip? Show { get; set; }

    public DailyQuestItem[] DailyQuestItemList { get; set; } = [];

    public CanvasGroup? Header { get; set; }

    public override void Enter()
    {
        base.Enter();
        GAudio.Instance.PlaySfx(Show, 1f, 1f);
    }

    public override void Active()
    {
        base.Active();
        foreach (var item in DailyQuestItemList)
        {
            item.Active();
        }
    }

    public override void Deactive()
    {
        base.Deactive();
        foreach (var item in DailyQuestItemList)
        {
            item.Deactive();
        }
    }

    public override void Back()
    {
        base.Back();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    private IEnumerator IEEnter() => GAnimationUtility.Popup.ShowWithHeader(this, Header);

    private IEnumerator IEHide() => GAnimationUtility.Popup.HideWithHeader(this, Header);
}
