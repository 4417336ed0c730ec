using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>Removes its object as soon as it wakes: for editing aids that must not reach the running game.</summary>
public sealed class GDestroyOnRun : Component
{
    protected override void Awake() => Entity.Destroy();
}
