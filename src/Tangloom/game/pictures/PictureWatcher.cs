using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Game.Pictures;

/// <summary>
/// Brings pictures in while the game runs: files dropped on the window (asked of the backend
/// once a frame) and the pictures folder (read at start and whenever the window regains
/// focus), each on the library's worker, so frames go on meanwhile. Once a drop's pictures are
/// ready, the last of them opens the size popup when the home screen or the picture list is
/// on top; elsewhere it is only added. Every message about pictures goes to the game's
/// notice, each in turn.
/// </summary>
public sealed class PictureWatcher : Component
{
    public const string ObjectName = "PictureWatcher";

    /// <summary>Frames the start-up scan of the pictures folder waits.</summary>
    public const int StartFrames = 6;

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
        OwnPictureLibrary.Of(Entity.Engine).CleanUp();
        StartRoutine(ScanAfterStart());
    }

    /// <summary>The first few frames build the first screen: the folder's pictures start after them, so the workers do not slow those frames.</summary>
    private System.Collections.IEnumerator ScanAfterStart()
    {
        for (var i = 0; i < StartFrames; i++)
        {
            yield return null;
        }

        OwnPictureLibrary.Of(Entity.Engine).ScanInbox();
    }

    protected override void OnApplicationQuit() => OwnPictureLibrary.Of(Entity.Engine).Close(finish: Entity.Engine.Backend.IsHeadless);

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
        var drop = new PictureRequest[m_Dropped.Count];
        for (var i = 0; i < drop.Length; i++)
        {
            drop[i] = library.Import(m_Dropped[i]);
            drop[i].Done = _ => DropReady(library, drop);
        }

        m_Dropped.Clear();
    }

    /// <summary>Once every picture of a drop is ready: the last one that came in is offered.</summary>
    private void DropReady(OwnPictureLibrary library, PictureRequest[] drop)
    {
        OwnPicture? added = null;
        foreach (var request in drop)
        {
            if (!request.IsDone)
            {
                return;
            }

            added = request.Picture ?? added;
        }

        if (added == null || Entity.IsDestroyed)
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
