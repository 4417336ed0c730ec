/*
 * Finds the sound file behind a resource path and measures its length without decoding it.
 * Register hooks Load into a ResourceStore; Load turns the first file it finds into an AudioClip,
 * with the length from ReadDuration. That method picks the WAV or Ogg parser by the file's first
 * bytes, not by its extension. A path with no file gives null, and a header without a usable rate
 * gives a length of 0.
 */
using System.Buffers.Binary;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.Audio;

/// <summary>Loads <see cref="AudioClip"/> resources: "Sounds/click" reads ContentRoot/Sounds/click.wav or .ogg.</summary>
public static class AudioClipLoader
{
    public static void Register(ResourceStore resources)
    {
        resources.AddLoader((path, type) => type == typeof(AudioClip) ? Load(resources, path) : null);
    }

    public static AudioClip? Load(ResourceStore resources, string path)
    {
        // When both files exist the .wav wins, because it is tried first.
        foreach (var extension in (ReadOnlySpan<string>)[".wav", ".ogg"])
        {
            string file;
            try
            {
                file = resources.ResolveFile(path + extension);
            }
            catch (ArgumentException e)
            {
                // A path the store rejects is logged and ends the search, so the caller sees null,
                // as for a missing file.
                Log.Error(e.Message);
                return null;
            }

            if (File.Exists(file))
            {
                return new AudioClip(path, file, ReadDuration(file));
            }
        }

        return null;
    }

    /// <summary>Length in seconds from a WAV or Ogg Vorbis header; 0 when it cannot be told.</summary>
    public static float ReadDuration(string file)
    {
        try
        {
            var bytes = File.ReadAllBytes(file);
            return bytes.Length >= 12 && bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) ? WavDuration(bytes)
                : bytes.Length >= 4 && bytes.AsSpan(0, 4).SequenceEqual("OggS"u8) ? OggDuration(bytes)
                : 0f;
        }
        catch (IOException)
        {
            return 0f;
        }
    }

    private static float WavDuration(byte[] b)
    {
        var byteRate = 0;
        // The RIFF tag, file size and form type fill the first 12 bytes; chunks follow, each with
        // a 4-byte id and a 4-byte size.
        var pos = 12;
        while (pos + 8 <= b.Length)
        {
            var id = b.AsSpan(pos, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 4));
            if (id.SequenceEqual("fmt "u8) && pos + 16 <= b.Length)
            {
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(pos + 16));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // 88200 data bytes at 176400 bytes per second give 0.5 s. A data chunk met before
                // any fmt chunk gives 0, as the rate is still unknown.
                return byteRate > 0 ? size / (float)byteRate : 0f;
            }

            // RIFF pads odd chunks to an even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            pos += 8 + size + (size & 1);
        }

        return 0f;
    }

    private static float OggDuration(byte[] b)
    {
        // The identification header (first page) holds the rate; the last page's granule is the sample count.
        var vorbis = b.AsSpan().IndexOf("\u0001vorbis"u8);
        if (vorbis < 0 || vorbis + 16 > b.Length)
        {
            return 0f;
        }

        // The rate follows the 7-byte marker, a 4-byte version and a channel byte, hence offset
        // 12.
        var rate = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(vorbis + 12));
        var last = b.AsSpan().LastIndexOf("OggS"u8);
        if (rate <= 0 || last < 0 || last + 14 > b.Length)
        {
            return 0f;
        }

        // The granule position is 6 bytes into the page header; 66150 samples at 44100 Hz give 1.5
        // s.
        var samples = BinaryPrimitives.ReadInt64LittleEndian(b.AsSpan(last + 6));
        return samples > 0 ? samples / (float)rate : 0f;
    }
}
