namespace Tangloom.Engine.UI;

/// <summary>
/// Clips the element's children to its rect, for drawing and for the pointer alike (a
/// child outside the mask can be neither seen nor touched there). Rotated masks clip to
/// their screen bounds.
/// </summary>
public sealed class RectMask : UIBehaviour
{
}
