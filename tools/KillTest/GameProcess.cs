using System.Diagnostics;

namespace Tangloom.KillTest;

/// <summary>One run of the built game, its standard output lines stamped with when they arrived, killed at a chosen moment.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(TimeSpan At, string Line)> _lines = new();

    public GameProcess(string gameDll, string dataDir, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(gameDll);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        _process = new Process { StartInfo = info };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (_lines)
                {
                    _lines.Add((_clock.Elapsed, e.Data));
                }
            }
        };
        _process.ErrorDataReceived += (_, e) => { };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public TimeSpan Elapsed => _clock.Elapsed;

    /// <summary>Lines that arrived at least <paramref name="before"/> ahead of <paramref name="at"/>.</summary>
    public int LinesStartingWith(string prefix, TimeSpan at, TimeSpan before)
    {
        lock (_lines)
        {
            return _lines.Count(l => l.Line.StartsWith(prefix, StringComparison.Ordinal) && l.At <= at - before);
        }
    }

    /// <summary>Kills the process (SIGKILL on Unix) once <paramref name="after"/> has passed since its start; returns when it was killed, or null if it had already ended.</summary>
    public TimeSpan? KillAt(TimeSpan after)
    {
        var left = after - _clock.Elapsed;
        if (left > TimeSpan.Zero && _process.WaitForExit(left))
        {
            return null;
        }

        var at = _clock.Elapsed;
        try
        {
            _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            return null;
        }

        _process.WaitForExit();
        return at;
    }

    public void Dispose() => _process.Dispose();
}
