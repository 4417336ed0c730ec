namespace Tangloom.Engine.Rendering;

public enum SpriteMaskInteraction
{
    /// <summary>Drawn whole; masks do not matter.</summary>
    None,

    /// <summary>Drawn only inside the enabled sprite masks of the renderer's own mask group.</summary>
    VisibleInsideMask,
}
