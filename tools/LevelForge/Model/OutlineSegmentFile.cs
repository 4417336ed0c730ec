using Tangloom.Levels.Model;
namespace Tangloom.LevelForge.Model;

/// <summary>
/// One outline segment of a piece cell: the sprite it shows, and the neighbour offsets that
/// must (Exist true) or must not (Exist false) belong to the same piece for it to show.
/// </summary>
public sealed record OutlineSegmentFile
{
    public string Sprite { get; init; } = "";

    public OutlineConditionFile[] Data { get; init; } = [];

    /// <summary>Which cells show it: "Up" or "Down" triangles, "Even" or "Odd" hexagon columns; absent for every cell.</summary>
    public string? Cells { get; init; }
}
