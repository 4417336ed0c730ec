/*
 * Draws the house banner and tells the engine how much of the window to keep free for it.
 * AdNetwork creates the view with Show when a banner load first fills, then calls Place and
 * SetVisible after each filled load. Both end in Reserve, so the reserved space follows the
 * strip's edge and visibility. Close gives the space back and destroys the entity.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Platform.Ads;

/// <summary>
/// The house banner: a strip along the bottom (or top) of the window. While it shows, the
/// engine keeps its strip free, outside the portrait area, so it never covers a control.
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

    public bool IsVisible => _strip.Entity.ActiveSelf;

    internal static BannerView Show(AdNetwork network)
    {
        var canvas = UiBuilder.Canvas("HouseAdBanner", SortingOrder);
        canvas.Entity.DontDestroyOnLoad();
        canvas.Entity.GetComponent<Canvas>()!.SpansReservedStrips = true;
        var view = canvas.Entity.AddComponent<BannerView>();
        var strip = UiBuilder.Button(canvas.Rect, "Strip", network.ClickBanner).Color(Strip);
        UiBuilder.Label(strip.Rect, "Text", "Tangloom - a new picture every day   (house ad)", 44f).Color(Light).Align(HorizontalAlignment.Center);
        // Must be set before Place, which writes to the strip and reads its visibility through
        // Reserve.
        view._strip = strip.Rect;
        view.Place(AdBannerPosition.Bottom);
        return view;
    }

    internal void Place(AdBannerPosition position)
    {
        // The same y serves anchors and pivot, so the strip grows inward from its edge: 1 hangs it
        // from the top, 0 stands it on the bottom.
        var y = position == AdBannerPosition.Top ? 1f : 0f;
        _strip.AnchorMin = new System.Numerics.Vector2(0f, y);
        _strip.AnchorMax = new System.Numerics.Vector2(1f, y);
        _strip.Pivot = new System.Numerics.Vector2(0.5f, y);
        _strip.SizeDelta = new System.Numerics.Vector2(0f, Height);
        _strip.AnchoredPosition = System.Numerics.Vector2.Zero;
        _position = position;
        Reserve();
    }

    internal void SetVisible(bool visible)
    {
        _strip.Entity.SetActive(visible);
        Reserve();
    }

    internal void Close()
    {
        Entity.Engine.ReservedStrips = ReservedStrips.None;
        Entity.Destroy();
    }

    private void Reserve()
        => Entity.Engine.ReservedStrips = !IsVisible ? ReservedStrips.None
            : _position == AdBannerPosition.Top ? new ReservedStrips(0f, Height) : new ReservedStrips(Height, 0f);
}
