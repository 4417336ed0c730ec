/*
 * Checks how the data folder is chosen and how it is locked. Resolve and UserDataFolder take the
 * environment as a lookup function, so the tests pass in their own values and leave the process
 * environment alone. The command line tests cover the flag that supplies the folder, and the lock
 * test uses a real temporary one.
 */
using Tangloom.Platform.Device;

namespace Tangloom.Tests.Save;

public sealed class DataFolderTests
{
    /// <summary>
    /// An empty flag counts as not given, so the third row falls through to the environment.
    /// </summary>
    [Theory]
    [InlineData("/tmp/from-flag", "/tmp/from-env", "/tmp/from-flag")]
    [InlineData(null, "/tmp/from-env", "/tmp/from-env")]
    [InlineData("", "/tmp/from-env", "/tmp/from-env")]
    public void The_flag_wins_over_the_environment(string? flag, string env, string expected)
    {
        var resolved = DataFolder.Resolve(flag, name => name == DataFolder.EnvironmentVariable ? env : null);
        Assert.Equal(Path.GetFullPath(expected), resolved);
    }

    /// <summary>
    /// A relative XDG path is ignored in favour of the one under HOME, and macOS ignores the
    /// variable altogether.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", false, "/data/xdg")]
    [InlineData(null, false, "/home/player/.local/share")]
    [InlineData("relative/xdg", false, "/home/player/.local/share")]
    [InlineData("/data/xdg", true, "/home/player/Library/Application Support")]
    public void Unix_systems_use_the_xdg_data_home_or_application_support(string? xdg, bool macOS, string expected)
    {
        var resolved = DataFolder.UserDataFolder(
            name => name switch
            {
                "HOME" => "/home/player",
                "XDG_DATA_HOME" => xdg,
                _ => null,
            },
            windows: false,
            macOS);
        // Both sides are brought to one separator so that the comparison also holds on Windows.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), resolved.Replace('/', Path.DirectorySeparatorChar));
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "saves", "--diagnostic" }, "saves", true)]
    [InlineData(new[] { "--headless" }, null, false)]
    public void The_command_line_takes_a_data_folder_and_the_diagnostic_switch(string[] args, string? dataDir, bool diagnostic)
    {
        var options = CommandLine.Parse(args);
        Assert.Equal(dataDir, options.DataDir);
        Assert.Equal(diagnostic, options.Diagnostic);
    }

    [Fact]
    public void A_second_lock_on_a_data_folder_is_refused_until_the_first_is_let_go()
    {
        using var folder = new TempDataFolder();
        // Leaving this block disposes the first lock, which is what lets the third attempt
        // succeed.
        using (var first = DataFolderLock.TryTake(folder.Path, out var held, out _))
        {
            Assert.NotNull(first);
            Assert.False(held);
            // Refusal is a null lock with held set to true.
            Assert.Null(DataFolderLock.TryTake(folder.Path, out held, out var problem));
            Assert.True(held, problem);
        }

        using var again = DataFolderLock.TryTake(folder.Path, out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_data_folder_flag_without_a_folder_is_an_error()
        => Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--data-dir"]));
}
