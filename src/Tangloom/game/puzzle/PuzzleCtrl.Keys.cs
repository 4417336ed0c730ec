using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Physics;

namespace StateGame;

/// <summary>
/// Play by keys. A piece is chosen first (pieces in the start area in reading order, then
/// those on the board; after a drop onto the board the choice goes on from the start slot the
/// dropped piece waited in, to the pieces still waiting), then picked up: it hovers over the
/// board at a cell, a little above it so that its snap shadow shows beneath where it fits,
/// and moves a cell per step. Dropping
/// takes the same path as a released drag (it snaps onto the shadow, or flies home and the
/// move counts); putting it back returns it where it was, without a move. Allocates nothing.
/// </summary>
public sealed partial class PuzzleCtrl
{
    /// <summary>How far above its cell a piece held by keys hovers, in cells, so the shadow beneath shows.</summary>
    public const float KeyHoverCells = 0.45f;

    // Start-slot rows closer than this (world units) count as one row of the reading order.
    private const float RowTolerance = 0.3f;

    // On a scrolling start area or a zoomable board, rows closer than this share of a cell count as one.
    private const float SmallRowShare = 0.2f;

    /// <summary>The chosen piece's index in <see cref="boxRootWidgets"/>, or -1.</summary>
    public int KeyChoice { get; private set; } = -1;


    /// <summary>True while the chosen piece is held by keys.</summary>
    public bool IsKeyHolding => KeyChoice >= 0 && currentRoot != null && currentRoot == boxRootWidgets[KeyChoice] && _keyHold;

    /// <summary>The board cell under the anchor of the piece held by keys.</summary>
    public Point KeyPoint { get; private set; }

    private bool _keyHold;
    private Point? _keyOrigin;

    // The piece just dropped onto the board by keys: the next choice goes on from its start slot.
    private int _keyDropped = -1;

    private bool CanPlayByKeys => HasCamera && !CurtainActive && !IsLocked && boxRootWidgets.Count > 0;

    /// <summary>Chooses the next (or, with -1, the previous) piece in reading order; wraps around, and then returns true. The chosen piece is brought into view.</summary>
    public bool KeyChoose(int step)
    {
        var wrapped = ChooseNext(step);
        RevealKeyed();
        return wrapped;
    }

