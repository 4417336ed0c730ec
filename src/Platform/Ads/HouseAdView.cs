using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Platform.Text;

namespace Tangloom.Platform.Ads;

/// <summary>
/// A full-screen house ad: an interstitial card or a rewarded video with its countdown. Two
/// canvases: the backdrop covers the whole window in any shape (it takes every press), and the
/// ad over it keeps its portrait design, letterboxed in a tall window; in a wide one it covers
/// the window at a size that shows the card whole and clear of the countdown and the close
/// button in the window's top corners (see <see cref="CanvasScaler.LandscapeFit"/>).
/// </summary>
public sealed class HouseAdView : Component, IBackKeyOwner
{
    public const int SortingOrder = 29000;

    /// <summary>The close button's cross: a sign, not a word, so it is the same in every language.</summary>
    private const string CloseMark = "\u00D7";

    private const float CardWidth = 888f;
    private const float CardHeight = 1100f;

    /// <summary>The countdown and the close button take the top 180 units; the card keeps a margin below them, and as much below itself.</summary>
    private const float TopRow = 180f + 48f;

    private static readonly Color Backdrop = Color.FromHex(0x1F1A3A);
    private static readonly Color Card = Color.FromHex(0xFFB347);
    private static readonly Color Ink = Color.FromHex(0x2A1E3F);
    private static readonly Color Light = Color.FromHex(0xF5F0FF);
    private static readonly Color CloseOff = Color.FromHex(0x5A5470);
    private static readonly Color CloseOn = Color.FromHex(0xE94F64);

    private AdNetwork _network = null!;
    private Label _countdown = null!;
    private Image _closeImage = null!;
    /// <summary>
    /// Starts at -1, which no countdown value equals, so the first Refresh always writes the text
    /// and button colour.
    /// </summary>
    private int _shownSeconds = -1;

    public bool IsRewarded { get; private set; }

    /// <summary>
    /// Taken from the network's clock, because TickShowing subtracts it from that clock's time to
    /// get the elapsed time.
    /// </summary>
    public DateTimeOffset OpenedAt { get; private set; }

    /// <summary>A rewarded video has run to its end.</summary>
    public bool Rewarded { get; internal set; }

    /// <summary>An interstitial may be closed (a rewarded video always may, giving up its reward).</summary>
    public bool CanClose { get; private set; }

    public string CountdownText => _countdown.Text;

    public RectTransform CloseButton { get; private set; } = null!;

    internal static HouseAdView Show(AdNetwork network, bool rewarded, DateTimeOffset now)
    {
        var root = new Entity(rewarded ? "HouseAdRewarded" : "HouseAdInterstitial");
        root.DontDestroyOnLoad();
        var view = root.AddComponent<HouseAdView>();
        view._network = network;
        view.IsRewarded = rewarded;
        view.OpenedAt = now;
        var texts = network.Texts;

        UiBuilder.Dim(root.Transform, "Backdrop", SortingOrder - 1, Backdrop);
        var canvas = UiBuilder.FittedCanvas(root.Transform, "Ad", SortingOrder, new System.Numerics.Vector2(CardWidth, CardHeight + (2f * TopRow)));
        canvas.Entity.GetComponent<Canvas>()!.SpansReservedStrips = true;
        var card = UiBuilder.Button(canvas.Rect, "Card", network.ClickShowing).Color(Card).Anchor(0.5f, 0.5f).Size(CardWidth, CardHeight);
        UiBuilder.Label(card.Rect, "Kind", texts.Get(rewarded ? "ads.card.video" : "ads.card.interstitial"), 40f).Color(Ink)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-96f, 72f).Pos(0f, -48f).Align(HorizontalAlignment.Center).Wrap(false).Fit(28f);
        UiBuilder.Label(card.Rect, "Title", texts.Get("ads.card.title"), 140f).Font(140f, bold: true).Color(Ink)
            .Anchor(0f, 0.5f, 1f, 0.5f).Size(-96f, 200f).Pos(0f, 180f).Align(HorizontalAlignment.Center).Wrap(false).Fit(72f);
        UiBuilder.Label(card.Rect, "Pitch", texts.Get("ads.card.pitch"), 56f).Color(Ink)
            .Anchor(0f, 0.5f, 1f, 0.5f).Size(-96f, 200f).Pos(0f, -40f).Align(HorizontalAlignment.Center).Wrap(true).Fit(40f);
        UiBuilder.Label(card.Rect, "House", texts.Get("ads.card.house"), 36f).Color(Ink.WithAlpha(0.6f))
            .Anchor(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Size(-96f, 60f).Pos(0f, 48f).Align(HorizontalAlignment.Center).Wrap(false).Fit(26f);
        view._countdown = UiBuilder.Label(canvas.Rect, "Countdown", "", 48f).Color(Light)
            .Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-360f, 96f).Pos(-132f, -72f).Align(HorizontalAlignment.Left).Wrap(false).Fit(32f).Get<Label>();

        var close = UiBuilder.Button(canvas.Rect, "Close", view.OnClose).Color(CloseOff)
            .Anchor(1f, 1f).Pivot(1f, 1f).Size(132f, 132f).Pos(-48f, -48f);
        UiBuilder.Label(close.Rect, "Label", CloseMark, 64f).Font(64f, bold: true).Color(Light).Align(HorizontalAlignment.Center);
        view.CloseButton = close.Rect;
        view._closeImage = close.Get<Image>();
        view.Refresh(rewarded ? network.Settings.RewardDuration : network.Settings.InterstitialCloseDelay);
        return view;
    }

    /// <summary>Shows the time left; the text changes once a second, not every frame.</summary>
    internal void Refresh(TimeSpan remaining)
    {
        var seconds = remaining > TimeSpan.Zero ? (int)Math.Ceiling(remaining.TotalSeconds) : 0;
        CanClose = IsRewarded || seconds == 0;
        if (seconds == _shownSeconds)
        {
            return;
        }

        _shownSeconds = seconds;
        var texts = _network.Texts;
        _countdown.Text = (IsRewarded, seconds) switch
        {
            (true, 0) => texts.Get("ads.countdown.reward_ready"),
            (true, _) => string.Format(texts.Culture, texts.Get("ads.countdown.reward_in"), seconds),
            (false, 0) => texts.Get("ads.countdown.can_close"),
            _ => string.Format(texts.Culture, texts.Get("ads.countdown.close_in"), seconds),
        };
        _closeImage.Color = CanClose ? CloseOn : CloseOff;
    }

    public int BackKeyOrder => SortingOrder;

    /// <summary>The back key does what the close button does, and only when it would.</summary>
    public void OnBackKey() => OnClose();

    /// <summary>
    /// Only removes the view. Closing goes through AdNetwork.CloseShowing, which clears Showing
    /// first, raises the closed event and, after a video, starts the next load.
    /// </summary>
    internal void Close() => Entity.Destroy();

    protected override void OnEnable() => Entity.Engine.BackKey.Add(this);

    /// <summary>
    /// Pairs with OnEnable, so the view receives the back key only while it is enabled.
    /// </summary>
    protected override void OnDisable() => Entity.Engine.BackKey.Remove(this);

    private void OnClose()
    {
        // Ignores presses while an interstitial still counts down; a rewarded video passes at any
        // time, and closing it before the end earns nothing.
        if (CanClose)
        {
            _network.CloseShowing();
        }
    }
}
