using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.Tweening;

namespace Kestrune;

/// <summary>
/// The screen flow. Loads screen scenes additively by name, registers and caches their
/// states (a cached state lives on, inactive, under the visual's scene parent), keeps the
/// stack of what is on screen (bottom first, canvases at 10000 + 1000 x index) and the
/// parallel list of separate popups, switches cameras, fades the screen, pools shields,
/// and turns Escape into <see cref="OnBack"/> unless input is blocked. All waiting work
/// runs as routines on the update manager, so it survives screen changes.
/// </summary>
public sealed partial class GFlow : GSingleton<GFlow>, IAwake, IUpdate
{
    public bool FirstSceneLoaded { get; private set; }

    public GFlowVisual? Visual { get; private set; }

    /// <summary>The scene "UI" that active cached states and shields move into; null until it has loaded.</summary>
    public Scene? Scene
    {
        get
        {
            if (_scene == null || !_scene.IsLoaded)
            {
                _scene = GameEngine.Current.Scenes.GetSceneByName(GTemplateDefine.FLOW_UI_SCENE);
            }

            return _scene;
        }
    }

    public Camera? CurrentCamera { get; private set; }

    public List<GShield> ShieldList { get; } = new();

    public List<IFlowListener> ListenerList { get; } = new();

    public List<IElement> ElementList { get; } = new();

    public List<IElement> ParallelElementList { get; } = new();

