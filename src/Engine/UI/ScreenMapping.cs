using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// How a canvas's design area sits in the window: one uniform scale (the largest that
/// fits), centred, with bars on the sides that do not fit. Canvas space has its origin at
/// the design area's bottom left and Y up; screen space is window pixels, origin top left.
/// Reserved strips below and above the design area are fitted with it, at the same scale,
/// so the design area shrinks to leave them free.
/// </summary>
public readonly struct ScreenMapping
{
    public ScreenMapping(Vector2 designSize, Point screenSize)
        : this(designSize, screenSize, ReservedStrips.None)
    {
    }

    public ScreenMapping(Vector2 designSize, Point screenSize, ReservedStrips strips)
    {
        DesignSize = designSize;
        ScreenSize = new Vector2(screenSize.X, screenSize.Y);
        var bottom = MathF.Max(0f, strips.Bottom);
        var top = MathF.Max(0f, strips.Top);
        var fitted = designSize.Y + bottom + top;
        var scale = MathF.Min(ScreenSize.X / designSize.X, ScreenSize.Y / fitted);
        Scale = scale > 0f && float.IsFinite(scale) ? scale : 0f;
        Offset = new Vector2((ScreenSize.X - (designSize.X * Scale)) * 0.5f, ((ScreenSize.Y - (fitted * Scale)) * 0.5f) + (top * Scale));
    }

    public Vector2 DesignSize { get; }

    public Vector2 ScreenSize { get; }

    /// <summary>Screen pixels per design unit; 0 while the window has no area.</summary>
    public float Scale { get; }

    /// <summary>Screen position of the design area's top-left corner.</summary>
    public Vector2 Offset { get; }

    public bool IsValid => Scale > 0f;

    /// <summary>The design area in screen pixels (the part of the window between the bars).</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, DesignSize.X * Scale, DesignSize.Y * Scale);

    public Vector2 CanvasToScreen(Vector2 canvas)
        => new(Offset.X + (canvas.X * Scale), Offset.Y + ((DesignSize.Y - canvas.Y) * Scale));

    public Vector2 ScreenToCanvas(Vector2 screen)
        => Scale > 0f
            ? new Vector2((screen.X - Offset.X) / Scale, DesignSize.Y - ((screen.Y - Offset.Y) / Scale))
            : Vector2.Zero;
}
