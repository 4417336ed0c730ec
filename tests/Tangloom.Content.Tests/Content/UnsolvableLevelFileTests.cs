using System.Text.Json.Nodes;
using StateGame;
using Tangloom.LevelForge.Checking;
using Tangloom.Levels.Checking;

namespace Tangloom.Tests.Content;

/// <summary>
/// Level files that read well but that no one could solve are refused by name and field, both
/// by the level tool's checker and by the game's pack loader (which leaves the pack out).
/// </summary>
public sealed class UnsolvableLevelFileTests
{
    private const string Level = "Game/Packs/Pack01/Level01.json";

    public static TheoryData<string, string, string, string> Unsolvable() => new()
    {
        // fault, the level's fields changed (JSON), the checker's field, the loader's field
        { "Index lists a piece twice", """{"Index": [1, 1]}""", "Index", "Index[1]" },
        { "Index names no piece", """{"Index": [1, 2]}""", "Index", "Index[1]" },
        { "Index is empty", """{"Index": []}""", "Index", "Index" },
        { "Blockcount 0", """{"Blockcount": 0}""", "Blockcount", "Blockcount" },
        { "Levels is empty", """{"Levels": [], "Blockcount": 0, "Index": []}""", "Levels", "Levels" },
    };

    [Theory]
    [MemberData(nameof(Unsolvable))]
    public void An_unsolvable_level_file_is_refused_by_file_and_field(string fault, string change, string checkerField, string loaderField)
    {
        var root = RepoPaths.NewTempFolder();
        try
        {
            CopyPacks(root);
            Assert.Empty(CheckerProblems(root));
            Assert.Empty(PackLoader.Load(root).Problems);

            var file = Path.Combine(root, Level);
            var level = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
            foreach (var (key, value) in JsonNode.Parse(change)!.AsObject())
            {
                level[key] = value?.DeepClone();
            }

            File.WriteAllText(file, level.ToJsonString());

            Assert.Contains(CheckerProblems(root), p => p.Field == checkerField);
            var library = PackLoader.Load(root);
            Assert.True(library.Problems.Any(p => p.StartsWith($"{Level}: {loaderField}:", StringComparison.Ordinal)), $"{fault}: {string.Join("\n", library.Problems)}");
            Assert.DoesNotContain(library.Cells, c => c.Asset == "Pack01");
            Assert.Equal("Pack02", library.Cells[0].Asset);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>The checker's problems with the level (the small copy lacks sprites and sounds, whose problems are not this test's).</summary>
    private static List<Problem> CheckerProblems(string root)
        => ContentChecker.Check(root).Problems.Where(p => p.File == Level).ToList();

    /// <summary>The packs' files and the one level's picture, which is all the checker and the loader need of it.</summary>
    private static void CopyPacks(string root)
    {
        RepoPaths.CopyTree(Path.Combine(RepoPaths.Resources, "Game", "Packs"), Path.Combine(root, "Game", "Packs"));
        var picture = Path.Combine("Game", "Images", "Pack01", "Level01.png");
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, picture))!);
        File.Copy(Path.Combine(RepoPaths.Resources, picture), Path.Combine(root, picture));
    }
}
