namespace Tangloom.Game.Pictures;

/// <summary>The picture a picture popup (size choice, remove confirmation) is about.</summary>
public sealed class PicturePopupData
{
    public OwnPicture? Picture { get; set; }
}
