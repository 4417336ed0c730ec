using Kestrune;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateFlowTest;

/// <summary>A plain screen for trying the flow: it opens the test popup and fades to itself again.</summary>
public sealed class FlowTest : GState
{
    public GButton? PopupButton { get; set; }

    public GButton? FadeButton { get; set; }

    public Label? CountLabel { get; set; }

    public int EnterCount { get; private set; }

    public override void InitializeView()
    {
        PopupButton?.OnClick.AddListener(OpenPopup);
        FadeButton?.OnClick.AddListener(FadeAgain);
    }

    public override void Enter()
    {
        base.Enter();
        EnterCount++;
        if (CountLabel != null)
        {
            CountLabel.Text = EnterCount == 1 ? "Shown once" : $"Shown {EnterCount} times";
        }
    }

    public void OpenPopup() => GScenePopup.Show(GameDefine.SCENE_FLOW_TEST_POPUP);

    public void FadeAgain() => GSceneChanger.Fade(GameDefine.SCENE_FLOW_TEST);
}
