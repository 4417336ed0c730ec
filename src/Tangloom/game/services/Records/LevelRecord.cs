namespace Tangloom.Game;

/// <summary>A level's best time (whole milliseconds) and fewest moves; zero in either means none yet.</summary>
public readonly record struct LevelRecord(int BestMilliseconds, int FewestMoves)
{
    public bool HasTime => BestMilliseconds > 0;

    public bool HasMoves => FewestMoves > 0;

    /// <summary>Minutes, seconds and tenths in the current language's form ("1:05.3"; see <see cref="Durations.Clock"/>).</summary>
    public static string FormatTime(int milliseconds) => Durations.Clock(milliseconds);
}
