using Tangloom.Levels.Model;
namespace Tangloom.LevelForge.Model;

/// <summary>"widgets/SubBoxWidget.json": the outline segments of one square piece cell.</summary>
public sealed record OutlineSet
{
    public OutlineSegmentFile[] Outlines { get; init; } = [];
}
