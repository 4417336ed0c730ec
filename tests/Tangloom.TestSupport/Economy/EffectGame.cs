using Kestrune;
using StateFlowTest;
using Tangloom.Engine.Input;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Economy;

/// <summary>The game on the flow test screen, whose header holds a coin counter, settled and ready for a grant.</summary>
internal sealed class EffectGame : IDisposable
{
    public EffectGame(ShopGame? game = null)
    {
        Game = game ?? new ShopGame();
        GSceneChanger.Fade(GameDefine.SCENE_FLOW_TEST);
        Settle();
    }

    public ShopGame Game { get; }

    public GCurrency Coin => Game.Coin;

    public FlowTest Screen => (FlowTest)GFlow.Instance.GetScene(GameDefine.SCENE_FLOW_TEST)!;

    public GPanelCurrency Counter => GCurrencyEffect.Instance.GetPanelCurrency(GameDefine.CURRENCY_NAME_COIN)!;

    public string CounterText => Counter.TextValue!.Text;

    public void Frames(int count) => Game.Frames(count);

    /// <summary>Runs until nothing blocks input, no scene is loading and the coin counter has stopped gliding.</summary>
    public void Settle()
    {
        Game.Frames(2);
        Game.FramesUntil(() => !GInputBlocker.Instance.IsBlocking() && GFlow.Instance.OnLoadedDict.Count == 0 && Coin.Tween == null);
        Game.Frames(2);
    }

    public void Tap(RectTransform rect) => Game.Click(rect);

    public void PressEscape()
    {
        Game.Engine.Input.InjectKeyTap(Key.Escape);
        Game.Frames(3);
    }

    public void Dispose() => Game.Dispose();
}
