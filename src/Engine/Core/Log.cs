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
/// while the logger is off, so that a test host can tell that something failed.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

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

            if (Enabled)
            {
                Sink(level, message);
            }
        }
    }

    private static void DefaultSink(LogLevel level, string message)
    {
        var prefix = level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => string.Empty,
        };
        Console.Error.WriteLine(prefix + message);
    }
}
