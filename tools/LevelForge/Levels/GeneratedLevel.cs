using Tangloom.LevelForge.Model;

namespace Tangloom.LevelForge.Levels;

/// <summary>A level and the board's bounding box in grid cells (the picture covers exactly that box).</summary>
public sealed record GeneratedLevel(LevelDefinitionFile Level, int BoardX, int BoardY, int BoardWidth, int BoardHeight);
