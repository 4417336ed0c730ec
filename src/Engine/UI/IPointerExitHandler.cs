namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when the pointer left the element and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
