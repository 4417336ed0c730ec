using Tangloom.Engine.Rendering;
using Tangloom.LevelForge;
using Tangloom.LevelForge.Checking;
using Tangloom.LevelForge.Model;
using Tangloom.LevelForge.Util;
using Tangloom.Levels.Cutting;
using Tangloom.Levels.Model;

namespace Tangloom.Tests.Content;

/// <summary>The checker on pictures: palette pictures are read, and a small, damaged or too heavy content is refused.</summary>
public sealed class PictureCheckTests
{
    [Fact]
    public void A_palette_picture_reads_back_as_its_colours()
    {
        byte[] palette = [250, 10, 20, 0, 128, 255, 30, 200, 40];
        byte[] indices = [0, 1, 2, 2, 1, 0];

        var (rgba, width, height) = PngReader.Decode(PngEncoder.EncodeIndexed(indices, 3, 2, palette));

        Assert.Equal((3, 2), (width, height));
        for (var i = 0; i < indices.Length; i++)
        {
            Assert.Equal([palette[indices[i] * 3], palette[(indices[i] * 3) + 1], palette[(indices[i] * 3) + 2], 255], rgba.AsSpan(i * 4, 4).ToArray());
        }
    }

    [Fact]
    public void The_checker_takes_a_palette_picture_and_refuses_small_cut_short_or_too_heavy_content()
    {
        var copy = RepoPaths.NewTempFolder();
        try
        {
            RepoPaths.CopyTree(RepoPaths.Resources, copy);
            // Sound: a triangle level's picture as a palette PNG of the board's aspect, 1024 px long.
            WritePicture(copy, "Pack09", "Level03", 1024);
            // A hexagon level's picture of the right aspect, but drawn for the old, smaller boards.
            WritePicture(copy, "Pack11", "Level04", 512);
            // A square level's picture cut short after its header.
            var cut = ContentPaths.ToFile(copy, ContentPaths.Picture("Pack02", "Level06"), ".png");
            File.WriteAllBytes(cut, File.ReadAllBytes(cut)[..100]);
            // Something heavy left in the content (a sparse file: its length is what counts).
            using (var heavy = File.Create(Path.Combine(copy, "left-behind.bin")))
            {
                heavy.SetLength(ContentChecker.MaxContentBytes + 1);
            }

            var output = new StringWriter();
            var code = ForgeCommand.Run(["check", "--root", copy], output, TextWriter.Null);
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

            Assert.Equal(1, code);
            Assert.DoesNotContain(lines, l => l.StartsWith("Game/Packs/Pack09/Level03.json", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith("Game/Packs/Pack11/Level04.json: picture:", StringComparison.Ordinal) && l.Contains("long side must be at least 1024", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith("Game/Packs/Pack02/Level06.json: picture:", StringComparison.Ordinal) && l.Contains("not a readable PNG", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith("(content): size:", StringComparison.Ordinal) && l.Contains("over the 80 MB limit", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(copy, true);
        }
    }

    /// <summary>A two-colour palette picture, <paramref name="longSide"/> px on its long side, of the level's board aspect.</summary>
    private static void WritePicture(string root, string pack, string name, int longSide)
    {
        var shape = CellGeometry.Parse(ContentJson.Deserialize<PackageDefinitionFile>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Pack(pack), ".json"))).Shape)!.Value;
        var level = ContentJson.Deserialize<LevelDefinitionFile>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Level(pack, name), ".json")));
        var aspect = CellGeometry.Aspect(shape, level.Levels.SelectMany(p => p.Array), level.Width);
        var (w, h) = aspect >= 1 ? (longSide, (int)Math.Round(longSide / aspect)) : ((int)Math.Round(longSide * aspect), longSide);
        var indices = new byte[w * h];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = (byte)((i % w * 2 / w) ^ (i / w * 2 / h));
        }

        File.WriteAllBytes(ContentPaths.ToFile(root, ContentPaths.Picture(pack, name), ".png"), PngEncoder.EncodeIndexed(indices, w, h, [20, 40, 200, 240, 220, 60]));
    }
}
