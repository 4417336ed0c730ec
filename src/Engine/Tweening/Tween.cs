using Tangloom.Engine.Core;

namespace Tangloom.Engine.Tweening;

/// <summary>
/// Something that changes over time: a value tween, a sequence or a delayed call. A tween
/// made through <see cref="Tweens"/> plays by itself from the next frame: it waits its
/// delay, then runs its duration once per loop and ends (complete) or is killed. A tween
/// placed in a <see cref="Sequence"/> is driven by the sequence instead and ends with it.
/// Yield a tween (or <see cref="WaitForCompletion"/>) from a routine to wait until it has
/// completed or been killed. Settings are the fluent methods of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween : IYieldInstruction
{
    // Float steps of 1/60 s do not always add up to the exact duration.
    private const float Epsilon = 1e-5f;

    private float _time;
    private int _loop;
    private Entity? _targetEntity;
    private Component? _targetComponent;

    internal Tween(TweenManager manager)
    {
        Manager = manager;
        CreatedFrame = manager.FrameCount;
    }

    /// <summary>Seconds of one round, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the first round starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of rounds; -1 loops until killed.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.Default;

    /// <summary>Shape parameter of the ease (see <see cref="EaseCurves.Evaluate"/>); NaN takes the default.</summary>
    public float EaseParameter { get; internal set; } = float.NaN;

    /// <summary>True: advanced by real time, unaffected by the time scale.</summary>
    public bool IsRealTime { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>What the tween changes; used to find it again and to drop it once the target is destroyed.</summary>
    public object? Target { get; private set; }

    /// <summary>False once the tween has been killed or has completed (and, in a sequence, once the sequence has).</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>False while paused or once ended.</summary>
    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>True once the delay has passed and the start values were taken.</summary>
    public bool HasStarted { get; private set; }

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed => _time;

    /// <summary>Delay plus all rounds; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>The sequence that drives this tween, or null when it plays on its own.</summary>
    public Sequence? Parent { get; internal set; }

    bool IYieldInstruction.KeepWaiting => IsActive && !IsComplete;

    internal TweenManager Manager { get; }

    internal int CreatedFrame { get; }

    internal float SequenceStart { get; set; }

    /// <summary>Set while a tween is completed without running its callback steps.</summary>
    internal bool MuteCallbackSteps { get; set; }

    internal Action? StartAction { get; set; }

    internal Action? UpdateAction { get; set; }

    internal Action? CompleteAction { get; set; }

    internal Action? KillAction { get; set; }

    internal bool IsTargetGone
        => (_targetComponent != null && _targetComponent.IsDestroyed) || (_targetEntity != null && _targetEntity.IsDestroyed);

    /// <summary>Something a routine can yield; it waits until the tween has completed or was killed.</summary>
    public IYieldInstruction WaitForCompletion() => this;

    public void Play()
    {
        IsPaused = false;
    }

    public void Pause()
    {
        if (IsActive)
        {
            IsPaused = true;
        }
    }

    /// <summary>Ends the tween. With <paramref name="complete"/> it first jumps to its end as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        KillNow();
    }

    /// <summary>
    /// Jumps to the end: values are set to their end, OnComplete runs and the tween ends.
    /// An endless loop ends after its current round. Without
    /// <paramref name="withCallbackSteps"/> the callback steps of a sequence (and a delayed
    /// call's action) that were still ahead are skipped.
    /// </summary>
    public void Complete(bool withCallbackSteps = true)
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        if (Loops < 0)
        {
            Loops = _loop + 1;
        }

        MuteCallbackSteps = !withCallbackSteps;
        SetTime(TotalDuration);
        MuteCallbackSteps = false;
        if (IsActive && Parent == null)
        {
            KillNow();
        }
    }

    internal void AssignTarget(object? target)
    {
        Target = target;
        _targetComponent = target as Component;
        _targetEntity = target as Entity;
        if (target is Transform transform)
        {
            try
            {
                _targetEntity = transform.Entity;
            }
            catch (InvalidOperationException)
            {
                // A transform outside any entity cannot be destroyed.
            }
        }
    }

    internal void SetDuration(float duration) => Duration = float.IsNaN(duration) ? 0f : MathF.Max(0f, duration);

    /// <summary>True when this tween, or one it drives, has the id or the target.</summary>
    internal virtual bool Matches(object idOrTarget)
        => ReferenceEquals(Target, idOrTarget) || (Id != null && Id.Equals(idOrTarget));

    internal void Advance(float delta)
    {
        if (delta > 0f)
        {
            SetTime(_time + delta);
        }
    }

    /// <summary>Moves to <paramref name="time"/> seconds after this tween's own start (delay included).</summary>
    internal void SetTime(float time)
    {
        if (!IsActive)
        {
            return;
        }

        var previous = _time;
        _time = time;
        var total = TotalDuration;
        if (time < Delay)
        {
            // Rewound to before the start (a sequence going backwards): show the start.
            if (HasStarted && previous >= Delay)
            {
                _loop = 0;
                Render(0f, 0, false);
            }

            return;
        }

        if (IsComplete && previous >= total && time >= total)
        {
            return;
        }

        if (!HasStarted)
        {
            HasStarted = true;
            OnStartup();
            if (!Invoke(StartAction))
            {
                return;
            }
        }

        var active = time - Delay;
        var done = false;
        int loop;
        float local;
        if (Duration <= 0f)
        {
            loop = Loops > 0 ? Loops - 1 : 0;
            local = Duration;
            done = true;
        }
        else if (Loops >= 0 && active >= (Duration * Loops) - Epsilon)
        {
            loop = Loops - 1;
            local = Duration;
            done = true;
        }
        else
        {
            loop = (int)(active / Duration);
            local = active - (loop * Duration);
        }

        if (loop > _loop && Duration > 0f)
        {
            // Finish the rounds passed over, so their ends (and callback steps) are not skipped.
            if (loop - _loop > 1)
            {
                _loop = loop - 1;
            }

            while (_loop < loop)
            {
                Render(Backwards(_loop) ? 0f : Duration, _loop, !Backwards(_loop));
                if (!IsActive)
                {
                    return;
                }

                _loop++;
                OnNewLoop(_loop, Backwards(_loop));
            }
        }
        else if (loop < _loop)
        {
            _loop = loop;
        }

        Render(Backwards(loop) ? Duration - local : local, loop, !Backwards(loop));
        if (!IsActive || !Invoke(UpdateAction))
        {
            return;
        }

        if (done && !IsComplete)
        {
            IsComplete = true;
            OnCompleted();
            if (!IsActive || !Invoke(CompleteAction))
            {
                return;
            }

            if (Parent == null)
            {
                KillNow();
            }
        }
    }

    /// <summary>Ends without completing; a sequence ends its children first.</summary>
    internal void KillNow()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        IsPaused = false;
        OnKilled();
        Invoke(KillAction);
    }

    /// <summary>A sequence rewinds a child for its next restart round: start values shown, ready to run again.</summary>
    internal void Rewind()
    {
        if (HasStarted)
        {
            RenderStart();
        }

        _time = -1f;
        _loop = 0;
        IsComplete = false;
    }

    /// <summary>A sequence re-arms a child for its next round without touching values.</summary>
    internal void Rearm()
    {
        IsComplete = false;
        OnRearm();
    }

    /// <summary>Takes start values when the delay has passed.</summary>
    private protected virtual void OnStartup()
    {
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds into round <paramref name="loop"/>.</summary>
    private protected abstract void Render(float position, int loop, bool forward);

    /// <summary>Shows the start values (a sequence rewinds its children, last first).</summary>
    private protected virtual void RenderStart() => Render(0f, 0, false);

    private protected virtual void OnNewLoop(int loop, bool backwards)
    {
    }

    private protected virtual void OnRearm()
    {
    }

    private protected virtual void OnCompleted()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Runs a callback; false when the tween ended inside it.</summary>
    private protected bool Invoke(Action? action)
    {
        action?.Invoke();
        return IsActive;
    }

    private protected bool AreCallbackStepsMuted()
    {
        for (Tween? t = this; t != null; t = t.Parent)
        {
            if (t.MuteCallbackSteps)
            {
                return true;
            }
        }

        return false;
    }

    private bool Backwards(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;
}
