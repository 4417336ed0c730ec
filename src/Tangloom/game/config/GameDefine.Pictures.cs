namespace Tangloom.Game;

/// <summary>Constants of the player's own pictures: the list and its two small popups.</summary>
public static partial class GameDefine
{
    public const string SCENE_NAME_PICTURES = "Pictures";
    public const string SCENE_NAME_PICTURE_SIZE = "PictureSize";
    public const string SCENE_NAME_PICTURE_REMOVE = "PictureRemove";
}
