/*
 * Turns the bytes of a PNG file into a texture of four bytes a pixel. Decode walks the chunks,
 * collecting header fields, palette, transparency table and the joined compressed data. Then
 * Inflate unpacks that data into one buffer of rows, Unfilter restores the rows in place, and
 * WritePixel converts each pixel. The order matters: buffer sizes come from the header, and a row
 * cannot be read as pixels until its filter is undone.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Reads PNG files into RGBA8 textures on the CPU, so headless runs have real pixels too.
/// Handles grey, grey-alpha, RGB, RGBA and palette images at the usual bit depths;
/// interlaced files are refused with a clear message.
/// </summary>
public static class PngDecoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Decodes <paramref name="file"/>; <paramref name="maxSide"/> refuses pictures wider or
    /// taller than that before any pixel memory is taken (for pictures from outside).
    /// </summary>
    public static Texture Decode(ReadOnlySpan<byte> file, string name, int maxSide = int.MaxValue)
    {
        if (file.Length < 8 || !file[..8].SequenceEqual(Signature))
        {
            throw new InvalidDataException($"\"{name}\" is not a PNG file.");
        }

        // Type starts at -1 because 0 is a real colour type (grey), so a file without IHDR can be
        // told apart after the loop.
        int width = 0, height = 0, depth = 0, type = -1;
        byte[]? palette = null;
        byte[]? alpha = null;
        using var data = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file[pos..]);
            var kind = System.Text.Encoding.ASCII.GetString(file.Slice(pos + 4, 4));
            // A chunk takes 12 bytes besides its body: length, kind and checksum, 4 each. A
            // 13-byte IHDR at position 8 therefore needs a file of at least 33 bytes.
            if (length < 0 || pos + 12 + length > file.Length)
            {
                throw new InvalidDataException($"\"{name}\": chunk {kind} runs past the end of the file.");
            }

            var body = file.Slice(pos + 8, length);
            switch (kind)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    depth = body[8];
                    type = body[9];
                    if (width <= 0 || height <= 0 || width > maxSide || height > maxSide)
                    {
                        throw new InvalidDataException($"\"{name}\": a {width} x {height} picture is outside 1 to {maxSide} pixels a side.");
                    }

                    if (body[12] != 0)
                    {
                        throw new InvalidDataException($"\"{name}\": interlaced PNGs are not supported; save it without interlacing.");
                    }

                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    alpha = body.ToArray();
                    break;
                case "IDAT":
                    // The compressed stream may be split over several IDAT chunks at any byte, so
                    // the bodies are joined before unpacking.
                    data.Write(body);
                    break;
            }

            pos += 12 + length;
            if (kind == "IEND")
            {
                break;
            }
        }

        if (width <= 0 || height <= 0 || type < 0)
        {
            throw new InvalidDataException($"\"{name}\": missing or bad PNG header.");
        }

        var channels = type switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException($"\"{name}\": unknown PNG colour type {type}."),
        };
        // Depths under 8 bits pass only for grey and palette, so WritePixel's packed branch meets
        // one sample a pixel. Requiring PLTE for type 3 lets later code use the palette without a
        // null check.
        if (depth is not (1 or 2 or 4 or 8 or 16) || (depth < 8 && type is not (0 or 3)) || (type == 3 && palette == null))
        {
            throw new InvalidDataException($"\"{name}\": unsupported PNG format (colour type {type}, {depth} bits).");
        }

        var bitsPerPixel = channels * depth;
        // Rows are padded to whole bytes: 10 pixels of 1 bit give (10 + 7) / 8 = 2. One filter
        // byte precedes each row, hence stride + 1 below.
        var stride = ((width * bitsPerPixel) + 7) / 8;
        var raw = Inflate(data, (stride + 1) * height, name);
        // Filters work on bytes: the step to the pixel on the left is 4 for 8-bit RGBA, and is
        // raised to 1 when several pixels share a byte.
        Unfilter(raw, stride, height, Math.Max(1, bitsPerPixel / 8), name);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var row = raw.AsSpan((y * (stride + 1)) + 1, stride);
            for (var x = 0; x < width; x++)
            {
                WritePixel(row, x, depth, type, palette, alpha, pixels.AsSpan(((y * width) + x) * 4, 4));
            }
        }

        return new Texture(name, width, height, pixels);
    }

    private static byte[] Inflate(MemoryStream data, int expected, string name)
    {
        data.Position = 0;
        var raw = new byte[expected];
        try
        {
            using var z = new ZLibStream(data, CompressionMode.Decompress);
            var read = 0;
            // One Read may return less than asked for, so the loop goes on until the buffer is
            // full or a 0 marks the end of the stream.
            while (read < expected)
            {
                var n = z.Read(raw, read, expected - read);
                if (n == 0)
                {
                    break;
                }

                read += n;
            }

            if (read < expected)
            {
                throw new InvalidDataException($"\"{name}\": the image data is shorter than its size says.");
            }
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith('"'))
        {
            // The error thrown above starts with a quote mark, so the filter lets it pass
            // unwrapped; the decompressor's own messages get the picture's name here.
            throw new InvalidDataException($"\"{name}\": damaged image data ({e.Message}).", e);
        }

        return raw;
    }

    /// <summary>
    /// Undoes each row's filter in place, top to bottom and left to right. That order is required,
    /// since left, up and upLeft must be bytes already restored; neighbours outside the picture
    /// count as 0.
    /// </summary>
    private static void Unfilter(byte[] raw, int stride, int height, int bpp, string name)
    {
        for (var y = 0; y < height; y++)
        {
            var start = y * (stride + 1);
            var filter = raw[start];
            var row = raw.AsSpan(start + 1, stride);
            var prior = y > 0 ? raw.AsSpan(start - stride, stride) : Span<byte>.Empty;
            for (var i = 0; i < stride; i++)
            {
                int left = i >= bpp ? row[i - bpp] : 0;
                int up = y > 0 ? prior[i] : 0;
                int upLeft = y > 0 && i >= bpp ? prior[i - bpp] : 0;
                row[i] = filter switch
                {
                    0 => row[i],
                    1 => (byte)(row[i] + left),
                    2 => (byte)(row[i] + up),
                    3 => (byte)(row[i] + ((left + up) >> 1)),
                    4 => (byte)(row[i] + Paeth(left, up, upLeft)),
                    _ => throw new InvalidDataException($"\"{name}\": unknown row filter {filter}."),
                };
            }
        }
    }

    /// <summary>
    /// Picks whichever of a, b and c is closest to a + b - c, with ties going to a, then b. For 10,
    /// 20 and 15 the estimate is 15, so c wins with distance 0.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WritePixel(ReadOnlySpan<byte> row, int x, int depth, int type, byte[]? palette, byte[]? trns, Span<byte> rgba)
    {
        if (depth < 8)
        {
            // Packed pixels run from the high bits down. At 2 bits, pixel 5 is the second in byte
            // 1: shift = 8 - 2 * 2 = 4, which selects bits 5 and 4.
            var perByte = 8 / depth;
            var shift = 8 - (depth * ((x % perByte) + 1));
            var value = (row[x / perByte] >> shift) & ((1 << depth) - 1);
            if (type == 3)
            {
                WritePalette(value, palette!, trns, rgba);
            }
            else
            {
                // Stretches the sample to the full range: at 2 bits, 2 becomes 2 * 255 / 3 = 170.
                // The transparent grey is compared with the unscaled value, since tRNS stores it
                // at the picture's own depth.
                var grey = (byte)(value * 255 / ((1 << depth) - 1));
                rgba[0] = rgba[1] = rgba[2] = grey;
                rgba[3] = trns != null && trns.Length >= 2 && BinaryPrimitives.ReadUInt16BigEndian(trns) == value ? (byte)0 : (byte)255;
            }

            return;
        }

        // Samples of 16 bits are stored high byte first, so reading the first byte of each keeps
        // the top 8 bits. Pixel 3 of 16-bit RGB begins at 3 * 3 * 2 = 18.
        var bytes = depth / 8;
        var first = x * ChannelCount(type) * bytes;
        switch (type)
        {
            case 0:
                rgba[0] = rgba[1] = rgba[2] = row[first + (0 * bytes)];
                rgba[3] = 255;
                break;
            case 2:
                rgba[0] = row[first + (0 * bytes)];
                rgba[1] = row[first + (1 * bytes)];
                rgba[2] = row[first + (2 * bytes)];
                rgba[3] = 255;
                break;
            case 3:
                WritePalette(row[first + (0 * bytes)], palette!, trns, rgba);
                break;
            case 4:
                rgba[0] = rgba[1] = rgba[2] = row[first + (0 * bytes)];
                rgba[3] = row[first + (1 * bytes)];
                break;
            default:
                rgba[0] = row[first + (0 * bytes)];
                rgba[1] = row[first + (1 * bytes)];
                rgba[2] = row[first + (2 * bytes)];
                rgba[3] = row[first + (3 * bytes)];
                break;
        }
    }

    private static void WritePalette(int index, byte[] palette, byte[]? trns, Span<byte> rgba)
    {
        var p = index * 3;
        if (p + 2 >= palette.Length)
        {
            throw new InvalidDataException($"palette index {index} is outside the palette of {palette.Length / 3} colours.");
        }

        rgba[0] = palette[p];
        rgba[1] = palette[p + 1];
        rgba[2] = palette[p + 2];
        // The transparency table may be shorter than the palette; entries past its end are opaque.
        rgba[3] = trns != null && index < trns.Length ? trns[index] : (byte)255;
    }

    /// <summary>
    /// Must agree with the channel switch in Decode, which leaves type 6 as the only one to reach
    /// the fallback.
    /// </summary>
    private static int ChannelCount(int type) => type switch { 0 or 3 => 1, 2 => 3, 4 => 2, _ => 4 };
}
