namespace Tangloom.Engine.UI;

/// <summary>What a root canvas does in a window wider than tall (see <see cref="CanvasScaler.Landscape"/>).</summary>
public enum LandscapeMode
{
    /// <summary>The portrait design area, letterboxed: side bars in a wide window.</summary>
    Letterbox,

    /// <summary>
    /// The design area turns landscape: as many units high as the portrait one is wide (1080),
    /// and as wide as the window's aspect gives, so it fills the window with no bars.
    /// </summary>
    FillHeight,

    /// <summary>
    /// The area grows at the portrait scale to the whole window, strips included, as
    /// <see cref="CanvasScaler.CoversWindow"/> does, but only in a window wider than tall: for
    /// what spans a wide window at the size the portrait mapping gives it (the banner over its strip).
    /// </summary>
    Cover,
}
