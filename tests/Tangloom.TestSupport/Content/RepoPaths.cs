/*
 * Gives tests the path of the real resources and temporary folders to copy them into. The
 * repository is found by walking up from the test binaries to the folder that holds Tangloom.slnx.
 */
namespace Tangloom.Tests.Content;

/// <summary>Finds the checked-out repository from the test binaries.</summary>
internal static class RepoPaths
{
    public static string Resources
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Tangloom.slnx")))
                {
                    return Path.Combine(dir.FullName, "src", "Tangloom", "Resources");
                }
            }

            throw new DirectoryNotFoundException("Tangloom.slnx not found above " + AppContext.BaseDirectory);
        }
    }

    public static string NewTempFolder()
    {
        // The new GUID keeps runs apart; the caller has to delete the folder.
        var path = Path.Combine(Path.GetTempPath(), "tangloom-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    public static void CopyTree(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Throws if the target exists, so copy into an empty folder. Empty source folders are
            // not copied.
            File.Copy(file, target);
        }
    }
}
