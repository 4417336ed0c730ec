using System.Diagnostics;
using Tangloom.Engine.Rendering;
using Xunit.Abstractions;

namespace Tangloom.Tests.Smoke;

/// <summary>Runs the real game in a window under a virtual display and checks its screenshot.</summary>
public sealed class WindowSmokeTests(ITestOutputHelper output)
{
    [Fact]
    public async Task The_window_writes_a_screenshot_of_the_demo()
    {
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb == null)
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed, so the window cannot be tested here.");
            return;
        }

        var shot = Path.Combine(Path.GetTempPath(), $"tangloom-smoke-{Guid.NewGuid():N}.png");
        try
        {
            var game = typeof(GameHost).Assembly.Location;
            var info = new ProcessStartInfo(xvfb, ["-a", "dotnet", game, "--frames", "60", "--screenshot", shot])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.Environment["TANGLOOM_DATA_DIR"] = Path.Combine(Path.GetTempPath(), "tangloom-smoke-data");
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
                Assert.Fail("the game did not quit after 60 frames");
            }

            var errors = await stderr;
            output.WriteLine(await stdout);
            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}: {errors}");
            Assert.True(File.Exists(shot), "no screenshot was written: " + errors);

            var image = ImageDecoder.Decode(await File.ReadAllBytesAsync(shot), shot);
            Assert.Equal((540, 960), (image.Width, image.Height));
            var colours = new HashSet<int>();
            var pixels = image.Pixels!;
            for (var i = 0; i < pixels.Length; i += 4)
            {
                colours.Add(pixels[i] | (pixels[i + 1] << 8) | (pixels[i + 2] << 16));
            }

            output.WriteLine($"{colours.Count} distinct colours");
            Assert.True(colours.Count > 100, $"the screenshot looks blank ({colours.Count} colours)");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (folder.Length > 0 && File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
