/*
 * Walks the PNG's chunks after checking the signature, gathers the header, the palette and the
 * compressed image data, then turns them into RGBA bytes in three steps. Decode drives the work:
 * ReadHeader checks the format while the chunks are read, Inflate unpacks the joined data,
 * Unfilter restores the bytes in place, and ToRgba widens them to four bytes a pixel. The order
 * matters, because ToRgba expects restored rows that still carry their leading filter byte. No
 * state outlives a call.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tangloom.Platform.Web;

/// <summary>
/// Reads a PNG into RGBA8 rows, top row first: 8-bit grey, grey with alpha, RGB, RGBA and
/// palette images, not interlaced. Anything else, or a damaged file, is a
/// <see cref="FormatException"/>; the size is bounded so a hostile file cannot eat memory.
/// </summary>
public static class PngDecoder
{
    /// <summary>
    /// Bounds the int arithmetic as well as memory: at 4096 x 4096 RGBA the filtered rows take
    /// (4096 * 4 + 1) * 4096 = 67,112,960 bytes, well inside an int. Check those products again
    /// before raising it.
    /// </summary>
    public const int MaxSide = 4096;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static (int Width, int Height, byte[] Pixels) Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
        {
            throw new FormatException("not a PNG file");
        }

        // A colour type of -1 means that no header has been read; ReadHeader returns none below 0.
        int width = 0, height = 0, colorType = -1;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var data = new MemoryStream();
        var at = Signature.Length;
        var ended = false;
        while (!ended)
        {
            // Eight bytes hold the chunk's length and type, so both reads below stay inside the
            // file.
            if (at + 8 > file.Length)
            {
                throw new FormatException("the file ends inside a chunk");
            }

            var length = BinaryPrimitives.ReadInt32BigEndian(file[at..]);
            var type = System.Text.Encoding.ASCII.GetString(file.Slice(at + 4, 4));
            // The 12 counts the length, type and check value around the body. 12L makes the sum a
            // long, so a length near the int limit cannot wrap and pass. A length with its top bit
            // set reads as negative and is refused.
            if (length < 0 || at + 12L + length > file.Length)
            {
                throw new FormatException("a chunk runs past the end of the file");
            }

            var body = file.Slice(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    (width, height, colorType) = ReadHeader(body);
                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    paletteAlpha = body.ToArray();
                    break;
                case "IDAT":
                    // An encoder may split one zlib stream over several IDAT chunks, so the bodies
                    // are joined in file order before anything is inflated.
                    data.Write(body);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }

            at += 12 + length;
        }

        if (colorType < 0)
        {
            throw new FormatException("no image header");
        }

        // Samples per pixel, which at depth 8 is also bytes per pixel; a palette image stores one
        // index. The last arm is colour type 6, since ReadHeader refuses the rest.
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var stride = width * channels;
        // The extra byte in each row is its filter number: a 10-pixel RGB row takes 31 bytes.
        var raw = Inflate(data.ToArray(), (stride + 1) * height);
        Unfilter(raw, stride, height, channels);
        return (width, height, ToRgba(raw, width, height, channels, colorType, palette, paletteAlpha));
    }

    private static (int Width, int Height, int ColorType) ReadHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length < 13)
        {
            throw new FormatException("short image header");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(body);
        var height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
        int depth = body[8], colorType = body[9], interlace = body[12];
        // Sizes of 2^31 and up read as negative, so the test against zero catches them too. This
        // must come before any buffer is sized from the header.
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            throw new FormatException($"unsupported size {width} x {height}");
        }

        if (depth != 8 || colorType is not (0 or 2 or 3 or 4 or 6) || interlace != 0 || body[10] != 0 || body[11] != 0)
        {
            throw new FormatException($"unsupported PNG kind (depth {depth}, colour type {colorType}, interlace {interlace})");
        }

        return (width, height, colorType);
    }

    /// <summary>
    /// Fills exactly the expected number of bytes, so the header's size, not the compressed data,
    /// decides how much is unpacked.
    /// </summary>
    private static byte[] Inflate(byte[] compressed, int expected)
    {
        var raw = new byte[expected];
        try
        {
            using var z = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
            var read = 0;
            // One Read may return fewer bytes than asked for, hence the loop; 0 means that the
            // stream ended early.
            while (read < expected)
            {
                var n = z.Read(raw, read, expected - read);
                if (n == 0)
                {
                    throw new FormatException("the image data is short");
                }

                read += n;
            }
        }
        catch (InvalidDataException e)
        {
            // Translated so that damaged data reaches callers as the same exception type as the
            // other format errors.
            throw new FormatException("the image data is damaged", e);
        }

        return raw;
    }

    /// <summary>Undoes the per-row filters in place; row y's filter byte sits at y * (stride + 1).</summary>
    private static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var filter = raw[row];
            var prev = row - stride - 1;
            for (var x = 0; x < stride; x++)
            {
                // a is the same sample one pixel to the left, b the one above and c the one above
                // left, with 0 outside the image. They must already be restored, so rows run top
                // down and bytes left to right.
                var i = row + 1 + x;
                int a = x >= bpp ? raw[i - bpp] : 0;
                int b = y > 0 ? raw[prev + 1 + x] : 0;
                int c = x >= bpp && y > 0 ? raw[prev + 1 + x - bpp] : 0;
                // Sums wrap at 256, as the format requires: 250 + 10 gives 4. The average in
                // filter 3 is taken on ints, so 200 and 100 give 150 with no carry lost.
                raw[i] = filter switch
                {
                    0 => raw[i],
                    1 => (byte)(raw[i] + a),
                    2 => (byte)(raw[i] + b),
                    3 => (byte)(raw[i] + ((a + b) >> 1)),
                    4 => (byte)(raw[i] + Paeth(a, b, c)),
                    _ => throw new FormatException($"unknown row filter {filter}"),
                };
            }
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b = 12,
    /// c = 10 the estimate is 12, the distances are 2, 0 and 2, and b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] raw, int width, int height, int channels, int colorType, byte[]? palette, byte[]? paletteAlpha)
    {
        if (colorType == 3 && palette == null)
        {
            throw new FormatException("a palette image without a palette");
        }

        var pixels = new byte[width * height * 4];
        var stride = width * channels;
        for (var y = 0; y < height; y++)
        {
            // The + 1 steps over the row's filter byte, which Unfilter leaves in place.
            var row = y * (stride + 1) + 1;
            for (var x = 0; x < width; x++)
            {
                var s = row + x * channels;
                var d = (y * width + x) * 4;
                switch (colorType)
                {
                    case 0:
                    case 4:
                        pixels[d] = pixels[d + 1] = pixels[d + 2] = raw[s];
                        pixels[d + 3] = colorType == 4 ? raw[s + 1] : (byte)255;
                        break;
                    case 2:
                        pixels[d] = raw[s];
                        pixels[d + 1] = raw[s + 1];
                        pixels[d + 2] = raw[s + 2];
                        pixels[d + 3] = 255;
                        break;
                    case 3:
                        var index = raw[s];
                        // Index 5 uses palette bytes 15 to 17, so the palette needs at least 18
                        // bytes.
                        if (index * 3 + 2 >= palette!.Length)
                        {
                            throw new FormatException($"palette index {index} out of range");
                        }

                        pixels[d] = palette[index * 3];
                        pixels[d + 1] = palette[index * 3 + 1];
                        pixels[d + 2] = palette[index * 3 + 2];
                        // The alpha table may be shorter than the palette; entries past its end
                        // are opaque.
                        pixels[d + 3] = paletteAlpha != null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                        break;
                    default:
                        // Colour type 6 is already in RGBA order, so its four bytes are copied as
                        // they are.
                        Buffer.BlockCopy(raw, s, pixels, d, 4);
                        break;
                }
            }
        }

        return pixels;
    }
}
