using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>The dimmed, tappable cover under a popup. Pooled by the flow; free while inactive.</summary>
public sealed class GShield : Component, IElement
{
    public Canvas? ShieldCanvas { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public GButton? Button { get; set; }

    public Canvas? Canvas => ShieldCanvas;
}
