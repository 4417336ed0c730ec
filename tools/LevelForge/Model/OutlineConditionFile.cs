using Tangloom.Levels.Model;
namespace Tangloom.LevelForge.Model;

/// <summary>A neighbour offset (grid cells, Y up) and whether that cell must be in the same piece.</summary>
public sealed record OutlineConditionFile
{
    public int X { get; init; }

    public int Y { get; init; }

    public bool IsExist { get; init; }
}
