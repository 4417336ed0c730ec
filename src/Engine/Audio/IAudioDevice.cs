namespace Tangloom.Engine.Audio;

/// <summary>Where sound goes: the speakers through the window backend, or nowhere when headless.</summary>
public interface IAudioDevice
{
    bool IsSilent { get; }

    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Per-frame upkeep (restarting loops); the backend calls it.</summary>
    void Update();
}
