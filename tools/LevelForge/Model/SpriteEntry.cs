using Tangloom.Levels.Model;
namespace Tangloom.LevelForge.Model;

/// <summary>
/// One sprite: resource path (PNG at Path + ".png"), pixel size, and its 9-slice border in
/// pixels (left, bottom, right, top; all 0 for sprites that are not sliced).
/// </summary>
public sealed record SpriteEntry
{
    public string Path { get; init; } = "";

    public int Width { get; init; }

    public int Height { get; init; }

    public int[] Border { get; init; } = [0, 0, 0, 0];

    public float PixelsPerUnit { get; init; } = 100f;
}
