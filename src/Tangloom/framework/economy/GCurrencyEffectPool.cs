using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>A pool over one named effect template; the template itself is switched off.</summary>
public sealed class GCurrencyEffectPool : GPoolList
{
    public GCurrencyEffectPool(Entity prefab)
        : base(prefab, true)
    {
        Name = prefab.Name;
    }

    public string Name { get; }
}
