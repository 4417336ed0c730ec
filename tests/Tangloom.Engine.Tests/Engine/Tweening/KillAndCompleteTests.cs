/*
 * Covers the ways a tween can end before its time: killed or completed by id, target or handle,
 * stopped from a callback, or cut short by a destroyed target or an exception. Tests start tweens
 * through the static Tweens class, advance time with Frames, then compare values, active flags and
 * the order of entries in _log. A default frame is 1/60 s, so frame counts stand for exact times.
 * Completion is followed by the kill callback, while a plain kill logs only the kill.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;

namespace Tangloom.Tests.Engine.Tweening;

/// <summary>
/// The tweens and the log are static state, so these classes share one xUnit collection, which
/// keeps their tests from running in parallel.
/// </summary>
[Collection("Engine")]
public sealed class KillAndCompleteTests : TweenTestBase
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _log = new();

    [Fact]
    public void KillByIdStopsWithoutCompleting()
    {
        var value = 0f;
        Tracked("a", Tweens.To(() => value, v => value = v, 1f, 1f).SetId("boxRoot3"));
        Tracked("b", Tweens.To(() => 0f, _ => { }, 1f, 1f).SetId("boxRoot4"));
        Frames(10);
        var held = value;

        // The id is joined at run time and is a different string object from the literal above, so
        // this passes only if ids are compared by value.
        Assert.Equal(1, Tweens.Kill("boxRoot" + 3));
        Frames(10);

        Assert.Equal(held, value);
        Assert.Equal(["kill a"], _log);
        Assert.False(Tweens.IsTweening("boxRoot3"));
        Assert.True(Tweens.IsTweening("boxRoot4"));
    }

    [Fact]
    public void CompleteByTargetJumpsToTheEndAndFiresOnComplete()
    {
        var e = new Entity("cell");
        var move = Tracked("move", e.Transform.TweenLocalPosition(new Vector3(3f, 4f, -2f), 1f).SetDelay(0.5f));
        var scale = Tracked("scale", e.Transform.TweenScale(0.5f, 1f));
        var other = Tracked("other", new Entity("other").Transform.TweenScale(2f, 1f));
        // After 5 frames (0.083 s) the move is still inside its 0.5 s delay. Completing it must
        // skip the delay as well as the motion.
        Frames(5);

        Assert.Equal(2, Tweens.Complete(e.Transform));

        Assert.Equal(new Vector3(3f, 4f, -2f), e.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f), e.Transform.LocalScale);
        // Each tween finishes both of its callbacks before the next one is completed, in the order
        // they were made.
        Assert.Equal(["complete move", "kill move", "complete scale", "kill scale"], _log);
        Assert.True(move.IsComplete && scale.IsComplete);
        Assert.False(move.IsActive || scale.IsActive);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void KillWithCompleteAndKillAll()
    {
        var a = 0f;
        Tracked("a", Tweens.To(() => a, v => a = v, 1f, 1f).SetTarget(this));
        Tracked("b", Tweens.To(() => 0f, _ => { }, 1f, 1f));

        Tweens.Kill(this, complete: true);
        Assert.Equal(1f, a);
        Assert.Equal(2, _log.Count);

        // Only b is left to count, because a was already removed by the completing kill.
        Assert.Equal(1, Tweens.KillAll());
        Assert.Equal(["complete a", "kill a", "kill b"], _log);
        Assert.Equal(0, Tweens.Manager.ActiveCount);
    }

    [Fact]
    public void KillByTargetFindsTheSequenceThatMovesIt()
    {
        var piece = new Entity("piece");
        var seq = Tweens.Sequence()
            .Insert(0f, piece.Transform.TweenLocalPosition(Vector3.One, 0.2f))
            .Insert(0f, piece.Transform.TweenScale(0.5f, 0.2f));
        Frames(2);

        // The target belongs to the nested tweens, not to the sequence. The lookup has to reach
        // through to the children, and killing by that target ends the whole sequence.
        Assert.True(Tweens.IsTweening(piece.Transform));
        Tweens.Kill(piece.Transform);

        Assert.False(seq.IsActive);
        Assert.False(Tweens.IsTweening(piece.Transform));
    }

    [Fact]
    public void CompleteWithoutCallbackStepsSkipsTheActionsAhead()
    {
        var volume = 1f;
        var seq = Tweens.Sequence().SetId("BgmFade")
            .Append(Tweens.To(() => volume, v => volume = v, 0f, 0.5f))
            .AppendCallback(() => _log.Add("switch"))
            .Append(Tweens.To(() => volume, v => volume = v, 0.8f, 0.5f))
            .AppendCallback(() => _log.Add("stop old"))
            .OnComplete(() => _log.Add("done"));
        // 40 frames are 0.67 s: past the switch at 0.5 s, but short of the end at 1 s.
        Frames(40);
        Assert.Equal(["switch"], _log);

        Tweens.Complete("BgmFade", withCallbackSteps: false);

        // The remaining fade still lands on its end value and OnComplete still runs; only the
        // "stop old" step is left out.
        Assert.Equal(0.8f, volume);
        Assert.Equal(["switch", "done"], _log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void DelayedCallCanBeCompletedOrKilled()
    {
        Tweens.DelayedCall(1f, () => _log.Add("a")).SetId("a");
        Tweens.DelayedCall(1f, () => _log.Add("b")).SetId("b");

        Tweens.Complete("a");
        Tweens.Kill("b");
        // 90 frames are 1.5 s, beyond both delays, so a second run of a or a late run of b would
        // show up in the log.
        Frames(90);

        Assert.Equal(["a"], _log);
    }

    [Fact]
    public void CallbacksMayKillAndMakeTweens()
    {
        var a = 0f;
        var b = 0f;
        // This tween is made before b and so is updated first. Its kill must take effect within
        // the same pass, which is why b is still exactly 0 later.
        Tweens.To(() => a, v => a = v, 1f, 0.1f).OnUpdate(() => Tweens.Kill("b")).OnComplete(() =>
        {
            // Made from inside the manager's pass: plays from the next frame.
            Tweens.To(() => a, v => a = v, 5f, 0.1f).SetEase(Ease.Linear).SetId("next");
        });
        Tweens.To(() => b, v => b = v, 1f, 1f).SetId("b");
        var selfKiller = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        selfKiller.OnUpdate(() => selfKiller.Kill());

        Frames(6);
        Assert.Equal(1f, a);
        Assert.Equal(0f, b);
        Assert.False(selfKiller.IsActive);
        Assert.True(Tweens.IsTweening("next"));

        // Half of the new tween's 6 frames: from 1 towards 5 gives 1 + 4 × 0.5 = 3.
        Frames(3);
        Assert.Equal(3f, a, 3);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void DestroyedTargetsEndTheirTweensQuietly()
    {
        var e = new Entity("light");
        var host = new Entity("host").AddComponent<RoutineHost>();
        var move = Tracked("move", e.Transform.TweenPositionX(5f, 1f));
        // A setter that fails once its owner is gone, as a UI component's would.
        var byComponent = Tracked("component", Tweens.Fade(host, () => 1f, _ => ObjectDisposedException.ThrowIf(host.IsDestroyed, host), 0f, 1f));
        var seq = Tweens.Sequence()
            .Append(new Entity("child").Transform.TweenScale(2f, 1f))
            .Append(e.Transform.TweenScale(2f, 1f));
        Frames(5);

        e.Destroy();
        host.Entity.Destroy();
        Frames(1);
        Frames(120);

        Assert.False(move.IsActive);
        Assert.False(byComponent.IsActive);
        Assert.False(move.IsComplete);
        // Losing the target counts as a kill, not a completion, so no "complete" entry may appear.
        Assert.Equal(["kill move", "kill component"], _log);
        Assert.True(seq.IsComplete); // its other child went on; the destroyed one was skipped
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndEndsOnlyItsTween()
    {
        var good = 0f;
        Log.Enabled = false;
        try
        {
            var bad = Tweens.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
            Tweens.To(() => good, v => good = v, 1f, 0.5f);

            Frames(30);

            Assert.False(bad.IsActive);
            Assert.Equal(1f, good);
            // One error over 30 frames shows the tween was dropped at its first throw. The count
            // also rises while log output is switched off.
            Assert.Equal(1, Log.ErrorCount);
        }
        finally
        {
            // The switch is static, so it must be restored even when an assertion fails, or later
            // tests would run with logging off.
            Log.Enabled = true;
        }
    }

    /// <summary>
    /// Returns the tween with its own type, so callers can keep the handle. Names go into _log in
    /// the order the callbacks fire.
    /// </summary>
    private T Tracked<T>(string name, T tween)
        where T : Tween
        => tween.OnComplete(() => _log.Add("complete " + name)).OnKill(() => _log.Add("kill " + name));
}
