/*
 * Sets where label lines sit across the rect, Left by default.
 */
namespace Tangloom.Engine.UI;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
