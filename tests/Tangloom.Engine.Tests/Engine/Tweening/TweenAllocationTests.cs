/*
 * Guards the per-frame path of the tween manager against garbage. It starts a mix of endless
 * tweens and sequences, lets them settle for a second, then measures the bytes allocated on this
 * thread over 300 further frames. The tick count proves that the callbacks really ran while this
 * was measured.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.Tweening;

namespace Tangloom.Tests.Engine.Tweening;

[Collection("Engine")]
public sealed class TweenAllocationTests : TweenTestBase
{
    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var e = new Entity("panel");
        var alpha = 0f;
        var color = Color.White;
        var ticks = 0;
        e.Transform.TweenPosition(new Vector3(3f, 1f, 0f), 0.4f).SetLoops(-1, LoopType.Yoyo);
        e.Transform.TweenScale(2f, 0.3f).SetEase(Ease.OutBack).SetLoops(-1);
        Tweens.Fade(e, () => alpha, a => alpha = a, 1f, 0.5f).SetEase(Ease.InFlash).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        Tweens.To(() => color, c => color = c, Color.Black, 0.7f).SetLoops(-1);
        var inner = Tweens.Sequence()
            .Append(e.Transform.TweenLocalRotation(90f, 0.2f))
            .AppendCallback(() => ticks++);
        Tweens.Sequence()
            .Append(e.Transform.TweenPositionY(1f, 0.25f).SetRelative())
            .Join(inner)
            .AppendInterval(0.1f)
            .SetLoops(-1, LoopType.Yoyo);
        Tweens.Sequence()
            .Insert(0.1f, Tweens.To(() => alpha, a => alpha = a, 0.5f, 0.2f))
            .InsertCallback(0.05f, () => ticks++)
            .SetLoops(-1);

        // The warm-up keeps first-use costs out of the measurement, and its 60 frames count
        // towards the 6 s behind the tick total.
        Frames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 6 / 0.35 starts 18 yoyo rounds, of which the 9 forward ones tick; the backward ones do
        // not.
        Assert.Equal(20 + 9, ticks); // in 6 s: 20 rounds of 0.3 s, and 9 forward rounds of 0.35 s
        Assert.Equal(6, Tweens.Manager.ActiveCount); // four tweens and two sequences; nested ones are not counted
    }
}
