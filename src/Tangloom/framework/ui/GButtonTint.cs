/*
 * Tints one graphic according to the button's state. State changes arrive from the button, are
 * turned into a colour through the colour block, and end in StartColorTween, which replaces any
 * running fade. Changing the block or the graphic, or finishing a submit, asks the button to apply
 * its current state again, and that reaches its other listeners too.
 */
using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.Tweening;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>Cross-fades a graphic's tint to the colour of the button's state, in real time.</summary>
public sealed class GButtonTint : GButtonListener
{
    private Graphic? _targetGraphic;
    private GColorBlock _colors = GColorBlock.Default;

    public GColorBlock Colors
    {
        get => _colors;
        set
        {
            if (SetPropertyUtility.SetStruct(ref _colors, value))
            {
                ReapplyState();
            }
        }
    }

    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (SetPropertyUtility.SetClass(ref _targetGraphic, value))
            {
                ReapplyState();
            }
        }
    }

    public Image? Image => _targetGraphic as Image;

    public override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        var m = _colors.ColorMultiplier;
        // The multiplier scales alpha as well: 0.5 turns opaque white into half-transparent grey.
        StartColorTween(_colors.For(state) * new Color(m, m, m, m), instant);
    }

    public void StartColorTween(Color targetColor, bool instant)
    {
        var graphic = _targetGraphic;
        if (graphic == null)
        {
            return;
        }

        // Must precede the instant path too, or an older fade would overwrite the colour just set.
        Tweens.Kill(graphic);
        var duration = instant ? 0f : _colors.FadeDuration;
        if (duration <= 0f)
        {
            graphic.Tint = targetColor;
            return;
        }

        Tweens.Tint(graphic, () => graphic.Tint, c => graphic.Tint = c, targetColor, duration).SetUpdate(true);
    }

    public override void OnSubmit() => StartRoutine(ReturnAfterFade());

    protected override void Initialize() => _targetGraphic ??= Entity.GetComponent<Graphic>();

    /// <summary>
    /// A submit shows the pressed look with no release to end it, so this waits one FadeDuration
    /// and then restores whatever state the button is in by that time.
    /// </summary>
    private IEnumerator ReturnAfterFade()
    {
        var start = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup - start < _colors.FadeDuration)
        {
            yield return null;
        }

        Button?.ApplyState(Button.CurrentSelectionState, false);
    }

    private void ReapplyState()
    {
        // Before the button is awake, a changed property is only stored; the next state change
        // uses it.
        if (Button != null && Button.IsAwake)
        {
            Button.ApplyState(Button.CurrentSelectionState, false);
        }
    }
}
