namespace StateGame;

/// <summary>Which cell shape is played; every shape-dependent rule reads it.</summary>
public static class GameMode
{
    public static GameType gameMode = GameType.TRIANGLE;

    public static bool isDaily;

    internal static void ResetStatics()
    {
        gameMode = GameType.TRIANGLE;
        isDaily = false;
    }
}
