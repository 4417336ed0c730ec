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

    public static (double Ms, long Bytes) Run(string data, int frames)
    {
        var engine = GameHost.Boot(new HeadlessBackend(), new GameOptions { Headless = true, DataDir = data, FirstScene = Game.GameDefine.SCENE_NAME_SPLASH });
        for (var i = 0; i < 1200; i++)
        {
            engine.RunFrame(Step);
        }

        var watch = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            engine.RunFrame(Step);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var ms = watch.Elapsed.TotalMilliseconds / frames;
        engine.Shutdown();
        return (ms, bytes);
    }
}
