using System.Numerics;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// The frame's drawing, in order, filled by cameras and canvases and handed to the
/// backend. It keeps its storage between frames, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>Active clip for commands added from now on; zero size means none.</summary>
    public Rect Clip { get; set; }

    /// <summary>
    /// The strips kept free on the surface this list is drawn for: the window's, set by the
    /// frame build from <see cref="Core.GameEngine.ReservedStrips"/>; a render target has none.
    /// </summary>
    public Core.ReservedStrips Strips { get; set; }

    public ref DrawCommand this[int index] => ref _items[index];

    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);

    public void Clear()
    {
        // Drop references so textures and strings of old frames are not kept alive.
        Array.Clear(_items, 0, Count);
        Count = 0;
        Clip = default;
        Strips = default;
    }

    public void AddQuad(Texture? texture, Rect source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color)
    {
        ref var c = ref Next();
        c.Kind = DrawCommandKind.Quad;
        c.Texture = texture;
        c.Source = source;
        c.P0 = topLeft;
        c.P1 = topRight;
        c.P2 = bottomRight;
        c.P3 = bottomLeft;
        c.Color = color;
        c.Clip = Clip;
    }

    /// <summary>An axis-aligned quad covering <paramref name="screen"/> (origin top left).</summary>
    public void AddRect(Texture? texture, Rect source, Rect screen, Color color)
        => AddQuad(texture, source, screen.Min, new Vector2(screen.XMax, screen.Y), screen.Max, new Vector2(screen.X, screen.YMax), color);

    public void AddText(string text, Font font, float size, Vector2 topLeft, Color color, bool bold = false)
    {
        ref var c = ref Next();
        c.Kind = DrawCommandKind.Text;
        c.Text = text;
        c.Font = font;
        c.FontSize = size;
        c.P0 = topLeft;
        c.Color = color;
        c.Bold = bold;
        c.Clip = Clip;
    }

    private ref DrawCommand Next()
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        return ref _items[Count++];
    }
}
