using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// Grants currency with flying icons. The balance changes at once; the amount is held back
/// from the display as the currency's fake amount and released in parts as the icons land
/// on the most recently enabled counter of that currency. Input stays blocked from the
/// start of a flight until its last icon has landed.
/// </summary>
public sealed class GCurrencyEffect : GSingleton<GCurrencyEffect>, IAwake
{
    public GCurrencyVisual? Visual { get; private set; }

    /// <summary>The pattern used when none is named; a <see cref="GDefaultPattern"/> unless set before awake.</summary>
    public ICurrencyPattern? DefaultPattern { get; set; }

    public GCurrencyEffectPool[] EffectList { get; private set; } = [];

    public List<GPanelCurrency> PanelCurrencyList { get; } = new();

    public List<ICurrencyPattern> CurrencyPatternList { get; } = new();

    public Dictionary<string, string> EffectDict { get; } = new(StringComparer.Ordinal);

    public void OnAwake()
    {
        Visual = ComponentExtension.CreateInstance<GCurrencyVisual>(Resources.LoadTemplate(GTemplateDefine.CURRENCY_EFFECT_VISUAL_PATH));
        DefaultPattern ??= new GDefaultPattern();
        var parent = Visual?.EffectParent;
        if (parent == null)
        {
            return;
        }

        var children = parent.Children;
        var pools = new GCurrencyEffectPool[children.Count];
        for (var i = 0; i < pools.Length; i++)
        {
            pools[i] = new GCurrencyEffectPool(children[i].Entity);
        }

        EffectList = pools;
    }

    public void Add(string currencyName, string effectName) => EffectDict[currencyName] = effectName;

    public void Add(ICurrencyPattern pattern) => CurrencyPatternList.Add(pattern);

    public void Add(GPanelCurrency panel) => PanelCurrencyList.Add(panel);

    public void Remove(GPanelCurrency panel) => PanelCurrencyList.Remove(panel);

    public ICurrencyPattern? GetPattern(string patternName)
    {
        foreach (var pattern in CurrencyPatternList)
        {
            if (pattern.GetName() == patternName)
            {
                return pattern;
            }
        }

        return null;
    }

    public GPanelCurrency? GetPanelCurrency(string currencyName)
    {
        for (var i = PanelCurrencyList.Count - 1; i >= 0; i--)
        {
            if (PanelCurrencyList[i].CurrencyName == currencyName)
            {
                return PanelCurrencyList[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Grants <paramref name="total"/> units of a currency with icons flying from
    /// <paramref name="from"/> (null: the screen centre) to its counter. With
    /// <paramref name="fake"/> the caller has already added the amount and only the display
    /// is animated. <paramref name="complete"/> runs once, when the last icon has landed or
    /// at once when nothing flies.
    /// </summary>
    public void Spawn(string currencyName, int total, Transform? from = null, string patternName = "", string effectName = "", HapticType vibration = HapticType.LightImpact, bool fake = false, Action? complete = null)
    {
        // A negative grant would take coins away behind a rising counter; it grants nothing.
        if (total <= 0)
        {
            complete?.Invoke();
            return;
        }

        var currency = GCurrencyManager.Instance.Get(currencyName);
        if (currency == null)
        {
            if (GCheat.Enabled)
            {
                Log.Error("CurrencyEffect - Invalid currencyName:" + currencyName);
            }

            complete?.Invoke();
            return;
        }

        if (!currency.CanAdd(total))
        {
            complete?.Invoke();
            return;
        }

        var panel = GetPanelCurrency(currencyName);
        if (panel == null || Visual == null)
        {
            if (!fake)
            {
                currency.Set(Saturating.Add(currency.Value, total));
            }

            complete?.Invoke();
            return;
        }

        var pattern = GetPattern(patternName) ?? DefaultPattern;
        if (effectName.Length == 0)
        {
            EffectDict.TryGetValue(currencyName, out var stored);
            effectName = stored ?? string.Empty;
        }

        var effect = FindEffect(effectName);
        if (!fake)
        {
            var balance = currency.Value;
            currency.Set(Saturating.Add(balance, total));
            total = Saturating.Subtract(currency.Value, balance);
        }

        // Nothing left to show (or no way to show it): the balance is already right.
        if (total <= 0 || pattern == null)
        {
            complete?.Invoke();
            return;
        }

        // Stop the glide towards the new balance where it is, so the counter never flashes
        // the granted amount before the icons bring it.
        currency.Tween?.Kill();
        currency.AddFake(total);
        GInputBlocker.Instance.Block();
        var done = false;
        pattern.Spawn(
            total,
            from,
            panel,
            effect,
            v =>
            {
                currency.ConsumeFake(v);
                GVibrate.Instance.Haptic(vibration);
            },
            () =>
            {
                // A pattern that reports twice must not release someone else's block.
                if (done)
                {
                    return;
                }

                done = true;
                GInputBlocker.Instance.UnBlock();
                complete?.Invoke();
            });
    }

    private GCurrencyEffectPool? FindEffect(string effectName)
    {
        if (effectName.Length == 0)
        {
            return null;
        }

        foreach (var pool in EffectList)
        {
            if (pool.Name == effectName)
            {
                return pool;
            }
        }

        return null;
    }
}
