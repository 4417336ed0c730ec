namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when the element became the current selection.</summary>
public interface ISelectHandler
{
    void OnSelect(BaseEventData eventData);
}
