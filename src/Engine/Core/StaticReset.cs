namespace Tangloom.Engine.Core;

/// <summary>
/// Every static that can change during a run puts it back through here, so that each boot
/// starts from the declared values. A holder registers its own reset from its static
/// constructor, beside the fields it resets: <c>static Holder() =&gt; StaticReset.Register(typeof(Holder), ResetStatics);</c>.
/// That runs once the type is first touched, which is always before any of its statics can
/// change; a type never touched still holds its declared values and has nothing to reset.
/// So <see cref="ResetAll"/>, called by the game's host at each boot, puts back everything that
/// has changed, without a list kept by hand and without reflection (the shipped build has
/// none to spare). A test walks the game's assemblies and fails on a static that changes but
/// neither registers here nor is allowed with a reason.
/// </summary>
public static class StaticReset
{
    private static readonly List<(Type Holder, Action Reset)> Entries = new();

    /// <summary>Adds <paramref name="reset"/>, which puts the statics of <paramref name="holder"/> back. Any thread.</summary>
    public static void Register(Type holder, Action reset)
    {
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(reset);
        lock (Entries)
        {
            Entries.Add((holder, reset));
        }
    }

    /// <summary>
    /// Runs every reset in the order they registered. A reset that touches a type for the
    /// first time registers that type's reset on the way; it runs too (on fresh statics it
    /// changes nothing). Resets run outside the lock, so a type initialiser on another thread
    /// may register meanwhile.
    /// </summary>
    public static void ResetAll()
    {
        for (var i = 0; ; i++)
        {
            Action reset;
            lock (Entries)
            {
                if (i >= Entries.Count)
                {
                    return;
                }

                reset = Entries[i].Reset;
            }

            reset();
        }
    }

    /// <summary>Whether <paramref name="holder"/> has registered a reset (for the test of every static).</summary>
    internal static bool IsRegistered(Type holder)
    {
        lock (Entries)
        {
            foreach (var entry in Entries)
            {
                if (entry.Holder == holder)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
