using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.Tweening;

/// <summary>
/// Making and finding tweens on the current engine. Each engine has its own
/// <see cref="TweenManager"/>, added as a system on first use, so a new engine starts
/// with no tweens. Made tweens play from the next frame; ids and targets find them again.
/// </summary>
public static class Tweens
{
    private static GameEngine? _engine;
    private static TweenManager? _manager;

    static Tweens() => StaticReset.Register(typeof(Tweens), static () => (_engine, _manager) = (null, null));

    /// <summary>The manager of the current engine, added to it when it has none.</summary>
    public static TweenManager Manager
    {
        get
        {
            var engine = GameEngine.Current;
            if (_engine != engine || _manager == null)
            {
                _manager = engine.GetSystem<TweenManager>() ?? engine.AddSystem(new TweenManager(engine));
                _engine = engine;
            }

            return _manager;
        }
    }

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration)
        => Make(getter, setter, end, duration, FloatMath.Instance);

    /// <summary>Rounds to the nearest whole number at every step (halves away from zero).</summary>
    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration)
        => Make(getter, setter, end, duration, IntMath.Instance);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Make(getter, setter, end, duration, Vector2Math.Instance);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Make(getter, setter, end, duration, Vector3Math.Instance);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => Make(getter, setter, end, duration, ColorMath.Instance);

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="setter"/> at every step.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> setter)
    {
        var value = from;
        return To(() => value, v =>
        {
            value = v;
            setter(v);
        }, to, duration);
    }

    /// <summary>
    /// An opacity tween of <paramref name="target"/> (a canvas group, a renderer, an image...)
    /// through its alpha accessors, with <paramref name="target"/> set so that kill and
    /// complete by target find it.
    /// </summary>
    public static ValueTween<float> Fade(object target, Func<float> getAlpha, Action<float> setAlpha, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return To(getAlpha, setAlpha, end, duration).SetTarget(target);
    }

    /// <summary>A colour tween of <paramref name="target"/> through its colour accessors.</summary>
    public static ValueTween<Color> Tint(object target, Func<Color> getColor, Action<Color> setColor, Color end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return To(getColor, setColor, end, duration).SetTarget(target);
    }

    /// <summary>An empty sequence, playing from the next frame once filled.</summary>
    public static Sequence Sequence() => Manager.Add(new Sequence(Manager));

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, or of real time.</summary>
    public static Tween DelayedCall(float seconds, Action action, bool realTime = false)
    {
        var call = new CallbackTween(Manager, action, seconds) { IsRealTime = realTime };
        return Manager.Add(call);
    }

    /// <summary>Kills the tweens with this id or target; see <see cref="TweenManager.Kill"/>.</summary>
    public static int Kill(object idOrTarget, bool complete = false) => Manager.Kill(idOrTarget, complete);

    public static int Complete(object idOrTarget, bool withCallbackSteps = true) => Manager.Complete(idOrTarget, withCallbackSteps);

    public static bool IsTweening(object idOrTarget) => Manager.IsTweening(idOrTarget);

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    private static ValueTween<T> Make<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
    {
        var manager = Manager;
        return manager.Add(new ValueTween<T>(manager, getter, setter, end, duration, math));
    }
}
