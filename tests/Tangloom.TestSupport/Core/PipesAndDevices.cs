using System.Diagnostics;

namespace Tangloom.Tests.Core;

/// <summary>Files that are not regular files, as a player (or a damaged disk) may leave them: a named pipe, a link to a device.</summary>
internal static class PipesAndDevices
{
    /// <summary>Makes a named pipe at <paramref name="path"/>; false where the system has none (the test then has nothing to check).</summary>
    public static bool Pipe(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }

        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        return mkfifo.ExitCode == 0;
    }

    /// <summary>Links <paramref name="path"/> to a device such as /dev/zero; false where there is none.</summary>
    public static bool LinkTo(string path, string device)
    {
        if (!File.Exists(device))
        {
            return false;
        }

        File.CreateSymbolicLink(path, device);
        return true;
    }

    /// <summary>
    /// Runs <paramref name="read"/>, which must not wait on a pipe: false when it is still
    /// waiting after ten seconds. A reader stuck on the pipe is then let go by opening its
    /// other end, so the test run goes on.
    /// </summary>
    public static bool ReturnsWithoutAWriter(string pipe, Action read)
    {
        var reading = Task.Run(read);
        if (reading.Wait(TimeSpan.FromSeconds(10)))
        {
            return true;
        }

        using (new FileStream(pipe, FileMode.Open, FileAccess.Write))
        {
        }

        reading.Wait();
        return false;
    }
}
