namespace StateGame;

/// <summary>
/// The hexagon set. A hexagon of size s covers about as much as a square of 1.2 at s = 1.45;
/// the start-area candidates span the same width and height of the tray as the square ones
/// (columns 0.75 s apart, rows 0.866 s).
/// </summary>
public sealed class BlockHexaCoordinate : Coordinate
{
    public override BlockCoordinate coordinate { get; } = Make<HexaCoordinate>(9, 6, 1.45f);

    public override BlockCoordinate initCoordinate { get; } = Make<HexaCoordinate>(20, 8, 0.76f);

    public override BlockCoordinate defaultCoordinate { get; } = Make<HexaCoordinate>(13, 7, 1.45f);

    public override BlockCoordinate[] vaildInitCoordinates { get; } =
    [
        Make<HexaCoordinate>(20, 8, 0.76f),
        Make<HexaCoordinate>(23, 9, 0.68f),
        Make<HexaCoordinate>(28, 11, 0.56f),
    ];
}
