/*
 * Supplies the grids for triangular cells; BlocksCoordinate starts with this set and ResetStatics
 * returns to a fresh one.
 */
namespace StateGame;

public sealed class BlockTriangleCoordinate : Coordinate
{
    public override BlockCoordinate coordinate { get; } = Make<TriangleCoordinate>(9, 6, 1.78f);

    public override BlockCoordinate initCoordinate { get; } = Make<TriangleCoordinate>(24, 6, 1.0f);

    public override BlockCoordinate defaultCoordinate { get; } = Make<TriangleCoordinate>(13, 7, 1.78f);

    /// <summary>
    /// Cells shrink as their number grows: 144, then 189, then 272.
    /// </summary>
    public override BlockCoordinate[] vaildInitCoordinates { get; } =
    [
        Make<TriangleCoordinate>(24, 6, 1.0f),
        Make<TriangleCoordinate>(27, 7, 0.85f),
        Make<TriangleCoordinate>(34, 8, 0.73f),
    ];
}
