namespace Tangloom.LevelForge.Pictures;

/// <summary>The colour of a shape at a pixel centre.</summary>
public delegate Rgba Paint(float x, float y);
