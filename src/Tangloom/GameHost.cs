using Kestrune;
using StateDemo;
using StateGame;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Backends.Raylib;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;
using Tangloom.Game;

namespace Tangloom;

/// <summary>
/// Boots the game on a backend: resets every static the game keeps, makes a new engine,
/// registers the content, then runs the bootstrap before the first frame.
/// </summary>
public static class GameHost
{
    public static IEngineBackend CreateBackend(GameOptions options)
        => options.Headless ? new HeadlessBackend() : new RaylibBackend(540, 960, "Tangloom");

    public static GameEngine Boot(IEngineBackend backend, GameOptions options)
    {
        ResetStatics();
        var engine = GameEngine.Boot(backend);
        TextureLoader.Register(engine.Resources);
        AudioClipLoader.Register(engine.Resources);
        GameContent.Register(engine);
        Main.Initialize();
        if (options.Screenshot != null)
        {
            engine.AddSystem(new ScreenshotRecorder(engine, options.Screenshot, options.Frames));
        }

        // Until the real screens exist, the demo is what a start shows.
        engine.Scenes.LoadSceneAsync(DemoScene.Name);
        return engine;
    }

    public static void ResetStatics()
    {
        Log.Reset();
        FontLibrary.Reset();
        GSingletons.ResetAll();
        GUpdateManager.ResetStatics();
        GUtility.ResetStatics();
        GameMode.ResetStatics();
        BlocksCoordinate.ResetStatics();
    }
}
