/*
 * Loads clips into Raylib sounds and tracks them, with the voices made from them, so that Close
 * can unload what is left. CreateVoice loads a clip for its first voice and stores the sound in
 * the clip's Handle, where later voices find it. The window backend calls Update from Render,
 * which keeps loops going. It calls Close before shutting down Raylib's audio, since unloading
 * needs the audio device.
 */
using Raylib_cs;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// Sound through Raylib: each clip is decoded once into a sound, each voice is an alias of
/// it (so several can play at once). Loops restart in <see cref="Update"/>.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly List<Voice> _voices = new();
    private readonly List<AudioClip> _clips = new();

    public bool IsSilent => false;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (clip.Handle is not Sound)
        {
            var sound = RL.LoadSound(clip.FilePath);
            if (sound.FrameCount == 0)
            {
                Log.Warning($"Sound \"{clip.Name}\" could not be loaded.");
            }

            // The handle is stored even after a failed load, so the file is not tried again, nor
            // the warning repeated, for each new voice.
            clip.Handle = sound;
            _clips.Add(clip);
        }

        var voice = new Voice(this, clip, RL.LoadSoundAlias((Sound)clip.Handle!));
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            // Wanted separates a loop that ran out, which restarts, from one that was stopped,
            // which must stay quiet.
            if (v.Loop && v.Wanted && !RL.IsSoundPlaying(v.Sound))
            {
                RL.PlaySound(v.Sound);
            }
        }
    }

    public void Close()
    {
        // Aliases go first because they share the sample data of the sounds unloaded below.
        foreach (var v in _voices)
        {
            RL.UnloadSoundAlias(v.Sound);
        }

        _voices.Clear();
        foreach (var c in _clips)
        {
            if (c.Handle is Sound s)
            {
                RL.UnloadSound(s);
            }

            // Clearing the handle makes a later CreateVoice load the file again instead of using
            // an unloaded sound.
            c.Handle = null;
        }

        _clips.Clear();
    }

    private sealed class Voice(RaylibAudioDevice device, AudioClip clip, Sound sound) : IAudioVoice
    {
        private float _volume = 1f;
        private float _pitch = 1f;

        public Sound Sound { get; } = sound;

        /// <summary>
        /// Stays true when a sound ends by itself; only Stop clears it.
        /// </summary>
        public bool Wanted { get; private set; }

        public AudioClip Clip { get; } = clip;

        /// <summary>
        /// A looping voice counts as playing even in the short gap between its end and the restart
        /// in Update.
        /// </summary>
        public bool IsPlaying => Wanted && (Loop || RL.IsSoundPlaying(Sound));

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = value;
                RL.SetSoundVolume(Sound, value);
            }
        }

        public float Pitch
        {
            get => _pitch;
            set
            {
                _pitch = value;
                RL.SetSoundPitch(Sound, value);
            }
        }

        public bool Loop { get; set; }

        public void Play()
        {
            Wanted = true;
            RL.PlaySound(Sound);
        }

        public void Stop()
        {
            Wanted = false;
            RL.StopSound(Sound);
        }

        public void Dispose()
        {
            // Remove succeeds only once, and not after Close has emptied the list, so an alias is
            // never unloaded twice.
            if (device._voices.Remove(this))
            {
                RL.StopSound(Sound);
                RL.UnloadSoundAlias(Sound);
            }
        }
    }
}
