using System.Diagnostics;
using Kestrune;
using StateGame;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Platform.Ads;

namespace Tangloom.Tests.Game;

/// <summary>
/// The game booted headless in a fresh data folder and opened on a level through the real
/// game screen, with ads that load at once, watch themselves to the end and call back from
/// the network's own update. Pointer helpers tap UI elements and solve boards as a person would.
/// </summary>
internal sealed class GameScreenRun : IDisposable
{
    public const float Step = 1f / 60f;

    public static readonly AdNetworkSettings Ads = AdNetworkSettings.Instant with
    {
        Callbacks = AdCallbackThread.StandInUpdate,
        AutoFinish = AdAutoFinish.WatchToEnd,
        RewardDuration = TimeSpan.FromSeconds(0.5),
        InterstitialCloseDelay = TimeSpan.FromSeconds(0.5),
    };

    public GameScreenRun(int pack, int level, Action? prepare = null, AdNetworkSettings? ads = null, int? autoplay = null, string? dataPath = null, int width = 540, int height = 960)
    {
        // A given data folder belongs to the caller (a restart boots again on it) and is kept.
        _ownsData = dataPath == null;
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("tangloom-game-").FullName;
        Engine = GameHost.Boot(new HeadlessBackend(width, height), new GameOptions
        {
            Headless = true,
            DataDir = DataPath,
            Level = new PuzzleAddress(pack, level),
            Autoplay = autoplay,
            Ads = ads ?? Ads,
        });
        Log.Enabled = true;
        if (autoplay != null)
        {
            return;
        }

        // Start-up (the save load) happens on the first frame; stored values are set after it.
        Frames(1);
        prepare?.Invoke();
        WaitForLevel(null);
    }

    private readonly bool _ownsData;

    public GameEngine Engine { get; }

    public string DataPath { get; }

    public StateGame.Game Screen { get; private set; } = null!;

    public PuzzleCtrl Ctrl => Screen.puzzleCtrl!;

    public GCurrency Coin => GCurrencyManager.Instance.Get("Coin")!;

    public GCurrency Star => GCurrencyManager.Instance.Get("Star")!;

    public AdNetwork Network => AdNetwork.Current!;

    public static StateGame.Game? Current()
        => GFlow.Instance.GetScene("Game") is StateGame.Game { IsActive: true } g && g.puzzleCtrl?.currentlevel != null ? g : null;

    /// <summary>Waits for a game screen other than <paramref name="previous"/> to be on screen with its level loaded.</summary>
    public StateGame.Game WaitForLevel(StateGame.Game? previous)
    {
        StepUntil(() => Current() is { } g && g != previous && !GFlow.Instance.IsTransitioning() && !GInputBlocker.Instance.IsBlocking());
        Screen = Current()!;
        return Screen;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Step);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after ten real seconds.</summary>
    public void StepUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "still waiting");
            Engine.RunFrame(Step);
        }
    }

    /// <summary>The built-in player drags every piece home through the pointer; returns once the board is solved.</summary>
    public void Solve()
    {
        var player = new PuzzleAutoplayer(Ctrl, Ctrl.viewCamera!, Engine.Input);
        Screen.StartRoutine(player.Solve());
        StepUntil(() => Screen.IsComplete || player.Failure != null);
        Assert.Null(player.Failure);
    }

    /// <summary>Taps the middle of a UI element of the screen (a path under its canvas).</summary>
    public void Tap(string path)
    {
        var rect = (RectTransform)Screen.Entity.Transform.Find("Canvas/" + path)!;
        var at = rect.LocalToScreenPoint(rect.Rect.Center);
        Engine.Input.IgnoreDevices = true;
        Engine.Input.InjectPointerMove(at);
        Engine.Input.InjectPointerDown(at);
        Engine.Input.InjectPointerUp(at);
        Frames(4);
    }

    /// <summary>Plays the clear sequence to its end; at the coin choice takes the five-fold video or the normal claim.</summary>
    public void FinishClear(bool fiveFold = false)
    {
        StepUntil(() => Screen.IsSequenceDone || (Screen.RewardCoinStatus == -1 && Screen.ButtonClaim!.Interactable));
        if (!Screen.IsSequenceDone)
        {
            Tap(fiveFold ? "FinishGroup/ButtonMultiple" : "FinishGroup/ButtonClaim");
            StepUntil(() => Screen.IsSequenceDone);
        }
    }

    public List<System.Text.Json.JsonElement> Events(string name)
    {
        var path = Path.Combine(DataPath, "analytics.jsonl");
        if (!File.Exists(path))
        {
            return new();
        }

        return File.ReadAllLines(path)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.Clone())
            .Where(e => e.GetProperty("event").GetString() == name)
            .ToList();
    }

    public void Dispose()
    {
        if (!Engine.IsShutDown)
        {
            Engine.Shutdown();
        }

        Log.Reset();
        if (!_ownsData)
        {
            return;
        }

        try
        {
            Directory.Delete(DataPath, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
