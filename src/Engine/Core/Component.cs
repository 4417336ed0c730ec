using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Tangloom.Engine.Core;

/// <summary>
/// Behaviour attached to an entity. Lifecycle, in order:
/// <see cref="Awake"/> once, when the entity is first active (for entities built by a
/// scene or template builder: after the whole build);
/// <see cref="OnEnable"/> each time it becomes enabled and active;
/// <see cref="Start"/> once, before its first update, at the start of the next frame pass;
/// <see cref="Update"/> and <see cref="LateUpdate"/> every frame while enabled and active;
/// <see cref="OnDisable"/> when disabled, deactivated or destroyed;
/// <see cref="OnDestroy"/> once, at the end of the frame of the destroy call (only if awoken).
/// Routines started on a component stop when its entity goes inactive or is destroyed.
/// Every component type keeps its methods in a published (trimmed) build: the engine looks
/// up which per-frame methods a type overrides, and routines may be started by name.
/// </summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private Entity? _entity;
    private bool _enabled = true;

    public Entity Entity => _entity ?? throw new InvalidOperationException("The component is not attached to an entity.");

    public Transform Transform => Entity.Transform;

    public string Name => Entity.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (!IsAwake || IsDestroyed || !Entity.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                DoEnable();
            }
            else
            {
                DoDisable();
            }
        }
    }

    public bool IsActiveAndEnabled => IsEnabledAndActive;

    public bool IsAwake { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool Attached => _entity != null;

    internal bool IsEnabledAndActive { get; private set; }

    internal bool StartQueued { get; set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Starts a frame-stepped routine; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Entity.Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Entity.Engine.Routines.StopAll(this);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Entity.Engine.QueueDestroy(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void Attach(Entity entity) => _entity = entity;

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void InvokeApplicationFocus(bool focused) => OnApplicationFocus(focused);

    internal void InvokeApplicationQuit() => OnApplicationQuit();

    internal void TryAwake()
    {
        if (IsAwake || IsDestroyed || !Entity.ActiveInHierarchy)
        {
            return;
        }

        IsAwake = true;
        Awake();
        if (_enabled && !IsDestroyed && Entity.ActiveInHierarchy && !IsEnabledAndActive)
        {
            DoEnable();
        }
    }

    internal void OnHierarchyActivityChanged(bool active)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (active)
        {
            if (!IsAwake)
            {
                if (!Entity.Engine.IsBuilding)
                {
                    TryAwake();
                }
            }
            else if (_enabled && !IsEnabledAndActive)
            {
                DoEnable();
            }
        }
        else
        {
            Entity.Engine.Routines.StopAll(this);
            if (IsEnabledAndActive)
            {
                DoDisable();
            }
        }
    }

    internal void RunStart()
    {
        IsStarted = true;
        Start();
    }

    internal void DestroyNow(bool wasActive)
    {
        if (IsDestroyed)
        {
            return;
        }

        Entity.Engine.Routines.StopAll(this);
        if (IsEnabledAndActive && wasActive)
        {
            DoDisable();
        }

        IsDestroyed = true;
        if (IsAwake)
        {
            OnDestroy();
        }

        Entity.RemoveComponentEntry(this);
        Entity.Engine.OnComponentRemoved(this);
    }

    private void DoEnable()
    {
        IsEnabledAndActive = true;
        if (!IsStarted)
        {
            Entity.Engine.QueueStart(this);
        }

        OnEnable();
    }

    private void DoDisable()
    {
        IsEnabledAndActive = false;
        OnDisable();
    }
}
