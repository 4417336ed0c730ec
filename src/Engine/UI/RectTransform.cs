using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// A transform laid out against its parent's rectangle. Anchors (0..1 of the parent rect)
/// fix a reference point or, when min and max differ, a stretched area; the size adds
/// <see cref="SizeDelta"/> to the anchored span; <see cref="AnchoredPosition"/> moves the
/// pivot from its anchor reference. Units are canvas (design) units, Y up. Under a parent
/// that is not a RectTransform, the parent rect is a point at the parent's origin. The
/// local position is derived from these values when read, so it never goes stale.
/// </summary>
public class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private float _z;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    /// <summary>Point of the rect (0..1 from its bottom left) that sits at the position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    /// <summary>The rect's bottom-left corner relative to its bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var delta = value - OffsetMin;
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Vector2.One - _pivot);
            Touch();
        }
    }

    /// <summary>The rect's top-right corner relative to its top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var delta = value - OffsetMax;
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Touch();
        }
    }

    /// <summary>The rect in its own local space (the pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            ComputeLayout(ParentRect(), out _, out var size);
            return LocalRect(size);
        }
    }

    public Vector2 Size
    {
        get
        {
            ComputeLayout(ParentRect(), out _, out var size);
            return size;
        }
    }

    /// <summary>Sets the size on one axis (0 = X, 1 = Y) whatever the anchors stretch.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect().Size;
        if (axis == 0)
        {
            _sizeDelta.X = size - ((_anchorMax.X - _anchorMin.X) * parent.X);
        }
        else
        {
            _sizeDelta.Y = size - ((_anchorMax.Y - _anchorMin.Y) * parent.Y);
        }

        Touch();
    }

    /// <summary>Corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var r = Rect;
        var m = LocalToWorldMatrix();
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>
    /// Takes a window pixel into this rect's local space through the canvas it is drawn
    /// on. False when it is on no canvas or the mapping cannot be inverted.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var canvas = Entity.GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            return false;
        }

        var root = canvas.RootCanvas;
        var canvasPoint = root.ScreenToCanvas(screen);
        if (!Matrix3x2.Invert(CanvasMatrix(this, root.Transform), out var inverse))
        {
            return false;
        }

        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    /// <summary>Takes a point of this rect's local space to window pixels.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local)
    {
        var canvas = Entity.GetComponentInParent<Canvas>();
        if (canvas == null)
        {
            return local;
        }

        var root = canvas.RootCanvas;
        return root.CanvasToScreen(Vector2.Transform(local, CanvasMatrix(this, root.Transform)));
    }

    /// <summary>Matrix from <paramref name="t"/>'s space into <paramref name="ancestor"/>'s space.</summary>
    internal static Matrix3x2 CanvasMatrix(Transform t, Transform ancestor)
    {
        var m = Matrix3x2.Identity;
        for (var p = t; p != null && p != ancestor; p = p.Parent)
        {
            m *= p.LocalMatrix();
        }

        return m;
    }

    internal static Matrix3x2 Compose(Vector3 scale, float rotation, Vector2 position)
        => Matrix3x2.CreateScale(scale.X, scale.Y)
            * Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(position);

    internal Rect LocalRect(Vector2 size) => new(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Local position (XY) and size of this rect inside a parent rect given in the parent's local space.</summary>
    internal void ComputeLayout(Rect parent, out Vector2 position, out Vector2 size)
    {
        size = _sizeDelta + ((_anchorMax - _anchorMin) * parent.Size);
        position = AnchorReference(parent) + _anchoredPosition;
    }

    protected override Vector3 GetLocalPosition()
    {
        ComputeLayout(ParentRect(), out var position, out _);
        return new Vector3(position, _z);
    }

    protected override void SetLocalPosition(Vector3 value)
    {
        _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(ParentRect());
        _z = value.Z;
        Touch();
    }

    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        UIBehaviour.NotifyParentChanged(this);
    }

    private Vector2 AnchorReference(Rect parent)
        => parent.Min + (parent.Size * (_anchorMin + ((_anchorMax - _anchorMin) * _pivot)));

    private Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Touch();
        }
    }
}
