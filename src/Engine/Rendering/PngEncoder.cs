/*
 * Builds complete PNG files in memory from rows of 8-bit pixels or palette indices, and can put
 * the direct-colour kind on disk. Both encoders check their input first, then write signature,
 * header, palette if there is one, compressed rows and end mark, in the order PNG demands.
 * WriteChunk frames each part and adds a checksum that Update computes from CrcTable, which is
 * built once and only read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tangloom.Engine.Rendering;

/// <summary>Writes 8-bit RGB or RGBA pixel rows (top row first) as a PNG file.</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = BuildCrcTable();
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        if (channels is not (3 or 4))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "PNG pixels are RGB (3) or RGBA (4).");
        }

        if (width <= 0 || height <= 0 || pixels.Length != width * height * channels)
        {
            throw new ArgumentException($"Expected {width} x {height} x {channels} bytes, got {pixels.Length}.", nameof(pixels));
        }

        using var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = (byte)(channels == 4 ? 6 : 2);
        WriteChunk(output, "IHDR", header);

        var stride = width * channels;
        using (var compressed = new MemoryStream())
        {
            // The zlib stream must be disposed before the bytes are taken, as that flushes its
            // last block and checksum; leaveOpen keeps the memory stream usable afterwards.
            using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    // Each row starts with its filter number; 0 means the bytes follow unchanged.
                    // A 2-pixel RGB row thus enters the compressor as 7 bytes.
                    z.WriteByte(0);
                    z.Write(pixels.Slice(y * stride, stride));
                }
            }

            WriteChunk(output, "IDAT", compressed.ToArray());
        }

        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>
    /// Writes 8-bit palette indices (one byte a pixel, top row first) with their RGB palette,
    /// at most 256 entries: a quarter of the bytes of RGB for pictures of few colours.
    /// </summary>
    public static byte[] EncodeIndexed(ReadOnlySpan<byte> indices, int width, int height, ReadOnlySpan<byte> paletteRgb)
    {
        if (paletteRgb.Length == 0 || paletteRgb.Length % 3 != 0 || paletteRgb.Length > 256 * 3)
        {
            throw new ArgumentException($"A palette holds 1 to 256 RGB entries, got {paletteRgb.Length} bytes.", nameof(paletteRgb));
        }

        if (width <= 0 || height <= 0 || indices.Length != width * height)
        {
            throw new ArgumentException($"Expected {width} x {height} indices, got {indices.Length}.", nameof(indices));
        }

        var entries = paletteRgb.Length / 3;
        // Indices are checked before any output, because a reader has no colour for one past the
        // palette. With 4 entries, 3 is the highest allowed.
        foreach (var index in indices)
        {
            if (index >= entries)
            {
                throw new ArgumentException($"Index {index} is past the palette's {entries} entries.", nameof(indices));
            }
        }

        using var output = new MemoryStream();
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        // Colour type 3 marks indexed pixels; it obliges PLTE to come before IDAT.
        header[9] = 3;
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "PLTE", paletteRgb);
        using (var compressed = new MemoryStream())
        {
            using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    z.WriteByte(0);
                    z.Write(indices.Slice(y * width, width));
                }
            }

            WriteChunk(output, "IDAT", compressed.ToArray());
        }

        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    public static void Write(string path, ReadOnlySpan<byte> pixels, int width, int height, int channels)
    {
        // Encoding comes first, so bad arguments throw before a folder or file is touched.
        var bytes = Encode(pixels, width, height, channels);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Writes data length, four ASCII letters, data and checksum. The length counts the data alone,
    /// so IEND stores 0 yet takes 12 bytes.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
        {
            typeBytes[i] = (byte)type[i];
        }

        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length. It starts with all bits set and is
        // inverted at the end; chaining two Update calls equals one pass over both parts joined.
        var crc = Update(0xFFFFFFFFu, typeBytes);
        crc = Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    /// <summary>
    /// Each entry is the effect of one byte value on the checksum, worked out bit by bit from the
    /// low end. For 128, seven shifts leave 1 and the eighth step gives 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
