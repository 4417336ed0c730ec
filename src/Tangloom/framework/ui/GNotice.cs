using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// The game's one on-screen notice: a short message in a strip near the bottom, drawn above
/// every screen and popup (below the purchase overlay), that fades in, stays a few seconds of
/// real time and fades out; it never takes a tap. Messages posted while one shows wait their
/// turn (each then stays a little shorter); one already showing or waiting is not queued twice.
/// One per engine, made on first use on a canvas that outlives scene changes. Main thread only.
/// </summary>
public sealed class GNotice : Component
{
    public const string ObjectName = "Notice";
    public const string ResourcePath = "Framework/Notice";
    public const float ShowSeconds = 4f;

    /// <summary>How long a notice stays while others wait behind it.</summary>
    public const float QueuedSeconds = 2.5f;
    public const float FadeSeconds = 0.3f;

    /// <summary>Waiting messages beyond this are dropped (they are on stderr where they came from).</summary>
    public const int MaxWaiting = 8;

    /// <summary>Above every screen and popup of the flow, below the purchase overlay.</summary>
    public const int SortingOrder = GIAPVisualTemplate.SortingOrder - 1;

    private readonly Queue<(string Message, float Seconds)> m_Waiting = new();
    private float m_Shown;
    private float m_Stay;

    public CanvasGroup? Strip { get; set; }

    public Label? Text { get; set; }

    /// <summary>The message on screen now; null when none is.</summary>
    public string? Current { get; private set; }

    public int WaitingCount => m_Waiting.Count;

    /// <summary>The engine's notice, made on first use.</summary>
    public static GNotice Of(GameEngine engine)
    {
        var notice = engine.Resources.Load<GNotice>(ResourcePath);
        if (notice == null || notice.Entity.IsDestroyed)
        {
            notice = Create();
            engine.Resources.Register(ResourcePath, notice);
        }

        return notice;
    }

    /// <summary>Shows <paramref name="message"/> now, or after the ones before it, for <paramref name="seconds"/> of real time (a long one, such as a path to read, may ask for more).</summary>
    public void Post(string message, float seconds = ShowSeconds)
    {
        if (string.IsNullOrWhiteSpace(message) || message == Current || IsWaiting(message) || m_Waiting.Count >= MaxWaiting)
        {
            return;
        }

        m_Waiting.Enqueue((message, seconds));
        if (Current == null)
        {
            ShowNext();
        }
    }

    protected override void Update()
    {
        if (Current == null || Strip == null)
        {
            return;
        }

        m_Shown += Entity.Engine.Time.UnscaledDeltaTime;
        var stay = m_Waiting.Count > 0 ? MathF.Min(m_Stay, QueuedSeconds) : m_Stay;
        if (m_Shown >= stay)
        {
            Current = null;
            Strip.Alpha = 0f;
            if (m_Waiting.Count > 0)
            {
                ShowNext();
            }

            return;
        }

        Strip.Alpha = Math.Clamp(MathF.Min(m_Shown, stay - m_Shown) / FadeSeconds, 0f, 1f);
    }

    private bool IsWaiting(string message)
    {
        foreach (var waiting in m_Waiting)
        {
            if (waiting.Message == message)
            {
                return true;
            }
        }

        return false;
    }

    private void ShowNext()
    {
        (Current, m_Stay) = m_Waiting.Dequeue();
        m_Shown = 0f;
        if (Text != null)
        {
            Text.Text = Current;
        }

        if (Strip != null)
        {
            Strip.Alpha = 0f;
        }
    }

    private static GNotice Create()
    {
        var canvas = UiBuilder.Canvas(ObjectName, SortingOrder);
        var notice = canvas.Entity.AddComponent<GNotice>();
        var strip = UiBuilder.Image(canvas.Rect, "Strip", LookArt.ButtonSprite, ImageType.Sliced).Color(Look.Text)
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-2f * Look.Margin, 168f).Pos(0f, 336f).RaycastTarget(false).Group(0f, false, false);
        var text = LookBuilder.Text(strip.Rect, "Text", "", Look.CaptionSize, Look.TextOnPrimary).Wrap(true, 1.1f).Stretch(36f, 12f, 36f, 12f);
        var label = text.Get<Label>();
        label.RichText = false;
        label.MinFontSize = 26f;
        label.Ellipsis = true;
        notice.Strip = strip.Get<CanvasGroup>();
        notice.Text = label;
        canvas.Entity.DontDestroyOnLoad();
        return notice;
    }
}
