using System.Numerics;

namespace Tangloom.Engine.UI;

/// <summary>
/// Shares its rect between its first two child rects: stacked, the first above the second,
/// in the portrait arrangement; side by side, the first on the left, in the landscape one.
/// The first takes <see cref="Share"/> (or <see cref="LandscapeShare"/>) of the length left
/// once <see cref="Gap"/> is taken out, the second the rest; both fill the other axis. Children
/// after the second are left alone. The children are placed by their anchors (pivot kept),
/// so a resize within one arrangement needs no new pass. Applies as <see cref="ArrangedLayout"/> says.
/// </summary>
public sealed class SplitLayout : ArrangedLayout
{
    private float _share = 0.5f;
    private float? _landscapeShare;
    private float _gap;

    /// <summary>The first child's share of the length, 0 to 1.</summary>
    public float Share
    {
        get => _share;
        set => Set(ref _share, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The first child's share side by side; unset, <see cref="Share"/>.</summary>
    public float LandscapeShare
    {
        get => _landscapeShare ?? _share;
        set => Set(ref _landscapeShare, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Design units between the two.</summary>
    public float Gap
    {
        get => _gap;
        set => Set(ref _gap, value);
    }

    /// <summary>The two are side by side (as last applied).</summary>
    public bool IsSideBySide => IsLandscape;

    protected override int ChildrenKey() => Math.Min(Transform.ChildCount, 2);

    protected override void Apply(bool landscape)
    {
        if (Transform.ChildCount < 1 || Transform.GetChild(0) is not RectTransform first)
        {
            return;
        }

        var second = Transform.ChildCount > 1 ? Transform.GetChild(1) as RectTransform : null;
        var share = landscape ? LandscapeShare : Share;

        // The first gives up its share of the gap at its far end, the second the rest at its near end.
        var firstCut = share * Gap;
        var secondCut = (1f - share) * Gap;
        if (landscape)
        {
            Place(first, Vector2.Zero, new Vector2(share, 1f), Vector2.Zero, new Vector2(-firstCut, 0f));
            if (second != null)
            {
                Place(second, new Vector2(share, 0f), Vector2.One, new Vector2(secondCut, 0f), Vector2.Zero);
            }
        }
        else
        {
            Place(first, new Vector2(0f, 1f - share), Vector2.One, new Vector2(0f, firstCut), Vector2.Zero);
            if (second != null)
            {
                Place(second, Vector2.Zero, new Vector2(1f, 1f - share), Vector2.Zero, new Vector2(0f, -secondCut));
            }
        }
    }

    private static void Place(RectTransform child, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.OffsetMin = offsetMin;
        child.OffsetMax = offsetMax;
    }
}
