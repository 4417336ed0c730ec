using Kestrune;
using Tangloom.Engine.Core;

namespace StateHome;

/// <summary>
/// Opens screens and popups by scene name, but only names that are registered: a screen
/// that is not part of this build is logged and skipped, so that a missing popup neither
/// throws nor leaves a fade waiting forever with input blocked.
/// </summary>
public static class ScreenOpener
{
    public static bool Exists(string sceneName)
        => GameEngine.Current?.Scenes.IsRegistered(sceneName) == true;

    public static bool Fade(string sceneName, object? data = null, Action? callback = null, float fadeIn = 0.25f, float fadeOut = 0.25f)
    {
        if (!Exists(sceneName))
        {
            Missing(sceneName);
            return false;
        }

        GSceneChanger.Fade(sceneName, fadeIn, fadeOut, data, callback);
        return true;
    }

    public static bool Popup(string sceneName, object? data = null, Action? afterClose = null)
    {
        if (!Exists(sceneName))
        {
            Missing(sceneName);
            return false;
        }

        GScenePopup.Show(sceneName, data, afterClose: afterClose);
        return true;
    }

    private static void Missing(string sceneName) => Log.Warning($"ScreenOpener - no screen named \"{sceneName}\"\n\tnothing opened");
}
