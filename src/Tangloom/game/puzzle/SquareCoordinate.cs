/*
 * Converts between world positions and cells of a square grid centred on the origin: with width 4
 * and size 1, column 0 lies at x = -1.5, and WorldToPuzzle inverts this.
 */
using System.Numerics;
using Tangloom.Engine.Core;

namespace StateGame;

public sealed class SquareCoordinate : BlockCoordinate
{
    public override float SizeX => size;

    public override float SizeY => size;

    public override Point WorldToPuzzle(Vector3 position)
        => new(R((position.X / size) + (width * 0.5f) - 0.5f), R((position.Y / size) + (height * 0.5f) - 0.5f));

    public override Vector3 PuzzleToWorld(float x, float y)
        => new((x - (width * 0.5f) + 0.5f) * size, (y - (height * 0.5f) + 0.5f) * size, 0f);
}
