/*
 * Plays effects and music through players that OnAwake creates on one persistent entity. PlaySfx
 * takes the first idle effect player, while PlayMusic alternates between the two music players.
 * The wanted music volume is kept apart from the volume set on the player, so muting never loses
 * it. Mute changes raise DataChanged and are applied at once by RefreshMusic and RefreshSfx; Load
 * and Save carry the three switches through the save manager, with which OnInitialize registers.
 */
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Engine.Tweening;

namespace Kestrune;

/// <summary>
/// The game's sound: effects on a fixed pool of players (a busy pool drops the newest
/// effect), music on two players that cross-fade, and three saved mute switches. Muted
/// music keeps playing silently, so unmuting resumes it where it is; muting effects
/// stops every effect at once. Headless runs play on the engine's silent device.
/// </summary>
public sealed class GAudio : GSingleton<GAudio>, IAwake, IInitialize, ISaveData
{
    public const string ObjectName = "Audio";

    /// <summary>
    /// Wanted volume per music player, untouched by muting: at 0.6 a muted player gets 0, and
    /// unmuting gives it 0.6 again.
    /// </summary>
    private readonly float[] _musicVolume = new float[2];
    private Entity? _entity;

    public bool IsMute { get; private set; }

    public bool IsMuteMusic { get; private set; }

    public bool IsMuteSfx { get; private set; }

    /// <summary>
    /// Index of the player that has the latest music; PlayMusic moves it on at once, even while the
    /// old track is still fading out.
    /// </summary>
    public int CurrentMusicSource { get; private set; }

    /// <summary>The click sound; null while the content has none (clicks are then silent).</summary>
    public AudioClip? Click { get; set; }

    public AudioClip? Disable { get; set; }

    /// <summary>
    /// Empty until OnAwake has run; PlayMusic returns early on the empty array.
    /// </summary>
    public AudioPlayer[] MusicSources { get; private set; } = [];

    public AudioPlayer[] AudioSources { get; private set; } = [];

    /// <summary>
    /// Raised by each change of a mute switch, but not by Load, whose values come from the save.
    /// </summary>
    public bool DataChanged { get; set; }

    /// <summary>
    /// The general switch and the music switch are independent: clearing IsMute leaves music silent
    /// while IsMuteMusic is set.
    /// </summary>
    private bool MusicMuted => IsMute || IsMuteMusic;

    private bool SfxMuted => IsMute || IsMuteSfx;

    public void OnAwake()
    {
        _entity = new Entity(ObjectName);
        _entity.DontDestroyOnLoad();
        Click = LoadClip(GTemplateDefine.AUDIO_CLICK_PATH);
        Disable = LoadClip(GTemplateDefine.AUDIO_DISABLE_PATH);
        MusicSources = new AudioPlayer[2];
        for (var i = 0; i < MusicSources.Length; i++)
        {
            var player = _entity.AddComponent<AudioPlayer>();
            // Music repeats until it is stopped, so PlayMusic has to stop the old player itself.
            player.Loop = true;
            MusicSources[i] = player;
        }

        AudioSources = new AudioPlayer[GTemplateDefine.AUDIO_NUMBER_OF_AUDIO_SOURCE];
        for (var i = 0; i < AudioSources.Length; i++)
        {
            AudioSources[i] = _entity.AddComponent<AudioPlayer>();
        }
    }

    public void OnInitialize() => GSaveGameManager.Instance.AddSync(this);

    public void PlaySfx(AudioClip? audioClip, float volume, float pitch)
    {
        // Muted effects are dropped, not queued. A pitch of 0, the default of GAudioClipSfx, also
        // ends here, before a player is taken.
        if (SfxMuted || pitch <= 0f || volume <= 0f)
        {
            return;
        }

        if (audioClip == null)
        {
            if (GCheat.Enabled)
            {
                Log.Info("GAudio - PlaySfx Skip\n\tclip: missing");
            }

            return;
        }

        var source = GetFreeSource();
        if (source == null)
        {
            return;
        }

        source.Clip = audioClip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Play();
    }

    public void PlayClick() => PlaySfx(Click, GTemplateDefine.AUDIO_CLICK_VOLUME, GTemplateDefine.AUDIO_CLICK_PITCH);

    public void PlayDisableClick() => PlaySfx(Disable, GTemplateDefine.AUDIO_DISABLE_VOLUME, GTemplateDefine.AUDIO_DISABLE_PITCH);

    /// <summary>The first effect player that is not playing, in pool order; null when all are busy.</summary>
    public AudioPlayer? GetFreeSource()
    {
        foreach (var source in AudioSources)
        {
            if (!source.IsPlaying)
            {
                return source;
            }
        }

        return null;
    }

