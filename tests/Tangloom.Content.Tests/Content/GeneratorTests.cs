/*
 * Checks that generated content depends only on the seed and settings, and that the shipped
 * resources match what the default seed produces. Each test generates a small subset into
 * temporary folders, compares files byte by byte, and deletes the folders in a finally block so
 * that a failed assertion leaves nothing behind.
 */
using Tangloom.LevelForge.Generation;

namespace Tangloom.Tests.Content;

public sealed class GeneratorTests
{
    [Fact]
    public void The_same_seed_writes_the_same_bytes_and_another_seed_other_levels()
    {
        var a = RepoPaths.NewTempFolder();
        var b = RepoPaths.NewTempFolder();
        var c = RepoPaths.NewTempFolder();
        try
        {
            // A quick subset: three levels of a small, a late square and a hexagon pack, with all shared art.
            var packs = new[] { PackPlan.All[0], PackPlan.All[7], PackPlan.All.Last(p => p.Shape == Tangloom.Levels.Cutting.CellShape.Hexagon) };
            new ContentGenerator(a, 7) { LevelLimit = 3 }.Generate(packs);
            new ContentGenerator(b, 7) { LevelLimit = 3 }.Generate(packs);
            // Only a level file is compared with this run, so pictures and shared art are switched
            // off to save time.
            new ContentGenerator(c, 8) { LevelLimit = 3, DrawPictures = false, SharedArt = false }.Generate(packs);

            var files = Files(a);
            // Equal listings come first; the byte loop below walks only the files of a and would
            // miss extras in b.
            Assert.Equal(files, Files(b));
            Assert.Contains("Game/Images/Pack08/Level03.png", files);
            Assert.Contains("Game/Images/Pack12/Level03.png", files);
            Assert.Contains("Audio/MusicGame.wav", files);
            foreach (var f in files)
            {
                Assert.True(File.ReadAllBytes(Path.Combine(a, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(b, f))), f);
            }

            var level = "Game/Packs/Pack08/Level03.json";
            Assert.False(File.ReadAllBytes(Path.Combine(a, level)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(c, level))));
        }
        finally
        {
            Directory.Delete(a, true);
            Directory.Delete(b, true);
            Directory.Delete(c, true);
        }
    }

    [Fact]
    public void The_committed_levels_and_pictures_are_what_the_default_seed_makes()
    {
        var fresh = RepoPaths.NewTempFolder();
        try
        {
            // Index 3 is Pack04, and two levels are enough to reach Level02. The full shipped set
            // must agree with this limited run, so a generator change that alters these bytes
            // fails here until the resources are regenerated.
            new ContentGenerator(fresh, ContentGenerator.DefaultSeed) { LevelLimit = 2 }.Generate([PackPlan.All[3]]);

            foreach (var f in new[] { "Game/Packs/Pack04/Level02.json", "Game/Images/Pack04/Level02.png", "Game/Thumbnails/Pack04.png", "Sprites/UI/coin.png", "Audio/click.wav" })
            {
                var shipped = File.ReadAllBytes(Path.Combine(RepoPaths.Resources, f));
                Assert.True(shipped.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(fresh, f))), f);
            }
        }
        finally
        {
            Directory.Delete(fresh, true);
        }
    }

    /// <summary>
    /// Forward slashes and ordinal order make listings comparable, since GetFiles promises no order
    /// and separators differ by platform.
    /// </summary>
    private static List<string> Files(string root) =>
        [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
}
