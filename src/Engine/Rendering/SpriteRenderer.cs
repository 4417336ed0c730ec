using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world at its entity's transform, for every camera. Order:
/// <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then depth (smaller Z is
/// nearer and draws later), then the order renderers were enabled. A renderer with
/// <see cref="SpriteMaskInteraction.VisibleInsideMask"/> shows only inside the sprite masks
/// of its <see cref="MaskGroup"/>; such renderers and their masks are taken as axis-aligned
/// (rotation is ignored for them), which is what the puzzle's square cells need.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    /// <summary>When the render world took this renderer in; breaks ties in the draw order.</summary>
    internal long RenderSequence { get; set; }

    public Color Color { get; set; } = Color.White;

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The rectangle the sprite is cut to while that area is active; none: the camera's view alone.</summary>
    public ClipArea? ClipBy { get; set; }

    /// <summary>Drawn size in world units before the transform's scale; the sprite's own size when null.</summary>
    public Vector2? Size { get; set; }

    /// <summary>World-space box of the drawn sprite (zero size at the entity's position without a sprite).</summary>
    public Bounds Bounds
    {
        get
        {
            var position = Transform.Position;
            if (Sprite == null)
            {
                return new Bounds(position, Vector3.Zero);
            }

            GetWorldCorners(out var tl, out var tr, out var br, out var bl);
            var min = Vector2.Min(Vector2.Min(tl, tr), Vector2.Min(br, bl));
            var max = Vector2.Max(Vector2.Max(tl, tr), Vector2.Max(br, bl));
            return Bounds.FromMinMax(new Vector3(min, position.Z), new Vector3(max, position.Z));
        }
    }

    public bool IsVisible => IsActiveAndEnabled && Sprite != null && Color.A > 0f;

    /// <summary>The sprite's corners in world space, unflipped: top-left, top-right, bottom-right, bottom-left.</summary>
    public void GetWorldCorners(out Vector2 topLeft, out Vector2 topRight, out Vector2 bottomRight, out Vector2 bottomLeft)
    {
        var sprite = Sprite;
        var size = Size ?? sprite?.WorldSize ?? Vector2.Zero;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var x0 = -pivot.X * size.X;
        var y0 = -pivot.Y * size.Y;
        var x1 = x0 + size.X;
        var y1 = y0 + size.Y;
        var m = Transform.LocalToWorldMatrix();
        topLeft = Vector2.Transform(new Vector2(x0, y1), m);
        topRight = Vector2.Transform(new Vector2(x1, y1), m);
        bottomRight = Vector2.Transform(new Vector2(x1, y0), m);
        bottomLeft = Vector2.Transform(new Vector2(x0, y0), m);
    }

    protected override void OnEnable() => RenderWorld.Of(Entity.Engine).Add(this);

    protected override void OnDisable() => RenderWorld.Of(Entity.Engine).Remove(this);
}
