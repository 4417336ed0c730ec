using Tangloom.LevelForge.Pictures;

namespace Tangloom.LevelForge.Art;

/// <summary>A drawn sprite with what the manifest says about it.</summary>
public sealed record SpriteArt(string Path, Canvas Canvas, int[] Border, float PixelsPerUnit);
