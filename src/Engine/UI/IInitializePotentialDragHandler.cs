namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when a press began that may become a drag of the element.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