    /// <summary>
    /// Brings the chosen piece into view: its start slot scrolled into the tray, or, on a zoomed
    /// board, the board panned as little as shows it (held by keys, it is followed as it moves).
    /// </summary>
    public void RevealKeyed()
    {
        if (KeyChoice < 0 || KeyChoice >= boxRootWidgets.Count)
        {
            return;
        }

        var piece = boxRootWidgets[KeyChoice];
        if (!piece.IsSet && !IsKeyHolding)
        {
            RevealInTray(KeyChoice);
            return;
        }

        if (Zoom <= 1f || piece.BoxWidgets.Count == 0)
        {
            return;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var box in piece.BoxWidgets)
        {
            var p = Transform.InverseTransformPoint(box.Transform.Position);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        var half = new Vector2(Board.size * 0.5f);
        RevealOnBoard(min - half, max + half);
    }

    private bool ChooseNext(int step)
    {
        if (!CanPlayByKeys || IsKeyHolding)
        {
            return false;
        }

        var from = KeyChoice >= 0 && KeyChoice < boxRootWidgets.Count ? KeyChoice : -1;
        var dropped = _keyDropped;
        _keyDropped = -1;
        if (from >= 0 && from == dropped && NextWaiting(from, step) is >= 0 and var waiting)
        {
            // After a drop the pieces still waiting come first, from where the dropped one waited.
            KeyChoice = waiting;
            return false;
        }

        var best = -1;
        var wrap = -1;
        for (var k = 0; k < boxRootWidgets.Count; k++)
        {
            if (k == from || !boxRootWidgets[k].IsPermitClick)
            {
                continue;
            }

            if (wrap < 0 || Before(k, wrap) == step > 0)
            {
                wrap = k;
            }

            if (from >= 0 && Before(from, k) == step > 0 && (best < 0 || Before(k, best) == step > 0))
            {
                best = k;
            }
        }

        var chosen = best >= 0 ? best : wrap;
        if (chosen >= 0)
        {
            KeyChoice = chosen;
        }

        return from >= 0 && best < 0;
    }

    /// <summary>Forgets the chosen piece (the focus went elsewhere); a held piece stays held.</summary>
    public void KeyUnchoose()
    {
        if (!IsKeyHolding)
        {
            KeyChoice = -1;
            _keyDropped = -1;
        }
    }

    /// <summary>Picks the chosen piece up (choosing the first one if none is): over its own cell when it lay on the board, else near the board's middle.</summary>
    public void KeyPickUp()
    {
        if (!CanPlayByKeys || IsKeyHolding)
        {
            return;
        }

        if (KeyChoice < 0 || KeyChoice >= boxRootWidgets.Count || !boxRootWidgets[KeyChoice].IsPermitClick)
        {
            KeyChoice = -1;
            KeyChoose(1);
            if (KeyChoice < 0)
            {
                return;
            }
        }

        if (currentRoot != null)
        {
            CancelHold();
        }

        var k = KeyChoice;
        var piece = boxRootWidgets[k];
        _keyDropped = -1;
        _keyOrigin = piece.IsSet ? Board.WorldToPuzzle(piece.Transform.LocalPosition with { Z = 0f }) : null;
        currentRoot = piece;
        currentShadowRoot = boxShadowRootWidgets[k];
        currentInitRoot = boxInitRootWidgets[k];
        currentBox = piece.BoxWidgets.Count > 0 ? piece.BoxWidgets[0] : null;
        lastFixedShadowPoint = null;
        IsMouseDrag = false;
        piece.RemoveLastPosition(boardInfos);
        _keyHold = true;
        PuzzleFeedback.PickUp();
        SetColorBlock(false);
        if (piece.IsSet)
        {
            currentShadowRoot.Transform.Position = currentInitRoot.Transform.Position;
            currentShadowRoot.Show(false);
        }

        KeyPlace(_keyOrigin ?? NearestFit(piece));
    }

    /// <summary>
    /// Moves the held piece one step; it stays over the board. On triangles a step keeps the
    /// way the anchor points, or the piece could fit only every other press: sideways two
    /// columns (one whole triangle), up or down one row and half a triangle aside (up to the
    /// right and down to the left where the board allows, so up then down comes back).
    /// </summary>
    public void KeyMove(int dx, int dy)
    {
        if (!IsKeyHolding || IsLocked)
        {
            return;
        }

        KeyPlace(KeyStep(KeyPoint, dx, dy, GameMode.gameMode, Board.width, Board.height));
    }

    /// <summary>Where one arrow press (dx, dy of -1, 0 or 1) takes the held anchor from <paramref name="at"/>.</summary>
    internal static Point KeyStep(Point at, int dx, int dy, GameType shape, int width, int height)
    {
        if (shape != GameType.TRIANGLE)
        {
            return new Point(at.X + dx, at.Y + dy);
        }

        if (dy != 0)
        {
            var y = at.Y + dy;
            if (y < 0 || y >= height)
            {
                return at;
            }

            var x = at.X + dy;
            x = x >= 0 && x < width ? x : at.X - dy;
            return x >= 0 && x < width ? new Point(x, y) : at;
        }

        var across = at.X + 2 * dx;
        return across >= 0 && across < width ? new Point(across, at.Y) : at;
    }

    /// <summary>Drops the held piece as a released drag does: onto its shadow where it fits, home where not.</summary>
    public void KeyDrop()
    {
        if (!IsKeyHolding || IsLocked)
        {
            return;
        }

        _keyHold = false;
        IsMouseDrag = true;
        var piece = currentRoot!;
        lastFixedShadowPoint = piece.IsValidPosition(boardInfos, KeyPoint) ? KeyPoint : null;
        OnMouseUp(Vector3.Zero, 0);
        _keyDropped = piece.IsSet ? KeyChoice : -1;
    }

    /// <summary>Puts the held piece back where it was picked up from (its board cells or its start slot); no move is counted.</summary>
    public void KeyPutBack()
    {
        if (!IsKeyHolding)
        {
            return;
        }

        _keyHold = false;
        var piece = currentRoot!;
        currentShadowRoot?.Show(false);
        UnturnToPutBack(piece);
        if (_keyOrigin is { } origin && piece.IsValidPosition(boardInfos, origin))
        {
            piece.SetValidPosition(boardInfos, origin);
            var v = Board.PuzzleToWorld(origin);
            piece.Transform.LocalPosition = new Vector3(v.X, v.Y, -2f);
            piece.IsSet = true;
            PuzzleFeedback.Drop();
            SetColorBlock(true);
        }
        else
        {
            var k = IndexOf(boxRootWidgets, piece);
            piece.IsSet = false;
            OnMouseUpAnimation(boxInitRootWidgets[k], piece, StartScale, ReturnTime, null);
            PuzzleFeedback.Return();
        }

        currentRoot = null;
        currentBox = null;
        lastFixedShadowPoint = null;
    }

    /// <summary>Whether a piece that can be picked up lies under the pointer (for the cursor).</summary>
    public bool IsPieceUnderPointer()
    {
        if (!HasCamera || CurtainActive || IsLocked)
        {
            return false;
        }

        var count = Physics.Raycast(viewCamera!, Entity.Engine.Input.PointerPosition, _hits, RayDistance);
        for (var i = 0; i < count; i++)
        {
            var collider = _hits[i].Collider;
            if (collider.Entity.CompareTag(BoxWidgetHandler.BoxTag)
                && collider.Transform.Parent?.Parent?.Entity.GetComponent<BoxRootWidgetHandler>() is { IsPermitClick: true } piece
                && IndexOf(boxRootWidgets, piece) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Forgets the choice (a new level, a retry).</summary>
    public void KeyReset()
    {
        if (IsKeyHolding)
        {
            KeyPutBack();
        }

        _keyHold = false;
        KeyChoice = -1;
        _keyDropped = -1;
    }

    /// <summary>A sequence takes over from a key hold (hint, retry): the piece is back in its slot at once.</summary>
    private void DropKeyHoldHome()
    {
        _keyHold = false;
        var piece = currentRoot!;
        var k = IndexOf(boxRootWidgets, piece);
        var slot = boxInitRootWidgets[k].Transform.LocalPosition;
        piece.Transform.LocalPosition = new Vector3(slot.X, slot.Y, -2f);
        piece.Transform.LocalScale = StartScale;
        piece.IsSet = false;
        SetColorBlock(true);
    }

    private void KeyPlace(Point point)
    {
        var clamped = new Point(Math.Clamp(point.X, 0, Math.Max(0, Board.width - 1)), Math.Clamp(point.Y, 0, Math.Max(0, Board.height - 1)));
        KeyPoint = clamped;
        var piece = currentRoot!;
        var v = Board.PuzzleToWorld(clamped);
        piece.Transform.LocalScale = Vector3.One;
        piece.Transform.LocalPosition = new Vector3(v.X, v.Y + (KeyHoverCells * Board.size), HeldZ);
        if (piece.IsValidPosition(boardInfos, clamped))
        {
            UpdateShadowPosition(clamped);
        }
        else
        {
            HideShadow();
            lastFixedShadowPoint = null;
        }

        RevealKeyed();
    }

    /// <summary>The free cell nearest the board's middle where the piece fits, or the middle itself.</summary>
    private Point NearestFit(BoxRootWidgetHandler piece)
    {
        var middle = new Point(Board.width / 2, Board.height / 2);
        var found = middle;
        var best = int.MaxValue;
        for (var y = 0; y < Board.height; y++)
        {
            for (var x = 0; x < Board.width; x++)
            {
                var d = ((x - middle.X) * (x - middle.X)) + ((y - middle.Y) * (y - middle.Y));
                if (d < best && piece.IsValidPosition(boardInfos, new Point(x, y)))
                {
                    best = d;
                    found = new Point(x, y);
                }
            }
        }

        return found;
    }

    /// <summary>Reading order of the pieces: the start area first, top row to bottom, left to right; then the board likewise.</summary>
    private bool Before(int a, int b)
    {
        var pa = boxRootWidgets[a];
        var pb = boxRootWidgets[b];
        if (pa.IsSet != pb.IsSet)
        {
            return !pa.IsSet;
        }

        var wa = pa.IsSet ? pa.Transform.Position : boxInitRootWidgets[a].Transform.Position;
        var wb = pb.IsSet ? pb.Transform.Position : boxInitRootWidgets[b].Transform.Position;
        return ReadsBefore(wa, a, wb, b, pa.IsSet ? BoardRowTolerance : TrayRowTolerance);
    }

    // The small cells of a large puzzle lie closer than the usual tolerance: a row is then a share of a cell.
    private float TrayRowTolerance => TrayScrollMax > 0f ? SmallRowShare * InitGrid.size : RowTolerance;

    private float BoardRowTolerance => CanZoom ? SmallRowShare * Board.size * Zoom : RowTolerance;

    /// <summary>The next (or previous) piece still in the start area after <paramref name="from"/>'s start slot, round the start area; -1 when none waits.</summary>
    private int NextWaiting(int from, int step)
    {
        var best = -1;
        var wrap = -1;
        for (var k = 0; k < boxRootWidgets.Count; k++)
        {
            if (k == from || boxRootWidgets[k].IsSet || !boxRootWidgets[k].IsPermitClick)
            {
                continue;
            }

            if (wrap < 0 || SlotBefore(k, wrap) == step > 0)
            {
                wrap = k;
            }

            if (SlotBefore(from, k) == step > 0 && (best < 0 || SlotBefore(k, best) == step > 0))
            {
                best = k;
            }
        }

        return best >= 0 ? best : wrap;
    }

    private bool SlotBefore(int a, int b) => ReadsBefore(boxInitRootWidgets[a].Transform.Position, a, boxInitRootWidgets[b].Transform.Position, b, TrayRowTolerance);

    private static bool ReadsBefore(Vector3 wa, int a, Vector3 wb, int b, float tolerance)
    {
        if (MathF.Abs(wa.Y - wb.Y) > tolerance)
        {
            return wa.Y > wb.Y;
        }

        return wa.X != wb.X ? wa.X < wb.X : a < b;
    }
}
