/*
 * Lets tests assert which elements received which UI events and in what order. Each handler only
 * appends one entry to Log, so the order of entries is the order of the calls.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Tests.Engine.UI;

/// <summary>Writes every UI event it receives, as "name:event", into a shared log.</summary>
internal sealed class EventRecorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// A recorder starts with a list of its own; the events of several elements form one sequence
    /// only if their creator assigns them the same list.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public void OnPointerEnter(PointerEventData eventData) => Log.Add($"{Name}:enter");

    public void OnPointerExit(PointerEventData eventData) => Log.Add($"{Name}:exit");

    public void OnPointerDown(PointerEventData eventData) => Log.Add($"{Name}:down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add($"{Name}:up");

    public void OnPointerClick(PointerEventData eventData) => Log.Add($"{Name}:click");

    public void OnSelect(BaseEventData eventData) => Log.Add($"{Name}:select");

    public void OnDeselect(BaseEventData eventData) => Log.Add($"{Name}:deselect");
}
