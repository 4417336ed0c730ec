/*
 * Checks the analytics file, which holds one JSON object per line, by sending events through the
 * tracking manager of a running game. Each test first steps the game until the first analytics
 * service reports that it is ready, then tracks events and reads back the file or the log.
 */
using System.Globalization;
using System.Text.Json;
using Kestrune;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Services;

[Collection("Engine")]
public sealed class AnalyticsFileTests
{
    [Fact]
    public void An_event_is_one_json_line_whose_parameters_keep_their_types()
    {
        using var run = new GameRun();
        // Events sent before this point are dropped, so tracking without the wait would leave
        // nothing to read.
        run.StepUntil(() => GTrackingManager.Instance.Analytics[0].InitSuccess);

        GTrackingManager.Instance.TrackEvent("typed", new Dictionary<string, object>
        {
            ["int"] = 3,
            ["float"] = 0.5f,
            ["bool"] = true,
            ["string"] = "x",
            ["long"] = 1L << 40,
            ["double"] = 2.0,
            ["decimal"] = 1.25m,
            ["enum"] = AdsType.RewardedVideo,
        });

        var line = run.Events().Last();
        Assert.Equal(["time", "event", "params"], line.EnumerateObject().Select(p => p.Name));
        Assert.Equal("typed", line.GetProperty("event").GetString());
        var time = line.GetProperty("time").GetString()!;
        Assert.EndsWith("Z", time);
        var stamp = DateTimeOffset.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
        Assert.True(Math.Abs((DateTimeOffset.UtcNow - stamp).TotalMinutes) < 5, time);

        // Raw text keeps what parsed values would hide: 2.0 stays apart from 2, and quotes show
        // which values went out as strings. Numbers stay numbers, while the bool and the enum are
        // written as quoted names. 1L << 40 is 1099511627776, too large for 32 bits.
        var raw = line.GetProperty("params").EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
        Assert.Equal(
            new Dictionary<string, string>
            {
                ["int"] = "3",
                ["float"] = "0.5",
                ["bool"] = "\"True\"",
                ["string"] = "\"x\"",
                ["long"] = "1099511627776",
                ["double"] = "2.0",
                ["decimal"] = "1.25",
                ["enum"] = "\"RewardedVideo\"",
            },
            raw);
    }

    [Fact]
    public void An_unwritable_analytics_file_is_logged_once_and_the_game_goes_on()
    {
        // A folder where the file should be: every append fails.
        using var run = new GameRun(prepare: folder => Directory.CreateDirectory(Path.Combine(folder, "analytics.jsonl")));
        run.StepUntil(() => GTrackingManager.Instance.Analytics[0].InitSuccess);
        for (var i = 0; i < 3; i++)
        {
            GTrackingManager.Instance.TrackEvent("lost" + i, "name", "x");
        }

        run.Frames(30);

        var warnings = run.LogLines(LogLevel.Warning);
        // Three tracked events fail to reach the file, yet only one warning may name it, and none
        // may count as an error.
        Assert.Single(warnings, w => w.Contains("analytics.jsonl", StringComparison.Ordinal));
        Assert.Equal(0, Log.ErrorCount);
        Assert.False(run.Engine.IsShutDown);
        Assert.True(Directory.Exists(run.AnalyticsPath));
    }
}
