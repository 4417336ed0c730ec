/*
 * Converts between world positions and cells of a triangle grid centred on the origin. Neighbours
 * in a row overlap, so columns are half a size apart, and rows are 0.866 of a size apart, the
 * height of an equilateral triangle.
 */
using System.Numerics;
using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>Triangles alternately pointing up and down: up where x + y is even.</summary>
public sealed class TriangleCoordinate : BlockCoordinate
{
    public override float SizeX => 0.5f * size;

    public override float SizeY => 0.866f * size;

    public override Point WorldToPuzzle(Vector3 position)
        => new(R((position.X / (0.5f * size)) + (width * 0.5f) - 0.5f), R((position.Y / (0.866f * size)) + (height * 0.5f) - 0.5f));

    public override Vector3 PuzzleToWorld(float x, float y)
        => new((x - (width * 0.5f) + 0.5f) * 0.5f * size, (y - (height * 0.5f) + 0.5f) * 0.866f * size, 0f);

    public static bool PointsUp(Point p) => ((p.X + p.Y) & 1) == 0;
}
