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
}
