/*
 * Starts the game as a separate process several times on one data folder and compares what it
 * prints about placed and resumed pieces. A first start places five pieces and quits, a second
 * must resume them, a third is killed while it plays on, and a fourth must resume what was placed
 * by then. The order matters, as each start builds on the save of the one before. Bad arguments
 * are checked in-process through the parser.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tangloom.Tests.Core;

namespace Tangloom.Tests.Game;

/// <summary>The built game, started as a script starts it: pieces placed by one start are laid again by the next, even after a kill.</summary>
public sealed class ResumeCommandLineTests
{
    [Theory]
    [InlineData("--autoplay-pieces", "3", "--level")]
    [InlineData("--level", "0:0", "--autoplay-pieces", "0", "above 0")]
    [InlineData("--level", "0:0", "--autoplay-pieces", "2", "--autoplay", "1", "cannot be used together")]
    public void Bad_piece_player_arguments_are_refused_with_a_message(params string[] args)
    {
        // The last entry of each case is the text the message must contain; the ones before it are
        // the command line. In the first case "--level" is therefore missing from the arguments
        // and named in the message.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args[..^1]));
        Assert.Contains(args[^1], e.Message);
    }

    [Fact]
    public void Pieces_placed_before_a_quit_or_a_kill_are_laid_again_by_the_next_start()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-resume-cli-").FullName;
        try
        {
            var (code, stderr, stdout) = GameProcess.RunWithOutput("--headless", "--data-dir", data, "--level", "3:5", "--autoplay-pieces", "5");
            Assert.True(code == 0, stderr);
            Assert.Equal(Enumerable.Range(1, 5).Select(n => $"placed pack=3 level=5 placed={n}"), Lines(stdout, "placed "));

            (code, stderr, stdout) = GameProcess.RunWithOutput("--headless", "--data-dir", data, "--level", "3:5", "--frames", "200");
            // This start has no piece player, so it reports what it resumed and adds nothing to
            // the save.
            Assert.True(code == 0, stderr);
            Assert.Equal(["resumed pack=3 level=5 placed=5"], Lines(stdout, "resumed "));

            // Each piece is held for long before its drop; the kill comes a second after a placement.
            var lines = new List<(TimeSpan At, string Line)>();
            var clock = Stopwatch.StartNew();
            using (var game = GameProcess.Start("--headless", "--data-dir", data, "--level", "3:5", "--autoplay-pieces", "2", "--autoplay-hold", "8000"))
            {
                game.OutputDataReceived += (_, e) =>
                {
                    if (e.Data != null)
                    {
                        // Output events arrive on other threads while the test thread counts, so
                        // both sides take this lock.
                        lock (lines)
                        {
                            lines.Add((clock.Elapsed, e.Data));
                        }
                    }
                };
                game.BeginOutputReadLine();
                // Drains the error stream, or the game could block once that pipe is full.
                _ = game.StandardError.ReadToEndAsync();
                Assert.True(SpinWait.SpinUntil(() => Placed(lines, clock.Elapsed) >= 1 || game.HasExited, TimeSpan.FromSeconds(60)), "no piece was placed");
                // Lets the placement grow a second old, so that it counts as one that must survive
                // the kill.
                Thread.Sleep(1000);
                var at = clock.Elapsed;
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
                // Placements printed at least a second before the kill must be in the save; later
                // ones may or may not be. With one old and one recent line, the next start may
                // report 6 or 7, counting the five from the first start.
                var oldEnough = Placed(lines, at - TimeSpan.FromSeconds(1));
                var printed = Placed(lines, at);
                Assert.True(oldEnough >= 1, "the game ended before the kill");

                (code, stderr, stdout) = GameProcess.RunWithOutput("--headless", "--data-dir", data, "--level", "3:5", "--frames", "200");
                Assert.True(code == 0, stderr);
                var resumed = Regex.Match(stdout, @"resumed pack=3 level=5 placed=(\d+)");
                Assert.True(resumed.Success, stdout);
                Assert.InRange(int.Parse(resumed.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 5 + oldEnough, 5 + printed);
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// Trimming each entry also removes a carriage return, so the comparison holds for either line
    /// ending.
    /// </summary>
    private static string[] Lines(string stdout, string prefix)
        => stdout.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    /// <summary>"placed" lines printed by <paramref name="by"/>.</summary>
    private static int Placed(List<(TimeSpan At, string Line)> lines, TimeSpan by)
    {
        lock (lines)
        {
            return lines.Count(l => l.At <= by && l.Line.StartsWith("placed ", StringComparison.Ordinal));
        }
    }
}
