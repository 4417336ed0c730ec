/*
 * Holds the committed content tree to its promises: the checker accepts it, its levels can be
 * solved as stored, piece counts climb within a pack, and the check, sheet and preview commands
 * handle it. Tests that need the levels go from the catalog to each pack file, and from the pack's
 * level names to the level files. Solves replays the stored placements on plain dictionaries, with
 * no engine. Tests that write do so in a temp folder of their own, which a finally block removes
 * even when an assertion fails.
 */
using Tangloom.LevelForge;
using Tangloom.LevelForge.Checking;
using Tangloom.Levels.Checking;
using Tangloom.LevelForge.Levels;
using Tangloom.Levels.Cutting;
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Model;

namespace Tangloom.Tests.Content;

public sealed class ShippedContentTests
{
    [Fact]
    public void The_committed_content_passes_the_checker()
    {
        var report = ContentChecker.Check(RepoPaths.Resources);

        // Asserted before the totals, so that a failure prints the problems found and not just a
        // wrong count.
        Assert.Empty(report.Problems);
        Assert.True(report.Packs >= 12 && report.Levels >= 300, $"packs={report.Packs} levels={report.Levels}");
        Assert.True(report.Triangle >= 50 && report.Hexagon >= 50, report.Summary);
        Assert.InRange(report.ContentBytes, 1, ContentChecker.MaxContentBytes);
    }

