using System.Collections;
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;
using Tangloom.Engine.Rendering;

namespace StateGame;

/// <summary>
/// A built-in player: drags every piece, in start-area order, from its start slot to its
/// solved place through the pointer, as a person would (press, small moves, release); a
/// turned piece it first turns its own way, by right-clicks or, held, by the wheel.
/// Injected input unfolds one change per frame, so each step waits a frame.
/// </summary>
public sealed class PuzzleAutoplayer
{
    public const float DefaultStepPixels = 14f;
    public const int MaxWaitFrames = 600;

    private readonly PuzzleCtrl _ctrl;
    private readonly Camera _camera;
    private readonly InputSystem _input;
    private readonly List<Tangloom.Engine.UI.RaycastResult> _uiHits = new();

    public PuzzleAutoplayer(PuzzleCtrl ctrl, Camera camera, InputSystem input)
    {
        _ctrl = ctrl;
        _camera = camera;
        _input = input;
    }

    /// <summary>How far the pointer moves a frame while it drags: a person's pace unless a test hurries it.</summary>
    public float StepPixels { get; set; } = DefaultStepPixels;

    /// <summary>Frames each piece lingers beside its place, its shadow showing, before it is dropped: a seam for pictures mid-drag.</summary>
    public int HoldFrames { get; set; }

    /// <summary>Set when a piece could not be dropped on its place.</summary>
    public string? Failure { get; private set; }

    public IEnumerator Solve()
    {
        _input.IgnoreDevices = true;
        var level = _ctrl.currentlevel;
        if (level == null)
        {
            Failure = "no level is loaded";
            yield break;
        }

        foreach (var k in PiecesToPlace(_ctrl, level))
        {
            yield return DragHome(k, level);
            if (Failure != null)
            {
                yield break;
            }
        }
    }

    /// <summary>
    /// The pieces a player still has to place, in start-area order; a piece a hint has laid, or
    /// one already on its own place (a level taken up again), stays there. Pieces lying on another
    /// piece's place come first, so that they make room before that piece is dragged.
    /// </summary>
    public static IEnumerable<int> PiecesToPlace(PuzzleCtrl ctrl, LevelDefinition level)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var k in level.Index)
            {
                if (k >= level.Blockcount || (k < ctrl.boxHintRootWidgets.Count && ctrl.boxHintRootWidgets[k].UsedHint && ctrl.boxRootWidgets[k].IsSet))
                {
                    continue;
                }

                var piece = ctrl.boxRootWidgets[k];
                var home = piece.IsSet && piece.BoardAnchor == BlocksCoordinate.coordinate.coordinate.IndexToPuzzle(level.Levels[k].Array[0]);
                if (!home && piece.IsSet == (pass == 0))
                {
                    yield return k;
                }
            }
        }
    }

    /// <summary>Drags piece <paramref name="k"/> onto its solved place.</summary>
    public IEnumerator DragHome(int k, LevelDefinition level)
    {
        var piece = _ctrl.boxRootWidgets[k];
        for (var wait = 0; (!piece.IsPermitClick || _ctrl.currentRoot != null) && wait < MaxWaitFrames; wait++)
        {
            yield return null;
        }

        // The whole board in view and the piece's start slot scrolled into the tray, as a player would look for it.
        _ctrl.ResetZoom();
        if (!piece.IsSet)
        {
            _ctrl.RevealInTray(k);
        }

        var board = BlocksCoordinate.coordinate.coordinate;
        var byWheel = (k & 1) != 0;
        if (!byWheel)
        {
            // A turned piece is turned its own way first: right-clicks, each a step clockwise.
            for (var clicks = 0; piece.Turn != 0 && clicks < PieceTurns.Steps(GameMode.gameMode); clicks++)
            {
                _input.InjectSecondaryClick(PressPoint(piece));
                yield return Settle();
                yield return SettleTurn();
            }
        }

        var from = PressPoint(piece);
        _input.InjectPointerDown(from);
        yield return Settle();
        if (_ctrl.currentRoot != piece)
        {
            Failure = $"piece {k} could not be picked up";
            yield break;
        }

        // Or, held, by the wheel: a notch a step, up counter-clockwise.
        for (var notches = 0; piece.Turn != 0 && notches < PieceTurns.Steps(GameMode.gameMode); notches++)
        {
            _input.InjectScroll(from, PieceTurns.WayBack(GameMode.gameMode, piece.Turn) > 0 ? 1f : -1f);
            yield return Settle();
        }

        if (piece.Turn != 0)
        {
            Failure = $"piece {k} could not be turned its own way";
            yield break;
        }

        // Where the pointer must go so that the anchor lands on its solved cell (the piece keeps its grab offset).
        var offset = new Vector3(_ctrl.GrabOffset, 0f);
        var solved = board.PuzzleToWorld(board.IndexToPuzzle(level.Levels[k].Array[0]));
        var target = _ctrl.Transform.TransformPoint(new Vector3(solved.X, solved.Y, 0f)) - offset;
        var to = _camera.WorldToScreen(target);
        yield return Glide(from, to);

        if (HoldFrames > 0)
        {
            // Linger a cell and a half above the place: the shadow stays on it, the piece shows beside it.
            var aside = _camera.WorldToScreen(target + new Vector3(0f, board.size * 1.5f, 0f));
            yield return Glide(to, aside);
            for (var i = 0; i < HoldFrames; i++)
            {
                yield return null;
            }

            yield return Glide(aside, to);
        }

        _input.InjectPointerUp(to);
        yield return Settle();
        if (!piece.IsSet)
        {
            Failure = $"piece {k} did not drop on its place";
        }
    }

    /// <summary>
    /// The middle of the piece's first cell that no control covers: a finger takes a piece
    /// by a part it can reach, since a press on a control goes to the control.
    /// </summary>
    private Vector2 PressPoint(BoxRootWidgetHandler piece)
    {
        var events = Tangloom.Engine.UI.EventSystem.Current;
        for (var i = 0; i < piece.BoxWidgets.Count; i++)
        {
            var at = _camera.WorldToScreen(piece.BoxWidgets[i].Transform.Position);
            _uiHits.Clear();
            if (events == null || events.RaycastAll(at, _uiHits) == 0)
            {
                return at;
            }
        }

        return _camera.WorldToScreen(piece.BoxWidgets[0].Transform.Position);
    }

    private IEnumerator Glide(Vector2 from, Vector2 to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / StepPixels));
        for (var i = 1; i <= steps; i++)
        {
            _input.InjectPointerMove(Vector2.Lerp(from, to, i / (float)steps));
            yield return null;
        }
    }

    /// <summary>Waits out the short tween that shows a turn.</summary>
    private static IEnumerator SettleTurn()
    {
        for (var i = 0; i < (int)MathF.Ceiling(PuzzleCtrl.TurnTime * 60f) + 1; i++)
        {
            yield return null;
        }
    }

    private IEnumerator Settle()
    {
        do
        {
            yield return null;
        }
        while (_input.PendingInjectedCount > 0);
    }
}
