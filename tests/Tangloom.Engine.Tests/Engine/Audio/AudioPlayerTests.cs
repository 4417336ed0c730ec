/*
 * Exercises clip loading and playback on a silent backend, where playing time is seen only through
 * IsPlaying as frames go by. The constructor points the engine's resources at a temp folder,
 * registers the clip loader and writes one generated WAV file, which the tests load by path
 * without its extension. xUnit builds a new instance for each test, so engine, folder and play
 * count start fresh every time.
 */
using System.Buffers.Binary;
using Tangloom.Engine.Audio;
using Tangloom.Engine.Core;
using Tangloom.Tests.Engine.Rendering;

namespace Tangloom.Tests.Engine.Audio;

[Collection("Engine")]
public sealed class AudioPlayerTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tangloom-audio-");

    public AudioPlayerTests()
    {
        _host.Engine.Resources.ContentRoot = _root.FullName;
        AudioClipLoader.Register(_host.Engine.Resources);
        Directory.CreateDirectory(Path.Combine(_root.FullName, "Sounds"));

        // Half a second of 16-bit mono silence at 8 kHz.
        File.WriteAllBytes(Path.Combine(_root.FullName, "Sounds", "drop.wav"), Wav(8000, 4000));
    }

    public void Dispose()
    {
        // The engine goes first, because its content root is the folder deleted next.
        _host.Dispose();
        _root.Delete(true);
    }

    [Fact]
    public void A_clip_loads_by_path_and_plays_for_its_length_without_speakers()
    {
        var clip = _host.Engine.Resources.Load<AudioClip>("Sounds/drop");
        Assert.NotNull(clip);
        Assert.Equal(0.5f, clip.Duration, 3);
        Assert.Null(_host.Engine.Resources.Load<AudioClip>("Sounds/none"));

        var player = new Entity("Audio").AddComponent<AudioPlayer>();
        player.Clip = clip;
        player.Play();
        // At 60 frames a second the half-second clip lasts 30 frames: still playing after 20, over
        // after 40. At double pitch it lasts 15, which lies between the checks at 12 and 18.
        _host.Frames(20);
        Assert.True(player.IsPlaying);
        _host.Frames(20);
        Assert.False(player.IsPlaying);

        // Twice the pitch, half the time.
        player.Pitch = 2f;
        player.Play();
        _host.Frames(12);
        Assert.True(player.IsPlaying);
        _host.Frames(6);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void A_loop_plays_until_stopped_or_disabled()
    {
        var player = new Entity("Music").AddComponent<AudioPlayer>();
        player.Clip = _host.Engine.Resources.Load<AudioClip>("Sounds/drop");
        player.Loop = true;
        player.Play();
        _host.Frames(120);
        Assert.True(player.IsPlaying);
        player.Stop();
        Assert.False(player.IsPlaying);

        player.Play();
        player.Enabled = false;
        Assert.False(player.IsPlaying);
        // Two calls to Play give a count of 2, so the repeats during the 120 looped frames are not
        // counted as new plays.
        Assert.Equal(2, _host.Backend.SilentAudio.PlayCount);
    }

    /// <summary>
    /// Builds a 44-byte PCM header followed by two bytes per sample. For 4000 samples the data is
    /// 8000 bytes and the RIFF size field holds 36 + 8000 = 8036, the file length less its first 8
    /// bytes. The samples are never written, as a new array is all zeros, which is silence.
    /// </summary>
    private static byte[] Wav(int rate, int samples)
    {
        var data = samples * 2;
        var b = new byte[44 + data];
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data);
        return b;
    }
}
