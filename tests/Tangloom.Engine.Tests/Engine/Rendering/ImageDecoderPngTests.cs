/*
 * Feeds ImageDecoder with PNG files and compares the decoded RGBA pixels with the samples that
 * went in. Files come from the engine's own PngEncoder or from Build, which filters, compresses
 * and wraps the rows itself and so can use filters, palettes and faults of the test's choosing.
 * Noise supplies repeatable samples and ToRgba computes the expected pixels without using the
 * decoder. The last test checks that damaged or oversized input ends in InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tangloom.Engine.Rendering;
using Tangloom.Platform.Web;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>The picture decoder against hand-built PNG files: every filter and colour kind, palettes, and damage.</summary>
public sealed class ImageDecoderPngTests
{
    /// <summary>
    /// Width and height differ, so swapping them anywhere would show.
    /// </summary>
    private const int Width = 5;
    private const int Height = 4;

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Reads_back_what_the_engine_writes(int channels)
    {
        var pixels = Noise(Width * Height * channels, seed: channels);
        var texture = ImageDecoder.Decode(PngEncoder.Encode(pixels, Width, Height, channels), "noise");
        Assert.Equal((Width, Height), (texture.Width, texture.Height));
        Assert.Equal(ToRgba(pixels, channels), texture.Pixels);
    }

    /// <summary>Every row filter, each row with another one, in every 8-bit colour kind.</summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 2)]
    [InlineData(6, 4)]
    public void Undoes_every_row_filter(int colorType, int channels)
    {
        // Four rows cannot hold five filters at once, so the start shifts: first = 3 gives rows 3,
        // 4, 0, 1. Over the five passes every filter lands on every row, including the top one,
        // which has no row above.
        for (var first = 0; first < 5; first++)
        {
            var samples = Noise(Width * Height * channels, seed: 10 + first);
            var file = Build(colorType, Width, Height, samples, channels, row => (first + row) % 5);
            var texture = ImageDecoder.Decode(file, "filters");
            Assert.Equal(ToRgba(samples, channels, gray: colorType is 0 or 4), texture.Pixels);
        }
    }

    [Fact]
    public void Palette_images_take_colour_and_alpha_from_their_tables()
    {
        byte[] indices = [0, 1, 2, 1];
        // The samples are palette indices. The alpha table covers only entries 0 and 1, so entry 2
        // is expected to be opaque with alpha 255.
        var file = Build(3, 2, 2, indices, 1, _ => 0, palette: [10, 20, 30, 40, 50, 60, 70, 80, 90], alpha: [0, 128]);
        Assert.Equal(new byte[] { 10, 20, 30, 0, 40, 50, 60, 128, 70, 80, 90, 255, 40, 50, 60, 128 }, ImageDecoder.Decode(file, "palette").Pixels);
    }

    [Fact]
    public void Anything_but_a_whole_readable_picture_is_a_format_error()
    {
        var good = PngEncoder.Encode(Noise(Width * Height * 4, 1), Width, Height, 4);
        var huge = Build(6, 1, 1, [1, 2, 3, 4], 4, _ => 0);
        // Byte 16 is where the width starts: 8 bytes of signature, 4 of chunk length and 4 of
        // chunk type come before it. The width becomes one more than the limit passed to Decode
        // below.
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), WebTextureRequest.MaxSide + 1);
        // In order: no bytes, another format's signature, a cut inside the 33 bytes of signature
        // and header chunk, a cut that removes more than the 12-byte end chunk, a side over the
        // limit, and a row with filter number 7.
        byte[][] bad = [[], "GIF89a...."u8.ToArray(), good[..30], good[..(good.Length - 20)], huge, Build(6, 1, 1, [1, 2, 3, 4], 4, _ => 7)];
        foreach (var file in bad)
        {
            Assert.Throws<InvalidDataException>(() => ImageDecoder.Decode(file, "bad", WebTextureRequest.MaxSide));
        }
    }

    private static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static byte[] ToRgba(byte[] samples, int channels, bool gray = false)
    {
        var count = samples.Length / channels;
        var rgba = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            // Grey is copied to all three colours, and alpha is 255 unless the samples carry one
            // as their last channel.
            var s = samples.AsSpan(i * channels, channels);
            if (gray)
            {
                rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = s[0];
                rgba[i * 4 + 3] = channels == 2 ? s[1] : (byte)255;
            }
            else
            {
                s[..3].CopyTo(rgba.AsSpan(i * 4));
                rgba[i * 4 + 3] = channels == 4 ? s[3] : (byte)255;
            }
        }

        return rgba;
    }

    /// <summary>A PNG whose rows use the filters <paramref name="filterOf"/> picks (7 is not a filter).</summary>
    private static byte[] Build(int colorType, int width, int height, byte[] samples, int bpp, Func<int, int> filterOf, byte[]? palette = null, byte[]? alpha = null)
    {
        var stride = width * bpp;
        var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            var filter = filterOf(y);
            raw.WriteByte((byte)filter);
            for (var x = 0; x < stride; x++)
            {
                int value = samples[y * stride + x];
                // The neighbours are the bytes one pixel to the left, above, and above left. They
                // come from the unfiltered samples, as PNG defines its filters, and count as 0
                // outside the picture.
                int a = x >= bpp ? samples[y * stride + x - bpp] : 0;
                int b = y > 0 ? samples[(y - 1) * stride + x] : 0;
                int c = x >= bpp && y > 0 ? samples[(y - 1) * stride + x - bpp] : 0;
                // Filter 0 and an unknown number such as 7 both predict 0, so for 7 only the row's
                // filter byte is invalid, not its data.
                var predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The cast keeps the low 8 bits: value 10 with prediction 250 gives -240, stored
                // as 16, and the decoder's 250 + 16 = 266 wraps back to 10.
                raw.WriteByte((byte)(value - predicted));
            }
        }

        var compressed = new MemoryStream();
        // The stream must be disposed before its output is read, because that writes the last
        // block and the checksum; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(raw.ToArray());
        }

        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The header holds width, height, bit depth 8 and colour type; the last three bytes stay 0
        // for standard compression, standard filtering and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = (byte)colorType;
        Chunk(file, "IHDR", header);
        // PNG requires the palette before its alpha table, and both before the image data.
        if (palette != null)
        {
            Chunk(file, "PLTE", palette);
        }

        if (alpha != null)
        {
            Chunk(file, "tRNS", alpha);
        }

        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(body);
        // The checksum field is left zero, so these files decode only as long as the decoder does
        // not verify it.
        file.Write(new byte[4]);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12, p is 18 and the distances are 8, 2 and 6, so b is chosen.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
