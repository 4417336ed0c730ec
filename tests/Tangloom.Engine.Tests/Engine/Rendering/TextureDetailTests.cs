using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Engine.Rendering;

/// <summary>How much of a picture read from a file the window keeps, and how it is halved.</summary>
public sealed class TextureDetailTests
{
    // A 540 x 960 window shows the design area at half size: half the pixels do; a quarter
    // size takes a quarter. Only file pictures (that can be read again) of at least 512 px on
    // the short side are cut.
    [Theory]
    [InlineData(1024, 768, true, 1.0f, 0)]
    [InlineData(1024, 768, true, 0.8f, 0)]
    [InlineData(1024, 768, true, 0.6f, 1)]
    [InlineData(1024, 768, true, 0.5f, 1)]
    [InlineData(1024, 768, true, 0.3f, 2)]
    [InlineData(1024, 768, true, 0.1f, 2)]
    [InlineData(1024, 768, true, 0f, 0)]
    [InlineData(1024, 768, false, 0.5f, 0)]
    [InlineData(1024, 500, true, 0.5f, 0)]
    [InlineData(256, 256, true, 0.25f, 0)]
    public void A_window_keeps_the_halvings_its_scale_lets_pass(int width, int height, bool fromFile, float windowScale, int expected)
    {
        var texture = new Texture("t", width, height) { ReleasePixelsAfterUpload = fromFile, Reload = fromFile ? () => null : null };

        Assert.Equal(expected, TextureDetail.For(texture, windowScale));
    }

    [Fact]
    public void A_picture_that_lets_its_pixels_go_but_cannot_be_read_again_is_kept_whole()
    {
        // A piece cut out in code: once halved it could never be made sharp again.
        var cutout = new Texture("piece", 1024, 768) { ReleasePixelsAfterUpload = true };

        Assert.Equal(0, TextureDetail.For(cutout, 0.5f));
    }

    // Stretch is screen pixels per kept texel. Up to 1.375 passes (a lifted piece); beyond it
    // each halving taken back halves the stretch.
    [Theory]
    [InlineData(1, 0.8f, 1)]
    [InlineData(1, 1.3f, 1)]
    [InlineData(1, 1.6f, 0)]
    [InlineData(2, 2.0f, 1)]
    [InlineData(2, 3.0f, 0)]
    [InlineData(2, 5.0f, 0)]
    [InlineData(0, 9.0f, 0)]
    public void A_copy_drawn_too_large_takes_back_the_halvings_it_needs(int steps, float stretch, int expected)
    {
        Assert.Equal(expected, TextureDetail.Needed(steps, stretch));
    }

    [Fact]
    public void Halving_averages_each_two_by_two_and_an_odd_edge_with_itself()
    {
        // 3 x 2: red 10, 30 | 50 in the top row, 70, 90 | 110 below.
        var pixels = Rgba((10, 255), (30, 255), (50, 255), (70, 255), (90, 255), (110, 255));

        var half = TextureDetail.Reduce(pixels, 3, 2, 1);

        Assert.Equal((2, 1), TextureDetail.Size(3, 2, 1));
        Assert.Equal(8, half.Length);
        Assert.Equal(50, half[0]);
        Assert.Equal(80, half[4]);
        Assert.Equal(255, half[3]);
        Assert.Equal(255, half[7]);
    }

    [Fact]
    public void Transparent_pixels_do_not_darken_the_colour_beside_them()
    {
        // One opaque 200 and three clear black pixels: the colour stays 200, a quarter covered.
        var pixels = Rgba((200, 255), (0, 0), (0, 0), (0, 0));

        var half = TextureDetail.Reduce(pixels, 2, 2, 1);

        Assert.Equal([200, 200, 200, 64], half);
        Assert.Equal([0, 0, 0, 0], TextureDetail.Reduce(new byte[16], 2, 2, 1));
    }

    [Fact]
    public void Two_halvings_give_the_quarter_size_and_bad_pixels_are_refused()
    {
        var pixels = new byte[1026 * 684 * 4];
        Array.Fill(pixels, (byte)255);

        var quarter = TextureDetail.Reduce(pixels, 1026, 684, 2);

        Assert.Equal((257, 171), TextureDetail.Size(1026, 684, 2));
        Assert.Equal(257 * 171 * 4, quarter.Length);
        Assert.All(quarter, b => Assert.Equal(255, b));
        Assert.Throws<ArgumentException>(() => TextureDetail.Reduce(new byte[15], 2, 2, 1));
    }

    [Fact]
    public void A_picture_read_from_a_file_can_be_read_again_until_the_file_changes_size()
    {
        var root = Directory.CreateTempSubdirectory("tangloom-detail-").FullName;
        try
        {
            var store = new ResourceStore { ContentRoot = root };
            TextureLoader.Register(store);
            var pixels = Rgba((10, 255), (20, 255), (30, 255), (40, 128));
            File.WriteAllBytes(Path.Combine(root, "p.png"), PngEncoder.Encode(pixels, 2, 2, 4));
            var texture = store.Load<Texture>("p")!;

            Assert.Equal(pixels, texture.Reload!());

            File.WriteAllBytes(Path.Combine(root, "p.png"), PngEncoder.Encode(new byte[12], 1, 3, 4));
            Assert.Null(texture.Reload());
            File.Delete(Path.Combine(root, "p.png"));
            Assert.Null(texture.Reload());
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static byte[] Rgba(params (byte Grey, byte Alpha)[] pixels)
    {
        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            bytes[i * 4] = bytes[(i * 4) + 1] = bytes[(i * 4) + 2] = pixels[i].Grey;
            bytes[(i * 4) + 3] = pixels[i].Alpha;
        }

        return bytes;
    }
}
