/*
 * Keeps a list of routines and drives each one's enumerator from wait to wait. Advance calls
 * MoveNext, Arm records the yielded value on the routine as a wait kind with a resume frame or
 * time, and IsReady tests that record in later frames. Waits on a child are not polled: Finish
 * advances the parent directly. Finished routines stay listed, marked done, until StepFrame sweeps
 * them out, so code inside a step can start or stop routines without shifting the indexes being
 * walked.
 */
using System.Collections;

namespace Tangloom.Engine.Core;

/// <summary>
/// Runs routines. A routine's first step runs when it is started; later steps run in
/// <see cref="StepFrame"/> (after the update pass) or, for an end-of-frame wait, in
/// <see cref="StepEndOfFrame"/>. A routine waiting on another resumes at the moment
/// that one finishes. A failure in the first step propagates to the caller of
/// <see cref="Start"/>, as any failing call would; a failure in a later step is logged
/// and ends that routine.
/// </summary>
public sealed class RoutineScheduler
{
    private static readonly Predicate<Routine> IsDoneMatch = static r => r.IsDone;
    private readonly List<Routine> _active = new();
    private readonly GameEngine _engine;
    /// <summary>
    /// True only during StepEndOfFrame; Arm reads it to choose the frame in which an end-of-frame
    /// wait resumes.
    /// </summary>
    private bool _inEndOfFramePass;

    internal RoutineScheduler(GameEngine engine) => _engine = engine;

    /// <summary>
    /// Counts by walking the list, because finished routines linger there until the next sweep.
    /// </summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var r in _active)
            {
                if (!r.IsDone)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body);
        // The caller still gets a routine, already done and marked stopped, whose body never ran
        // and which is not listed.
        if (owner.IsDestroyed || !owner.Entity.ActiveInHierarchy)
        {
            Log.Warning($"Routine - cannot start on inactive object \"{owner.Entity.Name}\"");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so a StopAll called from inside that step finds it.
        _active.Add(routine);
        Advance(routine, propagate: true);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _active)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal void StepFrame()
    {
        var frame = _engine.Time.FrameCount;
        // The count is taken up front: routines started during the pass are appended and have
        // already had their first step.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _active[i];
            if (!r.IsDone && IsReady(r, frame))
            {
                Advance(r);
            }
        }

