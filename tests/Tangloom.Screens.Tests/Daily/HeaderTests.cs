/*
 * Checks that the header's coin counter opens the shop and its gear opens the settings. The first
 * test taps through the pointer and meets the game's own screens. The second registers small probe
 * popups under the same scene names and invokes the buttons' click events directly, so it covers
 * the handlers without hit testing.
 */
using Kestrune;
using ModuleHeader;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Tests.Economy;
using Tangloom.Tests.Flow;

namespace Tangloom.Tests.Daily;

[Collection("Engine")]
public sealed class HeaderTests
{
    [Fact]
    public void The_coin_counter_opens_the_shop_and_the_gear_the_settings_through_the_pointer()
    {
        using var run = new EffectGame();
        run.Tap(CoinCounter());
        run.Settle();
        Assert.True(GFlow.Instance.GetScene(Header.SceneShop)!.IsActive);
        // The shop has to be closed again before the gear is tapped, so that no popup lies over
        // the header.
        run.PressEscape();
        run.Settle();
        Assert.False(GFlow.Instance.GetScene(Header.SceneShop)!.IsActive);

        run.Tap(Gear());
        run.Settle();
        Assert.True(GFlow.Instance.GetScene(Header.SceneSetting)!.IsActive);
        // Opening and closing popups must leave no input block behind, or the player could tap
        // nothing more.
        Assert.False(GInputBlocker.Instance.IsBlocking());
    }

    [Fact]
    public void Tapping_the_coin_counter_twice_opens_one_shop_and_the_gear_opens_the_settings()
    {
        using var run = new EffectGame();
        Register(run, Header.SceneShop);
        Register(run, Header.SceneSetting);
        var counter = CoinCounter();
        counter.Entity.GetComponent<GButton>()!.OnClick.Invoke();
        run.Settle();
        // Clicked while the shop is still open. The scene list must still hold a single shop, so
        // the open one is reused.
        counter.Entity.GetComponent<GButton>()!.OnClick.Invoke();
        run.Settle();
        Assert.Single(GFlow.Instance.ElementList, e => e.Entity.Name == Header.SceneShop);
        Assert.True(GFlow.Instance.GetScene(Header.SceneShop)!.IsActive);

        Gear().Entity.GetComponent<GButton>()!.OnClick.Invoke();
        run.Settle();
        Assert.True(GFlow.Instance.GetScene(Header.SceneSetting)!.IsActive);
    }

    private static RectTransform CoinCounter() => (RectTransform)GameEngine.Current.FindComponent<Header>()!.Transform.Find("Coin")!;

    private static RectTransform Gear() => (RectTransform)GameEngine.Current.FindComponent<Header>()!.Transform.Find("Setting")!;

    private static void Register(EffectGame run, string name)
        => run.Game.Engine.Scenes.Register(name, _ =>
        {
            var root = new Entity(name);
            var state = root.AddComponent<ProbeState>();
            // The probe has to be marked as a popup, because it stands in for a screen that opens
            // above the current one. The panel gives it something to show.
            state.IsPopup = true;
            var canvas = UiBuilder.Canvas("Canvas");
            canvas.Rect.SetParent(root.Transform, false);
            UiBuilder.Panel(canvas.Rect, "Panel").Size(600f, 400f);
        });
}
