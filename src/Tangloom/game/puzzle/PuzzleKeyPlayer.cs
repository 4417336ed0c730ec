using System.Collections;
using Tangloom.Engine.Core;
using Tangloom.Engine.Input;

namespace StateGame;

/// <summary>
/// A built-in player that uses the keyboard only: for every piece, in start-area order, it
/// presses the right arrow (which goes round the pieces only) until that piece is chosen, Q or E
/// until a turned piece is its own way round, Enter to pick it up, the arrows to walk it to its
/// solved cell and Enter to drop it. Injected keys unfold a change per frame.
/// </summary>
public sealed class PuzzleKeyPlayer
{
    private readonly PuzzleCtrl _ctrl;
    private readonly InputSystem _input;

    public PuzzleKeyPlayer(PuzzleCtrl ctrl, InputSystem input)
    {
        _ctrl = ctrl;
        _input = input;
    }

    /// <summary>Frames each piece lingers over its place, its shadow showing, before it is dropped.</summary>
    public int HoldFrames { get; set; }

    /// <summary>Set when a piece could not be chosen, picked up or dropped on its place.</summary>
    public string? Failure { get; private set; }

    /// <summary>Key presses made so far.</summary>
    public int Presses { get; private set; }

    public IEnumerator Solve()
    {
        _input.IgnoreDevices = true;
        var level = _ctrl.currentlevel;
        if (level == null)
        {
            Failure = "no level is loaded";
            yield break;
        }

        foreach (var k in PuzzleAutoplayer.PiecesToPlace(_ctrl, level))
        {
            yield return PlaceByKeys(k, level);
            if (Failure != null)
            {
                yield break;
            }
        }
    }

    public IEnumerator PlaceByKeys(int k, LevelDefinition level)
    {
        var piece = _ctrl.boxRootWidgets[k];
        for (var wait = 0; (!piece.IsPermitClick || _ctrl.currentRoot != null || _ctrl.IsLocked) && wait < PuzzleAutoplayer.MaxWaitFrames; wait++)
        {
            yield return null;
        }

        for (var tries = 0; _ctrl.KeyChoice != k && tries <= _ctrl.boxRootWidgets.Count; tries++)
        {
            yield return Press(Key.Right);
        }

        if (_ctrl.KeyChoice != k)
        {
            Failure = $"piece {k} could not be chosen";
            yield break;
        }

        // A turned piece is turned its own way first: Q a step counter-clockwise, E clockwise.
        for (var presses = 0; piece.Turn != 0 && presses < PieceTurns.Steps(GameMode.gameMode); presses++)
        {
            yield return Press(PieceTurns.WayBack(GameMode.gameMode, piece.Turn) > 0 ? Key.Q : Key.E);
        }

        yield return Press(Key.Enter);
        if (!_ctrl.IsKeyHolding)
        {
            Failure = $"piece {k} could not be picked up";
            yield break;
        }

        yield return WalkTo(BlocksCoordinate.coordinate.coordinate.IndexToPuzzle(level.Levels[k].Array[0]));

        for (var i = 0; i < HoldFrames; i++)
        {
            yield return null;
        }

        yield return Press(Key.Enter);
        if (!piece.IsSet)
        {
            Failure = $"piece {k} did not drop on its place";
        }
    }

    /// <summary>Walks the held piece's anchor to <paramref name="target"/> by the arrows.</summary>
    public IEnumerator WalkTo(Point target)
    {
        var board = BlocksCoordinate.coordinate.coordinate;

        // On triangles the rows first: an up or down step also goes half a triangle aside, and sideways steps are two columns.
        var rowsFirst = GameMode.gameMode == GameType.TRIANGLE;
        for (var guard = 0; _ctrl.KeyPoint != target && guard < 2 * (board.width + board.height) + 4; guard++)
        {
            var at = _ctrl.KeyPoint;
            var vertical = at.Y < target.Y ? Key.Up : Key.Down;
            var across = at.X < target.X ? Key.Right : Key.Left;
            yield return Press(rowsFirst ? (at.Y != target.Y ? vertical : across) : (at.X != target.X ? across : vertical));
        }
    }

    private IEnumerator Press(Key key)
    {
        Presses++;
        _input.InjectKeyTap(key);
        do
        {
            yield return null;
        }
        while (_input.PendingInjectedCount > 0);
    }
}
