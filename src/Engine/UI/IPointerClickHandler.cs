namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when a press began and ended over the element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
