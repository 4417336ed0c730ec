/*
 * Names a label's vertical text placement, which UiElement.Align defaults to Middle.
 */
namespace Tangloom.Engine.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
