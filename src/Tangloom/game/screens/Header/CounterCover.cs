using System.Numerics;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Game;

namespace ModuleHeader;

/// <summary>
/// Lays a popup's coin counter over the coin counter of the screen beneath, in its place and
/// size, so only one counter shows (the popup's, lit above the shield). When its state becomes
/// active (the state's entity turns on) and one frame after the window's size changes (the
/// screen beneath lays itself out in that frame's late update), it puts <see cref="Counter"/>
/// over the nearest active coin counter of a screen beneath in the flow that does not lie under
/// <see cref="Panel"/> at rest (a letterboxed screen below the popup in a wide window); else it
/// leaves the counter at its header place. Steady frames allocate nothing.
/// </summary>
public sealed class CounterCover : Component
{
    private readonly List<GPanelCurrency> _panels = new();
    private RectPlacement _home;
    private GState? _own;
    private Point _placedFor;
    private Point _sizeSeen;

    /// <summary>The popup's counter; its placement when set is its header place.</summary>
    public RectTransform? Counter
    {
        get;
        set
        {
            field = value;
            if (value != null)
            {
                _home = RectPlacement.Of(value);
            }
        }
    }

    /// <summary>The popup's panel, which the counter stays off.</summary>
    public RectTransform? Panel { get; set; }

    /// <summary>Places the counter now, for the current window.</summary>
    public void Place()
    {
        if (Counter is not { Parent: RectTransform parent } counter)
        {
            return;
        }

        _placedFor = Entity.Engine.ScreenSize;
        _sizeSeen = _placedFor;
        _home.ApplyTo(counter);
        if (CounterBelow() is not { } below
            || UnderPanel(below)
            || !parent.ScreenPointToLocal(below.LocalToScreenPoint(below.Rect.Min), out var a)
            || !parent.ScreenPointToLocal(below.LocalToScreenPoint(below.Rect.Max), out var b))
        {
            return;
        }

        var min = Vector2.Min(a, b);
        counter.AnchorMin = Vector2.Zero;
        counter.AnchorMax = Vector2.Zero;
        counter.Pivot = Vector2.Zero;
        counter.SizeDelta = Vector2.Max(a, b) - min;
        counter.AnchoredPosition = min - parent.Rect.Min;
    }

    protected override void OnEnable()
    {
        _own ??= Entity.GetComponentInParent<GState>();
        Place();
    }

    protected override void Update()
    {
        var size = Entity.Engine.ScreenSize;
        if (size != _placedFor)
        {
            if (size == _sizeSeen)
            {
                Place();
            }

            _sizeSeen = size;
        }
    }

    /// <summary>The panel's place at rest (it may be scaling in), in window pixels, against <paramref name="below"/>'s.</summary>
    private bool UnderPanel(RectTransform below)
    {
        if (Panel is not { } panel || panel.Entity.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return false;
        }

        var centre = panel.LocalToScreenPoint(panel.Rect.Center);
        var half = panel.Rect.Size * (0.5f * canvas.Mapping.Scale);
        var a = below.LocalToScreenPoint(below.Rect.Min);
        var b = below.LocalToScreenPoint(below.Rect.Max);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return min.X < centre.X + half.X && max.X > centre.X - half.X && min.Y < centre.Y + half.Y && max.Y > centre.Y - half.Y;
    }

    private RectTransform? CounterBelow()
    {
        if (!GFlow.HasInstance)
        {
            return null;
        }

        var stack = GFlow.Instance.ElementList;
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i] is not GState state || state == _own)
            {
                continue;
            }

            _panels.Clear();
            state.Entity.GetComponentsInChildren(_panels);
            foreach (var panel in _panels)
            {
                if (panel.CurrencyName == GameDefine.CURRENCY_NAME_COIN && panel.Entity.ActiveInHierarchy && panel.Transform is RectTransform rect)
                {
                    return rect;
                }
            }
        }

        return null;
    }
}
