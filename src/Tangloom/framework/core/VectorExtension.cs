/*
 * Builds changed copies of vectors and points: With replaces the components given, Add offsets
 * them, and an omitted one keeps its value.
 */
using System.Numerics;
using Tangloom.Engine.Core;

namespace Kestrune;

public static class VectorExtension
{
    /// <summary>
    /// Null means keep, while zero is a real value: (3, 4).With(x: 0) gives (0, 4).
    /// </summary>
    public static Vector2 With(this Vector2 v, float? x = null, float? y = null) => new(x ?? v.X, y ?? v.Y);

    public static Vector3 With(this Vector3 v, float? x = null, float? y = null, float? z = null) => new(x ?? v.X, y ?? v.Y, z ?? v.Z);

    public static Point Add(this Point v, int? x = null, int? y = null) => new(v.X + (x ?? 0), v.Y + (y ?? 0));

    public static Vector2 Add(this Vector2 v, float? x = null, float? y = null) => new(v.X + (x ?? 0f), v.Y + (y ?? 0f));

    public static Vector3 Add(this Vector3 v, float? x = null, float? y = null, float? z = null) => new(v.X + (x ?? 0f), v.Y + (y ?? 0f), v.Z + (z ?? 0f));
}
