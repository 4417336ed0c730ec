using System.Collections;
using Kestrune;
using StateGame;
using Tangloom.Game;

namespace Tangloom;

/// <summary>
/// Opens a screen by name once start-up is done (the first frame has run): a popup with
/// the popup service, over the show host when nothing is on screen yet; any other screen
/// with a fade. After a normal start it waits until the splash has handed over.
/// </summary>
public static class StartupShow
{
    public static void Open(string sceneName, bool afterSplash = false) => GUpdateManager.Instance.StartRoutine(IEOpen(sceneName, afterSplash));

    /// <summary>Opens a level through the game screen once start-up is done.</summary>
    public static void OpenLevel(GameData level) => GUpdateManager.Instance.StartRoutine(IEOpenLevel(level));

    /// <summary>Brings a picture in and plays it through the game screen once start-up is done and the worker has it ready; a picture that cannot be played leaves the game at home.</summary>
    public static void OpenPicture(string file, int pieces, Tangloom.Levels.Cutting.CellShape shape = Tangloom.Levels.Cutting.CellShape.Square, bool turned = false) => GUpdateManager.Instance.StartRoutine(IEOpenPicture(file, pieces, shape, turned));

    private static IEnumerator IEOpenPicture(string file, int pieces, Tangloom.Levels.Cutting.CellShape shape, bool turned)
    {
        yield return null;
        var request = Tangloom.Game.Pictures.OwnPictureLibrary.Of(Tangloom.Engine.Core.GameEngine.Current).PlayLater(file, pieces, turned ? true : null, shape);
        yield return GFlow.Instance.PrepareScene(GameDefine.SCENE_NAME_HOME);
        while (!request.IsDone)
        {
            yield return null;
        }

        var level = request.Level;
        GSceneChanger.Fade(level != null ? GameDefine.SCENE_NAME_GAME : GameDefine.SCENE_NAME_HOME, data: level != null ? new GameData { PackageIndex = -1, Picture = level } : null);
    }

    private static IEnumerator IEOpenLevel(GameData level)
    {
        yield return null;

        // The game screen finds its pack through the home screen's cells, so home loads first.
        yield return GFlow.Instance.PrepareScene(GameDefine.SCENE_NAME_HOME);
        GSceneChanger.Fade(GameDefine.SCENE_NAME_GAME, data: level);
    }

    private static IEnumerator IEOpen(string sceneName, bool afterSplash)
    {
        yield return null;
        if (afterSplash)
        {
            // The splash hands over to its next screen first; the asked-for one opens over or instead of it.
            var flow = GFlow.Instance;
            while (flow.GetLastState() is null or StateSplash.Splash || flow.IsTransitioning())
            {
                yield return null;
            }
        }

        if (!GameDefine.POPUP_SCENES.Contains(sceneName))
        {
            GSceneChanger.Fade(sceneName);
            yield break;
        }

        if (IsPackPopup(sceneName))
        {
            yield return IEShowOverHome(sceneName, null);
            yield break;
        }

        if (sceneName is GameDefine.SCENE_NAME_PICTURE_SIZE or GameDefine.SCENE_NAME_PICTURE_REMOVE)
        {
            // A picture popup is about a picture: the newest one, over the list as a tap would open it.
            var pictures = Tangloom.Game.Pictures.OwnPictureLibrary.Of(Tangloom.Engine.Core.GameEngine.Current).Pictures;
            if (pictures.Count == 0)
            {
                Console.Error.WriteLine($"Tangloom: '--show {sceneName}' needs one of your own pictures; there is none yet");
                yield break;
            }

            yield return IEShowOverHome(GameDefine.SCENE_NAME_PICTURES, null);
            while (GFlow.Instance.IsTransitioning() || GFlow.Instance.GetLastState() is not StatePictures.Pictures)
            {
                yield return null;
            }

            GScenePopup.Show(sceneName, new Tangloom.Game.Pictures.PicturePopupData { Picture = pictures[0] });
            yield break;
        }

        if (GFlow.Instance.GetLastState() == null)
        {
            GSceneChanger.Fade(GameDefine.SCENE_SHOW_HOST, callback: () => GScenePopup.Show(sceneName));
            yield break;
        }

        GScenePopup.Show(sceneName);
    }

    /// <summary>
    /// The pack popups belong over the home screen, whose cells they read: home opens first and
    /// runs its entry sequence; a popup that sequence put up is dismissed as with the back key.
    /// </summary>
    private static IEnumerator IEShowOverHome(string sceneName, object? data)
    {
        var flow = GFlow.Instance;
        if (flow.GetLastState() is not StateHome.Home)
        {
            GSceneChanger.Fade(GameDefine.SCENE_NAME_HOME);
        }

        while (true)
        {
            var top = flow.GetLastState();
            if (!flow.IsTransitioning() && top is StateHome.Home { IsAnimating: false })
            {
                break;
            }

            if (!flow.IsTransitioning() && top != null && flow.GetScene(GameDefine.SCENE_NAME_HOME) is { IsActive: true }
                && GameDefine.POPUP_SCENES.Contains(top.GetSceneName()))
            {
                top.Back();
            }

            yield return null;
        }

        GScenePopup.Show(sceneName, data);
    }

    private static bool IsPackPopup(string sceneName)
        => sceneName is GameDefine.SCENE_NAME_BUY_PACKAGE or GameDefine.SCENE_NAME_PACKAGE_REWARD
            or GameDefine.SCENE_NAME_PACKAGE_UNLOCK or GameDefine.SCENE_NAME_PLAY_VIP_PACKAGE or GameDefine.SCENE_NAME_PICTURES;
}
