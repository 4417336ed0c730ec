using Kestrune;
using Tangloom.Engine.Core;

namespace ModuleHeader;

/// <summary>
/// The strip at the top of a screen: the coin counter opens the shop, the gear the settings.
/// Both popups are opened by name; while a popup's scene does not exist, its tap does nothing.
/// </summary>
public sealed class Header : Component
{
    public const string SceneShop = "Shop";
    public const string SceneSetting = "Setting";

    public void OnClickCoin()
    {
        if (!IsShowing(SceneShop))
        {
            TryShow(SceneShop);
        }
    }

    public void OnButtonSetting() => TryShow(SceneSetting);

    private static bool IsShowing(string sceneName) => GFlow.Instance.GetScene(sceneName) is { IsActive: true };

    private static void TryShow(string sceneName)
    {
        if (GameEngine.Current.Scenes.IsRegistered(sceneName))
        {
            GScenePopup.Show(sceneName);
        }
    }
}
