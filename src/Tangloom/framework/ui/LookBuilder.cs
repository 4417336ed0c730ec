using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// The look's building blocks for layout code: backgrounds, panels, titles, texts and the
/// primary and secondary buttons (framework buttons that press down onto their shadow and
/// shrink a little while held).
/// </summary>
public static class LookBuilder
{
    /// <summary>The warm gradient over the whole canvas; it also keeps taps from reaching what is below.</summary>
    public static UiElement Background(Transform parent, string name = "Background")
        => UiBuilder.Image(parent, name, LookArt.Gradient).Stretch(-600f, -600f, -600f, -600f);

    /// <summary>A rounded panel (radius 36) with a soft drop shadow.</summary>
    public static UiElement Panel(Transform parent, string name, float width, float height)
        => UiBuilder.Image(parent, name, LookArt.PanelSprite, ImageType.Sliced).Color(Look.Panel)
            .Size(width, height).Shadow(Look.PanelShadow, 0f, -16f, 20f);

    public static UiElement Title(Transform parent, string name, string text)
        => Text(parent, name, text, Look.TitleSize, Look.Text, bold: true);

    public static UiElement Heading(Transform parent, string name, string text)
        => Text(parent, name, text, Look.HeadingSize, Look.Text, bold: true);

    public static UiElement Body(Transform parent, string name, string text)
        => Text(parent, name, text, Look.BodySize, Look.TextMuted).Wrap(true, 1.15f);

    public static UiElement Caption(Transform parent, string name, string text)
        => Text(parent, name, text, Look.CaptionSize, Look.TextMuted);

    /// <summary>
    /// A text of the look. Texts differ in length from language to language, so one too long for
    /// its box shrinks (down to <see cref="Look.ShrinkLimit"/>), wraps where it wraps, and what
    /// still does not fit ends in "…" rather than spilling over its neighbours.
    /// </summary>
    public static UiElement Text(Transform parent, string name, string text, float size, Color color, bool bold = false)
        => UiBuilder.Label(parent, name, text, size).Font(size, bold).Color(color).Align(HorizontalAlignment.Center).Fit(Look.ShrinkLimit(size));

    /// <summary>The main action: primary colour, white bold text.</summary>
    public static UiElement PrimaryButton(Transform parent, string name, string text, Action? onClick, float width = 480f)
        => Button(parent, name, text, onClick, width, Look.Primary, Look.PrimaryShadow, Look.TextOnPrimary);

    /// <summary>A quieter action beside or below the primary one.</summary>
    public static UiElement SecondaryButton(Transform parent, string name, string text, Action? onClick, float width = 480f)
        => Button(parent, name, text, onClick, width, Look.Secondary, Look.SecondaryShadow, Look.Text);

    public static UiElement Button(Transform parent, string name, string text, Action? onClick, float width, Color face, Color shadow, Color textColor)
        => Button<GButton>(parent, name, text, onClick, width, face, shadow, textColor);

    /// <summary>A button of the look whose button component is <typeparamref name="T"/> (an action button, say).</summary>
    public static UiElement Button<T>(Transform parent, string name, string text, Action? onClick, float width, Color face, Color shadow, Color textColor)
        where T : GButton, new()
    {
        var element = UiBuilder.Image(parent, name, LookArt.ButtonSprite, ImageType.Sliced).Color(face)
            .Size(width, Look.ButtonHeight).Shadow(shadow, 0f, -Look.ButtonDepth);
        // The listener first: a button built outside a scene build wakes at once and looks for it then.
        element.Entity.AddComponent<GButtonShadow>();
        var button = element.Entity.AddComponent<T>();
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }

        Text(element.Rect, "Label", text, Look.BodySize, textColor, bold: true);
        return element;
    }

    /// <summary>A square button of the look carrying one white icon (close, back, settings...).</summary>
    public static UiElement IconButton<T>(Transform parent, string name, Sprite? icon, Color face, Color shadow, float size = 120f)
        where T : GButton, new()
    {
        var element = UiBuilder.Image(parent, name, LookArt.ButtonSprite, ImageType.Sliced).Color(face)
            .Size(size, size).Shadow(shadow, 0f, -Look.ButtonDepth);
        element.Entity.AddComponent<GButtonShadow>();
        element.Entity.AddComponent<T>();
        UiBuilder.Image(element.Rect, "Icon", icon).Size(size * 0.6f, size * 0.6f).RaycastTarget(false);
        return element;
    }
}
