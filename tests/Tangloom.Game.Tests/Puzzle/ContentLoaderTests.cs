/*
 * Loads the packs through PackLoader, first as shipped and then from temporary copies with one
 * thing broken in each. Each broken case copies the packs, edits, deletes or adds a file, loads
 * the copy, and checks both the reported problem and which packs are left. The copy is deleted in
 * a finally block, so a failed assertion leaves nothing behind and the shipped resources are never
 * edited. A bad file must show up in Problems while the remaining packs still load.
 */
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
        // Blockcount is stored separately from the list of pieces, so the two have to agree.
        Assert.Equal(first.Levels.Length, first.Blockcount);
        Assert.True(library.Cells.Sum(c => c.Package.Levels.Length) >= 160);

        // Packs name their shape; a pack without one plays squares.
        Assert.Equal(GameType.SQUARE, library.Cells[0].Package.Shape);
        Assert.True(library.Cells.Count(c => c.Package.Shape == GameType.TRIANGLE) >= 2);
        Assert.True(library.Cells.Count(c => c.Package.Shape == GameType.HEXA) >= 2);
    }

    /// <summary>
    /// Each row replaces the first match of find in Level01.json and gives the start of the message
    /// expected after the pack's path. The rows cover a wrong type, an unknown name, a missing
    /// field, null entries and sizes out of range; the row with two nulls deletes the file instead.
    /// </summary>
    [Theory]
    [InlineData("\"Width\": 3", "\"Width\": \"three\"", "Level01.json: Width:")]
    [InlineData("\"Width\": 3", "\"Widht\": 3", "Level01.json: Widht:")]
    [InlineData("\"Width\": 3,", "", "Level01.json: (root): JSON deserialization for type")]
    [InlineData("\"Index\": [", "\"Index\": [ 7,", "Level01.json: Index[0]:")]
    [InlineData("\"Width\": 3", "\"Width\": 0", "Level01.json: Width:")]
    [InlineData("\"Key\"", "\"Levels\": null, \"Key\"", "Level01.json: Levels:")]
    [InlineData(null, null, "Level01.json: (file):")]
    [InlineData("\"Levels\": [", "\"Levels\": [ null,", "Level01.json: Levels[0]: a piece is null")]
    [InlineData("\"Width\": 3", "\"Width\": 2147483647", "Level01.json: Width: must be from 1 to 64")]
    [InlineData("\"Height\": 2", "\"Height\": 65536", "Level01.json: Height: must be from 1 to 64")]
    public void A_broken_level_file_is_reported_by_file_and_field_and_its_pack_left_out(string? find, string? replace, string expected)
    {
        var root = CopyOfPacks();
        try
        {
            var packs = Path.Combine(root, "Game", "Packs");
            var file = Path.Combine(packs, "Pack01", "Level01.json");
            if (find == null)
            {
                File.Delete(file);
            }
            else
            {
                var text = File.ReadAllText(file);
                // The text must be present before it is replaced. Otherwise IndexOf gives -1 and
                // the slice in ReplaceFirst throws, which would hide that the level file's wording
                // had changed.
                Assert.Contains(find, text);
                File.WriteAllText(file, ReplaceFirst(text, find, replace!));
            }

            var library = PackLoader.Load(root);
            Assert.Contains(library.Problems, p => p.Contains("Game/Packs/Pack01/" + expected, StringComparison.Ordinal));
            Assert.DoesNotContain(library.Cells, c => c.Asset == "Pack01");
            // One bad level costs the whole pack, so the next pack moves up to the first place.
            Assert.Equal("Pack02", library.Cells[0].Asset);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Theory]
    [InlineData("Pack01/pack.json", "\"Levels\": [", "\"Levels\": [ null,", "Game/Packs/Pack01/pack.json: Levels[0]:")]
    [InlineData("packs.json", "\"Packs\": [", "\"Packs\": [ null,", "Game/Packs/packs.json: Packs[0]: a pack entry is null")]
    [InlineData("Pack01/pack.json", "\"Levels\": [", "\"Shape\": \"Circle\", \"Levels\": [", "Game/Packs/Pack01/pack.json: Shape: 'Circle' is not")]
    public void Null_entries_in_the_pack_files_are_reported_and_left_out(string relative, string find, string replace, string expected)
    {
        var root = CopyOfPacks();
        try
        {
            var file = Path.Combine(root, "Game", "Packs", relative);
            File.WriteAllText(file, ReplaceFirst(File.ReadAllText(file), find, replace));
            var library = PackLoader.Load(root);
            Assert.Contains(library.Problems, p => p.StartsWith(expected, StringComparison.Ordinal));
            // A null entry in packs.json is skipped without taking a place, so Pack01 stays at 0
            // and Pack02 is at 1. A fault inside Pack01's own file removes that pack, which puts
            // Pack02 at 0.
            Assert.Equal("Pack02", library.Cells[relative == "packs.json" ? 1 : 0].Asset);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    public static TheoryData<byte[], string> BrokenPictures()
    {
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        // Writes the length big-endian, then the type, then a body of zeros. The stated length and
        // the real body size are separate arguments, so a chunk can claim more or less than it
        // holds.
        static byte[] Chunk(uint length, string type, int body) => [(byte)(length >> 24), (byte)(length >> 16), (byte)(length >> 8), (byte)length, .. System.Text.Encoding.ASCII.GetBytes(type), .. new byte[body]];
        // The first two state a wrong IHDR length, the second so large that adding 8 overflows a
        // signed int. The third states 13 but stops after 2 bytes, at byte 18 of the file, before
        // the width and height are complete at byte 24. The fourth is long enough, but its zeros
        // read as width 0 and height 0. The last lacks the PNG signature.
        return new TheoryData<byte[], string>
        {
            { [.. signature, .. Chunk(4, "IHDR", 16)], "13-byte IHDR" },
            { [.. signature, .. Chunk(0x7FFFFFF8, "IHDR", 16)], "13-byte IHDR" },
            { [.. signature, .. Chunk(13, "IHDR", 2)], "ends inside its header" },
            { [.. signature, .. Chunk(13, "IHDR", 17)], "a 0 x 0 picture" },
            { "GIF89a not a png at all"u8.ToArray(), "not a PNG file" },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenPictures))]
    public void A_level_picture_with_a_broken_header_is_named_and_its_pack_left_out(byte[] picture, string expected)
    {
        var root = CopyOfPacks();
        try
        {
            var images = Path.Combine(root, "Game", "Images", "Pack01");
            Directory.CreateDirectory(images);
            File.WriteAllBytes(Path.Combine(images, "Level03.png"), picture);
            // An intact picture lies beside the broken one. Since exactly one problem is expected,
            // the good picture must not be reported.
            File.Copy(Path.Combine(RepoPaths.Resources, "Game", "Images", "Pack01", "Level01.png"), Path.Combine(images, "Level01.png"));

            var library = PackLoader.Load(root);
            var problem = Assert.Single(library.Problems);
            Assert.StartsWith("Game/Images/Pack01/Level03.png: (header):", problem);
            Assert.Contains(expected, problem);
            Assert.Equal("Pack02", library.Cells[0].Asset);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Copies packs.json and the pack folders but no images, so a test that needs pictures adds its
    /// own. The caller owns the returned folder and must delete it.
    /// </summary>
    private static string CopyOfPacks()
    {
        var root = RepoPaths.NewTempFolder();
        var packs = Path.Combine(root, "Game", "Packs");
        Directory.CreateDirectory(packs);
        File.Copy(Path.Combine(RepoPaths.Resources, "Game", "Packs", "packs.json"), Path.Combine(packs, "packs.json"));
        foreach (var dir in Directory.GetDirectories(Path.Combine(RepoPaths.Resources, "Game", "Packs")))
        {
            RepoPaths.CopyTree(dir, Path.Combine(packs, Path.GetFileName(dir)));
        }

        return root;
    }

    /// <summary>
    /// Replaces only the first match, compared ordinally, and leaves later ones alone. The text to
    /// find must occur, because an index of -1 makes the slice throw.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        var i = text.IndexOf(find, StringComparison.Ordinal);
        return text[..i] + replace + text[(i + find.Length)..];
    }
}
