using Tangloom.Engine.Core;

namespace Tangloom.Engine.Audio;

/// <summary>The audio device of an engine: its backend's, or a silent one when the backend has none.</summary>
public static class AudioDevices
{
    private static readonly SilentAudioDevice Fallback = new();

    public static IAudioDevice For(GameEngine engine) => engine.Backend is IAudioBackend b ? b.Audio : Fallback;
}
