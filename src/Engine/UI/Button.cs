namespace Tangloom.Engine.UI;

/// <summary>A selectable that reports a click: press and release over it, or submit while selected.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public event Action? Clicked;

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            Press();
        }
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        if (IsActiveAndEnabled && IsInteractable())
        {
            DoStateTransition(SelectionState.Pressed, false);
        }
    }

    protected void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Clicked?.Invoke();
        }
    }
}
