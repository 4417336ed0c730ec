/*
 * Plays the game headless with seeded random input and expects no fault, then proves that the
 * checks behind such a verdict can fail. The first test boots a whole engine on a temporary data
 * folder and reads the player's counters after the run. The second steps a MonkeyChecks by hand
 * over a clean stretch, plants one fault and looks for its wording in Fault.
 */
using Tangloom.Engine.Backends.Headless;
using Tangloom.Game.Monkey;

namespace Tangloom.Tests.Smoke;

/// <summary>A short run of the random-input player over a few seeds: it must find no fault.</summary>
[Collection("Engine")]
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_short_random_run_finds_no_fault(int seed)
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-monkey-").FullName;
        try
        {
            var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions
            {
                Headless = true,
                DataDir = folder,
                FirstScene = "Splash",
                Monkey = seed,
                Frames = 3500,
                Ads = TestAds.OnMainThread,
            });
            // Single throws unless exactly one entity carries a player, so a boot that ignored the
            // seed stops here.
            var player = engine.Entities.Select(e => e.GetComponent<MonkeyPlayer>()).Single(p => p != null)!;
            engine.Run(3500);

            Assert.True(player.Fault == null, player.Fault);
            Assert.Equal(0, engine.ExitCode);
            Assert.True(engine.CloseRequested, $"the player did not end with a close request (quit {engine.QuitRequested}, {engine.Time.FrameCount} frames)");
            // These minimums keep a run that hardly played from passing just because it met no
            // fault.
            Assert.True(player.QuickTaps > 10, $"{player.QuickTaps} quick taps");
            Assert.True(player.Taps > 50, $"{player.Taps} taps");
            Assert.True(player.Seen.Count >= 4, "screens seen: " + string.Join(", ", player.Seen));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// A value added without its own case in the switch falls to the default and plants a logged
    /// exception.
    /// </summary>
    public enum Planted
    {
        StuckBlock,
        BrokenStoreFile,
        ProgressDown,
        Exception,
    }

    [Theory]
    [InlineData(Planted.StuckBlock, "blocked")]
    [InlineData(Planted.BrokenStoreFile, "SyncData.es3 does not parse")]
    [InlineData(Planted.ProgressDown, "went back")]
    [InlineData(Planted.Exception, "exception")]
    public void The_checks_catch_each_kind_of_fault(Planted fault, string reported)
    {
        using var run = new Tangloom.Tests.Services.GameRun();
        run.Frames(2);
        var checks = new MonkeyChecks(run.Engine);
        var pack = StateGame.PackLibrary.Of(run.Engine).Cells[1].Package;
        pack.ClearCount = 3;
        // Shows the checks a count of 3, so that the later 2 is a step down.
        checks.CheckProgress();
        for (var frame = 1; frame <= 60; frame++)
        {
            checks.Step(frame);
        }

        // A fault already present here would make the planted one prove nothing.
        Assert.Null(checks.Fault);
        switch (fault)
        {
            case Planted.StuckBlock:
                Kestrune.GInputBlocker.Instance.Block();
                // Numbering continues from 60 and makes MaxBlockedFrames + 2 steps: a limit of 100
                // would give frames 61 to 162.
                for (var frame = 61; frame < 61 + MonkeyChecks.MaxBlockedFrames + 2; frame++)
                {
                    checks.Step(frame);
                }

                break;
            case Planted.BrokenStoreFile:
                // The text breaks off inside a key, so it cannot parse as JSON.
                File.WriteAllText(Path.Combine(run.DataPath, "SyncData.es3"), "{\"Kestrune.Session.Total\": {\"type\": \"int\", \"va");
                checks.CheckStoreFiles();
                break;
            case Planted.ProgressDown:
                pack.ClearCount = 2;
                checks.CheckProgress();
                break;
            default:
                // The exception is only logged, not thrown; the next Step has to pick it up.
                Tangloom.Engine.Core.Log.Exception(new InvalidOperationException("planted"), "Probe");
                checks.Step(61);
                break;
        }

        Assert.NotNull(checks.Fault);
        Assert.Contains(reported, checks.Fault, StringComparison.Ordinal);
    }
}
