using Kestrune;
using Tangloom.Game.Pictures;

namespace StatePictureRemove;

/// <summary>Confirms removing one of the player's pictures; "Keep" and the back key change nothing.</summary>
public sealed class PictureRemove : PicturePopup
{
    public GButton? ButtonRemove { get; set; }

    public GButton? ButtonKeep { get; set; }

    public override void InitializeView()
    {
        base.InitializeView();
        ButtonRemove?.OnClick.AddListener(OnButtonRemove);
        ButtonKeep?.OnClick.AddListener(Close);
    }

    public void OnButtonRemove()
    {
        if (Picture is { } picture)
        {
            OwnPictureLibrary.Of(Entity.Engine).Remove(picture.Id);
        }

        Close();
    }
}
