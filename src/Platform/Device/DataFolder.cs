namespace Tangloom.Platform.Device;

/// <summary>
/// Where the game keeps its files: the command line's folder, else TANGLOOM_DATA_DIR,
/// else the user's data folder for the OS + "Tangloom" (XDG data home on Linux,
/// application data on Windows, Application Support on macOS).
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "TANGLOOM_DATA_DIR";
    public const string AppFolderName = "Tangloom";

    public static string Resolve(string? commandLineFolder)
        => Resolve(commandLineFolder, Environment.GetEnvironmentVariable);

    public static string Resolve(string? commandLineFolder, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(commandLineFolder))
        {
            return Path.GetFullPath(commandLineFolder);
        }

        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        return Path.Combine(UserDataFolder(environment, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()), AppFolderName);
    }

    internal static string UserDataFolder(Func<string, string?> environment, bool windows, bool macOS)
    {
        if (windows)
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        if (macOS)
        {
            return Path.Combine(home, "Library", "Application Support");
        }

        // XDG: only an absolute XDG_DATA_HOME counts; otherwise the default under home.
        var xdg = environment("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }
}
