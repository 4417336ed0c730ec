namespace Kestrune;

/// <summary>
/// The one way the purchase and ad services open and close a session block around a trip
/// they cause. It only counts for now; once the session service exists, these two calls
/// forward to its Block and UnBlock.
/// </summary>
internal static class SessionBlocks
{
    private static int _counter;

    /// <summary>Open blocks (for tests: every Block must meet its UnBlock).</summary>
    internal static int Counter => Volatile.Read(ref _counter);

    internal static void Block() => Interlocked.Increment(ref _counter);

    internal static void UnBlock() => Interlocked.Decrement(ref _counter);

    internal static void ResetStatics() => Volatile.Write(ref _counter, 0);
}
