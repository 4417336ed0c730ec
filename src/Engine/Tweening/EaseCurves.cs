namespace Tangloom.Engine.Tweening;

/// <summary>
/// The easing functions. <see cref="Evaluate"/> takes the fraction of time t (clamped to
/// 0..1) and returns the fraction of the change; the result is exactly 0 at t = 0 and 1
/// at t = 1. Back, elastic and bounce curves leave the 0..1 range on the way (elastic and
/// back overshoot; bounce does not); the flash curves never do.
/// </summary>
public static class EaseCurves
{
    /// <summary>Overshoot of the back curves when none is given (about 10 % past the end).</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Blinks of the flash curves when none is given.</summary>
    public const int DefaultFlashes = 3;

    private const float HalfPi = MathF.PI / 2f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticInOutPeriod = 0.45f;

    /// <summary>
    /// The curve's value at <paramref name="t"/>. <paramref name="parameter"/> shapes some
    /// curves and is ignored by the others: the overshoot of the back curves, the period of
    /// the elastic curves (fraction of the duration per swing) and the number of blinks of
    /// the flash curves. NaN (or zero and below) takes the curve's default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float parameter = float.NaN)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        var hasParameter = parameter > 0f;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad:
                return In(t, 2);
            case Ease.Default:
            case Ease.OutQuad:
                return Out(t, 2);
            case Ease.InOutQuad:
                return InOut(t, 2);
            case Ease.InCubic:
                return In(t, 3);
            case Ease.OutCubic:
                return Out(t, 3);
            case Ease.InOutCubic:
                return InOut(t, 3);
            case Ease.InQuart:
                return In(t, 4);
            case Ease.OutQuart:
                return Out(t, 4);
            case Ease.InOutQuart:
                return InOut(t, 4);
            case Ease.InQuint:
                return In(t, 5);
            case Ease.OutQuint:
                return Out(t, 5);
            case Ease.InOutQuint:
                return InOut(t, 5);
            case Ease.InExpo:
                return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo:
                return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, (20f * t) - 10f) : 1f - (0.5f * MathF.Pow(2f, (-20f * t) + 10f));
            case Ease.InCirc:
                return 1f - MathF.Sqrt(1f - (t * t));
            case Ease.OutCirc:
                return MathF.Sqrt(1f - ((t - 1f) * (t - 1f)));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? 0.5f * (1f - MathF.Sqrt(1f - (4f * t * t)))
                    : 0.5f * (MathF.Sqrt(1f - (((2f * t) - 2f) * ((2f * t) - 2f))) + 1f);
            case Ease.InBack:
                return InBack(t, hasParameter ? parameter : DefaultOvershoot);
            case Ease.OutBack:
                return 1f - InBack(1f - t, hasParameter ? parameter : DefaultOvershoot);
            case Ease.InOutBack:
                {
                    var s = (hasParameter ? parameter : DefaultOvershoot) * 1.525f;
                    return t < 0.5f ? 0.5f * InBack(2f * t, s) : 1f - (0.5f * InBack(2f - (2f * t), s));
                }

            case Ease.InElastic:
                return InElastic(t, hasParameter ? parameter : ElasticPeriod);
            case Ease.OutElastic:
                return 1f - InElastic(1f - t, hasParameter ? parameter : ElasticPeriod);
            case Ease.InOutElastic:
                {
                    var p = hasParameter ? parameter : ElasticInOutPeriod;
                    return t < 0.5f ? 0.5f * InElastic(2f * t, p) : 1f - (0.5f * InElastic(2f - (2f * t), p));
                }

            case Ease.InBounce:
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? 0.5f * (1f - OutBounce(1f - (2f * t))) : 0.5f * (1f + OutBounce((2f * t) - 1f));
            case Ease.Flash:
                return Flash(t, t, parameter);
            case Ease.InFlash:
                return Flash(t, t * t, parameter);
            case Ease.OutFlash:
                return Flash(t, Out(t, 2), parameter);
            case Ease.InOutFlash:
                return Flash(t, InOut(t, 2), parameter);
            default:
                return t;
        }
    }

    private static float In(float t, int power) => Pow(t, power);

    private static float Out(float t, int power) => 1f - Pow(1f - t, power);

    private static float InOut(float t, int power)
        => t < 0.5f ? 0.5f * Pow(2f * t, power) : 1f - (0.5f * Pow(2f - (2f * t), power));

    private static float Pow(float v, int power)
    {
        var r = v;
        for (var i = 1; i < power; i++)
        {
            r *= v;
        }

        return r;
    }

    private static float InBack(float t, float s) => t * t * (((s + 1f) * t) - s);

    private static float InElastic(float t, float period)
    {
        // A sine swing whose amplitude grows exponentially to 1 at the end.
        var s = period / 4f;
        var u = t - 1f;
        return -(MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / period));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    /// <summary>
    /// Flash curves: the value blinks between 0 (the start) and the envelope, with n
    /// blinks whose peaks lie at t = (2k - 1) / (2n - 1) and the last one at t = 1, where
    /// the envelope is 1. Between peaks it falls back to the start, so a fade with it
    /// flickers and settles on the end value; it never leaves 0..1.
    /// </summary>
    private static float Flash(float t, float envelope, float parameter)
    {
        var n = parameter >= 1f ? MathF.Round(parameter) : DefaultFlashes;
        var blink = 0.5f * (1f - MathF.Cos(MathF.PI * ((2f * n) - 1f) * t));
        return envelope * blink;
    }
}
