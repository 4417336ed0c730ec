using System.Numerics;
using Tangloom.Engine.Core;

namespace StateGame;

/// <summary>
/// The touch source of the puzzle: turns the pointer into press, hold, drag and release
/// callbacks. A hold becomes a drag once the pointer has moved more than 20 px² from the
/// press point. Nothing happens while the game is paused (time scale 0).
/// </summary>
public sealed class InputManager : Component
{
    public const float DragThresholdSquared = 20f;

    public static Action<Vector3, int>? onMouseDown;
    public static Action<Vector3, int>? onMouseUp;
    public static Action<Vector3, int>? onMousePress;
    public static Action<Vector3, int>? onMouseDrag;

    public bool buttonDown;
    public bool startDraging;
    public Vector3 downPosition;
    public Vector3 mousePosition;

    static InputManager() => StaticReset.Register(typeof(InputManager), ResetStatics);

    internal static void ResetStatics()
    {
        onMouseDown = null;
        onMouseUp = null;
        onMousePress = null;
        onMouseDrag = null;
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0f)
        {
            return;
        }

        var input = Entity.Engine.Input;
        var pointer = new Vector3(input.PointerPosition, 0f);
        const int finger = 0;
        if (input.PointerPressedThisFrame && !buttonDown)
        {
            buttonDown = true;
            mousePosition = downPosition = pointer;
            startDraging = false;
            onMouseDown?.Invoke(pointer, finger);
        }

        if (input.PointerReleasedThisFrame && buttonDown)
        {
            buttonDown = false;
            startDraging = false;
            mousePosition = pointer;
            onMouseUp?.Invoke(mousePosition, finger);
        }

        if (input.PointerHeld && buttonDown)
        {
            onMousePress?.Invoke(mousePosition, finger);
            mousePosition = pointer;
            if (!startDraging)
            {
                if (Vector3.DistanceSquared(downPosition, mousePosition) <= DragThresholdSquared)
                {
                    return;
                }

                startDraging = true;
            }

            onMouseDrag?.Invoke(mousePosition, finger);
        }
    }
}
