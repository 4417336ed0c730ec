using System.Numerics;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// One thing to draw, in screen pixels (origin top left, Y down). Quad corners go
/// top-left, top-right, bottom-right, bottom-left; <see cref="Source"/> is the texture
/// region in pixels. Text draws <see cref="Text"/> with its top-left at <see cref="P0"/>.
/// <see cref="Clip"/> limits drawing to a screen rectangle when it has a size.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;
    public Texture? Texture;
    public Rect Source;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Color Color;
    public string? Text;
    public Font? Font;
    public float FontSize;
    public bool Bold;
    public Rect Clip;
}
