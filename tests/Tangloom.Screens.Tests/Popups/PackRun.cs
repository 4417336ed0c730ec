using Kestrune;
using StateHome;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Platform.Ads;
using Tangloom.Tests.Flow;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Popups;

/// <summary>
/// The home screen with the real pack popups, the shop and the VIP popup over it; a probe
/// stands in for the game screen, and the popups home would open on its own (rating, daily)
/// are taken out. The cells exist before home is entered, so a test can set progress first.
/// </summary>
internal sealed class PackRun : IDisposable
{
    public static readonly AdNetworkSettings Videos = ShopGame.InstantAds with { AutoFinish = AdAutoFinish.WatchToEnd, RewardDuration = TimeSpan.FromSeconds(0.3) };

    public PackRun(AdNetworkSettings? ads = null)
    {
        Game = new ShopGame(ads: ads ?? Videos).Started();
        foreach (var name in new[] { GameDefine.SCENE_NAME_RATE, GameDefine.SCENE_NAME_DAILY_REWARD, GameDefine.SCENE_NAME_DAILY_QUEST, GameDefine.SCENE_NAME_GAME })
        {
            Engine.Scenes.Unregister(name);
        }

        Engine.Scenes.Register(GameDefine.SCENE_NAME_GAME, _ =>
        {
            var root = new Entity(GameDefine.SCENE_NAME_GAME);
            root.AddComponent<ProbeState>();
            UiBuilder.Canvas("Canvas").Rect.SetParent(root.Transform, false);
        });
        GFlow.Instance.PrepareScene(GameDefine.SCENE_NAME_HOME);
        Game.FramesUntil(() => StateHome.Home.ItemList.Length > 0);
    }

    public ShopGame Game { get; }

    public GameEngine Engine => Game.Engine;

    public GCurrency Coin => Game.Coin;

    public string? Top => GFlow.Instance.GetLastState()?.GetSceneName();

    public HomeCellItem Cell(int index) => StateHome.Home.ItemList[index];

    public ProbeState? GameProbe => GFlow.Instance.GetScene(GameDefine.SCENE_NAME_GAME) as ProbeState;

    public T State<T>(string name)
        where T : GState => (T)GFlow.Instance.GetScene(name)!;

    /// <summary>Fades to home and waits until the named screen is on top with input free.</summary>
    public void EnterHome(string expectedTop = GameDefine.SCENE_NAME_HOME)
    {
        GSceneChanger.Fade(GameDefine.SCENE_NAME_HOME);
        UntilIdleOn(expectedTop);
    }

    public void UntilIdleOn(string name)
    {
        Game.FramesUntil(() => Top == name && !GFlow.Instance.IsTransitioning() && !GInputBlocker.Instance.IsBlocking() && Game.Coin.Fake == 0
            && (name != GameDefine.SCENE_NAME_HOME || !((StateHome.Home)GFlow.Instance.GetScene(name)!).IsAnimating));
        Game.Frames(3);
    }

    public void Click(Transform target) => Game.Click((RectTransform)target);

    public void Dispose() => Game.Dispose();
}
