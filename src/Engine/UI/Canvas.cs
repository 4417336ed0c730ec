using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// A UI layer. A root canvas covers the design area (<see cref="CanvasScaler"/>, 1080 x
/// 1920 by default, or its landscape arrangement in a wide window when the scaler opts in)
/// with its origin at the bottom left; its element's rect is kept at that size with the
/// pivot at the origin, so canvas space is the root's local space. When the window's size
/// changes so that the arrangement flips, <see cref="ArrangementChanged"/> is raised once,
/// at the start of that frame (or when the canvas is next enabled, if it flipped meanwhile). It draws
/// its hierarchy depth first, parents before children, siblings in order; a nested canvas
/// with <see cref="OverrideSorting"/> draws its part as a layer of its own (it takes the
/// alpha and hit-testing of the canvas groups above it, not the clipping of masks above
/// it). The canvas joins the engine's render layers while enabled.
/// </summary>
public sealed class Canvas : UIBehaviour, IRenderLayer
{
    private readonly CanvasDrawContext _context = new();
    private Action<Point>? _onScreenSize;
    private bool _arranged;
    private bool _arrangedLandscape;

    /// <summary>Raised with this canvas when its arrangement turns landscape or portrait (see <see cref="IsLandscape"/>).</summary>
    public event Action<Canvas>? ArrangementChanged;

    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw as a layer of its own at <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>On a root canvas: keeps its drawing and hit-testing, nested layers included, inside the design area (off the bars).</summary>
    public bool ClipToDesignArea { get; set; } = true;

    /// <summary>
    /// On a root canvas: its area is the design area with the engine's reserved strips added
    /// below and above (the banner that owns a strip); every other canvas stays out of them.
    /// </summary>
    public bool SpansReservedStrips { get; set; }

    /// <summary>The camera this canvas is shown with, for code that maps between the world and the canvas; drawing does not use it.</summary>
    public Camera? WorldCamera { get; set; }

    public bool IsRootCanvas => FindParentCanvas() == null;

    /// <summary>Draws as its own layer: a root canvas or a nested one that overrides sorting.</summary>
    public bool IsLayerRoot => OverrideSorting || IsRootCanvas;

