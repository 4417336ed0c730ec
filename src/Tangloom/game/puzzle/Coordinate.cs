namespace StateGame;

/// <summary>A grid set: the board, the start area, the default grid and the start-area candidates.</summary>
public abstract class Coordinate
{
    public abstract BlockCoordinate coordinate { get; }

    public abstract BlockCoordinate initCoordinate { get; }

    public abstract BlockCoordinate defaultCoordinate { get; }

    public abstract BlockCoordinate[] vaildInitCoordinates { get; }

    protected static T Make<T>(int width, int height, float size)
        where T : BlockCoordinate, new() => new() { width = width, height = height, size = size };
}
