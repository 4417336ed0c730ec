/*
 * Checks how routines wait on tweens and how looping tweens move and end. Each test starts a
 * tween, steps the engine a counted number of frames through the inherited Frames, and then looks
 * at the value the setter wrote or at the flags the callbacks set. A step lasts 1/60 s, so a round
 * of 0.25 s takes 15 frames, and frame counts translate directly into expected values.
 */
using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;

namespace Tangloom.Tests.Engine.Tweening;

[Collection("Engine")]
public sealed class TweenRoutineAndLoopTests : TweenTestBase
{
    [Fact]
    public void RoutineWaitingOnATweenResumesInTheFrameItEnds()
    {
        var host = new Entity("host").AddComponent<RoutineHost>();
        var value = 0f;
        // If neither callback ran, both frame numbers would stay -1 and compare equal; valueSeen,
        // which also starts at -1, then fails the test.
        var resumedFrame = -1;
        var completedFrame = -1;
        var valueSeen = -1f;

        host.Run(Body());
        Frames(40);

        Assert.Equal(completedFrame, resumedFrame);
        Assert.Equal(1f, valueSeen);

        IEnumerator Body()
        {
            var tween = Tweens.To(() => value, v => value = v, 1f, 0.25f).SetUpdate(true)
                .OnComplete(() => completedFrame = Time.FrameCount);
            yield return tween.WaitForCompletion();
            resumedFrame = Time.FrameCount;
            valueSeen = value;
        }
    }

    [Fact]
    public void WaitingOnAKilledTweenDoesNotHang()
    {
        var host = new Entity("host").AddComponent<RoutineHost>();
        var tween = Tweens.To(() => 0f, _ => { }, 1f, 10f);
        var resumed = false;
        host.Run(Body());

        Frames(5);
        Assert.False(resumed);
        tween.Kill();
        Frames(1);
        Assert.True(resumed);

        IEnumerator Body()
        {
            yield return tween;
            resumed = true;
        }
    }

    [Fact]
    public void RestartLoopsRunFromTheStartEachRound()
    {
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.25f).SetEase(Ease.Linear).SetLoops(3);

        // One round of 15 frames plus 6 of the second: 6 / 15 = 0.4.
        Frames(15 + 6);
        Assert.Equal(0.4f, value, 3);
        Frames(24);
        Assert.True(tween.IsComplete);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void YoyoLoopsGoBackAndEndlessLoopsEndOnComplete()
    {
        var value = 0f;
        var yoyo = Tweens.To(() => value, v => value = v, 1f, 0.25f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // Six frames into the way back: 1 - 6 / 15 = 0.6.
        Frames(15 + 6);
        Assert.Equal(0.6f, value, 3);
        Frames(600);
        Assert.True(yoyo.IsActive);

        Frames(15); // 10.6 s: into a forward round again
        var completed = false;
        // Frame 636 is 42.4 rounds in. Counted from 0, even rounds run forward, so Complete ends
        // at 1.
        yoyo.OnComplete(() => completed = true).Complete();

        Assert.True(completed);
        Assert.False(yoyo.IsActive);
        Assert.Equal(1f, value);
    }
}
