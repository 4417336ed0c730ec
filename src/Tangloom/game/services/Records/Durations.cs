using Kestrune;

namespace Tangloom.Game;

/// <summary>
/// Times as the player reads them, in the current language's form: a run or best time on a
/// clock ("1:05.3", "1:05,3") and a total play time in hours and minutes ("1 h 05 min",
/// "1 Std. 05 Min."), or minutes and seconds under an hour.
/// </summary>
public static class Durations
{
    /// <summary>
    /// Minutes, seconds and tenths with the language's decimal mark: a time reads as a number
    /// does. Tenths so that a new best never reads the same as the old one by much.
    /// </summary>
    public static string Clock(long milliseconds)
    {
        var tenths = Math.Max(0L, milliseconds) / 100;
        var culture = GText.Culture;
        return string.Create(culture, $"{tenths / 600}:{tenths / 10 % 60:00}{culture.NumberFormat.NumberDecimalSeparator}{tenths % 10}");
    }

    /// <summary>Hours and minutes, or minutes and seconds under an hour; the hours with the language's group separator.</summary>
    public static string Total(long milliseconds)
    {
        var seconds = Math.Max(0L, milliseconds) / 1000;
        var hours = seconds / 3600;
        return hours > 0
            ? GText.Format("records.time.hours", GText.Number(hours), seconds / 60 % 60)
            : GText.Format("records.time.minutes", seconds / 60, seconds % 60);
    }
}
