using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.Physics;

/// <summary>The enabled colliders of one engine, kept among its systems, and the ray casts against them.</summary>
public sealed class PhysicsWorld : EngineSystem
{
    private readonly List<BoxCollider> _colliders = new();

    public IReadOnlyList<BoxCollider> Colliders => _colliders;

    public static PhysicsWorld Of(GameEngine engine) => engine.GetSystem<PhysicsWorld>() ?? engine.AddSystem(new PhysicsWorld());

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along +Z (into the screen) and writes the
    /// colliders it meets within <paramref name="maxDistance"/> into <paramref name="hits"/>,
    /// nearest (smallest Z) first; equal depths keep the order the colliders were enabled.
    /// Returns how many were written: when more are hit than fit, the nearest ones.
    /// </summary>
    public int Raycast(Vector3 origin, Span<RaycastHit> hits, float maxDistance = float.PositiveInfinity)
    {
        if (hits.Length == 0)
        {
            return 0;
        }

        var point = new Vector2(origin.X, origin.Y);
        var count = 0;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            var box = collider.Bounds;
            var min = box.Min;
            var max = box.Max;

            // Half-open in X and Y, so a point on a shared edge hits one cell, not both.
            if (point.X < min.X || point.X >= max.X || point.Y < min.Y || point.Y >= max.Y)
            {
                continue;
            }

            var distance = box.Center.Z - origin.Z;
            if (distance < 0f || distance > maxDistance)
            {
                continue;
            }

            var hit = new RaycastHit(collider, new Vector3(point, box.Center.Z), distance);
            if (count == hits.Length && distance >= hits[count - 1].Distance)
            {
                continue;
            }

            var j = count < hits.Length ? count++ : count - 1;
            while (j > 0 && hits[j - 1].Distance > distance)
            {
                hits[j] = hits[j - 1];
                j--;
            }

            hits[j] = hit;
        }

        return count;
    }

    internal void Add(BoxCollider collider) => _colliders.Add(collider);

    internal void Remove(BoxCollider collider) => _colliders.Remove(collider);
}
