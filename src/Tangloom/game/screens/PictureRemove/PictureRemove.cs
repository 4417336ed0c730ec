using System.Collections;
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.UI;
using Tangloom.Game.Pictures;

namespace StatePictureRemove;

/// <summary>Confirms removing one of the player's pictures; "Keep" and the back key change nothing.</summary>
public sealed class PictureRemove : GState<Data>
{
    public AudioClip? Show { get; set; }

    public Image? Thumbnail { get; set; }

    public Label? PictureName { get; set; }

    public GButton? ButtonRemove { get; set; }

    public GButton? ButtonKeep { get; set; }

    public override void InitializeView()
    {
        base.InitializeView();
        ButtonRemove?.OnClick.AddListener(OnButtonRemove);
        ButtonKeep?.OnClick.AddListener(Close);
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
        Close();
    }

    public void OnButtonRemove()
    {
        if (Data?.Picture is { } picture)
        {
            OwnPictureLibrary.Of(Entity.Engine).Remove(picture.Id);
        }

        Close();
    }

    public void Close() => GScenePopup.Close(this, GScenePopup.DefaultHide);

    private IEnumerator IEEnter()
    {
        yield return GAnimationUtility.Popup.Show(this, 0.3f, 1.1f);
    }

    private IEnumerator IEHide()
    {
        yield return GAnimationUtility.Popup.Hide(this, 0.3f, 0.9f);
    }
}
