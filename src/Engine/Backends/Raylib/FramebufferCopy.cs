using System.Runtime.InteropServices;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// Copies one framebuffer's colour into another. The window library's own binding of this call
/// takes none of its arguments, so it is bound here as the library exports it.
/// </summary>
internal static partial class FramebufferCopy
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColourBufferBit = 0x4000;

    /// <summary>
    /// Copies <paramref name="width"/> x <paramref name="height"/> pixels of framebuffer
    /// <paramref name="from"/> onto <paramref name="into"/> (0: the window) pixel for pixel, and
    /// leaves <paramref name="into"/> bound for what is drawn next.
    /// </summary>
    public static void Whole(uint from, uint into, int width, int height)
    {
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, into);
        Blit(0, 0, width, height, 0, 0, width, height, ColourBufferBit);
        Raylib_cs.Rlgl.BindFramebuffer(Framebuffer, into);
    }

    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
