using StateGame;
using Tangloom.Tests.Game;

namespace Tangloom.Tests.Puzzle;

/// <summary>
/// The portrait layout is the one players know: levels of every shape (the largest among
/// them, and boards with obstacles) lay out to the very same world placements, bit for bit,
/// as recorded from the layout before it took its rectangles from a frame
/// (Puzzle/PortraitLayout.golden.txt), in the puzzle's bare scene and on the game screen.
/// </summary>
[Collection("Engine")]
public sealed class PortraitLayoutTests
{
    public static readonly (int Pack, int Level)[] SandboxLevels =
    [
        (0, 0), (0, 11), (2, 10), (4, 23), (7, 24), (12, 21),
        (8, 0), (8, 12), (9, 24),
        (10, 0), (10, 23), (11, 13), (11, 23),
    ];

    public static readonly (int Pack, int Level)[] ScreenLevels = [(1, 0), (8, 3), (11, 23)];

    [Fact]
    public void The_portrait_frame_lays_every_sample_level_out_as_before()
    {
        var expected = Golden.Read();
        var actual = new Dictionary<string, string>();
        using (var run = new PuzzleRun())
        {
            var cells = PackLibrary.Of(run.Engine).Cells;
            foreach (var (p, l) in SandboxLevels)
            {
                Assert.True(run.Sandbox.Open(p, l));
                run.Frames(1);
                var title = $"sandbox {p}:{l}";
                actual[title] = LayoutSnapshot.Of(run.Ctrl, title);
            }
        }

        foreach (var (p, l) in ScreenLevels)
        {
            using var run = new GameScreenRun(p, l);
            var title = $"screen {p}:{l}";
            actual[title] = LayoutSnapshot.Of(run.Ctrl, title);
        }

        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (title, snapshot) in expected)
        {
            Assert.Equal(snapshot, actual[title]);
        }
    }

    private static class Golden
    {
        public static Dictionary<string, string> Read()
        {
            var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Puzzle", "PortraitLayout.golden.txt"));
            var result = new Dictionary<string, string>();
            foreach (var block in text.Split("# ", StringSplitOptions.RemoveEmptyEntries))
            {
                var title = block[..block.IndexOf('\n')];
                result[title] = "# " + block;
            }

            return result;
        }
    }
}
