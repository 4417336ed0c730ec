using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>
/// The pointer's state for one event: positions in window pixels (origin top left), the
/// elements it is over, pressing and dragging, and the raycast hit. Handlers convert
/// positions with <see cref="RectTransform.ScreenPointToLocal"/>.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem eventSystem)
        : base(eventSystem)
    {
    }

    public PointerButton Button { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame; positive when turned away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The deepest element under the pointer.</summary>
    public Entity? PointerEnter { get; internal set; }

    /// <summary>The element that took the press.</summary>
    public Entity? PointerPress { get; internal set; }

    /// <summary>The element that may be dragged by this press.</summary>
    public Entity? PointerDrag { get; internal set; }

    public RaycastResult? PointerCurrentRaycast { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click when released over the pressed element.</summary>
    public bool EligibleForClick { get; internal set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
