namespace Tangloom.Engine.UI;

public enum PointerButton
{
    /// <summary>The touch, or the primary mouse button.</summary>
    Left,
    Right,
    Middle,
}
