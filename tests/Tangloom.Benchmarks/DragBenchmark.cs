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

    public static int Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 400;
        var data = Directory.CreateTempSubdirectory("tangloom-bench-").FullName;
        var (pack, level) = Largest();
        var engine = Tangloom.GameHost.Boot(new HeadlessBackend(), new Tangloom.GameOptions { Headless = true, DataDir = data, Puzzle = new Tangloom.PuzzleAddress(pack, level) });
        for (var i = 0; i < 10; i++)
        {
            engine.RunFrame(Step);
        }

        var ctrl = engine.FindComponent<PuzzleSandbox>()!.Controller!;
        var camera = ctrl.viewCamera!;
        var init = BlocksCoordinate.coordinate.initCoordinate;
        Console.WriteLine($"level pack={pack} level={level}: {ctrl.boxRootWidgets.Count} pieces, {ctrl.boardInfos.Count} board cells, start area {init.width} x {init.height} ({ctrl.initInfos.Count} cells)");

        // Hold the largest piece and sweep it back and forth across the board.
        var k = 0;
        for (var i = 1; i < ctrl.boxRootWidgets.Count; i++)
        {
            k = ctrl.boxRootWidgets[i].Points.Count > ctrl.boxRootWidgets[k].Points.Count ? i : k;
        }

        var press = camera.WorldToScreen(ctrl.boxRootWidgets[k].BoxWidgets[0].Transform.Position);
        engine.Input.InjectPointerDown(press);
        engine.RunFrame(Step);
        if (ctrl.currentRoot == null)
        {
            Console.Error.WriteLine("the piece was not picked up");
            return 1;
        }

        var left = camera.WorldToScreen(ctrl.Transform.TransformPoint(new Vector3(-5f, -4f, 0f)));
        var right = camera.WorldToScreen(ctrl.Transform.TransformPoint(new Vector3(5f, 4f, 0f)));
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
        for (var i = 0; i < calls; i++)
        {
            fits += ctrl.IsValidInitPosition() ? 1 : 0;
        }

        Console.WriteLine($"start-area fit test (all {ctrl.currentlevel!.Index.Length} pieces): {calls} runs, allocated {GC.GetAllocatedBytesForCurrentThread() - before} bytes, {watch.Elapsed.TotalMilliseconds * 1000.0 / calls:F1} us per run, fits {fits}/{calls}");
        engine.Shutdown();
        Directory.Delete(data, true);
        return frameBytes == 0 && dragBytes == 0 ? 0 : 1;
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
