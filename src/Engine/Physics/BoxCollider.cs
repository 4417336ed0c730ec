using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.Physics;

/// <summary>
/// A box that ray casts can hit, <see cref="Size"/> and <see cref="Offset"/> in the entity's
/// local units. Its world box follows the transform (scale and rotation, as the box around the
/// turned corners). A zero width or height can never be hit.
/// </summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public Bounds Bounds
    {
        get
        {
            var half = Size * 0.5f;
            var m = Transform.LocalToWorldMatrix();
            var a = Vector2.Transform(Offset + new Vector2(-half.X, -half.Y), m);
            var b = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), m);
            var c = Vector2.Transform(Offset + new Vector2(half.X, half.Y), m);
            var d = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), m);
            var z = Transform.Position.Z;
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Bounds.FromMinMax(new Vector3(min, z), new Vector3(max, z));
        }
    }

    protected override void OnEnable() => PhysicsWorld.Of(Entity.Engine).Add(this);

    protected override void OnDisable() => PhysicsWorld.Of(Entity.Engine).Remove(this);
}
