namespace Tangloom.Engine.Core;

/// <summary>
/// Scenes are built by code: a builder registered under the scene's name fills a new
/// scene with entities. Loads and unloads are asynchronous: requested now, carried out
/// at the start of the next frame, then <see cref="SceneLoaded"/> or
/// <see cref="SceneUnloaded"/> is raised and the operation completes.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<(SceneLoadOperation Op, bool Single)> _pending = new();
    private readonly GameEngine _engine;
    private Scene? _building;

    internal SceneManager(GameEngine engine)
    {
        _engine = engine;
        PersistentScene = new Scene(PersistentSceneName, true) { IsLoaded = true };

        // Entities made before any scene loads live in a default scene, as in a fresh project.
        var start = new Scene("Start", false) { IsLoaded = true };
        _loaded.Add(start);
        ActiveScene = start;
    }

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene PersistentScene { get; }

    public Scene ActiveScene { get; private set; }

    public int LoadedSceneCount => _loaded.Count;

    /// <summary>The scene that takes entities made now: the one being built, else the active one.</summary>
    internal Scene SceneForNewEntities => _building ?? ActiveScene;

    public void Register(string name, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Forgets a scene's builder; loaded copies stay until unloaded.</summary>
    public bool Unregister(string name) => _builders.Remove(name);

    public Scene GetSceneAt(int index) => _loaded[index];

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in _loaded)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    public bool IsLoaded(string name) => GetSceneByName(name) != null;

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || scene.IsPersistent)
        {
            throw new InvalidOperationException($"Scene \"{scene.Name}\" cannot be made active.");
        }

        ActiveScene = scene;
    }

    /// <summary>
    /// Loads a registered scene at the start of the next frame. <paramref name="additive"/>
    /// false unloads every other scene first (persistent entities stay).
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name, bool additive = true)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered under the name \"{name}\".", nameof(name));
        }

        var op = new SceneLoadOperation(name, false);
        _pending.Add((op, !additive));
        return op;
    }

    public SceneLoadOperation UnloadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name, true);
        _pending.Add((op, false));
        return op;
    }

    public SceneLoadOperation UnloadSceneAsync(Scene scene) => UnloadSceneAsync(scene.Name);

    /// <summary>Carries out the requests made before this frame began.</summary>
    internal void ProcessPending()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var (op, single) in batch)
        {
            if (op.IsUnload)
            {
                Unload(op);
            }
            else
            {
                Load(op, single);
            }
        }
    }

    internal void UnloadAll()
    {
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            DestroySceneContent(_loaded[i]);
        }

        DestroySceneContent(PersistentScene);
    }

    private void Load(SceneLoadOperation op, bool single)
    {
        if (single)
        {
            for (var i = _loaded.Count - 1; i >= 0; i--)
            {
                RemoveScene(_loaded[i]);
            }
        }

        var scene = new Scene(op.SceneName, false);
        _loaded.Add(scene);
        var previous = _building;
        _building = scene;
        try
        {
            using (_engine.BeginBuild())
            {
                _builders[op.SceneName](scene);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"SceneManager - building scene \"{op.SceneName}\" failed");
        }
        finally
        {
            _building = previous;
        }

        scene.IsLoaded = true;
        if (single || ActiveScene.IsLoaded == false)
        {
            ActiveScene = scene;
        }

        op.Scene = scene;
        SceneLoaded?.Invoke(scene);
        op.Complete();
    }

    private void Unload(SceneLoadOperation op)
    {
        var scene = GetSceneByName(op.SceneName);
        if (scene == null)
        {
            Log.Warning($"SceneManager - scene \"{op.SceneName}\" is not loaded");
            op.Complete();
            return;
        }

        op.Scene = scene;
        RemoveScene(scene);
        op.Complete();
    }

    private void RemoveScene(Scene scene)
    {
        DestroySceneContent(scene);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : CreateEmptyActive();
        }

        SceneUnloaded?.Invoke(scene);
    }

    private Scene CreateEmptyActive()
    {
        var scene = new Scene("Untitled", false) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    private static void DestroySceneContent(Scene scene)
    {
        for (var i = scene.RootCount - 1; i >= 0; i--)
        {
            if (i < scene.RootCount)
            {
                scene.Roots[i].DestroyNow();
            }
        }
    }
}
