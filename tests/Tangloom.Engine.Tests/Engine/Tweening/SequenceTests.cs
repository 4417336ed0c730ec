/*
 * Checks how a sequence places tweens, pauses and callbacks on one timeline and plays them back.
 * Tests build a sequence, step it with Frames (1/60 s per frame by default) and compare _a, _b or
 * a transform with the value worked out for that moment. Most children are linear, so a value is
 * simply the share of time passed. Looping, nesting, killing and refused children are covered as
 * well.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;

namespace Tangloom.Tests.Engine.Tweening;

[Collection("Engine")]
public sealed class SequenceTests : TweenTestBase
{
    private float _a;
    private float _b;

    [Fact]
    public void InsertAndAppendPlaceChildrenOnTheTimeline()
    {
        var log = new List<string>();
        var seq = Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 1f, 0.5f))        // 0 .. 0.5
            .Insert(0.25f, Linear(() => _b, v => _b = v, 2f, 0.5f)) // 0.25 .. 0.75
            .AppendInterval(0.25f)                                 // ends at 1.0
            .AppendCallback(() => log.Add($"end a={_a} b={_b}"))
            .InsertCallback(0.5f, () => log.Add("half"));
        // The interval is added after the latest end so far, the inserted tween's 0.75, and not
        // after the last appended tween's 0.5.
        Assert.Equal(1f, seq.Duration, 5);

        Frames(15); // 0.25 s
        Assert.Equal(0.5f, _a, 3);
        Assert.Equal(0f, _b, 3);
        Frames(15); // 0.5 s
        Assert.Equal(1f, _a);
        Assert.Equal(1f, _b, 3);
        Assert.Equal(["half"], log);
        Frames(15); // 0.75 s
        Assert.Equal(2f, _b);
        Assert.True(seq.IsActive);
        Frames(15); // 1 s
        // The text is built inside the callback, so it also proves that both children had reached
        // their end values before the callback ran.
        Assert.Equal(["half", "end a=1 b=2"], log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void AppendedTweenStartsFromWhereThePreviousEnded()
    {
        var e = new Entity("icon");
        var seq = Tweens.Sequence()
            .Append(e.Transform.TweenPosition(new Vector3(1f, 0f, 0f), 0.25f).SetEase(Ease.OutQuad))
            .Append(e.Transform.TweenPosition(new Vector3(1f, 1f, 0f), 0.25f).SetEase(Ease.Linear))
            .Join(e.Transform.TweenScale(2f, 0.25f).SetEase(Ease.Linear));

        // One long step crosses the first child's end and a quarter of the second.
        Frames(1, 0.3125f);

        // The second child is 0.0625 / 0.25 = a quarter through. X stays 1 because its start is
        // read when it begins; a start taken at creation would give 0.25.
        Assert.Equal(new Vector3(1f, 0.25f, 0f), e.Transform.Position);
        Assert.Equal(1.25f, e.Transform.LocalScale.X, 4);
        Frames(1, 0.2f);
        Assert.True(seq.IsComplete);
        Assert.Equal(new Vector3(1f, 1f, 0f), e.Transform.Position);
    }

    [Fact]
    public void PrependIntervalAndNestedSequencesShiftTheirChildren()
    {
        var inner = Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 1f, 0.5f))
            .PrependInterval(0.25f);
        var outer = Tweens.Sequence().AppendInterval(0.25f).Append(inner);
        Assert.Equal(1f, outer.Duration, 5);

        // The prepended pause moves the inner tween to 0.25 .. 0.75, and the outer pause moves it
        // to 0.5 .. 1.0. Frame 29 falls just before its start, and frame 45 at its middle.
        Frames(29);
        Assert.Equal(0f, _a);
        Frames(16);
        Assert.Equal(0.5f, _a, 3);
        Frames(15);
        Assert.Equal(1f, _a);
        Assert.False(inner.IsActive);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void KillingASequenceKillsItsChildren()
    {
        var killed = new List<string>();
        var child = Linear(() => _a, v => _a = v, 1f, 1f).OnKill(() => killed.Add("child"));
        var completed = false;
        var seq = Tweens.Sequence().Append(child).OnKill(() => killed.Add("seq")).OnComplete(() => completed = true);

        Frames(30);
        seq.Kill();
        var frozen = _a;
        Frames(60);

        // Children are killed before the sequence reports its own kill.
        Assert.Equal(["child", "seq"], killed);
        Assert.False(child.IsActive);
        Assert.False(completed);
        Assert.Equal(frozen, _a);
        // A killed tween cannot be placed in a new sequence.
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(child));
    }

    [Fact]
    public void RestartLoopsRewindChildrenAndRerunCallbacks()
    {
        var calls = 0;
        var seq = Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 1f, 0.25f))
            .Append(Linear(() => _a, v => _a = v, 3f, 0.25f))
            .InsertCallback(0.25f, () => calls++)
            .SetLoops(3);

        Frames(30 + 7);     // second round, a bit past its first quarter
        // A round lasts 30 frames, so this is frame 7 of the first child's 15. The value climbs
        // from 0 again, not from the 3 where the last round ended, so the recorded start is
        // reused.
        Assert.Equal(7f / 15f, _a, 3);
        Assert.Equal(1, calls);
        Frames(60);
        Assert.Equal(3, calls);
        Assert.Equal(3f, _a);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void YoyoSequenceComesBackThroughItsChildren()
    {
        var seq = Tweens.Sequence()
            .Append(Linear(() => _a, v => _a = v, 1f, 0.25f))
            .Append(Linear(() => _a, v => _a = v, 3f, 0.25f))
            .SetLoops(2, LoopType.Yoyo);

        Frames(30);
        Assert.Equal(3f, _a);
        Frames(15);
        Assert.Equal(1f, _a, 3);
        // 22 frames into the way back, the first child has run 7 of its 15 frames in reverse: 1 -
        // 7/15 = 8/15.
        Frames(7);
        Assert.Equal(8f / 15f, _a, 3);
        Frames(8);
        Assert.Equal(0f, _a);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void SequencesRejectWhatCannotBePlaced()
    {
        var seq = Tweens.Sequence();
        Assert.Throws<ArgumentException>(() => seq.Append(seq));
        // An endless child has no end time, so nothing could be placed after it.
        Assert.Throws<ArgumentException>(() => seq.Append(Linear(() => _a, v => _a = v, 1f, 1f).SetLoops(-1)));

        seq.AppendInterval(1f);
        Frames(2);
        // Once the sequence has begun to play, its timeline is closed to new children.
        Assert.Throws<InvalidOperationException>(() => seq.Append(Linear(() => _b, v => _b = v, 1f, 1f)));
    }

    /// <summary>
    /// Sets the ease explicitly because the default curve is not linear (it gives 0.75 at half
    /// time), and the expected values here are plain fractions of time.
    /// </summary>
    private static ValueTween<float> Linear(Func<float> get, Action<float> set, float end, float duration)
        => Tweens.To(get, set, end, duration).SetEase(Ease.Linear);
}
