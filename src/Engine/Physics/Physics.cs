using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.Physics;

/// <summary>Ray casts against the running engine's colliders; see <see cref="PhysicsWorld.Raycast"/>.</summary>
public static class Physics
{
    public static int Raycast(Vector3 origin, Span<RaycastHit> hits, float maxDistance = float.PositiveInfinity)
        => PhysicsWorld.Of(GameEngine.Current).Raycast(origin, hits, maxDistance);

    /// <summary>The ray from <paramref name="camera"/> through a screen pixel (top-left origin).</summary>
    public static int Raycast(Camera camera, Vector2 screen, Span<RaycastHit> hits, float maxDistance = float.PositiveInfinity)
        => PhysicsWorld.Of(camera.Entity.Engine).Raycast(camera.ScreenToWorld(screen), hits, maxDistance);
}
