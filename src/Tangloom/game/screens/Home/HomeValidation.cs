/*
 * Walks every cell's level array once, gathering null entries, repeated names and the number of
 * levels per piece count. The piece counts come back as text, while missing, repeated or wrongly
 * numbered levels go only to the error log. The returned string therefore doesn't tell a caller
 * whether a pack failed a check.
 */
using System.Text;
using Tangloom.Engine.Core;

namespace StateHome;

/// <summary>Content checks of the pack list, run while logging is on: missing and repeated levels, levels per piece count, packs not of 25.</summary>
public static class HomeValidation
{
    public const int ExpectedLevelCount = 25;

    public static string Validate(IReadOnlyList<HomeCellItem> cells)
    {
        var summary = new StringBuilder();
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            var levels = cell.PackageDefinition.Levels;
            var missing = new List<int>();
            var counts = new List<KeyValuePair<int, int>>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var repeated = new List<string>();
            for (var l = 0; l < levels.Length; l++)
            {
                var level = levels[l];
                if (level == null)
                {
                    missing.Add(l);
                    continue;
                }

                var pieces = level.Index.Length;
                var at = counts.FindIndex(pair => pair.Key == pieces);
                // The index is evaluated before the value, so a new piece count first gets a zero
                // entry from Add and is then overwritten with 1. Levels of 5, 5 and 7 pieces give
                // 5:1, then 5:2, then 7:1, kept in order of first appearance.
                counts[at < 0 ? Add(counts, pieces) : at] = new KeyValuePair<int, int>(pieces, (at < 0 ? 0 : counts[at].Value) + 1);
                if (!seen.Add(level.Name) && !repeated.Contains(level.Name))
                {
                    repeated.Add(level.Name);
                }
            }

            summary.Append(cell.Name);
            foreach (var pair in counts)
            {
                summary.Append('\n').Append(pair.Key).Append(':').Append(pair.Value);
            }

            summary.Append("\n\n");
            if (missing.Count > 0)
            {
                Log.Error(cell.Name + " Missing Level Indexes: " + string.Join(", ", missing));
            }

            if (repeated.Count > 0)
            {
                Log.Error(cell.Name + " Duplicate Levels: " + string.Join(", ", repeated));
            }

            // The first cell is exempt from the count check. Null entries still count toward the
            // length here.
            if (i > 0 && levels.Length != ExpectedLevelCount)
            {
                Log.Error($"{cell.Name} Not Enough levels, current: {levels.Length}");
            }
        }

        return summary.ToString();
    }

    private static int Add(List<KeyValuePair<int, int>> counts, int pieces)
    {
        counts.Add(new KeyValuePair<int, int>(pieces, 0));
        return counts.Count - 1;
    }
}
