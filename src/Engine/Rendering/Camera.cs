using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// An orthographic view of the world, looking along +Z from the entity's position.
/// <see cref="OrthographicSize"/> is half the view's height in world units; the width
/// follows the aspect of the viewport: the letterboxed portrait design area of the window
/// (or, with <see cref="FillScreen"/>, the whole window but its reserved strips, as a
/// landscape canvas covers it; or the whole target when rendering into one). While enabled it is a render layer of the engine at <see cref="SortingOrder"/>,
/// unless it has a <see cref="TargetTexture"/>: then it draws only when <see cref="Render"/> is called.
/// </summary>
public sealed class Camera : Component, IRenderLayer
{
    private DrawList? _targetList;

    public static Camera? Main => GameEngine.HasCurrent ? GameEngine.Current.FindComponent<Camera>() : null;

    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Draws before canvases (order 0) unless set otherwise.</summary>
    public int SortingOrder { get; set; } = -100;

    public bool ClearsBackground { get; set; } = true;

    public Color BackgroundColor { get; set; } = Color.FromHex(0xFFF1E0);

    public bool FillScreen { get; set; }

    public RenderTarget? TargetTexture { get; set; }

    /// <summary>Layers (for instance a canvas) drawn over the world when rendering into <see cref="TargetTexture"/>.</summary>
    public List<IRenderLayer> TargetLayers { get; } = new();

    public bool IsVisible => IsActiveAndEnabled && TargetTexture == null;

    /// <summary>The mapping this camera uses on a surface of <paramref name="screen"/> pixels.</summary>
    public ViewTransform GetView(Point screen) => GetView(screen, Entity.Engine.ReservedStrips);

    private ViewTransform GetView(Point screen, ReservedStrips strips)
    {
        var viewport = TargetTexture != null
            ? new Rect(0, 0, screen.X, screen.Y)
            : FillScreen ? DesignViewport.FitWindow(screen, strips) : DesignViewport.Fit(screen, strips);
        var p = Transform.Position;
        return ViewTransform.Create(new Vector2(p.X, p.Y), OrthographicSize, viewport);
    }

    /// <summary>World point under a screen pixel (top-left origin); Z is the camera's own, where rays start.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var xy = GetView(SurfaceSize).ScreenToWorld(screen);
        return new Vector3(xy, Transform.Position.Z);
    }

    public Vector2 WorldToScreen(Vector3 world) => GetView(SurfaceSize).WorldToScreen(new Vector2(world.X, world.Y));

    public void Draw(DrawList list, Point screenSize)
    {
        var view = GetView(screenSize, list.Strips);
        if (ClearsBackground && BackgroundColor.A > 0f)
        {
            list.AddRect(null, default, view.Viewport, BackgroundColor);
        }

        var clip = list.Clip;
        list.Clip = view.Viewport;
        RenderWorld.Of(Entity.Engine).DrawSprites(list, view);
        list.Clip = clip;
    }

    /// <summary>
    /// Draws the view (and <see cref="TargetLayers"/>) into <see cref="TargetTexture"/> now
    /// and reads its pixels back, through the window's graphics when there is one and on
    /// the CPU otherwise (text is left out there).
    /// </summary>
    public void Render()
    {
        var target = TargetTexture ?? throw new InvalidOperationException($"Camera \"{Name}\" has no target to render into.");
        var size = new Point(target.Width, target.Height);
        _targetList ??= new DrawList();
        _targetList.Clear();
        Draw(_targetList, size);
        RenderWorld.Of(Entity.Engine).DrawLayers(TargetLayers, _targetList, size);
        FrameCapture.Capture(Entity.Engine.Backend, _targetList, target.Width, target.Height, target.Pixels);
        target.MarkChanged();
    }

    protected override void OnEnable() => Entity.Engine.Layers.Add(this);

    protected override void OnDisable() => Entity.Engine.Layers.Remove(this);

    private Point SurfaceSize => TargetTexture != null ? new Point(TargetTexture.Width, TargetTexture.Height) : Entity.Engine.ScreenSize;
}
