/*
 * Keeps time as a start moment plus an elapsed span, so code given this TimeProvider, such as
 * Task.Delay, waits on simulated time. CreateTimer puts timers in a list through Change, and
 * Advance picks the due ones from it and fires them. One lock guards the list, the elapsed span
 * and the timers' due times.
 */
namespace Tangloom.Platform.Cloud;

/// <summary>
/// A clock that moves only when told to: by the engine's frames in a headless run (see
/// <see cref="FrameClockDriver"/>) or by a test. Timers fire inside <see cref="Advance"/>,
/// on the advancing thread, in due order.
/// </summary>
public sealed class FrameClock : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<Timer> _timers = new();
    private readonly DateTimeOffset _start;
    private TimeSpan _elapsed;

    public FrameClock(DateTimeOffset start)
    {
        _start = start;
    }

    /// <summary>
    /// Must match GetTimestamp, which returns TimeSpan ticks, or elapsed times worked out from
    /// timestamps would be scaled wrongly.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public TimeSpan Elapsed
    {
        get
        {
            lock (_gate)
            {
                return _elapsed;
            }
        }
    }

    public override DateTimeOffset GetUtcNow() => _start + Elapsed;

    public override long GetTimestamp() => Elapsed.Ticks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan delta)
    {
        if (delta < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(delta), delta, "A clock does not go back.");
        }

        TimeSpan target;
        lock (_gate)
        {
            target = _elapsed + delta;
        }

        // Searches afresh after each firing, so a timer that a callback adds or changes still
        // fires in this call if due by the target.
        while (true)
        {
            Timer? due = null;
            lock (_gate)
            {
                foreach (var t in _timers)
                {
                    // The strict comparison lets the earlier timer in the list win a tie.
                    if (t.Due <= target && (due == null || t.Due < due.Due))
                    {
                        due = t;
                    }
                }

                if (due == null)
                {
                    _elapsed = target;
                    return;
                }

                // Time stands at the timer's moment while it fires.
                if (due.Due > _elapsed)
                {
                    _elapsed = due.Due;
                }

                if (due.Period > TimeSpan.Zero)
                {
                    // Steps from the due moment, not the target, so no beat is lost: due at 250 ms
                    // with a 400 ms period, an advance from 0 to 1000 fires at 250 and 650,
                    // leaving 1050.
                    due.Due += due.Period;
                }
                else
                {
                    _timers.Remove(due);
                }
            }

            // Runs outside the lock, so other threads can use the clock during a slow callback.
            due.Fire();
        }
    }

    private sealed class Timer(FrameClock clock, TimerCallback callback, object? state) : ITimer
    {
        public TimeSpan Due { get; set; }

        public TimeSpan Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._gate)
            {
                clock._timers.Remove(this);
                // An infinite due time leaves the timer unlisted, so it stays idle until changed
                // again.
                if (dueTime == Timeout.InfiniteTimeSpan)
                {
                    return true;
                }

                Due = clock._elapsed + dueTime;
                Period = period == Timeout.InfiniteTimeSpan ? TimeSpan.Zero : period;
                clock._timers.Add(this);
                return true;
            }
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock._gate)
            {
                clock._timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
