namespace Tangloom.Engine.Rendering;

/// <summary>A backend that can draw a draw list off-screen with its own graphics and read the result back.</summary>
public interface ICaptureBackend
{
    /// <summary>
    /// Draws <paramref name="list"/> on a <paramref name="width"/> x <paramref name="height"/> surface
    /// cleared to the backend's background and writes its RGB rows (top first) into
    /// <paramref name="rgb"/>; false when it cannot now.
    /// </summary>
    bool TryCapture(DrawList list, int width, int height, Span<byte> rgb);
}
