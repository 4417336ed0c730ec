namespace Tangloom.Engine.UI;

/// <summary>
/// Puts its element somewhere else in the landscape arrangement: the element's own anchors,
/// pivot, size and position are its portrait placement, <see cref="Landscape"/> the one it
/// takes while its canvas is landscape. On each turn to landscape the element's placement of
/// the moment is kept as its portrait one and given back on the turn to portrait, so code
/// that moves the element while in portrait keeps its move; what is changed while in
/// landscape is lost on the way back. Applies as <see cref="ArrangedLayout"/> says (the
/// portrait placement is never touched in a window that stays portrait).
/// </summary>
public sealed class LandscapePlacement : ArrangedLayout
{
    private RectPlacement _portrait;
    private RectPlacement _landscape;
    private bool _inLandscape;

    public RectPlacement Landscape
    {
        get => _landscape;
        set => Set(ref _landscape, value);
    }

    protected override int ChildrenKey() => 0;

    protected override void Apply(bool landscape)
    {
        var rect = RectTransform;
        if (landscape)
        {
            if (!_inLandscape)
            {
                _portrait = RectPlacement.Of(rect);
                _inLandscape = true;
            }

            Landscape.ApplyTo(rect);
        }
        else if (_inLandscape)
        {
            _inLandscape = false;
            _portrait.ApplyTo(rect);
        }
    }
}
