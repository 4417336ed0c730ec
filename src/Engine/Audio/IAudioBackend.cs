namespace Tangloom.Engine.Audio;

/// <summary>A backend that owns an audio device.</summary>
public interface IAudioBackend
{
    IAudioDevice Audio { get; }
}
