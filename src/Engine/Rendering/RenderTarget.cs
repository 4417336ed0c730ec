namespace Tangloom.Engine.Rendering;

/// <summary>An off-screen image a camera renders into; <see cref="Pixels"/> holds 24-bit RGB rows, top row first.</summary>
public sealed class RenderTarget
{
    public RenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A render target needs a positive size.");
        }

        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Bumped each time a camera rendered into the target.</summary>
    public int Version { get; private set; }

    public byte[] EncodePng() => PngEncoder.Encode(Pixels, Width, Height, 3);

    internal void MarkChanged() => Version++;
}
