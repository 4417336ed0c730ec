using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;

namespace StateGame;

/// <summary>
/// On the controller's object: the pointer and the keys that move the view of a large puzzle.
/// With no piece held, the wheel zooms the board about the pointer (over the tray it scrolls
/// the start area), + and - zoom about the board's middle, the arrows pan a zoomed board, and
/// a drag that starts on the empty board with the right button, or with the left one while
/// Space is held, pans it. Allocates nothing.
/// </summary>
public sealed class PuzzleZoomInput : Component
{
    /// <summary>World units an arrow press pans, in board cells at the zoom in use.</summary>
    public const float ArrowCells = 3f;

    /// <summary>World units a wheel notch scrolls the start area, in its cells.</summary>
    public const float WheelTrayCells = 2f;

    public PuzzleCtrl? Controller { get; set; }

    private bool _panning;
    private Vector2 _last;

    /// <summary>Whether a pan drag is under way (the Space tap it ends is not a key-play press).</summary>
    public bool Panning => _panning;

    protected override void Update()
    {
        var ctrl = Controller;
        if (ctrl == null || ctrl.IsLocked || ctrl.viewCamera == null || Time.TimeScale <= 0f || ctrl.currentlevel == null)
        {
            _panning = false;
            return;
        }

        var input = Entity.Engine.Input;
        var pointer = input.PointerPosition;
        var world = ctrl.viewCamera.ScreenToWorld(pointer);
        var at = new Vector2(world.X, world.Y);
        var held = ctrl.currentRoot != null;
        if (_panning)
        {
            var still = input.SecondaryHeld || (input.PointerHeld && input.GetKey(Key.Space));
            if (!still || held)
            {
                _panning = false;
                return;
            }

            var last = ctrl.viewCamera.ScreenToWorld(_last);
            ctrl.PanBy(new Vector2(world.X - last.X, world.Y - last.Y));
            _last = pointer;
            return;
        }

        if (held || ctrl.IsPointerOverUIObject(0))
        {
            return;
        }

        var onBoard = ctrl.BoardView.Contains(at);
        var starts = input.SecondaryPressedThisFrame || (input.PointerPressedThisFrame && input.GetKey(Key.Space));
        if (starts && onBoard && ctrl.CanZoom && !ctrl.IsPieceUnderPointer())
        {
            _panning = true;
            _last = pointer;
            return;
        }

        if (input.ScrollDelta != 0f)
        {
            if (ctrl.TrayScrollMax > 0f && ctrl.TrayView.Contains(at))
            {
                ctrl.ScrollTrayBy(-input.ScrollDelta * WheelTrayCells * BlocksCoordinate.coordinate.initCoordinate.size);
            }
            else if (onBoard && ctrl.CanZoom)
            {
                ctrl.ZoomAt(ctrl.Zoom * MathF.Pow(PuzzleCtrl.ZoomStep, input.ScrollDelta), at);
            }
        }

        if (!ctrl.CanZoom)
        {
            return;
        }

        var middle = new Vector2(ctrl.BoardView.X + (ctrl.BoardView.Width * 0.5f), ctrl.BoardView.Y + (ctrl.BoardView.Height * 0.5f));
        if (input.GetKeyDown(Key.Plus))
        {
            ctrl.ZoomAt(ctrl.Zoom * PuzzleCtrl.ZoomStep, middle);
        }
        else if (input.GetKeyDown(Key.Minus))
        {
            ctrl.ZoomAt(ctrl.Zoom / PuzzleCtrl.ZoomStep, middle);
        }

        if (ctrl.Zoom > 1f)
        {
            var step = ArrowCells * BlocksCoordinate.coordinate.coordinate.size * ctrl.Zoom;
            var dx = (input.GetKeyDown(Key.Left) ? 1f : 0f) - (input.GetKeyDown(Key.Right) ? 1f : 0f);
            var dy = (input.GetKeyDown(Key.Down) ? 1f : 0f) - (input.GetKeyDown(Key.Up) ? 1f : 0f);
            if (dx != 0f || dy != 0f)
            {
                ctrl.PanBy(new Vector2(dx * step, dy * step));
            }
        }
    }
}
