namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when the pressed pointer moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
