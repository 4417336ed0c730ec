using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>
/// Scales a root canvas's design area into the window (see <see cref="ScreenMapping"/>):
/// letterboxed in portrait by default; a canvas opts in to the landscape arrangement with
/// <see cref="Landscape"/>, or to covering the whole window with <see cref="CoversWindow"/>.
/// A root canvas without a scaler uses the default design size, letterboxed.
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultDesignSize = new(1080f, 1920f);

    private Vector2 _referenceResolution = DefaultDesignSize;

    /// <summary>The portrait design size.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The design size must be positive.");
            }

            _referenceResolution = value;
        }
    }

    /// <summary>What the canvas does in a window wider than tall; the portrait arrangement is the same either way.</summary>
    public LandscapeMode Landscape { get; set; }

    /// <summary>
    /// The design area grows at the portrait scale to the whole window, strips included, in
    /// any window: for covers (the fade, a popup's shield) that must reach every edge. Wins
    /// over <see cref="Landscape"/>.
    /// </summary>
    public bool CoversWindow { get; set; }

    public ScreenMapping GetMapping(Point screenSize) => GetMapping(screenSize, ReservedStrips.None, false);

    /// <summary>The mapping on a surface of <paramref name="screenSize"/> pixels that keeps <paramref name="strips"/> free, or takes them in with <paramref name="spansStrips"/>.</summary>
    public ScreenMapping GetMapping(Point screenSize, ReservedStrips strips, bool spansStrips)
    {
        if (CoversWindow)
        {
            return ScreenMapping.Cover(_referenceResolution, screenSize, strips);
        }

        return Map(_referenceResolution, Landscape, screenSize, strips, spansStrips);
    }

    /// <summary>Takes over every scaling setting of another scaler, so both canvases size alike.</summary>
    public void CopyFrom(CanvasScaler other)
    {
        _referenceResolution = other._referenceResolution;
        Landscape = other.Landscape;
        CoversWindow = other.CoversWindow;
    }

    internal static ScreenMapping Map(Vector2 design, LandscapeMode mode, Point screenSize, ReservedStrips strips, bool spansStrips)
    {
        if (mode == LandscapeMode.FillHeight)
        {
            return ScreenMapping.Landscape(design, screenSize, strips, spansStrips);
        }

        return spansStrips
            ? new ScreenMapping(design with { Y = design.Y + MathF.Max(0f, strips.Bottom) + MathF.Max(0f, strips.Top) }, screenSize)
            : new ScreenMapping(design, screenSize, strips);
    }
}
