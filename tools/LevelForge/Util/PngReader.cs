using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tangloom.LevelForge.Util;

/// <summary>
/// Reads the size of any PNG from its header, and the pixels of any PNG the game can load
/// (RGB, RGBA, grey and palette pictures alike, the last as the level pictures are stored).
/// </summary>
public static class PngReader
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Width and height from the header, or null when the bytes are not a PNG.</summary>
    public static (int Width, int Height)? ReadSize(byte[] bytes)
    {
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(Signature) || bytes[12] != 'I' || bytes[13] != 'H')
        {
            return null;
        }

        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    /// <summary>Unpremultiplied RGBA rows, top row first; <see cref="InvalidDataException"/> when the bytes are not a whole, readable PNG.</summary>
    public static (byte[] Rgba, int Width, int Height) Decode(byte[] bytes)
    {
        if (ReadSize(bytes) is null)
        {
            throw new InvalidDataException("Not a PNG file.");
        }

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data) ?? throw new InvalidDataException("The PNG cannot be read.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        var pin = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // A cut-short file decodes part of its rows and says so: it is not a readable picture.
            var result = codec.GetPixels(info, pin.AddrOfPinnedObject());
            if (result != SKCodecResult.Success)
            {
                throw new InvalidDataException($"The PNG cannot be read whole ({result}).");
            }
        }
        finally
        {
            pin.Free();
        }

        return (rgba, info.Width, info.Height);
    }
}
