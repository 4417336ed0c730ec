using Kestrune;
using Tangloom.Game;

namespace StateGame;

/// <summary>
/// One pack of levels. Progress lives only in the sync store under keys built from
/// <see cref="Id"/> on first use and kept; every read and write goes to the store at once.
/// </summary>
public sealed class PackageDefinition
{
    private string? m_UnlockKey;
    private string? m_RewardReceivedKey;
    private string? m_ClearCountKey;

    /// <summary>The asset name; it locates the pictures and names the pack in tracking.</summary>
    public string Name { get; set; } = "";

    public string Id { get; set; } = "";

    public LevelDefinition[] Levels { get; set; } = [];

    /// <summary>The cell shape the pack is played on.</summary>
    public GameType Shape { get; set; } = GameType.SQUARE;

    public string UnlockKey => m_UnlockKey ??= string.Format(GameDefine.USER_DATA_KEY_PACKAGE_UNLOCK, Id);

    public string RewardReceivedKey => m_RewardReceivedKey ??= string.Format(GameDefine.USER_DATA_KEY_PACKAGE_REWARD_RECEIVED, Id);

    public string ClearCountKey => m_ClearCountKey ??= string.Format(GameDefine.USER_DATA_KEY_PACKAGE_CLEAR_COUNT, Id);

    public bool IsUnlock => Store.Load(UnlockKey, false);

    public bool RewardReceived
    {
        get => Store.Load(RewardReceivedKey, false);
        set => Store.Save(RewardReceivedKey, value);
    }

    public int ClearCount
    {
        get => Store.Load(ClearCountKey, 0);
        set => Store.Save(ClearCountKey, value);
    }

    private static ISaveHandler Store => GSaveGameManager.Instance.SyncSave;

    public bool UnLock()
    {
        Store.Save(UnlockKey, true);
        return true;
    }

    /// <summary>True once: the caller pays the pack reward only then.</summary>
    public bool ReceiveReward()
    {
        if (RewardReceived)
        {
            return false;
        }

        RewardReceived = true;
        return true;
    }

    public int GetClearCount() => ClearCount;

    public int GetTotalLevelCount() => Levels.Length;

    /// <summary>Every level cleared; a stored count past the end is complete too, never a pack to play on.</summary>
    public bool IsComplete() => ClearCount >= Levels.Length;

    public void Clear() => ClearCount = Saturating.Add(ClearCount, 1);
}
