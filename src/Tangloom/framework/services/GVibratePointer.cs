/*
 * Each pointer callback passes its phase to Play, which sends Type to GVibrate when the phase's
 * bit is set in When. The player's saved vibration switch still applies there.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>Plays a haptic on the pointer phases in <see cref="When"/> over any element.</summary>
public sealed class GVibratePointer : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public HapticType Type { get; set; } = HapticType.LightImpact;

    public GPointerPhase When { get; set; } = GPointerPhase.PointerDown;

    public void OnPointerDown(PointerEventData eventData) => Play(GPointerPhase.PointerDown);

    public void OnPointerUp(PointerEventData eventData) => Play(GPointerPhase.PointerUp);

    public void OnPointerClick(PointerEventData eventData) => Play(GPointerPhase.PointerClick);

    private void Play(GPointerPhase phase)
    {
        // When set to None (0) matches no phase, so the component stays still.
        if ((When & phase) != 0)
        {
            GVibrate.Instance.Haptic(Type);
        }
    }
}
