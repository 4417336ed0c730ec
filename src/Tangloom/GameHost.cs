/*
 * Turns a GameOptions record into an engine that is ready to run, without running a frame itself.
 * CreateBackend picks the window or the headless backend; Boot then fills the static slots that
 * the game reads its services and clocks from, and picks one opening: a picture, a lone puzzle, a
 * level or the first scene. Because those slots are static, a new Boot replaces the services of
 * the one before. Parse in CommandLine has already refused the flag pairs that would compete for
 * an opening.
 */
using Kestrune;
using StateDemo;
using StateGame;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Backends.Raylib;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Game;
using Tangloom.Game.Pictures;
using Tangloom.Platform.Ads;
using Tangloom.Platform.Cloud;
using Tangloom.Platform.Device;
using Tangloom.Platform.Prefs;
using Tangloom.Platform.Store;

namespace Tangloom;

/// <summary>
/// Boots the game on a backend: resets every static the game keeps, makes a new engine,
/// registers the content, then runs the bootstrap before the first frame.
/// </summary>
public static class GameHost
{
    public const string DiagnosticVariable = "TANGLOOM_DIAGNOSTIC";

    /// <summary>
    /// Only picks and makes the backend; Boot takes it as an argument. A size from the command line
    /// is asked for exactly, otherwise the window opens at 540 x 960.
    /// </summary>
    public static IEngineBackend CreateBackend(GameOptions options)
    {
        if (options.WindowSize is { } size)
        {
            return options.Headless ? new HeadlessBackend(size.X, size.Y) : new RaylibBackend(size.X, size.Y, "Tangloom", exactSize: true) { Assets = ShippedAssets.Window };
        }

        return options.Headless ? new HeadlessBackend() : new RaylibBackend(540, 960, "Tangloom") { Assets = ShippedAssets.Window };
    }

    /// <summary>
    /// The order matters: statics are cleared, then the data folder, clocks and services are set,
    /// then Main.Initialize runs, and only then is an opening chosen.
    /// </summary>
    public static GameEngine Boot(IEngineBackend backend, GameOptions options)
    {
        // Must come first, because the lines below fill static slots, and a later reset could
        // empty them again.
        ResetStatics();
        var engine = GameEngine.Boot(backend);
        // Settled before the preferences, device id, cloud and store are set up, as they all work
        // from this folder. CreateDirectory does nothing when it already exists.
        var dataPath = DataFolder.Resolve(options.DataDir);
        Directory.CreateDirectory(dataPath);
        engine.DataPath = dataPath;
        // A size asked for on the command line stands for this run; the kept one waits for the next.
        if (backend is IDesktopWindow window && options.WindowSize == null)
        {
            engine.AddSystem(new WindowKeeper(window, dataPath)).Restore();
        }
        // A function, so the id is read or made when it is first asked for, not during boot.
        GUtility.DeviceIdSource = () => DeviceId.LoadOrCreate(dataPath);
        GClock.Provider = options.Clock ?? TimeProvider.System;
        var language = LanguageChoice.AtStart(options.Language, new Preferences(dataPath), options.DesktopLanguage ?? SystemLanguage.Detect);
        // Apply does the work of setting the language inside the log message, so removing this
        // line as mere logging would also leave the language unset.
        Log.Info($"Language: {GLanguage.Apply(language)}");

        // Only the exact value "1" counts; "true" or "0" in the variable leaves the mode to the
        // flag.
        GCheat.ForceRequested = options.Diagnostic || Environment.GetEnvironmentVariable(DiagnosticVariable) == "1";
        TextureLoader.Register(engine.Resources);
        AudioClipLoader.Register(engine.Resources);
        GameContent.Register(engine);
        // Called once and shared, so ads, store, cloud, purchases and currency agree on the time.
        // In a headless run without a given clock, each call would add another frame clock to the
        // engine.
        var clock = ResolveClock(engine, options);
        CloudPlatform.Current = CreateCloud(engine, options, clock);
        DesktopStore.Current = new DesktopStore(() => engine.DataPath, clock, options.Store) { Texts = GPlatformTexts.Instance };
        AdNetwork.Current = new AdNetwork(clock, AdsFor(options)) { Texts = GPlatformTexts.Instance };
        GIAP.Clock = clock;
        GCurrencyManager.Clock = clock;
        Main.Initialize();
        GCrashReport.AnnouncePending(engine);
        PlantedCrash.FromEnvironment(engine);

        // Starts the ad network on the first frame, after the services exist.
        new Entity(MyAppStart.ObjectName).AddComponent<MyAppStart>();
        if (options.HouseAd != null || options.Buy != null)
        {
            MonetizationPreview.Create(options.HouseAd, options.Buy);
        }
        // Left out for the two openings that load the bare puzzle scene: "--puzzle", and a picture
        // solved by the built-in player.
        if (options.Puzzle == null && !(options.Picture != null && options.Autoplay != null))
        {
            PictureWatcher.Create();
        }

        if (options.Screenshot != null)
        {
            engine.AddSystem(new ScreenshotRecorder(engine, options.Screenshot, options.Frames));
        }

        // First of the openings, and they exclude one another. A picture with "--autoplay" is
        // solved in the bare scene; without it, the next branch opens the picture through
        // StartupShow.
        if (options.Picture is { } picture && options.Autoplay is { } solves)
        {
            PuzzleSandboxScene.RegisterPicture(engine, picture, options.Pieces ?? OwnPictureLibrary.DefaultPieces, options.Shape ?? Tangloom.Levels.Cutting.CellShape.Square, solves, options.AutoplayHoldFrames, options.Rotate);
            engine.Scenes.LoadSceneAsync(PuzzleSandboxScene.Name);
        }
        else if (options.Picture is { } file)
        {
            if (options.AutoplayPieces is { } placed)
            {
                GameAutoplayer.CreatePieces(placed, options.AutoplayHoldFrames);
            }

            if (options.HoldPreview)
            {
                PicturePreview.PinWhenPlayed();
            }

            StartupShow.OpenPicture(file, options.Pieces ?? OwnPictureLibrary.DefaultPieces, options.Shape ?? Tangloom.Levels.Cutting.CellShape.Square, options.Rotate);
        }
        else if (options.Puzzle is { } address)
        {
            PuzzleSandboxScene.Register(engine, address, options.Autoplay ?? 0, options.AutoplayHoldFrames, options.AutoplayKeys);
            engine.Scenes.LoadSceneAsync(PuzzleSandboxScene.Name);
        }
        else if (options.Level is { } level)
        {
            if (options.Autoplay is { } levels)
            {
                CreatePlayer(options, levels);
            }
            else if (options.AutoplayPieces is { } placed)
            {
                GameAutoplayer.CreatePieces(placed, options.AutoplayHoldFrames);
            }

            // Set before the level is opened, and also when false.
            TurnSetting.TurnsThisRun = options.Rotate;
            StartupShow.OpenLevel(new GameData { PackageIndex = level.Pack, LevelIndex = level.Level });
        }
        else
        {
            if (options.Autoplay is { } levels)
            {
                // The built-in player starts where a player does: at the splash.
                CreatePlayer(options, levels);
            }

            if (options.Monkey is { } seed)
            {
                Tangloom.Game.Monkey.MonkeyPlayer.Create(seed, options.Frames);
            }

            // Parse names the splash as first scene; options made elsewhere that leave it null
            // start at the demo scene.
            engine.Scenes.LoadSceneAsync(options.FirstScene ?? DemoScene.Name);
        }

        if (options.Show != null)
        {
            // Waits for the splash only when the run begins there; with "--puzzle" the bare scene
            // is loaded instead.
            StartupShow.Open(options.Show, afterSplash: options.Puzzle == null && options.FirstScene == GameDefine.SCENE_NAME_SPLASH);
        }

        return engine;
    }

