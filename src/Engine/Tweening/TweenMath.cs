/*
 * Supplies the arithmetic that lets ValueTween work on floats, ints, vectors and colours alike.
 * Tweens.To passes in the shared instance for the value type. The tween calls Add once at startup
 * if it is relative, to turn its offset into an end, and Lerp at each render with the eased
 * fraction.
 */
using System.Numerics;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.Tweening;

/// <summary>Interpolation and offset for one value type; one shared instance per type.</summary>
internal abstract class TweenMath<T>
{
    public abstract T Lerp(T from, T to, float t);

    public abstract T Add(T a, T b);
}

internal sealed class FloatMath : TweenMath<float>
{
    public static readonly FloatMath Instance = new();

    /// <summary>
    /// The fraction is not clamped, so an ease that returns 1.1 takes 0 to 10 up to 11.
    /// </summary>
    public override float Lerp(float from, float to, float t) => from + ((to - from) * t);

    public override float Add(float a, float b) => a + b;
}

internal sealed class IntMath : TweenMath<int>
{
    public static readonly IntMath Instance = new();

    /// <summary>
    /// Rounds the finished sum: 0 to 5 at 0.5 gives 2.5, then 3.
    /// </summary>
    public override int Lerp(int from, int to, float t) => (int)MathF.Round(from + ((to - from) * t), MidpointRounding.AwayFromZero);

    public override int Add(int a, int b) => a + b;
}

internal sealed class Vector2Math : TweenMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal sealed class Vector3Math : TweenMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal sealed class ColorMath : TweenMath<Color>
{
    public static readonly ColorMath Instance = new();

    // Colours stay in range even under an overshooting ease.
    public override Color Lerp(Color from, Color to, float t) => Color.Lerp(from, to, t);

    /// <summary>
    /// Alpha is summed too, so an offset with alpha 0 keeps the start's alpha.
    /// </summary>
    public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}
