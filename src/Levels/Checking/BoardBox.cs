namespace Tangloom.Levels.Checking;

/// <summary>The bounding box of a level's board cells, in grid cells.</summary>
public readonly record struct BoardBox(int X, int Y, int Width, int Height);
