using Kestrune;
using Tangloom.Tests.Core;
using Tangloom.Tests.Game;

namespace Tangloom.Tests.Game.Crash;

/// <summary>
/// An error that ends the game, planted in the built game (a separate process, as a player
/// runs it): a report in logs/ of the data folder, the progress played before it kept, and
/// the next start saying so on screen.
/// </summary>
[Collection("Engine")]
public sealed class CrashReportTests
{
    [Theory]
    [InlineData("400", "main", "Saves: written before this report")]
    [InlineData("worker:400", "worker \"planted crash\"", "Saves: not written again")]
    public void A_planted_error_leaves_a_report_keeps_the_progress_and_the_next_start_tells_where(string plant, string thread, string saves)
    {
        var data = Directory.CreateTempSubdirectory("tangloom-crash-").FullName;
        try
        {
            var (code, stderr, stdout) = GameProcess.RunWithOutput(
                new Dictionary<string, string?> { [PlantedCrash.Variable] = plant },
                "--headless", "--diagnostic", "--level", "0:0", "--autoplay", "3", "--ads-instant", "--data-dir", data);

            // The built-in player clears the first level before the error, never the third.
            Assert.NotEqual(0, code);
            Assert.StartsWith("cleared pack=0 level=0 ", stdout, StringComparison.Ordinal);
            Assert.DoesNotContain("level=2", stdout, StringComparison.Ordinal);
            var reports = Directory.GetFiles(Path.Combine(data, GCrashReport.FolderName), "crash-*.txt");
            var report = Assert.Single(reports);
            Assert.Contains($"a crash report was written to {report}", stderr, StringComparison.Ordinal);
            var text = File.ReadAllText(report);
            Assert.Contains($"Version: {GVersion.Number} (commit {GVersion.Commit})", text, StringComparison.Ordinal);
            Assert.Contains("System: ", text, StringComparison.Ordinal);
            Assert.Contains($"Thread: {thread}", text, StringComparison.Ordinal);
            Assert.Contains(saves, text, StringComparison.Ordinal);
            Assert.Contains("InvalidOperationException: A planted error", text, StringComparison.Ordinal);
            Assert.Contains("PlantedCrash - throwing at frame 400", text[text.IndexOf("log lines", StringComparison.Ordinal)..], StringComparison.Ordinal);

            // The next start goes on after the cleared level and tells where the report is, once.
            using (var run = new GameScreenRun(pack: 0, level: 1, dataPath: data))
            {
                Assert.Equal("Tangloom stopped after an error last time. A report of it was written to " + report, GNotice.Of(run.Engine).Current);
                Assert.True(StateStatistics.Statistics.ClearedLevels() >= 1, "the level cleared before the crash was lost");
            }

            using (var again = new GameScreenRun(pack: 0, level: 1, dataPath: data))
            {
                Assert.Null(GNotice.Of(again.Engine).Current);
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void The_planted_error_needs_the_diagnostic_mode()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-crash-").FullName;
        try
        {
            var (code, stderr, _) = GameProcess.RunWithOutput(
                new Dictionary<string, string?> { [PlantedCrash.Variable] = "30", ["TANGLOOM_DIAGNOSTIC"] = null },
                "--headless", "--frames", "120", "--data-dir", data);
            Assert.True(code == 0, stderr);
            Assert.False(Directory.Exists(Path.Combine(data, GCrashReport.FolderName)));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
