using Kestrune;
using Tangloom.Game;
using Tangloom.Tests.Monetization;

namespace Tangloom.Tests.Popups;

/// <summary>Puts a screen under the popups and opens them as the game does, waiting until the flow is idle.</summary>
internal static class PopupHost
{
    public static T Open<T>(ShopGame game, string sceneName)
        where T : GState
    {
        if (GFlow.Instance.GetLastState() == null)
        {
            GSceneChanger.Fade(GameDefine.SCENE_SHOW_HOST);
            Settle(game);
        }

        GScenePopup.Show(sceneName);
        Settle(game);
        var state = (T)GFlow.Instance.GetScene(sceneName)!;
        Assert.True(state.IsActive);
        return state;
    }

    /// <summary>Runs frames until no input block and no scene load is pending.</summary>
    public static void Settle(ShopGame game)
    {
        game.Frames(2);
        game.FramesUntil(() => !GInputBlocker.Instance.IsBlocking() && GFlow.Instance.OnLoadedDict.Count == 0);
        game.Frames(2);
    }

    public static string[] Stack() => GFlow.Instance.ElementList.Select(e => e.Entity.Name).ToArray();
}
