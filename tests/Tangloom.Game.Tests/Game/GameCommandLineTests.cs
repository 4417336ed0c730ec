/*
 * Checks that CommandLine.Parse turns level and autoplay arguments into options, and that it
 * refuses bad addresses and bad combinations with a CommandLineException.
 */
namespace Tangloom.Tests.Game;

public sealed class GameCommandLineTests
{
    [Theory]
    [InlineData("--level", "0", "--level")]
    [InlineData("--level", "99:0", "--level")]
    [InlineData("--level", "0:99", "--level")]
    [InlineData("--level", "0:0", "--puzzle", "0:0", "--level")]
    [InlineData("--autoplay-keys", "--autoplay")]
    [InlineData("--level", "0:0", "--autoplay-keys", "--autoplay")]
    public void Bad_level_arguments_are_refused_with_a_message(params string[] args)
    {
        // The last element of a row is not an argument but the text the message must contain: the
        // first row parses "--level 0" and expects "--level" in the message.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args[..^1]));
        Assert.Contains(args[^1], e.Message);
    }

    [Fact]
    public void A_level_address_starts_the_built_in_player_on_the_game_screen()
    {
        var options = CommandLine.Parse(["--headless", "--level", "1:3", "--autoplay", "2"]);
        Assert.Equal(new PuzzleAddress(1, 3), options.Level);
        Assert.Null(options.Puzzle);
        Assert.Equal(2, options.Autoplay);
        Assert.False(options.AutoplayKeys);
        Assert.True(CommandLine.Parse(["--headless", "--autoplay", "3", "--autoplay-keys"]).AutoplayKeys);
    }
}
