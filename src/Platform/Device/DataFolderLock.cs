using System.Globalization;

namespace Tangloom.Platform.Device;

/// <summary>
/// One copy of the game to a data folder: an exclusive lock on a file in it, held while the
/// game runs. The system lets it go when the process ends however it ends, so a lock file
/// that a killed copy left behind takes nothing from the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file)
    {
        _file = file;
    }

    /// <summary>
    /// Takes the lock on <paramref name="folder"/> (which must exist). Null when it cannot:
    /// <paramref name="heldElsewhere"/> tells whether another process holds it, and
    /// <paramref name="problem"/> says why.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            // No sharing: a second open of the file, by this process or another, is refused while this one is open.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            heldElsewhere = true;
            problem = e.Message;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }

        try
        {
            // For a person looking: which process holds it.
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n"));
            file.Flush();
        }
        catch (IOException)
        {
            // The lock is what counts, not what the file says.
        }

        return new DataFolderLock(file);
    }

    public void Dispose() => _file.Dispose();

    // A lock held elsewhere: "would block" on Unix (11 on Linux, 35 on macOS), a sharing or lock violation on Windows.
    private static bool IsSharingViolation(IOException e) => (e.HResult & 0xFFFF) is 11 or 35 or 32 or 33;
}
