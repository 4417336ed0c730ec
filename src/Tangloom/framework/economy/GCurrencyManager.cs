using Tangloom.Engine.Core;

namespace Kestrune;

/// <summary>
/// The named currencies. Definitions are added before awake (the game's setup hook); awake
/// builds one currency per definition in that order; initialize registers each with the
/// sync store and as a payout handler of the purchases; start shows the loaded balances.
/// </summary>
public sealed class GCurrencyManager : GSingleton<GCurrencyManager>, IAwake, IInitialize, IStart, IUpdate
{
    /// <summary>The clock of energy refills; the host sets the game's clock.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Definitions until awake; null afterwards.</summary>
    public List<GCurrencyData>? CurrencyDataList { get; private set; } = new();

    public GCurrency[] CurrencyList { get; private set; } = [];

    static GCurrencyManager() => StaticReset.Register(typeof(GCurrencyManager), ResetStatics);

    public static void ResetStatics() => Clock = TimeProvider.System;

    /// <summary>Adds a definition; ignored once the currencies are built.</summary>
    public void Add(GCurrencyData currencyData) => CurrencyDataList?.Add(currencyData);

    public GCurrency? Get(string currencyName)
    {
        var list = CurrencyList;
        for (var i = 0; i < list.Length; i++)
        {
            if (string.Equals(list[i].Data.Name, currencyName, StringComparison.Ordinal))
            {
                return list[i];
            }
        }

        return null;
    }

    public GPayout? AddPayout(string currencyName, int amount) => Get(currencyName)?.AddPayout(amount);

    public void OnAwake()
    {
        var definitions = CurrencyDataList ?? new List<GCurrencyData>();
        CurrencyList = new GCurrency[definitions.Count];
        for (var i = 0; i < definitions.Count; i++)
        {
            CurrencyList[i] = new GCurrency(definitions[i], Clock);
        }

        CurrencyDataList = null;
    }

    public void OnInitialize()
    {
        foreach (var currency in CurrencyList)
        {
            GSaveGameManager.Instance.AddSync(currency);
            GIAP.Instance.Add(currency);
        }
    }

    public void OnStart()
    {
        foreach (var currency in CurrencyList)
        {
            currency.OnStart();
        }
    }

    public void OnUpdate()
    {
        var list = CurrencyList;
        for (var i = 0; i < list.Length; i++)
        {
            list[i].OnUpdate();
        }
    }
}
