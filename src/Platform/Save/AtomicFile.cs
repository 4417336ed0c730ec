namespace Tangloom.Platform.Save;

/// <summary>
/// Replaces a file whole: the new contents go to a temporary file in the same folder,
/// are flushed to the disk, and only then renamed over the old file. A crash at any
/// point leaves either the old file or the new one, never a mix.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static void Write(string path, Action<Stream> write, Action<string>? afterTempWritten = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            afterTempWritten?.Invoke(temp);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _ = TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes the temporary files that writes cut short (a killed process) left in <paramref name="folder"/>.</summary>
    public static int RemoveStale(string folder)
    {
        var removed = 0;
        try
        {
            if (!Directory.Exists(folder))
            {
                return 0;
            }

            foreach (var temp in Directory.EnumerateFiles(folder, "*" + TempSuffix))
            {
                if (TryDelete(temp))
                {
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unlistable folder: the writes themselves will report it.
        }

        return removed;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write truncates it.
            return false;
        }
    }
}
