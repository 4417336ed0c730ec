namespace StatePictureRemove;

/// <summary>The picture the player may remove.</summary>
public sealed class Data
{
    public Tangloom.Game.Pictures.OwnPicture? Picture { get; set; }
}
