using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// Owns the sync store ("SyncData.es3", every key of the game) and the local store
/// ("LocalData.es3"). Stores and timer are made in awake; pre-start (order -1) loads every
/// registered object once; each frame the timer runs on real time and every 600 s saves;
/// going to the background saves too. A save asks only changed objects to save and
/// writes a store's file only when something was written to it since its last commit.
/// </summary>
public sealed class GSaveGameManager : GSingleton<GSaveGameManager>, IAwake, IPreStart, IUpdate, IApplicationPause, IApplicationFocus
{
    public ISaveHandler SyncSave { get; private set; } = null!;

    public ISaveHandler LocalSave { get; private set; } = null!;

    public GTimer Timer { get; private set; } = null!;

    public List<ISaveData> SyncSaveDataList { get; } = new();

    public List<ISaveData> LocalSaveDataList { get; } = new();

    public bool AutoSaveEnabled { get; set; } = GTemplateDefine.SAVE_GAME_AUTO_SAVE_ENABLE;

    public void AddSync(ISaveData saveData) => SyncSaveDataList.Add(saveData);

    public void RemoveSync(ISaveData saveData) => SyncSaveDataList.Remove(saveData);

    public void AddLocal(ISaveData saveData) => LocalSaveDataList.Add(saveData);

    public void RemoveLocal(ISaveData saveData) => LocalSaveDataList.Remove(saveData);

    public void OnAwake()
    {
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
    }

    public void OnUpdate()
    {
        if (!AutoSaveEnabled)
        {
            return;
        }

        // Real time: a slowed or frozen game clock must not hold back the save.
        Timer.Update(Time.UnscaledDeltaTime);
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

        var written = Save(SyncSaveDataList, SyncSave);
        written |= Save(LocalSaveDataList, LocalSave);

        if (GCheat.Enabled)
        {
            Log.Info("GSaveGameManager - SaveGame End" + "\n\tdataChanged: " + (written ? "True" : "False"));
        }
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
