using Kestrune;
using Tangloom.Engine.Core;

namespace Tangloom.Game;

/// <summary>The game's constants. Remote-configurable values are remote items, registered at start-up.</summary>
public static partial class GameDefine
{
    // Scenes of the flow test screens, which show fades, shields and popups before the game's own screens exist.
    public const string SCENE_FLOW_TEST = "FlowTest";
    public const string SCENE_FLOW_TEST_POPUP = "FlowTestPopup";

    /// <summary>The flow test screen granting coins with the flying effect as it opens.</summary>
    public const string SCENE_FLOW_TEST_COINS = "FlowTestCoins";

    /// <summary>The screen a popup opened from the command line appears over while nothing is on screen.</summary>
    public const string SCENE_SHOW_HOST = SCENE_FLOW_TEST;

    /// <summary>Screens opened as popups (GScenePopup.Show); every other screen opens with a fade.</summary>
    public static readonly IReadOnlySet<string> POPUP_SCENES = new HashSet<string>(StringComparer.Ordinal)
    {
        SCENE_FLOW_TEST_POPUP, SCENE_NAME_SHOP, SCENE_NAME_VIP, SCENE_NAME_SETTING, SCENE_NAME_RATE, SCENE_NAME_DAILY_REWARD, SCENE_NAME_DAILY_QUEST,
        SCENE_NAME_BUY_PACKAGE, SCENE_NAME_PACKAGE_REWARD, SCENE_NAME_PACKAGE_UNLOCK, SCENE_NAME_PLAY_VIP_PACKAGE,
        SCENE_NAME_PICTURES, SCENE_NAME_PICTURE_SIZE, SCENE_NAME_PICTURE_REMOVE,
        SCENE_NAME_STATISTICS, SCENE_NAME_LEAVE_GAME, SCENE_NAME_LANGUAGE,
    };

    /// <summary>The placement names of the pack popups' videos.</summary>
    public const string ADS_REASON_PACKAGE_REWARD_X2 = "package_reward_x2";
    public const string ADS_REASON_PLAY_VIP_PACKAGE = "play_vip_package";

    // The remote items go back to their in-app defaults at each boot, whatever the last run fetched.
    static GameDefine() => StaticReset.Register(typeof(GameDefine), static () =>
    {
        foreach (var item in GRemoteConfigVariable.StaticItemsOf(typeof(GameDefine)))
        {
            item.ResetToDefault();
        }
    });

    /// <summary>Seconds of play after which an interstitial is offered between levels.</summary>
    public static readonly GIntRemoteData INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME = new("INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME", 240);
}
