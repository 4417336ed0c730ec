using Kestrune;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace StateFlowTest;

/// <summary>A plain screen for trying the flow: it opens the test popup and fades to itself again.</summary>
public sealed class FlowTest : GState
{
    public GButton? PopupButton { get; set; }

    public GButton? FadeButton { get; set; }

    public GButton? CoinButton { get; set; }

    public Label? CountLabel { get; set; }

    /// <summary>Coins granted with the flying effect on every entry (the look-at-it variant of the screen); 0: none.</summary>
    public int GrantOnEnter { get; set; }

    public int EnterCount { get; private set; }

    public override void InitializeView()
    {
        PopupButton?.OnClick.AddListener(OpenPopup);
        FadeButton?.OnClick.AddListener(FadeAgain);
        CoinButton?.OnClick.AddListener(EarnCoins);
    }

    public override void Enter()
    {
        base.Enter();
        EnterCount++;
        if (CountLabel != null)
        {
            CountLabel.Text = EnterCount == 1 ? "Shown once" : $"Shown {EnterCount} times";
        }

        if (GrantOnEnter > 0)
        {
            GCurrencyEffect.Instance.Spawn(GameDefine.CURRENCY_NAME_COIN, GrantOnEnter, CoinButton?.Transform);
        }
    }

    public void EarnCoins() => GCurrencyEffect.Instance.Spawn(GameDefine.CURRENCY_NAME_COIN, 100, CoinButton?.Transform);

    public void OpenPopup() => GScenePopup.Show(GameDefine.SCENE_FLOW_TEST_POPUP);

    public void FadeAgain() => GSceneChanger.Fade(GameDefine.SCENE_FLOW_TEST);
}
