using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.Core;

/// <summary>
/// The engine instance: clock, input, scenes, resources, routines, components and the
/// frame loop. <see cref="Boot"/> makes a new one current, so each test starts clean.
/// A frame runs: time, input, pending scene loads, system pre-update, starts, updates,
/// system update, routines, late updates, system late update, render, end-of-frame
/// routines, system post-render, deferred destroys.
/// </summary>
public sealed class GameEngine
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();
    private static GameEngine? _current;

    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<Entity> _destroyEntities = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<Entity> _entities = new();
    private readonly List<EngineSystem> _systems = new();
    private readonly List<Component> _notifyScratch = new();
    private int _buildDepth;
    private bool _wasMinimized;
    private bool _hadFocus = true;
    private bool _closeAsked;
    private Point _lastScreenSize;

    private GameEngine(IEngineBackend backend)
    {
        Backend = backend;
        Time = new GameTime();
        Input = new InputSystem();
        Routines = new RoutineScheduler(this);
        Resources = new ResourceStore();
        _current = this;
        Scenes = new SceneManager(this);
    }

    public static GameEngine Current => _current ?? throw new InvalidOperationException("No engine has been booted.");

    public static bool HasCurrent => _current != null;

    public IEngineBackend Backend { get; }

    public GameTime Time { get; }

    public InputSystem Input { get; }

    public SceneManager Scenes { get; }

    public ResourceStore Resources { get; }

    public RoutineScheduler Routines { get; }

    public RenderLayers Layers { get; } = new();

    /// <summary>Enabled UI groups that ignore the groups above them (kept by the groups themselves).</summary>
    internal int GroupsIgnoringParents { get; set; }

    /// <summary>Overlays that take the back key before the game (see <see cref="BackKeyOwners"/>).</summary>
    public BackKeyOwners BackKey { get; } = new();

    /// <summary>The frame's drawing, refilled by the renderer each frame.</summary>
    public DrawList DrawList { get; } = new();

    public int TargetFrameRate { get; set; } = 60;

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    public bool IsShutDown { get; private set; }

    /// <summary>Folder for files the game writes (saves, logs, screenshots).</summary>
    public string DataPath { get; set; } = Path.Combine(Path.GetTempPath(), "Tangloom");

    public bool IsBuilding => _buildDepth > 0;

    public IReadOnlyList<Entity> Entities => _entities;

    public IReadOnlyList<EngineSystem> Systems => _systems;

    public Point ScreenSize => Backend.ScreenSize;

    /// <summary>
    /// Raised once at the start of a frame whose window size differs from the last frame's
    /// (a resize, a fullscreen switch), with the new size, before anything of the frame runs
    /// but the input poll. Canvases use it to tell their arrangement.
    /// </summary>
    public event Action<Point>? ScreenSizeChanged;

    /// <summary>
    /// Design units kept free along the window's bottom and top, outside the portrait area (a
    /// banner's strip): every canvas and camera fits its design area into what is left, so no
    /// screen puts a control under the strip. Only canvases that <see cref="UI.Canvas.SpansReservedStrips"/> draw there.
    /// </summary>
    public ReservedStrips ReservedStrips { get; set; }

    /// <summary>Creates an engine on the backend and makes it current.</summary>
    public static GameEngine Boot(IEngineBackend backend)
    {
        var engine = new GameEngine(backend);
        backend.Open(engine);
        return engine;
    }

    public T AddSystem<T>(T system)
        where T : EngineSystem
    {
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>()
        where T : EngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>
    /// Defers the awakening of components added until the scope ends, so that a builder
    /// can wire fields before <see cref="Component.Awake"/> runs.
    /// </summary>
    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    /// <summary>First active component of the type in any loaded scene, persistent ones included.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (var e in _entities)
        {
            if (e.ActiveInHierarchy)
            {
                var c = e.GetComponent<T>();
                if (c != null)
                {
                    return c;
                }
            }
        }

        return null;
    }

    public Entity? FindEntity(string name)
    {
        foreach (var e in _entities)
        {
            if (e.Name == name && e.ActiveInHierarchy)
            {
                return e;
            }
        }

        return null;
    }

    /// <summary>What the process should exit with once the loop ends; the highest code asked for wins.</summary>
    public int ExitCode { get; private set; }

    /// <summary>
    /// True once the window was asked to close (its close button, the desktop's close, Ctrl+Q):
    /// the loop ends after the frame it came in, and the game leaves as <see cref="Shutdown"/> does.
    /// </summary>
    public bool CloseRequested => _closeAsked || Backend.CloseRequested;

    /// <summary>Asks to close as the window's close button does.</summary>
    public void RequestClose() => _closeAsked = true;

    public void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = Math.Max(ExitCode, exitCode);
    }

    /// <summary>Runs frames until quit, a window close or <paramref name="maxFrames"/>, then shuts down.</summary>
    public void Run(int? maxFrames = null)
    {
        var frames = 0;
        while (!QuitRequested && !CloseRequested && (maxFrames == null || frames < maxFrames))
        {
            var dt = Backend.WaitForNextFrame(TargetFrameRate);
            TrackWindowState();
            RunFrame(dt);
            frames++;
        }

        Shutdown();
    }

    /// <summary>One whole frame with the given real seconds since the last.</summary>
    public void RunFrame(float realDelta)
    {
        Time.Advance(realDelta);
        Input.BeginFrame(Backend.PollInput(Input));
        var size = Backend.ScreenSize;
        if (size != _lastScreenSize)
        {
            _lastScreenSize = size;
            ScreenSizeChanged?.Invoke(size);
        }

        _closeAsked |= Input.GetKey(Key.Control) && Input.GetKeyDown(Key.Q);
        BackKey.Dispatch(Input);
        Scenes.ProcessPending();
        AwakePending();

        for (var i = 0; i < _systems.Count; i++)
        {
            Guard(_systems[i], static s => s.PreUpdate());
        }

        RunStarts();
        RunUpdates(_updaters, false);

        for (var i = 0; i < _systems.Count; i++)
        {
            Guard(_systems[i], static s => s.Update());
        }

        Routines.StepFrame();
        RunUpdates(_lateUpdaters, true);

        for (var i = 0; i < _systems.Count; i++)
        {
            Guard(_systems[i], static s => s.LateUpdate());
        }

        Backend.Render(this);
        Routines.StepEndOfFrame();

        for (var i = 0; i < _systems.Count; i++)
        {
            Guard(_systems[i], static s => s.PostRender());
        }

        ProcessDestroys();
    }

    /// <summary>The application goes to the background (true) or returns (false).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Notify(c => c.InvokeApplicationPause(paused));
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
        {
            return;
        }

        HasFocus = focused;
        Notify(c => c.InvokeApplicationFocus(focused));
    }

    /// <summary>Leaves as a desktop does: pause first (so the game saves), then quit.</summary>
    public void Shutdown()
    {
        if (IsShutDown)
        {
            return;
        }

        SetPaused(true);
        Notify(static c => c.InvokeApplicationQuit());
        IsShutDown = true;
        Backend.Dispose();
        if (_current == this)
        {
            _current = null;
        }
    }

    internal void EndBuild()
    {
        _buildDepth--;
        if (_buildDepth == 0)
        {
            AwakePending();
        }
    }

    internal void RegisterEntity(Entity entity) => _entities.Add(entity);

    internal void UnregisterEntity(Entity entity) => _entities.Remove(entity);

    /// <summary>Which of the per-frame methods a component type overrides (components keep their methods in a published build, see <see cref="Component"/>).</summary>
    private static (bool Update, bool LateUpdate) OverridesOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type) => (
        type.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component),
        type.GetMethod("LateUpdate", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    internal void OnComponentAdded(Component component)
    {
        var type = component.GetType();
        if (!Overrides.TryGetValue(type, out var overrides))
        {
            overrides = OverridesOf(type);
            Overrides[type] = overrides;
        }

        var (update, late) = overrides;
        if (update)
        {
            _updaters.Add(component);
        }

        if (late)
        {
            _lateUpdaters.Add(component);
        }

        if (IsBuilding)
        {
            _pendingAwake.Add(component);
        }
        else
        {
            component.TryAwake();
        }
    }

    internal void OnComponentRemoved(Component component)
    {
        // The update lists drop destroyed components when the frame's destroys are done.
    }

    internal void QueueStart(Component component)
    {
        if (!component.StartQueued)
        {
            component.StartQueued = true;
            _pendingStart.Add(component);
        }
    }

    internal void QueueDestroy(Entity entity)
    {
        if (!entity.DestroyQueued && !entity.IsDestroyed)
        {
            entity.DestroyQueued = true;
            _destroyEntities.Add(entity);
        }
    }

    internal void QueueDestroy(Component component)
    {
        if (!component.DestroyQueued && !component.IsDestroyed)
        {
            component.DestroyQueued = true;
            _destroyComponents.Add(component);
        }
    }

    private static void Guard<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception e)
        {
            Log.Exception(e, target?.GetType().Name ?? "Engine");
        }
    }

    private void AwakePending()
    {
        if (_pendingAwake.Count == 0 || IsBuilding)
        {
            return;
        }

        // Awake may add components (outside a build they wake at once).
        for (var i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            try
            {
                c.TryAwake();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.GetType().Name}.Awake");
            }
        }

        _pendingAwake.Clear();
    }

    private void RunStarts()
    {
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _pendingStart[i];
            c.StartQueued = false;
            if (c.IsDestroyed || c.IsStarted || !c.IsEnabledAndActive)
            {
                continue;
            }

            try
            {
                c.RunStart();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.GetType().Name}.Start");
            }
        }

        _pendingStart.RemoveRange(0, count);
    }

    private static void RunUpdates(List<Component> list, bool late)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.IsStarted || !c.IsEnabledAndActive || c.IsDestroyed)
            {
                continue;
            }

            try
            {
                if (late)
                {
                    c.InvokeLateUpdate();
                }
                else
                {
                    c.InvokeUpdate();
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.GetType().Name}.{(late ? "LateUpdate" : "Update")}");
            }
        }
    }

    private void ProcessDestroys()
    {
        if (_destroyEntities.Count == 0 && _destroyComponents.Count == 0)
        {
            return;
        }

        // Destroying may queue more; keep going until the queue is empty.
        while (_destroyEntities.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var components = _destroyComponents.ToArray();
                _destroyComponents.Clear();
                foreach (var c in components)
                {
                    if (!c.IsDestroyed)
                    {
                        c.DestroyNow(c.Entity.ActiveInHierarchy);
                    }
                }
            }

            if (_destroyEntities.Count > 0)
            {
                var entities = _destroyEntities.ToArray();
                _destroyEntities.Clear();
                foreach (var e in entities)
                {
                    e.DestroyNow();
                }
            }
        }

        _updaters.RemoveAll(static c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
    }

    private void Notify(Action<Component> call)
    {
        _notifyScratch.Clear();
        foreach (var e in _entities)
        {
            if (e.ActiveInHierarchy)
            {
                foreach (var c in e.Components)
                {
                    if (c.IsEnabledAndActive)
                    {
                        _notifyScratch.Add(c);
                    }
                }
            }
        }

        foreach (var c in _notifyScratch)
        {
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.GetType().Name} notification");
            }
        }
    }

    private void TrackWindowState()
    {
        var minimized = Backend.IsMinimized;
        if (minimized != _wasMinimized)
        {
            _wasMinimized = minimized;
            SetPaused(minimized);
        }

        var focus = Backend.HasFocus;
        if (focus != _hadFocus)
        {
            _hadFocus = focus;
            SetFocus(focus);
        }
    }
}
