namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when the press that began on the element ended (or turned into a drag of another element).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
