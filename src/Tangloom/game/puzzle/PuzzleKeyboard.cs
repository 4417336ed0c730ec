using System.Numerics;
using Kestrune;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;
using Tangloom.Engine.UI;

namespace StateGame;

/// <summary>
/// The puzzle's keys, on the controller's object: Tab, Shift+Tab and the arrows choose a piece,
/// Enter or Space (as it is let go) picks it up, the arrows move it a cell at a time, Enter or Space drops it and
/// Escape puts it back (and is then not the back key). A ring of four bars frames the chosen
/// piece. While it may act it holds the keyboard, so the UI's focus keys leave it alone; Tab
/// past the last piece hands the focus to the screen's controls, and Tab past their last one
/// brings it back to the pieces. The owner's <see cref="Allowed"/> says when the puzzle may
/// take keys at all.
/// </summary>
public sealed class PuzzleKeyboard : Component
{
    public const float RingThickness = 0.14f;
    public const float RingPadding = 0.12f;

    public PuzzleCtrl? Controller { get; set; }

    /// <summary>Asked each frame; null means always.</summary>
    public Func<bool>? Allowed { get; set; }

    /// <summary>The chosen piece is framed (for the look and the tests).</summary>
    public bool RingShown { get; private set; }

    private readonly SpriteRenderer[] _ring = new SpriteRenderer[4];
    private EventSystem? _claimedOn;

    // False while the screen's controls have the focus rather than the pieces.
    private bool _piecesFocused = true;

    // The pointer went down while Space was held: its release is no key-play press.
    private bool _spaceWithPointer;

    protected override void Awake()
    {
        for (var i = 0; i < _ring.Length; i++)
        {
            var bar = new Entity("KeyFocusRing" + i).AddComponent<SpriteRenderer>();
            bar.Transform.SetParent(Transform, false);
            bar.Sprite = LookArt.White;
            bar.Color = Look.Primary;
            bar.SortingOrder = WidgetTemplates.PieceOrder + 1;
            bar.Enabled = false;
            _ring[i] = bar;
        }
    }

