using System.Collections;

namespace Tangloom.Engine.Core;

/// <summary>A frame-stepped routine started on a component. See <see cref="Wait"/> for what it may yield.</summary>
public sealed class Routine : IYieldInstruction
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal enum WaitKind
    {
        None,
        Frame,
        ScaledTime,
        RealTime,
        Condition,
        Custom,
        EndOfFrame,
        Child,
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>True when the routine was stopped rather than run to its end.</summary>
    public bool WasStopped { get; private set; }

    public bool IsRunning => !IsDone;

    bool IYieldInstruction.KeepWaiting => !IsDone;

    internal IEnumerator Body { get; }

    internal WaitKind Kind { get; set; }

    internal int ResumeFrame { get; set; }

    internal double ResumeTime { get; set; }

    internal object? WaitObject { get; set; }

    internal Routine? Parent { get; set; }

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        WasStopped = true;
        IsDone = true;
        Parent = null;
    }

    internal void MarkDone() => IsDone = true;
}
