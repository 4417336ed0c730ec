/*
 * Supplies the grids for square cells, which BlocksCoordinate.Select puts in use for
 * GameType.SQUARE.
 */
namespace StateGame;

public sealed class BlockSquareCoordinate : Coordinate
{
    public override BlockCoordinate coordinate { get; } = Make<SquareCoordinate>(9, 6, 1.2f);

    public override BlockCoordinate initCoordinate { get; } = Make<SquareCoordinate>(18, 8, 0.7f);

    public override BlockCoordinate defaultCoordinate { get; } = Make<SquareCoordinate>(13, 7, 1.2f);

    /// <summary>
    /// Later candidates trade cell size for room: 144 cells, then 210, then 350.
    /// </summary>
    public override BlockCoordinate[] vaildInitCoordinates { get; } =
    [
        Make<SquareCoordinate>(18, 8, 0.66f),
        Make<SquareCoordinate>(21, 10, 0.6f),
        Make<SquareCoordinate>(25, 14, 0.5f),
    ];
}
