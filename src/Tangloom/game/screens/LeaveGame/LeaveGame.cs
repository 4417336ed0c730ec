using System.Collections;
using Kestrune;
using Tangloom.Engine.Audio;

namespace StateLeaveGame;

/// <summary>
/// Asks before a puzzle with pieces on the board is left. "Leave" closes it and then runs the
/// data's leave; "Keep playing", the close button and the back key only close it.
/// </summary>
public sealed class LeaveGame : GState<LeaveGameData>
{
    public AudioClip? Show { get; set; }

    public GButton? ButtonLeave { get; set; }

    public GButton? ButtonKeep { get; set; }

    public override void InitializeView()
    {
        ButtonLeave?.OnClick.AddListener(OnButtonLeave);
        ButtonKeep?.OnClick.AddListener(Close);
    }

    public override void Back()
    {
        base.Back();
        Close();
    }

    public void Close() => GScenePopup.Close(this, GScenePopup.DefaultHide);

    public void OnButtonLeave() => GScenePopup.Close(this, GScenePopup.DefaultHide, Data?.Leave);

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
