using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>The persistent holder of the named effect templates: each child of <see cref="EffectParent"/> is one.</summary>
public sealed class GCurrencyVisual : Component
{
    public Transform? EffectParent { get; set; }
}
