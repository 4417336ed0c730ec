namespace Tangloom.Engine.Rendering;

/// <summary>
/// A world rectangle that the renderers pointing at it (<see cref="SpriteRenderer.ClipBy"/>)
/// are cut to while it is <see cref="Active"/>: a zoomed board shows only inside its own
/// rectangle, a scrolled start area only inside its tray. Owned by whoever moves the rectangle.
/// </summary>
public sealed class ClipArea
{
    public Rect World { get; set; }

    public bool Active { get; set; }
}
