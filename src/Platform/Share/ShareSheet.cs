using System.Diagnostics;
using Tangloom.Engine.Core;

namespace Tangloom.Platform.Share;

/// <summary>
/// Shares a file on a desktop: there is no share sheet, so the folder holding the file is
/// opened with the desktop's file opener. The opener is started with an argument list,
/// never through a shell, so a folder name cannot turn into a command. <see cref="Launcher"/>
/// may be replaced (tests record instead of opening).
/// </summary>
public static class ShareSheet
{
    public static Func<ProcessStartInfo, bool> Launcher { get; set; } = Launch;

    static ShareSheet() => StaticReset.Register(typeof(ShareSheet), ResetStatics);

    public static void ResetStatics() => Launcher = Launch;

    /// <summary>True when the file exists and its folder was handed to the opener.</summary>
    public static bool Share(string file)
    {
        if (string.IsNullOrEmpty(file) || !File.Exists(file))
        {
            return false;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (string.IsNullOrEmpty(folder))
        {
            return false;
        }

        try
        {
            return Launcher(StartInfoFor(folder));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            // No opener on this desktop: the file is written all the same.
            return false;
        }
    }

    /// <summary>Opens a folder in the desktop's file manager (made first when missing); false when there is no opener.</summary>
    public static bool OpenFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return Launcher(StartInfoFor(Path.GetFullPath(folder)));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static ProcessStartInfo StartInfoFor(string folder)
    {
        var info = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open");
        info.ArgumentList.Add(folder);
        info.UseShellExecute = false;
        info.CreateNoWindow = true;
        return info;
    }

    private static bool Launch(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }
}
