/*
 * Checks the picture decoder against files built in memory, looking at size, corner colours and
 * error text. Test pictures are split into four coloured quarters, so a pixel near each corner
 * shows whether the image was turned or mirrored. Damaged inputs come from a table of names and
 * expected reasons, and a helper turns each name into a real file or folder. That table and helper
 * are also used by the tests that drop files on the running game, so a new entry affects both.
 */
using System.Buffers.Binary;
using Tangloom.Engine.Rendering;
using static Tangloom.Tests.Pictures.PictureFiles;

namespace Tangloom.Tests.Pictures;

/// <summary>The picture decoder on the formats players bring: orientation, limits read from headers, damage.</summary>
public sealed class ImageDecoderTests
{
    /// <summary>Stored as 64 x 32 (red and green on top): each orientation stands it up as the camera saw it.</summary>
    [Theory]
    [InlineData(0, 64, 32, "red", "green")]
    [InlineData(1, 64, 32, "red", "green")]
    [InlineData(3, 64, 32, "yellow", "blue")]
    [InlineData(6, 32, 64, "blue", "red")]
    [InlineData(8, 32, 64, "green", "yellow")]
    [InlineData(2, 64, 32, "green", "red")]
    public void A_jpeg_is_turned_by_its_exif_orientation(int orientation, int width, int height, string topLeft, string topRight)
    {
        // The stored quarters are red and green above blue and yellow. Orientation 6 asks for a
        // quarter turn clockwise: the stored bottom left, blue, becomes the top left, red moves to
        // the top right, and 64 x 32 becomes 32 x 64.
        var texture = ImageDecoder.Decode(Jpeg(64, 32, orientation), "photo.jpg");
        Assert.Equal((width, height), (texture.Width, texture.Height));
        // JPEG is lossy, so colours are compared with a tolerance, a few pixels in from the
        // corner. Width - 4 mirrors x = 3: at width 64 it is column 60, three in from the last
        // column, 63.
        Assert.True(Near(Colour(topLeft), At(texture, 3, 3)), $"top left is {At(texture, 3, 3)}");
        Assert.True(Near(Colour(topRight), At(texture, texture.Width - 4, 3)), $"top right is {At(texture, texture.Width - 4, 3)}");
    }

    [Fact]
    public void Png_and_gif_and_bmp_headers_give_their_size_before_decoding()
    {
        Assert.Equal(new ImageHeader(ImageFormat.Png, 40, 30), ImageDecoder.ReadHeader(Png(40, 30), "a.png"));
        Assert.Equal(new ImageHeader(ImageFormat.Jpeg, 40, 30), ImageDecoder.ReadHeader(Jpeg(40, 30), "a.jpg"));
        Assert.Equal(ImageFormat.Bmp, ImageDecoder.ReadHeader(Bmp(4, 2), "a.bmp").Format);
        var bmp = ImageDecoder.Decode(Bmp(4, 2), "a.bmp");
        Assert.Equal((4, 2), (bmp.Width, bmp.Height));
        Assert.Equal((10, 20, 30), At(bmp, 0, 0));
    }

