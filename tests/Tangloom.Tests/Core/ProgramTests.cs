/*
 * Starts Tangloom.dll through the dotnet host and checks its exit code: 0 after a headless run of
 * 120 frames, 2 when an argument is refused, with a message on standard error.
 */
using System.Diagnostics;

namespace Tangloom.Tests.Core;

/// <summary>Runs the built game as a separate process, the way a player or a script starts it.</summary>
public sealed class ProgramTests
{
    [Theory]
    [InlineData(0, "--headless", "--frames", "120")]
    [InlineData(2, "--frames", "x")]
    [InlineData(2, "--headless", "--nonsense")]
    public void The_game_exits_with_the_expected_code(int expected, params string[] args)
    {
        var (code, stderr) = Run(args);
        Assert.Equal(expected, code);
        if (expected == 2)
        {
            Assert.Contains("Tangloom:", stderr);
        }
    }

    internal static (int Code, string Stderr) Run(params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Tangloom.dll");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(game);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        // Both redirected streams are drained while the game runs; a full pipe would block it and
        // turn the wait below into a timeout.
        var stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(true);
            throw new TimeoutException("The game did not exit.");
        }

        // Result blocks until standard error has been read to its end, so the message is complete.
        return (process.ExitCode, stderr.Result);
    }
}
