using Kestrune;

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
    };

    /// <summary>Seconds of play after which an interstitial is offered between levels.</summary>
    public static readonly GIntRemoteData INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME = new("INTERSTITIAL_INTERVAL_SHOW_NEXT_GAME", 240);
}
