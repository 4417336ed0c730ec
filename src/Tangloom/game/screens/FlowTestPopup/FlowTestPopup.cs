using System.Collections;
using Kestrune;

namespace StateFlowTestPopup;

/// <summary>A popup for trying the flow: it scales in over its shield and closes on its buttons, the shield or Escape.</summary>
public sealed class FlowTestPopup : GState
{
    public GButton? CloseButton { get; set; }

    public GButton? LaterButton { get; set; }

    public override void InitializeView()
    {
        CloseButton?.OnClick.AddListener(Back);
        LaterButton?.OnClick.AddListener(Back);
    }

    public override void Back() => GScenePopup.Close(this, "IEHide");

    private IEnumerator IEEnter()
    {
        yield return GAnimationUtility.Popup.Show(this, 0.3f, 1.1f);
    }

    private IEnumerator IEHide()
    {
        yield return GAnimationUtility.Popup.Hide(this, 0.3f, 0.9f);
    }
}
