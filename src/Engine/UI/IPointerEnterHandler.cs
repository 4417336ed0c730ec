namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when the pointer came over the element or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