    protected override void Update()
    {
        var ctrl = Controller;
        var allowed = ctrl != null && Time.TimeScale > 0f && (Allowed == null || Allowed()) && !ctrl.IsLocked;
        var input = Entity.Engine.Input;
        if (allowed && !_piecesFocused && input.GetKeyDown(Key.Tab) && EventSystem.Current is { FocusWrappedThisFrame: true } events)
        {
            // Round the screen's controls and back to the pieces.
            _piecesFocused = true;
            events.SetSelected(null);
            ctrl!.KeyUnchoose();
            ctrl.KeyChoose(input.GetKey(Key.Shift) ? -1 : 1);
            Claim(true);
            ShowChosen(ctrl);
            return;
        }

        Claim(allowed && _piecesFocused);
        if (!allowed || !_piecesFocused)
        {
            ShowRing(null);
            return;
        }

        var space = SpaceTapped(input);
        if (ctrl!.IsKeyHolding)
        {
            if (input.GetKeyDown(Key.Escape))
            {
                input.ConsumeKey(Key.Escape);
                ctrl.KeyPutBack();
            }
            else if (input.GetKeyDown(Key.Enter) || space)
            {
                ctrl.KeyDrop();
            }
            else
            {
                Move(ctrl, input);
            }
        }
        else if (input.GetKeyDown(Key.Tab))
        {
            var step = input.GetKey(Key.Shift) ? -1 : 1;
            if (ctrl.KeyChoose(step) && HandToControls(step))
            {
                return;
            }
        }
        else if (ctrl.Zoom > 1f && (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up)))
        {
            // A zoomed board pans by the arrows (Tab still chooses).
        }
        else if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down))
        {
            ctrl.KeyChoose(1);
        }
        else if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up))
        {
            ctrl.KeyChoose(-1);
        }
        else if (input.GetKeyDown(Key.Enter) || space)
        {
            ctrl.KeyPickUp();
        }

        ShowChosen(ctrl);
    }

    /// <summary>
    /// Space acts as it is let go, unless the pointer was pressed while it was held: Space held
    /// with a drag pans a large board, and must not pick up or drop the chosen piece as well.
    /// </summary>
    private bool SpaceTapped(InputSystem input)
    {
        if (input.GetKeyDown(Key.Space))
        {
            _spaceWithPointer = input.PointerHeld;
        }
        else if (input.GetKey(Key.Space) && input.PointerHeld)
        {
            _spaceWithPointer = true;
        }

        if (!input.GetKeyUp(Key.Space))
        {
            return false;
        }

        var tapped = !_spaceWithPointer;
        _spaceWithPointer = false;
        return tapped;
    }

    private void ShowChosen(PuzzleCtrl ctrl)
    {
        var chosen = ctrl.KeyChoice;
        ShowRing(chosen >= 0 && chosen < ctrl.boxRootWidgets.Count ? ctrl.boxRootWidgets[chosen] : null);
    }

    /// <summary>Tab went round the pieces: the screen's first (or last) control takes the focus, when there is one.</summary>
    private bool HandToControls(int step)
    {
        var events = EventSystem.Current;
        if (events == null)
        {
            return false;
        }

        Claim(false);
        events.SetSelected(null);
        events.FocusNext(step);
        if (events.CurrentSelected == null)
        {
            Claim(true);
            return false;
        }

        _piecesFocused = false;
        Controller!.KeyUnchoose();
        ShowRing(null);
        return true;
    }

    protected override void OnDisable()
    {
        _piecesFocused = true;
        Claim(false);
        ShowRing(null);
    }

    private static void Move(PuzzleCtrl ctrl, InputSystem input)
    {
        if (input.GetKeyDown(Key.Left))
        {
            ctrl.KeyMove(-1, 0);
        }
        else if (input.GetKeyDown(Key.Right))
        {
            ctrl.KeyMove(1, 0);
        }
        else if (input.GetKeyDown(Key.Up))
        {
            ctrl.KeyMove(0, 1);
        }
        else if (input.GetKeyDown(Key.Down))
        {
            ctrl.KeyMove(0, -1);
        }
    }

    /// <summary>While the puzzle takes keys the UI's focus navigation stands aside.</summary>
    private void Claim(bool claim)
    {
        if (claim == (_claimedOn != null))
        {
            return;
        }

        if (claim)
        {
            _claimedOn = EventSystem.Current;
            if (_claimedOn != null)
            {
                _claimedOn.KeyboardClaims++;
            }
        }
        else
        {
            _claimedOn!.KeyboardClaims--;
            _claimedOn = null;
        }
    }

    private void ShowRing(BoxRootWidgetHandler? piece)
    {
        RingShown = piece != null && piece.Entity.ActiveInHierarchy;
        if (!RingShown)
        {
            foreach (var bar in _ring)
            {
                bar.Enabled = false;
            }

            return;
        }

        var b = Controller!.GetBound(piece!);
        var min = Transform.InverseTransformPoint(new Vector3(b.Min.X, b.Min.Y, 0f));
        var max = Transform.InverseTransformPoint(new Vector3(b.Max.X, b.Max.Y, 0f));
        var x0 = MathF.Min(min.X, max.X) - RingPadding;
        var x1 = MathF.Max(min.X, max.X) + RingPadding;
        var y0 = MathF.Min(min.Y, max.Y) - RingPadding;
        var y1 = MathF.Max(min.Y, max.Y) + RingPadding;
        var z = PuzzleCtrl.HeldZ - 0.5f;
        var w = x1 - x0 + RingThickness;
        var h = y1 - y0 + RingThickness;
        Bar(0, new Vector3((x0 + x1) * 0.5f, y1, z), new Vector2(w, RingThickness));
        Bar(1, new Vector3((x0 + x1) * 0.5f, y0, z), new Vector2(w, RingThickness));
        Bar(2, new Vector3(x0, (y0 + y1) * 0.5f, z), new Vector2(RingThickness, h));
        Bar(3, new Vector3(x1, (y0 + y1) * 0.5f, z), new Vector2(RingThickness, h));
    }

    private void Bar(int index, Vector3 position, Vector2 size)
    {
        var bar = _ring[index];
        bar.Transform.LocalPosition = position;
        bar.Size = size;
        bar.Enabled = true;
    }
}
