using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Tangloom.Engine.Core;
using Tangloom.Engine.IO;
using Tangloom.Platform.Save;

namespace Kestrune;

/// <summary>
/// Crash reports: an error that ends the game leaves "logs/crash-&lt;UTC time&gt;.txt" in the
/// data folder (the version and commit, the system, the error and the last log lines) and a
/// marker that the next start reads to tell the player, once, that a report was written and
/// where. Only the newest <see cref="KeptReports"/> reports stay. Any thread; writing never
/// throws (a report that cannot be written is only said on stderr).
/// </summary>
public static class GCrashReport
{
    public const string FolderName = "logs";
    public const string FilePrefix = "crash-";
    public const string FileSuffix = ".txt";
    public const int KeptReports = 10;

    /// <summary>Names the report the next start announces; removed once it has been.</summary>
    public const string PendingFileName = "crash-pending";

    // The marker holds one file name; anything longer is not one of ours.
    private const long MaxPendingBytes = 512;

    /// <summary>
    /// Writes the report of <paramref name="error"/> (<paramref name="saves"/> says whether the
    /// saves were written first) and prunes the old ones; returns the report's path, or null
    /// when it could not be written.
    /// </summary>
    public static string? Write(string dataFolder, Exception error, string thread, string saves, DateTimeOffset now)
    {
        try
        {
            var folder = Path.Combine(dataFolder, FolderName);
            Directory.CreateDirectory(folder);
            var path = FreeName(folder, now.UtcDateTime);
            var text = Text(error, thread, saves, now);
            AtomicFile.Write(path, s => s.Write(Encoding.UTF8.GetBytes(text)));
            AtomicFile.Write(Path.Combine(folder, PendingFileName), s => s.Write(Encoding.UTF8.GetBytes(Path.GetFileName(path))));
            Prune(folder);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Tangloom: the crash report could not be written ({e.Message})");
            return null;
        }
    }

    /// <summary>The report's text: what a developer needs to find the fault.</summary>
    public static string Text(Exception error, string thread, string saves, DateTimeOffset now)
    {
        var text = new StringBuilder();
        text.AppendLine("Tangloom crash report");
        text.AppendLine(CultureInfo.InvariantCulture, $"Version: {GVersion.Number} (commit {GVersion.Commit})");
        text.AppendLine(CultureInfo.InvariantCulture, $"Time: {now.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC");
        text.AppendLine(CultureInfo.InvariantCulture, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Thread: {thread}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Saves: {saves}");
        text.AppendLine();
        text.AppendLine("Error:");
        text.AppendLine(error.ToString());
        text.AppendLine();
        var lines = Log.LastLines();
        text.AppendLine(CultureInfo.InvariantCulture, $"Last {lines.Count} log lines (oldest first, UTC):");
        foreach (var line in lines)
        {
            text.AppendLine(line);
        }

        return text.ToString();
    }

    /// <summary>Tells the player on screen (and the log) about a report the last run left, once.</summary>
    public static void AnnouncePending(GameEngine engine)
    {
        if (TakePending(engine.DataPath) is not { } report)
        {
            return;
        }

        Log.Warning($"The last run stopped after an error; its report is {report}");
        GNotice.Of(engine).Post(GText.Format("notices.crash_reported", report), GTemplateDefine.CRASH_NOTICE_SECONDS);
    }

    /// <summary>
    /// The report a crash since the last start wrote, and forgets it (so it is told once);
    /// null when there is none. The marker is outside input: only a name of a report that is
    /// there in the folder counts.
    /// </summary>
    public static string? TakePending(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        var marker = Path.Combine(folder, PendingFileName);
        if (BoundedFile.KindOf(marker) != FileKind.Regular)
        {
            return null;
        }

        var read = BoundedFile.Read(marker, MaxPendingBytes);
        try
        {
            File.Delete(marker);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The crash marker {marker} cannot be removed ({e.Message}).");
        }

        var name = read.Bytes == null ? string.Empty : Encoding.UTF8.GetString(read.Bytes).Trim();
        if (IsReportName(name) && File.Exists(Path.Combine(folder, name)))
        {
            return Path.Combine(folder, name);
        }

        // A marker that names nothing of ours still means a crash: point at the newest report.
        var reports = Reports(folder);
        return reports.Count > 0 ? reports[^1] : null;
    }

    /// <summary>The reports in <paramref name="folder"/>, oldest first (the names sort by time).</summary>
    public static List<string> Reports(string folder)
    {
        var reports = new List<string>();
        if (!Directory.Exists(folder))
        {
            return reports;
        }

        foreach (var file in Directory.EnumerateFiles(folder, FilePrefix + "*" + FileSuffix))
        {
            if (IsReportName(Path.GetFileName(file)))
            {
                reports.Add(file);
            }
        }

        reports.Sort(StringComparer.Ordinal);
        return reports;
    }

    private static bool IsReportName(string name)
        => name.StartsWith(FilePrefix, StringComparison.Ordinal) && name.EndsWith(FileSuffix, StringComparison.Ordinal)
            && name.Length < 64 && name.IndexOfAny(['/', '\\']) < 0 && name != PendingFileName;

    /// <summary>"crash-2026-01-31T12-00-00Z.txt" (no colons, which Windows refuses), "-2", "-3"... when taken.</summary>
    private static string FreeName(string folder, DateTime utc)
    {
        var stamp = FilePrefix + utc.ToString("yyyy-MM-dd'T'HH-mm-ss'Z'", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stamp + FileSuffix);
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, stamp + "-" + n.ToString(CultureInfo.InvariantCulture) + FileSuffix);
        }

        return path;
    }

    private static void Prune(string folder)
    {
        var reports = Reports(folder);
        for (var i = 0; i < reports.Count - KeptReports; i++)
        {
            try
            {
                File.Delete(reports[i]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Tangloom: an old crash report could not be removed ({e.Message})");
            }
        }
    }
}
