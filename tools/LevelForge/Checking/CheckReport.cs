using Tangloom.Levels.Checking;
namespace Tangloom.LevelForge.Checking;

/// <summary>The outcome of a content check: every problem, and the counts of the last line.</summary>
public sealed record CheckReport(IReadOnlyList<Problem> Problems, int Packs, int Levels)
{
    /// <summary>Files with at least one problem.</summary>
    public int Invalid => Problems.Select(p => p.File).Distinct(StringComparer.Ordinal).Count();
}
