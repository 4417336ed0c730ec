using System.Numerics;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// A sprite or, without one, a flat colour over the element's rect. Sliced images keep
/// the sprite's border at one canvas unit per sprite pixel (divided by
/// <see cref="PixelsPerUnitMultiplier"/>), shrunk in proportion when the rect is smaller.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Part shown by a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the sprite inside the rect with its own proportions (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            RectTransform.SizeDelta = Sprite.Rect.Size;
        }
    }

    protected override void OnPopulate(CanvasDrawContext context)
    {
        var rect = context.Rect;
        var color = DrawColor;
        var sprite = Sprite;
        if (sprite == null)
        {
            context.AddQuad(null, default, Type == ImageType.Filled ? Fill(rect, default).Local : rect, color);
            return;
        }

        if (Type == ImageType.Sliced && sprite.HasBorder)
        {
            if (context.IsClippedAway(rect))
            {
                return;
            }

            DrawSliced(context, sprite, rect, color);
            return;
        }

        if (PreserveAspect)
        {
            rect = Fit(rect, sprite.Rect.Size);
        }

        if (Type == ImageType.Filled)
        {
            var (local, source) = Fill(rect, sprite.Rect);
            context.AddQuad(sprite.Texture, source, local, color);
            return;
        }

        context.AddQuad(sprite.Texture, sprite.Rect, rect, color);
    }

    private static Rect Fit(Rect rect, Vector2 size)
    {
        if (size.X <= 0f || size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        var w = size.X * scale;
        var h = size.Y * scale;
        return new Rect(rect.X + ((rect.Width - w) * 0.5f), rect.Y + ((rect.Height - h) * 0.5f), w, h);
    }

    private (Rect Local, Rect Source) Fill(Rect rect, Rect source)
    {
        var f = _fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            return (new Rect(rect.X, rect.Y, rect.Width * f, rect.Height), new Rect(source.X, source.Y, source.Width * f, source.Height));
        }

        // Source rows run from the top; a bottom-up fill keeps the lower part of the sprite.
        var cut = source.Height * (1f - f);
        return (new Rect(rect.X, rect.Y, rect.Width, rect.Height * f), new Rect(source.X, source.Y + cut, source.Width, source.Height - cut));
    }

    private void DrawSliced(CanvasDrawContext context, Sprite sprite, Rect rect, Color color)
    {
        // Border: left, bottom, right, top in sprite pixels.
        var b = sprite.Border;
        var unit = PixelsPerUnitMultiplier > 0f ? 1f / PixelsPerUnitMultiplier : 1f;
        var l = b.X * unit;
        var bo = b.Y * unit;
        var r = b.Z * unit;
        var t = b.W * unit;
        var sx = l + r > rect.Width && l + r > 0f ? rect.Width / (l + r) : 1f;
        var sy = bo + t > rect.Height && bo + t > 0f ? rect.Height / (bo + t) : 1f;
        l *= sx;
        r *= sx;
        bo *= sy;
        t *= sy;

        Span<float> xs = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bo, rect.YMax - t, rect.YMax];
        var s = sprite.Rect;
        Span<float> us = [s.X, s.X + b.X, s.XMax - b.Z, s.XMax];

        // Texture rows go down, so the bottom band is the last rows of the source.
        Span<float> vs = [s.YMax, s.YMax - b.Y, s.Y + b.W, s.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var local = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                var source = new Rect(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                context.AddQuad(sprite.Texture, source, local, color);
            }
        }
    }
}
