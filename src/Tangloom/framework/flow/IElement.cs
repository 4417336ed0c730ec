using Tangloom.Engine.Core;
using Tangloom.Engine.UI;

namespace Kestrune;

/// <summary>Anything the flow can stack: a screen state or a shield.</summary>
public interface IElement
{
    /// <summary>The canvas whose sorting order the flow sets.</summary>
    Canvas? Canvas { get; }

    Entity Entity { get; }

    Transform Transform { get; }
}
