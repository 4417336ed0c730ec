using System.Collections;
using Kestrune;
using StateGame;
using Tangloom.Game;

namespace Tangloom;

/// <summary>
/// Opens a screen by name once start-up is done (the first frame has run): a popup with
/// the popup service, over the show host when nothing is on screen yet; any other screen
/// with a fade.
/// </summary>
public static class StartupShow
{
    public static void Open(string sceneName) => GUpdateManager.Instance.StartRoutine(IEOpen(sceneName));

    /// <summary>Opens a level through the game screen once start-up is done.</summary>
    public static void OpenLevel(GameData level) => GUpdateManager.Instance.StartRoutine(IEOpenLevel(level));

    private static IEnumerator IEOpenLevel(GameData level)
    {
        yield return null;
        GSceneChanger.Fade(GameDefine.SCENE_NAME_GAME, data: level);
    }

    private static IEnumerator IEOpen(string sceneName)
    {
        yield return null;
        if (!GameDefine.POPUP_SCENES.Contains(sceneName))
        {
            GSceneChanger.Fade(sceneName);
            yield break;
        }

        if (GFlow.Instance.GetLastState() == null)
        {
            GSceneChanger.Fade(GameDefine.SCENE_SHOW_HOST, callback: () => GScenePopup.Show(sceneName));
            yield break;
        }

        GScenePopup.Show(sceneName);
    }
}
