namespace Tangloom.Game;

/// <summary>Constants of the player's own pictures: the list and its two small popups.</summary>
public static partial class GameDefine
{
    public const string SCENE_NAME_PICTURES = "Pictures";
    public const string SCENE_NAME_PICTURE_SIZE = "PictureSize";
    public const string SCENE_NAME_PICTURE_REMOVE = "PictureRemove";

    public const string TEXT_PICTURES_TITLE = "My pictures";
    public const string TEXT_PICTURES_EMPTY = "Drop a picture on the window, or put picture files in the \"pictures\" folder of the game's data folder.";
    public const string TEXT_PICTURES_FORMATS = "PNG, JPEG, BMP, GIF or TGA, up to 64 megapixels and 50 MB";
    public const string TEXT_PICTURES_OPEN_FOLDER = "Open folder";
    public const string FORMAT_PICTURES_COUNT = "{0} pictures, {1} solved";
    public const string FORMAT_PICTURES_IMPORTING = "Importing {0} of {1}";
    public const string FORMAT_PICTURE_PROGRESS = "{0} pieces · best {1}";
    public const string FORMAT_PICTURE_UNSOLVED = "{0} pieces · new";
    public const string FORMAT_PICTURE_IN_PROGRESS = "{0} pieces · in progress";
    public const string FORMAT_PICTURE_ADDED = "\"{0}\" is in My pictures";
    public const string FORMAT_PICTURES_FOLDER = "Put picture files in this folder: {0}";
}
