/*
 * Finds how a JPEG says it should be turned and reorders its pixels to match. Read walks the
 * file's segments to the EXIF block and FromTiff looks up the tag in its first directory;
 * ImageDecoder passes the result to Apply. A missing tag or an out-of-range value becomes 1, for
 * which Apply hands back the same texture.
 */
using System.Buffers.Binary;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// The orientation tag of a JPEG's EXIF block (1 to 8, 1 = as stored) and turning the
/// decoded pixels so the picture stands as the camera held it.
/// </summary>
public static class ExifOrientation
{
    /// <summary>The orientation of a JPEG file; 1 when it has none or the block is damaged.</summary>
    public static int Read(ReadOnlySpan<byte> f)
    {
        var pos = 2;
        while (pos + 4 <= f.Length && f[pos] == 0xFF)
        {
            var marker = f[pos + 1];
            // Compressed picture data follows the scan marker, so the segment walk cannot go on
            // past it.
            if (marker is 0xDA or 0xD9)
            {
                break;
            }

            var length = BinaryPrimitives.ReadUInt16BigEndian(f[(pos + 2)..]);
            if (length < 2 || pos + 2 + length > f.Length)
            {
                break;
            }

            // The stored length counts its own two bytes but not the marker, hence minus 2 here
            // and plus 2 when stepping on.
            var body = f.Slice(pos + 4, length - 2);
            // More than 14 bytes means the 6-byte signature plus at least the 8-byte TIFF header
            // FromTiff reads unchecked.
            if (marker == 0xE1 && body.Length > 14 && body[..6].SequenceEqual("Exif\0\0"u8))
            {
                return FromTiff(body[6..]);
            }

            pos += 2 + length;
        }

        return 1;
    }

    private static int FromTiff(ReadOnlySpan<byte> t)
    {
        var little = t[0] == (byte)'I' && t[1] == (byte)'I';
        if (!little && !(t[0] == (byte)'M' && t[1] == (byte)'M'))
        {
            return 1;
        }

        var ifd = U32(t, 4, little);
        if (ifd + 2 > t.Length)
        {
            return 1;
        }

        var count = U16(t, (int)ifd, little);
        for (var i = 0; i < count; i++)
        {
            // Entries are 12 bytes each, after the directory's two-byte count.
            var entry = (int)ifd + 2 + (i * 12);
            if (entry + 12 > t.Length)
            {
                return 1;
            }

            if (U16(t, entry, little) == 0x0112)
            {
                // The value field starts 8 bytes into the entry.
                var value = U16(t, entry + 8, little);
                return value is >= 1 and <= 8 ? value : 1;
            }
        }

        return 1;
    }

    private static uint U32(ReadOnlySpan<byte> t, int at, bool little)
        => little ? BinaryPrimitives.ReadUInt32LittleEndian(t[at..]) : BinaryPrimitives.ReadUInt32BigEndian(t[at..]);

    private static ushort U16(ReadOnlySpan<byte> t, int at, bool little)
        => little ? BinaryPrimitives.ReadUInt16LittleEndian(t[at..]) : BinaryPrimitives.ReadUInt16BigEndian(t[at..]);

    /// <summary>The texture turned to stand upright; orientation 1 returns it unchanged.</summary>
    public static Texture Apply(Texture source, int orientation)
    {
        if (orientation is < 2 or > 8 || source.Pixels is not { } src)
        {
            return source;
        }

        int w = source.Width, h = source.Height;
        // Orientations 5 to 8 exchange rows and columns, so width and height swap.
        var swap = orientation >= 5;
        var ow = swap ? h : w;
        var oh = swap ? w : h;
        var dst = new byte[src.Length];
        for (var y = 0; y < oh; y++)
        {
            for (var x = 0; x < ow; x++)
            {
                // Maps each output pixel back to its source. With orientation 6 and a 4 x 2
                // source, the output is 2 x 4 and its (0,0) comes from (0,1), the bottom-left: a
                // clockwise quarter turn. The default arm is 8.
                var (sx, sy) = orientation switch
                {
                    2 => (w - 1 - x, y),
                    3 => (w - 1 - x, h - 1 - y),
                    4 => (x, h - 1 - y),
                    5 => (y, x),
                    6 => (y, h - 1 - x),
                    7 => (w - 1 - y, h - 1 - x),
                    _ => (w - 1 - y, x),
                };
                Buffer.BlockCopy(src, ((sy * w) + sx) * 4, dst, ((y * ow) + x) * 4, 4);
            }
        }

        return new Texture(source.Name, ow, oh, dst);
    }
}
