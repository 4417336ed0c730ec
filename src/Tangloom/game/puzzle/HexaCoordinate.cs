/*
 * Converts between world positions and cells of a hexagon grid laid out around the origin, each
 * method undoing the other's column step, row step and odd-column lift.
 */
using System.Numerics;
using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>Hexagons with flat tops; odd columns (lowest bit set, so -1 too) sit half a row higher.</summary>
public sealed class HexaCoordinate : BlockCoordinate
{
    public override float SizeX => size;

    public override float SizeY => 0.866f * size;

    public override Point WorldToPuzzle(Vector3 position)
    {
        // Columns are 0.75 of a size apart: with size 1 and width 4, x = 0.375 gives 2.
        var c = R((position.X / (0.75f * size)) + (width * 0.5f) - 0.5f);
        var h = 0.866f * size;
        var r = (c & 1) != 0
            ? R((height * 0.5f) + ((position.Y - (0.5f * h)) / h) - 0.5f)
            : R((position.Y / h) + (height * 0.5f) - 0.5f);
        return new Point(c, r);
    }

    public override Vector3 PuzzleToWorld(float x, float y)
    {
        var wx = (x - (width * 0.5f) + 0.5f) * size * 0.75f;
        var wy = (y - (height * 0.5f) + 0.5f) * 0.866f * size;
        // Compares with 0 because -1 % 2 is -1 in C#.
        if (x % 2f != 0f)
        {
            wy += 0.5f * 0.866f * size;
        }

        return new Vector3(wx, wy, 0f);
    }
}
