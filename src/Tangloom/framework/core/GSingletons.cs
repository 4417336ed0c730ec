namespace Kestrune;

/// <summary>Clears the singletons' instances, so that each boot of the game starts from nothing.</summary>
public static class GSingletons
{
    private static readonly List<Action> Resets = new();

    public static void ResetAll()
    {
        lock (Resets)
        {
            foreach (var reset in Resets)
            {
                reset();
            }
        }
    }

    internal static void RegisterReset(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }
}
