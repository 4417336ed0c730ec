using System.Numerics;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// What a graphic needs while its canvas draws it: the element's matrix into canvas space,
/// its local rect, the inherited alpha and the screen mapping. Graphics add quads and text
/// in local units through it; it turns them into screen-space draw commands. One context
/// per canvas, reused every frame. While an effect (a shadow) draws, the offset, expansion
/// and colour of the effect apply to everything added.
/// </summary>
public sealed class CanvasDrawContext
{
    private DrawList? _list;

    public DrawList List => _list ?? throw new InvalidOperationException("The canvas is not drawing.");

    public ScreenMapping Mapping { get; private set; }

    /// <summary>From the element's local space into canvas space.</summary>
    public Matrix3x2 Matrix { get; internal set; }

    public Rect Rect { get; internal set; }

    public float Alpha { get; internal set; }

    public Vector2 EffectOffset { get; internal set; }

    public float EffectExpand { get; internal set; }

    public Color? EffectColor { get; internal set; }

    internal void Begin(DrawList list, ScreenMapping mapping)
    {
        _list = list;
        Mapping = mapping;
        ClearEffect();
    }

    internal void End() => _list = null;

    internal void ClearEffect()
    {
        EffectOffset = Vector2.Zero;
        EffectExpand = 0f;
        EffectColor = null;
    }

    public Vector2 ToScreen(Vector2 local) => Mapping.CanvasToScreen(Vector2.Transform(local, Matrix));

    /// <summary>A quad over <paramref name="local"/>; a null texture draws flat colour.</summary>
    public void AddQuad(Texture? texture, Rect source, Rect local, Color color)
    {
        var c = Resolve(color);
        if (c.A <= 0f || local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        Corners(local, out var topLeft, out var topRight, out var bottomRight, out var bottomLeft);
        if (OutsideClip(List.Clip, topLeft, topRight, bottomRight, bottomLeft))
        {
            // A list scrolled under its mask: what the clip hides entirely would only cost the frame.
            return;
        }

        List.AddQuad(texture, source, topLeft, topRight, bottomRight, bottomLeft, c);
    }

    /// <summary>Whether the clip hides all of <paramref name="local"/> (with the effect's offset and expansion), so quads inside it need not be added.</summary>
    public bool IsClippedAway(Rect local)
    {
        Corners(local, out var topLeft, out var topRight, out var bottomRight, out var bottomLeft);
        return OutsideClip(List.Clip, topLeft, topRight, bottomRight, bottomLeft);
    }

    /// <summary>One line of text with its top-left corner at <paramref name="localTopLeft"/>; the size is in local units.</summary>
    public void AddText(string text, Font font, float size, Vector2 localTopLeft, Color color, bool bold)
    {
        var c = Resolve(color);
        if (c.A <= 0f || text.Length == 0)
        {
            return;
        }

        var screenScale = new Vector2(Matrix.M11, Matrix.M12).Length() * Mapping.Scale;
        List.AddText(text, font, size * screenScale, ToScreen(localTopLeft + EffectOffset), c, bold);
    }

    private void Corners(Rect local, out Vector2 topLeft, out Vector2 topRight, out Vector2 bottomRight, out Vector2 bottomLeft)
    {
        var e = EffectExpand;
        var x0 = local.X - e + EffectOffset.X;
        var y0 = local.Y - e + EffectOffset.Y;
        var x1 = local.XMax + e + EffectOffset.X;
        var y1 = local.YMax + e + EffectOffset.Y;
        topLeft = ToScreen(new Vector2(x0, y1));
        topRight = ToScreen(new Vector2(x1, y1));
        bottomRight = ToScreen(new Vector2(x1, y0));
        bottomLeft = ToScreen(new Vector2(x0, y0));
    }

    private static bool OutsideClip(Rect clip, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // The drawer clips only to a clip with an area; anything else draws unclipped.
        if (clip.Width <= 0f || clip.Height <= 0f)
        {
            return false;
        }

        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X <= clip.X || min.X >= clip.XMax || max.Y <= clip.Y || min.Y >= clip.YMax;
    }

    private Color Resolve(Color color)
    {
        var c = EffectColor is { } effect ? effect with { A = effect.A * color.A } : color;
        return c with { A = c.A * Alpha };
    }
}
