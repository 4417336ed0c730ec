/*
 * Checks the arguments, then takes Linux and Windows in turn through the same steps: publish,
 * clear the stage folder, stage the files with their notices, pack the archive. Builds go to a
 * temporary work folder that is deleted at the end, while archives go straight to the output
 * folder. A ReleaseException from any step becomes a message on stderr and exit code 1; other
 * exceptions pass through to the caller after the clean-up.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tangloom.Release;

/// <summary>
/// "Release --version V --out DIR [--keep]": publishes the game for Linux and Windows and makes
/// in DIR tangloom-V-linux-x64.tar.gz and tangloom-V-win-x64.zip, then prints each archive's
/// name and size. The build folders are thrown away unless --keep is given (then the unpacked
/// archives stay in DIR beside them, for a look). Exit codes: 0 made, 1 failed, 2 bad arguments.
/// </summary>
public static partial class ReleaseCommand
{
    /// <summary>The Linux archive must stay a download a player does not think twice about.</summary>
    public const long MaxLinuxArchiveBytes = 60L * 1024 * 1024;

    public const string Usage = "usage: Release --version VERSION --out DIR [--keep]";

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string? version = null;
        string? output = null;
        var keep = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard makes sure a value follows. With "--version" as the last argument, i +
                // 1 equals args.Length, so the default case reports it and returns 2. The
                // increment skips the value, and a repeated option overrides the earlier one.
                case "--version" when i + 1 < args.Length:
                    version = args[++i];
                    break;
                case "--out" when i + 1 < args.Length:
                    output = args[++i];
                    break;
                case "--keep":
                    keep = true;
                    break;
                default:
                    stderr.WriteLine($"Release: bad argument '{args[i]}'");
                    stderr.WriteLine(Usage);
                    return 2;
            }
        }

        if (version == null || output == null || !VersionPattern().IsMatch(version))
        {
            stderr.WriteLine(version == null || output == null ? Usage : $"Release: '{version}' is not a version such as 1.2.0 or 1.2.0-beta.1");
            return 2;
        }

        var work = Directory.CreateTempSubdirectory("tangloom-release-").FullName;
        try
        {
            var repo = RepoRoot();
            // Made absolute against the current folder, so the printed archive paths are full
            // ones.
            output = Path.GetFullPath(output);
            Directory.CreateDirectory(output);
            var templates = Path.Combine(AppContext.BaseDirectory, "Linux");
            var licences = Path.Combine(AppContext.BaseDirectory, "Licenses");
            var date = DateOnly.FromDateTime(DateTime.UtcNow);
            // Without --keep the stages sit in the work folder and vanish with it; with --keep
            // they sit beside the archives and outlast the run.
            var stages = keep ? output : work;

            var linux = Publisher.Publish(repo, Target.Linux, version, work, stdout);
            var linuxStage = Path.Combine(stages, Target.Linux.FolderName(version));
            // With --keep, a stage from an earlier run of the same version may still be there, and
            // its leftover files would be packed too.
            Fresh(linuxStage);
            LinuxPackage.Stage(linux.Folder, linuxStage, version, Notices.Make(linux, version, licences), templates, date);
            var linuxArchive = Path.Combine(output, Target.Linux.ArchiveName(version));
            LinuxPackage.Pack(linuxStage, linuxArchive);

            var windows = Publisher.Publish(repo, Target.Windows, version, work, stdout);
            var windowsStage = Path.Combine(stages, Target.Windows.FolderName(version));
            Fresh(windowsStage);
            WindowsPackage.Stage(windows.Folder, windowsStage, Notices.Make(windows, version, licences));
            var windowsArchive = Path.Combine(output, Target.Windows.ArchiveName(version));
            WindowsPackage.Pack(windowsStage, windowsArchive);

            foreach (var archive in new[] { linuxArchive, windowsArchive })
            {
                // The invariant culture keeps the decimal point whatever the machine's locale;
                // 62914560 bytes print as 60.0 MB.
                stdout.WriteLine(string.Create(CultureInfo.InvariantCulture, $"release: {archive} {new FileInfo(archive).Length / (1024.0 * 1024.0):F1} MB"));
            }

            // Checked after both archives are written and listed, so an oversized one stays in the
            // output folder for inspection although the command returns 1. Exactly 62914560 bytes
            // still passes.
            var linuxBytes = new FileInfo(linuxArchive).Length;
            if (linuxBytes > MaxLinuxArchiveBytes)
            {
                throw new ReleaseException($"the Linux archive is {linuxBytes} bytes, more than the {MaxLinuxArchiveBytes} it may have");
            }

            return 0;
        }
        catch (ReleaseException e)
        {
            stderr.WriteLine($"Release: {e.Message}");
            return 1;
        }
        finally
        {
            // Runs on success and on failure, so a failed publish leaves no temporary build
            // behind.
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>The repository the tool runs from (found from the current folder upwards).</summary>
    private static string RepoRoot()
    {
        // Walks up from the current folder, itself included, until one holds the solution file;
        // Parent is null above the root, which ends the loop.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tangloom.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new ReleaseException("run it inside the repository (no Tangloom.slnx above the current folder)");
    }

    private static void Fresh(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Accepts 1.2.0 and 1.2.0-beta.1 but not 1.2 or v1.2.0. The version becomes part of folder and
    /// archive names, and the pattern admits no path separators.
    /// </summary>
    [GeneratedRegex(@"^\d+\.\d+\.\d+(-[0-9A-Za-z.-]+)?$")]
    private static partial Regex VersionPattern();
}