    private static void CreatePlayer(GameOptions options, int levels)
    {
        if (options.AutoplayKeys)
        {
            GameKeyAutoplayer.Create(levels, options.AutoplayHoldFrames);
        }
        else
        {
            GameAutoplayer.Create(levels, options.AutoplayHoldFrames);
        }
    }

    /// <summary>Puts back every static the game keeps; each holder registers its own reset.</summary>
    public static void ResetStatics() => StaticReset.ResetAll();

    /// <summary>The clock of every stand-in: the given one, else one that moves with the frames in a headless run, else the real one.</summary>
    private static TimeProvider ResolveClock(GameEngine engine, GameOptions options)
    {
        // A given clock wins even in a headless run, so a caller can control the time.
        if (options.Clock != null)
        {
            return options.Clock;
        }

        if (!engine.Backend.IsHeadless)
        {
            return TimeProvider.System;
        }

        // Starts at the present time and is then moved by its driver, so waits pass by frames run,
        // however fast they run.
        var frames = new FrameClock(DateTimeOffset.UtcNow);
        engine.AddSystem(new FrameClockDriver(engine, frames));
        return frames;
    }

    /// <summary>The built-in player cannot press an ad's close button: its ads end by themselves, watched to the end.</summary>
    private static AdNetworkSettings? AdsFor(GameOptions options)
        => options.Puzzle == null && options.Autoplay != null && options.Ads?.AutoFinish is null or AdAutoFinish.None
            ? (options.Ads ?? new AdNetworkSettings()) with { AutoFinish = AdAutoFinish.WatchToEnd }
            : options.Ads;

    /// <summary>
    /// The cloud asks the engine for its data path through a function, so it sees the current value
    /// at each call. The settler needs the finished cloud, hence the order.
    /// </summary>
    private static CloudPlatform CreateCloud(GameEngine engine, GameOptions options, TimeProvider clock)
    {
        var cloud = new CloudPlatform(() => engine.DataPath, clock, options.RemoteConfigPath);
        CloudSettler.Create(cloud);
        return cloud;
    }
}
