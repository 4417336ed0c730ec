using Tangloom.Engine.Backends.Headless;
using Tangloom.Engine.Core;

namespace Tangloom.Tests.Save;

/// <summary>A fresh data folder for one test, removed afterwards; boots the game on it headless.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tangloom-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public HeadlessBackend Backend { get; private set; } = null!;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public GameEngine Boot(bool diagnostic = false)
    {
        Backend = new HeadlessBackend();
        return GameHost.Boot(Backend, new GameOptions { Headless = true, DataDir = Path, Diagnostic = diagnostic });
    }

    public void Dispose()
    {
        if (GameEngine.HasCurrent)
        {
            GameEngine.Current.Shutdown();
        }

        Log.Reset();
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the OS to clean up.
        }
    }
}
