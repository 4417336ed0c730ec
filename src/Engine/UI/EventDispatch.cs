using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>
/// Sends an event to the handler components of an element, or of the nearest element
/// up the hierarchy that has one. A failing handler is logged and the others still run.
/// </summary>
internal static class EventDispatch
{
    public static bool HasHandler<T>(Entity entity)
        where T : class
    {
        var components = entity.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    public static Entity? FindHandler<T>(Entity? entity)
        where T : class
    {
        for (var t = entity?.Transform; t != null; t = t.Parent)
        {
            if (!t.Entity.IsDestroyed && HasHandler<T>(t.Entity))
            {
                return t.Entity;
            }
        }

        return null;
    }

    public static bool Execute<T, TData>(Entity? entity, TData data, Action<T, TData> call)
        where T : class
        where TData : BaseEventData
    {
        if (entity == null || entity.IsDestroyed)
        {
            return false;
        }

        var handled = false;
        var components = entity.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                handled = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{components[i].GetType().Name} UI event");
                }
            }
        }

        return handled;
    }

    /// <summary>Sends to the nearest handler from <paramref name="entity"/> up; returns the element that took it.</summary>
    public static Entity? ExecuteHierarchy<T, TData>(Entity? entity, TData data, Action<T, TData> call)
        where T : class
        where TData : BaseEventData
    {
        var target = FindHandler<T>(entity);
        Execute(target, data, call);
        return target;
    }
}
