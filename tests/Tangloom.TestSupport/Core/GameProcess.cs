using System.Diagnostics;

namespace Tangloom.Tests.Core;

/// <summary>Runs the built game as a separate process, the way a player or a script starts it.</summary>
internal static class GameProcess
{
    internal static (int Code, string Stderr) Run(params string[] args)
    {
        var (code, stderr, _) = RunWithOutput(args);
        return (code, stderr);
    }

    internal static (int Code, string Stderr, string Stdout) RunWithOutput(params string[] args)
        => RunWithOutput(new Dictionary<string, string?>(), args);

    /// <summary>As <see cref="RunWithOutput(string[])"/>, with these environment variables set (null removes one).</summary>
    internal static (int Code, string Stderr, string Stdout) RunWithOutput(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var process = Start(environment, args);
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(true);
            throw new TimeoutException("The game did not exit.");
        }

        return (process.ExitCode, stderr.Result, stdout.Result);
    }

    /// <summary>Starts the built game and leaves it running; its output is redirected for the caller to read.</summary>
    internal static Process Start(params string[] args) => Start(new Dictionary<string, string?>(), args);

    internal static Process Start(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Tangloom.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }

        info.ArgumentList.Add(game);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        return Process.Start(info)!;
    }
}
