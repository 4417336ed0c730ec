/*
 * Feeds argument lists straight to CommandLine.Parse, without booting the game, and checks the
 * options it returns or the CommandLineException it throws.
 */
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
    public void Bad_arguments_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        // In the row that combines --monkey with --autoplay, the message must therefore mention
        // --monkey.
        Assert.Contains(args[0], e.Message);
    }

    [Fact]
    public void Good_arguments_are_read()
    {
        var options = CommandLine.Parse(["--headless", "--frames", "120"]);
        Assert.True(options.Headless);
        Assert.Equal(120, options.Frames);

        // Zero is a valid --monkey value, although --frames refuses it.
        var monkey = CommandLine.Parse(["--headless", "--monkey", "0", "--frames", "500"]);
        Assert.Equal(0, monkey.Monkey);
        Assert.Equal(500, monkey.Frames);
    }
}
