using StbImageSharp;
using Tangloom.Engine.IO;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Reads PNG, JPEG, BMP, GIF (first frame) and TGA files into RGBA8 textures on the CPU.
/// The header is read first and a picture over <see cref="MaxPixels"/> (or over a caller's
/// side limit) is refused before any pixel memory is taken; a file cut short is refused
/// rather than shown half grey; a JPEG's EXIF orientation is applied. Every refusal is an
/// <see cref="InvalidDataException"/> whose message names the picture and says what is wrong,
/// carrying an <see cref="ImageRefusal"/> that says it for a caller to word.
/// </summary>
public static class ImageDecoder
{
    public const long MaxFileBytes = 50L * 1024 * 1024;
    public const long MaxPixels = 64L * 1000 * 1000;

    /// <summary>Reads and decodes a file; the size on disk is checked before it is read.</summary>
    public static Texture DecodeFile(string path, string name, int maxSide = int.MaxValue)
        => Decode(ReadFile(path, name), name, maxSide);

    /// <summary>
    /// The bytes of a picture file: only a regular file (a pipe or a device is refused before
    /// it is opened) of at most <see cref="MaxFileBytes"/>, checked before it is read.
    /// </summary>
    public static byte[] ReadFile(string path, string name)
    {
        var read = BoundedFile.Read(path, MaxFileBytes);
        if (read.Bytes is { } bytes)
        {
            return bytes;
        }

        throw read switch
        {
            { Kind: FileKind.Missing } => new ImageRefusal(ImageProblem.Missing, name).Exception($"\"{name}\" does not exist."),
            { Kind: FileKind.Folder } => new ImageRefusal(ImageProblem.Folder, name).Exception($"\"{name}\" is a folder, not a picture."),
            { Kind: FileKind.Special } => new ImageRefusal(ImageProblem.Special, name).Exception($"\"{name}\" is not a regular file (a pipe or a device), not a picture."),
            { Size: > MaxFileBytes } => TooLarge(name, read.Size),
            _ => new ImageRefusal(ImageProblem.Unreadable, name) { Detail = read.Problem ?? "" }.Exception($"\"{name}\" could not be read: {read.Problem}"),
        };
    }

