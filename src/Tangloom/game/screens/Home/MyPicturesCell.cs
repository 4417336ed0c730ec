using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;

namespace StateHome;

/// <summary>
/// The "My pictures" cell above the packs: the newest pictures' thumbnails and how many are
/// solved, or, with none, how to add one and a button that opens the pictures folder.
/// A tap opens the list. It follows the library's changes (a dropped file, a removal).
/// </summary>
public sealed class MyPicturesCell : Component
{
    private int m_Version = -1;

    public Image[] Thumbnails { get; set; } = [];

    public Label? Summary { get; set; }

    public Entity? Filled { get; set; }

    public Entity? Empty { get; set; }

    public void OnClick() => GScenePopup.Show(GameDefine.SCENE_NAME_PICTURES);

    public void OnButtonOpenFolder() => GFolderOpener.OpenFolder(OwnPictureLibrary.Of(Entity.Engine).InboxPath, GText.Get("pictures.folder_failed"));

    protected override void Update()
    {
        var library = OwnPictureLibrary.Of(Entity.Engine);
        if (library.Version != m_Version)
        {
            Refresh(library);
        }
    }

    public void Refresh(OwnPictureLibrary library)
    {
        m_Version = library.Version;
        var pictures = library.Pictures;
        Filled?.SetActive(pictures.Count > 0);
        Empty?.SetActive(pictures.Count == 0);
        for (var i = 0; i < Thumbnails.Length; i++)
        {
            var shown = i < pictures.Count;
            Thumbnails[i].Entity.Transform.Parent?.Entity.SetActive(shown);
            Thumbnails[i].Sprite = shown ? library.Thumbnail(pictures[i].Id) : null;
        }

        if (Summary != null)
        {
            Summary.Text = PicturePlayer.Summary(pictures.Count, library.SolvedCount());
        }
    }
}
