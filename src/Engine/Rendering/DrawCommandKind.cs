namespace Tangloom.Engine.Rendering;

public enum DrawCommandKind
{
    /// <summary>A textured (or, without a texture, flat) quad.</summary>
    Quad,

    /// <summary>One run of text on one line.</summary>
    Text,
}
