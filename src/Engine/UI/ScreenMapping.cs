using System.Numerics;
using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Tangloom.Engine.UI;

/// <summary>
/// How a canvas's design area sits in the window: one uniform scale, with its origin at the
/// design area's bottom left and Y up; screen space is window pixels, origin top left.
/// Portrait (the constructors): the largest scale that fits, centred, with bars on the sides
/// that do not fit; reserved strips below and above are fitted with it at the same scale, so
/// the design area shrinks to leave them free. <see cref="Landscape"/>: in a window wider
/// than tall the area is as high as the portrait one is wide and fills the window's width;
/// the strips keep the pixel height they have in portrait, so every canvas of a window leaves
/// the same strip free; given a size to fit, the scale is lowered until that much of the area
/// fits, and the area is the whole window at it. <see cref="Cover"/>: the portrait scale, the
/// area grown to the whole window (for covers that must reach every edge).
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
        var scale = PortraitScale(designSize, ScreenSize, bottom + top);
        Scale = scale;
        Offset = new Vector2((ScreenSize.X - (designSize.X * Scale)) * 0.5f, ((ScreenSize.Y - ((designSize.Y + bottom + top) * Scale)) * 0.5f) + (top * Scale));
        IsLandscape = false;
    }

    private ScreenMapping(Vector2 designSize, Vector2 screenSize, float scale, Vector2 offset, bool landscape)
    {
        DesignSize = designSize;
        ScreenSize = screenSize;
        Scale = scale > 0f && float.IsFinite(scale) ? scale : 0f;
        Offset = offset;
        IsLandscape = landscape && Scale > 0f;
    }

    public Vector2 DesignSize { get; }

    public Vector2 ScreenSize { get; }

    /// <summary>Screen pixels per design unit; 0 while the window has no area.</summary>
    public float Scale { get; }

    /// <summary>Screen position of the design area's top-left corner.</summary>
    public Vector2 Offset { get; }

    public bool IsValid => Scale > 0f;

    /// <summary>The design area is in its landscape arrangement (see <see cref="Landscape"/>).</summary>
    public bool IsLandscape { get; }

    /// <summary>The design area in screen pixels (the part of the window between the bars).</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, DesignSize.X * Scale, DesignSize.Y * Scale);

    /// <summary>
    /// The mapping of a canvas whose portrait design area is <paramref name="portraitSize"/>:
    /// in a window wider than tall, <paramref name="portraitSize"/>.X units high and the
    /// window's width, between the strips; otherwise the letterboxed portrait mapping.
    /// With <paramref name="spansStrips"/> the area takes in the strips (a banner's canvas).
    /// A <paramref name="fit"/> (design units, centred) lowers the landscape scale until it fits
    /// between the strips, never below the portrait scale; the area is as high as the window then.
    /// </summary>
    public static ScreenMapping Landscape(Vector2 portraitSize, Point screenSize, ReservedStrips strips, bool spansStrips = false, Vector2 fit = default)
    {
        var screen = new Vector2(screenSize.X, screenSize.Y);
        var bottom = MathF.Max(0f, strips.Bottom);
        var top = MathF.Max(0f, strips.Top);
        if (screenSize.X <= screenSize.Y)
        {
            return spansStrips
                ? new ScreenMapping(portraitSize with { Y = portraitSize.Y + bottom + top }, screenSize)
                : new ScreenMapping(portraitSize, screenSize, strips);
        }

        // The strips are as high as in the portrait mapping of the same window.
        var portrait = PortraitScale(portraitSize, screen, bottom + top);
        var stripTop = top * portrait;
        var free = screen.Y - ((bottom + top) * portrait);
        var scale = free / portraitSize.X;
        var fitted = fit.X > 0f && fit.Y > 0f;
        if (fitted)
        {
            scale = MathF.Max(portrait, MathF.Min(scale, MathF.Min(screen.X / fit.X, free / fit.Y)));
        }

        if (!(scale > 0f) || !float.IsFinite(scale))
        {
            return new ScreenMapping(portraitSize, screen, 0f, Vector2.Zero, false);
        }

        return spansStrips
            ? new ScreenMapping(screen / scale, screen, scale, Vector2.Zero, true)
            : new ScreenMapping(new Vector2(screen.X / scale, fitted ? free / scale : portraitSize.X), screen, scale, new Vector2(0f, stripTop), true);
    }

    /// <summary>
    /// The portrait scale of <paramref name="designSize"/> with the area grown to cover the whole
    /// window, strips included; flagged <see cref="IsLandscape"/> with <paramref name="landscape"/>
    /// (for a canvas that covers only in the landscape arrangement).
    /// </summary>
    public static ScreenMapping Cover(Vector2 designSize, Point screenSize, ReservedStrips strips, bool landscape = false)
    {
        var screen = new Vector2(screenSize.X, screenSize.Y);
        var scale = PortraitScale(designSize, screen, MathF.Max(0f, strips.Bottom) + MathF.Max(0f, strips.Top));
        return scale > 0f
            ? new ScreenMapping(screen / scale, screen, scale, Vector2.Zero, landscape)
            : new ScreenMapping(designSize, screen, 0f, Vector2.Zero, false);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
        => new(Offset.X + (canvas.X * Scale), Offset.Y + ((DesignSize.Y - canvas.Y) * Scale));

    public Vector2 ScreenToCanvas(Vector2 screen)
        => Scale > 0f
            ? new Vector2((screen.X - Offset.X) / Scale, DesignSize.Y - ((screen.Y - Offset.Y) / Scale))
            : Vector2.Zero;

    private static float PortraitScale(Vector2 designSize, Vector2 screen, float strips)
    {
        var scale = MathF.Min(screen.X / designSize.X, screen.Y / (designSize.Y + strips));
        return scale > 0f && float.IsFinite(scale) ? scale : 0f;
    }
}
