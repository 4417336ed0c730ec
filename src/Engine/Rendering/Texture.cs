namespace Tangloom.Engine.Rendering;

/// <summary>
/// An image. <see cref="Pixels"/> holds RGBA8 rows, top row first, when the image was
/// read or made on the CPU; the backend keeps its own GPU copy in <see cref="Handle"/>.
/// </summary>
public sealed class Texture
{
    private int _opaqueVersion = -1;
    private bool _opaque;

    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture \"{name}\" must have a positive size.");
        }

        if (pixels != null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture \"{name}\" needs {width * height * 4} bytes of RGBA, got {pixels.Length}.", nameof(pixels));
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[]? Pixels { get; private set; }

    /// <summary>
    /// For pictures that never change (those read from files): once the window holds its
    /// own copy, the pixels here are let go, so a picture is not kept twice.
    /// </summary>
    public bool ReleasePixelsAfterUpload { get; set; }

    /// <summary>
    /// Reads the pixels once more after they were let go, or gives null when it cannot: for a
    /// window that kept less of the picture than it now needs (see <see cref="TextureDetail"/>).
    /// </summary>
    public Func<byte[]?>? Reload { get; set; }

    /// <summary>A picture read from a file that can be read again: its pixels may be let go while it is not drawn.</summary>
    public bool CanBeReadAgain => ReleasePixelsAfterUpload && Reload != null;

    /// <summary>The backend's own object for this texture; null until it is first drawn.</summary>
    public object? Handle { get; set; }

    /// <summary>Bumped when <see cref="Pixels"/> changed and the backend copy must be refreshed.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Whether every pixel is fully opaque, as far as known: false once the pixels were let
    /// go without having been looked at. Worked out once per <see cref="Version"/>.
    /// </summary>
    public bool IsOpaque
    {
        get
        {
            if (_opaqueVersion != Version && Pixels != null)
            {
                _opaque = AllOpaque(Pixels);
                _opaqueVersion = Version;
            }

            return _opaqueVersion == Version && _opaque;
        }
    }

    internal void ReleasePixels() => Pixels = null;

    private static bool AllOpaque(byte[] pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A one-colour texture, for flat fills.</summary>
    public static Texture Solid(string name, int width, int height, Color color)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = color.R8;
            pixels[i + 1] = color.G8;
            pixels[i + 2] = color.B8;
            pixels[i + 3] = color.A8;
        }

        return new Texture(name, width, height, pixels);
    }
}
