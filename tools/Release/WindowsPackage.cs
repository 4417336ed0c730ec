/*
 * Turns a published Windows build into a zip in two steps. Stage copies the files and adds the
 * notices, and Pack then zips that folder as it stands, so Stage must come first.
 */
using System.IO.Compression;

namespace Tangloom.Release;

/// <summary>The Windows archive: Tangloom.exe (the icon inside), raylib.dll, Resources and the notices, in one folder named after the release.</summary>
public static class WindowsPackage
{
    public static void Stage(string published, string stage, string notices)
    {
        foreach (var file in Directory.EnumerateFiles(published, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(published, file);
            // Debug symbol files stay out of the download.
            if (relative.EndsWith(".pdb", StringComparison.Ordinal))
            {
                continue;
            }

            var to = Path.Combine(stage, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to, overwrite: true);
        }

        // Checked in the stage rather than the publish folder, so it covers what will really be
        // packed.
        foreach (var needed in new[] { "Tangloom.exe", "raylib.dll" })
        {
            if (!File.Exists(Path.Combine(stage, needed)))
            {
                throw new ReleaseException($"the Windows build has no {needed}");
            }
        }

        File.WriteAllText(Path.Combine(stage, Notices.FileName), notices.ReplaceLineEndings("\r\n"));
    }

    public static void Pack(string stage, string archive)
    {
        // CreateFromDirectory fails if the archive exists, whereas Delete accepts a missing file,
        // so a release can be made again.
        File.Delete(archive);
        ZipFile.CreateFromDirectory(stage, archive, CompressionLevel.SmallestSize, includeBaseDirectory: true);
    }
}
