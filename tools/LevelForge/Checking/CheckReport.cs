using Tangloom.Levels.Checking;
namespace Tangloom.LevelForge.Checking;

/// <summary>The outcome of a content check: every problem, and the counts of the last line (levels in all and per cell shape).</summary>
public sealed record CheckReport(IReadOnlyList<Problem> Problems, int Packs, int Levels, int Square = 0, int Triangle = 0, int Hexagon = 0, long ContentBytes = 0)
{
    /// <summary>The line before the summary: what the whole content weighs against its limit.</summary>
    public string SizeLine => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"content={ContentBytes / 1e6:0.0} MB (limit {ContentChecker.MaxContentBytes / 1_000_000} MB)");

    /// <summary>The closing line of the check command.</summary>
    public string Summary => $"packs={Packs} levels={Levels} invalid={Invalid} square={Square} triangle={Triangle} hexagon={Hexagon}";

    /// <summary>Files with at least one problem.</summary>
    public int Invalid => Problems.Select(p => p.File).Distinct(StringComparer.Ordinal).Count();
}
