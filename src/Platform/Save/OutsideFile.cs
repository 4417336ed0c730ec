using System.Globalization;
using Tangloom.Engine.IO;

namespace Tangloom.Platform.Save;

/// <summary>
/// Reading a file the game did not just write itself: whoever wrote it, it may be damaged,
/// huge or not a file at all. Reads are bounded and take only regular files (a pipe or a
/// device is refused before it is opened; see <see cref="BoundedFile"/>). A file that cannot
/// be used is moved aside under a name no earlier copy holds, and reported on stderr.
/// </summary>
public static class OutsideFile
{
    /// <summary>Bound for small files of the data folder (prefs, leaderboard, ids, receipts).</summary>
    public const int SmallMaxBytes = 1024 * 1024;

    /// <summary>Bound for the save stores and the remote values.</summary>
    public const int LargeMaxBytes = 8 * 1024 * 1024;

    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// The bytes of <paramref name="path"/>, or null with <paramref name="problem"/> telling why
    /// (a missing file is null with no problem).
    /// </summary>
    public static byte[]? Read(string path, int maxBytes, out string? problem)
    {
        var read = BoundedFile.Read(path, maxBytes);
        problem = read.Problem;
        return read.Bytes;
    }

    /// <summary>
    /// The file as trimmed UTF-8 text, or null as <see cref="Read"/> gives it; text that is not
    /// valid UTF-8 is a problem too.
    /// </summary>
    public static string? ReadText(string path, int maxBytes, out string? problem)
    {
        var bytes = Read(path, maxBytes, out problem);
        if (bytes == null)
        {
            return null;
        }

        try
        {
            return StrictUtf8.GetString(bytes).Trim();
        }
        catch (System.Text.DecoderFallbackException)
        {
            problem = "it is not UTF-8 text";
            return null;
        }
    }

    /// <summary>
    /// Moves <paramref name="path"/> to "&lt;path&gt;.unreadable-&lt;UTC time&gt;" (with "-2", "-3"...
    /// when that name is taken, so no earlier copy is replaced) and reports it. Returns the new
    /// path, or null when the file could not be moved (that is reported too).
    /// </summary>
    public static string? SetAside(string path, string reason, string who, TimeProvider? clock = null, string what = "file")
    {
        var target = AsideName(path, clock);
        try
        {
            File.Move(path, target, overwrite: false);
            StoreReport.Problem($"{who} - unreadable {what} set aside, defaults used\n\tfile:{path}\n\tkeptAs:{target}\n\treason:{reason}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StoreReport.Problem($"{who} - unreadable {what} could not be set aside, defaults used\n\tfile:{path}\n\treason:{reason}\n\tmove:{e.Message}");
            return null;
        }
    }

    /// <summary>Copies <paramref name="path"/> aside as <see cref="SetAside"/> names it, leaving the file in place; the copy's path or null.</summary>
    public static string? CopyAside(string path, string reason, string who, TimeProvider? clock = null, string what = "file")
    {
        var target = AsideName(path, clock);
        try
        {
            File.Copy(path, target, overwrite: false);
            StoreReport.Problem($"{who} - unreadable {what} copied aside, its readable part kept\n\tfile:{path}\n\tkeptAs:{target}\n\treason:{reason}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StoreReport.Problem($"{who} - unreadable {what} could not be copied aside\n\tfile:{path}\n\treason:{reason}\n\tcopy:{e.Message}");
            return null;
        }
    }

    private static string AsideName(string path, TimeProvider? clock)
    {
        var stamp = (clock ?? TimeProvider.System).GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var baseName = path + SaveFile.UnreadableMarker + stamp;
        var target = baseName;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = baseName + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return target;
    }
}
