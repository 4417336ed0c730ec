/*
 * Judges the game from outside, through GameProcess, by its exit code, its output and the files it
 * leaves behind. A normal run must end with 0, and refused arguments with 2 and a "Tangloom:"
 * message on the error stream. The autoplay test starts the game twice on one data folder, so
 * anything the second run knows about the first must have gone through the disk.
 */
namespace Tangloom.Tests.Core;

/// <summary>Runs the built game as a separate process, the way a player or a script starts it.</summary>
public sealed class ProgramTests
{
    [Theory]
    [InlineData(0, "--headless", "--frames", "120")]
    [InlineData(2, "--frames", "x")]
    [InlineData(2, "--headless", "--nonsense")]
    [InlineData(2, "--headless", "--data-dir", "/dev/null")]
    [InlineData(2, "--headless", "--remote-config", "/nonexistent/remote-config.json")]
    public void The_game_exits_with_the_expected_code(int expected, params string[] args)
    {
        var (code, stderr) = Run(args);
        Assert.Equal(expected, code);
        if (expected == 2)
        {
            Assert.Contains("Tangloom:", stderr);
        }
    }

    [Fact]
    public void The_built_in_player_starts_at_the_splash_and_a_second_run_goes_on_where_the_first_stopped()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-autoplay-").FullName;
        try
        {
            var (code, _, stdout) = RunWithOutput("--headless", "--autoplay", "2", "--data-dir", data);
            Assert.Equal(0, code);
            Assert.Equal(["cleared pack=0 level=0 moves=2", "cleared pack=0 level=1 moves=2"], Lines(stdout));

            (code, _, stdout) = RunWithOutput("--headless", "--autoplay", "1", "--data-dir", data);
            Assert.Equal(0, code);
            // The second process gets the same folder, so it has to carry on at level 2; without
            // saved progress it would clear level 0 again.
            Assert.Equal(["cleared pack=0 level=2 moves=1"], Lines(stdout));
            // Two levels from the first run and one from the second make 3 lines, which also shows
            // that the second run appends to the analytics file instead of replacing it.
            Assert.Equal(3, File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Count(l => l.Contains("\"completeLevel\"", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(data, true);
        }

        static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    internal static (int Code, string Stderr) Run(params string[] args) => GameProcess.Run(args);

    internal static (int Code, string Stderr, string Stdout) RunWithOutput(params string[] args) => GameProcess.RunWithOutput(args);
}