    public Dictionary<string, GState> ElementDict { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Action<GState>?> OnLoadedDict { get; } = new(StringComparer.Ordinal);

    /// <summary>Raised when a fade-out has covered the screen: a layout may change then without moving anything under the pointer.</summary>
    public event Action? Covered;

    private Scene? _scene;

    public void OnAwake()
    {
        Visual = ComponentExtension.CreateInstance<GFlowVisual>(Resources.LoadTemplate(GTemplateDefine.FLOW_VISUAL_PATH));
        CurrentCamera = Visual?.UICamera;
        var scenes = GameEngine.Current.Scenes;
        if (!scenes.IsRegistered(GTemplateDefine.FLOW_UI_SCENE))
        {
            scenes.Register(GTemplateDefine.FLOW_UI_SCENE, static _ => { });
        }

        scenes.LoadSceneAsync(GTemplateDefine.FLOW_UI_SCENE);
    }

    public void OnUpdate()
    {
        if (GameEngine.Current.Input.GetKeyUp(Key.Escape))
        {
            OnBack();
        }
    }

    public GState? GetScene(string sceneName) => ElementDict.GetValueOrDefault(sceneName);

    /// <summary>The topmost state of the stack (shields are skipped), or null.</summary>
    public GState? GetLastState()
    {
        for (var i = ElementList.Count - 1; i >= 0; i--)
        {
            if (ElementList[i] is GState state)
            {
                return state;
            }
        }

        return null;
    }

    public Camera? GetUICamera() => CurrentCamera;

    /// <summary>From the start of a fade-out to the end of the next fade-in.</summary>
    public bool IsTransitioning() => Visual?.Transition?.ActiveSelf == true;

    /// <summary>Makes sure the state is loaded and registered, gives it <paramref name="data"/> and runs its own preparation.</summary>
    public Routine PrepareScene(string sceneName, object? data = null)
        => GUpdateManager.Instance.StartRoutine(IEPrepareScene(sceneName, data));

    /// <summary>
    /// Whether <paramref name="sceneName"/> can be shown: already known to the flow or registered
    /// with the engine. A name that cannot is logged, so callers refuse it before taking any block.
    /// </summary>
    public bool CanOpen(string sceneName)
    {
        if (ElementDict.ContainsKey(sceneName) || GameEngine.Current.Scenes.IsRegistered(sceneName))
        {
            return true;
        }

        Log.Error($"GFlow - scene \"{sceneName}\" is not part of the build; not opened");
        return false;
    }

    /// <summary>Loads the scene once, additively; every callback asked for before it arrives runs, in order.</summary>
    public void LoadScene(string sceneName, Action<GState>? callback)
    {
        if (!CanOpen(sceneName))
        {
            return;
        }

        if (OnLoadedDict.TryGetValue(sceneName, out var pending))
        {
            OnLoadedDict[sceneName] = pending + callback;
            return;
        }

        OnLoadedDict[sceneName] = callback;
        GameEngine.Current.Scenes.LoadSceneAsync(sceneName, additive: true);
    }

    /// <summary>Called by a state when its own scene has arrived.</summary>
    public void OnSceneLoaded(GState state)
    {
        var name = state.GetSceneName();

        // A load the flow asked for is answered even before the first screen has arrived
        // (a screen opened over a scene that is no state), or its caller would wait forever.
        if (OnLoadedDict.Remove(name, out var callback))
        {
            FirstSceneLoaded = true;
            callback?.Invoke(state);
            return;
        }

        if (FirstSceneLoaded)
        {
            return;
        }

        FirstSceneLoaded = true;
        CacheElement(state);
        AddLast(state);
        ChangeCamera(state);
        state.SetData(null);
        GUpdateManager.Instance.StartRoutine(IEEnterFirst(state));
    }

    public Routine FadeOut(float duration) => GUpdateManager.Instance.StartRoutine(IEFade(duration, 0f, 1f, hideAtEnd: false));

    public Routine FadeIn(float duration) => GUpdateManager.Instance.StartRoutine(IEFade(duration, 1f, 0f, hideAtEnd: true));

    public void ChangeCamera(GState state)
    {
        if (state.SceneCamera is { SceneCamera: not null } sceneCamera)
        {
            ChangeCamera(sceneCamera);
        }
        else
        {
            ChangeDefaultCamera();
        }
    }

    public void ChangeCamera(GSceneCamera sceneCamera)
    {
        Visual?.UICamera?.Entity.SetActive(false);
        CurrentCamera = sceneCamera.SceneCamera;
        NotifyCameraChanged();
    }

    public void ChangeDefaultCamera()
    {
        CurrentCamera = Visual?.UICamera;
        CurrentCamera?.Entity.SetActive(true);
        NotifyCameraChanged();
    }

    /// <summary>A free shield from the pool, activated; a new one when all are in use.</summary>
    public GShield? GetShield()
    {
        foreach (var shield in ShieldList)
        {
            if (!shield.Entity.ActiveSelf)
            {
                shield.Entity.SetActive(true);
                return shield;
            }
        }

        var prefab = Visual?.ShieldPrefab;
        if (prefab == null)
        {
            return null;
        }

        var entity = prefab.Entity.Instantiate(prefab.Transform.Parent);
        entity.Name = prefab.Entity.Name;
        entity.SetActive(true);
        var created = entity.GetComponent<GShield>()!;
        ShieldList.Add(created);
        return created;
    }

    public void ShowBackground() => Visual?.Background?.SetActive(true);

    public void HideBackground() => Visual?.Background?.SetActive(false);

    public void Add(IFlowListener listener) => ListenerList.Add(listener);

    public void Remove(IFlowListener listener) => ListenerList.Remove(listener);

    /// <summary>
    /// The back action: goes to the newest separate popup, else to the top of the stack.
    /// Dropped before the first screen has arrived and while input is blocked.
    /// </summary>
    public void OnBack()
    {
        if (!FirstSceneLoaded || (GInputBlocker.HasInstance && GInputBlocker.Instance.IsBlocking()))
        {
            return;
        }

        var list = ParallelElementList.Count > 0 ? ParallelElementList : ElementList;
        if (list.Count > 0 && list[^1] is GState state)
        {
            state.Back();
        }
    }

    private IEnumerator IEPrepareScene(string sceneName, object? data)
    {
        if (!ElementDict.ContainsKey(sceneName) && CanOpen(sceneName))
        {
            var waiting = true;
            LoadScene(sceneName, state =>
            {
                waiting = false;
                CacheElement(state);
                state.Deactive();
            });
            while (waiting)
            {
                yield return null;
            }
        }

        var prepared = GetScene(sceneName);
        if (prepared == null)
        {
            yield break;
        }

        prepared.SetData(data);
        yield return prepared.IEOwnPrepare();
    }

    private IEnumerator IEEnterFirst(GState state)
    {
        yield return state.IEOwnPrepare();
        state.Active();
        state.Enter();
    }

    private IEnumerator IEFade(float duration, float from, float to, bool hideAtEnd)
    {
        var overlay = Visual?.Transition;
        var group = Visual?.TransitionCanvasGroup;
        if (overlay == null || group == null)
        {
            yield break;
        }

        overlay.SetActive(true);
        Tweens.Complete(group);
        group.Alpha = from;
        yield return group.TweenAlpha(to, duration).SetUpdate(true).WaitForCompletion();
        if (hideAtEnd)
        {
            overlay.SetActive(false);
        }
        else if (to >= 1f)
        {
            Covered?.Invoke();
        }
    }

    private void NotifyCameraChanged()
    {
        for (var i = 0; i < ListenerList.Count; i++)
        {
            ListenerList[i].OnCameraChanged();
        }
    }
}
