/*
 * Follows PNG data through the engine: a camera capture encoded and decoded again, rows with each
 * filter, broken files, and sprites loaded from a content folder. The capture and resource tests
 * boot a headless engine, while the other two call the encoder and decoder directly.
 * EncodeWithFilters builds files whose rows cycle through the filters, with Chunk and Paeth as its
 * helpers, and At reads single pixels for the capture test.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>
/// Running in the shared collection keeps these tests from overlapping others that boot an engine
/// or write the static Log.LastError.
/// </summary>
[Collection("Engine")]
public sealed class PngTests
{
    [Fact]
    public void A_camera_capture_survives_a_png_round_trip()
    {
        using var host = new HeadlessEngine();
        var camera = new Entity("Camera").AddComponent<Camera>();
        // Half the view height is one unit, so 32 pixels show two units, 16 pixels per unit.
        camera.OrthographicSize = 1f;
        camera.BackgroundColor = Color.FromHex(0x204080);
        camera.TargetTexture = new RenderTarget(64, 32);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var square = new Entity("Square").AddComponent<SpriteRenderer>();
        square.Sprite = Sprite.Create(Texture.Solid("orange", 2, 2, Color.FromHex(0xFF8000)), 2f);
        host.Frames(1);

        camera.Render();
        var decoded = ImageDecoder.Decode(camera.TargetTexture.EncodePng(), "capture");

        Assert.Equal((64, 32), (decoded.Width, decoded.Height));
        var pixels = decoded.Pixels!;
        // The render target stores three bytes per pixel and the decoded texture four, hence the
        // two strides; the added alpha must be opaque.
        for (var i = 0; i < 64 * 32; i++)
        {
            Assert.Equal(camera.TargetTexture.Pixels[i * 3], pixels[i * 4]);
            Assert.Equal(camera.TargetTexture.Pixels[(i * 3) + 1], pixels[(i * 4) + 1]);
            Assert.Equal(camera.TargetTexture.Pixels[(i * 3) + 2], pixels[(i * 4) + 2]);
            Assert.Equal(255, pixels[(i * 4) + 3]);
        }

        // A one-unit square in a view two units high covers the middle 16 x 16 pixels.
        Assert.Equal((0xFF, 0x80, 0x00), At(pixels, 64, 32, 16));
        // The square spans x 24..39 and y 8..23, so x = 23 and y = 7 are the first pixels outside
        // its left and top edges.
        Assert.Equal((0x20, 0x40, 0x80), At(pixels, 64, 23, 16));
        Assert.Equal((0x20, 0x40, 0x80), At(pixels, 64, 32, 7));
    }

    [Theory]
    [InlineData(6, 4)] // RGBA
    [InlineData(2, 3)] // RGB
    [InlineData(4, 2)] // grey and alpha
    [InlineData(0, 1)] // grey
    public void Every_row_filter_decodes_to_the_original_pixels(int colourType, int channels)
    {
        // Six rows take filters 0, 1, 2, 3, 4 and 0, so each filter occurs and the four that
        // predict all have a row above them.
        const int width = 5, height = 6;
        var raw = new byte[width * height * channels];
        new Random(7).NextBytes(raw);
        var png = EncodeWithFilters(raw, width, height, channels, colourType);

        var texture = ImageDecoder.Decode(png, "filters");

        for (var i = 0; i < width * height; i++)
        {
            var rgba = texture.Pixels.AsSpan(i * 4, 4);
            var src = raw.AsSpan(i * channels, channels);
            Assert.Equal(src[0], rgba[0]);
            // Grey kinds have no second or third colour sample, so their single grey value is
            // expected in all three.
            Assert.Equal(channels >= 3 ? src[1] : src[0], rgba[1]);
            Assert.Equal(channels >= 3 ? src[2] : src[0], rgba[2]);
            Assert.Equal(channels is 4 ? src[3] : channels is 2 ? src[1] : (byte)255, rgba[3]);
        }
    }

    [Fact]
    public void Broken_files_are_refused_with_their_name()
    {
        var good = PngEncoder.Encode(new byte[4 * 4 * 3], 4, 4, 3);
        // The end chunk takes 12 bytes, so cutting 20 also removes bytes that come before it.
        var truncated = good.AsSpan(0, good.Length - 20).ToArray();

        Assert.Contains("\"x\"", Assert.Throws<InvalidDataException>(() => ImageDecoder.Decode("GIF89a.."u8.ToArray(), "x")).Message);
        Assert.Contains("\"y\"", Assert.Throws<InvalidDataException>(() => ImageDecoder.Decode(truncated, "y")).Message);
    }

    [Fact]
    public void Sprites_load_by_resource_path_from_png_files_under_the_content_root()
    {
        using var host = new HeadlessEngine();
        var root = Directory.CreateTempSubdirectory("tangloom-res-");
        try
        {
            host.Engine.Resources.ContentRoot = root.FullName;
            // The loader has to be registered before the first Load, since it is what makes
            // textures and sprites available from the content root.
            TextureLoader.Register(host.Engine.Resources);
            Directory.CreateDirectory(Path.Combine(root.FullName, "Game", "Images", "pack1"));
            var rgb = new byte[3 * 2 * 3];
            // Only the red of the top-left pixel is set. It sits at index 0 in both RGB and RGBA,
            // so the check on the loaded texture can read it there.
            rgb[0] = 200;
            PngEncoder.Write(Path.Combine(root.FullName, "Game", "Images", "pack1", "level1.png"), rgb, 3, 2, 3);
            File.WriteAllText(Path.Combine(root.FullName, "broken.png"), "not a picture");

            // The resource path uses forward slashes and has no extension; the file on disk is
            // level1.png.
            var sprite = host.Engine.Resources.Load<Sprite>("Game/Images/pack1/level1");

            Assert.NotNull(sprite);
            Assert.Equal(new Rect(0, 0, 3, 2), sprite.Rect);
            Assert.Equal(200, sprite.Texture.Pixels![0]);
            // A second load must return the same object rather than decode the file again.
            Assert.Same(sprite, host.Engine.Resources.Load<Sprite>("Game/Images/pack1/level1"));
            // A missing file, a path leading out of the content root and an undecodable file all
            // give null instead of an exception; the undecodable one also leaves its name in the
            // log.
            Assert.Null(host.Engine.Resources.Load<Sprite>("Game/Images/pack1/missing"));
            Assert.Null(host.Engine.Resources.Load<Texture>("../outside"));
            Assert.Null(host.Engine.Resources.Load<Texture>("broken"));
            Assert.Contains("broken", Log.LastError);
        }
        finally
        {
            // Deletes the temporary folder with its contents, also when an assertion fails.
            root.Delete(true);
        }
    }

    private static (int, int, int) At(byte[] rgba, int width, int x, int y)
    {
        var o = ((y * width) + x) * 4;
        return (rgba[o], rgba[o + 1], rgba[o + 2]);
    }

    // Rows cycle through the five filters, as real encoders mix them.
    private static byte[] EncodeWithFilters(byte[] raw, int width, int height, int bpp, int colourType)
    {
        var stride = width * bpp;
        // Each row needs one extra byte in front for its filter number: 5 x 6 RGBA pixels take (20
        // + 1) * 6 = 126 bytes.
        var filtered = new byte[(stride + 1) * height];
        for (var y = 0; y < height; y++)
        {
            var filter = y % 5;
            filtered[y * (stride + 1)] = (byte)filter;
            for (var i = 0; i < stride; i++)
            {
                int x = raw[(y * stride) + i];
                // Predictions use the raw neighbours, not the filtered bytes already written,
                // because the decoder will have restored those neighbours by the time it needs
                // them.
                int a = i >= bpp ? raw[(y * stride) + i - bpp] : 0;
                int b = y > 0 ? raw[((y - 1) * stride) + i] : 0;
                int c = y > 0 && i >= bpp ? raw[((y - 1) * stride) + i - bpp] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    _ => Paeth(a, b, c),
                };
                // Differences wrap modulo 256, so a negative one such as -1 is stored as 255 and
                // the decoder's addition wraps back.
                filtered[(y * (stride + 1)) + 1 + i] = (byte)(x - predictor);
            }
        }

        using var z = new MemoryStream();
        // Leaving this block completes the compressed data, so z may only be read after it.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, true))
        {
            zs.Write(filtered);
        }

        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // Bytes 10 to 12 stay 0, which means standard compression and filtering without
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = (byte)colourType;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // The order of the comparisons settles ties, and it must agree with the decoder's. With a
        // = 50, b = 40, c = 45, p is 45 and the distances are 5, 5 and 0, so c is returned.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    // The decoder does not check CRCs, so they are left zero.
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        // The length is big-endian and counts only the data, not the type or the checksum.
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]);
    }
}