    public bool IsVisible => IsActiveAndEnabled && IsLayerRoot;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = FindParentCanvas(); c != null; c = c.FindParentCanvas())
            {
                root = c;
            }

            return root;
        }
    }

    public Vector2 DesignSize => Mapping.DesignSize;

    /// <summary>The root canvas's mapping for the current window size.</summary>
    public ScreenMapping Mapping => GetMapping(Entity.Engine.ScreenSize);

    /// <summary>The root canvas is in its landscape arrangement in the current window (its scaler opted in and the window is wider than tall).</summary>
    public bool IsLandscape => Mapping.IsLandscape;

    public ScreenMapping GetMapping(Point screenSize) => GetMapping(screenSize, Entity.Engine.ReservedStrips);

    /// <summary>The mapping on a surface of <paramref name="screenSize"/> pixels that keeps <paramref name="strips"/> free (none for a render target).</summary>
    public ScreenMapping GetMapping(Point screenSize, ReservedStrips strips)
    {
        var root = RootCanvas;
        var scaler = root.Entity.GetComponent<CanvasScaler>();
        return scaler != null
            ? scaler.GetMapping(screenSize, strips, root.SpansReservedStrips)
            : CanvasScaler.Map(CanvasScaler.DefaultDesignSize, LandscapeMode.Letterbox, screenSize, strips, root.SpansReservedStrips);
    }

    /// <summary>
    /// Sizes the root canvas's rect for the current window now (drawing does it too), so layout
    /// code that runs before the frame is drawn reads the window's design area; returns the mapping.
    /// </summary>
    public ScreenMapping FitToScreen()
    {
        var mapping = Mapping;
        if (mapping.IsValid)
        {
            FitRoot(RootCanvas, mapping);
        }

        return mapping;
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => Mapping.ScreenToCanvas(screen);

    public Vector2 CanvasToScreen(Vector2 canvas) => Mapping.CanvasToScreen(canvas);

    public void Draw(DrawList list, Point screenSize)
    {
        if (!IsVisible)
        {
            return;
        }

        // The surface's own strips: the window keeps the banner's, a render target none.
        var mapping = GetMapping(screenSize, list.Strips);
        if (!mapping.IsValid)
        {
            return;
        }

        var root = RootCanvas;
        FitRoot(root, mapping);
        var previousClip = list.Clip;
        var clip = root.ClipToDesignArea ? mapping.Viewport : default;
        Start(out var matrix, out var rect, out var alpha, out _, root);
        _context.Begin(list, mapping);
        DrawNode(Transform, matrix, rect, alpha, clip);
        _context.End();
        list.Clip = previousClip;
    }

    /// <summary>
    /// Adds the graphics under <paramref name="screen"/> that catch the pointer, front
    /// first, to <paramref name="results"/>; returns how many were added.
    /// </summary>
    public int Raycast(Vector2 screen, List<RaycastResult> results)
    {
        if (!IsVisible)
        {
            return 0;
        }

        var mapping = Mapping;
        if (!mapping.IsValid)
        {
            return 0;
        }

        var root = RootCanvas;
        if (root.ClipToDesignArea && !mapping.Viewport.Contains(screen))
        {
            return 0;
        }

        FitRoot(root, mapping);
        Start(out var matrix, out var rect, out _, out var blocks, root);
        var before = results.Count;
        HitNode(Transform, matrix, rect, blocks, mapping.ScreenToCanvas(screen), results);
        return results.Count - before;
    }

    protected override void Awake()
    {
        if (Transform is not UI.RectTransform)
        {
            throw new InvalidOperationException($"Canvas \"{Name}\" needs an entity made with a RectTransform.");
        }
    }

    protected override void OnEnable()
    {
        Entity.Engine.Layers.Add(this);
        _onScreenSize ??= _ => NoteArrangement();
        Entity.Engine.ScreenSizeChanged += _onScreenSize;
        NoteArrangement();
    }

    protected override void OnDisable()
    {
        Entity.Engine.Layers.Remove(this);
        if (_onScreenSize != null)
        {
            Entity.Engine.ScreenSizeChanged -= _onScreenSize;
        }
    }

    /// <summary>Raises <see cref="ArrangementChanged"/> when the arrangement differs from the one last seen (the first look only records it).</summary>
    private void NoteArrangement()
    {
        var landscape = FitToScreen().IsLandscape;
        if (!_arranged)
        {
            _arranged = true;
            _arrangedLandscape = landscape;
            return;
        }

        if (landscape != _arrangedLandscape)
        {
            _arrangedLandscape = landscape;
            try
            {
                ArrangementChanged?.Invoke(this);
            }
            catch (Exception e)
            {
                // One screen's layout code failing must not stop the frame or the other canvases.
                Log.Exception(e, Name);
            }
        }
    }

    private static void FitRoot(Canvas root, ScreenMapping mapping)
    {
        var rt = root.RectTransform;
        if (rt.Parent is UI.RectTransform)
        {
            return;
        }

        if (rt.SizeDelta != mapping.DesignSize)
        {
            rt.SizeDelta = mapping.DesignSize;
        }

        if (rt.Pivot != Vector2.Zero)
        {
            rt.Pivot = Vector2.Zero;
        }
    }

    private static bool IsOwnLayer(Entity entity)
    {
        var components = entity.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas c && c.IsActiveAndEnabled && c.OverrideSorting)
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasMask(Entity entity)
    {
        var components = entity.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectMask m && m.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private static void ChildLayout(Transform child, Rect parentRect, Matrix3x2 parentMatrix, out Matrix3x2 matrix, out Rect rect)
    {
        if (child is RectTransform rt)
        {
            rt.ComputeLayout(parentRect, out var position, out var size);
            matrix = RectTransform.Compose(rt.LocalScale, rt.LocalRotation, position) * parentMatrix;
            rect = rt.LocalRect(size);
            return;
        }

        matrix = child.LocalMatrix() * parentMatrix;
        rect = default;
    }

    private static Rect ScreenBounds(Rect rect, Matrix3x2 matrix, ScreenMapping mapping)
    {
        var a = mapping.CanvasToScreen(Vector2.Transform(new Vector2(rect.X, rect.Y), matrix));
        var b = mapping.CanvasToScreen(Vector2.Transform(new Vector2(rect.XMax, rect.Y), matrix));
        var c = mapping.CanvasToScreen(Vector2.Transform(new Vector2(rect.XMax, rect.YMax), matrix));
        var d = mapping.CanvasToScreen(Vector2.Transform(new Vector2(rect.X, rect.YMax), matrix));
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var components = t.Entity.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas c && c.IsActiveAndEnabled)
                {
                    return c;
                }
            }
        }

        return null;
    }

    /// <summary>Where this canvas's part starts: its matrix into root canvas space and what the groups above hand down.</summary>
    private void Start(out Matrix3x2 matrix, out Rect rect, out float alpha, out bool blocks, Canvas root)
    {
        var rt = RectTransform;
        rect = rt.Rect;
        if (root == this)
        {
            matrix = Matrix3x2.Identity;
            alpha = 1f;
            blocks = true;
            return;
        }

        matrix = RectTransform.CanvasMatrix(rt, root.Transform);
        alpha = 1f;
        blocks = true;
        if (rt.Parent != null)
        {
            CanvasGroup.GetInheritedState(rt.Parent.Entity, out alpha, out blocks, out _);
        }
    }

    private void DrawNode(Transform node, Matrix3x2 matrix, Rect rect, float alpha, Rect clip)
    {
        var entity = node.Entity;
        var components = entity.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            }
        }

        if (alpha <= 0f && Entity.Engine.GroupsIgnoringParents == 0)
        {
            // Nothing here or below can show (hidden popups and panels wait at alpha 0).
            return;
        }

        _context.List.Clip = clip;
        _context.Matrix = matrix;
        _context.Rect = rect;
        _context.Alpha = alpha;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled)
            {
                g.Draw(_context);
            }
        }

        if (node.ChildCount == 0)
        {
            return;
        }

        if (HasMask(entity))
        {
            var bounds = ScreenBounds(rect, matrix, _context.Mapping);
            var inside = clip.Width > 0f || clip.Height > 0f ? bounds.Intersect(clip) : bounds;
            if (inside.Width <= 0f || inside.Height <= 0f)
            {
                return;
            }

            clip = inside;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.Entity.ActiveSelf || IsOwnLayer(child.Entity))
            {
                continue;
            }

            ChildLayout(child, rect, matrix, out var childMatrix, out var childRect);
            DrawNode(child, childMatrix, childRect, alpha, clip);
        }
    }

    private void HitNode(Transform node, Matrix3x2 matrix, Rect rect, bool blocks, Vector2 point, List<RaycastResult> results)
    {
        var entity = node.Entity;
        var components = entity.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                blocks = g.IgnoreParentGroups ? g.BlocksRaycasts : blocks && g.BlocksRaycasts;
            }
        }

        // The point in this node's space is needed only by a mask or a graphic that catches
        // the pointer; most nodes of a list are neither, and inverting costs.
        var local = default(Vector2);
        var hasLocal = false;
        if (node.ChildCount > 0)
        {
            var mask = HasMask(entity);
            if (mask)
            {
                if (!Matrix3x2.Invert(matrix, out var inverse))
                {
                    return;
                }

                local = Vector2.Transform(point, inverse);
                hasLocal = true;
            }

            if (!mask || rect.Contains(local))
            {
                // Children draw over their parent and later siblings over earlier ones: test them first.
                for (var i = node.ChildCount - 1; i >= 0; i--)
                {
                    var child = node.GetChild(i);
                    if (!child.Entity.ActiveSelf || IsOwnLayer(child.Entity))
                    {
                        continue;
                    }

                    ChildLayout(child, rect, matrix, out var childMatrix, out var childRect);
                    HitNode(child, childMatrix, childRect, blocks, point, results);
                }
            }
        }

        if (!blocks)
        {
            return;
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic g || !g.IsActiveAndEnabled || !g.RaycastTarget)
            {
                continue;
            }

            if (!hasLocal)
            {
                if (!Matrix3x2.Invert(matrix, out var inverse))
                {
                    return;
                }

                local = Vector2.Transform(point, inverse);
                hasLocal = true;
            }

            if (g.HitTest(local, rect))
            {
                results.Add(new RaycastResult(g, this, point));
            }
        }
    }
}
