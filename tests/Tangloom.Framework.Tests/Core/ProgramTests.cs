/*
 * Starts the game through GameProcess and judges it from outside, by its exit code, its output and
 * the files in its data folder. Exit code 0 stands for a finished run and 2 for a refused start,
 * which also has to explain itself on stderr. The autoplay and lock tests start the game more than
 * once on one temporary data folder, because what they check is what one run leaves for the next.
 * In the lock test the folder is held first by the test process itself and then by a child process
 * that gets killed.
 */
using Tangloom.Platform.Device;

namespace Tangloom.Tests.Core;

/// <summary>Runs the built game as a separate process, the way a player or a script starts it.</summary>
public sealed class ProgramTests
{
    /// <summary>
    /// Reading /dev/zero never comes to an end, so that row can finish with code 2 only if the path
    /// is refused before its content is read.
    /// </summary>
    [Theory]
    [InlineData(0, "--headless", "--frames", "120")]
    [InlineData(2, "--frames", "x")]
    [InlineData(2, "--headless", "--nonsense")]
    [InlineData(2, "--headless", "--data-dir", "/dev/null")]
    [InlineData(2, "--headless", "--remote-config", "/nonexistent/remote-config.json")]
    [InlineData(2, "--headless", "--frames", "10", "--buy", "Gold 06")]
    [InlineData(2, "--headless", "--frames", "10", "--remote-config", "/dev/zero")]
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
            // The first run clears levels 0 and 1. The second is asked for one level and must
            // report level 2, which it can know only from the data folder.
            var (code, _, stdout) = RunWithOutput("--headless", "--autoplay", "2", "--data-dir", data);
            Assert.Equal(0, code);
            Assert.Equal(["cleared pack=0 level=0 moves=2", "cleared pack=0 level=1 moves=2"], Lines(stdout));

            (code, _, stdout) = RunWithOutput("--headless", "--autoplay", "1", "--data-dir", data);
            Assert.Equal(0, code);
            Assert.Equal(["cleared pack=0 level=2 moves=1"], Lines(stdout));
            // Two completions from the first run and one from the second: the later run has to add
            // to the analytics file and not start it anew.
            Assert.Equal(3, File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Count(l => l.Contains("\"completeLevel\"", StringComparison.Ordinal)));
        }
        finally
        {
            Directory.Delete(data, true);
        }

        static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    [Fact]
    public void A_second_copy_on_a_busy_data_folder_exits_2_and_a_killed_copy_does_not_block_the_next_start()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-lock-").FullName;
        try
        {
            // The test process takes the lock itself, so the folder is surely busy when the game
            // starts. Leaving the using block frees it for the second half.
            using (var running = DataFolderLock.TryTake(data, out _, out _))
            {
                Assert.NotNull(running);
                var (code, stderr) = Run("--headless", "--frames", "10", "--data-dir", data);
                Assert.Equal(2, code);
                Assert.Contains("already running", stderr);
                // The refused copy must not have written anything into the folder, so the lock
                // file is all there is.
                Assert.Equal([DataFolderLock.FileName], Directory.GetFiles(data).Select(Path.GetFileName));
            }

            // A copy killed while it holds the folder leaves its lock file behind, and nothing else.
            using (var killed = GameProcess.Start("--headless", "--frames", "100000000", "--data-dir", data))
            {
                // The child is given 100000000 frames so that it is still running when it is
                // killed. The loop polls every 20 ms for at most 60 seconds, until the child holds
                // the lock.
                var watch = System.Diagnostics.Stopwatch.StartNew();
                while (!Held(Path.Combine(data, DataFolderLock.FileName)))
                {
                    // A child that has already exited would never take the lock, so this fails at
                    // once with its stderr instead of waiting out the minute.
                    if (killed.HasExited)
                    {
                        Assert.Fail($"the game left (code {killed.ExitCode}) before it took the data folder: {killed.StandardError.ReadToEnd()}");
                    }

                    Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the game never took the data folder");
                    Thread.Sleep(20);
                }

                killed.Kill(entireProcessTree: true);
                // Killing only asks for the end. The next start must wait until the process is
                // gone and the system has let go of its lock.
                killed.WaitForExit();
            }

            // The file is still there, so the clean exit below shows that a leftover lock file
            // alone does not count as a running game.
            Assert.True(File.Exists(Path.Combine(data, DataFolderLock.FileName)));
            var (after, afterErr) = Run("--headless", "--frames", "10", "--data-dir", data);
            Assert.True(after == 0, afterErr);
        }
        finally
        {
            Directory.Delete(data, true);
        }

        // Another process's exclusive lock makes even a plain read of the file fail.
        static bool Held(string lockFile)
        {
            // The child has not got as far as making its lock file, so the caller goes on polling.
            if (!File.Exists(lockFile))
            {
                return false;
            }

            try
            {
                File.ReadAllText(lockFile);
                return false;
            }
            catch (IOException e) when (e is not FileNotFoundException)
            {
                return true;
            }
        }
    }

    internal static (int Code, string Stderr) Run(params string[] args) => GameProcess.Run(args);

    internal static (int Code, string Stderr, string Stdout) RunWithOutput(params string[] args) => GameProcess.RunWithOutput(args);
}
