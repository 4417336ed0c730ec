/*
 * Sets the seven login-reward amounts, 71 coins for a full run, and the user data keys for its
 * progress; renaming a key would lose the stored value.
 */
namespace Tangloom.Game;

public static partial class GameDefine
{
    /// <summary>Coins of each step of the seven-day login reward.</summary>
    public static readonly int[] DAILY_REWARD_DAY_AMOUNT = [8, 8, 10, 10, 10, 10, 15];

    public const string USER_DATA_KEY_DAILY_REWARD_INDEX = "UserData.DailyReward.Index";
    public const string USER_DATA_KEY_DAILY_REWARD_DATE = "UserData.DailyReward.Date";
    public const string USER_DATA_KEY_DAILY_REWARD_CLAIM_AGAIN = "UserData.DailyReward.ClaimAgain";
}
