using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>Marks a popup that is shown beside the stack, in the flow's parallel list.</summary>
public sealed class GSeparateElement : Component
{
}
