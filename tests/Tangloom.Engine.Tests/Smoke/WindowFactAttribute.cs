namespace Tangloom.Tests.Smoke;

/// <summary>
/// A test of the real window: it runs under a virtual display, and is reported skipped (not
/// passed) where <c>xvfb-run</c> or <c>Xvfb</c> is not on the PATH.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly string[] Tools = ["xvfb-run", "Xvfb"];

    /// <param name="alsoNeeds">More tools the test drives the window with (xdotool, say).</param>
    public WindowFactAttribute(params string[] alsoNeeds)
    {
        if (MissingTool(Environment.GetEnvironmentVariable("PATH"), alsoNeeds) is { } missing)
        {
            Skip = $"{missing} is not installed, so the window cannot be tested here";
        }
    }

    /// <summary>The first of the virtual display's tools that <paramref name="path"/> lacks, or null when it has them all.</summary>
    internal static string? MissingTool(string? path, params string[] alsoNeeds)
    {
        foreach (var tool in Tools.Concat(alsoNeeds))
        {
            if (FindOnPath(tool, path) == null)
            {
                return tool;
            }
        }

        return null;
    }

    internal static string? FindOnPath(string name, string? path)
    {
        foreach (var folder in (path ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
