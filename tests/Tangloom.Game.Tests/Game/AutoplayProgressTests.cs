/*
 * Boots the whole game headless with a fresh temporary data folder, lets the autoplay option drive
 * it, and reads the cleared levels back from the text it prints. Both theories go through Play,
 * which runs one frame so that the save exists, edits packs and stars in it, and then runs frames
 * until the player asks to quit. Console.Out is shared by the whole process, so Play swaps it
 * before booting and restores it in a finally block.
 */
using System.Text.RegularExpressions;
using StateGame;
using Tangloom.Engine.Backends.Headless;

namespace Tangloom.Tests.Game;

/// <summary>The built-in player goes on from a saved state and any level, as a player would.</summary>
[Collection("Engine")]
public sealed class AutoplayProgressTests
{
    /// <summary>
    /// The second row crosses a pack border: after 0:10 and 0:11, the last level of pack 0, the
    /// third clear is 1:0.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 2, "1:0 1:1")]
    [InlineData(0, 10, 4, "0:10 0:11 1:0 1:1")]
    [InlineData(7, 23, 1, "7:23")]
    public void With_the_first_pack_done_the_player_clears_its_levels_and_quits_cleanly(int pack, int level, int levels, string expected)
        => Play(pack, level, levels, expected, donePacks: 1, stars: null);

    // Pack 1 wants 8 stars (bought with coins when they are missing); pack 4 wants the VIP pass (bought on the store's sheet).
    [Theory]
    [InlineData(1, 0, "1:0")]
    [InlineData(4, 44, "4:0")]
    public void The_player_opens_the_next_pack_as_a_player_does(int donePacks, int stars, string expected)
        => Play(-1, -1, 1, expected, donePacks, stars);

    /// <summary>
    /// A negative pack starts at the Splash scene with no level address; null stars leave the
    /// loaded balance as it is.
    /// </summary>
    private static void Play(int pack, int level, int levels, string expected, int donePacks, int? stars)
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-autoplay-").FullName;
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        try
        {
            var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions
            {
                Headless = true,
                DataDir = folder,
                FirstScene = pack < 0 ? "Splash" : null,
                Level = pack < 0 ? null : new PuzzleAddress(pack, level),
                Autoplay = levels,
                Ads = Tangloom.Platform.Ads.AdNetworkSettings.Instant,
            });

            // The save is loaded on the first frame; the first pack is complete from then on.
            engine.RunFrame(1f / 60f);
            for (var p = 0; p < donePacks; p++)
            {
                var done = PackLibrary.Of(engine).Cells[p].Package;
                done.ClearCount = done.Levels.Length;
                done.ReceiveReward();
            }

            if (stars is { } s)
            {
                Kestrune.GCurrencyManager.Instance.Get("Star")!.Set(s);
            }
            // At 60 frames a second the bound is about 667 seconds of game time, so a stuck player
            // fails the next assertion instead of hanging.
            for (var i = 0; i < 40000 && !engine.QuitRequested; i++)
            {
                engine.RunFrame(1f / 60f);
            }

            Assert.True(engine.QuitRequested, "the player did not finish: " + output);
            Assert.Equal(0, engine.ExitCode);
            // Each match is reduced to "pack:level", so the comparison covers the order and the
            // number of clears as well as the addresses.
            var cleared = Regex.Matches(output.ToString(), @"cleared pack=(\d+) level=(\d+)").Select(m => m.Groups[1].Value + ":" + m.Groups[2].Value);
            Assert.Equal(expected, string.Join(" ", cleared));
            engine.Shutdown();
        }
        finally
        {
            Console.SetOut(previous);
            Directory.Delete(folder, true);
        }
    }
}
