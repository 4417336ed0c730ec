using System.Diagnostics;
using System.Globalization;
using SkiaSharp;
using StbImageSharp;
using Tangloom.Engine.Rendering;
using Tangloom.Game.Pictures;

namespace Tangloom.Benchmarks;

/// <summary>
/// The two decoders side by side on the players' photos: each file made into the copy the
/// game keeps (short side <see cref="OwnPictureLibrary.CopyShortSide"/>) by StbImageSharp
/// (whole picture, then shrunk) and by SkiaSharp (whole, and reduced in the decoder as the
/// game does it). Each run is a child process of its own, so its peak memory is its own.
/// These machines are shared: read the ratios.
/// </summary>
public static class DecoderBenchmark
{
    private static readonly string[] Ways = ["stb", "skia-whole", "skia-reduced"];

    /// <summary>"decoders FILE...": the table.</summary>
    public static int Run(string[] files)
    {
        var self = Path.Combine(AppContext.BaseDirectory, "Tangloom.Benchmarks.dll");
        Console.WriteLine("decoders: the kept copy of each file, best of 3; peak = resident memory the decode added");
        foreach (var file in files)
        {
            var figures = new Dictionary<string, (double Ms, long PeakMb)>();
            foreach (var way in Ways)
            {
                var info = new ProcessStartInfo("dotnet", [self, "decode-one", way, file]) { RedirectStandardOutput = true };
                using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start dotnet");
                var line = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit();
                var parts = line.Split(' ');
                figures[way] = (double.Parse(parts[0], CultureInfo.InvariantCulture), long.Parse(parts[1], CultureInfo.InvariantCulture));
            }

            var stb = figures["stb"];
            foreach (var way in Ways)
            {
                var f = figures[way];
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {Path.GetFileName(file),-12} {way,-13} {f.Ms,8:F1} ms  peak +{f.PeakMb,4} MB   x{f.Ms / stb.Ms:F2} time, x{f.PeakMb / (double)Math.Max(1, stb.PeakMb):F2} peak of stb"));
            }
        }

        return 0;
    }

    /// <summary>"decode-one WAY FILE": prints the best time in ms and the peak memory the decode added in MB.</summary>
    public static int One(string way, string file)
    {
        var bytes = File.ReadAllBytes(file);

        // Warmed up on a small photo, so that loading the decoder is not counted as its peak.
        using (var small = new SKBitmap(64, 48))
        using (var encoded = small.Encode(SKEncodedImageFormat.Jpeg, 90))
        {
            Copy(way, encoded.ToArray());
        }

        GC.Collect();
        var before = PeakMb();
        var best = double.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Copy(way, bytes);
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            GC.Collect();
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{best:F1} {PeakMb() - before}"));
        return 0;
    }

    private static void Copy(string way, byte[] file)
    {
        var (pixels, w, h) = way switch
        {
            "stb" => Stb(file),
            "skia-whole" => Skia(file),
            _ => Reduced(file),
        };
        var (cw, ch) = PixelOps.Shrunk(w, h, OwnPictureLibrary.CopyShortSide, longSide: false);
        PixelOps.Resample(pixels, w, (0, 0, w, h), cw, ch);
    }

    private static (byte[], int, int) Stb(byte[] file)
    {
        var r = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        return (r.Data, r.Width, r.Height);
    }

    private static (byte[], int, int) Skia(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var pixels = new byte[info.BytesSize];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(pixels, System.Runtime.InteropServices.GCHandleType.Pinned);
        codec.GetPixels(info, handle.AddrOfPinnedObject());
        handle.Free();

        return (pixels, info.Width, info.Height);
    }

    private static (byte[], int, int) Reduced(byte[] file)
    {
        var t = ImageDecoder.DecodeReduced(file, "photo", OwnPictureLibrary.CopyShortSide);
        return (t.Pixels!, t.Width, t.Height);
    }

    /// <summary>The process's peak resident memory so far, from /proc.</summary>
    private static long PeakMb()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
            }
        }

        return 0;
    }
}
