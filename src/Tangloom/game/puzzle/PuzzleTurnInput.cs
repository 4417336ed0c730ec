using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;

namespace StateGame;

/// <summary>
/// On the controller's object, while pieces turn: a right-click on a piece (or anywhere while one
/// is held) turns it clockwise; the wheel while a piece is held turns it, up counter-clockwise;
/// Q turns the held or chosen piece counter-clockwise, E clockwise, and R clockwise while a piece
/// is held (otherwise R stays the retry key). A right press that moves farther than a drag's
/// threshold is no click. Allocates nothing.
/// </summary>
public sealed class PuzzleTurnInput : Component
{
    // Wheel travel that makes one turn: a notch of a mouse wheel; a touchpad adds up its small steps.
    private const float WheelPerTurn = 1f;

    private Vector2 _rightFrom;
    private bool _rightDown;
    private float _wheel;

    public PuzzleCtrl? Controller { get; set; }

    /// <summary>Asked each frame for the keys; null means always.</summary>
    public Func<bool>? KeysAllowed { get; set; }

    /// <summary>Whether R turns now rather than starting over: pieces turn and one is held.</summary>
    public static bool RTurns(PuzzleCtrl? ctrl) => ctrl is { Turning: true, currentRoot: not null };

    protected override void Update()
    {
        var ctrl = Controller;
        var input = Entity.Engine.Input;
        if (ctrl == null || !ctrl.Turning || Time.TimeScale <= 0f)
        {
            _rightDown = false;
            _wheel = 0f;
            return;
        }

        if (input.SecondaryPressedThisFrame)
        {
            _rightDown = true;
            _rightFrom = input.PointerPosition;
        }
        else if (input.SecondaryReleasedThisFrame && _rightDown)
        {
            _rightDown = false;
            if (Vector2.DistanceSquared(_rightFrom, input.PointerPosition) <= InputManager.DragThresholdSquared)
            {
                ctrl.TurnPiece(ctrl.PieceToTurnAt(_rightFrom), -1);
            }
        }

        if (ctrl.currentRoot != null && input.ScrollDelta != 0f)
        {
            _wheel += input.ScrollDelta;
            while (MathF.Abs(_wheel) >= WheelPerTurn)
            {
                var direction = _wheel > 0f ? 1 : -1;
                _wheel -= direction * WheelPerTurn;
                ctrl.TurnHeldOrChosen(direction);
            }
        }
        else if (ctrl.currentRoot == null)
        {
            _wheel = 0f;
        }

        // Ctrl+Q quits.
        if ((KeysAllowed != null && !KeysAllowed()) || input.GetKey(Key.Control))
        {
            return;
        }

        if (input.GetKeyDown(Key.Q))
        {
            ctrl.TurnHeldOrChosen(1);
        }
        else if (input.GetKeyDown(Key.E) || (input.GetKeyDown(Key.R) && RTurns(ctrl)))
        {
            ctrl.TurnHeldOrChosen(-1);
        }
    }
}
