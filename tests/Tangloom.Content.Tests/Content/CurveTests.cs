/*
 * Holds the shipped levels to a rising difficulty and the catalog's prices to the rule that
 * derives them from it. The tests that need real figures share one lazy measurement of the
 * resources folder, while the price-rule test feeds PackPlan.Prices invented difficulties instead.
 * Measured packs, plans and prices are paired by position, so the order of PackPlan.All is the
 * contract that the first test checks before it compares any scores.
 */
using Tangloom.LevelForge;
using Tangloom.LevelForge.Generation;
using Tangloom.LevelForge.Levels;
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Cutting;

namespace Tangloom.Tests.Content;

/// <summary>The measured difficulty of the shipped levels: a steady rise, and the prices that follow it.</summary>
public sealed class CurveTests
{
    /// <summary>
    /// Static because xUnit builds a new instance for each test; the first reader pays for the
    /// measurement. If it throws, Lazy keeps the exception and the other readers fail with it too.
    /// </summary>
    private static readonly Lazy<List<CurveReport.PackFigures>> Shipped = new(() => CurveReport.Measure(RepoPaths.Resources, TextWriter.Null)!);

    [Fact]
    public void The_shipped_curve_rises_inside_every_pack_and_from_pack_to_pack_of_a_shape()
    {
        var packs = Shipped.Value;
        Assert.Equal(PackPlan.All.Select(p => (p.Asset, p.Shape)), packs.Select(p => (p.Asset, p.Shape)));
        // The first pack is exempt from the rise and from the search limit, though its mean still
        // counts below. The chunk size rounds down: 23 levels give chunks of 4, so the last three
        // enter no average, and fewer than five levels would give size 0, which Chunk rejects.
        foreach (var pack in packs.Skip(1))
        {
            // Each fifth of a pack is harder on average than the fifth before.
            var fifths = pack.Levels.Chunk(pack.Levels.Count / 5).Take(5).Select(c => c.Average(l => l.Score)).ToArray();
            for (var i = 1; i < fifths.Length; i++)
            {
                Assert.True(fifths[i] > fifths[i - 1], $"{pack.Asset}: fifths {string.Join(", ", fifths.Select(f => f.ToString("0.0")))}");
            }

            foreach (var level in pack.Levels)
            {
                // The search allowance grows with the piece count, so a level with twice the
                // pieces may use twice the nodes.
                Assert.True(level.Solved && level.Nodes <= DifficultyCurve.SearchNodesPerPiece * level.Pieces, $"{pack.Asset}: {level}");
            }
        }

        foreach (var shape in Enum.GetValues<CellShape>())
        {
            // Where keeps plan order, so each mean is compared with the previous pack of the same
            // shape. A shape with fewer than two packs compares nothing.
            var means = packs.Where(p => p.Shape == shape).Select(p => p.Mean(l => l.Score)).ToArray();
            for (var i = 1; i < means.Length; i++)
            {
                Assert.True(means[i] > means[i - 1], $"{shape}: pack means {string.Join(", ", means.Select(m => m.ToString("0.0")))}");
            }
        }
    }

    [Fact]
    public void The_shipped_prices_are_the_rule_over_the_measured_difficulty()
    {
        // Prices take each pack's summed score, not its mean, so a longer pack weighs more.
        var difficulty = Shipped.Value.Select(p => p.Levels.Sum(l => l.Score)).ToArray();
        var catalog = ContentJson.Deserialize<PackCatalog>(File.ReadAllBytes(ContentPaths.ToFile(RepoPaths.Resources, ContentPaths.Catalog, ".json")));

        // Sequences compare element by element, so the catalog must also list its packs in plan
        // order.
        Assert.Equal(PackPlan.Prices(PackPlan.All, difficulty), catalog.Packs.Select(c => (c.Star, c.Coin)));

        // Every "Star" pack can be opened by the stars of the "Star" packs before it.
        int need = 0, earned = 0;
        foreach (var plan in PackPlan.All)
        {
            var cell = catalog.Packs.Single(c => c.Asset == plan.Asset);
            if (plan.Type == "Star")
            {
                need += cell.Star;
                // Checked before this pack's own levels are added, at one star per level, so a
                // pack cannot help pay for itself. The first "Star" pack therefore has to cost 0
                // stars.
                Assert.True(need <= earned, $"{plan.Asset} needs {need} stars; the packs before give {earned}");
                earned += plan.LevelCount;
            }
        }
    }

    [Fact]
    public void A_harder_pack_makes_every_later_star_pack_dearer_and_prices_always_rise()
    {
        var plans = PackPlan.All;
        var even = plans.Select(_ => 200.0).ToArray();
        // Cloned so that tripling one entry, 200 to 600, leaves the even baseline untouched.
        var harder = (double[])even.Clone();
        harder[2] *= 3;
        var flat = plans.Select(_ => 0.0).ToArray();

        var before = PackPlan.Prices(plans, even);
        var after = PackPlan.Prices(plans, harder);
        var floor = PackPlan.Prices(plans, flat);

        (int Star, int Coin) last = (0, 0);
        for (var i = 0; i < plans.Length; i++)
        {
            // The first pack and those of other types cost nothing whatever the difficulty, and
            // skipping them leaves last at the previous priced pack.
            if (i == 0 || plans[i].Type != "Star")
            {
                Assert.Equal([(0, 0), (0, 0), (0, 0)], new[] { before[i], after[i], floor[i] });
                continue;
            }

            // A price depends only on the packs before it: raising index 2 leaves prices 0 to 2 as
            // they were and lifts both currencies from index 3 on.
            Assert.True(i <= 2 ? after[i] == before[i] : after[i].Star > before[i].Star && after[i].Coin > before[i].Coin, $"pack {i}: {before[i]} -> {after[i]}");
            // Even with zero difficulty everywhere prices must climb strictly, starting above (0,
            // 0).
            Assert.True(floor[i].Star > last.Star && floor[i].Coin > last.Coin, $"pack {i}: {floor[i]} after {last}");
            last = floor[i];
        }
    }

    [Fact]
    public void The_curve_command_prints_every_level_and_the_pack_means()
    {
        var output = new StringWriter();

        var code = ForgeCommand.Run(["curve", "--root", RepoPaths.Resources], output, TextWriter.Null);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var levels = Shipped.Value.Sum(p => p.Levels.Count);
        Assert.Equal(0, code);
        // Counts only indented rows of four integers, a size such as 8x8 and another integer,
        // which keeps headings and totals out.
        Assert.Equal(levels, lines.Count(l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^\s+\d+\s+\d+\s+\d+\s+\d+\s+\d+x\d+\s+\d+\s")));
        // The ordinal match is case-sensitive, so the closing "packs=" line is not counted here.
        Assert.Equal(PackPlan.All.Length * 2, lines.Count(l => l.StartsWith("Pack", StringComparison.Ordinal)));
        Assert.Equal($"packs={PackPlan.All.Length} levels={levels} unsolved=0", lines[^1]);
    }
}
