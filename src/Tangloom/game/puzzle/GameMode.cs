using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>Which cell shape is played; every shape-dependent rule reads it.</summary>
public static class GameMode
{
    public static GameType gameMode = GameType.TRIANGLE;

    public static bool isDaily;

    static GameMode() => StaticReset.Register(typeof(GameMode), ResetStatics);

    internal static void ResetStatics()
    {
        gameMode = GameType.TRIANGLE;
        isDaily = false;
    }
}
