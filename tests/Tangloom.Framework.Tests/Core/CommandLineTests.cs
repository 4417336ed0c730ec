/*
 * Feeds argument lists to CommandLine.Parse and checks both answers it can give: a
 * CommandLineException whose message names the flag, or an options object with the values read.
 * The refused lists are split in two: those wrong by their text alone, and those whose path is
 * wrong because of what the disk holds. Tests that touch the disk make a temporary folder and
 * delete it in a finally block, so a failed assert leaves nothing behind. The window size test
 * goes one step further and hands the options to GameHost.CreateBackend, to see that the size
 * reaches the screen.
 */
namespace Tangloom.Tests.Core;

public sealed class CommandLineTests
{
    /// <summary>
    /// The size rows sit just outside the accepted range: 359 and 639 are one below the smallest
    /// size, 16385 is one above the largest, and 99999999999 does not fit an int. The accepted
    /// ends, 360 by 640 and 16384 by 16384, are held by the window size test below.
    /// </summary>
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
    [InlineData("--window-size", "1600")]
    [InlineData("--window-size", "1600x")]
    [InlineData("--window-size", "x900")]
    [InlineData("--window-size", "1600x900x2")]
    [InlineData("--window-size", "1600 x 900")]
    [InlineData("--window-size", "-1600x900")]
    [InlineData("--window-size", "359x900")]
    [InlineData("--window-size", "1600x639")]
    [InlineData("--window-size", "16385x900")]
    [InlineData("--window-size", "1600x16385")]
    [InlineData("--window-size", "99999999999x900")]
    [InlineData("--window-size")]
    [InlineData("--hold-preview")]
    public void Bad_arguments_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        // The message is searched for the first argument, so a new row must begin with the flag
        // that the refusal is expected to name.
        Assert.Contains(args[0], e.Message);
    }

    public static TheoryData<string, string, string> BadPaths()
    {
        // The test assembly is a file sure to exist while the test runs. It serves as a file given
        // where a folder is wanted, and as a parent under which no folder can be made.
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

    /// <summary>
    /// Stands in the table for a path that is known only once the test has its own temporary
    /// folder; the test swaps it for the real path.
    /// </summary>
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
                // No pipe could be made here, so the row ends without a check. The condition has
                // already put the pipe's path into value, which is what Parse gets when the pipe
                // is there.
                return;
            }

            var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse([flag, value]));
            Assert.Contains(flag, e.Message);
            Assert.Contains(expected, e.Message);
            // Matters for the row with a folder name of 5000 characters, which the message may not
            // quote in full.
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
            // Two levels are missing, and the check below looks at the upper one, so it notices
            // even a half-made path.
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

        // Zero is a valid value for --monkey, while -1 is refused above.
        var monkey = CommandLine.Parse(["--headless", "--monkey", "0", "--frames", "500"]);
        Assert.Equal(0, monkey.Monkey);
        Assert.Equal(500, monkey.Frames);
    }

    [Theory]
    [InlineData("1600x900", 1600, 900)]
    [InlineData("360X640", 360, 640)]
    [InlineData("16384x16384", 16384, 16384)]
    public void A_window_size_is_read_and_a_headless_run_lays_out_at_it(string value, int width, int height)
    {
        var options = CommandLine.Parse(["--headless", "--window-size", value]);
        Assert.Equal(new Tangloom.Engine.Core.Point(width, height), options.WindowSize);
        Assert.Equal(new Tangloom.Engine.Core.Point(width, height), GameHost.CreateBackend(options).ScreenSize);
        // Without --window-size a headless run falls back to 540 by 960.
        Assert.Equal(new Tangloom.Engine.Core.Point(540, 960), GameHost.CreateBackend(CommandLine.Parse(["--headless"])).ScreenSize);
    }
}
