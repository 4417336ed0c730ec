namespace Tangloom.Engine.Tweening;

/// <summary>
/// Tweens one value through a getter and a setter. The start value is read when the
/// delay has passed (or given with <see cref="From"/>); a relative tween's end is an
/// offset from that start.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenMath<T> _math;
    private T _end;
    private bool _hasFrom;

    internal ValueTween(TweenManager manager, Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
        : base(manager)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _end = end;
        _math = math;
        EndValue = end;
        SetDuration(duration);
    }

    public T? StartValue { get; private set; }

    /// <summary>The end as given; for a relative tween the absolute end is known once it has started.</summary>
    public T EndValue { get; private set; }

    public bool IsRelative { get; private set; }

    /// <summary>Starts from <paramref name="value"/> instead of the current value, and shows it at once.</summary>
    public ValueTween<T> From(T value)
    {
        ThrowIfStarted();
        _hasFrom = true;
        StartValue = value;
        _setter(value);
        return this;
    }

    /// <summary>Makes the end an offset from the start value.</summary>
    public ValueTween<T> SetRelative(bool relative = true)
    {
        ThrowIfStarted();
        IsRelative = relative;
        return this;
    }

    private protected override void OnStartup()
    {
        var start = _hasFrom ? StartValue! : _getter();
        StartValue = start;
        if (IsRelative)
        {
            _end = _math.Add(start, EndValue);
        }
        else
        {
            _end = EndValue;
        }
    }

    private protected override void Render(float position, int loop, bool forward)
    {
        var fraction = Duration > 0f ? position / Duration : (forward ? 1f : 0f);
        var eased = EaseCurves.Evaluate(Ease, fraction, EaseParameter);
        _setter(_math.Lerp(StartValue!, _end, eased));
    }

    private void ThrowIfStarted()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("The tween has already started.");
        }
    }
}
