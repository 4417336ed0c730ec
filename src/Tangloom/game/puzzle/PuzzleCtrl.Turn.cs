using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;

namespace StateGame;

/// <summary>
/// Turned pieces. With <see cref="Turning"/> on, every piece starts turned by a number of steps
/// drawn from the level's own seed (none is a draw too), laid in the start area by the cells it
/// covers turned; a turn (a right-click, the wheel while it is held, Q, E or R) turns it and its
/// start slot a step about its middle, and it fits its place only once it is its own way round.
/// A piece object stands on the cell its turned anchor covers; its cells' parent carries the
/// turn. Turning allocates nothing but the short tween that shows it.
/// </summary>
public sealed partial class PuzzleCtrl
{
    public const float TurnTime = 0.12f;

    private readonly List<Point> _ownCells = new();
    private readonly List<Point> _turnedCells = new();
    private int[] _startTurns = [];

    /// <summary>Pieces start turned and can be turned; the screen sets it before <see cref="LoadLevel"/>.</summary>
    public bool Turning { get; set; }

    /// <summary>The turns pieces start with, in the level's order (all 0 without <see cref="Turning"/>).</summary>
    public IReadOnlyList<int> StartTurns => _startTurns;

    /// <summary>The seed of a level's start turns: its key, hashed (FNV-1a), so a level starts the same way every time.</summary>
    public static ulong TurnSeed(LevelDefinition level)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in level.Key)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }

        return hash == 0 ? 1UL : hash;
    }

    /// <summary>Turns piece <paramref name="k"/> a step (1 counter-clockwise, -1 clockwise), with its start slot; false when it cannot turn now.</summary>
    public bool TurnPiece(int k, int direction)
    {
        if (!CanTurn(k) || direction == 0)
        {
            return false;
        }

        var piece = boxRootWidgets[k];
        var held = piece == currentRoot;
        var before = KeyAnchorCell(k, piece.Turn);
        var moved = SetTurn(k, piece.Turn + Math.Sign(direction), Math.Sign(direction));
        if (held)
        {
            _grabOffset += new Vector2(moved.X, moved.Y);
            if (_keyHold)
            {
                // The object stands on the turned anchor's cell: that cell moves as the piece turns in place.
                KeyPlace(GridNeighbors.Translate(KeyAnchorCell(k, piece.Turn), before, KeyPoint, GameMode.gameMode));
            }
            else
            {
                var w = viewCamera!.ScreenToWorld(Entity.Engine.Input.PointerPosition);
                PlaceHeld(w);
                RefreshShadow();
            }
        }

        onBoardChanged?.Invoke();
        return true;
    }

    /// <summary>Turns the held piece, or else the one chosen by keys; false when there is none that can turn.</summary>
    public bool TurnHeldOrChosen(int direction)
    {
        var k = currentRoot != null ? IndexOf(boxRootWidgets, currentRoot) : KeyChoice;
        return k >= 0 && TurnPiece(k, direction);
    }

    /// <summary>A piece turns while it is held or waits in the start area, not on the board, flying, or placed by a hint.</summary>
    public bool CanTurn(int k)
    {
        if (!Turning || IsLocked || CurtainActive || k < 0 || k >= boxRootWidgets.Count || k == _hintFlying || IsHinted(k))
        {
            return false;
        }

        var piece = boxRootWidgets[k];
        return piece == currentRoot || (!piece.IsSet && piece.IsPermitClick);
    }

    /// <summary>The piece a right-click at <paramref name="screen"/> (window pixels) would turn: the held one, or the one under it; -1 when none.</summary>
    public int PieceToTurnAt(Vector2 screen)
    {
        if (currentRoot != null)
        {
            return IndexOf(boxRootWidgets, currentRoot);
        }

        if (!HasCamera || IsPointerOverUIObject(0))
        {
            return -1;
        }

        var count = Tangloom.Engine.Physics.Physics.Raycast(viewCamera!, screen, _hits, RayDistance);
        var found = -1;
        var best = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i];
            if (!hit.Collider.Entity.CompareTag(BoxWidgetHandler.BoxTag) || hit.Collider.Entity.GetComponent<BoxWidgetHandler>() is not { } box)
            {
                continue;
            }

            var d = Vector3.Distance(hit.Point, hit.Collider.Transform.Position) - (box.ContainsPoint(hit.Point) ? 1000f : 0f);
            var k = box.Transform.Parent?.Parent?.Entity.GetComponent<BoxRootWidgetHandler>() is { } piece ? IndexOf(boxRootWidgets, piece) : -1;
            if (k >= 0 && d < best)
            {
                best = d;
                found = k;
            }
        }

        return found;
    }

    /// <summary>Draws the start turns and lays the start area out by them: each piece its drawn turn, or the next that fits; none turned when one fits in no way.</summary>
    private void ChooseStartTurns()
    {
        var level = currentlevel!;
        var count = level.Levels.Length;
        if (_startTurns.Length != count)
        {
            _startTurns = new int[count];
        }

        Array.Clear(_startTurns);
        if (!Turning)
        {
            return;
        }

        var shape = GameMode.gameMode;
        var steps = PieceTurns.Steps(shape);
        var state = TurnSeed(level);
        for (var k = 0; k < count; k++)
        {
            // xorshift64: the same draws on every machine and run.
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
            _startTurns[k] = (int)(state % (ulong)steps);
        }

        FillGrid(_scratch, InitGrid);
        foreach (var k in level.Index)
        {
            var fitted = false;
            for (var a = 0; a < steps && !fitted; a++)
            {
                var turn = (_startTurns[k] + a) % steps;
                PieceTurns.Turn(OwnCells(k), turn, Board, shape, _turnedCells);
                var p = Placement.PixBlockPosition(_scratch, _turnedCells, Placement.IsUp(_turnedCells[0]), InitGrid);
                if (p.X == -100 && p.Y == -100)
                {
                    continue;
                }

                Placement.SetInitValidPosition(_scratch, _turnedCells, k, p, true);
                _startTurns[k] = turn;
                fitted = true;
            }

            if (!fitted)
            {
                Log.Warning($"PuzzleCtrl - piece {k} of {level.Key} fits the start area in no turn; the pieces start unturned");
                Array.Clear(_startTurns);
                break;
            }
        }

        for (var k = 0; k < count && k < boxRootWidgets.Count; k++)
        {
            boxRootWidgets[k].Turn = boxInitRootWidgets[k].Turn = _startTurns[k];
        }
    }

    /// <summary>The first fit of a start slot by the cells its piece covers turned, marked; (-100, -100) when none.</summary>
    private Point FitSlot(int k, BoxRootWidgetHandler slot)
    {
        if (slot.Turn == 0)
        {
            var at = PixBlockPosition(slot);
            if (at.X != -100 || at.Y != -100)
            {
                slot.SetInitValidPosition(initInfos, at, true);
            }

            return at;
        }

        PieceTurns.Turn(OwnCells(k), slot.Turn, Board, GameMode.gameMode, _turnedCells);
        var p = Placement.PixBlockPosition(initInfos, _turnedCells, Placement.IsUp(_turnedCells[0]), InitGrid);
        if (p.X != -100 || p.Y != -100)
        {
            Placement.SetInitValidPosition(initInfos, _turnedCells, slot.RootIndex, p, true);
        }

        return p;
    }

    /// <summary>Draws piece <paramref name="k"/> and its slot as their turn has them, each object already on its turned anchor's cell.</summary>
    private void ShowStartTurn(int k)
    {
        var piece = boxRootWidgets[k];
        var offset = PieceTurns.Turn(OwnCells(k), piece.Turn, Board, GameMode.gameMode, _turnedCells);
        var degrees = piece.Turn * PieceTurns.StepDegrees(GameMode.gameMode);
        piece.ShowTurn(degrees, offset);
        boxInitRootWidgets[k].ShowTurn(degrees, offset);
    }

    /// <summary>
    /// Sets piece <paramref name="k"/>'s turn and its slot's; both objects move to the cell the
    /// turned anchor covers. With <paramref name="shown"/> steps (signed) the piece turns there in a
    /// short tween from as many steps back. Returns how far the piece object moved, in world units.
    /// </summary>
    private Vector3 SetTurn(int k, int turn, int shown)
    {
        var shape = GameMode.gameMode;
        var piece = boxRootWidgets[k];
        var slot = boxInitRootWidgets[k];
        turn = PieceTurns.Normalize(shape, turn);
        var cells = OwnCells(k);
        var offsetBefore = PieceTurns.Turn(cells, piece.Turn, Board, shape, _turnedCells);
        var anchorBefore = Board.PuzzleToWorld(_turnedCells[0]);
        var offset = PieceTurns.Turn(cells, turn, Board, shape, _turnedCells);
        var anchor = Board.PuzzleToWorld(_turnedCells[0]);
        var delta = new Vector2(anchor.X - anchorBefore.X, anchor.Y - anchorBefore.Y);
        var moved = MoveBy(piece, delta);
        MoveBy(slot, delta);
        var degrees = turn * PieceTurns.StepDegrees(shape);
        piece.Turn = slot.Turn = turn;
        slot.ShowTurn(degrees, offset);
        piece.ShowTurn(degrees, offset);
        if (piece == currentRoot && !_keyHold)
        {
            // The held piece's extent, for keeping it inside the view, as it will stand.
            var b = GetBound(piece);
            var at = piece.Transform.Position;
            _heldMin = new Vector2(b.Min.X - at.X, b.Min.Y - at.Y);
            _heldMax = new Vector2(b.Max.X - at.X, b.Max.Y - at.Y);
        }

        if (shown != 0 && piece.SpriteParent is { } parent)
        {
            // From the old look, seen from where the object stands now, to the new one.
            piece.ShowTurn(degrees - (shown * PieceTurns.StepDegrees(shape)), offsetBefore - delta);
            parent.TweenLocalRotation(degrees, TurnTime).SetEase(Ease.OutQuad);
            parent.TweenLocalPosition(new Vector3(offset, 0f), TurnTime).SetEase(Ease.OutQuad);
        }

        return moved;
    }

    /// <summary>Moves a piece object by <paramref name="local"/> of its own units; returns the move in world units.</summary>
    private static Vector3 MoveBy(BoxRootWidgetHandler root, Vector2 local)
    {
        var t = root.Transform;
        var at = t.Position;
        var to = t.TransformPoint(new Vector3(local, 0f));
        var move = new Vector3(to.X - at.X, to.Y - at.Y, 0f);
        t.Position = at + move;
        return move;
    }

    /// <summary>The held piece's snap shadow after a turn: where it fits now, or none.</summary>
    private void RefreshShadow()
    {
        if (currentRoot == null)
        {
            return;
        }

        var r = Board.WorldToPuzzle(Transform.InverseTransformPoint(currentRoot.Transform.Position));
        if (currentRoot.IsValidPosition(boardInfos, r))
        {
            UpdateShadowPosition(r);
        }
        else
        {
            HideShadow();
            lastFixedShadowPoint = null;
        }
    }

    /// <summary>Turns every piece back to the turns it started with (a kept state that did not fit leaves the level as loaded).</summary>
    private void ResetTurns()
    {
        for (var k = 0; k < boxRootWidgets.Count && k < _startTurns.Length; k++)
        {
            if (boxRootWidgets[k].Turn != _startTurns[k])
            {
                SetTurn(k, _startTurns[k], 0);
            }
        }
    }

    /// <summary>The pieces' turns in the level's order (for a kept state).</summary>
    private int[] TurnsNow(int[]? reuse)
    {
        var turns = reuse is { } r && r.Length == boxRootWidgets.Count ? r : new int[boxRootWidgets.Count];
        for (var k = 0; k < turns.Length; k++)
        {
            turns[k] = boxRootWidgets[k].Turn;
        }

        return turns;
    }

    /// <summary>Puts a piece taken from the board back its own way round, as it lay.</summary>
    private void UnturnToPutBack(BoxRootWidgetHandler piece)
    {
        if (_keyOrigin != null && piece.Turn != 0)
        {
            SetTurn(IndexOf(boxRootWidgets, piece), 0, 0);
        }
    }

    /// <summary>The board cell piece <paramref name="k"/>'s anchor covers when turned by <paramref name="turn"/> (from its own cells).</summary>
    private Point KeyAnchorCell(int k, int turn)
    {
        PieceTurns.Turn(OwnCells(k), turn, Board, GameMode.gameMode, _turnedCells);
        return _turnedCells[0];
    }

    /// <summary>The piece's cells, its own way round, as board points.</summary>
    private List<Point> OwnCells(int k)
    {
        _ownCells.Clear();
        foreach (var c in currentlevel!.Levels[k].Array)
        {
            _ownCells.Add(Board.IndexToPuzzle(c));
        }

        return _ownCells;
    }
}
