namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when the element stopped being the current selection.</summary>
public interface IDeselectHandler
{
    void OnDeselect(BaseEventData eventData);
}
