using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>The grid set in use; the game screen puts a fresh set of the pack's shape here on every entry.</summary>
public static class BlocksCoordinate
{
    public static Coordinate coordinate = new BlockTriangleCoordinate();

    /// <summary>Plays <paramref name="type"/>: sets the shape flag and puts a fresh grid set of that shape in the slot.</summary>
    public static Coordinate Select(GameType type)
    {
        GameMode.gameMode = type;
        coordinate = type switch
        {
            GameType.SQUARE => new BlockSquareCoordinate(),
            GameType.TRIANGLE => new BlockTriangleCoordinate(),
            _ => new BlockHexaCoordinate(),
        };
        return coordinate;
    }

    static BlocksCoordinate() => StaticReset.Register(typeof(BlocksCoordinate), ResetStatics);

    internal static void ResetStatics() => coordinate = new BlockTriangleCoordinate();
}
