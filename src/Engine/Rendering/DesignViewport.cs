namespace Tangloom.Engine.Rendering;

/// <summary>
/// The portrait design area (1080 x 1920) fitted into a window: the largest centred
/// rectangle of that aspect, in whole pixels. Outside it the window shows the letterbox.
/// </summary>
public static class DesignViewport
{
    public const float DesignWidth = 1080f;
    public const float DesignHeight = 1920f;

    public static Rect Fit(Core.Point screen)
    {
        if (screen.X <= 0 || screen.Y <= 0)
        {
            return new Rect(0, 0, 0, 0);
        }

        var scale = MathF.Min(screen.X / DesignWidth, screen.Y / DesignHeight);
        var w = MathF.Round(DesignWidth * scale);
        var h = MathF.Round(DesignHeight * scale);
        var x = MathF.Floor((screen.X - w) * 0.5f);
        var y = MathF.Floor((screen.Y - h) * 0.5f);
        return new Rect(x, y, w, h);
    }

    /// <summary>Screen pixels per design pixel for this window.</summary>
    public static float Scale(Core.Point screen) => Fit(screen).Width / DesignWidth;
}
