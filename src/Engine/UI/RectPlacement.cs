using System.Numerics;

namespace Tangloom.Engine.UI;

/// <summary>
/// Where a <see cref="RectTransform"/> sits in its parent: anchors, pivot, size delta and
/// anchored position, as one value (see <see cref="LandscapePlacement"/>). The helpers
/// read as the builder's calls do: <c>RectPlacement.At(0.5f, 1f, 600f, 144f).Moved(0f, -48f)</c>.
/// </summary>
public readonly record struct RectPlacement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 AnchoredPosition)
{
    /// <summary>A <paramref name="width"/> x <paramref name="height"/> rect whose anchor and pivot are both the parent's point (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static RectPlacement At(float x, float y, float width, float height)
        => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y), new Vector2(width, height), Vector2.Zero);

    /// <summary>Fills the parent's part between the anchors, inset by the margins.</summary>
    public static RectPlacement Stretch(Vector2 anchorMin, Vector2 anchorMax, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        // With the pivot at the centre the size and position follow from the two offsets.
        var offsetMin = new Vector2(left, bottom);
        var offsetMax = new Vector2(-right, -top);
        return new(anchorMin, anchorMax, new Vector2(0.5f, 0.5f), offsetMax - offsetMin, (offsetMin + offsetMax) * 0.5f);
    }

    /// <summary>Fills the whole parent, inset by the margins.</summary>
    public static RectPlacement Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
        => Stretch(Vector2.Zero, Vector2.One, left, bottom, right, top);

    /// <summary>The element's placement as it is now.</summary>
    public static RectPlacement Of(RectTransform rect) => new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition);

    public RectPlacement Moved(float x, float y) => this with { AnchoredPosition = new Vector2(x, y) };

    public RectPlacement WithPivot(float x, float y) => this with { Pivot = new Vector2(x, y) };

    public void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.SizeDelta = SizeDelta;
        rect.AnchoredPosition = AnchoredPosition;
    }
}
