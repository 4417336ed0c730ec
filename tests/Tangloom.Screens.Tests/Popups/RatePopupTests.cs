/*
 * Plays the rate popup on a booted game and checks what its exits leave behind: the rating flag,
 * the opened link, the popup stack and the input state. A test boots a ShopGame, opens the popup
 * through PopupHost, clicks or taps a key, and lets PopupHost.Settle finish the closing before it
 * asserts. LinkOpener.Launcher is static, so the tests that count links put in their own delegate
 * before the popup opens.
 */
using Kestrune;
using StateRate;
using Tangloom.Game;
using Tangloom.Platform.Links;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Popups;

[Collection("Engine")]
public sealed class RatePopupTests
{
    [Fact]
    public void Rate_now_records_the_rating_opens_the_store_page_and_closes_the_popup()
    {
        using var game = new ShopGame();
        var opened = new List<Uri>();
        LinkOpener.Launcher = uri =>
        {
            opened.Add(uri);
            return true;
        };
        var rate = PopupHost.Open<Rate>(game, GameDefine.SCENE_NAME_RATE);

        game.Click(rate.ButtonRate!.RectTransform);
        PopupHost.Settle(game);
        Assert.True(GRate.Instance.IsRate);
        Assert.Equal("https://" + GTemplateDefine.LINK_WEB_STORE_HOST + "/store/apps/details?id=" + GTemplateDefine.LINK_APPLICATION_ID, Assert.Single(opened).AbsoluteUri);
        Assert.False(rate.IsActive);
        Assert.Equal([GameDefine.SCENE_SHOW_HOST], PopupHost.Stack());
        Assert.Equal(0, GSession.Instance.Counter);
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("not now")]
    [InlineData("close button")]
    public void Declining_closes_the_popup_without_a_rating(string how)
    {
        using var game = new ShopGame();
        var opened = 0;
        // Counts the call and reports success in one expression: the first call makes opened 1,
        // and 1 > 0 is true.
        LinkOpener.Launcher = _ => ++opened > 0;
        var rate = PopupHost.Open<Rate>(game, GameDefine.SCENE_NAME_RATE);

        switch (how)
        {
            case "back key":
                game.Engine.Input.InjectKeyTap(Tangloom.Engine.Input.Key.Escape);
                break;
            case "not now":
                game.Click(rate.ButtonLater!.RectTransform);
                break;
            default:
                game.Click(rate.Entity.GetComponentInChildren<GButtonBack>()!.RectTransform);
                break;
        }

        PopupHost.Settle(game);
        Assert.False(rate.IsActive);
        Assert.False(GRate.Instance.IsRate);
        Assert.Equal(0, opened);
    }

    [Fact]
    public void The_close_button_goes_through_the_flows_back_action_so_a_blocked_flow_ignores_it()
    {
        using var game = new ShopGame();
        var rate = PopupHost.Open<Rate>(game, GameDefine.SCENE_NAME_RATE);
        var close = rate.Entity.GetComponentInChildren<GButtonBack>()!;

        // Click() is called on the button itself, without the pointer path of game.Click, so what
        // must refuse here is the action behind the button. The 30 frames give a wrongly accepted
        // close time to show.
        GInputBlocker.Instance.Block();
        close.Click();
        game.Frames(30);
        Assert.True(rate.IsActive);

        GInputBlocker.Instance.UnBlock();
        close.Click();
        PopupHost.Settle(game);
        Assert.False(rate.IsActive);
    }
}
