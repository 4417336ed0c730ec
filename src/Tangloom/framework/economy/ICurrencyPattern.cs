using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// A way of animating a grant. <see cref="Spawn"/> must hand <paramref name="onProcess"/>
/// parts of the total that add up to it, and call <paramref name="complete"/> exactly once,
/// after the last part.
/// </summary>
public interface ICurrencyPattern
{
    string GetName();

    void Spawn(int total, Transform? from, GPanelCurrency panelCurrency, GCurrencyEffectPool? effect, Action<int> onProcess, Action complete);
}
