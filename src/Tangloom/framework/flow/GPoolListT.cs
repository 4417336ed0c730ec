/*
 * Wraps an entity pool and looks up the T component on every entity it hands out or passes to a
 * callback. The pooling itself, including what counts as free, is left to GPoolList.
 */
using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>A pool of copies of a template object, handed out by one of their components.</summary>
public sealed class GPoolList<T>
    where T : Component
{
    private readonly GPoolList _pool;

    public GPoolList(T prefab, bool disablePrefab, Action<T>? onSpawn = null, Action<T>? onNew = null)
    {
        Prefab = prefab;
        _pool = new GPoolList(
            prefab.Entity,
            disablePrefab,
            onSpawn == null ? null : e => onSpawn(Of(e)),
            onNew == null ? null : e => onNew(Of(e)));
    }

    public T Prefab { get; }

    /// <summary>
    /// Evaluated anew on each enumeration; creating an object while looping over it makes the loop
    /// throw.
    /// </summary>
    public IEnumerable<T> List => _pool.List.Select(Of);

    public T Spawn() => Of(_pool.Spawn());

    public void ResetAll() => _pool.ResetAll();

    public T GetOrCreateObject() => Of(_pool.GetOrCreateObject());

    public T? GetFreeObject()
    {
        var e = _pool.GetFreeObject();
        return e == null ? null : Of(e);
    }

    public T CreateNewObject() => Of(_pool.CreateNewObject());

    /// <summary>
    /// Throws rather than returning null, so a copy lacking the component fails at the lookup.
    /// </summary>
    private static T Of(Entity e) => e.GetComponent<T>()
        ?? throw new InvalidOperationException($"Pooled object \"{e.Name}\" has no {typeof(T).Name}.");
}
