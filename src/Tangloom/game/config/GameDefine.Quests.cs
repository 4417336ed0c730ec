namespace Tangloom.Game;

public static partial class GameDefine
{
    public const string SCENE_NAME_DAILY_REWARD = "DailyReward";
    public const string SCENE_NAME_DAILY_QUEST = "DailyQuest";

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

    /// <summary>The daily quests (the key of each one's title, its reward, its goal); a quest's index is its identity in states, tracking and the popup.</summary>
    public static readonly IReadOnlyList<DailyQuestService.MasterQuestBase> DAILY_QUEST_DATA =
    [
        new DailyQuestService.MasterQuestClearAll("quests.clear_all", 15),
        new DailyQuestService.MasterQuestClearLevel("quests.clear_levels", 5, 5),
        new DailyQuestService.MasterQuestClearLevel("quests.clear_levels", 6, 15),
        new DailyQuestService.MasterQuestClearLevel("quests.clear_levels", 7, 25),
        new DailyQuestService.MasterQuestClearLevel("quests.clear_levels", 8, 50),
        new DailyQuestService.MasterQuestWatchVideo("quests.watch_videos", 5, 1),
    ];
}
