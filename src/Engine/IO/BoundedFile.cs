namespace Tangloom.Engine.IO;

/// <summary>
/// Reading a file that anyone may have put there: only a regular file is opened (a pipe
/// would wait for a writer, a device may never end), its size is checked before a byte is
/// read, and one that gives more than the size it reported is refused.
/// </summary>
public static class BoundedFile
{
    /// <summary>What <paramref name="path"/> names, links followed, without opening it.</summary>
    public static FileKind KindOf(string path)
    {
        if (FileStatus.KindOf(path) is { } kind)
        {
            return kind;
        }

        // Where the system cannot say (Windows, or no such file): the runtime's view.
        return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>The whole file, if it is a regular file of at most <paramref name="maxBytes"/>; otherwise why not.</summary>
    public static FileRead Read(string path, long maxBytes)
    {
        maxBytes = Math.Min(maxBytes, Array.MaxLength);
        var kind = KindOf(path);
        switch (kind)
        {
            case FileKind.Missing:
                return new FileRead(null, kind, -1, null);
            case FileKind.Folder:
                return new FileRead(null, kind, -1, "it is a folder, not a file");
            case FileKind.Special:
                return new FileRead(null, kind, -1, "it is not a regular file (a pipe or a device)");
        }

        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
            long size;
            try
            {
                size = stream.Length;
            }
            catch (NotSupportedException)
            {
                return new FileRead(null, FileKind.Special, -1, "it is not a regular file");
            }

            if (size > maxBytes)
            {
                return new FileRead(null, kind, size, $"{size} bytes is more than the {maxBytes} such a file may have");
            }

            var bytes = new byte[size];
            var read = 0;
            int n;
            while (read < bytes.Length && (n = stream.Read(bytes, read, bytes.Length - read)) > 0)
            {
                read += n;
            }

            // One byte past the reported size tells a regular file from a device that never ends.
            Span<byte> past = stackalloc byte[1];
            if (read == bytes.Length && stream.Read(past) > 0)
            {
                return new FileRead(null, FileKind.Special, size, "it is not a regular file (it gives more than its size)");
            }

            return new FileRead(read == bytes.Length ? bytes : bytes[..read], kind, size, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new FileRead(null, kind, -1, e.Message);
        }
    }
}
