namespace Tangloom.Tests.Core;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--frames", "x")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames")]
    [InlineData("--wobble")]
    [InlineData("--monkey", "x", "--frames", "10")]
    [InlineData("--monkey", "-1", "--frames", "10")]
    [InlineData("--monkey", "3")]
    [InlineData("--monkey", "3", "--frames", "10", "--autoplay", "2")]
    [InlineData("--data-dir", "--headless")]
    [InlineData("--buy", "Gold 06")]
    [InlineData("--buy", "gold5")]
    [InlineData("--buy", "--headless")]
    public void Bad_arguments_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Contains(args[0], e.Message);
    }

    public static TheoryData<string, string, string> BadPaths()
    {
        var file = typeof(CommandLineTests).Assembly.Location;
        return new TheoryData<string, string, string>
        {
            { "--data-dir", file, "is a file" },
            { "--data-dir", "/dev/null", "is a file" },
            { "--data-dir", Path.Combine(Path.GetTempPath(), new string('d', 5000)), "too long" },
            { "--data-dir", Path.Combine(file, "inside"), "cannot be made" },
            { "--remote-config", Path.Combine(Path.GetTempPath(), "tangloom-no-such-" + Guid.NewGuid().ToString("N") + ".json"), "there is no file" },
            { "--remote-config", Path.GetTempPath(), "is a folder" },
            { "--remote-config", "/dev/null", "not a regular file" },
            { "--remote-config", PipeMarker, "not a regular file" },
        };
    }

    private const string PipeMarker = "(a named pipe)";

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void Unusable_paths_are_refused_with_a_message(string flag, string value, string expected)
    {
        var root = Directory.CreateTempSubdirectory("tangloom-args-").FullName;
        try
        {
            // Made here, not when the table is read: a pipe left behind would trip whatever opens it.
            if (value == PipeMarker && !PipesAndDevices.Pipe(value = Path.Combine(root, "pipe.json")))
            {
                return;
            }

            var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse([flag, value]));
            Assert.Contains(flag, e.Message);
            Assert.Contains(expected, e.Message);
            Assert.True(e.Message.Length < 400, "the message repeats a very long path");
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_data_folder_that_is_not_there_yet_is_taken_without_being_made_and_a_remote_config_file_that_is_there_is_taken()
    {
        var root = Directory.CreateTempSubdirectory("tangloom-args-").FullName;
        try
        {
            var folder = Path.Combine(root, "new", "data");
            var remote = Path.Combine(root, "remote.json");
            File.WriteAllText(remote, "{}");
            var options = CommandLine.Parse(["--data-dir", folder, "--remote-config", remote]);
            // The game makes it once every argument is accepted, so a refused run writes nothing.
            Assert.False(Directory.Exists(Path.Combine(root, "new")));
            Assert.Equal(folder, options.DataDir);
            Assert.Equal(remote, options.RemoteConfigPath);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Good_arguments_are_read()
    {
        var options = CommandLine.Parse(["--headless", "--frames", "120"]);
        Assert.True(options.Headless);
        Assert.Equal(120, options.Frames);

        var monkey = CommandLine.Parse(["--headless", "--monkey", "0", "--frames", "500"]);
        Assert.Equal(0, monkey.Monkey);
        Assert.Equal(500, monkey.Frames);
    }
}
