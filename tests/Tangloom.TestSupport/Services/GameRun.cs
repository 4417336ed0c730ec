using System.Diagnostics;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Services;

/// <summary>
/// The game booted headless in a fresh data folder. The cloud's clock moves with the frames,
/// so nothing from the cloud arrives until frames run; its completions come on worker
/// threads, so stepping waits for them with a real-time bound.
/// </summary>
internal sealed class GameRun : IDisposable
{
    public const float Step = 1f / 60f;

    public GameRun(GameOptions? options = null, string? dataPath = null, Action<string>? prepare = null)
    {
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("tangloom-services-").FullName;
        prepare?.Invoke(DataPath);
        Engine = GameHost.Boot(new HeadlessBackend(), (options ?? new GameOptions { Headless = true }) with { DataDir = DataPath });
        MainThread = Environment.CurrentManagedThreadId;

        // Outside the test devices the game silences its log at start-up; these tests read it.
        Log.Enabled = true;
        Log.Sink = (level, line) =>
        {
            lock (Lines)
            {
                Lines.Add((level, line));
            }
        };
    }

    public GameEngine Engine { get; }

    public string DataPath { get; }

    public int MainThread { get; }

    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public string AnalyticsPath => Path.Combine(DataPath, "analytics.jsonl");

    public List<string> LogLines(LogLevel level)
    {
        lock (Lines)
        {
            return Lines.Where(l => l.Level == level).Select(l => l.Text).ToList();
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Step);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after five real seconds.</summary>
    public int StepUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"still waiting after {frames} frames");
            Engine.RunFrame(Step);
            frames++;
            if (!condition())
            {
                Thread.Sleep(1);
            }
        }

        return frames;
    }

    public List<System.Text.Json.JsonElement> Events()
    {
        if (!File.Exists(AnalyticsPath))
        {
            return new();
        }

        return File.ReadAllLines(AnalyticsPath)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.Clone())
            .ToList();
    }

    public List<string> EventNames() => Events().Select(e => e.GetProperty("event").GetString()!).ToList();

    public void Dispose()
    {
        if (!Engine.IsShutDown)
        {
            Engine.Shutdown();
        }

        Log.Reset();
        try
        {
            Directory.Delete(DataPath, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
