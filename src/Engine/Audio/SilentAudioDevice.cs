using Tangloom.Engine.Core;

namespace Tangloom.Engine.Audio;

/// <summary>
/// No sound, but real timing: a voice reports playing for its clip's duration (divided by
/// its pitch) of engine real time, or until stopped when it loops, so game logic that
/// waits for a sound behaves as with speakers.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsSilent => true;

    /// <summary>Voices started so far, for tests that check a sound was played.</summary>
    public int PlayCount { get; private set; }

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice(this, clip);

    public void Update()
    {
    }

    private static double Now => GameEngine.HasCurrent ? GameEngine.Current.Time.RealtimeSinceStartup : 0d;

    private sealed class SilentVoice(SilentAudioDevice device, AudioClip clip) : IAudioVoice
    {
        private bool _started;
        private double _startTime;

        public AudioClip Clip { get; } = clip;

        public bool IsPlaying => _started && (Loop || (Now - _startTime) * Math.Max(Pitch, 0.01f) < Clip.Duration);

        public float Volume { get; set; } = 1f;

        public float Pitch { get; set; } = 1f;

        public bool Loop { get; set; }

        public void Play()
        {
            _started = true;
            _startTime = Now;
            device.PlayCount++;
        }

        public void Stop() => _started = false;

        public void Dispose() => _started = false;
    }
}
