using System.Numerics;
using Tangloom.Engine.Core;

namespace Tangloom.Engine.UI;

/// <summary>A graphic under the pointer, with the canvas that drew it and the point in root canvas space.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 CanvasPosition)
{
    public Entity Entity => Graphic.Entity;
}
