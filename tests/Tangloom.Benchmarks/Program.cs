using System.Globalization;
using Tangloom.Benchmarks;
using Tangloom.Engine.Backends.Raylib;

// "bare [wait] [frames] [WxH]": the reference loop the window is measured against (540 x 960 unless given).
if (args.Length > 0 && args[0] == "bare")
{
    var frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : int.MaxValue;
    var size = args.Length > 3 ? args[3].Split('x') : ["540", "960"];
    ReferenceLoop.Run(args.Length > 1 && args[1] == "wait", frames, int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
    return 0;
}

// "decoders FILE...": StbImageSharp and SkiaSharp side by side on the players' photos.
if (args.Length > 0 && args[0] == "decoders")
{
    return DecoderBenchmark.Run(args[1..]);
}

if (args.Length == 3 && args[0] == "decode-one")
{
    return DecoderBenchmark.One(args[1], args[2]);
}

// "import FOLDER [window]": a first start with the folder's photos in pictures/.
if (args.Length > 1 && args[0] == "import")
{
    return ImportBenchmark.Run(args[1], args.Length > 2 && args[2] == "window");
}

// "wide": only the window figures of a 1600 x 900 window (the landscape arrangement), for the build dotnet run starts.
if (args.Length > 0 && args[0] == "wide")
{
    using var wide = WindowBenchmark.Open();
    if (wide != null)
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-bench-wide-").FullName;
        WideFigures(wide, "jit", folder);
        Directory.Delete(folder, true);
    }

    return 0;
}

// A number alone: the headless drag benchmark only, over that many frames.
if (args.Length > 0 && int.TryParse(args[0], out _))
{
    return DragBenchmark.Run(args);
}

// "idle [frames]": the headless idle home frame only (more frames for a profiler).
var idleOnly = args.Length > 0 && args[0] == "idle";
var idleFrames = idleOnly && args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 3000;
var exit = idleOnly ? 0 : DragBenchmark.Run([]);

var data = Directory.CreateTempSubdirectory("tangloom-bench-").FullName;
var homeData = Path.Combine(data, "after-first-pack");
IdleBenchmark.PlayFirstPack(homeData);
var (idleMs, idleMedianMs, idleBytes) = IdleBenchmark.Run(Copy(homeData, Path.Combine(data, "idle")), idleFrames);
Console.WriteLine($"idle home frames: {idleFrames}, allocated {idleBytes} bytes, {idleMs:F3} ms per whole engine frame (fastest 60-frame run; median {idleMedianMs:F3} ms)");

using (var window = idleOnly ? null : WindowBenchmark.Open())
{
    if (window != null)
    {
        var bare = window.Cost(false, "bare", 3, 8);
        var bareWait = window.Cost(false, "bare wait", 3, 5);
        Console.WriteLine($"window on {window.Display}: reference loop {bare.Cores:F2} cores, rss {bare.RssMb} MB; waiting for events {bareWait.Cores:F2} cores");
        var bareStart = window.RunToEnd(false, "bare nowait 1", 60);

        // The game as `dotnet run` starts it (JIT), then as `dotnet publish` ships it (native).
        WindowFigures(window, "jit", Path.Combine(data, "jit"), homeData, bare.Cores, bareStart.Seconds);
        WideFigures(window, "jit", Path.Combine(data, "jit-wide"));
        var native = WindowBenchmark.PublishNative(Path.Combine(data, "native-build"));
        if (native != null)
        {
            window.NativeGame = native;
            WindowFigures(window, "native", Path.Combine(data, "native"), homeData, bare.Cores, bareStart.Seconds);
            WideFigures(window, "native", Path.Combine(data, "native-wide"));
        }
    }
}

Directory.Delete(data, true);
return exit;

// A copy of the files of a data folder, to start a run from the same saved state.
static string Copy(string from, string to)
{
    Directory.CreateDirectory(to);
    foreach (var file in Directory.GetFiles(from))
    {
        File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }

    return to;
}

