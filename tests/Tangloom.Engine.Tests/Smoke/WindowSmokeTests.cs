using System.Diagnostics;
using System.Text.RegularExpressions;
using Tangloom.Engine.Rendering;
using Xunit.Abstractions;

namespace Tangloom.Tests.Smoke;

/// <summary>Runs the real game in a window under a virtual display and checks what it drew.</summary>
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    /// <summary>
    /// The first window for the monitor, and one of the size asked for (over the size the last run kept). Also: with
    /// fontconfig finding nothing and no face chosen, the text is drawn with the faces the game ships.
    /// </summary>
    [WindowTheory]
    [InlineData(null, 540, 960)]
    [InlineData("1600x900", 1600, 900)]
    public async Task The_window_writes_a_screenshot_of_the_demo(string? size, int width, int height)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"tangloom-smoke-{Guid.NewGuid():N}.png");
        var noFonts = Path.Combine(Path.GetTempPath(), $"tangloom-smoke-{Guid.NewGuid():N}.conf");

        // A folder of its own: two test runs side by side would otherwise meet on one data folder.
        var data = Path.Combine(Path.GetTempPath(), $"tangloom-smoke-data-{Guid.NewGuid():N}");
        try
        {
            string[] args = size == null ? ["--frames", "60", "--screenshot", shot] : ["--frames", "60", "--screenshot", shot, "--window-size", size];
            await File.WriteAllTextAsync(noFonts, "<?xml version=\"1.0\"?><fontconfig></fontconfig>");
            var environment = new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = noFonts, ["TANGLOOM_FONT"] = null };
            var run = await RunGame(args, data, check: false, environment);
            Assert.True(File.Exists(shot), "no screenshot was written: " + run.Errors);
            var fonts = Path.Combine(Path.GetDirectoryName(typeof(GameHost).Assembly.Location)!, "Resources", "Fonts");
            Assert.Contains($"Fonts: {Path.Combine(fonts, "NotoSans-Regular.ttf")}, bold {Path.Combine(fonts, "NotoSans-Bold.ttf")}", run.Errors, StringComparison.Ordinal);

            var image = ImageDecoder.Decode(await File.ReadAllBytesAsync(shot), shot);
            Assert.Equal((width, height), (image.Width, image.Height));
            var colours = new HashSet<int>();
            var pixels = image.Pixels!;
            for (var i = 0; i < pixels.Length; i += 4)
            {
                colours.Add(pixels[i] | (pixels[i + 1] << 8) | (pixels[i + 2] << 16));
            }

            output.WriteLine($"{colours.Count} distinct colours");
            Assert.True(colours.Count > 100, $"the screenshot looks blank ({colours.Count} colours); the game said: {run.Errors}");
        }
        finally
        {
            File.Delete(shot);
            File.Delete(noFonts);
            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }

    /// <summary>
    /// Frames that take their unchanged start from a kept picture show exactly what drawing them
    /// whole shows: dragging on the largest level alone and on the game screen (with its bars
    /// above the pieces), and a popup opening over a screen. The three windows run side by side.
    /// </summary>
    [WindowFact]
    public async Task Frames_drawn_over_a_kept_picture_match_the_same_frames_drawn_whole()
    {
        string[][] runs =
        [
            ["--puzzle", "7:24", "--autoplay", "1", "--frames", "300"],
            ["--level", "7:24", "--autoplay", "1", "--ads-instant", "--frames", "300"],
            ["--show", "Rate", "--frames", "480"],
        ];
        var data = Directory.CreateTempSubdirectory("tangloom-kept-").FullName;
        try
        {
            var results = await Task.WhenAll(runs.Select((args, i) => RunGame(args, Path.Combine(data, i.ToString(System.Globalization.CultureInfo.InvariantCulture)), check: true)));
            for (var i = 0; i < runs.Length; i++)
            {
                var run = results[i];
                var total = Regex.Match(run.Errors, @"draw check: (\d+) frames drawn with a kept picture, (\d+) differ");
                Assert.True(total.Success, $"{string.Join(' ', runs[i])}: no check totals: {run.Errors}");
                output.WriteLine($"{string.Join(' ', runs[i])}: {total.Value}");
                Assert.Equal("0", total.Groups[2].Value);
                Assert.True(int.Parse(total.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) >= 10, $"{string.Join(' ', runs[i])}: too few frames used a kept picture to tell: {total.Value}");
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>Runs the game under xvfb-run (<see cref="WindowFactAttribute"/> skips where there is none) and asserts its exit code 0.</summary>
    private async Task<(string Output, string Errors)> RunGame(string[] args, string dataDir, bool check, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var xvfb = WindowFactAttribute.FindOnPath("xvfb-run", Environment.GetEnvironmentVariable("PATH"))!;
        var game = typeof(GameHost).Assembly.Location;
        // A screen that holds the largest window asked for.
        var info = new ProcessStartInfo(xvfb, ["-a", "-s", "-screen 0 1920x1200x24", "dotnet", game, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["TANGLOOM_DATA_DIR"] = dataDir;
        if (check)
        {
            info.Environment["TANGLOOM_DRAW_CHECK"] = "1";
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            info.Environment[name] = value;
        }

        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(true);
            Assert.Fail($"the game did not quit: {string.Join(' ', args)}");
        }

        var errors = await stderr;
        output.WriteLine(await stdout);
        Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {errors}");
        return (await stdout, errors);
    }
}
