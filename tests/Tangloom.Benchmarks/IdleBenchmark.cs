using StateGame;
using System.Diagnostics;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Benchmarks;

/// <summary>
/// Whole headless engine frames of a screen nobody touches: after the first pack the home
/// screen comes up with its popup; once every animation has settled, frames are timed and
/// their main-thread allocation counted.
/// </summary>
public static class IdleBenchmark
{
    private const float Step = 1f / 60f;

    /// <summary>Plays the first pack headless into <paramref name="data"/>, so that a start lands on the home screen after it.</summary>
    public static void PlayFirstPack(string data)
    {
        var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions { Headless = true, DataDir = data, FirstScene = Game.GameDefine.SCENE_NAME_SPLASH, Autoplay = FirstPackLevels(), Ads = Platform.Ads.AdNetworkSettings.Instant });
        engine.Run(100_000);
    }

    public static int FirstPackLevels() => PackLoader.Load(Path.Combine(AppContext.BaseDirectory, "Resources")).Cells[0].Package.Levels.Length;

    public static (double BestMs, double MedianMs, long Bytes) Run(string data, int frames)
    {
        var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions { Headless = true, DataDir = data, FirstScene = Game.GameDefine.SCENE_NAME_SPLASH });
        for (var i = 0; i < 1200; i++)
        {
            engine.RunFrame(Step);
        }

        // The machine is shared: time runs of 60 frames and report the fastest and the median
        // run, so that another process's burst does not pass for the frame's own cost.
        const int run = 60;
        var runs = new double[Math.Max(1, frames / run)];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var r = 0; r < runs.Length; r++)
        {
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < run; i++)
            {
                engine.RunFrame(Step);
            }

            runs[r] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / run;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(runs);
        engine.Shutdown();
        return (runs[0], runs[runs.Length / 2], bytes);
    }
}
