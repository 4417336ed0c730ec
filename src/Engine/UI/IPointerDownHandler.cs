namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when a press began on the element.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
