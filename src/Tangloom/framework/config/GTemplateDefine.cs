namespace Kestrune;

/// <summary>The framework's constants: resource paths, pre-start orders, durations and keys.</summary>
public static class GTemplateDefine
{
    public const string INPUT_BLOCKER_VISUAL_PATH = "Prefabs/Core/InputBlocker";

    public const int FLOW_ORDER_CHEAT = -3;
    public const int FLOW_ORDER_TRACKING = -2;
    public const int FLOW_ORDER_SAVE_GAME = -1;
    public const int FLOW_ORDER_LEADERBOARD = 0;
    public const int FLOW_ORDER_ADVERTISEMENT = 0;

    public const int TARGET_FRAME_RATE = 60;

    public const bool SAVE_GAME_AUTO_SAVE_ENABLE = true;
    public const float SAVE_GAME_AUTO_SAVE_DURATION = 600f;
    public const string SAVE_GAME_SYNC_SAVE_PATH = "SyncData.es3";
    public const string SAVE_GAME_LOCAL_SAVE_PATH = "LocalData.es3";

    public const bool CHEAT_FORCE = false;

    /// <summary>
    /// The test devices that get the diagnostic mode. Placeholders: a deployment puts its
    /// own devices' identifiers here (the game logs a device's identifier on start-up).
    /// </summary>
    public static readonly string[] CHEAT_USER_LIST =
    [
        "0123456789abcdef0123456789abcdef",
        "fedcba9876543210fedcba9876543210",
        "00000000-0000-0000-0000-000000000000",
    ];
}
