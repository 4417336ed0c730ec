/*
 * Checks how the puzzle address and the autoplay count are read from the command line, and that
 * malformed, negative or out-of-range values raise a CommandLineException.
 */
namespace Tangloom.Tests.Puzzle;

public sealed class PuzzleCommandLineTests
{
    [Theory]
    [InlineData("--puzzle", "0")]
    [InlineData("--puzzle", "a:b")]
    [InlineData("--puzzle", "-1:0")]
    [InlineData("--puzzle", "0:")]
    [InlineData("--puzzle", "99:0")]
    [InlineData("--puzzle", "0:99")]
    [InlineData("--puzzle", "0:0", "--autoplay", "0")]
    public void Bad_puzzle_arguments_are_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        // The second argument from the end is the option whose value is bad, and the message must
        // name it. In the last case that is --autoplay, since 0:0 is a valid address.
        Assert.Contains(args[^2], e.Message);
    }

    [Fact]
    public void A_puzzle_address_and_autoplay_are_read()
    {
        var options = CommandLine.Parse(["--headless", "--puzzle", "2:10", "--autoplay", "3"]);
        Assert.Equal(new PuzzleAddress(2, 10), options.Puzzle);
        Assert.Equal(3, options.Autoplay);

        // Alone, the player starts where a player does.
        var alone = CommandLine.Parse(["--autoplay", "1"]);
        Assert.Null(alone.Puzzle);
        Assert.Equal(1, alone.Autoplay);
    }
}
