using System.Diagnostics;
using System.Globalization;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Backends.Raylib;
using Tangloom.Engine.Core;
using Tangloom.Game.Pictures;

namespace Tangloom.Benchmarks;

/// <summary>
/// The first start of a player who filled the pictures folder: the photos of a folder are put
/// in a fresh data folder's "pictures/", and the game starts as it does for a player (splash,
/// then home), headless or in a real window, until every photo is in the list. Prints when the
/// first frame was done, when the last photo joined, and the longest frame while they came in:
/// the work of one frame, and the gap from one frame's start to the next (what a player sees).
/// </summary>
public static class ImportBenchmark
{
    /// <summary>"import FOLDER [window]".</summary>
    public static int Run(string folder, bool window)
    {
        var photos = Directory.GetFiles(folder);
        var data = Directory.CreateTempSubdirectory("tangloom-bench-import-").FullName;
        var inbox = Path.Combine(data, OwnPictureLibrary.InboxFolder);
        Directory.CreateDirectory(inbox);
        foreach (var photo in photos)
        {
            File.Copy(photo, Path.Combine(inbox, Path.GetFileName(photo)));
        }

        var watch = Stopwatch.StartNew();
        IEngineBackend backend = window ? new RaylibBackend(540, 960, "Tangloom") { Assets = ShippedAssets.Window } : new HeadlessBackend();
        var engine = GameHost.Boot(backend, new GameOptions { Headless = !window, DataDir = data, FirstScene = Game.GameDefine.SCENE_NAME_SPLASH });
        var library = OwnPictureLibrary.Of(engine);
        double firstFrame = 0, allIn = 0, lastStart = 0;
        var work = new List<double>();
        var gaps = new List<double>();
        var frames = 0;
        while ((allIn == 0 || frames < 300) && watch.Elapsed < TimeSpan.FromMinutes(2))
        {
            var dt = window ? backend.WaitForNextFrame(engine.TargetFrameRate) : 1f / 60f;
            var start = watch.Elapsed.TotalMilliseconds;
            engine.RunFrame(dt);
            var end = watch.Elapsed.TotalMilliseconds;
            frames++;
            if (frames == 1)
            {
                firstFrame = end;
            }
            else if (allIn == 0 || photos.Length == 0)
            {
                work.Add(end - start);
                gaps.Add(start - lastStart);
            }

            lastStart = start;
            if (allIn == 0 && library.Pictures.Count >= photos.Length && !library.IsImporting)
            {
                allIn = end;
            }
        }

        engine.Shutdown();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start with {photos.Length} photos in pictures/ ({(window ? "window" : "headless")}): first frame at {firstFrame / 1000:F2} s; all {library.Pictures.Count} in the list at {allIn / 1000:F2} s; "
            + $"frames after the first {(photos.Length > 0 ? "until then" : "of 300")}: {work.Count}, longest {Top(work)} ms of work, {Top(gaps)} ms from one frame's start to the next"));
        Directory.Delete(data, true);
        return allIn > 0 ? 0 : 1;
    }

    /// <summary>The three longest, with the frame each was (counted from the second).</summary>
    private static string Top(List<double> ms)
    {
        var order = Enumerable.Range(0, ms.Count).OrderByDescending(i => ms[i]).Take(3);
        return string.Join(", ", order.Select(i => string.Create(CultureInfo.InvariantCulture, $"{ms[i]:F1} (#{i + 2})")));
    }
}
