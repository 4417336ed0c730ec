/*
 * Checks the game's sound and haptics inside a running game: a fixed pool of effect players, two
 * music players that take turns, the mute switches and the vibration setting. The constructor
 * steps one frame before each test, and the tests then call the audio service and look at its
 * players. Fades and clip ends need time, so those tests step frames and check the state part-way.
 * The services are static instances, so Audio fetches the current one at each use.
 */
using Kestrune;
using Tangloom.Engine.Audio;
using Tangloom.Platform.Haptics;
using Tangloom.Tests.Flow;

namespace Tangloom.Tests.Audio;

[Collection("Engine")]
public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the game is up before the constructor
    /// steps its first frame.
    /// </summary>
    private readonly FlowRun _run = new();
    /// <summary>
    /// Short enough to end within 70 frames, while the music clip lasts through all the frames a
    /// test steps.
    /// </summary>
    private readonly AudioClip _effect = new("effect", "effect.wav", 1f);
    private readonly AudioClip _music = new("music", "music.wav", 30f);

    public AudioTests() => _run.Frames(1);

    private static GAudio Audio => GAudio.Instance;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_fresh_install_has_sound_music_and_haptics_on_and_the_pool_is_fixed()
    {
        Assert.False(Audio.IsMute);
        Assert.False(Audio.IsMuteMusic);
        Assert.False(Audio.IsMuteSfx);
        Assert.True(GVibrate.Instance.IsVibrate);
        Assert.Equal(20, Audio.AudioSources.Length);
        Assert.Equal(2, Audio.MusicSources.Length);
        Assert.All(Audio.MusicSources, m => Assert.True(m.Loop));
        Assert.All(Audio.AudioSources, s => Assert.False(s.Loop));
    }

    [Fact]
    public void The_twenty_first_effect_in_one_frame_is_dropped()
    {
        // One more than the pool of 20, with no frame stepped in between, so no player becomes
        // free during the loop.
        for (var i = 0; i < 21; i++)
        {
            Audio.PlaySfx(_effect, 1f, 1f);
        }

        Assert.All(Audio.AudioSources, s => Assert.True(s.IsPlaying));
        // A full pool answers with null instead of cutting off a sound that is playing.
        Assert.Null(Audio.GetFreeSource());

        // Once they end, the pool serves again from its first player.
        _run.Frames(70);
        Assert.Same(Audio.AudioSources[0], Audio.GetFreeSource());
    }

    /// <summary>
    /// Zero and negative values are refused alike, and either one of the two is enough.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.5f, 1f)]
    [InlineData(1f, -1f)]
    public void An_effect_without_volume_or_pitch_plays_nothing(float volume, float pitch)
    {
        Audio.PlaySfx(_effect, volume, pitch);
        // A missing clip is ignored as well, without an exception.
        Audio.PlaySfx(null, 1f, 1f);
        Assert.DoesNotContain(Audio.AudioSources, s => s.IsPlaying);
    }

    [Fact]
    public void Muting_effects_stops_the_playing_ones_and_refuses_new_ones()
    {
        for (var i = 0; i < 5; i++)
        {
            Audio.PlaySfx(_effect, 1f, 1f);
        }

        Audio.ToggleMuteSfx();
        Assert.DoesNotContain(Audio.AudioSources, s => s.IsPlaying);
        // The click counts as an effect, so the same switch silences it.
        Audio.PlayClick();
        Audio.PlaySfx(_effect, 1f, 1f);
        Assert.DoesNotContain(Audio.AudioSources, s => s.IsPlaying);
        Assert.True(Audio.DataChanged);

        // Effects are switched on again first, so the refusal below can come only from the overall
        // mute.
        Audio.SetMuteSfx(false);
        Audio.SetMute(true);
        Audio.PlaySfx(_effect, 1f, 1f);
        Assert.DoesNotContain(Audio.AudioSources, s => s.IsPlaying);
    }

    [Fact]
    public void Muted_music_keeps_playing_silently_and_comes_back_at_its_volume()
    {
        // Without a fade the volume is at its target at once, so no frame needs to be stepped.
        Audio.PlayMusic(_music, 0.6f, 1f, useFade: false);
        var player = Audio.MusicSources[Audio.CurrentMusicSource];
        Assert.Equal(1, Audio.CurrentMusicSource);
        Assert.Equal(0.6f, player.Volume);

        Audio.SetMuteMusic(true);
        Assert.True(player.IsPlaying);
        // Muting lowers the volume to zero instead of stopping the player, so the music goes on
        // from where it has got to when it is switched on again.
        Assert.Equal(0f, player.Volume);

        Audio.SetMuteMusic(false);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.6f, player.Volume);
    }

    [Fact]
    public void A_music_change_fades_out_waits_then_fades_in()
    {
        Audio.PlayMusic(_music, 0.6f, 1f, useFade: true);
        var first = Audio.MusicSources[1];
        _run.Frames(40);
        // Compared to three decimal places, since a faded volume may differ slightly from 0.6.
        Assert.Equal(0.6f, first.Volume, 3);

        // The same clip is asked for again and still counts as a change: it moves to the other
        // player.
        Audio.PlayMusic(_music, 0.6f, 1f, useFade: true);
        var second = Audio.MusicSources[0];
        _run.Frames(15);
        // The wide range only requires the fade to be part-way, not at an exact value.
        Assert.InRange(first.Volume, 0.05f, 0.55f);
        // The two pieces do not overlap: the second player starts only after the fade-out and the
        // silence are over.
        Assert.False(second.IsPlaying);

        // Past the fade-out and into the 0.3 s of silence.
        _run.Frames(25);
        Assert.Equal(0f, first.Volume);
        Assert.False(second.IsPlaying);

        _run.Frames(40);
        Assert.True(second.IsPlaying);
        Assert.Equal(0.6f, second.Volume, 3);
        Assert.False(first.IsPlaying);
    }

    [Fact]
    public void Mute_switches_and_haptics_are_saved_and_come_back_at_the_next_start()
    {
        var data = Directory.CreateTempSubdirectory("tangloom-audio-").FullName;
        try
        {
            // The first run is disposed before the second starts, so the settings can come only
            // from the disk, and the folder has to outlive that run.
            using (var first = new FlowRun(dataPath: data))
            {
                first.Frames(1);
                Audio.ToggleMuteMusic();
                Audio.SetMuteSfx(true);
                GVibrate.Instance.Toggle();
                GSaveGameManager.Instance.SaveGame(false);
            }

            using var second = new FlowRun(dataPath: data);
            second.Frames(1);
            // The overall mute was not touched and stays off, so the three switches are saved
            // separately.
            Assert.False(Audio.IsMute);
            Assert.True(Audio.IsMuteMusic);
            Assert.True(Audio.IsMuteSfx);
            Assert.False(GVibrate.Instance.IsVibrate);
            // Loading saved values must not mark them as changed.
            Assert.False(Audio.DataChanged);
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    /// <summary>
    /// A number that matches no pattern, such as 42, falls back to None.
    /// </summary>
    [Theory]
    [InlineData(HapticType.Selection, HapticPattern.Selection)]
    [InlineData(HapticType.HeavyImpact, HapticPattern.HeavyImpact)]
    [InlineData(HapticType.None, HapticPattern.None)]
    [InlineData((HapticType)42, HapticPattern.None)]
    public void Haptics_play_the_same_numbered_pattern_and_nothing_while_off(HapticType type, HapticPattern expected)
    {
        var vibrate = GVibrate.Instance;
        vibrate.Haptic(type);
        Assert.Equal(expected, vibrate.Device.Last);

        vibrate.Set(false);
        vibrate.Haptic(HapticType.Success);
        // The first call reached the device in each row, even with the None pattern, so a count of
        // 1 shows that the call made while off added nothing.
        Assert.Equal(1, vibrate.Device.PlayCount);
        Assert.True(vibrate.DataChanged);
    }

    [Fact]
    public void A_missing_click_sound_is_skipped_with_a_diagnostic_line()
    {
        Audio.Click = null;
        // The line about the skipped clip is looked for with diagnostic mode on.
        GCheat.Enabled = true;
        Audio.PlayClick();
        Assert.DoesNotContain(Audio.AudioSources, s => s.IsPlaying);
        Assert.Contains("GAudio - PlaySfx Skip\n\tclip: missing", _run.Lines);
    }

    [Fact]
    public void A_sound_asset_plays_with_its_own_volume_and_pitch()
    {
        var sfx = new GAudioClipSfx { AudioClip = _effect, Volume = 0.5f, Pitch = 1.5f };
        sfx.Play();
        var player = Audio.AudioSources[0];
        Assert.True(player.IsPlaying);
        Assert.Equal((0.5f, 1.5f), (player.Volume, player.Pitch));

        // Volume and pitch are left unset here. Player 0 is still busy, so a second sound would
        // take player 1, which has to stay idle.
        new GAudioClipSfx { AudioClip = _effect }.Play();
        Assert.False(Audio.AudioSources[1].IsPlaying);
    }
}