    /// <summary>
    /// Switches the music to the other player. With a fade: the old music (when playing)
    /// fades out over 0.5 s, 0.3 s of silence, the new one fades in over 0.5 s.
    /// </summary>
    public void PlayMusic(AudioClip? audioClip, float volume, float pitch, bool useFade)
    {
        if (MusicSources.Length < 2)
        {
            return;
        }

        // Flips between the two players: 0 gives 1, and 1 gives 0.
        var next = (CurrentMusicSource + 1) % 2;
        var oldIndex = CurrentMusicSource;
        var newPlayer = MusicSources[next];
        var oldPlayer = MusicSources[oldIndex];
        newPlayer.Clip = audioClip;
        newPlayer.Pitch = pitch;
        CurrentMusicSource = next;
        // Ends a fade still under way before the old player's state is read below. Leaving out the
        // callback steps keeps that fade from starting a track it had not reached yet.
        Tweens.Complete(GTemplateDefine.AUDIO_BGM_FADE_ID, withCallbackSteps: false);

        if (!useFade)
        {
            oldPlayer.Stop();
            SetMusicVolume(next, volume);
            newPlayer.Play();
            return;
        }

        // Read now, because the steps below run later. With old music the new track starts at 0.8
        // s, reaches full volume at 1.3 s, and then the old player stops. Without it the new track
        // starts at once and is full at 0.5 s.
        var oldPlaying = oldPlayer.IsPlaying;
        var sequence = Tweens.Sequence().SetId(GTemplateDefine.AUDIO_BGM_FADE_ID);
        if (oldPlaying)
        {
            sequence.Append(Tweens.To(() => _musicVolume[oldIndex], v => SetMusicVolume(oldIndex, v), 0f, 0.5f));
            sequence.AppendInterval(0.3f);
        }

        sequence.AppendCallback(() =>
        {
            // Zeroed before Play, so the new track is not heard at a volume left from this
            // player's previous use.
            SetMusicVolume(next, 0f);
            newPlayer.Play();
        });
        // The fade writes through SetMusicVolume, so muting halfway keeps the player silent while
        // the wanted volume goes on rising.
        sequence.Append(Tweens.To(() => _musicVolume[next], v => SetMusicVolume(next, v), volume, 0.5f));
        if (oldPlaying)
        {
            sequence.AppendCallback(oldPlayer.Stop);
        }
    }

    /// <summary>The volume a music player plays at when the music is not muted.</summary>
    public float GetMusicVolume(int index) => _musicVolume[index];

    public void ToggleMute() => SetMute(!IsMute);

    /// <summary>
    /// An unchanged value returns early, so it neither marks the data as changed nor refreshes the
    /// players.
    /// </summary>
    public void SetMute(bool isMute)
    {
        if (IsMute == isMute)
        {
            return;
        }

        IsMute = isMute;
        DataChanged = true;
        RefreshMusic();
        RefreshSfx();
    }

    public void ToggleMuteMusic()
    {
        IsMuteMusic = !IsMuteMusic;
        DataChanged = true;
        RefreshMusic();
    }

    public void SetMuteMusic(bool isMute)
    {
        if (IsMuteMusic != isMute)
        {
            // Toggling only on a difference gives the requested state and leaves saving and
            // refreshing to one place.
            ToggleMuteMusic();
        }
    }

    public void ToggleMuteSfx()
    {
        IsMuteSfx = !IsMuteSfx;
        DataChanged = true;
        RefreshSfx();
    }

    public void SetMuteSfx(bool isMute)
    {
        if (IsMuteSfx != isMute)
        {
            ToggleMuteSfx();
        }
    }

    /// <summary>
    /// Reapplies the stored volumes to both players without stopping them, which is why muted music
    /// keeps its position.
    /// </summary>
    public void RefreshMusic()
    {
        for (var i = 0; i < MusicSources.Length; i++)
        {
            MusicSources[i].Volume = MusicMuted ? 0f : _musicVolume[i];
        }
    }

    /// <summary>
    /// Acts only when effects are muted; stopped effects are not restarted on unmuting.
    /// </summary>
    public void RefreshSfx()
    {
        if (!SfxMuted)
        {
            return;
        }

        foreach (var source in AudioSources)
        {
            source.Stop();
        }
    }

    public void Load(ISaveHandler handler)
    {
        // Each switch is off when the save has no value. The properties are set directly, so
        // loading does not raise DataChanged.
        IsMute = handler.Load(GTemplateDefine.USER_KEY_MUTE, false);
        IsMuteMusic = handler.Load(GTemplateDefine.USER_KEY_MUTE_MUSIC, false);
        IsMuteSfx = handler.Load(GTemplateDefine.USER_KEY_MUTE_SFX, false);
        RefreshMusic();
    }

    public void Save(ISaveHandler handler)
    {
        handler.Save(GTemplateDefine.USER_KEY_MUTE, IsMute);
        handler.Save(GTemplateDefine.USER_KEY_MUTE_MUSIC, IsMuteMusic);
        handler.Save(GTemplateDefine.USER_KEY_MUTE_SFX, IsMuteSfx);
    }

    private static AudioClip? LoadClip(string path)
    {
        var clip = Resources.Load<AudioClip>(path);
        if (clip == null && (GCheat.Enabled || GCheat.ForceRequested))
        {
            Log.Info("GAudio - Missing clip\n\tpath: " + path);
        }

        return clip;
    }

    /// <summary>
    /// The one way to change a music volume: it records the wanted value first, then gives the
    /// player that value or 0 when muted.
    /// </summary>
    private void SetMusicVolume(int index, float volume)
    {
        _musicVolume[index] = volume;
        MusicSources[index].Volume = MusicMuted ? 0f : volume;
    }
}
