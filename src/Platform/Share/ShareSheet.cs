using System.Diagnostics;
using Tangloom.Engine.Core;

namespace Tangloom.Platform.Share;

/// <summary>
/// Shares a file on a desktop: there is no share sheet, so the folder holding the file is
/// opened with the desktop's file opener. The opener is started with an argument list,
/// never through a shell, so a folder name cannot turn into a command. Each call's task
/// tells whether the opener did its job: false at once when it is missing or cannot start,
/// false when it ends with an error, true when it ends well or is still running after
/// <see cref="OpenerWait"/> (an opener that stays in the foreground while the folder shows).
/// The task completes on a worker thread unless it is already complete when returned.
/// <see cref="Launcher"/> may be replaced (tests record instead of opening).
/// </summary>
public static class ShareSheet
{
    public static readonly TimeSpan OpenerWait = TimeSpan.FromSeconds(5);

    public static Func<ProcessStartInfo, Task<bool>> Launcher { get; set; } = Launch;

    static ShareSheet() => StaticReset.Register(typeof(ShareSheet), ResetStatics);

    public static void ResetStatics() => Launcher = Launch;

    /// <summary>Hands the folder of an existing file to the opener; false at once when the file is not there.</summary>
    public static Task<bool> Share(string file)
    {
        if (string.IsNullOrEmpty(file) || !File.Exists(file))
        {
            return Task.FromResult(false);
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (string.IsNullOrEmpty(folder))
        {
            return Task.FromResult(false);
        }

        try
        {
            return Launcher(StartInfoFor(folder));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            // No opener on this desktop: the file is written all the same.
            return Task.FromResult(false);
        }
    }

    /// <summary>Opens a folder in the desktop's file manager (made first when missing).</summary>
    public static Task<bool> OpenFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return Launcher(StartInfoFor(Path.GetFullPath(folder)));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            return Task.FromResult(false);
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

    private static Task<bool> Launch(ProcessStartInfo info)
    {
        var process = Process.Start(info);
        return process == null ? Task.FromResult(false) : WaitForOpener(process);
    }

    private static async Task<bool> WaitForOpener(Process process)
    {
        using (process)
        {
            using var wait = new CancellationTokenSource(OpenerWait);
            try
            {
                await process.WaitForExitAsync(wait.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return true;
            }

            // Explorer answers 1 even when it opened the folder.
            return process.ExitCode == 0 || OperatingSystem.IsWindows();
        }
    }
}
