using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>
/// The framework's button, on the engine's selectable model. Besides the click event
/// (pointer click or submit, never pointer down) it plays a click sound, a "disabled"
/// sound when a non-interactable button is touched, and a haptic, each on its own set of
/// pointer phases; its look comes from the <see cref="GButtonListener"/> components on or
/// below it, which get every state change. Only the primary pointer button counts.
/// </summary>
public partial class GButton : Selectable, IPointerClickHandler, ISubmitHandler
{
    private GButtonListener[]? _buttonListenerList;

    public GButton()
    {
        Transition = SelectionTransition.None;
        Base = new BaseDataClass(this);
    }

    public BaseDataClass Base { get; }

    public ClickSoundClass ClickSound { get; } = new();

    public DisableSoundClass DisableSound { get; } = new();

    public VibrateClass Vibrate { get; } = new();

    public ButtonClickedEvent OnClick => Base.OnClick;

    /// <summary>The listeners on this object and below it, found once on first use and kept.</summary>
    public GButtonListener[] ButtonListenerList
    {
        get
        {
            if (_buttonListenerList == null)
            {
                var found = new List<GButtonListener>();
                Entity.GetComponentsInChildren(found, includeInactive: true);
                _buttonListenerList = found.ToArray();
                foreach (var listener in _buttonListenerList)
                {
                    listener.InitializeButton(this);
                }
            }

            return _buttonListenerList;
        }
    }

    public bool IsHighlighted() => IsActiveAndEnabled && IsInteractable() && IsPointerInside && !IsPointerDown && !HasSelection;

    public bool IsPressed() => IsActiveAndEnabled && IsInteractable() && IsPointerDown;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        base.OnPointerDown(eventData);
        PlayFeedback(GPointerPhase.PointerDown);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        base.OnPointerUp(eventData);
        PlayFeedback(GPointerPhase.PointerUp);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        Press();
        PlayFeedback(GPointerPhase.PointerClick);
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (IsActiveAndEnabled && IsInteractable())
        {
            DoStateTransition(SelectionState.Pressed, false);
            foreach (var listener in ButtonListenerList)
            {
                listener.OnSubmit();
            }
        }
    }

    /// <summary>Fires the click event when the button is active and interactable.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Base.OnClick.Invoke();
        }
    }

    /// <summary>Passes the state to the listeners; also used by listeners that re-apply it.</summary>
    public void ApplyState(SelectionState state, bool instant) => DoStateTransition(state, instant);

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        if (!Entity.ActiveInHierarchy)
        {
            return;
        }

        var listeners = ButtonListenerList;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i].DoStateTransition(state, instant);
        }
    }

    protected override void InstantClearState()
    {
        base.InstantClearState();
        var listeners = ButtonListenerList;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i].InstantClearState();
        }
    }

    private void PlayFeedback(GPointerPhase phase)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (IsInteractable())
        {
            ClickSound.On(phase);
        }
        else
        {
            DisableSound.On(phase);
        }

        Vibrate.On(phase);
    }
}
