using Kestrune;

namespace Tangloom.Game;

/// <summary>
/// The six daily quests: their counters, claim states and quest day, saved in the sync
/// store. A quest day lasts until a whole day has passed since it began; the next
/// <see cref="CheckData"/> after that starts a new one with every quest and counter reset.
/// Every rewarded video that ends with success, anywhere in the game, counts.
/// </summary>
public sealed partial class DailyQuestService : GSingleton<DailyQuestService>, IInitialize, ISaveData
{
    private int m_VideoWatch;
    private int m_LevelClear;
    private DateTime m_Date = DateTime.MinValue;
    private eState[] m_States = [];

#pragma warning disable IDE1006 // The quest states keep their e-prefixed name.
    public enum eState
    {
        Progressing = 0,
        Claim = 1,
        ClaimAgain = 2,
    }
#pragma warning restore IDE1006

    public int VideoWatch
    {
        get => m_VideoWatch;
        set
        {
            if (m_VideoWatch != value)
            {
                m_VideoWatch = value;
                DataChanged = true;
            }
        }
    }

    public int LevelClear
    {
        get => m_LevelClear;
        set
        {
            if (m_LevelClear != value)
            {
                m_LevelClear = value;
                DataChanged = true;
            }
        }
    }

    /// <summary>Local time at which the current quest day began.</summary>
    public DateTime Date
    {
        get => m_Date;
        set
        {
            if (m_Date != value)
            {
                m_Date = value;
                DataChanged = true;
            }
        }
    }

    public eState[] States
    {
        get => m_States;
        set
        {
            m_States = value;
            DataChanged = true;
        }
    }

    public bool DataChanged { get; set; }

    public IReadOnlyList<MasterQuestBase> Data => GameDefine.DAILY_QUEST_DATA;

    /// <summary>At least one whole day since the quest day began; never while the clock stands before it.</summary>
    public bool IsNewDay => (int)(GClock.LocalNow - Date).TotalDays > 0;

    /// <summary>Some quest is complete and can still be claimed, once or again (the home badge).</summary>
    public bool HasReward => AnyComplete(static s => s != eState.ClaimAgain);

    /// <summary>Some quest is complete and not claimed yet.</summary>
    public bool HasClaimReward => AnyComplete(static s => s == eState.Progressing);

    public bool IsCompleteAll
    {
        get
        {
            foreach (var state in States)
            {
                if (state != eState.ClaimAgain)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void OnInitialize()
    {
        GAdvertisement.Instance.OnRewardVideo += OnRewardVideo;
        GSaveGameManager.Instance.AddSync(this);
    }

    public void CheckData()
    {
        if (!IsNewDay)
        {
            return;
        }

        Date = GClock.LocalNow;
        States = NewStates();
        LevelClear = 0;
        VideoWatch = 0;
        DataChanged = true;
    }

    public int GetReward(int index) => Data[index].Reward;

    /// <summary>Moves a complete quest one claim on: to claimed, then to claimed again. False, and no change, otherwise.</summary>
    public bool ClaimReward(int index)
    {
        if (index < 0 || index >= States.Length || index >= Data.Count)
        {
            return false;
        }

        var state = States[index];
        if (state == eState.ClaimAgain || !Data[index].IsComplete())
        {
            return false;
        }

        States[index] = state == eState.Progressing ? eState.Claim : eState.ClaimAgain;
        DataChanged = true;
        return true;
    }

    /// <summary>The state of a quest; a quest the stored states do not reach counts as not claimed.</summary>
    public eState StateOf(int index) => index >= 0 && index < States.Length ? States[index] : eState.Progressing;

    public void Load(ISaveHandler handler)
    {
        m_VideoWatch = handler.Load(GameDefine.USER_DATA_KEY_DAILY_QUEST_VIDEO_WATCH, 0);
        m_LevelClear = handler.Load(GameDefine.USER_DATA_KEY_DAILY_QUEST_LEVEL_CLEAR, 0);
        m_Date = handler.Load(GameDefine.USER_DATA_KEY_DAILY_QUEST_DATE, DateTime.MinValue);
        m_States = Fit(handler.Load(GameDefine.USER_DATA_KEY_DAILY_QUEST_STATES, Array.Empty<eState>()));
    }

    public void Save(ISaveHandler handler)
    {
        handler.Save(GameDefine.USER_DATA_KEY_DAILY_QUEST_VIDEO_WATCH, VideoWatch);
        handler.Save(GameDefine.USER_DATA_KEY_DAILY_QUEST_LEVEL_CLEAR, LevelClear);
        handler.Save(GameDefine.USER_DATA_KEY_DAILY_QUEST_DATE, Date);
        handler.Save(GameDefine.USER_DATA_KEY_DAILY_QUEST_STATES, States);
    }

    private static eState[] NewStates() => new eState[GameDefine.DAILY_QUEST_DATA.Count];

    /// <summary>
    /// Keeps the states at the table's length, so no read goes out of range: the quests a
    /// stored array reaches keep their state, the others start unclaimed, and an unknown
    /// value counts as unclaimed.
    /// </summary>
    private static eState[] Fit(eState[]? stored)
    {
        var states = NewStates();
        if (stored == null)
        {
            return states;
        }

        for (var i = 0; i < states.Length && i < stored.Length; i++)
        {
            states[i] = Enum.IsDefined(stored[i]) ? stored[i] : eState.Progressing;
        }

        return states;
    }

    private void OnRewardVideo(bool success)
    {
        if (success)
        {
            VideoWatch = Saturating.Add(VideoWatch, 1);
            DataChanged = true;
        }
    }

    private bool AnyComplete(Func<eState, bool> open)
    {
        for (var i = 0; i < Data.Count; i++)
        {
            if (open(StateOf(i)) && Data[i].IsComplete())
            {
                return true;
            }
        }

        return false;
    }
}
