namespace Tangloom.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's logger. <see cref="Enabled"/> switches every level off at once (the
/// game turns it off outside the diagnostic mode). Errors are always counted, even
/// while the logger is off, so that a test host can tell that something failed. The last
/// <see cref="KeptLineCount"/> lines are kept in memory whether or not the logger is on
/// (<see cref="LastLines"/>), for a crash report to show what led up to it; keeping one costs
/// no allocation.
/// </summary>
public static class Log
{
    public const int KeptLineCount = 64;

    private static readonly object Gate = new();
    private static readonly KeptLine[] Kept = new KeptLine[KeptLineCount];
    private static int _keptNext;
    private static int _keptCount;

    static Log() => StaticReset.Register(typeof(Log), Reset);

    public static bool Enabled { get; set; } = true;

    public static int ErrorCount { get; private set; }

    public static string? LastError { get; private set; }

    /// <summary>Where lines go; by default the standard error stream.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = DefaultSink;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string context)
        => Write(LogLevel.Error, context + " - " + exception);

    public static void Reset()
    {
        lock (Gate)
        {
            Enabled = true;
            ErrorCount = 0;
            LastError = null;
            Sink = DefaultSink;
            Array.Clear(Kept);
            _keptNext = 0;
            _keptCount = 0;
        }
    }

    /// <summary>The kept lines, oldest first, each as "HH:mm:ss.fff [level] message" (UTC).</summary>
    public static List<string> LastLines()
    {
        lock (Gate)
        {
            var lines = new List<string>(_keptCount);
            var first = (_keptNext - _keptCount + KeptLineCount) % KeptLineCount;
            for (var i = 0; i < _keptCount; i++)
            {
                var line = Kept[(first + i) % KeptLineCount];
                lines.Add(line.Time.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + " " + Prefix(line.Level) + line.Message);
            }

            return lines;
        }
    }

    private static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
                LastError = message;
            }

            Kept[_keptNext] = new KeptLine(DateTime.UtcNow, level, message);
            _keptNext = (_keptNext + 1) % KeptLineCount;
            _keptCount = Math.Min(_keptCount + 1, KeptLineCount);

            if (Enabled)
            {
                Sink(level, message);
            }
        }
    }

    private static void DefaultSink(LogLevel level, string message) => Console.Error.WriteLine(Prefix(level) + message);

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warn] ",
        LogLevel.Error => "[error] ",
        _ => string.Empty,
    };

    private readonly record struct KeptLine(DateTime Time, LogLevel Level, string Message);
}
