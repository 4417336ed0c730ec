using System.Runtime.CompilerServices;
using Tangloom.Platform.Device;

namespace Tangloom.Tests.Save;

/// <summary>
/// A test that boots the game without a data folder of its own must not read or write the
/// player's real saves: the whole test run gets a throwaway folder as its default.
/// </summary>
internal static class TestProcessDataFolder
{
    [ModuleInitializer]
    internal static void Use()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tangloom-test-run-" + Environment.ProcessId);
        Environment.SetEnvironmentVariable(DataFolder.EnvironmentVariable, folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        };
    }
}
