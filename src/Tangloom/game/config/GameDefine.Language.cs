namespace Tangloom.Game;

/// <summary>The language list that Settings opens.</summary>
public static partial class GameDefine
{
    public const string SCENE_NAME_LANGUAGE = "Language";

    /// <summary>The arrow at the end of the settings' language row: it opens a list.</summary>
    public const string SPRITE_ICON_LANGUAGE_OPEN = "Sprites/UI/icon_play";
}
