using System.Runtime.InteropServices;

namespace Tangloom.Engine.IO;

/// <summary>
/// The kind of a file from the system's stat, so a pipe or a device is known before it is
/// opened (opening a pipe waits for a writer; reading a device may never end). The runtime's
/// own portable stat is used: its record and its mode bits are the same on every Unix.
/// </summary>
internal static partial class FileStatus
{
    private const int TypeMask = 0xF000;
    private const int Directory = 0x4000;
    private const int Regular = 0x8000;

    /// <summary>The kind of <paramref name="path"/> (links followed), or null when the system cannot say.</summary>
    public static FileKind? KindOf(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        try
        {
            if (Stat(path, out var status) != 0)
            {
                return null;
            }

            return (status.Mode & TypeMask) switch
            {
                Regular => FileKind.Regular,
                Directory => FileKind.Folder,
                _ => FileKind.Special,
            };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // Only the mode is read; the rest of the record (about 130 bytes today) has room to grow.
    [StructLayout(LayoutKind.Sequential, Size = 512)]
    private struct Status
    {
        public int Flags;
        public int Mode;
    }

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out Status status);
}