    [Fact]
    public void Every_shipped_level_is_solved_by_placing_each_piece_at_its_solved_place()
    {
        var root = RepoPaths.Resources;
        var catalog = ContentJson.Deserialize<PackCatalog>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Catalog, ".json")));
        var checkedLevels = 0;
        foreach (var cell in catalog.Packs)
        {
            var pack = ContentJson.Deserialize<PackageDefinitionFile>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Pack(cell.Asset), ".json")));
            foreach (var name in pack.Levels)
            {
                var level = ContentJson.Deserialize<LevelDefinitionFile>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Level(cell.Asset, name), ".json")));
                // Parse gives a nullable shape, so a pack whose shape it does not know throws at
                // Value instead of being solved as some default shape.
                Assert.True(Solves(level, CellGeometry.Parse(pack.Shape)!.Value), $"{cell.Asset}/{name}");
                checkedLevels++;
            }
        }

        // Without this floor an empty catalog would pass, since the loops above would have nothing
        // to check.
        Assert.True(checkedLevels >= 300);
    }

    [Fact]
    public void Difficulty_rises_through_each_pack()
    {
        var root = RepoPaths.Resources;
        var catalog = ContentJson.Deserialize<PackCatalog>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Catalog, ".json")));
        foreach (var cell in catalog.Packs)
        {
            var pack = ContentJson.Deserialize<PackageDefinitionFile>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Pack(cell.Asset), ".json")));
            var counts = pack.Levels
                .Select(n => ContentJson.Deserialize<LevelDefinitionFile>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Level(cell.Asset, n), ".json"))).Blockcount)
                .ToArray();
            // Neighbouring levels may have equal counts: 4, 4, 5 passes, while 5, 4 fails.
            for (var i = 1; i < counts.Length; i++)
            {
                Assert.True(counts[i] >= counts[i - 1], $"{cell.Asset}: piece counts {string.Join(",", counts)}");
            }

            // The loop alone would accept a flat pack such as 4, 4, 4; this asks for a real rise
            // from first to last. It also fails a pack with a single level, whose first and last
            // counts are the same number.
            Assert.True(counts[^1] > counts[0], cell.Asset);
        }
    }

    [Fact]
    public void A_broken_file_in_a_copy_is_named_with_its_field_and_fails_the_command()
    {
        var copy = RepoPaths.NewTempFolder();
        try
        {
            RepoPaths.CopyTree(RepoPaths.Resources, copy);
            // Three faults of different kinds go into three packs, so each must be reported under
            // its own path: a count one too high, a number where the pack's list of level names
            // belongs, and a missing picture.
            var levelFile = ContentPaths.ToFile(copy, ContentPaths.Level("Pack02", "Level05"), ".json");
            var level = ContentJson.Deserialize<LevelDefinitionFile>(File.ReadAllBytes(levelFile));
            File.WriteAllBytes(levelFile, ContentJson.Serialize(level with { Blockcount = level.Blockcount + 1 }));
            var packFile = ContentPaths.ToFile(copy, ContentPaths.Pack("Pack03"), ".json");
            File.WriteAllText(packFile, "{ \"Id\": \"sea\", \"Levels\": 5 }");
            File.Delete(ContentPaths.ToFile(copy, ContentPaths.Picture("Pack04", "Level01"), ".png"));

            var output = new StringWriter();
            var code = ForgeCommand.Run(["check", "--root", copy], output, TextWriter.Null);
            // Dropping empty entries matters because the output ends in a line break; otherwise
            // the last entry would be empty and the two summary lines would not be at ^2 and ^1.
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

            Assert.Equal(1, code);
            Assert.Contains(lines, l => l.StartsWith("Game/Packs/Pack02/Level05.json: Blockcount:", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith("Game/Packs/Pack03/pack.json: $.Levels:", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith("Game/Packs/Pack04/Level01.json: picture:", StringComparison.Ordinal));
            Assert.Matches(@"^content=\d+\.\d MB \(limit 80 MB\)$", lines[^2]);
            // The shape counts add up to the level count, 187 + 50 + 50 = 287, which is below the
            // 300 that the intact tree must reach. The three invalid entries match the three
            // faults planted above.
            Assert.Matches(@"^packs=13 levels=287 invalid=3 square=187 triangle=50 hexagon=50$", lines[^1]);
        }
        finally
        {
            Directory.Delete(copy, true);
        }
    }

    [Theory]
    [InlineData("Pack01")]
    [InlineData("Pack09")]
    [InlineData("Pack12")]
    public void The_sheet_command_draws_one_tile_per_level_from_the_stored_pictures(string asset)
    {
        var folder = RepoPaths.NewTempFolder();
        try
        {
            var levels = ContentJson.Deserialize<PackageDefinitionFile>(File.ReadAllBytes(ContentPaths.ToFile(RepoPaths.Resources, ContentPaths.Pack(asset), ".json"))).Levels.Length;
            var file = Path.Combine(folder, "sheet.png");
            Assert.Equal(0, ForgeCommand.Run(["sheet", asset, file, "--root", RepoPaths.Resources], TextWriter.Null, TextWriter.Null));

            // Rows of five tiles of 200 px with 12 px gaps.
            var rows = (levels + 4) / 5;
            var (rgba, width, height) = Tangloom.LevelForge.Util.PngReader.Decode(File.ReadAllBytes(file));
            // Width is 12 + 5 * 212 = 1072: five tiles, each with a gap after it, and one gap in
            // front. The row count is rounded up, so 12 levels take (12 + 4) / 5 = 3 rows and a
            // height of 12 + 3 * 212 = 648.
            Assert.Equal((1072, 12 + (rows * 212)), (width, height));
            int At(int x, int y) => (y * width + x) * 4;
            // Pixel (2, 2) lies inside the 12 px margin, where no tile reaches, so it gives the
            // background colour without naming it here.
            var background = rgba.AsSpan(At(2, 2), 3).ToArray();
            for (var i = 0; i < rows * 5; i++)
            {
                // Slot 7 is column 2 of row 1, so its centre is at x = 12 + 424 + 100 = 536 and y
                // = 12 + 212 + 100 = 324.
                var centre = At(12 + i % 5 * 212 + 100, 12 + i / 5 * 212 + 100);
                // Compares two truths: the centre shows background exactly when the slot number is
                // past the last level. A missing tile and a surplus one both fail.
                Assert.True(rgba.AsSpan(centre, 3).SequenceEqual(background) == i >= levels, $"tile {i} of {levels}");
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData("Pack02", "Level12")]
    [InlineData("Pack09", "Level06")]
    [InlineData("Pack11", "Level12")]
    public void The_preview_command_draws_a_level_of_every_shape_with_its_obstacles_and_piece_edges(string pack, string level)
    {
        var folder = RepoPaths.NewTempFolder();
        try
        {
            var file = Path.Combine(folder, "preview.png");
            var errors = new StringWriter();
            Assert.Equal(0, ForgeCommand.Run(["preview", pack, level, file, "--root", RepoPaths.Resources], TextWriter.Null, errors));

            var (rgba, width, height) = Tangloom.LevelForge.Util.PngReader.Decode(File.ReadAllBytes(file));
            var picture = Tangloom.LevelForge.Util.PngReader.ReadSize(File.ReadAllBytes(ContentPaths.ToFile(RepoPaths.Resources, ContentPaths.Picture(pack, level), ".png")))!.Value;
            Assert.True(width >= picture.Width && height >= picture.Height, $"{width} x {height} for a {picture} picture");
            // For Pack02 the size is the only check; the two colours are looked for in the other
            // packs.
            if (pack != "Pack02")
            {
                // Obstacle cells in the locked colour, and the dark line along the pieces' edges.
                bool Has(int r, int g, int b) => Enumerable.Range(0, width * height).Any(i => Math.Abs(rgba[i * 4] - r) <= 1 && Math.Abs(rgba[(i * 4) + 1] - g) <= 1 && Math.Abs(rgba[(i * 4) + 2] - b) <= 1);
                // One matching pixel is enough. Each of red, green and blue may be off by 1, and
                // alpha is not compared.
                Assert.True(Has(0x5B, 0x4E, 0x86), "no obstacle cell");
                Assert.True(Has(0x2D, 0x2A, 0x3E), "no piece edge");
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Plays the placement rules on the board list: each piece must find all its cells on the
    /// board and free, and afterwards every board cell holds the piece that belongs there.
    /// </summary>
    private static bool Solves(LevelDefinitionFile level, CellShape shape)
    {
        // Maps each board cell to the number of the piece that belongs there. If two pieces claim
        // a cell the later one wins here, but the second placement below then fails.
        var target = new Dictionary<int, int>();
        for (var k = 0; k < level.Blockcount; k++)
        {
            foreach (var c in level.Levels[k].Array)
            {
                target[c] = k;
            }
        }

        var placed = new Dictionary<int, int>();
        // Index entries at or above Blockcount are skipped, because target covers pieces 0 to
        // Blockcount - 1 only.
        foreach (var k in level.Index.Where(k => k < level.Blockcount))
        {
            foreach (var c in level.Levels[k].Array)
            {
                // TryAdd refuses a cell that is already taken, which catches overlapping pieces as
                // well as a piece listed twice.
                if (!target.ContainsKey(c) || !placed.TryAdd(c, k))
                {
                    return false;
                }
            }
        }

        // The equal counts catch a piece missing from Index: with three pieces and an Index of 0,
        // 2, nothing overlaps, yet the cells of piece 1 stay empty. A level must also fit one of
        // its shape's start areas, shown by a result of zero or more.
        return placed.Count == target.Count && placed.All(p => target[p.Key] == p.Value)
            && StartAreaFit.FirstFittingCandidate(level, shape) >= 0;
    }
}
