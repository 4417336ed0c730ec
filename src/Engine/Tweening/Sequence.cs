namespace Tangloom.Engine.Tweening;

/// <summary>
/// A timeline of tweens, callbacks and pauses that plays as one tween. The sequence owns
/// what it holds: the children are driven by it, not on their own, and end when it ends
/// (killing the sequence kills them). Children are placed before the sequence starts;
/// set a child's delay and loops before placing it. The sequence's duration is where its
/// last child ends. Loops and delay apply to the whole timeline; the ease of a sequence
/// is not used (its children keep their own).
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Tween> _children = new();
    private float _lastStart;

    internal Sequence(TweenManager manager)
        : base(manager)
    {
    }

    public int ChildCount => _children.Count;

    /// <summary>Places <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Places <paramref name="tween"/> at the start time of the tween placed last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atTime"/> seconds; it may overlap others.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted();
        if (!tween.IsActive || tween.HasStarted || tween.Parent != null)
        {
            throw new ArgumentException("Only a new tween that is not in a sequence yet can be placed.", nameof(tween));
        }

        if (tween.Loops < 0)
        {
            throw new ArgumentException("A tween that loops forever has no end to place in a sequence.", nameof(tween));
        }

        for (Tween? t = this; t != null; t = t.Parent)
        {
            if (t == tween)
            {
                throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
            }
        }

        if (tween.Manager != Manager)
        {
            throw new ArgumentException("The tween belongs to another engine.", nameof(tween));
        }

        atTime = float.IsNaN(atTime) ? 0f : MathF.Max(0f, atTime);
        tween.Parent = this;
        tween.SequenceStart = atTime;

        // Kept in order of start time (stable), so that children which touch the same
        // value in one frame run in timeline order.
        var index = _children.Count;
        while (index > 0 && _children[index - 1].SequenceStart > atTime)
        {
            index--;
        }

        _children.Insert(index, tween);
        _lastStart = atTime;
        SetDuration(MathF.Max(Duration, atTime + tween.TotalDuration));
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        SetDuration(Duration + MathF.Max(0f, seconds));
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        ThrowIfStarted();
        seconds = MathF.Max(0f, seconds);
        foreach (var child in _children)
        {
            child.SequenceStart += seconds;
        }

        _lastStart += seconds;
        SetDuration(Duration + seconds);
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    /// <summary>Runs <paramref name="action"/> when the timeline reaches <paramref name="atTime"/>.</summary>
    public Sequence InsertCallback(float atTime, Action action)
        => Insert(atTime, new CallbackTween(Manager, action, 0f));

    internal override bool Matches(object idOrTarget)
    {
        if (base.Matches(idOrTarget))
        {
            return true;
        }

        foreach (var child in _children)
        {
            if (child.IsActive && child.Matches(idOrTarget))
            {
                return true;
            }
        }

        return false;
    }

    private protected override void Render(float position, int loop, bool forward)
    {
        // Backwards (yoyo) rounds run the children last first, so the earliest one has the last word.
        if (forward)
        {
            for (var i = 0; i < _children.Count; i++)
            {
                if (!Step(_children[i], position))
                {
                    return;
                }
            }
        }
        else
        {
            for (var i = _children.Count - 1; i >= 0; i--)
            {
                if (!Step(_children[i], position))
                {
                    return;
                }
            }
        }
    }

    private protected override void RenderStart()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            if (child.IsActive && !child.IsTargetGone)
            {
                child.Rewind();
            }
        }
    }

    private protected override void OnNewLoop(int loop, bool backwards)
    {
        if (LoopType == LoopType.Restart)
        {
            RenderStart();
        }
        else if (!backwards)
        {
            // Children completed on the way out and back; let them complete again.
            OnRearm();
        }
    }

    private protected override void OnRearm()
    {
        foreach (var child in _children)
        {
            child.Rearm();
        }
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].KillNow();
        }
    }

    private bool Step(Tween child, float position)
    {
        if (child.IsActive && !child.IsTargetGone)
        {
            child.SetTime(position - child.SequenceStart);
        }

        return IsActive;
    }

    private void ThrowIfStarted()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started.");
        }
    }
}
