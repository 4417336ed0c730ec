using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.Tweening;

/// <summary>
/// Tweens of a transform, with the transform as target (so kill and complete by the
/// transform find them, and they stop when its entity is destroyed). Positions and
/// rotations may be made relative with <see cref="ValueTween{T}.SetRelative"/>.
/// </summary>
public static class TransformTweens
{
    /// <summary>World position.</summary>
    public static ValueTween<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration)
        => Tweens.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static ValueTween<float> TweenPositionX(this Transform transform, float end, float duration)
        => Tweens.To(() => transform.Position.X, v => transform.Position = transform.Position with { X = v }, end, duration).SetTarget(transform);

    public static ValueTween<float> TweenPositionY(this Transform transform, float end, float duration)
        => Tweens.To(() => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, end, duration).SetTarget(transform);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration)
        => Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    public static ValueTween<float> TweenLocalPositionX(this Transform transform, float end, float duration)
        => Tweens.To(() => transform.LocalPosition.X, v => transform.LocalPosition = transform.LocalPosition with { X = v }, end, duration).SetTarget(transform);

    public static ValueTween<float> TweenLocalPositionY(this Transform transform, float end, float duration)
        => Tweens.To(() => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, end, duration).SetTarget(transform);

    /// <summary>Local scale on all three axes.</summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, float end, float duration)
        => transform.TweenScale(new Vector3(end), duration);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 end, float duration)
        => Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>World rotation about Z in degrees; no wrapping, so 0 to 360 is a full turn.</summary>
    public static ValueTween<float> TweenRotation(this Transform transform, float endDegrees, float duration)
        => Tweens.To(() => transform.Rotation, v => transform.Rotation = v, endDegrees, duration).SetTarget(transform);

    public static ValueTween<float> TweenLocalRotation(this Transform transform, float endDegrees, float duration)
        => Tweens.To(() => transform.LocalRotation, v => transform.LocalRotation = v, endDegrees, duration).SetTarget(transform);
}
