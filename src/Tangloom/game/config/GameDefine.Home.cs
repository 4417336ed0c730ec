namespace Tangloom.Game;

/// <summary>Constants of the home screen, the splash and the level list.</summary>
public static partial class GameDefine
{
    public const string SCENE_NAME_SPLASH = "Splash";
    public const string SCENE_NAME_LEVEL = "Level";
    public const string SCENE_NAME_BUY_PACKAGE = "BuyPackage";
    public const string SCENE_NAME_PACKAGE_REWARD = "PackageReward";
    public const string SCENE_NAME_PACKAGE_UNLOCK = "PackageUnlock";
    public const string SCENE_NAME_PLAY_VIP_PACKAGE = "PlayVipPackage";

    /// <summary>Screens the splash loads one after another before it leaves; names not registered are skipped.</summary>
    public static readonly IReadOnlyList<string> SPLASH_PRELOAD_SCENES =
    [
        SCENE_NAME_HOME, SCENE_NAME_GAME, SCENE_NAME_LEVEL, SCENE_NAME_SHOP, SCENE_NAME_DAILY_REWARD, SCENE_NAME_DAILY_QUEST,
        SCENE_NAME_RATE, SCENE_NAME_BUY_PACKAGE, SCENE_NAME_PACKAGE_REWARD, SCENE_NAME_PACKAGE_UNLOCK, SCENE_NAME_PLAY_VIP_PACKAGE,
        SCENE_NAME_VIP, SCENE_NAME_SETTING, SCENE_NAME_PICTURES, SCENE_NAME_PICTURE_SIZE, SCENE_NAME_PICTURE_REMOVE, SCENE_NAME_STATISTICS,
        SCENE_NAME_LANGUAGE,
    ];

    public const float SPLASH_MINIMUM_WAIT_TIME = 1.5f;

    /// <summary>Real seconds the splash waits for cloud start-up before going on without it.</summary>
    public const float SPLASH_CLOUD_TIMEOUT = 10f;

    public const string MUSIC_HOME_PATH = "Audio/MusicHome";
    public const float MUSIC_HOME_VOLUME = 0.6f;

    /// <summary>The device preference that marks the one-time repair of pack clear counts.</summary>
    public const string PREFS_KEY_PATCH1 = "Patch1";

    public const float HOME_SNAP_DURATION = 1f;
    public const float HOME_FILL_DURATION = 0.5f;
    public const float HOME_HIGHLIGHT_DURATION = 0.3f;
    public const float HOME_SCROLL_MARGIN = 20f;

    /// <summary>The date of the last rating prompt (spelled as stored).</summary>
    public const string USER_DATA_KEY_RATING_DAILY_CHECK = "UserData.Home.RailyDailyCheck";

    public const string TRACK_COIN_UNLOCK = "coinUnlock";
}
