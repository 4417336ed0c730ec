using System.Numerics;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// Presses the control down onto its drop shadow: while pressed the graphic moves by the
/// shadow's offset and the shadow collapses under it; the release slides it back over
/// <see cref="Duration"/> of real time. Disabled: at rest, shadow in <see cref="Disable"/>.
/// Only the press offset is tweened, on top of wherever the layout puts the control: a
/// button built while the game runs wakes before it is placed, so a position taken then
/// would drag it away from its place.
/// </summary>
public sealed class GButtonShadow : GButtonListener
{
    private Action? _tweenCompleteCache;
    private Vector2 _from;
    private Vector2 _to = Vector2.Zero;
    private Color _colorActive;
    private RectTransform? _targetRect;

    // How far the press has moved the graphic from its place right now.
    private Vector2 _pressOffset;

    public Shadow? Target { get; set; }

    public float Duration { get; set; } = 0.1f;

    public Color Disable { get; set; } = new(0.45f, 0.42f, 0.45f, 0.35f);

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
                StartTween(_from, _colorActive, Vector2.Zero, instant);
                break;
            case SelectionState.Pressed:
                StartTween(_to, _colorActive, _from, true);
                break;
            case SelectionState.Selected:
                StartTween(_from, _colorActive, Vector2.Zero, true);
                break;
            default:
                StartTween(_from, Disable, Vector2.Zero, true);
                break;
        }
    }

    /// <summary>Moves the shadow to <paramref name="effectDistance"/> and the graphic to <paramref name="pressOffset"/> from its place.</summary>
    public void StartTween(Vector2 effectDistance, Color color, Vector2 pressOffset, bool immediately)
    {
        var shadow = Target;
        var rect = _targetRect;
        if (shadow == null || rect == null)
        {
            return;
        }

        shadow.EffectColor = color;
        if (immediately)
        {
            shadow.EffectDistance = effectDistance;
            MoveTo(rect, pressOffset);
            return;
        }

        var startOffset = _pressOffset;
        var startDistance = shadow.EffectDistance;
        CurrentTween = Tweens.Value(0f, 1f, Duration, t =>
        {
            MoveTo(rect, Vector2.Lerp(startOffset, pressOffset, t));
            shadow.EffectDistance = Vector2.Lerp(startDistance, effectDistance, t);
        }).SetEase(Ease).SetUpdate(true).OnComplete(_tweenCompleteCache);
    }

    private void MoveTo(RectTransform rect, Vector2 pressOffset)
    {
        rect.AnchoredPosition += pressOffset - _pressOffset;
        _pressOffset = pressOffset;
    }

    public void StopTween()
    {
        CurrentTween?.Kill();
        CurrentTween = null;
    }

    protected override void Initialize()
    {
        Target ??= Entity.GetComponent<Shadow>();
        if (Target != null)
        {
            _colorActive = Target.EffectColor;
            _from = Target.EffectDistance;
            _targetRect = Target.RectTransform;
        }

        _tweenCompleteCache = () => CurrentTween = null;
    }

    protected override void OnDisable() => StopTween();
}
