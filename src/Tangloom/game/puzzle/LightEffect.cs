using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>A twinkling light on a UI rectangle: now and then it pops up somewhere near its place and fades back to nothing, on real time.</summary>
public sealed class LightEffect : Component
{
    public RectTransform? _rect;
    public float randomRange = 10f;
    public float minSize = 0.5f;
    public float maxSize = 1f;
    public float duration = 0.7f;
    public float loopTime = 2f;
    public bool isAnim;
    public float timeCounter = 10f;
    public Vector2 originalPos;

    /// <summary>Random numbers for the twinkles; a test may seed it.</summary>
    public Random Random { get; set; } = Random.Shared;

    protected override void Start()
    {
        _rect ??= Entity.Transform as RectTransform;
        if (_rect == null)
        {
            return;
        }

        _rect.LocalScale = Vector3.Zero;
        loopTime = loopTime + (Random.NextSingle() * 0.5f * loopTime);
        timeCounter = Random.NextSingle() * loopTime;
        originalPos = _rect.AnchoredPosition;
    }

    protected override void Update()
    {
        if (_rect == null)
        {
            return;
        }

        timeCounter += Time.DeltaTime;
        if (timeCounter > loopTime)
        {
            timeCounter = 0f;
            Twinkle();
        }
    }

    private void Twinkle()
    {
        var rect = _rect!;
        Tweens.Kill(rect);
        rect.LocalScale = Vector3.Zero;
        var angle = Random.NextSingle() * MathF.Tau;
        var radius = MathF.Sqrt(Random.NextSingle());
        rect.AnchoredPosition = originalPos + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * randomRange);
        var size = minSize + (Random.NextSingle() * (maxSize - minSize));
        rect.TweenScale(size, duration).SetUpdate(realTime: true);
        rect.TweenScale(0f, duration).SetDelay(duration * 2f).SetUpdate(realTime: true);
    }
}
