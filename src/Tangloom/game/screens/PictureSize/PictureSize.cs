using Kestrune;
using Tangloom.Game.Pictures;
using Tangloom.Levels.Cutting;

namespace StatePictureSize;

/// <summary>Asks how many pieces a picture is cut into and plays it at that size; the back key plays nothing.</summary>
public sealed class PictureSize : PicturePopup
{
    /// <summary>One button per size of <see cref="PictureCut.Sizes"/>, in that order.</summary>
    public GButton[] SizeButtons { get; set; } = [];

    public override void InitializeView()
    {
        base.InitializeView();
        for (var i = 0; i < SizeButtons.Length; i++)
        {
            var pieces = PictureCut.Sizes[i];
            SizeButtons[i].OnClick.AddListener(() => Choose(pieces));
        }
    }

    public void Choose(int pieces)
    {
        if (Picture is { } picture)
        {
            PicturePlayer.Play(picture, pieces);
        }
    }
}
