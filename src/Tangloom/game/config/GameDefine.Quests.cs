/*
 * Defines the daily reward and daily quest popups' names, texts and user data keys, and the quest
 * list itself. In the level and video quests the last number is the target, which the title
 * repeats as text, so both must change together. The list is a static field: initialisation order
 * between the parts of a partial class is not defined, so it should not read static fields
 * declared in another part.
 */
namespace Tangloom.Game;

public static partial class GameDefine
{
    public const string SCENE_NAME_DAILY_REWARD = "DailyReward";
    public const string SCENE_NAME_DAILY_QUEST = "DailyQuest";

    public const string FORMAT_DAILY_REWARD_AMOUNT_TEXT = "{0} Golds";

    public const string TRACKING_CLAIM_DAILY_REWARD = "ClaimDailyReward";
    /// <summary>
    /// Ends in an underscore because the quest's identity is to be appended.
    /// </summary>
    public const string TRACKING_CLAIM_DAILY_QUEST = "claimDailyQuest_";
    public const string TRACKING_CLAIM_AGAIN_DAILY_QUEST = "claimAgainDailyQuest_";

    /// <summary>The rewarded-video placements of the daily popups.</summary>
    public const string REWARD_REASON_DAILY_REWARD = "DailyReward";
    /// <summary>
    /// Has the same text as SCENE_NAME_DAILY_QUEST but names a video placement, so the two can
    /// change separately.
    /// </summary>
    public const string REWARD_REASON_DAILY_QUEST = "DailyQuest";

    public const string USER_DATA_KEY_DAILY_QUEST_VIDEO_WATCH = "UserData.DailyQuest.VideoWatch";
    public const string USER_DATA_KEY_DAILY_QUEST_LEVEL_CLEAR = "UserData.DailyQuest.LevelClear";
    public const string USER_DATA_KEY_DAILY_QUEST_DATE = "UserData.DailyQuest.Date";
    /// <summary>
    /// States go by quest index: 0 is the complete-all quest, 1 to 4 the level quests, 5 the video
    /// quest. Inserting a quest before the last would shift it to 6 and match saved states to the
    /// wrong quests.
    /// </summary>
    public const string USER_DATA_KEY_DAILY_QUEST_STATES = "UserData.DailyQuest.States";

    /// <summary>The daily quests; a quest's index is its identity in states, tracking and the popup.</summary>
    public static readonly IReadOnlyList<DailyQuestService.MasterQuestBase> DAILY_QUEST_DATA =
    [
        new DailyQuestService.MasterQuestClearAll("Complete All Quests", 15),
        new DailyQuestService.MasterQuestClearLevel("Complete 5 Levels", 5, 5),
        new DailyQuestService.MasterQuestClearLevel("Complete 15 Levels", 6, 15),
        new DailyQuestService.MasterQuestClearLevel("Complete 25 Levels", 7, 25),
        new DailyQuestService.MasterQuestClearLevel("Complete 50 Levels", 8, 50),
        new DailyQuestService.MasterQuestWatchVideo("Watch Video 1 Time", 5, 1),
    ];
}
