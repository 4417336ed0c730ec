using System.Numerics;
using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>
/// One grid: converts a cell between its index (row by row), its point (column, row)
/// and its position in the puzzle's local frame (z = 0). All arithmetic is single
/// precision; positions round to cells halfway-to-even. Nothing clamps to the grid.
/// </summary>
public abstract class BlockCoordinate
{
    public int width { get; set; } = 5;

    public int height { get; set; } = 5;

    public float size { get; set; } = 2.0f;

    public abstract float SizeX { get; }

    public abstract float SizeY { get; }

    public bool Contains(Point point) => point.X >= 0 && point.X < width && point.Y >= 0 && point.Y < height;

    public Point IndexToPuzzle(int index) => new(index % width, index / width);

    public int PuzzleToIndex(int x, int y) => x + (y * width);

    public int PuzzleToIndex(Point point) => PuzzleToIndex(point.X, point.Y);

    public abstract Point WorldToPuzzle(Vector3 position);

    public Vector3 PuzzleToWorld(Point point) => PuzzleToWorld(point.X, point.Y);

    public abstract Vector3 PuzzleToWorld(float x, float y);

    /// <summary>Nearest integer, a value exactly halfway going to the even one.</summary>
    protected static int R(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