// The game in a 1600 x 900 window, in its landscape arrangement: untouched on the first level,
// and dragging beside the reference loop in a window of the same size.
static void WideFigures(WindowBenchmark window, string build, string data)
{
    const string size = "1600x900";
    var level = window.Cost(true, $"--window-size {size} --data-dir \"{Path.Combine(data, "level")}\" --level 0:0", 8, 8);
    Console.WriteLine($"window {size} idle, first level [{build}]: {level.Cores:F3} cores, rss {level.RssMb} MB");

    var (pack, lvl) = DragBenchmark.Largest();
    var bare = window.Cost(false, $"bare nowait {int.MaxValue} {size}", 3, 8);
    var drag = window.Cost(true, $"--window-size {size} --data-dir \"{Path.Combine(data, "drag")}\" --puzzle {pack}:{lvl} --autoplay 1000", 4, 8);
    var bareAgain = window.Cost(false, $"bare nowait {int.MaxValue} {size}", 3, 8);
    var reference = (bare.Cores + bareAgain.Cores) / 2;
    Console.WriteLine($"window {size} dragging [{build}] (built-in player, pack {pack} level {lvl}): {drag.Cores:F2} cores, reference loop {reference:F2} cores, ratio {drag.Cores / reference:F2}, rss {drag.RssMb} MB");

    const int dragFrames = 400;
    var gameRun = window.RunToEnd(true, $"--window-size {size} --data-dir \"{Path.Combine(data, "drag-frames")}\" --puzzle {pack}:{lvl} --autoplay 1000 --frames {dragFrames}", 120);
    var bareRun = window.RunToEnd(false, $"bare nowait {dragFrames} {size}", 120);
    Console.WriteLine($"window {size} dragging, {dragFrames} frames [{build}]: game {gameRun.Seconds:F1} s, {gameRun.CpuSeconds:F1} s CPU; reference loop {bareRun.Seconds:F1} s, {bareRun.CpuSeconds:F1} s CPU; CPU ratio {gameRun.CpuSeconds / bareRun.CpuSeconds:F2} (start-up included in both)");
}

// Every window figure of one build of the game, each line tagged with the build's name.
static void WindowFigures(WindowBenchmark window, string build, string data, string homeData, double bareCores, double bareStartSeconds)
{
    var level = window.Cost(true, $"--data-dir \"{Path.Combine(data, "level")}\" --level 0:0", 8, 8);
    Console.WriteLine($"window idle, first level [{build}]: {level.Cores:F3} cores, rss {level.RssMb} MB");

    var home = window.Cost(true, $"--data-dir \"{Copy(homeData, Path.Combine(data, "home"))}\"", 8, 8);
    Console.WriteLine($"window idle, home after pack 0 [{build}]: {home.Cores:F3} cores, rss {home.RssMb} MB");

    var (pack, lvl) = DragBenchmark.Largest();
    var drag = window.Cost(true, $"--data-dir \"{Path.Combine(data, "drag")}\" --puzzle {pack}:{lvl} --autoplay 1000", 4, 8);
    var bareAgain = window.Cost(false, "bare", 3, 8);
    var reference = (bareCores + bareAgain.Cores) / 2;
    Console.WriteLine($"window dragging [{build}] (built-in player, pack {pack} level {lvl}): {drag.Cores:F2} cores, reference loop {reference:F2} cores, ratio {drag.Cores / reference:F2}, rss {drag.RssMb} MB");

    // Cores alone hide a frame rate that falls behind: also the cost of the same number of frames.
    // Fewer frames than the built-in player needs for the level, so that every one is a drag.
    const int dragFrames = 400;
    var gameRun = window.RunToEnd(true, $"--data-dir \"{Path.Combine(data, "drag-frames")}\" --puzzle {pack}:{lvl} --autoplay 1000 --frames {dragFrames}", 120);
    var bareRun = window.RunToEnd(false, $"bare nowait {dragFrames}", 120);
    Console.WriteLine($"window dragging, {dragFrames} frames [{build}]: game {gameRun.Seconds:F1} s, {gameRun.CpuSeconds:F1} s CPU; reference loop {bareRun.Seconds:F1} s, {bareRun.CpuSeconds:F1} s CPU; CPU ratio {gameRun.CpuSeconds / bareRun.CpuSeconds:F2} (start-up included in both)");

    // One long run: the resident set after ten levels, and whether it stays flat after that.
    const int longRun = 20;
    var run = window.RunLevels($"--data-dir \"{Path.Combine(data, "long")}\" --level 0:0 --autoplay {longRun} --ads-instant", 600);
    var levels = run.RssAtLevel;
    if (levels.Count >= 10)
    {
        Console.WriteLine($"window after ten levels [{build}]: rss {levels[9]} MB (peak {levels.GetRange(0, 10).Max()} MB)");
        var marks = string.Join(", ", Enumerable.Range(1, levels.Count / 5).Select(i => $"{i * 5}: {levels[(i * 5) - 1]} MB"));
        Console.WriteLine($"window over {levels.Count} levels in {run.Seconds:F0} s [{build}]: rss after {marks}; level 10 to {levels.Count}: {levels[^1] - levels[9]:+0;-0;0} MB ({(levels[^1] - levels[9]) / (double)Math.Max(1, levels.Count - 10):F2} MB per level), peak {run.PeakMb} MB");
    }
    else
    {
        Console.WriteLine($"window long run [{build}]: only {levels.Count} levels cleared in {run.Seconds:F0} s");
    }

    var gameStart = window.RunToEnd(true, $"--data-dir \"{Path.Combine(data, "start")}\" --frames 2", 60);
    Console.WriteLine($"start-up to the first drawn splash frame [{build}] (a two-frame run): {gameStart.Seconds:F2} s, reference loop's first frame (a one-frame run): {bareStartSeconds:F2} s");
}

