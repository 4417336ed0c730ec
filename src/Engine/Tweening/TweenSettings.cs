namespace Tangloom.Engine.Tweening;

/// <summary>
/// Fluent settings for any tween; each returns the tween itself so that calls chain and
/// keep its type. Set them right after making the tween (and before placing it in a
/// sequence). A callback set twice keeps the last one.
/// </summary>
public static class TweenSettings
{
    public static T SetId<T>(this T tween, object? id)
        where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>What the tween changes; it is killed once that component, entity or transform is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.AssignTarget(target);
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        tween.EaseParameter = float.NaN;
        return tween;
    }

    /// <summary>With a shape parameter: back overshoot, elastic period or number of flashes.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float parameter)
        where T : Tween
    {
        tween.Ease = ease;
        tween.EaseParameter = parameter;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds; -1 loops until killed.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        if (tween.HasStarted)
        {
            throw new InvalidOperationException("The tween has already started.");
        }

        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>True: real time, unaffected by the time scale; false: scaled game time.</summary>
    public static T SetUpdate<T>(this T tween, bool realTime)
        where T : Tween
    {
        tween.IsRealTime = realTime;
        return tween;
    }

    /// <summary>Runs when the delay has passed, before the first step.</summary>
    public static T OnStart<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.StartAction = action;
        return tween;
    }

    /// <summary>Runs after every step, once the values are set.</summary>
    public static T OnUpdate<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.UpdateAction = action;
        return tween;
    }

    /// <summary>Runs once the last round has ended (also when completed early), not when killed.</summary>
    public static T OnComplete<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.CompleteAction = action;
        return tween;
    }

    /// <summary>Runs once when the tween ends for any reason: completed, killed or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? action)
        where T : Tween
    {
        tween.KillAction = action;
        return tween;
    }

    /// <summary>Holds the tween where it is until <see cref="Tween.Play"/>.</summary>
    public static T Paused<T>(this T tween)
        where T : Tween
    {
        tween.Pause();
        return tween;
    }
}
