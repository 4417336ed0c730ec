/*
 * Wraps a component's property in a getter and a setter and hands them to Tweens, which adds the
 * tween to the current engine's manager. The getter is read once the delay has passed, unless From
 * gave a start, and the setter runs at every step. Tweens on the same property do not replace each
 * other.
 */
using System.Numerics;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace Tangloom.Engine.Tweening;

/// <summary>
/// Tweens of UI elements and sprites, each with its component as target, so killing or
/// completing by the component finds them and a destroyed element stops them.
/// </summary>
public static class UiTweens
{
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float duration)
        => Tweens.Fade(group, () => group.Alpha, a => group.Alpha = a, end, duration);

    /// <summary>The alpha of an image's or a label's colour.</summary>
    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float duration)
        => Tweens.Fade(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), end, duration);

    /// <summary>
    /// Each step rereads the colour and replaces its alpha, so a tint changed meanwhile is kept.
    /// </summary>
    public static ValueTween<float> TweenAlpha(this SpriteRenderer renderer, float end, float duration)
        => Tweens.Fade(renderer, () => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), end, duration);

    /// <summary>
    /// Writes the whole colour, so its alpha competes with a TweenAlpha on the same graphic.
    /// </summary>
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration)
        => Tweens.Tint(graphic, () => graphic.Color, c => graphic.Color = c, end, duration);

    public static ValueTween<Color> TweenColor(this SpriteRenderer renderer, Color end, float duration)
        => Tweens.Tint(renderer, () => renderer.Color, c => renderer.Color = c, end, duration);

    /// <summary>
    /// Steps are worked out from the stored start and end, not from the slider's last value.
    /// </summary>
    public static ValueTween<float> TweenValue(this Slider slider, float end, float duration)
        => Tweens.To(() => slider.Value, v => slider.Value = v, end, duration).SetTarget(slider);

    /// <summary>
    /// With SetRelative, a rect at (10, 20) and an end of (0, 50) finishes at (10, 70).
    /// </summary>
    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration)
        => Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    public static ValueTween<Vector2> TweenAnchorMin(this RectTransform rect, Vector2 end, float duration)
        => Tweens.To(() => rect.AnchorMin, v => rect.AnchorMin = v, end, duration).SetTarget(rect);

    public static ValueTween<Vector2> TweenAnchorMax(this RectTransform rect, Vector2 end, float duration)
        => Tweens.To(() => rect.AnchorMax, v => rect.AnchorMax = v, end, duration).SetTarget(rect);

    /// <summary>
    /// Drawing a root canvas sets its own rect back to the design size, so this does not hold
    /// there.
    /// </summary>
    public static ValueTween<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 end, float duration)
        => Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetTarget(rect);
}
