using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;
using Tangloom.Platform.Text;

namespace Tangloom.Platform.Ads;

/// <summary>
/// The house banner: a strip along the bottom (or top) of the window. It shows only while it
/// is displayed and the engine keeps its strip free (<see cref="StripFor"/>), so it never
/// covers a control. It never changes the strips itself: the game keeps the strip, and
/// changes it only where the player cannot see the layout move. In a wide window the strip spans
/// the whole width at the height the screens leave it (<see cref="LandscapeMode.Cover"/>).
/// </summary>
public sealed class BannerView : Component
{
    /// <summary>
    /// Lower than HouseAdView's 29000, so a full-screen ad sorts above the banner.
    /// </summary>
    public const int SortingOrder = 28000;
    public const float Height = 168f;

    private static readonly Color Strip = Color.FromHex(0x3B2F63);
    private static readonly Color Light = Color.FromHex(0xFFE9A8);

    private RectTransform _strip = null!;
    private AdBannerPosition _position = AdBannerPosition.Bottom;
    private bool _displayed;

    public bool IsVisible => _strip.Entity.ActiveSelf;

    /// <summary>The strips a banner at <paramref name="position"/> needs kept free.</summary>
    public static ReservedStrips StripFor(AdBannerPosition position)
        => position == AdBannerPosition.Top ? new ReservedStrips(0f, Height) : new ReservedStrips(Height, 0f);

    internal static BannerView Show(AdNetwork network)
    {
        var canvas = UiBuilder.Canvas("HouseAdBanner", SortingOrder);
        canvas.Entity.DontDestroyOnLoad();
        canvas.Entity.GetComponent<Canvas>()!.SpansReservedStrips = true;
        canvas.Get<CanvasScaler>().Landscape = LandscapeMode.Cover;
        var view = canvas.Entity.AddComponent<BannerView>();
        var strip = UiBuilder.Button(canvas.Rect, "Strip", network.ClickBanner).Color(Strip);
        UiBuilder.Label(strip.Rect, "Text", network.Texts.Get("ads.banner.text"), 44f).Color(Light).Align(HorizontalAlignment.Center)
            .Stretch(24f, 0f, 24f, 0f).Wrap(false).Fit(28f);
        view._strip = strip.Rect;
        view.Place(AdBannerPosition.Bottom);
        return view;
    }

    internal void Place(AdBannerPosition position)
    {
        var y = position == AdBannerPosition.Top ? 1f : 0f;
        _strip.AnchorMin = new System.Numerics.Vector2(0f, y);
        _strip.AnchorMax = new System.Numerics.Vector2(1f, y);
        _strip.Pivot = new System.Numerics.Vector2(0.5f, y);
        _strip.SizeDelta = new System.Numerics.Vector2(0f, Height);
        _strip.AnchoredPosition = System.Numerics.Vector2.Zero;
        _position = position;
        Sync();
    }

    internal void SetVisible(bool visible)
    {
        _displayed = visible;
        Sync();
    }

    internal void Close() => Entity.Destroy();

    protected override void Update() => Sync();

    private void Sync()
    {
        var strips = Entity.Engine.ReservedStrips;
        var kept = _position == AdBannerPosition.Top ? strips.Top >= Height : strips.Bottom >= Height;
        var show = _displayed && kept;
        if (show != _strip.Entity.ActiveSelf)
        {
            _strip.Entity.SetActive(show);
        }
    }
}
