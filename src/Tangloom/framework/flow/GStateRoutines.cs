using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Kestrune;

/// <summary>
/// Finds a state's routines by name ("IEEnter", "IEHide" without an argument, "IEAdd",
/// "IERemove" with the duration). Looked up once per state type and name.
/// </summary>
public static class GStateRoutines
{
    private static readonly ConcurrentDictionary<(Type Type, string Name, bool WithDuration), MethodInfo?> Cache = new();

    /// <summary>
    /// Runs <paramref name="body"/> on the state and waits until it ends or is stopped (its
    /// state switched off mid-way): the flow's own routines hold input blocks, and a wait
    /// that never ends would keep them for good. Nothing runs on a state that is off.
    /// </summary>
    public static IEnumerator RunOn(GState state, IEnumerator? body)
    {
        if (body == null || state.IsDestroyed || !state.Entity.ActiveInHierarchy)
        {
            yield break;
        }

        var routine = state.StartRoutine(body);
        while (!routine.IsDone)
        {
            yield return null;
        }
    }

    /// <summary>The named routine of <paramref name="state"/>, or null when it has none.</summary>
    public static IEnumerator? Find(GState state, string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var method = Lookup(state.GetType(), name, false);
        return method?.Invoke(state, null) as IEnumerator;
    }

    /// <summary>The named routine taking a duration, or null when the state has none.</summary>
    public static IEnumerator? Find(GState state, string? name, float duration)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var method = Lookup(state.GetType(), name, true);
        return method?.Invoke(state, [duration]) as IEnumerator;
    }

    private static MethodInfo? Lookup(Type type, string name, bool withDuration)
    {
        var key = (type, name, withDuration);
        if (!Cache.TryGetValue(key, out var method))
        {
            method = Search(type, name, withDuration);
            Cache[key] = method;
        }

        return method;
    }

    // States are components, and every component type keeps its public and non-public
    // methods in a trimmed build (see Component), so each type of the chain walked here
    // still has its routines, private ones included.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Every type walked is a component, whose methods are kept.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every type walked is a component, whose methods are kept.")]
    private static MethodInfo? Search(Type type, string name, bool withDuration)
    {
        Type[] parameters = withDuration ? [typeof(float)] : [];
        for (var t = type; t != null; t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, parameters, null);
            if (method != null && typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
            {
                return method;
            }
        }

        return null;
    }
}
