using System.Diagnostics;
using System.Numerics;
using StateGame;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Benchmarks;

/// <summary>
/// Drags a piece over the board of the level with the most pieces and measures, after a
/// warm-up, the bytes allocated on the main thread and the time per drag: whole engine
/// frames (input, drag handler, fit test, tweens, drawing lists) and the drag handler alone.
/// </summary>
public static class DragBenchmark
{
    private const float Step = 1f / 60f;

    /// <summary>Pieces of the own picture measured beside the largest shipped level: the most a picture is cut into.</summary>
    public const int PicturePieces = Tangloom.Levels.Cutting.PictureCut.MaxPieces;

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 400;
        var (pack, level) = Largest();
        var shipped = Measure(frames, $"level pack={pack} level={level}", engine => { }, new Tangloom.PuzzleAddress(pack, level));
        var picture = Measure(frames, $"own picture, {PicturePieces} pieces on hexagons", OpenPicture, new Tangloom.PuzzleAddress(0, 0));
        if (shipped.Time > 0)
        {
            Console.WriteLine($"drag frame of the {PicturePieces}-piece picture: {picture.Time:F3} ms, {picture.Time / shipped.Time:F2} x the largest shipped level's {shipped.Time:F3} ms, allocated {picture.Bytes} bytes");
        }

        return shipped.Ok && picture.Ok ? 0 : 1;
    }

    /// <summary>Opens a made-up picture cut at <see cref="PicturePieces"/> pieces on hexagons in the sandbox, as the game would.</summary>
    private static void OpenPicture(GameEngine engine)
    {
        const int w = 1200, h = 900;
        var pixels = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            pixels[(i * 4) + 0] = (byte)(i % w * 255 / w);
            pixels[(i * 4) + 1] = (byte)(i / w * 255 / h);
            pixels[(i * 4) + 2] = 160;
            pixels[(i * 4) + 3] = 255;
        }

        var own = new Tangloom.Game.Pictures.OwnPicture { Id = "0123456789abcdef01234567", Name = "bench" };
        var cut = Tangloom.Game.Pictures.OwnPictureLevel.Create(own, new Tangloom.Engine.Rendering.Texture("bench", w, h, pixels), PicturePieces, Tangloom.Levels.Cutting.CellShape.Hexagon);
        engine.FindComponent<PuzzleSandbox>()!.Open(cut.Package, cut.Level);
        for (var i = 0; i < 10; i++)
        {
            engine.RunFrame(Step);
        }
    }

    private static (double Time, long Bytes, bool Ok) Measure(int frames, string label, Action<GameEngine> open, Tangloom.PuzzleAddress address)
    {
        var data = Directory.CreateTempSubdirectory("tangloom-bench-").FullName;
        var engine = Tangloom.GameHost.Boot(new HeadlessBackend(), new Tangloom.GameOptions { Headless = true, DataDir = data, Puzzle = address });
        for (var i = 0; i < 10; i++)
        {
            engine.RunFrame(Step);
        }

        open(engine);
        var ctrl = engine.FindComponent<PuzzleSandbox>()!.Controller!;
        var camera = ctrl.viewCamera!;
        var init = BlocksCoordinate.coordinate.initCoordinate;
        Console.WriteLine($"{label}: {ctrl.boxRootWidgets.Count} pieces, {ctrl.boardInfos.Count} board cells, start area {init.width} x {init.height} ({ctrl.initInfos.Count} cells)");

        // Hold the largest piece that shows in the tray and sweep it back and forth across the board.
        var k = -1;
        for (var i = 0; i < ctrl.boxRootWidgets.Count; i++)
        {
            var at = ctrl.boxRootWidgets[i].BoxWidgets[0].Transform.Position;
            if (ctrl.ShowsInTray(new Vector2(at.X, at.Y)) && (k < 0 || ctrl.boxRootWidgets[i].Points.Count > ctrl.boxRootWidgets[k].Points.Count))
            {
                k = i;
            }
        }

        var press = camera.WorldToScreen(ctrl.boxRootWidgets[Math.Max(0, k)].BoxWidgets[0].Transform.Position);
        engine.Input.InjectPointerDown(press);
        engine.RunFrame(Step);
        if (ctrl.currentRoot == null)
        {
            Console.Error.WriteLine("the piece was not picked up");
            return (0, 0, false);
        }

        var view = ctrl.BoardView;
        var left = camera.WorldToScreen(new Vector3(view.X + (view.Width * 0.1f), view.Y + (view.Height * 0.1f), 0f));
        var right = camera.WorldToScreen(new Vector3(view.XMax - (view.Width * 0.1f), view.YMax - (view.Height * 0.1f), 0f));
        Vector2 At(int i) => Vector2.Lerp(left, right, (i % 120) / 119f);

        // Long enough a warm-up for the runtime to have put its optimised code in place (a
        // loaded machine delays that), so that the frames below measure the game, not the JIT.
        for (var i = 0; i < 1500; i++)
        {
            engine.Input.InjectPointerMove(At(i));
            engine.RunFrame(Step);
        }

        var watch = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            engine.Input.InjectPointerMove(At(i));
            engine.RunFrame(Step);
        }

        var frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var frameTime = watch.Elapsed.TotalMilliseconds / frames;
        Console.WriteLine($"drag frames: {frames}, allocated {frameBytes} bytes, {frameTime:F3} ms per whole engine frame");

        const int calls = 20000;
        for (var i = 0; i < 1000; i++)
        {
            ctrl.OnMouseDrag(new Vector3(At(i), 0f), 0);
        }

        before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        for (var i = 0; i < calls; i++)
        {
            ctrl.OnMouseDrag(new Vector3(At(i), 0f), 0);
        }

        var dragTime = watch.Elapsed.TotalMilliseconds * 1000.0 / calls;
        var dragBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"drag handler with fit test: {calls} calls, allocated {dragBytes} bytes, {dragTime:F2} us per call");

        before = GC.GetAllocatedBytesForCurrentThread();
        watch.Restart();
        var fits = 0;
        var runs = ctrl.currentlevel!.Index.Length <= Tangloom.Levels.Cutting.PictureCut.FixedTrayPieces ? calls : calls / 100;
        ctrl.IsValidInitPosition();
        for (var i = 0; i < runs; i++)
        {
            fits += ctrl.IsValidInitPosition() ? 1 : 0;
        }

        Console.WriteLine($"start-area fit test (all {ctrl.currentlevel!.Index.Length} pieces): {runs} runs, allocated {GC.GetAllocatedBytesForCurrentThread() - before} bytes, {watch.Elapsed.TotalMilliseconds * 1000.0 / runs:F1} us per run, fits {fits}/{runs}");
        engine.Shutdown();
        Directory.Delete(data, true);
        return (frameTime, frameBytes, frameBytes == 0 && dragBytes == 0);
    }

    /// <summary>The shipped level with the most pieces (the most cells on a tie).</summary>
    public static (int Pack, int Level) Largest()
    {
        var cells = PackLoader.Load(Path.Combine(AppContext.BaseDirectory, "Resources")).Cells;
        var best = (0, 0);
        var bestScore = -1;
        for (var p = 0; p < cells.Count; p++)
        {
            var levels = cells[p].Package.Levels;
            for (var l = 0; l < levels.Length; l++)
            {
                var score = (levels[l].Levels.Length * 1000) + levels[l].Levels.Sum(a => a.Array.Length);
                if (score > bestScore)
                {
                    bestScore = score;
                    best = (p, l);
                }
            }
        }

        return best;
    }
}
