using System.Text.Json;
using Kestrune;
using StateGame;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Tangloom.Game.Monkey;

/// <summary>
/// What the random-input player checks as it goes, once a frame: no exception was logged,
/// input is never blocked for long while nothing on screen asks for it, no screen is left
/// half-open once the flow is quiet, the store files parse, and no pack's progress goes down.
/// The first fault found is kept.
/// </summary>
public sealed class MonkeyChecks
{
    /// <summary>Frames of an input block with no ad, store sheet or fade up before it is a fault (8 s at 60 frames a second).</summary>
    public const int MaxBlockedFrames = 8 * 60;

    /// <summary>Frames the flow must be quiet before a half-open screen is a fault.</summary>
    public const int SettleFrames = 90;

    /// <summary>The files of the data folder that must parse as JSON whenever they exist.</summary>
    public static readonly string[] StoreFiles = ["SyncData.es3", "LocalData.es3", "prefs.json", "store-receipts.json", "leaderboard.json"];

    private readonly GameEngine _engine;
    private readonly List<int> _progress = new();
    private int _errors;
    private int _blockedFrames;
    private int _quietFrames;

    public MonkeyChecks(GameEngine engine)
    {
        _engine = engine;
        _errors = Log.ErrorCount;
    }

    public string? Fault { get; private set; }

    /// <summary>The sum of every pack's clear count at the last look.</summary>
    public int ClearedLevels { get; private set; }

    public void Step(int frame)
    {
        if (Fault != null)
        {
            return;
        }

        CheckExceptions();
        if (!GFlow.HasInstance || !GInputBlocker.HasInstance)
        {
            return;
        }

        CheckBlock();
        CheckHalfOpen();
        if (frame % 30 == 0)
        {
            CheckProgress();
        }
    }

    /// <summary>Every store file that exists must be whole JSON.</summary>
    public void CheckStoreFiles()
    {
        if (Fault != null)
        {
            return;
        }

        foreach (var name in StoreFiles)
        {
            var path = Path.Combine(_engine.DataPath, name);
            if (!File.Exists(path))
            {
                continue;
            }

            try
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            }
            catch (Exception e) when (e is JsonException or IOException)
            {
                Report($"{name} does not parse: {e.Message}");
                return;
            }
        }
    }

    public void CheckProgress()
    {
        if (Fault != null)
        {
            return;
        }

        var cells = PackLibrary.Of(_engine).Cells;
        var total = 0;
        for (var i = 0; i < cells.Count; i++)
        {
            var count = cells[i].Package.GetClearCount();
            total += count;
            if (i < _progress.Count)
            {
                if (count < _progress[i])
                {
                    Report($"pack {i} went back from {_progress[i]} to {count} cleared levels");
                    return;
                }

                _progress[i] = count;
            }
            else
            {
                _progress.Add(count);
            }
        }

        ClearedLevels = total;
    }

    private void CheckExceptions()
    {
        if (Log.ErrorCount == _errors)
        {
            return;
        }

        _errors = Log.ErrorCount;
        var last = Log.LastError ?? string.Empty;
        if (last.Contains("Exception", StringComparison.Ordinal))
        {
            Report("an exception was logged: " + FirstLines(last, 6));
        }
    }

    private void CheckBlock()
    {
        var asked = GFlow.Instance.IsTransitioning()
            || Tangloom.Platform.Ads.AdNetwork.Current?.Showing != null
            || Tangloom.Platform.Store.DesktopStore.Current?.Confirmation != null;
        if (!GInputBlocker.Instance.IsBlocking() || asked)
        {
            _blockedFrames = 0;
            return;
        }

        if (++_blockedFrames > MaxBlockedFrames)
        {
            Report($"input has been blocked for {_blockedFrames} frames ({GInputBlocker.Instance.Counter} blocks open) with nothing on screen asking for it; stack: {StackText()}");
        }
    }

    private void CheckHalfOpen()
    {
        var flow = GFlow.Instance;
        if (flow.IsTransitioning() || GInputBlocker.Instance.IsBlocking())
        {
            _quietFrames = 0;
            return;
        }

        if (++_quietFrames != SettleFrames)
        {
            return;
        }

        var list = flow.ElementList;
        if (list.Count == 0)
        {
            return;
        }

        if (list[^1] is GShield)
        {
            Report("a shield is left on top of the stack with no popup above it");
            return;
        }

        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is GState state && !state.IsActive)
            {
                Report($"\"{state.GetSceneName()}\" is on the stack but not active");
                return;
            }
        }

        if (list[^1] is GState top && top.Entity.GetComponent<CanvasGroup>() is { } group && group.Alpha < 0.99f)
        {
            Report($"\"{top.GetSceneName()}\" is on top but only {group.Alpha:0.00} shown");
        }
    }

    private static string StackText()
    {
        var list = GFlow.Instance.ElementList;
        var names = new string[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            names[i] = list[i] is GState state ? state.GetSceneName() : list[i].Entity.Name;
        }

        return names.Length == 0 ? "(empty)" : string.Join(" > ", names);
    }

    internal void Report(string fault) => Fault ??= fault;

    private static string FirstLines(string text, int count)
    {
        var lines = text.Split('\n');
        return string.Join('\n', lines, 0, Math.Min(count, lines.Length));
    }
}
