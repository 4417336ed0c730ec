/*
 * Checks that the command line turns the remote config file into a full path and rejects the flag
 * when no usable file name follows.
 */
namespace Tangloom.Tests.Services;

public sealed class RemoteConfigFlagTests
{
    [Fact]
    public void The_remote_config_flag_takes_a_file_made_absolute()
    {
        var file = Path.Combine(Path.GetTempPath(), $"tangloom-values-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, "{}");
        try
        {
            // A relative path is passed so that the test can see the parser resolve it against the
            // current directory.
            var relative = Path.GetRelativePath(Environment.CurrentDirectory, file);
            var options = CommandLine.Parse(["--headless", "--remote-config", relative]);
            Assert.Equal(Path.GetFullPath(relative), options.RemoteConfigPath);
            Assert.True(options.Headless);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("--remote-config")]
    [InlineData("--remote-config", "--headless")]
    [InlineData("--remote-config", "")]
    public void The_remote_config_flag_without_a_file_is_an_error(params string[] args)
    {
        // A missing value, another flag in its place and an empty string must all fail, with a
        // message that names the flag.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains("--remote-config", e.Message);
    }
}
