using System.Formats.Tar;
using System.IO.Compression;
using System.Text.RegularExpressions;

namespace Tangloom.Release;

/// <summary>
/// The Linux archive: the native program with its library and Resources, the notices, the
/// desktop entry, the icon at the hicolor sizes (and scalable), the AppStream metainfo and
/// install.sh, all in one folder named after the release.
/// </summary>
public static partial class LinuxPackage
{
    /// <summary>The application's id: the desktop entry's, the icon's and the metainfo's name.</summary>
    public const string AppId = "com.kestrune.tangloom";

    /// <summary>Lays out the archive's folder in <paramref name="stage"/> from a published build.</summary>
    public static void Stage(string published, string stage, string version, string notices, string templates, DateOnly date)
    {
        Directory.CreateDirectory(stage);
        CopyProgram(published, stage);
        File.WriteAllText(Path.Combine(stage, Notices.FileName), notices);

        var share = Path.Combine(stage, "share");
        Write(Path.Combine(share, "applications", AppId + ".desktop"), Fill(File.ReadAllText(Path.Combine(templates, "app.desktop")), version, date));
        Write(Path.Combine(share, "metainfo", AppId + ".metainfo.xml"), Fill(File.ReadAllText(Path.Combine(templates, "app.metainfo.xml")), version, date));

        var icons = Path.Combine(published, "Resources", "Icon");
        var sizes = 0;
        foreach (var png in Directory.GetFiles(icons, "tangloom-*.png"))
        {
            if (IconSize().Match(Path.GetFileName(png)) is { Success: true } m)
            {
                Copy(png, Path.Combine(share, "icons", "hicolor", $"{m.Groups[1].Value}x{m.Groups[1].Value}", "apps", AppId + ".png"));
                sizes++;
            }
        }

        if (sizes == 0)
        {
            throw new ReleaseException($"there is no icon in {icons}");
        }

        var svg = Path.Combine(icons, "tangloom.svg");
        if (File.Exists(svg))
        {
            Copy(svg, Path.Combine(share, "icons", "hicolor", "scalable", "apps", AppId + ".svg"));
        }

        var script = Path.Combine(stage, "install.sh");
        Write(script, Fill(File.ReadAllText(Path.Combine(templates, "install.sh")), version, date));
        MakeExecutable(script);
        MakeExecutable(Path.Combine(stage, "Tangloom"));
    }

    /// <summary>Packs <paramref name="stage"/> (its folder name included) as a gzipped tar in name order, keeping the files' modes.</summary>
    public static void Pack(string stage, string archive)
    {
        var root = Path.GetFileName(Path.TrimEndingDirectorySeparator(stage));
        var entries = Directory.GetFileSystemEntries(stage, "*", SearchOption.AllDirectories);
        Array.Sort(entries, StringComparer.Ordinal);
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        tar.WriteEntry(stage, root);
        foreach (var entry in entries)
        {
            tar.WriteEntry(entry, root + "/" + Path.GetRelativePath(stage, entry).Replace('\\', '/'));
        }
    }

    /// <summary>The program, its library and its Resources; not the debugging symbols.</summary>
    private static void CopyProgram(string published, string stage)
    {
        foreach (var file in Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(published, file);
            if (relative.EndsWith(".dbg", StringComparison.Ordinal) || relative.EndsWith(".pdb", StringComparison.Ordinal))
            {
                continue;
            }

            Copy(file, Path.Combine(stage, relative));
        }
    }

    private static string Fill(string template, string version, DateOnly date)
        => template.Replace("@APP_ID@", AppId, StringComparison.Ordinal)
            .Replace("@VERSION@", version, StringComparison.Ordinal)
            .Replace("@DATE@", date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to, overwrite: true);
    }

    private static void MakeExecutable(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        }
    }

    [GeneratedRegex(@"^tangloom-(\d+)\.png$")]
    private static partial Regex IconSize();
}
