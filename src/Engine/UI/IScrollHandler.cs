namespace Tangloom.Engine.UI;

/// <summary>Called by the event system when the wheel turned over the element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
