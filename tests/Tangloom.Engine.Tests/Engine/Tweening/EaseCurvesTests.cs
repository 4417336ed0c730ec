/*
 * Checks the easing functions as plain maths, by calling EaseCurves.Evaluate directly with no
 * tween or frame loop. One theory feeds every Ease value through the end points, so a newly added
 * enum member is covered without editing the test. The others pin sampled values, then walk the
 * flash curves in small steps to check their shape and the effect of the optional third argument.
 */
using Tangloom.Engine.Tweening;

namespace Tangloom.Tests.Engine.Tweening;

public sealed class EaseCurvesTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // The ends are compared exactly, with no tolerance. A bare exponential 2^(10(t-1)) would
        // give about 0.001 at t = 0, so such a curve has to return its end values outright.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));

        // Continuous near both ends, so a tween does not jump on its first or last step.
        Assert.InRange(EaseCurves.Evaluate(ease, 0.001f), -0.05f, 0.05f);
        // The circular curves need nearly the whole margin: InCirc is already down to about 0.9553
        // here.
        Assert.InRange(EaseCurves.Evaluate(ease, 0.999f), 0.95f, 1.05f);
    }

    /// <summary>
    /// Flash peaks lie on the base ease and its troughs return to 0: at t = 0.6, Flash gives 0.6,
    /// InFlash 0.6² = 0.36 and OutFlash 1 - 0.4² = 0.84.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.36364f, 1f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.Flash, 0.2f, 0.2f)]
    [InlineData(Ease.Flash, 0.4f, 0f)]
    [InlineData(Ease.Flash, 0.6f, 0.6f)]
    [InlineData(Ease.InFlash, 0.6f, 0.36f)]
    [InlineData(Ease.InFlash, 0.8f, 0f)]
    [InlineData(Ease.OutFlash, 0.6f, 0.84f)]
    public void KnownValues(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, EaseCurves.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.Flash)]
    [InlineData(Ease.InFlash)]
    [InlineData(Ease.OutFlash)]
    [InlineData(Ease.InOutFlash)]
    public void FlashCurvesBlinkWithoutOvershoot(Ease ease)
    {
        var turns = 0;
        var previous = 0f;
        var rising = true;
        for (var i = 1; i <= 1000; i++)
        {
            var v = EaseCurves.Evaluate(ease, i / 1000f);
            Assert.InRange(v, 0f, 1f);
            // Equal neighbouring samples are not a turn, so a flat spot or rounding cannot raise
            // the count.
            if ((v > previous) != rising && v != previous)
            {
                rising = !rising;
                turns++;
            }

            previous = v;
        }

        // Three blinks: up, down, up, down, up.
        Assert.Equal(4, turns);
    }

    [Fact]
    public void ParameterShapesBackAndFlash()
    {
        // A larger parameter must pull InBack further below zero early on.
        Assert.True(EaseCurves.Evaluate(Ease.InBack, 0.3f, 3f) < EaseCurves.Evaluate(Ease.InBack, 0.3f));

        // One blink is a plain rise: never falls back.
        var previous = 0f;
        for (var i = 1; i <= 100; i++)
        {
            var v = EaseCurves.Evaluate(Ease.Flash, i / 100f, 1f);
            Assert.True(v >= previous);
            previous = v;
        }
    }
}
