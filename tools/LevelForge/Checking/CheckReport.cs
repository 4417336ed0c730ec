using Tangloom.Levels.Checking;
namespace Tangloom.LevelForge.Checking;

/// <summary>The outcome of a content check: every problem, and the counts of the last line (levels in all and per cell shape).</summary>
public sealed record CheckReport(IReadOnlyList<Problem> Problems, int Packs, int Levels, int Square = 0, int Triangle = 0, int Hexagon = 0)
{
    /// <summary>The closing line of the check command.</summary>
    public string Summary => $"packs={Packs} levels={Levels} invalid={Invalid} square={Square} triangle={Triangle} hexagon={Hexagon}";

    /// <summary>Files with at least one problem.</summary>
    public int Invalid => Problems.Select(p => p.File).Distinct(StringComparer.Ordinal).Count();
}
