using Tangloom.Engine.Core;

namespace Tangloom.Engine.Tweening;

/// <summary>
/// Plays the tweens of one engine. It runs as an engine system after the component
/// updates and before routines, so a routine waiting on a tween resumes in the frame the
/// tween ends. A tween made in a frame is first advanced in the next one. Tweens may be
/// made, killed or completed from inside any tween callback.
/// </summary>
public sealed class TweenManager : EngineSystem
{
    private readonly GameEngine _engine;
    private readonly List<Tween> _tweens = new();

    public TweenManager(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
    }

    public GameEngine Engine => _engine;

    /// <summary>Tweens playing on their own (sequence children not counted), paused ones included.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                if (t.IsActive && t.Parent == null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal int FrameCount => _engine.Time.FrameCount;

    public override void Update()
    {
        var frame = FrameCount;
        var scaled = _engine.Time.DeltaTime;
        var real = _engine.Time.UnscaledDeltaTime;

        // Tweens made during this pass are appended and wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsActive || t.Parent != null)
            {
                continue;
            }

            if (t.IsTargetGone)
            {
                Guard(t, static t => t.KillNow());
                continue;
            }

            if (t.IsPaused || t.CreatedFrame >= frame)
            {
                continue;
            }

            try
            {
                t.Advance(t.IsRealTime ? real : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Tween callback");
                Guard(t, static t => t.KillNow());
            }
        }

        Compact();
    }

    /// <summary>Kills every tween with this id or target (a sequence also when one of its children has it); returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null && t.Matches(idOrTarget))
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    /// <summary>Completes every tween with this id or target at once (see <see cref="Tween.Complete"/>); returns how many.</summary>
    public int Complete(object idOrTarget, bool withCallbackSteps = true)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null && t.Matches(idOrTarget))
            {
                t.Complete(withCallbackSteps);
                n++;
            }
        }

        return n;
    }

    /// <summary>True while a tween with this id or target is playing (not paused).</summary>
    public bool IsTweening(object idOrTarget)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        foreach (var t in _tweens)
        {
            if (t.IsPlaying && t.Parent == null && t.Matches(idOrTarget))
            {
                return true;
            }
        }

        return false;
    }

    public int KillAll(bool complete = false)
    {
        var n = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null)
            {
                t.Kill(complete);
                n++;
            }
        }

        return n;
    }

    internal T Add<T>(T tween)
        where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    private static void Guard(Tween t, Action<Tween> action)
    {
        try
        {
            action(t);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Tween callback");
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsActive && t.Parent == null)
            {
                _tweens[write++] = t;
            }
        }

        if (write < _tweens.Count)
        {
            _tweens.RemoveRange(write, _tweens.Count - write);
        }
    }
}
