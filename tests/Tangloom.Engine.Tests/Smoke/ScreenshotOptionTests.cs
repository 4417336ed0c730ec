/*
 * This test checks how the command line parser treats the screenshot option: its path is made
 * absolute, it cannot be combined with headless mode, and a missing file name is an error.
 */
namespace Tangloom.Tests.Smoke;

public sealed class ScreenshotOptionTests
{
    [Fact]
    public void Screenshot_takes_a_file_and_needs_the_window()
    {
        var options = CommandLine.Parse(["--frames", "60", "--screenshot", "shot.png"]);
        Assert.Equal(Path.GetFullPath("shot.png"), options.Screenshot);
        Assert.Equal(60, options.Frames);

        Assert.Contains("--headless", Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--headless", "--screenshot", "a.png"])).Message);
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--screenshot"]));
        // An option that follows is not taken for the file name.
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--screenshot", "--frames"]));
    }
}
