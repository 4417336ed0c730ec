using Kestrune;
using Tangloom.Engine.Core;

namespace Tangloom;

/// <summary>
/// Catches the errors that would end the game and leaves a crash report for them (see
/// <see cref="GCrashReport"/>). On the main thread (the boot and the frame loop; the engine
/// already logs and survives an error in a component's callback) the game is shut down as a
/// closed window is, which writes the saves, before the report is written. An error on
/// another thread ends the process whatever is done, and the game's state belongs to the main
/// thread, so only the report is written there.
/// </summary>
public static class CrashGuard
{
    /// <summary>The exit code of a run an error ended (the usual "internal software error").</summary>
    public const int CrashExitCode = 70;

    /// <summary>Reports an error that escapes a thread other than the caller's, before the process ends.</summary>
    public static void WatchOtherThreads(string dataFolder)
    {
        var main = Environment.CurrentManagedThreadId;
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception error && Environment.CurrentManagedThreadId != main)
            {
                // The runtime prints the error itself as the process ends.
                Report(dataFolder, error, printError: false, $"worker \"{Thread.CurrentThread.Name ?? "unnamed"}\"", "not written again: the error was on a worker thread, and only the main thread may touch the game's state (changes reach the disk within a second)");
            }
        };
    }

    /// <summary>Runs <paramref name="run"/> (boot and frames; it returns the exit code); an error that escapes it is reported and ends the run with <see cref="CrashExitCode"/>.</summary>
    public static int Run(string dataFolder, Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception error)
        {
            Report(dataFolder, error, printError: true, "main", FlushSaves());
            return CrashExitCode;
        }
    }

    private static void Report(string dataFolder, Exception error, bool printError, string thread, string saves)
    {
        if (printError)
        {
            Console.Error.WriteLine($"Tangloom: an error stopped the game: {error}");
        }

        if (GCrashReport.Write(dataFolder, error, thread, saves, DateTimeOffset.UtcNow) is { } path)
        {
            Console.Error.WriteLine($"Tangloom: a crash report was written to {path}");
        }
    }

    /// <summary>Leaves as a closed window does (pause, so the game saves, then quit); says how that went.</summary>
    private static string FlushSaves()
    {
        if (!GameEngine.HasCurrent)
        {
            return "not written: the game had not started";
        }

        try
        {
            GameEngine.Current.Shutdown();
            return !GSaveGameManager.HasInstance || GSaveGameManager.Instance.SyncSave == null ? "none yet: the game had not loaded them"
                : GSaveGameManager.Instance.HasUnsavedChanges ? "not all written: a write failed (see the log lines below)"
                : "written before this report";
        }
        catch (Exception e)
        {
            return $"not written: shutting down failed too ({e.GetType().Name}: {e.Message})";
        }
    }
}
