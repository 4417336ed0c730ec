using System.Collections;
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// The service loop. Registration (<see cref="Add"/>) is open until <see cref="Begin"/>,
/// which freezes the lists (pre-start sorted stably by order key). Each frame, on the
/// main thread: the services' updates, a GUI refresh at most once per frame and every
/// 0.1 s of real time, then the drain of the execution queue that other threads post to.
/// </summary>
public sealed class GUpdateManager : Component
{
    public const string ObjectName = "UpdateManager";
    public const float GuiInterval = 0.1f;

    private static readonly object QueueLock = new();
    private static readonly Queue<Action> ExecutionQueue = new();

    public static GUpdateManager Instance { get; set; } = null!;

    public List<IAwake>? AwakeListTemp { get; private set; } = new();

    public List<IInitialize>? InitializeListTemp { get; private set; } = new();

    public List<IPreStart>? PreStartListTemp { get; private set; } = new();

    public List<IStart>? StartListTemp { get; private set; } = new();

    public List<IUpdate>? UpdateListTemp { get; private set; } = new();

    public List<IApplicationPause>? ApplicationPauseListTemp { get; private set; } = new();

    public List<IApplicationFocus>? ApplicationFocusListTemp { get; private set; } = new();

    public List<IDidEnterForeground>? DidEnterForegroundListTemp { get; private set; } = new();

    public IAwake[] AwakeList { get; private set; } = [];

    public IInitialize[] InitializeList { get; private set; } = [];

    public IPreStart[] PreStartList { get; private set; } = [];

    public IStart[] StartList { get; private set; } = [];

    public IUpdate[] UpdateList { get; private set; } = [];

    public IApplicationPause[] ApplicationPauseList { get; private set; } = [];

    public IApplicationFocus[] ApplicationFocusList { get; private set; } = [];

    public IDidEnterForeground[] DidEnterForegroundList { get; private set; } = [];

    public float Interpolate { get; set; }

    public IGUI[]? GUIArray { get; private set; }

    public List<IGUI> GUIList { get; } = new();

    public bool IsRegistrationOpen => AwakeListTemp != null;

    public static int QueuedCount
    {
        get
        {
            lock (QueueLock)
            {
                return ExecutionQueue.Count;
            }
        }
    }

    /// <summary>Creates the persistent "UpdateManager" object and its component.</summary>
    public static GUpdateManager Create()
    {
        var entity = new Entity(ObjectName);
        var manager = entity.AddComponent<GUpdateManager>();
        entity.DontDestroyOnLoad();
        return manager;
    }

    /// <summary>Posts a routine to be started on the update manager at the next drain. Any thread.</summary>
    public static void Enqueue(IEnumerator routine)
    {
        lock (QueueLock)
        {
            ExecutionQueue.Enqueue(() => Run(routine));
        }
    }

    /// <summary>Posts an action to run on the main thread at the next drain. Any thread.</summary>
    public static void Enqueue(Action? action) => Enqueue(ActionWrapper(action));

    static GUpdateManager() => StaticReset.Register(typeof(GUpdateManager), ResetStatics);

    /// <summary>Forgets the instance and every queued action; called when the game boots.</summary>
    public static void ResetStatics()
    {
        lock (QueueLock)
        {
            ExecutionQueue.Clear();
        }

        Instance = null!;
    }

    public void Add(object o)
    {
        if (!IsRegistrationOpen)
        {
            throw new InvalidOperationException($"GUpdateManager - registration is closed; {o.GetType().Name} came too late.");
        }

        if (o is IAwake awake)
        {
            AwakeListTemp!.Add(awake);
        }

        if (o is IInitialize initialize)
        {
            InitializeListTemp!.Add(initialize);
        }

        if (o is IPreStart preStart)
        {
            PreStartListTemp!.Add(preStart);
        }

        if (o is IStart start)
        {
            StartListTemp!.Add(start);
        }

        if (o is IUpdate update)
        {
            UpdateListTemp!.Add(update);
        }

        if (o is IApplicationPause pause)
        {
            ApplicationPauseListTemp!.Add(pause);
        }

        if (o is IApplicationFocus focus)
        {
            ApplicationFocusListTemp!.Add(focus);
        }

        if (o is IDidEnterForeground foreground)
        {
            DidEnterForegroundListTemp!.Add(foreground);
        }
    }

