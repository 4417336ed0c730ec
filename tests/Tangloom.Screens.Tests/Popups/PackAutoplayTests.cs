/*
 * Boots the whole game without a window, lets its autoplay option clear 14 levels and compares
 * both the saved pack state and the console output with what that should give. Frames are stepped
 * by hand until the engine asks to quit, and the checks on packs run before shutdown. Console
 * output is captured for the whole run and given back in the outer finally.
 */
using System.Diagnostics;
using Kestrune;
using StateGame;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Popups;

[Collection("Engine")]
public sealed class PackAutoplayTests
{
    [Fact]
    public void The_built_in_player_finishes_a_pack_collects_its_reward_at_home_and_goes_on_with_the_next_pack()
    {
        // A fresh folder makes the run start without progress from earlier ones, which the exact
        // list of cleared levels depends on.
        var folder = Directory.CreateTempSubdirectory("tangloom-autoplay-").FullName;
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        try
        {
            var options = CommandLine.Parse(["--headless", "--autoplay", "14", "--data-dir", folder]);
            var engine = GameHost.Boot(new HeadlessBackend(), options);
            try
            {
                // The splash waits for cloud answers from worker threads, so each frame leaves them a moment.
                var watch = Stopwatch.StartNew();
                while (!engine.QuitRequested)
                {
                    // The limit is in real time, so a player that gets stuck fails the test
                    // instead of looping forever.
                    Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), "the player did not finish");
                    engine.RunFrame(1f / 60f);
                    Thread.Sleep(0);
                }

                Assert.Equal(0, engine.ExitCode);
                var cells = PackLibrary.Of(engine).Cells;
                Assert.Equal(cells[0].Package.Levels.Length, cells[0].Package.ClearCount);
                Assert.True(cells[0].Package.RewardReceived);
                // Of the 14 levels, 12 finish the first pack and the other two are the start of
                // the next.
                Assert.Equal(2, cells[1].Package.ClearCount);
                // Every block on input must have been released by the end; a leftover count would
                // mean a transition never let go.
                Assert.Equal(0, GInputBlocker.Instance.Counter);
            }
            finally
            {
                // The engine stops before the outer finally deletes the data folder it was given.
                engine.Shutdown();
                Log.Reset();
            }
        }
        finally
        {
            Console.SetOut(previous);
            Directory.Delete(folder, true);
        }

        var expected = Enumerable.Range(0, 12).Select(l => $"cleared pack=0 level={l} ").Concat(["cleared pack=1 level=0 ", "cleared pack=1 level=1 "]).ToArray();
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("cleared", StringComparison.Ordinal)).ToArray();
        // Each line is cut at the move count, which is not part of the expectation; the space
        // before it stays, hence the trailing spaces above.
        Assert.Equal(expected, lines.Select(l => l[..(l.IndexOf("moves=", StringComparison.Ordinal))]).ToArray());
    }
}
