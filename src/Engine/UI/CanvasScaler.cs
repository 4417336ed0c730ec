using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>
/// Scales a root canvas's design area into the window (see <see cref="ScreenMapping"/>):
/// letterboxed in portrait by default; a canvas opts in to the landscape arrangement with
/// <see cref="Landscape"/>, or to covering the whole window with <see cref="CoversWindow"/>.
/// A root canvas without a scaler uses the default design size, letterboxed.
/// <para>
/// A popup keeps its portrait design in landscape and is shown at a readable size with
/// <see cref="LandscapeMode.FillHeight"/> and <see cref="LandscapeFit"/>: the scale of the
/// landscape screens (1080 units to the window's height between the strips), lowered so that
/// its panel with margins fits, never below the portrait scale; the area is then the whole
/// window at that scale, the panel centred in it. At 1600 x 900 a fit of 888 x 1560 gives
/// 900 / 1560 = 0.58 pixels a unit (portrait 0.47, screens 0.83); a fit of 888 x 900 gives
/// the screens' 0.83.
/// </para>
/// </summary>
public sealed class CanvasScaler : Component
{
    public static readonly Vector2 DefaultDesignSize = new(1080f, 1920f);

    private Vector2 _referenceResolution = DefaultDesignSize;
    private Vector2 _landscapeFit;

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

    /// <summary>
    /// With <see cref="LandscapeMode.FillHeight"/>: design units, centred on the area, that must
    /// fit the window in the landscape arrangement (a popup's panel and what sits around it,
    /// with margins). Zero (the default) asks nothing: the area is 1080 units high.
    /// </summary>
    public Vector2 LandscapeFit
    {
        get => _landscapeFit;
        set
        {
            if (!(value.X >= 0f && value.Y >= 0f && float.IsFinite(value.X) && float.IsFinite(value.Y)))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The size to fit must be finite and not negative.");
            }

            _landscapeFit = value;
        }
    }

    public ScreenMapping GetMapping(Point screenSize) => GetMapping(screenSize, ReservedStrips.None, false);

    /// <summary>The mapping on a surface of <paramref name="screenSize"/> pixels that keeps <paramref name="strips"/> free, or takes them in with <paramref name="spansStrips"/>.</summary>
    public ScreenMapping GetMapping(Point screenSize, ReservedStrips strips, bool spansStrips)
    {
        if (CoversWindow)
        {
            return ScreenMapping.Cover(_referenceResolution, screenSize, strips);
        }

        return Map(_referenceResolution, Landscape, screenSize, strips, spansStrips, _landscapeFit);
    }

    /// <summary>Takes over every scaling setting of another scaler, so both canvases size alike.</summary>
    public void CopyFrom(CanvasScaler other)
    {
        _referenceResolution = other._referenceResolution;
        Landscape = other.Landscape;
        CoversWindow = other.CoversWindow;
        _landscapeFit = other._landscapeFit;
    }

    internal static ScreenMapping Map(Vector2 design, LandscapeMode mode, Point screenSize, ReservedStrips strips, bool spansStrips, Vector2 fit = default)
    {
        if (mode == LandscapeMode.FillHeight)
        {
            return ScreenMapping.Landscape(design, screenSize, strips, spansStrips, fit);
        }

        if (mode == LandscapeMode.Cover && screenSize.X > screenSize.Y)
        {
            return ScreenMapping.Cover(design, screenSize, strips, landscape: true);
        }

        return spansStrips
            ? new ScreenMapping(design with { Y = design.Y + MathF.Max(0f, strips.Bottom) + MathF.Max(0f, strips.Top) }, screenSize)
            : new ScreenMapping(design, screenSize, strips);
    }
}