    public void Begin()
    {
        if (!IsRegistrationOpen)
        {
            throw new InvalidOperationException("GUpdateManager - Begin was already called.");
        }

        AwakeList = AwakeListTemp!.ToArray();
        InitializeList = InitializeListTemp!.ToArray();
        StartList = StartListTemp!.ToArray();
        UpdateList = UpdateListTemp!.ToArray();
        ApplicationPauseList = ApplicationPauseListTemp!.ToArray();
        ApplicationFocusList = ApplicationFocusListTemp!.ToArray();
        DidEnterForegroundList = DidEnterForegroundListTemp!.ToArray();

        // Read each key once, then sort stably so equal keys keep registration order.
        var keyed = new (int Order, int Index, IPreStart Service)[PreStartListTemp!.Count];
        for (var i = 0; i < keyed.Length; i++)
        {
            keyed[i] = (PreStartListTemp[i].GetPreStartOrder(), i, PreStartListTemp[i]);
        }

        Array.Sort(keyed, static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        PreStartList = Array.ConvertAll(keyed, static k => k.Service);

        AwakeListTemp = null;
        InitializeListTemp = null;
        PreStartListTemp = null;
        StartListTemp = null;
        UpdateListTemp = null;
        ApplicationPauseListTemp = null;
        ApplicationFocusListTemp = null;
        DidEnterForegroundListTemp = null;
    }

    public void TriggerAwake()
    {
        foreach (var s in AwakeList)
        {
            s.OnAwake();
        }
    }

    public void TriggerInitialize()
    {
        foreach (var s in InitializeList)
        {
            s.OnInitialize();
        }
    }

    public void TriggerPreStart()
    {
        foreach (var s in PreStartList)
        {
            s.OnPreStart();
        }
    }

    public void TriggerStart()
    {
        foreach (var s in StartList)
        {
            s.OnStart();
        }
    }

    public void AddGUI(IGUI gui)
    {
        GUIList.Add(gui);
        GUIArray = null;
        gui.DoGUI();
    }

    public void RemoveGUI(IGUI gui)
    {
        GUIList.Remove(gui);
        GUIArray = null;
    }

    /// <summary>The native layer's return-to-foreground message.</summary>
    public void DidEnterForeground(string parameter)
    {
        foreach (var s in DidEnterForegroundList)
        {
            s.DidEnterForeground(parameter);
        }
    }

    protected override void Update()
    {
        var updates = UpdateList;
        for (var i = 0; i < updates.Length; i++)
        {
            updates[i].OnUpdate();
        }

        Interpolate += Time.UnscaledDeltaTime;
        if (Interpolate >= GuiInterval)
        {
            Interpolate = 0f;
            GUIArray ??= GUIList.ToArray();
            var guis = GUIArray;
            for (var i = 0; i < guis.Length; i++)
            {
                guis[i].DoGUI();
            }
        }

        Drain();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Interpolate = GuiInterval;
        if (!IsStarted)
        {
            return;
        }

        foreach (var s in ApplicationPauseList)
        {
            s.DoApplicationPause(paused);
        }
    }

    protected override void OnApplicationQuit()
    {
        // Components hear of the pause in no set order, so some write to the stores after the
        // pause save ran; a quit ends the process next, so whatever is still pending goes now.
        if (IsStarted && GSaveGameManager.HasInstance)
        {
            GSaveGameManager.Instance.SaveNow();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!IsStarted)
        {
            return;
        }

        foreach (var s in ApplicationFocusList)
        {
            s.DoApplicationFocus(focused);
        }
    }

    private static void Drain()
    {
        lock (QueueLock)
        {
            try
            {
                while (ExecutionQueue.Count > 0)
                {
                    ExecutionQueue.Dequeue()();
                }
            }
            catch (Exception e)
            {
                // The rest waits for the next frame's drain.
                Log.Exception(e, "GUpdateManager - queued action failed");
            }
        }
    }

    /// <summary>
    /// Runs the first step of posted work here, as starting a routine would, and starts a
    /// routine only for work that goes on: most posted work is done in one step, and the
    /// network's load reports should cost the game thread nothing.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        if (routine.MoveNext())
        {
            Instance.StartRoutine(Rest(routine));
        }
    }

    private static IEnumerator Rest(IEnumerator routine)
    {
        yield return routine.Current;
        while (routine.MoveNext())
        {
            yield return routine.Current;
        }
    }

    private static IEnumerator ActionWrapper(Action? action)
    {
        action?.Invoke();
        yield return null;
    }
}
