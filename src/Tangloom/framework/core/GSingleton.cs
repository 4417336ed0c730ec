namespace Kestrune;

/// <summary>
/// Base of every service: constructing one stores it in <see cref="Instance"/> of its
/// type (the latest wins). <see cref="GSingletons.ResetAll"/> clears every instance when
/// the game boots again.
/// </summary>
public abstract class GSingleton<T>
    where T : class
{
    static GSingleton() => GSingletons.RegisterReset(static () => Instance = null!);

    protected GSingleton()
    {
        Instance = this as T ?? throw new InvalidOperationException($"{GetType().Name} must derive from GSingleton<{GetType().Name}>.");
    }

    public static T Instance { get; private set; } = null!;

    public static bool HasInstance => Instance != null;
}
