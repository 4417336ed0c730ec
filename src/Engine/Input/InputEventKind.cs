/*
 * Tells InputSystem which fields of an injected InputEvent to apply.
 */
namespace Tangloom.Engine.Input;

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
    Scroll,
}