    /// <summary>The picture's format, width and height from its header, without decoding it.</summary>
    public static ImageHeader ReadHeader(byte[] file, string name)
    {
        if (file.Length == 0)
        {
            throw new ImageRefusal(ImageProblem.Empty, name).Exception($"\"{name}\" is empty.");
        }

        var format = Sniff(file, name);
        if (format == ImageFormat.Png && file.Length >= 24)
        {
            // Read straight from IHDR: the decoder's own header reader calls a huge size damage.
            var w = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16));
            var h = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20));
            if (w > 0 && h > 0)
            {
                return new ImageHeader(format, w, h);
            }
        }

        ImageInfo? info;
        try
        {
            using var stream = new MemoryStream(file, writable: false);
            info = ImageInfo.FromStream(stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw Damaged(name, format, $" ({e.Message})", e.Message, e);
        }

        if (info is not { Width: > 0, Height: > 0 } header)
        {
            throw Damaged(name, format, " (its header cannot be read)", "its header cannot be read");
        }

        return new ImageHeader(format, header.Width, header.Height);
    }

    public static Texture Decode(byte[] file, string name, int maxSide = int.MaxValue)
    {
        var header = Checked(file, name, maxSide);
        return Full(file, header, name);
    }

    /// <summary>
    /// Decodes as <see cref="Decode"/> does, but a JPEG whose short side is at least twice
    /// <paramref name="keepShortSide"/> comes out directly at 1/2, 1/4 or 1/8 of its size (the
    /// smallest that keeps that short side), costing a fraction of the time and memory of the
    /// whole picture. Other formats come out whole. Any thread.
    /// </summary>
    public static Texture DecodeReduced(byte[] file, string name, int keepShortSide)
    {
        var header = Checked(file, name, int.MaxValue);
        if (header.Format != ImageFormat.Jpeg)
        {
            return Full(file, header, name);
        }

        // Measured on photos, this decoder is also the quicker and leaner one at full size.
        var reduced = ReducedJpeg.Decode(file, ReducedJpeg.Divisor(header.Width, header.Height, Math.Max(1, keepShortSide)))
            ?? throw new InvalidDataException($"\"{name}\" is a damaged {Label(header.Format)} picture.");
        return ExifOrientation.Apply(new Texture(name, reduced.Width, reduced.Height, reduced.Pixels), ExifOrientation.Read(file));
    }

    /// <summary>The header of a file that passes every limit and is not cut short.</summary>
    private static ImageHeader Checked(byte[] file, string name, int maxSide)
    {
        if (file.LongLength > MaxFileBytes)
        {
            throw TooLarge(name, file.LongLength);
        }

        var header = ReadHeader(file, name);
        if (header.Width > maxSide || header.Height > maxSide)
        {
            throw new ImageRefusal(ImageProblem.SideOutOfRange, name)
            {
                Values = [header.Width, header.Height, maxSide],
            }.Exception($"\"{name}\": a {header.Width} x {header.Height} picture is outside 1 to {maxSide} pixels a side.");
        }

        if ((long)header.Width * header.Height > MaxPixels)
        {
            throw new ImageRefusal(ImageProblem.TooManyPixels, name)
            {
                Values = [header.Width, header.Height, MaxPixels / 1_000_000],
            }.Exception($"\"{name}\": a {header.Width} x {header.Height} picture has more than {MaxPixels / 1_000_000} megapixels.");
        }

        CheckComplete(file, header.Format, name);
        return header;
    }

    private static Texture Full(byte[] file, ImageHeader header, string name)
    {
        ImageResult result;
        try
        {
            result = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw Damaged(name, header.Format, $" ({e.Message})", e.Message, e);
        }

        if (result?.Data is not { } pixels || result.Width != header.Width || result.Height != header.Height || pixels.Length != result.Width * result.Height * 4)
        {
            throw Damaged(name, header.Format, "", "");
        }

        var orientation = header.Format == ImageFormat.Jpeg ? ExifOrientation.Read(file) : 1;
        return ExifOrientation.Apply(new Texture(name, result.Width, result.Height, pixels), orientation);
    }

    private static ImageFormat Sniff(byte[] f, string name)
    {
        if (f.Length >= 8 && f[0] == 0x89 && f[1] == (byte)'P' && f[2] == (byte)'N' && f[3] == (byte)'G')
        {
            return ImageFormat.Png;
        }

        if (f.Length >= 3 && f[0] == 0xFF && f[1] == 0xD8 && f[2] == 0xFF)
        {
            return ImageFormat.Jpeg;
        }

        if (f.Length >= 6 && f[0] == (byte)'G' && f[1] == (byte)'I' && f[2] == (byte)'F' && f[3] == (byte)'8')
        {
            return ImageFormat.Gif;
        }

        if (f.Length >= 26 && f[0] == (byte)'B' && f[1] == (byte)'M')
        {
            return ImageFormat.Bmp;
        }

        // TGA has no signature: an 18-byte header with a known image type, colour map 0 or 1 and a usual depth.
        if (f.Length >= 18 && f[1] <= 1 && f[2] is 1 or 2 or 3 or 9 or 10 or 11 && f[16] is 8 or 15 or 16 or 24 or 32)
        {
            return ImageFormat.Tga;
        }

        throw new ImageRefusal(ImageProblem.NotPicture, name).Exception($"\"{name}\" is not a picture (PNG, JPEG, BMP, GIF or TGA).");
    }

    /// <summary>Refuses files cut short, which the decoder would otherwise fill out with grey.</summary>
    private static void CheckComplete(byte[] f, ImageFormat format, string name)
    {
        var complete = format switch
        {
            ImageFormat.Jpeg => LastMarker(f, 0xD9) > LastMarker(f, 0xDA) && LastMarker(f, 0xDA) > 0,
            ImageFormat.Png => f.AsSpan().IndexOf("IEND"u8) > 0,
            ImageFormat.Gif => GifFirstFrameComplete(f),
            ImageFormat.Bmp => BmpPixelsComplete(f),
            _ => true,
        };
        if (!complete)
        {
            throw new ImageRefusal(ImageProblem.CutShort, name) { Format = Label(format) }.Exception($"\"{name}\" is a damaged {Label(format)} picture (the file is cut short).");
        }
    }

    /// <summary>
    /// Walks the GIF's blocks up to the end of its first frame's data (the frame shown): every
    /// block and sub-block it passes must be there whole. A block the walk does not know is
    /// left to the decoder.
    /// </summary>
    private static bool GifFirstFrameComplete(byte[] f)
    {
        if (f.Length < 13)
        {
            return false;
        }

        var at = 13 + ColourTableSize(f[10]);
        while (at < f.Length)
        {
            switch (f[at])
            {
                case 0x21:
                    // An extension: its label, then data sub-blocks up to an empty one.
                    at = SkipSubBlocks(f, at + 2);
                    break;
                case 0x2C:
                    // An image: a 9-byte descriptor, its own colour table, the LZW code size, then its data.
                    at += 10;
                    if (at >= f.Length)
                    {
                        return false;
                    }

                    at += ColourTableSize(f[at - 1]) + 1;
                    return SkipSubBlocks(f, at) <= f.Length;
                default:
                    return true;
            }
        }

        return false;
    }

    private static int ColourTableSize(byte packed) => (packed & 0x80) != 0 ? 3 << ((packed & 7) + 1) : 0;

    /// <summary>The position after a run of sub-blocks and its empty end block; past the end of <paramref name="f"/> when it is cut short.</summary>
    private static int SkipSubBlocks(byte[] f, int at)
    {
        while (at < f.Length)
        {
            var size = f[at];
            at += 1 + size;
            if (size == 0)
            {
                return at;
            }
        }

        return int.MaxValue;
    }

    /// <summary>
    /// An uncompressed BMP holds every row from its pixel offset on (the last row's padding may
    /// be left out); for a compressed one only the offset can be checked here.
    /// </summary>
    private static bool BmpPixelsComplete(byte[] f)
    {
        var offset = (long)BitConverter.ToUInt32(f, 10);
        var headerSize = BitConverter.ToUInt32(f, 14);
        long width, height, bits, compression;
        if (headerSize == 12)
        {
            (width, height, bits, compression) = (BitConverter.ToUInt16(f, 18), BitConverter.ToUInt16(f, 20), BitConverter.ToUInt16(f, 24), 0);
        }
        else if (headerSize >= 40 && f.Length >= 34)
        {
            (width, height, bits, compression) = (BitConverter.ToInt32(f, 18), Math.Abs((long)BitConverter.ToInt32(f, 22)), BitConverter.ToUInt16(f, 28), BitConverter.ToUInt32(f, 30));
        }
        else
        {
            return offset < f.Length;
        }

        // Uncompressed, or uncompressed with channel masks.
        if (compression is not (0 or 3 or 6) || width <= 0 || height <= 0)
        {
            return offset < f.Length;
        }

        var stride = ((width * bits) + 31) / 32 * 4;
        var lastRow = ((width * bits) + 7) / 8;
        return offset + (stride * (height - 1)) + lastRow <= f.Length;
    }

    private static string Label(ImageFormat format) => format.ToString().ToUpperInvariant();

    private static InvalidDataException TooLarge(string name, long bytes)
        => new ImageRefusal(ImageProblem.FileTooLarge, name) { Values = [bytes / (1024 * 1024), MaxFileBytes / (1024 * 1024)] }
            .Exception($"\"{name}\" is {bytes / (1024 * 1024)} MB; a picture may have at most {MaxFileBytes / (1024 * 1024)} MB.");

    /// <summary>A damaged picture; <paramref name="said"/> is the reason as the message adds it, <paramref name="detail"/> the reason alone.</summary>
    private static InvalidDataException Damaged(string name, ImageFormat format, string said, string detail, Exception? inner = null)
        => new ImageRefusal(ImageProblem.Damaged, name) { Format = Label(format), Detail = detail }
            .Exception($"\"{name}\" is a damaged {Label(format)} picture{said}.", inner);

    private static int LastMarker(byte[] f, byte marker)
    {
        for (var i = f.Length - 2; i >= 2; i--)
        {
            if (f[i] == 0xFF && f[i + 1] == marker)
            {
                return i;
            }
        }

        return -1;
    }
}
