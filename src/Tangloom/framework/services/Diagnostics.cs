namespace Kestrune;

/// <summary>
/// Whether diagnostic log lines are written. Stands in for the diagnostic mode's flag until
/// that service exists; then this reads it.
/// </summary>
public static class Diagnostics
{
    private static volatile bool _enabled;

    public static bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }
}
