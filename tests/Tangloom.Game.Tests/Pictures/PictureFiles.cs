using System.Buffers.Binary;
using StbImageWriteSharp;
using Tangloom.Engine.Rendering;

namespace Tangloom.Tests.Pictures;

/// <summary>
/// Picture files the tests write themselves: a PNG and a JPEG (with an EXIF orientation) of
/// four coloured quarters (red top left, green top right, blue bottom left, yellow bottom
/// right, as stored), so a turn or a crop shows in where the colours land.
/// </summary>
internal static class PictureFiles
{
    public static readonly (byte R, byte G, byte B) Red = (220, 30, 30);
    public static readonly (byte R, byte G, byte B) Green = (30, 200, 40);
    public static readonly (byte R, byte G, byte B) Blue = (30, 40, 220);
    public static readonly (byte R, byte G, byte B) Yellow = (230, 220, 30);

    public static byte[] Quarters(int width, int height, int channels)
    {
        var pixels = new byte[width * height * channels];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = (x < width / 2, y < height / 2) switch
                {
                    (true, true) => Red,
                    (false, true) => Green,
                    (true, false) => Blue,
                    _ => Yellow,
                };
                var i = ((y * width) + x) * channels;
                pixels[i] = c.R;
                pixels[i + 1] = c.G;
                pixels[i + 2] = c.B;
                if (channels == 4)
                {
                    pixels[i + 3] = 255;
                }
            }
        }

        return pixels;
    }

    public static byte[] Png(int width, int height) => PngEncoder.Encode(Quarters(width, height, 3), width, height, 3);

    /// <summary>A baseline JPEG of the quarters; with <paramref name="orientation"/> above 0 an EXIF block carrying it follows the start marker.</summary>
    public static byte[] Jpeg(int width, int height, int orientation = 0)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(Quarters(width, height, 3), width, height, ColorComponents.RedGreenBlue, stream, 95);
        var jpeg = stream.ToArray();
        return orientation <= 0 ? jpeg : [.. jpeg.AsSpan(0, 2), .. ExifBlock(orientation), .. jpeg.AsSpan(2)];
    }

    /// <summary>An APP1 segment: "Exif", a big-endian TIFF header and one IFD holding only the orientation tag.</summary>
    private static byte[] ExifBlock(int orientation)
    {
        var tiff = new byte[8 + 2 + 12 + 4];
        "MM"u8.CopyTo(tiff);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(2), 42);
        BinaryPrimitives.WriteUInt32BigEndian(tiff.AsSpan(4), 8);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(10), 0x0112);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(12), 3);
        BinaryPrimitives.WriteUInt32BigEndian(tiff.AsSpan(14), 1);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(18), (ushort)orientation);
        byte[] body = [.. "Exif\0\0"u8, .. tiff];
        var segment = new byte[4 + body.Length];
        segment[0] = 0xFF;
        segment[1] = 0xE1;
        BinaryPrimitives.WriteUInt16BigEndian(segment.AsSpan(2), (ushort)(body.Length + 2));
        body.CopyTo(segment, 4);
        return segment;
    }

    /// <summary>An uncompressed 24-bit BMP, every pixel (10, 20, 30).</summary>
    public static byte[] Bmp(int width, int height)
    {
        var stride = ((width * 3) + 3) & ~3;
        var file = new byte[54 + (stride * height)];
        file[0] = (byte)'B';
        file[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(2), file.Length);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(10), 54);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(18), width);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(22), height);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(28), 24);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = 54 + (y * stride) + (x * 3);
                (file[i], file[i + 1], file[i + 2]) = ((byte)30, (byte)20, (byte)10);
            }
        }

        return file;
    }

    /// <summary>
    /// A GIF of the quarters, in a full 256-colour table (the four colours, then a grey ramp, as
    /// a real palette fills it). Its codes are written without compression
    /// (a clear code before every two pixels keeps them three bits wide), so the data runs over
    /// many sub-blocks, as a real picture's does.
    /// </summary>
    public static byte[] Gif(int width, int height)
    {
        var pixels = Quarters(width, height, 3);
        (byte R, byte G, byte B)[] table = [Red, Green, Blue, Yellow];
        var codes = new List<int>();
        for (var i = 0; i < width * height; i++)
        {
            if (i % 2 == 0)
            {
                codes.Add(4);
            }

            codes.Add(Array.IndexOf(table, (pixels[i * 3], pixels[(i * 3) + 1], pixels[(i * 3) + 2])));
        }

        codes.Add(5);
        var data = new List<byte>();
        int bits = 0, held = 0;
        foreach (var code in codes)
        {
            held |= code << bits;
            for (bits += 3; bits >= 8; bits -= 8, held >>= 8)
            {
                data.Add((byte)held);
            }
        }

        if (bits > 0)
        {
            data.Add((byte)held);
        }

        var file = new List<byte>();
        file.AddRange("GIF89a"u8.ToArray());
        file.AddRange([(byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8), 0x87, 0, 0]);
        foreach (var c in table)
        {
            file.AddRange([c.R, c.G, c.B]);
        }

        for (var grey = table.Length; grey < 256; grey++)
        {
            file.AddRange([(byte)grey, (byte)grey, (byte)grey]);
        }

        file.AddRange([0x2C, 0, 0, 0, 0, (byte)width, (byte)(width >> 8), (byte)height, (byte)(height >> 8), 0, 2]);
        for (var at = 0; at < data.Count; at += 255)
        {
            var size = Math.Min(255, data.Count - at);
            file.Add((byte)size);
            file.AddRange(data.GetRange(at, size));
        }

        file.AddRange([0, 0x3B]);
        return file.ToArray();
    }

    /// <summary>The colour at a pixel of a decoded texture.</summary>
    public static (byte R, byte G, byte B) At(Texture texture, int x, int y)
    {
        var i = ((y * texture.Width) + x) * 4;
        return (texture.Pixels![i], texture.Pixels[i + 1], texture.Pixels[i + 2]);
    }

    /// <summary>Whether two colours are alike within JPEG's loss.</summary>
    public static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b)
        => Math.Abs(a.R - b.R) < 40 && Math.Abs(a.G - b.G) < 40 && Math.Abs(a.B - b.B) < 40;
}
