using Tangloom.Engine.Core;
using Tangloom.Platform.Save;

namespace Tangloom.Game.Pictures;

/// <summary>
/// The names of the game's own files in the copies folder ("ID.png", "ID-thumb.png"), and
/// the checks that keep an id read from a save from becoming any other path.
/// </summary>
internal static class OwnPictureNames
{
    public const string CopySuffix = ".png";
    public const string ThumbnailSuffix = "-thumb.png";

    /// <summary>
    /// Removes from <paramref name="folder"/> the temporary files of the game's own names, and
    /// the copies and thumbnails of ids not in <paramref name="listed"/> unless told to keep
    /// them. A file of any other name is never touched. Returns how many went.
    /// </summary>
    public static int RemoveLeftovers(string folder, HashSet<string> listed, bool keepUnlisted)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder))
            {
                return 0;
            }

            foreach (var file in Directory.GetFiles(folder))
            {
                var name = Path.GetFileName(file);
                var temp = name.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal);
                var id = IdOfCopyName(temp ? name[..^AtomicFile.TempSuffix.Length] : name);
                if (id != null && (temp || (!keepUnlisted && !listed.Contains(id))))
                {
                    File.Delete(file);
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"OwnPictureLibrary - the copies folder could not be cleaned: {e.Message}");
        }

        return removed;
    }

    /// <summary>The id a file name of the copies folder belongs to ("ID.png", "ID-thumb.png"), or null for any other name.</summary>
    public static string? IdOfCopyName(string name)
    {
        var id = name.EndsWith(ThumbnailSuffix, StringComparison.Ordinal) ? name[..^ThumbnailSuffix.Length]
            : name.EndsWith(CopySuffix, StringComparison.Ordinal) ? name[..^CopySuffix.Length]
            : null;
        return OwnPicture.IsId(id) ? id : null;
    }

    /// <summary>An id about to become part of a path: only the game's own form passes.</summary>
    public static string Checked(string id)
        => OwnPicture.IsId(id) ? id : throw new ArgumentException($"'{Printable(id)}' is not a picture id", nameof(id));

    /// <summary>An id as it may be shown in a report: control characters spelled out, cut at a readable length.</summary>
    public static string Printable(string? id)
    {
        if (id == null)
        {
            return "(none)";
        }

        var text = new System.Text.StringBuilder();
        foreach (var c in id.Length > 64 ? id[..64] : id)
        {
            text.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
        }

        return text.ToString();
    }
}
