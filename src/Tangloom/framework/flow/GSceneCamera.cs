using Tangloom.Engine.Core;
using Tangloom.Engine.Rendering;

namespace Kestrune;

/// <summary>On a state's root: the state is drawn with this camera instead of the flow's UI camera.</summary>
public sealed class GSceneCamera : Component
{
    public Camera? SceneCamera { get; set; }
}
