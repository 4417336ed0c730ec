/*
 * Holds an ordered list of root entities and answers lookups over it. AddRoot, RemoveRoot and
 * MoveRoot edit that list, and Roots exposes the live list, not a copy, so indexes shift as roots
 * come and go.
 */
namespace Tangloom.Engine.Core;

/// <summary>A named set of root entities, built by code and loaded additively.</summary>
public sealed class Scene
{
    private readonly List<Entity> _roots = new();

    internal Scene(string name, bool isPersistent)
    {
        Name = name;
        IsPersistent = isPersistent;
    }

    public string Name { get; }

    public bool IsPersistent { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<Entity> Roots => _roots;

    public int RootCount => _roots.Count;

    /// <summary>Finds a root entity by name.</summary>
    public Entity? FindRoot(string name)
    {
        // Names are compared case-sensitively in list order, so the first of several equal names
        // wins.
        foreach (var e in _roots)
        {
            if (e.Name == name)
            {
                return e;
            }
        }

        return null;
    }

    /// <summary>First component of the type on any root hierarchy of this scene.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var e in _roots)
        {
            var found = e.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void AddRoot(Entity entity)
    {
        // OwnScene alone does not prove the entity is listed, since RemoveRoot leaves it set.
        if (entity.OwnScene == this && _roots.Contains(entity))
        {
            return;
        }

        entity.OwnScene = this;
        _roots.Add(entity);
    }

    internal void RemoveRoot(Entity entity)
    {
        _roots.Remove(entity);
    }

    internal int RootIndexOf(Entity entity) => _roots.IndexOf(entity);

    internal void MoveRoot(Entity entity, int index)
    {
        if (_roots.Remove(entity))
        {
            // Clamped against the count after removal: with three roots, index 5 becomes 2, the
            // last place.
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), entity);
        }
    }
}
