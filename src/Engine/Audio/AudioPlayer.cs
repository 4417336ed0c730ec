/*
 * Controls the voices of one entity: a main voice for Clip, and further ones for clips given to
 * PlayOneShot. A voice is created at first play by the device that AudioDevices picks for the
 * entity's engine, then reused. The setters keep their values in fields even while there is no
 * voice, and Play copies them to the voice before starting it. Disabling stops the voices but
 * keeps them for later; destroying disposes them.
 */
using Tangloom.Engine.Core;

namespace Tangloom.Engine.Audio;

/// <summary>
/// Plays a clip from an entity. Volume, pitch and loop apply to the playing voice at once.
/// <see cref="PlayOneShot"/> plays another clip alongside without stopping this one.
/// Sound stops when the component is disabled or destroyed.
/// </summary>
public sealed class AudioPlayer : Component
{
    /// <summary>
    /// Holds one voice per clip, so repeating a clip restarts its voice while different clips
    /// overlap.
    /// </summary>
    private readonly Dictionary<AudioClip, IAudioVoice> _oneShots = new();
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
            {
                return;
            }

            // A voice is bound to the clip it was created for, so it cannot be reused. The new
            // clip stays quiet until Play is called.
            _voice?.Dispose();
            _voice = null;
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null)
            {
                _voice.Volume = _volume;
            }
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            // The floor keeps the pitch above zero: setting 0 stores 0.01.
            _pitch = Math.Max(0.01f, value);
            if (_voice != null)
            {
                _voice.Pitch = _pitch;
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null)
            {
                _voice.Loop = value;
            }
        }
    }

    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _voice?.IsPlaying == true;

    public void Play()
    {
        if (_clip == null)
        {
            return;
        }

        _voice ??= AudioDevices.For(Entity.Engine).CreateVoice(_clip);
        _voice.Volume = _volume;
        _voice.Pitch = _pitch;
        _voice.Loop = _loop;
        _voice.Play();
    }

    public void Stop() => _voice?.Stop();

    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (!_oneShots.TryGetValue(clip, out var voice))
        {
            voice = AudioDevices.For(Entity.Engine).CreateVoice(clip);
            _oneShots[clip] = voice;
        }

        // The clip's volume is scaled by the component's: 0.5 with Volume 0.8 plays at 0.4. Later
        // changes to Volume or Pitch reach this voice only at its next PlayOneShot.
        voice.Volume = Math.Clamp(volume * _volume, 0f, 1f);
        voice.Pitch = _pitch;
        voice.Play();
    }

    protected override void OnEnable()
    {
        // Runs on each enable, so a component that is disabled and enabled again plays its clip
        // from the start.
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        _voice?.Stop();
        foreach (var v in _oneShots.Values)
        {
            v.Stop();
        }
    }

    protected override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
        foreach (var v in _oneShots.Values)
        {
            v.Dispose();
        }

        _oneShots.Clear();
    }
}
