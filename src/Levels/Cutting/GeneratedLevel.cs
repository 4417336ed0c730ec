using Tangloom.Levels.Model;

namespace Tangloom.Levels.Cutting;

/// <summary>A level and the board's bounding box in grid cells (the picture covers exactly that box).</summary>
public sealed record GeneratedLevel(LevelDefinitionFile Level, int BoardX, int BoardY, int BoardWidth, int BoardHeight);
