namespace Tangloom.Engine.Audio;

/// <summary>One playing instance of a clip on the audio device.</summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }

    bool IsPlaying { get; }

    float Volume { get; set; }

    float Pitch { get; set; }

    bool Loop { get; set; }

    /// <summary>Plays from the start (again, when already playing).</summary>
    void Play();

    void Stop();
}