        _active.RemoveAll(IsDoneMatch);
    }

    internal void StepEndOfFrame()
    {
        _inEndOfFramePass = true;
        try
        {
            var frame = _engine.Time.FrameCount;
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var r = _active[i];
                if (!r.IsDone && r.Kind == Routine.WaitKind.EndOfFrame && r.ResumeFrame <= frame)
                {
                    Advance(r);
                }
            }
        }
        finally
        {
            // Reset even when a step throws; otherwise end-of-frame waits armed outside the pass
            // would be put off by a frame.
            _inEndOfFramePass = false;
        }
    }

    internal void Clear() => _active.Clear();

    private bool IsReady(Routine r, int frame)
    {
        switch (r.Kind)
        {
            case Routine.WaitKind.Frame:
                return frame >= r.ResumeFrame;
            case Routine.WaitKind.ScaledTime:
                return frame >= r.ResumeFrame && _engine.Time.Time >= r.ResumeTime;
            case Routine.WaitKind.RealTime:
                return frame >= r.ResumeFrame && _engine.Time.RealtimeSinceStartup >= r.ResumeTime;
            case Routine.WaitKind.Condition:
                // The frame test comes first, so the condition is not evaluated in the frame that
                // armed it.
                return frame >= r.ResumeFrame && ((Wait.WaitCondition)r.WaitObject!).Satisfied;
            case Routine.WaitKind.Custom:
                return frame >= r.ResumeFrame && !((IYieldInstruction)r.WaitObject!).KeepWaiting;
            // Child and end-of-frame waits are never ready here; Finish and StepEndOfFrame resume
            // them.
            default:
                return false;
        }
    }

    private void Advance(Routine r, bool propagate = false)
    {
        while (!r.IsDone)
        {
            bool moved;
            try
            {
                moved = r.Body.MoveNext();
            }
            catch (Exception e) when (!propagate)
            {
                Log.Exception(e, $"Routine - failed on \"{SafeName(r)}\"");
                r.Stop();
                return;
            }
            catch
            {
                // Marked stopped before the rethrow, so the next sweep removes the entry and no
                // later pass steps it.
                r.Stop();
                throw;
            }

            if (r.IsDone)
            {
                // Stopped from inside its own step.
                return;
            }

            if (!moved)
            {
                Finish(r);
                return;
            }

            // When Arm returns false the loop calls MoveNext again at once, within the same frame.
            if (Arm(r, r.Body.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets up the wait for a yielded value; false when it is already satisfied.</summary>
    private bool Arm(Routine r, object? yielded)
    {
        var frame = _engine.Time.FrameCount;
        r.WaitObject = null;
        // Starting from the next frame keeps a routine from stepping twice in one frame, for
        // example when a finishing child resumes it before the pass reaches its own index.
        r.ResumeFrame = frame + 1;
        switch (yielded)
        {
            case null:
                r.Kind = Routine.WaitKind.Frame;
                return true;
            case Wait.WaitFrames frames:
                r.Kind = Routine.WaitKind.Frame;
                // At frame 10 a count of 3 resumes at frame 13; zero or a negative count still
                // waits one frame.
                r.ResumeFrame = frame + Math.Max(1, frames.Count);
                return true;
            case Wait.WaitSeconds seconds:
                r.Kind = seconds.Realtime ? Routine.WaitKind.RealTime : Routine.WaitKind.ScaledTime;
                // At time 2.0 a wait of 0.5 gives 2.5, and the first frame at or past that
                // resumes. Zero seconds still waits for the next frame, because ResumeFrame is
                // tested too.
                r.ResumeTime = (seconds.Realtime ? _engine.Time.RealtimeSinceStartup : _engine.Time.Time) + seconds.Seconds;
                return true;
            case Wait.WaitCondition condition:
                r.Kind = Routine.WaitKind.Condition;
                r.WaitObject = condition;
                return true;
            case Wait.EndOfFrameMarker:
                r.Kind = Routine.WaitKind.EndOfFrame;
                // Armed before the pass, the wait ends in this frame's pass; armed during it, in
                // the next frame's.
                r.ResumeFrame = _inEndOfFramePass ? frame + 1 : frame;
                return true;
            // Must stay above the IYieldInstruction case, which Routine also matches: polled that
            // way, a stopped child would count as finished and release its parent.
            case Routine child:
                return WaitForChild(r, child);
            case IEnumerator nested:
                // The nested body takes its first step right here, under the same owner; if it
                // runs to its end without waiting, the outer routine carries on immediately.
                return WaitForChild(r, Start(r.Owner, nested));
            case IYieldInstruction custom:
                r.Kind = Routine.WaitKind.Custom;
                r.WaitObject = custom;
                return true;
            default:
                // Anything else counts as a plain frame wait.
                r.Kind = Routine.WaitKind.Frame;
                return true;
        }
    }

    private bool WaitForChild(Routine r, Routine child)
    {
        if (child.IsDone)
        {
            if (!child.WasStopped)
            {
                return false;
            }

            // A stopped routine never finishes, so neither does the wait on it.
            r.Kind = Routine.WaitKind.Child;
            return true;
        }

        r.Kind = Routine.WaitKind.Child;
        child.Parent = r;
        return true;
    }

    private void Finish(Routine r)
    {
        r.MarkDone();
        var parent = r.Parent;
        r.Parent = null;
        if (parent != null && !parent.IsDone && parent.Kind == Routine.WaitKind.Child)
        {
            // May cascade: if the parent ends too, its own parent advances in the same call. A
            // failure in the parent is logged, not thrown to whoever stepped the child.
            Advance(parent);
        }
    }

    private static string SafeName(Routine r) => r.Owner.IsDestroyed ? "(destroyed)" : r.Owner.Entity.Name;
}
