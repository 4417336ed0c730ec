using System.Globalization;
using Tangloom.LevelForge.Model;
using Tangloom.Levels.Cutting;
using Tangloom.Levels.Model;

namespace Tangloom.LevelForge.Levels;

/// <summary>
/// The "curve" command: every level of every pack under a Resources folder measured
/// (<see cref="DifficultyMeasure"/>), one line per level, a mean per pack, and a table of
/// the pack means at the end, so a dip or a jump in the curve shows.
/// </summary>
public static class CurveReport
{
    /// <summary>One pack's figures, in play order.</summary>
    public sealed record PackFigures(string Asset, CellShape Shape, IReadOnlyList<LevelFigures> Levels)
    {
        public double Mean(Func<LevelFigures, double> figure)
        {
            var sum = 0.0;
            foreach (var l in Levels)
            {
                sum += figure(l);
            }

            return Levels.Count == 0 ? 0 : sum / Levels.Count;
        }
    }

    /// <summary>Reads and measures every pack of the catalog; null (with a message) when the content cannot be read.</summary>
    public static List<PackFigures>? Measure(string root, TextWriter errors)
    {
        var packs = new List<PackFigures>();
        try
        {
            var catalog = ContentJson.Deserialize<PackCatalog>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Catalog, ".json")));
            foreach (var cell in catalog.Packs)
            {
                var pack = ContentJson.Deserialize<PackageDefinitionFile>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Pack(cell.Asset), ".json")));
                var shape = CellGeometry.Parse(pack.Shape) ?? throw new InvalidDataException($"{cell.Asset}: unknown shape '{pack.Shape}'");
                var levels = new List<LevelFigures>();
                foreach (var name in pack.Levels)
                {
                    var level = ContentJson.Deserialize<LevelDefinitionFile>(File.ReadAllBytes(ContentPaths.ToFile(root, ContentPaths.Level(cell.Asset, name), ".json")));
                    levels.Add(DifficultyMeasure.Of(level, shape));
                }

                packs.Add(new PackFigures(cell.Asset, shape, levels));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidDataException)
        {
            errors.WriteLine($"LevelForge: cannot read the content under {root}: {e.Message}");
            return null;
        }

        return packs;
    }

    /// <summary>Prints the figures; exit code 1 when the search could not solve some level.</summary>
    public static int Run(string root, TextWriter output, TextWriter errors)
    {
        var packs = Measure(root, errors);
        if (packs is null)
        {
            return 1;
        }

        var unsolved = 0;
        foreach (var pack in packs)
        {
            output.WriteLine($"{pack.Asset} ({pack.Shape.ToString().ToLowerInvariant()})");
            output.WriteLine("  level pieces cells similar board    nodes       ms  score");
            for (var i = 0; i < pack.Levels.Count; i++)
            {
                var l = pack.Levels[i];
                unsolved += l.Solved ? 0 : 1;
                output.WriteLine(Format($"  {i + 1,5} {l.Pieces,6} {l.Cells,5} {l.Similar,7} {l.BoardWidth + "x" + l.BoardHeight,5} {l.Nodes,8} {l.Milliseconds,8:0.00} {l.Score,6:0.0}{(l.Solved ? "" : "  UNSOLVED")}"));
            }

            output.WriteLine(MeanLine("  mean ", pack));
        }

        output.WriteLine("pack   shape    pieces cells similar board    nodes       ms  score");
        foreach (var pack in packs)
        {
            output.WriteLine(MeanLine($"{pack.Asset} {pack.Shape.ToString().ToLowerInvariant(),-8}", pack));
        }

        output.WriteLine($"packs={packs.Count} levels={packs.Sum(p => p.Levels.Count)} unsolved={unsolved}");
        return unsolved > 0 ? 1 : 0;
    }

    private static string MeanLine(string head, PackFigures pack)
    {
        var board = $"{pack.Mean(l => l.BoardWidth):0.#}x{pack.Mean(l => l.BoardHeight):0.#}";
        return Format($"{head}{pack.Mean(l => l.Pieces),6:0.0} {pack.Mean(l => l.Cells),5:0} {pack.Mean(l => l.Similar),7:0.0} {board,-7} {pack.Mean(l => l.Nodes),8:0} {pack.Mean(l => l.Milliseconds),8:0.00} {pack.Mean(l => l.Score),6:0.0}");
    }

    private static string Format(FormattableString line) => line.ToString(CultureInfo.InvariantCulture);
}
