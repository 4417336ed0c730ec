using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// A window that reveals the masked sprite renderers of its <see cref="MaskGroup"/>. The
/// window is the axis-aligned world box of <see cref="Sprite"/> (or of a 1 x 1 unit square
/// when there is none) under the entity's transform; it draws nothing itself. Inside it a
/// masked renderer shows the matching part of its picture, so square cells cost one quad each.
/// </summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }

    public Bounds Bounds
    {
        get
        {
            var size = Sprite?.WorldSize ?? Vector2.One;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var m = Transform.LocalToWorldMatrix();
            var a = Vector2.Transform(new Vector2(-pivot.X * size.X, -pivot.Y * size.Y), m);
            var b = Vector2.Transform(new Vector2((1f - pivot.X) * size.X, (1f - pivot.Y) * size.Y), m);
            var z = Transform.Position.Z;
            return Bounds.FromMinMax(new Vector3(Vector2.Min(a, b), z), new Vector3(Vector2.Max(a, b), z));
        }
    }

    /// <summary>The XY of <see cref="Bounds"/>, without working out the world Z.</summary>
    public void GetWorldBox(out Vector2 min, out Vector2 max)
    {
        var size = Sprite?.WorldSize ?? Vector2.One;
        var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var m = Transform.LocalToWorldMatrix();
        var a = Vector2.Transform(new Vector2(-pivot.X * size.X, -pivot.Y * size.Y), m);
        var b = Vector2.Transform(new Vector2((1f - pivot.X) * size.X, (1f - pivot.Y) * size.Y), m);
        min = Vector2.Min(a, b);
        max = Vector2.Max(a, b);
    }

    protected override void OnEnable() => RenderWorld.Of(Entity.Engine).Add(this);

    protected override void OnDisable() => RenderWorld.Of(Entity.Engine).Remove(this);
}
