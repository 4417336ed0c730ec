namespace Tangloom.Levels.Cutting;

/// <summary>The cell shape a pack is played on.</summary>
public enum CellShape
{
    Square,

    /// <summary>Triangles alternately pointing up and down: up where x + y is even.</summary>
    Triangle,

    /// <summary>Hexagons with flat tops; odd columns sit half a row higher.</summary>
    Hexagon,
}
