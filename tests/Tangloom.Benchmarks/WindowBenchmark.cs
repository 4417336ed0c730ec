using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Tangloom.Benchmarks;

/// <summary>
/// Runs the game and the reference loop in real windows, one after the other on the same
/// display (its own Xvfb when no display is set and Xvfb is installed), and reads their
/// CPU time and resident memory from /proc. These machines are shared: read the ratios.
/// </summary>
public sealed class WindowBenchmark : IDisposable
{
    private const double TicksPerSecond = 100.0;
    private readonly Process? _xvfb;
    private readonly string _self = Path.Combine(AppContext.BaseDirectory, "Tangloom.Benchmarks.dll");
    private readonly string _game = Path.Combine(AppContext.BaseDirectory, "Tangloom.dll");

    private WindowBenchmark(string display, Process? xvfb)
    {
        Display = display;
        _xvfb = xvfb;
    }

    public string Display { get; }

    /// <summary>
    /// The game program the runs with <c>game: true</c> start: by default the assembly built
    /// beside this benchmark, run by <c>dotnet</c> as <c>dotnet run</c> does; or a native program.
    /// </summary>
    public string? NativeGame { get; set; }

    /// <summary>
    /// Publishes the game's shipped native build into <paramref name="folder"/> and returns
    /// its program, or null (with the reason on stderr) when it cannot be built here.
    /// </summary>
    public static string? PublishNative(string folder)
    {
        var project = typeof(WindowBenchmark).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "GameProject")?.Value;
        if (project == null || !File.Exists(project))
        {
            Console.Error.WriteLine("native build: the game's project file is not where it was at build time");
            return null;
        }

        var info = new ProcessStartInfo("dotnet", ["publish", project, "-c", "Release", "-o", folder, "-nologo", "-v", "q"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = Process.Start(info) ?? throw new InvalidOperationException("could not start dotnet");
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var program = Path.Combine(folder, OperatingSystem.IsWindows() ? "Tangloom.exe" : "Tangloom");
        if (p.ExitCode != 0 || !File.Exists(program))
        {
            var why = string.Join(" | ", (output + errors.Result).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => l.Contains("error", StringComparison.OrdinalIgnoreCase)).Take(3));
            Console.Error.WriteLine($"native build: dotnet publish failed (exit {p.ExitCode}): {why}");
            return null;
        }

        return program;
    }

    /// <summary>A display to measure on, or null (with the reason on stderr) when there is none.</summary>
    public static WindowBenchmark? Open()
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("window figures: read from /proc, so Linux only");
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display))
        {
            return new WindowBenchmark(display, null);
        }

        for (var n = 90; n < 140; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                continue;
            }

            try
            {
                var xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1920x1080x24 -nolisten tcp") { RedirectStandardError = true, RedirectStandardOutput = true });
                Thread.Sleep(700);
                if (xvfb == null || xvfb.HasExited)
                {
                    break;
                }

                return new WindowBenchmark($":{n}", xvfb);
            }
            catch (System.ComponentModel.Win32Exception)
            {
                break;
            }
        }

        Console.Error.WriteLine("window figures: no display and no Xvfb (apt-get install xvfb, or run under xvfb-run -a)");
        return null;
    }

    /// <summary>CPU in cores over <paramref name="seconds"/> after <paramref name="settle"/> seconds, and the resident set at the end, in MB.</summary>
    public (double Cores, long RssMb) Cost(bool game, string arguments, double settle, double seconds)
    {
        using var p = Start(game, arguments);
        Thread.Sleep(TimeSpan.FromSeconds(settle));
        if (p.HasExited)
        {
            throw new InvalidOperationException($"ended early: {arguments}");
        }

        var c0 = CpuTicks(p.Id);
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var cores = (CpuTicks(p.Id) - c0) / TicksPerSecond / watch.Elapsed.TotalSeconds;
        var rss = RssMb(p.Id);
        Stop(p);
        return (cores, rss);
    }

    /// <summary>
    /// Runs to its own end, sampling the resident set and the CPU time; returns the last
    /// resident sample, the peak, the wall time and the CPU seconds (as last sampled).
    /// </summary>
    public (long LastMb, long PeakMb, double Seconds, double CpuSeconds) RunToEnd(bool game, string arguments, double limitSeconds)
    {
        using var p = Start(game, arguments);
        var watch = Stopwatch.StartNew();
        long last = 0, peak = 0, ticks = 0;
        while (!p.HasExited && watch.Elapsed.TotalSeconds < limitSeconds)
        {
            var rss = RssMb(p.Id);
            if (rss > 0)
            {
                last = rss;
                peak = Math.Max(peak, rss);
            }

            try
            {
                ticks = CpuTicks(p.Id);
            }
            catch (IOException)
            {
            }

            Thread.Sleep(20);
        }

        var seconds = watch.Elapsed.TotalSeconds;
        Stop(p);
        return (last, peak, seconds, ticks / TicksPerSecond);
    }

    /// <summary>
    /// Runs the built-in player to its own end and reads the resident set each time it
    /// prints a cleared level; returns those readings in order, the peak and the wall time.
    /// </summary>
    public (List<long> RssAtLevel, long PeakMb, double Seconds) RunLevels(string arguments, double limitSeconds)
    {
        var atLevel = new List<long>();
        var pid = 0;
        using var p = Start(true, arguments, line =>
        {
            if (line.StartsWith("cleared ", StringComparison.Ordinal))
            {
                lock (atLevel)
                {
                    atLevel.Add(RssMb(Volatile.Read(ref pid)));
                }
            }
        });
        Volatile.Write(ref pid, p.Id);
        var watch = Stopwatch.StartNew();
        long peak = 0;
        while (!p.HasExited && watch.Elapsed.TotalSeconds < limitSeconds)
        {
            peak = Math.Max(peak, RssMb(p.Id));
            Thread.Sleep(50);
        }

        var seconds = watch.Elapsed.TotalSeconds;
        Stop(p);
        lock (atLevel)
        {
            return (new List<long>(atLevel), peak, seconds);
        }
    }

    public void Dispose()
    {
        if (_xvfb != null)
        {
            Stop(_xvfb);
            _xvfb.Dispose();
        }
    }

    private static void Stop(Process p)
    {
        if (!p.HasExited)
        {
            p.Kill();
        }

        p.WaitForExit();
    }

    private static long CpuTicks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");

        // The command name may hold spaces; fields count from after its closing parenthesis.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private static long RssMb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
                }
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }

    private Process Start(bool game, string arguments, Action<string>? output = null)
    {
        var native = game ? NativeGame : null;
        var file = native ?? "dotnet";
        var line = native != null ? arguments : $"\"{(game ? _game : _self)}\" {arguments}";
        var info = new ProcessStartInfo(file, line)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = Display;
        var p = Process.Start(info) ?? throw new InvalidOperationException("could not start " + file);
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                output?.Invoke(e.Data);
            }
        };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }
}
