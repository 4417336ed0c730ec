namespace StatePictureSize;

/// <summary>The picture whose size is chosen.</summary>
public sealed class Data
{
    public Tangloom.Game.Pictures.OwnPicture? Picture { get; set; }
}
