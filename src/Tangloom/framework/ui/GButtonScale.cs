/*
 * Turns the button's state changes into a scale on Target. The base call comes first because it
 * runs Initialize once, which fills in Target and the completion callback. Any running tween is
 * then stopped before a new scale is set or tweened, so CurrentTween holds at most one.
 */
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>Shrinks the control at once while pressed and grows it back over <see cref="Duration"/> of real time.</summary>
public sealed class GButtonScale : GButtonListener
{
    private Action? _tweenCompleteCache;

    public Transform? Target { get; set; }

    public Vector3 ScaleFrom { get; set; } = Vector3.One;

    public Vector3 ScaleTo { get; set; } = new(0.9f, 0.9f, 1f);

    public float Duration { get; set; } = 0.1f;

    public Ease Ease { get; set; } = Ease.Linear;

    public Tween? CurrentTween { get; private set; }

    public override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        StopTween();
        switch (state)
        {
            case SelectionState.Normal:
            case SelectionState.Highlighted:
                StartTween(ScaleFrom, instant);
                break;
            case SelectionState.Pressed:
                // Ignores the instant flag: a press snaps to ScaleTo, and only the return to
                // Normal or Highlighted can be animated.
                StartTween(ScaleTo, true);
                break;
            default:
                StartTween(ScaleFrom, true);
                break;
        }
    }

    public void StartTween(Vector3 scale, bool immediately)
    {
        var target = Target;
        if (target == null)
        {
            return;
        }

        if (immediately)
        {
            target.LocalScale = scale;
            return;
        }

        // Starts from the scale the target has now, so a release after a press grows from 0.9 to 1
        // with the defaults.
        CurrentTween = target.TweenScale(scale, Duration).SetEase(Ease).SetUpdate(true).OnComplete(_tweenCompleteCache);
    }

    public void StopTween()
    {
        CurrentTween?.Kill();
        CurrentTween = null;
    }

    protected override void Initialize()
    {
        // A Target set before the first state change is kept; otherwise the listener's own
        // transform is scaled.
        Target ??= Transform;
        _tweenCompleteCache = () => CurrentTween = null;
    }

    protected override void OnDisable() => StopTween();
}
