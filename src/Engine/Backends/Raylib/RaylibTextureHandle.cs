using Raylib_cs;

namespace Tangloom.Engine.Backends.Raylib;

/// <summary>The GPU copy of an engine texture and the version of the pixels it holds.</summary>
internal sealed class RaylibTextureHandle(Texture2D texture, int version)
{
    public Texture2D Texture = texture;

    public int Version = version;

    /// <summary>How many times the window's copy was halved (see <see cref="Rendering.TextureDetail"/>).</summary>
    public int Detail;
}
