using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Game.Pictures;

/// <summary>
/// Brings pictures in while the game runs: files dropped on the window (asked of the backend
/// once a frame) and the pictures folder (read at start and whenever the window regains
/// focus). A dropped picture opens the size popup when the home screen or the picture list is
/// on top; elsewhere it is only added. Every message about pictures goes to the game's
/// notice, each in turn.
/// </summary>
public sealed class PictureWatcher : Component
{
    public const string ObjectName = "PictureWatcher";

    private readonly List<string> m_Dropped = new();
    private readonly List<string> m_Messages = new();

    /// <summary>The picture the last drop brought in, if any.</summary>
    public OwnPicture? LastDropped { get; private set; }

    public static PictureWatcher Create()
    {
        var entity = new Entity(ObjectName);
        entity.DontDestroyOnLoad();
        return entity.AddComponent<PictureWatcher>();
    }

    protected override void Start()
    {
        var library = OwnPictureLibrary.Of(Entity.Engine);
        library.CleanUp();
        library.ScanInbox();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused)
        {
            OwnPictureLibrary.Of(Entity.Engine).ScanInbox();
        }
    }

    protected override void Update()
    {
        var library = OwnPictureLibrary.Of(Entity.Engine);
        if (Entity.Engine.Backend is IFileDropSource drops && drops.TakeDroppedFiles(m_Dropped) > 0)
        {
            TakeDropped(library);
        }

        if (library.TakeMessages(m_Messages) > 0)
        {
            var notice = GNotice.Of(Entity.Engine);
            foreach (var message in m_Messages)
            {
                notice.Post(message);
            }

            m_Messages.Clear();
        }
    }

    private void TakeDropped(OwnPictureLibrary library)
    {
        OwnPicture? added = null;
        foreach (var file in m_Dropped)
        {
            added = library.Add(file) ?? added;
        }

        m_Dropped.Clear();
        if (added == null)
        {
            return;
        }

        LastDropped = added;
        var flow = GFlow.Instance;
        var top = flow.GetLastState();
        if (!flow.IsTransitioning() && top is StateHome.Home or StatePictures.Pictures)
        {
            GScenePopup.Show(GameDefine.SCENE_NAME_PICTURE_SIZE, new PicturePopupData { Picture = added });
        }
        else
        {
            library.Note(GText.Format("pictures.added", added.Name));
        }
    }
}
