namespace Tangloom.Engine.Input;

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
    Scroll,

    // A press and release that both came between two frames, as a quick click or key tap
    // reaches the game from a real device.
    PointerTap,
    KeyTap,

    // The second (right) mouse button.
    SecondaryDown,
    SecondaryUp,
}
