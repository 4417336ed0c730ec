namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when the submit key was pressed while the element was selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(BaseEventData eventData);
}
