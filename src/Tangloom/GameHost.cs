using Kestrune;
using StateDemo;
using StateGame;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Backends.Raylib;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Game;
using Tangloom.Platform.Cloud;
using Tangloom.Platform.Device;

namespace Tangloom;

/// <summary>
/// Boots the game on a backend: resets every static the game keeps, makes a new engine,
/// registers the content, then runs the bootstrap before the first frame.
/// </summary>
public static class GameHost
{
    public const string DiagnosticVariable = "TANGLOOM_DIAGNOSTIC";

    public static IEngineBackend CreateBackend(GameOptions options)
        => options.Headless ? new HeadlessBackend() : new RaylibBackend(540, 960, "Tangloom");

    public static GameEngine Boot(IEngineBackend backend, GameOptions options)
    {
        ResetStatics();
        var engine = GameEngine.Boot(backend);
        var dataPath = DataFolder.Resolve(options.DataDir);
        Directory.CreateDirectory(dataPath);
        engine.DataPath = dataPath;
        GUtility.DeviceIdSource = () => DeviceId.LoadOrCreate(dataPath);
        GCheat.ForceRequested = options.Diagnostic || Environment.GetEnvironmentVariable(DiagnosticVariable) == "1";
        TextureLoader.Register(engine.Resources);
        AudioClipLoader.Register(engine.Resources);
        GameContent.Register(engine);
        CloudPlatform.Current = CreateCloud(engine, options);
        Main.Initialize();
        if (options.Screenshot != null)
        {
            engine.AddSystem(new ScreenshotRecorder(engine, options.Screenshot, options.Frames));
        }

        if (options.Puzzle is { } address)
        {
            PuzzleSandboxScene.Register(engine, address, options.Autoplay ?? 0, options.AutoplayHoldFrames);
            engine.Scenes.LoadSceneAsync(PuzzleSandboxScene.Name);
        }
        else
        {
            // Until the real screens exist, the demo is what a start shows.
            engine.Scenes.LoadSceneAsync(DemoScene.Name);
        }
        return engine;
    }

    public static void ResetStatics()
    {
        CloudPlatform.Current = null;
        foreach (var item in GRemoteConfigVariable.StaticItemsOf(typeof(GameDefine)))
        {
            item.ResetToDefault();
        }

        Log.Reset();
        FontLibrary.Reset();
        GSingletons.ResetAll();
        GUpdateManager.ResetStatics();
        GUtility.ResetStatics();
        GCheat.ResetStatics();
        GameMode.ResetStatics();
        BlocksCoordinate.ResetStatics();
        InputManager.ResetStatics();
        Widget.ResetStatics();
    }

    private static CloudPlatform CreateCloud(GameEngine engine, GameOptions options)
    {
        var clock = options.Clock;
        if (clock == null && engine.Backend.IsHeadless)
        {
            var frames = new FrameClock(DateTimeOffset.UtcNow);
            engine.AddSystem(new FrameClockDriver(engine, frames));
            clock = frames;
        }

        var cloud = new CloudPlatform(() => engine.DataPath, clock ?? TimeProvider.System, options.RemoteConfigPath);
        CloudSettler.Create(cloud);
        return cloud;
    }
}
