namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when the pointer moved during a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
