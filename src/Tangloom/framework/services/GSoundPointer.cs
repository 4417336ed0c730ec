/*
 * Each pointer callback hands its own phase to Play, which sounds the shared click only if that
 * phase's bit is set in Type.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>Plays the click sound on the pointer phases in <see cref="Type"/> over any element.</summary>
public sealed class GSoundPointer : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public GPointerPhase Type { get; set; } = GPointerPhase.PointerDown;

    public void OnPointerDown(PointerEventData eventData) => Play(GPointerPhase.PointerDown);

    public void OnPointerUp(PointerEventData eventData) => Play(GPointerPhase.PointerUp);

    public void OnPointerClick(PointerEventData eventData) => Play(GPointerPhase.PointerClick);

    private void Play(GPointerPhase phase)
    {
        // With Type at PointerDown | PointerClick (1 | 4 = 5), PointerUp gives 5 & 2 = 0 and stays
        // silent.
        if ((Type & phase) != 0)
        {
            GAudio.Instance.PlayClick();
        }
    }
}
