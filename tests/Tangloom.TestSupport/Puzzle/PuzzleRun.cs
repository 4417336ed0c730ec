using System.Numerics;
using StateGame;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Puzzle;

/// <summary>
/// The game booted headless on the puzzle sandbox in a fresh data folder, with pointer
/// helpers that drag pieces as a person would: press on a cell, move in small steps, release.
/// </summary>
internal sealed class PuzzleRun : IDisposable
{
    public const float Step = 1f / 60f;

    public PuzzleRun(int pack = 0, int level = 0, int autoplay = 0, int width = 540, int height = 960)
    {
        DataPath = Directory.CreateTempSubdirectory("tangloom-puzzle-").FullName;
        Engine = GameHost.Boot(new HeadlessBackend(width, height), new GameOptions
        {
            Headless = true,
            DataDir = DataPath,
            Puzzle = new PuzzleAddress(pack, level),
            Autoplay = autoplay == 0 ? null : autoplay,
            Ads = TestAds.OnMainThread,
        });
        Log.Enabled = true;
        for (var i = 0; i < 10 && Sandbox?.Controller?.currentlevel == null; i++)
        {
            Frames(1);
        }

        Assert.NotNull(Ctrl.currentlevel);
        Ctrl.onPuzzleClear += moves => Clears.Add(moves);
        Ctrl.onMouseCount += moves => Counts.Add(moves);
    }

    public GameEngine Engine { get; }

    public string DataPath { get; }

    public PuzzleSandbox Sandbox => Engine.FindComponent<PuzzleSandbox>()!;

    public PuzzleCtrl Ctrl => Sandbox.Controller!;

    public Camera Camera => Ctrl.viewCamera!;

    public List<int> Clears { get; } = new();

    public List<int> Counts { get; } = new();

    public BlockCoordinate Board => BlocksCoordinate.coordinate.coordinate;

    /// <summary>A small level of three pieces on a 3 x 2 board: two identical dominoes and a column.</summary>
    public static LevelDefinition Dominoes() => Level(3, 2, [[0, 1], [2, 5], [3, 4]], [0, 1, 2]);

    public static LevelDefinition Level(int width, int height, int[][] pieces, int[] index, int blockcount = -1, int[]? hinder = null) => new()
    {
        Name = "Level01",
        Key = "test.01",
        Width = width,
        Height = height,
        Blockcount = blockcount < 0 ? pieces.Length : blockcount,
        Levels = pieces.Select(p => new LevelDefinition.IntArray { Array = p }).ToArray(),
        Index = index,
        Hinder = hinder,
    };

    /// <summary>Opens an in-memory level; its picture is the first shipped one.</summary>
    public void Open(LevelDefinition level)
    {
        Sandbox.Open(new PackageDefinition { Name = "Pack01", Id = "test", Levels = [level] }, level);
        Frames(2);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Step);
        }
    }

    /// <summary>Runs a routine one frame per plain yield, stepping into the routines it yields.</summary>
    public void Drive(System.Collections.IEnumerator routine)
    {
        var stack = new Stack<System.Collections.IEnumerator>();
        stack.Push(routine);
        for (var frames = 0; stack.Count > 0; frames++)
        {
            Assert.True(frames < 20000, "the player never finished");
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            if (top.Current is System.Collections.IEnumerator inner)
            {
                stack.Push(inner);
                continue;
            }

            Frames(1);
        }
    }

    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreen(world);

    /// <summary>Screen point of a board cell, in the controller's board grid.</summary>
    public Vector2 ScreenOfBoard(Point p)
    {
        var local = Board.PuzzleToWorld(p);
        return ScreenOf(Ctrl.Transform.TransformPoint(new Vector3(local.X, local.Y, 0f)));
    }

    public Vector2 Press(int piece)
    {
        var at = ScreenOf(Ctrl.boxRootWidgets[piece].BoxWidgets[0].Transform.Position);
        Engine.Input.InjectPointerDown(at);
        Frames(1);
        return at;
    }

    public void MoveTo(Vector2 from, Vector2 to, float stepPixels = 12f)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / stepPixels));
        for (var i = 1; i <= steps; i++)
        {
            Engine.Input.InjectPointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Frames(1);
        }
    }

    public void Release(Vector2 at)
    {
        Engine.Input.InjectPointerUp(at);
        Frames(1);
    }

    /// <summary>Presses piece <paramref name="piece"/> and moves the pointer until its anchor is over board point <paramref name="anchor"/>; returns the pointer.</summary>
    public Vector2 Hold(int piece, Point anchor)
    {
        var from = Press(piece);
        Assert.Same(Ctrl.boxRootWidgets[piece], Ctrl.currentRoot);
        var to = PointerFor(piece, anchor);
        MoveTo(from, to);
        return to;
    }

    /// <summary>Where the pointer must be for the held piece's anchor to stand on <paramref name="anchor"/> (it keeps its grab offset).</summary>
    public Vector2 PointerFor(int piece, Point anchor)
    {
        Assert.Same(Ctrl.boxRootWidgets[piece], Ctrl.currentRoot);
        var offset = new Vector3(Ctrl.GrabOffset, 0f);
        var local = Board.PuzzleToWorld(anchor);
        var world = Ctrl.Transform.TransformPoint(new Vector3(local.X, local.Y, 0f));
        return ScreenOf(world - offset);
    }

    public void Drag(int piece, Point anchor)
    {
        Release(Hold(piece, anchor));
        Frames(15);
    }

    public Point SolvedAnchor(int piece) => Board.IndexToPuzzle(Ctrl.currentlevel!.Levels[piece].Array[0]);

    public int CellIndexAt(Point p) => Ctrl.boardInfos.First(b => b.point == p).index;

    public void Dispose()
    {
        if (!Engine.IsShutDown)
        {
            Engine.Shutdown();
        }

        Log.Reset();
        try
        {
            Directory.Delete(DataPath, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
