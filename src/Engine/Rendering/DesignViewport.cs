namespace Tangloom.Engine.Rendering;

/// <summary>
/// The portrait design area (1080 x 1920) fitted into a window: the largest centred
/// rectangle of that aspect, in whole pixels. Outside it the window shows the letterbox.
/// </summary>
public static class DesignViewport
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    public static Rect Fit(Core.Point screen) => Fit(screen, Core.ReservedStrips.None);

    /// <summary>The design area fitted together with the strips kept below and above it (see <see cref="Core.GameEngine.ReservedStrips"/>).</summary>
    public static Rect Fit(Core.Point screen, Core.ReservedStrips strips)
    {
        if (screen.X <= 0 || screen.Y <= 0)
        {
            return new Rect(0, 0, 0, 0);
        }

        var bottom = MathF.Max(0f, strips.Bottom);
        var top = MathF.Max(0f, strips.Top);
        var fitted = DesignHeight + bottom + top;
        var scale = MathF.Min(screen.X / DesignWidth, screen.Y / fitted);
        var w = MathF.Round(DesignWidth * scale);
        var h = MathF.Round(DesignHeight * scale);
        var x = MathF.Floor((screen.X - w) * 0.5f);
        var y = MathF.Floor(((screen.Y - (fitted * scale)) * 0.5f) + (top * scale));
        return new Rect(x, y, w, h);
    }

    /// <summary>
    /// The whole window but the strips kept below and above it, each as high as in the
    /// portrait fit of the same window: the area a landscape canvas covers.
    /// </summary>
    public static Rect FitWindow(Core.Point screen, Core.ReservedStrips strips)
    {
        if (screen.X <= 0 || screen.Y <= 0)
        {
            return new Rect(0, 0, 0, 0);
        }

        var bottom = MathF.Max(0f, strips.Bottom);
        var top = MathF.Max(0f, strips.Top);
        var scale = MathF.Min(screen.X / DesignWidth, screen.Y / (DesignHeight + bottom + top));
        return new Rect(0f, top * scale, screen.X, screen.Y - ((bottom + top) * scale));
    }

    /// <summary>Screen pixels per design pixel for this window.</summary>
    public static float Scale(Core.Point screen) => Fit(screen).Width / DesignWidth;

    /// <summary>
    /// The most screen pixels a design unit covers on any canvas of this window: in a window
    /// wider than tall a landscape canvas is <see cref="DesignWidth"/> units high, larger than
    /// the letterboxed portrait area. Text and pictures are made sharp enough for this.
    /// </summary>
    public static float LargestScale(Core.Point screen)
    {
        var portrait = Scale(screen);
        return screen.X > screen.Y ? MathF.Max(portrait, screen.Y / DesignWidth) : portrait;
    }
}
