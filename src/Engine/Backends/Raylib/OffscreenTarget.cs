using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>
/// Off-screen targets with a colour texture only: everything is drawn in order with no depth
/// test, so the depth buffer a render texture usually gets would only hold as much memory again
/// as its picture. Their pixels are read back or copied whole, never sampled.
/// </summary>
internal static partial class OffscreenTarget
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Framebuffer = 0x8D40;
    private const int ColourBufferBit = 0x4000;

    /// <summary>Makes <paramref name="target"/> <paramref name="size"/> pixels (again, when its size differs); false when it cannot be made.</summary>
    public static bool Fit(ref RenderTexture2D target, Core.Point size)
    {
        if (target.Id != 0 && target.Texture.Width == size.X && target.Texture.Height == size.Y)
        {
            return true;
        }

        Unload(ref target);
        target = Load(size.X, size.Y);
        return target.Id != 0;
    }

    public static void Unload(ref RenderTexture2D target)
    {
        if (target.Id != 0)
        {
            RL.UnloadRenderTexture(target);
            target = default;
        }
    }

    /// <summary>
    /// Copies the whole of <paramref name="picture"/> over the target being drawn (the window or
    /// another target), replacing what is there. A framebuffer copy, not a drawn quad: the
    /// software renderer copies the rows as they are instead of shading every pixel, and the
    /// picture's alpha (blended like a colour where it was drawn) is left out of it.
    /// </summary>
    public static void CopyOver(in RenderTexture2D picture)
    {
        Rlgl.DrawRenderBatchActive();
        var into = Rlgl.GetActiveFramebuffer();
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, into);
        var (w, h) = (picture.Texture.Width, picture.Texture.Height);
        Blit(0, 0, w, h, 0, 0, w, h, ColourBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, into);
    }

    private static unsafe RenderTexture2D Load(int width, int height)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0)
        {
            return default;
        }

        Rlgl.EnableFramebuffer(fbo);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = texture != 0 && Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!complete)
        {
            RL.UnloadRenderTexture(target);
            return default;
        }

        return target;
    }

    // The window library's own binding of this call takes none of its arguments, so it is
    // bound here as the library exports it.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
