using Kestrune;

namespace Tangloom.Game;

/// <summary>
/// The seven-day login reward: a claim is due once more than 24 hours have passed since
/// the last one (never at midnight, never while the clock stands before it); each claim
/// moves one step round the cycle, however long the gap; right after a claim one video
/// claim of the same day is open.
/// </summary>
public sealed class DailyRewardService : GSingleton<DailyRewardService>, IInitialize, ISaveData
{
    public int Index { get; private set; }

    /// <summary>Local time of the last claim; the minimum date-time before the first.</summary>
    public DateTime Date { get; private set; } = DateTime.MinValue;

    /// <summary>The video claim that follows the last claim has been used.</summary>
    public bool HasClaimAgain { get; private set; }

    public bool DataChanged { get; set; }

    public bool HasClaimReward => IsNewDay();

    /// <summary>A claim is due, or the video claim is still open (the home button's badge).</summary>
    public bool HasReward => IsNewDay() || !HasClaimAgain;

    public void OnInitialize() => GSaveGameManager.Instance.AddSync(this);

    public bool IsNewDay() => (GClock.LocalNow - Date).TotalDays > 1.0;

    public void ClaimReward()
    {
        DataChanged = true;
        HasClaimAgain = false;
        Index = (Index + 1) % GameDefine.DAILY_REWARD_DAY_AMOUNT.Length;
        Date = GClock.LocalNow;
    }

    public void ClaimAgain()
    {
        DataChanged = true;
        HasClaimAgain = true;
    }

    public void Load(ISaveHandler handler)
    {
        var index = handler.Load(GameDefine.USER_DATA_KEY_DAILY_REWARD_INDEX, 0);

        // A stored step outside the cycle (edited or from another version) starts the cycle again.
        Index = index >= 0 && index < GameDefine.DAILY_REWARD_DAY_AMOUNT.Length ? index : 0;
        Date = handler.Load(GameDefine.USER_DATA_KEY_DAILY_REWARD_DATE, DateTime.MinValue);
        HasClaimAgain = handler.Load(GameDefine.USER_DATA_KEY_DAILY_REWARD_CLAIM_AGAIN, false);
    }

    public void Save(ISaveHandler handler)
    {
        handler.Save(GameDefine.USER_DATA_KEY_DAILY_REWARD_INDEX, Index);
        handler.Save(GameDefine.USER_DATA_KEY_DAILY_REWARD_DATE, Date);
        handler.Save(GameDefine.USER_DATA_KEY_DAILY_REWARD_CLAIM_AGAIN, HasClaimAgain);
    }
}
