namespace Tangloom.Engine.Rendering;

/// <summary>An off-screen image a camera renders into; <see cref="Pixels"/> holds 24-bit RGB rows, top row first.</summary>
public sealed class RenderTarget
{
    private byte[]? _pixels;

    public RenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A render target needs a positive size.");
        }

        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Made on first use: most targets (a share card) wait unrendered for the whole of a level.</summary>
    public byte[] Pixels => _pixels ??= new byte[Width * Height * 3];

    /// <summary>Bumped each time a camera rendered into the target.</summary>
    public int Version { get; private set; }

    public byte[] EncodePng() => PngEncoder.Encode(Pixels, Width, Height, 3);

    internal void MarkChanged() => Version++;
}
