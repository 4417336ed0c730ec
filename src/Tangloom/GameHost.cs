using Kestrune;
using StateGame;
using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Backends.Raylib;
using Tangloom.Engine.Core;
using Tangloom.Game;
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
        GameContent.Register(engine);
        Main.Initialize();
        return engine;
    }

    public static void ResetStatics()
    {
        Log.Reset();
        GSingletons.ResetAll();
        GUpdateManager.ResetStatics();
        GUtility.ResetStatics();
        GCheat.ResetStatics();
        GameMode.ResetStatics();
        BlocksCoordinate.ResetStatics();
    }
}
