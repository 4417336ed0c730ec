using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Game.Pictures;

/// <summary>
/// Brings pictures in while the game runs: files dropped on the window (asked of the backend
/// once a frame) and the pictures folder (read at start and whenever the window regains
/// focus). A dropped picture opens the size popup when the home screen or the picture list is
/// on top; elsewhere it is only added. Every message about pictures shows for a few seconds
/// in a strip above everything.
/// </summary>
public sealed class PictureWatcher : Component
{
    public const string ObjectName = "PictureWatcher";
    public const float ToastSeconds = 4f;

    /// <summary>Above every screen and popup, below the purchase overlay.</summary>
    public const int SortingOrder = GIAPVisualTemplate.SortingOrder - 1000;

    private readonly List<string> m_Dropped = new();
    private int m_Messages;
    private float m_ToastLeft;

    public CanvasGroup? Toast { get; set; }

    public Label? ToastText { get; set; }

    /// <summary>The picture the last drop brought in, if any.</summary>
    public OwnPicture? LastDropped { get; private set; }

    public static PictureWatcher Create()
    {
        var canvas = UiBuilder.Canvas(ObjectName, SortingOrder);
        var watcher = canvas.Entity.AddComponent<PictureWatcher>();
        var strip = UiBuilder.Image(canvas.Rect, "Toast", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Text)
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-2f * Look.Margin, 168f).Pos(0f, 336f).RaycastTarget(false).Group(0f, false, false);
        var text = LookBuilder.Text(strip.Rect, "Text", "", Look.CaptionSize, Look.TextOnPrimary).Wrap(true, 1.1f).Stretch(36f, 12f, 36f, 12f);
        watcher.Toast = strip.Get<CanvasGroup>();
        watcher.ToastText = text.Get<Label>();
        canvas.Entity.DontDestroyOnLoad();
        return watcher;
    }

    protected override void Start()
    {
        var library = OwnPictureLibrary.Of(Entity.Engine);
        m_Messages = library.MessageCount;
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

        if (library.MessageCount != m_Messages)
        {
            m_Messages = library.MessageCount;
            ShowToast(library.LastMessage);
        }

        if (m_ToastLeft > 0f && Toast != null)
        {
            m_ToastLeft -= Entity.Engine.Time.UnscaledDeltaTime;
            Toast.Alpha = Math.Clamp(m_ToastLeft / 0.4f, 0f, 1f);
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
            library.Note(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameDefine.FORMAT_PICTURE_ADDED, added.Name));
        }
    }

    private void ShowToast(string? message)
    {
        if (message == null || Toast == null || ToastText == null)
        {
            return;
        }

        ToastText.Text = message;
        Toast.Alpha = 1f;
        m_ToastLeft = ToastSeconds;
    }
}
