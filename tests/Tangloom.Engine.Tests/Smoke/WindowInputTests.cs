using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Xunit.Abstractions;

namespace Tangloom.Tests.Smoke;

/// <summary>
/// The real window under a virtual display, driven as a desktop drives it: close requests, and
/// clicks and key taps whose press and release come back to back (xdotool's).
/// </summary>
public sealed class WindowInputTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("tangloom-window-input-").FullName;

    public void Dispose() => Directory.Delete(_data, true);

    [WindowFact("xdotool")]
    public async Task A_close_request_sent_once_closes_the_window_at_once_and_the_stores_are_written()
    {
        using var display = VirtualDisplay.Start();
        var runs = new List<(Process Game, string Data, bool Fullscreen)>();
        for (var i = 0; i < 5; i++)
        {
            var data = Path.Combine(_data, i.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(data);
            var fullscreen = i == 4;
            if (fullscreen)
            {
                File.WriteAllText(Path.Combine(data, "prefs.json"), """{"Window.Fullscreen": 1, "Window.X": 100, "Window.Y": 40, "Window.Width": 540, "Window.Height": 960}""");
            }

            runs.Add((display.StartGame(data), data, fullscreen));
        }

        try
        {
            var windows = await Task.WhenAll(runs.Select(r => display.WindowOf(r.Game)));

            // Let each get past its first frames (a request can come at any time, but then the
            // stores have something to hold).
            await Task.Delay(TimeSpan.FromSeconds(3));
            for (var i = 0; i < runs.Count; i++)
            {
                var (game, data, fullscreen) = runs[i];
                var sent = Stopwatch.StartNew();
                display.SendClose(windows[i]);
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                try
                {
                    await game.WaitForExitAsync(timeout.Token);
                }
                catch (OperationCanceledException)
                {
                    Assert.Fail($"run {i}{(fullscreen ? " (fullscreen)" : "")}: still open 2 s after one close request");
                }

                output.WriteLine($"run {i}{(fullscreen ? " (fullscreen)" : "")}: closed {sent.Elapsed.TotalSeconds:F2} s after the request");
                Assert.True(game.ExitCode == 0, $"run {i}: exit code {game.ExitCode}");
                using var sync = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "SyncData.es3")));
                Assert.True(sync.RootElement.TryGetProperty("Kestrune.Session.Total", out _), $"run {i}: the stores were not written");
                if (fullscreen)
                {
                    using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
                    Assert.Equal(1, prefs.RootElement.GetProperty("Window.Fullscreen").GetInt32());
                }
            }
        }
        finally
        {
            foreach (var (game, _, _) in runs)
            {
                if (!game.HasExited)
                {
                    game.Kill();
                }

                game.Dispose();
            }
        }
    }

    [WindowFact("xdotool")]
    public async Task Every_quick_click_and_key_tap_on_the_music_switch_toggles_it()
    {
        using var display = VirtualDisplay.Start();
        using var game = display.StartGame(_data, "--show", "Setting");
        try
        {
            var window = (await display.WindowOf(game)).ToString(CultureInfo.InvariantCulture);

            // The music switch's row, where the Settings popup puts it in the 540 x 960 window.
            string[] onSwitch = ["mousemove", "--window", window, "414", "215"];

            // The popup is up once a slow press, held well over a frame, toggles the switch.
            var ready = false;
            for (var attempt = 0; attempt < 12 && !ready; attempt++)
            {
                var before = MusicMuted();
                if (before == null)
                {
                    // No store written yet: still starting.
                    await Task.Delay(500);
                    continue;
                }

                await display.Tool([.. onSwitch, "mousedown", "1", "sleep", "0.1", "mouseup", "1"]);
                ready = await Toggled(before);
            }

            Assert.True(ready, "the Settings popup never took a slow click");

            var clicks = 0;
            for (var i = 0; i < 20; i++)
            {
                var before = MusicMuted();
                await display.Tool([.. onSwitch, "click", "1"]);
                clicks += await Toggled(before) ? 1 : 0;
            }

            // The click left the focus on the switch; a slow Space (held over a frame) shows it.
            await display.Tool("mousemove", "--window", window, "10", "10");
            await display.Tool("windowfocus", "--sync", window);
            var focused = MusicMuted();
            await display.Tool("keydown", "space", "sleep", "0.1", "keyup", "space");
            Assert.True(await Toggled(focused), "Space held over a frame did not toggle the focused switch");

            var taps = 0;
            for (var i = 0; i < 10; i++)
            {
                var before = MusicMuted();
                await display.Tool("key", "--delay", "0", "space");
                taps += await Toggled(before) ? 1 : 0;
            }

            output.WriteLine($"clicks toggled {clicks} of 20, key taps {taps} of 10");
            Assert.Equal((20, 10), (clicks, taps));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
            }
        }
    }

    /// <summary>Whether the saved music setting left <paramref name="before"/> within 2 s (a setting is written within half a second).</summary>
    private async Task<bool> Toggled(bool? before)
    {
        for (var i = 0; i < 20; i++)
        {
            await Task.Delay(100);
            var now = MusicMuted();
            if (now != null && now != before)
            {
                return true;
            }
        }

        return false;
    }

    private bool? MusicMuted()
    {
        try
        {
            using var sync = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "SyncData.es3")));
            return sync.RootElement.TryGetProperty("Kestrune.Audio.Mute.Music", out var key) ? key.GetProperty("value").GetBoolean() : false;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }
}
