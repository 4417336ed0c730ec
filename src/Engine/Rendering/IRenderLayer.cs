using Tangloom.Engine.Core;

namespace Tangloom.Engine.Rendering;

/// <summary>
/// Something that draws a whole layer of the frame: a camera's world view or a UI
/// canvas. The renderer draws every registered, visible layer in ascending
/// <see cref="SortingOrder"/>; equal orders keep their registration order.
/// </summary>
public interface IRenderLayer
{
    int SortingOrder { get; }

    bool IsVisible { get; }

    void Draw(DrawList list, Point screenSize);
}
