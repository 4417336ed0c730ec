using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>
/// An element the pointer can press and select. Its state: Disabled when not
/// interactable (its own switch and every canvas group above), else Pressed while the
/// pointer is down on it, else Selected while it has the selection, else Highlighted
/// while the pointer is over it, else Normal. Every change that can alter the state ends
/// in <see cref="DoStateTransition"/>. Only the primary pointer button presses.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    private static readonly List<Selectable> s_Enabled = new();

    static Selectable() => StaticReset.Register(typeof(Selectable), s_Enabled.Clear);
    private bool _interactable = true;
    private bool _groupsAllowInteraction = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value && EventSystem.Current is { } system && system.CurrentSelected == Entity)
            {
                system.SetSelected(null);
            }

            OnSetProperty();
        }
    }

    public Graphic? TargetGraphic { get; set; }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPointerInside { get; protected set; }

    public bool IsPointerDown { get; protected set; }

    public bool HasSelection { get; protected set; }

    public bool GroupsAllowInteraction => _groupsAllowInteraction;

    public SelectionState CurrentSelectionState
    {
        get
        {
            if (!IsInteractable())
            {
                return SelectionState.Disabled;
            }

            if (IsPointerDown)
            {
                return SelectionState.Pressed;
            }

            if (HasSelection)
            {
                return SelectionState.Selected;
            }

            return IsPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Every enabled selectable of every engine, for the keyboard focus to choose from.</summary>
    public static IReadOnlyList<Selectable> AllEnabled => s_Enabled;

    public virtual bool IsInteractable() => _groupsAllowInteraction && _interactable;

    /// <summary>Makes this the event system's selection, unless a selection change is under way.</summary>
    public virtual void Select()
    {
        var system = EventSystem.Current;
        if (system != null && !system.AlreadySelecting)
        {
            system.SetSelected(Entity);
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        if (IsInteractable() && EventSystem.Current is { } system)
        {
            system.SetSelected(Entity);
        }

        IsPointerDown = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        IsPointerDown = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        EvaluateAndTransitionToSelectionState();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        EvaluateAndTransitionToSelectionState();
    }

    protected override void Awake() => TargetGraphic ??= Entity.GetComponent<Graphic>();

    protected override void OnEnable()
    {
        s_Enabled.Add(this);
        _groupsAllowInteraction = CanvasGroup.AllowsInteraction(Entity);
        IsPointerDown = false;
        DoStateTransition(CurrentSelectionState, true);
    }

    protected override void OnDisable()
    {
        s_Enabled.Remove(this);
        InstantClearState();
    }

    protected internal override void OnCanvasGroupChanged()
    {
        var allowed = CanvasGroup.AllowsInteraction(Entity);
        if (allowed != _groupsAllowInteraction)
        {
            _groupsAllowInteraction = allowed;
            OnSetProperty();
        }
    }

    protected virtual void InstantClearState()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        if (Transition == SelectionTransition.ColorTint && TargetGraphic != null)
        {
            TargetGraphic.Tint = Colors.Normal;
        }
    }

    /// <summary>Shows <paramref name="state"/>; nothing while the element is inactive.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (!Entity.ActiveInHierarchy)
        {
            return;
        }

        if (Transition == SelectionTransition.ColorTint && TargetGraphic != null)
        {
            TargetGraphic.Tint = Colors.For(state);
        }
    }

    /// <summary>Transition to the current state, interactable or not.</summary>
    protected void OnSetProperty() => DoStateTransition(CurrentSelectionState, false);

    protected void EvaluateAndTransitionToSelectionState()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            DoStateTransition(CurrentSelectionState, false);
        }
    }
}
