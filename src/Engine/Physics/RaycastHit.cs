using System.Numerics;

namespace Tangloom.Engine.Physics;

/// <summary>One hit of a ray cast: the collider, the point on its face and how far along the ray.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance);
