using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>One sparkle of a landing icon: it shrinks, spins a little and drifts, then switches itself off (back to its pool).</summary>
public sealed class CustomPartical : Component
{
    private static readonly Random Random = new();

    /// <summary>Shortest and longest life in seconds.</summary>
    public Vector2 Duration { get; set; } = new(0.3f, 0.6f);

    public RectTransform? Rect { get; set; }

    public void InitAndPlay(Vector3 position)
    {
        var rect = Rect ?? (RectTransform)Transform;
        Tweens.Kill(rect);
        rect.LocalScale = Vector3.One;
        rect.Position = position;
        var d = Duration.X + ((float)Random.NextDouble() * (Duration.Y - Duration.X));
        rect.TweenScale(0f, d).SetEase(Ease.InSine);

        // The direction towards a random point of the unit disc is a uniformly random angle.
        var angle = Random.NextDouble() * Math.PI * 2.0;
        var dir = 50f * new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle));
        rect.TweenLocalRotation(rect.LocalRotation + Random.Next(10, 60), d);
        rect.TweenAnchoredPosition(rect.AnchoredPosition + dir, d)
            .OnComplete(() => Entity.SetActive(false));
    }
}
