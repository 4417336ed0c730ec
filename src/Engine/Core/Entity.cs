namespace Tangloom.Engine.Core;

/// <summary>
/// An object of the game world: a name, a tag, a transform, components, an active
/// switch. Entities belong to the scene that was being built or was active when they
/// were made; <see cref="DontDestroyOnLoad"/> moves one to the persistent scene.
/// Destruction is deferred to the end of the frame.
/// </summary>
public sealed class Entity
{
    public const string DefaultTag = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public Entity(string name = "Entity", Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        Engine = GameEngine.Current;
        Engine.Scenes.SceneForNewEntities.AddRoot(this);
        Engine.RegisterEntity(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = DefaultTag;

    public Transform Transform { get; }

    public GameEngine Engine { get; }

    /// <summary>The scene of the root of this entity's hierarchy.</summary>
    public Scene? Scene => Transform.Parent == null ? OwnScene : Root.OwnScene;

    public Entity Root
    {
        get
        {
            var t = Transform;
            while (t.Parent != null)
            {
                t = t.Parent;
            }

            return t.Entity;
        }
    }

    public bool IsPersistent => Scene?.IsPersistent == true;

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.Entity._activeSelf)
                {
                    return false;
                }
            }

            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    // The list itself for the engine's per-frame walks: an index loop over it costs no interface calls.
    internal List<Component> ComponentList => _components;

    /// <summary>The template this entity was built from, when it is the root of a template copy.</summary>
    public Template? SourceTemplate { get; internal set; }

    internal Scene? OwnScene { get; set; }

    internal bool DestroyQueued { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Attached)
        {
            throw new InvalidOperationException("The component already belongs to an entity.");
        }

        component.Attach(this);
        _components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public T RequireComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public int GetComponents<T>(List<T> results)
        where T : class
    {
        var before = results.Count;
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }

        return results.Count - before;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            var found = child.Entity.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Depth-first, parents before children, into a caller-owned list.</summary>
    public int GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        var before = results.Count;
        CollectInChildren(results, includeInactive);
        return results.Count - before;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Entity.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        var was = ActiveInHierarchy;
        _activeSelf = active;
        HierarchyActivityMayHaveChanged(was);
    }

    /// <summary>Keeps this entity's whole hierarchy alive across scene changes.</summary>
    public void DontDestroyOnLoad()
    {
        var root = Root;
        root.Transform.SetParent(null);
        root.MoveToScene(Engine.Scenes.PersistentScene);
    }

    public void MoveToScene(Scene scene)
    {
        if (Transform.Parent != null)
        {
            throw new InvalidOperationException("Only a root entity can move to another scene.");
        }

        OwnScene?.RemoveRoot(this);
        scene.AddRoot(this);
    }

    /// <summary>
    /// A fresh copy of this entity, built again by its template and placed like it:
    /// same local placement and active switch, under <paramref name="parent"/>.
    /// Only template roots can be copied; changes made after the build are not carried over.
    /// </summary>
    public Entity Instantiate(Transform? parent = null)
    {
        if (SourceTemplate == null)
        {
            throw new InvalidOperationException($"\"{Name}\" was not built from a template and cannot be copied.");
        }

        var copy = SourceTemplate.Instantiate(parent);
        if (copy.Transform.GetType() == typeof(Transform))
        {
            copy.Transform.LocalPosition = Transform.LocalPosition;
        }

        copy.Transform.LocalScale = Transform.LocalScale;
        copy.Transform.LocalRotation = Transform.LocalRotation;
        copy.SetActive(ActiveSelf);
        return copy;
    }

    /// <summary>Destroys this entity and its children at the end of the frame.</summary>
    public void Destroy() => Engine.QueueDestroy(this);

    public override string ToString() => Name;

    internal void HierarchyActivityMayHaveChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now != wasActive)
        {
            PropagateActivity(now);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Children first, as their parent still exists while they go.
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            Transform.GetChild(i).Entity.DestroyNow();
        }

        var wasActive = ActiveInHierarchy;
        for (var i = _components.Count - 1; i >= 0; i--)
        {
            _components[i].DestroyNow(wasActive);
        }

        IsDestroyed = true;
        if (Transform.Parent == null)
        {
            OwnScene?.RemoveRoot(this);
        }

        Transform.DetachForDestroy();
        Engine.UnregisterEntity(this);
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    private void PropagateActivity(bool active)
    {
        // Components of this entity, then children whose own switch is on. Index loops: an
        // enumerator over the read-only views would allocate on every switch.
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].OnHierarchyActivityChanged(active);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.Entity._activeSelf)
            {
                child.Entity.PropagateActivity(active);
            }
        }
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            child.Entity.CollectInChildren(results, includeInactive);
        }
    }
}
