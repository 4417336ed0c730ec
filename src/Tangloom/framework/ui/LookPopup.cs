using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// The popups' shared pieces: the state root with its canvas, the panel (the canvas's first
/// child, which the popup animation scales and fades) with its title, the close button in its
/// corner, rows and icons. A popup keeps its portrait design in a wide window, centred at a
/// readable size (see <see cref="FitLandscape"/>).
/// </summary>
public static class LookPopup
{
    /// <summary>Over the dim shield a panel needs a deeper shadow than on a bright screen.</summary>
    public static readonly Color DeepShadow = Color.FromHex(0x1A0A20, 0.28f);

    /// <summary>A row inside a panel: a shade darker than the panel.</summary>
    public static readonly Color Row = Color.FromHex(0xFBEDE2);

    public const float RowWidth = 792f;

    /// <summary>The title keeps this far from either side: a grid step clear of the close button (120 wide, 36 in) on the right.</summary>
    public const float TitleInset = 180f;

    /// <summary>The state's root object, named after its scene, with <typeparamref name="T"/> on it and a canvas below.</summary>
    public static T Root<T>(string sceneName, out UiElement canvas)
        where T : GState, new()
    {
        var root = new Entity(sceneName);
        var state = root.AddComponent<T>();
        canvas = UiBuilder.Canvas("Canvas");
        canvas.Rect.SetParent(root.Transform, false);
        return state;
    }

    /// <summary>The popup's panel, centred, with a canvas group for the fade and the title at its top.</summary>
    public static UiElement Panel(UiElement canvas, float width, float height, string title, float y = 0f)
    {
        var panel = LookBuilder.Panel(canvas.Rect, "Panel", width, height).Anchor(0.5f, 0.5f).Pos(0f, y).Group()
            .Shadow(DeepShadow, 0f, -20f, 20f);
        var label = LookBuilder.Title(panel.Rect, "Title", title).Anchor(0f, 1f, 1f, 1f).Pivot(0.5f, 1f).Size(-2f * TitleInset, 120f).Pos(0f, -48f)
            .Wrap(false).Get<Label>();

        // A title too long for its line shrinks (down to three quarters of a heading) rather than wrapping over what is below it.
        label.MinFontSize = Look.HeadingSize * 0.75f;
        label.Ellipsis = true;
        FitLandscape(canvas, panel);
        return panel;
    }

    /// <summary>
    /// In a wide window the popup's canvas keeps its portrait design and covers the window at
    /// the landscape screens' scale, lowered until the panel fits with its margins: its height
    /// with <paramref name="above"/> units standing out over its top (a badge), its width with
    /// <paramref name="beside"/> units free on either side (for a coin header in the window's
    /// corner). There the panel (of a fixed size), with what stands over it, is centred wherever
    /// portrait anchors it. One scale both ways, so it is never stretched, and never smaller than
    /// in the portrait column. Call again to change.
    /// </summary>
    public static void FitLandscape(UiElement canvas, UiElement panel, float above = 0f, float beside = 0f)
    {
        var rect = panel.Rect;
        var scaler = canvas.Get<CanvasScaler>();
        scaler.Landscape = LandscapeMode.FillHeight;
        scaler.LandscapeFit = new Vector2(rect.SizeDelta.X + (2f * MathF.Max(Look.Margin, beside)), rect.SizeDelta.Y + above + (2f * Look.Margin));

        // Placed lower in portrait (to clear a header that is beside it here, or along the bottom): centred here.
        var centred = new RectPlacement(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), rect.SizeDelta, new Vector2(rect.AnchoredPosition.X, -above * 0.5f));
        var placement = panel.Entity.GetComponent<LandscapePlacement>();
        if (RectPlacement.Of(rect) != centred || placement != null)
        {
            placement ??= panel.Entity.AddComponent<LandscapePlacement>();
            placement.Landscape = centred;
        }
    }

    /// <summary>The close button in the panel's top right corner: the back action, as the back key.</summary>
    public static GButtonBack CloseButton(UiElement panel)
        => LookBuilder.IconButton<GButtonBack>(panel.Rect, "ButtonClose", Icon("Sprites/UI/icon_close"), Look.Secondary, Look.SecondaryShadow)
            .Anchor(1f, 1f).Pivot(1f, 1f).Pos(-36f, -48f).Entity.GetComponent<GButtonBack>()!;

    /// <summary>A rounded row of the panel's content width, its top <paramref name="top"/> below the panel's top.</summary>
    public static UiElement RowAt(UiElement panel, string name, float top, float height, Color color)
        => UiBuilder.Image(panel.Rect, name, LookArt.ButtonSprite, ImageType.Sliced).Color(color)
            .Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(RowWidth, height).Pos(0f, -top);

    /// <summary>An icon sprite of the game's art; icons are white and take a tint.</summary>
    public static Sprite? Icon(string path) => Resources.Load<Sprite>(path);

    public static UiElement IconImage(Transform parent, string name, string path, float size, Color tint)
        => UiBuilder.Image(parent, name, Icon(path)).Size(size, size).Color(tint).RaycastTarget(false);

    /// <summary>A left-aligned text in a row, from <paramref name="left"/> to the row's right edge less <paramref name="right"/>.</summary>
    public static UiElement RowText(Transform row, string name, string text, float size, Color color, float left, float right, float y = 0f, bool bold = false)
        => LookBuilder.Text(row, name, text, size, color, bold).Align(HorizontalAlignment.Left)
            .Anchor(0f, 0.5f, 1f, 0.5f).Pivot(0f, 0.5f).Size(-(left + right), size * 1.4f).Pos(left, y);
}
