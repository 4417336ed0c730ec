using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// A pool of copies of a template object. A pooled object is free while it is
/// inactive; nothing is ever destroyed, so the pool only grows.
/// </summary>
public class GPoolList
{
    public GPoolList(Entity prefab, bool disablePrefab, Action<Entity>? onSpawn = null, Action<Entity>? onNew = null)
    {
        Prefab = prefab;
        OnSpawn = onSpawn;
        OnNew = onNew;
        if (disablePrefab)
        {
            prefab.SetActive(false);
        }
    }

    public Entity Prefab { get; }

    public List<Entity> List { get; } = new();

    public Action<Entity>? OnNew { get; set; }

    public Action<Entity>? OnSpawn { get; set; }

    public Entity Spawn()
    {
        var e = GetOrCreateObject();
        OnSpawn?.Invoke(e);
        e.SetActive(true);
        return e;
    }

    public void ResetAll()
    {
        foreach (var e in List)
        {
            e.SetActive(false);
        }
    }

    public Entity GetOrCreateObject() => GetFreeObject() ?? CreateNewObject();

    public Entity? GetFreeObject()
    {
        foreach (var e in List)
        {
            if (!e.ActiveSelf && !e.IsDestroyed)
            {
                return e;
            }
        }

        return null;
    }

    public Entity CreateNewObject()
    {
        var e = Prefab.Instantiate(Prefab.Transform.Parent);
        OnNew?.Invoke(e);
        List.Add(e);
        return e;
    }
}