    [Fact]
    public void Gif_takes_its_first_frame_and_tga_reads_as_written()
    {
        // The smallest GIF: one white pixel, with a graphic control block.
        byte[] gif = [0x47, 0x49, 0x46, 0x38, 0x39, 0x61, 1, 0, 1, 0, 0x80, 0, 0, 0xFF, 0xFF, 0xFF, 0, 0, 0, 0x21, 0xF9, 4, 0, 0, 0, 0, 0,
            0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0, 2, 2, 0x44, 1, 0, 0x3B];
        // Both width and height must come out as 1, the smallest size a picture can have.
        var white = ImageDecoder.Decode(gif, "dot.gif");
        Assert.Equal((1, 1), (white.Width, white.Height));
        Assert.Equal((255, 255, 255), At(white, 0, 0));
        var quarters = ImageDecoder.Decode(Gif(40, 30), "q.gif");
        // GIF stores palette entries without loss, so the colours must match exactly. (39, 29) is
        // the last pixel of a 40 x 30 picture.
        Assert.Equal((Red, Yellow), (At(quarters, 0, 0), At(quarters, 39, 29)));

        using var stream = new MemoryStream();
        // The 3 asks for three bytes per pixel, which must agree with the RedGreenBlue layout
        // given to the writer.
        new StbImageWriteSharp.ImageWriter().WriteTga(Quarters(20, 10, 3), 20, 10, StbImageWriteSharp.ColorComponents.RedGreenBlue, stream);
        var tga = ImageDecoder.Decode(stream.ToArray(), "q.tga");
        Assert.Equal((20, 10), (tga.Width, tga.Height));
        Assert.Equal(Red, At(tga, 0, 0));
        Assert.Equal(Yellow, At(tga, 19, 9));
    }

    /// <summary>
    /// Each row pairs a file name with a fragment its error message must contain. The name also
    /// selects the case in Write, and a name without a case there becomes a directory, which is how
    /// "folder" works.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "notes.txt", "not a picture" },
        { "cut.jpg", "cut short" },
        { "cut.png", "damaged" },
        { "cut.gif", "cut short" },
        { "cut.bmp", "cut short" },
        { "huge.png", "megapixels" },
        { "empty.png", "empty" },
        { "folder", "folder" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_usable_picture_is_refused_by_name(string name, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("tangloom-bad-").FullName;
        try
        {
            var path = Write(folder, name);
            // A directory must raise the same exception type as a broken file, so callers have one
            // type to catch.
            var e = Assert.Throws<InvalidDataException>(() => ImageDecoder.DecodeFile(path, name));
            Assert.Contains("\"" + name + "\"", e.Message);
            Assert.Contains(reason, e.Message);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Writes one of <see cref="BadFiles"/> into <paramref name="folder"/>.</summary>
    internal static string Write(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        switch (name)
        {
            case "notes.txt":
                File.WriteAllText(path, "just some words, no picture here");
                break;
            case "cut.jpg":
                var jpeg = Jpeg(64, 48);
                // The start of the file survives the cut, so it is still recognisable as a JPEG
                // and must be reported as cut short, not as something other than a picture.
                File.WriteAllBytes(path, jpeg[..(jpeg.Length * 2 / 3)]);
                break;
            case "cut.png":
                var png = Png(64, 48);
                // A PNG ends with a 12-byte IEND chunk, so dropping 30 bytes removes it and 18
                // bytes before it.
                File.WriteAllBytes(path, png[..(png.Length - 30)]);
                break;
            case "cut.gif":
                var gif = Gif(64, 48);
                File.WriteAllBytes(path, gif[..(gif.Length / 2)]);
                break;
            case "cut.bmp":
                var bmp = Bmp(64, 48);
                File.WriteAllBytes(path, bmp[..(bmp.Length / 2)]);
                break;
            case "huge.png":
                var big = Png(8, 8);
                // A PNG has an 8-byte signature, then a 4-byte chunk length and a 4-byte type, so
                // the width sits at offset 16 and the height at 20, both big-endian. The header
                // now claims 100,000 x 100,000, or 10,000 megapixels, while the pixel data is
                // still that of an 8 x 8 picture. The size has to be refused from the header,
                // although its checksum no longer matches.
                BinaryPrimitives.WriteInt32BigEndian(big.AsSpan(16), 100_000);
                BinaryPrimitives.WriteInt32BigEndian(big.AsSpan(20), 100_000);
                File.WriteAllBytes(path, big);
                break;
            case "empty.png":
                File.WriteAllBytes(path, []);
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        return path;
    }

    private static (byte R, byte G, byte B) Colour(string name) => name switch
    {
        "red" => Red,
        "green" => Green,
        "blue" => Blue,
        _ => Yellow,
    };
}
