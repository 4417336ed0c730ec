using Tangloom.LevelForge.Model;
using Tangloom.Levels.Model;

namespace Tangloom.Tests.Content;

/// <summary>Small hand-made levels for the checker tests.</summary>
internal static class LevelFixtures
{
    /// <summary>
    /// A valid 3 x 3 level without obstacles: an L of three cells (0, 1, 3), a domino (2, 5)
    /// and a T of four (4, 7, 6, 8).
    /// </summary>
    public static LevelDefinitionFile Valid() => new()
    {
        Key = "fixture.01",
        RandomSeed = 1,
        Width = 3,
        Height = 3,
        Blockcount = 3,
        Levels = [Piece(0, 1, 3), Piece(2, 5), Piece(4, 7, 6, 8)],
        Index = [2, 0, 1],
    };

    public static IntArrayFile Piece(params int[] cells) => new() { Array = cells };

    /// <summary>
    /// <paramref name="count"/> 3 x 3 squares side by side on a 3-row strip. Each needs a 4 x 4
    /// footprint in the start area (its cells plus the one-cell margin), so the candidates
    /// hold 8, 10 and 18 of them.
    /// </summary>
    public static LevelDefinitionFile Squares(int count)
    {
        var width = 3 * count;
        var pieces = new IntArrayFile[count];
        for (var k = 0; k < count; k++)
        {
            var cells = new List<int>();
            for (var y = 0; y < 3; y++)
            {
                for (var x = 0; x < 3; x++)
                {
                    cells.Add(3 * k + x + y * width);
                }
            }

            pieces[k] = new IntArrayFile { Array = [.. cells] };
        }

        return new LevelDefinitionFile
        {
            Key = $"squares.{count}",
            Width = width,
            Height = 3,
            Blockcount = count,
            Levels = pieces,
            Index = [.. Enumerable.Range(0, count)],
        };
    }
}
