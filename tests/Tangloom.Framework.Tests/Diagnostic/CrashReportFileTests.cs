/*
 * Writes crash reports into a temporary data folder through GCrashReport and checks what stays
 * there. Write makes a report and leaves a marker for it; TakePending uses up the marker and
 * returns the path of a report, or null. The marker tests replace that marker with bad content and
 * expect the newest report instead. The last test fills Log first, because a report carries the
 * latest log lines. Log is static, so Dispose resets it along with removing the folder.
 */
using System.Text;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Tests.Save;

namespace Tangloom.Tests.Diagnostic;

/// <summary>The crash report's files: the newest ten kept, the marker read as outside input, the log lines that lead up to it.</summary>
[Collection("Engine")]
public sealed class CrashReportFileTests : IDisposable
{
    /// <summary>
    /// A fixed time makes the file names predictable: nine minutes later gives 12-09-00Z.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly TempDataFolder _folder = new();

    public void Dispose()
    {
        Log.Reset();
        _folder.Dispose();
    }

    private string Logs => Path.Combine(_folder.Path, GCrashReport.FolderName);

    [Fact]
    public void Only_the_newest_ten_reports_stay_and_two_in_one_second_get_two_names()
    {
        var written = new List<string>();
        for (var i = 0; i < 13; i++)
        {
            // Three crashes in the same second as the one before them.
            var at = Start.AddMinutes(i < 10 ? i : 9);
            // The minutes run from 0 to 9 and then stay at 9, so the reports numbered 9 to 12
            // share one second and the last of them must end in -4.
            written.Add(GCrashReport.Write(_folder.Path, new InvalidOperationException("crash " + i), "main", "written", at)!);
        }

        Assert.Equal(13, written.Distinct().Count());
        // The oldest reports are the ones removed. The expected list is sorted ordinally, so this
        // also fixes the order in which Reports returns the paths.
        Assert.Equal(written.TakeLast(GCrashReport.KeptReports).Order(StringComparer.Ordinal), GCrashReport.Reports(Logs));
        Assert.EndsWith("crash-2026-03-01T12-09-00Z-4.txt", written[^1], StringComparison.Ordinal);
        Assert.Equal(written[^1], GCrashReport.TakePending(_folder.Path));
        // The marker was used up by the call above, so a crash is announced once and not at each
        // start.
        Assert.Null(GCrashReport.TakePending(_folder.Path));
    }

    /// <summary>
    /// The rows cover a path that leads out of the folder, a well-formed name with no report behind
    /// it, an empty marker and plain garbage. The last row has no report to fall back on, so null
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData("../../SyncData.es3", true)]
    [InlineData("crash-2026-01-01T00-00-00Z.txt", true)]
    [InlineData("", true)]
    [InlineData("\u0000\u00ff\u00fe garbage", true)]
    [InlineData("../../SyncData.es3", false)]
    public void A_marker_that_names_no_report_points_at_the_newest_one_or_at_nothing(string marker, bool reportThere)
    {
        string? newest = null;
        if (reportThere)
        {
            GCrashReport.Write(_folder.Path, new InvalidOperationException("older"), "main", "written", Start);
            newest = GCrashReport.Write(_folder.Path, new InvalidOperationException("newer"), "main", "written", Start.AddHours(1));
        }

        Directory.CreateDirectory(Logs);
        // Overwrites the marker that Write left. Latin1 turns each character into one byte, so the
        // garbage row puts the raw bytes FF and FE into the file, which are not valid UTF-8.
        File.WriteAllBytes(Path.Combine(Logs, GCrashReport.PendingFileName), Encoding.Latin1.GetBytes(marker));
        File.WriteAllText(Path.Combine(_folder.Path, "SyncData.es3"), "{}");

        Assert.Equal(newest, GCrashReport.TakePending(_folder.Path));
        // A bad marker is removed too, or it would be looked at again at the next start.
        Assert.False(File.Exists(Path.Combine(Logs, GCrashReport.PendingFileName)));
    }

    [Fact]
    public void A_marker_that_is_a_folder_or_too_long_is_not_read()
    {
        Directory.CreateDirectory(Path.Combine(Logs, GCrashReport.PendingFileName));
        Assert.Null(GCrashReport.TakePending(_folder.Path));

        // The folder has to go first, because Write needs that name for its marker file.
        Directory.Delete(Path.Combine(Logs, GCrashReport.PendingFileName));
        GCrashReport.Write(_folder.Path, new InvalidOperationException("x"), "main", "written", Start);
        File.WriteAllText(Path.Combine(Logs, GCrashReport.PendingFileName), new string('a', 100_000));
        // A marker of 100000 characters is not used as a name; the one report there is found as
        // the newest.
        Assert.EndsWith("crash-2026-03-01T12-00-00Z.txt", GCrashReport.TakePending(_folder.Path), StringComparison.Ordinal);
    }

    [Fact]
    public void The_report_holds_the_last_log_lines_even_with_the_log_switched_off()
    {
        Log.Reset();
        // An empty sink keeps these lines out of the test output; what is checked is the lines Log
        // keeps itself.
        Log.Sink = (_, _) => { };
        for (var i = 0; i < Log.KeptLineCount + 10; i++)
        {
            Log.Info("line " + i);
        }

        Log.Enabled = false;
        // Switching the log off must not stop it from keeping lines, since a crash report needs
        // them most when nothing else was written.
        Log.Error("the last one, while silenced");

        var text = File.ReadAllText(GCrashReport.Write(_folder.Path, new InvalidOperationException("boom"), "main", "written", Start)!);
        var lines = Log.LastLines();
        Assert.Equal(Log.KeptLineCount, lines.Count);
        Assert.EndsWith("line 11", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("[error] the last one, while silenced", lines[^1], StringComparison.Ordinal);
        Assert.Contains($"Last {Log.KeptLineCount} log lines", text, StringComparison.Ordinal);
        Assert.Contains("[error] the last one, while silenced", text, StringComparison.Ordinal);
        Assert.DoesNotContain("line 10\n", text, StringComparison.Ordinal);
        Assert.Contains("InvalidOperationException: boom", text, StringComparison.Ordinal);
    }
}
