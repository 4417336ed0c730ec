using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// Base of every service: constructing one stores it in <see cref="Instance"/> of its
/// type (the latest wins). Booting the game again clears every instance
/// (<see cref="StaticReset"/>).
/// </summary>
public abstract class GSingleton<T>
    where T : class
{
    static GSingleton() => StaticReset.Register(typeof(GSingleton<T>), static () => Instance = null!);

    protected GSingleton()
    {
        Instance = this as T ?? throw new InvalidOperationException($"{GetType().Name} must derive from GSingleton<{GetType().Name}>.");
    }

    public static T Instance { get; private set; } = null!;

    public static bool HasInstance => Instance != null;
}
