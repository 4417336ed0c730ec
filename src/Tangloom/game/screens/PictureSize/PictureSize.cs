using System.Collections;
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.UI;
using Tangloom.Game.Pictures;
using Tangloom.Levels.Cutting;

namespace StatePictureSize;

/// <summary>Asks how many pieces a picture is cut into and plays it at that size; the back key plays nothing.</summary>
public sealed class PictureSize : GState<Data>
{
    public AudioClip? Show { get; set; }

    public Image? Thumbnail { get; set; }

    public Label? PictureName { get; set; }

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

    public override void Enter()
    {
        base.Enter();
        var picture = Data?.Picture;
        if (Thumbnail != null)
        {
            Thumbnail.Sprite = picture == null ? null : OwnPictureLibrary.Of(Entity.Engine).Thumbnail(picture.Id);
        }

        if (PictureName != null)
        {
            PictureName.Text = picture?.Name ?? string.Empty;
        }

        GAudio.Instance.PlaySfx(Show, 1f, 1f);
    }

    public override void Back()
    {
        base.Back();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    public void Choose(int pieces)
    {
        if (Data?.Picture is { } picture)
        {
            PicturePlayer.Play(picture, pieces);
        }
    }

    private IEnumerator IEEnter()
    {
        yield return GAnimationUtility.Popup.Show(this, 0.3f, 1.1f);
    }

    private IEnumerator IEHide()
    {
        yield return GAnimationUtility.Popup.Hide(this, 0.3f, 0.9f);
    }
}
