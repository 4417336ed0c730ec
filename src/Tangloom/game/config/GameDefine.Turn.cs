namespace Tangloom.Game;

/// <summary>Texts and keys of turned pieces: the picture's own switch, the replay setting and the records kept for turned play.</summary>
public static partial class GameDefine
{
    public const string SPRITE_ICON_TURN = "Sprites/UI/icon_retry";

    /// <summary>The preference (0 or 1) that replays of cleared shipped levels start with their pieces turned.</summary>
    public const string PREFS_KEY_TURN_REPLAYS = "Settings.TurnReplays";

    /// <summary>What the record keys of turned play add to a level's key.</summary>
    public const string RECORD_KEY_TURNED_SUFFIX = ".turned";
}
