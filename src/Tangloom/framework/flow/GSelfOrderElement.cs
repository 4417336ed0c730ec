using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>Marks an element that keeps its own canvas sorting order; the flow never sets it.</summary>
public sealed class GSelfOrderElement : Component
{
}
