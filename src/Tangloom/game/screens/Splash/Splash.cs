using System.Collections;
using Kestrune;
using StateGame;
using StateHome;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Platform.Prefs;

namespace StateSplash;

/// <summary>
/// The first screen. After one frame it waits, side by side, for 1.5 s of real time, for
/// every screen to be loaded once and for cloud start-up and the remote fetch; then it
/// repairs stored pack progress once ("Patch1"), starts the music and leaves: into the
/// first pack's next level while that pack is unfinished, else to the home screen.
/// </summary>
public sealed class Splash : GState
{
    private volatile bool m_CloudReady;
    private int m_Loaded;
    private float m_Elapsed;

    public AudioClip? Music { get; set; }

    public Slider? LoadingBar { get; set; }

    /// <summary>The waits are over and the splash has asked for the next screen.</summary>
    public bool IsLeaving { get; private set; }

    public override bool IsCache() => false;

    public static Preferences Prefs(GameEngine engine) => new(engine.DataPath);

    protected override void Start() => StartRoutine(IEStart());

    protected override void Update()
    {
        m_Elapsed += Entity.Engine.Time.UnscaledDeltaTime;
        if (LoadingBar == null)
        {
            return;
        }

        var scenes = GameDefine.SPLASH_PRELOAD_SCENES.Count;
        var loaded = scenes == 0 ? 1f : (float)m_Loaded / scenes;
        var timed = Math.Min(1f, m_Elapsed / GameDefine.SPLASH_MINIMUM_WAIT_TIME);
        var value = Math.Min(loaded, timed);
        if (value > LoadingBar.Value)
        {
            LoadingBar.SetValueWithoutNotify(value);
        }
    }

    private IEnumerator IEStart()
    {
        yield return null;
        var duration = StartRoutine(IEWaitForDuration());
        var load = StartRoutine(IELoadNextScene());
        var remote = StartRoutine(IEWaitForRemoteConfig());
        yield return duration;
        yield return load;
        yield return remote;
        ApplyPatch();
        GoToNextScene();
    }

    public IEnumerator IEWaitForDuration()
    {
        yield return Wait.Realtime(GameDefine.SPLASH_MINIMUM_WAIT_TIME);
    }

    public IEnumerator IELoadNextScene()
    {
        var scenes = GameDefine.SPLASH_PRELOAD_SCENES;
        for (var i = 0; i < scenes.Count; i++)
        {
            if (ScreenOpener.Exists(scenes[i]))
            {
                yield return GFlow.Instance.PrepareScene(scenes[i]);
            }

            m_Loaded = i + 1;
        }
    }

    public IEnumerator IEWaitForRemoteConfig()
    {
        GFirebase.Instance.CheckAndTryInit(() => m_CloudReady = true);
        var waited = 0f;
        while (!m_CloudReady)
        {
            // Cloud start-up only ever reports success; a bound keeps a dead one from holding the splash.
            waited += Entity.Engine.Time.UnscaledDeltaTime;
            if (waited >= GameDefine.SPLASH_CLOUD_TIMEOUT)
            {
                Log.Warning("Splash - cloud start-up timed out\n\tgoing on without it");
                yield break;
            }

            yield return null;
        }

        GFirebaseRemoteConfig.Instance.FetchDataAsync();
        while (GFirebaseRemoteConfig.Instance.IsLoading)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Once per installation: a pack whose levels show more cleared than its count says is
    /// raised to that number. It never lowers a count: the prefs file may be lost or unreadable
    /// on a player who has progress, and the per-level marks it counts are not kept any more.
    /// </summary>
    public void ApplyPatch()
    {
        var prefs = Prefs(Entity.Engine);
        if (prefs.GetInt(GameDefine.PREFS_KEY_PATCH1) != 0)
        {
            return;
        }

        var cells = Home.ItemList;
        if (cells.Length == 0)
        {
            // Nothing to repair against yet; try again at the next start.
            return;
        }

        for (var i = 0; i < cells.Length; i++)
        {
            var pack = cells[i].PackageDefinition;
            var cleared = 0;
            for (var l = 0; l < pack.Levels.Length; l++)
            {
                if (pack.Levels[l] != null && pack.Levels[l].IsClear)
                {
                    cleared++;
                }
            }

            if (cleared > pack.ClearCount)
            {
                pack.ClearCount = cleared;
            }
        }

        prefs.SetInt(GameDefine.PREFS_KEY_PATCH1, 1);
    }

    public void GoToNextScene()
    {
        IsLeaving = true;
        var cells = Home.ItemList;
        GAudio.Instance.PlayMusic(Music, GameDefine.MUSIC_HOME_VOLUME, 1f, true);
        var first = cells.Length > 0 ? cells[0].PackageDefinition : null;
        if (first != null && !first.IsComplete() && ScreenOpener.Exists(GameDefine.SCENE_NAME_GAME))
        {
            // The quests' new-day reset must come before the first cleared level is counted.
            (GFlow.Instance.GetScene(GameDefine.SCENE_NAME_HOME) as Home)?.RefreshDailyQuest();
            ScreenOpener.Fade(GameDefine.SCENE_NAME_GAME, new GameData { PackageIndex = 0, LevelIndex = first.GetClearCount() });
            return;
        }

        // Asked for before the fade, so its strip is taken while the fade covers the screen
        // and home opens with the room the banner will fill.
        GAdvertisement.Instance.ShowBanner(false);
        ScreenOpener.Fade(GameDefine.SCENE_NAME_HOME);
    }
}
