/*
 * Registers with the flow while enabled and copies the flow's UI camera to the canvas on each
 * change notice, doing nothing while no flow exists.
 */
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>Keeps the canvas on its object pointed at the flow's current camera while enabled.</summary>
public sealed class GCanvasCamera : Component, IFlowListener
{
    public Canvas? Canvas { get; private set; }

    public void OnCameraChanged()
    {
        if (Canvas != null && GFlow.HasInstance)
        {
            Canvas.WorldCamera = GFlow.Instance.GetUICamera();
        }
    }

    protected override void Awake() => Canvas = Entity.GetComponent<Canvas>();

    protected override void OnEnable()
    {
        if (GFlow.HasInstance)
        {
            GFlow.Instance.Add(this);
        }

        // Camera changes made while this was disabled were not received, so the current one is
        // applied now.
        OnCameraChanged();
    }

    protected override void OnDisable()
    {
        if (GFlow.HasInstance)
        {
            GFlow.Instance.Remove(this);
        }
    }
}
