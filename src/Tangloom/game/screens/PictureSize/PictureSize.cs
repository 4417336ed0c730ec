using Kestrune;
using Tangloom.Game.Pictures;
using Tangloom.Levels.Cutting;

namespace StatePictureSize;

/// <summary>Asks how many pieces a picture is cut into and plays it at that size; the back key plays nothing.</summary>
public sealed class PictureSize : PicturePopup
{
    /// <summary>One button per size of <see cref="PictureCut.Sizes"/>, in that order.</summary>
    public GButton[] SizeButtons { get; set; } = [];

    /// <summary>The picture's "Turn pieces" switch: its pieces start turned, kept with the picture.</summary>
    public GButton? ButtonTurn { get; set; }

    public StateSetting.Setting.DataClass Turn { get; } = new();

    public override void InitializeView()
    {
        base.InitializeView();
        for (var i = 0; i < SizeButtons.Length; i++)
        {
            var pieces = PictureCut.Sizes[i];
            SizeButtons[i].OnClick.AddListener(() => Choose(pieces));
        }

        ButtonTurn?.OnClick.AddListener(OnButtonTurn);
    }

    public override void Enter()
    {
        base.Enter();
        Turn.Set(Picture?.Turned == true);
    }

    public void OnButtonTurn()
    {
        if (Picture is { } picture)
        {
            OwnPictureLibrary.Of(Entity.Engine).SetTurned(picture, !picture.Turned);
            Turn.Set(picture.Turned);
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
