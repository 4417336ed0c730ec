using Tangloom.Platform.Links;

namespace Kestrune;

/// <summary>
/// A button that opens a link. The session is blocked before the link opens and released
/// five frames after, so the trip out of the game does not count as a new session. On the
/// desktop only https and mailto links are handed to the default handler.
/// </summary>
public abstract class GButtonLink : GButton
{
    /// <summary>Whether the last click's link was handed to the desktop's handler.</summary>
    public bool LastOpened { get; private set; }

    public virtual void Click()
    {
        OnBeforeOpen();
        OpenLink();
        OnAfterOpen();
    }

    public abstract string GetLink();

    public virtual void OnBeforeOpen() => GSession.Instance.Block();

    // A link that did not open is released all the same.
    public virtual void OnAfterOpen() => GSession.Instance.UnBlockAfterFrames(GTemplateDefine.SESSION_UNBLOCK_FRAMES);

    public virtual void OpenLink() => LastOpened = LinkOpener.Open(GetLink());

    protected override void Awake()
    {
        base.Awake();
        OnClick.AddListener(Click);
    }
}
