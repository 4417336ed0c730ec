using System.Text.Json.Serialization.Metadata;
using Tangloom.Engine.Core;
using Tangloom.Platform.Save;

namespace Kestrune;

/// <summary>
/// Owns the sync store ("SyncData.es3", every key of the game) and the local store
/// ("LocalData.es3"). Stores and timer are made in awake (temporary files a killed write
/// left in the data folder are removed first); pre-start (order -1) loads every registered
/// object once. Each frame, once something changed (a registered object's mark or a
/// store's), the stores are written at most every <see cref="CoalesceSeconds"/> of real
/// time, so what the player earns is on disk within a second and a burst of changes costs
/// one write; the 600 s timer and going to the background save too. A save asks only
/// changed objects to save and writes a store's file only when something was written to
/// it since its last commit. A failed write is tried again after <see cref="RetrySeconds"/>;
/// once <see cref="FailuresBeforeNotice"/> writes in a row have failed (the disk is full, the
/// folder cannot be written), the player is told once on screen, until a write works again.
/// </summary>
public sealed class GSaveGameManager : GSingleton<GSaveGameManager>, IAwake, IPreStart, IUpdate, IApplicationPause, IApplicationFocus
{
    public const float CoalesceSeconds = 0.5f;
    public const float RetrySeconds = 5f;

    /// <summary>A first failure may be a passing hiccup; the retry failing as well is worth telling.</summary>
    public const int FailuresBeforeNotice = 2;

    private float m_SinceWrite = CoalesceSeconds;
    private float m_Wait = CoalesceSeconds;
    private bool m_Loaded;
    private bool m_FailureTold;

    /// <summary>Writes that failed in a row; 0 once one works.</summary>
    public int FailedWrites { get; private set; }

    public ISaveHandler SyncSave { get; private set; } = null!;

    public ISaveHandler LocalSave { get; private set; } = null!;

    public GTimer Timer { get; private set; } = null!;

    public List<ISaveData> SyncSaveDataList { get; } = new();

    public List<ISaveData> LocalSaveDataList { get; } = new();

    public bool AutoSaveEnabled { get; set; } = GTemplateDefine.SAVE_GAME_AUTO_SAVE_ENABLE;

    /// <summary>
    /// The contracts of the structured values the game adds to the stores (set once at
    /// start-up); the stores also know the framework's own. Saving or loading a structured
    /// type that neither knows throws.
    /// </summary>
    public static IJsonTypeInfoResolver? GameTypes { get; set; }

    static GSaveGameManager() => StaticReset.Register(typeof(GSaveGameManager), static () => GameTypes = null);

    /// <summary>The contracts the save stores use.</summary>
    public static IJsonTypeInfoResolver SaveTypes
        => GameTypes is { } game ? JsonTypeInfoResolver.Combine(FrameworkJson.Default, game) : FrameworkJson.Default;

    public void AddSync(ISaveData saveData) => SyncSaveDataList.Add(saveData);

    public void RemoveSync(ISaveData saveData) => SyncSaveDataList.Remove(saveData);

    public void AddLocal(ISaveData saveData) => LocalSaveDataList.Add(saveData);

    public void RemoveLocal(ISaveData saveData) => LocalSaveDataList.Remove(saveData);

    /// <summary>True while some change has not reached the disk.</summary>
    public bool HasUnsavedChanges => SyncSave.DataChanged || LocalSave.DataChanged || AnyChanged(SyncSaveDataList) || AnyChanged(LocalSaveDataList);

    public void OnAwake()
    {
        AtomicFile.RemoveStale(GameEngine.Current.DataPath);
        Timer = new GTimer(GTemplateDefine.SAVE_GAME_AUTO_SAVE_DURATION);
        SyncSave = new ES3SaveHandler(GTemplateDefine.SAVE_GAME_SYNC_SAVE_PATH);
        LocalSave = new ES3SaveHandler(GTemplateDefine.SAVE_GAME_LOCAL_SAVE_PATH);
    }

    public int GetPreStartOrder() => GTemplateDefine.FLOW_ORDER_SAVE_GAME;

    public void OnPreStart() => LoadGame();

    public void LoadGame()
    {
        for (var i = 0; i < SyncSaveDataList.Count; i++)
        {
            SyncSaveDataList[i].Load(SyncSave);
        }

        for (var i = 0; i < LocalSaveDataList.Count; i++)
        {
            LocalSaveDataList[i].Load(LocalSave);
        }

        m_Loaded = true;
    }

    /// <summary>Saves at once; true when nothing changed is left unwritten (a purchase is confirmed only then).</summary>
    public bool SaveNow()
    {
        SaveGame(false);
        return !HasUnsavedChanges;
    }

    public void OnUpdate()
    {
        // Real time: a slowed or frozen game clock must not hold back the save.
        var delta = Time.UnscaledDeltaTime;
        m_SinceWrite += delta;
        if (m_Loaded && m_SinceWrite >= m_Wait && HasUnsavedChanges)
        {
            SaveChanges();
        }

        if (!AutoSaveEnabled)
        {
            return;
        }

        Timer.Update(delta);
        if (Timer.IsFinish)
        {
            Timer.Reset();
            SaveGame(true);
        }
    }

    public void DoApplicationPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            SaveGame(false);
        }
    }

    public void DoApplicationFocus(bool hasFocus)
    {
    }

    public void SaveGame(bool isIntervalSave)
    {
        if (GCheat.Enabled)
        {
            Log.Info("GSaveGameManager - SaveGame Start" + "\n\tisIntervalSave:" + (isIntervalSave ? "True" : "False"));
        }

        var written = WriteChanges();
        if (GCheat.Enabled)
        {
            Log.Info("GSaveGameManager - SaveGame End" + "\n\tdataChanged: " + (written ? "True" : "False"));
        }
    }

    /// <summary>The save that follows a change (coalesced), logged apart from the interval and pause saves.</summary>
    private void SaveChanges()
    {
        var written = WriteChanges();
        if (GCheat.Enabled)
        {
            Log.Info("GSaveGameManager - SaveChanges" + "\n\tdataChanged: " + (written ? "True" : "False"));
        }
    }

    private bool WriteChanges()
    {
        var written = Save(SyncSaveDataList, SyncSave);
        written |= Save(LocalSaveDataList, LocalSave);
        m_SinceWrite = 0f;
        var failed = SyncSave.DataChanged || LocalSave.DataChanged;
        m_Wait = failed ? RetrySeconds : CoalesceSeconds;
        CountFailure(failed);
        return written;
    }

    private void CountFailure(bool failed)
    {
        if (!failed)
        {
            FailedWrites = 0;
            m_FailureTold = false;
            return;
        }

        FailedWrites = FailedWrites == int.MaxValue ? int.MaxValue : FailedWrites + 1;
        if (FailedWrites >= FailuresBeforeNotice && !m_FailureTold)
        {
            m_FailureTold = true;
            var engine = GameEngine.Current;
            GNotice.Of(engine).Post(GText.Format("notices.save_failing", engine.DataPath));
        }
    }

    private static bool AnyChanged(List<ISaveData> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].DataChanged)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Saves the changed objects into the store and commits it if it changed; true when its file was written.</summary>
    private static bool Save(List<ISaveData> list, ISaveHandler store)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var data = list[i];
            if (data.DataChanged)
            {
                data.DataChanged = false;
                data.Save(store);
            }
        }

        if (!store.DataChanged)
        {
            return false;
        }

        store.CommitSave();

        // A failed commit keeps the store's mark; it is not reported as written.
        return !store.DataChanged;
    }
}
