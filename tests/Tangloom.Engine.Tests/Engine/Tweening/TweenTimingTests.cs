/*
 * Checks when tweens start, advance and finish in scaled and real time, and between which values
 * they interpolate. The timing tests set a tween or delayed call going, step frames of 1/60 s
 * through the inherited Frames, and assert around the frame where something must change. Tweens
 * reaches the manager of the engine that the base class booted, so no test has to pass an engine
 * around.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;

namespace Tangloom.Tests.Engine.Tweening;

[Collection("Engine")]
public sealed class TweenTimingTests : TweenTestBase
{
    [Fact]
    public void LinearTweenStartsNextFrameAndEndsOnItsLastFrame()
    {
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear);

        // A tween of 0.5 s is 30 frames: 15 are half of it, 29 leave it open, and frame 30 must
        // land on exactly 1.
        Frames(15);
        Assert.Equal(0.5f, value, 3);
        Frames(14);
        Assert.False(tween.IsComplete);
        Assert.True(value < 1f);

        Frames(1);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, value);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void TimeScaleZeroStopsScaledTweensOnly(bool realTime, float expected)
    {
        var value = 0f;
        Time.TimeScale = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetUpdate(realTime);

        // One frame more than the 30 the real-time tween needs; for the scaled one no time passes,
        // so it stays at its start value.
        Frames(31);

        Assert.Equal(expected, value);
        Assert.Equal(realTime, tween.IsComplete);
    }

    [Fact]
    public void HalfTimeScaleTakesTwiceAsLong()
    {
        var value = 0f;
        Time.TimeScale = 0.5f;
        var tween = Tweens.To(() => value, v => value = v, 10f, 0.5f).SetEase(Ease.Linear);

        Frames(30);
        Assert.Equal(5f, value, 3);
        Frames(30);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void DelayHoldsTheTweenAndTheStartValueIsReadWhenItEnds()
    {
        var value = 0f;
        var started = 0;
        var tween = Tweens.To(() => value, v => value = v, 10f, 0.5f)
            .SetEase(Ease.Linear)
            .SetDelay(0.25f)
            .OnStart(() => started++);

        Frames(10);
        value = 4f; // changed by someone else during the delay
        // Frame 14 of the 15 that 0.25 s take: the delay still holds, and the setter has not
        // overwritten the 4.
        Frames(4);
        Assert.Equal(0, started);
        Assert.Equal(4f, value);

        Frames(1);
        Assert.Equal(1, started);
        Assert.Equal(4f, tween.StartValue);
        // Halfway from 4 to 10: 4 + 6 * 0.5 = 7. Had the start been read at creation, as 0, this
        // would be 5.
        Frames(15);
        Assert.Equal(7f, value, 3);
        Frames(15);
        Assert.Equal(10f, value);
        Assert.Equal(1, started);
    }

    [Fact]
    public void RelativeAndFromValues()
    {
        var entity = new Entity("piece");
        entity.Transform.Position = new System.Numerics.Vector3(1f, 2f, 0f);
        entity.Transform.TweenPositionY(-0.5f, 0.5f).SetRelative();
        var alpha = 1f;
        // The target equals the present value, so only From makes this tween move; it writes 0 at
        // once, before any frame.
        Tweens.To(() => alpha, a => alpha = a, 1f, 0.5f).From(0f);
        Assert.Equal(0f, alpha);

        Frames(30);

        Assert.Equal(1.5f, entity.Transform.Position.Y, 4);
        Assert.Equal(1f, entity.Transform.Position.X);
        Assert.Equal(1f, alpha);
    }

    [Fact]
    public void PausedTweenHoldsUntilPlayed()
    {
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetId("p").Paused();

        Frames(20);
        Assert.Equal(0f, value);
        Assert.False(Tweens.IsTweening("p"));

        tween.Play();
        Assert.True(Tweens.IsTweening("p"));
        Frames(30);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void IntColorAndPlainValueTweensInterpolate()
    {
        var seen = 0f;
        Tweens.Value(2f, 4f, 1f, v => seen = v).SetEase(Ease.Linear);
        var count = 0;
        var color = Tangloom.Engine.Rendering.Color.Black;
        Tweens.To(() => count, c => count = c, 10, 1f).SetEase(Ease.Linear);
        Tweens.To(() => color, c => color = c, Tangloom.Engine.Rendering.Color.White.WithAlpha(0f), 1f).SetEase(Ease.Linear);

        // A quarter of the 1 s: 2 + 2 * 0.25 = 2.5, 10 * 0.25 = 2.5, and alpha falls from 1 to
        // 0.75.
        Frames(15);
        Assert.Equal(3, count); // 2.5 rounds away from zero
        Assert.Equal(0.25f, color.R, 3);
        Assert.Equal(0.75f, color.A, 3);
        Assert.Equal(2.5f, seen, 3);
        Frames(45);
        Assert.Equal(4f, seen);
        Assert.Equal(10, count);
        Assert.Equal(0f, color.A);
    }

    [Fact]
    public void DelayedCallRunsOnScaledOrRealTime()
    {
        var scaled = 0;
        var real = 0;
        Time.TimeScale = 0f;
        Tweens.DelayedCall(0.5f, () => scaled++);
        Tweens.DelayedCall(0.5f, () => real++, realTime: true);

        Frames(29);
        Assert.Equal(0, real);
        Frames(1);
        Assert.Equal(1, real);
        // Another 60 frames show that the real-time call runs only once. None of the 90 frames at
        // scale 0 count towards the scaled call, which then runs within 30 frames at scale 1.
        Frames(60);
        Assert.Equal(1, real);
        Assert.Equal(0, scaled);

        Time.TimeScale = 1f;
        Frames(30);
        Assert.Equal(1, scaled);
    }

    [Fact]
    public void EachEngineHasItsOwnManager()
    {
        var manager = Tweens.Manager;
        Assert.Same(manager, Engine.GetSystem<TweenManager>());
        Tweens.DelayedCall(1f, () => { });
        Assert.Equal(1, manager.ActiveCount);
    }
}
