/*
 * Guards the icon in two independent ways. One test redraws the PNGs, the SVG and the .ico and
 * compares them byte for byte with the files in the resources folder, so a drawing change fails
 * until those are regenerated. The other parses a freshly drawn .ico in memory and never reads the
 * disk.
 */
using Tangloom.LevelForge.Art;

namespace Tangloom.Tests.Content;

/// <summary>The game's icon: the committed files are what the level tool draws, and the .ico holds every size it says.</summary>
public sealed class AppIconTests
{
    [Fact]
    public void The_committed_icon_files_are_what_the_tool_draws_now()
    {
        var folder = Path.Combine(RepoPaths.Resources, AppIcon.Folder);
        foreach (var size in AppIcon.Sizes)
        {
            Assert.True(AppIcon.Png(size).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, $"{AppIcon.Name}-{size}.png"))), $"{size} px differs; run the tool's icon command");
        }

        Assert.True(AppIcon.Svg().AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, AppIcon.Name + ".svg"))), "the SVG differs");
        Assert.True(AppIcon.Ico().AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, AppIcon.Name + ".ico"))), "the .ico differs");
    }

    [Fact]
    public void The_ico_directory_names_each_size_up_to_256_and_its_images_lie_inside_the_file()
    {
        var ico = AppIcon.Ico();
        using var r = new BinaryReader(new MemoryStream(ico));
        Assert.Equal(0, r.ReadUInt16());
        Assert.Equal(1, r.ReadUInt16());
        var count = r.ReadUInt16();
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var width = r.ReadByte();
            var height = r.ReadByte();
            // Skips colour count, reserved byte, planes and bit depth, so that the next read lands
            // on the image length.
            r.ReadBytes(6);
            var length = r.ReadInt32();
            var offset = r.ReadInt32();
            Assert.Equal(width, height);
            // Widening to long keeps a huge offset plus length from wrapping round into the valid
            // range.
            Assert.InRange(offset + (long)length, 0, ico.Length);
            // One byte cannot hold 256, so the directory stores it as 0.
            var size = width == 0 ? 256 : width;
            sizes.Add(size);

            // A bitmap entry's header says its size (height doubled for the mask); 256 is a PNG.
            var header = ico.AsSpan(offset, 8);
            if (size == 256)
            {
                Assert.True(header.SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }));
            }
            else
            {
                Assert.Equal(size, BitConverter.ToInt32(ico, offset + 4));
                Assert.Equal(size * 2, BitConverter.ToInt32(ico, offset + 8));
                // Header, 32-bit pixels, then a 1-bit mask whose rows are padded to four bytes:
                // size 48 gives 40 + 9216 + 384 = 9640.
                Assert.Equal(40 + (size * size * 4) + (((size + 31) / 32) * 4 * size), length);
            }
        }

        // Order counts too: entries must follow the order of the size list.
        Assert.Equal(AppIcon.Sizes.Where(s => s <= 256), sizes);
    }
}
