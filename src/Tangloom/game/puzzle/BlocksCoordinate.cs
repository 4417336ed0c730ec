namespace StateGame;

/// <summary>The grid set in use; the game screen puts a fresh square set here on every entry.</summary>
public static class BlocksCoordinate
{
    public static Coordinate coordinate = new BlockTriangleCoordinate();

    internal static void ResetStatics() => coordinate = new BlockTriangleCoordinate();
}
