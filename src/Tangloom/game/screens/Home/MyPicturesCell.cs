using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;

namespace StateHome;

/// <summary>
/// The "My pictures" cell above the packs: the newest pictures' thumbnails and how many are
/// solved, or, with none, how to add one and a button that opens the pictures folder.
/// A tap opens the list. It follows the library's changes (a dropped file, a removal), and
/// while pictures come in it says how far they are, in words and with a bar.
/// </summary>
public sealed class MyPicturesCell : Component
{
    private int m_Version = -1;
    private int m_ImportDone = -1;
    private int m_ImportTotal = -1;

    public Image[] Thumbnails { get; set; } = [];

    public Label? Summary { get; set; }

    public Entity? Filled { get; set; }

    public Entity? Empty { get; set; }

    public Entity? Importing { get; set; }

    public Label? ImportText { get; set; }

    public RectTransform? ImportFill { get; set; }

    public void OnClick() => GScenePopup.Show(GameDefine.SCENE_NAME_PICTURES);

    public void OnButtonOpenFolder() => GFolderOpener.OpenFolder(OwnPictureLibrary.Of(Entity.Engine).InboxPath, GText.Get("pictures.folder_failed"));

    protected override void Update()
    {
        var library = OwnPictureLibrary.Of(Entity.Engine);
        if (library.Version != m_Version)
        {
            Refresh(library);
        }

        if (library.ImportDone != m_ImportDone || library.ImportTotal != m_ImportTotal)
        {
            ShowImports(library);
        }
    }

    /// <summary>"Importing 3 of 20" and a bar of the pictures done, while any come in; nothing otherwise.</summary>
    private void ShowImports(OwnPictureLibrary library)
    {
        m_ImportDone = library.ImportDone;
        m_ImportTotal = library.ImportTotal;
        var importing = library.IsImporting;
        Importing?.SetActive(importing);
        Summary?.Entity.SetActive(!importing);
        if (!importing)
        {
            return;
        }

        if (ImportText != null)
        {
            ImportText.Text = GText.Format("pictures.importing", GText.Number(m_ImportDone + 1), GText.Number(m_ImportTotal));
        }

        if (ImportFill != null)
        {
            ImportFill.AnchorMax = new System.Numerics.Vector2(m_ImportDone / (float)m_ImportTotal, 1f);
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
