using StateGame;
using Tangloom.Tests.Content;

namespace Tangloom.Tests.Puzzle;

public sealed class ContentLoaderTests
{
    [Fact]
    public void The_shipped_packs_load_without_problems()
    {
        var library = PackLoader.Load(RepoPaths.Resources);
        Assert.Empty(library.Problems);
        Assert.True(library.Cells.Count >= 7);
        var first = library.Cells[0].Package.Levels[0];
        Assert.Equal(first.Levels.Length, first.Blockcount);
        Assert.True(library.Cells.Sum(c => c.Package.Levels.Length) >= 160);
    }

    [Theory]
    [InlineData("\"Width\": 3", "\"Width\": \"three\"", "Level01.json: Width:")]
    [InlineData("\"Width\": 3", "\"Widht\": 3", "Level01.json: Widht:")]
    [InlineData("\"Width\": 3,", "", "Level01.json: (root): JSON deserialization for type")]
    [InlineData("\"Index\": [", "\"Index\": [ 7,", "Level01.json: Index[0]:")]
    [InlineData("\"Width\": 3", "\"Width\": 0", "Level01.json: Width:")]
    [InlineData("\"Key\"", "\"Levels\": null, \"Key\"", "Level01.json: Levels:")]
    [InlineData(null, null, "Level01.json: (file):")]
    public void A_broken_level_file_is_reported_by_file_and_field_and_its_pack_left_out(string? find, string? replace, string expected)
    {
        var root = RepoPaths.NewTempFolder();
        try
        {
            var packs = Path.Combine(root, "Game", "Packs");
            Directory.CreateDirectory(packs);
            File.Copy(Path.Combine(RepoPaths.Resources, "Game", "Packs", "packs.json"), Path.Combine(packs, "packs.json"));
            foreach (var dir in Directory.GetDirectories(Path.Combine(RepoPaths.Resources, "Game", "Packs")))
            {
                RepoPaths.CopyTree(dir, Path.Combine(packs, Path.GetFileName(dir)));
            }

            var file = Path.Combine(packs, "Pack01", "Level01.json");
            if (find == null)
            {
                File.Delete(file);
            }
            else
            {
                var text = File.ReadAllText(file);
                Assert.Contains(find, text);
                File.WriteAllText(file, ReplaceFirst(text, find, replace!));
            }

            var library = PackLoader.Load(root);
            Assert.Contains(library.Problems, p => p.Contains("Game/Packs/Pack01/" + expected, StringComparison.Ordinal));
            Assert.DoesNotContain(library.Cells, c => c.Asset == "Pack01");
            Assert.Equal("Pack02", library.Cells[0].Asset);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static string ReplaceFirst(string text, string find, string replace)
    {
        var i = text.IndexOf(find, StringComparison.Ordinal);
        return text[..i] + replace + text[(i + find.Length)..];
    }
}
