namespace StateGame;

/// <summary>Switches of the game screen for the diagnostic mode; all off in a shipped build.</summary>
public static class GameVariables
{
    /// <summary>Hints cost nothing while this and the diagnostic mode are on.</summary>
    public static bool FreeHint => false;
}
