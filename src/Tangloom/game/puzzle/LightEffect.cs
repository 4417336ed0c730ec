using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>
/// A twinkling light on a UI rectangle: now and then it pops up somewhere near its place,
/// stays a moment and shrinks back to nothing, on real time. The twinkle is stepped here
/// rather than with new tweens, so a panel full of lights allocates nothing while it shows.
/// </summary>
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

    private float _twinkleTime = -1f;
    private float _twinkleSize;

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
        else if (_twinkleTime >= 0f)
        {
            _twinkleTime += Time.UnscaledDeltaTime;
        }

        if (_twinkleTime >= 0f)
        {
            StepTwinkle(_rect);
        }
    }

    /// <summary>Grows to the twinkle's size over one duration, holds for one, shrinks to nothing over one.</summary>
    private void StepTwinkle(RectTransform rect)
    {
        var d = duration > 0f ? duration : 0.0001f;
        float scale;
        if (_twinkleTime < d)
        {
            scale = _twinkleSize * EaseCurves.Evaluate(Ease.Default, _twinkleTime / d);
        }
        else if (_twinkleTime < 2f * d)
        {
            scale = _twinkleSize;
        }
        else if (_twinkleTime < 3f * d)
        {
            scale = _twinkleSize * (1f - EaseCurves.Evaluate(Ease.Default, (_twinkleTime - (2f * d)) / d));
        }
        else
        {
            scale = 0f;
            _twinkleTime = -1f;
        }

        rect.LocalScale = new Vector3(scale);
    }

    private void Twinkle()
    {
        var rect = _rect!;
        Tweens.Kill(rect);
        rect.LocalScale = Vector3.Zero;
        var angle = Random.NextSingle() * MathF.Tau;
        var radius = MathF.Sqrt(Random.NextSingle());
        rect.AnchoredPosition = originalPos + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * randomRange);
        _twinkleSize = minSize + (Random.NextSingle() * (maxSize - minSize));
        _twinkleTime = 0f;
    }
}
