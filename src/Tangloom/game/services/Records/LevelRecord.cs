using System.Globalization;

namespace Tangloom.Game;

/// <summary>A level's best time (whole milliseconds) and fewest moves; zero in either means none yet.</summary>
public readonly record struct LevelRecord(int BestMilliseconds, int FewestMoves)
{
    public bool HasTime => BestMilliseconds > 0;

    public bool HasMoves => FewestMoves > 0;

    /// <summary>Minutes, seconds and tenths ("1:05.3"); tenths so that a new best never reads the same as the old one by much.</summary>
    public static string FormatTime(int milliseconds)
    {
        var tenths = milliseconds / 100;
        var minutes = tenths / 600;
        var seconds = tenths / 10 % 60;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}.{2}", minutes, seconds, tenths % 10);
    }
}
