namespace Tangloom.Game;

/// <summary>Constants of the game screen: ad locations, the share file, tracking events and the clear sequence.</summary>
public static partial class GameDefine
{
    public const string AD_LOCATION_NEXT_GAME = "inter_next_game";
    public const string AD_LOCATION_FREE_HINT = "reward_free_hint";
    public const string AD_LOCATION_REWARD_X5 = "reward_level_x5";

    /// <summary>
    /// The placement name reward_level_x5 repeats this factor as text and does not follow a change
    /// here.
    /// </summary>
    public const int GAME_REWARD_MULTIPLE = 5;
    public const string SHARE_FILE_NAME = "screenshot.png";
    public const float SHARE_SESSION_BLOCK_SECONDS = 3f;

    /// <summary>The popup that asks before a puzzle with pieces on the board is left.</summary>
    public const string SCENE_NAME_LEAVE_GAME = "LeaveGame";

    public const string TRACK_HOME_FROM_GAME = "homeFromGame";
    public const string TRACK_USE_RESTART = "useRestart";
    public const string TRACK_USE_HINT = "useHint";
    public const string TRACK_USE_SHARE = "useShare";
    public const string TRACK_COMPLETE_LEVEL = "completeLevel";
    public const string TRACK_PACK_COMPLETED = "packCompleted";
    public const string TRACK_COMPLETE_COIN_PROGRESS = "completeCoinProgress";
}
