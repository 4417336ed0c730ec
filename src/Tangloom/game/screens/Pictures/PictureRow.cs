/*
 * Shows one picture at a time and opens the size or remove popup for it. Wire runs once when the
 * row is built, while Bind runs again each time the list gives the row a picture. The click
 * handlers read Picture at the moment of the click, so rebinding needs no new listeners.
 */
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;

namespace StatePictures;

/// <summary>One row of the picture list: thumbnail, name, size and progress, "Play" and "Remove". Rows are reused as the list scrolls.</summary>
public sealed class PictureRow : Component
{
    public Image? Thumbnail { get; set; }

    public Label? PictureName { get; set; }

    public Label? Progress { get; set; }

    public GButton? ButtonPlay { get; set; }

    public GButton? ButtonRemove { get; set; }

    public OwnPicture? Picture { get; private set; }

    /// <summary>
    /// Call after both buttons are assigned, since a null one is skipped, and only once, or each
    /// click would be handled twice.
    /// </summary>
    public void Wire()
    {
        ButtonPlay?.OnClick.AddListener(OnButtonPlay);
        ButtonRemove?.OnClick.AddListener(OnButtonRemove);
    }

    public void Bind(OwnPicture picture, OwnPictureLibrary library)
    {
        Picture = picture;
        if (Thumbnail != null)
        {
            Thumbnail.Sprite = library.Thumbnail(picture.Id);
        }

        if (PictureName != null)
        {
            PictureName.Text = picture.Name;
        }

        if (Progress != null)
        {
            Progress.Text = PicturePlayer.Progress(picture);
        }
    }

    public void OnButtonPlay()
    {
        if (Picture != null)
        {
            GScenePopup.Show(GameDefine.SCENE_NAME_PICTURE_SIZE, new PicturePopupData { Picture = Picture });
        }
    }

    public void OnButtonRemove()
    {
        if (Picture != null)
        {
            GScenePopup.Show(GameDefine.SCENE_NAME_PICTURE_REMOVE, new PicturePopupData { Picture = Picture });
        }
    }
}
