using System.Collections;
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;
using Tangloom.Game.Pictures;

namespace StatePictures;

/// <summary>
/// The list of the player's pictures: each can be played (at a size chosen in a popup) or
/// removed (after a confirmation). With none it says how to add one. "Open folder" opens the
/// pictures folder in the file manager.
/// </summary>
public sealed class Pictures : GState
{
    private int m_Version = -1;
    private int m_Messages = -1;

    public AudioClip? Show { get; set; }

    public PictureListView? ListView { get; set; }

    public Entity? EmptyState { get; set; }

    public Label? Summary { get; set; }

    public Label? Message { get; set; }

    public GButton? ButtonOpenFolder { get; set; }

    public override void InitializeView()
    {
        base.InitializeView();
        ButtonOpenFolder?.OnClick.AddListener(OnButtonOpenFolder);
    }

    public override void Enter()
    {
        base.Enter();
        var library = OwnPictureLibrary.Of(Entity.Engine);
        // Scans first, so that the summary and rows drawn next already include what the scan
        // brings in.
        library.ScanInbox();
        Refresh(library);
        // Forces the rows to bind again even if the library's version is unchanged, since their
        // progress text is read only on binding.
        ListView?.Reload();
        GAudio.Instance.PlaySfx(Show, 1f, 1f);
    }

    public override void Back()
    {
        base.Back();
        GScenePopup.Close(this, GScenePopup.DefaultHide);
    }

    public void OnButtonOpenFolder() => GFolderOpener.OpenFolder(OwnPictureLibrary.Of(Entity.Engine).InboxPath, GText.Get("pictures.folder_failed"));

    protected override void Update()
    {
        var library = OwnPictureLibrary.Of(Entity.Engine);
        // The message count is checked as well, so a new message shows even when the version stays
        // the same.
        if (library.Version != m_Version || library.MessageCount != m_Messages)
        {
            Refresh(library);
        }
    }

    private void Refresh(OwnPictureLibrary library)
    {
        m_Version = library.Version;
        m_Messages = library.MessageCount;
        var count = library.Pictures.Count;
        EmptyState?.SetActive(count == 0);

        // An empty list would lie under the words that say how to add a picture.
        ListView?.Entity.SetActive(count > 0);
        if (Summary != null)
        {
            Summary.Text = PicturePlayer.Summary(count, library.SolvedCount());
        }

        if (Message != null)
        {
            Message.Text = library.LastMessage ?? GText.Get("pictures.formats");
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
