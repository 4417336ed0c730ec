using System.Collections;
using Kestrune;
using Tangloom.Engine.Audio;

namespace StateRate;

/// <summary>
/// The rating popup. Only its rate button has a lasting effect (the player counts as rated);
/// declining, by the back key or "Not now", just closes it.
/// </summary>
public sealed class Rate : GState
{
    public AudioClip? Show { get; set; }

    public GButtonRate? ButtonRate { get; set; }

    public GButton? ButtonLater { get; set; }

    public override void InitializeView()
    {
        ButtonRate?.Rate.OnRate.AddListener(OnRateSuccess);
        ButtonLater?.OnClick.AddListener(Close);
    }

    public override void Back()
    {
        base.Back();
        Close();
    }

    public void Close() => GScenePopup.Close(this, GScenePopup.DefaultHide);

    public void OnRateSuccess() => Close();

    private IEnumerator IEEnter()
    {
        GAudio.Instance.PlaySfx(Show, 1f, 1f);
        yield return GAnimationUtility.Popup.Show(this, 0.3f, 1.1f);
    }

    private IEnumerator IEHide()
    {
        yield return GAnimationUtility.Popup.Hide(this, 0.3f, 0.9f);
    }
}
