using System.Numerics;

namespace Tangloom.Engine.UI;

/// <summary>
/// A vertical list: <see cref="Content"/> moves up and down behind <see cref="Viewport"/>
/// (which should carry a <see cref="RectMask"/>). Drag, wheel, inertia with deceleration
/// after a release and, for elastic movement, a spring back from the edges (run in late
/// update, on real time). <see cref="VerticalNormalizedPosition"/> is 1 with the content's
/// top at the viewport's top and 0 with its bottom at the viewport's bottom; setting it
/// moves the content and stops any inertia. Content shorter than the viewport rests at the top.
/// </summary>
public class ScrollView : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private float _pointerStartY;
    private float _contentStartY;
    private float _previousY;
    private float _lastNormalized = float.NaN;

    public event Action<float>? ValueChanged;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; null means the scroll view's own rect.</summary>
    public RectTransform? Viewport { get; set; }

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back from an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Vertical speed of the content in canvas units per second.</summary>
    public float Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public RectTransform ViewRect => Viewport ?? RectTransform;

    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content == null)
            {
                return 0f;
            }

            GetBounds(out var cMin, out var cMax, out var vMin, out var vMax);
            var range = (cMax - cMin) - (vMax - vMin);
            if (range <= 0f)
            {
                return vMin > cMin ? 1f : 0f;
            }

            return (vMin - cMin) / range;
        }

        set
        {
            if (Content == null)
            {
                return;
            }

            GetBounds(out var cMin, out var cMax, out var vMin, out var vMax);
            var range = (cMax - cMin) - (vMax - vMin);
            if (range <= 0f)
            {
                return;
            }

            var desiredMin = vMin - (value * range);
            Velocity = 0f;
            SetContentY(Content.AnchoredPosition.Y + (desiredMin - cMin));
        }
    }

    /// <summary>Moves the content by <paramref name="amount"/> units (positive shows what lies below), within its limits.</summary>
    public void ScrollBy(float amount)
    {
        if (Content == null)
        {
            return;
        }

        var current = Content.AnchoredPosition.Y;
        var target = current + amount;
        if (MovementType != MovementType.Unrestricted)
        {
            target += CalculateOffset(target - current);
        }

        Velocity = 0f;
        SetContentY(target);
    }

    /// <summary>Scrolls the least that shows all of <paramref name="child"/> (an element of the content) in the view.</summary>
    public void ScrollIntoView(RectTransform child)
    {
        if (Content == null)
        {
            return;
        }

        var view = ViewRect;
        var v = view.Rect;
        var c = child.Rect;
        var viewTop = view.LocalToScreenPoint(new Vector2(v.X, v.YMax)).Y;
        var viewBottom = view.LocalToScreenPoint(new Vector2(v.X, v.Y)).Y;
        var childTop = child.LocalToScreenPoint(new Vector2(c.X, c.YMax)).Y;
        var childBottom = child.LocalToScreenPoint(new Vector2(c.X, c.Y)).Y;
        var pixelsPerUnit = MathF.Abs(viewBottom - viewTop) / MathF.Max(1f, v.Height);
        if (pixelsPerUnit <= 0f)
        {
            return;
        }

        // Window pixels grow downward; content units grow upward.
        if (childBottom > viewBottom)
        {
            ScrollBy((childBottom - viewBottom) / pixelsPerUnit);
        }
        else if (childTop < viewTop)
        {
            ScrollBy(-(viewTop - childTop) / pixelsPerUnit);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = 0f;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || Content == null || !PointerInContentParent(eventData.PressPosition, out _pointerStartY))
        {
            return;
        }

        _contentStartY = Content.AnchoredPosition.Y;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content == null || !PointerInContentParent(eventData.Position, out var y))
        {
            return;
        }

        var current = Content.AnchoredPosition.Y;
        var target = _contentStartY + (y - _pointerStartY);
        var offset = CalculateOffset(target - current);
        target += offset;
        if (MovementType == MovementType.Elastic && offset != 0f)
        {
            GetBounds(out _, out _, out var vMin, out var vMax);
            target -= RubberDelta(offset, vMax - vMin);
        }

        SetContentY(target);
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        // Turning the wheel away shows what lies above: the content moves down.
        var current = Content.AnchoredPosition.Y;
        var target = current - (eventData.ScrollDelta * ScrollSensitivity);
        if (MovementType != MovementType.Unrestricted)
        {
            target += CalculateOffset(target - current);
        }

        Velocity = 0f;
        SetContentY(target);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = 0f;
    }

    protected override void LateUpdate()
    {
        if (Content == null)
        {
            return;
        }

        var dt = Entity.Engine.Time.UnscaledDeltaTime;
        var current = Content.AnchoredPosition.Y;
        var y = current;
        if (dt > 0f && !IsDragging)
        {
            var offset = CalculateOffset(0f);
            if (offset != 0f || Velocity != 0f)
            {
                if (MovementType == MovementType.Elastic && offset != 0f)
                {
                    var speed = Velocity;
                    var target = y + offset;
                    y = SmoothDamp(y, target, ref speed, Elasticity, dt);
                    Velocity = speed;
                    if (MathF.Abs(target - y) < 0.01f)
                    {
                        y = target;
                        Velocity = 0f;
                    }
                }
                else if (Inertia)
                {
                    Velocity *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(Velocity) < 1f)
                    {
                        Velocity = 0f;
                    }

                    y += Velocity * dt;
                }
                else
                {
                    Velocity = 0f;
                }

                if (MovementType == MovementType.Clamped)
                {
                    y += CalculateOffset(y - current);
                }

                SetContentY(y);
            }
        }

        if (dt > 0f && IsDragging && Inertia)
        {
            var measured = (y - _previousY) / dt;
            Velocity += (measured - Velocity) * MathF.Min(1f, dt * 10f);
        }

        _previousY = y;
        var normalized = VerticalNormalizedPosition;
        if (normalized != _lastNormalized)
        {
            var first = float.IsNaN(_lastNormalized);
            _lastNormalized = normalized;
            if (!first)
            {
                ValueChanged?.Invoke(normalized);
            }
        }
    }

    private static float RubberDelta(float overStretching, float viewSize)
        => (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }

    private void SetContentY(float y)
    {
        var content = Content!;
        var p = content.AnchoredPosition;
        if (p.Y != y)
        {
            content.AnchoredPosition = p with { Y = y };
        }
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must go back to sit inside the edges.</summary>
    private float CalculateOffset(float delta)
    {
        if (MovementType == MovementType.Unrestricted)
        {
            return 0f;
        }

        GetBounds(out var cMin, out var cMax, out var vMin, out var vMax);
        cMin += delta;
        cMax += delta;
        if (cMax - cMin <= vMax - vMin || cMax < vMax)
        {
            return vMax - cMax;
        }

        return cMin > vMin ? vMin - cMin : 0f;
    }

    /// <summary>Vertical extents of the content and the viewport in the content's parent space.</summary>
    private void GetBounds(out float contentMin, out float contentMax, out float viewMin, out float viewMax)
    {
        var content = Content!;
        var r = content.Rect;
        var position = content.LocalPosition;
        var scale = content.LocalScale.Y;
        contentMin = position.Y + (MathF.Min(r.Y, r.YMax) * scale);
        contentMax = position.Y + (MathF.Max(r.Y, r.YMax) * scale);

        var view = ViewRect;
        var v = view.Rect;
        if (content.Parent == view)
        {
            viewMin = v.Y;
            viewMax = v.YMax;
            return;
        }

        var m = view.LocalToWorldMatrix();
        if (content.Parent != null && Matrix3x2.Invert(content.Parent.LocalToWorldMatrix(), out var inverse))
        {
            m *= inverse;
        }

        var a = Vector2.Transform(new Vector2(v.X, v.Y), m).Y;
        var b = Vector2.Transform(new Vector2(v.X, v.YMax), m).Y;
        viewMin = MathF.Min(a, b);
        viewMax = MathF.Max(a, b);
    }

    private bool PointerInContentParent(Vector2 screen, out float y)
    {
        y = 0f;
        if (Content?.Parent is not UI.RectTransform parent || !parent.ScreenPointToLocal(screen, out var local))
        {
            return false;
        }

        y = local.Y;
        return true;
    }
}
