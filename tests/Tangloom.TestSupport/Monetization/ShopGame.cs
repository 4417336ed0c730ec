using Kestrune;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;
using Tangloom.Engine.UI;
using Tangloom.Platform.Ads;
using Tangloom.Platform.Store;

namespace Tangloom.Tests.Monetization;

/// <summary>
/// The game booted headless in a data folder of its own, with a store that answers by itself
/// and ads that load at once and call back from the network's own update unless told otherwise.
/// </summary>
internal sealed class ShopGame : IDisposable
{
    public const float Step = 1f / 60f;

    public static readonly AdNetworkSettings InstantAds = TestAds.OnMainThread;

    private readonly bool _ownsFolder;

    public ShopGame(StoreSettings? store = null, AdNetworkSettings? ads = null, TimeProvider? clock = null, string? dataPath = null, bool diagnostic = false)
    {
        _ownsFolder = dataPath == null;
        DataPath = dataPath ?? Directory.CreateTempSubdirectory("tangloom-shop-").FullName;
        Options = new GameOptions
        {
            Headless = true,
            DataDir = DataPath,
            Clock = clock,
            Diagnostic = diagnostic,
            Store = store ?? new StoreSettings { ConfirmMode = StoreConfirmMode.AutoBuy },
            Ads = ads ?? InstantAds,
        };
        Engine = GameHost.Boot(new HeadlessBackend(), Options);
        Log.Enabled = true;
        Log.Sink = (level, line) =>
        {
            lock (Lines)
            {
                Lines.Add((level, line));
            }
        };
    }

    public GameOptions Options { get; }

    public GameEngine Engine { get; }

    public string DataPath { get; }

    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public GCurrency Coin => GCurrencyManager.Instance.Get("Coin")!;

    public DesktopStore Store => DesktopStore.Current!;

    public AdNetwork Ads => AdNetwork.Current!;

    public GIronSourceAdapter Adapter => (GIronSourceAdapter)GAdvertisement.Instance.Adapter!;

    public string? OverlayText => GIAP.Instance.Visual is { } v && v.Entity.ActiveInHierarchy ? v.Text.Text : null;

    public bool Logged(string text)
    {
        lock (Lines)
        {
            return Lines.Exists(l => l.Text.Contains(text, StringComparison.Ordinal));
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Step);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="limit"/> frames or five real seconds.</summary>
    public int FramesUntil(Func<bool> condition, int limit = 3000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var frames = 0;
        while (!condition())
        {
            Assert.True(frames < limit && watch.Elapsed < TimeSpan.FromSeconds(5), $"still waiting after {frames} frames");
            Engine.RunFrame(Step);
            frames++;
        }

        return frames;
    }

    /// <summary>Lets the store start (it answers a few frames after the game's start).</summary>
    public ShopGame Started()
    {
        FramesUntil(() => GIAP.Instance.Controller != null);
        return this;
    }

    /// <summary>Goes to the background and back, which writes the save stores.</summary>
    public void PauseAndResume()
    {
        Engine.SetPaused(true);
        Engine.SetPaused(false);
    }

    /// <summary>A press and release in the middle of a UI element, through the real pointer path.</summary>
    public void Click(RectTransform target)
    {
        var at = target.LocalToScreenPoint(target.Rect.Center);
        Engine.Input.InjectPointerMove(at);
        Engine.Input.InjectPointerDown(at);
        Engine.Input.InjectPointerUp(at);
        Frames(4);
    }

    public int EventCount(string name)
    {
        var path = Path.Combine(DataPath, "analytics.jsonl");
        if (!File.Exists(path))
        {
            return 0;
        }

        return File.ReadAllLines(path).Count(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("event").GetString() == name);
    }

    public void Dispose()
    {
        if (!Engine.IsShutDown)
        {
            Engine.Shutdown();
        }

        Log.Reset();
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(DataPath, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
