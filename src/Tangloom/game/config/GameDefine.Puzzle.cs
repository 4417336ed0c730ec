/*
 * Holds the currencies, prices, rewards and user data keys of the level loop. Keys containing {0}
 * are patterns to be formatted before use, one key for each pack or level; the others are used as
 * they are.
 */
using StateGame;

namespace Tangloom.Game;

/// <summary>Constants of the puzzle and of the level loop around it.</summary>
public static partial class GameDefine
{
    public const string CURRENCY_NAME_COIN = "Coin";
    public const string CURRENCY_NAME_STAR = "Star";
    /// <summary>
    /// Main passes this as the coin's default value. It equals GAME_HINT_PRICE, so the default
    /// covers exactly one hint, and changing either number breaks that match.
    /// </summary>
    public const int CURRENCY_COIN_DEFAULT_VALUE = 25;

    public const string SCENE_NAME_HOME = "Home";
    public const string SCENE_NAME_GAME = "Game";
    public const string SCENE_NAME_SHOP = "Shop";

    public const int GAME_REWARD_COUNT = 5;
    public const int GAME_REWARD_AMOUNT = 4;
    public const int GAME_HINT_PRICE = 25;
    public const int GAME_FREE_HINT_DURATION = 10;
    public const int PACKAGE_CLEAR_COIN = 15;

    /// <summary>
    /// Formatting with 3 gives "UserData.Package.3.Unlock". Changing the pattern would leave values
    /// stored under the old keys unread.
    /// </summary>
    public const string USER_DATA_KEY_PACKAGE_UNLOCK = "UserData.Package.{0}.Unlock";
    public const string USER_DATA_KEY_PACKAGE_REWARD_RECEIVED = "UserData.Package.{0}.RewardReceived";
    public const string USER_DATA_KEY_PACKAGE_CLEAR_COUNT = "UserData.Package.{0}.ClearCount";
    public const string USER_DATA_KEY_LEVEL_CLEAR_COUNT = "UserData.Level.{0}.ClearCount";
    public const string USER_DATA_KEY_GAME_REWARD_COUNT = "UserData.Game.RewardCount";
    public const string USER_DATA_KEY_GAME_HAS_USE_HINT = "UserData.Game.HasUseHint";

    /// <summary>Reward-cycle positions after which an interstitial is offered.</summary>
    public static readonly IReadOnlyList<int> PROGRESS_SHOW_INTERS = [0, 3];

    /// <summary>Play-time thresholds and the event each one reports.</summary>
    public static readonly IReadOnlyList<GameTrackData> GAME_TRACK_DATA = [new GameTrackData(60, "lessThan1Minute")];

    public const string GAME_TRACK_OUTSIDE_DATA = "playTooLong";
}
